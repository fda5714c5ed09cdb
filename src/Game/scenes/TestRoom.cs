namespace Kitchen;

/// <summary>A plain lit room with some props and a HUD, used before the kitchen exists and by the window smoke test.</summary>
public static class TestRoom
{
    public const string Name = "TestRoom";

    public static void Build(Scene scene) => Build(scene, 24);

    public static void Build(Scene scene, int props)
    {
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<Light>().intensity = 1f;

        var room = SceneKit.Empty("Room");
        SceneKit.Prop("Floor", room.transform, PrimitiveType.Box, new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 12), Color.Hex("#C9B79C"));
        SceneKit.Prop("WallN", room.transform, PrimitiveType.Box, new Vector3(0, 1.5f, 6), new Vector3(12, 3, 0.2f), Color.Hex("#E8E2D0"));
        SceneKit.Prop("WallS", room.transform, PrimitiveType.Box, new Vector3(0, 1.5f, -6), new Vector3(12, 3, 0.2f), Color.Hex("#E8E2D0"));
        SceneKit.Prop("WallE", room.transform, PrimitiveType.Box, new Vector3(6, 1.5f, 0), new Vector3(0.2f, 3, 12), Color.Hex("#DCD3BE"));
        SceneKit.Prop("WallW", room.transform, PrimitiveType.Box, new Vector3(-6, 1.5f, 0), new Vector3(0.2f, 3, 12), Color.Hex("#DCD3BE"));
        SceneKit.Prop("Counter", room.transform, PrimitiveType.Box, new Vector3(0, 0.45f, 3), new Vector3(4, 0.9f, 0.8f), Color.Hex("#7A8A99"));
        var palette = new[] { "#E4572E", "#29335C", "#F3A712", "#A8C686", "#669BBC", "#8E5572" };
        var kinds = new[] { PrimitiveType.Box, PrimitiveType.Cylinder, PrimitiveType.Sphere, PrimitiveType.Cone, PrimitiveType.Capsule };
        int side = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(props)));
        float step = MathF.Min(0.9f, 10f / side);
        for (int i = 0; i < props; i++)
        {
            float x = -5f + step * (i % side) + step / 2, z = -5f + step * (i / side) + step / 2;
            SceneKit.Prop($"Prop{i}", room.transform, kinds[i % kinds.Length], new Vector3(x, 0.2f, z), new Vector3(step * 0.5f, 0.4f, step * 0.5f),
                Color.Hex(palette[i % palette.Length]), collider: i < 500);
        }
        SceneKit.Label("Sign", room.transform, "TEST ROOM", new Vector3(0, 2.2f, 5.85f), 0.4f, Color.Hex("#29335C"), new Vector3(0, 180, 0));

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 1.6f, -4.5f);
        camGo.transform.eulerAngles = new Vector3(10, 0, 0);
        camGo.AddComponent<Camera>();

        var canvas = SceneKit.Canvas("HUD");
        SceneKit.Text("Title", canvas.transform, "Chef's Kitchen", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(600, 60), 40, Color.white, bold: true);
        var cross = SceneKit.Panel("CrossHair", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(12, 12), Color.white, 6);
        cross.raycastTarget = false;
        SceneKit.Button("Action", canvas.transform, "PICK", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(200, 90), Color.Hex("#2A9D8F"));
    }
}
