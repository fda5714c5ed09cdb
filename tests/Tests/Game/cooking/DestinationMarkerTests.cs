/*
 * Runs a handler with three hidden markers through its first frame and two updates, checking that
 * it starts at the second marker, leaves shown markers on and goes no further than the end of the
 * list.
 */
namespace Kitchen.Tests.Game.cooking;

public class DestinationMarkerTests : EngineTest
{
    [Fact]
    public void The_markers_show_one_after_another_from_the_second_and_stop_at_the_last()
    {
        Level_Next_Objective_Handler h = null;
        var marks = new List<GameObject>();
        Load("Markers", _ =>
        {
            h = new GameObject("Handler").AddComponent<Level_Next_Objective_Handler>();
            for (int i = 0; i < 3; i++) { var m = new GameObject("Mark" + i); m.SetActive(false); marks.Add(m); }
            h.Level_Destinations = marks;
        });
        Host.Frame();
        Assert.Equal(new[] { false, true, false }, marks.Select(m => m.activeSelf));
        h.Update_Next_CP();
        // Only one marker was left to show, so the two calls also cover running out: nothing is
        // thrown and Current_CP ends at 3, the length of the list.
        h.Update_Next_CP();
        Assert.Equal(new[] { false, true, true }, marks.Select(m => m.activeSelf));
        Assert.Equal(3, h.Current_CP);
    }
}
