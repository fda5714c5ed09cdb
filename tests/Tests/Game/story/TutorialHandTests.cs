namespace Kitchen.Tests.Game.story;

/// <summary>The tutorial's hand points beside the button it means, so the button's word stays readable, and hides while that button is gone.</summary>
public class TutorialHandTests : EngineTest
{
    (Hand_Movement hand, Button button) Room(Vector2 buttonAnchor, Vector2 buttonPos)
    {
        Hand_Movement hand = null; Button button = null;
        Load("Hand_Room", _ =>
        {
            var canvas = SceneKit.Canvas("HUD");
            button = SceneKit.Button("Pick", canvas.transform, "PICK  [E]", buttonAnchor, buttonPos, new Vector2(220, 90), Color.Hex("#2A9D8F"));
            var image = SceneKit.Panel("Hand", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(60, 60), Color.white, 30f);
            image.raycastTarget = false;
            hand = image.gameObject.AddComponent<Hand_Movement>();
        });
        Host.Frame();
        return (hand, button);
    }

    [Theory]
    [InlineData(1f, 0f, -40f, 40f)]    // the action button at the bottom right: the hand comes from its left
    [InlineData(0f, 0f, 40f, 40f)]     // a button at the left edge: the hand sits on its right
    public void The_hand_points_beside_the_button_level_with_its_middle(float ax, float ay, float px, float py)
    {
        var (hand, button) = Room(new Vector2(ax, ay), new Vector2(px, py));
        hand.Lerp_To(button.gameObject);
        Host.RunSeconds(1.2f);
        var b = button.GetComponent<UIRect>().CanvasRect;
        var h = hand.GetComponent<UIRect>().CanvasRect;
        Assert.False(h.Overlaps(b), $"the hand {h} lies on the button {b}");
        Assert.Equal(b.center.y, h.center.y, 1);
        Assert.True(MathF.Min(MathF.Abs(h.xMax - b.xMin), MathF.Abs(h.xMin - b.xMax)) < 20f, $"the hand {h} is not beside the button {b}");
    }

    [Fact]
    public void The_hand_hides_while_its_button_is_gone_and_shows_again_with_it()
    {
        var (hand, button) = Room(new Vector2(1f, 0f), new Vector2(-40f, 40f));
        hand.Lerp_To(button.gameObject);
        Host.RunSeconds(1.2f);
        var image = hand.GetComponent<Image>();
        Assert.True(image.enabled);
        button.gameObject.SetActive(false);   // a wait: nothing to press
        Host.Frame();
        Assert.False(image.enabled, "the hand points at an empty spot");
        button.gameObject.SetActive(true);
        Host.Frame();
        Assert.True(image.enabled);
    }
}
