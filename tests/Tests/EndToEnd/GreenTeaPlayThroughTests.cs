using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// The real kitchen, played by the autoplayer through the look ray and the HUD buttons only, from a fresh
/// data folder prepared as a returning player's.
/// </summary>
public class GreenTeaPlayThroughTests : EngineTest
{
    static readonly string[] Objectives =
    {
        "Pick up the sugar and pour it into the Electric Kettle.",
        "Pick up the water gallon and pour water in the kettle.",
        "Turn on the kettle.",
        "Wait for the Green Tea to get done.",
        "Pick up the Green Tea and pour it in the cup.",
        "Pick up the tea bag from shelf near the coffee machine.",
        "Pick up the tray.",
        "Deliver the Green Tea at the delivery window.",
    };

    static readonly string[] StepEvents =
    {
        "R1_GreenTea_Started", "Story_Day_1_Started", "R1_GreenTea_SugarPicked", "R1_GreenTea_Water_in_Kettle",
        "R1_GreenTea_Kettle_Picked", "R1_GreenTea_Hot_Water_in_Cup", "R1_GreenTea_TeaBag_Picked", "R1_GreenTea_TeaBag_in_Cup",
        "R1_GreenTea_Ready", "R1_GreenTea_Delivered", "R1_Completed", "Order_1_Completed",
    };

    sealed class Watch
    {
        public float Time_Left_At_Placing = -1f, Time_Left_Later = -1f;
    }

    /// <summary>Plays one order and watches the order card around the delivery.</summary>
    (JsonElement line, Autoplayer player, Watch watch) Play(string recipe)
    {
        var player = Autoplayer.Create(recipe, out var error);
        Assert.Null(error);
        var w = new Watch();
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        Assert.True(Host.RunUntil(() =>
        {
            var d = ReferenceManager.instance?._Delivery_Receiver;
            var card = ReferenceManager.instance?._OrderSystem_Manager?._OrderTimeControl;
            if (d != null && card != null && d.State >= Delivery_Receiver.Window_State.Placed)
            {
                if (w.Time_Left_At_Placing < 0f) w.Time_Left_At_Placing = card.CurrentTime;
                else w.Time_Left_Later = card.CurrentTime;
            }
            return player.Finished;
        }, 60 * 400), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        Host.BeforeFrame -= player.BeforeFrame;
        return (JsonDocument.Parse(player.Lines.Single()).RootElement, player, w);
    }

    static string[] Strings(JsonElement e, string name) => e.GetProperty(name).EnumerateArray().Select(x => x.GetString()).ToArray();

    [Fact]
    public void A_returning_player_cooks_and_delivers_green_tea_through_the_look_ray_and_the_HUD()
    {
        var (line, player, watch) = Play("GreenTea");

        Assert.Equal(0, player.Exit_Code);
        Assert.True(line.GetProperty("delivered").GetBoolean());
        Assert.Equal(Objectives, Strings(line, "objectives"));
        // The step events in the order the recipe reports them; the order's start events come with the
        // serving ware, before the recipe's own.
        var events = Strings(line, "events");
        Assert.Equal(StepEvents, events.Where(e => e.StartsWith("R1_GreenTea_") && e != "R1_GreenTea_UtensilsBought" || e.StartsWith("Story_") || e == "R1_Completed" || e == "Order_1_Completed").ToArray());
        Assert.True(Array.IndexOf(events, "Order_1_Started") < Array.IndexOf(events, "R1_GreenTea_Started"));
        Assert.True(Array.IndexOf(events, "R1_Started") < Array.IndexOf(events, "R1_GreenTea_Started"));
        Assert.Equal(new[] { ("Sugar", 20), ("Water", 20), ("GreenTeaSashet", 40) },
            line.GetProperty("charges").EnumerateArray().Select(c => (c.GetProperty("ingredient").GetString(), c.GetProperty("price").GetInt32())).ToArray());

        // Placing the tray stopped the countdown.
        Assert.True(watch.Time_Left_At_Placing > 0f);
        Assert.Equal(watch.Time_Left_At_Placing, watch.Time_Left_Later);

        // The level-complete screen as the autoplayer read it: five stars (well inside half the order's time),
        // fame and the payout.
        Assert.Equal(5, line.GetProperty("stars").GetInt32());
        Assert.Equal("2/50", line.GetProperty("fame").GetString());     // 5 stars x difficulty 1 x 0.5 = 2.5, truncated
        Assert.Equal(170, line.GetProperty("price").GetInt32());
        Assert.Equal(80, line.GetProperty("ingredient_cost").GetInt32());
        Assert.Equal(90, line.GetProperty("profit").GetInt32());
        Assert.Equal(42, line.GetProperty("tip").GetInt32());
        Assert.Equal(132, line.GetProperty("payout").GetInt32());

        // A new player buys the kettle and the cup in the shop first; after the order the gift box is declined.
        Assert.Equal(new[] { ("Electrickettle", 500), ("Cup", 100) },
            line.GetProperty("bought").EnumerateArray().Select(b => (b.GetProperty("utensil").GetString(), b.GetProperty("cost").GetInt32())).ToArray());
        Assert.Equal("declined", line.GetProperty("gift").GetString());
        Assert.Contains("R1_GreenTea_UtensilsBought", events);
        Assert.Contains("Order_1_Giftbox_NoThanks", events);

        // Cash: the ingredients were charged while cooking, then the order paid out.
        Assert.Equal(3500, line.GetProperty("cash_before").GetInt32());
        Assert.Equal(Prefs.GetInt("TotalCash_Pref"), line.GetProperty("cash_after").GetInt32());
        Assert.Equal(3500 - 600 - 80 + 170 + 42, line.GetProperty("cash_after").GetInt32());   // utensils, ingredients, price and tip
        // The next order is stored: the milk tea, and one more order completed.
        Assert.Equal(1, Prefs.GetInt("Level_Id_String_Pref"));
        Assert.Equal(2, Prefs.GetInt("Order_Number"));
        Assert.Equal(1, Prefs.GetInt("StoryDayChecker"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_second_order_after_a_restart_starts_from_the_stored_cash_and_reports_no_new_story_day()
    {
        var (first, _, _) = Play("GreenTea");
        int after = first.GetProperty("cash_after").GetInt32();
        Prefs.Save();

        // A new run of the game on the same data folder.
        Runtime.Reset();
        DataFolder.Configure(DataDir);
        var (second, _, _) = Play("GreenTea");

        Assert.True(second.GetProperty("delivered").GetBoolean());
        Assert.Equal(after, second.GetProperty("cash_before").GetInt32());
        // What was bought survived the restart in the save file: the shop has nothing to sell.
        Assert.Empty(second.GetProperty("bought").EnumerateArray());
        var events = Strings(second, "events");
        Assert.DoesNotContain("Story_Day_1_Started", events);
        Assert.Contains("Order_2_Started", events);
        Assert.Contains("Order_2_Completed", events);
    }

    [Fact]
    public void A_player_short_of_cash_watches_videos_for_cash_in_the_shop_and_still_delivers()
    {
        Prefs.SetInt("TotalFameMax_Pref", 50);
        Prefs.SetInt("TotalCash_Pref", 520);
        var (line, player, _) = Play("GreenTea");

        Assert.Equal(0, player.Exit_Code);
        Assert.Equal(new[] { ("Electrickettle", 500), ("Cup", 100) },
            line.GetProperty("bought").EnumerateArray().Select(b => (b.GetProperty("utensil").GetString(), b.GetProperty("cost").GetInt32())).ToArray());
        var events = Strings(line, "events");
        Assert.Contains(events, e => e.EndsWith("_Out_of_Cash"));
        Assert.Contains(events, e => e.EndsWith("_GotCash_RV"));
        Assert.True(line.GetProperty("delivered").GetBoolean());
    }

    [Fact]
    public void Playing_all_orders_reports_the_recipes_not_built_yet_and_goes_on()
    {
        var player = Autoplayer.Create("all", out _);
        player.Order_Timeout_Seconds = 120f;
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        Assert.True(Host.RunUntil(() => player.Finished, 60 * 60 * 60), "the autoplayer did not finish all orders");
        Host.BeforeFrame -= player.BeforeFrame;

        var lines = player.Lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(RecipeBook.OrderSequence.Select(r => r.ToString()), lines.Select(l => l.GetProperty("recipe").GetString()));
        Assert.True(lines[0].GetProperty("delivered").GetBoolean());
        // Each dish the kitchen can cook is delivered; each other one is reported and skipped.
        var economy = ReferenceManager.instance._EconomySystem;
        Assert.All(lines, l =>
        {
            var recipe = Enum.Parse<Recipe>(l.GetProperty("recipe").GetString());
            if (economy.GetRecipe_Info(recipe).Recipe_Obj.GetComponent<Recipe_Base_Class>() != null)
                Assert.True(l.GetProperty("delivered").GetBoolean(), l.ToString());
            else
            {
                Assert.False(l.GetProperty("delivered").GetBoolean());
                Assert.Contains("not built yet", l.GetProperty("reason").GetString());
            }
        });
        Assert.Equal(lines.All(l => l.GetProperty("delivered").GetBoolean()) ? 0 : 1, player.Exit_Code);

        // The shop sold each cooked dish the cash-bought utensils it needed and the player did not own yet,
        // each utensil once; a restart keeps them.
        var owned = new HashSet<UtensilesMachines_Type>();
        var catalogue = UtensilCatalogue.Create();
        foreach (var l in lines.Where(l => l.GetProperty("delivered").GetBoolean()))
        {
            var recipe = Enum.Parse<Recipe>(l.GetProperty("recipe").GetString());
            var needed = economy.GetRecipe_Info(recipe).UtensilsRequired
                .Where(t => catalogue[t].buyingTypes == BuyingTypes.LocalCash && !owned.Contains(t)).Distinct().ToList();
            var bought = l.GetProperty("bought").EnumerateArray().Select(b => Enum.Parse<UtensilesMachines_Type>(b.GetProperty("utensil").GetString())).ToList();
            Assert.Equal(needed, bought);
            owned.UnionWith(bought);
        }
        Assert.Contains(UtensilesMachines_Type.Electrickettle, owned);
        SaveFileWriter.WaitForWrites();
        Prefs.Save();
        Runtime.Reset();
        DataFolder.Configure(DataDir);
        Real_Kitchen.Load(Host);
        Assert.All(owned, t => Assert.True(ReferenceManager.instance._UtensilManager.AllUtensils[t].BoughtStatus, t + " kept"));
    }
}

/// <summary>The executable's autoplay option, end to end.</summary>
public class AutoplayCommandLineTests : EngineTest
{
    [Fact]
    public void The_headless_autoplay_prints_one_delivered_line_and_exits_0()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = App.Run(new[] { "--headless", "--autoplay", "GreenTea", "--data-dir", DataDir }, stdout, stderr);
        Assert.Equal(0, code);
        var lines = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        Assert.Equal("GreenTea", line.GetProperty("recipe").GetString());
        Assert.True(line.GetProperty("delivered").GetBoolean());
        Assert.Equal(new[] { "Electrickettle", "Cup" }, line.GetProperty("bought").EnumerateArray().Select(b => b.GetProperty("utensil").GetString()));
        Assert.Equal("declined", line.GetProperty("gift").GetString());
    }

    [Theory]
    [InlineData("Lasagne")]
    [InlineData("None")]
    [InlineData("../../etc")]
    public void An_unknown_recipe_is_refused_with_the_list_of_recipes(string name)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = App.Run(new[] { "--headless", "--autoplay", name, "--data-dir", DataDir }, stdout, stderr);
        Assert.Equal(2, code);
        Assert.Equal("", stdout.ToString());
        Assert.Contains("GreenTea", stderr.ToString());
    }
}
