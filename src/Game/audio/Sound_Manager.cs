namespace Kitchen;

/// <summary>Holds the menu's main audio source.</summary>
public class Sound_Manager : Behaviour
{
    public AudioSource UI_Main_Audio_Souce;
}
