/*
 * Synthesises the game's sounds from code and hands them out as cached clips. Get wraps a name in
 * an AudioClip whose samples come from Generate on first use; Generate runs the recipe for that
 * name and passes its buffer to Finish for levelling and end treatment. Recipes add tones and
 * noise into a buffer through Tone, NoiseBurst and Bell, and the tunes lay out notes through Song,
 * Seq and Line. Randomness comes from a Noise seeded with a fixed string, which keeps the results
 * repeatable. The clip cache is shared between threads under a lock.
 */
namespace Engine;

/// <summary>
/// The game's sounds, made by code: tones, noise bursts and envelopes for the kitchen, and three short
/// looping tunes. Every clip's samples are generated when first asked for (22050 Hz mono), then kept; the
/// same name always gives the same samples. <see cref="MakeAll"/> makes them all ahead of need.
/// </summary>
public static class ClipBank
{
    public const int SampleRate = 22050;
    /// <summary>
    /// Upper limit for a clip's root mean square level, applied in Finish beside the peak limit.
    /// </summary>
    const float MaxRms = 0.3f;

    /// <summary>
    /// The one list of known sounds: Names, Has, Get and Generate all go by it. A looping sound
    /// must also stand in LoopingNames, or Finish fades its ends and each repeat dips to silence.
    /// </summary>
    static readonly Dictionary<string, Func<float[]>> _recipes = new(StringComparer.Ordinal)
    {
        ["Click"] = Click, ["Pick"] = Pick, ["Drop"] = Drop, ["Pour"] = Pour, ["Sizzle"] = Sizzle, ["Boil"] = Boil,
        ["Kettle"] = Kettle, ["Whistle"] = Whistle, ["Blender"] = Blender, ["Door"] = Door, ["Switch"] = Switch,
        ["Ding"] = Ding, ["Coins"] = Coins, ["Cash"] = Cash, ["Footstep"] = Footstep, ["Tick"] = Tick,
        ["Warning"] = Warning, ["Success"] = Success, ["Fail"] = Fail, ["Pop"] = Pop, ["Typing"] = Typing,
        ["Music_Menu"] = MusicMenu, ["Music_Kitchen"] = MusicKitchen, ["Music_Calm"] = MusicCalm,
    };

    /// <summary>Clips meant to be played looped (their ends join without a click).</summary>
    public static readonly IReadOnlyList<string> LoopingNames = new[] { "Pour", "Sizzle", "Boil", "Kettle", "Blender", "Music_Menu", "Music_Kitchen", "Music_Calm" };

    static readonly Dictionary<string, AudioClip> _cache = new();
    /// <summary>
    /// Guards _cache only. The recipes are not changed after initialisation, so they are read
    /// without it.
    /// </summary>
    static readonly object _gate = new();

    public static IEnumerable<string> Names => _recipes.Keys;
    public static bool Has(string name) => name != null && _recipes.ContainsKey(name);

    /// <summary>The clip of that name (made now if it is the first request), or null with a warning for an unknown name.</summary>
    public static AudioClip Get(string name)
    {
        if (name == null || !_recipes.TryGetValue(name, out var recipe))
        {
            Debug.LogWarning($"No sound named \"{name}\" in the clip bank");
            return null;
        }
        lock (_gate)
        {
            if (_cache.TryGetValue(name, out var clip)) return clip;
            // Only the wrapper is made under the lock. The recipe runs when samples is first read,
            // outside the lock, so a long tune does not hold up requests for other clips.
            clip = new AudioClip(name, () => Generate(name), SampleRate);
            _cache[name] = clip;
            return clip;
        }
    }

    /// <summary>Makes the samples of every sound now (start-up runs it on a worker thread once the first frame is up).</summary>
    public static void MakeAll()
    {
        // Reading samples forces the synthesis. If another thread is already making the same clip,
        // this waits for that result instead of making it twice.
        foreach (var name in Names) _ = Get(name).samples;
    }

    /// <summary>Makes the samples of a named sound afresh (not cached).</summary>
    public static float[] Generate(string name)
    {
        // Throws for an unknown name, where Get warns and returns null.
        if (name == null || !_recipes.TryGetValue(name, out var recipe)) throw new ArgumentException($"No sound named \"{name}\" in the clip bank");
        bool loops = LoopingNames.Contains(name);
        // Three treatments: looping effects get their ends crossfaded, one-shots get faded ends,
        // and tunes get neither, so a tune has to reach silence by itself at the end of its
        // buffer.
        return Finish(recipe(), loops && !name.StartsWith("Music_", StringComparison.Ordinal), fadeEnds: !loops);
    }

    // ---------------------------------------------------------------- building blocks

    /// <summary>A small deterministic noise source (xorshift), seeded per sound.</summary>
    sealed class Noise
    {
        uint _s;
        public Noise(string seed)
        {
            // Hashes the seed's characters by hand because string.GetHashCode differs between
            // runs, which would change the sounds.
            uint h = 2166136261;
            foreach (char c in seed) { h ^= c; h *= 16777619; }
            // Zero must not be the state: xorshift maps zero to zero, and each sample would be -1.
            _s = h == 0 ? 1u : h;
        }
        public float Next()
        {
            _s ^= _s << 13; _s ^= _s >> 17; _s ^= _s << 5;
            // Takes the low 24 bits, which a float holds exactly, and maps them to [-1, 1): 0
            // gives -1 and 0x800000 gives 0.
            return (_s & 0xFFFFFF) / (float)0x800000 - 1f;
        }
        /// <summary>
        /// Each call advances the state, so adding, removing or reordering draws in a recipe
        /// changes the random values after them. A draw of 0 gives the middle: Range(0.06, 0.16)
        /// returns 0.11.
        /// </summary>
        public float Range(float a, float b) => a + (Next() * 0.5f + 0.5f) * (b - a);
    }

    enum Wave { Sine, Triangle, Square, Saw }

    static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];
    /// <summary>
    /// Seconds to a sample index, cut down to a whole number: 2 s gives 44100.
    /// </summary>
    static int At(float seconds) => (int)(seconds * SampleRate);

    /// <summary>
    /// The phase counts cycles, not radians, and only its fraction matters: 3.25 reads the same
    /// point as 0.25. The triangle runs from -1 at 0 to 1 at 0.5 and back, and the square stays at
    /// 0.7 either way.
    /// </summary>
    static float Osc(Wave w, float phase)
    {
        float p = phase - MathF.Floor(phase);
        return w switch
        {
            Wave.Sine => MathF.Sin(2f * MathF.PI * p),
            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Wave.Square => p < 0.5f ? 0.7f : -0.7f,
            _ => 2f * p - 1f,
        };
    }

    /// <summary>A tone gliding from f0 to f1 with an attack and an exponential decay.</summary>
    static void Tone(float[] buf, float start, float dur, float f0, float f1, Wave w, float amp, float attack = 0.005f, float decay = 0f, float vibrato = 0f)
    {
        // The tone is added to what the buffer already holds, and whatever runs past the end is
        // dropped. Sums may exceed 1, since Finish scales the whole clip later. The start must not
        // be negative.
        int s0 = At(start), n = At(dur);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)SampleRate, u = i / (float)n;
            float f = f0 + (f1 - f0) * u;
            if (vibrato > 0f) f *= 1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t);
            // Summing the phase step by step keeps the wave continuous while the pitch glides or
            // wavers. The sum is a double so that rounding does not build up over many samples.
            phase += f / SampleRate;
            float env = Envelope(t, dur, attack, decay);
            buf[s0 + i] += amp * env * Osc(w, (float)phase);
        }
    }

    /// <summary>
    /// Multiplies a linear attack, an exponential decay and a 4 ms linear release; 0 turns the
    /// attack or the decay off. The decay is a time constant: after that many seconds the level is
    /// about 0.37. For a duration of 0.1 s the release is half down at 0.098 s.
    /// </summary>
    static float Envelope(float t, float dur, float attack, float decay)
    {
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float d = decay > 0f ? MathF.Exp(-t / decay) : 1f;
        float release = MathF.Min(1f, (dur - t) / 0.004f); // no click at the end
        return a * d * MathF.Max(0f, release);
    }

    /// <summary>Filtered noise: <paramref name="smooth"/> near 1 is dark (low-passed), near 0 bright; <paramref name="highpass"/> removes the low end.</summary>
    static void NoiseBurst(float[] buf, Noise rng, float start, float dur, float amp, float smooth, float attack = 0.002f, float decay = 0f, bool highpass = false, Func<float, float> shape = null)
    {
        int s0 = At(start), n = At(dur);
        float lp = 0f, prev = 0f;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)SampleRate;
            float x = rng.Next();
            // One-pole low-pass: each output keeps the share smooth of the last one, so a higher
            // value lets less quick change through.
            lp = lp * smooth + x * (1f - smooth);
            // The difference between neighbouring filtered samples cancels slow movement, which
            // leaves the high end.
            float y = highpass ? lp - prev : lp;
            prev = lp;
            // Strong smoothing makes the noise quieter, so the gain grows to make up for it: about
            // 0.52 at smooth 0.55 and 2.0 at 0.97.
            float gain = smooth > 0.5f ? 1f / MathF.Sqrt(1f - smooth) * 0.35f : 1f;
            if (highpass) gain *= 2.5f;
            buf[s0 + i] += amp * gain * y * Envelope(t, dur, attack, decay) * (shape?.Invoke(t) ?? 1f);
        }
    }

    /// <summary>
    /// Peak to 0.9; one-shots fade in and out over a few milliseconds. A looping effect is shortened by 40 ms whose tail is crossfaded into its head, so the
    /// last sample leads straight into the first. (The tunes end on a released note and loop as they are.)
    /// </summary>
    static float[] Finish(float[] buf, bool crossfadeLoop, bool fadeEnds = false)
    {
        if (crossfadeLoop)
        {
            // The overlap is at most a quarter of the buffer, so a very short sound keeps most of
            // its length. Two seconds are 44100 samples, of which 882 are blended and 43218
            // remain.
            int x = Math.Min(At(0.04f), buf.Length / 4);
            int len = buf.Length - x;
            var outBuf = new float[len];
            Array.Copy(buf, outBuf, len);
            for (int i = 0; i < x; i++)
            {
                float u = i / (float)x;
                // At i = 0 this is wholly buf[len], the sample that followed the last one kept, so
                // the repeat continues the wave; the head then takes over as u rises.
                outBuf[i] = buf[i] * u + buf[len + i] * (1f - u);
            }
            buf = outBuf;
        }
        // Measured after the crossfade, so that the level fits the samples that are really
        // returned.
        float peak = 0f; double power = 0;
        foreach (var v in buf) { peak = MathF.Max(peak, MathF.Abs(v)); power += v * v; }
        // A silent or empty buffer is left as it is, which avoids dividing by zero.
        if (peak > 1e-6f)
        {
            // Peak at 0.9, but no sound louder on average than the rest (square tones would be).
            float rms = (float)Math.Sqrt(power / buf.Length);
            // The smaller gain wins. A steady square at 0.35 has peak and RMS both 0.35, so 0.3 /
            // 0.35 = 0.86 is used rather than 0.9 / 0.35 = 2.57.
            float g = MathF.Min(0.9f / peak, MaxRms / rms);
            for (int i = 0; i < buf.Length; i++) buf[i] *= g;
        }
        if (fadeEnds)
        {
            // A short attack and release on every one-shot: no clicks where it starts or stops.
            int a = Math.Min(At(Attack_Seconds), buf.Length / 4), r = Math.Min(At(Release_Seconds), buf.Length / 4);
            // The first and last samples become exactly 0. Each fade covers at most a quarter of
            // the clip, so the two do not overlap.
            for (int i = 0; i < a; i++) buf[i] *= i / (float)a;
            for (int i = 0; i < r; i++) buf[buf.Length - 1 - i] *= i / (float)r;
        }
        return buf;
    }

    /// <summary>Fade-in and fade-out every one-shot clip gets.</summary>
    public const float Attack_Seconds = 0.002f, Release_Seconds = 0.008f;

    /// <summary>
    /// Note 69 is 440 Hz and 12 notes make an octave, so 81 gives 880 Hz and 57 gives 220 Hz.
    /// </summary>
    static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    // ---------------------------------------------------------------- effects

    static float[] Click()
    {
        var b = Buffer(0.04f); var r = new Noise("Click");
        NoiseBurst(b, r, 0f, 0.02f, 0.6f, 0.1f, decay: 0.004f);
        Tone(b, 0f, 0.03f, 2000f, 1800f, Wave.Sine, 0.5f, 0.001f, 0.008f);
        return b;
    }

    static float[] Pick()
    {
        var b = Buffer(0.14f); var r = new Noise("Pick");
        Tone(b, 0f, 0.12f, 480f, 900f, Wave.Sine, 0.8f, 0.004f, 0.05f);
        NoiseBurst(b, r, 0f, 0.05f, 0.2f, 0.6f, decay: 0.015f);
        return b;
    }

    static float[] Drop()
    {
        var b = Buffer(0.22f); var r = new Noise("Drop");
        Tone(b, 0f, 0.2f, 260f, 90f, Wave.Sine, 1f, 0.002f, 0.06f);
        NoiseBurst(b, r, 0f, 0.08f, 0.5f, 0.8f, decay: 0.02f);
        return b;
    }

    static float[] Pour()
    {
        var b = Buffer(2f); var r = new Noise("Pour");
        // The two sines multiply to a slow swell between 0.5 and 1. Both complete whole cycles in
        // 2 s, so the level at the end meets the level at the start. The chirps after it start
        // before 1.9 s and last 0.05 s, so they end before the last 40 ms that Finish blends into
        // the head.
        NoiseBurst(b, r, 0f, 2f, 0.7f, 0.55f, attack: 0f, shape: t => 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 3f * t) * MathF.Sin(2f * MathF.PI * 0.5f * t));
        // Gurgles.
        for (float t = 0.05f; t < 1.9f; t += r.Range(0.06f, 0.16f))
            Tone(b, t, 0.05f, r.Range(500f, 900f), r.Range(900f, 1400f), Wave.Sine, 0.15f, 0.005f, 0.015f);
        return b;
    }

    static float[] Sizzle()
    {
        var b = Buffer(2f); var r = new Noise("Sizzle");
        NoiseBurst(b, r, 0f, 2f, 0.45f, 0.2f, attack: 0f, highpass: true);
        // The last crackle ends before 1.958 s, just ahead of the crossfaded tail, so none is
        // mixed into the loop's head.
        for (float t = 0.01f; t < 1.95f; t += r.Range(0.01f, 0.06f))
            NoiseBurst(b, r, t, 0.008f, r.Range(0.3f, 0.9f), 0.05f, decay: 0.002f);
        return b;
    }

    static float[] Boil()
    {
        var b = Buffer(2f); var r = new Noise("Boil");
        NoiseBurst(b, r, 0f, 2f, 0.35f, 0.97f, attack: 0f);
        // Bubbles start before 1.9 s and last 0.06 s, which keeps them out of the crossfaded tail
        // as well.
        for (float t = 0.02f; t < 1.9f; t += r.Range(0.03f, 0.12f))
        {
            float f = r.Range(180f, 420f);
            Tone(b, t, 0.06f, f, f * 1.8f, Wave.Sine, r.Range(0.25f, 0.5f), 0.003f, 0.02f);
        }
        return b;
    }

    static float[] Kettle()
    {
        var b = Buffer(2f); var r = new Noise("Kettle");
        // The 1.5 Hz swell makes three full cycles in 2 s, so its level matches at both ends of
        // the loop.
        NoiseBurst(b, r, 0f, 2f, 0.6f, 0.985f, attack: 0f, shape: t => 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 1.5f * t));
        NoiseBurst(b, r, 0f, 2f, 0.12f, 0.5f, attack: 0f);
        return b;
    }

    static float[] Whistle()
    {
        var b = Buffer(1.5f); var r = new Noise("Whistle");
        // The vibrato is a share of the pitch: 0.01 moves 2100 Hz by 21 Hz each way.
        Tone(b, 0f, 1.5f, 2100f, 2350f, Wave.Sine, 0.7f, 0.25f, 0f, vibrato: 0.01f);
        NoiseBurst(b, r, 0f, 1.5f, 0.12f, 0.3f, attack: 0.2f);
        return b;
    }

    static float[] Blender()
    {
        var b = Buffer(2f); var r = new Noise("Blender");
        Tone(b, 0f, 2f, 118f, 118f, Wave.Saw, 0.45f, 0f, 0f, vibrato: 0.02f);
        Tone(b, 0f, 2f, 236f, 236f, Wave.Square, 0.15f, 0f);
        NoiseBurst(b, r, 0f, 2f, 0.35f, 0.6f, attack: 0f, shape: t => 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 7f * t));
        return b;
    }

    static float[] Door()
    {
        var b = Buffer(0.7f); var r = new Noise("Door");
        Tone(b, 0f, 0.5f, 240f, 380f, Wave.Saw, 0.25f, 0.05f, 0f, vibrato: 0.06f);
        // The low hit begins exactly where the gliding tone ends, and its 0.2 s fill the rest of
        // the buffer.
        Tone(b, 0.5f, 0.2f, 110f, 60f, Wave.Sine, 0.9f, 0.002f, 0.05f);
        NoiseBurst(b, r, 0.5f, 0.1f, 0.5f, 0.85f, decay: 0.025f);
        return b;
    }

    static float[] Switch()
    {
        var b = Buffer(0.08f); var r = new Noise("Switch");
        NoiseBurst(b, r, 0f, 0.012f, 0.8f, 0.1f, decay: 0.003f);
        NoiseBurst(b, r, 0.035f, 0.012f, 0.6f, 0.2f, decay: 0.003f);
        Tone(b, 0f, 0.05f, 1500f, 1200f, Wave.Square, 0.2f, 0.001f, 0.01f);
        return b;
    }

    /// <summary>
    /// The upper partials lie slightly off whole multiples of f and die away faster, which gives a
    /// metallic ring rather than an organ-like tone.
    /// </summary>
    static void Bell(float[] b, float start, float f, float amp, float decay)
    {
        // After six decay times the level is about 0.25 %, so the tone can stop there. It is also
        // held to the room left, so the release still fits: Ding would need 1.5 s but gets 1.2 s.
        float dur = MathF.Min(decay * 6f, b.Length / (float)SampleRate - start);
        Tone(b, start, dur, f, f, Wave.Sine, amp, 0.002f, decay);
        Tone(b, start, dur, f * 2.01f, f * 2.01f, Wave.Sine, amp * 0.35f, 0.002f, decay * 0.6f);
        Tone(b, start, dur, f * 3.02f, f * 3.02f, Wave.Sine, amp * 0.12f, 0.002f, decay * 0.4f);
    }

    static float[] Ding() { var b = Buffer(1.2f); Bell(b, 0f, 1320f, 0.8f, 0.25f); return b; }

    static float[] Coins()
    {
        var b = Buffer(0.6f); var r = new Noise("Coins");
        // A bell here lasts 0.24 s and starts before 0.35 s, so all six finish inside the 0.6 s
        // buffer.
        for (int i = 0; i < 6; i++) Bell(b, r.Range(0f, 0.35f), r.Range(3000f, 4800f), r.Range(0.3f, 0.6f), 0.04f);
        return b;
    }

    static float[] Cash()
    {
        var b = Buffer(1f); var r = new Noise("Cash");
        NoiseBurst(b, r, 0f, 0.12f, 0.7f, 0.4f, decay: 0.03f);
        Tone(b, 0f, 0.1f, 180f, 120f, Wave.Square, 0.3f, 0.002f, 0.03f);
        // Both bells wait until the 0.12 s noise burst is over.
        Bell(b, 0.14f, 2637f, 0.7f, 0.12f);
        Bell(b, 0.14f, 3322f, 0.4f, 0.1f);
        return b;
    }

    static float[] Footstep()
    {
        var b = Buffer(0.16f); var r = new Noise("Footstep");
        NoiseBurst(b, r, 0f, 0.14f, 0.9f, 0.9f, attack: 0.004f, decay: 0.03f);
        Tone(b, 0f, 0.08f, 120f, 70f, Wave.Sine, 0.5f, 0.002f, 0.02f);
        return b;
    }

    static float[] Tick()
    {
        var b = Buffer(0.05f); var r = new Noise("Tick");
        Tone(b, 0f, 0.03f, 3200f, 3000f, Wave.Sine, 0.7f, 0.0005f, 0.005f);
        NoiseBurst(b, r, 0f, 0.01f, 0.4f, 0.05f, decay: 0.002f);
        return b;
    }

    static float[] Warning()
    {
        var b = Buffer(0.62f);
        // Nearly constant square tones have a high average level, so the RMS limit in Finish, not
        // the peak, sets the loudness here.
        Tone(b, 0f, 0.25f, 440f, 440f, Wave.Square, 0.5f, 0.005f);
        Tone(b, 0.3f, 0.3f, 349f, 349f, Wave.Square, 0.5f, 0.005f);
        return b;
    }

    static float[] Success()
    {
        var b = Buffer(0.9f);
        int[] notes = { 72, 76, 79, 84 };
        // Notes start 0.1 s apart but last 0.14 s, so neighbours overlap; the last one is held for
        // 0.5 s and ends at 0.8 s.
        for (int i = 0; i < notes.Length; i++)
            Tone(b, i * 0.1f, i == 3 ? 0.5f : 0.14f, Midi(notes[i]), Midi(notes[i]), Wave.Triangle, 0.6f, 0.005f, i == 3 ? 0.2f : 0.08f);
        return b;
    }

    static float[] Fail()
    {
        var b = Buffer(0.9f);
        int[] notes = { 67, 66, 65 };
        for (int i = 0; i < notes.Length; i++) Tone(b, i * 0.18f, 0.17f, Midi(notes[i]), Midi(notes[i]), Wave.Square, 0.35f, 0.005f);
        // Starts at 3 * 0.18 s, the next step after the three notes, and glides down two semitones
        // to the end of the buffer.
        Tone(b, 0.54f, 0.36f, Midi(64), Midi(62), Wave.Square, 0.35f, 0.005f, 0.2f);
        return b;
    }

    static float[] Pop()
    {
        var b = Buffer(0.1f);
        Tone(b, 0f, 0.08f, 900f, 180f, Wave.Sine, 0.9f, 0.001f, 0.025f);
        return b;
    }

    static float[] Typing()
    {
        var b = Buffer(0.7f); var r = new Noise("Typing");
        // Gaps of 0.06 to 0.12 s allow between 6 and 11 strokes, and the last one ends before 0.64
        // s.
        for (float t = 0f; t < 0.62f; t += r.Range(0.06f, 0.12f))
        {
            NoiseBurst(b, r, t, 0.015f, r.Range(0.4f, 0.8f), 0.3f, decay: 0.004f);
            Tone(b, t, 0.02f, r.Range(1800f, 2600f), 1500f, Wave.Sine, 0.15f, 0.0005f, 0.005f);
        }
        return b;
    }

    // ---------------------------------------------------------------- music

    /// <summary>Lays a line of notes (MIDI number, length in beats; 0 = rest) from a start beat.</summary>
    static void Line(float[] b, float bpm, float startBeat, (int note, float beats)[] notes, Wave w, float amp, float decay, int transpose = 0)
    {
        // The position is kept in beats and turned into seconds for each note: at 120 bpm a beat
        // is 0.5 s, so start beat 16 sounds at 8 s.
        float beat = 60f / bpm, at = startBeat;
        foreach (var (note, beats) in notes)
        {
            if (note > 0)
            {
                float f = Midi(note + transpose);
                // A note sounds for 95 % of its length, which separates repeated notes and leaves
                // the end of the line silent.
                Tone(b, at * beat, beats * beat * 0.95f, f, f, w, amp, 0.01f, decay);
            }
            // Rests move the position too; without this, later notes would come early.
            at += beats;
        }
    }

    /// <summary>
    /// Reads "72:1 74:0.5" as note 72 for one beat and 74 for half a beat. Extra spaces are
    /// dropped, so they can set off bars in the text. The invariant culture keeps "0.5" readable
    /// where the decimal sign is a comma; a malformed token throws.
    /// </summary>
    static (int, float)[] Seq(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(tok =>
    {
        var p = tok.Split(':');
        return (int.Parse(p[0]), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
    }).ToArray();

    static float[] Song(float bpm, int bars, Action<float[], float> compose)
    {
        // Four beats to the bar: 8 bars at 112 bpm are 32 beats, about 17.1 s. Parts must add up
        // to that length, because notes beyond it are cut off and missing beats leave a gap in the
        // loop.
        var b = new float[(int)(bars * 4 * 60f / bpm * SampleRate)];
        compose(b, bpm);
        return b;
    }

    static float[] MusicMenu() => Song(112f, 8, (b, bpm) =>
    {
        // Melody and bass are 16 beats each, so laying both at beats 0 and 16 fills the 32 beats.
        var melody = Seq("72:1 74:0.5 76:0.5 79:1 76:1  77:1 76:0.5 74:0.5 72:2  74:1 76:0.5 77:0.5 79:1 81:1  79:1 77:0.5 76:0.5 74:2");
        Line(b, bpm, 0, melody, Wave.Triangle, 0.4f, 0.35f);
        Line(b, bpm, 16, melody, Wave.Triangle, 0.4f, 0.35f);
        var bass = Seq("48:2 55:2 53:2 55:2 50:2 55:2 53:2 55:2");
        Line(b, bpm, 0, bass, Wave.Sine, 0.45f, 0.5f);
        Line(b, bpm, 16, bass, Wave.Sine, 0.45f, 0.5f);
        var r = new Noise("Music_Menu");
        for (int beat = 0; beat < 32; beat++) NoiseBurst(b, r, beat * 60f / bpm, 0.03f, 0.12f, 0.2f, decay: 0.008f, highpass: true);
    });

    static float[] MusicKitchen() => Song(126f, 8, (b, bpm) =>
    {
        var melody = Seq("67:0.5 69:0.5 71:0.5 74:0.5 71:1 69:1  67:0.5 64:0.5 67:1 0:2  69:0.5 71:0.5 72:0.5 76:0.5 74:1 72:1  71:0.5 69:0.5 67:1 0:2");
        Line(b, bpm, 0, melody, Wave.Square, 0.22f, 0.18f);
        // The repeat is raised by two semitones, while the bass below stays at its pitch.
        Line(b, bpm, 16, melody, Wave.Square, 0.22f, 0.18f, transpose: 2);
        var bass = Seq("43:1 43:1 50:1 43:1 40:1 40:1 47:1 40:1 45:1 45:1 52:1 45:1 38:1 38:1 45:1 38:1");
        Line(b, bpm, 0, bass, Wave.Triangle, 0.5f, 0.2f);
        Line(b, bpm, 16, bass, Wave.Triangle, 0.5f, 0.2f);
        var r = new Noise("Music_Kitchen");
        // 30 / bpm is half a beat, so 64 steps span the 32 beats; even steps fall on the beat and
        // are louder.
        for (int half = 0; half < 64; half++)
            NoiseBurst(b, r, half * 30f / bpm, 0.025f, half % 2 == 0 ? 0.1f : 0.06f, 0.1f, decay: 0.006f, highpass: true);
        for (int beat = 0; beat < 32; beat += 2) Tone(b, beat * 60f / bpm, 0.12f, 120f, 50f, Wave.Sine, 0.5f, 0.002f, 0.04f);
    });

    static float[] MusicCalm() => Song(76f, 4, (b, bpm) =>
    {
        var chords = new[] { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        float bar = 4 * 60f / bpm;
        // One chord per bar. Each swells in over 0.4 s and is released at the bar's end, so the
        // last one reaches silence where the loop restarts.
        for (int i = 0; i < chords.Length; i++)
            foreach (var n in chords[i]) Tone(b, i * bar, bar, Midi(n), Midi(n), Wave.Sine, 0.2f, 0.4f, 0f, vibrato: 0.002f);
        // The beats add up to 16, the four bars of the chords, with a closing rest before the
        // repeat.
        var melody = Seq("76:2 74:1 72:1  72:2 69:2  69:1 72:1 74:2  71:3 0:1");
        Line(b, bpm, 0, melody, Wave.Triangle, 0.3f, 0.6f);
    });
}
