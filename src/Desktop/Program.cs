namespace Kitchen.Desktop;

public static partial class Program
{
    public static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows()) ReachParentConsole();
        return App.Run(args, Console.Out, Console.Error);
    }

    /// <summary>
    /// On Windows the game is a windowed program, so no console opens beside it. Started from a console, it
    /// writes its lines (--help, --version, the autoplayer's reports) to that console; output the starter
    /// redirected (a pipe, a file) already has somewhere to go and is left as it is.
    /// </summary>
    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    static void ReachParentConsole()
    {
        bool outGoes = Redirected(StdOutput), errGoes = Redirected(StdError);
        if (outGoes && errGoes) return;
        if (AttachConsole(AttachParentProcess) == 0) return;   // started from Explorer: no console, the log file has it all
        if (!outGoes) Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        if (!errGoes) Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
    }

    const int AttachParentProcess = -1, StdOutput = -11, StdError = -12;
    const int FileTypeUnknown = 0;

    static bool Redirected(int which)
    {
        var h = GetStdHandle(which);
        return h != 0 && h != -1 && GetFileType(h) != FileTypeUnknown;
    }

    [System.Runtime.InteropServices.LibraryImport("kernel32.dll")]
    private static partial int AttachConsole(int processId);

    [System.Runtime.InteropServices.LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [System.Runtime.InteropServices.LibraryImport("kernel32.dll")]
    private static partial int GetFileType(nint handle);
}

/// <summary>Starts the game in the headless host or the window.</summary>
public static class App
{
    /// <summary>The per-user folder that holds the player's progress when no other is given.</summary>
    public const string Data_Folder_Name = "ChefsKitchen";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // What the command line and the folder names hold is printed with its control characters escaped.
        stderr = new Escaping_Writer(stderr);
        var o = Options.Parse(args, out var error);
        if (o == null)
        {
            stderr.WriteLine(error);
            stderr.WriteLine(Options.Usage);
            return 2;
        }
        if (o.Help) { stdout.WriteLine(Options.Usage); return 0; }
        if (o.Version) { stdout.WriteLine(GameVersion.Title); return 0; }
        if (o.Screenshot != null && o.Headless) { stderr.WriteLine("--screenshot needs the window; leave out --headless"); return 2; }
        if (o.Screenshot != null && !Options.Screenshot_Usable(o.Screenshot, out error)) { stderr.WriteLine(error); return 2; }
        Debug.Console_Level = o.Verbose ? LogLevel.Info : LogLevel.Warning;

        DataFolder.AppFolderName = Data_Folder_Name;
        GameClipTable.Install();
        string dataDir = o.DataDir;
        if (o.Autoplay != null && dataDir == null && Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) == null)
        {
            // The autoplayer never plays on the player's own progress.
            dataDir = Path.Combine(Path.GetTempPath(), $"kitchen-autoplay-{Environment.ProcessId}-{Guid.NewGuid():N}"[..40]);
            stderr.WriteLine($"The autoplayer plays in a fresh folder of its own, {dataDir} (give --data-dir to choose one)");
        }
        if (!DataFolder.TryConfigure(dataDir, out error)) { stderr.WriteLine(error); return 2; }
        try { Debug.Log_To_File(DataFolder.FilePath(Debug.Log_File_Name)); } catch (ArgumentException) { }
        Debug.LogSummary($"{GameVersion.StartupLine(o.Headless)}, data folder {DataFolder.Path}");
        try { return Play(o, stdout, stderr); }
        finally
        {
            Background_Appender.Flush_All();
            Debug.Log_To_File(null);
            DataFolder.Release();
        }
    }

    static int Play(Options o, TextWriter stdout, TextWriter stderr)
    {
        if (o.FromNotification != null && Services.Notifications is FileNotificationSchedule schedule) schedule.LaunchIntentData = o.FromNotification;
        GameScenes.RegisterAll();
        string scene = o.Scene ?? GameScenes.DefaultScene;
        if (!SceneManager.IsRegistered(scene))
        {
            stderr.WriteLine($"No scene named \"{scene}\". Scenes: {string.Join(", ", SceneManager.RegisteredNames)}");
            return 2;
        }

        if (o.Headless)
        {
            if (o.Autoplay != null) return Autoplay.RunHeadless(o, stdout, stderr);
            return RunHeadless(o, scene, stdout, stderr);
        }
        return WindowHost.Run(o, scene, stdout, stderr);
    }

    static int RunHeadless(Options o, string scene, TextWriter stdout, TextWriter stderr)
    {
        var host = new HeadlessHost();
        var stats = o.FrameStats ? new FrameStats() : null;
        SceneManager.LoadScene(scene);
        int frames = o.Frames ?? 600;
        for (int i = 0; i < frames && !Application.quitRequested; i++) Frame(host, stats);
        Prefs.Save();
        Report(stats, stdout);
        return 0;
    }

    /// <summary>One headless frame, timed when frame figures are asked for.</summary>
    internal static void Frame(HeadlessHost host, FrameStats stats)
    {
        if (stats == null) { host.Frame(); return; }
        stats.BeginFrame();
        host.Frame();
        stats.EndFrame();
    }

    /// <summary>Prints the frame figures' line (when they were asked for) and stops counting.</summary>
    internal static void Report(FrameStats stats, TextWriter stdout)
    {
        if (stats == null) return;
        stats.Detach();
        stdout.WriteLine(stats.ToJson());
        stdout.Flush();
    }
}

/// <summary>
/// Passes text on with its control characters escaped (a NUL, an escape sequence, a carriage return), so an
/// option or a folder name cannot garble the terminal; line ends and tabs pass as they are.
/// </summary>
sealed class Escaping_Writer : TextWriter
{
    readonly TextWriter _inner;
    public Escaping_Writer(TextWriter inner) { _inner = inner; NewLine = inner.NewLine; }
    public override System.Text.Encoding Encoding => _inner.Encoding;
    public override void Write(char value)
    {
        if (value == '\r' && NewLine.Contains('\r')) { _inner.Write(value); return; }
        _inner.Write(Printable.Escape(value.ToString(), keepNewlines: true));
    }
    public override void Write(string value)
    {
        if (value == null) return;
        if (NewLine.Contains('\r')) value = value.Replace(NewLine, "\n");
        _inner.Write(NewLine == "\n" ? Printable.Escape(value, keepNewlines: true) : Printable.Escape(value, keepNewlines: true).Replace("\n", NewLine));
    }
    public override void WriteLine(string value) { Write(value); _inner.WriteLine(); }
    public override void WriteLine() => _inner.WriteLine();
    public override void Flush() => _inner.Flush();
}
