namespace Kitchen.Tests.Game.ui;

/// <summary>The kitchen's HUD at several window sizes: everything inside the window, nothing over the crosshair, text readable.</summary>
public class HudLayoutTests : EngineTest
{
    static Rect Screen_Rect(Component c)
    {
        var canvas = c.GetComponentInParent<Canvas>();
        return canvas.CanvasToScreen(c.GetComponent<UIRect>().CanvasRect);
    }

    static bool Inside(Rect r, int w, int h) => r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= w + 0.5f && r.yMax <= h + 0.5f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(540, 720)]
    public void The_hud_fits_the_window_and_keeps_the_middle_free(int w, int h)
    {
        Real_Kitchen.Load(Host);
        Real_Kitchen.Start_Green_Tea(Host);
        Screen.width = w; Screen.height = h;
        Host.Frame();
        var ui = ReferenceManager.instance._UI_Handler;
        ui.Pick_Button.SetActive(true);   // as when the crosshair rests on an item
        var count = ui._Objective_FewSec.Count_Text;
        count.text = "Egg 1 of 3"; count.gameObject.SetActive(true);   // as during a repeated step
        var banner = ui._Objective_FewSec.GetComponent<Image>();
        Assert.True(banner.isActiveAndEnabled);

        var named = new List<(string name, Rect rect)>
        {
            ("banner", Screen_Rect(banner)),
            ("order card", Screen_Rect(ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl)),
            ("cash", Screen_Rect(GameObject.Find("Cash_Counter").GetComponent<Image>())),
            ("pause", Screen_Rect(ui.Pause_Button.GetComponent<Button>())),
            ("pick", Screen_Rect(ui.Pick_Button.GetComponent<Button>())),
            ("joystick", Screen_Rect(ui.JoyStick.GetComponent<Joystick>())),
            ("day", Screen_Rect(GameObject.Find("Day_Box").GetComponent<Image>())),
            ("step count", Screen_Rect(count)),
        };
        foreach (var (name, rect) in named) Assert.True(Inside(rect, w, h), $"{name} {rect} leaves the {w}x{h} window");

        // The middle of the view, where the target sits under the crosshair with its label, stays clear.
        float s = MathF.Min(w / 1280f, h / 720f);
        var middle = new Rect(w / 2f - 60 * s, h / 2f - 60 * s, 120 * s + 300 * s, 120 * s);
        foreach (var (name, rect) in named) Assert.False(rect.Overlaps(middle), $"{name} covers the crosshair at {w}x{h}");
        // The banner and the card in its corner do not cover each other.
        Assert.False(named[0].rect.Overlaps(named[1].rect), $"the banner covers the order card at {w}x{h}");
        // The day label beside the cash covers nothing else.
        var day = named.Single(n => n.name == "day").rect;
        foreach (var (name, rect) in named)
            if (name != "day") Assert.False(rect.Overlaps(day), $"the day label covers the {name} at {w}x{h}");

        // Every text shown is at least 14 px at the 1280x720 scale.
        foreach (var t in EngineObject.FindObjectsOfType<Text>())
            if (t.isActiveAndEnabled && !string.IsNullOrEmpty(t.text))
                Assert.True(t.fontSize * t.rect.CanvasScale.y >= 14f, $"\"{t.text}\" is drawn at {t.fontSize}");
        Screen.width = 1280; Screen.height = 720;
    }

    static int Draw_Order(Transform root, Transform of) => Real_Kitchen.Draw_Order(root, of);

    [Fact]
    public void The_cash_counter_is_drawn_over_the_price_tags_that_fly_to_it()
    {
        Real_Kitchen.Load(Host);
        var hud = ReferenceManager.instance._UI_Handler.transform.root;
        var counter = GameObject.Find("Cash_Counter").transform;
        var tags = ReferenceManager.instance._CoinsAnimationHandler.PriceTag_Text_Prefeb_Parent;
        Assert.True(Draw_Order(hud, tags) >= 0);
        Assert.True(Draw_Order(hud, counter) > Draw_Order(hud, tags), "a flying price tag (\"Water\") covers the cash counter's coin");
        Assert.True(Draw_Order(hud, counter) > Draw_Order(hud, ReferenceManager.instance._CoinsAnimationHandler.CoinGen_Parent));
    }

    [Theory]
    [InlineData("Objective_Banner")]
    [InlineData("Cooking_Timer")]
    [InlineData("Cash_Counter")]
    [InlineData("Day_Box")]
    [InlineData("Pause_Button")]
    [InlineData("Order_Card")]
    [InlineData("Transaction_Row")]
    public void A_hud_widget_over_the_kitchen_is_solid_so_no_sign_behind_it_reads_through(string widget)
    {
        Real_Kitchen.Load(Host);
        var go = EngineObject.FindObjectsOfType<Image>(true).Select(i => i.gameObject).First(g => g.name == widget);
        var face = go.GetComponent<Image>();
        // The walls' signs (CHEF'S KITCHEN, STOVE, OVEN) are drawn with the kitchen, under the HUD: a widget
        // that lets the kitchen through shows them as if written on it.
        Assert.True(face.color.a >= 0.99f, $"{widget} is drawn at {face.color.a:0.00}: the kitchen's signs read through it");
    }
}
