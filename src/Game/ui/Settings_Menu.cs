namespace Kitchen;

/// <summary>
/// The settings panel, reached from the home menu and the pause menu: each row shows a setting and its
/// buttons change it at once.
/// </summary>
public class Settings_Menu : Behaviour
{
    public GameObject Panel;
    public Text Sensitivity_Text, InvertY_Text, Fov_Text, Music_Text, Effects_Text, Fullscreen_Text, Action_Key_Text;
    public Image Sensitivity_Bar, Fov_Bar, Music_Bar, Effects_Bar;
    /// <summary>Buttons under the panel that its keys must not reach while it is open.</summary>
    public List<Button> Covered = new();
    /// <summary>
    /// Holds just the buttons that Open itself switched off, so Close does not enable one that was
    /// already off for another reason. A second Open without a Close adds nothing, since those
    /// buttons are no longer interactable.
    /// </summary>
    readonly List<Button> _switchedOff = new();

    /// <summary>
    /// Looks at the panel's own flag, so it stays true while a parent of the open panel is hidden.
    /// </summary>
    public bool Is_Open => Panel != null && Panel.activeSelf;

    protected internal override void OnEnable() { Game_Settings.Changed += Refresh; Refresh(); }
    /// <summary>
    /// Changed is a static event and would go on holding and calling this menu after its scene has
    /// gone, so each subscription has to be paired with this removal.
    /// </summary>
    protected internal override void OnDisable() => Game_Settings.Changed -= Refresh;

    public void Open()
    {
        Click();
        if (Panel != null) Panel.SetActive(true);
        foreach (var b in Covered)
            if (b != null && b.interactable) { b.interactable = false; _switchedOff.Add(b); }
        // Build creates the value texts empty, so this fills them even if no setting has changed
        // since.
        Refresh();
    }

    public void Close()
    {
        Click();
        if (Panel != null) Panel.SetActive(false);
        foreach (var b in _switchedOff) if (b != null) b.interactable = true;
        _switchedOff.Clear();
    }

    /// <summary>
    /// The step starts from the value as read, and the setter snaps and clamps the result, so float
    /// errors do not pile up and the ends need no check here: at 3 another step up gives 3.1, which
    /// is stored as 3. The other Down and Up methods rely on their setters in the same way.
    /// </summary>
    public void Sensitivity_Down() { Click(); Game_Settings.Sensitivity -= Game_Settings.Sensitivity_Step; }
    public void Sensitivity_Up() { Click(); Game_Settings.Sensitivity += Game_Settings.Sensitivity_Step; }
    public void InvertY_Toggle() { Click(); Game_Settings.InvertY = !Game_Settings.InvertY; }
    public void Fov_Down() { Click(); Game_Settings.Field_Of_View -= Game_Settings.Fov_Step; }
    public void Fov_Up() { Click(); Game_Settings.Field_Of_View += Game_Settings.Fov_Step; }
    public void Music_Down() { Click(); Game_Settings.Music_Volume -= Game_Settings.Volume_Step; }
    public void Music_Up() { Click(); Game_Settings.Music_Volume += Game_Settings.Volume_Step; }
    public void Effects_Down() { Click(); Game_Settings.Effects_Volume -= Game_Settings.Volume_Step; }
    public void Effects_Up() { Click(); Game_Settings.Effects_Volume += Game_Settings.Volume_Step; }
    public void Fullscreen_Toggle() { Click(); Game_Settings.Fullscreen = !Game_Settings.Fullscreen; }

    /// <summary>Puts the action on the next key of the list.</summary>
    public void Action_Key_Next()
    {
        Click();
        var keys = Game_Settings.Action_Keys;
        int i = Array.IndexOf(keys, Game_Settings.Action_Key);
        // The getter returns only keys from this list, falling back to E, so i is never -1. The
        // remainder wraps the end: Enter is at index 5 of 6, and (5 + 1) % 6 gives 0, which is E
        // again.
        Game_Settings.Action_Key = keys[(i + 1) % keys.Length];
    }

    static void Click() => Item_Sound_Behaviour.Instance?.Play_Sound(All_Intrection_Sounds.click, false, true);

    void Refresh()
    {
        float s = Game_Settings.Sensitivity, fov = Game_Settings.Field_Of_View;
        // Shows one decimal at least and two at most, so 1 reads "1.0x" and 1.25 reads "1.25x";
        // the invariant culture keeps the point in every language.
        Set(Sensitivity_Text, s.ToString("0.0#", System.Globalization.CultureInfo.InvariantCulture) + "x");
        Set(InvertY_Text, Game_Settings.InvertY ? "ON" : "OFF");
        Set(Fov_Text, ((int)MathF.Round(fov)) + "°");
        Set(Music_Text, Game_Settings.Percent(Game_Settings.Music_Volume));
        Set(Effects_Text, Game_Settings.Percent(Game_Settings.Effects_Volume));
        Set(Fullscreen_Text, Game_Settings.Fullscreen ? "ON" : "OFF");
        Set(Action_Key_Text, Game_Settings.Key_Label(Game_Settings.Action_Key));
        // Maps the range to 0..1, so the default of 1 fills (1 - 0.2) / 2.8, about 0.29. A stored
        // sensitivity may be read up to 20, beyond the range of the buttons, and Fill's clamp then
        // shows a full bar.
        Fill(Sensitivity_Bar, (s - Game_Settings.Min_Sensitivity) / (Game_Settings.Max_Sensitivity - Game_Settings.Min_Sensitivity));
        Fill(Fov_Bar, (fov - Game_Settings.Min_Fov) / (Game_Settings.Max_Fov - Game_Settings.Min_Fov));
        Fill(Music_Bar, Game_Settings.Music_Volume);
        Fill(Effects_Bar, Game_Settings.Effects_Volume);
    }

    /// <summary>
    /// Skipping nulls lets Refresh run on a menu whose rows are not built yet, as when it is
    /// enabled while Build is still adding parts.
    /// </summary>
    static void Set(Text t, string s) { if (t != null) t.text = s; }
    static void Fill(Image i, float v) { if (i != null) i.fillAmount = Mathf.Clamp01(v); }

    // ------------------------------------------------------------------ the panel

    static readonly Color Card = new(0.08f, 0.13f, 0.22f, 0.96f), Row = new(1, 1, 1, 0.07f), Gold = Color.Hex("#FFC83D"),
        Green = Color.Hex("#2A9D8F"), Blue = Color.Hex("#457B9D");
    /// <summary>
    /// Here y runs downwards, 0 at the top edge and 1 at the bottom, so a negative y offset from
    /// Bottom moves a control up into the card.
    /// </summary>
    static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0), Center = new(0.5f, 0.5f), Left = new(0, 0.5f),
        Right = new(1, 0.5f), Bottom = new(0.5f, 1);

    /// <summary>Builds the (hidden) settings panel on a canvas and returns its controller.</summary>
    public static Settings_Menu Build(Transform canvasRoot)
    {
        var holder = SceneKit.Empty("Settings", canvasRoot);
        SceneKit.Rect(holder).Fill();
        var menu = holder.AddComponent<Settings_Menu>();
        var panel = SceneKit.Screen("Settings_Panel", holder.transform, new Color(0, 0, 0, 0.72f));
        panel.gameObject.AddComponent<Button>().targetGraphic = panel;   // clicks beside the card do not reach what is under it
        var card = SceneKit.Panel("Card", panel.transform, Center, Vector2.zero, new Vector2(820, 660), Card, 24f);
        var title = SceneKit.Text("Title", card.transform, "SETTINGS", Top, new Vector2(0, 16), new Vector2(760, 64), 46, Gold, bold: true);
        title.outline = new Color(0, 0, 0, 0.6f);
        float y = 90;
        Text Row_Of(string name, string caption, string down, string up, out Image bar, bool withBar)
        {
            var row = SceneKit.Panel(name, card.transform, Top, new Vector2(0, y), new Vector2(760, 62), Row, 12f);
            row.raycastTarget = false;
            SceneKit.Text("Caption", row.transform, caption, Left, new Vector2(20, 0), new Vector2(300, 56), 28, Color.white, TextAnchor.MiddleLeft, true);
            bar = null;
            if (withBar)
            {
                var back = SceneKit.Panel("Bar_BG", row.transform, Left, new Vector2(300, 0), new Vector2(200, 14), new Color(1, 1, 1, 0.18f), 7f);
                back.raycastTarget = false;
                bar = SceneKit.Panel("Bar", back.transform, TopLeft, Vector2.zero, new Vector2(200, 14), Gold, 7f);
                bar.rect.Fill(); bar.type = ImageType.Filled; bar.raycastTarget = false;
            }
            var value = SceneKit.Text("Value", row.transform, "", Left, new Vector2(512, 0), new Vector2(104, 56), 28, Gold, TextAnchor.MiddleCenter, true);
            if (down != null)
            {
                var minus = SceneKit.Button(name + "_Down", row.transform, "-", Right, new Vector2(-82, 0), new Vector2(56, 48), Blue, 34);
                minus.onClick.Bind(menu, down);
                var plus = SceneKit.Button(name + "_Up", row.transform, "+", Right, new Vector2(-16, 0), new Vector2(56, 48), Blue, 34);
                plus.onClick.Bind(menu, up);
            }
            else
            {
                var toggle = SceneKit.Button(name + "_Change", row.transform, "CHANGE", Right, new Vector2(-16, 0), new Vector2(122, 48), Blue, 24);
                toggle.onClick.Bind(menu, up);
            }
            y += 66;
            return value;
        }
        menu.Sensitivity_Text = Row_Of("Sensitivity", "Mouse sensitivity", "Sensitivity_Down", "Sensitivity_Up", out menu.Sensitivity_Bar, true);
        menu.InvertY_Text = Row_Of("Invert_Y", "Invert Y", null, "InvertY_Toggle", out _, false);
        menu.Fov_Text = Row_Of("Field_Of_View", "Field of view", "Fov_Down", "Fov_Up", out menu.Fov_Bar, true);
        menu.Music_Text = Row_Of("Music", "Music volume", "Music_Down", "Music_Up", out menu.Music_Bar, true);
        menu.Effects_Text = Row_Of("Effects", "Effects volume", "Effects_Down", "Effects_Up", out menu.Effects_Bar, true);
        menu.Fullscreen_Text = Row_Of("Fullscreen", "Fullscreen", null, "Fullscreen_Toggle", out _, false);
        menu.Action_Key_Text = Row_Of("Action_Key", "Action key", null, "Action_Key_Next", out _, false);
        var done = SceneKit.Button("Done", card.transform, "DONE  [Esc]", Bottom, new Vector2(0, -20), new Vector2(280, 60), Green, 28);
        done.onClick.Bind(menu, "Close");
        done.shortcut = KeyCode.Escape;
        // The comfort page, over this one.
        var comfort = Comfort_Menu.Build(holder.transform);
        SceneKit.Button("Comfort", card.transform, "COMFORT", new Vector2(0, 1), new Vector2(30, -20), new Vector2(200, 60), Blue, 26).onClick.Bind(comfort, "Open");
        panel.gameObject.SetActive(false);
        menu.Panel = panel.gameObject;
        return menu;
    }
}
