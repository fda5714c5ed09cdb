namespace Kitchen;

/// <summary>Background music; the value is the index into the music manager's clip list.</summary>
public enum BG_All_Audio_Clips
{
    None = 0,
    MainMenu = 1,
    Loading = 2,
    GameplayAmbiantSound = 3,
    OT_BG = 4,
}
