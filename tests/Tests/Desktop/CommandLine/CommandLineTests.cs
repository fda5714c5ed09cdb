/*
 * Runs the application inside the test process with captured output, and checks its exit code, its
 * messages and what it leaves on disk. Run passes the arguments to App.Run with two fresh writers,
 * so standard output and standard error are judged separately; one test calls Options.Parse
 * directly to see the parsed values. Refusals are expected to give exit code 2, and several tests
 * also require that the data folder was not created. The environment variable, the console log
 * level and the catalogue path are process-wide, so the tests that change them put them back.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.Desktop.CommandLine;

/// <summary>The executable's bad input: one clear line on standard error and exit 2, before anything runs.</summary>
public class CommandLineTests : EngineTest
{
    (int code, string stdout, string stderr) Run(params string[] args)
    {
        // New writers for each call keep the output of two runs in one test apart. An exception
        // that escapes App.Run fails the test instead of turning into an exit code.
        var o = new StringWriter();
        var e = new StringWriter();
        int code = App.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    /// <summary>
    /// Each row is a label, a folder argument and the words expected in the error. FILE is replaced
    /// by the path of a file the test creates, so "FILE/inside" asks for a folder whose parent is a
    /// plain file.
    /// </summary>
    public static IEnumerable<object[]> Bad_Data_Folders()
    {
        yield return new object[] { "empty", "", "is empty" };
        yield return new object[] { "blank", "   ", "is empty" };
        yield return new object[] { "a file", "FILE", "is a file, not a folder" };
        yield return new object[] { "under a file", "FILE/inside", "cannot be created" };
    }

    [Theory]
    [MemberData(nameof(Bad_Data_Folders))]
    public void A_data_folder_that_cannot_be_used_gives_one_line_and_exit_2(string what, string dir, string says)
    {
        var file = Path.Combine(DataDir, "a-file");
        File.WriteAllText(file, "x");
        var (code, stdout, stderr) = Run("--headless", "--frames", "1", "--data-dir", dir.Replace("FILE", file));
        // The label serves only as the failure message, which tells the rows apart.
        Assert.True(code == 2, what);
        Assert.Contains(says, stderr);
        // Trim removes the closing newline first; otherwise Split would return an extra empty
        // element and a one-line message would count as two.
        Assert.Single(stderr.Trim().Split('\n'));
        Assert.DoesNotContain("   at ", stderr);     // no stack trace
        Assert.Equal("", stdout);
    }

    [Fact]
    public void An_empty_environment_variable_is_refused_too_and_never_falls_back_to_the_players_folder()
    {
        // The variable belongs to the whole process, so its earlier value is kept and restored in
        // the finally block even when an assertion fails.
        var before = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            // With no --data-dir among the arguments, the blank variable is what must be refused,
            // and the message has to name it.
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, " ");
            var (code, _, stderr) = Run("--headless", "--frames", "1");
            Assert.Equal(2, code);
            Assert.Contains(DataFolder.EnvironmentVariable, stderr);
        }
        finally { Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, before); }
    }

    [Fact]
    public void A_folder_in_use_by_another_copy_of_the_game_is_refused()
    {
        var dir = Path.Combine(DataDir, "shared");
        Directory.CreateDirectory(dir);
        // What another process holds: the folder's lock file, open for itself alone.
        using (new FileStream(Path.Combine(dir, DataFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var (code, _, stderr) = Run("--headless", "--frames", "1", "--data-dir", dir);
            Assert.Equal(2, code);
            Assert.Contains("in use by another copy", stderr);
        }
        // The handle is closed by now but the lock file is still there, so the same command
        // succeeding shows that the open handle causes the refusal, not the file's presence.
        Assert.Equal(0, Run("--headless", "--frames", "1", "--data-dir", dir).code);
    }

    [Theory]
    [InlineData("", "needs a file name")]
    [InlineData("NOFOLDER/shot.png", "does not exist")]
    [InlineData("shot.jpg", "writes .png pictures")]
    [InlineData("shot", "writes .png pictures")]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_run(string name, string says)
    {
        // An empty name is passed on as it is, because Path.Combine with an empty second part
        // would return DataDir itself and test a different case.
        var path = name.Length == 0 ? "" : Path.Combine(DataDir, name.Replace("NOFOLDER", "no-such-folder"));
        var (code, _, stderr) = Run("--frames", "1", "--screenshot", path, "--data-dir", Path.Combine(DataDir, "d"));
        Assert.Equal(2, code);
        Assert.Contains(says, stderr);
        // The folder "d" is named but not created by the test, so its absence shows that the
        // refusal came before the data folder was set up.
        Assert.False(Directory.Exists(Path.Combine(DataDir, "d")), "the run started");
    }

    /// <summary>
    /// The NaN row matters because NaN compares false with every number: a check that only asks
    /// whether the value is below zero would accept it.
    /// </summary>
    [Theory]
    [InlineData("--autoplay GreenTea --pace slow", "--pace takes fast or human")]
    [InlineData("--autoplay GreenTea --pace", "--pace needs a value")]
    [InlineData("--autoplay GreenTea --reaction 0.3", "--reaction applies only with --pace human")]
    [InlineData("--autoplay GreenTea --pace fast --seed 3", "--seed applies only with --pace human")]
    [InlineData("--autoplay GreenTea --turn-speed 90 --pace fast", "--turn-speed applies only with --pace human")]
    [InlineData("--autoplay GreenTea --pace human --turn-speed 0", "--turn-speed takes degrees per second")]
    [InlineData("--autoplay GreenTea --pace human --aim-error -1", "--aim-error takes degrees")]
    [InlineData("--autoplay GreenTea --pace human --aim-error NaN", "--aim-error takes degrees")]
    [InlineData("--autoplay GreenTea --pace human --reaction soon", "--reaction takes seconds")]
    [InlineData("--autoplay GreenTea --pace human --seed 1.5", "--seed takes a whole number")]
    [InlineData("--pace human", "--pace applies only with --autoplay")]
    public void A_pace_flag_that_does_not_fit_gives_usage_and_exit_2_before_anything_runs(string args, string says)
    {
        var dir = Path.Combine(DataDir, "d");
        // Splitting on spaces means that no value in a row may contain one. The row ending in
        // --pace becomes "--pace --headless --data-dir ...", so the parser must see that the next
        // flag is not the missing value.
        var (code, stdout, stderr) = Run(args.Split(' ').Append("--headless").Append("--data-dir").Append(dir).ToArray());
        Assert.Equal(2, code);
        Assert.Contains(says, stderr);
        Assert.Contains("Usage", stderr);
        Assert.Equal("", stdout);
        Assert.False(Directory.Exists(dir), "the run started");
    }

    [Fact]
    public void The_human_pace_takes_its_traits_and_keeps_the_defaults_of_those_not_given()
    {
        // Only reaction and seed are given, so the expected 0.25 and 7 come from the arguments
        // while 150 and 1.5 are defaults. The second parse gives none and shows the other two
        // defaults, 0.6 and 1, with Pace left null.
        var o = Options.Parse(new[] { "--autoplay", "all", "--pace", "human", "--reaction", "0.25", "--seed", "7" }, out var error);
        Assert.Null(error);
        Assert.Equal("human", o.Pace);
        Assert.Equal((0.25f, 150f, 1.5f, 7), (o.Traits.Reaction, o.Traits.Turn_Speed, o.Traits.Aim_Error, o.Traits.Seed));
        var plain = Options.Parse(new[] { "--autoplay", "all" }, out error);
        Assert.Null(error);
        Assert.Null(plain.Pace);
        Assert.Equal((0.6f, 150f, 1.5f, 1), (plain.Traits.Reaction, plain.Traits.Turn_Speed, plain.Traits.Aim_Error, plain.Traits.Seed));
    }

    [Fact]
    public void Help_lists_the_options_the_log_switch_and_the_exit_codes()
    {
        var (code, stdout, _) = Run("--help");
        Assert.Equal(0, code);
        foreach (var o in new[] { "--headless", "--frames", "--screenshot", "--data-dir", "--scene", "--autoplay", "--pace", "--reaction", "--turn-speed", "--aim-error", "--seed", "--free-play", "--verbose", "Exit codes" })
            Assert.Contains(o, stdout);
        // Requested help goes to standard output with exit 0; an unknown option prints the usage
        // on standard error with exit 2.
        var (bad, _, stderr) = Run("--no-such-option");
        Assert.Equal(2, bad);
        Assert.Contains("Usage", stderr);
    }

    /// <summary>
    /// The expected words come first so that params can gather the rest of the row as arguments.
    /// The values "all" and "tutorial" get the same message as a missing --autoplay, while "Pizza"
    /// gets the one about a dish.
    /// </summary>
    [Theory]
    [InlineData("needs --autoplay", "--headless", "--free-play")]
    [InlineData("needs --autoplay", "--headless", "--free-play", "--autoplay", "all")]
    [InlineData("needs --autoplay", "--headless", "--autoplay", "tutorial", "--free-play")]
    [InlineData("takes one dish", "--headless", "--autoplay", "Pizza", "--free-play")]
    public void Free_play_needs_the_autoplayer_with_one_dish(string says, params string[] args)
    {
        var (code, stdout, stderr) = Run(args.Concat(new[] { "--data-dir", DataDir }).ToArray());
        Assert.Equal(2, code);
        Assert.Contains(says, stderr);
        Assert.Equal("", stdout);
    }

    [Fact]
    public void The_autoplayer_without_a_data_folder_plays_in_a_fresh_one_and_says_where()
    {
        var before = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            // Null removes the variable, and no --data-dir is passed, so neither source names a
            // folder.
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
            var (code, stdout, stderr) = Run("--headless", "--autoplay", "GreenTea");
            Assert.Equal(0, code);
            Assert.Contains("fresh folder of its own", stderr);
            // The path is read after the run, since the run itself picks the folder.
            var used = DataFolder.Path;
            Assert.StartsWith(Path.GetTempPath().TrimEnd(Path.DirectorySeparatorChar), used);
            Assert.Contains(used, stderr);
            Assert.StartsWith("{", stdout.Trim());
            // This folder lies under the system's temporary path, so the test deletes it itself;
            // an IOException during that is ignored and does not fail the test.
            try { Directory.Delete(used, true); } catch (IOException) { }
        }
        finally { Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, before); }
    }

    [Fact]
    public void The_autoplayer_on_a_folder_it_cannot_write_plays_and_says_in_its_exit_code_that_nothing_was_saved()
    {
        var dir = Kitchen.Tests.Platform.Storage.PrefsFileShapeTests.Unwritable_Folder(DataDir);
        // When the helper returns null there is no folder to try, and the test ends early and
        // counts as passed.
        if (dir == null) return;
        var (code, stdout, stderr) = Run("--headless", "--autoplay", "GreenTea", "--data-dir", dir);
        // The dish is still delivered, so the exit code and the warning alone report the lost
        // save.
        Assert.Equal(Autoplay.Not_Saved_Exit_Code, code);
        Assert.Contains("\"delivered\":true", stdout);
        Assert.Contains("could not be saved", stderr);
    }

    [Fact]
    public void The_log_file_in_the_data_folder_has_every_line_while_the_console_has_the_summary_and_warnings()
    {
        var dir = Path.Combine(DataDir, "logged");
        var (code, _, _) = Run("--headless", "--frames", "30", "--data-dir", dir);
        Assert.Equal(0, code);
        var log = File.ReadAllText(Path.Combine(dir, Debug.Log_File_Name));
        Assert.Contains("starting (headless", log);
        Assert.Contains(" info ", log);
        // The log holds info lines although the console level is Warning, so the console level
        // does not filter the file. The second run shows --verbose lowering that level to Info.
        Assert.Equal(LogLevel.Warning, Debug.Console_Level);
        Run("--headless", "--frames", "1", "--verbose", "--data-dir", dir);
        Assert.Equal(LogLevel.Info, Debug.Console_Level);
        Debug.Console_Level = LogLevel.Warning;
    }

    /// <summary>
    /// Repeats count whether the values differ or the option takes none, and "-h" counts as a
    /// second "--help".
    /// </summary>
    [Theory]
    [InlineData("--frames", "1", "--frames", "2")]
    [InlineData("--headless", "--headless")]
    [InlineData("--data-dir", "a", "--data-dir", "b")]
    [InlineData("--help", "-h")]
    [InlineData("--autoplay", "GreenTea", "--autoplay", "all")]
    public void An_option_given_twice_is_said_and_exits_2(params string[] args)
    {
        var (code, stdout, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("is given twice", stderr);
        Assert.Contains("Usage", stderr);
        Assert.Equal("", stdout);
    }

    [Fact]
    public void Control_characters_in_a_data_folder_name_are_escaped_on_the_console_and_in_the_log()
    {
        // A file of that name: the folder is refused, and its name is printed.
        var name = Path.Combine(DataDir, "a\u001b[2Jb\rc");
        File.WriteAllText(name, "x");
        var (code, _, stderr) = Run("--headless", "--frames", "1", "--data-dir", name);
        Assert.Equal(2, code);
        // The doubled backslashes stand for one printed backslash: the escape character must
        // appear as the two characters \e, and the carriage return as \r.
        Assert.Contains("a\\e[2Jb\\rc", stderr);
        Assert.DoesNotContain("\u001b", stderr);
        Assert.DoesNotContain("\r", stderr);

        // A path cannot contain a NUL, so no file is planted here and the name goes in only as an
        // argument.
        var withNul = Run("--headless", "--frames", "1", "--data-dir", "x\0y");
        Assert.Equal(2, withNul.code);
        Assert.Contains("x\\0y", withNul.stderr);
        Assert.DoesNotContain("\0", withNul.stderr);

        // A usable folder with a control character: the start-up line in the log shows it escaped.
        var odd = Path.Combine(DataDir, "tab\tand\u0007bell");
        Assert.Equal(0, Run("--headless", "--frames", "1", "--data-dir", odd).code);
        var log = File.ReadAllText(Path.Combine(odd, Debug.Log_File_Name));
        Assert.Contains("\\x07bell", log);
        Assert.DoesNotContain("\u0007", log);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Gameplay_2")]
    public async Task A_start_on_a_folder_of_planted_pipes_devices_and_links_runs_and_writes_nothing_elsewhere(string scene)
    {
        // On other systems the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var dir = Path.Combine(DataDir, "hostile");
        Directory.CreateDirectory(dir);
        var outside = Path.Combine(DataDir, "outside.txt");
        File.WriteAllText(outside, "untouched");
        // Opening a pipe to read blocks until someone writes, and /dev/zero has no end, so a
        // careless read at start-up would hang rather than fail.
        Platform.Storage.DamagedFileTests.Make_Fifo(Path.Combine(dir, "SavedData"));
        Platform.Storage.DamagedFileTests.Make_Fifo(Path.Combine(dir, Prefs.FileName));
        File.CreateSymbolicLink(Path.Combine(dir, FileNotificationSchedule.FileName), "/dev/zero");
        // These links lead to a file outside the data folder; a write that followed one would
        // change its "untouched" text, which is compared after the run.
        foreach (var link in new[] { Prefs.FileName + ".tmp", "SavedData.tmp", Debug.Log_File_Name, LocalEventLog.FileName })
            File.CreateSymbolicLink(Path.Combine(dir, link), outside);
        HouseAd_Settings.Catalogue_File = "/dev/zero";
        try
        {
            var run = Task.Run(() => Run("--headless", "--frames", "240", "--scene", scene, "--data-dir", dir));
            // App.Run is synchronous, so it runs on a pool thread and races a 60-second delay; a
            // hang then becomes a failed assertion. Awaiting the run afterwards yields its result
            // or rethrows its exception.
            Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(60))) == run, "the start hung");
            var (code, _, stderr) = await run;
            Assert.Equal(0, code);
            Assert.DoesNotContain("   at ", stderr);
            Assert.Equal("untouched", File.ReadAllText(outside));
            // A pipe was planted under this name, so finding a regular file means that the run
            // replaced it instead of writing into it.
            Assert.True(DataFolder.IsRegularFile(Path.Combine(dir, Prefs.FileName)), "the preferences are written as a plain file of their own");
        }
        finally { HouseAd_Settings.Reset(); }
    }
}
