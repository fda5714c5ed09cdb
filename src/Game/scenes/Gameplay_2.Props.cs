namespace Kitchen;

/// <summary>Builders of the kitchen's items, ghost spots and pouring copies.</summary>
public static partial class Gameplay_2
{
    internal static void Set_Layer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) Set_Layer(t.GetChild(i), layer);
    }

    /// <summary>A pickable item: tag, layer, item and flight components, a switched-off trigger collider and a glow.</summary>
    static GameObject Item(string name, Transform parent, Vector3 pos, Item_Types type, Vector3 colliderSize, Vector3 colliderCenter,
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
    static GlowingMaterial_Setting Glow_Of(GameObject go)
    {
        var g = go.GetComponent<GlowingMaterial_Setting>() ?? go.AddComponent<GlowingMaterial_Setting>();
        g.all_Renders = go.GetComponentsInChildren<MeshRenderer>(true);
        // The glow's hint animation resets the first child to the parent's pose; only objects built for it
        // (an animator moving an unscaled first child) use it.
        g.Use_Animation = go.GetComponent<Animator>() != null;
        return g;
    }

    /// <summary>A ghost receiving spot: a see-through copy the held item is placed on (hidden until its step shows it).</summary>
    static GameObject Ghost(string name, Transform parent, Vector3 pos, Vector3 euler, Vector3 colliderSize, Vector3 colliderCenter, Action<Transform, float> visual)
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
    static GameObject Pour(string name, Transform parent, Vector3 pos, Action<Transform, float> visual, AnimationClip clip, Vector3? euler = null)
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
    static GameObject Stream(string name, Transform parent, Vector3 pos, Vector3 euler, Color color, float speed = 1.2f, float size = 0.025f, bool active = false)
    {
        var go = SceneKit.Empty(name, parent, pos, euler);
        var p = go.AddComponent<ParticleSystem>();
        p.startColor = color; p.endColor = new Color(color.r, color.g, color.b, 0f);
        p.rate = 70f; p.startSpeed = speed; p.startLifetime = 0.35f; p.startSize = size; p.endSize = size * 0.6f;
        p.coneAngle = 6f; p.gravityModifier = 0.4f;
        go.SetActive(active);
        return go;
    }

    static Color Alpha(Color c, float a) => new(c.r, c.g, c.b, c.a * a);

    // ------------------------------------------------------------------ the props' looks (base at the origin, y up, front towards -z)

    static void Sugar_Look(Transform t, float a)
    {
        SceneKit.Part("Jar", t, PrimitiveType.Cylinder, new Vector3(0, 0.085f, 0), new Vector3(0.12f, 0.17f, 0.12f), Alpha(Color.Hex("#F7F7F2"), a));
        SceneKit.Part("Sugar", t, PrimitiveType.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.105f, 0.11f, 0.105f), Alpha(Color.white, a));
        SceneKit.Part("Lid", t, PrimitiveType.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(0.13f, 0.025f, 0.13f), Alpha(Color.Hex("#E76F51"), a));
        if (a >= 1f) SceneKit.Label("Label", t, "SUGAR", new Vector3(0, 0.1f, -0.064f), 0.028f, Dark, new Vector3(0, 180, 0));
    }

    static void Gallon_Look(Transform t, float a)
    {
        SceneKit.Part("Bottle", t, PrimitiveType.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(0.24f, 0.36f, 0.24f), Alpha(new Color(0.62f, 0.82f, 0.95f, 0.9f), a));
        SceneKit.Part("Neck", t, PrimitiveType.Cylinder, new Vector3(0, 0.385f, 0), new Vector3(0.09f, 0.05f, 0.09f), Alpha(Color.Hex("#A8DADC"), a));
        SceneKit.Part("Cap", t, PrimitiveType.Cylinder, new Vector3(0, 0.42f, 0), new Vector3(0.095f, 0.03f, 0.095f), Alpha(Color.Hex("#1D6FA3"), a));
        if (a >= 1f) SceneKit.Label("Label", t, "WATER", new Vector3(0, 0.2f, -0.125f), 0.04f, Color.Hex("#1D3557"), new Vector3(0, 180, 0));
    }

    static void Kettle_Shell_Look(Transform t, float a)
    {
        SceneKit.Part("Shell", t, PrimitiveType.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(0.18f, 0.22f, 0.18f), Alpha(Steel, a));
        SceneKit.Part("Band", t, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.185f, 0.03f, 0.185f), Alpha(Dark, a));
        SceneKit.Part("Handle", t, PrimitiveType.Box, new Vector3(0.11f, 0.13f, 0), new Vector3(0.03f, 0.16f, 0.04f), Alpha(Dark, a));
        SceneKit.Part("Spout", t, PrimitiveType.Box, new Vector3(-0.105f, 0.19f, 0), new Vector3(0.06f, 0.03f, 0.04f), Alpha(Steel, a), new Vector3(0, 0, -30));
    }

    /// <summary>The whole kettle in one piece (the ghost and the pouring copy).</summary>
    static void Kettle_Look(Transform t, float a)
    {
        Kettle_Shell_Look(t, a);
        SceneKit.Part("Lid", t, PrimitiveType.Cylinder, new Vector3(0, 0.24f, 0), new Vector3(0.15f, 0.02f, 0.15f), Alpha(Dark, a));
    }

    static void Tea_Bag_Look(Transform t, float a) => Bag_Look(t, a, Color.Hex("#6A994E"), Color.Hex("#2A9D8F"));

    /// <summary>A tea bag on its string: the leaves' and the tag's colours tell the teas apart.</summary>
    static void Bag_Look(Transform t, float a, Color leaves, Color tag)
    {
        SceneKit.Part("Bag", t, PrimitiveType.Box, new Vector3(0, 0.035f, 0), new Vector3(0.05f, 0.065f, 0.012f), Alpha(Color.Hex("#F1E3C6"), a));
        SceneKit.Part("Leaves", t, PrimitiveType.Box, new Vector3(0, 0.03f, -0.004f), new Vector3(0.036f, 0.04f, 0.008f), Alpha(leaves, a));
        SceneKit.Part("String", t, PrimitiveType.Box, new Vector3(0, 0.1f, 0), new Vector3(0.003f, 0.07f, 0.003f), Alpha(Color.white, a));
        SceneKit.Part("Tag", t, PrimitiveType.Box, new Vector3(0, 0.14f, 0), new Vector3(0.028f, 0.022f, 0.004f), Alpha(tag, a));
    }

    /// <summary>A box of tea bags on the shelf: it bobs (its first child, unscaled at its origin) and glows to show where the bag is.</summary>
    static GameObject Tea_Box(string name, Transform parent, Vector3 at, Color color, string label)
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
    static GameObject Tea_Bag_Item(string name, Transform parent, Vector3 at, Action<Transform, float> look)
    {
        var bag = Item(name, parent, at, Item_Types.TeaBag, new Vector3(0.12f, 0.18f, 0.08f), new Vector3(0, 0.08f, 0), look);
        var flight = bag.GetComponent<Pick_Drop_CustomAnimator>()._Animation_Handler;
        flight.Final_Rotation = new Vector3(0, 0, 20f);
        flight.Final_Scale = Vector3.zero;
        return bag;
    }

    // ------------------------------------------------------------------ pouring clips

    /// <summary>Tilts over, holds while pouring, comes back: markers at pour start, pour end and done.</summary>
    static AnimationClip Tilt_Clip(string name, float angle)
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
    static AnimationClip Dip_Clip(Vector3 top, out ScriptEvent swing)
    {
        var c = new AnimationClip("Tea_Bag_Dip", 2.5f);
        float y = top.y, low = top.y - 0.12f;
        c.AddTrack("", TrackProperty.Position, AnimationCurve.Constant(0, 2.5f, top.x),
            AnimationCurve.Smooth((0f, y), (0.4f, low), (0.8f, low), (1.1f, y - 0.03f), (1.4f, low), (1.9f, low), (2.2f, y)),
            AnimationCurve.Constant(0, 2.5f, top.z));
        c.AddMarker(0.45f, "Call_Animation_Event");
        swing = c.AddMarker(1.0f);
        c.AddMarker(1.6f, "Call_Animation_Event");
        c.AddMarker(2.35f, "Call_Animation_Event");
        return c;
    }
}
