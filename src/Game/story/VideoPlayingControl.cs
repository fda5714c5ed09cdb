namespace Kitchen;

/// <summary>
/// The intro video of the first visits: prepares the clip, plays it (menu music off), offers Skip after
/// 3 seconds, and at the end or on Skip counts the viewing and hands over to the loading screen, once.
/// </summary>
public class VideoPlayingControl : Behaviour
{
    /// <summary>Seconds of playback before the Skip button shows.</summary>
    public const float Skip_After = 3f;
    /// <summary>Progress past which the clip counts as played to its end.</summary>
    public const float End_Progress = 0.97f;

    public GameObject video_Panel;
    public GameObject Video_Skip_Button;
    public VideoPlayer VP;
    public float Video_Progress;
    public bool Is_Video_ready;
    public float Is_scene_ready;
    public UI_Handler_MainMenu _UI_Handler_MainMenu;
    public Routine _VideoRoutine;

    /// <summary>The video has ended or been skipped (it ends only once).</summary>
    public bool Has_Ended { get; private set; }
    /// <summary>Raised once when the video ends or is skipped.</summary>
    public event Action Ended;

    Routine _prepareWatch;

    protected internal override void Start()
    {
        if (VP == null) return;
        VP.Prepare();
        _prepareWatch = StartCoroutine(WatchPrepare());
    }

    IEnumerator<object> WatchPrepare()
    {
        while (VP != null && !VP.isPrepared) yield return null;
        Is_Video_ready = VP != null;
        _prepareWatch = null;
    }

    /// <summary>Starts the video and keeps its routine; a second call while it plays changes nothing.</summary>
    public void StartVideo()
    {
        if (Has_Ended || _VideoRoutine != null) return;
        _VideoRoutine = StartCoroutine(PlayVideo());
    }

    public IEnumerator<object> PlayVideo()
    {
        if (VP == null) { SkipVideo(); yield break; }
        if (!VP.isPrepared) VP.Prepare();
        while (!VP.isPrepared) yield return null;
        BG_Music_Manager.instance?.Update_Music(BG_All_Audio_Clips.None);
        VP.Play();
        yield return new WaitForSeconds(Skip_After);
        if (Video_Skip_Button != null) Video_Skip_Button.SetActive(true);
        while (true)
        {
            if (Video_Progress > End_Progress)
            {
                _VideoRoutine = null;
                SkipVideo();
                yield break;
            }
            Video_Progress = VP.frameCount > 0 ? Math.Max(0, VP.frame) / (float)VP.frameCount : 1f;
            yield return null;
        }
    }

    /// <summary>Holds the video (the window lost focus, say). Twice is the same as once.</summary>
    public void Pause_Video() { if (!Has_Ended && VP != null) VP.Pause(); }

    /// <summary>Carries on after a pause. Twice is the same as once; after the end it does nothing.</summary>
    public void Resume_Video() { if (!Has_Ended && VP != null && _VideoRoutine != null) VP.Play(); }

    /// <summary>The Skip button, and the end of the clip: counts the viewing and opens the loading screen, once.</summary>
    public void SkipVideo()
    {
        if (Has_Ended) return;
        Has_Ended = true;
        if (_VideoRoutine != null) { StopCoroutine(_VideoRoutine); _VideoRoutine = null; }
        if (Video_Skip_Button != null) Video_Skip_Button.SetActive(false);
        Prefs.SetInt(PrefKeys.Seen_Video_once, Prefs.GetInt(PrefKeys.Seen_Video_once) + 1);
        if (VP != null) VP.Stop();
        if (video_Panel != null) video_Panel.SetActive(false);
        Ended?.Invoke();
        _UI_Handler_MainMenu?.Start_Loading(this);
    }

    protected internal override void OnEnable() => Application.focusChanged += OnFocus;
    protected internal override void OnDisable() => Application.focusChanged -= OnFocus;

    void OnFocus(bool focused)
    {
        if (focused) Resume_Video(); else Pause_Video();
    }
}
