using Kitchen.Desktop.Window;

namespace Kitchen.Desktop;

/// <summary>The desktop window (the only code that touches the graphics library).</summary>
public static class WindowHost
{
    /// <summary>Exit code when no window can be opened (no display).</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>The log line written once the first frame is on screen (the cold-start benchmark waits for it).</summary>
    public const string FirstFrameLine = "First frame drawn";

    public static int Run(Options o, string scene, TextWriter stdout, TextWriter stderr)
    {
        string error;
        Action whileOpening = () => PrepareWhileOpening(o.Autoplay == null ? scene : null);
        // What the stores change while starting is written once the first frame is on screen.
        var startup = DataFolder.HoldWrites();
        WindowSession session;
        try { session = WindowSession.Open(out error, whileOpening: whileOpening); }
        catch { startup.Dispose(); throw; }
        if (session == null)
        {
            startup.Dispose();
            stderr.WriteLine(error);
            return NoDisplayExitCode;
        }
        session.FirstFrameDrawn += () =>
        {
            LogFirstFrame();
            // The sounds are made off the frame; the first one played before then is made when it is asked for.
            new Thread(GameSounds.MakeAll) { Name = "sounds", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
            startup.Dispose();
        };
        int code = 0;
        var stats = o.FrameStats ? new FrameStats() : null;
        try
        {
            var player = o.Autoplay != null ? Autoplay.StartInWindow(o, stdout, stderr, stats) : null;
            if (o.Autoplay != null && player == null) return 2;
            int frames = 0;
            bool shotTaken = false;
            while (true)
            {
                if (session.CloseRequested || (o.Frames is int limit && frames >= limit)) break;
                if (player != null && player.Finished && o.Frames == null) break;
                bool last = o.Frames is int n && frames + 1 >= n;
                string shot = last && o.Screenshot != null ? o.Screenshot : null;
                stats?.BeginFrame();
                if (!session.Frame(shot)) code = 1;
                stats?.EndFrame(notWorkMs: session.PresentMs);   // the present waits for the display
                if (shot != null) shotTaken = true;
                frames++;
            }
            // Closed before the last frame (or no frame count): the picture is of the frame on screen now.
            if (o.Screenshot != null && !shotTaken && !session.Draw(o.Screenshot)) code = 1;
            if (player != null) code = code != 0 ? code : Autoplay.StopInWindow(player, stderr, frameLimit: o.Frames != null);
        }
        finally
        {
            startup.Dispose();
            Prefs.Save();
            session.Dispose();
        }
        App.Report(stats, stdout);
        return code;
    }

    /// <summary>
    /// Runs on a worker while the window opens: builds the start scene (the autoplayer loads its own once the
    /// window is open) and sets up the services the first frames call, so the first frame does not wait on them.
    /// </summary>
    static void PrepareWhileOpening(string scene)
    {
        if (scene != null) SceneManager.LoadScene(scene);
        _ = Services.Http;
        _ = Services.Notifications.Scheduled;
    }

    static void LogFirstFrame()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Debug.LogSummary($"{FirstFrameLine} {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms after the process started");
    }
}
