/*
 * Supplies the omelette station with this dish's two toppings and its controller, leaving the rest
 * to the base class.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>The corned beef omelette's station: onion and corned beef on the prep counter.</summary>
internal sealed class CornedBeefOmeletteStation : OmeletteStation
{
    /// <summary>
    /// The corned beef's prop is named Sliced_Chicken, matching the field that Corned_Beef_Omelette
    /// uses for it.
    /// </summary>
    static readonly Topping_Prop[] Topping_Props =
    {
        new Topping_Prop("Sliced_Onion", Color.Hex("#E0AAFF"), "ONION"), new Topping_Prop("Sliced_Chicken", Color.Hex("#9D0208"), "CORNED BEEF", 0.03f),
    };

    public CornedBeefOmeletteStation(Stove sc, EggPan e, Shared shared) : base(sc, e, shared) { }

    protected override Topping_Prop[] Toppings => Topping_Props;

    protected override Omelette_Recipe Add_Controller(GameObject station) => station.AddComponent<Corned_Beef_Omelette>();
}
