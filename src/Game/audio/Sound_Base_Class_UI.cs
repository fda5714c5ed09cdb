namespace Kitchen;

/// <summary>The menu sound player's source and clip list.</summary>
public class Sound_Base_Class_UI
{
    public AudioSource Item_Audio_Source;
    public List<All_Audio_Clips_UI> UI_clips = new();
    public bool Do_Loop;
}
