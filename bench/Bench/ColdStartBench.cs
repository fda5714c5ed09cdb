using System.Diagnostics;
using Kitchen.Desktop;
using Raylib_cs;

namespace Kitchen.Bench;

/// <summary>
/// Cold start: the time from starting a process to its first drawn frame, for the game and for a bare raylib
/// window opened by this benchmark (same window size and flags, one cleared frame). Runs alternate between the
/// two so both see the same load; one warm-up run of each fills the file cache and is not counted.
/// Options: --runs N (9), --game PATH (the published build in dist/, else the Release build; several to compare), --scene NAME,
/// --bare PATH (a build of this benchmark that opens the bare window, e.g. a published one; default: this one).
/// </summary>
public static class ColdStartBench
{
    public const string BareMode = "coldstart-bare";

    public static int Run(string[] args)
    {
        int runs = Arg(args, "--runs", out var r) && int.TryParse(r, out int n) && n > 0 ? n : 9;
        var games = Values(args, "--game").Select(Path.GetFullPath).ToList();
        if (games.Count == 0) games.Add(DefaultGame());
        string bare = Arg(args, "--bare", out var b) ? Path.GetFullPath(b) : Environment.ProcessPath;
        foreach (var game in games)
            if (game == null || !File.Exists(game))
            {
                Console.Error.WriteLine($"No game executable at {game ?? "dist/"}: publish it first (./publish.sh linux-x64) or name one with --game PATH");
                return 2;
            }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("cold start bench: no display (DISPLAY is not set)");
            return 3;
        }
        var gameArgs = new List<string> { "--frames", "1" };
        if (Arg(args, "--scene", out var scene)) { gameArgs.Add("--scene"); gameArgs.Add(scene); }
        var bareArgs = new List<string> { BareMode };

        var gameMs = games.Select(_ => new List<double>()).ToList(); var bareMs = new List<double>();
        for (int i = -1; i < runs; i++)
        {
            double bt = Launch(bare, bareArgs);
            var gt = games.Select(g => Launch(g, gameArgs)).ToArray();
            if (i < 0) continue;
            bareMs.Add(bt);
            for (int k = 0; k < games.Count; k++) gameMs[k].Add(gt[k]);
        }
        if (gameMs.Any(l => l.Any(double.IsNaN)) || bareMs.Any(double.IsNaN)) return 1;
        double bm = Median(bareMs);
        Console.WriteLine($"cold start bench: process start to first drawn frame, median of {runs} runs (alternating)");
        Console.WriteLine($"  bare raylib  {bm,6:F0} ms  (min {bareMs.Min():F0}, max {bareMs.Max():F0})  {bare} {string.Join(' ', bareArgs)}");
        for (int k = 0; k < games.Count; k++)
        {
            double gm = Median(gameMs[k]);
            Console.WriteLine($"  game         {gm,6:F0} ms  (min {gameMs[k].Min():F0}, max {gameMs[k].Max():F0})  {games[k]} {string.Join(' ', gameArgs)}");
            Console.WriteLine($"  game / bare  {gm / bm:F2}x   goal: at most 1.25x and under 250 ms: {(gm / bm <= 1.25 && gm < 250 ? "met" : "not met")}");
        }
        return 0;
    }

    /// <summary>The bare window: opened like the game's, one cleared frame, the same marker line, closed.</summary>
    public static int Bare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "bare");
        if (!Raylib.IsWindowReady()) return 3;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(24, 26, 32, 255));
        Raylib.EndDrawing();
        Console.Error.WriteLine(WindowHost.FirstFrameLine);
        Console.Error.Flush();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Milliseconds from starting the program to its first-frame line; NaN (and the reason) when it never came.</summary>
    static double Launch(string exe, List<string> args)
    {
        var psi = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(exe)!,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        string data = Path.Combine(Path.GetTempPath(), "kitchen-bench-coldstart", Guid.NewGuid().ToString("N"));
        if (!args.Contains(BareMode)) { psi.ArgumentList.Add("--data-dir"); psi.ArgumentList.Add(data); }
        // A player's environment: the display, a home and a plain PATH, nothing of the build.
        psi.Environment.Clear();
        foreach (var key in new[] { "DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "HOME" })
            if (Environment.GetEnvironmentVariable(key) is { } v) psi.Environment[key] = v;
        psi.Environment["PATH"] = "/usr/local/bin:/usr/bin:/bin";

        double at = double.NaN;
        var log = new System.Text.StringBuilder();
        var sw = Stopwatch.StartNew();
        using var p = new Process { StartInfo = psi };
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (double.IsNaN(at) && e.Data.StartsWith(WindowHost.FirstFrameLine)) at = sw.Elapsed.TotalMilliseconds;
            lock (log) log.AppendLine(e.Data);
        };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (log) log.AppendLine(e.Data); };
        p.Start();
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        if (!p.WaitForExit(30_000)) { p.Kill(true); Console.Error.WriteLine($"{exe} did not exit"); return double.NaN; }
        p.WaitForExit();
        try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        if (double.IsNaN(at)) Console.Error.WriteLine($"{exe} drew no first frame (exit {p.ExitCode}):\n{log}");
        return at;
    }

    static string DefaultGame()
    {
        string rid = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        string exe = OperatingSystem.IsWindows() ? "Kitchen.Desktop.exe" : "Kitchen.Desktop";
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Kitchen.slnx"))) continue;
            var published = Path.Combine(d.FullName, "dist", rid, exe);
            if (File.Exists(published)) return published;
            var release = Path.Combine(d.FullName, "src", "Desktop", "bin", "Release", "net10.0", exe);
            return File.Exists(release) ? release : null;
        }
        return null;
    }

    static List<string> Values(string[] args, string name)
    {
        var l = new List<string>();
        for (int i = 0; i + 1 < args.Length; i++) if (args[i] == name) l.Add(args[++i]);
        return l;
    }

    static bool Arg(string[] args, string name, out string value)
    {
        int i = Array.IndexOf(args, name);
        value = i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        return value != null;
    }

    static double Median(List<double> xs)
    {
        var s = xs.OrderBy(x => x).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }
}
