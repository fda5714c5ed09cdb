namespace Engine;

/// <summary>
/// Building blocks for sounds made by code: oscillators, gliding tones with envelopes, filtered noise bursts,
/// bells and lines of notes, written into a sample buffer at <see cref="ClipBank.SampleRate"/>. A game's clip
/// table composes its sounds from these and registers them with <see cref="ClipBank"/>.
/// </summary>
public static class Synth
{
    /// <summary>A small deterministic noise source (xorshift), seeded per sound.</summary>
    public sealed class Noise
    {
        uint _s;
        public Noise(string seed)
        {
            uint h = 2166136261;
            foreach (char c in seed) { h ^= c; h *= 16777619; }
            _s = h == 0 ? 1u : h;
        }
        public float Next()
        {
            _s ^= _s << 13; _s ^= _s >> 17; _s ^= _s << 5;
            return (_s & 0xFFFFFF) / (float)0x800000 - 1f;
        }
        public float Range(float a, float b) => a + (Next() * 0.5f + 0.5f) * (b - a);
    }

    public enum Wave { Sine, Triangle, Square, Saw }

    public static float[] Buffer(float seconds) => new float[(int)(seconds * ClipBank.SampleRate)];
    public static int At(float seconds) => (int)(seconds * ClipBank.SampleRate);

    public static float Osc(Wave w, float phase)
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
    public static void Tone(float[] buf, float start, float dur, float f0, float f1, Wave w, float amp, float attack = 0.005f, float decay = 0f, float vibrato = 0f)
    {
        int s0 = At(start), n = At(dur);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)ClipBank.SampleRate, u = i / (float)n;
            float f = f0 + (f1 - f0) * u;
            if (vibrato > 0f) f *= 1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t);
            phase += f / ClipBank.SampleRate;
            float env = Envelope(t, dur, attack, decay);
            buf[s0 + i] += amp * env * Osc(w, (float)phase);
        }
    }

    public static float Envelope(float t, float dur, float attack, float decay)
    {
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float d = decay > 0f ? MathF.Exp(-t / decay) : 1f;
        float release = MathF.Min(1f, (dur - t) / 0.004f); // no click at the end
        return a * d * MathF.Max(0f, release);
    }

    /// <summary>Filtered noise: <paramref name="smooth"/> near 1 is dark (low-passed), near 0 bright; <paramref name="highpass"/> removes the low end.</summary>
    public static void NoiseBurst(float[] buf, Noise rng, float start, float dur, float amp, float smooth, float attack = 0.002f, float decay = 0f, bool highpass = false, Func<float, float> shape = null)
    {
        int s0 = At(start), n = At(dur);
        float lp = 0f, prev = 0f;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)ClipBank.SampleRate;
            float x = rng.Next();
            lp = lp * smooth + x * (1f - smooth);
            float y = highpass ? lp - prev : lp;
            prev = lp;
            float gain = smooth > 0.5f ? 1f / MathF.Sqrt(1f - smooth) * 0.35f : 1f;
            if (highpass) gain *= 2.5f;
            buf[s0 + i] += amp * gain * y * Envelope(t, dur, attack, decay) * (shape?.Invoke(t) ?? 1f);
        }
    }

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static void Bell(float[] b, float start, float f, float amp, float decay)
    {
        float dur = MathF.Min(decay * 6f, b.Length / (float)ClipBank.SampleRate - start);
        Tone(b, start, dur, f, f, Wave.Sine, amp, 0.002f, decay);
        Tone(b, start, dur, f * 2.01f, f * 2.01f, Wave.Sine, amp * 0.35f, 0.002f, decay * 0.6f);
        Tone(b, start, dur, f * 3.02f, f * 3.02f, Wave.Sine, amp * 0.12f, 0.002f, decay * 0.4f);
    }

    /// <summary>Lays a line of notes (MIDI number, length in beats; 0 = rest) from a start beat.</summary>
    public static void Line(float[] b, float bpm, float startBeat, (int note, float beats)[] notes, Wave w, float amp, float decay, int transpose = 0)
    {
        float beat = 60f / bpm, at = startBeat;
        foreach (var (note, beats) in notes)
        {
            if (note > 0)
            {
                float f = Midi(note + transpose);
                Tone(b, at * beat, beats * beat * 0.95f, f, f, w, amp, 0.01f, decay);
            }
            at += beats;
        }
    }

    public static (int, float)[] Seq(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(tok =>
    {
        var p = tok.Split(':');
        return (int.Parse(p[0]), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
    }).ToArray();

    public static float[] Song(float bpm, int bars, Action<float[], float> compose)
    {
        var b = new float[(int)(bars * 4 * 60f / bpm * ClipBank.SampleRate)];
        compose(b, bpm);
        return b;
    }
}
