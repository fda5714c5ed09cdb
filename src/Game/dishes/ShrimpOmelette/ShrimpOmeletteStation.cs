/*
 * Gives the shared OmeletteStation its two dish-specific parts: the look of three topping props,
 * and the Shrimp_Omelette controller added to the station object.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>The shrimp omelette's station: capsicum, tomato and shrimp on the prep counter.</summary>
internal sealed class ShrimpOmeletteStation : OmeletteStation
{
    /// <summary>
    /// One static array serves every instance, so changing an element would affect them all. Shrimp
    /// alone passes a fourth value, 0.035.
    /// </summary>
    static readonly Topping_Prop[] Topping_Props =
    {
        new Topping_Prop("Sliced_ShimlaMirch", Color.Hex("#52B788"), "CAPSICUM"), new Topping_Prop("Sliced_Tomato", Red, "TOMATO"),
        new Topping_Prop("Sliced_Shrimps", Color.Hex("#FF8FA3"), "SHRIMP", 0.035f),
    };

    public ShrimpOmeletteStation(Stove sc, EggPan e, Shared shared) : base(sc, e, shared) { }

    protected override Topping_Prop[] Toppings => Topping_Props;

    protected override Omelette_Recipe Add_Controller(GameObject station) => station.AddComponent<Shrimp_Omelette>();
}
