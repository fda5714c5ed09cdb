namespace Kitchen;

/// <summary>
/// The stove corner on the east counter: the stove's switch, flame and close-up camera, the shelf above it,
/// the prep counter along the north wall, and the pieces the stove dishes share (salt, pepper, spatula).
/// Each family's own props (the egg dishes', the soups') stand in a group that is shown while one of its
/// dishes is cooked.
/// </summary>
public static partial class Gameplay_2
{
    // The stove's front-left burner, where the pan and the pot stand; the shelf above the east counter;
    // the prep counter along the north wall.
    internal static readonly Vector3 Burner_Spot = new(4.45f, 0.985f, 2.05f);
    internal const float Stove_Shelf_Top = 1.32f, Stove_Shelf_X = 4.8f;
    /// <summary>The surface of a counter's top (its slab lies on the cabinet at 0.92).</summary>
    internal const float Counter_Top = 0.94f;
    internal static readonly Vector3 Stove_Standing = new(3.7f, 0f, 2.55f);
    static readonly Color Yolk = Color.Hex("#FFC93C"), Egg_White = Color.Hex("#FFF8E7"), Butter_Yellow = Color.Hex("#FFE66D");

    /// <summary>What the stove dishes' builders hand each other.</summary>
    internal sealed class Stove_Corner
    {
        public GameObject Stove_Button, Stove_Fire_Effect, Stove_Cam, Salt, Pepper, Big_Spoon;
        public Transform Root;
    }

    static void Build_Stove_Recipes(Kitchen k)
    {
        var sc = Build_Stove_Corner(k);
        var eggs = Build_Egg_Rig(k, sc);
        Build_Omelettes(k, sc, eggs);
        Build_Scrambled_Eggs(k, sc, eggs);
        Build_Soups(k, sc);
    }

    static Stove_Corner Build_Stove_Corner(Kitchen k)
    {
        var sc = new Stove_Corner { Root = SceneKit.Empty("Stove_Corner", k.Root).transform };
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

    /// <summary>A shaker with one pick-end and one drop-end list.</summary>
    static GameObject Shaker(string name, Transform parent, Vector3 pos, Item_Types type, Color cap, string label)
    {
        var go = Item(name, parent, pos, type, new Vector3(0.12f, 0.18f, 0.12f), new Vector3(0, 0.07f, 0), (t, a) => Shaker_Look(t, a, cap, label));
        Flight_Lists(go, 1);
        return go;
    }

    static void Flight_Lists(GameObject item, int n)
    {
        var f = item.GetComponent<Pick_Drop_CustomAnimator>();
        for (int i = 0; i < n; i++) { f.Picked_Event.Add(new ScriptEvent()); f.Drop_Event.Add(new ScriptEvent()); }
    }

    /// <summary>The hands of a stove dish: trays in both hands, everything else in the right.</summary>
    static Item_Manager Stove_Hands(Kitchen k, GameObject station)
    {
        var hands = station.AddComponent<Item_Manager>();
        foreach (Item_Types t in Enum.GetValues<Item_Types>())
            hands.All_Items.Add(new Item(t, t == Item_Types.Tray ? k.Hand_Tray : k.Hand_Right));
        return hands;
    }

    /// <summary>Start place, look target and delivery spot of a stove dish.</summary>
    static void Stove_Start(Stove_Recipe r, GameObject station, Stove_Corner sc, Vector3 lookAt)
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
    static GameObject Family_Group(string name, Stove_Corner sc)
    {
        var g = SceneKit.Empty(name, sc.Root);
        g.SetActive(false);
        return g;
    }

    // ------------------------------------------------------------------ event wiring helpers

    static void On_Pick(GameObject item, Behaviour r, string step) => item.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(r, step);
    static void On_Place(GameObject spot, EngineObject r, string step) => spot.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(r, step);
    static void On_Place(GameObject spot, EngineObject r, string step, object arg) => spot.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(r, step, arg);
    static void On_Pick_End(GameObject item, int i, Behaviour r, string step) => item.GetComponent<Pick_Drop_CustomAnimator>().Picked_Event[i].Bind(r, step);
    static void On_Drop_End(GameObject item, int i, Behaviour r, string step) => item.GetComponent<Pick_Drop_CustomAnimator>().Drop_Event[i].Bind(r, step);

    /// <summary>One pour: picking the item, placing it on its spot, and the markers of the pouring copy.</summary>
    static void On_Pour(Behaviour r, GameObject item, string picked, GameObject spot, string placed, GameObject pour, params string[] markers)
    {
        On_Pick(item, r, picked);
        On_Place(spot, r, placed);
        On_Markers(pour, r, markers);
    }

    /// <summary>Sets each scene-object field of a controller from the builder's field of the same name.</summary>
    static void Fill_From<[global::System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(global::System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicFields)] T>(Stove_Recipe r, T parts)
    {
        foreach (var f in typeof(T).GetFields())
        {
            if (f.FieldType != typeof(GameObject)) continue;
            var target = r.GetType().GetField(f.Name);
            if (target != null && target.FieldType == typeof(GameObject)) target.SetValue(r, f.GetValue(parts));
        }
    }

    /// <summary>Binds the markers of an animated copy, in order; several steps in one string (a|b) share a marker.</summary>
    static void On_Markers(GameObject effect, Behaviour r, params string[] steps)
    {
        var h = effect.GetComponent<AnimmationEventHandler>();
        for (int i = 0; i < steps.Length; i++)
        {
            while (h.My_events.Count <= i) h.My_events.Add(new ScriptEvent());
            foreach (var step in steps[i].Split('|')) h.My_events[i].Bind(r, step);
        }
    }

    // ------------------------------------------------------------------ clips

    /// <summary>Tips over towards -z (the burner, seen from the counter behind it) and back: markers at start, end and done.</summary>
    static AnimationClip Tip_Clip(string name, float angle, float length = 2.6f)
    {
        var c = new AnimationClip(name, length);
        float hold = length - 0.7f;
        c.AddTrack("", TrackProperty.EulerRotation, AnimationCurve.Smooth((0f, 0f), (0.6f, -angle), (hold, -angle), (length - 0.2f, 0f)),
            AnimationCurve.Constant(0, length, 0f), AnimationCurve.Constant(0, length, 0f));
        c.AddMarker(0.65f, "Call_Animation_Event");
        c.AddMarker(hold - 0.05f, "Call_Animation_Event");
        c.AddMarker(length - 0.1f, "Call_Animation_Event");
        return c;
    }

    /// <summary>Shakes over a bowl or plate: tilts upside down and jiggles; markers at start, end and done.</summary>
    static AnimationClip Shake_Clip(string name)
    {
        var c = new AnimationClip(name, 2.4f);
        c.AddTrack("", TrackProperty.EulerRotation, AnimationCurve.Constant(0, 2.4f, 0f), AnimationCurve.Constant(0, 2.4f, 0f),
            AnimationCurve.Smooth((0f, 0f), (0.4f, 150f), (0.7f, 130f), (1.0f, 155f), (1.3f, 130f), (1.6f, 150f), (2.1f, 0f)));
        c.AddMarker(0.45f, "Call_Animation_Event");
        c.AddMarker(1.6f, "Call_Animation_Event");
        c.AddMarker(2.3f, "Call_Animation_Event");
        return c;
    }

    /// <summary>Stirs in circles about the vertical; markers at the times given.</summary>
    static AnimationClip Stir_Clip(string name, float length, params float[] markers)
    {
        var c = new AnimationClip(name, length);
        c.AddTrack("Body", TrackProperty.EulerRotation, AnimationCurve.Constant(0, length, 0f),
            AnimationCurve.Linear(0f, 0f, length, 360f * length), AnimationCurve.Smooth((0f, 0f), (length * 0.5f, 12f), (length, 0f)));
        foreach (var t in markers) c.AddMarker(t, "Call_Animation_Event");
        return c;
    }

    // ------------------------------------------------------------------ looks (base at the origin, y up)

    static void Shaker_Look(Transform t, float a, Color cap, string label)
    {
        SceneKit.Part("Body", t, PrimitiveType.Cylinder, new Vector3(0, 0.055f, 0), new Vector3(0.06f, 0.11f, 0.06f), Alpha(new Color(0.92f, 0.95f, 0.97f, 0.95f), a));
        SceneKit.Part("Cap", t, PrimitiveType.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.062f, 0.025f, 0.062f), Alpha(cap, a));
        if (a >= 1f) SceneKit.Label("Label", t, label, new Vector3(-0.032f, 0.06f, 0), 0.014f, Dark, new Vector3(0, 270, 0));
    }

    static void Spatula_Look(Transform t, float a)
    {
        SceneKit.Part("Handle", t, PrimitiveType.Box, new Vector3(0, 0.015f, -0.09f), new Vector3(0.025f, 0.02f, 0.2f), Alpha(Dark, a));
        SceneKit.Part("Blade", t, PrimitiveType.Box, new Vector3(0, 0.01f, 0.06f), new Vector3(0.09f, 0.006f, 0.11f), Alpha(Steel, a));
    }

    static void Bowl_Look(Transform t, float a, Color c, float size = 0.2f)
    {
        SceneKit.Part("Base", t, PrimitiveType.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(size * 0.55f, 0.02f, size * 0.55f), Alpha(c, a));
        SceneKit.Part("Wall", t, PrimitiveType.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(size, 0.06f, size), Alpha(c, a * 0.95f));
    }

    /// <summary>A flat disc of food shown in a pan, pot or bowl.</summary>
    static GameObject Disc(string name, Transform parent, float y, float size, Color c, bool shown = false)
    {
        var d = SceneKit.Part(name, parent, PrimitiveType.Cylinder, new Vector3(0, y, 0), new Vector3(size, 0.012f, size), c);
        d.SetActive(shown);
        return d;
    }

    /// <summary>A disc of food in a tipping vessel, shown, with an idle "Drain" state that shrinks it to <paramref name="left"/> as it is poured out.</summary>
    static GameObject Draining_Disc(string name, Transform parent, float y, float size, Color c, string clip, float length, float left)
    {
        var d = Disc(name, parent, y, size, c, shown: true);
        var drain = new AnimationClip(clip, length);
        drain.Scale("", new Vector3(size, 0.012f, size), new Vector3(left, 0.004f, left), 0.1f, length - 0.1f);
        var anim = d.AddComponent<Animator>();
        anim.AddState("Drain", drain);
        anim.enabled = false;
        return d;
    }

    /// <summary>A few pieces of food (chopped toppings) scattered in a small circle.</summary>
    static GameObject Pieces(string name, Transform parent, Vector3 at, float radius, Color c, int n = 6, bool shown = false, float size = 0.025f)
    {
        var g = SceneKit.Empty(name, parent, at);
        for (int i = 0; i < n; i++)
        {
            float ang = i * 2.4f, rr = radius * (0.35f + 0.65f * ((i * 37) % 10) / 10f);
            SceneKit.Part("Piece_" + i, g.transform, PrimitiveType.Box, new Vector3(MathF.Cos(ang) * rr, 0.006f, MathF.Sin(ang) * rr), new Vector3(size, size * 0.6f, size * 0.8f), c,
                new Vector3(0, i * 47f, 0));
        }
        g.SetActive(shown);
        return g;
    }
}
