using System.Globalization;
using System.Text.RegularExpressions;

namespace Kitchen;

/// <summary>
/// The player's settings: mouse sensitivity, invert Y, field of view, music and effects volume, fullscreen
/// and the action key. Kept in the preference store; a change is applied at once (here, or by the window
/// through <see cref="Changed"/>). A stored value that is not usable reads as the default.
/// </summary>
public static class Game_Settings
{
    public const float Default_Sensitivity = 1f, Min_Sensitivity = 0.2f, Max_Sensitivity = 3f, Sensitivity_Step = 0.1f;
    public const float Default_Fov = 62f, Min_Fov = 50f, Max_Fov = 90f, Fov_Step = 2f;
    public const float Volume_Step = 0.1f;
    /// <summary>
    /// The keys the action may be put on (the movement keys, Esc and Tab have their own jobs, and Q declines on
    /// the panels that offer a "no thanks"). A stored key not in the list reads as E.
    /// </summary>
    public static readonly KeyCode[] Action_Keys = { KeyCode.E, KeyCode.F, KeyCode.R, KeyCode.Space, KeyCode.Enter };

    /// <summary>Raised after any setting changed (and after <see cref="Apply"/>).</summary>
    public static event Action Changed;

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    static float Read(string key, float def, float min, float max)
    {
        if (!Prefs.HasKey(key)) return def;
        float v = Prefs.GetFloat(key, def);
        return float.IsFinite(v) && v >= min && v <= max ? v : def;
    }

    static float Snap(float v, float step) => MathF.Round(v / step) * step;

    public static float Sensitivity
    {
        get => Read(PrefKeys.Mouse_Sensitivity, Default_Sensitivity, 0.05f, 20f);
        set => Set(PrefKeys.Mouse_Sensitivity, Math.Clamp(Snap(value, 0.05f), Min_Sensitivity, Max_Sensitivity));
    }

    public static bool InvertY
    {
        get => Prefs.GetInt(PrefKeys.Mouse_InvertY) != 0;
        set { Prefs.SetInt(PrefKeys.Mouse_InvertY, value ? 1 : 0); Apply(); }
    }

    public static float Field_Of_View
    {
        get => Read(PrefKeys.Field_Of_View, Default_Fov, Min_Fov, Max_Fov);
        set => Set(PrefKeys.Field_Of_View, Math.Clamp(Snap(value, 1f), Min_Fov, Max_Fov));
    }

    public static float Music_Volume
    {
        get => Read(PrefKeys.Music_Volume, 1f, 0f, 1f);
        set => Set(PrefKeys.Music_Volume, Math.Clamp(Snap(value, 0.05f), 0f, 1f));
    }

    public static float Effects_Volume
    {
        get => Read(PrefKeys.Effects_Volume, 1f, 0f, 1f);
        set => Set(PrefKeys.Effects_Volume, Math.Clamp(Snap(value, 0.05f), 0f, 1f));
    }

    public static bool Fullscreen
    {
        get => Prefs.GetInt(PrefKeys.Fullscreen) != 0;
        set { if (value == Fullscreen && Prefs.HasKey(PrefKeys.Fullscreen)) return; Prefs.SetInt(PrefKeys.Fullscreen, value ? 1 : 0); Apply(); }
    }

    public static KeyCode Action_Key
    {
        get
        {
            var s = Prefs.GetString(PrefKeys.Action_Key, "");
            return Enum.TryParse<KeyCode>(s, out var k) && Array.IndexOf(Action_Keys, k) >= 0 ? k : KeyCode.E;
        }
        set
        {
            var k = Array.IndexOf(Action_Keys, value) >= 0 ? value : KeyCode.E;
            Prefs.SetString(PrefKeys.Action_Key, k.ToString());
            Apply();
        }
    }

    static string _prefix;
    static KeyCode _prefixFor;

    /// <summary>The action key as the crosshair's labels start ("E  "), built once per key.</summary>
    public static string Key_Prefix
    {
        get
        {
            var k = Action_Key;
            if (_prefix == null || k != _prefixFor) { _prefixFor = k; _prefix = Key_Label(k) + "  "; }
            return _prefix;
        }
    }

    /// <summary>How the action key is written on buttons and hints.</summary>
    public static string Key_Label(KeyCode k) => k switch { KeyCode.Enter => "ENTER", KeyCode.Space => "SPACE", _ => k.ToString().ToUpperInvariant() };

    static void Set(string key, float value) { Prefs.SetFloat(key, value); Apply(); }

    /// <summary>Applies what the game applies itself (the volumes) and tells the rest.</summary>
    public static void Apply()
    {
        AudioMixer.SetVolume(AudioGroup.Music, Music_Volume);
        AudioMixer.SetVolume(AudioGroup.Effects, Effects_Volume);
        Comfort_Settings.Apply();
        Changed?.Invoke();
    }

    // ------------------------------------------------------------------ key hints

    static readonly Regex Bracketed = new(@"\[(E|F|Q|R|SPACE|ENTER)\]", RegexOptions.CultureInvariant);
    static readonly Regex Press = new(@"\b(press|Press) (E|F|Q|R|SPACE|ENTER)\b", RegexOptions.CultureInvariant);

    /// <summary>A hint text with the action key written as it is now ("PICK  [E]" becomes "PICK  [F]").</summary>
    public static string With_Action_Key(string text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        string label = Key_Label(Action_Key);
        text = Bracketed.Replace(text, "[" + label + "]");
        return Press.Replace(text, m => m.Groups[1].Value + " " + label);
    }

    /// <summary>Rewrites the action key in every text under <paramref name="root"/>.</summary>
    public static void Relabel(Transform root)
    {
        if (root == null) return;
        foreach (var t in root.GetComponentsInChildren<Text>(true))
        {
            var s = With_Action_Key(t.text);
            if (!ReferenceEquals(s, t.text) && s != t.text) t.text = s;
        }
    }

    public static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(Inv) + " %";
}

/// <summary>Keeps the texts of its canvas in step with the action key.</summary>
public class Key_Hints : Behaviour
{
    protected internal override void OnEnable() { Game_Settings.Changed += Refresh; Refresh(); }
    protected internal override void OnDisable() => Game_Settings.Changed -= Refresh;
    void Refresh() => Game_Settings.Relabel(transform);
}

/// <summary>Gives its camera the field of view of the settings, now and whenever it changes.</summary>
public class Camera_Settings : Behaviour
{
    protected internal override void OnEnable() { Game_Settings.Changed += Refresh; Game_Settings.Apply(); }
    protected internal override void OnDisable() => Game_Settings.Changed -= Refresh;
    void Refresh()
    {
        var cam = GetComponent<Camera>();
        if (cam != null) cam.fieldOfView = Game_Settings.Field_Of_View;
    }
}
