namespace Kitchen;

/// <summary>One menu sound and its clip.</summary>
public class All_Audio_Clips_UI
{
    public All_UI_Sounds _sound;
    public AudioClip _Clip;
    public All_Audio_Clips_UI() { }
    public All_Audio_Clips_UI(All_UI_Sounds sound, AudioClip clip) { _sound = sound; _Clip = clip; }
}
