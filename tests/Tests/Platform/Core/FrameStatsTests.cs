/*
 * Checks which frames the frame figures count and what they leave out. Two tests bracket
 * Host.Frame with BeginFrame and EndFrame, and the third lets App.Run make the whole run; all of
 * them then read the figures back from JSON. A scene's first frame is not counted, so the expected
 * counts are lower than the number of frames run.
 */
using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.Platform.Core;

/// <summary>The frame figures: the game's own frames after each scene's first, with a driver's work left out.</summary>
public class FrameStatsTests : EngineTest
{
    sealed class LoadsOnFrame : Behaviour
    {
        public int At, Seen;
        public string Next;
        protected internal override void Update()
        {
            // Testing for equality after the increment asks for the load in the At-th update
            // alone, not again in later ones.
            if (++Seen == At) SceneManager.LoadScene(Next);
        }
    }

    static JsonElement Figures(FrameStats s) => JsonDocument.Parse(s.ToJson()).RootElement.GetProperty("frame_stats");

    [Fact]
    public void The_frames_that_load_a_scene_and_each_scene_s_first_frame_are_left_out()
    {
        SceneManager.Register("Second", _ => new GameObject("Empty"));
        SceneManager.Register("First", _ =>
        {
            var loader = new GameObject("Loader").AddComponent<LoadsOnFrame>();
            loader.Next = "Second";
            loader.At = 5;
        });
        // Must exist before the first LoadScene: the expected two loads are this one, made between
        // frames, and the one made inside the fifth frame.
        var stats = new FrameStats();
        SceneManager.LoadScene("First");        // between frames: the next frame is the scene's first
        for (int i = 0; i < 10; i++) { stats.BeginFrame(); Host.Frame(); stats.EndFrame(); }
        stats.Detach();

        // Ten frames: the first scene's first frame, three of play, the one that loads the second scene and that scene's first frame, four of play.
        var f = Figures(stats);
        Assert.Equal(7, f.GetProperty("frames").GetInt32());
        Assert.Equal(2, f.GetProperty("loads").GetInt32());
    }

    [Fact]
    public void A_driver_s_time_and_memory_are_not_the_game_s()
    {
        Load("Quiet", _ => new GameObject("Nothing"));
        var stats = new FrameStats();
        byte[] kept = null;
        // Built once outside the loop, so no frame pays for creating the delegate. Storing the
        // array in a captured variable also lets the test prove that the driver ran.
        Action driver = () => { kept = new byte[100_000]; Thread.Sleep(30); };
        Host.BeforeFrame += () => stats.Exclude(driver);
        for (int i = 0; i < 6; i++) { stats.BeginFrame(); Host.Frame(); stats.EndFrame(); }
        stats.Detach();

        var f = Figures(stats);
        Assert.NotNull(kept);
        Assert.Equal(5, f.GetProperty("frames").GetInt32());
        // The driver sleeps 30 ms in each frame, so a worst frame below 30 shows that its time was
        // subtracted.
        Assert.True(f.GetProperty("worst_ms").GetDouble() < 30, f.ToString());
        Assert.Equal(0, f.GetProperty("allocating_frames").GetInt32());
        Assert.Equal(0.0, f.GetProperty("bytes_per_frame").GetDouble());
    }

    [Fact]
    public void The_option_prints_one_line_of_figures_at_exit()
    {
        var stdout = new StringWriter();
        int code = App.Run(new[] { "--headless", "--frames", "30", "--frame-stats", "--data-dir", Path.Combine(DataDir, "run") }, stdout, new StringWriter());

        Assert.Equal(0, code);
        // Without Trim, a closing newline would make Last return an empty string instead of the
        // JSON.
        var line = stdout.ToString().Trim().Split('\n').Last();
        var f = JsonDocument.Parse(line).RootElement.GetProperty("frame_stats");
        Assert.Equal(29, f.GetProperty("frames").GetInt32());
        foreach (var key in new[] { "median_ms", "p99_ms", "worst_ms", "over_4ms", "over_2ms", "bytes_per_frame" })
            Assert.True(f.TryGetProperty(key, out _), key);
        Assert.Equal(3, f.GetProperty("gc").GetArrayLength());
    }
}
