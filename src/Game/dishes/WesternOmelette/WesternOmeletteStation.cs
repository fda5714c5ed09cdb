/*
 * Gives the shared OmeletteStation its topping props and the Western_Omelette controller, which
 * takes the chicken prop through the tomato slot.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>The western omelette's station: capsicum, onion and chicken on the prep counter.</summary>
internal sealed class WesternOmeletteStation : OmeletteStation
{
    /// <summary>
    /// Held once for all instances and returned uncopied by Toppings. Chicken alone passes a fourth
    /// value, 0.03.
    /// </summary>
    static readonly Topping_Prop[] Topping_Props =
    {
        new Topping_Prop("Sliced_ShimlaMirch", Color.Hex("#52B788"), "CAPSICUM"), new Topping_Prop("Sliced_Onion", Color.Hex("#E0AAFF"), "ONION"),
        new Topping_Prop("Sliced_Chicken", Color.Hex("#F4D6A0"), "CHICKEN", 0.03f),
    };

    public WesternOmeletteStation(Stove sc, EggPan e, Shared shared) : base(sc, e, shared) { }

    protected override Topping_Prop[] Toppings => Topping_Props;

    protected override Omelette_Recipe Add_Controller(GameObject station) => station.AddComponent<Western_Omelette>();
}
