using System.Text.Json;

namespace Engine;

public enum AnalyticsStatus { Available, Unavailable }

/// <summary>Where the game's named progress events go.</summary>
public interface IAnalyticsSink
{
    /// <summary>Checks (asynchronously, as an analytics SDK does) whether the service can take events.</summary>
    void CheckReady(Action<AnalyticsStatus> onResult);
    bool IsReady { get; }
    void LogEvent(string name);
}

/// <summary>
/// The local analytics stand-in: one JSON object a line, {"time":"&lt;ISO-8601 UTC&gt;","event":"&lt;name&gt;"}, appended to
/// "events.jsonl" in the data folder (by a worker thread, in batches), and kept in memory for tests. A file
/// that cannot be written is reported once and the events stay in memory.
/// </summary>
public sealed class LocalEventLog : IAnalyticsSink
{
    public const string FileName = "events.jsonl";
    /// <summary>When the file passes this size it is moved to "events.jsonl.1" (replacing an older one) and a new one is started.</summary>
    public long MaxFileBytes { get => _file.MaxFileBytes; set => _file.MaxFileBytes = value; }
    // Events are written a moment later by a worker, a batch at a time: a frame never waits on the file.
    readonly Background_Appender _file = new(4 * 1024 * 1024);
    /// <summary>Longer event names are cut to this length.</summary>
    public const int MaxNameLength = 200;
    /// <summary>The clock (UTC) events are stamped with.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.UtcNow;

    readonly object _gate = new();
    readonly List<(DateTime time, string name)> _events = new();

    public bool IsReady { get; private set; }

    public IReadOnlyList<(DateTime time, string name)> Events { get { lock (_gate) return _events.ToArray(); } }
    public IReadOnlyList<string> Names { get { lock (_gate) return _events.Select(e => e.name).ToArray(); } }

    public void CheckReady(Action<AnalyticsStatus> onResult)
    {
        IsReady = true;
        MainThread.Post(() => onResult?.Invoke(AnalyticsStatus.Available));
    }

    public void LogEvent(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) { Debug.LogWarning("Analytics event without a name ignored"); return; }
        if (name.Length > MaxNameLength) name = name[..MaxNameLength];
        var time = Clock().ToUniversalTime();
        string line = FormatLine(time, name);
        lock (_gate)
        {
            _events.Add((time, name));
            Append(line);
        }
    }

    public static string FormatLine(DateTime utc, string name) =>
        JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
            ["event"] = name,
        }, EventLogJson.Default.DictionaryStringString);

    void Append(string line)
    {
        string path;
        try { path = DataFolder.FilePath(FileName); }
        catch (Exception ex) when (ex is IOException or ArgumentException) { return; }
        if (_file.Failed == null)
            _file.Failed = reason => MainThread.Post(() => Debug.LogWarning($"Could not write the event log: {reason}"));
        _file.Append(path, line);
    }

    /// <summary>Writes the events waiting for the file now (the exit does this for every log).</summary>
    public void Flush() => _file.Flush();
}

/// <summary>An analytics sink for tests: records events; readiness is scriptable.</summary>
public sealed class FakeAnalyticsSink : IAnalyticsSink
{
    public AnalyticsStatus Status = AnalyticsStatus.Available;
    public int ReadyChecks { get; private set; }
    public readonly List<string> Logged = new();
    public bool IsReady { get; private set; }
    public void CheckReady(Action<AnalyticsStatus> onResult)
    {
        ReadyChecks++;
        IsReady = Status == AnalyticsStatus.Available;
        onResult?.Invoke(Status);
    }
    public void LogEvent(string name) => Logged.Add(name);
}

/// <summary>The event log's line format, made at build time (the native build has no run-time serializer code).</summary>
[System.Text.Json.Serialization.JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class EventLogJson : System.Text.Json.Serialization.JsonSerializerContext { }
