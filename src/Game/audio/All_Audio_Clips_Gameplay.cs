namespace Kitchen;

/// <summary>Authored pairing of an interaction sound and a clip.</summary>
public class All_Audio_Clips_Gameplay
{
    public All_Intrection_Sounds _sound;
    public AudioClip _Clip;
}
