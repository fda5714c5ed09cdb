/*
 * Checks the sound mix by its numbers: clip samples at both ends, the pitch and volume of the
 * cooking timer's sound, and the limiter's output and gain. Most tests work on plain sample
 * arrays, and one loads the real kitchen. The limiter changes the buffer in place and carries its
 * gain from one call to the next.
 */
namespace Kitchen.Tests.Platform.Audio;

/// <summary>The sound mix: no clicks at the ends of a clip, a soft running sound for cooking, a master that never clips.</summary>
public class SoundMixTests : EngineTest
{
    [Fact]
    public void Every_one_shot_clip_starts_and_ends_in_silence()
    {
        // Looping clips are left out, as their last sample runs on into the first instead of into
        // silence.
        foreach (var name in ClipBank.Names.Where(n => !ClipBank.LoopingNames.Contains(n)))
        {
            var s = ClipBank.Generate(name);
            Assert.True(MathF.Abs(s[0]) < 1e-3f, $"{name} starts with a click ({s[0]})");
            Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"{name} ends with a click ({s[^1]})");
        }
    }

    [Fact]
    public void The_cooking_timer_runs_a_soft_low_sound_under_the_kitchen_music()
    {
        Kitchen.Tests.Real_Kitchen.Load(Host);
        var timer = ReferenceManager.instance._UI_Handler._Timer_Scripts;
        var clip = timer._defulat_Sound;
        Assert.NotNull(clip);
        // Low: far fewer zero crossings than the 3 kHz tick it replaces.
        var s = clip.samples;
        int crossings = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0f) != (s[i] < 0f)) crossings++;
        // A wave crosses zero twice in each cycle, so the count is halved: 880 crossings in one
        // second mean 440 Hz.
        float perSecond = crossings / clip.length / 2f;
        Assert.True(perSecond < 1500f, $"the running sound sits at about {perSecond:0} Hz");
        Assert.True(timer.GetComponent<AudioSource>().volume < BG_Music_Manager.AmbienceVolume);
    }

    [Theory]
    [InlineData(0.2f, 0.2f)]     // quiet sounds pass as they are
    [InlineData(0.8f, 0.8f)]
    [InlineData(1.6f, 0.89f)]    // three loud sounds at once: held at the ceiling
    [InlineData(4f, 0.89f)]
    public void The_limiter_keeps_the_mix_under_its_ceiling_and_leaves_quiet_sound_alone(float level, float most)
    {
        var limiter = new Limiter();
        var buf = new float[2 * 4410];
        // Both channels get the same sine, 4410 samples each, which at 0.05 radians a step is
        // about 35 cycles.
        for (int i = 0; i < buf.Length; i += 2) buf[i] = buf[i + 1] = level * MathF.Sin(i * 0.05f);
        float peakIn = buf.Max(MathF.Abs);
        limiter.Process(buf, 2);
        float peakOut = buf.Max(MathF.Abs);
        Assert.True(peakOut <= limiter.Ceiling + 1e-4f, $"peak {peakOut} passes the ceiling");
        // The output must reach the lower of input peak and ceiling to two decimals, so cutting
        // far below the ceiling fails too.
        Assert.Equal(MathF.Min(peakIn, most), peakOut, 2);
    }

    [Fact]
    public void The_limiter_lets_the_level_back_up_after_a_loud_moment()
    {
        var limiter = new Limiter();
        var loud = Enumerable.Repeat(3f, 200).ToArray();
        limiter.Process(loud, 1);
        // Bringing a level of 3 down to about 0.89 takes a gain near 0.3.
        Assert.True(limiter.Gain < 0.5f);
        var quiet = new float[44100];
        for (int i = 0; i < quiet.Length; i++) quiet[i] = 0.1f;
        // The same limiter goes on with its lowered gain, and 44100 quiet samples must be enough
        // for it to recover.
        limiter.Process(quiet, 1);
        Assert.True(limiter.Gain > 0.99f, $"gain stuck at {limiter.Gain}");
        var nan = new[] { float.NaN, 0.5f };
        limiter.Process(nan, 1);
        Assert.Equal(0f, nan[0]);
    }
}
