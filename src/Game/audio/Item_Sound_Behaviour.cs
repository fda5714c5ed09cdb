namespace Kitchen;

/// <summary>The kitchen's sound-effect player: any part of the game asks it for an interaction sound by name.</summary>
public class Item_Sound_Behaviour : Behaviour
{
    static Item_Sound_Behaviour _Instance;
    public static bool instantiated;
    public bool destroying;
    public static bool IsPersistent = false;
    public AudioSource _Source;
    public List<Sound_Data_Holder> All_Sounds = new();

    /// <summary>The scene's player: the registered one, else one found in the scene, else the one of the stored mediator template.</summary>
    public static Item_Sound_Behaviour Instance
    {
        get
        {
            if (_Instance != null && !_Instance.destroying) return _Instance;
            instantiated = false;
            var found = FindObjectsOfType<Item_Sound_Behaviour>().Find(x => !x.destroying);
            var mediator = Ads_Mediator.Ads_Mediator_instance;
            if (found == null && mediator != null && !mediator.destroying)
            {
                // The mediator is already there: its object carries the player (a second copy of its template would remove itself).
                found = mediator.GetComponent<Item_Sound_Behaviour>() ?? mediator.gameObject.AddComponent<Item_Sound_Behaviour>();
            }
            found ??= ServiceTemplates.FindOrMake(Ads_Mediator.TemplateName, x => !x.destroying, go => go.AddComponent<Item_Sound_Behaviour>());
            if (_Instance == null || _Instance.destroying) _Instance = found;
            instantiated = _Instance != null;
            return _Instance;
        }
    }

    protected internal override void Awake()
    {
        if (_Instance != null && !ReferenceEquals(_Instance, this) && !_Instance.destroying)
        {
            destroying = true;
            // On the mediator's object only this component goes; the object is the mediator's to keep or remove.
            if (GetComponent<Ads_Mediator>() != null) Destroy(this);
            else Destroy(gameObject);
            return;
        }
        _Instance = this;
        instantiated = true;
        if (_Source == null) _Source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        _Source.playOnAwake = false;
        if (All_Sounds.Count == 0) All_Sounds = GameSounds.AllInteractionSounds();
        if (IsPersistent) DontDestroyOnLoad(gameObject);
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(_Instance, this)) { _Instance = null; instantiated = false; }
    }

    /// <summary>Plays an interaction sound: once over what plays, or as the source's (looping) clip; <c>None</c> stops the source.</summary>
    public void Play_Sound(All_Intrection_Sounds Set_this_clip, bool Can_loop, bool One_Shoot)
    {
        if (_Source == null) return;
        if (Set_this_clip == All_Intrection_Sounds.None) _Source.Stop();
        foreach (var s in All_Sounds)
        {
            if (s == null || s.Audio_Type != Set_this_clip || s.Audio_Clip == null) continue;
            if (!_Source.isActiveAndEnabled) return;
            if (One_Shoot) _Source.PlayOneShot(s.Audio_Clip);
            else
            {
                _Source.loop = Can_loop;
                _Source.clip = s.Audio_Clip;
                _Source.Play();
            }
        }
    }
}
