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
