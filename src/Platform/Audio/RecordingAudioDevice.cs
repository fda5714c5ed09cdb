namespace Engine;

/// <summary>
/// A silent device that records what was asked of it: every start, stop, volume change and pause. Voices
/// end by their clip lengths in real time, as on the silent device. Tests put it in <see cref="Audio.Device"/>.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed class Voice
    {
        public int Id;
        public AudioClip Clip;
        public float Volume;
        public bool Loop;
        public bool Stopped;
        public override string ToString() => $"{Clip?.name} #{Id}{(Loop ? " loop" : "")} vol {Volume:0.##}{(Stopped ? " stopped" : "")}";
    }

    readonly SilentAudioDevice _timing = new();
    readonly Dictionary<int, Voice> _voices = new();
    public readonly List<Voice> Started = new();
    public readonly List<string> Log = new();
    public bool Paused { get; private set; }
    public int Updates { get; private set; }

    public int Start(AudioClip clip, float volume, bool loop)
    {
        int id = _timing.Start(clip, volume, loop);
        var v = new Voice { Id = id, Clip = clip, Volume = volume, Loop = loop };
        _voices[id] = v;
        Started.Add(v);
        Log.Add($"start {clip?.name}{(loop ? " loop" : "")}");
        return id;
    }

    public void Stop(int voice)
    {
        _timing.Stop(voice);
        if (_voices.TryGetValue(voice, out var v) && !v.Stopped) { v.Stopped = true; Log.Add($"stop {v.Clip?.name}"); }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) { v.Volume = volume; Log.Add($"volume {v.Clip?.name} {volume:0.##}"); }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Stopped && _timing.IsPlaying(voice);

    public void SetPaused(bool paused) { Paused = paused; _timing.SetPaused(paused); Log.Add(paused ? "pause" : "resume"); }

    public void Update() { Updates++; _timing.Update(); }

    /// <summary>Voices sounding now.</summary>
    public IReadOnlyList<Voice> Playing => Started.Where(v => IsPlaying(v.Id)).ToArray();
}
