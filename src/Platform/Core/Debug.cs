namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The debug log. Lines go to standard error and to a bounded in-memory list that tests read.</summary>
public static class Debug
{
    public readonly record struct Line(LogLevel Level, string Text);
    static readonly List<Line> _lines = new();
    public const int MaxLines = 5000;
    public static bool Echo { get; set; } = true;
    public static int ErrorCount { get; private set; }
    public static event Action<Line> LineLogged;

    public static IReadOnlyList<Line> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public static void Log(object message) => Write(LogLevel.Info, message?.ToString() ?? "null");
    public static void LogWarning(object message) => Write(LogLevel.Warning, message?.ToString() ?? "null");
    public static void LogError(object message) => Write(LogLevel.Error, message?.ToString() ?? "null");
    public static void LogException(Exception ex, EngineObject context = null) =>
        Write(LogLevel.Error, $"{(context is null ? "" : context.name + ": ")}{ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    static void Write(LogLevel level, string text)
    {
        var line = new Line(level, text);
        lock (_lines)
        {
            if (_lines.Count >= MaxLines) _lines.RemoveRange(0, MaxLines / 5);
            _lines.Add(line);
            if (level == LogLevel.Error) ErrorCount++;
        }
        if (Echo) Console.Error.WriteLine(level == LogLevel.Info ? text : $"[{level}] {text}");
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
