namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The stove corner on the east counter: the stove's switch, flame and close-up camera, the shelf above it,
/// the prep counter along the north wall, and the pieces the stove dishes share (salt, pepper, spatula).
/// Each family's own props (the egg dishes', the soups') stand in a group that is shown while one of its
/// dishes is cooked.
/// </summary>
internal sealed class Stove
{
    public GameObject Stove_Button, Stove_Fire_Effect, Stove_Cam, Salt, Pepper, Big_Spoon;
    public Transform Root;

    // The stove's front-left burner, where the pan and the pot stand; the shelf above the east counter;
    // the prep counter along the north wall.
    internal static readonly Vector3 Burner_Spot = new(4.45f, 0.985f, 2.05f);
    internal const float Stove_Shelf_Top = 1.32f, Stove_Shelf_X = 4.8f;
    internal static readonly Vector3 Stove_Standing = new(3.7f, 0f, 2.55f);
    /// <summary>Where a stove dish's serving tray stands on the prep counter, and the row its bowls and toppings stand in.</summary>
    internal static readonly Vector3 Stove_Tray_Spot = new(3.45f, Counter_Top, 3.66f);
    internal const float Topping_Row_Z = 3.64f;
    internal static readonly Color Yolk = Color.Hex("#FFC93C"), Egg_White = Color.Hex("#FFF8E7"), Butter_Yellow = Color.Hex("#FFE66D");

    /// <summary>Builds the stove corner: what every stove dish stands on.</summary>
    internal static Stove Build(KitchenParts k)
    {
        var sc = new Stove { Root = SceneKit.Empty("Stove_Corner", k.Root).transform };
        var r = sc.Root;

        // The stove's switch on the counter's front, below the stove: a knob that turns a quarter.
        var button = SceneKit.Empty("Stove_Button", r, new Vector3(4.235f, 0.8f, Burner_Spot.z));
        SceneKit.Part("Knob", button.transform, PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.08f, 0.03f, 0.08f), Red, new Vector3(0, 0, 90));
        SceneKit.Part("Pointer", button.transform, PrimitiveType.Box, new Vector3(-0.018f, 0.022f, 0), new Vector3(0.012f, 0.035f, 0.01f), Color.white);
        SceneKit.Label("Label", r, "STOVE", new Vector3(4.23f, 0.88f, Burner_Spot.z), 0.035f, Color.white, new Vector3(0, 270, 0));
        button.tag = Open_Able;
        var col = button.AddComponent<BoxCollider>();
        col.size = new Vector3(0.12f, 0.16f, 0.16f); col.isTrigger = true; col.enabled = false;
        button.AddComponent<Openable_Behavioue>();
        var turn = button.AddComponent<Custom_Animator>();
        turn.Open_Sound = All_Intrection_Sounds.Defualt_Open;
        turn._Animation_Handler.Final_Rotation = new Vector3(90f, 0, 0);
        turn._Animation_Handler.Final_Scale = Vector3.zero;
        turn._Animation_Handler.Time_To_Complete = 0.4f;
        Glow_Of(button);
        Set_Layer(button.transform, PickAble_Layer);
        sc.Stove_Button = button;

        // The flame ring under the burner.
        var fire = SceneKit.Empty("Stove_Fire_Effect", r, new Vector3(Burner_Spot.x, 0.975f, Burner_Spot.z));
        // The flames lick up round the pan's or pot's edge, so they show in the close-up.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            SceneKit.Part("Flame_" + i, fire.transform, PrimitiveType.Cone, new Vector3(MathF.Cos(a) * 0.145f, 0.02f, MathF.Sin(a) * 0.145f),
                new Vector3(0.03f, 0.05f, 0.03f), i % 2 == 0 ? Color.Hex("#4895EF") : Orange);
        }
        fire.SetActive(false);
        sc.Stove_Fire_Effect = fire;

        // The close-up: from above the counter's front edge, down onto the burner and the switch below it.
        var cam = new GameObject("Stove_Cam");
        cam.transform.SetParent(r, false);
        cam.transform.position = Burner_Spot + new Vector3(-0.7f, 0.6f, 0f);
        cam.transform.eulerAngles = new Vector3(47f, 90f, 0f);
        var c = cam.AddComponent<Camera>();
        c.depth = 3f; c.fieldOfView = 48f; c.backgroundColor = Color.Hex("#9CC5D8");
        cam.SetActive(false);
        sc.Stove_Cam = cam;

        // The shelf above the east counter.
        SceneKit.Prop("Stove_Shelf", r, PrimitiveType.Box, new Vector3(Stove_Shelf_X, Stove_Shelf_Top - 0.02f, 2.3f), new Vector3(0.44f, 0.04f, 2.0f), Wood);
        SceneKit.Part("Shelf_Bracket_A", r, PrimitiveType.Box, new Vector3(4.96f, Stove_Shelf_Top - 0.1f, 1.4f), new Vector3(0.06f, 0.14f, 0.04f), Dark);
        SceneKit.Part("Shelf_Bracket_B", r, PrimitiveType.Box, new Vector3(4.96f, Stove_Shelf_Top - 0.1f, 3.2f), new Vector3(0.06f, 0.14f, 0.04f), Dark);
        // The prep counter along the north wall, meeting the east counter.
        Counter("Prep_Counter", r, new Vector3(3.875f, 0.45f, 3.7f), new Vector3(2.15f, 0.9f, 0.6f));
        SceneKit.Label("Stove_Sign", r, "STOVE", new Vector3(4.97f, 2.0f, 2.3f), 0.16f, Dark, new Vector3(0, 270, 0));

        // Shared by the egg dishes and the soups: salt, pepper (each with one pick-end and one drop-end
        // list the recipes bind at run time) and the spatula (two of each: it is used twice in an omelette).
        sc.Salt = Shaker("Salt", r, new Vector3(Stove_Shelf_X - 0.08f, Stove_Shelf_Top, 2.0f), Item_Types.Salt, Color.white, "SALT");
        sc.Pepper = Shaker("Pepper", r, new Vector3(Stove_Shelf_X - 0.08f, Stove_Shelf_Top, 1.82f), Item_Types.Pepper, Color.Hex("#343A40"), "PEPPER");
        sc.Big_Spoon = Item("Big_Spoon", r, new Vector3(Stove_Shelf_X - 0.05f, Stove_Shelf_Top, 2.55f), Item_Types.Big_Spoon,
            new Vector3(0.14f, 0.1f, 0.34f), new Vector3(0, 0.05f, 0), Spatula_Look);
        Flight_Lists(sc.Big_Spoon, 2);
        return sc;
    }

    /// <summary>The hands of a stove dish: trays in both hands, everything else in the right.</summary>
    internal static Item_Manager Stove_Hands(KitchenParts k, GameObject station)
    {
        var hands = station.AddComponent<Item_Manager>();
        foreach (Item_Types t in Enum.GetValues<Item_Types>())
            hands.All_Items.Add(new Item(t, t == Item_Types.Tray ? k.Hand_Tray : k.Hand_Right));
        return hands;
    }

    /// <summary>Start place, look target and delivery spot of a stove dish.</summary>
    internal static void Stove_Start(Stove_Recipe r, GameObject station, Stove sc, Vector3 lookAt)
    {
        var s = station.transform;
        r.Start_Standing_Pos = SceneKit.Empty("Start_Standing_Pos", s, Stove_Standing, new Vector3(0, 75, 0));
        r.Start_look_At = SceneKit.Empty("Start_look_At", s, lookAt);
        r.Delivery_Taker_Obj = SceneKit.Empty("Delivery_Taker_Obj", s, Window_Sill + new Vector3(0, 0.005f, 0), new Vector3(0, 90, 0)).transform;
        var utensils = SceneKit.Empty("Utensils", s);
        var refs = station.AddComponent<Utensils_Refrences>();
        refs._Parent = utensils;
        refs.Populate();
        r._Utensils_Refrences = refs;
    }

    /// <summary>A family's props: hidden until one of its dishes is cooked.</summary>
    internal static GameObject Family_Group(string name, Stove sc)
    {
        var g = SceneKit.Empty(name, sc.Root);
        g.SetActive(false);
        return g;
    }

    // ------------------------------------------------------------------ event wiring helpers

    // ------------------------------------------------------------------ clips

    // ------------------------------------------------------------------ looks (base at the origin, y up)

    internal static void Tray_Look(Transform t, float a)
    {
        SceneKit.Part("Board", t, PrimitiveType.Box, new Vector3(0, 0.0125f, 0), new Vector3(0.42f, 0.025f, 0.3f), Alpha(Wood, a));
        SceneKit.Part("Rim_Front", t, PrimitiveType.Box, new Vector3(0, 0.03f, -0.145f), new Vector3(0.42f, 0.02f, 0.012f), Alpha(Color.Hex("#7F5539"), a));
        SceneKit.Part("Rim_Back", t, PrimitiveType.Box, new Vector3(0, 0.03f, 0.145f), new Vector3(0.42f, 0.02f, 0.012f), Alpha(Color.Hex("#7F5539"), a));
    }
}
