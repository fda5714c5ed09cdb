/*
 * Computes the game's sound effects and tunes as arrays of float samples instead of reading audio
 * files. Install passes the name, builder function and end kind of each table row to ClipBank,
 * where GameSounds looks clips up by name, ties them to game sounds and may shift their pitch. An
 * effect builder allocates a buffer of fixed length in seconds, lets the Synth helpers write
 * tones, noise and bells into it at given start times, and returns it. The tunes go through Song,
 * which calls back with a buffer and the tempo.
 */
using static Engine.Synth;

namespace Kitchen;

/// <summary>
/// The kitchen's own sounds, made by code: tones, noise bursts and envelopes for the kitchen, and three short
/// looping tunes. <see cref="Install"/> puts them in the engine's <see cref="ClipBank"/>; everything that
/// asks the game for a sound installs them first, so installing again does nothing.
/// </summary>
public static class GameClipTable
{
    /// <summary>
    /// Guards _installed, since Install is called both by scene registration and by GameSounds'
    /// static constructor, which can run on the worker thread that makes the sounds.
    /// </summary>
    static readonly object _gate = new();
    static bool _installed;

    public static void Install()
    {
        lock (_gate)
        {
            if (_installed) return;
            // Set and tested under the lock, so a second thread waits until the whole table is
            // registered and then returns.
            _installed = true;
            foreach (var (name, make, ends) in Table) ClipBank.Register(name, make, ends);
        }
    }

    const ClipEnds Once = ClipEnds.OneShot, Loop = ClipEnds.Loop, Tune = ClipEnds.Tune;

    /// <summary>
    /// The names are keys that GameSounds._map repeats as text; if a source name is not registered,
    /// GameSounds.Clip returns null, so rename in both places. Rows hold functions, so building the
    /// table computes no samples.
    /// </summary>
    static readonly (string name, Func<float[]> make, ClipEnds ends)[] Table =
    {
        ("Click", Click, Once), ("Pick", Pick, Once), ("Drop", Drop, Once), ("Pour", Pour, Loop), ("Sizzle", Sizzle, Loop), ("Boil", Boil, Loop),
        ("Kettle", Kettle, Loop), ("Whistle", Whistle, Once), ("Blender", Blender, Loop), ("Door", Door, Once), ("Switch", Switch, Once),
        ("Ding", Ding, Once), ("Coins", Coins, Once), ("Cash", Cash, Once), ("Footstep", Footstep, Once), ("Tick", Tick, Once),
        ("Warning", Warning, Once), ("Success", Success, Once), ("Fail", Fail, Once), ("Pop", Pop, Once), ("Typing", Typing, Once),
        ("Music_Menu", MusicMenu, Tune), ("Music_Kitchen", MusicKitchen, Tune), ("Music_Calm", MusicCalm, Tune),
    };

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
        // Slides up from 480 to 900, where Drop slides down from 260 to 90, so the pair sounds
        // like opposite gestures.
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
        // The shape swings the level between 0.5 and 1. Over the 2 s buffer its sines make 6 and 1
        // whole cycles, so the level meets itself where the loop restarts; the zero attack avoids
        // a fade-in there.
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
        // The last crackle starts before 1.95 s and lasts 0.008 s, so none is cut off at the loop
        // point.
        for (float t = 0.01f; t < 1.95f; t += r.Range(0.01f, 0.06f))
            NoiseBurst(b, r, t, 0.008f, r.Range(0.3f, 0.9f), 0.05f, decay: 0.002f);
        return b;
    }

    static float[] Boil()
    {
        var b = Buffer(2f); var r = new Noise("Boil");
        NoiseBurst(b, r, 0f, 2f, 0.35f, 0.97f, attack: 0f);
        // Bubbles start at random gaps and before 1.9 s; at 0.06 s long they end by 1.96 s, inside
        // the 2 s loop.
        for (float t = 0.02f; t < 1.9f; t += r.Range(0.03f, 0.12f))
        {
            float f = r.Range(180f, 420f);
            // The end pitch is tied to the start, so a bubble rises by the same ratio wherever it
            // begins: 180 goes to 324, 420 to 756.
            Tone(b, t, 0.06f, f, f * 1.8f, Wave.Sine, r.Range(0.25f, 0.5f), 0.003f, 0.02f);
        }
        return b;
    }

    static float[] Kettle()
    {
        var b = Buffer(2f); var r = new Noise("Kettle");
        // 1.5 cycles a second gives 3 whole cycles in 2 s, so the swell between 0.6 and 1 joins up
        // when looped. Changing the rate or the length must keep that count whole.
        NoiseBurst(b, r, 0f, 2f, 0.6f, 0.985f, attack: 0f, shape: t => 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 1.5f * t));
        NoiseBurst(b, r, 0f, 2f, 0.12f, 0.5f, attack: 0f);
        return b;
    }

    static float[] Whistle()
    {
        var b = Buffer(1.5f); var r = new Noise("Whistle");
        Tone(b, 0f, 1.5f, 2100f, 2350f, Wave.Sine, 0.7f, 0.25f, 0f, vibrato: 0.01f);
        NoiseBurst(b, r, 0f, 1.5f, 0.12f, 0.3f, attack: 0.2f);
        return b;
    }

    static float[] Blender()
    {
        var b = Buffer(2f); var r = new Noise("Blender");
        Tone(b, 0f, 2f, 118f, 118f, Wave.Saw, 0.45f, 0f, 0f, vibrato: 0.02f);
        // Twice the 118 of the saw below it, one octave up.
        Tone(b, 0f, 2f, 236f, 236f, Wave.Square, 0.15f, 0f);
        // 7 cycles a second makes 14 whole cycles in the 2 s loop.
        NoiseBurst(b, r, 0f, 2f, 0.35f, 0.6f, attack: 0f, shape: t => 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 7f * t));
        return b;
    }

    static float[] Door()
    {
        var b = Buffer(0.7f); var r = new Noise("Door");
        Tone(b, 0f, 0.5f, 240f, 380f, Wave.Saw, 0.25f, 0.05f, 0f, vibrato: 0.06f);
        // The thud starts at 0.5 s, just as the creak ends, and its 0.2 s fill the 0.7 s buffer
        // exactly; lengthening the creak means moving both this and the noise burst.
        Tone(b, 0.5f, 0.2f, 110f, 60f, Wave.Sine, 0.9f, 0.002f, 0.05f);
        NoiseBurst(b, r, 0.5f, 0.1f, 0.5f, 0.85f, decay: 0.025f);
        return b;
    }

    static float[] Switch()
    {
        var b = Buffer(0.08f); var r = new Noise("Switch");
        NoiseBurst(b, r, 0f, 0.012f, 0.8f, 0.1f, decay: 0.003f);
        // A second, softer snap 35 ms after the first gives the switch its double click.
        NoiseBurst(b, r, 0.035f, 0.012f, 0.6f, 0.2f, decay: 0.003f);
        Tone(b, 0f, 0.05f, 1500f, 1200f, Wave.Square, 0.2f, 0.001f, 0.01f);
        return b;
    }

    static float[] Ding() { var b = Buffer(1.2f); Bell(b, 0f, 1320f, 0.8f, 0.25f); return b; }

    static float[] Coins()
    {
        var b = Buffer(0.6f); var r = new Noise("Coins");
        // Starts are random up to 0.35 s, which leaves the latest bell at least 0.25 s of buffer
        // to ring in.
        for (int i = 0; i < 6; i++) Bell(b, r.Range(0f, 0.35f), r.Range(3000f, 4800f), r.Range(0.3f, 0.6f), 0.04f);
        return b;
    }

    static float[] Cash()
    {
        var b = Buffer(1f); var r = new Noise("Cash");
        NoiseBurst(b, r, 0f, 0.12f, 0.7f, 0.4f, decay: 0.03f);
        Tone(b, 0f, 0.1f, 180f, 120f, Wave.Square, 0.3f, 0.002f, 0.03f);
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
        Tone(b, 0f, 0.25f, 440f, 440f, Wave.Square, 0.5f, 0.005f);
        // Starts 0.05 s after the first tone ends and stops at 0.6 s, within the 0.62 s buffer.
        Tone(b, 0.3f, 0.3f, 349f, 349f, Wave.Square, 0.5f, 0.005f);
        return b;
    }

    static float[] Success()
    {
        var b = Buffer(0.9f);
        int[] notes = { 72, 76, 79, 84 };
        // Notes start 0.1 s apart but last 0.14 s, so they overlap slightly; the fourth is held
        // from 0.3 to 0.8 s.
        for (int i = 0; i < notes.Length; i++)
            Tone(b, i * 0.1f, i == 3 ? 0.5f : 0.14f, Midi(notes[i]), Midi(notes[i]), Wave.Triangle, 0.6f, 0.005f, i == 3 ? 0.2f : 0.08f);
        return b;
    }

    static float[] Fail()
    {
        var b = Buffer(0.9f);
        int[] notes = { 67, 66, 65 };
        for (int i = 0; i < notes.Length; i++) Tone(b, i * 0.18f, 0.17f, Midi(notes[i]), Midi(notes[i]), Wave.Square, 0.35f, 0.005f);
        // Follows the three 0.18 s steps (3 × 0.18 = 0.54) and ends at 0.9 s, the buffer's full
        // length, while sagging from note 64 to 62.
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
        // Gaps of 0.06 to 0.12 s give roughly 6 to 11 key strokes, so their number is not fixed.
        for (float t = 0f; t < 0.62f; t += r.Range(0.06f, 0.12f))
        {
            NoiseBurst(b, r, t, 0.015f, r.Range(0.4f, 0.8f), 0.3f, decay: 0.004f);
            Tone(b, t, 0.02f, r.Range(1800f, 2600f), 1500f, Wave.Sine, 0.15f, 0.0005f, 0.005f);
        }
        return b;
    }

    // ---------------------------------------------------------------- music

    static float[] MusicMenu() => Song(112f, 8, (b, bpm) =>
    {
        // Entries are note:beats. They add up to 16 beats, half of the 32-beat song, so the lines
        // at beats 0 and 16 fill it without overlap; an edit must keep the sum.
        var melody = Seq("72:1 74:0.5 76:0.5 79:1 76:1  77:1 76:0.5 74:0.5 72:2  74:1 76:0.5 77:0.5 79:1 81:1  79:1 77:0.5 76:0.5 74:2");
        Line(b, bpm, 0, melody, Wave.Triangle, 0.4f, 0.35f);
        Line(b, bpm, 16, melody, Wave.Triangle, 0.4f, 0.35f);
        var bass = Seq("48:2 55:2 53:2 55:2 50:2 55:2 53:2 55:2");
        Line(b, bpm, 0, bass, Wave.Sine, 0.45f, 0.5f);
        Line(b, bpm, 16, bass, Wave.Sine, 0.45f, 0.5f);
        var r = new Noise("Music_Menu");
        // Beats become seconds through 60 / bpm, about 0.54 s a beat at 112.
        for (int beat = 0; beat < 32; beat++) NoiseBurst(b, r, beat * 60f / bpm, 0.03f, 0.12f, 0.2f, decay: 0.008f, highpass: true);
    });

    static float[] MusicKitchen() => Song(126f, 8, (b, bpm) =>
    {
        var melody = Seq("67:0.5 69:0.5 71:0.5 74:0.5 71:1 69:1  67:0.5 64:0.5 67:1 0:2  69:0.5 71:0.5 72:0.5 76:0.5 74:1 72:1  71:0.5 69:0.5 67:1 0:2");
        Line(b, bpm, 0, melody, Wave.Square, 0.22f, 0.18f);
        // The repeat is raised by 2 while the bass below repeats unchanged.
        Line(b, bpm, 16, melody, Wave.Square, 0.22f, 0.18f, transpose: 2);
        var bass = Seq("43:1 43:1 50:1 43:1 40:1 40:1 47:1 40:1 45:1 45:1 52:1 45:1 38:1 38:1 45:1 38:1");
        Line(b, bpm, 0, bass, Wave.Triangle, 0.5f, 0.2f);
        Line(b, bpm, 16, bass, Wave.Triangle, 0.5f, 0.2f);
        var r = new Noise("Music_Kitchen");
        // Counts half beats, hence 30 / bpm: 64 of them span the 32 beats, with the even ones, on
        // the beat, louder.
        for (int half = 0; half < 64; half++)
            NoiseBurst(b, r, half * 30f / bpm, 0.025f, half % 2 == 0 ? 0.1f : 0.06f, 0.1f, decay: 0.006f, highpass: true);
        for (int beat = 0; beat < 32; beat += 2) Tone(b, beat * 60f / bpm, 0.12f, 120f, 50f, Wave.Sine, 0.5f, 0.002f, 0.04f);
    });

    static float[] MusicCalm() => Song(76f, 4, (b, bpm) =>
    {
        var chords = new[] { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        // Four beats at 76 bpm last about 3.16 s; one chord per bar makes the four chords fill the
        // 4-bar song, matching the melody's 16 beats.
        float bar = 4 * 60f / bpm;
        for (int i = 0; i < chords.Length; i++)
            foreach (var n in chords[i]) Tone(b, i * bar, bar, Midi(n), Midi(n), Wave.Sine, 0.2f, 0.4f, 0f, vibrato: 0.002f);
        var melody = Seq("76:2 74:1 72:1  72:2 69:2  69:1 72:1 74:2  71:3 0:1");
        Line(b, bpm, 0, melody, Wave.Triangle, 0.3f, 0.6f);
    });
}
