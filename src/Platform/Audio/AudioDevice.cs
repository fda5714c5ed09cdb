namespace Engine;

/// <summary>A sound made by code: mono samples in [-1, 1] at a sample rate.</summary>
public sealed class AudioClip : EngineObject
{
    public readonly int frequency;
    readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int frequency = 22050)
    {
        this.name = name; this.frequency = frequency;
        _samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip whose samples are made on first use (by any thread, once), so making sounds waits until they are needed.</summary>
    public AudioClip(string name, Func<float[]> make, int frequency = 22050)
    {
        this.name = name; this.frequency = frequency;
        _samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public float[] samples => _samples.Value;
    /// <summary>Whether the samples are made already.</summary>
    public bool isReady => _samples.IsValueCreated;
    public float length => frequency == 0 ? 0f : (float)samples.Length / frequency;
}

/// <summary>The sound device. The window host supplies a real one; headless runs use the silent recorder.</summary>
public interface IAudioDevice
{
    /// <summary>Starts playing a clip on a new voice and returns the voice's handle.</summary>
    int Start(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Pauses or resumes every voice (the global listener pause).</summary>
    void SetPaused(bool paused);
    /// <summary>Called once a frame (by the engine, at the end of the frame).</summary>
    void Update();
}

/// <summary>
/// Plays nothing, but keeps track of voices by their clip lengths so game logic sees sounds end. A paused
/// device holds its voices where they are.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    // Remaining seconds of each voice, counted down in real time while not paused.
    readonly Dictionary<int, (AudioClip clip, bool loop, float left)> _voices = new();
    int _next = 1;
    bool _paused;
    float _lastTime = float.NaN;
    readonly List<int> _ids = new();
    public readonly List<string> Started = new();
    public int Start(AudioClip clip, float volume, bool loop)
    {
        Catch();
        int id = _next++;
        // A loop never runs out, so its length (and its samples) are not needed yet.
        _voices[id] = (clip, loop, loop ? 0f : clip?.length ?? 0f);
        Started.Add(clip?.name);
        return id;
    }
    public void Stop(int voice) => _voices.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice)
    {
        Catch();
        return _voices.TryGetValue(voice, out var v) && (v.loop || v.left > 0f);
    }
    public void SetPaused(bool paused) { Catch(); _paused = paused; }
    public void Update() => Catch();

    // Brings the voices up to the present real time.
    void Catch()
    {
        float now = Time.unscaledTime;
        float dt = float.IsNaN(_lastTime) || now < _lastTime ? 0f : now - _lastTime;
        _lastTime = now;
        if (_paused || dt <= 0f || _voices.Count == 0) return;
        // The handles are copied to a list kept between frames, so counting down allocates nothing.
        _ids.Clear();
        foreach (var id in _voices.Keys) _ids.Add(id);
        foreach (var id in _ids)
        {
            var v = _voices[id];
            if (v.loop) continue;
            v.left -= dt;
            if (v.left <= 0f) _voices.Remove(id); else _voices[id] = v;
        }
    }
}

public static class Audio
{
    static IAudioDevice _device = new SilentAudioDevice();
    static bool _hooked;

    /// <summary>The device sounds go to. Replacing it forgets the voices of the old one.</summary>
    public static IAudioDevice Device
    {
        get => _device;
        set
        {
            _device = value ?? new SilentAudioDevice();
            EnsureHooked();
            if (AudioListener.pause)
            {
                try { _device.SetPaused(true); } catch (Exception ex) { Debug.LogWarning($"Sound device could not pause: {ex.Message}"); }
            }
        }
    }

    /// <summary>
    /// Replaces the device and carries on what the sources were playing: each source's own clip that was
    /// still sounding (music, a loop) starts again on the new device; one-shots stay behind.
    /// </summary>
    public static void HandOver(IAudioDevice device)
    {
        var old = _device;
        Device = device;
        AudioSource.MoveToDevice(old);
    }

    /// <summary>Calls the device's per-frame update at the end of every frame.</summary>
    internal static void EnsureHooked()
    {
        if (_hooked) return;
        _hooked = true;
        Runtime.EndOfFrameHooks += FrameEnd;
    }

    static void FrameEnd()
    {
        try { _device.Update(); }
        catch (Exception ex) { Debug.LogException(ex); }
    }

    /// <summary>A fresh silent device, no pause, full volume, no live sources.</summary>
    internal static void ResetForTests()
    {
        _device = new SilentAudioDevice();
        AudioListener.ResetForTests();
        AudioSource.ResetAll();
    }
}
