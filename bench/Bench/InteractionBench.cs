/*
 * Times a prepared kitchen scene in two passes and turns the second into an exit code. Run
 * registers Build as a scene and loads it, which fills the static controller and HUD fields that
 * Run then uses, so nothing may touch them before the load. After a warm-up, the first pass times
 * whole frames and counts those with a target; the second steps each frame untimed, then times
 * direct calls to the look check and the tweens. Report prints both passes, but the verdict rests
 * on the second one's mean alone.
 */
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kitchen.Bench;

/// <summary>
/// The kitchen's own per-frame interaction cost: the game controller's look check (ray from the camera
/// centre, tag rules, HUD buttons) plus every item and fixture tween, in a kitchen of 300 interactable
/// objects (100 pickable items, 100 fixtures, 50 receiving spots, 50 switches) whose 300 tweens all run
/// at once while the camera sweeps across them.
/// </summary>
public static class InteractionBench
{
    const int Items = 100, Fixtures = 100, Spots = 50, Switches = 50;
    /// <summary>
    /// Limit on the mean of the second pass, in milliseconds per frame; a mean of exactly 0.3 still
    /// passes.
    /// </summary>
    const double BudgetMs = 0.3;

    /// <summary>Sweeps the camera left and right across the shelves so the ray meets every kind of target.</summary>
    sealed class Sweep : Behaviour
    {
        float _a;
        protected internal override void Update()
        {
            _a += Time.deltaTime;
            // Pitch runs from -4 to 20 degrees (8 ± 12) and yaw from -80 to 80, just inside the
            // ±85 degree arc the shelves fill. The two sines have different rates, about 4.8 s and
            // 9 s a cycle, so successive swings cross the shelves at different heights.
            transform.localRotation = Quaternion.Euler(8f + MathF.Sin(_a * 1.3f) * 12f, MathF.Sin(_a * 0.7f) * 80f, 0f);
        }
    }

    /// <summary>
    /// Build is called as a scene callback and returns nothing, so these two fields are how Run
    /// gets at the controller and the HUD.
    /// </summary>
    static GameManager _game;
    static UI_Handler _hud;

    static void Build(Scene scene)
    {
        new GameObject("Sun").AddComponent<Light>();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 1.6f, 0);
        cam.AddComponent<Camera>();
        cam.AddComponent<Sweep>();
        var hand = SceneKit.Empty("Hand", cam.transform, new Vector3(0.3f, -0.3f, 0.5f)).transform;

        var canvas = SceneKit.Canvas("HUD");
        _hud = canvas.gameObject.AddComponent<UI_Handler>();
        var panel = SceneKit.Empty("Intraction_Panel", canvas.transform);
        _hud.Intraction_Panel = panel;
        // Binds the click to a HUD method by its name, so _hud must be assigned before the first
        // call; nameof at the call sites keeps the names in step with renames.
        GameObject Btn(string name, string method)
        {
            var b = SceneKit.Button(name, panel.transform, name, new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 80), Color.gray);
            b.onClick.Bind(_hud, method);
            return b.gameObject;
        }
        _hud.Pick_Button = Btn("Pick", nameof(UI_Handler.Pick_Button_Pressed));
        _hud.Throw_Button = Btn("Throw", nameof(UI_Handler.Throw_Button_Pressed));
        _hud.Open_Button = Btn("Open", nameof(UI_Handler.Open_Button_Pressed));
        _hud.Close_Button = Btn("Close", nameof(UI_Handler.Close_Button_Pressed));
        var banner = SceneKit.Text("Objective", canvas.transform, "", new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(600, 60), 28, Color.white);
        _hud._Objective_FewSec = banner.gameObject.AddComponent<Objective_FewSec>();
        _hud._Objective_FewSec.FiveSec_Text = banner;
        _hud._Timer_Scripts = SceneKit.Empty("Timer", canvas.transform).AddComponent<Timer_Scripts>();

        var recipe = new GameObject("Recipe").AddComponent<Item_Manager>();
        recipe.All_Items.Add(new Item(Item_Types.TeaBag, hand));

        var gm = new GameObject("GameManager");
        _game = gm.AddComponent<GameManager>();
        _game.Main_Camera = cam.transform;
        _game._UI_Handler = _hud;
        _game._Item_Manager = recipe;
        // The farthest row of objects stands 6.1 from the camera's vertical axis, so a ray of 8
        // can reach every row.
        _game.Ray_length = 8f;
        _game._layerMask = ~LayerMask.Of(GameManager.ItemInHand_Layer_index);
        gm.AddComponent<ReferenceManager>()._UI_Handler = _hud;

        // Shelves in a half ring in front of the player: each object stands on its own spot.
        int total = Items + Fixtures + Spots + Switches;
        for (int i = 0; i < total; i++)
        {
            // Sixty objects fill a row, spread evenly from -85 to 85 degrees, and each further row
            // stands 0.9 farther out. For i = 130 the column is 10 and the row 2, giving about -56
            // degrees at radius 4.3. Dividing by 59 rather than 60 puts the last column exactly on
            // 85.
            float ang = Mathf.Lerp(-85f, 85f, (i % 60) / 59f) * Mathf.Deg2Rad;
            float r = 2.5f + (i / 60) * 0.9f;
            // Since 60 is a multiple of 3, i and i + 60 share both angle and height, so objects
            // line up behind one another, five deep.
            var pos = new Vector3(MathF.Sin(ang) * r, 0.6f + (i % 3) * 0.45f, MathF.Cos(ang) * r);
            if (i < Items) Item(i, pos);
            else if (i < Items + Fixtures) Fixture("Door" + i, "Open_Able", pos, withOpenable: true);
            else if (i < Items + Fixtures + Spots) Fixture("Spot" + i, "Receive_Able", pos, withOpenable: false).AddComponent<Receive_item_Behaviour>();
            else Fixture("Switch" + i, "Interact_Able", pos, withOpenable: false).AddComponent<item_Interactable>();
        }
    }

    static void Item(int i, Vector3 pos)
    {
        var go = SceneKit.Prop("Item" + i, null, PrimitiveType.Box, pos, Vector3.one, Color.white);
        // Mesh and collider are sized separately; keep the two equal, or the ray will hit a
        // different box from the one drawn.
        go.GetComponent<MeshRenderer>().meshScale = new Vector3(0.2f, 0.2f, 0.2f);
        go.GetComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
        go.tag = "Pick_Able";
        go.layer = GameManager.PickAble_Layer_index;
        go.AddComponent<Items_Behaviour>();
        var a = go.AddComponent<Pick_Drop_CustomAnimator>();
        var h = a._Animation_Handler;
        h.Final_Position = new Vector3(0, 0.1f, 0);
        h.Final_Rotation = new Vector3(0, 45, 0);
        // Seven durations, 0.7 to 1.3 s, keep the item tweens from all turning round on the same
        // frame.
        h.Time_To_Complete = 0.7f + (i % 7) * 0.1f;
        h.Do_Looping = h.Is_Invert_Loop = h.Is_Enable = true;
    }

    /// <summary>
    /// Shared by doors, spots and switches: each gets one looping tween, and the caller adds the
    /// behaviour that fits the tag, except for doors, where withOpenable does it here.
    /// </summary>
    static GameObject Fixture(string name, string tag, Vector3 pos, bool withOpenable)
    {
        var go = SceneKit.Prop(name, null, PrimitiveType.Box, pos, new Vector3(0.3f, 0.3f, 0.05f), Color.gray);
        go.tag = tag;
        var c = go.AddComponent<Custom_Animator>();
        var h = c._Animation_Handler;
        h.Final_Rotation = new Vector3(0, -60, 0);
        h.Time_To_Complete = 0.8f + (pos.x > 0 ? 0.2f : 0f);
        h.Do_Looping = h.Is_Invert_Loop = h.Is_Enable = true;
        if (withOpenable) go.AddComponent<Openable_Behavioue>();
        return go;
    }

    public static int Run(string[] args)
    {
        // A missing or non-numeric first argument gives 3000 frames.
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
        // The process id in the folder name keeps benchmarks running at the same time apart.
        DataFolder.Configure(Path.Combine(Path.GetTempPath(), "kitchen-bench-" + Environment.ProcessId));
        Debug.Echo = false;
        Prefs.SetInt(PrefKeys.Tutorial_Actiavtion_Pref, 1);
        Prefs.SetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref, 1);
        SceneManager.Register("InteractionBench", Build);
        SceneManager.LoadScene("InteractionBench");
        _hud.UI_Update(UI_Enum.FPS);
        var host = new HeadlessHost();

        // Warm up: every tween running, the ray sweeping.
        host.Run(300);

        // Only the controller and the tweens are kept; Sweep and the item and fixture behaviours
        // stay out of the second pass.
        var gameBehaviours = EngineObject.FindObjectsOfType<Behaviour>()
            .Where(b => b is GameManager or Pick_Drop_CustomAnimator or Custom_Animator).ToList();
        int tweens = gameBehaviours.Count(b => b is not GameManager);

        // Whole frames (the scene has little besides the look check and the tweens).
        var frameMs = new double[frames];
        var sw = new Stopwatch();
        int onTarget = 0;
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            host.Frame();
            frameMs[i] = sw.Elapsed.TotalMilliseconds;
            // Read after the stopwatch value is taken, so the count adds nothing to the frame
            // time.
            if (_game.Current_Hit_Item != null) onTarget++;
        }

        // The interaction work alone: the controller's look check and every tween's update, as the frame calls them.
        var onlyMs = new double[frames];
        // The delegates are made once, before the loop, so the timed part only calls them. The
        // last arm is never reached, because the filter above admits just these three types.
        var updates = gameBehaviours.Select(b => (Action)(b switch
        {
            GameManager g => g.Check_For_Intractables,
            Pick_Drop_CustomAnimator p => p.Do_Animation,
            Custom_Animator c => c.Do_Animation,
            _ => () => { },
        })).ToArray();
        for (int i = 0; i < frames; i++)
        {
            // Runs untimed to move the camera and the game time on; the calls below then repeat
            // the same work within that iteration, under the stopwatch.
            host.Frame();
            sw.Restart();
            foreach (var u in updates) u();
            onlyMs[i] = sw.Elapsed.TotalMilliseconds;
        }

        Report("whole frame", frameMs);
        Report("look check + tweens", onlyMs);
        double mean = onlyMs.Average();
        Console.WriteLine($"interactables: {Items + Fixtures + Spots + Switches}, running tweens: {tweens}, frames: {frames}, frames with a target under the crosshair: {onTarget * 100 / frames} %");
        Console.WriteLine(mean <= BudgetMs
            ? $"OK: look check + tweens {mean:F3} ms a frame (budget {BudgetMs} ms)"
            : $"OVER BUDGET: look check + tweens {mean:F3} ms a frame (budget {BudgetMs} ms)");
        return mean <= BudgetMs ? 0 : 1;
    }

    static void Report(string what, double[] ms)
    {
        var sorted = ms.OrderBy(x => x).ToArray();
        // Percentiles are picked by index without interpolation: with 3000 frames, the median is
        // sorted[1500] and p95 is sorted[2850].
        double p50 = sorted[sorted.Length / 2], p95 = sorted[(int)(sorted.Length * 0.95)], mean = ms.Average();
        Console.WriteLine($"{what,-22} mean {mean:F3} ms   median {p50:F3} ms   p95 {p95:F3} ms");
    }
}
