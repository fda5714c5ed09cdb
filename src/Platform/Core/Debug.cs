namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The debug log. Lines go to standard error and to a bounded in-memory list that tests read.</summary>
public static class Debug
{
    public readonly record struct Line(LogLevel Level, string Text);
    static readonly List<Line> _lines = new();
    public const int MaxLines = 5000;
    public static bool Echo { get; set; } = true;
    /// <summary>Lines at this level or above are echoed to standard error (warnings and errors by default; everything with --verbose).</summary>
    public static LogLevel Console_Level { get; set; } = LogLevel.Warning;
    /// <summary>The name of the full log in the data folder.</summary>
    public const string Log_File_Name = "kitchen.log";
    static string _logFile;
    static readonly Background_Appender _fileLog = new(2 * 1024 * 1024);
    public static int ErrorCount { get; private set; }
    public static event Action<Line> LineLogged;

    public static IReadOnlyList<Line> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public static void Log(object message) => Write(LogLevel.Info, message?.ToString() ?? "null");
    public static void LogWarning(object message) => Write(LogLevel.Warning, message?.ToString() ?? "null");
    public static void LogError(object message) => Write(LogLevel.Error, message?.ToString() ?? "null");
    /// <summary>An information line that is always echoed (the start-up summary).</summary>
    public static void LogSummary(object message) => Write(LogLevel.Info, message?.ToString() ?? "null", echo: true);

    /// <summary>Sends every line from now on, at every level, to a file as well (written off the frame); null stops it.</summary>
    public static void Log_To_File(string path) => _logFile = path;

    /// <summary>Writes the lines waiting for the log file (the exit calls this).</summary>
    public static void Flush_File() => _fileLog.Flush();

    public static void LogException(Exception ex, EngineObject context = null) =>
        Write(LogLevel.Error, $"{(context is null ? "" : context.name + ": ")}{ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    static void Write(LogLevel level, string text, bool echo = false)
    {
        // Lines may carry folder names and downloaded texts: their control characters are shown, not obeyed.
        text = Printable.Escape(text, keepNewlines: true);
        var line = new Line(level, text);
        lock (_lines)
        {
            if (_lines.Count >= MaxLines) _lines.RemoveRange(0, MaxLines / 5);
            _lines.Add(line);
            if (level == LogLevel.Error) ErrorCount++;
        }
        if (Echo && (echo || level >= Console_Level)) Console.Error.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
        var file = _logFile;
        if (file != null)
            _fileLog.Append(file, $"{DateTime.UtcNow:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {(level == LogLevel.Info ? "info" : level == LogLevel.Warning ? "warning" : "error")} {text}");
        LineLogged?.Invoke(line);
    }

    public static void Clear() { lock (_lines) { _lines.Clear(); ErrorCount = 0; } }
}

/// <summary>Seedable random numbers (one stream for the whole game, so a run can be replayed).</summary>
public static class Random
{
    static System.Random _rng = new(12345);
    public static void InitState(int seed) => _rng = new System.Random(seed);
    /// <summary>Integer in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);
    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);
    public static float value => (float)_rng.NextDouble();
    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.sqrMagnitude <= 1f) return v;
            }
        }
    }
}
