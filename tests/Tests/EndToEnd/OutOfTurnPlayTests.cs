using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// A player who does things out of turn, played by hand through the look ray and the HUD buttons: what they
/// touch early does nothing, and the order still goes on the way its steps ask.
/// </summary>
public class OutOfTurnPlayTests : Real_Play
{
    UI_Handler Ui => Gm._UI_Handler;

    bool Any_Action_Button()
    {
        foreach (var b in new[] { Ui.Pick_Button, Ui.Throw_Button, Ui.Open_Button, Ui.Close_Button, Ui.Garbage_clean_Button })
            if (b != null && b.activeInHierarchy) return true;
        return false;
    }

    void Pick(GameObject item)
    {
        Look_At(Middle_Of(item));
        Press(Ui.Pick_Button);
        Host.RunSeconds(0.7f);
    }

    void Place(GameObject spot)
    {
        Look_At(Middle_Of(spot));
        Press(Ui.Throw_Button);
    }

    void Use(GameObject fixture)
    {
        Look_At(Middle_Of(fixture));
        Assert.Same(fixture, Gm.Current_Hit_Item);
        Press(Ui.Open_Button);
    }

    [Fact]
    public void While_the_stove_close_up_has_the_view_no_action_button_is_offered_or_taken()
    {
        var r = Take_The_Order<Scrambled_Eggs>(Recipe.Scrambled_Egg);
        var oven = GameObject.Find("Oven_Door");
        var ovenAt = Middle_Of(oven);
        Pick(r.Frying_Pan);
        Place(r.Dummy_FryingPan_Place_Pos);
        Host.RunSeconds(0.7f);
        Use(r.Stove_Button);
        Host.Frame();
        Assert.True(r.Stove_Cam.activeInHierarchy, "the close-up is on");

        // The view is the close-up's, but the look still turns the hidden main camera: towards the oven door.
        Look_At(ovenAt);
        Assert.True(r.Stove_Cam.activeInHierarchy, "the close-up ended before the look had turned");
        Assert.Null(Gm.Current_Hit_Item);
        Assert.False(Any_Action_Button(), "an action button shows during the close-up");
        Assert.False(InputMapping.PressShortcut(KeyCode.E), "E took an action during the close-up");
        Assert.False(oven.GetComponent<Custom_Animator>().is_Open);

        // Once the main camera has the view again, the same aim finds the door.
        Assert.True(Host.RunUntil(() => !r.Stove_Cam.activeInHierarchy, 60 * 3));
        Host.Run(2);
        Look_At(ovenAt);
        Assert.Same(oven, Gm.Current_Hit_Item);
        Assert.True(Ui.Open_Button.activeInHierarchy);
    }
}
