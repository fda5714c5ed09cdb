/*
 * Follows an order's countdown from the announced card to its possible ends: a delivery, extra
 * time, failure, or no timing at all. Kitchen sets green tea's time limit and loads the scene;
 * Announce then starts the order at level 0 on the kitchen held in K, so it must come second.
 * After that the tests step simulated time, click the offer's buttons or call the delivery, and
 * read the timer, the interface and the static completion flag. Rewarded videos are answered by
 * the fake provider that the constructor puts into Services.
 */
namespace Kitchen.Tests.Game.orders;

public class OrderTimerTests : EconomyTest
{
    readonly FakeAdvertProvider _ads = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so a changed setting such as Reward does not
    /// reach the next one. The provider is in place before a kitchen is loaded.
    /// </summary>
    public OrderTimerTests()
    {
        Services.Adverts = _ads;
    }

    /// <summary>The kitchen with the game controller; the green tea order allows <paramref name="seconds"/>.</summary>
    EconomyKitchen Kitchen(float seconds, bool tutorialDone = true)
    {
        if (tutorialDone) TutorialDone();
        Prefs.SetInt(PrefKeys.Dialog_01_DisplayPref, 1);
        var records = RecipeBook.CreateRecords();
        // The limit is written into the record before the load, so the kitchen starts with it.
        // Single throws unless exactly one green tea record exists.
        records.Single(r => r.recipe == Recipe.GreenTea).TimeToComplete = seconds;
        return LoadKitchen(records, withGame: true);
    }

    /// <summary>Announces the order at level 0 and runs until its card has started.</summary>
    void Announce()
    {
        StaticVariables.Level_ID = 0;
        K.Orders.SendOrder();
        Host.RunSeconds(2.1f);
        Host.Frame();
    }

    /// <summary>
    /// Three is taken from the seconds part alone, which stops at zero and borrows nothing from the
    /// minutes. 125.7 is 2 min 5 s and shows 2:02, while 61 is 1 min 1 s and shows 1:00, not 0:58.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "2:02")]
    [InlineData(120f, "2:00")]
    [InlineData(119.5f, "1:56")]
    [InlineData(61f, "1:00")]
    [InlineData(2.5f, "0:00")]
    [InlineData(0f, "0:00")]
    [InlineData(33.2f, "0:30")]
    public void The_time_label_shows_minutes_and_seconds_three_short(float seconds, string label)
    {
        var go = new GameObject("Card");
        Assert.Equal(label, go.AddComponent<OrderTimeControl>().TimeFormating(seconds));
    }

    [Fact]
    public void The_countdown_starts_with_the_order_and_runs_the_bar_and_label_down()
    {
        var k = Kitchen(140f);

        Announce();

        Assert.True(k.Timer.IsCountingDown);
        Assert.Equal(140f, k.Timer.TotalAvalibleTime);
        Assert.True(k.TimeLabel.gameObject.activeSelf);
        Host.RunSeconds(10f);
        // About 130 s should remain of 140; the half second either way absorbs the short time the
        // clock ran inside Announce.
        Assert.InRange(k.Timer.CurrentTime, 129.5f, 130.5f);
        // The bar shows the fraction left, here about 130 / 140 = 0.929, compared to three
        // decimals.
        Assert.Equal(k.Timer.CurrentTime / 140f, k.TimeBar.fillAmount, 3);
        Assert.Equal(k.Timer.TimeFormating(k.Timer.CurrentTime), k.TimeLabel.text);
        Assert.Equal(k.Timer.DefulatColor, k.TimeLabel.color);
        // The label keeps following the clock second by second.
        var before = k.TimeLabel.text;
        // At about 130 s the seconds part is near 10, so one second must change the label. Within
        // the first three seconds of a minute it would stand still: 122 and 121 both show 2:00.
        Host.RunSeconds(1f);
        Assert.NotEqual(before, k.TimeLabel.text);
        Assert.Equal(k.Timer.TimeFormating(k.Timer.CurrentTime), k.TimeLabel.text);
    }

    [Fact]
    public void Below_thirty_seconds_the_label_warns_and_the_clock_ticks()
    {
        // A limit of 31 starts just above the threshold, so the warning has to come from crossing
        // it and not from the start.
        var k = Kitchen(31f);
        Announce();
        var audio = k.Card.GetComponent<AudioSource>();

        Assert.True(Host.RunUntil(() => k.Timer.CurrentTime < 30f, 60 * 5));
        Host.Frame();

        Assert.Equal(k.Timer.WarningColor, k.TimeLabel.color);
        Assert.Same(k.Timer.Ticktock, audio.clip);
        Assert.True(audio.loop);
        Assert.True(audio.isPlaying);
    }

    [Fact]
    public void Running_out_of_time_offers_extra_time_and_declining_fails_the_order()
    {
        var k = Kitchen(2f);
        Announce();

        Assert.True(Host.RunUntil(() => k.ExtraTimeButton.gameObject.activeSelf, 60 * 5));
        // The flag may still be set at this moment as long as the clock has reached zero; only
        // counting on with time left is ruled out.
        Assert.False(k.Timer.IsCountingDown && k.Timer.CurrentTime > 0f);
        Assert.Equal("0:00", k.TimeLabel.text);
        Assert.False(k.NoThanksButton.gameObject.activeSelf);
        Host.RunSeconds(3.1f); // the offer waits before the decline button shows
        Assert.True(k.NoThanksButton.gameObject.activeSelf);
        // While the offer stands, the panel's button is off, so the card cannot be sent back with
        // it.
        Assert.False(k.Panel.GetComponent<Button>().interactable);

        Assert.True(Host.Click(k.NoThanksButton));
        Host.RunSeconds(0.2f);
        Assert.False(k.Failed.activeSelf);
        Host.RunSeconds(0.1f);
        Assert.True(k.Failed.activeSelf);
        // The menu is due 0.25 + 1 + 1 = 2.25 s after the click. The checks sit at 2.2 s and 2.4
        // s, so a changed delay breaks one of them.
        Host.RunSeconds(1.9f);
        Assert.NotEqual(UI_Enum.Level_Fail, k.Ui.Set_UI);
        Host.RunSeconds(0.2f); // a second after the banner the fail flow starts; its menu a second later

        Assert.Equal(UI_Enum.Level_Fail, k.Ui.Set_UI);
        Assert.False(k.Completed.activeSelf);
        Assert.False(StaticVariables.Is_Level_Complete);
    }

    [Fact]
    public void Extra_time_from_a_watched_video_refills_the_bar_and_the_countdown_resumes()
    {
        var k = Kitchen(2f);
        // This number is read into the event name, giving Order_3_ExtraTime_RV below.
        Prefs.SetInt(PrefKeys.Order_Number, 3);
        Announce();
        Assert.True(Host.RunUntil(() => k.ExtraTimeButton.gameObject.activeSelf, 60 * 5));

        Assert.True(Host.Click(k.ExtraTimeButton));
        Assert.False(k.ExtraTimeButton.gameObject.activeSelf);
        // The bought status is set back once the refill is over, so a raised clock counts as proof
        // of the reward too.
        Assert.True(Host.RunUntil(() => k.Timer.CurrentBuyingTime_Status == BoughtTimeStatus.BoughtSuccessfully
            || k.Timer.CurrentTime > 1f, 60 * 5), "the video's reward did not arrive");
        Host.RunSeconds(2f); // refill over a second, then half a second, then the card goes back

        Assert.True(k.Timer.IsCountingDown);
        // The order began with only 2 s, so a value from 28 to 30 can only come from the extra
        // time.
        Assert.InRange(k.Timer.CurrentTime, 28f, 30f);
        // The status must be back to waiting, or the next time-up would act on this old answer
        // instead of asking the player.
        Assert.Equal(BoughtTimeStatus.WaitForPlayerDiscsion, k.Timer.CurrentBuyingTime_Status);
        Assert.True(k.Panel.GetComponent<Button>().interactable);
        Assert.Contains(Debug.Lines, l => l.Text == "Recipe Events: Order_3_ExtraTime_RV");
        Assert.False(k.Failed.activeSelf);
    }

    [Fact]
    public void Another_videos_failed_result_does_not_fail_the_next_time_up_before_the_player_is_asked()
    {
        var k = Kitchen(2f);
        Announce();
        Assert.True(Host.RunUntil(() => k.ExtraTimeButton.gameObject.activeSelf, 60 * 5));
        Assert.True(Host.Click(k.ExtraTimeButton));
        Assert.True(Host.RunUntil(() => k.Timer.CurrentTime > 25f, 60 * 5));
        Host.RunSeconds(1f);

        // The reward event is shared by the videos of the whole game, so the timer also hears
        // results it did not ask for. One that arrives while no offer is open must not be kept as
        // an answer.
        Ads_Mediator.Instance.RewardHandleEvent.Invoke(false); // say, a gift-box video that granted nothing
        // The refilled clock has to run down from nearly 30 s, hence the much larger bound than
        // for the first time-up.
        Assert.True(Host.RunUntil(() => k.ExtraTimeButton.gameObject.activeSelf, 60 * 40));
        // A failure would show its banner 0.25 s after the time-up, so 1.5 s is long enough for a
        // wrongly remembered result to appear.
        Host.RunSeconds(1.5f);

        Assert.False(k.Failed.activeSelf);
        Assert.Equal(BoughtTimeStatus.WaitForPlayerDiscsion, k.Timer.CurrentBuyingTime_Status);
    }

    [Fact]
    public void A_video_that_grants_nothing_fails_the_order()
    {
        // With no reward ever coming, the order has to fail by itself; the decline button is not
        // clicked in this test.
        _ads.Reward = RewardTiming.Never;
        var k = Kitchen(2f);
        Announce();
        Assert.True(Host.RunUntil(() => k.ExtraTimeButton.gameObject.activeSelf, 60 * 5));

        Assert.True(Host.Click(k.ExtraTimeButton));

        Assert.True(Host.RunUntil(() => k.Failed.activeSelf, 60 * 10));
        Assert.True(Host.RunUntil(() => k.Ui.Set_UI == UI_Enum.Level_Fail, 60 * 3));
    }

    [Fact]
    public void Putting_the_dish_down_stops_the_countdown_and_the_delivery_completes_the_order()
    {
        var k = Kitchen(140f);
        Prefs.SetInt(PrefKeys.TotalCash_Pref, 1000);
        Announce();
        Host.RunSeconds(20f);

        k.Refs.ticktockchecker = true; // the delivery window has the dish
        // The flag must be set before this call. Stopping clears it again, as the check after the
        // five seconds shows.
        k.Timer.stopCoRoutine();
        Host.Frame();
        float left = k.Timer.CurrentTime;
        Host.RunSeconds(5f);
        // Exact equality is meant: the clock must not move by a single frame once the dish is
        // down.
        Assert.Equal(left, k.Timer.CurrentTime);
        Assert.False(k.Timer.IsCountingDown);
        Assert.False(k.Refs.ticktockchecker);

        k.Delivery.Delivery_Received();

        // CompletionTime stores the time left on the clock, not the time used.
        Assert.Equal(left, k.Record(Recipe.GreenTea).CompletionTime);
        Host.RunSeconds(0.45f);
        Assert.True(k.Completed.activeSelf);
        Assert.True(StaticVariables.Is_Level_Complete);
        Assert.False(k.Failed.activeSelf);
        Host.RunSeconds(1.2f);
        Assert.Equal(UI_Enum.Level_Complete, k.Ui.Set_UI);
        // 20 s of 140 used: 5 stars, the price and a quarter of it as the tip.
        Assert.True(Host.RunUntil(() => k.Progress.LevelCompleteSequenceDone, 60 * 30));
        Assert.Equal(5, k.Stars.Count(s => s.activeSelf));
        // The tip is a quarter of 170, 42.5, with the fraction dropped: 1000 + 170 + 42 = 1212.
        // The cash is read only after the sequence is done, because the reward is paid out during
        // it.
        Assert.Equal(1000 + 170 + 42, k.Progress.GetTotal_Cash());
    }

    /// <summary>Runs the order out of time and waits until the offer's decline button shows.</summary>
    void RunOutOfTime(EconomyKitchen k)
    {
        // Needs an announced order with a limit of a few seconds, since the offer must appear
        // within this bound.
        Assert.True(Host.RunUntil(() => k.ExtraTimeButton.gameObject.activeSelf, 60 * 5));
        Host.RunSeconds(3.1f);
        Assert.True(k.NoThanksButton.gameObject.activeSelf);
    }

    [Fact]
    public void A_dish_put_down_while_extra_time_is_offered_withdraws_the_offer_and_completes_the_order()
    {
        var k = Kitchen(2f);
        Announce();
        RunOutOfTime(k);

        // The player has not answered the offer yet, so placing the dish only has to close it; no
        // failure is under way.
        k.Delivery.Delivery_Placed(new GameObject("Tray"));
        Host.Frame();

        Assert.False(k.ExtraTimeButton.gameObject.activeSelf);
        Assert.False(k.NoThanksButton.gameObject.activeSelf);
        k.Delivery.Delivery_Received();
        Host.RunSeconds(0.5f);
        Assert.True(k.Completed.activeSelf);
        Assert.False(k.Failed.activeSelf);
        Assert.True(StaticVariables.Is_Level_Complete);
    }

    [Fact]
    public void A_dish_put_down_while_the_failure_banner_shows_serves_the_order_instead()
    {
        var k = Kitchen(2f);
        Announce();
        RunOutOfTime(k);
        Assert.True(Host.Click(k.NoThanksButton));
        Assert.True(Host.RunUntil(() => k.Failed.activeSelf, 60));

        k.Delivery.Delivery_Placed(new GameObject("Tray"));
        // The fail flow is due one second after the banner. Waiting two shows that placing the
        // dish cancelled it and did not merely come first.
        Host.RunSeconds(2f);
        k.Delivery.Delivery_Received();
        Host.RunSeconds(2f);

        Assert.False(k.Failed.activeSelf);
        Assert.True(k.Completed.activeSelf);
        Assert.Equal(UI_Enum.Level_Complete, k.Ui.Set_UI);
    }

    [Fact]
    public void A_delivery_that_ends_after_the_fail_flow_began_leaves_the_order_failed()
    {
        var k = Kitchen(2f);
        Announce();
        RunOutOfTime(k);
        Assert.True(Host.Click(k.NoThanksButton));
        // The fail flow begins 0.25 + 1 = 1.25 s after the click, so at 1.3 s the dish comes just
        // too late to save the order.
        Host.RunSeconds(1.3f); // banner after 0.25 s, the fail flow a second later

        k.Delivery.Delivery_Placed(new GameObject("Tray"));
        Host.RunSeconds(1.5f);
        Assert.Equal(UI_Enum.Level_Fail, k.Ui.Set_UI);
        k.Delivery.Delivery_Received();
        // A normal delivery reaches its menu within about 1.65 s, so three seconds would reveal a
        // late win replacing the failure.
        Host.RunSeconds(3f);

        Assert.False(StaticVariables.Is_Level_Complete);
        Assert.False(k.Completed.activeSelf);
        Assert.Equal(UI_Enum.Level_Fail, k.Ui.Set_UI);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("already failed"));
    }

    [Fact]
    public void The_tutorials_order_shows_no_timer_and_never_fails()
    {
        var k = Kitchen(5f, tutorialDone: false);
        Announce();

        // Six times the limit passes, so a clock that ran unseen would have expired. CurrentTime
        // must still be the full 5 s at the end.
        Host.RunSeconds(30f);

        Assert.False(k.Timer.IsCountingDown);
        Assert.False(k.TimeLabel.gameObject.activeSelf);
        Assert.False(k.TimeBar.gameObject.activeSelf);
        Assert.False(k.TimeBarBg.gameObject.activeSelf);
        Assert.False(k.ExtraTimeButton.gameObject.activeSelf);
        Assert.False(k.Failed.activeSelf);
        Assert.Equal(5f, k.Timer.CurrentTime);
    }

    [Fact]
    public void An_order_without_an_economy_record_is_untimed_instead_of_timing_out_at_once()
    {
        TutorialDone();
        var records = RecipeBook.CreateRecords().Where(r => r.recipe != Recipe.GreenTea).ToList();
        // Kitchen cannot be used here: its Single call would throw, as the green tea record has
        // been taken out.
        var k = LoadKitchen(records, withGame: true);
        Announce();

        // A missing record must not act as a limit of zero, which would bring up the offer within
        // these five seconds.
        Host.RunSeconds(5f);

        Assert.Equal(Recipe.None, StaticVariables.Current_recipe);
        Assert.False(k.Timer.IsCountingDown);
        Assert.False(k.ExtraTimeButton.gameObject.activeSelf);
        Assert.False(k.Failed.activeSelf);
        Assert.False(k.TimeLabel.gameObject.activeSelf);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("untimed"));
    }

    [Fact]
    public void The_announced_card_zooms_to_the_middle_and_back_when_sent_back()
    {
        var k = Kitchen(140f);
        var rect = k.Card.GetComponent<UIRect>();
        Announce();
        // The resting place is kept now, to be compared with where the card lands after it is sent
        // back.
        var corner = k.Timer.Defulat_Pos;

        Host.RunSeconds(1.2f);
        Assert.Equal(640f, rect.CanvasRect.center.x, 1f);
        Assert.Equal(360f, rect.CanvasRect.center.y, 1f);
        Assert.Equal(2.5f, k.Card.transform.localScale.x, 3);
        // The zoomed card cannot be clicked a second time; its button works again only when it is
        // back in its corner.
        Assert.False(k.Card.GetComponent<Button>().interactable);

        k.SendCardBack();
        Host.RunSeconds(1.2f);

        Assert.Equal(corner.x, rect.CanvasRect.center.x, 1f);
        Assert.Equal(corner.y, rect.CanvasRect.center.y, 1f);
        Assert.Equal(1f, k.Card.transform.localScale.x, 3);
        Assert.True(k.Card.GetComponent<Button>().interactable);
        // This looks at the panel component's enabled flag, not at whether its game object is
        // active.
        Assert.False(k.Panel.enabled);
    }
}
