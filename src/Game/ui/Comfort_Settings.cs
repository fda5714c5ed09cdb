namespace Kitchen;

/// <summary>How the next thing to touch is marked.</summary>
public enum Highlight_Style
{
    /// <summary>The warm glow that pulses round the object.</summary>
    Glow = 0,
    /// <summary>A thick dark-and-white outline with a slow pulse, readable without telling colours apart.</summary>
    High_Contrast = 1,
}

/// <summary>
/// The comfort and accessibility settings: HUD text size, the highlight style, reduced camera motion and
/// whether free look is held or toggled. Kept in the preference store like the other settings; a change
/// is applied at once and raises <see cref="Game_Settings.Changed"/>. A stored value that is not one of
/// the offered ones reads as the default.
/// </summary>
public static class Comfort_Settings
{
    /// <summary>The HUD text sizes offered, in percent.</summary>
    public static readonly int[] Text_Sizes = { 100, 125, 150 };

    public static int Text_Size
    {
        get { int v = Prefs.GetInt(PrefKeys.Text_Size, 100); return Array.IndexOf(Text_Sizes, v) >= 0 ? v : 100; }
        set { Prefs.SetInt(PrefKeys.Text_Size, Array.IndexOf(Text_Sizes, value) >= 0 ? value : 100); Game_Settings.Apply(); }
    }

    /// <summary>The text size after the present one (back to the first after the last).</summary>
    public static void Next_Text_Size() => Text_Size = Text_Sizes[(Array.IndexOf(Text_Sizes, Text_Size) + 1) % Text_Sizes.Length];

    public static Highlight_Style Highlight
    {
        get => Prefs.GetInt(PrefKeys.Highlight_Style) == (int)Highlight_Style.High_Contrast ? Highlight_Style.High_Contrast : Highlight_Style.Glow;
        set { Prefs.SetInt(PrefKeys.Highlight_Style, (int)value); Game_Settings.Apply(); }
    }

    /// <summary>The game's own camera turns and opening move become cuts.</summary>
    public static bool Reduce_Motion
    {
        get => Prefs.GetInt(PrefKeys.Reduce_Motion) == 1;
        set { Prefs.SetInt(PrefKeys.Reduce_Motion, value ? 1 : 0); Game_Settings.Apply(); }
    }

    /// <summary>Free look while the right button is held (otherwise the button toggles it).</summary>
    public static bool Free_Look_Hold
    {
        get => Prefs.GetInt(PrefKeys.Free_Look_Hold) == 1;
        set { Prefs.SetInt(PrefKeys.Free_Look_Hold, value ? 1 : 0); Game_Settings.Apply(); }
    }

    /// <summary>What the engine applies itself: camera turns cut when motion is reduced.</summary>
    internal static void Apply() => CameraFollower.Cut_Turns = Reduce_Motion;

    public static string Text_Size_Label => Text_Size + " %";
    public static string Highlight_Label => Highlight == Highlight_Style.High_Contrast ? "OUTLINE" : "GLOW";
    public static string Free_Look_Label => Free_Look_Hold ? "HOLD" : "TOGGLE";
}

/// <summary>
/// Sizes the texts of its canvas by the text-size setting: each text's size is its built size times the
/// setting, and it may shrink back to its built size where its box is too small, so the layout never
/// changes and no text ends up smaller than at 100 %.
/// </summary>
public class Text_Size_Applier : Behaviour
{
    readonly Dictionary<Text, (int size, int min)> _built = new();
    readonly List<Text> _gone = new();
    int _applied = 100;

    bool _sized;

    // The texts are taken at their built sizes once the whole scene is built (its first frame).
    protected internal override void Start() { _sized = true; Refresh(); }
    protected internal override void OnEnable() { Game_Settings.Changed += Refresh; if (_sized) Refresh(); }
    protected internal override void OnDisable() => Game_Settings.Changed -= Refresh;

    public void Refresh()
    {
        if (!_sized) return;
        int pct = Comfort_Settings.Text_Size;
        _gone.Clear();
        foreach (var t in _built.Keys) if (t == null) _gone.Add(t);
        foreach (var t in _gone) _built.Remove(t);
        foreach (var t in GetComponentsInChildren<Text>(true))
        {
            if (!_built.TryGetValue(t, out var b))
            {
                // A text made since (a copy of a sized template) carries the present size: take it back to its built one.
                int size = (int)MathF.Round(t.fontSize * 100f / _applied);
                _built[t] = b = (size, _applied != 100 && t.minFontSize == size ? 0 : t.minFontSize);
            }
            if (pct == 100) { t.fontSize = b.size; t.minFontSize = b.min; continue; }
            t.fontSize = (int)MathF.Round(b.size * pct / 100f);
            t.minFontSize = b.min > 0 ? b.min : b.size;
        }
        _applied = pct;
    }
}
