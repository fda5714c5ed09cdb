/*
 * Puts damaged bytes, pipes, links, folders and oversized files in the data folder and checks that
 * the game carries on with what can be saved. The preference cases are rows of bytes with the keys
 * that must come back: the test writes them, configures the data folder to load them, then
 * configures it again to prove the repaired file reads silently. Not_Plain and Plant supply bad
 * paths to the checked read and the notification schedule, and Bounded turns a blocked read into a
 * failed assertion. Debug lines are static, so tests that count them clear them first.
 */
using System.Text;

namespace Kitchen.Tests.Platform.Storage;

/// <summary>
/// Damaged and hostile files in the data folder, and what must survive them: the preference file read key
/// by key, the notification schedule, the logs and the temporary files of the atomic writer.
/// </summary>
public class DamagedFileTests : EngineTest
{
    string PrefsFile => Path.Combine(DataDir, Prefs.FileName);

    static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);
    static byte[] Join(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>A preference file as the game writes it: cash, fame and day among others.</summary>
    static string Good_File()
    {
        return "{\n  \"ints\": {\n    \"DaysID_Pref\": 3,\n    \"Level_Id_String_Pref\": 6,\n    \"TotalCash_Pref\": 4200,\n    \"TotalFame_Pref\": 37\n  },\n" +
               "  \"floats\": {\n    \"Music_Volume\": 0.5\n  },\n  \"strings\": {\n    \"BG_Sound_Pref\": \"Sound_ON\"\n  }\n}";
    }

    public static IEnumerable<object[]> Damaged_Prefs()
    {
        // The sample is pure ASCII, so an index found in the string is also the byte offset in the
        // array. Other characters in Good_File would shift the cuts.
        var good = Bytes(Good_File());
        string g = Good_File();
        // The three offsets end up inside tokens: cash + 2 falls between 42 and 00, sound between
        // Sound_ and ON, and fameKey after the Tot of TotalFame_Pref.
        int cash = g.IndexOf("4200", StringComparison.Ordinal);
        int sound = g.IndexOf("Sound_ON", StringComparison.Ordinal) + 6;
        int fameKey = g.IndexOf("TotalFame_Pref", StringComparison.Ordinal) + 3;
        // what is wrong, the bytes, the keys that must come back (key=value), the keys named as lost
        yield return new object[] { "the last byte cut off", good[..^1], "DaysID_Pref=3 Level_Id_String_Pref=6 TotalCash_Pref=4200 TotalFame_Pref=37 BG_Sound_Pref=Sound_ON", "" };
        yield return new object[] { "cut off inside the last section", good[..(g.IndexOf("\"BG_Sound", StringComparison.Ordinal) + 5)], "DaysID_Pref=3 TotalCash_Pref=4200 TotalFame_Pref=37", "" };
        // The byte is inserted, not swapped in, so the number reads 42, 0xFF, 00. The key is
        // expected among the lost ones while its neighbours stay.
        yield return new object[] { "a bad byte in a number", Join(good[..(cash + 2)], new byte[] { 0xFF }, good[(cash + 2)..]), "DaysID_Pref=3 Level_Id_String_Pref=6 TotalFame_Pref=37 BG_Sound_Pref=Sound_ON", "ints.TotalCash_Pref" };
        int comma = g.IndexOf(",", cash, StringComparison.Ordinal);
        // Here the byte replaces the comma after 4200, so the number before it and the key after
        // it are still whole and nothing counts as lost.
        yield return new object[] { "a bad byte in place of a comma", Join(good[..comma], new byte[] { 0xFE }, good[(comma + 1)..]), "DaysID_Pref=3 Level_Id_String_Pref=6 TotalCash_Pref=4200 TotalFame_Pref=37 BG_Sound_Pref=Sound_ON", "" };
        // 0xC3 opens a two-byte UTF-8 sequence, but the next byte is the letter O, so the text is
        // invalid and its key is expected as lost.
        yield return new object[] { "a bad byte in a text", Join(good[..sound], new byte[] { 0xC3 }, good[sound..]), "DaysID_Pref=3 Level_Id_String_Pref=6 TotalCash_Pref=4200 TotalFame_Pref=37", "strings.BG_Sound_Pref" };
        // 0x80 takes the place of the first a in TotalFame_Pref, so the message can name the key
        // only by its readable start, ints.Tot.
        yield return new object[] { "a bad byte in a key", Join(good[..fameKey], new byte[] { 0x80 }, good[(fameKey + 1)..]), "DaysID_Pref=3 Level_Id_String_Pref=6 TotalCash_Pref=4200 BG_Sound_Pref=Sound_ON", "ints.Tot" };
        // The later value wins: 100 comes first, 4200 second, and 4200 is expected.
        yield return new object[] { "a key given twice", Bytes("{\"ints\": {\"TotalCash_Pref\": 100, \"DaysID_Pref\": 3, \"TotalCash_Pref\": 4200}}"), "TotalCash_Pref=4200 DaysID_Pref=3", "" };
        // The two ints sections must be merged; if the second replaced the first, TotalCash_Pref
        // would be gone.
        yield return new object[] { "a section given twice", Bytes("{\"ints\": {\"TotalCash_Pref\": 4200}, \"strings\": {\"BG_Sound_Pref\": \"Sound_ON\"}, \"ints\": {\"DaysID_Pref\": 3}}"), "TotalCash_Pref=4200 DaysID_Pref=3 BG_Sound_Pref=Sound_ON", "" };
    }

    /// <summary>
    /// Tries text, then float, then int, with null and NaN as defaults that mark a key of another
    /// kind. An absent key ends as "0" from GetInt, so the test checks HasKey before it compares.
    /// </summary>
    static string Value_Of(string key) =>
        Prefs.GetString(key, null) ?? (Prefs.GetFloat(key, float.NaN) is float f && !float.IsNaN(f) ? f.ToString(System.Globalization.CultureInfo.InvariantCulture) : Prefs.GetInt(key).ToString());

    /// <summary>
    /// The kept list is split on spaces and then on the equals sign, so neither may occur in a key
    /// or value of a row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged_Prefs))]
    public void A_damaged_preference_file_keeps_every_key_that_reads_is_set_aside_and_written_back(string what, byte[] content, string kept, string lost)
    {
        File.WriteAllBytes(PrefsFile, content);
        Debug.Clear();
        DataFolder.Configure(DataDir);   // must not throw: a start never stops on the file

        foreach (var pair in kept.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            Assert.True(Prefs.HasKey(key), $"{what}: {key} lost");
            Assert.Equal(value, Value_Of(key));
        }
        var line = Assert.Single(Debug.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.DoesNotContain("\n", line.Text);
        if (lost != "") Assert.Contains("lost: " + lost, line.Text);
        else Assert.Contains("nothing lost", line.Text);
        // Compared as bytes, because reading the copy as text would hide invalid bytes behind
        // replacement characters.
        var aside = Assert.Single(Directory.GetFiles(DataDir, Prefs.FileName + ".bad-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));

        // Written back whole: the next start reads a good file with the same keys and says nothing.
        Assert.True(PrefsTests.Written(Host));
        Debug.Clear();
        DataFolder.Configure(DataDir);
        Assert.Empty(Debug.Lines);
        foreach (var pair in kept.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assert.Equal(pair.Split('=')[1], Value_Of(pair.Split('=')[0]));
    }

    // ------------------------------------------------------------------ files that are not plain files

    internal static void Make_Fifo(string path)
    {
        // ExitCode can be read only after the process has ended, hence the wait. A non-zero code
        // fails the test here instead of letting it run against a missing pipe.
        var p = System.Diagnostics.Process.Start("mkfifo", path);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>Runs a read that must not hang, bounded by a few seconds of wall time.</summary>
    internal static T Bounded<T>(Func<T> read)
    {
        // Opening a pipe that has no writer blocks, so the read runs on a pool thread. After 10
        // seconds the assertion fails and the stuck thread is left behind; as a background thread
        // it does not keep the process alive.
        var t = Task.Run(read);
        Assert.True(t.Wait(TimeSpan.FromSeconds(10)), "the read hung");
        return t.Result;
    }

    /// <summary>
    /// These names are also the switch labels in Plant. A name without a label there would plant
    /// nothing, and the test would meet an absent file.
    /// </summary>
    public static IEnumerable<object[]> Not_Plain => new[]
    {
        new object[] { "a pipe" }, new object[] { "a link to /dev/zero" }, new object[] { "a folder" }, new object[] { "too large" },
    };

    internal static void Plant(string kind, string path)
    {
        switch (kind)
        {
            case "a pipe": Make_Fifo(path); break;
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a folder": Directory.CreateDirectory(path); break;
            // One byte over the limit given to the checked read: 1,048,577 against 1,048,576.
            case "too large": File.WriteAllBytes(path, new byte[(1 << 20) + 1]); break;
        }
    }

    [Theory]
    [MemberData(nameof(Not_Plain))]
    public void The_checked_read_refuses_what_is_not_a_plain_file_of_its_size_at_once(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(DataDir, "some.json");
        Plant(kind, path);
        var (ok, refusal) = Bounded(() => (DataFolder.TryReadFile(path, 1 << 20, out _, out var why), why));
        Assert.False(ok);
        Assert.NotNull(refusal);
        // An absent file also gives false, but with no reason, which lets a caller tell it from a
        // refused one.
        Assert.False(DataFolder.TryReadFile(Path.Combine(DataDir, "absent.json"), 10, out _, out var none));
        Assert.Null(none);
    }

    [Theory]
    [MemberData(nameof(Not_Plain))]
    public void A_schedule_that_is_not_a_plain_file_is_refused_with_one_line_and_made_anew(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(DataDir, FileNotificationSchedule.FileName);
        Plant(kind, path);
        Debug.Clear();
        var schedule = new FileNotificationSchedule();
        var scheduled = Bounded(() => schedule.Scheduled);
        Assert.Empty(scheduled);
        var line = Assert.Single(Debug.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.DoesNotContain("\n", line.Text);
        Assert.Contains("a new one started", line.Text);

        // The new schedule is written as a plain file in its place.
        schedule.Schedule(new ScheduledNotification { Title = "Back to the kitchen", FireTime = DateTime.Now.AddDays(1) });
        Assert.True(DataFolder.IsRegularFile(path));
        // A second instance has to find the entry on disk, which proves that the first one wrote
        // it.
        Assert.Single(new FileNotificationSchedule().Scheduled);
    }

    [Fact]
    public void A_schedule_that_cannot_be_read_for_lack_of_permission_is_one_line_not_a_stack_trace()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;   // root reads it anyway
        var path = Path.Combine(DataDir, FileNotificationSchedule.FileName);
        // The content is valid, so the refusal can only come from the file mode set next.
        File.WriteAllText(path, "{\"Notifications\":[]}");
        File.SetUnixFileMode(path, UnixFileMode.None);
        Debug.Clear();
        Assert.Empty(new FileNotificationSchedule().Scheduled);
        var line = Assert.Single(Debug.Lines);
        Assert.DoesNotContain("\n", line.Text);
        Assert.Contains("a new one started", line.Text);
    }

    // ------------------------------------------------------------------ links planted in the data folder

    [Fact]
    public void A_link_planted_as_the_temporary_file_is_not_written_through()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Lies beside the data folder under a GUID name, so runs do not collide; the finally block
        // removes it.
        var elsewhere = Path.Combine(DataDir, "..", Guid.NewGuid().ToString("N") + "-elsewhere.txt");
        File.WriteAllText(elsewhere, "untouched");
        try
        {
            // Writing through this link would change its target, and renaming the link over the
            // preference file would leave a link there. The asserts below rule out both.
            File.CreateSymbolicLink(PrefsFile + ".tmp", elsewhere);
            Prefs.SetInt("TotalCash_Pref", 4200);   // outside a frame: written at once
            Prefs.Save();

            Assert.Equal("untouched", File.ReadAllText(elsewhere));
            Assert.True(DataFolder.IsRegularFile(PrefsFile));
            Assert.False(DataFolder.Is_Link(PrefsFile));
            DataFolder.Configure(DataDir);
            Assert.Equal(4200, Prefs.GetInt("TotalCash_Pref"));
        }
        finally { File.Delete(elsewhere); }
    }

    [Fact]
    public void A_log_that_is_a_link_is_refused_and_its_target_untouched()
    {
        if (!OperatingSystem.IsLinux()) return;
        var elsewhere = Path.Combine(DataDir, "..", Guid.NewGuid().ToString("N") + "-elsewhere.log");
        File.WriteAllText(elsewhere, "untouched");
        try
        {
            var log = Path.Combine(DataDir, "kitchen.log");
            File.CreateSymbolicLink(log, elsewhere);
            string failure = null;
            // The refusal arrives through the Failed callback, so Flush has to come before failure
            // is read.
            var appender = new Background_Appender(1 << 20) { Failed = why => failure = why };
            appender.Append(log, "a line");
            appender.Flush();
            Assert.Equal("untouched", File.ReadAllText(elsewhere));
            Assert.Contains("symbolic link", failure);

            // The event log goes through the same appender.
            var events = Path.Combine(DataDir, LocalEventLog.FileName);
            File.CreateSymbolicLink(events, elsewhere);
            var sink = new LocalEventLog();
            sink.LogEvent("Order_1_Completed");
            // The test holds no reference to the sink's appender, so the static flush pushes the
            // pending line out before the target is checked.
            Background_Appender.Flush_All();
            Assert.Equal("untouched", File.ReadAllText(elsewhere));
            Assert.Contains("Order_1_Completed", sink.Names);

            // A plain log is appended to as before.
            var plain = Path.Combine(DataDir, "plain.log");
            // This is the appender that refused the link earlier: one bad path must not stop it
            // for others.
            appender.Append(plain, "one");
            appender.Append(plain, "two");
            appender.Flush();
            Assert.Equal("one\ntwo\n", File.ReadAllText(plain));
        }
        finally { File.Delete(elsewhere); }
    }

    // ------------------------------------------------------------------ control characters

    [Fact]
    public void Control_characters_reach_the_log_escaped()
    {
        Debug.Clear();
        // The log escapes NUL, ESC and carriage return but keeps the line break, while
        // Printable.Escape turns a line break into \n as well. A raw ESC[2J would clear a terminal
        // showing the log.
        Debug.LogWarning("folder \"a\0b\u001b[2Jc\rd\"\nsecond line");
        var text = Assert.Single(Debug.Lines).Text;
        Assert.Equal("folder \"a\\0b\\e[2Jc\\rd\"\nsecond line", text);
        Assert.Equal("plain", Printable.Escape("plain"));
        Assert.Equal("a\\nb\\x01", Printable.Escape("a\nb\u0001"));
    }
}
