/*
 * Runs the game in process through App.Run on a data folder the test has filled, and judges each
 * order by the JSON line it prints. The folder must be written before a run:
 * Write_Story_In_Progress lays down the preferences and the utensils, and Store edits the
 * preferences between runs. Story_Keys is taken before and after a practice order to show that the
 * story did not change. The last test skips App.Run and drives the kitchen through Host, because
 * it has to shorten the countdown and press a button.
 */
using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>Practice orders played by the real executable's autoplayer on the real kitchen.</summary>
public class FreePlayTests : EngineTest
{
    (int code, List<JsonElement> lines) Run(params string[] args)
    {
        var stdout = new StringWriter();
        int code = App.Run(args.Concat(new[] { "--headless", "--data-dir", DataDir }).ToArray(), stdout, new StringWriter());
        // Only lines that open with a brace are parsed, so other output is ignored. The documents
        // are not disposed, as the returned elements still read from them.
        var lines = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith('{'))
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        return (code, lines);
    }

    (int code, JsonElement line) Practise(string recipe)
    {
        // Single fails on no line as well as on two, so a practice run has to report exactly once.
        var (code, lines) = Run("--autoplay", recipe, "--free-play");
        return (code, Assert.Single(lines));
    }

    /// <summary>A story in the middle of day 3, with every utensil owned, written to the folder.</summary>
    void Write_Story_In_Progress(Action<Dictionary<string, int>> change = null)
    {
        var ints = new Dictionary<string, int>
        {
            ["Tutorial_Actiavtion_Pref"] = 1, ["Tutorial_Recipe_Actiavtion_Pref"] = 1, ["Can_Play_Tutorial"] = 1,
            ["Dialog_01_DisplayPref"] = 1, ["Tutorial_Stars"] = 1, ["Seen_Video_once"] = 1, ["Tutorial_Video"] = 1,
            ["Level_Id_String_Pref"] = 7, ["Order_Number"] = 8, ["DaysID_Pref"] = 3, ["RecipesInADay_Pref"] = 2,
            ["TotalCash_Pref"] = 1234, ["TotalFame_Pref"] = 37, ["TotalFameMax_Pref"] = 50,
            // Not reported yet, and a reward still owed: a practice order must leave both for the story.
            ["StoryDayChecker"] = 0, ["rewardednotification"] = 1,
            ["NoThanksChecker"] = 1, ["PreviousLevel"] = 6,
        };
        // Applied before the dictionary is written out, so a test can overwrite single values and
        // keep the rest.
        change?.Invoke(ints);
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "prefs.json"), JsonSerializer.Serialize(new { ints, floats = new { }, strings = new { BG_Sound_Pref = "Sound_ON" } }));
        // One bought entry for each utensil of the catalogue, so no dish is refused for a missing
        // utensil.
        var all = UtensilCatalogue.Create().Values.Select(u => new SavingDateStructure { _type = u.utensilesMachines_Type, BoughtStatus = true, IsInUse = false }).ToList();
        File.WriteAllText(Path.Combine(DataDir, DataManager.file), DataManager.ToJson(all));
    }

    /// <summary>Changes the stored preferences between two runs of the game.</summary>
    void Store(Action change)
    {
        // The folder is set first so that the change lands in this test's preferences, and they
        // are saved at the end because the next run starts from the folder.
        DataFolder.Configure(DataDir);
        change();
        Prefs.Save();
    }

    /// <summary>Every stored key and its value, but the practice records.</summary>
    Dictionary<string, string> Story_Keys()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "prefs.json")));
        var keys = new Dictionary<string, string>();
        foreach (var kind in doc.RootElement.EnumerateObject())
            foreach (var kv in kind.Value.EnumerateObject())
                if (!kv.Name.StartsWith("Practice_Best_")) keys[kind.Name + "/" + kv.Name] = kv.Value.GetRawText();
        return keys;
    }

    [Theory]
    [InlineData("GreenTea")]          // the drinks counter
    [InlineData("Chees_Omelete")]     // the stove
    [InlineData("Strawberry_Shake")]  // the blender
    public void A_practice_order_is_delivered_and_leaves_the_story_as_it_was(string recipe)
    {
        Write_Story_In_Progress();
        // Both snapshots must come before the order, as they are what the story is compared with
        // afterwards.
        var keysBefore = Story_Keys();
        var saveBefore = File.ReadAllBytes(Path.Combine(DataDir, DataManager.file));

        var (code, line) = Practise(recipe);

        Assert.Equal(0, code);
        Assert.True(line.GetProperty("delivered").GetBoolean(), line.ToString());
        Assert.Equal("free_play", line.GetProperty("mode").GetString());
        // Nothing charged, nothing paid, nothing bought.
        Assert.Empty(line.GetProperty("charges").EnumerateArray());
        Assert.Empty(line.GetProperty("bought").EnumerateArray());
        // 1234 is the TotalCash_Pref that Write_Story_In_Progress stored.
        Assert.Equal(1234, line.GetProperty("cash_before").GetInt32());
        Assert.Equal(1234, line.GetProperty("cash_after").GetInt32());
        // Every analytics event says it is practice; no story day was started or closed.
        var events = AutoplayRun.Strings(line, "events");
        Assert.NotEmpty(events);
        Assert.All(events, e => Assert.StartsWith("Practice_", e));
        Assert.DoesNotContain(events, e => e.Contains("Story_Day"));
        // The story's keys and the save file are as they were; the record is kept under its own keys.
        Assert.Equal(keysBefore, Story_Keys());
        // Compared byte by byte, so a rewrite that only changed the layout of the file would fail
        // as well.
        Assert.Equal(saveBefore, File.ReadAllBytes(Path.Combine(DataDir, DataManager.file)));
        Assert.True(Prefs.HasKey(PrefKeys.Practice_Best_Seconds(Enum.Parse<Recipe>(recipe))));
        // The book's step count is the number of instructions the order walks through.
        Assert.Equal(Practice.Steps(Enum.Parse<Recipe>(recipe)), AutoplayRun.Strings(line, "objectives").Length);
    }

    [Fact]
    public void A_best_time_is_kept_until_an_order_beats_it()
    {
        Write_Story_In_Progress();
        // The written story holds no practice record, so the first delivery has to set one.
        var (_, first) = Practise("GreenTea");
        double taken = first.GetProperty("seconds_taken").GetDouble();
        Assert.True(first.GetProperty("new_best").GetBoolean());
        Assert.Equal(taken, first.GetProperty("best_seconds").GetDouble());
        Assert.Equal(200, first.GetProperty("time_limit").GetDouble());
        // Stars takes the time left, not the time used: an order done in 60 seconds is rated on
        // 140 of 200.
        Assert.Equal(Practice.Stars(200, (float)(200 - taken)), first.GetProperty("stars").GetInt32());

        // A record better than anything the autoplayer does stays.
        Store(() =>
        {
            Prefs.SetFloat(PrefKeys.Practice_Best_Seconds(Recipe.GreenTea), 3.5f);
            Prefs.SetInt(PrefKeys.Practice_Best_Stars(Recipe.GreenTea), 5);
        });
        var (_, second) = Practise("GreenTea");
        Assert.False(second.GetProperty("new_best").GetBoolean());
        Assert.Equal(3.5, second.GetProperty("best_seconds").GetDouble());

        // A record worse than this order is beaten.
        Store(() => Prefs.SetFloat(PrefKeys.Practice_Best_Seconds(Recipe.GreenTea), 190f));
        // Being a new best against 190 means that the order took less than 190 of its 200 seconds.
        var (_, third) = Practise("GreenTea");
        Assert.True(third.GetProperty("new_best").GetBoolean());
        Assert.Equal(third.GetProperty("seconds_taken").GetDouble(), third.GetProperty("best_seconds").GetDouble());
        // Compared to one decimal, as the record is stored as a float and the line gives a double.
        // Value throws if no record was kept.
        Assert.Equal(third.GetProperty("seconds_taken").GetDouble(), Practice.Best_Seconds(Recipe.GreenTea).Value, 1);
    }

    [Fact]
    public void A_dish_whose_utensils_are_not_owned_is_refused_with_what_it_still_needs()
    {
        Write_Story_In_Progress();
        // Only the drinks' kettle and cup are owned.
        File.WriteAllText(Path.Combine(DataDir, DataManager.file), DataManager.ToJson(new[]
        {
            new SavingDateStructure { _type = UtensilesMachines_Type.Electrickettle, BoughtStatus = true },
            new SavingDateStructure { _type = UtensilesMachines_Type.Cup, BoughtStatus = true },
        }));
        var keysBefore = Story_Keys();

        var (code, line) = Practise("Chees_Omelete");

        Assert.Equal(1, code);
        Assert.False(line.GetProperty("delivered").GetBoolean());
        Assert.Equal("locked", line.GetProperty("reason").GetString());
        // The comparison is ordered, so the missing utensils must come in this sequence.
        Assert.Equal(new[] { "FryingPan", "EggBeater", "Spatula" }, AutoplayRun.Strings(line, "missing"));
        Assert.Equal(keysBefore, Story_Keys());
    }

    [Fact]
    public void Before_the_story_s_first_order_no_dish_is_practised()
    {
        // All utensils are still owned here, so the refusal can only come from the two cleared
        // flags: the reason is the tutorial and the missing list is empty.
        Write_Story_In_Progress(ints => { ints["Tutorial_Actiavtion_Pref"] = 0; ints["Tutorial_Recipe_Actiavtion_Pref"] = 0; });
        var keysBefore = Story_Keys();
        var (code, line) = Practise("GreenTea");
        Assert.Equal(1, code);
        Assert.Equal("tutorial", line.GetProperty("reason").GetString());
        Assert.Empty(line.GetProperty("missing").EnumerateArray());
        Assert.Equal(keysBefore, Story_Keys());
    }

    [Fact]
    public void A_story_line_says_it_is_the_story()
    {
        var (code, lines) = Run("--autoplay", "GreenTea");
        Assert.Equal(0, code);
        var line = Assert.Single(lines);
        Assert.Equal("story", line.GetProperty("mode").GetString());
        Assert.Equal(200, line.GetProperty("time_limit").GetDouble());
        // A story order reports no practice record, so the property must be absent, not merely
        // empty.
        Assert.False(line.TryGetProperty("best_seconds", out _));
    }

    [Fact]
    public void A_practice_order_whose_time_runs_out_offers_again_without_the_extra_time_video()
    {
        Write_Story_In_Progress();
        DataFolder.Configure(DataDir);
        // Begun before the kitchen is loaded, so that the kitchen comes up with the practice order
        // already chosen.
        Practice.Begin(Recipe.GreenTea);
        Real_Kitchen.Load(Host, returning: false);
        var refs = ReferenceManager.instance;
        var timer = refs._OrderSystem_Manager._OrderTimeControl;
        Assert.True(Host.RunUntil(() => timer.IsCountingDown, 60 * 10), "the practice order's countdown started");
        // Set only once the countdown runs; half a second is left so that the time runs out by the
        // timer's own course.
        timer.CurrentTime = 0.5f;
        var card = GameManager.Instance._Practice_Result;
        Assert.True(Host.RunUntil(() => card.Shown, 60 * 10), "the practice card came");

        Assert.False(card.Delivered);
        Assert.Equal("TIME'S UP!", card.Title.text);
        Assert.False(timer.BuyMoretime_Reward_Button.activeInHierarchy);
        Assert.True(card.Again_Button.activeInHierarchy);
        // The practice card stands in for the story's failure panel, which must stay closed.
        Assert.False(refs._UI_Handler.UI_Panels[(int)UI_Enum.Level_Fail].Mian_UI_Panel.activeInHierarchy);

        // AGAIN, pressed as a player does, loads the kitchen with the same dish to practise.
        Host.Click(card.Again_Button.GetComponent<Button>());
        Host.Run(3);
        Assert.True(Practice.Active);
        Assert.Equal(Recipe.GreenTea, Practice.Recipe);
        // refs was taken before the click, so a different instance shows that the kitchen was
        // really loaded again. The cash and level below are still those of the written story.
        Assert.NotSame(refs, ReferenceManager.instance);
        Assert.Equal(1234, Saved_Progress.Cash);
        Assert.Equal(7, Saved_Progress.Level);
    }
}
