namespace Kitchen;

/// <summary>The ice-cream mango shake's station: mango chunks in the fridge, ice cream from the freezer.</summary>
internal sealed class IceCreamMangoShakeStation : BlenderDrinkStation
{
    static readonly Blender.Shake_Look Shake_Look = new("MANGO", Color.Hex("#FFB703"), Color.Hex("#FFC971"), null, default);

    public IceCreamMangoShakeStation(Blender blender) : base(blender) { }

    protected override Blender.Shake_Look Look => Shake_Look;

    protected override Blender_Drink Add_Controller(GameObject station) => station.AddComponent<IceCream_Mango_Shake>();
}
