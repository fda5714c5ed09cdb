namespace Kitchen;

/// <summary>
/// Plays one background clip at a time (menu, loading, kitchen ambience or silence) and lives for the
/// whole run, so the music carries on from the home scene into the kitchen.
/// </summary>
public class BG_Music_Manager : Behaviour
{
    public const string TemplateName = "BG_Music_Manager";
    public const float AmbienceVolume = 0.15f;

    static BG_Music_Manager _instance;
    public static bool instantiated;
    public bool destroying;
    public static bool IsPersistent = true;
    public BG_All_Audio_Clips Current_Music_State;
    public List<AudioClip> Bg_clips = new();
    public BG_Music_Manager _CurrentInstance;
    public GameObject HouseAds;

    AudioSource _source;

    /// <summary>The instance: the registered one, else one in the loaded scenes, else one made from the stored template.</summary>
    public static BG_Music_Manager instance
    {
        get
        {
            if (_instance != null && !_instance.destroying) return _instance;
            instantiated = false;
            var found = ServiceTemplates.FindOrMake(TemplateName, x => !x.destroying, go =>
            {
                go.AddComponent<AudioSource>().playOnAwake = false;
                return go.AddComponent<BG_Music_Manager>();
            });
            if (_instance == null || _instance.destroying) _instance = found;
            instantiated = _instance != null;
            return _instance;
        }
    }

    /// <summary>The instance if one exists, without making one.</summary>
    public static BG_Music_Manager Existing => _instance != null && !_instance.destroying ? _instance : null;

    public AudioSource Source => _source != null ? _source : (_source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>());

    protected internal override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this) && !_instance.destroying)
        {
            destroying = true;
            Destroy(gameObject);
            return;
        }
        _instance = this;
        instantiated = true;
        if (IsPersistent) DontDestroyOnLoad(gameObject);
        // Switching the source back on (the sound setting) resumes the current music.
        Source.playOnAwake = true;
        Source.loop = true;
        Source.outputGroup = AudioGroup.Music;
        if (Bg_clips.Count == 0) Bg_clips = GameSounds.MusicClips();
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) { _instance = null; instantiated = false; }
    }

    protected internal override void Start()
    {
        if (destroying) return;
        _CurrentInstance = this;
        Update_Music(Current_Music_State);
    }

    public void Update_Music(BG_All_Audio_Clips this_Clip)
    {
        Current_Music_State = this_Clip;
        var src = Source;
        if (this_Clip == BG_All_Audio_Clips.None) { src.Stop(); src.clip = null; return; }
        int i = (int)this_Clip;
        if (i < 0 || i >= Bg_clips.Count || Bg_clips[i] == null) return;
        if (this_Clip == BG_All_Audio_Clips.GameplayAmbiantSound) src.volume = AmbienceVolume;
        src.clip = Bg_clips[i];
        src.loop = true;
        if (src.isActiveAndEnabled) src.Play();
    }

    public void Play_one_Shot(BG_All_Audio_Clips this_Clip)
    {
        Current_Music_State = this_Clip;
        int i = (int)this_Clip;
        if (i < 0 || i >= Bg_clips.Count) return;
        Play_one_shot_by_Clip(Bg_clips[i]);
    }

    public void Play_one_shot_by_Clip(AudioClip this_Clip)
    {
        if (this_Clip == null || !Source.isActiveAndEnabled) return;
        Source.PlayOneShot(this_Clip);
    }

    public void AdjustVolume(float _volume) => Source.volume = Mathf.Clamp01(_volume);
}
