/*
 * Checks the work that start-up may postpone or do on another thread, and how it fails without a
 * display. The first tests hold back data-folder writes and look for the file before and after
 * release. The sound tests cover samples made on demand or ahead of time, and the move of playing
 * music from one audio device to another. The icon test samples pixels of the generated image, and
 * the last test starts the built game as a separate process with an unreachable display.
 */
using System.Diagnostics;
using Kitchen.Desktop;
using Kitchen.Desktop.Window;

namespace Kitchen.Tests.Desktop.Release;

/// <summary>What start-up moves behind the first frame: preference writes and the sound device.</summary>
public class StartupTests : EngineTest
{
    string PrefsFile => Path.Combine(DataDir, Prefs.FileName);

    [Fact]
    public void Preference_changes_made_while_writes_are_held_reach_the_disk_once_the_hold_ends()
    {
        // Holds nest: writing resumes only when both have been released, whichever code took them.
        var outer = DataFolder.HoldWrites();
        var inner = DataFolder.HoldWrites();
        Prefs.SetInt("Total_Cash", 3500);       // outside a frame, which would normally write at once
        Host.Frame();                            // nor does the end of a frame write while held
        Assert.False(File.Exists(PrefsFile));

        inner.Dispose();
        inner.Dispose();                         // a second release of the same hold counts once
        Assert.False(File.Exists(PrefsFile));

        // The last release writes the pending change itself; no further frame or Save call is
        // needed.
        outer.Dispose();
        Assert.Contains("\"Total_Cash\": 3500", File.ReadAllText(PrefsFile));

        Prefs.SetInt("Total_Cash", 3600);        // no hold left: written straight away again
        Assert.Contains("\"Total_Cash\": 3600", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void A_hold_released_without_changes_writes_nothing()
    {
        // A release writes only when something changed, so an idle start leaves no preference file
        // behind.
        DataFolder.HoldWrites().Dispose();
        Assert.False(File.Exists(PrefsFile));
    }

    [Fact]
    public void The_notification_schedule_written_while_writes_are_held_reaches_the_disk_after()
    {
        string file = DataFolder.FilePath(FileNotificationSchedule.FileName);
        var schedule = new FileNotificationSchedule();
        using (DataFolder.HoldWrites())
        {
            schedule.Schedule(new ScheduledNotification { Title = "Chef", Text = "The kitchen is open", FireTime = DateTime.Now.AddHours(24) });
            Assert.Single(schedule.Scheduled);               // the schedule itself knows at once
            Assert.False(File.Exists(file));
        }
        // A new instance has none of the first one's memory, so finding the entry proves that it
        // reached the file.
        Assert.Single(new FileNotificationSchedule().Scheduled);   // a later run reads it from the file
    }

    [Fact]
    public void A_made_sound_is_made_once_when_first_needed_even_when_many_threads_ask()
    {
        int made = 0;
        // The short sleep keeps the factory running long enough for other threads to ask
        // meanwhile, and the interlocked counter would reveal a second call.
        var clip = new AudioClip("Tune", () => { Interlocked.Increment(ref made); Thread.Sleep(20); return new float[22050]; });
        var silent = new SilentAudioDevice();
        silent.Start(clip, 1f, loop: true);                   // a loop needs no samples to be timed
        Assert.Equal(0, made);
        Assert.False(clip.isReady);

        // Each caller must get the finished array, including those that arrive while it is still
        // being made.
        Parallel.For(0, 8, _ => Assert.Equal(22050, clip.samples.Length));
        Assert.Equal(1, made);
        // 22050 samples last one second, so the clip rate is 22050 per second.
        Assert.Equal(1f, clip.length, 3);
    }

    [Fact]
    public void Every_game_sound_can_be_made_ahead_off_the_main_thread()
    {
        // Runs on a plain thread to prove that making sounds needs nothing tied to the main
        // thread. Join returns false after a minute, so a deadlock fails the test instead of
        // hanging it.
        var worker = new Thread(GameSounds.MakeAll);
        worker.Start();
        Assert.True(worker.Join(60_000));
        var music = GameSounds.Clip("MainMenu");
        Assert.True(music.isReady);
        Assert.True(music.samples.Length > ClipBank.SampleRate, "the menu music lasts more than a second");
        Assert.True(GameSounds.Clip("Metal_Pick").isReady);   // a re-pitched copy too
    }

    [Fact]
    public void Handing_over_to_a_new_sound_device_carries_on_the_music_but_not_finished_or_one_shot_sounds()
    {
        var before = new RecordingAudioDevice();
        // The first device has to be in place before the scene loads, since the music starts on
        // awake.
        Audio.Device = before;
        AudioSource music = null, click = null, ding = null, stopped = null;
        Load("SoundRoom", s =>
        {
            music = Speaker("Music", "Music_Menu", loop: true, playOnAwake: true);
            click = Speaker("Click", null, loop: false, playOnAwake: false);
            ding = Speaker("Ding", "Ding", loop: false, playOnAwake: false);
            stopped = Speaker("Stopped", "Sizzle", loop: true, playOnAwake: false);
        });
        click.PlayOneShot(ClipBank.Get("Click"));
        ding.Play();
        stopped.Play();
        // A stopped loop is the tricky case: it has a clip and its loop flag set, yet must not
        // start again on the new device.
        stopped.Stop();
        Host.RunSeconds(2f);                     // the ding has rung out by now; the music plays on
        Assert.True(music.isPlaying);

        var after = new RecordingAudioDevice();
        Audio.HandOver(after);

        // The sequence must hold the music alone, which rules out the one-shot click, the finished
        // ding and the stopped loop.
        Assert.Equal(new[] { "Music_Menu" }, after.Started.Select(v => v.Clip.name));
        Assert.True(after.Started[0].Loop);
        Assert.True(music.isPlaying);
        Assert.False(ding.isPlaying);
        music.Stop();                            // the source now drives the new device
        Assert.True(after.Started[0].Stopped);
    }

    /// <summary>
    /// Builds a speaker in the scene being loaded. A null clip suits a source that is used only
    /// through PlayOneShot.
    /// </summary>
    static AudioSource Speaker(string name, string clip, bool loop, bool playOnAwake)
    {
        var src = new GameObject(name).AddComponent<AudioSource>();
        src.clip = clip == null ? null : ClipBank.Get(clip);
        src.loop = loop;
        src.playOnAwake = playOnAwake;
        return src;
    }

    [Fact]
    public void The_window_icon_is_a_white_hat_with_an_orange_band_on_a_teal_square_with_clear_corners()
    {
        const int size = 64;
        var px = WindowIcon.Pixels(size);
        Assert.Equal(size * size * 4, px.Length);
        (byte r, byte g, byte b, byte a) At(float u, float v)
        {
            // Turns fractions of the icon into a pixel offset. At (0.45, 0.3) with size 64 that is
            // column 28, row 19, so (19 * 64 + 28) * 4 = 4976. Both fractions must stay below 1.
            int i = ((int)(v * size) * size + (int)(u * size)) * 4;
            return (px[i], px[i + 1], px[i + 2], px[i + 3]);
        }

        Assert.Equal(0, At(0f, 0f).a);                             // rounded corners let the desktop show through
        Assert.Equal(0, At(0.99f, 0.99f).a);
        var teal = At(0.1f, 0.5f);
        // Compares channels with each other instead of exact values, so the shade may change a
        // little while the hue stays teal.
        Assert.True(teal.a == 255 && teal.g > teal.r + 40 && teal.b > teal.r + 40, $"background {teal}");
        var hat = At(0.45f, 0.3f);
        Assert.True(hat.a == 255 && hat.r > 230 && hat.g > 230 && hat.b > 230, $"hat {hat}");
        var band = At(0.45f, 0.68f);
        Assert.True(band.r > 200 && band.g < 140 && band.b < 120, $"band {band}");
    }

    [Fact]
    public async Task A_display_that_cannot_be_reached_is_reported_instead_of_crashing()
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Kitchen.Desktop.dll"), "--frames", "3", "--data-dir", Path.Combine(DataDir, "run") })
            psi.ArgumentList.Add(a);
        // A display number on which no server is expected to listen.
        psi.Environment["DISPLAY"] = ":9731";
        // Without this, a Wayland session on the test machine could offer the game another way to
        // open a window.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        // Standard error is read in the background while standard output is read to its end, so
        // neither pipe can fill up and block the game.
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the game did not exit");
        // Elsewhere DISPLAY does not decide whether a window opens, so there the test asks only
        // that the game exits.
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal(WindowHost.NoDisplayExitCode, p.ExitCode);
            Assert.Contains("the display :9731 cannot be reached", await stderr);
        }
    }
}
