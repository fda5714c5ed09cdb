/*
 * Drives the real kitchen scene through the end of a green tea order and checks what the gift box
 * offers, when its buttons appear and what each way out of it leaves behind. The gift tests go
 * through Deliver_Green_Tea, which returns on the frame the flow has asked for a gift, so their
 * waits are measured from there. Results are read from the live scene objects, the debug log and
 * the save file. The coin test skips the delivery and calls the coin handler directly.
 */
namespace Kitchen.Tests.Game.economy;

/// <summary>The gift box after a delivered order, and the coin burst of the payout, on the real kitchen.</summary>
public class GiftBoxTests : EngineTest
{
    readonly FakeAdvertProvider _ads = new();

    /// <summary>
    /// The fake advert provider is in place before a test loads the kitchen, so the test decides
    /// through ShowError whether a video succeeds.
    /// </summary>
    public GiftBoxTests() { Services.Adverts = _ads; }

    /// <summary>
    /// Looked up again on each use, because going on to the next order replaces the instance. A
    /// test that must notice the change keeps the old one in a local and compares.
    /// </summary>
    static ReferenceManager Refs => ReferenceManager.instance;
    static RewardManager Gift => Refs._RewardManager;

    /// <summary>A green tea order served: the level-complete flow runs up to the gift box (or past it).</summary>
    void Deliver_Green_Tea(Action before = null)
    {
        Real_Kitchen.Load(Host);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 8), "the first order arrived");
        Real_Kitchen.Start_Green_Tea(Host);
        // The hook runs when the order is known but before the level-complete flow starts, so
        // changes to the recipe or to ownership are seen when the gift is chosen.
        before?.Invoke();
        GameManager.Instance.Level_Complete_Invoking(0.5f);
        Assert.True(Host.RunUntil(() => Gift.Asked, 60 * 30), "the level-complete flow asked for a gift");
    }

    /// <summary>
    /// Matches the whole log line, so a count of 1 also proves that the event was not reported
    /// twice.
    /// </summary>
    static int Events(string name) => Debug.Lines.Count(l => l.Text == "Recipe Events: " + name);

    [Fact]
    public void The_closed_box_comes_first_then_the_video_button_then_the_decline_button()
    {
        Deliver_Green_Tea();
        // At 60 frames a second 0.2 s is 12 frames; 14 leaves two to spare and is still well short
        // of the video button.
        Host.Run(14);   // the 0.2 s before the box
        Assert.True(Gift.Rewarded_Panel.activeInHierarchy);
        Assert.False(Gift.Complete_Panel.activeSelf);
        Assert.True(Gift.DummyRewardBox.activeInHierarchy);
        Assert.False(Gift.WatchAd_Button.activeSelf);
        Assert.False(Gift.NoThanks_Button.activeSelf);
        Host.RunSeconds(1.05f);
        Assert.True(Gift.WatchAd_Button.activeInHierarchy);
        Assert.False(Gift.NoThanks_Button.activeSelf);
        Host.RunSeconds(1f);
        Assert.True(Gift.NoThanks_Button.activeInHierarchy);

        var kitchen = Refs;
        Assert.True(UI.Click(Gift.NoThanks_Button.GetComponent<Button>()));
        Host.Run(2);
        Assert.NotSame(kitchen, Refs);   // the next order's kitchen
        Assert.Equal(1, Events("Order_1_Giftbox_NoThanks"));
    }

    [Fact]
    public void A_granted_video_shows_the_prize_which_is_then_owned_in_use_and_saved()
    {
        Deliver_Green_Tea();
        Host.RunSeconds(1.3f);
        var prize = Gift.Gift;
        Assert.Equal(BuyingTypes.Rewarded, prize.buyingTypes);
        var card = Refs._UI_Handler.RewardeImage.GetComponent<BuyItem_Clicked>();
        Assert.Same(prize, card.UtensilInfo);
        Assert.Equal(prize.UtensilName, card.itemNameText.text);
        Assert.False(string.IsNullOrEmpty(prize.UtensilName));

        Assert.True(UI.Click(Gift.WatchAd_Button.GetComponent<Button>()));
        Assert.True(Host.RunUntil(() => Gift.PanelAfterReward.activeInHierarchy, 60 * 5), "the prize view");
        Assert.True(Gift.GetReward_Button.activeInHierarchy);
        Assert.False(Gift.Dummypanel_BeforeReward.activeSelf);
        Assert.False(Gift.NoThanks_Button.activeInHierarchy);
        Assert.True(prize.BoughtStatus && prize.IsInUse);
        Assert.Equal(1, Events("Order_1_Giftbox_Received"));
        // The save file may only be read once pending writes have finished; the utensil type is
        // stored in it as its enum number.
        SaveFileWriter.WaitForWrites();
        Assert.Contains($"{{\"_type\":{(int)prize.utensilesMachines_Type},\"BoughtStatus\":true,\"IsInUse\":true}}", File.ReadAllText(Path.Combine(DataDir, "SavedData")));

        Assert.True(UI.Click(Gift.GetReward_Button.GetComponent<Button>()));
        Host.Run(2);
        // Taking the prize leaves by the same event as declining, so NoThanks is expected here
        // even though Received was logged as well.
        Assert.Equal(1, Events("Order_1_Giftbox_NoThanks"));
    }

    [Fact]
    public void A_video_that_cannot_be_shown_counts_as_declined_exactly_once()
    {
        Deliver_Green_Tea();
        Host.RunSeconds(1.3f);
        var prize = Gift.Gift;
        _ads.ShowError = "the advert failed to show";
        var kitchen = Refs;
        Assert.True(UI.Click(Gift.WatchAd_Button.GetComponent<Button>()));
        Host.RunSeconds(1.5f);

        Assert.False(prize.BoughtStatus);
        Assert.Equal(1, Events("Order_1_Giftbox_NoThanks"));
        Assert.NotSame(kitchen, Refs);   // gone on to the next order, once
        // The extra wait would expose a late second decline, which would also skip an order.
        Host.RunSeconds(3f);
        Assert.Equal(1, Events("Order_1_Giftbox_NoThanks"));
        Assert.Equal(0, Events("Order_1_Giftbox_Received"));
    }

    [Fact]
    public void The_gift_is_the_current_recipes_own_video_reward_first()
    {
        Deliver_Green_Tea(() =>
        {
            var record = StaticVariables.CurrentRecipe_Info.RecipeInfo;
            record.UtensilsRequired.Add(UtensilesMachines_Type.ServingPlate_01);
            record.UtensilsRequired.Add(UtensilesMachines_Type.Fork_01);
        });
        Assert.Equal(UtensilesMachines_Type.ServingPlate_01, Gift.Gift.utensilesMachines_Type);
    }

    [Fact]
    public void With_every_video_reward_owned_no_gift_box_is_offered_and_the_order_screen_stays()
    {
        Deliver_Green_Tea(() =>
        {
            // Asked still becomes true when nothing is left to give; the empty outcome shows as a
            // null Gift.
            foreach (var u in Refs._UtensilManager.AllUtensils.Values)
                if (u.buyingTypes == BuyingTypes.Rewarded) u.BoughtStatus = true;
        });
        Host.RunSeconds(1f);
        Assert.Null(Gift.Gift);
        Assert.False(Gift.Rewarded_Panel.activeInHierarchy);
        Assert.True(Refs._UserProgress.NextrecipeButton.activeInHierarchy);
    }

    [Fact]
    public void The_payout_sends_ten_coins_on_ten_frames_from_the_level_complete_screen_to_the_cash_counter()
    {
        Real_Kitchen.Load(Host);
        var coins = Refs._CoinsAnimationHandler;
        var start = UserProgress.TagPosition(Refs._UserProgress.CoinSpawnPoint);
        int before = coins.CoinGen_Parent.childCount;
        coins.AddCoins(start);
        // The first sample, taken before a frame has run, is already 1: AddCoins makes one coin at
        // once and the other nine follow one per frame. The last two samples show that it stops at
        // ten.
        var counts = new List<int> { coins.CoinGen_Parent.childCount - before };
        for (int i = 0; i < 11; i++) { Host.Frame(); counts.Add(coins.CoinGen_Parent.childCount - before); }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 10, 10 }, counts);
        // Relies on new coins being appended after the children already there, so they occupy
        // indices before to before + 9.
        var movers = Enumerable.Range(before, 10).Select(i => coins.CoinGen_Parent.GetChild(i).GetComponent<CoinsMovetoTarget_UI>()).ToList();
        var target = UserProgress.TagPosition(coins.MainCashReceiving_Point);
        Assert.All(movers, m => Assert.Equal(target, m._Perms.TargetPos));
        // Coins start scattered around the spawn point, within a fifth of the screen's dpi: at 100
        // dpi, at most 20 units away, plus a rounding margin.
        Assert.All(movers, m => Assert.True((m._Perms.IniPos - start).magnitude <= 2f * Screen.dpi / 10f + 0.01f));
        Host.RunSeconds(2f);
        Assert.Equal(before, coins.CoinGen_Parent.childCount);
    }
}
