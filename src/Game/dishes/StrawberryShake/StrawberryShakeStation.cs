namespace Kitchen;

/// <summary>The strawberry shake's station: strawberries in the fridge, cream on top.</summary>
internal sealed class StrawberryShakeStation : BlenderDrinkStation
{
    static readonly Blender.Shake_Look Shake_Look = new("STRAWBERRY", Color.Hex("#E63946"), Color.Hex("#F497B6"), null, default);

    public StrawberryShakeStation(Blender blender) : base(blender) { }

    protected override Blender.Shake_Look Look => Shake_Look;

    protected override Blender_Drink Add_Controller(GameObject station) => station.AddComponent<Strawberry_Shake>();
}
