namespace Kitchen;

/// <summary>
/// The kitchen's building kit, shared by its builders: layers and tags, the palette, items, ghost spots and
/// pouring copies, clips, looks, counters and doors, floor shadows and pendant lamps, the HUD's widgets, and the
/// event-wiring helpers.
/// </summary>
internal static class KitchenKit
{
    internal static void Set_Layer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) Set_Layer(t.GetChild(i), layer);
    }

    /// <summary>A pickable item: tag, layer, item and flight components, a switched-off trigger collider and a glow.</summary>
    internal static GameObject Item(string name, Transform parent, Vector3 pos, Item_Types type, Vector3 colliderSize, Vector3 colliderCenter,
        Action<Transform, float> visual, Vector3? euler = null)
    {
        var go = SceneKit.Empty(name, parent, pos, euler);
        visual(go.transform, 1f);
        go.tag = Pick_Able;
        var col = go.AddComponent<BoxCollider>();
        col.size = colliderSize; col.center = colliderCenter; col.isTrigger = true; col.enabled = false;
        var item = go.AddComponent<Items_Behaviour>();
        item._Item_Type = type; item.DontDisable_Object = true;
        var flight = go.AddComponent<Pick_Drop_CustomAnimator>();
        flight._Animation_Handler.Time_To_Complete = 0.45f;
        Glow_Of(go);
        Set_Layer(go.transform, PickAble_Layer);
        return go;
    }

    /// <summary>A glow on every renderer under the object.</summary>
    internal static GlowingMaterial_Setting Glow_Of(GameObject go)
    {
        var g = go.GetComponent<GlowingMaterial_Setting>() ?? go.AddComponent<GlowingMaterial_Setting>();
        g.all_Renders = go.GetComponentsInChildren<MeshRenderer>(true);
        // The glow's hint animation resets the first child to the parent's pose; only objects built for it
        // (an animator moving an unscaled first child) use it.
        g.Use_Animation = go.GetComponent<Animator>() != null;
        return g;
    }

    /// <summary>A ghost receiving spot: a see-through copy the held item is placed on (hidden until its step shows it).</summary>
    internal static GameObject Ghost(string name, Transform parent, Vector3 pos, Vector3 euler, Vector3 colliderSize, Vector3 colliderCenter, Action<Transform, float> visual)
    {
        var go = SceneKit.Empty(name, parent, pos, euler);
        visual(go.transform, 0.38f);
        go.tag = Receive_Able;
        var col = go.AddComponent<BoxCollider>();
        col.size = colliderSize; col.center = colliderCenter; col.isTrigger = true;
        var r = go.AddComponent<Receive_item_Behaviour>();
        r.Place_Item_here = go.transform;
        r.Can_Disable_Object = true;
        Set_Layer(go.transform, PickAble_Layer);
        // While its item is held the ghost glows like the next thing to pick does.
        Glow_Of(go);
        go.AddComponent<Glow_While_Shown>();
        go.SetActive(false);
        return go;
    }

    /// <summary>An animated copy that performs a pour; its clip's markers call the step list of its event handler.</summary>
    internal static GameObject Pour(string name, Transform parent, Vector3 pos, Action<Transform, float> visual, AnimationClip clip, Vector3? euler = null)
    {
        var go = SceneKit.Empty(name, parent, pos, euler);
        var body = SceneKit.Empty("Body", go.transform);
        visual(body.transform, 1f);
        var anim = go.AddComponent<Animation>();
        anim.clip = clip;
        go.AddComponent<AnimmationEventHandler>();
        go.SetActive(false);
        return go;
    }

    /// <summary>A stream of particles (pouring, steam), hidden until its step shows it.</summary>
    internal static GameObject Stream(string name, Transform parent, Vector3 pos, Vector3 euler, Color color, float speed = 1.2f, float size = 0.025f, bool active = false)
    {
        var go = SceneKit.Empty(name, parent, pos, euler);
        var p = go.AddComponent<ParticleSystem>();
        p.startColor = color; p.endColor = new Color(color.r, color.g, color.b, 0f);
        p.rate = 70f; p.startSpeed = speed; p.startLifetime = 0.35f; p.startSize = size; p.endSize = size * 0.6f;
        p.coneAngle = 6f; p.gravityModifier = 0.4f;
        go.SetActive(active);
        return go;
    }

    internal static Color Alpha(Color c, float a) => new(c.r, c.g, c.b, c.a * a);

    // ------------------------------------------------------------------ the props' looks (base at the origin, y up, front towards -z)

    internal static void Sugar_Look(Transform t, float a)
    {
        SceneKit.Part("Jar", t, PrimitiveType.Cylinder, new Vector3(0, 0.085f, 0), new Vector3(0.12f, 0.17f, 0.12f), Alpha(Color.Hex("#F7F7F2"), a));
        SceneKit.Part("Sugar", t, PrimitiveType.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.105f, 0.11f, 0.105f), Alpha(Color.white, a));
        SceneKit.Part("Lid", t, PrimitiveType.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(0.13f, 0.025f, 0.13f), Alpha(Color.Hex("#E76F51"), a));
        if (a >= 1f) SceneKit.Label("Label", t, "SUGAR", new Vector3(0, 0.1f, -0.064f), 0.028f, Dark, new Vector3(0, 180, 0));
    }

    internal static void Gallon_Look(Transform t, float a)
    {
        SceneKit.Part("Bottle", t, PrimitiveType.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(0.24f, 0.36f, 0.24f), Alpha(new Color(0.62f, 0.82f, 0.95f, 0.9f), a));
        SceneKit.Part("Neck", t, PrimitiveType.Cylinder, new Vector3(0, 0.385f, 0), new Vector3(0.09f, 0.05f, 0.09f), Alpha(Color.Hex("#A8DADC"), a));
        SceneKit.Part("Cap", t, PrimitiveType.Cylinder, new Vector3(0, 0.42f, 0), new Vector3(0.095f, 0.03f, 0.095f), Alpha(Color.Hex("#1D6FA3"), a));
        if (a >= 1f) SceneKit.Label("Label", t, "WATER", new Vector3(0, 0.2f, -0.125f), 0.04f, Color.Hex("#1D3557"), new Vector3(0, 180, 0));
    }

    internal static void Kettle_Shell_Look(Transform t, float a)
    {
        SceneKit.Part("Shell", t, PrimitiveType.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.18f, 0.22f, 0.18f), Alpha(Steel, a));
        // A thin steel foot ring: dark like the base, it read as the base going along with the kettle.
        SceneKit.Part("Band", t, PrimitiveType.Cylinder, new Vector3(0, 0.012f, 0), new Vector3(0.185f, 0.012f, 0.185f), Alpha(Color.Hex("#8D99AE"), a));
        SceneKit.Part("Handle", t, PrimitiveType.Box, new Vector3(0.11f, 0.13f, 0), new Vector3(0.03f, 0.16f, 0.04f), Alpha(Dark, a));
        SceneKit.Part("Spout", t, PrimitiveType.Box, new Vector3(-0.105f, 0.19f, 0), new Vector3(0.06f, 0.03f, 0.04f), Alpha(Steel, a), new Vector3(0, 0, -30));
    }

    /// <summary>The whole kettle in one piece (the ghost and the pouring copy).</summary>
    internal static void Kettle_Look(Transform t, float a)
    {
        Kettle_Shell_Look(t, a);
        SceneKit.Part("Lid", t, PrimitiveType.Cylinder, new Vector3(0, 0.24f, 0), new Vector3(0.15f, 0.02f, 0.15f), Alpha(Dark, a));
    }

    internal static void Tea_Bag_Look(Transform t, float a) => Bag_Look(t, a, Color.Hex("#6A994E"), Color.Hex("#2A9D8F"));

    /// <summary>A tea bag on its string: the leaves' and the tag's colours tell the teas apart.</summary>
    internal static void Bag_Look(Transform t, float a, Color leaves, Color tag)
    {
        SceneKit.Part("Bag", t, PrimitiveType.Box, new Vector3(0, 0.035f, 0), new Vector3(0.05f, 0.065f, 0.012f), Alpha(Color.Hex("#F1E3C6"), a));
        SceneKit.Part("Leaves", t, PrimitiveType.Box, new Vector3(0, 0.03f, -0.004f), new Vector3(0.036f, 0.04f, 0.008f), Alpha(leaves, a));
        SceneKit.Part("String", t, PrimitiveType.Box, new Vector3(0, 0.1f, 0), new Vector3(0.003f, 0.07f, 0.003f), Alpha(Color.white, a));
        SceneKit.Part("Tag", t, PrimitiveType.Box, new Vector3(0, 0.14f, 0), new Vector3(0.028f, 0.022f, 0.004f), Alpha(tag, a));
    }

    /// <summary>A box of tea bags on the shelf: it bobs (its first child, unscaled at its origin) and glows to show where the bag is.</summary>
    internal static GameObject Tea_Box(string name, Transform parent, Vector3 at, Color color, string label)
    {
        var packet = SceneKit.Empty(name, parent, at);
        // The bobbing pivot is the packet's first child, unscaled at its origin (the glow resets it there).
        var bobPivot = SceneKit.Empty("Bob", packet.transform);
        var box = SceneKit.Part("Box", bobPivot.transform, PrimitiveType.Box, new Vector3(0, 0.065f, 0), new Vector3(0.2f, 0.13f, 0.1f), color);
        SceneKit.Label("Label", box.transform, label, new Vector3(0, 0.1f, -0.52f), 0.18f, Color.white, new Vector3(0, 180, 0));
        var bob = new AnimationClip("Bob", 1f, loop: true);
        bob.AddTrack("Bob", TrackProperty.Position, AnimationCurve.Constant(0, 1, 0f), AnimationCurve.Smooth((0f, 0f), (0.5f, 0.035f), (1f, 0f)), AnimationCurve.Constant(0, 1, 0f));
        var anim = packet.AddComponent<Animator>();
        anim.AddState("Bob", bob);
        anim.enabled = false;
        Glow_Of(packet);
        return packet;
    }

    /// <summary>A pickable tea bag that tips and shrinks away as it is put aside.</summary>
    internal static GameObject Tea_Bag_Item(string name, Transform parent, Vector3 at, Action<Transform, float> look)
    {
        var bag = Item(name, parent, at, Item_Types.TeaBag, new Vector3(0.12f, 0.18f, 0.08f), new Vector3(0, 0.08f, 0), look);
        var flight = bag.GetComponent<Pick_Drop_CustomAnimator>()._Animation_Handler;
        flight.Final_Rotation = new Vector3(0, 0, 20f);
        flight.Final_Scale = Vector3.zero;
        return bag;
    }

    // ------------------------------------------------------------------ pouring clips

    /// <summary>Tilts over, holds while pouring, comes back: markers at pour start, pour end and done.</summary>
    internal static AnimationClip Tilt_Clip(string name, float angle)
    {
        var c = new AnimationClip(name, 2.6f);
        c.AddTrack("", TrackProperty.EulerRotation, AnimationCurve.Constant(0, 2.6f, 0f), AnimationCurve.Constant(0, 2.6f, 0f),
            AnimationCurve.Smooth((0f, 0f), (0.6f, angle), (1.9f, angle), (2.4f, 0f)));
        c.AddMarker(0.65f, "Call_Animation_Event");
        c.AddMarker(1.85f, "Call_Animation_Event");
        c.AddMarker(2.5f, "Call_Animation_Event");
        return c;
    }

    /// <summary>Dips the tea bag twice: markers at colour start, the swing, colour done and the end.</summary>
    internal static AnimationClip Dip_Clip(Vector3 top, out ScriptEvent swing)
    {
        var c = new AnimationClip("Tea_Bag_Dip", 2.5f);
        // Down into the cup: at the bottom of the dip the bag sits inside the mug, its string and tag over the rim.
        float y = top.y, low = top.y - 0.14f;
        c.AddTrack("", TrackProperty.Position, AnimationCurve.Constant(0, 2.5f, top.x),
            AnimationCurve.Smooth((0f, y), (0.4f, low), (0.8f, low), (1.1f, y - 0.03f), (1.4f, low), (1.9f, low), (2.2f, y)),
            AnimationCurve.Constant(0, 2.5f, top.z));
        c.AddMarker(0.45f, "Call_Animation_Event");
        swing = c.AddMarker(1.0f);
        c.AddMarker(1.6f, "Call_Animation_Event");
        c.AddMarker(2.35f, "Call_Animation_Event");
        return c;
    }

    /// <summary>
    /// Grows a receiving (or pickable) object's box collider so it also covers what the player would aim at:
    /// the kettle's body under its ghost spot, the cup under the pouring kettle, the tea box behind its bag.
    /// </summary>
    internal static void Reach_Over(GameObject spot, GameObject target, float margin = 0.02f)
    {
        var col = spot != null ? spot.GetComponent<BoxCollider>() : null;
        if (col == null || target == null) return;
        var t = spot.transform;
        var min = col.center - col.size * 0.5f;
        var max = col.center + col.size * 0.5f;
        foreach (var r in target.GetComponentsInChildren<MeshRenderer>(true))
        {
            var rt = r.transform;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                corner = Vector3.Scale(corner, r.meshScale) + r.meshOffset;
                var local = t.InverseTransformPoint(rt.TransformPoint(corner));
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }
        }
        var pad = new Vector3(margin, margin, margin);
        min -= pad; max += pad;
        col.center = (min + max) * 0.5f;
        col.size = max - min;
    }

    /// <summary>
    /// Makes a ghost spot that floats over a container (the jug, the glass, the kettle, the bowl, the pan, the pot,
    /// the cup) take the look aimed at the container too, wherever the container stands when the spot is shown.
    /// </summary>
    internal static void Hovers_Over(GameObject spot, GameObject container, float margin = 0.02f)
    {
        if (spot == null || container == null) return;
        var over = spot.GetComponent<Spot_Over_Container>() ?? spot.AddComponent<Spot_Over_Container>();
        over.Container = container; over.Margin = margin;
        over.Keep_Own_Box();
    }

    /// <summary>A counter run: cabinet body, worktop and a kick plate.</summary>
    internal static GameObject Counter(string name, Transform parent, Vector3 center, Vector3 size)
    {
        var c = SceneKit.Prop(name, parent, PrimitiveType.Box, center, size, Cabinet);
        SceneKit.Part("Top", c.transform, PrimitiveType.Box, new Vector3(0, 0.5f + 0.02f / size.y, 0), new Vector3(1.02f, 0.04f / size.y, 1.04f), CounterTop);
        return c;
    }

    internal static readonly Vector3 Window_Sill = new(-4.78f, 0.95f, 1.0f);

    /// <summary>
    /// A door the Open button opens and closes: the object is the hinge, the panel its first child at
    /// <paramref name="panelOffset"/>. The look-ray collider sits on the hinge around the panel, so it swings
    /// with the door; it is a trigger, so an open door never pins the player.
    /// </summary>
    internal static GameObject Door(string name, Transform parent, Vector3 hinge, Vector3 panelOffset, Vector3 panelSize, Color color, Vector3 openTurn)
    {
        var door = SceneKit.Empty(name, parent, hinge);
        door.tag = Open_Able;
        SceneKit.Part("Panel", door.transform, PrimitiveType.Box, panelOffset, panelSize, color);
        var col = door.AddComponent<BoxCollider>();
        col.center = panelOffset; col.size = panelSize + new Vector3(0.02f, 0f, 0f); col.isTrigger = true;
        door.AddComponent<Openable_Behavioue>();
        var anim = door.AddComponent<Custom_Animator>();
        anim.Open_Sound = All_Intrection_Sounds.Fridge_Open;
        anim.close_Sound = All_Intrection_Sounds.Fridge_Close;
        anim._Animation_Handler.Final_Rotation = openTurn;
        anim._Animation_Handler.Final_Scale = Vector3.zero;
        anim._Animation_Handler.Time_To_Complete = 0.5f;
        return door;
    }

    internal const float Worktop = 0.92f;

    /// <summary>Degrees the fridge and freezer doors turn about their hinges when open: right round, to lie along the front south of the cabinet.</summary>
    internal const float Fridge_Door_Swing = -160f;

    /// <summary>Degrees the oven door drops forward about its bottom hinge when open.</summary>
    internal const float Oven_Door_Drop = 80f;

    /// <summary>The surface of a counter's top (its slab lies on the cabinet at 0.92).</summary>
    internal const float Counter_Top = 0.94f;

    /// <summary>A shaker with one pick-end and one drop-end list.</summary>
    internal static GameObject Shaker(string name, Transform parent, Vector3 pos, Item_Types type, Color cap, string label)
    {
        var go = Item(name, parent, pos, type, new Vector3(0.12f, 0.18f, 0.12f), new Vector3(0, 0.07f, 0), (t, a) => Shaker_Look(t, a, cap, label));
        Flight_Lists(go, 1);
        return go;
    }

    internal static void Flight_Lists(GameObject item, int n)
    {
        var f = item.GetComponent<Pick_Drop_CustomAnimator>();
        for (int i = 0; i < n; i++) { f.Picked_Event.Add(new ScriptEvent()); f.Drop_Event.Add(new ScriptEvent()); }
    }

    internal static void On_Pick(GameObject item, Behaviour r, string step) => item.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(r, step);

    internal static void On_Place(GameObject spot, EngineObject r, string step) => spot.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(r, step);

    internal static void On_Place(GameObject spot, EngineObject r, string step, object arg) => spot.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(r, step, arg);

    internal static void On_Pick_End(GameObject item, int i, Behaviour r, string step) => item.GetComponent<Pick_Drop_CustomAnimator>().Picked_Event[i].Bind(r, step);

    internal static void On_Drop_End(GameObject item, int i, Behaviour r, string step) => item.GetComponent<Pick_Drop_CustomAnimator>().Drop_Event[i].Bind(r, step);

    /// <summary>One pour: picking the item, placing it on its spot, and the markers of the pouring copy.</summary>
    internal static void On_Pour(Behaviour r, GameObject item, string picked, GameObject spot, string placed, GameObject pour, params string[] markers)
    {
        On_Pick(item, r, picked);
        On_Place(spot, r, placed);
        On_Markers(pour, r, markers);
    }

    /// <summary>Sets each scene-object field of a controller from the builder's field of the same name.</summary>
    internal static void Fill_From<[global::System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(global::System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicFields)] T>(Stove_Recipe r, T parts)
    {
        foreach (var f in typeof(T).GetFields())
        {
            if (f.FieldType != typeof(GameObject)) continue;
            var target = r.GetType().GetField(f.Name);
            if (target != null && target.FieldType == typeof(GameObject)) target.SetValue(r, f.GetValue(parts));
        }
    }

    /// <summary>Binds the markers of an animated copy, in order; several steps in one string (a|b) share a marker.</summary>
    internal static void On_Markers(GameObject effect, Behaviour r, params string[] steps)
    {
        var h = effect.GetComponent<AnimmationEventHandler>();
        for (int i = 0; i < steps.Length; i++)
        {
            while (h.My_events.Count <= i) h.My_events.Add(new ScriptEvent());
            foreach (var step in steps[i].Split('|')) h.My_events[i].Bind(r, step);
        }
    }

    /// <summary>Tips over towards -z (the burner, seen from the counter behind it) and back: markers at start, end and done.</summary>
    internal static AnimationClip Tip_Clip(string name, float angle, float length = 2.6f)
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
    internal static AnimationClip Shake_Clip(string name)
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
    internal static AnimationClip Stir_Clip(string name, float length, params float[] markers)
    {
        var c = new AnimationClip(name, length);
        c.AddTrack("Body", TrackProperty.EulerRotation, AnimationCurve.Constant(0, length, 0f),
            AnimationCurve.Linear(0f, 0f, length, 360f * length), AnimationCurve.Smooth((0f, 0f), (length * 0.5f, 12f), (length, 0f)));
        foreach (var t in markers) c.AddMarker(t, "Call_Animation_Event");
        return c;
    }

    internal static void Shaker_Look(Transform t, float a, Color cap, string label)
    {
        SceneKit.Part("Body", t, PrimitiveType.Cylinder, new Vector3(0, 0.055f, 0), new Vector3(0.06f, 0.11f, 0.06f), Alpha(new Color(0.92f, 0.95f, 0.97f, 0.95f), a));
        SceneKit.Part("Cap", t, PrimitiveType.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.062f, 0.025f, 0.062f), Alpha(cap, a));
        if (a >= 1f) SceneKit.Label("Label", t, label, new Vector3(-0.032f, 0.06f, 0), 0.014f, Dark, new Vector3(0, 270, 0));
    }

    internal static void Spatula_Look(Transform t, float a)
    {
        SceneKit.Part("Handle", t, PrimitiveType.Box, new Vector3(0, 0.015f, -0.09f), new Vector3(0.025f, 0.02f, 0.2f), Alpha(Dark, a));
        SceneKit.Part("Blade", t, PrimitiveType.Box, new Vector3(0, 0.01f, 0.06f), new Vector3(0.09f, 0.006f, 0.11f), Alpha(Steel, a));
    }

    internal static void Bowl_Look(Transform t, float a, Color c, float size = 0.2f)
    {
        SceneKit.Part("Base", t, PrimitiveType.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(size * 0.55f, 0.02f, size * 0.55f), Alpha(c, a));
        SceneKit.Part("Wall", t, PrimitiveType.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(size, 0.06f, size), Alpha(c, a * 0.95f));
    }

    /// <summary>A flat disc of food shown in a pan, pot or bowl.</summary>
    internal static GameObject Disc(string name, Transform parent, float y, float size, Color c, bool shown = false)
    {
        var d = SceneKit.Part(name, parent, PrimitiveType.Cylinder, new Vector3(0, y, 0), new Vector3(size, 0.012f, size), c);
        d.SetActive(shown);
        return d;
    }

    /// <summary>A disc of food in a tipping vessel, shown, with an idle "Drain" state that shrinks it to <paramref name="left"/> as it is poured out.</summary>
    internal static GameObject Draining_Disc(string name, Transform parent, float y, float size, Color c, string clip, float length, float left)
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
    internal static GameObject Pieces(string name, Transform parent, Vector3 at, float radius, Color c, int n = 6, bool shown = false, float size = 0.025f)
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

    /// <summary>Which hand carries each item of a station: those of <paramref name="inTray"/> in both, the others in the right.</summary>
    internal static Item_Manager Hands(KitchenParts k, GameObject station, Item_Types[] inRight, params Item_Types[] inTray)
    {
        var hands = station.AddComponent<Item_Manager>();
        foreach (var t in inRight) hands.All_Items.Add(new Item(t, k.Hand_Right));
        foreach (var t in inTray) hands.All_Items.Add(new Item(t, k.Hand_Tray));
        return hands;
    }

    /// <summary>
    /// What every station of the blender and the oven sets up first: the hands (items of <paramref name="inTray"/>
    /// are carried in both hands, the others in the right), an empty utensil set, the start places and the
    /// delivery place.
    /// </summary>
    internal static void Station_Basics(KitchenParts k, Recipe_Base_Class c, Vector3 stand, Vector3 standEuler, Vector3 lookAt, Item_Types[] inRight, Item_Types[] inTray)
    {
        var s = c.transform;
        Hands(k, c.gameObject, inRight, inTray);
        var refs = c.gameObject.AddComponent<Utensils_Refrences>();
        refs._Parent = SceneKit.Empty("Utensils", s);
        refs.Populate();
        c._Utensils_Refrences = refs;
        c.Start_Standing_Pos = SceneKit.Empty("Start_Standing_Pos", s, stand, standEuler);
        c.Start_look_At = SceneKit.Empty("Start_look_At", s, lookAt);
        c.Delivery_Taker_Obj = SceneKit.Empty("Delivery_Taker_Obj", s, Window_Sill + new Vector3(0, 0.005f, 0), new Vector3(0, 90, 0)).transform;
    }

    /// <summary>The recipe's utensil set: an object holding the utensils <paramref name="build"/> makes.</summary>
    internal static void Utensil_Set(Recipe_Base_Class recipe, Action<Transform> build)
    {
        var utensils = SceneKit.Empty("Utensils", recipe.transform);
        build?.Invoke(utensils.transform);
        var refs = recipe.gameObject.AddComponent<Utensils_Refrences>();
        refs._Parent = utensils;
        refs.Populate();
        recipe._Utensils_Refrences = refs;
    }

    /// <summary>Where the player stands and looks at the start, and where the dish is set down at the window.</summary>
    internal static void Start_Places(Recipe_Base_Class recipe, Vector3 stand, Vector3 lookAt)
    {
        var s = recipe.transform;
        recipe.Start_Standing_Pos = SceneKit.Empty("Start_Standing_Pos", s, stand);
        recipe.Start_look_At = SceneKit.Empty("Start_look_At", s, lookAt);
        recipe.Delivery_Taker_Obj = SceneKit.Empty("Delivery_Taker_Obj", s, Window_Sill + new Vector3(0, 0.005f, 0), new Vector3(0, 90, 0)).transform;
    }

    /// <summary>One pour's bindings: picking the item, placing it on its ghost spot, and the pouring copy's markers.</summary>
    internal static void Wire_Pour(Behaviour recipe, GameObject item, string picked, GameObject ghost, string placed, GameObject pour, params string[] markers)
    {
        item.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(recipe, picked);
        ghost.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(recipe, placed);
        var h = pour.GetComponent<AnimmationEventHandler>();
        foreach (var step in markers) h.My_events.Add(new ScriptEvent().Bind(recipe, step));
    }

    internal static BoxCollider Collider_Of(GameObject go) => go.GetComponent<BoxCollider>();

    internal static string Title(string upper) => upper.Substring(0, 1) + upper.Substring(1).ToLowerInvariant();

    /// <summary>Items on the east counter face the room (west).</summary>
    internal static readonly Vector3 Face_West = new(0, 90, 0);

    /// <summary>Items on the baking shelf face the room (north).</summary>
    internal static readonly Vector3 Face_North = new(0, 180, 0);

    /// <summary>Gives a prop a picture repeated <paramref name="u"/> by <paramref name="v"/> times across a face.</summary>
    internal static void Texture(GameObject go, Texture2D picture, float u, float v)
    {
        var m = go.GetComponent<MeshRenderer>().material;
        m.mainTexture = picture;
        m.mainTextureScale = new Vector2(u, v);
    }

    /// <summary>A block the player walks against and the look ray passes through.</summary>
    internal static void Walk_Block(string name, Transform parent, Vector3 center, Vector3 size)
    {
        var b = SceneKit.Empty(name, parent, center);
        b.AddComponent<BoxCollider>().size = size;
        b.layer = Walk_Block_Layer;
    }

    internal static readonly Color Panel_Color = new(0.08f, 0.13f, 0.22f, 0.88f), Dim = new(0f, 0f, 0f, 0.55f),
        // The HUD's widgets over the kitchen are solid: a sign on the wall behind never reads through them.
        Hud_Color = new(0.08f, 0.13f, 0.22f, 1f),
        Green = Color.Hex("#2A9D8F"), Orange = Color.Hex("#F4A261"), Blue = Color.Hex("#457B9D"), Red = Color.Hex("#E63946"),
        Cream = Color.Hex("#FFF4E0"), Gold = Color.Hex("#FFC83D"),
        // Buttons with white labels take a deeper orange than the card headers, so the label reads.
        Button_Orange = Color.Hex("#D4621C");

    internal static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0), Left = new(0, 0.5f), Center = new(0.5f, 0.5f),
        Right = new(1, 0.5f), BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);

    internal static readonly Color Wall = Color.Hex("#EFE6D8"), WallSide = Color.Hex("#E4D9C6"), Tile = Color.Hex("#C9B79C"),
        CounterTop = Color.Hex("#F4F1EA"), Cabinet = Color.Hex("#5B8C85"), Wood = Color.Hex("#A47148"), Steel = Color.Hex("#B8C0C8"),
        Dark = Color.Hex("#3D405B");

    // Layers and tags the kitchen uses.
    internal const int PickAble_Layer = GameManager.PickAble_Layer_index;

    internal const int ItemInHand_Layer = GameManager.ItemInHand_Layer_index;

    /// <summary>Help overlays (hints drawn only while the help is on).</summary>
    internal const int Help_Layer = 20;

    /// <summary>Solid blocks the player walks against and the look ray passes through.</summary>
    internal const int Walk_Block_Layer = 21;

    internal const string Pick_Able = "Pick_Able", Receive_Able = "Receive_Able", Open_Able = "Open_Able", Interact_Able = "Interact_Able";

    internal static void Milk_Look(Transform t, float a)
    {
        SceneKit.Part("Carton", t, PrimitiveType.Box, new Vector3(0, 0.09f, 0), new Vector3(0.09f, 0.18f, 0.09f), Alpha(Color.Hex("#F8F9FA"), a));
        SceneKit.Part("Roof", t, PrimitiveType.Box, new Vector3(0, 0.19f, 0), new Vector3(0.09f, 0.03f, 0.06f), Alpha(Color.Hex("#4895EF"), a));
        if (a >= 1f) SceneKit.Label("Label", t, "MILK", new Vector3(0, 0.1f, -0.047f), 0.022f, Color.Hex("#1D3557"), new Vector3(0, 180, 0));
    }

    internal static void Cone_Look(Transform t, float a)
    {
        SceneKit.Part("Bag", t, PrimitiveType.Cone, new Vector3(0, 0.09f, 0), new Vector3(0.09f, 0.18f, 0.09f), Alpha(Color.Hex("#FFFDF7"), a), new Vector3(180, 0, 0));
        SceneKit.Part("Twist", t, PrimitiveType.Cylinder, new Vector3(0, 0.19f, 0), new Vector3(0.03f, 0.03f, 0.03f), Alpha(Color.Hex("#90E0EF"), a));
        if (a >= 1f) SceneKit.Label("Label", t, "CREAM", new Vector3(0, 0.12f, -0.04f), 0.016f, Dark, new Vector3(0, 180, 0));
    }

    internal static Action<Transform, float> Pack_Look(Color color, string label) => (t, a) =>
    {
        SceneKit.Part("Pack", t, PrimitiveType.Box, new Vector3(0, 0.09f, 0), new Vector3(0.1f, 0.18f, 0.06f), Alpha(color, a));
        SceneKit.Part("Top", t, PrimitiveType.Box, new Vector3(0, 0.19f, 0), new Vector3(0.1f, 0.02f, 0.06f), Alpha(Color.Hex("#F4A261"), a));
        if (a >= 1f && label != null) SceneKit.Label("Label", t, label, new Vector3(0, 0.1f, -0.032f), 0.018f, Color.white, new Vector3(0, 180, 0));
    };

    internal static GameObject Group(string name, Transform parent, bool active = true)
    {
        var g = SceneKit.Empty(name, parent);
        SceneKit.Rect(g).Fill();
        g.SetActive(active);
        return g;
    }

    internal static Button Bound_Button(string name, Transform parent, string label, Vector2 anchor, Vector2 pos, Vector2 size, Color color,
        EngineObject target, string method, KeyCode shortcut = KeyCode.None, int fontSize = 32, bool active = true)
    {
        var b = SceneKit.Button(name, parent, label, anchor, pos, size, color, fontSize);
        if (target != null) b.onClick.Bind(target, method);
        b.shortcut = shortcut;
        b.gameObject.SetActive(active);
        return b;
    }

    internal static Text Label(string name, Transform parent, string text, Vector2 anchor, Vector2 pos, Vector2 size, int fontSize, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = SceneKit.Text(name, parent, text, anchor, pos, size, fontSize, color, align, bold);
        t.outline = new Color(0, 0, 0, 0.6f);
        return t;
    }

    internal static Image Filled_Bar(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color back, Color fill, out Image background)
    {
        background = SceneKit.Panel(name + "_BG", parent, anchor, pos, size, back, 6f);
        background.raycastTarget = false;
        var bar = SceneKit.Panel(name, background.transform, TopLeft, Vector2.zero, size, fill, 6f);
        bar.rect.Fill();
        bar.type = ImageType.Filled; bar.fillMethod = FillMethod.Horizontal; bar.fillAmount = 1f;
        bar.raycastTarget = false;
        return bar;
    }

    /// <summary>The warm white of a lit bulb.</summary>
    internal static readonly Color Bulb_Light = Color.Hex("#FFE3A3");

    /// <summary>A pendant lamp: cord, shade and a glowing bulb.</summary>
    internal static void Pendant(string name, Transform d, Vector3 at, float ceiling, Color shade)
    {
        SceneKit.Part(name + "_Cord", d, PrimitiveType.Cylinder, new Vector3(at.x, (ceiling + at.y) / 2 + 0.1f, at.z), new Vector3(0.012f, ceiling - at.y - 0.2f, 0.012f), Dark);
        SceneKit.Part(name + "_Shade", d, PrimitiveType.Cone, at + new Vector3(0, 0.08f, 0), new Vector3(0.38f, 0.24f, 0.38f), shade);
        var bulb = SceneKit.Part(name + "_Bulb", d, PrimitiveType.Sphere, at - new Vector3(0, 0.02f, 0), new Vector3(0.12f, 0.12f, 0.12f), Bulb_Light);
        bulb.GetComponent<MeshRenderer>().material.emission = new Color(1f, 0.85f, 0.55f);
        bulb.GetComponent<MeshRenderer>().castShadows = false;
    }

    /// <summary>A soft round shadow on the floor (stretch it for long shapes).</summary>
    internal static GameObject Floor_Shadow(string name, Transform d, Vector3 center, float sizeX, float sizeZ, float y = 0.004f)
    {
        var s = SceneKit.Part(name, d, PrimitiveType.Plane, new Vector3(center.x, y, center.z), new Vector3(sizeX, 1f, sizeZ), new Color(1, 1, 1, 0.99f));
        var r = s.GetComponent<MeshRenderer>();
        r.material.mainTexture = Patterns.Blob();
        r.castShadows = false;
        return s;
    }
}
