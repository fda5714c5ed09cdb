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
            SceneManager.LoadScene(scene);
            int frames = 0;
            bool shotTaken = false;
            while (true)
            {
                if (session.CloseRequested || (o.Frames is int limit && frames >= limit)) break;
                bool last = o.Frames is int n && frames + 1 >= n;
                string shot = last && o.Screenshot != null ? o.Screenshot : null;
                if (!session.Frame(shot)) code = 1;
                if (shot != null) shotTaken = true;
                frames++;
            }
            // Closed before the last frame (or no frame count): the picture is of the frame on screen now.
            if (o.Screenshot != null && !shotTaken && !session.Draw(o.Screenshot)) code = 1;
        }
        finally
        {
            Prefs.Save();
            session.Dispose();
        }
        return code;
    }
}
