namespace Kitchen;

/// <summary>
/// A blender drink's station: the drink gives its controller and its look, and the blender's builder makes
/// its pieces around the shared blender and wires them.
/// </summary>
internal abstract class BlenderDrinkStation : DishStation
{
    readonly Blender blender;

    protected BlenderDrinkStation(Blender blender) { this.blender = blender; }

    /// <summary>What the drink looks like and which of the family's pieces it has.</summary>
    protected abstract Blender.Shake_Look Look { get; }

    /// <summary>Adds the drink's controller to its station object.</summary>
    protected abstract Blender_Drink Add_Controller(GameObject station);

    public override void Build(KitchenParts k, GameObject station) => Blender.Build_Shake(k, Add_Controller(station), Look, blender.Switch);
}
