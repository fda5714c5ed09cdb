using System.Diagnostics;
using Kitchen.Desktop;
using Debug = Engine.Debug;

namespace Kitchen.Bench;

/// <summary>
/// The real kitchen, headless, with a stove dish being cooked: the autoplayer plays the order (look ray,
/// HUD buttons, flights, pours, the stove's close-up) while each frame is timed, and the managed memory
/// of steady frames (the autoplayer idle, the cooking timer or a pour running) is counted.
/// Options: --recipe NAME (Chees_Omelete).
/// </summary>
public static class StoveBench
{
    const double FrameBudgetMs = 1.0;

    public static int Run(string[] args)
    {
        int ri = Array.IndexOf(args, "--recipe");
        string recipe = ri >= 0 && ri + 1 < args.Length ? args[ri + 1] : "Chees_Omelete";
        Runtime.Reset();
        Debug.Echo = false;
        DataFolder.Configure(Path.Combine(Path.GetTempPath(), "kitchen-bench-stove-" + Guid.NewGuid().ToString("N")));
        GameScenes.RegisterAll();
        var player = Autoplayer.Create(recipe, out var error);
        if (player == null) { Console.Error.WriteLine(error); return 2; }
        var host = new HeadlessHost();
        host.BeforeFrame += player.BeforeFrame;
        player.Begin();

        // Frames of the whole order, the autoplayer's own work included.
        var ms = new List<double>();
        var clock = new Stopwatch();
        while (!player.Finished && ms.Count < 60 * 400)
        {
            clock.Restart();
            host.Frame();
            ms.Add(clock.Elapsed.TotalMilliseconds);
        }
        host.BeforeFrame -= player.BeforeFrame;
        bool delivered = player.Lines.Count > 0 && player.Lines[0].Contains("\"delivered\":true");

        // Steady frames: a fresh kitchen with the dish's station on and its first item glowing, nobody playing.
        Runtime.Reset();
        DataFolder.Configure(Path.Combine(Path.GetTempPath(), "kitchen-bench-stove-" + Guid.NewGuid().ToString("N")));
        GameScenes.RegisterAll();
        Autoplayer.Prepare_Returning_Player();
        var r = Enum.Parse<Recipe>(recipe);
        Prefs.SetInt(PrefKeys.Level_Id_String_Pref, Array.IndexOf(RecipeBook.OrderSequence, r));
        host = new HeadlessHost();
        SceneManager.LoadScene(Gameplay_2.Name);
        host.RunSeconds(3f);
        var refs = ReferenceManager.instance;
        foreach (var t in refs._EconomySystem.GetRecipe_Info(r).UtensilsRequired) refs._UtensilManager.AllUtensils[t].BoughtStatus = true;
        refs._EconomySystem.GetRecipe_Info(r).Recipe_Obj.SetActive(true);
        for (int i = 0; i < 300; i++) host.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var steady = Stopwatch.StartNew();
        const int n = 600;
        for (int i = 0; i < n; i++) host.Frame();
        double steadyMs = steady.Elapsed.TotalMilliseconds / n;
        long alloc = (GC.GetAllocatedBytesForCurrentThread() - before) / n;

        ms.Sort();
        double avg = ms.Average(), p95 = ms[(int)(ms.Count * 0.95)], max = ms[^1];
        Console.WriteLine($"stove bench: {recipe} in the real kitchen, headless, {ms.Count} frames ({ms.Count / 60.0:F1} s of play), delivered: {delivered}");
        Console.WriteLine($"  frame while cooking  {avg:F3} ms avg, {p95:F3} ms p95, {max:F2} ms max (autoplayer included)");
        Console.WriteLine($"  steady frame         {steadyMs:F3} ms, {alloc} B allocated per frame (budget {FrameBudgetMs} ms, 0 B)");
        Runtime.Reset();
        return delivered && steadyMs < FrameBudgetMs ? 0 : 1;
    }
}
