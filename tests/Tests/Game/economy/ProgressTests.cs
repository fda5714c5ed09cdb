/*
 * Checks the money, star and fame bookkeeping of the progress keeper in a small economy kitchen.
 * Stored preferences are written first, the kitchen is loaded so that the keeper picks them up,
 * and then charges or a level-complete sequence are run. Totals are settled and stored
 * immediately, while the texts on screen count up to them over later frames, so tests compare both
 * the preferences and the labels. Tests that need a normal star rating call TutorialDone first,
 * since the first rated order gets five stars regardless.
 */
namespace Kitchen.Tests.Game.economy;

public class ProgressTests : EconomyTest
{
    /// <summary>
    /// The preferences have to be set before LoadKitchen, because the keeper takes its starting
    /// totals from them.
    /// </summary>
    EconomyKitchen KitchenWithCash(int cash, int fame = 0, int ceiling = 50)
    {
        Prefs.SetInt(PrefKeys.TotalCash_Pref, cash);
        Prefs.SetInt(PrefKeys.TotalFame_Pref, fame);
        Prefs.SetInt(PrefKeys.TotalFameMax_Pref, ceiling);
        return LoadKitchen();
    }

    /// <summary>Runs the level-complete sequence for the current order to its end.</summary>
    void RunLevelComplete()
    {
        // The sequence is a coroutine and advances only as the host runs frames; the limit is 1800
        // frames, or 30 s at 60 frames a second.
        K.Progress.StartCoroutine(K.Progress.Start_CalculatingProgress());
        Assert.True(Host.RunUntil(() => K.Progress.LevelCompleteSequenceDone, 60 * 30), "the level-complete sequence did not end");
    }

    int StarsShown() => K.Stars.Count(s => s.activeSelf);

    // ---------------------------------------------------------------- start

    [Fact]
    public void A_first_run_starts_with_3500_cash_and_no_fame_out_of_50()
    {
        // Nothing is stored beforehand, so these are the defaults, and the asserts on the
        // preferences show that they are written back as well as displayed.
        var k = LoadKitchen();

        Assert.Equal(3500, k.Progress.GetTotal_Cash());
        Assert.Equal("3500", k.CashText.text);
        Assert.Equal("0/50", k.FameText.text);
        Assert.Equal(0f, k.FameBar.fillAmount);
        Assert.Equal(3500, Prefs.GetInt(PrefKeys.TotalCash_Pref));
        Assert.Equal(50, Prefs.GetInt(PrefKeys.TotalFameMax_Pref));
        Assert.All(new[] { k.PriceText, k.CostText, k.ProfitText, k.TipText, k.EarnedText }, t => Assert.Equal("0 c", t.text));
    }

    [Fact]
    public void Cash_spent_in_one_run_is_there_after_a_restart()
    {
        var k = KitchenWithCash(2000);
        k.MakeCurrent(Recipe.GreenTea);
        k.Prices.DeductItemPrice(Ingredient.GreenTeaSashet);
        // The overload that takes only an amount adds it to the cash, unlike the ones given an
        // item or a button transform. Hence 2000 - 40 + 300 = 2260 below.
        k.Progress.Update_CashOutFlows(300);
        Host.Run(5);

        // A new run of the game on the same data folder.
        Runtime.Reset();
        // Static state outlives a simulated restart, so it is cleared before the same data folder
        // is configured again; otherwise the second load could be reading memory and not what was
        // saved.
        StaticVariables.ResetProcessState();
        DataFolder.Configure(DataDir);
        var again = LoadKitchen();

        Assert.Equal(2000 - 40 + 300, again.Progress.GetTotal_Cash());
        Assert.Equal("2260", again.CashText.text);
    }

    [Fact]
    public void A_charge_made_before_the_keeper_has_started_is_taken_from_the_stored_cash()
    {
        Prefs.SetInt(PrefKeys.TotalCash_Pref, 1000);
        Prefs.SetInt(PrefKeys.TotalFameMax_Pref, 50);
        EconomyKitchen k = null;
        // Load is used directly and no frame is run after it, so the charge below reaches a keeper
        // that has not started. Its start on the next frame must keep the charge: 1000 - 20 = 980.
        Load(EconomyKitchen.SceneName, _ => k = EconomyKitchen.Build());

        k.Progress.Update_CashOutFlows(Ingredient.Sugar, 1);
        Host.Frame();

        Assert.Equal(980, k.Progress.GetTotal_Cash());
        Assert.Equal(980, Prefs.GetInt(PrefKeys.TotalCash_Pref));
    }

    [Fact]
    public void The_cash_counter_counts_to_the_new_total_while_the_total_is_final_at_once()
    {
        var k = KitchenWithCash(1000);
        k.MakeCurrent(Recipe.GreenTea);

        k.Prices.DeductItemPrice(Ingredient.Sugar);

        Assert.Equal(980, k.Progress.GetTotal_Cash());
        Assert.Equal(980, Prefs.GetInt(PrefKeys.TotalCash_Pref));
        // Half a second in, the label still shows the old total, so it must not be used to read
        // the balance; GetTotal_Cash and the preference are already right.
        Host.RunSeconds(0.5f);
        Assert.Equal("1000", k.CashText.text);
        Host.RunSeconds(3f);
        Assert.Equal("980", k.CashText.text);
    }

    [Fact]
    public void Transaction_rows_read_name_amount_and_quantity()
    {
        var k = KitchenWithCash(1000);
        k.MakeCurrent(Recipe.GreenTea);
        var button = SceneKit.Empty("BuyButton", k.Hud.transform);

        k.Progress.Update_CashOutFlows(Ingredient.Sugar, 2);
        k.Progress.Update_CashInflows(Ingredient.Water, 1);
        k.Progress.Update_CashOutFlows(UtensilesMachines_Type.Cup, button.transform);
        k.Progress.Update_CashOutFlows(120, button.transform);

        // A row shows the unit price and the quantity, not their product: two sugars read -20*2
        // but take 40 from the cash. A plain amount with a transform is deducted and its row
        // carries no minus sign.
        Assert.Equal(new[] { "Sugar:-20*2", "Water:+20*1", "Cup:-100*1", "Bills Deducted=:120*1" }, k.RowTexts());
        Assert.Equal(1000 - 40 + 20 - 100 - 120, k.Progress.GetTotal_Cash());
    }

    // ---------------------------------------------------------------- stars, tip, fame

    [Theory]
    [InlineData(120, 70, 2)]   // more than half of the time: 120 / 70 = 1, 5 / 2 = 2
    [InlineData(120, 120, 2)]  // all of it
    [InlineData(120, 60, 5)]   // half: 2 × 5 / 2 = 5
    [InlineData(120, 40, 7)]   // a third: clamped to 5 by the caller
    [InlineData(120, 121, 0)]  // over time
    [InlineData(120, 0, 5)]    // under a second: the best possible time
    [InlineData(120, -10, -30)] // more time left than allowed (extra time bought): clamped to 0 by the caller
    public void Stars_follow_the_share_of_the_time_used(int allowed, int used, int stars)
    {
        // The cases fit whole-number arithmetic, allowed / used first, then times 5 / 2. Dropping
        // the fraction early makes the scale jump: 61 to 120 s used out of 120 gives 2 stars and
        // 60 s gives 5, with no 3 or 4 between. Zero seconds used is answered separately, as it
        // cannot be a divisor, and limiting the result to 0..5 is left to the caller.
        Assert.Equal(stars, UserProgress.StarsForTime(allowed, used));
    }

    [Theory]
    [InlineData(5, 400, 100f)]
    [InlineData(2, 400, 40f)]
    [InlineData(0, 400, 0f)]
    [InlineData(5, 170, 42.5f)]
    public void The_tip_is_a_quarter_of_the_price_for_five_stars_and_in_proportion_below(int stars, int price, float tip)
    {
        // Works out as stars / 5 × 0.25 × price, so 5 stars on 170 give 42.5. The fraction is kept
        // here and dropped only when the tip is shown and paid.
        Assert.Equal(tip, UserProgress.TipFor(stars, price), 3);
    }

    [Theory]
    [InlineData(5, 1f, 2.5f)]
    [InlineData(5, 3f, 7.5f)]
    [InlineData(2, 3f, 3f)]
    [InlineData(5, 6f, 15f)]
    [InlineData(0, 6f, 0f)]
    public void Fame_gained_is_scaled_by_the_dishes_difficulty(int stars, float difficulty, float fame)
    {
        // Equals difficulty × stars / 2: 2 stars at difficulty 3 give 3.
        Assert.Equal(fame, UserProgress.FameFor(difficulty, stars), 3);
    }

    [Theory]
    [InlineData(50f, 2)]    // 120 s allowed, 70 s used
    [InlineData(60f, 5)]    // half the time used
    [InlineData(119.5f, 5)] // under a second used: the best time
    [InlineData(0f, 2)]     // all of it
    [InlineData(150f, 0)]   // extra time bought: more left than allowed
    public void A_delivered_order_is_rated_from_the_time_used(float secondsLeft, int stars)
    {
        // Without this the order would count as the first one rated and get five stars whatever
        // the time.
        TutorialDone();
        var k = KitchenWithCash(1000);
        var record = k.MakeCurrent(Recipe.Chees_Omelete).RecipeInfo;
        record.TimeToComplete = 120f;
        // CompletionTime holds the seconds left, not the seconds taken: 50 left of 120 means 70
        // used. With 150 left the time used is -30, which rates at -10 and is clamped to 0.
        record.CompletionTime = secondsLeft;

        RunLevelComplete();

        Assert.Equal(stars, StarsShown());
        Assert.Equal(((int)(stars / 5f * 0.25f * record.TotalPrice)) + " c", k.TipText.text);
    }

    [Fact]
    public void The_first_order_ever_rated_gets_five_stars_whatever_its_time_and_completes_the_tutorial()
    {
        var k = KitchenWithCash(1000);
        var record = k.MakeCurrent(Recipe.Coffee).RecipeInfo;
        // 50 s past the limit would normally rate 0 stars, so the five seen below can only come
        // from the first-order rule.
        record.CompletionTime = -50f; // late

        RunLevelComplete();

        Assert.Equal(5, StarsShown());
        Assert.Equal(record.TotalPrice / 4 + " c", k.TipText.text);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Tutorial_Stars));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Tutorial_Actiavtion_Pref));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref));
        Assert.True(k.HomeButton.activeSelf);
        Assert.True(k.NextButton.activeSelf);
    }

    [Fact]
    public void Fame_past_the_ceiling_doubles_it_and_counts_up_to_the_new_total()
    {
        TutorialDone();
        var k = KitchenWithCash(1000, fame: 45, ceiling: 50);
        var record = k.MakeCurrent(Recipe.Chees_Omelete).RecipeInfo; // difficulty 3
        record.CompletionTime = record.TimeToComplete - 10f;          // 5 stars

        RunLevelComplete();

        Assert.Equal(5, StarsShown());
        // 5 stars at difficulty 3 add 7.5, and 45 + 7.5 = 52.5 is stored as 52. That passes 50, so
        // the ceiling becomes 100 and the bar is measured against the new one.
        Assert.Equal("52/100", k.FameText.text);
        Assert.Equal(0.52f, k.FameBar.fillAmount, 3);
        Assert.Equal(52, Prefs.GetInt(PrefKeys.TotalFame_Pref));
        Assert.Equal(100, Prefs.GetInt(PrefKeys.TotalFameMax_Pref));
    }

    [Fact]
    public void A_gain_of_four_ceilings_doubles_the_ceiling_only_once()
    {
        TutorialDone();
        var k = KitchenWithCash(1000, fame: 0, ceiling: 2);
        var record = k.MakeCurrent(Recipe.Pizza_Fajita).RecipeInfo; // difficulty 5: 12.5 fame for 5 stars
        record.CompletionTime = record.TimeToComplete - 10f;

        RunLevelComplete();

        Assert.Equal(12, Prefs.GetInt(PrefKeys.TotalFame_Pref));
        // One order doubles the ceiling a single time, from 2 to 4, even though 12 is still above
        // it. Code using the two values cannot assume that fame stays below the ceiling.
        Assert.Equal(4, Prefs.GetInt(PrefKeys.TotalFameMax_Pref));
    }

    // ---------------------------------------------------------------- pay-out

    [Fact]
    public void A_delivered_order_pays_its_price_and_tip_once_after_the_ingredients_were_charged()
    {
        TutorialDone();
        var k = KitchenWithCash(1000);
        var record = k.MakeCurrent(Recipe.GreenTea).RecipeInfo; // 170, ingredients 20 + 20 + 40
        foreach (var ing in new[] { Ingredient.Sugar, Ingredient.Water, Ingredient.GreenTeaSashet })
            k.Prices.DeductItemPrice(ing);
        record.CompletionTime = record.TimeToComplete - 10f; // 5 stars: tip 42.5, paid as 42
        // Gives the cash counter time to finish the three charges, 1000 - 80 = 920, before the
        // pay-out begins.
        Host.RunSeconds(3f);
        Assert.Equal(920, k.Progress.GetTotal_Cash());

        RunLevelComplete();

        Assert.Equal(920 + 170 + 42, k.Progress.GetTotal_Cash());
        Assert.Equal(920 + 170 + 42, Prefs.GetInt(PrefKeys.TotalCash_Pref));
        Assert.Equal("1132", k.CashText.text);
        Assert.Equal("170 c", k.PriceText.text);
        Assert.Equal("80 c", k.CostText.text);
        Assert.Equal("90 c", k.ProfitText.text);
        Assert.Equal("42 c", k.TipText.text);
        // Earned is profit plus tip, 90 + 42, while the cash grows by the full price plus tip,
        // 212, because the ingredients were paid for earlier. The Profit row shows the same net
        // 132.
        Assert.Equal("132 c", k.EarnedText.text);
        Assert.Equal("Profit:+132*1", k.RowTexts().Last());
    }

    [Fact]
    public void The_order_is_settled_and_stored_at_delivery_and_the_screen_only_counts_it_up_once()
    {
        TutorialDone();
        var k = KitchenWithCash(1000, fame: 45, ceiling: 50);
        var record = k.MakeCurrent(Recipe.Pizza_Fajita).RecipeInfo; // difficulty 5: 12.5 fame for 5 stars
        record.CompletionTime = record.TimeToComplete - 10f;
        // The cast drops the fraction just as the pay-out does, so the sums below match for any
        // price.
        int price = record.TotalPrice, tip = (int)(price * 0.25f);

        var outcome = k.Progress.Commit_Order();

        // Stored at once, before any screen has run: a quit from here loses nothing.
        Assert.Equal(1000 + price + tip, Prefs.GetInt(PrefKeys.TotalCash_Pref));
        // 45 + 12.5 = 57.5, stored as 57, which also takes the ceiling from 50 to 100.
        Assert.Equal(57, Prefs.GetInt(PrefKeys.TotalFame_Pref));
        Assert.Equal(100, Prefs.GetInt(PrefKeys.TotalFameMax_Pref));
        Assert.Equal(5, outcome.Stars);

        // The screen starts from the totals before the order and counts up to them.
        k.Progress.StartCoroutine(k.Progress.Start_CalculatingProgress());
        // One frame is enough for the screen to put up the earlier totals, and too short for the
        // count to have moved on.
        Host.Frame();
        Assert.Equal("1000", k.CashText.text);
        Assert.Equal("45/50", k.FameText.text);
        Assert.True(Host.RunUntil(() => k.Progress.LevelCompleteSequenceDone, 60 * 30));
        Assert.Equal((1000 + price + tip).ToString(), k.CashText.text);
        Assert.Equal("57/100", k.FameText.text);
        Assert.Equal(1000 + price + tip, Prefs.GetInt(PrefKeys.TotalCash_Pref));

        // Asked again for the same order (its totals re-read as a sequence begins): nothing is paid twice.
        Assert.Same(outcome, k.Progress.Commit_Order());
        k.Progress.StartCoroutine(k.Progress.Start_CalculatingProgress());
        Assert.True(Host.RunUntil(() => k.Progress.LevelCompleteSequenceDone, 60 * 30));
        Assert.Equal(1000 + price + tip, Prefs.GetInt(PrefKeys.TotalCash_Pref));
        Assert.Equal(1000 + price + tip, k.Progress.GetTotal_Cash());
        Assert.Equal(57, Prefs.GetInt(PrefKeys.TotalFame_Pref));
        Assert.Equal(100, Prefs.GetInt(PrefKeys.TotalFameMax_Pref));
    }

    [Fact]
    public void The_level_complete_screen_hides_its_buttons_until_the_pay_out_is_done()
    {
        TutorialDone();
        var k = KitchenWithCash(1000);
        k.MakeCurrent(Recipe.GreenTea);

        k.Progress.StartCoroutine(k.Progress.Start_CalculatingProgress());
        // Three seconds in, the sequence is still counting, so this looks at the buttons in the
        // middle of it.
        Host.RunSeconds(3f);

        Assert.False(k.HomeButton.activeSelf);
        Assert.False(k.NextButton.activeSelf);
        Assert.True(Host.RunUntil(() => k.Progress.LevelCompleteSequenceDone, 60 * 30));
        Assert.True(k.HomeButton.activeSelf);
    }

    [Fact]
    public void An_unusable_stored_fame_ceiling_is_replaced_instead_of_dividing_by_zero()
    {
        Prefs.SetInt(PrefKeys.TotalCash_Pref, 500);
        Prefs.SetInt(PrefKeys.TotalFame_Pref, 10);
        Prefs.SetInt(PrefKeys.TotalFameMax_Pref, 0);

        var k = LoadKitchen();

        // A stored ceiling of 0 falls back to 50, giving a bar of 10 / 50 = 0.2; the stored fame
        // and cash are kept.
        Assert.Equal("10/50", k.FameText.text);
        Assert.Equal(0.2f, k.FameBar.fillAmount, 3);
        Assert.Equal(500, k.Progress.GetTotal_Cash());
    }
}
