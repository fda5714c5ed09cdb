using Kitchen.Desktop;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kitchen.Bench;

/// <summary>
/// The real kitchen, headless, played by the autoplayer (green tea, or every recipe with "all"): the cost of
/// the game's own frame (the autoplayer's work taken out), after each load, and the managed memory it
/// allocates per frame. Frames in which a scene was loaded are the loads, not play, and are left out.
/// With --game PATH it runs that executable instead (a published build: the one players run) with
/// --frame-stats and reports from its line.
/// </summary>
public static class KitchenBench
{
    public static int Run(string[] args)
    {
        int gi = Array.IndexOf(args, "--game");
        if (gi >= 0)
        {
            if (gi + 1 >= args.Length) { Console.Error.WriteLine("--game needs the path of the game's executable"); return 2; }
            var rest = args.Where((_, i) => i != gi && i != gi + 1).ToArray();
            return RunBuild(Path.GetFullPath(args[gi + 1]), rest.Length > 0 ? rest[0] : "GreenTea");
        }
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

    /// <summary>Plays the orders in a built executable (headless, a fresh data folder) and prints the usual line from its frame figures.</summary>
    static int RunBuild(string exe, string what)
    {
        if (!File.Exists(exe)) { Console.Error.WriteLine($"No game executable at {exe}: publish it first (./publish.sh linux-x64)"); return 2; }
        var dir = Path.Combine(Path.GetTempPath(), "kitchen-bench-" + Guid.NewGuid().ToString("N"));
        var psi = new System.Diagnostics.ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(exe)!,
        };
        foreach (var a in new[] { "--headless", "--autoplay", what, "--frame-stats", "--data-dir", dir }) psi.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (p.StandardOutput.ReadLine() is { } line) lines.Add(line);
        p.WaitForExit();
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        var statsLine = lines.LastOrDefault(l => l.StartsWith("{\"frame_stats\"", StringComparison.Ordinal));
        foreach (var l in lines) if (!ReferenceEquals(l, statsLine)) Console.WriteLine(l);
        if (statsLine == null) { Console.Error.WriteLine($"{exe} printed no frame figures (exit {p.ExitCode}):\n{err.Result}"); return 1; }
        using var doc = System.Text.Json.JsonDocument.Parse(statsLine);
        var s = doc.RootElement.GetProperty("frame_stats");
        double D(string k) => s.GetProperty(k).GetDouble();
        var gc = s.GetProperty("gc");
        Console.WriteLine($"{s.GetProperty("frames").GetInt32()} frames measured, {s.GetProperty("loads").GetInt32()} loads; {s.GetProperty("allocating_frames").GetInt32()} of them allocated; " +
                          $"{s.GetProperty("over_4ms").GetInt32()} over 4 ms, {s.GetProperty("over_2ms").GetInt32()} over 2 ms; collections in play {gc[0]}/{gc[1]}/{gc[2]}, while loading {s.GetProperty("load_gc")}");
        Console.WriteLine($"kitchen: median {D("median_ms"):0.000} ms, p99 {D("p99_ms"):0.000} ms, worst {D("worst_ms"):0.000} ms, {D("bytes_per_frame"):0} bytes per frame  ({exe})");
        return p.ExitCode;
    }
}
