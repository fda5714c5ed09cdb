/*
 * Times NavGrid.FindPath one call after another, on an empty floor and then among 120 blocked
 * rectangles. Run reads the walker count and calls Measure for each layout, which builds its own
 * grid and random source, so the two share no state.
 */
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Kitchen.Bench;

/// <summary>
/// Paths across a large floor: 320 walkers' worth of routes over a 100 m square with scattered tables, as many
/// walkers would ask for them; the time of one path and the slowest.
/// </summary>
public static class NavBench
{
    public static int Run(string[] args)
    {
        int walkers = 320;
        for (int a = 0; a + 1 < args.Length; a++) if (args[a] == "--walkers") walkers = int.Parse(args[a + 1]);
        Measure("open floor", walkers, 0);
        Measure("120 tables", walkers, 120);
        return 0;
    }

    static void Measure(string what, int walkers, int tables)
    {
        var grid = new NavGrid(-50f, -50f, 100f, 100f, 0.25f);
        // The fixed seed repeats the same tables and routes on every run. Tables draw first, so
        // the two layouts get different routes.
        var rng = new System.Random(7);
        for (int i = 0; i < tables; i++)
        {
            float x = rng.NextSingle() * 90f - 45f, z = rng.NextSingle() * 90f - 45f;
            grid.BlockRect(x, z, x + 1.2f, z + 0.9f, 0.3f);
        }
        var corners = new List<Vector3>();
        var times = new List<double>();
        // Round 0 runs its searches untimed as a warm-up, so 320 walkers leave 2 x 320 = 640
        // samples.
        for (int round = 0; round < 3; round++)
            for (int w = 0; w < walkers; w++)
            {
                var from = new Vector3(rng.NextSingle() * 96f - 48f, 0, rng.NextSingle() * 96f - 48f);
                var to = new Vector3(rng.NextSingle() * 96f - 48f, 0, rng.NextSingle() * 96f - 48f);
                long t0 = Stopwatch.GetTimestamp();
                grid.FindPath(from, to, corners);
                if (round > 0) times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
        times.Sort();
        // With 640 sorted samples, p99 reads index 633 (633.6 cut down). The last figure is the
        // mean times the walkers, not a concurrent run.
        Console.WriteLine($"nav, {what}: {times.Count} paths over a 400x400-cell floor: mean {times.Average():0.000} ms, p99 {times[(int)(times.Count * 0.99)]:0.000} ms, worst {times[^1]:0.000} ms; {walkers} walkers asking at once: {times.Average() * walkers:0.0} ms");
    }
}
