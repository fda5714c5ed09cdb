namespace Kitchen;

/// <summary>
/// Background character models built from primitives: a body on a hip pivot with arms, thighs and shins
/// on joints, a soft shadow under the feet, and an animator with the standing, walking, sitting and lying
/// poses (and the few gestures the navigating characters name). The model stands at its origin facing +z;
/// sitting puts the hips at chair height just behind the origin; lying puts it on its back at bench height,
/// head towards -z.
/// </summary>
public static class Character_Models
{
    public readonly record struct Look(string Name, Color Shirt, Color Trousers, Color Skin, Color Hair, float Height = 1f);

    public static readonly Look[] Looks =
    {
        new("Diner_Ana", Color.Hex("#E76F51"), Color.Hex("#264653"), Color.Hex("#F1C27D"), Color.Hex("#3B2F2F")),
        new("Diner_Ben", Color.Hex("#2A9D8F"), Color.Hex("#3D405B"), Color.Hex("#C68642"), Color.Hex("#1B1B1B"), 1.04f),
        new("Diner_Cleo", Color.Hex("#F4A261"), Color.Hex("#6D597A"), Color.Hex("#8D5524"), Color.Hex("#2B1B17"), 0.96f),
        new("Diner_Dev", Color.Hex("#577590"), Color.Hex("#4A4E69"), Color.Hex("#E0AC69"), Color.Hex("#6F4E37"), 1.02f),
        new("Diner_Emi", Color.Hex("#B5838D"), Color.Hex("#22223B"), Color.Hex("#FFDBAC"), Color.Hex("#D4A373"), 0.97f),
        new("Diner_Finn", Color.Hex("#90BE6D"), Color.Hex("#5E503F"), Color.Hex("#F1C27D"), Color.Hex("#A0522D")),
    };

    public const float Hip_Height = 0.92f, Seat_Height = 0.47f, Bench_Height = 0.5f;
    static readonly Color Shoe = Color.Hex("#2B2D42"), Eye = Color.Hex("#1D1D1D");

    /// <summary>The templates of all looks, inactive, under a parent of their own.</summary>
    public static List<GameObject> Templates(Transform parent)
    {
        var list = new List<GameObject>();
        foreach (var look in Looks) list.Add(Build(look, parent, template: true));
        return list;
    }

    /// <summary>A character of one look; a template is inactive and carries a switched-off navigation agent.</summary>
    public static GameObject Build(Look look, Transform parent, bool template = false)
    {
        var root = SceneKit.Empty(look.Name, parent);
        if (template) root.SetActive(false);
        root.transform.localScale = Vector3.one * look.Height;
        var body = SceneKit.Empty("Body", root.transform, new Vector3(0, Hip_Height, 0)).transform;
        SceneKit.Part("Pelvis", body, PrimitiveType.Box, Vector3.zero, new Vector3(0.34f, 0.16f, 0.2f), look.Trousers);
        SceneKit.Part("Torso", body, PrimitiveType.Capsule, new Vector3(0, 0.32f, 0), new Vector3(0.38f, 0.56f, 0.24f), look.Shirt);
        SceneKit.Part("Head", body, PrimitiveType.Sphere, new Vector3(0, 0.76f, 0), new Vector3(0.23f, 0.26f, 0.24f), look.Skin);
        SceneKit.Part("Hair", body, PrimitiveType.Sphere, new Vector3(0, 0.83f, -0.025f), new Vector3(0.25f, 0.17f, 0.25f), look.Hair);
        SceneKit.Part("Eye_L", body, PrimitiveType.Sphere, new Vector3(-0.05f, 0.77f, 0.11f), new Vector3(0.035f, 0.035f, 0.02f), Eye);
        SceneKit.Part("Eye_R", body, PrimitiveType.Sphere, new Vector3(0.05f, 0.77f, 0.11f), new Vector3(0.035f, 0.035f, 0.02f), Eye);
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            var arm = SceneKit.Empty("Arm_" + side, body, new Vector3(0.235f * x, 0.54f, 0)).transform;
            SceneKit.Part("Sleeve", arm, PrimitiveType.Capsule, new Vector3(0, -0.26f, 0), new Vector3(0.1f, 0.56f, 0.1f), look.Shirt);
            SceneKit.Part("Hand", arm, PrimitiveType.Sphere, new Vector3(0, -0.56f, 0), new Vector3(0.085f, 0.1f, 0.085f), look.Skin);
            var leg = SceneKit.Empty("Leg_" + side, body, new Vector3(0.095f * x, -0.02f, 0)).transform;
            SceneKit.Part("Thigh", leg, PrimitiveType.Box, new Vector3(0, -0.22f, 0), new Vector3(0.14f, 0.46f, 0.15f), look.Trousers);
            var knee = SceneKit.Empty("Knee", leg, new Vector3(0, -0.45f, 0)).transform;
            SceneKit.Part("Shin", knee, PrimitiveType.Box, new Vector3(0, -0.2f, 0), new Vector3(0.125f, 0.4f, 0.135f), look.Trousers);
            SceneKit.Part("Shoe", knee, PrimitiveType.Box, new Vector3(0, -0.42f, 0.04f), new Vector3(0.13f, 0.07f, 0.24f), Shoe);
        }
        KitchenKit.Floor_Shadow("Shadow", root.transform, Vector3.zero, 0.75f, 0.75f, y: 0.006f);

        var anim = root.AddComponent<Animator>();
        foreach (var (state, clip) in Clips()) anim.AddState(state, clip);
        anim.controller.defaultState = "Idle";
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = 1.05f; agent.angularSpeed = 300f;
        agent.enabled = false;
        return root;
    }

    // ------------------------------------------------------------------ poses

    static List<(string, AnimationClip)> _clips;

    /// <summary>The clips all characters share (one set, made once).</summary>
    static List<(string, AnimationClip)> Clips()
    {
        if (_clips != null) return _clips;
        var k = new List<(string, AnimationClip)>();
        // Standing: a slow breath in the hips and a little sway of the arms.
        k.Add(("Idle", Pose("Idle", 3f, hipY: W(Hip_Height, Hip_Height + 0.008f), armL: W(2f, -2f), armR: W(-2f, 2f))));
        k.Add(("IdleTP", Pose("IdleTP", 3f, hipY: W(Hip_Height, Hip_Height + 0.008f), armL: W(2f, -2f), armR: W(-2f, 2f))));
        // Walking: legs and opposite arms swing, knees bend on the back swing, the hips bob twice a stride.
        var walk = Pose("Walking", 1f,
            hipY: Keys((0f, Hip_Height), (0.25f, Hip_Height + 0.03f), (0.5f, Hip_Height), (0.75f, Hip_Height + 0.03f), (1f, Hip_Height)),
            legL: Keys((0f, 26f), (0.5f, -26f), (1f, 26f)), legR: Keys((0f, -26f), (0.5f, 26f), (1f, -26f)),
            kneeL: Keys((0f, 12f), (0.2f, 36f), (0.45f, 4f), (0.95f, 6f), (1f, 12f)), kneeR: Keys((0f, 6f), (0.45f, 6f), (0.5f, 12f), (0.7f, 36f), (0.95f, 4f), (1f, 6f)),
            armL: Keys((0f, -22f), (0.5f, 22f), (1f, -22f)), armR: Keys((0f, 22f), (0.5f, -22f), (1f, 22f)));
        walk.loop = true;
        k.Add(("Walking", walk));
        // Sitting: hips at the seat, thighs forward, shins down, forearms towards the table.
        k.Add(("Sitting", Pose("Sitting", 4f, hipY: W(Seat_Height, Seat_Height + 0.005f), hipZ: -0.12f,
            legL: Keys((0f, -88f)), legR: Keys((0f, -86f)), kneeL: Keys((0f, 88f)), kneeR: Keys((0f, 84f)),
            armL: W(-38f, -46f), armR: W(-44f, -36f))));
        k.Add(("WriteSitting", Pose("WriteSitting", 1.2f, hipY: W(Seat_Height, Seat_Height), hipZ: -0.12f,
            legL: Keys((0f, -88f)), legR: Keys((0f, -86f)), kneeL: Keys((0f, 88f)), kneeR: Keys((0f, 84f)),
            armL: Keys((0f, -40f)), armR: W(-52f, -60f))));
        // Lying on the back along the bench, arms by the sides, a slow breath.
        k.Add(("Laying", Pose("Laying", 4f, hipY: W(Bench_Height + 0.12f, Bench_Height + 0.128f), hipX: -90f, hipZ: 0.1f,
            legL: Keys((0f, 4f)), legR: Keys((0f, -2f)), kneeL: Keys((0f, 6f)), kneeR: Keys((0f, 10f)),
            armL: Keys((0f, 6f)), armR: Keys((0f, 4f)))));
        // Gestures of the navigating characters.
        k.Add(("Communicating", Pose("Communicating", 2f, hipY: W(Hip_Height, Hip_Height), armL: W(-30f, -50f), armR: W(-55f, -25f))));
        k.Add(("File_Interacting", Pose("File_Interacting", 2f, hipY: W(Hip_Height, Hip_Height), armL: W(-60f, -66f), armR: W(-66f, -60f))));
        k.Add(("ByeBye", Pose("ByeBye", 1f, hipY: W(Hip_Height, Hip_Height), armR: Keys((0f, -150f), (0.25f, -170f), (0.5f, -150f), (0.75f, -170f), (1f, -150f)))));
        _clips = k;
        return k;
    }

    static (float, float)[] Keys(params (float, float)[] k) => k;
    /// <summary>A looping wave between two values: a at the start and end, b at the middle.</summary>
    static (float, float)[] W(float a, float b) => new[] { (0f, a), (0.5f, b), (1f, a) };

    /// <summary>
    /// A looping pose clip over <paramref name="length"/> seconds. Key times are fractions of the length;
    /// every joint gets a track (unnamed ones hold 0), so any pose follows any other cleanly.
    /// </summary>
    static AnimationClip Pose(string name, float length, (float, float)[] hipY, float hipZ = 0f, float hipX = 0f,
        (float, float)[] legL = null, (float, float)[] legR = null, (float, float)[] kneeL = null, (float, float)[] kneeR = null,
        (float, float)[] armL = null, (float, float)[] armR = null)
    {
        var c = new AnimationClip(name, length, loop: true);
        AnimationCurve Curve((float, float)[] keys)
        {
            if (keys == null || keys.Length == 0) return AnimationCurve.Constant(0, length, 0f);
            if (keys.Length == 1) return AnimationCurve.Constant(0, length, keys[0].Item2);
            var scaled = new (float, float)[keys.Length];
            for (int i = 0; i < keys.Length; i++) scaled[i] = (keys[i].Item1 * length, keys[i].Item2);
            return AnimationCurve.Smooth(scaled);
        }
        var zero = AnimationCurve.Constant(0, length, 0f);
        c.AddTrack("Body", TrackProperty.Position, zero, Curve(hipY), AnimationCurve.Constant(0, length, hipZ));
        c.AddTrack("Body", TrackProperty.EulerRotation, AnimationCurve.Constant(0, length, hipX), zero, zero);
        c.AddTrack("Body/Leg_L", TrackProperty.EulerRotation, Curve(legL), zero, zero);
        c.AddTrack("Body/Leg_R", TrackProperty.EulerRotation, Curve(legR), zero, zero);
        c.AddTrack("Body/Leg_L/Knee", TrackProperty.EulerRotation, Curve(kneeL), zero, zero);
        c.AddTrack("Body/Leg_R/Knee", TrackProperty.EulerRotation, Curve(kneeR), zero, zero);
        c.AddTrack("Body/Arm_L", TrackProperty.EulerRotation, Curve(armL), zero, AnimationCurve.Constant(0, length, -4f));
        c.AddTrack("Body/Arm_R", TrackProperty.EulerRotation, Curve(armR), zero, AnimationCurve.Constant(0, length, 4f));
        return c;
    }
}
