/*
 * Plays menu taps as one-shots, on the source Start prepares or on one the caller passes; both
 * public methods end in Play_On.
 */
namespace Kitchen;

/// <summary>Plays button taps in the menus.</summary>
public class UI_Sound_Behaviour : Behaviour
{
    public All_UI_Sounds Current_Clip;
    public Sound_Base_Class_UI UI_SoundBase_Class = new();

    protected internal override void Start()
    {
        UI_SoundBase_Class ??= new Sound_Base_Class_UI();
        var src = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        src.playOnAwake = false;
        UI_SoundBase_Class.Item_Audio_Source = src;
        // Authored clips are kept; an empty list is filled in enum value order, a null clip still
        // taking its slot, so index 1 stays TapFalse_Audio.
        if (UI_SoundBase_Class.UI_clips.Count == 0) UI_SoundBase_Class.UI_clips = GameSounds.UIClips();
    }

    public void Play_Sound(All_UI_Sounds Set_this_clip)
    {
        Current_Clip = Set_this_clip;
        // Until Start has run, the source is null unless set elsewhere, and the tap is silently
        // dropped.
        Play_On(UI_SoundBase_Class?.Item_Audio_Source, Set_this_clip);
    }

    public void Play_Sound_External_Audio_Source(AudioSource this_Source, All_UI_Sounds Set_this_clip) => Play_On(this_Source, Set_this_clip);

    void Play_On(AudioSource src, All_UI_Sounds s)
    {
        var clips = UI_SoundBase_Class?.UI_clips;
        int i = (int)s;
        // The entry is picked by its place in the list.
        if (src == null || clips == null || i < 0 || i >= clips.Count || clips[i]?._Clip == null) return;
        if (src.isActiveAndEnabled) src.PlayOneShot(clips[i]._Clip);
    }
}
