using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// The executable's autoplayer at human pace: it finds its way from what the screen shows, turns and aims as a
/// hand does, reacts before each press, and still delivers in good time.
/// </summary>
public class HumanPacePlayTests : EngineTest
{
    JsonElement Run_Headless(string dir, params string[] extra) => Run_Dish("GreenTea", dir, extra);

    JsonElement Run_Dish(string recipe, string dir, params string[] extra)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = App.Run(new[] { "--headless", "--autoplay", recipe, "--data-dir", dir }.Concat(extra).ToArray(), o, e);
        Assert.True(code == 0, $"exit {code}: {e}\n{o}");
        return JsonDocument.Parse(o.ToString().Trim().Split('\n').Single()).RootElement;
    }

    static double Left_Share(JsonElement line) => line.GetProperty("time_left").GetDouble() / line.GetProperty("time_limit").GetDouble();

    [Fact]
    public void Green_tea_at_human_pace_is_delivered_with_time_to_spare_and_repeats_with_its_seed()
    {
        var human = Run_Headless(Path.Combine(DataDir, "human"), "--pace", "human");

        Assert.True(human.GetProperty("delivered").GetBoolean(), human.ToString());
        Assert.Equal("human", human.GetProperty("pace").GetString());
        var record = RecipeBook.CreateRecords().Single(r => r.recipe == Recipe.GreenTea);
        Assert.Equal(record.TimeToComplete, human.GetProperty("time_limit").GetDouble(), 1);
        Assert.True(Left_Share(human) >= 0.3, $"only {Left_Share(human):P0} of the order's time was left");
        // With the kitchen's edge arrow, nothing it has to do is ever out of what the screen shows.
        Assert.Equal(0, human.GetProperty("searches").GetInt32());

        // A human takes longer than the fast autoplayer, which knows where everything is.
        var fast = Run_Headless(Path.Combine(DataDir, "fast"));
        Assert.Equal("fast", fast.GetProperty("pace").GetString());
        Assert.Equal(0, fast.GetProperty("searches").GetInt32());
        Assert.True(human.GetProperty("sim_seconds").GetDouble() > fast.GetProperty("sim_seconds").GetDouble() + 10,
            $"human {human.GetProperty("sim_seconds")} s, fast {fast.GetProperty("sim_seconds")} s");

        // The same seed plays the same game: the same aims, misses and times.
        var again = Run_Headless(Path.Combine(DataDir, "again"), "--pace", "human");
        foreach (var key in new[] { "time_left", "sim_seconds", "misses", "searches", "stars" })
            Assert.Equal(human.GetProperty(key).GetRawText(), again.GetProperty(key).GetRawText());
    }

    /// <summary>
    /// The oven's dishes ask for low and small things (the pan on the oven's rack past the counter beside it,
    /// the tomato in its crate, the cherries): a careful player aiming at what glows takes them about as
    /// surely as the other dishes' targets, with a few misses at most.
    /// </summary>
    [Theory]
    [InlineData("Pizza_Fajita", 1)]
    [InlineData("Pizza_Fajita", 3)]
    [InlineData("Chocolate_Cake", 2)]
    public void The_oven_dishes_at_human_pace_miss_no_more_than_the_other_dishes(string recipe, int seed)
    {
        var line = Run_Dish(recipe, Path.Combine(DataDir, "human"), "--pace", "human", "--seed", seed.ToString());
        Assert.True(line.GetProperty("delivered").GetBoolean(), line.ToString());
        int misses = line.GetProperty("misses").GetInt32();
        Assert.True(misses <= 6, $"{misses} misses: {(line.TryGetProperty("missed_at", out var at) ? at.ToString() : "")}");
    }

    /// <summary>
    /// No edge arrow shows while part of the target is on screen: a player who sees the glow at the picture's edge
    /// turns to it, and so does the human-pace player, without a search.
    /// </summary>
    [Theory]
    [InlineData("Chocolate_Cake")]
    [InlineData("Scrambled_Egg")]
    public void A_glowing_target_part_past_the_screens_edge_is_turned_to_without_a_search(string recipe)
    {
        var line = Run_Dish(recipe, Path.Combine(DataDir, "human"), "--pace", "human");
        Assert.True(line.GetProperty("delivered").GetBoolean(), line.ToString());
        Assert.True(line.GetProperty("searches").GetInt32() == 0, line.TryGetProperty("searched_at", out var at) ? at.ToString() : "");
    }

    [Fact]
    public void A_slower_player_takes_longer_and_a_careless_aim_misses_and_aims_again()
    {
        var careful = Run_Headless(Path.Combine(DataDir, "careful"), "--pace", "human");
        var slow = Run_Headless(Path.Combine(DataDir, "slow"), "--pace", "human", "--reaction", "1.5", "--turn-speed", "60");
        Assert.True(slow.GetProperty("delivered").GetBoolean(), slow.ToString());
        Assert.True(slow.GetProperty("sim_seconds").GetDouble() > careful.GetProperty("sim_seconds").GetDouble() + 10,
            $"slow {slow.GetProperty("sim_seconds")} s, careful {careful.GetProperty("sim_seconds")} s");

        // Aims far off the mark are seen to miss and are made again until the label names the target.
        var shaky = Run_Headless(Path.Combine(DataDir, "shaky"), "--pace", "human", "--aim-error", "6", "--seed", "3");
        Assert.True(shaky.GetProperty("delivered").GetBoolean(), shaky.ToString());
        Assert.True(shaky.GetProperty("misses").GetInt32() > 0);
    }

    [Fact]
    public void The_camera_never_turns_faster_than_the_turn_speed_and_eases_into_each_turn()
    {
        var traits = new Human_Traits { Turn_Speed = 90f };
        var player = Autoplayer.Create("GreenTea", traits, out var error);
        Assert.Null(error);
        float fastest = 0f;
        int turningFrames = 0;
        float? lastYaw = null, lastPitch = null;
        double lastTime = 0;
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        Assert.True(Host.RunUntil(() =>
        {
            var gm = GameManager._GameManager_Instance;
            var follower = gm != null && gm.Main_Camera != null ? gm.Main_Camera.GetComponent<CameraFollower>() : null;
            // Only the player's own look while cooking counts, not the kitchen's scripted camera moves.
            if (follower == null || follower.LockLook || follower.Cam_Changing_Pos || StaticVariables.Is_Level_Complete) { lastYaw = lastPitch = null; return player.Finished; }
            double now = Time.unscaledTimeAsDouble;
            if (lastYaw is float y && lastPitch is float p && now > lastTime)
            {
                float dy = Mathf.DeltaAngle(y, follower.Yaw), dp = follower.Pitch - p;
                float speed = MathF.Sqrt(dy * dy + dp * dp) / (float)(now - lastTime);
                if (speed > 1f) turningFrames++;
                fastest = MathF.Max(fastest, speed);
            }
            lastYaw = follower.Yaw; lastPitch = follower.Pitch; lastTime = now;
            return player.Finished;
        }, 60 * 400), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        Host.BeforeFrame -= player.BeforeFrame;

        Assert.Equal(0, player.Exit_Code);
        Assert.True(turningFrames > 60, $"the camera turned on only {turningFrames} frames");
        Assert.True(fastest <= 90f * 1.02f, $"the camera turned at {fastest:0} degrees a second");
        Assert.True(fastest > 45f, $"the fastest turn was only {fastest:0} degrees a second");
    }
}
