namespace Kitchen;

/// <summary>
/// People in the home scene's background: passers-by strolling along the pavement, someone at the
/// street-side table, diners at the tables inside and someone stretched out on a bench by the lamp post.
/// </summary>
public static partial class Home
{
    const float Pavement_Top = 0.06f;

    static void Build_Street_Characters()
    {
        var root = SceneKit.Empty("Street_Life").transform;
        var chair = Color.Hex("#7F5539");
        // Chairs at the street-side table (x 4.2, z -2.2) and a bench by the lamp post.
        var seats = new List<(Vector3, float)>();
        foreach (var (dx, yaw) in new[] { (-0.75f, 90f), (0.75f, 270f) })
            seats.Add(Crowd.Chair(root, new Vector3(4.2f + dx, Pavement_Top, -2.2f), yaw, chair));
        // Diners at the three round tables inside, seen through the windows.
        for (int i = 0; i < 3; i++)
            foreach (var (dz, yaw) in new[] { (-0.7f, 0f), (0.7f, 180f) })
                seats.Add(Crowd.Chair(root, new Vector3(-4.5f + i * 1.8f, 0.05f, 3f + dz), yaw, chair, obstacle: false));
        var bench = SceneKit.Empty("Bench", root, new Vector3(-8.6f, Pavement_Top, -1.2f), new Vector3(0, 90, 0)).transform;
        SceneKit.Part("Bench_Seat", bench, PrimitiveType.Box, new Vector3(0, 0.45f, 0), new Vector3(0.55f, 0.08f, 2.1f), Wood);
        SceneKit.Part("Bench_Back", bench, PrimitiveType.Box, new Vector3(-0.26f, 0.75f, 0), new Vector3(0.06f, 0.45f, 2.1f), Wood);
        foreach (var z in new[] { -0.9f, 0.9f })
            SceneKit.Part("Bench_Leg", bench, PrimitiveType.Box, new Vector3(0, 0.22f, z), new Vector3(0.5f, 0.44f, 0.06f), Dark);
        bench.gameObject.AddComponent<NavMeshObstacle>().size = new Vector3(0.6f, 1f, 2.2f);
        var laying = new List<(Vector3, float)> { (bench.position + bench.rotation * new Vector3(0.03f, -0.02f, 0), 90f) };

        // What the passers-by walk round: the plant pots, the lamp post and the street table.
        foreach (var x in new[] { -1.3f, 1.3f, -5.2f, 5.2f }) Obstacle_At(root, new Vector3(x, 0.3f, -0.6f), new Vector3(0.55f, 0.6f, 0.55f));
        Obstacle_At(root, new Vector3(-6.5f, 1f, -3.4f), new Vector3(0.2f, 2f, 0.2f));
        Obstacle_At(root, new Vector3(4.2f, 0.4f, -2.2f), new Vector3(0.95f, 0.8f, 0.95f));
        var floor = SceneKit.Empty("Pavement_Walkable", root, new Vector3(0, Pavement_Top, -2.1f)).AddComponent<NavSurface>();
        floor.size = new Vector2(26f, 3.2f);
        floor.agentRadius = 0.25f;
        var waypoints = new List<Vector3>();
        foreach (var x in new[] { -11f, -7.5f, -4f, -1.5f, 1.8f, 5.5f, 8.5f, 11.5f })
            waypoints.Add(new Vector3(x, Pavement_Top, x > 0 ? -1.5f : -2.8f));
        Crowd.Build("Street_Characters", root, seats, waypoints, laying);
    }

    static void Obstacle_At(Transform parent, Vector3 at, Vector3 size) =>
        SceneKit.Empty("Obstacle", parent, at).AddComponent<NavMeshObstacle>().size = size;
}
