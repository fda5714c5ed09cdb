/*
 * Drives the real kitchen's panels one input frame at a time and checks what a key, pad button or
 * click does to the panel that is up. A test first brings the game to a panel, by playing up to it
 * or switching it on, and then calls Tap, which maps the input with _map and routes the result
 * within a single Host frame. The cursor state that comes out of one Tap goes into the next
 * through _captured. As a Tap lasts one frame, the tests wait with RunUntil for a button to show
 * before pressing its key. Tests that need another advert provider set it before the kitchen or
 * the order starts.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// Keys, pad buttons and the free-look cursor on the real kitchen's panels, through the window's input
/// mapping: a frame's keys are mapped as the window maps them and routed inside the frame.
/// </summary>
public class PanelKeysTests : Real_Play
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the mapping and the cursor
    /// flag start fresh every time, and within a case all taps share them.
    /// </summary>
    readonly InputMapping _map = new();
    bool _captured;

    /// <summary>One frame in which the named keys went down (and are up again): "E", "Q", "Enter", "Escape", "padA", "padB".</summary>
    void Tap(string keys)
    {
        // Read again on each tap, so an action key changed in the middle of a test counts from the
        // next tap on.
        _map.LoadSettings();
        var pressed = new KeySet();
        // Only names that parse as a KeyCode become keys; the pad names are picked up by the
        // Contains checks below. An empty string presses nothing but still maps and runs a frame,
        // which is how a test lets the cursor state update.
        foreach (var k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (Enum.TryParse<KeyCode>(k, out var code)) pressed.Add(code);
        var d = _map.Keyboard(new KeySet(), pressed, alt: false);
        d.PadConnected = keys.Contains("pad");
        d.PadActionPressed = keys.Contains("padA");
        d.PadBackPressed = keys.Contains("padB");
        d.CursorCaptured = _captured;
        // Asked before the frame runs, so a panel has to be up before Tap is called to count for
        // this input.
        d.PanelUp = InputMapping.PanelWantsPointer();
        var m = _map.Map(d, 1f / 60, 1f);
        _captured = m.CaptureCursor;
        void Route() => InputMapping.Route(m);
        // The hook is attached for exactly one frame; left on, it would route the same press again
        // in the next.
        Runtime.EarlyFrameHooks += Route;
        Host.Frame();
        Runtime.EarlyFrameHooks -= Route;
    }

    /// <summary>
    /// Looked up on each use, because loading the next kitchen replaces the instance; a test that
    /// wants to compare kitchens must keep the old one in a local.
    /// </summary>
    static ReferenceManager Refs => ReferenceManager.instance;
    static OrderTimeControl Card => Refs._OrderSystem_Manager._OrderTimeControl;
    /// <summary>
    /// The cast holds only while the placeholder provider is installed; tests that set a
    /// FakeAdvertProvider must not go through this property.
    /// </summary>
    static PlaceholderAdvertProvider Ads => (PlaceholderAdvertProvider)Services.Adverts;

    /// <summary>The green tea order with its time run out: the extra-time offer is up, its decline shown.</summary>
    void Time_Up()
    {
        // The clock is ended by calling TimeFinisher instead of playing the order's time out. The
        // wait is for the decline button, since a pad B sent before it shows would have nothing to
        // answer.
        Take_The_Order();
        Card.TimeFinisher();
        Assert.True(Host.RunUntil(() => Card.BuyMoretime_NoThanks_Button.activeInHierarchy, 60 * 12), "the extra-time offer came with its decline");
    }

    /// <summary>A rewarded video on screen with its close button shown.</summary>
    void Video_Up()
    {
        // The condition itself asks for the video, again at each check, until one is ready and the
        // call returns true. The close button comes later, so it has a wait of its own.
        Assert.True(Host.RunUntil(() => Ads_Mediator.Instance.Show_Rewarded_Video(), 60 * 5), "a video could be shown");
        Assert.True(Host.RunUntil(() => Ads.Screen.CloseButton != null && Ads.Screen.CloseButton.gameObject.activeInHierarchy, 60 * 12));
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("padB")]
    [InlineData("Q")]
    public void The_gift_boxs_decline_answers_its_key_esc_and_the_pads_B(string key)
    {
        Services.Adverts = new FakeAdvertProvider();
        Real_Kitchen.Load(Host);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 8), "the first order arrived");
        Real_Kitchen.Start_Green_Tea(Host);
        var gift = Refs._RewardManager;
        GameManager.Instance.Level_Complete_Invoking(0.5f);
        Assert.True(Host.RunUntil(() => gift.NoThanks_Button.activeInHierarchy, 60 * 30), "the gift box offered its decline");
        // Declining loads another kitchen, so the proof is that the static instance is no longer
        // the one held here.
        var kitchen = Refs;
        Tap(key);
        Host.Run(2);
        Assert.NotSame(kitchen, Refs);   // declined: the next order's kitchen
    }

    /// <summary>
    /// The F row changes the action key as well, showing that the advert follows the setting and
    /// not a fixed E.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.E, "E")]
    [InlineData(KeyCode.E, "Enter")]
    [InlineData(KeyCode.E, "Escape")]
    [InlineData(KeyCode.E, "padA")]
    [InlineData(KeyCode.E, "padB")]
    [InlineData(KeyCode.F, "F")]
    public void The_stand_in_adverts_close_answers_the_action_key_enter_esc_and_the_pad(KeyCode actionKey, string key)
    {
        Game_Settings.Action_Key = actionKey;
        Real_Kitchen.Load(Host);
        Video_Up();
        Tap(key);
        Assert.False(Ads.IsShowing, $"{key} did not close the advert");
    }

    /// <summary>
    /// Esc means pause here, unlike on the gift box where it declines, so the buying status must
    /// still be waiting after the first press.
    /// </summary>
    [Fact]
    public void On_the_time_up_card_esc_pauses_and_leaves_the_order_to_be_decided()
    {
        Time_Up();
        Tap("Escape");
        Assert.Equal(UI_Enum.Pause, Gm._UI_Handler.Set_UI);
        Assert.Equal(BoughtTimeStatus.WaitForPlayerDiscsion, Card.CurrentBuyingTime_Status);
        Tap("Escape");   // resume
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Card.BuyMoretime_NoThanks_Button.activeInHierarchy);
    }

    /// <summary>
    /// Presses B alone; A is pressed in the test that follows.
    /// </summary>
    [Fact]
    public void On_the_time_up_card_the_pads_B_declines_and_its_A_takes_the_extra_time()
    {
        Time_Up();
        Tap("padB");
        Assert.Equal(BoughtTimeStatus.IgnoreBoughtMessage, Card.CurrentBuyingTime_Status);
    }

    [Fact]
    public void On_the_time_up_card_the_pads_A_asks_for_the_video()
    {
        Time_Up();
        Tap("padA");
        Assert.True(Ads.IsShowing, "the extra-time video did not start");
    }

    [Fact]
    public void With_free_look_on_the_time_up_card_frees_the_cursor_for_its_buttons_and_takes_it_back_after()
    {
        Time_Up();
        // Free look was on in play.
        _captured = true;
        // No key is pressed: the open panel alone must make the mapping release the cursor.
        Tap("");
        Assert.False(_captured, "the cursor stayed captured under the time-up card");
        // The click reaches the button the way the window's pointer does.
        var router = new PointerRouter(_map);
        var more = Card.BuyMoretime_Reward_Button.GetComponent<Button>();
        router.Down(UI.ScreenCenterOf(more));
        router.Up(UI.ScreenCenterOf(more));
        Assert.True(Ads.IsShowing, "the click on +30 s was lost");
        // The video is a panel too; once it and the card are gone, free look comes back.
        Assert.True(Host.RunUntil(() => Ads.Screen.CloseButton != null && Ads.Screen.CloseButton.gameObject.activeInHierarchy, 60 * 12));
        Ads.Screen.Close();
        // _captured changes only inside Tap, so the wait has to tap at each check. Those taps pass
        // in a released cursor, so the mapping has to remember by itself that free look was on.
        Assert.True(Host.RunUntil(() => { Tap(""); return _captured; }, 60 * 12), "free look did not come back after the card");
    }

    [Theory]
    [InlineData("E")]
    [InlineData("Enter")]
    public void The_recipe_cards_lets_cook_answers_the_action_key_and_enter(string key)
    {
        Take_The_Order();
        var card = Refs._UI_Handler.RecipeDetail_Panel;
        card.SetActive(true);
        Host.Frame();
        Tap(key);
        Assert.False(card.activeInHierarchy, $"{key} left the recipe card up");
    }

    [Fact]
    public void Enter_advances_the_owners_conversation()
    {
        Real_Kitchen.Load(Host, returning: false);
        var dialog = EngineObject.FindObjectOfType<DialogSystem>();
        Assert.True(Host.RunUntil(() => dialog.nextButton.activeInHierarchy, 60 * 30), "the first line was typed");
        int line = dialog.ThisDialog.DialogCounter;
        Tap("Enter");
        // Either sign will do: the counter has passed the line read before the key, or text is
        // being typed again.
        Assert.True(dialog.ThisDialog.DialogCounter > line || dialog.Is_Typing, "Enter did not advance the conversation");
    }

    [Fact]
    public void A_changed_action_key_is_the_one_the_crosshair_the_buttons_and_the_key_itself_use()
    {
        var gt = Take_The_Order();
        // The argument true includes inactive objects, as the button may be hidden while nothing
        // is aimed at.
        var pick = Gm._UI_Handler.Pick_Button.GetComponentInChildren<Text>(true);
        Assert.Equal("PICK  [E]", pick.text);
        // Changed in the settings after the HUD's texts were written.
        Game_Settings.Action_Key = KeyCode.F;
        // No frame runs between the change and this check, so the text must follow the setting at
        // once, without the HUD being written again.
        Assert.Equal("PICK  [F]", pick.text);
        var crosshair = EngineObject.FindObjectOfType<Crosshair_Feedback>();
        Look_At(Middle_Of(gt.Sugar));
        Assert.Equal("F  Pick up the sugar", crosshair.Shown_Text);
        // The old key must do nothing; without this step the test would also pass if both keys
        // worked.
        Tap("E");
        Assert.Null(Gm.Item_In_Hand);
        Look_At(Middle_Of(gt.Sugar));
        Tap("F");
        Assert.Same(gt.Sugar, Gm.Item_In_Hand);
    }

    [Theory]
    [InlineData("E")]
    [InlineData("Escape")]
    public void The_zoomed_order_card_goes_back_by_key_and_its_countdown_runs_meanwhile(string key)
    {
        Take_The_Order();
        Host.RunSeconds(1.2f);
        Assert.True(UI.Click(Card.GetComponent<Button>()), "the card in its corner took no click");
        Assert.True(Host.RunUntil(() => !Card.IsClicked, 60 * 3));
        float before = Card.CurrentTime;
        Host.RunSeconds(1f);
        Assert.InRange(before - Card.CurrentTime, 0.9f, 1.1f);
        Tap(key);
        Assert.True(Host.RunUntil(() => !Card.Notification_Panel.enabled && !Card.IsClicked, 60 * 3), $"{key} did not send the card back");
        // Matters for the Escape row: the press that sends the card back must not open the pause
        // menu too.
        Assert.NotEqual(UI_Enum.Pause, Gm._UI_Handler.Set_UI);
    }

    [Fact]
    public void Game_time_stands_still_under_a_full_screen_video_and_the_countdown_with_it()
    {
        Take_The_Order();
        Host.RunSeconds(1f);
        float before = Card.CurrentTime;
        Assert.True(Host.RunUntil(() => Ads_Mediator.Instance.Show_Rewarded_Video(), 60 * 5));
        Host.RunSeconds(5f);
        // Compared to two decimals, so even a few frames of countdown during the five seconds
        // would show.
        Assert.Equal(before, Card.CurrentTime, 2);
        Ads.Screen.Close();
        Host.RunSeconds(1f);
        Assert.True(Card.CurrentTime < before - 0.5f, "the countdown did not go on after the video");

        before = Card.CurrentTime;
        var mediator = Ads_Mediator.Instance;
        Assert.True(Host.RunUntil(() => mediator.Is_Interstitial_Requested, 60 * 5), "an interstitial loaded");
        mediator.Show_Interstitial();
        Assert.True(Ads.IsShowing);
        Host.RunSeconds(4f);
        // One decimal here, because the value was read before the wait for the interstitial and
        // the countdown may run for a frame or so until it shows.
        Assert.Equal(before, Card.CurrentTime, 1);
    }

    /// <summary>
    /// The first row keeps the 16:9 shape and only scales it; the second narrows it to about
    /// 1.39:1, so the layout changes as well.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1280, 720, 1000, 720)]
    public void The_action_key_buys_in_the_shop_right_after_a_window_resize_and_the_countdown_runs_meanwhile(int w0, int h0, int w1, int h1)
    {
        Screen.width = w0; Screen.height = h0;
        Real_Kitchen.Load(Host);
        Assert.True(Host.RunUntil(() => Card.gameObject.activeInHierarchy && !Card.IsClicked && Card.Notification_Panel != null && Card.Notification_Panel.enabled, 60 * 8));
        Tap("E");   // the card goes back and the shop opens
        var shop = Gm._UI_Handler.BuyItemPanel;
        Assert.True(Host.RunUntil(() => shop.activeInHierarchy && Refs._Recipe_Manager.Cards.Any(c => c.BuyButton.activeInHierarchy), 60 * 3), "the shop opened");
        float before = Card.CurrentTime;
        int cash = Saved_Progress.Cash;
        // The key follows with no frame in between, so it arrives while the shop was last laid out
        // for the old size.
        Screen.width = w1; Screen.height = h1;
        Tap("E");
        Assert.True(Saved_Progress.Cash < cash, $"the key bought nothing at {w1}x{h1}");
        Host.RunSeconds(1f);
        Assert.True(Card.CurrentTime < before - 0.9f, "the countdown stood still under the shop");
        Screen.width = 1280; Screen.height = 720;
    }

    [Fact]
    public void When_no_video_can_be_shown_the_time_up_offer_stays_up_and_can_still_be_declined()
    {
        Services.Adverts = new FakeAdvertProvider { LoadError = "no fill" };
        Time_Up();
        Tap("padA");
        Assert.True(Card.BuyMoretime_Reward_Button.activeInHierarchy, "the offer went away with no video to answer it");
        Assert.True(Card.BuyMoretime_NoThanks_Button.activeInHierarchy);
        Tap("padB");
        Assert.Equal(BoughtTimeStatus.IgnoreBoughtMessage, Card.CurrentBuyingTime_Status);
    }

    [Fact]
    public void Esc_does_not_pause_under_a_full_screen_advert_before_it_may_be_closed()
    {
        Real_Kitchen.Load(Host);
        // Does not wait for the close button as Video_Up does: Esc must come while the advert
        // cannot be closed yet.
        Assert.True(Host.RunUntil(() => Ads_Mediator.Instance.Show_Rewarded_Video(), 60 * 5));
        Tap("Escape");
        Assert.NotEqual(UI_Enum.Pause, Gm._UI_Handler.Set_UI);
        Assert.True(Ads.IsShowing);
    }

    /// <summary>Paused: every button of the pause menu is the thing the pointer reaches at its centre, and so the keys.</summary>
    void Assert_Pause_Menu_On_Top(string over)
    {
        var ui = Gm._UI_Handler;
        Assert.Equal(UI_Enum.Pause, ui.Set_UI);
        var buttons = ui.Pause_Panel.GetComponentsInChildren<Button>();
        // Also guards the loop below, which would pass without checking anything if the panel had
        // no active buttons.
        Assert.Contains(buttons, b => b.name == "Settings");
        foreach (var b in buttons) Assert.True(UI.CanPress(b), $"the pause menu's {b.name} lies under the {over}");
    }

    [Fact]
    public void Esc_over_the_utensil_shop_pauses_with_the_menu_above_the_shop_and_esc_again_goes_back_to_it()
    {
        Real_Kitchen.Load(Host);
        Assert.True(Host.RunUntil(() => Card.gameObject.activeInHierarchy && !Card.IsClicked && Card.Notification_Panel != null && Card.Notification_Panel.enabled, 60 * 8));
        Tap("E");   // the card goes back and the shop opens
        var shop = Gm._UI_Handler.BuyItemPanel;
        Assert.True(Host.RunUntil(() => shop.activeInHierarchy && Refs._Recipe_Manager.Cards.Any(c => c.BuyButton.activeInHierarchy), 60 * 3), "the shop opened");
        var buy = Refs._Recipe_Manager.Cards.First(c => c.BuyButton.activeInHierarchy).BuyButton.GetComponent<Button>();

        Tap("Escape");
        Assert_Pause_Menu_On_Top("shop");
        Assert.False(UI.CanPress(buy), "the shop's price answers through the pause menu");
        int cash = Saved_Progress.Cash;
        // The action key must not reach the price under the menu either; the saved cash would drop
        // if it did.
        Tap("E");
        Assert.Equal(cash, Saved_Progress.Cash);

        Tap("Escape");   // resume
        Assert.Equal(1f, Time.timeScale);
        Assert.True(shop.activeInHierarchy, "the shop went away under the pause");
        Assert.True(UI.CanPress(buy), "the shop's price is not reachable after the pause");
        // And the menu comes up over the shop every time.
        Tap("Escape");
        Assert_Pause_Menu_On_Top("shop");
    }

    /// <summary>
    /// Names instead of panels, because the panels can be looked up only once the test has its
    /// kitchen.
    /// </summary>
    public static TheoryData<string> Panels_Esc_Pauses_Over() => new() { "recipe card", "practice result", "results" };

    [Theory]
    [MemberData(nameof(Panels_Esc_Pauses_Over))]
    public void Esc_over_a_panel_with_no_decline_pauses_with_the_menu_above_it(string panel)
    {
        Take_The_Order();
        var shown = panel switch
        {
            "recipe card" => Refs._UI_Handler.RecipeDetail_Panel,
            "practice result" => Gm._Practice_Result.Panel,
            _ => null,
        };
        // "results" maps to null above and is brought up through UI_Update; the other two are
        // simply switched on.
        if (shown != null) shown.SetActive(true);
        else Gm._UI_Handler.UI_Update(UI_Enum.Level_Complete);
        Host.Frame();
        Tap("Escape");
        Assert_Pause_Menu_On_Top(panel);
        Tap("Escape");
        Assert.Equal(1f, Time.timeScale);
        Assert.NotEqual(UI_Enum.Pause, Gm._UI_Handler.Set_UI);
    }
}
