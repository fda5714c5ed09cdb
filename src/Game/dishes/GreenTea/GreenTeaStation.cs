namespace Kitchen;

using static KitchenKit;
using static DrinksCounter;

/// <summary>The green tea station: its controller, ghost spots, pouring copies and effects, and its bindings.</summary>
internal sealed class GreenTeaStation : DishStation
{
    readonly DrinksCounter drinks;

    public GreenTeaStation(DrinksCounter drinks) { this.drinks = drinks; }

    public override void Build(KitchenParts k, GameObject station)
    {
        var s = station.transform;
        var gt = station.AddComponent<Green_Tea>();
        Hands(k, station, new[] { Item_Types.Container_Sugar, Item_Types.Water, Item_Types.CoffeeKettle, Item_Types.TeaBag }, Item_Types.Tray);

        // The utensils of this recipe: a saucer for the used bag.
        Utensil_Set(gt, u => Bag_Saucer(u));
        Start_Places(gt, new Vector3(-2.45f, 0f, 2.35f), Sugar_Spot + new Vector3(0, 0.1f, 0));

        // Shared props of the drinks station.
        gt.Sugar = drinks.Sugar; gt.Water_Gallan = drinks.Water_Gallan; gt.Kettle = drinks.Kettle; gt.Kettle_Cap = drinks.Kettle_Cap;
        gt.Tea_Packet = drinks.Tea_Packet; gt.Tea_Bag = drinks.Tea_Bag; gt.Tray = drinks.Tray;
        gt.GreenTea_Cup = drinks.Cup; gt.GreenTea_Cup_Fill_Effect = drinks.Cup_Fill; gt.GreenTea_Cup_Tea_Fill_Effect = drinks.Cup_Tea_Fill;
        gt.GreenTea_Machine = drinks.Kettle_Base;

        // Effects.
        var mouth = Kettle_Spot + new Vector3(0, 0.3f, -0.02f);
        gt.Sugar_Particles = Stream("Sugar_Particles", s, mouth + new Vector3(0.06f, 0.08f, 0), new Vector3(90, 0, 0), Color.white, 0.9f, 0.018f);
        gt.Water_Particles = Stream("Water_Particles", s, mouth + new Vector3(0.06f, 0.08f, 0), new Vector3(90, 0, 0), new Color(0.55f, 0.8f, 1f, 0.9f), 1.2f, 0.03f);
        var cupTop = Tray_Spot + new Vector3(0, 0.23f, 0);
        gt.Kettle_fluid_Particles = Stream("Kettle_fluid_Particles", s, cupTop, new Vector3(90, 0, 0), new Color(0.85f, 0.92f, 1f, 0.9f), 1.0f, 0.03f);
        gt.GreenTea_Machine_On_Effect = Kettle_On_Effect("GreenTea_Machine_On_Effect", s);

        // Ghost spots next to the kettle and the cup.
        var above = Kettle_Spot + new Vector3(0.16f, 0.3f, -0.02f);
        gt.Dummy_Sugar_Pouring_Effect = Ghost("Dummy_Sugar_Pouring_Effect", s, above, Vector3.zero, new Vector3(0.26f, 0.3f, 0.26f), new Vector3(0, 0.1f, 0), Sugar_Look);
        gt.Dummy_Water_Pouring_Effect = Ghost("Dummy_Water_Pouring_Effect", s, above + new Vector3(0.05f, 0, 0), Vector3.zero, new Vector3(0.34f, 0.5f, 0.34f), new Vector3(0, 0.22f, 0), Gallon_Look);
        // The kettle pours from just beside and above the cup: its ghost shows it there, not high in the air.
        var overCup = Tray_Spot + new Vector3(0.2f, 0.21f, 0);
        gt.Dummy_GreenTea_Pouring_Effect = Ghost("Dummy_GreenTea_Pouring_Effect", s, overCup, Vector3.zero, new Vector3(0.3f, 0.34f, 0.3f), new Vector3(0, 0.13f, 0), Kettle_Look);
        // The bag's ghost hangs in the cup, where the dip takes it.
        gt.Dummy_Tea_Bags_Pouring_Effect = Ghost("Dummy_Tea_Bags_Pouring_Effect", s, Tray_Spot + new Vector3(0, 0.08f, 0), Vector3.zero, new Vector3(0.16f, 0.24f, 0.16f), new Vector3(0, 0.08f, 0), Tea_Bag_Look);
        gt.Dummy_Kettle_Pos = SceneKit.Empty("Dummy_Kettle_Pos", s, Kettle_Spot);
        gt.Dummy_TeaBag_Pos = SceneKit.Empty("Dummy_TeaBag_Pos", s, new Vector3(-1.35f, Worktop + 0.012f, 3.4f), new Vector3(90, 0, 0));

        // Pouring copies: they tilt towards -x over the kettle or the cup.
        gt.Actual_Sugar_Pouring_Effect = Pour("Actual_Sugar_Pouring_Effect", s, above, Sugar_Look, Tilt_Clip("Sugar_Pour", 115f));
        gt.Actual_Water_Pouring_Effect = Pour("Actual_Water_Pouring_Effect", s, above + new Vector3(0.05f, 0, 0), Gallon_Look, Tilt_Clip("Water_Pour", 100f));
        gt.Actual_GreenTea_Pouring_Effect = Pour("Actual_GreenTea_Pouring_Effect", s, overCup, Kettle_Look, Tilt_Clip("Kettle_Pour", 60f));
        var dipTop = Tray_Spot + new Vector3(0, 0.2f, 0);
        var dip = Dip_Clip(dipTop, out var swing);
        gt.Actual_TeaBags_Pouring_Effect = Pour("Actual_TeaBags_Pouring_Effect", s, dipTop, Tea_Bag_Look, dip);
        swing.Bind(gt, "Animator1");

        Wire_GreenTea(k, gt);
        Guide_GreenTea(k, gt);
    }

    /// <summary>What the crosshair says on each thing the green tea uses, and receiving spots that cover their targets.</summary>
    internal static void Guide_GreenTea(KitchenParts k, Green_Tea gt)
    {
        Action_Label.Set(gt.Sugar, "Pick up the sugar");
        Action_Label.Set(gt.Water_Gallan, "Pick up the water");
        Action_Label.Set(gt.Kettle, "Pick up the kettle");
        Action_Label.Set(gt.Kettle_Switch, "Use the kettle's switch");
        Action_Label.Set(gt.Tea_Bag, "Pick a tea bag");
        Action_Label.Set(gt.Tray, "Pick up the tray");
        Action_Label.Set(gt.Dummy_Sugar_Pouring_Effect, "Place in the kettle");
        Action_Label.Set(gt.Dummy_Water_Pouring_Effect, "Place in the kettle");
        Action_Label.Set(gt.Dummy_GreenTea_Pouring_Effect, "Place in the cup");
        Action_Label.Set(gt.Dummy_Tea_Bags_Pouring_Effect, "Place the bag in the cup");
        // A player aims at the kettle or the cup, not at the ghost floating over it; the tea bag is taken
        // from anywhere on its box.
        Reach_Over(gt.Dummy_Sugar_Pouring_Effect, gt.Kettle);
        Reach_Over(gt.Dummy_Water_Pouring_Effect, gt.Kettle);
        Reach_Over(gt.Dummy_GreenTea_Pouring_Effect, gt.Tray);
        Reach_Over(gt.Dummy_Tea_Bags_Pouring_Effect, gt.Tray);
        Reach_Over(gt.Tea_Bag, gt.Tea_Packet);
        // Small things are easy to miss by a hair: each takes the look a few centimetres around its body.
        foreach (var item in new[] { gt.Sugar, gt.Water_Gallan, gt.Kettle, gt.Tea_Bag, gt.Tray }) Reach_Over(item, item, 0.04f);
    }

    /// <summary>Which event of which object calls which green tea step.</summary>
    internal static void Wire_GreenTea(KitchenParts k, Green_Tea gt)
    {
        Wire_Pour(gt, gt.Sugar, nameof(Green_Tea.GreenTea_01_Sugar_Picked), gt.Dummy_Sugar_Pouring_Effect, nameof(Green_Tea.GreenTea_011_Sugar_Add_to_Machine),
            gt.Actual_Sugar_Pouring_Effect, nameof(Green_Tea.GreenTea_012_Sugar_Pouring_Strat), nameof(Green_Tea.GreenTea_013_Sugar_Pouring_End), nameof(Green_Tea.GreenTea_014_Done_Sugar_Pouring));
        Wire_Pour(gt, gt.Water_Gallan, nameof(Green_Tea.GreenTea_02_Water_Picked), gt.Dummy_Water_Pouring_Effect, nameof(Green_Tea.GreenTea_021_Water_Add_to_Machine),
            gt.Actual_Water_Pouring_Effect, nameof(Green_Tea.GreenTea_022_Water_Pouring_Strat), nameof(Green_Tea.GreenTea_023_Water_Pouring_End), nameof(Green_Tea.GreenTea_024_Done_Water_Pouring));

        gt.Kettle_Switch.GetComponent<item_Interactable>().My_events[0].Bind(gt, nameof(Green_Tea.GreenTea_03_MAchine_Turn_ON));

        Wire_Pour(gt, gt.Kettle, nameof(Green_Tea.GreenTea_04_Kettle_Picked), gt.Dummy_GreenTea_Pouring_Effect, nameof(Green_Tea.GreenTea_041_Kettle_Add_to_Cup),
            gt.Actual_GreenTea_Pouring_Effect, nameof(Green_Tea.GreenTea_042_GreenTea_Pouring_Strat), nameof(Green_Tea.GreenTea_043_GreenTea_Pouring_End), nameof(Green_Tea.GreenTea_044_Done_GreenTea_Pouring));
        Wire_Pour(gt, gt.Tea_Bag, nameof(Green_Tea.GreenTea_050_TeaBag_Picked), gt.Dummy_Tea_Bags_Pouring_Effect, nameof(Green_Tea.GreenTea_051_Teabag_Added),
            gt.Actual_TeaBags_Pouring_Effect, nameof(Green_Tea.GreenTea_052_Teabag_Pouring_Start), nameof(Green_Tea.GreenTea_053_Teabag_Pouring_End), nameof(Green_Tea.GreenTea_054_Teabag_Pouring_Done));

        gt.Tray.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(gt, nameof(Green_Tea.GreenTea_05_Prepared_GreenTea_Picked));
        k.Delivery.Delivery_Main_Object.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(gt, nameof(Green_Tea.GreenTea_051_Place_Delivery));
    }

}
