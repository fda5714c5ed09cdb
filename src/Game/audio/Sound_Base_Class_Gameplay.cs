namespace Kitchen;

/// <summary>Authored source and clip list for gameplay sounds.</summary>
public class Sound_Base_Class_Gameplay
{
    public AudioSource Item_Audio_Source;
    public List<All_Audio_Clips_Gameplay> my_clips = new();
}
