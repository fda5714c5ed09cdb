using Kitchen.Desktop;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kitchen.Bench;

/// <summary>
/// The real kitchen, headless, played by the autoplayer (green tea, or every recipe with "all"): the cost of
/// the game's own frame (the autoplayer's work taken out), after each load, and the managed memory it
/// allocates per frame. Frames in which a scene was loaded are the loads, not play, and are left out.
/// </summary>
public static class KitchenBench
{
    public static int Run(string[] args)
    {
        string what = args.Length > 0 ? args[0] : "GreenTea";
        var dir = Path.Combine(Path.GetTempPath(), "kitchen-bench-" + Guid.NewGuid().ToString("N"));
        Debug.Echo = false;
        if (!DataFolder.TryConfigure(dir, out var error)) { Console.Error.WriteLine(error); return 2; }
        GameScenes.RegisterAll();
        var player = Autoplayer.Create(what, out error);
        if (player == null) { Console.Error.WriteLine(error); return 2; }

        var host = new HeadlessHost();
        long playerTicks = 0, playerBytes = 0;
        host.BeforeFrame += () =>
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread(), t0 = Stopwatch.GetTimestamp();
            player.BeforeFrame();
            playerTicks = Stopwatch.GetTimestamp() - t0;
            playerBytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        };
        bool loaded = false;
        SceneManager.sceneLoaded += _ => loaded = true;
        player.Begin();

        var ms = new List<double>();
        var bytes = new List<long>();
        int frames = 0, loads = 0;
        bool first = true;
        while (!player.Finished && frames < Autoplay.Frame_Limit)
        {
            loaded = false;
            long b0 = GC.GetAllocatedBytesForCurrentThread(), t0 = Stopwatch.GetTimestamp();
            host.Frame();
            long t = Stopwatch.GetTimestamp() - t0 - playerTicks;
            long b = GC.GetAllocatedBytesForCurrentThread() - b0 - playerBytes;
            frames++;
            // The frame that loads a scene, and the one after it (the new scene's Awake, Start and first
            // Update), are the load; the steady frames are the rest.
            if (loaded) { loads++; first = true; continue; }
            if (first) { first = false; continue; }
            ms.Add(t * 1000.0 / Stopwatch.Frequency);
            bytes.Add(b);
        }
        player.End();
        foreach (var line in player.Lines) Console.WriteLine(line);
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        if (ms.Count == 0) { Console.Error.WriteLine("no frames were played"); return 1; }

        var sorted = ms.OrderBy(x => x).ToArray();
        var bsorted = bytes.OrderBy(x => x).ToArray();
        double median = sorted[sorted.Length / 2], p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))], worst = sorted[^1];
        long medianBytes = bsorted[bsorted.Length / 2];
        int allocating = bytes.Count(x => x > 0);
        Console.WriteLine($"{frames} frames, {loads} loads, {ms.Count} measured; {allocating} of them allocated (mean {bytes.Average():0} bytes, most {bsorted[^1]} bytes)");
        Console.WriteLine($"kitchen: median {median:0.000} ms, p99 {p99:0.000} ms, worst {worst:0.000} ms, {medianBytes} bytes per frame");
        return player.Exit_Code;
    }
}
