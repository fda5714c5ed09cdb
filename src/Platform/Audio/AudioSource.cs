namespace Engine;

/// <summary>
/// Plays clips on its object. <see cref="Play"/> plays the source's clip, replacing what it played before
/// (looped or not); <see cref="PlayOneShot"/> plays a clip once over whatever plays. Switching the source
/// or its object off, or destroying it, stops all its sounds. A disabled source does not play.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip clip;
    public bool loop;
    public bool playOnAwake = true;
    /// <summary>The mixer group whose volume applies to this source.</summary>
    public AudioGroup outputGroup = AudioGroup.Effects;
    float _volume = 1f;
    bool _mute;

    int _voice;                       // the clip played by Play (0: none)
    List<(int voice, float scale)> _oneShots = new();

    static readonly List<AudioSource> _live = new();

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        _voice = 0;
        _oneShots = new();
    }

    public float volume
    {
        get => _volume;
        set { _volume = Mathf.Clamp01(value); ApplyVolume(); }
    }

    public bool mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    /// <summary>True while the source's clip or one of its one-shots is sounding (a paused listener keeps them).</summary>
    public bool isPlaying
    {
        get
        {
            if (_voice != 0 && !IsSounding(_voice)) _voice = 0;
            Prune();
            return _voice != 0 || _oneShots.Count > 0;
        }
    }

    /// <summary>Plays <see cref="clip"/> from its start, replacing the sound the source was playing.</summary>
    public void Play()
    {
        StopMain();
        if (clip == null) return;
        if (!isActiveAndEnabled) { Debug.LogWarning($"{name}: cannot play \"{clip.name}\" on a disabled audio source"); return; }
        Track();
        _voice = Dev(d => d.Start(clip, Effective(1f), loop), 0);
    }

    /// <summary>Plays a clip once on top of what plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        if (!isActiveAndEnabled) { Debug.LogWarning($"{name}: cannot play \"{oneShot.name}\" on a disabled audio source"); return; }
        Prune();
        Track();
        float scale = MathF.Max(0f, volumeScale);
        int v = Dev(d => d.Start(oneShot, Effective(scale), false), 0);
        if (v != 0) _oneShots.Add((v, scale));
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (v, _) in _oneShots) Dev(d => { d.Stop(v); return 0; }, 0);
        _oneShots.Clear();
    }

    void StopMain()
    {
        if (_voice != 0) { int v = _voice; Dev(d => { d.Stop(v); return 0; }, 0); }
        _voice = 0;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() { Stop(); _live.Remove(this); }

    float Effective(float scale) => _mute ? 0f : _volume * scale * AudioListener.volume * AudioMixer.GetVolume(outputGroup);

    void Track()
    {
        Audio.EnsureHooked();
        if (!_live.Contains(this)) _live.Add(this);
    }

    void Prune()
    {
        if (_oneShots.Count == 0) return;
        _oneShots.RemoveAll(static o => !IsSounding(o.voice));
    }

    internal void ApplyVolume()
    {
        if (_voice != 0) { int v = _voice; float vol = Effective(1f); Dev(d => { d.SetVolume(v, vol); return 0; }, 0); }
        foreach (var (v, scale) in _oneShots) { float vol = Effective(scale); Dev(d => { d.SetVolume(v, vol); return 0; }, 0); }
    }

    internal static void ApplyAllVolumes()
    {
        foreach (var s in _live.ToArray()) if (s != null) s.ApplyVolume();
    }

    internal static void ResetAll() => _live.Clear();

    /// <summary>After a device change: restarts on the current device the clips that still sounded on <paramref name="old"/>.</summary>
    internal static void MoveToDevice(IAudioDevice old)
    {
        foreach (var s in _live.ToArray())
        {
            if (s == null) continue;
            bool sounding = false;
            if (s._voice != 0)
            {
                try { sounding = old.IsPlaying(s._voice); } catch (Exception ex) { DeviceFailed(ex); }
            }
            s._voice = 0;
            s._oneShots.Clear();
            if (sounding && s.clip != null && s.isActiveAndEnabled)
            {
                var c = s.clip; bool loop = s.loop; float vol = s.Effective(1f);
                s._voice = Dev(d => d.Start(c, vol, loop), 0);
            }
        }
    }

    static bool _deviceFailed;
    // The sound device may be missing or fail; the game carries on without sound.
    static T Dev<T>(Func<IAudioDevice, T> call, T fallback)
    {
        try { return call(Audio.Device); }
        catch (Exception ex) { DeviceFailed(ex); return fallback; }
    }

    // Asked every frame by countdowns, so it goes to the device without a closure.
    static bool IsSounding(int voice)
    {
        try { return Audio.Device.IsPlaying(voice); }
        catch (Exception ex) { DeviceFailed(ex); return false; }
    }

    static void DeviceFailed(Exception ex)
    {
        if (!_deviceFailed) { _deviceFailed = true; Debug.LogWarning($"Sound device failed ({ex.Message}); carrying on without sound"); }
    }
}

/// <summary>The listener: a global pause of every sound and a master volume.</summary>
public static class AudioListener
{
    static bool _pause;
    static float _volume = 1f;

    public static bool pause
    {
        get => _pause;
        set
        {
            _pause = value;
            try { Audio.Device.SetPaused(value); }
            catch (Exception ex) { Debug.LogWarning($"Sound device could not pause: {ex.Message}"); }
        }
    }

    /// <summary>Master volume 0..1, applied on top of every source's volume.</summary>
    public static float volume
    {
        get => _volume;
        set { _volume = Mathf.Clamp01(value); AudioSource.ApplyAllVolumes(); }
    }

    internal static void ResetForTests() { _pause = false; _volume = 1f; AudioMixer.ResetForTests(); }
}
