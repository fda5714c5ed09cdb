namespace Kitchen;

/// <summary>Menu sounds; the value is the index into the UI clip list.</summary>
public enum All_UI_Sounds
{
    Tap_Audio = 0,
    TapFalse_Audio = 1,
}
