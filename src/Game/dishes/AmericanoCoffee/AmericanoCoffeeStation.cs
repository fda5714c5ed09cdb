/*
 * Builds the americano's part of the kitchen and connects it to the recipe. Build adds an
 * Americano_Coffee component to the station and fills its fields, partly with props that belong to
 * the drinks counter and the coffee corner, partly with a pot, streams, ghost spots and pouring
 * copies made under the station. Wire_Americano then binds object events to the recipe's step
 * methods by name, and from there those events drive the recipe. The wiring reads the component's
 * fields, so it has to follow their assignment.
 */
namespace Kitchen;

using static KitchenKit;
using static DrinksCounter;
using static CoffeeCorner;

/// <summary>The americano station: its pot, ghost spots, pouring copies and effects, and its bindings.</summary>
internal sealed class AmericanoCoffeeStation : DishStation
{
    readonly DrinksCounter drinks;
    readonly CoffeeCorner corner;

    public AmericanoCoffeeStation(DrinksCounter drinks, CoffeeCorner corner) { this.drinks = drinks; this.corner = corner; }

    public override void Build(KitchenParts k, GameObject station)
    {
        var s = station.transform;
        var am = station.AddComponent<Americano_Coffee>();
        Hands(k, station, new[] { Item_Types.Coofee_Grains, Item_Types.Water, Item_Types.CoffeeKettle }, Item_Types.Tray);

        Utensil_Set(am, null);
        Start_Places(am, new Vector3(-0.95f, 0f, 2.45f), Coffee_Powder_Spot + new Vector3(0, 0.1f, 0));

        // Shared props.
        am.Coffee_Powder = corner.Coffee_Powder; am.Water_Gallan = drinks.Water_Gallan; am.Tray = drinks.Tray;
        // The recipe switches this machine's collider and its effect directly, so both must come
        // from the same coffee corner.
        am.Coffee_Machine = corner.Machine; am.Coffee_Machine_On_Effect = corner.Machine_On_Effect;
        am.Coffee_Cup = drinks.Cup; am.Coffee_Cup_Fill_Effect = corner.Cup_Coffee_Fill;
        // The machine's pot stands under the spout (only while this recipe is cooked).
        am.Kettle = Pot_Item("Coffee_Pot", s, Pot_Seat);
        // Stands at the same Pot_Seat as the pot itself, so that the last pouring step, which puts
        // the pot at this marker, brings it back under the spout.
        am.Dummy_Kettle_Pos = SceneKit.Empty("Dummy_Kettle_Pos", s, Pot_Seat);

        // Effects: streams into the machine's top and into the cup.
        var top = Coffee_Machine_Spot + new Vector3(0.05f, 0.62f, -0.05f);
        // The powder and the water fall from the same point, 0.62 above the machine's spot; they
        // differ in colour and in their last two numbers.
        am.Coffee_Powder_Particles = Stream("Coffee_Powder_Particles", s, top, new Vector3(90, 0, 0), Color.Hex("#5C3A21"), 0.9f, 0.018f);
        am.Water_Particles = Stream("Water_Particles", s, top, new Vector3(90, 0, 0), new Color(0.55f, 0.8f, 1f, 0.9f), 1.2f, 0.03f);
        am.Kettle_fluid_Particles = Stream("Kettle_fluid_Particles", s, Tray_Spot + new Vector3(0, 0.23f, 0), new Vector3(90, 0, 0), Color.Hex("#4B2E1E"), 1.0f, 0.03f);

        // Ghost spots above the machine and over the cup.
        var above = Coffee_Machine_Spot + new Vector3(0.14f, 0.52f, -0.05f);
        // The ghost and the pouring copy of an item use the same position and look, so the copy
        // appears where the ghost was aimed at. Move one and the other has to move with it; the
        // gallon, for example, has the same extra 0.05 in x in both places.
        am.Dummy_Coffee_Powder_Pouring_Effect = Ghost("Dummy_Coffee_Powder_Pouring_Effect", s, above, Vector3.zero, new Vector3(0.26f, 0.3f, 0.26f), new Vector3(0, 0.1f, 0), Coffee_Powder_Look);
        am.Dummy_Water_Pouring_Effect = Ghost("Dummy_Water_Pouring_Effect", s, above + new Vector3(0.05f, 0, 0), Vector3.zero, new Vector3(0.34f, 0.5f, 0.34f), new Vector3(0, 0.22f, 0), Gallon_Look);
        var overCup = Tray_Spot + new Vector3(0.18f, 0.21f, 0);
        // The pot is held 0.18 to the side of the tray spot, while the coffee stream starts right
        // above that spot, so a change to one usually needs a change to the other.
        am.Dummy_Coffee_Pouring_Effect = Ghost("Dummy_Coffee_Pouring_Effect", s, overCup, Vector3.zero, new Vector3(0.28f, 0.3f, 0.28f), new Vector3(0, 0.1f, 0), Pot_Look);

        // Pouring copies.
        am.Actual_Coffee_Powder_Pouring_Effect = Pour("Actual_Coffee_Powder_Pouring_Effect", s, above, Coffee_Powder_Look, Tilt_Clip("Coffee_Powder_Pour", 115f));
        am.Actual_Water_Pouring_Effect = Pour("Actual_Water_Pouring_Effect", s, above + new Vector3(0.05f, 0, 0), Gallon_Look, Tilt_Clip("Water_Pour", 100f));
        am.Actual_Coffee_Pouring_Effect = Pour("Actual_Coffee_Pouring_Effect", s, overCup, Pot_Look, Tilt_Clip("Coffee_Pour", 70f));

        // A player aims at the machine and the cup, not at the ghost floating over them.
        var machineBody = k.Root.Find("Drinks_Station/Coffee_Machine")?.gameObject;
        Hovers_Over(am.Dummy_Coffee_Powder_Pouring_Effect, machineBody);
        Hovers_Over(am.Dummy_Water_Pouring_Effect, machineBody);
        Hovers_Over(am.Dummy_Coffee_Pouring_Effect, am.Coffee_Cup);
        Action_Label.Set(am.Dummy_Coffee_Pouring_Effect, "Place in the cup");
        // The machine, the pot, the ghosts and the copies must be set on the component by now,
        // since the wiring takes them from its fields.
        Wire_Americano(k, am);
        // The pot pours into the cup that stands on the tray.
        Action_Label.Set(am.Dummy_Coffee_Pouring_Effect, "Place in the cup");
    }

    /// <summary>Which event of which object calls which americano step.</summary>
    internal static void Wire_Americano(KitchenParts k, Americano_Coffee am)
    {
        // The arguments follow the course of a pour: the item and its picked step, the ghost and
        // its placed step, then the copy with its start, end and done steps. The steps travel as
        // strings, so two swapped names still compile and show up only when the recipe is played.
        Wire_Pour(am, am.Coffee_Powder, nameof(Americano_Coffee.Coffee_01_Coffee_Powder_Picked), am.Dummy_Coffee_Powder_Pouring_Effect, nameof(Americano_Coffee.Coffee_011_Coffee_Powder_Add_to_Machine),
            am.Actual_Coffee_Powder_Pouring_Effect, nameof(Americano_Coffee.Coffee_012_Coffee_Pouring_Strat), nameof(Americano_Coffee.Coffee_013_Coffee_Pouring_End), nameof(Americano_Coffee.Coffee_014_Done_Coffee_Pouring));
        Wire_Pour(am, am.Water_Gallan, nameof(Americano_Coffee.Coffee_02_Water_Picked), am.Dummy_Water_Pouring_Effect, nameof(Americano_Coffee.Coffee_021_Water_Add_to_Machine),
            am.Actual_Water_Pouring_Effect, nameof(Americano_Coffee.Coffee_022_Water_Pouring_Strat), nameof(Americano_Coffee.Coffee_023_Water_Pouring_End), nameof(Americano_Coffee.Coffee_024_Done_Water_Pouring));
        // The machine is switched on where it stands and not carried, so it has one step on its
        // first interaction event. The component and that first entry must exist, or the wiring
        // throws here.
        am.Coffee_Machine.GetComponent<item_Interactable>().My_events[0].Bind(am, nameof(Americano_Coffee.Coffee_03_MAchine_Turn_ON));
        Wire_Pour(am, am.Kettle, nameof(Americano_Coffee.Coffee_04_Kettle_Picked), am.Dummy_Coffee_Pouring_Effect, nameof(Americano_Coffee.Coffee_041_Kettle_Add_to_Cup),
            am.Actual_Coffee_Pouring_Effect, nameof(Americano_Coffee.Coffee_042_Coffee_Pouring_Strat), nameof(Americano_Coffee.Coffee_043_Coffee_Pouring_End), nameof(Americano_Coffee.Coffee_044_Done_Coffee_Pouring));
        am.Tray.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(am, nameof(Americano_Coffee.Coffee_05_Prepared_Coffee_Picked));
        // The window comes from the kitchen's parts and not from the recipe's fields. The step it
        // calls checks Live first, so a delivery made while this recipe is not live changes
        // nothing in it.
        k.Delivery.Delivery_Main_Object.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(am, nameof(Americano_Coffee.Coffee_051_Place_Delivery));
    }
}
