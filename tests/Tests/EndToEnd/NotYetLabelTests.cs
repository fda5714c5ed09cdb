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

    /// <summary>Looks at the thing the step offers through the real look ray and presses the action key on it.</summary>
    void Act(GameObject target, float wait = 0.8f)
    {
        Look_At(Visible_Bounds.Centre(target));
        Assert.Same(target, Gm.Current_Hit_Item);
        Assert.True(InputMapping.PressShortcut(KeyCode.E), $"E reached no button on {target.name}");
        Host.RunSeconds(wait);
    }

    [Fact]
    public void The_eggs_waiting_in_their_bowl_for_their_turn_in_the_same_step_do_not_say_first()
    {
        var r = Take_The_Order<Cheese_Omelette>(Recipe.Chees_Omelete);
        Act(r.Frying_Pan);
        Act(r.Dummy_FryingPan_Place_Pos, 1.2f);
        Act(r.Stove_Button, 2.4f);
        Act(r.Butter);
        Act(r.Dummy_Butter_Place_Effect, 3f);
        Assert.Equal("Pick eggs from bowl and crack them into the other bowl", Gm._UI_Handler._Objective_FewSec.lastObj_text);
        Assert.True(Real_Kitchen.Glowing(r.Egg_1));

        // The second and third eggs lie in the bowl beside the first: they are this step's, not a later one's.
        foreach (var egg in new[] { r.Egg_2, r.Egg_3 })
        {
            Look_At(Visible_Bounds.Centre(egg));
            Assert.NotEqual(Crosshair_Feedback.Look_State.Not_Yet, Crosshair.State);
            Assert.DoesNotContain(Crosshair_Feedback.First_Prefix, Crosshair.Shown_Text);
        }
        // The first egg says what it is and how far the step has come.
        Look_At(Visible_Bounds.Centre(r.Egg_1));
        Assert.Equal("E  Pick up the egg   Egg 1 of 3", Crosshair.Shown_Text);
    }
}
