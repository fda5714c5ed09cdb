/*
 * Turns the command-line arguments into one object of start-up choices, or into an error message
 * when they do not fit together. Parse walks the arguments once, lets value-taking options consume
 * the argument after them, and checks combinations only after the walk. App.Run calls it first and
 * exits with code 2 on a null result, then answers help and version before any data folder is set
 * up. The screenshot path is only stored during parsing; Run checks it separately with
 * Screenshot_Usable, once it knows that a window will be used.
 */
namespace Kitchen.Desktop;

/// <summary>The executable's command-line options. They are a contract that tests and tools rely on.</summary>
public sealed class Options
{
    public bool Headless;
    /// <summary>
    /// Null when not given, which is different from 0: a headless run then plays 600 frames, while
    /// 0 plays none.
    /// </summary>
    public int? Frames;
    public string Screenshot;
    /// <summary>
    /// Null leaves the choice to App.Run, which makes a fresh temporary folder for an autoplay run
    /// unless the environment variable names one.
    /// </summary>
    public string DataDir;
    /// <summary>
    /// Null starts the default scene. The name is not checked while parsing; App.Play refuses one
    /// that is not registered, with exit code 2.
    /// </summary>
    public string Scene;
    public string Autoplay;
    /// <summary>Start as if opened from a notification with this tag ("general" or "rewarded").</summary>
    public string FromNotification;
    public bool Help;
    public bool Version;
    /// <summary>Echo every log line to the console, not only warnings, errors and the start-up summary.</summary>
    public bool Verbose;
    /// <summary>At exit, print one JSON line of frame figures (the game's own frames after each scene's first).</summary>
    public bool FrameStats;
    /// <summary>How the autoplayer plays: "fast" (the default) or "human", with the human player's traits.</summary>
    public string Pace;
    /// <summary>
    /// The reference is fixed but Parse fills the object in, and its list of given traits is what
    /// the pace check after the loop relies on.
    /// </summary>
    public readonly Human_Traits Traits = new();
    /// <summary>With --autoplay RECIPE: play a practice order of that dish (free play) instead of the story's.</summary>
    public bool FreePlay;

    /// <summary>
    /// Printed to standard output for --help and to standard error after a parse error. Parse does
    /// not read it, so a changed option must be edited in both places.
    /// </summary>
    public const string Usage =
        "Usage: Kitchen.Desktop [options]\n" +
        "  --headless           run without a window\n" +
        "  --frames N           run N frames, then exit 0\n" +
        "  --screenshot FILE    write a PNG of the last frame (needs the window)\n" +
        "  --data-dir DIR       where preferences and saves live\n" +
        "  --scene NAME         start in the named scene\n" +
        "  --autoplay RECIPE|all|tutorial  play orders through the look ray and HUD buttons, one JSON line per order\n" +
        "  --pace fast|human    the autoplayer's pace (fast); at human pace it also takes:\n" +
        "    --reaction S       seconds before each action (0.6)\n" +
        "    --turn-speed D     most degrees per second of a turn, easing in and out (150)\n" +
        "    --aim-error D      standard deviation of the aim, in degrees (1.5)\n" +
        "    --seed N           the random draws' seed, so a run repeats (1)\n" +
        "  --free-play          with --autoplay RECIPE: a practice order of that dish; the story is left as it is\n" +
        "  --from-notification general|rewarded  start as if opened from one of the game's notifications\n" +
        "  --frame-stats        at exit, print one JSON line of frame times, memory allocated per frame and\n" +
        "                       collections (the game's own frames, from the second frame of each scene)\n" +
        "  --verbose            show every log line on the console (the full log is always in kitchen.log\n" +
        "                       in the data folder)\n" +
        "  --version            print the game's version\n" +
        "  --help               show this text\n" +
        "Exit codes: 0 done; 1 an order was not delivered, a window closed early or a picture could not be\n" +
        "written; 2 bad options or an unusable data folder (or one in use); 3 no display for the window;\n" +
        "4 the autoplayer played but its progress could not be saved.";

    /// <summary>Picture formats --screenshot can write.</summary>
    public static readonly string[] Screenshot_Extensions = { ".png" };

    /// <summary>Whether a screenshot can be written there: a name, a supported extension, a folder that exists.</summary>
    public static bool Screenshot_Usable(string file, out string error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(file)) { error = "--screenshot needs a file name"; return false; }
        string full;
        // A relative name is resolved against the current directory. Only the exceptions that mean
        // a malformed path become a message; others reach the caller.
        try { full = Path.GetFullPath(file); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"--screenshot \"{file}\" is not a usable file name";
            return false;
        }
        string ext = Path.GetExtension(full);
        // Case is ignored, so "shot.PNG" passes. With no extension, as in "shot", the message
        // quotes the file name instead of an empty string.
        if (!Screenshot_Extensions.Contains(ext, StringComparer.OrdinalIgnoreCase))
        {
            error = $"--screenshot writes {string.Join(", ", Screenshot_Extensions)} pictures, not \"{(ext.Length > 0 ? ext : Path.GetFileName(full))}\"";
            return false;
        }
        // A folder can itself be named like a picture, such as "out.png", so passing the extension
        // test is not enough.
        if (Directory.Exists(full)) { error = $"--screenshot \"{full}\" is a folder"; return false; }
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) { error = $"--screenshot: the folder \"{dir}\" does not exist"; return false; }
        return true;
    }

    /// <summary>
    /// Both spellings of help are listed because the repeat check looks up the argument as typed,
    /// although it records "-h" as "--help".
    /// </summary>
    static readonly HashSet<string> Known = new(StringComparer.Ordinal)
    {
        "--headless", "--help", "-h", "--version", "--verbose", "--frames", "--screenshot", "--data-dir", "--scene", "--autoplay", "--from-notification",
    };

    /// <summary>Parses the arguments; returns null and an error message when they are not valid.</summary>
    public static Options Parse(string[] args, out string error)
    {
        var o = new Options();
        error = null;
        // Next cannot assign the out parameter, since C# forbids a local function to capture one,
        // so its message goes through this local and each caller copies it to error.
        string err = null;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // An option given twice would leave one of the two values ignored without a word.
            if (a.StartsWith('-') && !given.Add(a == "-h" ? "--help" : a) && Known.Contains(a))
            {
                error = $"{a} is given twice; give it once";
                return null;
            }
            // Takes the following argument as the value and moves the loop index past it, so the
            // loop does not read it as an option. A value starting with "--" counts as missing,
            // but a single dash is let through: "--frames -5" reaches the number check and gets
            // its more exact message.
            string Next()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--")) { err = $"{a} needs a value"; return null; }
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--help": case "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--frame-stats": o.FrameStats = true; break;
                case "--free-play": o.FreePlay = true; break;
                case "--frames":
                {
                    var v = Next(); if (v == null) { error = err; return null; }
                    // Zero is accepted; "-5", "2.5" and numbers too large for an int are refused.
                    if (!int.TryParse(v, out int n) || n < 0) { error = $"--frames takes a whole number, not \"{Printable.Escape(v)}\""; return null; }
                    o.Frames = n; break;
                }
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot == null) { error = err; return null; } break;
                case "--data-dir": o.DataDir = Next(); if (o.DataDir == null) { error = err; return null; } break;
                case "--scene": o.Scene = Next(); if (o.Scene == null) { error = err; return null; } break;
                case "--autoplay": o.Autoplay = Next(); if (o.Autoplay == null) { error = err; return null; } break;
                case "--from-notification":
                    o.FromNotification = Next(); if (o.FromNotification == null) { error = err; return null; }
                    if (o.FromNotification is not ("general" or "rewarded")) { error = $"--from-notification takes general or rewarded, not \"{Printable.Escape(o.FromNotification)}\""; return null; }
                    break;
                case "--pace":
                    o.Pace = Next(); if (o.Pace == null) { error = err; return null; }
                    if (o.Pace is not ("fast" or "human")) { error = $"--pace takes fast or human, not \"{Printable.Escape(o.Pace)}\""; return null; }
                    break;
                case "--reaction": case "--turn-speed": case "--aim-error": case "--seed":
                {
                    var v = Next(); if (v == null) { error = err; return null; }
                    if (!o.Traits.Set(a, v, out error)) return null;
                    break;
                }
                // Bare words end up here too, as there are no positional arguments.
                default: error = $"Unknown option \"{Printable.Escape(a)}\""; return null;
            }
        }
        // These checks wait until the loop is done so that order does not matter: "--seed 4 --pace
        // human --autoplay all" is as good as the reverse. Together with the next line they form a
        // chain: traits need the human pace, and a pace needs the autoplayer.
        if (o.Traits.Given.Count > 0 && o.Pace != "human") { error = $"{o.Traits.Given[0]} applies only with --pace human"; return null; }
        if (o.Pace != null && o.Autoplay == null) { error = "--pace applies only with --autoplay"; return null; }
        // The two reserved words are matched in any case, so "ALL" is refused as a dish as well.
        if (o.FreePlay && (o.Autoplay == null || string.Equals(o.Autoplay, "all", StringComparison.OrdinalIgnoreCase)
            || string.Equals(o.Autoplay, Autoplayer.Tutorial_Option, StringComparison.OrdinalIgnoreCase)))
        {
            error = "--free-play needs --autoplay with one dish (not \"all\" or \"" + Autoplayer.Tutorial_Option + "\")";
            return null;
        }
        return o;
    }
}
