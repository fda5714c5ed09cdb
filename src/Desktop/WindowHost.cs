using Kitchen.Desktop.Window;

namespace Kitchen.Desktop;

/// <summary>The desktop window (the only code that touches the graphics library).</summary>
public static class WindowHost
{
    /// <summary>Exit code when no window can be opened (no display).</summary>
    public const int NoDisplayExitCode = 3;

    public static int Run(Options o, string scene, TextWriter stdout, TextWriter stderr)
    {
        var session = WindowSession.Open(out var error);
        if (session == null)
        {
            stderr.WriteLine(error);
            return NoDisplayExitCode;
        }
        int code = 0;
        try
        {
            var player = o.Autoplay != null ? Autoplay.StartInWindow(o, stdout, stderr) : null;
            if (o.Autoplay != null && player == null) return 2;
            if (player == null) SceneManager.LoadScene(scene);
            int frames = 0;
            bool shotTaken = false;
            while (true)
            {
                if (session.CloseRequested || (o.Frames is int limit && frames >= limit)) break;
                if (player != null && player.Finished && o.Frames == null) break;
                bool last = o.Frames is int n && frames + 1 >= n;
                string shot = last && o.Screenshot != null ? o.Screenshot : null;
                if (!session.Frame(shot)) code = 1;
                if (shot != null) shotTaken = true;
                frames++;
            }
            // Closed before the last frame (or no frame count): the picture is of the frame on screen now.
            if (o.Screenshot != null && !shotTaken && !session.Draw(o.Screenshot)) code = 1;
            if (player != null) code = code != 0 ? code : Autoplay.StopInWindow(player, stderr, frameLimit: o.Frames != null);
        }
        finally
        {
            Prefs.Save();
            session.Dispose();
        }
        return code;
    }
}
