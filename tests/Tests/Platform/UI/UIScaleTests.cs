/*
 * Covers three separate behaviours of the engine: scaling of UI rectangles, what Instantiate
 * copies, and shortcut presses on covered buttons. Each test builds its scene in the callback
 * given to Load and then works on the finished objects. The rectangles are worked out for a canvas
 * of 1280 by 720.
 */
namespace Kitchen.Tests.Platform.UI;

using UI = Engine.UI;

public class UIScaleTests : EngineTest
{
    [Fact]
    public void A_scaled_panel_grows_around_its_pivot_and_carries_its_children()
    {
        Load("ui-scale", _ =>
        {
            var canvas = SceneKit.Canvas("HUD");
            var card = SceneKit.Panel("Card", canvas.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, 100), Color.white);
            SceneKit.Panel("Dot", card.transform, new Vector2(0f, 0f), new Vector2(10, 10), new Vector2(20, 20), Color.black);
        });
        var card = GameObject.Find("Card").GetComponent<UIRect>();
        var dot = GameObject.Find("Dot").GetComponent<UIRect>();
        var before = dot.CanvasRect;
        // The card is centred on (640, 360) and measures 200 by 100, so its corner is at 640 - 100
        // = 540 and 360 - 50 = 310.
        Assert.Equal(new Rect(540, 310, 200, 100).ToString(), card.CanvasRect.ToString());

        card.transform.localScale = new Vector3(2, 2, 1);

        // The centre stays put and the size doubles to 400 by 200, which moves the corner to 640 -
        // 200 = 440 and 360 - 100 = 260.
        Assert.Equal(new Rect(440, 260, 400, 200).ToString(), card.CanvasRect.ToString());
        Assert.Equal(new Vector2(2, 2), dot.CanvasScale);
        // The child keeps its place relative to the card's corner, at twice the size and offset.
        Assert.Equal(new Rect(440 + 20, 260 + 20, 40, 40).ToString(), dot.CanvasRect.ToString());
        Assert.Equal(new Rect(540 + 10, 310 + 10, 20, 20).ToString(), before.ToString());

        // The position is given in canvas units, so the parent's scale of 2 must be divided out
        // and not applied to it again.
        dot.SetCanvasPosition(new Vector2(500, 300));
        Assert.Equal(new Vector2(500, 300), dot.CanvasPivotPosition);
    }
}

public class CopyStateTests : EngineTest
{
    /// <summary>
    /// Holds one field for each way of copying: a public one, a private one, a private one marked
    /// KeptInCopy, and a list. Awake stores _setUp before setting it, which shows whether the flag
    /// came over from the template.
    /// </summary>
    sealed class SetUpOnce : Behaviour
    {
        public int Setting;
        bool _setUp;
        [KeptInCopy] int _kept;
        readonly List<int> _seen = new();
        public bool WasSetUpAtAwake;
        public int Kept => _kept;
        public int Seen => _seen.Count;
        protected internal override void Awake() { WasSetUpAtAwake = _setUp; _setUp = true; _kept++; _seen.Add(1); }
    }

    [Fact]
    public void A_copy_keeps_the_templates_settings_but_starts_its_own_private_state_fresh()
    {
        SetUpOnce original = null;
        Load("copy-state", _ => { original = new GameObject("Item").AddComponent<SetUpOnce>(); original.Setting = 7; });
        Assert.True(original.Kept == 1 && original.Seen == 1);

        var copy = EngineObject.Instantiate(original);

        Assert.Equal(7, copy.Setting);
        Assert.False(copy.WasSetUpAtAwake, "the copy ran its own set-up");
        // The marked field arrives as 1 and the copy's own Awake raises it to 2. The list starts
        // empty and gets one entry; a shared list would show 2 on both objects.
        Assert.Equal(2, copy.Kept);
        Assert.Equal(1, copy.Seen);
        Assert.Equal(1, original.Seen);
    }
}

public class ShortcutTests : EngineTest
{
    [Fact]
    public void A_shortcut_presses_a_shown_button_but_not_one_covered_by_a_panel()
    {
        Button pick = null; Image cover = null;
        int presses = 0;
        Load("shortcut", _ =>
        {
            var canvas = SceneKit.Canvas("HUD");
            pick = SceneKit.Button("Pick", canvas.transform, "PICK", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(200, 90), Color.white);
            // Created after the button under the same parent, so it lies on top once active. It
            // starts hidden to let the first shortcut through.
            cover = SceneKit.Screen("Dim", canvas.transform, new Color(0, 0, 0, 0.5f));
            cover.gameObject.SetActive(false);
        });
        pick.onClick.AddListener(() => presses++);

        Assert.True(UI.PressShortcut(pick));
        cover.gameObject.SetActive(true);
        Assert.False(UI.PressShortcut(pick));
        Assert.Equal(1, presses);
    }
}
