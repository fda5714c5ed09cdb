/*
 * Checks the normal life of preferences and data files: values survive a reload, writes are
 * gathered, failures are retried, and file names stay inside the data folder. When a change is
 * made decides how it is saved. Outside a frame Prefs.SetInt writes at once, while inside one, as
 * from a Probe's OnUpdateDo, it only marks the values dirty and a later write off the frame stores
 * them. Tests of the second kind run frames through Written until Prefs.IsDirty is false before
 * they read the file.
 */
namespace Kitchen.Tests.Platform.Storage;

public class PrefsTests : EngineTest
{
    string PrefsFile => Path.Combine(DataDir, Prefs.FileName);

    /// <summary>
    /// Configuring the same folder again loads the file from disk, so values read afterwards come
    /// from what was saved.
    /// </summary>
    void Reload() => DataFolder.Configure(DataDir);

    /// <summary>Runs frames, a millisecond of real time apart, until the writes off the frame have caught up.</summary>
    internal static bool Written(HeadlessHost host) => host.RunUntil(() => { Thread.Sleep(1); return !Prefs.IsDirty; }, 5000);

    [Fact]
    public void Values_survive_a_reload_and_absent_keys_read_their_defaults()
    {
        Prefs.SetInt("Total_Cash", 1500);
        Prefs.SetFloat("Music_Volume", 0.25f);
        // The quotes and the tick mark test JSON escaping and the text encoding on the way out and
        // back.
        Prefs.SetString("Player_Name", "Chef \"Ana\" ✓");
        Reload();

        Assert.Equal(1500, Prefs.GetInt("Total_Cash"));
        Assert.Equal(0.25f, Prefs.GetFloat("Music_Volume"));
        Assert.Equal("Chef \"Ana\" ✓", Prefs.GetString("Player_Name"));
        Assert.True(Prefs.HasKey("Total_Cash"));

        Assert.False(Prefs.HasKey("Level_ID"));
        Assert.Equal(0, Prefs.GetInt("Level_ID"));
        Assert.Equal(7, Prefs.GetInt("Level_ID", 7));
        Assert.Equal("", Prefs.GetString("Nope"));
        Assert.Equal(0f, Prefs.GetFloat("Nope"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_deleting_it_sticks_after_a_reload()
    {
        Prefs.SetString("K", "text");
        Prefs.SetInt("K", 3); // replaces the string
        Assert.Equal(3, Prefs.GetInt("K"));
        // The string was replaced, not hidden behind the int, so reading it as text gives the
        // default.
        Assert.Equal("", Prefs.GetString("K"));
        Prefs.DeleteKey("K");
        Reload();
        Assert.False(Prefs.HasKey("K"));
    }

    [Fact]
    public void Changes_made_inside_frames_are_gathered_into_at_most_one_write_a_second_off_the_frame()
    {
        var writer = new GameObject("W").AddComponent<Probe>();
        // Runs one frame before the hook is set, so the counting starts with the probe already in
        // the scene.
        Host.Frame();
        int n = 0;
        writer.OnUpdateDo = () => Prefs.SetInt("Stars", ++n);   // a change every frame
        var writes = new List<DateTime>();
        DateTime last = default;
        for (int i = 0; i < 150; i++)
        {
            Host.Frame();
            Thread.Sleep(1);
            // A write is recognised by a new modification time. While the file does not exist the
            // time is default, which equals the starting value of last and is not counted.
            var t = File.Exists(PrefsFile) ? File.GetLastWriteTimeUtc(PrefsFile) : default;
            if (t != last) { writes.Add(t); last = t; }
        }
        writer.OnUpdateDo = null;
        // 150 changes in 2.5 s of game time: three writes or so, not 150.
        Assert.InRange(writes.Count, 1, 4);
        Assert.True(Written(Host));
        // Gathering may skip values in between, but the last one has to reach the file.
        Assert.Contains($"\"Stars\": {n}", File.ReadAllText(PrefsFile));
        Assert.Empty(Directory.GetFiles(DataDir, "*.tmp"));
    }

    [Fact]
    public void A_scene_change_or_the_exit_writes_what_is_waiting()
    {
        var writer = new GameObject("W").AddComponent<Probe>();
        Host.RunSeconds(2f);
        // The hook clears itself, so the change happens in one frame only. It is made inside a
        // frame because a change outside one would be written at once and leave nothing waiting.
        writer.OnUpdateDo = () => { Prefs.SetInt("Cash", 7); writer.OnUpdateDo = null; };
        Host.Frame();
        Prefs.Write_Soon();
        Host.Frame();                                   // the next frame's end starts the write
        Assert.True(Written(Host));
        Assert.Contains("\"Cash\": 7", File.ReadAllText(PrefsFile));

        writer.OnUpdateDo = () => { Prefs.SetInt("Cash", 8); writer.OnUpdateDo = null; };
        Host.Frame();
        // Unlike Write_Soon, Save has finished when it returns, so IsDirty and the file are
        // checked without running another frame.
        Prefs.Save();                                   // the exit: written now, waited for
        Assert.False(Prefs.IsDirty);
        Assert.Contains("\"Cash\": 8", File.ReadAllText(PrefsFile));
    }

    /// <summary>
    /// The rows are an empty file, blanks, plain text, and valid JSON whose root is an array
    /// instead of an object. All must read as no preferences at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    public void A_corrupt_file_gives_defaults_is_kept_aside_logs_one_line_and_the_next_write_is_whole(string content)
    {
        File.WriteAllText(PrefsFile, content);
        Debug.Clear();
        Reload();

        Assert.Equal(0, Prefs.GetInt("Total_Cash"));
        Assert.False(Prefs.HasKey("Total_Cash"));
        var aside = Directory.GetFiles(DataDir, Prefs.FileName + ".bad-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0])); // nothing of the player's is thrown away
        var lines = Debug.Lines;
        Assert.Single(lines);
        Assert.Contains(Prefs.FileName, lines[0].Text);
        Assert.Contains(Path.GetFileName(aside[0]), lines[0].Text);
        Assert.DoesNotContain("\n", lines[0].Text);

        Debug.Clear();
        // Made outside a frame, so the file is already written when the next line looks for
        // leftover temporary files.
        Prefs.SetInt("Total_Cash", 20);
        Assert.Empty(Directory.GetFiles(DataDir, "*.tmp"));
        Reload();
        Assert.Equal(20, Prefs.GetInt("Total_Cash"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The two files are set aside in quick succession, so their names must differ or the second
    /// would overwrite the first. Directory order is not guaranteed, hence the sort before
    /// comparing.
    /// </summary>
    [Fact]
    public void A_second_corrupt_file_is_kept_beside_the_first()
    {
        File.WriteAllText(PrefsFile, "garbage 1");
        Reload();
        File.WriteAllText(PrefsFile, "garbage 2");
        Reload();
        var kept = Directory.GetFiles(DataDir, Prefs.FileName + ".bad-*").Select(File.ReadAllText).OrderBy(x => x);
        Assert.Equal(new[] { "garbage 1", "garbage 2" }, kept);
    }

    /// <summary>
    /// JSON has no literal for NaN or infinity. Such values stay readable in memory, the save
    /// leaves them out with a warning that names the key, and the other keys still reach the file.
    /// </summary>
    [Fact]
    public void A_number_JSON_cannot_hold_is_kept_for_the_session_but_not_saved_and_later_saves_still_work()
    {
        Prefs.SetFloat("Volume", 0.5f);
        Prefs.SetFloat("Other", float.NaN);
        Prefs.SetFloat("Far", float.PositiveInfinity);
        Assert.True(float.IsNaN(Prefs.GetFloat("Other")));
        Prefs.SetInt("Cash", 9);
        Reload();
        Assert.Equal(0.5f, Prefs.GetFloat("Volume"));
        Assert.False(Prefs.HasKey("Other"));
        Assert.False(Prefs.HasKey("Far"));
        Assert.Equal(9, Prefs.GetInt("Cash"));
        Assert.DoesNotContain(Debug.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Other"));
    }
}

public class PrefsWriteFailureTests : EngineTest
{
    [Fact]
    public void A_failed_write_keeps_the_values_logs_once_and_is_retried_later()
    {
        var file = Path.Combine(DataDir, Prefs.FileName);
        Prefs.SetInt("Total_Cash", 100); // written fine
        // The atomic writer needs this path for its temporary file, and a folder there makes
        // creating it fail while the real file stays in place.
        var blocker = Directory.CreateDirectory(file + ".tmp"); // the temporary file cannot be made now
        var w = new GameObject("W").AddComponent<Probe>();
        Host.Frame();
        Debug.Clear();
        // Changed inside a frame, so the failure happens in the write off the frame and shows up
        // later through Write_Failed.
        w.OnUpdateDo = () => { Prefs.SetInt("Total_Cash", 250); w.OnUpdateDo = null; };

        Host.RunSeconds(1f);
        Host.RunUntil(() => { Thread.Sleep(1); return Prefs.Write_Failed; }, 2000);
        Assert.Equal(250, Prefs.GetInt("Total_Cash"));
        // Frames go on after the failure, yet the error may appear only once.
        Assert.Single(Debug.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("could not be written"));
        Assert.Contains("100", File.ReadAllText(file)); // the old file is untouched

        blocker.Delete();
        // Gives the retry game time to come round. The value is not set again, so 250 can reach
        // the file only through that retry.
        Host.RunSeconds(5f);
        Assert.True(PrefsTests.Written(Host));
        DataFolder.Configure(DataDir);
        Assert.Equal(250, Prefs.GetInt("Total_Cash"));
    }
}

public class DataFolderTests : EngineTest
{
    /// <summary>
    /// "..hidden" starts with the two dots of a parent path but is an ordinary name, so a check for
    /// a leading ".." would be too strict.
    /// </summary>
    [Theory]
    [InlineData("SavedData")]
    [InlineData("picture_cache_3.png")]
    [InlineData("..hidden")]
    public void Plain_names_map_into_the_data_folder(string name)
    {
        var p = DataFolder.FilePath(name);
        Assert.Equal(Path.Combine(DataFolder.Path, name), p);
        Assert.Equal(DataFolder.Path, Path.GetDirectoryName(p));
    }

    /// <summary>
    /// Both slash styles and the drive form C:evil are refused whatever the system. Assert.Throws
    /// wants the exact type, so null must give an ArgumentException too, not the derived
    /// ArgumentNullException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../prefs.json")]
    [InlineData("..\\prefs.json")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/file")]
    [InlineData("C:evil")]
    [InlineData("bad\0name")]
    [InlineData(null)]
    public void Names_that_would_leave_the_folder_are_refused(string name)
    {
        var ex = Assert.Throws<ArgumentException>(() => DataFolder.FilePath(name));
        Assert.Contains("data folder", ex.Message);
    }

    [Fact]
    public void An_atomic_write_replaces_the_whole_file_and_leaves_no_temporary()
    {
        var p = DataFolder.FilePath("SavedData");
        DataFolder.WriteAllTextAtomic(p, "{\"old\": true}");
        // The second write goes over an existing file, so the replacing step is tested as well as
        // the creating one.
        DataFolder.WriteAllTextAtomic(p, "{\"new\": true}");
        Assert.Equal("{\"new\": true}", File.ReadAllText(p));
        Assert.Empty(Directory.GetFiles(DataFolder.Path, "*.tmp"));
    }

    [Fact]
    public void A_trailing_separator_on_the_configured_folder_changes_nothing()
    {
        DataFolder.Configure(DataDir + Path.DirectorySeparatorChar);
        Assert.Equal(Path.Combine(DataDir, "SavedData"), DataFolder.FilePath("SavedData"));
    }
}
