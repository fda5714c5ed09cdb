/*
 * Builds the milk tea station in code. Build adds the Milk_Tea controller, lends it props from the
 * drinks counter and the coffee corner, and creates the particle streams, ghost spots and pouring
 * copies that belong to this recipe. Wire_MilkTea then binds the events of those objects to the
 * controller's steps by name. The wiring reads the objects from the controller's fields, so it can
 * run only after they are filled.
 */
namespace Kitchen;

using static KitchenKit;
using static DrinksCounter;
using static CoffeeCorner;

/// <summary>The milk tea station: its controller, ghost spots, pouring copies and effects, and its bindings.</summary>
internal sealed class MilkTeaStation : DishStation
{
    /// <summary>
    /// Owners of the shared props. Build takes references from them and makes no kettle, cup or
    /// tray of its own.
    /// </summary>
    readonly DrinksCounter drinks;
    readonly CoffeeCorner corner;

    public MilkTeaStation(DrinksCounter drinks, CoffeeCorner corner) { this.drinks = drinks; this.corner = corner; }

    public override void Build(KitchenParts k, GameObject station)
    {
        var s = station.transform;
        var mt = station.AddComponent<Milk_Tea>();
        // The list holds the five things the player carries to the kettle or cup, and the tray is
        // passed separately.
        Hands(k, station, new[] { Item_Types.Container_Sugar, Item_Types.Container_Milk, Item_Types.Water, Item_Types.CoffeeKettle, Item_Types.TeaBag }, Item_Types.Tray);

        Utensil_Set(mt, u => Bag_Saucer(u));
        Start_Places(mt, new Vector3(-2.45f, 0f, 2.35f), Sugar_Spot + new Vector3(0, 0.1f, 0));

        // Shared props of the drinks station and the coffee corner.
        mt.Sugar = drinks.Sugar; mt.Water_Gallan = drinks.Water_Gallan; mt.Kettle = drinks.Kettle; mt.Kettle_Cap = drinks.Kettle_Cap; mt.Tray = drinks.Tray;
        mt.Milk = corner.Milk; mt.Tea_Packet = corner.Black_Tea_Packet; mt.Tea_Bag = corner.Black_Tea_Bag;
        // The cup has two fills from different owners: the first shows when the kettle pours, the
        // second when the tea bag is dipped.
        mt.Milk_Tea_Cup = drinks.Cup; mt.Milk_Tea_Cup_Fill_Effect = drinks.Cup_Fill; mt.Milk_Tea_Cup_Tea_Fill_Effect = corner.Cup_Milk_Tea_Fill;
        mt.Milk_Tea_Machine = drinks.Kettle_Base;

        // Effects.
        var mouth = Kettle_Spot + new Vector3(0.06f, 0.38f, -0.02f);
        // Sugar, milk and water all fall at the same point, the kettle's mouth. In Unity a turn of
        // 90 degrees about x points an object's forward axis straight down.
        mt.Sugar_Particles = Stream("Sugar_Particles", s, mouth, new Vector3(90, 0, 0), Color.white, 0.9f, 0.018f);
        mt.Milk_Particles = Stream("Milk_Particles", s, mouth, new Vector3(90, 0, 0), Color.Hex("#FFFDF5"), 0.9f, 0.02f);
        mt.Water_Particles = Stream("Water_Particles", s, mouth, new Vector3(90, 0, 0), new Color(0.55f, 0.8f, 1f, 0.9f), 1.2f, 0.03f);
        // This stream leaves the kettle instead of entering it, so it is placed 0.23 above the
        // tray, where the cup is filled, and not at the mouth.
        mt.Kettle_fluid_Particles = Stream("Kettle_fluid_Particles", s, Tray_Spot + new Vector3(0, 0.23f, 0), new Vector3(90, 0, 0), Color.Hex("#D9B99B"), 1.0f, 0.03f);
        mt.Milk_Tea_Machine_On_Effect = Kettle_On_Effect("Milk_Tea_Machine_On_Effect", s);

        // Ghost spots next to the kettle and the cup.
        var above = Kettle_Spot + new Vector3(0.16f, 0.3f, -0.02f);
        mt.Dummy_Sugar_Pouring_Effect = Ghost("Dummy_Sugar_Pouring_Effect", s, above, Vector3.zero, new Vector3(0.26f, 0.3f, 0.26f), new Vector3(0, 0.1f, 0), Sugar_Look);
        // The gallon's ghost is moved a further 0.05 along x, which puts it 0.21 from the kettle
        // spot where sugar and milk sit at 0.16. Its pouring copy below uses the same shift;
        // change both together or the gallon will jump when the pour begins.
        mt.Dummy_Water_Pouring_Effect = Ghost("Dummy_Water_Pouring_Effect", s, above + new Vector3(0.05f, 0, 0), Vector3.zero, new Vector3(0.34f, 0.5f, 0.34f), new Vector3(0, 0.22f, 0), Gallon_Look);
        mt.Dummy_Milk_Pouring_Effect = Ghost("Dummy_Milk_Pouring_Effect", s, above, Vector3.zero, new Vector3(0.26f, 0.3f, 0.26f), new Vector3(0, 0.1f, 0), Milk_Powder_Look);
        // Shared by the kettle's ghost and its pouring copy, so the pour starts where the ghost
        // was shown.
        var overCup = Tray_Spot + new Vector3(0.2f, 0.21f, 0);
        mt.Dummy_Milk_Tea_Pouring_Effect = Ghost("Dummy_Milk_Tea_Pouring_Effect", s, overCup, Vector3.zero, new Vector3(0.3f, 0.34f, 0.3f), new Vector3(0, 0.13f, 0), Kettle_Look);
        mt.Dummy_Tea_Bags_Pouring_Effect = Ghost("Dummy_Tea_Bags_Pouring_Effect", s, Tray_Spot + new Vector3(0, 0.08f, 0), Vector3.zero, new Vector3(0.16f, 0.24f, 0.16f), new Vector3(0, 0.08f, 0), Black_Tea_Bag_Look);
        // Where the kettle is set down after pouring: the very spot it is measured from, so it
        // ends up back at its place.
        mt.Dummy_Kettle_Pos = SceneKit.Empty("Dummy_Kettle_Pos", s, Kettle_Spot);
        // Where the used tea bag is left: 0.012 above the worktop and turned by 90 degrees about
        // x, so that it lies down.
        mt.Dummy_TeaBag_Pos = SceneKit.Empty("Dummy_TeaBag_Pos", s, new Vector3(-1.35f, Worktop + 0.012f, 3.4f), new Vector3(90, 0, 0));

        // Pouring copies.
        mt.Actual_Sugar_Pouring_Effect = Pour("Actual_Sugar_Pouring_Effect", s, above, Sugar_Look, Tilt_Clip("Sugar_Pour", 115f));
        mt.Actual_Water_Pouring_Effect = Pour("Actual_Water_Pouring_Effect", s, above + new Vector3(0.05f, 0, 0), Gallon_Look, Tilt_Clip("Water_Pour", 100f));
        mt.Actual_Milk_Pouring_Effect = Pour("Actual_Milk_Pouring_Effect", s, above, Milk_Powder_Look, Tilt_Clip("Milk_Pour", 115f));
        // The kettle tilts by 60, much less than the 115 of sugar and milk or the 100 of the
        // gallon.
        mt.Actual_Milk_Tea_Pouring_Effect = Pour("Actual_Milk_Tea_Pouring_Effect", s, overCup, Kettle_Look, Tilt_Clip("Kettle_Pour", 60f));
        // The dip starts 0.2 above the tray, 0.12 higher than the bag's ghost at 0.08. The same
        // point goes to the clip and to the copy that plays it, so they must stay equal.
        var dipTop = Tray_Spot + new Vector3(0, 0.2f, 0);
        var dip = Dip_Clip(dipTop, out var swing);
        mt.Actual_TeaBags_Pouring_Effect = Pour("Actual_TeaBags_Pouring_Effect", s, dipTop, Black_Tea_Bag_Look, dip);
        // Dip_Clip also hands out the clip's swing event. Bound to Animator1, it lets the
        // animation itself decide when the bag swings.
        swing.Bind(mt, nameof(Milk_Tea.Animator1));

        // A player aims at the kettle and the cup, not at the ghost floating over them.
        foreach (var spot in new[] { mt.Dummy_Sugar_Pouring_Effect, mt.Dummy_Water_Pouring_Effect, mt.Dummy_Milk_Pouring_Effect }) Hovers_Over(spot, mt.Kettle);
        Hovers_Over(mt.Dummy_Milk_Tea_Pouring_Effect, mt.Milk_Tea_Cup);
        Action_Label.Set(mt.Dummy_Milk_Tea_Pouring_Effect, "Place in the cup");
        Hovers_Over(mt.Dummy_Tea_Bags_Pouring_Effect, mt.Milk_Tea_Cup);
        // Must follow the creation of the ghosts and copies, because the wiring reads them from
        // the controller.
        Wire_MilkTea(k, mt);
        // The kettle pours into the cup that stands on the tray.
        Action_Label.Set(mt.Dummy_Milk_Tea_Pouring_Effect, "Place in the cup");
    }

    /// <summary>Which event of which object calls which milk tea step.</summary>
    internal static void Wire_MilkTea(KitchenParts k, Milk_Tea mt)
    {
        // One call wires a whole pour: picking up the item, using its ghost, and then the start,
        // end and done events of the pouring copy. Object and step names are matched by position,
        // so a swapped pair would still compile.
        Wire_Pour(mt, mt.Sugar, nameof(Milk_Tea.Milk_Tea_01_Sugar_Picked), mt.Dummy_Sugar_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_011_Sugar_Add_to_Machine),
            mt.Actual_Sugar_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_012_Sugar_Pouring_Strat), nameof(Milk_Tea.Milk_Tea_013_Sugar_Pouring_End), nameof(Milk_Tea.Milk_Tea_014_Done_Sugar_Pouring));
        Wire_Pour(mt, mt.Water_Gallan, nameof(Milk_Tea.Milk_Tea_02_Water_Picked), mt.Dummy_Water_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_021_Water_Add_to_Machine),
            mt.Actual_Water_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_022_Water_Pouring_Strat), nameof(Milk_Tea.Milk_Tea_023_Water_Pouring_End), nameof(Milk_Tea.Milk_Tea_024_Done_Water_Pouring));
        // The milk steps reuse the water steps' numbers, 02 to 024, so check the word Milk or
        // Water in each name.
        Wire_Pour(mt, mt.Milk, nameof(Milk_Tea.Milk_Tea_02_Milk_Picked), mt.Dummy_Milk_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_021_Milk_Add_to_Machine),
            mt.Actual_Milk_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_022_Milk_Pouring_Strat), nameof(Milk_Tea.Milk_Tea_023_Milk_Pouring_End), nameof(Milk_Tea.Milk_Tea_024_Done_Milk_Pouring));

        // The switch is a press and not a pour, so its first event is bound directly. The kettle
        // must already be set and its switch must carry an item_Interactable with at least one
        // event, or this line throws.
        mt.Kettle_Switch.GetComponent<item_Interactable>().My_events[0].Bind(mt, nameof(Milk_Tea.Milk_Tea_03_MAchine_Turn_ON));

        Wire_Pour(mt, mt.Kettle, nameof(Milk_Tea.Milk_Tea_04_Kettle_Picked), mt.Dummy_Milk_Tea_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_041_Kettle_Add_to_Cup),
            mt.Actual_Milk_Tea_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_042_Milk_Tea_Pouring_Strat), nameof(Milk_Tea.Milk_Tea_043_Milk_Tea_Pouring_End), nameof(Milk_Tea.Milk_Tea_044_Done_Milk_Tea_Pouring));
        Wire_Pour(mt, mt.Tea_Bag, nameof(Milk_Tea.Milk_Tea_050_TeaBag_Picked), mt.Dummy_Tea_Bags_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_051_Teabag_Added),
            mt.Actual_TeaBags_Pouring_Effect, nameof(Milk_Tea.Milk_Tea_052_Teabag_Pouring_Start), nameof(Milk_Tea.Milk_Tea_053_Teabag_Pouring_End), nameof(Milk_Tea.Milk_Tea_054_Teabag_Pouring_Done));

        mt.Tray.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(mt, nameof(Milk_Tea.Milk_Tea_05_Prepared_Milk_Tea_Picked));
        // The last binding is on the delivery window, an object of the kitchen and not of this
        // station, and it ends the order.
        k.Delivery.Delivery_Main_Object.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(mt, nameof(Milk_Tea.Milk_Tea_051_Place_Delivery));
    }
}
