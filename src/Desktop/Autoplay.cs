namespace Kitchen.Desktop;

/// <summary>Runs the autoplayer in the headless host: one JSON line per order on standard output.</summary>
public static class Autoplay
{
    /// <summary>Frames the headless run may take at most (about 40 minutes of game time at 60 frames a second).</summary>
    public const int Frame_Limit = 60 * 60 * 40;

    public static int RunHeadless(Options o, TextWriter stdout, TextWriter stderr)
    {
        var player = Autoplayer.Create(o.Autoplay, out var error);
        if (player == null) { stderr.WriteLine(error); return 2; }
        var host = new HeadlessHost();
        player.Order_Reported += line => { stdout.WriteLine(line); stdout.Flush(); };
        host.BeforeFrame += player.BeforeFrame;
        player.Begin();
        int limit = o.Frames ?? Frame_Limit;
        for (int i = 0; i < limit && !player.Finished && !Application.quitRequested; i++) host.Frame();
        host.BeforeFrame -= player.BeforeFrame;
        player.End();
        Prefs.Save();
        if (!player.Finished) { stderr.WriteLine("The autoplayer ran out of frames before every order was played"); return 1; }
        return player.Exit_Code;
    }
}
