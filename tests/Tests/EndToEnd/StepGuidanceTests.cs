namespace Kitchen.Tests.EndToEnd;

/// <summary>The next step is in sight on the real kitchen: the edge arrow leads to what glows, and hides once it is in view.</summary>
public class StepGuidanceTests : Real_Play
{
    static Target_Edge_Arrow Arrow => EngineObject.FindObjectOfType<Target_Edge_Arrow>();

    [Fact]
    public void The_edge_arrow_points_to_the_glowing_item_while_it_is_off_screen_and_hides_once_it_is_in_view()
    {
        var gt = Take_The_Order();
        var sugar = Middle_Of(gt.Sugar);
        Look_At(sugar);
        Host.Run(2);
        var eye = Gm.Main_Camera.position;
        Assert.True(Vector3.Angle(Gm.Main_Camera.forward, sugar - eye) < 3f, $"not looking at the sugar: pitch {Follower.Pitch}, yaw {Follower.Yaw}");
        Assert.Same(gt.Sugar, Arrow.Target);
        Assert.False(Arrow.Shown);
        Assert.False(Arrow.Arrow.gameObject.activeInHierarchy);

        // Turn so the sugar is well to the player's right: the arrow sits on the right edge and points right.
        var toSugar = sugar - eye; toSugar.y = 0;
        var left = Quaternion.Euler(0, -90, 0) * toSugar.normalized;
        Look_At(eye + left * 2f);
        Host.Run(2);
        Assert.True(Arrow.Shown, "no arrow while the sugar is off screen");
        Assert.True(Arrow.Arrow.gameObject.activeInHierarchy);
        Assert.True(Arrow.Direction.x > 0.7f, $"the arrow points {Arrow.Direction}, not right");
        var canvas = Arrow.Arrow.GetComponentInParent<Canvas>();
        Assert.True(Arrow.Canvas_Position.x > canvas.Size.x - 150f, $"the arrow sits at {Arrow.Canvas_Position}, not at the right edge");

        // Behind the player: the arrow still shows, pointing sideways or down, never at the empty middle.
        Look_At(eye - toSugar.normalized * 2f);
        Host.Run(2);
        Assert.True(Arrow.Shown);
        Assert.True(Arrow.Direction.sqrMagnitude > 0.9f);

        // Picked up: the glowing ghost over the kettle is what the arrow leads to next.
        Look_At(sugar);
        Press_E();
        Host.RunSeconds(0.6f);
        Assert.Same(gt.Dummy_Sugar_Pouring_Effect, Arrow.Target);
    }

    void Press_E() => Assert.True(Kitchen.Desktop.InputMapping.PressShortcut(KeyCode.E), "E reached no button");
}
