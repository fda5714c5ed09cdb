namespace Engine;

/// <summary>A component whose authored content the scene checker asks for problems (marker bindings and the like).</summary>
public interface ISceneChecked
{
    void CollectProblems(string where, List<string> problems);
}

/// <summary>
/// Plays an authored clip on its object. It starts the clip whenever it becomes active (showing the object
/// again restarts the clip and its markers), advances in scaled game time (or real time), and stops at the
/// clip's end unless the clip loops.
/// </summary>
public sealed class Animation : Behaviour, ISceneChecked
{
    public AnimationClip clip;
    /// <summary>More clips this player can play by name (the default <see cref="clip"/> need not be listed).</summary>
    public List<AnimationClip> clips = new();
    public bool playAutomatically = true;
    public float speed = 1f;
    /// <summary>Advance in real time, so the clip also runs while the game is paused.</summary>
    public bool useUnscaledTime;
    /// <summary>Fired when a non-looping clip has played to its end.</summary>
    public readonly ScriptEvent onFinished = new();

    ClipPlayback _playback = new();
    bool _playing;

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _playback = new ClipPlayback();
        _playing = false;
    }

    public bool isPlaying => _playing && isActiveAndEnabled;
    /// <summary>The clip being played (or last played).</summary>
    public AnimationClip currentClip => _playback.Clip ?? clip;
    /// <summary>Seconds into the current clip.</summary>
    public float time => _playback.Time;
    public float normalizedTime => currentClip == null || currentClip.length <= 0f ? 1f : _playback.Time / currentClip.length;

    protected internal override void OnEnable()
    {
        if (playAutomatically && clip != null) Play();
    }

    protected internal override void OnDisable()
    {
        _playing = false;
        _playback.Stop();
    }

    /// <summary>Plays the default clip from its start (its markers fire again).</summary>
    public bool Play() => Play(clip);

    /// <summary>Plays a clip of this player by name from its start.</summary>
    public bool Play(string clipName)
    {
        var c = clip != null && clip.name == clipName ? clip : clips.Find(x => x != null && x.name == clipName);
        if (c == null) { Debug.LogWarning($"{name}: no animation clip named \"{clipName}\""); return false; }
        return Play(c);
    }

    public bool Play(AnimationClip c)
    {
        if (c == null) return false;
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning($"{name}: cannot play clip \"{c.name}\" while the object or the player is inactive");
            return false;
        }
        _playing = true;
        _playback.Start(c, gameObject);
        return true;
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop()
    {
        _playing = false;
        _playback.Stop();
    }

    /// <summary>Moves the playback on by a time step now (tests and scripted cut scenes); markers fire as usual.</summary>
    public void Advance(float seconds) => Step(seconds);

    protected internal override void Update() => Step((useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed);

    void Step(float dt)
    {
        if (!_playing) return;
        bool ended = _playback.Advance(gameObject, dt);
        if (ended)
        {
            _playing = false;
            onFinished.Invoke();
        }
    }

    public void CollectProblems(string where, List<string> problems)
    {
        var seen = new HashSet<AnimationClip>();
        foreach (var c in clips.Prepend(clip))
            if (c != null && seen.Add(c)) c.CollectProblems(gameObject, where, problems);
    }
}
