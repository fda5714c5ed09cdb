using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>Memory over many orders in one process: a kitchen that has gone leaves nothing of itself alive.</summary>
public class MemoryTests : EngineTest
{
    readonly Xunit.Abstractions.ITestOutputHelper _out;
    public MemoryTests(Xunit.Abstractions.ITestOutputHelper output) => _out = output;

    static long Live_Heap()
    {
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    [Fact]
    public void The_live_heap_stays_flat_over_several_orders_played_in_one_process()
    {
        const int Orders = 6;
        var player = Autoplayer.Create("all", out var error);
        Assert.Null(error);
        player.Order_Timeout_Seconds = 120f;
        var heaps = new List<long>();
        bool loaded = false;
        void OnLoaded(Scene s) { if (s.name == Gameplay_2.Name) loaded = true; }
        SceneManager.sceneLoaded += OnLoaded;
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        try
        {
            Assert.True(Host.RunUntil(() =>
            {
                // Measured a few frames after each kitchen load, once the scene that went is unreferenced.
                if (loaded) { loaded = false; Host.Run(3); heaps.Add(Live_Heap()); }
                return heaps.Count > Orders || player.Finished;
            }, 60 * 60 * 30), "the orders were not played");
        }
        finally
        {
            Host.BeforeFrame -= player.BeforeFrame;
            player.End();
            SceneManager.sceneLoaded -= OnLoaded;
        }
        _out.WriteLine(string.Join(", ", heaps.Select(h => (h / 1048576.0).ToString("0.0") + " MB")));
        Assert.True(heaps.Count > Orders, "fewer kitchens than orders: " + heaps.Count);
        // From the second kitchen on (the first warms caches up), each one is about as large as the last.
        long baseline = heaps[1];
        for (int i = 2; i < heaps.Count; i++)
            Assert.True(heaps[i] - baseline < 4L << 20, $"kitchen {i}: {(heaps[i] - baseline) / 1048576.0:0.0} MB more than kitchen 1 ({string.Join(", ", heaps)})");
    }
}
