/*
 * Sets up a closed 12 by 12 room in a fixed order: light, walls and counter, a grid of props, the
 * camera with its glow animation, sample pieces on the counter, and last the HUD. The number of
 * props is a parameter, and the grid shrinks its spacing so that any larger count still fits the
 * floor. The camera part must come before the counter samples because the kettle borrows the glow
 * material made there. The buttons have no click handlers bound here, and the cash, timer and
 * clock show fixed sample values.
 */
namespace Kitchen;

/// <summary>
/// A plain lit room with some props and a HUD, used before the kitchen exists and by the window smoke test.
/// Besides the prop grid it carries one of each thing the window draws: a glowing prop, a glass, a textured
/// box, a pouring stream, a flame, world labels, and a HUD with a joystick, a look field and buttons.
/// </summary>
public static class TestRoom
{
    public const string Name = "TestRoom";
    /// <summary>A sphere of a colour used nowhere else, so a screenshot can find it.</summary>
    public static readonly Color MarkerColor = new(1f, 0f, 1f);
    /// <summary>
    /// Public together with the colour, so a check can work out where on the screen the marker
    /// should appear.
    /// </summary>
    public static readonly Vector3 MarkerPosition = new(1.6f, 1.2f, 0.5f);

    /// <summary>
    /// With 24 props the grid is 5 across (the root, 4.9, rounded up) and keeps the full spacing of
    /// 0.9.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, 24);

    public static void Build(Scene scene, int props)
    {
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<Light>().intensity = 1f;

        var room = SceneKit.Empty("Room");
        // The floor's top is at y = 0: centre -0.05 plus half of the 0.1 thickness.
        SceneKit.Prop("Floor", room.transform, PrimitiveType.Box, new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 12), Color.Hex("#C9B79C"));
        SceneKit.Prop("WallN", room.transform, PrimitiveType.Box, new Vector3(0, 1.5f, 6), new Vector3(12, 3, 0.2f), Color.Hex("#E8E2D0"));
        SceneKit.Prop("WallS", room.transform, PrimitiveType.Box, new Vector3(0, 1.5f, -6), new Vector3(12, 3, 0.2f), Color.Hex("#E8E2D0"));
        SceneKit.Prop("WallE", room.transform, PrimitiveType.Box, new Vector3(6, 1.5f, 0), new Vector3(0.2f, 3, 12), Color.Hex("#DCD3BE"));
        SceneKit.Prop("WallW", room.transform, PrimitiveType.Box, new Vector3(-6, 1.5f, 0), new Vector3(0.2f, 3, 12), Color.Hex("#DCD3BE"));
        SceneKit.Prop("Counter", room.transform, PrimitiveType.Box, new Vector3(0, 0.45f, 3), new Vector3(4, 0.9f, 0.8f), Color.Hex("#7A8A99"));
        // A Part, so without a collider; the counter box below it does the blocking.
        SceneKit.Part("CounterTop", room.transform, PrimitiveType.Box, new Vector3(0, 0.92f, 3), new Vector3(4.1f, 0.05f, 0.9f), Color.Hex("#EFEFEF"));
        var palette = new[] { "#E4572E", "#29335C", "#F3A712", "#A8C686", "#669BBC", "#8E5572" };
        var kinds = new[] { PrimitiveType.Box, PrimitiveType.Cylinder, PrimitiveType.Sphere, PrimitiveType.Cone, PrimitiveType.Capsule };
        // The smallest square that holds all props. The lower bound of 1 covers a count of zero,
        // which would otherwise make the next line divide by zero.
        int side = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(props)));
        // Spacing is at most 0.9 and shrinks so that a row never exceeds 10 units: 400 props give
        // 20 across and a step of 0.5.
        float step = MathF.Min(0.9f, 10f / side);
        for (int i = 0; i < props; i++)
        {
            // The remainder picks the column and the whole quotient the row, filled from the
            // corner at (-5, -5). With 5 across, prop 7 is in column 2, row 1, at x = -2.75 and z
            // = -3.65.
            float x = -5f + step * (i % side) + step / 2, z = -5f + step * (i / side) + step / 2;
            // Five shapes and six colours cycle separately, so a pairing returns after 30 props.
            // From index 500 on props are drawn without colliders, which limits the physics load
            // in large test rooms.
            SceneKit.Prop($"Prop{i}", room.transform, kinds[i % kinds.Length], new Vector3(x, 0.2f, z), new Vector3(step * 0.5f, 0.4f, step * 0.5f),
                Color.Hex(palette[i % palette.Length]), collider: i < 500);
        }
        // The wall's inner face is at z = 5.9, so the sign floats 0.05 before it, turned round to
        // face the camera.
        SceneKit.Label("Sign", room.transform, "TEST ROOM", new Vector3(0, 2.2f, 5.85f), 0.4f, Color.Hex("#29335C"), new Vector3(0, 180, 0));
        SceneKit.Label("CounterLabel", room.transform, "COUNTER", new Vector3(0, 0.5f, 2.58f), 0.18f, Color.white, new Vector3(0, 180, 0));

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 1.6f, -4.5f);
        camGo.transform.eulerAngles = new Vector3(10, 0, 0);
        camGo.AddComponent<Camera>();
        var pulse = camGo.AddComponent<OutlineAnimation>();
        // One material instance is shared: the animation component holds it and the kettle wears
        // it, so a change to it shows on the kettle.
        pulse.GlowMaterial = OutlineAnimation.CreateGlowMaterial();

        // One of each look on the counter.
        var glowing = SceneKit.Prop("Kettle", room.transform, PrimitiveType.Cylinder, new Vector3(-1.2f, 1.15f, 3), new Vector3(0.35f, 0.4f, 0.35f), Color.Hex("#D64045"));
        // Added after the kettle's own material, which stays first in the list and keeps its red.
        glowing.GetComponent<MeshRenderer>().sharedMaterials.Add(pulse.GlowMaterial);
        SceneKit.Part("Glass", room.transform, PrimitiveType.Cylinder, new Vector3(0.9f, 1.1f, 3), new Vector3(0.22f, 0.3f, 0.22f), new Color(0.7f, 0.9f, 1f, 0.4f));
        var crate = SceneKit.Prop("Crate", room.transform, PrimitiveType.Box, new Vector3(-0.2f, 1.15f, 3), new Vector3(0.4f, 0.4f, 0.4f), Color.white);
        var tex = new Texture2D("checker", 8, 8);
        var px = new Color[64];
        // Column plus row decides the colour: pixel 1 (column 1, row 0) is odd and dark, pixel 9
        // (column 1, row 1) is even and orange.
        for (int i = 0; i < 64; i++) px[i] = ((i % 8) + (i / 8)) % 2 == 0 ? Color.Hex("#F3A712") : Color.Hex("#29335C");
        tex.SetPixels(px);
        crate.GetComponent<MeshRenderer>().material.mainTexture = tex;
        SceneKit.Part("Marker", room.transform, PrimitiveType.Sphere, MarkerPosition, new Vector3(0.3f, 0.3f, 0.3f), MarkerColor);

        // Turned 90 degrees about x so that it pours downwards, directly above the glass at the
        // same x and z.
        var stream = SceneKit.Empty("Water_Particles", room.transform, new Vector3(0.9f, 1.9f, 3), new Vector3(90, 0, 0));
        var ps = stream.AddComponent<ParticleSystem>();
        ps.rate = 80; ps.startSpeed = 0.6f; ps.startLifetime = 0.7f; ps.coneAngle = 3; ps.gravityModifier = 0.6f;
        ps.startSize = 0.05f; ps.endSize = 0.035f; ps.startColor = new Color(0.45f, 0.7f, 1f, 0.9f); ps.endColor = new Color(0.6f, 0.85f, 1f, 0.3f);
        var flame = SceneKit.Empty("Stove_Flame", room.transform, new Vector3(1.6f, 0.96f, 3), new Vector3(-90, 0, 0));
        var fl = flame.AddComponent<ParticleSystem>();
        // The flame is the reverse of the stream: it points up, and the negative gravity lets its
        // particles go on rising while they shrink and fade to clear.
        fl.rate = 90; fl.startSpeed = 0.45f; fl.startLifetime = 0.55f; fl.coneAngle = 18; fl.gravityModifier = -0.15f;
        fl.startSize = 0.11f; fl.endSize = 0.02f; fl.startColor = new Color(1f, 0.8f, 0.2f, 0.95f); fl.endColor = new Color(0.9f, 0.15f, 0.05f, 0f);

        var canvas = SceneKit.Canvas("HUD");
        // The look field is first, so every other widget sits on top of it.
        var look = SceneKit.Panel("TouchField", canvas.transform, new Vector2(1f, 0.5f), Vector2.zero, new Vector2(640, 720), Color.clear, 0);
        look.gameObject.AddComponent<TouchField>();
        SceneKit.Panel("TitleBar", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(520, 80), new Color(0.09f, 0.11f, 0.2f, 0.78f), 20);
        SceneKit.Text("Title", canvas.transform, "Chef's Kitchen", new Vector2(0.5f, 0f), new Vector2(0, 32), new Vector2(600, 60), 40, Color.white, bold: true);
        var cross = SceneKit.Panel("CrossHair", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(12, 12), Color.white, 6);
        // The cross hair lies in the middle of the screen, so it must let touches through to what
        // is below.
        cross.raycastTarget = false;
        var pick = SceneKit.Button("Action", canvas.transform, "PICK", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(200, 90), Color.Hex("#2A9D8F"));
        pick.shortcut = KeyCode.E;
        var buy = SceneKit.Button("Buy", canvas.transform, "BUY", new Vector2(1f, 1f), new Vector2(-260, -40), new Vector2(160, 90), Color.Hex("#E4572E"));
        // Switched off to have a disabled button on view beside the working ones.
        buy.interactable = false;
        var pause = SceneKit.Button("Pause", canvas.transform, "II", new Vector2(0f, 0f), new Vector2(30, 30), new Vector2(80, 80), Color.Hex("#29335C"));
        pause.shortcut = KeyCode.Escape;

        var cash = SceneKit.Panel("CashPanel", canvas.transform, new Vector2(1f, 0f), new Vector2(-30, 30), new Vector2(220, 64), new Color(0, 0, 0, 0.55f), 32);
        var cashText = SceneKit.Text("Cash", cash.transform, "$ 1,250", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, 60), 32, Color.Hex("#FFD166"), bold: true);
        cashText.rect.Fill();
        var bar = SceneKit.Panel("TimerBack", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0, 118), new Vector2(420, 22), new Color(0, 0, 0, 0.45f), 11);
        // The zero size does not matter, because Fill sets the rect in the next statement.
        var fill = SceneKit.Panel("TimerFill", bar.transform, new Vector2(0, 0), Vector2.zero, Vector2.zero, Color.Hex("#A8C686"), 11);
        fill.rect.Fill(3);
        fill.type = ImageType.Filled; fill.fillMethod = FillMethod.Horizontal; fill.fillAmount = 0.65f;
        var clock = SceneKit.Panel("Clock", canvas.transform, new Vector2(1f, 0f), new Vector2(-270, 30), new Vector2(64, 64), Color.Hex("#F3A712"), 32);
        // A radial fill, to go with the horizontal one of the timer bar. The corner radius of 32
        // is half the 64 side, which makes the square a disc.
        clock.type = ImageType.Filled; clock.fillMethod = FillMethod.Radial360; clock.fillAmount = 0.7f;
        var hint = SceneKit.Text("Hint", canvas.transform, "WASD to walk, drag or Tab to look, E to pick up, Esc to pause.",
            new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(520, 80), 24, Color.white, TextAnchor.MiddleCenter);
        hint.outline = new Color(0, 0, 0, 0.8f);

        // The radius of 110 is again half the side, so the pad is round; it is anchored bottom
        // left, away from the look field on the right.
        var joy = SceneKit.Panel("Joystick", canvas.transform, new Vector2(0f, 1f), new Vector2(60, -60), new Vector2(220, 220), new Color(1, 1, 1, 0.18f), 110);
        joy.gameObject.AddComponent<Joystick>();
    }
}
