/*
 * Checks two components, each built in code inside a scene of its own: a call starts the
 * behaviour, then the test reads the stored preferences, the event count or the object's state.
 * The conversation needs a frame from the host before it completes, while the tutorial skip takes
 * effect within the call.
 */
namespace Kitchen.Tests.Core;

/// <summary>The stand-ins for the story and reward screens keep the level flowing.</summary>
public class StandInTests : EngineTest
{
    [Fact]
    public void A_started_conversation_closes_on_the_next_frame_and_lets_the_order_come()
    {
        DialogSystem dialogs = null;
        Load("Dialogs", _ =>
        {
            dialogs = new GameObject("Dialogs").AddComponent<DialogSystem>();
            dialogs.AllDialogBetweenChef_Owner.Add(new DialogHandler());
        });
        int completed = 0;
        var first = dialogs.AllDialogBetweenChef_Owner[0];
        dialogs.ThisDialog = first;
        dialogs.Start_Dialog();
        first.OnDialogueComplete_Event.AddListener(() => completed++); // added after the start, as the HUD does
        Assert.Equal(0, completed);
        Host.Frame();
        Assert.Equal(1, completed);
        Assert.Equal(1, Prefs.GetInt("Dialog_01_DisplayPref"));
        // Five further frames must leave the count at 1, so completion is raised once and not on
        // each frame.
        Host.Run(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Skipping_the_tutorial_sets_both_flags_and_hides_its_hand()
    {
        Tutorial_Refrences tut = null;
        Load("Tutorial", _ =>
        {
            tut = new GameObject("Tutorial").AddComponent<Tutorial_Refrences>();
            tut.Tutorial_Hand = new GameObject("Hand");
        });
        // Only the second key is checked for presence: GetInt gives 0 here, which alone would not
        // show that anything was stored.
        Assert.Equal(0, Prefs.GetInt("Tutorial_Actiavtion_Pref"));
        Assert.True(Prefs.HasKey("Tutorial_Recipe_Actiavtion_Pref"));
        Assert.Same(tut, Tutorial_Refrences.Instance);
        tut.Skip_Tutorial();
        Assert.Equal(1, Prefs.GetInt("Tutorial_Actiavtion_Pref"));
        Assert.Equal(1, Prefs.GetInt("Tutorial_Recipe_Actiavtion_Pref"));
        Assert.False(tut.Tutorial_Hand.activeSelf);
    }
}
