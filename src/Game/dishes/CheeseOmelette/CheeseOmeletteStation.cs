/*
 * Gives the shared omelette station what differs for this dish: two topping props, capsicum and
 * tomato, and the Cheese_Omelette controller. The prop names match the recipe's Sliced_ShimlaMirch
 * and Sliced_Tomato fields.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>The cheese omelette's station: capsicum and tomato on the prep counter.</summary>
internal sealed class CheeseOmeletteStation : OmeletteStation
{
    static readonly Topping_Prop[] Topping_Props =
    {
        new Topping_Prop("Sliced_ShimlaMirch", Color.Hex("#52B788"), "CAPSICUM"), new Topping_Prop("Sliced_Tomato", Red, "TOMATO"),
    };

    public CheeseOmeletteStation(Stove sc, EggPan e, Shared shared) : base(sc, e, shared) { }

    protected override Topping_Prop[] Toppings => Topping_Props;

    protected override Omelette_Recipe Add_Controller(GameObject station) => station.AddComponent<Cheese_Omelette>();
}
