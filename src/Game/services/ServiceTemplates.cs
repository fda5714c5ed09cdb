namespace Kitchen;

/// <summary>
/// The stored templates the process-wide singletons are made from when a scene has none: "Ads_Mediator"
/// (the mediator with its consent step and the sound-effect player with every interaction sound) and
/// "BG_Music_Manager" (the music player with its clips). A scene or host may register its own first.
/// </summary>
public static class ServiceTemplates
{
    public static void EnsureRegistered()
    {
        if (!Resources.Has(Ads_Mediator.TemplateName)) Resources.Register(Ads_Mediator.TemplateName, BuildMediator);
        if (!Resources.Has(BG_Music_Manager.TemplateName)) Resources.Register(BG_Music_Manager.TemplateName, BuildMusic);
    }

    /// <summary>
    /// The accessor rule of the process-wide singletons once no instance is registered: a live one in the
    /// loaded scenes, else the one a copy of the stored template carries, else <paramref name="bare"/> on a
    /// new object. Made objects bear the template's name.
    /// </summary>
    public static T FindOrMake<T>(string templateName, Func<T, bool> live, Func<GameObject, T> bare) where T : Behaviour
    {
        var found = EngineObject.FindObjectsOfType<T>().Find(x => live(x));
        if (found != null) return found;
        EnsureRegistered();
        var template = Resources.Load(templateName);
        var go = template != null ? EngineObject.Instantiate(template) : null;
        found = go != null ? go.GetComponent<T>() : null;
        if (found == null || !live(found))
        {
            // No template, or its copy is removing itself as a duplicate of something else it carries.
            go = new GameObject(templateName);
            found = bare(go);
        }
        go.name = templateName;
        return found;
    }

    static void BuildMediator(GameObject go)
    {
        go.AddComponent<ConsentController>();
        go.AddComponent<Ads_Mediator>();
        var src = go.AddComponent<AudioSource>();
        src.playOnAwake = false;
        var sfx = go.AddComponent<Item_Sound_Behaviour>();
        sfx._Source = src;
        sfx.All_Sounds = GameSounds.AllInteractionSounds();
    }

    static void BuildMusic(GameObject go)
    {
        var src = go.AddComponent<AudioSource>();
        src.playOnAwake = true;
        src.loop = true;
        var m = go.AddComponent<BG_Music_Manager>();
        m.Bg_clips = GameSounds.MusicClips();
    }
}
