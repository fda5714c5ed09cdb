/*
 * Checks that the crosshair label, the ghost glow and the action buttons agree about what the
 * player can do at the current aim. Two tests drive the player step by step with helpers such as
 * Take_The_Order, Look_At and Press_E, and every step relies on the state left by the one before.
 * The third hands control to an Autoplayer and samples the HUD inside the RunUntil condition.
 * Labels, result texts and card headers gathered there are judged once the run has ended.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>Where to act is plain to see: the crosshair and its label, glowing ghost spots, receivers that cover their targets, one live button.</summary>
public class TargetFeedbackTests : Real_Play
{
    Crosshair_Feedback Crosshair => Object_Of<Crosshair_Feedback>();
    static T Object_Of<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>();

    GameObject[] Action_Buttons()
    {
        var ui = Gm._UI_Handler;
        return new[] { ui.Pick_Button, ui.Throw_Button, ui.Open_Button, ui.Close_Button, ui.Garbage_clean_Button };
    }

    /// <summary>
    /// Fails both when the expected button is hidden and when another one shows. Passing null
    /// demands that all five are hidden, because no existing button equals null.
    /// </summary>
    void Only_Live(GameObject live)
    {
        foreach (var b in Action_Buttons()) Assert.Equal(b == live, b.activeInHierarchy);
    }

    /// <summary>
    /// Goes through the key mapping instead of calling a handler, so a missing or hidden binding
    /// fails at the press itself.
    /// </summary>
    void Press_E() => Assert.True(InputMapping.PressShortcut(KeyCode.E), "E reached no button");

    [Fact]
    public void The_held_sugar_shows_its_glowing_spot_and_the_kettles_body_takes_it_with_E()
    {
        var gt = Take_The_Order();
        Look_At(Middle_Of(gt.Sugar));
        Only_Live(Gm._UI_Handler.Pick_Button);
        Assert.Equal(Crosshair_Feedback.Look_State.Usable, Crosshair.State);
        Assert.Equal("E  Pick up the sugar", Crosshair.Shown_Text);
        Press_E();
        Assert.Same(gt.Sugar, Gm.Item_In_Hand);
        // The sugar counts as held right after the press; the ghost is only checked after 0.6
        // seconds of game time.
        Host.RunSeconds(0.6f);

        var ghost = gt.Dummy_Sugar_Pouring_Effect;
        Assert.True(Real_Kitchen.Glowing(ghost), "the place the sugar goes does not glow");
        // Aim at the kettle itself, well below the ghost that floats over it.
        Look_At(gt.Kettle.transform.position + new Vector3(0, 0.1f, 0));
        // The aim is on the kettle's body, yet the hit resolves to the ghost, so the whole kettle
        // acts as the target.
        Assert.Same(ghost, Gm.Current_Hit_Item);
        Only_Live(Gm._UI_Handler.Throw_Button);
        Assert.Equal("E  Place in the kettle", Crosshair.Shown_Text);
        Press_E();
        Assert.Null(Gm.Item_In_Hand);
        Assert.True(gt.Actual_Sugar_Pouring_Effect.activeSelf);
        Assert.False(Real_Kitchen.Glowing(ghost));
    }

    [Fact]
    public void A_usable_thing_out_of_reach_says_move_closer_and_empty_space_says_nothing()
    {
        var gt = Take_The_Order();
        var sugar = Middle_Of(gt.Sugar);
        // Step back from the counter until the sugar is beyond the look ray, still looking at it.
        var away = (Gm.Main_Camera.position - sugar); away.y = 0; away = away.normalized;
        // The height was dropped before normalising, so the step is 2.8 units along the floor
        // however far the camera looks down.
        Walk("away from the sugar", new Vector3(Feet.x, 0, Feet.z) + away * 2.8f);
        Look_At(sugar);
        // Guards the setup: if the walk stopped short, this fails here and not as a puzzling label
        // mismatch below.
        Assert.True((sugar - Gm.Main_Camera.position).magnitude > Gm.Ray_length + 0.3f);
        Assert.Equal(Crosshair_Feedback.Look_State.Too_Far, Crosshair.State);
        Assert.Equal(Crosshair_Feedback.Move_Closer, Crosshair.Shown_Text);
        Only_Live(null);

        Look_At(Gm.Main_Camera.position + away * 3f + new Vector3(0, 1.2f, 0));   // up at the ceiling behind
        Assert.Equal(Crosshair_Feedback.Look_State.Nothing, Crosshair.State);
        Assert.Equal("", Crosshair.Shown_Text);
    }

    [Fact]
    public void Through_a_whole_green_tea_at_most_one_action_button_is_live_and_the_label_names_it()
    {
        var player = Autoplayer.Create("GreenTea", out _);
        int framesWithButton = 0;
        var seen = new HashSet<string>();
        var results = new HashSet<string>();
        var headers = new List<string>();
        // Negative means the end of cooking has not been seen yet; afterwards it holds the
        // simulated time of that moment.
        double timerDoneAt = -1;
        Host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        // The condition doubles as the check for each sample: its asserts stop the run at the
        // first bad state, and its result only says whether the player has finished.
        Assert.True(Host.RunUntil(() =>
        {
            var ui = ReferenceManager.instance?._UI_Handler;
            var progress = ReferenceManager.instance?._UserProgress;
            if (progress != null)
                foreach (var t in new[] { progress.Price_text, progress.Cost_text, progress.Profit_text, progress.Tip_text, progress.TotalEarned_text })
                    if (t != null && t.isActiveAndEnabled) results.Add(t.text);
            // Objects may be missing while scenes change, so sampling is skipped but the run can
            // still end.
            if (ui == null || Object_Of<Crosshair_Feedback>() == null) return player.Finished;
            var hint = Object_Of<Order_Card_Hint>();
            var delivery = ReferenceManager.instance._Delivery_Receiver;
            if (delivery.State >= Delivery_Receiver.Window_State.Placed)
                Assert.False(hint != null && hint.Hint.activeInHierarchy, "the send-back hint came back after the delivery");
            // Adds a header only when it differs from the last, so a card that went back to its
            // first header would leave a third entry.
            if (hint != null && (headers.Count == 0 || headers[^1] != hint.Header.text)) headers.Add(hint.Header.text);
            // The cooking timer's panel goes soon after its count ends.
            var timer = ui._Timer_Scripts;
            if (timerDoneAt < 0 && ui._Objective_FewSec.lastObj_text == "Pick up the Green Tea and pour it in the cup.") timerDoneAt = Host.SimSeconds;
            if (timerDoneAt >= 0 && Host.SimSeconds - timerDoneAt > 1.5) Assert.False(timer.gameObject.activeInHierarchy, "the cooking panel stayed up");

            int live = Action_Buttons().Count(b => b != null && b.activeInHierarchy);
            Assert.True(live <= 1, $"{live} action buttons are live at once");
            if (live == 1 && ui.Intraction_Panel.activeInHierarchy)
            {
                framesWithButton++;
                Assert.StartsWith(Crosshair_Feedback.Key_Prefix, Crosshair.Shown_Text);
                seen.Add(Crosshair.Shown_Text);
            }
            return player.Finished;
        }, 60 * 400));
        Host.BeforeFrame -= player.BeforeFrame;
        Assert.Equal(0, player.Exit_Code);
        Assert.True(framesWithButton > 0);
        // The first set is the required minimum; other labels may appear in seen as well.
        Assert.Superset(new HashSet<string> { "E  Place in the kettle", "E  Place in the cup", "E  Place the order in the window" }, seen);
        Assert.True(timerDoneAt >= 0);
        // The results count in whole coins.
        Assert.NotEmpty(results);
        // Accepts "12 c" and "-3 c" but rejects "2.5 c".
        Assert.All(results, r => Assert.Matches(@"^-?\d+ c$", r));
        // The card is a new order until it is sent to its corner, then it is the order being cooked.
        Assert.Equal(new[] { "NEW ORDER", "YOUR ORDER" }, headers);
    }
}
