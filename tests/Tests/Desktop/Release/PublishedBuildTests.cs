/*
 * Publishes the Linux player build and tests the result as a player would run it, outside the SDK.
 * PublishedLinuxBuild does the slow work in its constructor and is shared by the tests of
 * PublishedBuildTests as a class fixture; it ends with a usable folder, a SkipReason, or an
 * exception. Each of those tests therefore checks SkipReason first, then starts the executable
 * through Run or RunOn and inspects its exit code, output and data folder. RepoFiles supplies the
 * expected version from the build file, and VersionOptionTests checks the same version in process,
 * with no publishing.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Xml.Linq;
using Kitchen.Desktop;
using Xunit.Abstractions;

namespace Kitchen.Tests.Desktop.Release;

/// <summary>Where the repository is and which version its build file sets.</summary>
static class RepoFiles
{
    public static string Root
    {
        get
        {
            // Climbs from the test binaries towards the drive root; the first folder holding the
            // solution file is the repository.
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Kitchen.slnx"))) return d.FullName;
            throw new InvalidOperationException("the tests do not run from inside the repository");
        }
    }

    /// <summary>
    /// Single makes this throw when the build file has no Version element or more than one, so the
    /// expected version is never ambiguous.
    /// </summary>
    public static string VersionInBuildFile =>
        XDocument.Load(Path.Combine(Root, "Directory.Build.props")).Descendants("Version").Single().Value.Trim();
}

/// <summary>
/// Publishes the linux-x64 player build once per test run, the way the release script does, into a
/// temporary folder (with its own build output, so the working tree's bin and obj are left alone). The build
/// is the native one; on a machine without a C toolchain it is the ReadyToRun one, and <see cref="NativeSkipped"/> says why.
/// </summary>
public sealed class PublishedLinuxBuild : IDisposable
{
    /// <summary>
    /// SkipReason is null when the build can be tested. Folder and Executable stay null on an
    /// unsupported machine, so tests must check SkipReason before using them.
    /// </summary>
    public readonly string Folder, Executable, SkipReason, Log;
    /// <summary>Null for the native build; else why the ReadyToRun build was published in its place.</summary>
    public readonly string NativeSkipped;
    public bool Native => NativeSkipped == null;
    readonly string _temp;

    /// <summary>The C compiler the native build would link with (as publish.sh picks it), or null with the reason.</summary>
    static string FindToolchain(out string missing)
    {
        missing = null;
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        // The order of names decides, not the order of folders: clang in the last folder of the
        // path still beats gcc in the first.
        string cc = new[] { "clang", "clang-20", "clang-19", "clang-18", "clang-17", "clang-16", "clang-15", "clang-14", "gcc" }
            .FirstOrDefault(c => path.Any(d => File.Exists(Path.Combine(d, c))));
        if (cc == null) { missing = "no C compiler (clang or gcc) is on the path"; return null; }
        var psi = new ProcessStartInfo(cc) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Compiles a program read from standard input and links it with zlib, discarding the
        // output. Finding the compiler is not enough, since the link fails when the zlib
        // development files are missing.
        foreach (var a in new[] { "-x", "c", "-", "-lz", "-o", "/dev/null" }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.StandardInput.Write("int main(void){return 0;}\n");
        // Closing the input signals its end; the compiler would otherwise keep waiting for more
        // source.
        p.StandardInput.Close();
        p.StandardOutput.ReadToEnd(); p.StandardError.ReadToEnd();
        p.WaitForExit(60_000);
        if (p.ExitCode != 0) { missing = $"{cc} cannot link with zlib (zlib1g-dev is not installed)"; return null; }
        return cc;
    }

    public PublishedLinuxBuild()
    {
        // Returning here leaves _temp null, which tells Dispose that there is nothing to delete.
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
        {
            SkipReason = "the linux-x64 build runs only on a 64-bit x86 Linux machine";
            return;
        }
        // The random part of the name keeps test runs that overlap out of each other's folders.
        _temp = Path.Combine(Path.GetTempPath(), "kitchen-publish-" + Guid.NewGuid().ToString("N"));
        Folder = Path.Combine(_temp, "linux-x64");
        Executable = Path.Combine(Folder, "Kitchen.Desktop");
        // Prefers the dotnet host named by the environment, if that file exists, over whichever
        // one the path finds.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = RepoFiles.Root,
        };
        // Both the published folder and the intermediate output lie under _temp, so one recursive
        // delete removes them together.
        foreach (var a in new[] { "publish", Path.Combine("src", "Desktop"), "-p:PublishProfile=linux-x64", "-o", Folder,
                     "--artifacts-path", Path.Combine(_temp, "build"), "--disable-build-servers", "-nologo" })
            psi.ArgumentList.Add(a);
        // A missing toolchain only changes which build is published: NativeSkipped records the
        // reason and the tests still run. A compiler other than plain clang has to be named to the
        // build explicitly.
        string cc = FindToolchain(out string missing);
        if (cc == null)
        {
            NativeSkipped = $"the native build was skipped ({missing}); the ReadyToRun build is tested instead";
            psi.ArgumentList.Add("-p:PublishAot=false");
        }
        else if (cc != "clang") psi.ArgumentList.Add($"-p:CppCompilerAndLinker={cc}");
        // The test host's own build settings must not leak into the nested build.
        foreach (var key in psi.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || k.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase)).ToList())
            psi.Environment.Remove(key);
        Process p;
        // Failing to start dotnet at all is a property of the machine, so it skips the tests
        // instead of failing them.
        try { p = Process.Start(psi)!; }
        catch (System.ComponentModel.Win32Exception e) { SkipReason = $"the .NET SDK could not be started to publish ({e.Message})"; return; }
        using (p)
        {
            // Both streams are drained while the process runs. Waiting first could hang, because a
            // child blocks once a pipe that nobody reads is full.
            var so = p.StandardOutput.ReadToEndAsync();
            var se = p.StandardError.ReadToEndAsync();
            // Kill(true) also ends child processes, which could otherwise go on writing into the
            // temporary folder.
            if (!p.WaitForExit(300_000)) { p.Kill(true); throw new TimeoutException("publishing took longer than 5 minutes"); }
            // The two streams are joined because the restore error codes searched for below may
            // appear in either.
            Log = so.Result + se.Result;
            // Success leaves SkipReason null; the code after this block deals only with failed
            // publishes.
            if (p.ExitCode == 0) return;
        }
        // Offline, the runtime and ahead-of-time compiler packs cannot be restored: say so rather than fail.
        if (Log.Contains("NU1101") || Log.Contains("NU1301") || Log.Contains("NU1102") || Log.Contains("Unable to load the service index"))
            SkipReason = "the runtime packs for a self-contained build could not be restored (no package feed)";
        else
            throw new InvalidOperationException("publishing the linux-x64 build failed:\n" + Log);
    }

    /// <summary>Runs the published executable from its folder with nothing of the SDK around: no PATH, no .NET variables.</summary>
    public (int code, string stdout, string stderr) Run(string home, params string[] args) => RunOn(null, home, args);

    /// <summary>As <see cref="Run(string, string[])"/>, with the given display (the only other variable).</summary>
    public (int code, string stdout, string stderr) RunOn(string display, string home, params string[] args)
    {
        // PATH points at an empty folder, so the game cannot find a dotnet host or another tool
        // through it.
        string emptyPath = Path.Combine(home, "empty-path");
        Directory.CreateDirectory(emptyPath);
        var psi = new ProcessStartInfo(Executable)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = Folder,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The inherited variables must go before the few allowed ones are set; clearing later
        // would drop those too.
        psi.Environment.Clear();
        psi.Environment["PATH"] = emptyPath;
        psi.Environment["HOME"] = home;
        if (display != null) psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var so = p.StandardOutput.ReadToEndAsync();
        var se = p.StandardError.ReadToEndAsync();
        // Two minutes is the limit for a run, so a game that hangs fails its test with the
        // arguments in the message.
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException($"the published game did not exit: {string.Join(' ', args)}"); }
        // The process has exited by now, so reading the results waits only for the remaining
        // output.
        return (p.ExitCode, so.Result, se.Result);
    }

    public void Dispose()
    {
        if (_temp == null) return;
        // Clean-up is best effort: a file that is still in use or protected must not turn finished
        // tests into failures.
        try { Directory.Delete(_temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>The player build: a self-contained folder that starts without the SDK and knows its version.</summary>
public class PublishedBuildTests : EngineTest, IClassFixture<PublishedLinuxBuild>
{
    readonly PublishedLinuxBuild _build;
    readonly ITestOutputHelper _out;

    public PublishedBuildTests(PublishedLinuxBuild build, ITestOutputHelper output) { _build = build; _out = output; }

    /// <summary>
    /// Reading this property creates the folder, so it exists before the game is pointed at it.
    /// </summary>
    string Home { get { var h = Path.Combine(DataDir, "home"); Directory.CreateDirectory(h); return h; } }

    [SkippableFact]
    public void The_published_folder_holds_the_game_and_the_graphics_library_and_runs_headless_without_the_sdk()
    {
        Skip.If(_build.SkipReason != null, _build.SkipReason);
        Assert.True(File.Exists(Path.Combine(_build.Folder, "libraylib.so")), "the graphics library is in the folder");
        if (_build.Native)
        {
            _out.WriteLine($"native build: {_build.Executable}, {new FileInfo(_build.Executable).Length / (1024 * 1024)} MB");
            // One native executable: no runtime, no managed assemblies, no symbol files beside it.
            var files = Directory.GetFiles(_build.Folder).Select(Path.GetFileName).OrderBy(f => f, StringComparer.Ordinal);
            // The whole list is compared, so an extra file fails the test just as a missing one
            // does.
            Assert.Equal(new[] { "Kitchen.Desktop", "libraylib.so" }, files);
            // A Linux native executable begins with the four ELF magic bytes; a script or a
            // managed assembly would not.
            var head = new byte[4];
            using (var f = File.OpenRead(_build.Executable)) f.ReadExactly(head);
            Assert.Equal(new byte[] { 0x7F, (byte)'E', (byte)'L', (byte)'F' }, head);
        }
        else
        {
            _out.WriteLine(_build.NativeSkipped);
            // The ReadyToRun build still needs the runtime, and finding it in the folder shows
            // that the build is self-contained.
            Assert.True(File.Exists(Path.Combine(_build.Folder, "libcoreclr.so")), "the runtime is in the folder");
        }

        // Headless and limited to ten frames, the run needs no display and ends by itself.
        var (code, stdout, stderr) = _build.Run(Home, "--headless", "--frames", "10", "--data-dir", Path.Combine(DataDir, "data"));
        _out.WriteLine(stdout + stderr);
        Assert.Equal(0, code);
        Assert.Contains($"{GameVersion.Product} {RepoFiles.VersionInBuildFile} starting", stderr);
        Assert.DoesNotContain("Exception", stderr);
    }

    [SkippableFact]
    public void The_published_game_opens_its_window_and_draws_from_its_folder_without_the_sdk()
    {
        Skip.If(_build.SkipReason != null, _build.SkipReason);
        string display = Environment.GetEnvironmentVariable("DISPLAY");
        // Run clears DISPLAY, so this test has to read it here and hand it to RunOn.
        Skip.If(string.IsNullOrEmpty(display), "no display (DISPLAY is not set); start a virtual one (Xvfb :99) to open the window");

        string shot = Path.Combine(DataDir, "published.png");
        var (code, stdout, stderr) = _build.RunOn(display, Home, "--frames", "20", "--screenshot", shot, "--data-dir", Path.Combine(DataDir, "data"));
        _out.WriteLine(stdout + stderr);
        // Must come before the exit code is asserted: a display that is set but unusable is a
        // skip, not a failure.
        Skip.If(code == WindowHost.NoDisplayExitCode, "the display did not open a window");
        Assert.Equal(0, code);
        Assert.Contains($"{GameVersion.Product} {RepoFiles.VersionInBuildFile} starting (window", stderr);
        Assert.Contains(WindowHost.FirstFrameLine, stderr);
        Assert.DoesNotContain("Exception", stderr);
        Assert.Equal("", stdout.Trim());                  // standard output carries the reports only
        var png = PngImage.Read(shot);
        var colours = new HashSet<(byte, byte, byte)>();
        // Looks at every eighth pixel in both directions, so a 1280 by 720 frame would need 160 *
        // 90 = 14,400 lookups. A frame cleared to one colour yields a count of 1, far below the
        // limit.
        for (int y = 0; y < png.Height; y += 8) for (int x = 0; x < png.Width; x += 8) colours.Add(png[x, y]);
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the frame looks blank");
    }

    [SkippableFact]
    public void The_published_game_reports_the_version_of_the_build_file()
    {
        Skip.If(_build.SkipReason != null, _build.SkipReason);
        string version = RepoFiles.VersionInBuildFile;

        var (code, stdout, _) = _build.Run(Home, "--version");
        Assert.Equal(0, code);
        Assert.Equal($"{GameVersion.Product} {version}", stdout.Trim());

        // The autoplay run writes its result as one JSON line and the frame statistics as a
        // second, while the log goes to standard error.
        var (playCode, report, stderr) = _build.Run(Home, "--headless", "--autoplay", "GreenTea", "--frame-stats", "--data-dir", Path.Combine(DataDir, "data"));
        Assert.True(playCode == 0, stderr);
        _out.WriteLine(report);
        var lines = report.Trim().Split('\n');
        // Exactly two lines also proves that no log text slipped into the report that other
        // programs may parse.
        Assert.Equal(2, lines.Length);
        var line = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(version, line.GetProperty("version").GetString());
        Assert.True(line.GetProperty("delivered").GetBoolean());
        var stats = JsonDocument.Parse(lines[1]).RootElement.GetProperty("frame_stats");
        Assert.True(stats.GetProperty("frames").GetInt32() > 1000, lines[1]);
        Assert.Equal(3, stats.GetProperty("gc").GetArrayLength());
    }

    [SkippableFact]
    public void Every_binding_and_marker_of_the_kitchen_resolves_and_the_same_components_update_as_in_the_managed_game()
    {
        Skip.If(_build.SkipReason != null, _build.SkipReason);
        var data = Path.Combine(DataDir, "check");
        var (code, _, stderr) = _build.Run(Home, "--headless", "--scene", "Gameplay_2", "--frames", "3", "--data-dir", data);
        Assert.True(code == 0, stderr);
        // Single fails both when the scene was not checked and when it was checked more than once.
        string line = File.ReadLines(Path.Combine(data, "kitchen.log")).Single(l => l.Contains("Scene \"Gameplay_2\" checked:"));
        _out.WriteLine(line);

        // The same scene built here, with the run-time reflection of the managed game.
        Kitchen.Tests.Real_Kitchen.Load(Host);
        // Last must be read after the load above, which makes it describe the scene built in this
        // process.
        var here = SceneValidator.Last;
        // The lower bounds stop the comparison from passing just because both builds found next to
        // nothing.
        Assert.True(here.Bindings > 100 && here.Markers > 20 && here.Updating > 50, here.ToString());
        // Only the end of the line is compared, which leaves room for whatever the log puts in
        // front. Equal counts show that the published build resolves as much as the managed one.
        Assert.EndsWith($"checked: {here.Bindings} bindings and {here.Markers} animation markers resolve, {here.Updating} components update each frame", line);
    }

    [SkippableFact]
    public void Files_written_by_earlier_builds_load_and_a_damaged_one_keeps_its_good_keys()
    {
        Skip.If(_build.SkipReason != null, _build.SkipReason);
        // The game writes into its data folder, so it gets copies and the fixtures stay as they
        // are.
        var old = Path.Combine(DataDir, "old");
        Directory.CreateDirectory(old);
        foreach (var f in new[] { "prefs.json", "SavedData", "notifications.json", "events.jsonl" })
            File.Copy(FileFormatTests.OldFile(f), Path.Combine(old, f));
        // The kitchen reads the save file and the preferences, the story and the schedule write theirs back.
        var (code, _, stderr) = _build.Run(Home, "--headless", "--scene", "Gameplay_2", "--frames", "120", "--data-dir", old);
        _out.WriteLine(stderr);
        Assert.Equal(0, code);
        Assert.Empty(Directory.GetFiles(old, "*.bad-*"));
        Assert.DoesNotContain("set aside", File.ReadAllText(Path.Combine(old, "kitchen.log")));
        using (var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(old, "prefs.json"))))
        {
            Assert.Equal(3032, prefs.RootElement.GetProperty("ints").GetProperty("TotalCash_Pref").GetInt32());
            // Compared to three decimals, because 0.8 has no exact binary form.
            Assert.Equal(0.8, prefs.RootElement.GetProperty("floats").GetProperty("Music_Volume").GetDouble(), 3);
            // The extra "later" object has to survive the round trip along with the typed values.
            Assert.True(prefs.RootElement.GetProperty("later").GetProperty("kept").GetBoolean());
        }

        // One value of the wrong type: the file is set aside, the other keys are kept and written back.
        var damaged = Path.Combine(DataDir, "damaged");
        Directory.CreateDirectory(damaged);
        // The replaced text must match the fixture exactly, spacing included. If it did not, the
        // file would stay intact and the check for a single set-aside copy would fail.
        File.WriteAllText(Path.Combine(damaged, "prefs.json"),
            File.ReadAllText(FileFormatTests.OldFile("prefs.json")).Replace("\"TotalFame_Pref\": 2", "\"TotalFame_Pref\": \"two\""));
        (code, _, stderr) = _build.Run(Home, "--headless", "--frames", "60", "--data-dir", damaged);
        _out.WriteLine(stderr);
        Assert.Equal(0, code);
        Assert.Single(Directory.GetFiles(damaged, "prefs.json.bad-*"));
        // The log has to name the damaged key by its section and name, so a player's report shows
        // what was lost.
        Assert.Contains("ints.TotalFame_Pref", stderr);
        // This is the file written anew by the run, not the damaged one, which now carries the
        // .bad- name.
        using var kept = JsonDocument.Parse(File.ReadAllText(Path.Combine(damaged, "prefs.json")));
        Assert.Equal(3032, kept.RootElement.GetProperty("ints").GetProperty("TotalCash_Pref").GetInt32());
    }
}

/// <summary>The version option of the built executable, without publishing.</summary>
public class VersionOptionTests : EngineTest
{
    [Fact]
    public void Version_prints_the_name_and_the_version_of_the_build_file()
    {
        // App.Run takes its output streams as arguments, so the option can be tested without
        // starting a process.
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = App.Run(new[] { "--version" }, stdout, stderr);

        Assert.Equal(0, code);
        Assert.Equal($"{GameVersion.Product} {RepoFiles.VersionInBuildFile}", stdout.ToString().Trim());
        Assert.Equal("", stderr.ToString());
    }
}
