namespace Kitchen;

/// <summary>The strawberry shake: strawberries, ice, milk, sugar, cream.</summary>
public class Strawberry_Shake : Blender_Drink
{
    public override Shake_Variant Variant => Shake_Variant.Strawberry;
}
