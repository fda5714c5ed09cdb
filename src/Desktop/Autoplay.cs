namespace Kitchen.Desktop;

/// <summary>Runs the autoplayer in the headless host: one JSON line per order on standard output.</summary>
public static class Autoplay
{
    /// <summary>Frames the headless run may take at most (about 40 minutes of game time at 60 frames a second).</summary>
    public const int Frame_Limit = 60 * 60 * 40;

    public static int RunHeadless(Options o, TextWriter stdout, TextWriter stderr)
    {
        var player = Autoplayer.Create(o.Autoplay, o.Pace == "human" ? o.Traits : null, o.FreePlay, out var error);
        if (player == null) { stderr.WriteLine(error); return 2; }
        var host = new HeadlessHost();
        var stats = o.FrameStats ? new FrameStats() : null;
        player.Order_Reported += line => { stdout.WriteLine(line); stdout.Flush(); };
        // The autoplayer's own work is not the game's: the frame figures leave it out.
        Action before = player.BeforeFrame;
        Action drive = stats == null ? before : () => stats.Exclude(before);
        host.BeforeFrame += drive;
        player.Begin();
        int limit = o.Frames ?? Frame_Limit;
        for (int i = 0; i < limit && !player.Finished && !Application.quitRequested; i++) App.Frame(host, stats);
        host.BeforeFrame -= drive;
        player.End();
        Prefs.Save();
        App.Report(stats, stdout);
        if (!player.Finished) { stderr.WriteLine("The autoplayer ran out of frames before every order was played"); return 1; }
        return With_Saving(player.Exit_Code, stderr);
    }

    /// <summary>Exit code when the orders were played but the progress they made could not be saved.</summary>
    public const int Not_Saved_Exit_Code = 4;

    /// <summary>A run whose progress could not be written says so in its exit code (unless it failed already).</summary>
    static int With_Saving(int code, TextWriter stderr)
    {
        if (code != 0 || !Prefs.Ever_Failed) return code;
        stderr.WriteLine("The orders were played, but their progress could not be saved");
        return Not_Saved_Exit_Code;
    }

    /// <summary>
    /// Starts the autoplayer in the window: it drives each frame from the engine's early-frame hook, after
    /// the window has mapped the devices, so its look drags and joystick win over an idle mouse and keys.
    /// </summary>
    public static Autoplayer StartInWindow(Options o, TextWriter stdout, TextWriter stderr, FrameStats stats = null)
    {
        var player = Autoplayer.Create(o.Autoplay, o.Pace == "human" ? o.Traits : null, o.FreePlay, out var error);
        if (player == null) { stderr.WriteLine(error); return null; }
        player.Order_Reported += line => { stdout.WriteLine(line); stdout.Flush(); };
        Action before = player.BeforeFrame;
        _drive = stats == null ? before : () => stats.Exclude(before);
        Runtime.EarlyFrameHooks += _drive;
        player.Begin();
        return player;
    }

    static Action _drive;

    /// <summary>
    /// Detaches the autoplayer from the window; its exit code. A run cut short by --frames (a screenshot
    /// run) is not a failure; a window closed before the orders were played is.
    /// </summary>
    public static int StopInWindow(Autoplayer player, TextWriter stderr, bool frameLimit)
    {
        Runtime.EarlyFrameHooks -= _drive;
        _drive = null;
        player.End();
        if (!player.Finished)
        {
            stderr.WriteLine(frameLimit ? "The frame limit came before every order was played" : "The window closed before every order was played");
            return frameLimit ? 0 : 1;
        }
        return With_Saving(player.Exit_Code, stderr);
    }
}
