
/*
 * Loads the real kitchen and checks its dining room in three ways: a simulated minute of walking,
 * the walkable grid under the seats and waypoints, and the colliders of the furnishing. The first
 * test steps the host frame by frame and inspects each walker after each frame, while the other
 * two judge the loaded scene without running frames.
 */
namespace Kitchen.Tests.EndToEnd;

/// <summary>The real kitchen's dining room: the characters placed on its spots, walking round its furniture.</summary>
public class DiningRoomTests : EngineTest
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void Diners_sit_on_chairs_and_walkers_go_round_the_furniture_without_sharing_a_waypoint(int seed)
    {
        // Seeded before the load, so that random choices made while loading are the same on each
        // run of a case.
        global::Engine.Random.InitState(seed);
        Real_Kitchen.Load(Host);
        var manager = EngineObject.FindObjectOfType<NPC_Manager>();
        Assert.NotNull(manager);
        var seats = DiningRoom.Dining_Seats;
        // DeltaAngle wraps round the circle: yaws of 359.9 and 0.1 differ by 0.2 degrees and still
        // match.
        foreach (var s in manager.Sitting_Parent.Children)
            Assert.Contains(seats, seat => (seat.at - s.position).magnitude < 1e-3f && MathF.Abs(Mathf.DeltaAngle(seat.yaw, s.eulerAngles.y)) < 0.5f);
        var walkers = manager.Walking_Parent.Children.Select(t => t.GetComponent<Walking_NPC>()).ToList();
        // Furniture the walkers must not step into: every obstacle of the dining room, shrunk by a hand's width.
        var furniture = EngineObject.FindObjectsOfType<NavMeshObstacle>();
        // Guards the loop below, which would pass without checking anything if no obstacles were
        // found.
        Assert.True(furniture.Count > 20);
        var list = NPC_Base_Class._NPC_Walking_Waypoints;
        Assert.Equal(DiningRoom.Dining_Waypoints.Count, list.Count);
        float moved = 0f;
        Host.FrameTime = 1f / 30f;
        // 1800 frames of 1/30 second make one minute.
        for (int f = 0; f < 30 * 60; f++)
        {
            var before = walkers.Select(w => w.transform.position).ToList();
            Host.Frame();
            var held = new HashSet<int>();
            for (int i = 0; i < walkers.Count; i++)
            {
                var w = walkers[i];
                var p = w.transform.position;
                moved += (p - before[i]).magnitude;
                // The set is new in each frame, and Add returns false when another walker already
                // holds the same index.
                Assert.True(held.Add(w.Current_Way_Point_index), $"two walkers hold waypoint {w.Current_Way_Point_index}");
                foreach (var o in furniture)
                {
                    var local = o.transform.InverseTransformPoint(p) - o.center;
                    var half = o.size * 0.5f;
                    var s = o.transform.lossyScale;
                    // Worked out in the obstacle's own axes, so turned furniture is handled, then
                    // scaled to world size so that the 0.05 margin is not scaled. With a half
                    // width of 0.5 and a scale of 2, a walker counts as inside below 0.95. Height
                    // is ignored.
                    bool inside = MathF.Abs(local.x * s.x) < half.x * MathF.Abs(s.x) - 0.05f && MathF.Abs(local.z * s.z) < half.z * MathF.Abs(s.z) - 0.05f;
                    Assert.False(inside, $"{w.name} stepped into {o.name} at {p} at frame {f}");
                }
            }
        }
        // Walkers standing still would pass the checks above, so some movement is demanded when
        // there are any.
        if (walkers.Count > 0) Assert.True(moved > 5f, $"the walkers moved only {moved} m in a minute");
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_waypoint_and_seat_is_on_the_walkable_floor_and_every_waypoint_reaches_every_other()
    {
        Real_Kitchen.Load(Host);
        var grid = NavSurface.Under(DiningRoom.Dining_Center).Grid;
        var points = DiningRoom.Dining_Waypoints;
        Assert.All(points, p => Assert.True(grid.IsWalkable(p), $"waypoint {p} is not on the walkable floor"));
        var corners = new List<Vector3>();
        // Tries both directions of each pair, and each point to itself.
        foreach (var a in points)
            foreach (var b in points)
                Assert.True(grid.FindPath(a, b, corners), $"no way from {a} to {b}");
        // Each seat is on a chair, which walkers go round.
        Assert.True(DiningRoom.Dining_Seats.Count >= 12);
        Assert.All(DiningRoom.Dining_Seats, s => Assert.False(grid.IsWalkable(s.at)));
    }

    [Fact]
    public void The_furnishing_leaves_the_look_ray_free_and_the_player_out_of_the_dining_room()
    {
        Real_Kitchen.Load(Host);
        var gm = EngineObject.FindObjectOfType<GameManager>();
        var decor = SceneManager.AllObjects().Where(g => g.name == "Decor" || g.name == "Dining_Room").Select(g => g.transform).ToList();
        Assert.Equal(2, decor.Count);
        foreach (var root in decor)
            foreach (var c in root.GetComponentsInChildren<Collider>(true))
                Assert.True((gm._layerMask & (1 << c.gameObject.layer)) == 0, $"{c.transform.Path} would stop the look ray");
        // Walking hard at the delivery window does not take the player through it.
        var body = gm.Player.GetComponent<PlayerController>();
        body.Teleport(new Vector3(-4.3f, 0, 1.0f), Quaternion.identity);
        // The moves ask for 6 units in all, which would end near x = -10.3 if nothing stood in the
        // way.
        for (int i = 0; i < 120; i++) body.Move(new Vector3(-0.05f, 0, 0));
        Assert.True(body.transform.position.x > -5f, $"the player got to {body.transform.position}");
    }
}
