using Raylib_cs;

namespace Kitchen.Desktop.Window;

/// <summary>
/// The sound device: one uploaded sound per clip, one alias of it per voice (so a clip can play on several
/// voices at once), looping by restarting, per-voice volume and a global pause.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> _voices = new();
    readonly List<int> _finished = new();
    int _next = 1;
    bool _paused;

    /// <summary>A voice; one whose clip (or its 16-bit form) is still being made waits (<see cref="waiting"/>) and starts in the first update after it is ready.</summary>
    sealed class Voice { public Sound sound; public bool loop; public AudioClip clip; public bool waiting; public float volume; }

    /// <summary>Opens the sound device; null (and one log line) when the machine has none.</summary>
    public static RaylibAudioDevice TryOpen()
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            bool ok;
            // The sound libraries below write their own complaints to stderr; keep them to our one line.
            using (NativeStderr.Silence()) { Raylib.InitAudioDevice(); ok = Raylib.IsAudioDeviceReady(); }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (ok)
            {
                // Everything the device mixes passes the limiter, so several loud sounds at once never clip.
                unsafe { Raylib.AttachAudioMixedProcessor(&LimitMix); }
                return new RaylibAudioDevice();
            }
            Debug.LogWarning("No sound device could be opened; the game carries on without sound");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.LogWarning($"No sound device could be opened ({e.Message}); the game carries on without sound");
        }
        return null;
    }

    static readonly Limiter _limiter = new();

    // Runs on the sound device's own thread for every mixed buffer (interleaved stereo floats); allocates nothing.
    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    static unsafe void LimitMix(void* data, uint frames)
    {
        if (data == null) return;
        _limiter.Process(new Span<float>(data, (int)frames * 2), 2);
    }

    // Voices being faded out over a few frames rather than cut (a cut mid-wave clicks).
    readonly List<(Sound sound, float volume)> _fading = new();
    const float Fade_Step = 0.34f;

    unsafe Sound? SoundOf(AudioClip clip)
    {
        if (clip is null || clip.frequency <= 0) return null;
        if (_clips.TryGetValue(clip, out var s)) return s;
        var pcm = clip.pcm16;
        int n = pcm.Length;
        if (n == 0) return null;
        var data = (short*)Raylib.MemAlloc((uint)(n * sizeof(short)));
        fixed (short* from = pcm) System.Buffer.MemoryCopy(from, data, (long)n * sizeof(short), (long)n * sizeof(short));
        var wave = new Wave { SampleCount = (uint)n, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = 1, Data = data };
        s = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _clips[clip] = s;
        return s;
    }

    public int Start(AudioClip clip, float volume, bool loop)
    {
        int id = _next++;
        if (clip is not null && !clip.isPcmReady && !_clips.ContainsKey(clip))
        {
            _voices[id] = new Voice { loop = loop, clip = clip, waiting = true, volume = volume };
            clip.PrepareInBackground();
            return id;
        }
        var baseSound = SoundOf(clip);
        if (baseSound is not Sound b) return id; // nothing to play; the handle reads as finished
        var alias = Raylib.LoadSoundAlias(b);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        if (_paused) Raylib.PauseSound(alias);
        _voices[id] = new Voice { sound = alias, loop = loop, clip = clip, volume = volume };
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v) || v.waiting) return;
        if (Raylib.IsSoundPlaying(v.sound) && !_paused) { _fading.Add((v.sound, Math.Clamp(v.volume, 0f, 1f))); return; }
        Raylib.StopSound(v.sound);
        Raylib.UnloadSoundAlias(v.sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.volume = volume;
        if (!v.waiting) Raylib.SetSoundVolume(v.sound, Math.Clamp(volume, 0f, 1f));
    }

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        return v.loop || v.waiting || _paused || Raylib.IsSoundPlaying(v.sound);
    }

    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        foreach (var v in _voices.Values)
        {
            if (v.waiting) continue;
            if (paused) Raylib.PauseSound(v.sound);
            else Raylib.ResumeSound(v.sound);
        }
    }

    public void Update()
    {
        if (_paused) return;
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var (sound, volume) = _fading[i];
            volume -= Fade_Step;
            if (volume <= 0f || !Raylib.IsSoundPlaying(sound))
            {
                Raylib.StopSound(sound);
                Raylib.UnloadSoundAlias(sound);
                _fading.RemoveAt(i);
                continue;
            }
            Raylib.SetSoundVolume(sound, volume);
            _fading[i] = (sound, volume);
        }
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.waiting)
            {
                if (!v.clip.isPcmReady) continue;
                // Made at last (its PCM too, on the worker): upload it and start.
                if (SoundOf(v.clip) is not Sound b) { _finished.Add(id); continue; }
                v.sound = Raylib.LoadSoundAlias(b);
                v.waiting = false;
                Raylib.SetSoundVolume(v.sound, Math.Clamp(v.volume, 0f, 1f));
                Raylib.PlaySound(v.sound);
                continue;
            }
            if (Raylib.IsSoundPlaying(v.sound)) continue;
            if (v.loop) Raylib.PlaySound(v.sound);
            else _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
    }

    public void Close()
    {
        foreach (var (sound, _) in _fading) { Raylib.StopSound(sound); Raylib.UnloadSoundAlias(sound); }
        _fading.Clear();
        unsafe { Raylib.DetachAudioMixedProcessor(&LimitMix); }
        foreach (var v in _voices.Values) { if (v.waiting) continue; Raylib.StopSound(v.sound); Raylib.UnloadSoundAlias(v.sound); }
        _voices.Clear();
        foreach (var s in _clips.Values) Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}

/// <summary>Points the process's native stderr at /dev/null for a while (Linux and macOS).</summary>
static class NativeStderr
{
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "dup")] static extern int Dup(int fd);
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "dup2")] static extern int Dup2(int fd, int fd2);
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "close")] static extern int Close(int fd);
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "open")] static extern int Open(string path, int flags);

    sealed class Restore : IDisposable
    {
        readonly int _saved;
        public Restore(int saved) { _saved = saved; }
        public void Dispose()
        {
            if (_saved < 0) return;
            Console.Error.Flush();
            Dup2(_saved, 2);
            Close(_saved);
        }
    }

    public static IDisposable Silence()
    {
        if (OperatingSystem.IsWindows()) return new Restore(-1);
        try
        {
            Console.Error.Flush();
            int saved = Dup(2);
            if (saved < 0) return new Restore(-1);
            int nul = Open("/dev/null", 1);
            if (nul < 0) { Close(saved); return new Restore(-1); }
            Dup2(nul, 2);
            Close(nul);
            return new Restore(saved);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new Restore(-1);
        }
    }
}
