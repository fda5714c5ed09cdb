namespace Kitchen;

/// <summary>The cold coffee's station: a coffee pack by the sugar, ice cream from the freezer, chocolate syrup on top.</summary>
internal sealed class ColdCoffeeStation : BlenderDrinkStation
{
    static readonly Blender.Shake_Look Shake_Look = new(null, default, Color.Hex("#B08968"), "COFFEE", Color.Hex("#3E2723"), Ice_Cream: true, Syrup: true);

    public ColdCoffeeStation(Blender blender) : base(blender) { }

    protected override Blender.Shake_Look Look => Shake_Look;

    protected override Blender_Drink Add_Controller(GameObject station) => station.AddComponent<Cold_Coffee>();
}
