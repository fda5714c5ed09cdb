/*
 * Runs characters in small scenes and watches them frame by frame: walkers on shared waypoints,
 * the manager that spawns sitters, walkers and sleepers, a follower with its look target, and the
 * record that maps states to animations. The helpers build floor, obstacles, spots and walkers.
 * Waypoints live in a static list on NPC_Base_Class, so a test must call Set_Waypoints before it
 * builds a Walker, which reads its position from that list. Results are read from positions,
 * animator state names and the debug log.
 */
namespace Kitchen.Tests.Game.characters;

public class CharacterTests : EngineTest
{
    static Transform Spot(string name, Vector3 at, float yaw = 0f) => SceneKit.Empty(name, null, at, new Vector3(0, yaw, 0)).transform;

    static void Floor(float size = 12f)
    {
        var s = new GameObject("Floor").AddComponent<NavSurface>();
        s.size = new Vector2(size, size);
        // Paths keep this distance from obstacles, which the wall and pen checks below rely on.
        s.agentRadius = 0.25f;
    }

    static GameObject Obstacle(Vector3 at, Vector3 size)
    {
        var go = SceneKit.Empty("Obstacle", null, at);
        go.AddComponent<NavMeshObstacle>().size = size;
        return go;
    }

    /// <summary>A walker standing on waypoint <paramref name="index"/> of the shared list.</summary>
    static Walking_NPC Walker(int index, string name)
    {
        // The remainder lets the index run past the number of looks; walkers then share a look.
        var go = Character_Models.Build(Character_Models.Looks[index % Character_Models.Looks.Length], null);
        go.name = name;
        go.GetComponent<NavMeshAgent>().speed = 1.5f;
        go.transform.position = NPC_Base_Class._NPC_Walking_Waypoints[index].WayPoint;
        var w = go.AddComponent<Walking_NPC>();
        // Claims the waypoint the walker stands on, so that no other walker can choose it. The
        // index must be within the list filled by Set_Waypoints.
        w.Hold_Start_Waypoint(index);
        return w;
    }

    [Fact]
    public void Walkers_never_share_a_waypoint_and_rest_five_seconds_at_each()
    {
        var points = new[] { new Vector3(-3, 0, -3), new Vector3(3, 0, -3), new Vector3(3, 0, 3), new Vector3(-3, 0, 3) };
        Walking_NPC[] walkers = null;
        Load("Walk", _ =>
        {
            Floor();
            // Covers -1 to 1 in x and z, right on the diagonals between the corner waypoints, so a
            // straight walk from corner to opposite corner would cross it. The position check in
            // the loop uses the same bounds.
            Obstacle(new Vector3(0, 0.4f, 0), new Vector3(2f, 0.8f, 2f));
            NPC_Base_Class.Set_Waypoints(points);
            // Three walkers on four waypoints leave just waypoint 1 free at the start. With none
            // free, nobody could set off.
            walkers = new[] { Walker(0, "W0"), Walker(2, "W2"), Walker(3, "W3") };
        });
        var list = NPC_Base_Class._NPC_Walking_Waypoints;
        var restStart = new float[walkers.Length];
        var rests = new List<float>();
        var wasResting = new bool[walkers.Length];
        int trips = 0;
        Host.FrameTime = 1f / 30f;
        // 2700 frames of 1/30 s make 90 s of game time.
        for (int f = 0; f < 30 * 90; f++)
        {
            Host.Frame();
            var held = new HashSet<int>();
            for (int i = 0; i < walkers.Length; i++)
            {
                var w = walkers[i];
                // Add returns false when the index is already in the set, which means that two
                // walkers hold the same waypoint in this frame.
                Assert.True(held.Add(w.Current_Way_Point_index), $"two walkers hold waypoint {w.Current_Way_Point_index} at frame {f}");
                Assert.False(list[w.Current_Way_Point_index].Is_Avalible);
                var p = w.transform.position;
                Assert.False(MathF.Abs(p.x) < 1f && MathF.Abs(p.z) < 1f, $"{w.name} walked through the obstacle at {p}");
                // Only the frame in which a rest begins is looked at: the walker must have arrived
                // at its waypoint and already be in the Idle state.
                if (w.Is_Resting && !wasResting[i])
                {
                    restStart[i] = Time.time;
                    Assert.True((p - list[w.Current_Way_Point_index].WayPoint).magnitude <= 0.11f);
                    Assert.Equal("Idle", w.GetComponent<Animator>().GetCurrentStateName());
                }
                // A rest is measured when it ends, so one still running when the loop stops is
                // left out of both the list and the trip count.
                if (!w.Is_Resting && wasResting[i]) { rests.Add(Time.time - restStart[i]); trips++; }
                if (w.Is_Walking) Assert.Equal("Walking", w.GetComponent<Animator>().GetCurrentStateName());
                wasResting[i] = w.Is_Resting;
            }
            // A walker holds one waypoint at a time, also on the way: the old one is freed as the
            // next is taken, so the number taken stays at three.
            Assert.Equal(walkers.Length, list.Count(wp => !wp.Is_Avalible));
        }
        Assert.True(trips >= 9, $"only {trips} trips in 90 s");
        // Time moves in steps of about 0.033 s, so a 5 s rest can be measured a frame or so off;
        // the range leaves room for that.
        Assert.All(rests, r => Assert.InRange(r, 4.95f, 5.1f));
    }

    [Fact]
    public void As_many_walkers_as_waypoints_stand_idle_where_they_are_with_one_log_line()
    {
        Walking_NPC[] walkers = null;
        Load("Walk", _ =>
        {
            Floor();
            NPC_Base_Class.Set_Waypoints(new[] { new Vector3(-2, 0, 0), new Vector3(2, 0, 0) });
            // Both waypoints are held from the start, so neither walker ever finds a free one.
            walkers = new[] { Walker(0, "W0"), Walker(1, "W1") };
        });
        // Long enough for several five-second rests, so a message repeated at each attempt would
        // show up as more than one line.
        Host.RunSeconds(20f);
        Assert.Equal(new Vector3(-2, 0, 0), walkers[0].transform.position);
        Assert.Equal(new Vector3(2, 0, 0), walkers[1].transform.position);
        Assert.All(walkers, w => Assert.Equal("Idle", w.GetComponent<Animator>().GetCurrentStateName()));
        Assert.Single(Debug.Lines, l => l.Text.Contains("no free waypoint"));
    }

    [Fact]
    public void A_waypoint_no_path_reaches_is_said_once_and_the_walker_carries_on()
    {
        Walking_NPC w = null;
        Load("Walk", _ =>
        {
            Floor();
            // A closed pen round the second waypoint.
            Obstacle(new Vector3(3, 0.5f, 1.5f), new Vector3(2.2f, 1f, 0.1f));
            // The four boxes meet at x 1.9 and 4.1 and z -1.5 and 1.5, which closes off waypoint 1
            // at (3, 0, 0). Waypoint 2 stays reachable.
            Obstacle(new Vector3(3, 0.5f, -1.5f), new Vector3(2.2f, 1f, 0.1f));
            Obstacle(new Vector3(1.9f, 0.5f, 0), new Vector3(0.1f, 1f, 3f));
            Obstacle(new Vector3(4.1f, 0.5f, 0), new Vector3(0.1f, 1f, 3f));
            NPC_Base_Class.Set_Waypoints(new[] { new Vector3(-3, 0, 0), new Vector3(3, 0, 0), new Vector3(-3, 0, 4) });
            w = Walker(0, "W0");
        });
        var visited = new HashSet<int>();
        for (int f = 0; f < 60 * 60; f++)
        {
            Host.Frame();
            // Resting alone does not count as a visit; the walker must also be within 0.11 of the
            // waypoint it holds.
            if (w.Is_Resting && (w.transform.position - NPC_Base_Class._NPC_Walking_Waypoints[w.Current_Way_Point_index].WayPoint).magnitude < 0.11f)
                visited.Add(w.Current_Way_Point_index);
            // The pen's near wall has its outer face at x 1.85, so this limit trips before the
            // walker could be inside.
            Assert.True(w.transform.position.x < 1.5f, "the walker got into the pen");
        }
        // Getting to waypoint 2 proves that the failed search for waypoint 1 did not leave the
        // walker stuck.
        Assert.Contains(2, visited);
        Assert.Contains(0, visited);
        Assert.Single(Debug.Lines, l => l.Text.Contains("no path to waypoint 1"));
    }

    [Fact]
    public void The_manager_places_copies_on_distinct_authored_spots_at_about_the_drawn_rates()
    {
        NPC_Manager m = null;
        const int spots = 40;
        Load("Place", _ =>
        {
            // The spots run from x -15 to 12.3 (39 steps of 0.7), too far for the default floor of
            // 12.
            Floor(40f);
            m = new GameObject("NPC_Manager").AddComponent<NPC_Manager>();
            var templates = SceneKit.Empty("Templates").transform;
            // Three templates for 40 spots of each kind, so the same template has to be copied
            // more than once.
            m.All_NPCs = Character_Models.Templates(templates).Take(3).ToList();
            m.Sitting_Parent = SceneKit.Empty("Sitting").transform;
            m.Walking_Parent = SceneKit.Empty("Walking").transform;
            m.Laying_Parent = SceneKit.Empty("Laying").transform;
            for (int i = 0; i < spots; i++)
            {
                m.Sitting_Pos.Add(Spot("S" + i, new Vector3(-15 + i * 0.7f, 0, -10), 90f));
                m.Walking_Des.Add(Spot("W" + i, new Vector3(-15 + i * 0.7f, 0, 0)));
                m.Laying_Pos.Add(Spot("L" + i, new Vector3(-15 + i * 0.7f, 0, 10)));
            }
        });
        // Positions are noted before the first frame, when spawning happens, so the checks do not
        // depend on what spawning does to the manager's lists.
        var sittingSpots = m.Sitting_Pos.Select(t => t.position).ToList();
        var layingSpots = m.Laying_Pos.Select(t => t.position).ToList();
        Host.Frame();
        var sitting = m.Sitting_Parent.Children.Select(t => t.gameObject).ToList();
        var walking = m.Walking_Parent.Children.Select(t => t.gameObject).ToList();
        var laying = m.Laying_Parent.Children.Select(t => t.gameObject).ToList();
        // 24 in 100 and 74 in 100 of 40 draws (well inside four standard deviations).
        Assert.InRange(sitting.Count, 2, 20);
        Assert.InRange(walking.Count, 2, 20);
        Assert.InRange(laying.Count, 20, 39);
        Assert.All(sitting, s => Assert.NotNull(s.GetComponent<Sitting_NPC>()));
        Assert.All(laying, s => Assert.NotNull(s.GetComponent<Laying_NPC>()));
        Assert.All(walking, s => Assert.NotNull(s.GetComponent<Walking_NPC>()));
        // Each on an authored spot of its kind, facing the spot's way, no spot twice.
        Assert.All(sitting, s => Assert.Contains(sittingSpots, p => (p - s.transform.position).magnitude < 1e-4f));
        Assert.All(sitting, s => Assert.Equal(90f, s.transform.eulerAngles.y, 2));
        Assert.All(laying, s => Assert.Contains(layingSpots, p => (p - s.transform.position).magnitude < 1e-4f));
        // Two copies on one spot would have equal positions and make the distinct count smaller.
        Assert.Equal(sitting.Count, sitting.Select(s => s.transform.position).Distinct().Count());
        Assert.Equal(laying.Count, laying.Select(s => s.transform.position).Distinct().Count());
        // The waypoints stay complete although spawning used some walking spots.
        Assert.Equal(spots, NPC_Base_Class._NPC_Walking_Waypoints.Count);
        Host.Run(3);
        Assert.All(sitting, s => Assert.Equal("Sitting", s.GetComponent<Animator>().GetCurrentStateName()));
        Assert.All(laying, s => Assert.Equal("Laying", s.GetComponent<Animator>().GetCurrentStateName()));
        // Templates stay hidden; copies show.
        Assert.All(m.All_NPCs, t => Assert.False(t.activeSelf));
        Assert.All(sitting, s => Assert.True(s.activeInHierarchy));
    }

    /// <summary>
    /// The first row has spots but no templates, the second the reverse. The first row also has no
    /// walking waypoints, yet the line must name the missing templates.
    /// </summary>
    [Theory]
    [InlineData(false, true, "no character templates")]
    [InlineData(true, false, "no sitting spots, no walking waypoints, no laying spots")]
    public void Missing_templates_or_spots_place_nobody_and_say_so_in_one_line(bool templates, bool spots, string said)
    {
        NPC_Manager m = null;
        Load("Place", _ =>
        {
            m = new GameObject("NPC_Manager").AddComponent<NPC_Manager>();
            if (templates) m.All_NPCs = Character_Models.Templates(SceneKit.Empty("Templates").transform);
            if (spots)
                for (int i = 0; i < 10; i++)
                {
                    m.Sitting_Pos.Add(Spot("S" + i, new Vector3(i, 0, 0)));
                    m.Laying_Pos.Add(Spot("L" + i, new Vector3(i, 0, 2)));
                }
        });
        Host.Run(5);
        Assert.Empty(m.Spawned);
        Assert.Single(Debug.Lines, l => l.Text.StartsWith("NPC_Manager") && l.Text.Contains(said));
    }

    /// <summary>
    /// Both animation components are put through the same walk, so they must show the same states
    /// at the same moments.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_follower_walks_while_its_target_is_away_and_stands_facing_its_look_target_once_there(bool cutSceneController)
    {
        NavMeshFollow_Target follower = null;
        Transform target = null, look = null;
        Load("Follow", _ =>
        {
            Floor();
            var go = Character_Models.Build(Character_Models.Looks[0], null);
            go.transform.position = new Vector3(-4, 0, 0);
            // Explains the distances expected below: the follower halts 0.6 short of its target,
            // checked as 0.55 to 0.65.
            go.GetComponent<NavMeshAgent>().stoppingDistance = 0.6f;
            if (cutSceneController) go.AddComponent<CutSceneAnimController>();
            else go.AddComponent<NavMeshAnimHandler>();
            follower = go.AddComponent<NavMeshFollow_Target>();
            target = SceneKit.Empty("Target", null, new Vector3(3, 0, 0)).transform;
            look = SceneKit.Empty("Look", null, new Vector3(3, 0, 5)).transform;
            follower.Target = target;
            follower.Update_LookAt_Target(look);
        });
        var anim = follower.GetComponent<Animator>();
        // The target is 7 units away, so after 20 frames the follower is still well on its way.
        Host.Run(20);
        Assert.Equal("Walking", anim.GetCurrentStateName());
        // The walk carries on from step to step rather than starting over.
        float before = anim.normalizedTime;
        Host.Run(10);
        Assert.True(anim.normalizedTime > before + 0.1f);
        Host.RunSeconds(10f);
        Assert.InRange((follower.transform.position - target.position).magnitude, 0.55f, 0.65f);
        Assert.Equal("IdleTP", anim.GetCurrentStateName());
        var facing = follower.transform.forward;
        // Height is dropped because only the turn about the vertical axis is being compared.
        var toLook = (look.position - follower.transform.position); toLook.y = 0;
        Assert.True(Vector3.Angle(facing, toLook) < 5f, $"faces {facing}, look target is {toLook}");

        // The target moves off: walking again, then standing by it.
        follower.Update_Target(SceneKit.Empty("Next", null, new Vector3(-3, 0, 4)).transform);
        Host.Run(20);
        Assert.Equal("Walking", anim.GetCurrentStateName());
        Host.RunSeconds(12f);
        Assert.Equal("IdleTP", anim.GetCurrentStateName());
        Assert.InRange((follower.transform.position - new Vector3(-3, 0, 4)).magnitude, 0.55f, 0.65f);
    }

    [Fact]
    public void A_state_the_record_does_not_name_plays_nothing()
    {
        Animator anim = null;
        Load("Anim", _ => anim = Character_Models.Build(Character_Models.Looks[1], null).GetComponent<Animator>());
        Host.Frame();
        var rec = new NPC_Ani_Beh_Base_Class(anim);
        rec.Update_Anim_State(NPC_Animation_Enum.Sitting);
        Assert.Equal("Sitting", anim.GetCurrentStateName());
        // C# lets any number be cast to an enum, so the record can receive a value it has no state
        // for. It must leave the current state playing and not throw.
        rec.Update_Anim_State((NPC_Animation_Enum)9);
        Assert.Equal("Sitting", anim.GetCurrentStateName());
    }
}
