/*
 * Runs the cold coffee's own steps, the coffee powder and the chocolate syrup, on top of the
 * blender drink it extends. The powder steps only hand this drink's props to inherited methods,
 * while the syrup steps are written out here. Syrup runs from picked, through added and pouring,
 * to done, and that last step declares the shake ready. Each syrup step that acts does so only
 * while Live holds.
 */
namespace Kitchen;

/// <summary>The cold coffee: ice, coffee powder, ice cream, milk, sugar, chocolate syrup.</summary>
public class Cold_Coffee : Blender_IceCream_Drink
{
    /// <summary>The drink's surface in the glass, replaced by the syrup's.</summary>
    [Required] public GameObject Shake_Liquid;
    [Required] public GameObject Dummy_coffee_Powder_PouringEffect;
    [Required] public GameObject Actual_coffee_Powder_PouringEffect;
    [Required] public GameObject coffee_Powder;
    [Required] public GameObject coffee_Powder_Particle_Effect;
    [Required] public GameObject Bowl_coffeePowder;
    public GameObject Dummy_coffee_Powder_Pos;
    [Required] public GameObject Shake_Glass_Syrup;
    [Required] public GameObject syrup;
    [Required] public GameObject Dummy_Syrup_Adding_Effect;
    [Required] public GameObject Actual_Syrup_Adding_Effect;
    [Required] public GameObject Syrup_Pouring_Effect;

    public override Shake_Variant Variant => Shake_Variant.Cold_Coffee;
    protected override GameObject Powder_Pack => coffee_Powder;
    protected override GameObject Topping => syrup;
    protected override GameObject Swung => coffee_Powder;
    protected override string Milk_Objective => "Now pick milk and put in the shaker";

    public void Shake_01_Picked_coffee_Powder_Powder() => Powder_Picked(Dummy_coffee_Powder_PouringEffect);
    public void Shake_01_Pour_coffee_Powder_Into_the_Bowl() => Powder_Poured(Ingredient.CoffeePowder, coffee_Powder, Actual_coffee_Powder_PouringEffect);
    public void Shake_011_Pour_coffee_Powder_Effect_Start() => Powder_Starts(coffee_Powder_Particle_Effect, Bowl_coffeePowder);
    public void Shake_012_Pour_coffee_Powder_Effect_End() => Powder_Ends(coffee_Powder_Particle_Effect);
    // The coffee pack goes back where it lay.
    public void Shake_013_Done_Pour_coffee_Powder_Into_the_Bowl() => Powder_Done(coffee_Powder, Actual_coffee_Powder_PouringEffect, null);

    // ------------------------------------------------------------------ the syrup

    public void Shake_046_Syrup_Picked() { if (Live) Show(Dummy_Syrup_Adding_Effect); }

    /// <summary>
    /// Outside Live it returns before the charge, so a stray event costs nothing. The ingredient
    /// charged must stay among those listed for ColdCoffee in the Dishes table.
    /// </summary>
    public void Shake_047_Syrup_Add_To_Shake()
    {
        if (!Live) return;
        Charge(Ingredient.ChoclateSyrup, Actual_Syrup_Adding_Effect);
        Show(Syrup_Pouring_Effect);
        Pour_Begins(syrup, Dummy_Syrup_Adding_Effect, Actual_Syrup_Adding_Effect);
    }

    public void Shake_048_Syrup_Adding_Start()
    {
        // The glass changes as the syrup starts to flow, so the pour hides the swap of surfaces.
        if (!Live) return;
        Show(Shake_Glass_Syrup);
        Hide(Shake_Liquid);
    }

    /// <summary>
    /// Nothing is left to do here: the glass changed at the start, and Shake_0491_Done_Adding_Syrup
    /// clears up.
    /// </summary>
    public void Shake_049_Syrup_Adding_Ended() { }

    public void Shake_0491_Done_Adding_Syrup()
    {
        if (!Live) return;
        Pour_Ends(Actual_Syrup_Adding_Effect, syrup);
        Return(syrup);
        // Comes last, once the pour has ended and the syrup is back.
        Shake_Ready();
    }
}
