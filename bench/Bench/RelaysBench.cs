/*
 * Times headless frames while a scripted stick and look drag move a player through a grid of solid
 * boxes. Build is registered as a scene and leaves the rig and joystick in static fields, which
 * Run steers before each frame, so the scene must be loaded before the loop starts. Run then
 * prints the figures and turns the mean frame time into the exit code.
 */
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kitchen.Bench;

/// <summary>
/// The per-frame cost of walking about: the movement relay, the player body sliding through a kitchen of
/// 400 solid counters and props, the camera follower, and one glow pulse driving 300 highlighted objects;
/// half the frames with the main camera hidden for a close-up. Reports time and managed allocation a frame.
/// </summary>
public static class RelaysBench
{
    const int Solids = 400, Highlights = 300;
    const double BudgetMs = 0.25;

    static PlayerRig.Parts _rig;
    static Joystick _stick;

    static void Build(Scene s)
    {
        SceneKit.Prop("Floor", null, PrimitiveType.Box, new Vector3(0, -0.05f, 0), new Vector3(60, 0.1f, 60), Color.gray);
        for (int i = 0; i < Solids; i++)
        {
            // Twenty columns by twenty rows, 2.5 apart: i = 0 stands at (-25, -25) and i = 399 at
            // (22.5, 22.5).
            float x = (i % 20) * 2.5f - 25f, z = (i / 20) * 2.5f - 25f;
            // Keeps the player's start at the origin free. It drops the nine places where x and z
            // are -2.5, 0 or 2.5, so 391 counters are built.
            if (MathF.Abs(x) < 3 && MathF.Abs(z) < 3) continue;
            SceneKit.Prop("Counter" + i, null, PrimitiveType.Box, new Vector3(x, 0.45f, z), new Vector3(1.2f, 0.9f, 0.6f), Color.white);
        }
        var canvas = SceneKit.Canvas("HUD");
        var stickGo = SceneKit.Empty("Joystick", canvas.transform);
        SceneKit.Rect(stickGo).At(new Vector2(0, 1), new Vector2(150, -150), new Vector2(200, 200));
        _stick = stickGo.AddComponent<Joystick>();
        var look = SceneKit.Empty("Look", canvas.transform);
        SceneKit.Rect(look).At(new Vector2(1, 0.5f), new Vector2(-300, 0), new Vector2(600, 720));
        _rig = PlayerRig.Build(Vector3.zero, 0f, _stick, look.AddComponent<TouchField>());
        for (int i = 0; i < Highlights; i++)
        {
            // Ten rows of thirty, x from -15 to 14 and z from -5 to 4, without colliders so they
            // do not block the body.
            var go = SceneKit.Prop("Item" + i, null, PrimitiveType.Box, new Vector3((i % 30) - 15f, 1f, (i / 30) - 5f), Vector3.one * 0.1f, Color.blue, collider: false);
            var g = go.AddComponent<GlowingMaterial_Setting>();
            g.Use_Animation = false;
            g.all_Renders.Add(go.GetComponent<MeshRenderer>());
        }
    }

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
        DataFolder.Configure(Path.Combine(Path.GetTempPath(), "kitchen-bench-" + Environment.ProcessId));
        Debug.Echo = false;
        SceneManager.Register("RelaysBench", Build);
        SceneManager.LoadScene("RelaysBench");
        var host = new HeadlessHost();
        host.Run(2);
        foreach (var g in EngineObject.FindObjectsOfType<GlowingMaterial_Setting>()) g.Add_Glowing();

        var ms = new double[frames];
        long allocated = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            // The stick's x repeats after about 628 frames and its y after about 898, so the path
            // keeps changing direction instead of tracing one short loop.
            float a = i * 0.01f;
            _stick.SetExternal(new Vector2(MathF.Sin(a), MathF.Cos(a * 0.7f)));
            host.Look(_rig.Relay._FixedTouchField, new Vector2(MathF.Sin(a * 3f) * 4f, 0));
            // Switched before the stopwatch and the allocation reading start, so the cost of the
            // toggle itself is not counted.
            if (i % 200 == 0) _rig.CameraObject.SetActive(!_rig.CameraObject.activeSelf);   // close-ups on and off
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            host.Frame();
            ms[i] = sw.Elapsed.TotalMilliseconds;
            // The first 100 frames are left out of the allocation sum, and the divisor below
            // leaves them out too; their times still count in the mean.
            if (i >= 100) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var sorted = ms.OrderBy(x => x).ToArray();
        double mean = ms.Average();
        Console.WriteLine($"frame with relay, body, follower, pulse: mean {mean:F3} ms   median {sorted[frames / 2]:F3} ms   p95 {sorted[(int)(frames * 0.95)]:F3} ms");
        Console.WriteLine($"solid colliders: {Physics.ColliderCount}, highlights: {Highlights}, managed allocation: {allocated / Math.Max(1, frames - 100)} bytes a frame");
        Console.WriteLine($"player ended at {_rig.Player.transform.position}");
        Console.WriteLine(mean <= BudgetMs ? $"OK: {mean:F3} ms a frame (budget {BudgetMs} ms)" : $"OVER BUDGET: {mean:F3} ms a frame (budget {BudgetMs} ms)");
        // Only the mean decides the exit code; median, p95 and allocation are just reported.
        return mean <= BudgetMs ? 0 : 1;
    }
}
