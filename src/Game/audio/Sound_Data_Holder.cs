namespace Kitchen;

/// <summary>One interaction sound: which sound it is and its clip.</summary>
public class Sound_Data_Holder
{
    public All_Intrection_Sounds Audio_Type;
    public AudioClip Audio_Clip;
    public Sound_Data_Holder() { }
    public Sound_Data_Holder(All_Intrection_Sounds type, AudioClip clip) { Audio_Type = type; Audio_Clip = clip; }
}
