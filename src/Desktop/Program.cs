/*
 * Carries a run from the command line to an exit code: Main hands the console writers to App.Run,
 * which parses, answers help and version, sets up data and scenes, then picks one way to run.
 * Rejected input is explained on stderr and returns 2. Help, version and the plain headless loop
 * return 0, while Autoplay and WindowHost supply their own codes.
 */
namespace Kitchen.Desktop;

public static class Program
{
    public static int Main(string[] args) => App.Run(args, Console.Out, Console.Error);
}

/// <summary>Starts the game in the headless host or the window.</summary>
public static class App
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var o = Options.Parse(args, out var error);
        if (o == null)
        {
            stderr.WriteLine(error);
            stderr.WriteLine(Options.Usage);
            return 2;
        }
        if (o.Help) { stdout.WriteLine(Options.Usage); return 0; }
        if (o.Version) { stdout.WriteLine(GameVersion.Title); return 0; }
        Debug.Log(GameVersion.StartupLine(o.Headless));

        DataFolder.Configure(o.DataDir);
        if (o.FromNotification != null && Services.Notifications is FileNotificationSchedule schedule) schedule.LaunchIntentData = o.FromNotification;
        // Has to precede the IsRegistered check below, which would otherwise be asked about scenes
        // not yet registered.
        GameScenes.RegisterAll();
        string scene = o.Scene ?? GameScenes.DefaultScene;
        if (!SceneManager.IsRegistered(scene))
        {
            stderr.WriteLine($"No scene named \"{scene}\". Scenes: {string.Join(", ", SceneManager.RegisteredNames)}");
            return 2;
        }

        if (o.Headless)
        {
            if (o.Screenshot != null) { stderr.WriteLine("--screenshot needs the window; leave out --headless"); return 2; }
            if (o.Autoplay != null) return Autoplay.RunHeadless(o, stdout, stderr);
            return RunHeadless(o, scene, stdout, stderr);
        }
        return WindowHost.Run(o, scene, stdout, stderr);
    }

    static int RunHeadless(Options o, string scene, TextWriter stdout, TextWriter stderr)
    {
        var host = new HeadlessHost();
        SceneManager.LoadScene(scene);
        int frames = o.Frames ?? 600;
        // The quit flag is read before each frame, so a quit ends the loop early and Prefs.Save
        // still runs.
        for (int i = 0; i < frames && !Application.quitRequested; i++) host.Frame();
        Prefs.Save();
        return 0;
    }
}
