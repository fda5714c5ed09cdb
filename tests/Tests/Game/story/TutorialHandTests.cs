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

    [Theory]
    [InlineData(-3f, true)]    // behind and to the left: the hand waits at the left edge
    [InlineData(3f, false)]    // behind and to the right: at the right edge
    public void The_tracking_hand_goes_to_the_screens_side_of_an_item_behind_the_player(float x, bool left)
    {
        Hand_Follow_3D_Target follow = null;
        GameObject item = null;
        Load("Track_Room", _ =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            item = SceneKit.Prop("Sugar", null, PrimitiveType.Box, new Vector3(0f, 1f, 4f), new Vector3(0.2f, 0.2f, 0.2f), Color.white);
            var canvas = SceneKit.Canvas("HUD");
            var marker = SceneKit.Empty("Item_Marker", canvas.transform);
            SceneKit.Rect(marker).At(new Vector2(0f, 1f), Vector2.zero, new Vector2(10, 10));
            follow = canvas.gameObject.AddComponent<Hand_Follow_3D_Target>();
            follow.UI_Element = marker.GetComponent<UIRect>();
            follow._Main_Camera = cam;
            follow.WorldObject = item.transform;
        });
        Host.Frame();
        var seen = follow.UI_Element.CanvasRect.center;
        Assert.InRange(seen.x, 620f, 660f);   // the item straight ahead: the hand on it

        // The player turns away: the item is behind, to one side.
        item.transform.position = new Vector3(x, 1f, -4f);
        Host.Frame();
        var behind = follow.UI_Element.CanvasRect.center;
        if (left) Assert.True(behind.x < 100f, $"the hand waits at x {behind.x}, not at the left edge");
        else Assert.True(behind.x > 1100f, $"the hand waits at x {behind.x}, not at the right edge");
    }
}
