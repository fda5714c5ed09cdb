using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kitchen.Bench;

/// <summary>
/// A busy kitchen-sized scene: 2,000 active objects, 500 colliders, 200 tweens moving transforms every Update,
/// 200 routines (yielding null or a cached WaitForSeconds), a kinematic player walking through trigger zones,
/// and the look ray (a masked ray cast that also hits triggers) every frame, which shows or hides the HUD's pick button. Reports the cost of one frame and
/// the managed memory a steady-state frame allocates.
/// </summary>
public static class EngineBench
{
    const int Objects = 2000, Colliders = 500, Tweens = 200, Routines = 200;
    const int PickLayer = 13, WallLayer = 0, HelpLayer = 9;
    const double FrameBudgetMs = 1.0;

    /// <summary>Moves its object back and forth each frame, as the item and fixture tweens do.</summary>
    sealed class Tween : Behaviour
    {
        Vector3 _origin; float _phase;
        protected internal override void Start() { _origin = transform.localPosition; _phase = InstanceId * 0.37f; }
        protected internal override void Update()
        {
            _phase += Time.deltaTime;
            var t = transform;
            t.localPosition = _origin + new Vector3(MathF.Sin(_phase) * 0.2f, 0f, MathF.Cos(_phase) * 0.1f);
            t.localRotation = Quaternion.Euler(0f, _phase * 30f, 0f);
        }
    }

    /// <summary>Runs one endless routine: every frame, or every 0.1 s with a wait it caches.</summary>
    sealed class Ticker : Behaviour
    {
        public bool useWait;
        public int ticks;
        WaitForSeconds _wait;
        protected internal override void Start() { _wait = new WaitForSeconds(0.1f); StartCoroutine(Loop()); }
        IEnumerator<object> Loop()
        {
            while (true)
            {
                ticks++;
                if (useWait) yield return _wait; else yield return null;
            }
        }
    }

    /// <summary>The look check: one ray from the camera each frame against the interaction layers, triggers included.</summary>
    sealed class LookCheck : Behaviour
    {
        public int mask;
        public int hits;
        public GameObject pickButton;
        protected internal override void Update()
        {
            var t = transform;
            bool item = Physics.Raycast(t.position, t.forward, out var hit, 6f, mask, QueryTriggerInteraction.Collide) && hit.collider.CompareTag("Pick_Able");
            if (item) hits++;
            // The HUD offers the one button that fits what is under the crosshair.
            pickButton.SetActive(item);
        }
    }

    /// <summary>Walks the player in a circle and turns the camera, so the look ray and the triggers see changing things.</summary>
    sealed class Walker : Behaviour
    {
        public Transform head;
        float _a;
        protected internal override void Update()
        {
            _a += Time.deltaTime * 0.5f;
            transform.position = new Vector3(MathF.Cos(_a) * 6f, 0f, MathF.Sin(_a) * 6f);
            head.localRotation = Quaternion.Euler(10f + MathF.Sin(_a * 3f) * 10f, _a * 57.3f * 2f, 0f);
        }
    }

    sealed class ZoneCounter : Behaviour
    {
        public int enters, exits;
        protected internal override void OnTriggerEnter(Collider other) => enters++;
        protected internal override void OnTriggerExit(Collider other) => exits++;
    }

    static void Build(Scene scene)
    {
        int made = 0, colliders = 0, tweens = 0, routines = 0;
        var kitchen = new GameObject("Kitchen");
        made++;
        // Counters and shelves: groups of props, each prop a child of its group (the usual depth of a scene).
        int groups = 40;
        var groupTs = new Transform[groups];
        for (int g = 0; g < groups; g++)
        {
            var grp = new GameObject($"Group{g}");
            grp.transform.SetParent(kitchen.transform, false);
            float ang = g * MathF.PI * 2f / groups;
            grp.transform.localPosition = new Vector3(MathF.Cos(ang) * 9f, 0f, MathF.Sin(ang) * 9f);
            grp.transform.localRotation = Quaternion.Euler(0f, -ang * Mathf.Rad2Deg, 0f);
            groupTs[g] = grp.transform;
            made++;
        }
        // The player: a kinematic body with a collider, a head with the camera and the look check.
        var player = new GameObject("Player") { tag = "Player" };
        player.AddComponent<Rigidbody>().isKinematic = true;
        player.AddComponent<SphereCollider>().radius = 0.4f;
        var head = new GameObject("Main Camera") { tag = "MainCamera" };
        head.transform.SetParent(player.transform, false);
        head.transform.localPosition = new Vector3(0, 1.6f, 0);
        head.AddComponent<Camera>();
        var look = head.AddComponent<LookCheck>();
        look.mask = (1 << PickLayer) | (1 << WallLayer) | (1 << HelpLayer);
        player.AddComponent<Walker>().head = head.transform;
        var hud = new GameObject("HUD").AddComponent<Canvas>();
        var pick = new GameObject("Pick");
        pick.transform.SetParent(hud.transform, false);
        pick.AddComponent<Image>().rect.At(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(200, 90));
        pick.AddComponent<Button>();
        look.pickButton = pick;
        made += 4; colliders++;

        int i = 0;
        while (made < Objects)
        {
            var parent = groupTs[i % groups];
            var go = new GameObject($"Prop{i}");
            go.transform.SetParent(parent, false);
            go.transform.localPosition = new Vector3((i / groups % 10) * 0.3f - 1.5f, 0.9f + (i % 3) * 0.2f, (i / groups / 10) * 0.3f);
            go.transform.localScale = new Vector3(0.2f, 0.2f, 0.2f);
            var r = go.AddComponent<MeshRenderer>();
            r.sharedMaterials.Add(new Material("m", Color.white));
            if (colliders < Colliders)
            {
                int kind = colliders % 10;
                if (kind == 0)
                {
                    // Trigger zones on the player's path.
                    var z = go.AddComponent<BoxCollider>();
                    z.isTrigger = true;
                    go.transform.SetParent(kitchen.transform, false);
                    float a = colliders * 0.123f;
                    go.transform.localPosition = new Vector3(MathF.Cos(a) * 6f, 0.5f, MathF.Sin(a) * 6f);
                    go.transform.localScale = new Vector3(0.8f, 1f, 0.8f);
                    go.AddComponent<ZoneCounter>();
                    go.layer = HelpLayer;
                }
                else if (kind < 7) { go.AddComponent<BoxCollider>(); go.layer = PickLayer; go.tag = "Pick_Able"; }
                else { go.AddComponent<SphereCollider>(); go.layer = WallLayer; }
                colliders++;
            }
            if (tweens < Tweens && i % 9 == 1) { go.AddComponent<Tween>(); tweens++; }
            else if (routines < Routines && i % 9 == 2) { go.AddComponent<Ticker>().useWait = routines % 2 == 0; routines++; }
            made++; i++;
        }
        if (tweens < Tweens || routines < Routines) throw new InvalidOperationException("bench scene too small for its tweens and routines");
    }

    public static int Run(string[] args)
    {
        int frames = 3000, warmup = 600;
        for (int a = 0; a + 1 < args.Length; a++)
        {
            if (args[a] == "--frames") frames = int.Parse(args[a + 1]);
            if (args[a] == "--warmup") warmup = int.Parse(args[a + 1]);
        }

        var dataDir = Path.Combine(Path.GetTempPath(), "kitchen-bench-" + Environment.ProcessId);
        Debug.Echo = false;
        Runtime.Reset();
        DataFolder.Configure(dataDir);
        var host = new HeadlessHost();
        SceneManager.Register("Bench", Build);
        SceneManager.LoadScene("Bench");

        int objects = 0, active = 0;
        foreach (var go in SceneManager.AllObjects()) { objects++; if (go.activeInHierarchy) active++; }

        // Warm up long enough in wall time for the JIT to finish promoting the hot methods (it waits for a
        // quiet 100 ms first), so the measured frames are the steady state the game runs in.
        var warmClock = Stopwatch.StartNew();
        int warmed = 0;
        while (warmed < warmup || warmClock.ElapsedMilliseconds < 1500) { host.Frame(); warmed++; }
        Thread.Sleep(250);
        host.Run(300);
        warmed += 300;
        warmup = warmed;

        var ticks = new long[frames];
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int f = 0; f < frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Frame();
            ticks[f] = Stopwatch.GetTimestamp() - t0;
        }
        long total = Stopwatch.GetTimestamp() - start;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        int collections = GC.CollectionCount(0) - gen0 + GC.CollectionCount(1) - gen1 + GC.CollectionCount(2) - gen2;

        // A separate measure of the look ray alone, the way the game casts it.
        var cam = Camera.main.transform;
        int mask = (1 << PickLayer) | (1 << WallLayer) | (1 << HelpLayer);
        const int rays = 20000;
        long rayAllocBefore = GC.GetAllocatedBytesForCurrentThread();
        long r0 = Stopwatch.GetTimestamp();
        int rayHits = 0;
        for (int k = 0; k < rays; k++)
            if (Physics.Raycast(cam.position, cam.forward, out _, 6f, mask, QueryTriggerInteraction.Collide)) rayHits++;
        double rayUs = (Stopwatch.GetTimestamp() - r0) * 1e6 / Stopwatch.Frequency / rays;
        long rayAlloc = GC.GetAllocatedBytesForCurrentThread() - rayAllocBefore;

        Array.Sort(ticks);
        double ToMs(long t) => t * 1000.0 / Stopwatch.Frequency;
        double mean = ToMs(total) / frames, median = ToMs(ticks[frames / 2]), p99 = ToMs(ticks[(int)(frames * 0.99)]), max = ToMs(ticks[^1]);
        double perFrameBytes = (double)allocated / frames;

        int zoneEnters = 0, tickerTicks = 0;
        foreach (var z in EngineObject.FindObjectsOfType<ZoneCounter>()) zoneEnters += z.enters;
        foreach (var t in EngineObject.FindObjectsOfType<Ticker>()) tickerTicks += t.ticks;

        Console.WriteLine("Engine frame benchmark (one frame of update plus the look ray)");
        Console.WriteLine($"  scene:        {objects} objects ({active} active), {Physics.ColliderCount} colliders, {Tweens} tweens, {Routines} routines, {Runtime.ActiveBehaviourCount} enabled behaviours, {Runtime.RunningRoutineCount} running routines");
        Console.WriteLine($"  frames:       {frames} measured after {warmup} warm-up frames at {host.FrameTime * 1000:F2} ms of game time each");
        Console.WriteLine($"  frame time:   mean {mean:F4} ms, median {median:F4} ms, p99 {p99:F4} ms, max {max:F4} ms (budget {FrameBudgetMs:F1} ms)");
        Console.WriteLine($"  allocation:   {allocated} bytes over {frames} frames ({perFrameBytes:F2} bytes per frame), {collections} collections");
        Console.WriteLine($"  look ray:     {rayUs:F2} us per cast against {Physics.ColliderCount} colliders, {rayAlloc} bytes allocated over {rays} casts");
        Console.WriteLine($"  activity:     {zoneEnters} trigger entries, {tickerTicks} routine ticks, look ray hit an item in {FindLook().hits} of {warmup + frames} frames");

        // The same scene with twenty background characters strolling round tables: what they add to a frame.
        var crowd = Crowd(host, frames, mean);
        Console.WriteLine($"  characters:   {CrowdWalkers} walkers between {CrowdWaypoints} waypoints round {CrowdTables} tables: +{crowd.addedMs:F4} ms a frame (budget {CrowdBudgetMs:F1} ms), {crowd.walkingShare * 100:F0} % of walker-frames spent walking, {crowd.trips} trips");
        Console.WriteLine($"  characters:   {crowd.allocated} bytes over {frames} frames ({(double)crowd.allocated / frames:F2} bytes per frame)");

        bool timeOk = mean < FrameBudgetMs, allocOk = allocated == 0;
        bool crowdOk = crowd.addedMs < CrowdBudgetMs && crowd.allocated == 0;
        Console.WriteLine($"  result:       frame time {(timeOk ? "OK" : "MISSED")}, allocation {(allocOk ? "OK (none)" : "MISSED")}, characters {(crowdOk ? "OK" : "MISSED")}");

        Runtime.Reset();
        try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        return timeOk && allocOk && crowdOk ? 0 : 1;
    }

    const int CrowdWalkers = 20, CrowdWaypoints = 30, CrowdTables = 12;
    const double CrowdBudgetMs = 0.2;

    /// <summary>
    /// Adds a walkable floor with tables, thirty shared waypoints and twenty walkers to the running scene,
    /// lets them settle in, then times the frame again and counts what it allocates.
    /// </summary>
    static (double addedMs, long allocated, double walkingShare, int trips) Crowd(HeadlessHost host, int frames, double baseMean)
    {
        var floor = new GameObject("Bench_Dining");
        floor.transform.position = new Vector3(30f, 0f, 0f);
        var surface = floor.AddComponent<NavSurface>();
        surface.size = new Vector2(14f, 14f);
        for (int i = 0; i < CrowdTables; i++)
        {
            var t = new GameObject("Table" + i);
            t.transform.SetParent(floor.transform, false);
            t.transform.localPosition = new Vector3(-4.5f + (i % 4) * 3f, 0.4f, -4f + (i / 4) * 4f);
            t.AddComponent<NavMeshObstacle>().size = new Vector3(1.2f, 0.8f, 0.9f);
        }
        var points = new List<Vector3>();
        for (int i = 0; i < CrowdWaypoints; i++) points.Add(new Vector3(30f - 6f + (i % 6) * 2.4f, 0f, -6f + (i / 6) * 2.4f + 1.2f * ((i / 6) % 2)));
        NPC_Base_Class.Set_Waypoints(points);
        var walkers = new List<Walking_NPC>();
        for (int i = 0; i < CrowdWalkers; i++)
        {
            var go = Character_Models.Build(Character_Models.Looks[i % Character_Models.Looks.Length], floor.transform);
            go.transform.position = points[i];
            var w = go.AddComponent<Walking_NPC>();
            w.Hold_Start_Waypoint(i);
            walkers.Add(w);
        }
        // Long enough for every walker to have walked and rested a few times (paths, states and caches made).
        host.RunSeconds(40f);
        long walkingFrames = 0; int trips = 0;
        var wasWalking = new bool[walkers.Count];
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int f = 0; f < frames; f++)
        {
            host.Frame();
            for (int i = 0; i < walkers.Count; i++)
            {
                bool walking = walkers[i].Is_Walking;
                if (walking) walkingFrames++;
                if (walking && !wasWalking[i]) trips++;
                wasWalking[i] = walking;
            }
        }
        long total = Stopwatch.GetTimestamp() - start;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        double mean = total * 1000.0 / Stopwatch.Frequency / frames;
        return (mean - baseMean, allocated, (double)walkingFrames / (frames * (double)walkers.Count), trips);
    }

    static LookCheck FindLook() => EngineObject.FindObjectOfType<LookCheck>();
}
