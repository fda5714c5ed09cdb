namespace Engine;

public static class Time
{
    public static float deltaTime { get; internal set; }
    /// <summary>Scaled game time in double precision (waits compare against it, so long sessions stay exact).</summary>
    public static double timeAsDouble { get; internal set; }
    public static double unscaledTimeAsDouble { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float realtimeSinceStartup => unscaledTime;
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedTime { get; internal set; }
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    public static int frameCount { get; internal set; }
    static float _timeScale = 1f;
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = fixedTime = 0f;
        timeAsDouble = unscaledTimeAsDouble = 0d;
        frameCount = 0; _timeScale = 1f; fixedDeltaTime = 0.02f; maximumDeltaTime = 1f / 3f;
    }
}

public static class Application
{
    /// <summary>Frames per second the window host aims for; -1 means as fast as possible.</summary>
    public static int targetFrameRate { get; set; } = -1;
    public static string persistentDataPath => DataFolder.Path;
    public static bool isPlaying => true;
    public static string version => "1.0";
    public static bool isHeadless { get; set; } = true;
    /// <summary>Set by the host when the game asks to quit.</summary>
    public static bool quitRequested { get; private set; }
    public static void Quit() { quitRequested = true; }
    public static event Action<bool> focusChanged;
    internal static void RaiseFocus(bool f) => focusChanged?.Invoke(f);
    /// <summary>Whether the machine is online, as far as the game needs to know. Tests and the host set it.</summary>
    public static bool internetReachable { get; set; } = true;
    public static void OpenURL(string url) => Services.Links.Open(url);
    internal static void ResetForTests() { quitRequested = false; targetFrameRate = -1; internetReachable = true; }
}

public static class Screen
{
    public static int width { get; set; } = 1280;
    public static int height { get; set; } = 720;
    public static float dpi { get; set; } = 96f;
    public static bool fullScreen { get; set; }
    public static int sleepTimeout { get; set; }
}
