namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The blender drinks: the blender on the east counter (shared), and under each drink's station its own
/// bowls in the fridge and freezer, jug, glass, plate, milk, sugar and topping, so the counter shows only
/// what the order in hand needs. One builder makes every drink from its look (each drink's station gives its own).
/// </summary>
internal sealed class Blender
{
    /// <summary>The blender's switch, which every drink's step turns on.</summary>
    public GameObject Switch;

    // The ice-cream tub waits at the counter's back edge, beyond the blender's switch as seen from the room, so it
    // never stands between the player and the switch.
    internal static readonly Vector3 Blender_Spot = new(4.68f, Worktop, 0.95f), Shake_Plate_Spot = new(4.52f, Worktop, 0.5f),
        Shake_Milk_Spot = new(4.7f, Worktop, 1.32f), Shake_Sugar_Spot = new(4.7f, Worktop, 1.56f), Shake_Powder_Spot = new(4.8f, Worktop, 1.76f),
        Shake_Topping_Spot = new(4.7f, Worktop, 0.16f), Tub_Spot = new(4.8f, Worktop, 0.5f), Scooper_Spot = new(4.36f, Worktop + 0.01f, 1.02f),
        // Near the front of the fridge's shelf and the freezer's floor, where the player at the open door sees them.
        Fridge_Bowl_Spot = new(4.3f, KitchenRoom.Fridge_Shelf, -1.98f), Freezer_Bowl_Spot = new(4.3f, KitchenRoom.Freezer_Floor, -1.95f),
        Freezer_Tub_Spot = new(4.3f, KitchenRoom.Freezer_Floor, -2.17f);

    /// <summary>What one blender drink looks like and which of the family's pieces it has.</summary>
    internal sealed record Shake_Look(string Fruit_Label, Color Fruit, Color Drink, string Powder_Label, Color Powder);


    /// <summary>The blender's base and its switch: kitchen furniture every drink uses.</summary>
    internal static GameObject Build_Blender_Base(KitchenParts k)
    {
        var st = SceneKit.Empty("Blender", k.Stations, Blender_Spot).transform;
        SceneKit.Prop("Base", st, PrimitiveType.Box, new Vector3(0, 0.06f, 0), new Vector3(0.22f, 0.12f, 0.22f), Color.Hex("#ADB5BD"));
        SceneKit.Part("Collar", st, PrimitiveType.Cylinder, new Vector3(0, 0.125f, 0), new Vector3(0.17f, 0.01f, 0.17f), Dark);
        SceneKit.Label("Label", st, "BLENDER", new Vector3(-0.112f, 0.095f, 0), 0.022f, Dark, new Vector3(0, 270, 0));
        var sw = SceneKit.Prop("Blender_Switch", st, PrimitiveType.Cylinder, new Vector3(-0.115f, 0.045f, 0), new Vector3(0.05f, 0.015f, 0.05f), Red, euler: new Vector3(0, 0, 90));
        sw.tag = Interact_Able;
        var col = sw.GetComponent<BoxCollider>();
        // The switch is a small knob; while it is asked for, the look anywhere on the base's front takes it.
        col.size = new Vector3(4f, 3f, 4.4f); col.isTrigger = true; col.enabled = false;
        sw.AddComponent<item_Interactable>().My_events.Add(new ScriptEvent());
        Glow_Of(sw);
        Set_Layer(sw.transform, PickAble_Layer);
        return sw;
    }

    /// <summary>Builds the blender; the fridge and freezer doors glow when a drink's step offers them.</summary>
    internal static Blender Build(KitchenParts k)
    {
        var blender = new Blender { Switch = Build_Blender_Base(k) };
        Glow_Of(k.Fridge_Door); Glow_Of(k.Freezer_Door);
        return blender;
    }

    /// <summary>Builds one drink's pieces around the blender for its controller <paramref name="c"/>, and wires them.</summary>
    internal static void Build_Shake(KitchenParts k, BlenderDrinkStation own, Blender_Drink c, Shake_Look look, GameObject blenderSwitch)
    {
        var station = c.gameObject;
        var s = station.transform;
        var ice = c as Blender_IceCream_Drink;
        Station_Basics(k, c, new Vector3(3.4f, 0f, -0.6f), Vector3.zero, new Vector3(4.13f, 1.2f, -2.1f),
            new[] { Item_Types.Bowl, Item_Types.Blender_Jug, Item_Types.Liquid_Milk, Item_Types.Container_Sugar, Item_Types.Creem_Cone,
                Item_Types.Cocoa_Powder, Item_Types.Coofee_Grains, Item_Types.Ketchap_Bottle }, new[] { Item_Types.Plate });
        c.Fridge_Door_Orignal = k.Fridge_Door;
        c.Freezer_Door_Orignal = k.Freezer_Door;
        c.Blender = blenderSwitch;

        // ---- the jug on the blender: glass, blades, cap, and the mix inside (shown as things go in).
        var jug = Item("Blender_Jug", s, Blender_Spot + new Vector3(0, 0.13f, 0), Item_Types.Blender_Jug, new Vector3(0.2f, 0.32f, 0.2f), new Vector3(0, 0.16f, 0), (t, a) =>
        {
            SceneKit.Part("Jar", t, PrimitiveType.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(0.16f, 0.28f, 0.16f), new Color(0.82f, 0.92f, 1f, 0.35f));
            // A solid foot: through the clear glass the jar otherwise seems to hover over the base.
            SceneKit.Part("Foot", t, PrimitiveType.Cylinder, new Vector3(0, 0.008f, 0), new Vector3(0.168f, 0.016f, 0.168f), Dark);
            SceneKit.Part("Handle", t, PrimitiveType.Box, new Vector3(0, 0.15f, 0.1f), new Vector3(0.03f, 0.18f, 0.04f), Dark);
            SceneKit.Part("Blades", t, PrimitiveType.Box, new Vector3(0, 0.02f, 0), new Vector3(0.1f, 0.008f, 0.02f), Steel);
        }, Face_West);
        var mix = SceneKit.Empty("Mix", jug.transform);
        c.Blender_Strawberry = SceneKit.Part("Blender_Strawberry", mix.transform, PrimitiveType.Cylinder, new Vector3(0, 0.045f, 0), new Vector3(0.14f, 0.06f, 0.14f), look.Fruit_Label != null ? look.Fruit : look.Drink);
        c.Blender_IceCubes = SceneKit.Empty("Blender_IceCubes", mix.transform);
        for (int i = 0; i < 4; i++)
            SceneKit.Part("Cube_" + i, c.Blender_IceCubes.transform, PrimitiveType.Box, new Vector3((i % 2 - 0.5f) * 0.06f, 0.09f + (i / 2) * 0.02f, (i / 2 - 0.5f) * 0.05f),
                new Vector3(0.04f, 0.04f, 0.04f), new Color(0.9f, 0.97f, 1f, 0.85f), new Vector3(0, i * 25, 10));
        c.Blender_Milk = SceneKit.Part("Blender_Milk", mix.transform, PrimitiveType.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(0.145f, 0.1f, 0.145f), Color.Hex("#FDFBF3"));
        foreach (var part in new[] { c.Blender_Strawberry, c.Blender_IceCubes, c.Blender_Milk }) part.SetActive(false);
        var cap = SceneKit.Empty("Blender_Cap", jug.transform, new Vector3(0, 0.285f, 0));
        SceneKit.Part("Lid", cap.transform, PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.17f, 0.02f, 0.17f), Dark);
        SceneKit.Part("Knob", cap.transform, PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(0.05f, 0.02f, 0.05f), Dark);
        var capAnim = cap.AddComponent<Custom_Animator>();
        capAnim._Animation_Handler.Final_Position = new Vector3(0, 0.12f, 0);
        capAnim._Animation_Handler.Final_Rotation = new Vector3(0, 0, 35f);
        capAnim._Animation_Handler.Final_Scale = Vector3.zero;
        capAnim._Animation_Handler.Time_To_Complete = 0.35f;
        // Blending: the mix swirls while the blender runs.
        var swirl = new AnimationClip("Blend", 0.5f, loop: true);
        swirl.AddTrack("Mix", TrackProperty.EulerRotation, AnimationCurve.Smooth((0f, 0f), (0.25f, 4f), (0.5f, 0f)), AnimationCurve.Linear(0f, 0f, 0.5f, 360f), AnimationCurve.Constant(0, 0.5f, 0f));
        var jugAnim = jug.AddComponent<Animator>();
        jugAnim.AddState("Blend", swirl);
        jugAnim.enabled = false;
        Glow_Of(jug).Use_Animation = false;
        c.Blender_Jug = jug; c.Blender_Cap = cap; c.Blender_Jug_Anim_Object = mix;
        c.Dummy_Jug_Pos = SceneKit.Empty("Dummy_Jug_Pos", s, Blender_Spot + new Vector3(0, 0.13f, 0), Face_West);

        // ---- bowls in the fridge and the freezer.
        Action<Transform, float> BowlOf(Color content, string label, bool cubes) => (t, a) =>
        {
            SceneKit.Part("Bowl", t, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.17f, 0.06f, 0.17f), Alpha(Color.Hex("#F1FAEE"), a));
            if (a >= 1f && label != null) SceneKit.Label("Label", t, label, new Vector3(0, 0.03f, -0.087f), 0.016f, Dark, new Vector3(0, 180, 0));
            if (a < 1f) return;
        };
        GameObject Contents(GameObject bowl, Color color, bool cubes)
        {
            var inside = SceneKit.Empty("Inside", bowl.transform);
            for (int i = 0; i < 5; i++)
                SceneKit.Part("Piece_" + i, inside.transform, cubes ? PrimitiveType.Box : PrimitiveType.Sphere,
                    new Vector3(MathF.Cos(i * 1.26f) * 0.04f, 0.07f, MathF.Sin(i * 1.26f) * 0.04f), new Vector3(0.04f, 0.04f, 0.04f), color, new Vector3(0, i * 30, 0));
            var glow = bowl.GetComponent<GlowingMaterial_Setting>();
            if (glow != null) glow.all_Renders = bowl.GetComponentsInChildren<MeshRenderer>(true);
            return inside;
        }
        var iceColor = new Color(0.88f, 0.96f, 1f, 0.9f);
        // The bowls' colliders take the look 10 cm round the bowl and over its rim, so a player who sees the
        // bowl at a slant past the cabinet's side hits it.
        var bowlSize = new Vector3(0.4f, 0.3f, 0.4f); var bowlCenter = new Vector3(0, 0.1f, 0);
        var fruitBowl = Item(look.Fruit_Label != null ? "Bowl_" + Title(look.Fruit_Label) : "Bowl_Fruit", s, Fridge_Bowl_Spot, Item_Types.Bowl, bowlSize, bowlCenter,
            BowlOf(look.Fruit, look.Fruit_Label, false), Face_West);
        c.Bowl_Strawberry = fruitBowl;
        c.Strawberry_Inside_Bowl = Contents(fruitBowl, look.Fruit_Label != null ? look.Fruit : look.Drink, false);
        if (look.Fruit_Label == null) fruitBowl.SetActive(false);   // no fruit in this drink
        var iceBowl = Item("Bowl_IceCubes", s, Freezer_Bowl_Spot, Item_Types.Bowl, bowlSize, bowlCenter, BowlOf(iceColor, "ICE", true), Face_West);
        c.Bowl_IceCubes = iceBowl;
        c.Icecubes_Inside_Bowl = Contents(iceBowl, iceColor, true);
        // After tipping, the bowls wait on the counter's back edge.
        c.Dummy_Strawberry_Mixture_Pouring_Effect_Pos = SceneKit.Empty("Dummy_Strawberry_Mixture_Pouring_Effect_Pos", s, new Vector3(4.82f, Worktop, 1.12f), Face_West);
        c.Dummy_IceCubes_Mixture_Pouring_Effect_Pos = SceneKit.Empty("Dummy_IceCubes_Mixture_Pouring_Effect_Pos", s, new Vector3(4.82f, Worktop, 0.76f), Face_West);

        // ---- the glass on the plate, and the plate carried to the window.
        var plate = Item("Plate", s, Shake_Plate_Spot, Item_Types.Plate, new Vector3(0.28f, 0.22f, 0.28f), new Vector3(0, 0.1f, 0), (t, a) =>
            SceneKit.Part("Dish", t, PrimitiveType.Cylinder, new Vector3(0, 0.008f, 0), new Vector3(0.26f, 0.016f, 0.26f), Color.white), Face_West);
        c.Plate = plate;
        c.Shake_Glass_Parent = SceneKit.Empty("Shake_Glass_Parent", plate.transform, new Vector3(0, 0.016f, 0));
        var glass = SceneKit.Empty("Shake_Glass", s, Shake_Plate_Spot + new Vector3(0, 0.016f, 0));
        SceneKit.Part("Glass", glass.transform, PrimitiveType.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.09f, 0.16f, 0.09f), new Color(0.85f, 0.95f, 1f, 0.35f));
        var fill = SceneKit.Part("Fill", glass.transform, PrimitiveType.Cylinder, new Vector3(0, 0.005f, 0), new Vector3(0.082f, 0.001f, 0.082f), look.Drink);
        var fillClip = new AnimationClip("Fill", 1.4f);
        fillClip.AddTrack("Fill", TrackProperty.Scale, AnimationCurve.Constant(0, 1.4f, 0.082f), AnimationCurve.Linear(0f, 0.001f, 1.4f, 0.135f), AnimationCurve.Constant(0, 1.4f, 0.082f));
        fillClip.AddTrack("Fill", TrackProperty.Position, AnimationCurve.Constant(0, 1.4f, 0f), AnimationCurve.Linear(0f, 0.005f, 1.4f, 0.075f), AnimationCurve.Constant(0, 1.4f, 0f));
        // The fill is out of sight until the pour starts it.
        fill.SetActive(false);
        fillClip.SetActive("Fill", (0f, true));
        var glassAnim = glass.AddComponent<Animator>();
        glassAnim.AddState("Fill", fillClip);
        glassAnim.enabled = false;
        // The glass receives the jug, and stays to be filled.
        glass.tag = Receive_Able;
        var gCol = glass.AddComponent<BoxCollider>();
        gCol.size = new Vector3(0.24f, 0.34f, 0.24f); gCol.center = new Vector3(0, 0.16f, 0); gCol.isTrigger = true; gCol.enabled = false;
        var gRecv = glass.AddComponent<Receive_item_Behaviour>();
        gRecv.Place_Item_here = SceneKit.Empty("Pour_Point", glass.transform, new Vector3(0.12f, 0.25f, 0)).transform;
        gRecv.Can_Disable_Object = false;
        // The glass's animator fills it; the glow must not take its first child for a hint to reset.
        Glow_Of(glass).Use_Animation = false;
        Set_Layer(glass.transform, PickAble_Layer);
        c.Shake_Glass = glass;

        // ---- milk and sugar.
        c.Milk = Item("Milk", s, Shake_Milk_Spot, Item_Types.Liquid_Milk, new Vector3(0.12f, 0.24f, 0.12f), new Vector3(0, 0.11f, 0), Milk_Look, Face_West);
        c.Sugar_Container = Item("Sugar_Container", s, Shake_Sugar_Spot, Item_Types.Container_Sugar, new Vector3(0.16f, 0.22f, 0.16f), new Vector3(0, 0.1f, 0), Sugar_Look, Face_West);

        // ---- ghost spots above the jug and the glass; pouring copies on the wall side, tipping towards the room.
        var overJug = Blender_Spot + new Vector3(0.12f, 0.5f, 0);
        var bowlGhost = Ghost("Dummy_Bowl_Adding_Effect", s, overJug, Face_West, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.06f, 0), BowlOf(iceColor, null, false));
        c.Dummy_Bowl_Adding_Effect = bowlGhost;
        c.Dummy_Milk_Pouring_Effect = Ghost("Dummy_Milk_Pouring_Effect", s, overJug, Face_West, new Vector3(0.3f, 0.36f, 0.3f), new Vector3(0, 0.12f, 0), Milk_Look);
        c.Dummy_Suger_Poring_Effect = Ghost("Dummy_Suger_Poring_Effect", s, overJug, Face_West, new Vector3(0.3f, 0.32f, 0.3f), new Vector3(0, 0.1f, 0), Sugar_Look);
        foreach (var spot in new[] { bowlGhost, c.Dummy_Milk_Pouring_Effect, c.Dummy_Suger_Poring_Effect }) Hovers_Over(spot, jug);
        c.Actual_Strawbery_PouringEffect = Pour("Actual_Strawbery_PouringEffect", s, overJug, BowlOf(look.Fruit, look.Fruit_Label, false), Tilt_Clip("Fruit_Tip", 120f));
        Contents(c.Actual_Strawbery_PouringEffect, look.Fruit_Label != null ? look.Fruit : look.Drink, false);
        c.Actual_Icecubes_PouringEffect = Pour("Actual_Icecubes_PouringEffect", s, overJug, BowlOf(iceColor, "ICE", true), Tilt_Clip("Ice_Tip", 120f));
        Contents(c.Actual_Icecubes_PouringEffect, iceColor, true);
        c.Actual_Milk_Pouring_Effect = Pour("Actual_Milk_Pouring_Effect", s, overJug, Milk_Look, Tilt_Clip("Milk_Pour", 110f));
        c.Actual_Sugar_PouringEffect = Pour("Actual_Sugar_PouringEffect", s, overJug, Sugar_Look, Tilt_Clip("Sugar_Pour", 115f));
        var jugMouth = Blender_Spot + new Vector3(0, 0.42f, 0);
        c.Milk_Effect = Stream("Milk_Effect", s, jugMouth, new Vector3(90, 0, 0), Color.Hex("#FDFBF3"), 1.1f, 0.03f);
        c.Sugar_Particle_Effect = Stream("Sugar_Particle_Effect", s, jugMouth, new Vector3(90, 0, 0), Color.white, 0.9f, 0.018f);

        // Pouring the drink: a copy of the jug tips over the glass while its drink drains.
        var overGlass = Shake_Plate_Spot + new Vector3(0.13f, 0.2f, 0);
        c.Actual_Shake_Pouring_Effect = Pour("Actual_Shake_Pouring_Effect", s, overGlass, (t, a) =>
        {
            SceneKit.Part("Jar", t, PrimitiveType.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(0.16f, 0.28f, 0.16f), new Color(0.82f, 0.92f, 1f, 0.35f));
            // A solid foot: through the clear glass the jar otherwise seems to hover over the base.
            SceneKit.Part("Foot", t, PrimitiveType.Cylinder, new Vector3(0, 0.008f, 0), new Vector3(0.168f, 0.016f, 0.168f), Dark);
            SceneKit.Part("Handle", t, PrimitiveType.Box, new Vector3(0.1f, 0.15f, 0), new Vector3(0.04f, 0.18f, 0.03f), Dark);
        }, Tilt_Clip("Jug_Pour", 105f));
        var drink = SceneKit.Empty("Drink", c.Actual_Shake_Pouring_Effect.transform.GetChild(0));
        SceneKit.Part("Blend", drink.transform, PrimitiveType.Cylinder, new Vector3(0, 0.09f, 0), new Vector3(0.145f, 0.18f, 0.145f), look.Drink);
        var drain = drink.AddComponent<Animation>();
        drain.clip = new AnimationClip("Drain", 1.2f).Scale("", Vector3.one, new Vector3(1f, 0.05f, 1f), 0f, 1.2f);
        drain.playAutomatically = false;
        drain.enabled = false;
        c._Shake_Reducing_Animation = drain;
        c.Blender_Pouring_Effect = Stream("Blender_Pouring_Effect", s, Shake_Plate_Spot + new Vector3(0.02f, 0.3f, 0), new Vector3(90, 0, 0), look.Drink, 1.0f, 0.035f);

        // ---- the topping.
        own.Build_Topping(c, s, glass);

        // ---- ice cream: the tub in the freezer, its landing spot by the blender, and the scooper's three moves.
        if (ice != null) Build_IceCream(ice, s, mix.transform);
        if (look.Powder_Label != null)
        {
            // The powder pack by the sugar, its ghost and pouring copy over the jug, its stream, and the powder in the jug.
            string n = own.Powder_Name;
            var pack = Item(n + "_Powder", s, Shake_Powder_Spot, own.Powder_Item,
                new Vector3(0.16f, 0.24f, 0.16f), new Vector3(0, 0.11f, 0), Pack_Look(look.Powder, look.Powder_Label), Face_West);
            var ghost = Ghost("Dummy_" + n + "_Powder_PouringEffect", s, overJug, Face_West, new Vector3(0.3f, 0.32f, 0.3f), new Vector3(0, 0.1f, 0), Pack_Look(look.Powder, null));
            Hovers_Over(ghost, jug);
            var pour = Pour("Actual_" + n + "_Powder_PouringEffect", s, overJug, Pack_Look(look.Powder, look.Powder_Label), Tilt_Clip(n + "_Pour", 120f));
            var stream = Stream(n + "_Powder_Particle_Effect", s, jugMouth, new Vector3(90, 0, 0), look.Powder, 0.9f, 0.02f);
            var inJug = Powder_In_Jug(mix.transform, look.Powder);
            own.Take_Powder(c, s, new Powder_Parts(pack, ghost, pour, stream, inJug));
        }

        Wire_Shake(k, own, c, bowlGhost);
        // The topping goes on the drink, and the finished drink is carried on its plate.
        if (c.Dummy_Creem_Adding_Effect != null) Action_Label.Set(c.Dummy_Creem_Adding_Effect, "Place on the shake");
        Action_Label.Set(c.Plate, "Pick up the shake");
    }

    internal static GameObject Powder_In_Jug(Transform mix, Color color)
    {
        var p = SceneKit.Part("Powder_In_Jug", mix, PrimitiveType.Cylinder, new Vector3(0, 0.205f, 0), new Vector3(0.12f, 0.012f, 0.12f), color);
        p.SetActive(false);
        return p;
    }

    internal static void Build_IceCream(Blender_IceCream_Drink ice, Transform s, Transform mix)
    {
        var cream = Color.Hex("#FFF3D6");
        // The tub: IceCream/Body/Top/Cap, the cap lifting off when the tub is at the blender.
        var tub = Item("IceCream", s, Freezer_Tub_Spot, Item_Types.Bowl, new Vector3(0.18f, 0.14f, 0.18f), new Vector3(0, 0.06f, 0), (t, a) => { }, Face_West);
        var body = SceneKit.Empty("Body", tub.transform);
        var top = SceneKit.Empty("Top", body.transform, new Vector3(0, 0.11f, 0));
        var capPivot = SceneKit.Empty("Cap", top.transform);
        SceneKit.Part("Lid", capPivot.transform, PrimitiveType.Cylinder, new Vector3(0, 0.006f, 0), new Vector3(0.155f, 0.012f, 0.155f), Color.Hex("#E76F51"));
        var capFlight = capPivot.AddComponent<Pick_Drop_CustomAnimator>();
        capFlight._Animation_Handler.Final_Position = new Vector3(0, 0.05f, 0.14f);
        capFlight._Animation_Handler.Final_Rotation = new Vector3(-70f, 0, 0);
        capFlight._Animation_Handler.Final_Scale = Vector3.zero;
        capFlight._Animation_Handler.Time_To_Complete = 0.4f;
        SceneKit.Part("Tub", body.transform, PrimitiveType.Cylinder, new Vector3(0, 0.055f, 0), new Vector3(0.15f, 0.11f, 0.15f), Color.Hex("#FFFFFF"));
        SceneKit.Label("Label", body.transform, "ICE CREAM", new Vector3(0, 0.06f, -0.077f), 0.014f, Color.Hex("#E76F51"), new Vector3(0, 180, 0));
        SceneKit.Part("Cream", body.transform, PrimitiveType.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.14f, 0.01f, 0.14f), cream);
        ice.IceCream_Scoop = SceneKit.Part("IceCream_Scoop", body.transform, PrimitiveType.Sphere, new Vector3(0.02f, 0.11f, 0.02f), new Vector3(0.05f, 0.035f, 0.05f), cream);
        tub.GetComponent<GlowingMaterial_Setting>().all_Renders = tub.GetComponentsInChildren<MeshRenderer>(true);
        Reach_Over(tub, tub, 0.04f);
        Set_Layer(tub.transform, PickAble_Layer);
        ice.IceCream = tub;
        ice.Dummy_IceCream_Adding_Effect = Ghost("Dummy_IceCream_Adding_Effect", s, Tub_Spot, Face_West, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.08f, 0), (t, a) =>
            SceneKit.Part("Tub", t, PrimitiveType.Cylinder, new Vector3(0, 0.055f, 0), new Vector3(0.15f, 0.11f, 0.15f), Alpha(Color.white, a)));
        // The tub's spot on the worktop, not the oven in the cabinet under it.
        Action_Label.Set(ice.Dummy_IceCream_Adding_Effect, "Place by the blender");
        ice.IceCream_Scoop2 = SceneKit.Part("IceCream_Scoop2", mix, PrimitiveType.Sphere, new Vector3(0, 0.23f, 0), new Vector3(0.06f, 0.045f, 0.06f), cream);
        ice.IceCream_Scoop2.SetActive(false);

        // The scooper: into the tub, over to the jug with a scoop, back to its place.
        var overTub = Tub_Spot + new Vector3(0, 0.16f, 0);
        var overJug = Blender_Spot + new Vector3(0, 0.48f, 0);
        GameObject Scooper(string name, Vector3 from, Vector3 to, bool withScoop, bool shown)
        {
            var go = SceneKit.Empty(name, s, from);
            SceneKit.Part("Handle", go.transform, PrimitiveType.Box, new Vector3(0, 0.07f, 0), new Vector3(0.014f, 0.14f, 0.02f), Steel);
            SceneKit.Part("Grip", go.transform, PrimitiveType.Box, new Vector3(0, 0.12f, 0), new Vector3(0.02f, 0.05f, 0.026f), Dark);
            SceneKit.Part("Scoop", go.transform, PrimitiveType.Sphere, new Vector3(0, -0.005f, 0), new Vector3(0.045f, 0.03f, 0.045f), Steel);
            if (withScoop) SceneKit.Part("Ball", go.transform, PrimitiveType.Sphere, new Vector3(0, -0.02f, 0), new Vector3(0.05f, 0.04f, 0.05f), cream);
            var f = go.AddComponent<Pick_Drop_CustomAnimator>();
            f._Animation_Handler.Final_Position = to - from;
            f._Animation_Handler.Final_Rotation = Vector3.zero;
            f._Animation_Handler.Final_Scale = Vector3.zero;
            f._Animation_Handler.Time_To_Complete = 1.1f;
            f.Pick_Sound = All_Intrection_Sounds.None;
            go.SetActive(shown);
            return go;
        }
        ice.Scooper1 = Scooper("Scooper1", Scooper_Spot + new Vector3(0, 0.02f, 0), overTub - new Vector3(0, 0.06f, 0), false, true);
        ice.Scooper2 = Scooper("Scooper2", overTub - new Vector3(0, 0.06f, 0), overJug, true, false);
        ice.Scooper3 = Scooper("Scooper3", overJug, Scooper_Spot + new Vector3(0, 0.02f, 0), false, false);
    }

    /// <summary>Which event of which object calls which blender-drink step.</summary>
    internal static void Wire_Shake(KitchenParts k, BlenderDrinkStation own, Blender_Drink c, GameObject bowlGhost)
    {
        void Picked(GameObject item, string step) => On_Picked(c, item, step);
        void Placed(GameObject spot, string step) => On_Placed(c, spot, step);
        void Markers(GameObject pour, params string[] steps) => On_Marks(c, pour, steps);
        void Pour_Steps(GameObject item, string picked, GameObject ghost, string placed, GameObject pour, string start, string end, string done) =>
            On_Pour_Steps(c, item, picked, ghost, placed, pour, start, end, done);

        Picked(c.Bowl_Strawberry, nameof(Blender_Drink.Shake_001_Bowl_Picked_from_Fridge));
        Picked(c.Bowl_IceCubes, nameof(Blender_Drink.Shake_011_Bowl_Picked_from_Fridge));
        // Both bowls are tipped in from the one spot over the jug: the placing runs the step of the bowl in hand.
        var router = bowlGhost.AddComponent<Placed_Item_Switch>();
        router.For(c.Bowl_Strawberry).Bind(c, nameof(Blender_Drink.Shake_002_Add_Strawbarries_To_Blender));
        router.For(c.Bowl_IceCubes).Bind(c, nameof(Blender_Drink.Shake_012_Add_IceCubes_To_Blender));
        bowlGhost.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(router, nameof(Placed_Item_Switch.Item_Placed));
        Markers(c.Actual_Strawbery_PouringEffect, nameof(Blender_Drink.Shake_003_Strawbarries_Adding_Effect_Start),
            nameof(Blender_Drink.Shake_004_Strawbarries_Adding_Effect_Ended), nameof(Blender_Drink.Shake_005_Done_Adding_Strawbarries));
        Markers(c.Actual_Icecubes_PouringEffect, nameof(Blender_Drink.Shake_013_IceCubes_Adding_Effect_Start),
            nameof(Blender_Drink.Shake_014_IceCubes_Adding_Effect_Ended), nameof(Blender_Drink.Shake_015_Done_Adding_IceCubes));

        Pour_Steps(c.Milk, nameof(Blender_Drink.Shake_02_Milk_Picked), c.Dummy_Milk_Pouring_Effect, nameof(Blender_Drink.Shake_022_Add_Milk_To_Blender), c.Actual_Milk_Pouring_Effect,
            nameof(Blender_Drink.Shake_023_Milk_Adding_Effect_Start), nameof(Blender_Drink.Shake_024_Milk_Adding_Effect_Ended), nameof(Blender_Drink.Shake_025_Done_Adding_Milk));
        Pour_Steps(c.Sugar_Container, nameof(Blender_Drink.Shake_03_Sugar_Picked), c.Dummy_Suger_Poring_Effect, nameof(Blender_Drink.Shake_031_Add_Sugar_To_Blender), c.Actual_Sugar_PouringEffect,
            nameof(Blender_Drink.Shake_032_Sugar_Adding_Effect_Start), nameof(Blender_Drink.Shake_033_Sugar_Adding_Effect_Ended), nameof(Blender_Drink.Shake_034_Done_Adding_Sugar));

        c.Blender.GetComponent<item_Interactable>().My_events[0].Bind(c, nameof(Blender_Drink.Shake_04_Turn_ON_Blender));
        Pour_Steps(c.Blender_Jug, nameof(Blender_Drink.Shake_042_Blender_Jug_Picked), c.Shake_Glass, nameof(Blender_Drink.Shake_0421_Shake_Add_to_Glass), c.Actual_Shake_Pouring_Effect,
            nameof(Blender_Drink.Shake_043_Shake_Adding_Effect_Start), nameof(Blender_Drink.Shake_044_Shake_Adding_Effect_Ended), nameof(Blender_Drink.Shake_045_Done_Pouring_Shake));

        own.Wire_Topping(c);
        Picked(c.Plate, nameof(Blender_Drink.Shake_05_Plate_Picked));
        k.Delivery.Delivery_Main_Object.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(c, nameof(Blender_Drink.Shake_051_Place_Delivery));

        if (c is Blender_IceCream_Drink ice)
        {
            Picked(ice.IceCream, nameof(Blender_IceCream_Drink.Shake_011_IceCream_Picked_from_Fridge));
            Placed(ice.Dummy_IceCream_Adding_Effect, nameof(Blender_IceCream_Drink.Shake_017_IceCream_Cap_Opened));
            // The scooper moves by its flights: the end of each move is the next step.
            ice.Scooper1.GetComponent<Pick_Drop_CustomAnimator>().Picked_Event.Add(new ScriptEvent().Bind(c, nameof(Blender_IceCream_Drink.Shake_018_Scoop_in_blender)));
            ice.Scooper2.GetComponent<Pick_Drop_CustomAnimator>().Picked_Event.Add(new ScriptEvent().Bind(c, nameof(Blender_IceCream_Drink.Shake_019_Scoop_in_shelf)));
            ice.Scooper3.GetComponent<Pick_Drop_CustomAnimator>().Picked_Event.Add(new ScriptEvent().Bind(c, nameof(Blender_IceCream_Drink.Shake_0199_Add_Milk)));
        }
        own.Wire_Powder(c);
    }

    /// <summary>The cream cone on the counter, the cream on the glass, and the cone's ghost and piping copy over the glass.</summary>
    internal static void Build_Cone(Blender_Drink c, Transform s, GameObject glass)
    {
        c.Cone = Item("Cone", s, Shake_Topping_Spot, Item_Types.Creem_Cone, new Vector3(0.12f, 0.24f, 0.12f), new Vector3(0, 0.1f, 0), Cone_Look, Face_West);
        c.Shake_Glass_Creem = SceneKit.Empty("Shake_Glass_Creem", glass.transform, new Vector3(0, 0.16f, 0));
        SceneKit.Part("Swirl_1", c.Shake_Glass_Creem.transform, PrimitiveType.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.085f, 0.02f, 0.085f), Color.Hex("#FFFDF7"));
        SceneKit.Part("Swirl_2", c.Shake_Glass_Creem.transform, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.06f, 0.02f, 0.06f), Color.Hex("#FFFDF7"));
        SceneKit.Part("Tip", c.Shake_Glass_Creem.transform, PrimitiveType.Cone, new Vector3(0, 0.05f, 0), new Vector3(0.035f, 0.03f, 0.035f), Color.Hex("#FFFDF7"));
        SceneKit.Part("Cherry", c.Shake_Glass_Creem.transform, PrimitiveType.Sphere, new Vector3(0, 0.072f, 0), new Vector3(0.02f, 0.02f, 0.02f), Red);
        c.Shake_Glass_Creem.SetActive(false);
        var overTop = Shake_Plate_Spot + new Vector3(0.06f, 0.3f, 0);
        c.Dummy_Creem_Adding_Effect = Ghost("Dummy_Creem_Adding_Effect", s, overTop, Face_West, new Vector3(0.24f, 0.3f, 0.24f), new Vector3(0, 0.1f, 0), Cone_Look);
        Hovers_Over(c.Dummy_Creem_Adding_Effect, glass);
        c.Actual_Creem_Adding_Effect = Pour("Actual_Creem_Adding_Effect", s, overTop, Cone_Look, Tilt_Clip("Cream_Pipe", 160f));
    }

    // ------------------------------------------------------------------ wiring helpers of the blender drinks

    internal static void On_Picked(Blender_Drink c, GameObject item, string step) => item.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(c, step);
    internal static void On_Placed(Blender_Drink c, GameObject spot, string step) => spot.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(c, step);

    /// <summary>Adds one event per step to an animated copy's markers, in order.</summary>
    internal static void On_Marks(Blender_Drink c, GameObject pour, params string[] steps)
    {
        var h = pour.GetComponent<AnimmationEventHandler>();
        foreach (var step in steps) h.My_events.Add(new ScriptEvent().Bind(c, step));
    }

    /// <summary>One pour: picking the item, placing it on its ghost spot, and the pouring copy's three markers.</summary>
    internal static void On_Pour_Steps(Blender_Drink c, GameObject item, string picked, GameObject ghost, string placed, GameObject pour, string start, string end, string done)
    {
        On_Picked(c, item, picked);
        On_Placed(c, ghost, placed);
        On_Marks(c, pour, start, end, done);
    }

    /// <summary>What a drink's powder is made of: its pack, ghost spot, pouring copy, stream and the powder shown in the jug.</summary>
    internal sealed record Powder_Parts(GameObject Pack, GameObject Ghost, GameObject Pour, GameObject Stream, GameObject In_Jug);
}
