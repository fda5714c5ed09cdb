namespace Kitchen.Desktop;

/// <summary>The desktop window (the only code that touches the graphics library).</summary>
public static class WindowHost
{
    public static int Run(Options o, string scene, TextWriter stdout, TextWriter stderr)
    {
        stderr.WriteLine("The window is not built yet; run with --headless");
        return 1;
    }
}
