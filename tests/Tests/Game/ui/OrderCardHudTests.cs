/*
 * Plays the order card through the real kitchen, from its first drawn frame to the time-up offer
 * and the answers to it. Order_Shown loads the kitchen and waits for an order, and Run_Out_Of_Time
 * then cuts the clock short until the extra-time offer opens, so the two are called in that order.
 * The tests go on from there with real clicks, shortcuts and deliveries, and read the result from
 * the card, the UI state and the reported events. Tests about the first frame or the tutorial load
 * the kitchen themselves.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.Game.ui;

/// <summary>The order card in the real kitchen HUD: sending it back, and the extra-time offer when time runs out.</summary>
public class OrderCardHudTests : EngineTest
{
    /// <summary>
    /// Looked up anew at each use, so it follows the kitchen that is loaded now; it cannot be read
    /// before a kitchen is up.
    /// </summary>
    static OrderTimeControl Card => ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl;

    /// <summary>
    /// Waits until an order's recipe is set, then 1.5 s more, so that the tests start with the card
    /// on screen and not in the middle of its arrival.
    /// </summary>
    void Order_Shown()
    {
        Real_Kitchen.Load(Host);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 8));
        Host.RunSeconds(1.5f);
    }

    /// <summary>
    /// Leaves 0.05 s on the clock instead of waiting out the whole order, then runs until the
    /// offer's reward button shows. An order must already be counting down.
    /// </summary>
    void Run_Out_Of_Time()
    {
        Card.CurrentTime = 0.05f;
        Assert.True(Host.RunUntil(() => Card.BuyMoretime_Reward_Button.activeInHierarchy, 60 * 3));
    }

    [Fact]
    public void A_new_order_card_shows_the_orders_whole_time_from_the_first_frame_it_is_drawn()
    {
        Real_Kitchen.Load(Host);
        string first = null;
        float limit = 0f;
        // The condition also does the capturing: in the first frame where the label is drawn and a
        // recipe is set, it stores the label and the order's limit together and ends the run. The
        // null checks cover frames before the kitchen's managers exist.
        Assert.True(Host.RunUntil(() =>
        {
            var refs = ReferenceManager.instance;
            var card = refs != null ? refs._OrderSystem_Manager._OrderTimeControl : null;
            if (card == null || !card.TimeLeft.isActiveAndEnabled || StaticVariables.CurrentRecipe_Info == null) return false;
            first = card.TimeLeft.text;
            limit = StaticVariables.CurrentRecipe_Info.RecipeInfo.TimeToComplete;
            return true;
        }, 60 * 8), "no order card was drawn");
        // The label the countdown would give the order's whole time (the card's own way of writing it).
        Assert.Equal(Card.TimeFormating(limit), first);
        // Rules out an empty match: with a limit of zero both labels could read 0:00 and the
        // comparison above would still pass.
        Assert.NotEqual("0:00", first);
    }

    [Fact]
    public void The_extra_time_offer_shows_its_wait_bar_and_its_buttons_take_the_click()
    {
        Order_Shown();
        Run_Out_Of_Time();
        var bar = Card.ReviveTimer_Bar;
        Assert.True(bar.gameObject.activeInHierarchy, "the wait bar is shown with the offer");
        // Only the direction is checked: after one second the bar must be less full than at the
        // start, whatever the length of the wait.
        float before = bar.fillAmount;
        Host.RunSeconds(1f);
        Assert.True(bar.fillAmount < before);
        Assert.True(UI.Click(Card.BuyMoretime_Reward_Button.GetComponent<Button>()), "the extra-time button is on top and takes the click");
        Assert.False(bar.gameObject.activeInHierarchy, "the wait bar goes with the offer");
    }

    [Fact]
    public void No_thanks_is_clickable_and_fails_the_order()
    {
        Order_Shown();
        Run_Out_Of_Time();
        // The decline button has a wait of its own, because the offer counts as open once the
        // reward button shows and this one may follow later.
        Assert.True(Host.RunUntil(() => Card.BuyMoretime_NoThanks_Button.activeInHierarchy, 60 * 5));
        Assert.True(UI.Click(Card.BuyMoretime_NoThanks_Button.GetComponent<Button>()));
        Assert.True(Host.RunUntil(() => ReferenceManager.instance._UI_Handler.Set_UI == UI_Enum.Level_Fail, 60 * 5));
    }

    [Theory]
    [InlineData(false)]   // put down while the offer is open: the order is served
    [InlineData(true)]    // put down after the player declined and the order failed
    public void The_recipe_completed_event_is_reported_only_for_a_dish_that_serves_the_order(bool failed)
    {
        Order_Shown();
        Real_Kitchen.Start_Green_Tea(Host);
        Run_Out_Of_Time();
        if (failed)
        {
            Assert.True(Host.RunUntil(() => Card.BuyMoretime_NoThanks_Button.activeInHierarchy, 60 * 5));
            UI.Click(Card.BuyMoretime_NoThanks_Button.GetComponent<Button>());
            // The delivery below must come after the failure has registered, or this case would
            // serve the order like the other one.
            Assert.True(Host.RunUntil(() => Card.OrderFailed, 60 * 3));
        }
        // A bare object stands for the dish, so the outcome depends on the state of the order:
        // R1_Completed must be reported when failed is false and be absent when it is true.
        var dish = new GameObject("Late_Tray");
        ReferenceManager.instance._Delivery_Receiver.Delivery_Placed(dish);
        Assert.Equal(!failed, Real_Kitchen.Events().Contains("R1_Completed"));
    }

    [Fact]
    public void The_zoomed_card_says_how_to_send_it_back_and_the_action_key_does_it()
    {
        Order_Shown();
        Real_Kitchen.Own_Utensils(Recipe.GreenTea);   // no shop in between
        var hint = Card.Notification_Panel.GetComponent<Order_Card_Hint>();
        Assert.True(hint.Hint.activeInHierarchy);
        Assert.Contains("Click anywhere", hint.Hint.GetComponent<Text>().text);

        Assert.True(InputMapping.PressShortcut(KeyCode.E));
        Host.Frame();
        // Looks at the panel component's enabled flag and not at the object's active state,
        // because the card stays in the scene when it returns to its corner.
        Assert.False(Card.Notification_Panel.enabled, "the card went back to its corner");
        Assert.False(hint.Hint.activeInHierarchy);
        // Back in the kitchen the key belongs to the action buttons again.
        Assert.Equal(KeyCode.None, hint.Panel_Button.shortcut);
        Host.RunSeconds(2f);
        var pick = ReferenceManager.instance._UI_Handler.Pick_Button.GetComponent<Button>();
        // If the pick button is usable the key must find exactly that button; if it is not, the
        // key must find no button at all.
        Assert.Same(pick.isActiveAndEnabled ? pick : null, InputMapping.FindShortcutButton(KeyCode.E));
    }

    [Fact]
    public void The_send_back_hint_stays_hidden_while_the_extra_time_offer_is_open()
    {
        Order_Shown();
        Run_Out_Of_Time();
        var hint = Card.Notification_Panel.GetComponent<Order_Card_Hint>();
        Assert.False(hint.Hint.activeInHierarchy);
        // The key may belong to another button of the offer; only the card's send-back button is
        // ruled out.
        Assert.NotSame(hint.Panel_Button, InputMapping.FindShortcutButton(KeyCode.E));
    }

    [Fact]
    public void When_time_runs_out_the_zooming_card_offers_no_send_back_and_a_tap_leaves_it_zoomed()
    {
        Order_Shown();
        Real_Kitchen.Own_Utensils(Recipe.GreenTea);
        // Sends the card to its corner first, so that running out of time has to zoom it in again,
        // and that zoom is what this test watches.
        Assert.True(InputMapping.PressShortcut(KeyCode.E));
        Host.RunSeconds(1.5f);
        Assert.False(Card.Notification_Panel.enabled, "the card is in its corner");
        var hint = Card.Notification_Panel.GetComponent<Order_Card_Hint>();

        Card.CurrentTime = 0.05f;
        bool tapped = false;
        // Goes frame by frame, for at most 180 frames, so that a hint flashing up for a single
        // frame is caught too. It stops as soon as the offer opens.
        for (int frame = 0; frame < 60 * 3 && !Card.BuyMoretime_Reward_Button.activeInHierarchy; frame++)
        {
            Host.Frame();
            Assert.False(hint.Hint.activeInHierarchy, $"the send-back hint showed {frame} frames into the time-up zoom");
            if (!tapped && Card.Notification_Panel.enabled)
            {
                // A tap on the dimmed panel while the card zooms in must not send it back.
                var point = Card.Notification_Panel.GetComponentInParent<Canvas>().CanvasToScreen(new Vector2(640f, 690f));
                UI.PointerDown(point);
                UI.PointerUp(point);
                tapped = true;
            }
        }
        // Without this the test could pass with no tap made, if the panel had never been enabled
        // inside the loop.
        Assert.True(tapped);
        Assert.True(Card.BuyMoretime_Reward_Button.activeInHierarchy, "the extra-time offer opened");
        Assert.True(Card.Notification_Panel.enabled, "the card stayed zoomed with its offer");
    }

    [Theory]
    [InlineData(0, false)]   // the tutorial's order is untimed: no clock, no countdown
    [InlineData(1, true)]    // once the tutorial is done, an order counts down beside its clock
    public void The_cards_clock_shows_only_with_a_countdown(int tutorialDone, bool clock)
    {
        Autoplayer.Prepare_Returning_Player();
        // Written after the returning-player preparation, so that the value under test is not
        // overwritten by it before the load.
        Prefs.SetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref, tutorialDone);
        Real_Kitchen.Load(Host, returning: false);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 8));
        Host.RunSeconds(1.5f);
        var display = ReferenceManager.instance._OrderSystem_Manager.NotificationDisplayData;
        Assert.Equal(clock, display.TimerLeftText.gameObject.activeInHierarchy);
        Assert.Equal(clock, display.recipeImage.gameObject.activeInHierarchy);
        // Without the clock the dish's name takes its place instead of leaving a gap; beside it, it clears it.
        var name = Card.OrderDiscription.GetComponent<UIRect>().CanvasRect;
        var face = display.recipeImage.GetComponent<UIRect>().CanvasRect;
        // With a clock, the name must start at or beyond its right edge: a clock at x 100 that is
        // 40 wide needs a name at 140 or more. Without one, both left edges must agree to one
        // decimal.
        if (clock) Assert.True(name.x >= face.x + face.width, $"the name at {name.x:0} clears the clock ending at {face.x + face.width:0}");
        else Assert.Equal(face.x, name.x, 1);
    }
}
