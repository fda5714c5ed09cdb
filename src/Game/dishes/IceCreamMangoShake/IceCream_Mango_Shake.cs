namespace Kitchen;

/// <summary>The ice-cream mango shake: mango chunks, ice, ice cream, milk, sugar, cream.</summary>
public class IceCream_Mango_Shake : Blender_IceCream_Drink
{
    public override Shake_Variant Variant => Shake_Variant.Mango;
    protected override GameObject Swung => Scooper2;
}
