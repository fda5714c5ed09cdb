/*
 * Loads a Tutorial_Refrences with nothing wired but its hand and checks that Skip_Tutorial works
 * on it alone.
 */
namespace Kitchen.Tests.Game.story;

/// <summary>The stand-ins for the story and reward screens keep the level flowing.</summary>
public class StandInTests : EngineTest
{
    [Fact]
    public void Skipping_the_tutorial_sets_both_flags_and_hides_its_hand()
    {
        Tutorial_Refrences tut = null;
        Load("Tutorial", _ =>
        {
            tut = new GameObject("Tutorial").AddComponent<Tutorial_Refrences>();
            tut.Tutorial_Hand = new GameObject("Hand");
        });
        Assert.Equal(0, Prefs.GetInt("Tutorial_Actiavtion_Pref"));
        // Before the skip this key need only exist, which shows that loading the tutorial writes
        // it; its value is checked afterwards.
        Assert.True(Prefs.HasKey("Tutorial_Recipe_Actiavtion_Pref"));
        Assert.Same(tut, Tutorial_Refrences.Instance);
        tut.Skip_Tutorial();
        Assert.Equal(1, Prefs.GetInt("Tutorial_Actiavtion_Pref"));
        Assert.Equal(1, Prefs.GetInt("Tutorial_Recipe_Actiavtion_Pref"));
        Assert.False(tut.Tutorial_Hand.activeSelf);
    }
}
