using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>The action button on the real kitchen's HUD gets out of the way of the thing the step asks for, as the other panels do.</summary>
public class ActionButtonClearOfTargetTests : EngineTest
{
    [Fact]
    public void The_action_button_fades_while_it_lies_over_the_target_and_still_takes_the_press()
    {
        int over = 0;
        var covered = new List<string>();
        // Read before the player moves the camera: what the last frame drew.
        void Watch()
        {
            var gm = GameManager._GameManager_Instance;
            var cam = Camera.Current;
            var button = gm != null && gm._UI_Handler != null ? gm._UI_Handler.Live_Action_Button : null;
            if (button == null || cam == null) return;
            var target = Step_Targets.Current(gm, cam.transform.position);
            var canvas = button.GetComponentInParent<Canvas>();
            if (target == null || !Visible_Bounds.Canvas_Rect(target, cam, canvas, out var seen)) return;
            if (!button.GetComponent<UIRect>().CanvasRect.Overlaps(seen)) return;
            over++;
            if (button.GetComponent<Image>().color.a >= 0.5f) covered.Add($"{button.name} over {target.name}");
        }
        // The pizza on the island fills the lower right of the view when the player stands over it.
        var player = Autoplayer.Create("Pizza_Fajita", out var error);
        Assert.Null(error);
        Host.BeforeFrame += Watch;
        Host.BeforeFrame += player.BeforeFrame;
        try
        {
            player.Begin();
            Assert.True(Host.RunUntil(() => player.Finished, 60 * 400), "the autoplayer did not finish: " + string.Join("\n", player.Lines));
        }
        finally
        {
            Host.BeforeFrame -= player.BeforeFrame;
            Host.BeforeFrame -= Watch;
        }
        Assert.Equal(0, player.Exit_Code);
        Assert.True(over > 0, "the button never lay over the target: the case is not met");
        Assert.True(covered.Count == 0, "the action button covered its target: " + string.Join(", ", covered.Distinct()));
    }
}
