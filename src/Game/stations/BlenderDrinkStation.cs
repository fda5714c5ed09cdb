namespace Kitchen;

/// <summary>
/// A blender drink's station: the drink gives its controller and its look, and the blender's builder makes
/// its pieces around the shared blender and wires them. A drink with pieces of its own (a powder, a topping
/// other than the cream cone) builds and wires them in the hooks below.
/// </summary>
internal abstract class BlenderDrinkStation : DishStation
{
    readonly Blender blender;

    protected BlenderDrinkStation(Blender blender) { this.blender = blender; }

    /// <summary>What the drink looks like and which of the family's pieces it has.</summary>
    protected abstract Blender.Shake_Look Look { get; }

    /// <summary>Adds the drink's controller to its station object.</summary>
    protected abstract Blender_Drink Add_Controller(GameObject station);

    public override void Build(KitchenParts k, GameObject station) => Blender.Build_Shake(k, this, Add_Controller(station), Look, blender.Switch);

    /// <summary>The topping on the counter and on the glass: the cream cone, unless the drink has its own.</summary>
    internal virtual void Build_Topping(Blender_Drink c, Transform s, GameObject glass) => Blender.Build_Cone(c, s, glass);

    /// <summary>Binds the topping's pick, placing and pouring markers to the drink's steps.</summary>
    internal virtual void Wire_Topping(Blender_Drink c) =>
        Blender.On_Pour_Steps(c, c.Cone, nameof(Blender_Drink.Shake_046_Creem_Cone_Picked), c.Dummy_Creem_Adding_Effect, nameof(Blender_Drink.Shake_047_Creem_Add_To_Shake), c.Actual_Creem_Adding_Effect,
            nameof(Blender_Drink.Shake_048_Creem_Adding_Start), nameof(Blender_Drink.Shake_049_Creem_Adding_Ended), nameof(Blender_Drink.Shake_0491_Done_Adding_Creem));

    /// <summary>The name the powder's objects carry ("Cocoa_Powder", ...), for a drink whose look has a powder.</summary>
    internal virtual string Powder_Name => "Powder";

    /// <summary>The item type of the powder's pack.</summary>
    internal virtual Item_Types Powder_Item => Item_Types.Cocoa_Powder;

    /// <summary>Hands the powder's pieces to the drink's controller (for a drink whose look has a powder).</summary>
    internal virtual void Take_Powder(Blender_Drink c, Transform s, Blender.Powder_Parts p) { }

    /// <summary>Binds the powder's pick, placing and pouring markers to the drink's steps.</summary>
    internal virtual void Wire_Powder(Blender_Drink c) { }
}
