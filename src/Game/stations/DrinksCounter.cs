namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The drinks counter along the north wall: the counter and its shelf, the water gallon, the electric kettle on
/// its base, the sugar jar, the tray with its cup and the green-tea box. The tea drinks stand on it.
/// </summary>
internal sealed class DrinksCounter
{
    public GameObject Sugar, Water_Gallan, Kettle, Kettle_Cap, Tea_Packet, Tea_Bag, Tray, Cup, Cup_Fill, Cup_Tea_Fill, Kettle_Base;

    // Where the drinks station's props stand (on the north counter, worktop at y 0.92).
    internal static readonly Vector3 Kettle_Spot = new(-3.25f, 0.95f, 3.55f), Sugar_Spot = new(-2.65f, 0.92f, 3.5f),
        Gallon_Spot = new(-4.1f, 0.92f, 3.55f), Tray_Spot = new(-1.8f, 0.92f, 3.45f), Packet_Spot = new(-0.95f, 1.575f, 3.82f),
        Tea_Bag_Spot = new(-0.95f, 1.575f, 3.68f);

    /// <summary>Builds the drinks counter and its props.</summary>
    internal static DrinksCounter Build(KitchenParts k)
    {
        var d = new DrinksCounter();
        var st = SceneKit.Empty("Drinks_Station", k.Root).transform;
        Counter("Drinks_Counter", st, new Vector3(-2f, 0.45f, 3.6f), new Vector3(5.2f, 0.9f, 0.7f));
        var shelf = SceneKit.Prop("Shelf", st, PrimitiveType.Box, new Vector3(-2f, 1.55f, 3.85f), new Vector3(5.2f, 0.04f, 0.3f), Wood);
        SceneKit.Part("Bracket_A", st, PrimitiveType.Box, new Vector3(-4.3f, 1.47f, 3.93f), new Vector3(0.04f, 0.14f, 0.14f), Dark);
        SceneKit.Part("Bracket_B", st, PrimitiveType.Box, new Vector3(0.3f, 1.47f, 3.93f), new Vector3(0.04f, 0.14f, 0.14f), Dark);
        SceneKit.Label("Station_Sign", st, "DRINKS", new Vector3(-2f, 1.85f, 3.97f), 0.16f, Dark, new Vector3(0, 180, 0));
        _ = shelf;

        // Water gallon.
        d.Water_Gallan = Item("Water_Gallan", st, Gallon_Spot, Item_Types.Water, new Vector3(0.28f, 0.46f, 0.28f), new Vector3(0, 0.23f, 0), Gallon_Look);

        // Electric kettle on its base: Kettle/Body/Switch (the switch is the body's first child), Kettle/Kettle_Cap.
        d.Kettle_Base = SceneKit.Part("Kettle_Base", st, PrimitiveType.Cylinder, new Vector3(Kettle_Spot.x, Worktop + 0.015f, Kettle_Spot.z), new Vector3(0.24f, 0.03f, 0.24f), Dark);
        var kettle = SceneKit.Empty("Kettle", st, Kettle_Spot);
        var body = SceneKit.Empty("Body", kettle.transform);
        // The switch sits at the foot of the handle, part of the kettle: it goes with the kettle, the base stays.
        var sw = SceneKit.Prop("Switch", body.transform, PrimitiveType.Box, new Vector3(0.105f, 0.055f, -0.028f), new Vector3(0.035f, 0.03f, 0.025f), Red);
        sw.tag = Interact_Able;
        var swCol = sw.GetComponent<BoxCollider>();
        swCol.size = new Vector3(3.4f, 3.3f, 3.6f); swCol.isTrigger = true; swCol.enabled = false;
        sw.AddComponent<item_Interactable>().My_events.Add(new ScriptEvent());
        Glow_Of(sw);
        Kettle_Shell_Look(body.transform, 1f);
        var cap = SceneKit.Empty("Kettle_Cap", kettle.transform, new Vector3(0, 0.23f, 0.075f));
        SceneKit.Part("Lid", cap.transform, PrimitiveType.Cylinder, new Vector3(0, 0.01f, -0.075f), new Vector3(0.15f, 0.02f, 0.15f), Dark);
        SceneKit.Part("Knob", cap.transform, PrimitiveType.Sphere, new Vector3(0, 0.03f, -0.075f), new Vector3(0.035f, 0.025f, 0.035f), Red);
        var lid = cap.AddComponent<Custom_Animator>();
        lid._Animation_Handler.Final_Rotation = new Vector3(-100f, 0, 0);
        lid._Animation_Handler.Final_Scale = Vector3.zero;
        lid._Animation_Handler.Time_To_Complete = 0.35f;
        kettle.tag = Pick_Able;
        var kCol = kettle.AddComponent<BoxCollider>();
        kCol.size = new Vector3(0.26f, 0.28f, 0.24f); kCol.center = new Vector3(0, 0.14f, 0); kCol.isTrigger = true; kCol.enabled = false;
        kettle.AddComponent<Items_Behaviour>()._Item_Type = Item_Types.CoffeeKettle;
        kettle.AddComponent<Pick_Drop_CustomAnimator>()._Animation_Handler.Time_To_Complete = 0.45f;
        var kGlow = Glow_Of(kettle);
        kGlow.all_Renders.RemoveAll(r => r.gameObject == sw);
        Set_Layer(kettle.transform, PickAble_Layer);
        d.Kettle = kettle; d.Kettle_Cap = cap;

        // Sugar jar.
        d.Sugar = Item("Sugar", st, Sugar_Spot, Item_Types.Container_Sugar, new Vector3(0.16f, 0.22f, 0.16f), new Vector3(0, 0.1f, 0), Sugar_Look);

        // Tray with the cup (the cup's fill effects are its children, so they travel with the tray).
        var tray = Item("Tray", st, Tray_Spot, Item_Types.Tray, new Vector3(0.46f, 0.16f, 0.34f), new Vector3(0, 0.07f, 0), (t, a) =>
        {
            SceneKit.Part("Board", t, PrimitiveType.Box, new Vector3(0, 0.0125f, 0), new Vector3(0.42f, 0.025f, 0.3f), Wood);
            SceneKit.Part("Rim_Front", t, PrimitiveType.Box, new Vector3(0, 0.03f, -0.145f), new Vector3(0.42f, 0.02f, 0.012f), Color.Hex("#7F5539"));
            SceneKit.Part("Rim_Back", t, PrimitiveType.Box, new Vector3(0, 0.03f, 0.145f), new Vector3(0.42f, 0.02f, 0.012f), Color.Hex("#7F5539"));
            SceneKit.Part("Saucer", t, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.14f, 0.01f, 0.14f), Color.white);
        });
        var cup = SceneKit.Empty("GreenTea_Cup", tray.transform, new Vector3(0, 0.035f, 0));
        SceneKit.Part("Mug", cup.transform, PrimitiveType.Cylinder, new Vector3(0, 0.045f, 0), new Vector3(0.09f, 0.09f, 0.09f), Color.Hex("#FDFCF7"));
        SceneKit.Part("Handle", cup.transform, PrimitiveType.Box, new Vector3(0.055f, 0.05f, 0), new Vector3(0.02f, 0.05f, 0.015f), Color.Hex("#FDFCF7"));
        var fill = SceneKit.Part("Cup_Fill", cup.transform, PrimitiveType.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.08f, 0.06f, 0.08f), Color.Hex("#CFE8F3"));
        fill.SetActive(false);
        var teaFill = SceneKit.Part("Cup_Tea_Fill", cup.transform, PrimitiveType.Cylinder, new Vector3(0, 0.062f, 0), new Vector3(0.082f, 0.065f, 0.082f), Color.Hex("#9BB53C"));
        teaFill.SetActive(false);
        Set_Layer(tray.transform, PickAble_Layer);
        tray.GetComponent<GlowingMaterial_Setting>().all_Renders = tray.GetComponentsInChildren<MeshRenderer>(true);
        d.Tray = tray; d.Cup = cup; d.Cup_Fill = fill; d.Cup_Tea_Fill = teaFill;

        // Coffee machine and a stack of cups.
        var coffee = SceneKit.Prop("Coffee_Machine", st, PrimitiveType.Box, new Vector3(-0.45f, Worktop + 0.24f, 3.65f), new Vector3(0.42f, 0.48f, 0.36f), Dark);
        SceneKit.Part("Spout", coffee.transform, PrimitiveType.Box, new Vector3(0, -0.1f, -0.55f), new Vector3(0.3f, 0.1f, 0.2f), Steel);
        SceneKit.Label("Label", st, "COFFEE", new Vector3(-0.45f, Worktop + 0.4f, 3.465f), 0.05f, Color.white, new Vector3(0, 180, 0));
        for (int i = 0; i < 3; i++)
            SceneKit.Part("Cup_Stack_" + i, st, PrimitiveType.Cylinder, new Vector3(0.25f, Worktop + 0.045f + i * 0.07f, 3.55f), new Vector3(0.09f, 0.07f, 0.09f), Color.Hex("#FDFCF7"));

        // Green tea box on the shelf near the coffee machine, with a bag in front of it.
        d.Tea_Packet = Tea_Box("Tea_Packet", st, Packet_Spot, Color.Hex("#6A994E"), "GREEN TEA");
        d.Tea_Bag = Tea_Bag_Item("Tea_Bag", st, Tea_Bag_Spot, Tea_Bag_Look);
        return d;
    }

    /// <summary>What the electric kettle shows while it heats: a glowing ring, a light and steam.</summary>
    internal static GameObject Kettle_On_Effect(string name, Transform parent)
    {
        var onEffect = SceneKit.Empty(name, parent, Kettle_Spot);
        SceneKit.Part("Heat_Ring", onEffect.transform, PrimitiveType.Cylinder, new Vector3(0, -0.012f, 0), new Vector3(0.25f, 0.012f, 0.25f), Color.Hex("#FF6B35"));
        SceneKit.Part("Light", onEffect.transform, PrimitiveType.Sphere, new Vector3(0.105f, 0.055f, -0.045f), new Vector3(0.022f, 0.022f, 0.022f), Color.Hex("#FFD166"));
        Stream("Steam", onEffect.transform, new Vector3(-0.12f, 0.22f, 0), new Vector3(-90, 0, 0), new Color(1, 1, 1, 0.6f), 0.35f, 0.05f, active: true);
        onEffect.SetActive(false);
        return onEffect;
    }

    /// <summary>The saucer the used tea bag is put on.</summary>
    internal static void Bag_Saucer(Transform parent) =>
        SceneKit.Part("Bag_Saucer", parent, PrimitiveType.Cylinder, new Vector3(-1.35f, Worktop + 0.005f, 3.4f), new Vector3(0.12f, 0.01f, 0.12f), Color.white);
}
