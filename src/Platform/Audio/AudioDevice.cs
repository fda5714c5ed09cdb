namespace Engine;

/// <summary>A sound made by code: mono samples in [-1, 1] at a sample rate.</summary>
public sealed class AudioClip : EngineObject
{
    public readonly float[] samples;
    public readonly int frequency;
    public AudioClip(string name, float[] samples, int frequency = 22050) { this.name = name; this.samples = samples; this.frequency = frequency; }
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
    /// <summary>Called once a frame.</summary>
    void Update();
}

/// <summary>Plays nothing, but keeps track of voices by their clip lengths so game logic sees sounds end.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    readonly Dictionary<int, (AudioClip clip, bool loop, float endsAt)> _voices = new();
    int _next = 1;
    public readonly List<string> Started = new();
    public int Start(AudioClip clip, float volume, bool loop)
    {
        int id = _next++;
        _voices[id] = (clip, loop, Time.unscaledTime + (clip?.length ?? 0f));
        Started.Add(clip?.name);
        return id;
    }
    public void Stop(int voice) => _voices.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.loop || Time.unscaledTime < v.endsAt);
    public void SetPaused(bool paused) { }
    public void Update() { }
}

public static class Audio
{
    public static IAudioDevice Device { get; set; } = new SilentAudioDevice();
}
