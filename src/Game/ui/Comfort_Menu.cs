/*
 * Builds the comfort page in code and keeps its labels in step with the stored settings. Build
 * creates an active holder carrying the controller, with the hidden panel as its child, and binds
 * the buttons to the controller's methods by name. A CHANGE press only writes to Comfort_Settings;
 * the setter stores the value and raises Game_Settings.Changed, which brings control back to
 * Refresh to rewrite the labels. The page therefore holds no copy of any setting, and changes made
 * elsewhere show up too.
 */
namespace Kitchen;

/// <summary>
/// The comfort page of the settings: HUD text size, highlight style, reduced camera motion and how free
/// look is held. Each CHANGE applies the next choice at once and keeps it.
/// </summary>
public class Comfort_Menu : Behaviour
{
    /// <summary>
    /// The child that is shown and hidden, not the object this component sits on, so closing the
    /// page leaves the component enabled and subscribed.
    /// </summary>
    public GameObject Panel;
    public Text Text_Size_Text, Highlight_Text, Motion_Text, Free_Look_Text;

    public bool Is_Open => Panel != null && Panel.activeSelf;

    /// <summary>
    /// May run before Build has assigned the labels; Set skips null ones, so that early refresh
    /// does nothing.
    /// </summary>
    protected internal override void OnEnable() { Game_Settings.Changed += Refresh; Refresh(); }
    /// <summary>
    /// Must mirror OnEnable: the event belongs to Game_Settings and would otherwise keep calling,
    /// and holding on to, a disabled menu.
    /// </summary>
    protected internal override void OnDisable() => Game_Settings.Changed -= Refresh;

    public void Open() { Click(); if (Panel != null) Panel.SetActive(true); Refresh(); }
    public void Close() { Click(); if (Panel != null) Panel.SetActive(false); }

    /// <summary>
    /// Steps 100, 125, 150 and back to 100.
    /// </summary>
    public void Text_Size_Next() { Click(); Comfort_Settings.Next_Text_Size(); }
    public void Highlight_Next()
    {
        Click();
        // Flips between exactly two styles; a third added to the enum would never be reached from
        // here.
        Comfort_Settings.Highlight = Comfort_Settings.Highlight == Highlight_Style.Glow ? Highlight_Style.High_Contrast : Highlight_Style.Glow;
    }
    public void Motion_Toggle() { Click(); Comfort_Settings.Reduce_Motion = !Comfort_Settings.Reduce_Motion; }
    public void Free_Look_Toggle() { Click(); Comfort_Settings.Free_Look_Hold = !Comfort_Settings.Free_Look_Hold; }

    static void Click() => Item_Sound_Behaviour.Instance?.Play_Sound(All_Intrection_Sounds.click, false, true);

    void Refresh()
    {
        Set(Text_Size_Text, Comfort_Settings.Text_Size_Label);
        Set(Highlight_Text, Comfort_Settings.Highlight_Label);
        Set(Motion_Text, Comfort_Settings.Reduce_Motion ? "REDUCED" : "FULL");
        Set(Free_Look_Text, Comfort_Settings.Free_Look_Label);
    }

    static void Set(Text t, string s) { if (t != null) t.text = s; }

    static readonly Color Card = new(0.08f, 0.13f, 0.22f, 0.97f), Row = new(1, 1, 1, 0.07f), Gold = Color.Hex("#FFC83D"),
        Green = Color.Hex("#2A9D8F"), Blue = Color.Hex("#457B9D"), Cream = Color.Hex("#FFF4E0");
    static readonly Vector2 Top = new(0.5f, 0), Center = new(0.5f, 0.5f), Left = new(0, 0.5f), Right = new(1, 0.5f), Bottom = new(0.5f, 1);

    /// <summary>Builds the (hidden) comfort page under <paramref name="parent"/> and returns its controller.</summary>
    public static Comfort_Menu Build(Transform parent)
    {
        var holder = SceneKit.Empty("Comfort", parent);
        SceneKit.Rect(holder).Fill();
        var menu = holder.AddComponent<Comfort_Menu>();
        var panel = SceneKit.Screen("Comfort_Panel", holder.transform, new Color(0, 0, 0, 0.6f));
        panel.gameObject.AddComponent<Button>().targetGraphic = panel;   // clicks beside the card stay on this page
        var card = SceneKit.Panel("Card", panel.transform, Center, Vector2.zero, new Vector2(820, 560), Card, 24f);
        var title = SceneKit.Text("Title", card.transform, "COMFORT", Top, new Vector2(0, 16), new Vector2(760, 64), 46, Gold, bold: true);
        title.outline = new Color(0, 0, 0, 0.6f);
        float y = 96;
        // Adds one row at the current y and returns its value label for Refresh to fill. The call
        // order is the order down the card.
        Text Row_Of(string name, string caption, string hint, string method)
        {
            var row = SceneKit.Panel(name, card.transform, Top, new Vector2(0, y), new Vector2(760, 86), Row, 12f);
            row.raycastTarget = false;
            SceneKit.Text("Caption", row.transform, caption, Left, new Vector2(20, -14), new Vector2(420, 40), 28, Color.white, TextAnchor.MiddleLeft, true);
            SceneKit.Text("Hint", row.transform, hint, Left, new Vector2(20, 20), new Vector2(460, 30), 19, Cream, TextAnchor.MiddleLeft);
            var value = SceneKit.Text("Value", row.transform, "", Left, new Vector2(470, 0), new Vector2(150, 56), 28, Gold, TextAnchor.MiddleCenter, true);
            var change = SceneKit.Button(name + "_Change", row.transform, "CHANGE", Right, new Vector2(-16, 0), new Vector2(122, 52), Blue, 24);
            // The method is given by name, so renaming a handler means changing the string passed
            // to Row_Of as well.
            change.onClick.Bind(menu, method);
            // Row height 86 plus a gap of 8: the four rows start at 96, 190, 284 and 378, and the
            // last ends at 464 of the card's 560. A fifth would run into the BACK button.
            y += 94;
            return value;
        }
        menu.Text_Size_Text = Row_Of("Text_Size", "HUD text size", "Larger labels, banners and buttons", "Text_Size_Next");
        menu.Highlight_Text = Row_Of("Highlight", "Highlight", "Glow, or a dark-and-white outline", "Highlight_Next");
        menu.Motion_Text = Row_Of("Camera_Motion", "Camera motion", "Reduced: turns and moves become cuts", "Motion_Toggle");
        menu.Free_Look_Text = Row_Of("Free_Look", "Free look", "Right button: toggle it, or hold it", "Free_Look_Toggle");
        var done = SceneKit.Button("Done", card.transform, "BACK  [Esc]", Bottom, new Vector2(0, -20), new Vector2(280, 60), Green, 28);
        done.onClick.Bind(menu, "Close");
        done.shortcut = KeyCode.Escape;
        // Hides only the panel; Open shows it again.
        panel.gameObject.SetActive(false);
        menu.Panel = panel.gameObject;
        return menu;
    }
}
