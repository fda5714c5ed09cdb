namespace Kitchen;

/// <summary>The coco ice-cream shake's station: a cocoa pack by the sugar, ice cream from the freezer.</summary>
internal sealed class CocoIceCreamShakeStation : BlenderDrinkStation
{
    static readonly Blender.Shake_Look Shake_Look = new(null, default, Color.Hex("#8B5E3C"), "COCOA", Color.Hex("#5C3A21"), Ice_Cream: true, Syrup: false);

    public CocoIceCreamShakeStation(Blender blender) : base(blender) { }

    protected override Blender.Shake_Look Look => Shake_Look;

    protected override Blender_Drink Add_Controller(GameObject station) => station.AddComponent<Coco_IceCream_Shake>();
}
