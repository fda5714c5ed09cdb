using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>An item whose turn has not come does not glow or offer a button; the crosshair's label says what comes first.</summary>
public class NotYetLabelTests : Real_Play
{
    static Crosshair_Feedback Crosshair => EngineObject.FindObjectOfType<Crosshair_Feedback>();

    bool Any_Action_Button()
    {
        var ui = Gm._UI_Handler;
        foreach (var b in new[] { ui.Pick_Button, ui.Throw_Button, ui.Open_Button, ui.Close_Button, ui.Garbage_clean_Button })
            if (b != null && b.activeInHierarchy) return true;
        return false;
    }

    [Fact]
    public void Looking_at_a_later_item_says_what_comes_first_and_the_next_item_offers_its_action()
    {
        var gt = Take_The_Order();
        var objective = Gm._UI_Handler._Objective_FewSec.lastObj_text;
        Assert.Equal("Pick up the sugar and pour it into the Electric Kettle.", objective);

        // The water gallon's step comes after the sugar: the look ray passes through it.
        Look_At(Middle_Of(gt.Water_Gallan));
        Assert.Null(Gm.Current_Hit_Item);
        Assert.Equal(Crosshair_Feedback.Look_State.Not_Yet, Crosshair.State);
        Assert.Equal("First: " + objective, Crosshair.Shown_Text);
        Assert.False(Real_Kitchen.Glowing(gt.Water_Gallan), "the later item glows");
        Assert.False(Any_Action_Button(), "a later item offers a button");

        // The sugar is the next step: its own action.
        Look_At(Middle_Of(gt.Sugar));
        Assert.Equal(Crosshair_Feedback.Look_State.Usable, Crosshair.State);
        Assert.Equal("E  Pick up the sugar", Crosshair.Shown_Text);

        // Holding the sugar, a look at the gallon says nothing about it.
        Assert.True(InputMapping.PressShortcut(KeyCode.E), "E reached no button");
        Assert.Same(gt.Sugar, Gm.Item_In_Hand);
        Look_At(Middle_Of(gt.Water_Gallan));
        Assert.NotEqual(Crosshair_Feedback.Look_State.Not_Yet, Crosshair.State);
        Assert.DoesNotContain("First: ", Crosshair.Shown_Text);
    }

    [Fact]
    public void An_item_in_play_does_not_say_first_while_the_sugar_pours_into_it()
    {
        var gt = Take_The_Order();
        Look_At(Middle_Of(gt.Sugar));
        Assert.True(InputMapping.PressShortcut(KeyCode.E), "E reached no button");
        Host.RunSeconds(0.6f);
        // The kettle waits for the sugar (its glowing ghost sits on it): it is in play, not a later step.
        var kettle = gt.Kettle.transform.position + new Vector3(0, 0.1f, 0);
        Look_At(kettle);
        Assert.Equal(Crosshair_Feedback.Look_State.Usable, Crosshair.State);
        Assert.True(InputMapping.PressShortcut(KeyCode.E), "E reached no button");
        Host.Run(10);
        Assert.True(gt.Actual_Sugar_Pouring_Effect.activeSelf, "the sugar does not pour");
        Look_At(kettle);
        Assert.NotEqual(Crosshair_Feedback.Look_State.Not_Yet, Crosshair.State);
        Assert.DoesNotContain("First: ", Crosshair.Shown_Text);

        // Back on the counter, its part done: the sugar is not a later step either.
        Assert.True(Host.RunUntil(() => Gm._UI_Handler._Objective_FewSec.lastObj_text.StartsWith("Pick up the water"), 60 * 10));
        Host.RunSeconds(1f);
        Look_At(Middle_Of(gt.Sugar));
        Assert.NotEqual(Crosshair_Feedback.Look_State.Not_Yet, Crosshair.State);
        Assert.DoesNotContain("First: ", Crosshair.Shown_Text);
    }
}
