/*
 * Starts the desktop program as a child process and judges it from outside, by its exit code, its
 * error output and the files it leaves in DataDir. The drawing test reads the screenshot back and
 * samples pixels for the crosshair, the title and a marker. The marker's expected place comes from
 * building the same scene inside the test process and asking its camera. A second test starts the
 * program with the display variables removed and expects a distinct exit code and a helpful
 * message.
 */
using System.Diagnostics;
using Kitchen.Desktop;
using Xunit.Abstractions;

namespace Kitchen.Tests.Desktop.Window;

/// <summary>
/// Runs the real executable in a window for a few frames and looks at its screenshot. Needs a display
/// (DISPLAY set, e.g. a virtual one); without one the test is reported as skipped.
/// </summary>
public class WindowSmokeTest : EngineTest
{
    readonly ITestOutputHelper _out;
    public WindowSmokeTest(ITestOutputHelper output) { _out = output; }

    static string DesktopDll => Path.Combine(AppContext.BaseDirectory, "Kitchen.Desktop.dll");

    /// <summary>
    /// Runs the program to its end and returns its exit code and both output streams. It throws if
    /// the program is still running after two minutes.
    /// </summary>
    static (int code, string stdout, string stderr) RunDesktop(string args, bool withDisplay)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", $"\"{DesktopDll}\" {args}")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        // These edits touch only the child's copy of the environment; the test process keeps its
        // own display variables.
        if (!withDisplay) { psi.Environment.Remove("DISPLAY"); psi.Environment.Remove("WAYLAND_DISPLAY"); }
        using var p = Process.Start(psi)!;
        // Both reads start before the wait. If nobody drained the pipes, a child that filled one
        // would block on writing and never exit.
        var so = p.StandardOutput.ReadToEndAsync();
        var se = p.StandardError.ReadToEndAsync();
        // Kill(true) ends the child's own children as well, so a hung window does not outlive the
        // test.
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("the window did not close after its frames"); }
        return (p.ExitCode, so.Result, se.Result);
    }

    [SkippableFact]
    public void Window_draws_the_room_the_crosshair_and_the_hud()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display (DISPLAY is not set); start a virtual one (Xvfb :99) to run the window smoke test");
        string dir = Path.Combine(DataDir, "run");
        string shot = Path.Combine(DataDir, "shots", "frame.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot));
        var (code, _, stderr) = RunDesktop($"--scene TestRoom --frames 60 --screenshot \"{shot}\" --data-dir \"{dir}\"", withDisplay: true);
        _out.WriteLine(stderr);
        // DISPLAY can be set yet lead nowhere, which only the exit code reveals. This has to come
        // before the check for exit code 0, or such a machine would fail instead of skip.
        Skip.If(code == WindowHost.NoDisplayExitCode, "the display did not open a window");
        Assert.Equal(0, code);
        Assert.DoesNotContain("ALSA lib", stderr);
        Assert.DoesNotContain("Exception", stderr);
        Assert.True(File.Exists(Path.Combine(dir, Prefs.FileName)), "preferences are saved when the window closes");

        var png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        var colours = new HashSet<(byte, byte, byte)>();
        // Reading one pixel in four both ways still gives 57,600 samples, plenty to tell a drawn
        // room from a flat fill.
        for (int y = 0; y < png.Height; y += 4) for (int x = 0; x < png.Width; x += 4) colours.Add(png[x, y]);
        Assert.True(colours.Count > 100, $"only {colours.Count} colours: the frame looks blank");

        var centre = png[640, 360];
        Assert.True(centre.r > 200 && centre.g > 200 && centre.b > 200, $"crosshair missing at the centre: {centre}");

        // The title: light letters on its dark bar at the top centre.
        int light = 0, dark = 0;
        // The region is 480 by 58 pixels, or 27,840. Blended pixels at letter edges may count as
        // neither light nor dark, so the two limits sit far below the total.
        for (int y = 34; y < 92; y++)
            for (int x = 400; x < 880; x++)
            {
                var (r, g, b) = png[x, y];
                if (r > 220 && g > 220 && b > 220) light++;
                else if (r < 90 && g < 90 && b < 110) dark++;
            }
        Assert.True(light > 300 && dark > 3000, $"HUD title not found (light {light}, dark {dark})");

        // The marker sphere is drawn where the engine's camera projects it (and +x is on the right).
        var expected = MarkerScreenPoint();
        Assert.True(expected.x > 640, "the marker is to the right of the camera");
        int hits = 0;
        // A 7 by 7 block is sampled and 25 of its 49 pixels, a bare majority, must have the
        // marker's strong red and blue with little green. That leaves room for small rounding
        // differences.
        for (int dy = -3; dy <= 3; dy++)
            for (int dx = -3; dx <= 3; dx++)
            {
                var (r, g, b) = png[(int)expected.x + dx, (int)expected.y + dy];
                if (r > 150 && b > 150 && g < 100) hits++;
            }
        Assert.True(hits >= 25, $"marker not drawn at {expected} (found {hits} of 49 marker pixels; centre {png[(int)expected.x, (int)expected.y]})");
    }

    /// <summary>
    /// Gives the marker's place in screenshot pixels, with y counted from the top as in the image.
    /// It reads the camera after one frame while the child ran 60, so it holds only as long as
    /// camera and marker stay still in TestRoom.
    /// </summary>
    Vector2 MarkerScreenPoint()
    {
        Load(TestRoom.Name, TestRoom.Build);
        Host.Frame();
        return Camera.main.WorldToScreenPoint(TestRoom.MarkerPosition);
    }

    [Fact]
    public void Without_a_display_the_window_fails_with_a_clear_message()
    {
        // Other systems do not find their display through these variables, so there the test
        // returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var (code, _, stderr) = RunDesktop($"--scene TestRoom --frames 2 --data-dir \"{Path.Combine(DataDir, "run")}\"", withDisplay: false);
        // The drawing test skips on this same code, so a change to it would turn that skip into a
        // failure.
        Assert.Equal(WindowHost.NoDisplayExitCode, code);
        Assert.Contains("could not open a window", stderr);
        Assert.Contains("--headless", stderr);
    }
}
