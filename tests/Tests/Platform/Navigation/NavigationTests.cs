/*
 * Checks path finding on two levels. NavGrid is tested as plain data: areas are blocked by hand
 * and the corner list of a path is examined. The agent tests go through a loaded scene, where a
 * NavSurface gives the floor, obstacles or colliders block parts of it, and a NavMeshAgent follows
 * its path as Host steps the frames. Those tests let a frame pass between setting up the objects
 * and asking for a path or the grid, so keep that order.
 */
namespace Kitchen.Tests.Platform.Navigation;

public class NavGridTests
{
    /// <summary>A 6 x 4 m floor with a wall across x = 3 from z = 0 to 3 (the way round is the top metre).</summary>
    static NavGrid Walled()
    {
        var g = new NavGrid(0f, 0f, 6f, 4f, 0.1f);
        // The last argument widens the rectangle on each side, so x from 2.7 to 3.3 is blocked, up
        // to z 3.2.
        g.BlockRect(2.9f, 0f, 3.1f, 3f, 0.2f);
        return g;
    }

    /// <summary>
    /// Adds up the legs; a list with no corner or just one gives 0.
    /// </summary>
    static float Length(List<Vector3> c)
    {
        float d = 0f;
        for (int i = 1; i < c.Count; i++) d += (c[i] - c[i - 1]).magnitude;
        return d;
    }

    [Fact]
    public void A_path_goes_round_the_wall_and_every_leg_stays_on_the_floor()
    {
        var g = Walled();
        var corners = new List<Vector3>();
        Assert.True(g.FindPath(new Vector3(1f, 0, 1f), new Vector3(5f, 0, 1f), corners));
        // Both ends must equal the given points exactly, not the centres of the cells they lie in.
        Assert.Equal(new Vector3(1f, 0, 1f), corners[0]);
        Assert.Equal(new Vector3(5f, 0, 1f), corners[^1]);
        for (int i = 1; i < corners.Count; i++) Assert.True(g.Clear(corners[i - 1], corners[i]), $"leg {i} crosses the wall");
        // Round the end of the wall (z above 3.2), so far longer than the 4 m straight line, and few corners.
        Assert.Contains(corners, c => c.z > 3.1f);
        // About 2.8 m up to the wall's corner, 0.6 m across its end and 2.8 m down again make some
        // 6.2 m. The upper limit leaves room for a coarser route on the grid.
        Assert.InRange(Length(corners), 5.9f, 7f);
        Assert.InRange(corners.Count, 3, 6);
    }

    [Fact]
    public void An_open_floor_gives_a_straight_line()
    {
        var g = new NavGrid(0f, 0f, 6f, 4f, 0.1f);
        var corners = new List<Vector3>();
        Assert.True(g.FindPath(new Vector3(0.5f, 0, 0.5f), new Vector3(5.5f, 0, 3.5f), corners));
        Assert.Equal(2, corners.Count);
    }

    [Theory]
    [InlineData(1f, 1f, 3.5f, 1.5f)]   // the goal is inside a closed pen
    [InlineData(1f, 1f, 40f, 1f)]      // the goal is far off the floor
    [InlineData(3.5f, 1.5f, 1f, 1f)]   // the start is inside the pen
    public void No_route_means_no_path_and_no_corners(float sx, float sz, float tx, float tz)
    {
        var g = new NavGrid(0f, 0f, 6f, 4f, 0.1f);
        // A closed pen from (3, 1) to (4, 2): four walls, no door.
        g.BlockRect(2.9f, 0.9f, 4.1f, 1.0f, 0f); g.BlockRect(2.9f, 2.0f, 4.1f, 2.1f, 0f);
        // The side strips span the pen's full 0.9 to 2.1, so they overlap the other two at the
        // corners and leave no diagonal gap.
        g.BlockRect(2.9f, 0.9f, 3.0f, 2.1f, 0f); g.BlockRect(4.0f, 0.9f, 4.1f, 2.1f, 0f);
        // Starts with a leftover entry, to show that a failed search empties the list.
        var corners = new List<Vector3> { Vector3.one };
        Assert.False(g.FindPath(new Vector3(sx, 0, sz), new Vector3(tx, 0, tz), corners));
        Assert.Empty(corners);
    }

    [Fact]
    public void A_point_just_inside_an_obstacle_is_moved_onto_the_floor_beside_it()
    {
        var g = Walled();
        var corners = new List<Vector3>();
        Assert.True(g.FindPath(new Vector3(1f, 0, 1f), new Vector3(2.95f, 0, 3.6f), corners));
        Assert.True(g.IsWalkable(corners[^1]));
    }

    [Fact]
    public void A_turned_box_blocks_its_own_footprint_and_not_the_corners_of_its_bounds()
    {
        var g = new NavGrid(-2f, -2f, 4f, 4f, 0.05f);
        // The sizes are half extents: the first point below lies 0.71 along the long axis, within
        // 1. The second lies 0.71 across it, far beyond 0.1, though the box's bounds reach about
        // 0.78 on both axes.
        g.BlockTurnedBox(Vector3.zero, 1f, 0.1f, 45f, 0f);
        Assert.False(g.IsWalkable(new Vector3(0.5f, 0, -0.5f)));   // along the turned long axis (local +x goes to +x, -z)
        Assert.True(g.IsWalkable(new Vector3(0.5f, 0, 0.5f)));     // inside its square bounds, outside the box
    }
}

public class NavMeshAgentTests : EngineTest
{
    NavMeshAgent Walker(Vector3 at)
    {
        var go = new GameObject("Walker");
        go.transform.position = at;
        var a = go.AddComponent<NavMeshAgent>();
        a.speed = 1.5f;
        return a;
    }

    static void Floor(float sizeX = 8f, float sizeZ = 6f)
    {
        var s = new GameObject("Floor").AddComponent<NavSurface>();
        s.size = new Vector2(sizeX, sizeZ);
        s.agentRadius = 0.25f;
    }

    static GameObject Table(Vector3 at, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject("Table");
        go.transform.position = at;
        go.transform.eulerAngles = new Vector3(0, yaw, 0);
        // The size is the full extent in the object's own axes, centred on its position, so a yaw
        // turns the footprint with it.
        go.AddComponent<NavMeshObstacle>().size = size;
        return go;
    }

    [Fact]
    public void An_agent_walks_round_a_table_arrives_and_stops()
    {
        Load("Nav", _ =>
        {
            Floor();
            Table(new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.8f, 2f), 20f);
        });
        var agent = Walker(new Vector3(-2f, 0, 0));
        Host.Frame();
        Assert.True(agent.SetDestination(new Vector3(2f, 0, 0.2f)));
        Assert.True(agent.hasPath);
        float first = agent.remainingDistance;
        Assert.True(first > 4.3f, $"the way round is longer than the straight line, got {first}");
        var table = EngineObject.FindObjectOfType<NavMeshObstacle>().transform;
        bool moving = false;
        // 600 frames are 10 s, enough for 15 m at 1.5 m/s; the cap ends the loop if the agent
        // never arrives.
        for (int f = 0; f < 600 && !agent.arrived; f++)
        {
            Host.Frame();
            // Never inside the table's footprint.
            var local = table.InverseTransformPoint(agent.transform.position);
            // In the table's own space the yaw of 20 degrees is gone, so the limits are simply
            // half of 1.2 and half of 2.
            Assert.False(MathF.Abs(local.x) < 0.6f && MathF.Abs(local.z) < 1f, $"inside the table at frame {f}: {agent.transform.position}");
            if (agent.velocity.magnitude > 1.4f) moving = true;
        }
        Assert.True(moving);
        Assert.True(agent.arrived);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(Vector3.zero, agent.velocity);
        Assert.True((agent.transform.position - new Vector3(2f, 0, 0.2f)).magnitude < 0.01f);
        // Standing still afterwards.
        var at = agent.transform.position;
        Host.Run(30);
        Assert.Equal(at, agent.transform.position);
    }

    [Fact]
    public void An_unreachable_destination_leaves_the_agent_without_a_path_where_it_stands()
    {
        Load("Nav", _ =>
        {
            Floor();
            // A wall from side to side.
            Table(new Vector3(0, 0.5f, 0), new Vector3(0.2f, 1f, 6.5f));
        });
        var agent = Walker(new Vector3(-2f, 0, 0));
        Host.Frame();
        var path = new NavMeshPath();
        Assert.False(agent.CalculatePath(new Vector3(2f, 0, 0), path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.False(agent.SetDestination(new Vector3(2f, 0, 0)));
        Assert.False(agent.hasPath);
        Host.Run(60);
        Assert.Equal(new Vector3(-2f, 0, 0), agent.transform.position);
        // remainingDistance is 0 without a path as well as after arrival, so by itself it does not
        // tell the two apart.
        Assert.Equal(0f, agent.remainingDistance);
    }

    [Fact]
    public void Low_obstacles_do_not_block_and_solid_colliders_on_the_mask_do()
    {
        Load("Nav", _ =>
        {
            var s = new GameObject("Floor").AddComponent<NavSurface>();
            s.size = new Vector2(8f, 6f);
            // Selects layer 21 alone, as bit 21 of the mask.
            s.obstacleMask = 1 << 21;
            // A rug (flat on the floor) and a crate with a collider on the blocking layer.
            Table(new Vector3(-1f, 0.01f, 0), new Vector3(1f, 0.02f, 1f));
            var crate = new GameObject("Crate") { layer = 21 };
            crate.transform.position = new Vector3(1f, 0.5f, 0);
            crate.AddComponent<BoxCollider>();
            // The same crate on another layer does not count.
            var other = new GameObject("Other");
            other.transform.position = new Vector3(2.5f, 0.5f, 0);
            other.AddComponent<BoxCollider>();
        });
        Host.Frame();
        var grid = NavSurface.All[0].Grid;
        Assert.True(grid.IsWalkable(new Vector3(-1f, 0, 0)));
        Assert.False(grid.IsWalkable(new Vector3(1f, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(2.5f, 0, 0)));
    }

    [Fact]
    public void Following_a_moving_point_repaths_only_when_it_has_moved_far_enough()
    {
        Load("Nav", _ => Floor());
        var agent = Walker(new Vector3(-3f, 0, 0));
        Host.Frame();
        Assert.True(agent.SetDestination(new Vector3(3f, 0, 0)));
        // A shift of 0.1 m returns true but keeps the old destination, while the later one of 1 m
        // replaces it. A result of true therefore does not mean that the new point was taken over.
        Assert.True(agent.SetDestination(new Vector3(3.1f, 0, 0)));
        Assert.Equal(new Vector3(3f, 0, 0), agent.destination);
        Assert.True(agent.SetDestination(new Vector3(3f, 0, 1f)));
        Assert.Equal(new Vector3(3f, 0, 1f), agent.destination);
    }
}

public class NavMeshAgentCopyTests : EngineTest
{
    [Fact]
    public void Copies_of_one_template_walk_paths_of_their_own()
    {
        Load("Nav", _ =>
        {
            var s = new GameObject("Floor").AddComponent<NavSurface>();
            s.size = new Vector2(10f, 10f);
        });
        var template = new GameObject("Template");
        template.AddComponent<NavMeshAgent>();
        // Switched off before copying, so the copies start inactive and are turned on together
        // once both exist.
        template.SetActive(false);
        var a = EngineObject.Instantiate(template, new Vector3(-3, 0, -3), Quaternion.identity);
        var b = EngineObject.Instantiate(template, new Vector3(3, 0, 3), Quaternion.identity);
        a.SetActive(true); b.SetActive(true);
        Host.Frame();
        var ea = a.GetComponent<NavMeshAgent>(); var eb = b.GetComponent<NavMeshAgent>();
        // Both paths are set before either agent walks, so a path list shared between the copies
        // would send them to the same goal.
        Assert.True(ea.SetDestination(new Vector3(-3, 0, 3)));
        Assert.True(eb.SetDestination(new Vector3(3, 0, -3)));
        Host.RunSeconds(8f);
        Assert.True((a.transform.position - new Vector3(-3, 0, 3)).magnitude < 0.01f);
        Assert.True((b.transform.position - new Vector3(3, 0, -3)).magnitude < 0.01f);
    }
}
