using System.Diagnostics;
using Kitchen.Desktop;

namespace Kitchen.Bench;

/// <summary>
/// The real kitchen headless, with every station built: frame time and managed allocation of the steady
/// frames while a blender drink waits for its blender and while the pizza bakes in the oven.
/// </summary>
public static class StationsBench
{
    public static int Run(string[] args)
    {
        int frames = 480;
        for (int a = 0; a + 1 < args.Length; a++)
            if (args[a] == "--frames") frames = int.Parse(args[a + 1]);
        Engine.Debug.Echo = false;
        Console.WriteLine("Kitchen frame benchmark (the real Gameplay_2, headless)");
        Measure("blender running (strawberry shake)", Recipe.Strawberry_Shake, frames, c => ((Blender_Drink)c).Shake_04_Turn_ON_Blender());
        Measure("oven baking (pizza)", Recipe.Pizza_Fajita, frames, c => ((Pizza_Recipe)c).Pizza_062_Pan_Placed_In_Oven());
        Measure("cream piping and plate turns (cake)", Recipe.Chocolate_Cake, frames, c => ((Cake_Recipe)c).Cake_1033_Creem_Adding_End());
        return 0;
    }

    static void Measure(string what, Recipe recipe, int frames, Action<Recipe_Base_Class> busy)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "kitchen-bench-" + Environment.ProcessId + "-" + recipe);
        Runtime.Reset();
        DataFolder.Configure(dataDir);
        GameScenes.RegisterAll();
        StaticVariables.ResetProcessState();
        Autoplayer.Prepare_Returning_Player();
        Prefs.SetInt(PrefKeys.Level_Id_String_Pref, Array.IndexOf(RecipeBook.OrderSequence, recipe));
        var host = new HeadlessHost();
        SceneManager.LoadScene(Gameplay_2.Name);
        host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 10);
        // The station is switched on as the shop does once the utensils are owned.
        var station = ReferenceManager.instance._EconomySystem.GetRecipe_Info(recipe).Recipe_Obj;
        station.SetActive(true);
        host.Run(120);
        var controller = station.GetComponent<Recipe_Base_Class>();
        // Warm up the JIT on the same frames, then start the busy part again and measure it.
        busy(controller);
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 1500) host.Frame();
        busy(controller);
        host.Run(30);
        var timer = GameManager.Instance._UI_Handler._Timer_Scripts;
        float timerBefore = timer.Remaining;
        var ticks = new long[frames];
        int gcs = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Frame();
            ticks[f] = Stopwatch.GetTimestamp() - t0;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        float timerAfter = timer.Remaining;
        Array.Sort(ticks);
        double Ms(long t) => t * 1000.0 / Stopwatch.Frequency;
        double mean = ticks.Select(Ms).Average();
        int objects = SceneManager.AllObjects().Count();
        Console.WriteLine($"  {what}: {objects} objects, {frames} frames: mean {mean:F3} ms, median {Ms(ticks[frames / 2]):F3} ms, p99 {Ms(ticks[(int)(frames * 0.99)]):F3} ms; " +
            $"{allocated} bytes allocated ({(double)allocated / frames:F1} per frame), {GC.CollectionCount(0) - gcs} collections; " +
            $"time scale {Time.timeScale}, {Runtime.ActiveBehaviourCount} enabled behaviours, cooking timer {timerBefore:F1} -> {timerAfter:F1} s");
    }
}
