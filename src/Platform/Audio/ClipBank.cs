namespace Engine;

/// <summary>How a clip's ends are treated when it is made.</summary>
public enum ClipEnds
{
    /// <summary>Played once: a few milliseconds of fade in and out, so it starts and stops without a click.</summary>
    OneShot,
    /// <summary>Played looped: the tail is crossfaded into the head, so the last sample leads straight into the first.</summary>
    Loop,
    /// <summary>A looping tune that ends on a released note: it loops as it is made.</summary>
    Tune,
}

/// <summary>
/// The clips made by code, by name. A game registers a recipe for each of its sounds (<see cref="Register"/>);
/// a clip's samples are generated when first asked for (22050 Hz mono), then kept, and the same name always
/// gives the same samples. <see cref="MakeAll"/> makes them all ahead of need.
/// </summary>
public static class ClipBank
{
    public const int SampleRate = 22050;
    /// <summary>
    /// Upper limit for a clip's root mean square level, applied in Finish beside the peak limit.
    /// </summary>
    const float MaxRms = 0.3f;

    static readonly Dictionary<string, (Func<float[]> make, ClipEnds ends)> _recipes = new(StringComparer.Ordinal);
    static readonly List<string> _names = new(), _looping = new();
    static readonly Dictionary<string, AudioClip> _cache = new();
    static readonly object _gate = new();

    /// <summary>Adds a sound (or replaces the recipe of one not made yet). Registering happens at start-up, before any clip is asked for.</summary>
    public static void Register(string name, Func<float[]> make, ClipEnds ends = ClipEnds.OneShot)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        lock (_gate)
        {
            if (_recipes.TryGetValue(name, out var old))
            {
                if (old.ends != ClipEnds.OneShot) _looping.Remove(name);
            }
            else _names.Add(name);
            _recipes[name] = (make, ends);
            if (ends != ClipEnds.OneShot) _looping.Add(name);
            _cache.Remove(name);
        }
    }

    /// <summary>Every registered sound, in the order they were registered.</summary>
    public static IReadOnlyList<string> Names => _names;

    /// <summary>Clips meant to be played looped (their ends join without a click).</summary>
    public static IReadOnlyList<string> LoopingNames => _looping;

    public static bool Has(string name) { lock (_gate) return name != null && _recipes.ContainsKey(name); }

    /// <summary>The clip of that name (made now if it is the first request), or null with a warning for an unknown name.</summary>
    public static AudioClip Get(string name)
    {
        lock (_gate)
        {
            if (name == null || !_recipes.ContainsKey(name))
            {
                Debug.LogWarning($"No sound named \"{name}\" in the clip bank");
                return null;
            }
            if (_cache.TryGetValue(name, out var clip)) return clip;
            clip = new AudioClip(name, () => Generate(name), SampleRate);
            _cache[name] = clip;
            return clip;
        }
    }

    /// <summary>Makes the samples of every sound now (start-up runs it on a worker thread once the first frame is up).</summary>
    public static void MakeAll()
    {
        string[] names;
        lock (_gate) names = _names.ToArray();
        foreach (var name in names) _ = Get(name).samples;
    }

    /// <summary>Makes the samples of a named sound afresh (not cached).</summary>
    public static float[] Generate(string name)
    {
        (Func<float[]> make, ClipEnds ends) recipe;
        lock (_gate)
        {
            if (name == null || !_recipes.TryGetValue(name, out recipe)) throw new ArgumentException($"No sound named \"{name}\" in the clip bank");
        }
        return Finish(recipe.make(), recipe.ends == ClipEnds.Loop, fadeEnds: recipe.ends == ClipEnds.OneShot);
    }

    /// <summary>
    /// Peak to 0.9; one-shots fade in and out over a few milliseconds. A looping effect is shortened by 40 ms whose tail is crossfaded into its head, so the
    /// last sample leads straight into the first. (The tunes end on a released note and loop as they are.)
    /// </summary>
    static float[] Finish(float[] buf, bool crossfadeLoop, bool fadeEnds = false)
    {
        if (crossfadeLoop)
        {
            int x = Math.Min(Synth.At(0.04f), buf.Length / 4);
            int len = buf.Length - x;
            var outBuf = new float[len];
            Array.Copy(buf, outBuf, len);
            for (int i = 0; i < x; i++)
            {
                float u = i / (float)x;
                outBuf[i] = buf[i] * u + buf[len + i] * (1f - u);
            }
            buf = outBuf;
        }
        float peak = 0f; double power = 0;
        foreach (var v in buf) { peak = MathF.Max(peak, MathF.Abs(v)); power += v * v; }
        if (peak > 1e-6f)
        {
            // Peak at 0.9, but no sound louder on average than the rest (square tones would be).
            float rms = (float)Math.Sqrt(power / buf.Length);
            float g = MathF.Min(0.9f / peak, MaxRms / rms);
            for (int i = 0; i < buf.Length; i++) buf[i] *= g;
        }
        if (fadeEnds)
        {
            // A short attack and release on every one-shot: no clicks where it starts or stops.
            int a = Math.Min(Synth.At(Attack_Seconds), buf.Length / 4), r = Math.Min(Synth.At(Release_Seconds), buf.Length / 4);
            for (int i = 0; i < a; i++) buf[i] *= i / (float)a;
            for (int i = 0; i < r; i++) buf[buf.Length - 1 - i] *= i / (float)r;
        }
        return buf;
    }

    /// <summary>Fade-in and fade-out every one-shot clip gets.</summary>
    public const float Attack_Seconds = 0.002f, Release_Seconds = 0.008f;
}
