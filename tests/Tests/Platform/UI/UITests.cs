/*
 * Tests which widget receives a click and how a canvas maps to the window. The helpers build
 * canvases, buttons that add their name to a shared clicks list, and panels that only cover.
 * Host.Click tries a widget and returns whether the click reached it, while UI.PointerDown and
 * UI.PointerUp press and release at a screen point converted by CanvasToScreen. The positions
 * assume a window of 1280 by 720, whose centre is (640, 360).
 */
namespace Kitchen.Tests.Platform.UI;

using UI = Engine.UI;

public class UITests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts in a freshly loaded, empty
    /// scene.
    /// </summary>
    public UITests() { Load("Room", _ => { }); }

    static Canvas MakeCanvas(string name, int order)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    /// <summary>
    /// The Image is added first because it supplies the rectangle that is placed here, anchored to
    /// the parent's centre. The name goes into clicks on each click, so the list shows both who was
    /// hit and in which order.
    /// </summary>
    static Button MakeButton(string name, Transform parent, Vector2 pos, Vector2 size, List<string> clicks)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<Image>().rect.At(new Vector2(0.5f, 0.5f), pos, size);
        var b = go.AddComponent<Button>();
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// An Image without a Button that fills its parent: it reacts to nothing but still stops the
    /// pointer.
    /// </summary>
    static Image Panel(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var img = go.AddComponent<Image>();
        img.rect.Fill();
        return img;
    }

    [Fact]
    public void A_click_goes_to_the_topmost_interactable_widget_only()
    {
        var clicks = new List<string>();
        var hud = MakeCanvas("HUD", 0);
        var under = MakeButton("Under", hud.transform, Vector2.zero, new Vector2(200, 100), clicks);
        var over = MakeButton("Over", hud.transform, Vector2.zero, new Vector2(100, 50), clicks); // later sibling: drawn on top

        Assert.True(Host.Click(over));
        Assert.False(Host.Click(under)); // its centre is covered by "Over"
        Assert.Equal(new[] { "Over" }, clicks);

        // Pressing beside the small button reaches the big one.
        Assert.True(UI.PointerDown(hud.CanvasToScreen(new Vector2(640 + 80, 360))));
        // The point x = 720 lies inside Under, which spans 540 to 740, but beside Over, which
        // spans 590 to 690. Releasing at the same point completes the click.
        UI.PointerUp(hud.CanvasToScreen(new Vector2(640 + 80, 360)));
        Assert.Equal(new[] { "Over", "Under" }, clicks);
    }

    [Fact]
    public void A_higher_canvas_covers_a_lower_one_unless_its_input_is_off()
    {
        var clicks = new List<string>();
        var hud = MakeCanvas("HUD", 0);
        var pick = MakeButton("Pick", hud.transform, Vector2.zero, new Vector2(200, 100), clicks);
        var overlay = MakeCanvas("Overlay", 10);
        Panel("Shade", overlay.transform);

        Assert.False(Host.Click(pick));
        Assert.Empty(clicks);

        // The shade is still shown; only its canvas stops taking input, and that is enough to let
        // the click through.
        overlay.inputEnabled = false;
        Assert.True(Host.Click(pick));
        Assert.Equal(new[] { "Pick" }, clicks);

        overlay.inputEnabled = true;
        overlay.gameObject.SetActive(false); // a hidden canvas lets clicks through too
        Assert.True(Host.Click(pick));
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Canvas_order_is_by_sorting_order_then_by_which_was_shown_last_and_follows_later_changes()
    {
        var clicks = new List<string>();
        var a = MakeCanvas("A", 5);
        var b = MakeCanvas("B", 5);
        var inA = MakeButton("InA", a.transform, Vector2.zero, new Vector2(100, 100), clicks);
        var inB = MakeButton("InB", b.transform, Vector2.zero, new Vector2(100, 100), clicks);
        // Both canvases have order 5, so the tie goes to B, which was created and shown later.
        Assert.True(Host.Click(inB));
        Assert.False(Host.Click(inA));

        // Raised after both canvases exist, so an order worked out once at creation would fail
        // here.
        a.sortingOrder = 6;
        Assert.True(Host.Click(inA));
        Assert.False(Host.Click(inB));
        Assert.Equal(new[] { "InB", "InA" }, clicks);
    }

    [Fact]
    public void A_non_interactable_button_does_not_fire_but_still_blocks_what_is_under_it()
    {
        var clicks = new List<string>();
        var hud = MakeCanvas("HUD", 0);
        var under = MakeButton("Under", hud.transform, Vector2.zero, new Vector2(300, 300), clicks);
        var off = MakeButton("Off", hud.transform, Vector2.zero, new Vector2(300, 300), clicks);
        off.interactable = false;

        Assert.False(Host.Click(off));
        // Off has the same size and place as Under and lies above it. A disabled button that let
        // the pointer pass would add "Under" to the list.
        Assert.False(Host.Click(under));
        Assert.Empty(clicks);

        off.interactable = true;
        Assert.True(Host.Click(off));
        Assert.Equal(new[] { "Off" }, clicks);
    }

    [Fact]
    public void Text_labels_do_not_catch_the_pointer_and_a_hidden_button_gets_nothing()
    {
        var clicks = new List<string>();
        var hud = MakeCanvas("HUD", 0);
        var b = MakeButton("Buy", hud.transform, Vector2.zero, new Vector2(200, 80), clicks);
        var label = new GameObject("Label");
        label.transform.SetParent(hud.transform, false);
        label.AddComponent<Text>().rect.Fill(); // over the button, but text is not a pointer target
        Assert.True(Host.Click(b));

        b.gameObject.SetActive(false);
        // With the button hidden only the label is left at this point, and PointerDown returns
        // false when it hits no target.
        Assert.False(UI.PointerDown(hud.CanvasToScreen(new Vector2(640, 360))));
        Assert.Equal(new[] { "Buy" }, clicks);
    }

    [Fact]
    public void Releasing_outside_the_button_cancels_the_press()
    {
        var clicks = new List<string>();
        var hud = MakeCanvas("HUD", 0);
        MakeButton("Go", hud.transform, Vector2.zero, new Vector2(100, 100), clicks);
        UI.PointerDown(hud.CanvasToScreen(new Vector2(640, 360)));
        // The button spans 590 to 690 across, so 900 is well outside. A click needs press and
        // release on the same button.
        UI.PointerUp(hud.CanvasToScreen(new Vector2(900, 600)));
        Assert.Empty(clicks);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the canvas size is the window
    /// divided by it. For 540 by 720 that is min(0.42, 1) = 0.421875, giving a canvas of 1280 by
    /// about 1706.67.
    /// </summary>
    [Fact]
    public void The_canvas_spans_the_window_scaled_by_the_smaller_ratio()
    {
        var hud = MakeCanvas("HUD", 0);
        foreach (var (w, h, scale, size) in new[]
        {
            (1920, 1080, 1.5f, new Vector2(1280, 720)),
            (1000, 1000, 1000f / 1280f, new Vector2(1280, 1280)),   // square: the extra height is canvas too
            (540, 720, 540f / 1280f, new Vector2(1280, 720 * 1280f / 540f)),
            (2560, 720, 1f, new Vector2(2560, 720)),                // wide: edge-anchored widgets reach the sides
        })
        {
            Screen.width = w; Screen.height = h;
            Assert.Equal(scale, hud.Scale, 4);
            Assert.Equal(size.x, hud.Size.x, 2);
            Assert.Equal(size.y, hud.Size.y, 2);
            Assert.Equal(Vector2.zero, hud.CanvasToScreen(Vector2.zero));
            // Whatever the shape of the window, the far corner of the canvas must land on its far
            // corner, so no strip is left uncovered.
            var corner = hud.CanvasToScreen(hud.Size);
            Assert.Equal(w, corner.x, 2);
            Assert.Equal(h, corner.y, 2);
        }
        // Screen is static, so the size that the other tests count on is put back.
        Screen.width = 1280; Screen.height = 720;
    }
}
