/*
 * Tests sound playback without real output, and the bank that makes the game's clips.
 * AudioSourceTests puts a recording device in place of the engine's audio device, plays clips
 * through a source in a small scene, and reads what the device was told. In that device Playing
 * holds the voices still sounding, while Started keeps every voice by order of start.
 * ClipBankTests installs the game's clip table, then checks the samples themselves.
 */
namespace Kitchen.Tests.Platform.Audio;

using Audio = Engine.Audio;

public class AudioSourceTests : EngineTest
{
    readonly RecordingAudioDevice _device = new();
    /// <summary>
    /// The device is static engine state and must be in place before a test makes its source, or
    /// its sounds would not be recorded.
    /// </summary>
    public AudioSourceTests() { Audio.Device = _device; }

    AudioSource Source(bool playOnAwake = false)
    {
        AudioSource src = null;
        Load("SoundRoom", s =>
        {
            src = new GameObject("Speaker").AddComponent<AudioSource>();
            // With playOnAwake off the device stays empty until a test calls Play, so indexes into
            // Started begin at the test's own first sound.
            src.playOnAwake = playOnAwake;
        });
        return src;
    }

    [Fact]
    public void Play_replaces_the_current_sound_one_shots_overlap_and_stop_ends_all()
    {
        var src = Source();
        src.clip = ClipBank.Get("Blender");
        src.loop = true;
        src.Play();
        src.PlayOneShot(ClipBank.Get("Pick"));
        src.PlayOneShot(ClipBank.Get("Drop"), 0.5f);
        Assert.Equal(new[] { "Blender", "Pick", "Drop" }, _device.Playing.Select(v => v.Clip.name));
        // Index 2 is the third voice started, the "Drop" one-shot, whose own volume of 0.5 is
        // passed on.
        Assert.Equal(0.5f, _device.Started[2].Volume, 3);

        src.clip = ClipBank.Get("Sizzle");   // a loop replaces the loop; the one-shots carry on
        src.Play();
        // Sizzle comes last because replacing the clip starts a new voice instead of changing the
        // old one.
        Assert.Equal(new[] { "Pick", "Drop", "Sizzle" }, _device.Playing.Select(v => v.Clip.name));

        Host.RunSeconds(0.5f);               // the short one-shots have ended, the loop goes on
        Assert.Equal(new[] { "Sizzle" }, _device.Playing.Select(v => v.Clip.name));
        Assert.True(src.isPlaying);

        src.Stop();
        Assert.Empty(_device.Playing);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void A_sound_played_once_ends_by_itself()
    {
        var src = Source();
        src.clip = ClipBank.Get("Ding");
        src.Play();
        Assert.True(src.isPlaying);
        // The extra 0.1 second puts the check safely past the end of the clip.
        Host.RunSeconds(src.clip.length + 0.1f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_stops_its_voices_and_a_disabled_source_stays_silent()
    {
        var src = Source();
        src.clip = ClipBank.Get("Music_Menu");
        src.loop = true;
        src.Play();
        src.enabled = false;
        Assert.Empty(_device.Playing);

        src.Play();                               // refused while disabled
        Assert.Empty(_device.Playing);
        // A source that is switched on plays its clip when playOnAwake is set, so it is set here
        // before the source is enabled.
        src.playOnAwake = true;
        src.enabled = true;                       // switched back on: plays its clip again
        Assert.Single(_device.Playing);

        src.PlayOneShot(ClipBank.Get("Coins"));
        EngineObject.Destroy(src.gameObject);
        // Destroy takes effect at the end of a frame, so one must run before the voices are gone.
        // Both the loop and the one-shot must stop.
        Host.Frame();
        Assert.Empty(_device.Playing);
    }

    [Fact]
    public void Volume_mute_and_the_listener_volume_reach_the_device()
    {
        var src = Source();
        src.clip = ClipBank.Get("Boil");
        src.loop = true;
        src.volume = 0.8f;
        src.Play();
        Assert.Equal(0.8f, _device.Started[0].Volume, 3);
        src.mute = true;
        Assert.Equal(0f, _device.Started[0].Volume);
        src.mute = false;
        AudioListener.volume = 0.5f;
        // The device gets source volume times listener volume, 0.8 * 0.5 = 0.4. The change reaches
        // the voice already playing, and muting has not lost the 0.8.
        Assert.Equal(0.4f, _device.Started[0].Volume, 3);
        src.volume = 1.7f;
        // Source volume is clamped to 1, so 1.7 reads back as 1.
        Assert.Equal(1f, src.volume);
    }

    [Fact]
    public void Listener_pause_pauses_the_device_and_sounds_hold_their_place()
    {
        var src = Source();
        src.clip = ClipBank.Get("Ding");      // 1.2 s
        src.Play();
        Host.RunSeconds(0.5f);
        AudioListener.pause = true;
        Assert.True(_device.Paused);
        // The clip has 0.7 seconds left, so 3 seconds would finish it if time still counted. After
        // resuming, 1 second is enough to end it.
        Host.RunSeconds(3f);
        Assert.True(src.isPlaying);            // paused, not finished
        AudioListener.pause = false;
        Assert.Equal(new[] { "pause", "resume" }, _device.Log.Where(l => l is "pause" or "resume"));
        Host.RunSeconds(1f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void The_engine_updates_the_device_once_a_frame()
    {
        Source();
        // Loading the scene may already have updated the device, so the difference over three
        // frames is compared and not the total.
        int before = _device.Updates;
        Host.Run(3);
        Assert.Equal(before + 3, _device.Updates);
    }
}

/// <summary>
/// Needs no scene or device, since clips are made in memory.
/// </summary>
public class ClipBankTests
{
    static readonly string[] Expected =
    {
        "Click", "Pick", "Drop", "Pour", "Sizzle", "Boil", "Kettle", "Whistle", "Blender", "Door", "Switch", "Ding", "Coins",
        "Cash", "Footstep", "Tick", "Warning", "Success", "Fail", "Pop", "Typing", "Music_Menu", "Music_Kitchen", "Music_Calm",
    };

    /// <summary>
    /// The bank gets its named sounds from this table, so it must be installed before any lookup.
    /// </summary>
    public ClipBankTests() => Kitchen.GameClipTable.Install();

    [Fact]
    public void Every_named_sound_is_made_short_audible_and_in_range()
    {
        foreach (var name in Expected)
        {
            var clip = ClipBank.Get(name);
            Assert.NotNull(clip);
            Assert.Equal(name, clip.name);
            Assert.Equal(22050, clip.frequency);
            bool music = name.StartsWith("Music_");
            Assert.InRange(clip.length, music ? 8f : 0.02f, music ? 30f : 3f);
            // The peak must be at least 0.3 to be heard and at most 1 to stay in range.
            float peak = clip.samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.3f, 1f);
            Assert.DoesNotContain(clip.samples, float.IsNaN);
        }
        // Sorted and compared as whole lists, so a sound added to the table but not to Expected
        // fails here as well.
        Assert.Equal(Expected.OrderBy(n => n), ClipBank.Names.OrderBy(n => n));
    }

    [Fact]
    public void Clips_are_cached_and_the_same_recipe_always_gives_the_same_samples()
    {
        Assert.Same(ClipBank.Get("Sizzle"), ClipBank.Get("Sizzle"));
        // Generate makes the samples afresh, and they must equal the cached ones value by value,
        // so noise in a recipe has to be repeatable.
        foreach (var name in new[] { "Sizzle", "Coins", "Music_Kitchen" })
            Assert.Equal(ClipBank.Get(name).samples, ClipBank.Generate(name));
        Assert.NotEqual(ClipBank.Generate("Pour"), ClipBank.Generate("Sizzle"));
    }

    [Fact]
    public void An_unknown_name_gives_no_clip_and_a_warning()
    {
        // Clears earlier log lines so that the warning found below comes from this lookup.
        Debug.Clear();
        Assert.Null(ClipBank.Get("Trumpet"));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Trumpet"));
    }
}
