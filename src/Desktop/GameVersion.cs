using System.Reflection;
using System.Runtime.InteropServices;

namespace Kitchen.Desktop;

/// <summary>The game's name and version as the build stamped them (the version is set once, in Directory.Build.props).</summary>
public static class GameVersion
{
    public const string Product = "Chef's Kitchen";

    /// <summary>The version, e.g. "0.1.0" (any build metadata after a '+' left off).</summary>
    public static readonly string Current = Read();

    /// <summary>The window title and the first words of the start-up log line.</summary>
    public static string Title => $"{Product} {Current}";

    /// <summary>The start-up log line: name, version, platform and runtime.</summary>
    public static string StartupLine(bool headless) =>
        $"{Title} starting ({(headless ? "headless" : "window")}, {RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})";

    static string Read()
    {
        var v = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }
}
