using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>A notification channel (as on phones: the user can mute a channel).</summary>
public sealed class NotificationChannel
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public int Importance { get; set; } = 3;
    public bool CanBypassDnd { get; set; }
    public bool CanShowBadge { get; set; } = true;
    public bool EnableLights { get; set; }
    public bool EnableVibration { get; set; }
    public int LockScreenVisibility { get; set; } = 1;
}

/// <summary>A local notification to be shown at a time.</summary>
public sealed class ScheduledNotification
{
    /// <summary>Identifier; 0 asks the service for a fresh one.</summary>
    public int Id { get; set; }
    public string ChannelId { get; set; } = "";
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";
    /// <summary>Local time at which it shows.</summary>
    public DateTime FireTime { get; set; }
    /// <summary>The badge number.</summary>
    public int Number { get; set; }
    /// <summary>Handed back to the game when the player opens the app from this notification.</summary>
    public string IntentData { get; set; } = "";
}

/// <summary>The notification the app was opened from.</summary>
public sealed record OpenedIntent(int Id, string Data);

/// <summary>Local notifications: channels, a schedule, cancelling, and the notification that opened the app.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);
    /// <summary>Schedules a notification and returns its identifier.</summary>
    int Schedule(ScheduledNotification notification);
    /// <summary>Removes notifications whose time has come (they are on show).</summary>
    void CancelAllDisplayed();
    /// <summary>Removes notifications still waiting for their time.</summary>
    void CancelAllScheduled();
    void CancelAll();
    IReadOnlyList<ScheduledNotification> Scheduled { get; }
    IReadOnlyList<NotificationChannel> Channels { get; }
    /// <summary>
    /// The notification that opened the app, or null. A launch is handed over once: later reads in the same
    /// run return null, so coming back to the menu does not replay the launch (or its reward).
    /// </summary>
    OpenedIntent LastOpenedIntent { get; }
}

/// <summary>
/// The desktop stand-in: the schedule lives in "notifications.json" in the data folder. Nothing pops up
/// on the desktop; the app can be started "from" a notification by setting the environment variable
/// KITCHEN_OPENED_FROM to its intent data (or by the host setting <see cref="LaunchIntentData"/>).
/// A corrupt schedule file is set aside and an empty schedule started.
/// </summary>
public sealed class FileNotificationSchedule : INotificationService
{
    public const string FileName = "notifications.json";
    public const string LaunchVariable = "KITCHEN_OPENED_FROM";
    public const int MaxNotifications = 256;
    public const int MaxTextLength = 1000;

    internal sealed class Stored
    {
        public List<NotificationChannel> Channels { get; set; } = new();
        public List<ScheduledNotification> Notifications { get; set; } = new();
        public int NextId { get; set; } = 1;
    }

    static readonly System.Text.Json.Serialization.Metadata.JsonTypeInfo<Stored> _json = NotificationJson.Default.Stored;

    Stored _data;
    string _loadedFrom;
    bool _launchTaken;
    /// <summary>The local clock (tests set it).</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>Intent data of the notification the app was started from (null: an ordinary start).</summary>
    public string LaunchIntentData { get; set; }

    public FileNotificationSchedule()
    {
        var env = Environment.GetEnvironmentVariable(LaunchVariable);
        if (!string.IsNullOrEmpty(env)) LaunchIntentData = Clip(env, 200);
    }

    string FilePath => DataFolder.FilePath(FileName);

    Stored Data
    {
        get
        {
            string path = FilePath;
            if (_data == null || _loadedFrom != path) { _data = Load(path); _loadedFrom = path; }
            return _data;
        }
    }

    /// <summary>The schedule file is refused beyond this size (it holds at most a few hundred short entries).</summary>
    public const long MaxFileBytes = 1 << 20;

    static Stored Load(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return new Stored();
        if (!DataFolder.TryReadFile(path, MaxFileBytes, out var bytes, out var refusal))
        {
            if (refusal == null) return new Stored();
            return Start_Anew(path, refusal);
        }
        try
        {
            var s = JsonSerializer.Deserialize(new System.Text.UTF8Encoding(false, true).GetString(bytes), _json) ?? throw new JsonException("empty document");
            s.Channels = (s.Channels ?? new()).Where(c => c != null && !string.IsNullOrEmpty(c.Id)).ToList();
            s.Notifications = (s.Notifications ?? new()).Where(n => n != null).Take(MaxNotifications).ToList();
            foreach (var n in s.Notifications) Sanitize(n);
            int maxId = s.Notifications.Count == 0 ? 0 : s.Notifications.Max(n => n.Id);
            if (s.NextId <= maxId) s.NextId = maxId + 1;
            return s;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or IOException or ArgumentException or System.Text.DecoderFallbackException)
        {
            return Start_Anew(path, (ex.Message ?? ex.GetType().Name).Split('\n')[0].Trim());
        }
    }

    /// <summary>One line says why the schedule was not read; the file is set aside where it can be, and a new schedule begins.</summary>
    static Stored Start_Anew(string path, string why)
    {
        string aside = null;
        try { aside = DataFolder.SetAside(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        Debug.LogWarning($"The notification schedule \"{path}\" could not be read ({why}); {(aside != null ? $"it was set aside as \"{aside}\" and" : "it is left as it is and")} a new one started");
        return new Stored();
    }

    void Save() => DataFolder.WriteWhenFree(this, SaveNow);

    void SaveNow()
    {
        if (_data == null) return;
        try { DataFolder.WriteAllTextAtomic(FilePath, JsonSerializer.Serialize(_data, _json)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not write the notification schedule: {ex.Message}");
        }
    }

    static string Clip(string s, int max) => s == null ? "" : s.Length <= max ? s : s[..max];

    static void Sanitize(ScheduledNotification n)
    {
        n.ChannelId = Clip(n.ChannelId, 100);
        n.Title = Clip(n.Title, MaxTextLength);
        n.Text = Clip(n.Text, MaxTextLength);
        n.IntentData = Clip(n.IntentData, 200);
    }

    public IReadOnlyList<ScheduledNotification> Scheduled => Data.Notifications.OrderBy(n => n.FireTime).ThenBy(n => n.Id).ToArray();
    public IReadOnlyList<NotificationChannel> Channels => Data.Channels.ToArray();

    public void RegisterChannel(NotificationChannel channel)
    {
        if (channel == null || string.IsNullOrEmpty(channel.Id)) { Debug.LogWarning("A notification channel needs an id"); return; }
        var d = Data;
        d.Channels.RemoveAll(c => c.Id == channel.Id);
        d.Channels.Add(channel);
        Save();
    }

    public int Schedule(ScheduledNotification notification)
    {
        if (notification == null) return 0;
        var d = Data;
        var n = new ScheduledNotification
        {
            Id = notification.Id, ChannelId = notification.ChannelId, Title = notification.Title, Text = notification.Text,
            FireTime = notification.FireTime, Number = notification.Number, IntentData = notification.IntentData,
        };
        Sanitize(n);
        if (!string.IsNullOrEmpty(n.ChannelId) && !d.Channels.Exists(c => c.Id == n.ChannelId))
            Debug.LogWarning($"Notification scheduled on unregistered channel \"{n.ChannelId}\"");
        if (n.Id <= 0) n.Id = d.NextId;
        d.Notifications.RemoveAll(x => x.Id == n.Id);
        if (d.Notifications.Count >= MaxNotifications)
        {
            Debug.LogWarning($"Notification schedule is full ({MaxNotifications}); \"{n.Title}\" not scheduled");
            return 0;
        }
        d.Notifications.Add(n);
        d.NextId = Math.Max(d.NextId, n.Id + 1);
        Save();
        return n.Id;
    }

    public void CancelAllDisplayed()
    {
        var now = Clock();
        if (Data.Notifications.RemoveAll(n => n.FireTime <= now) > 0) Save();
    }

    public void CancelAllScheduled()
    {
        var now = Clock();
        if (Data.Notifications.RemoveAll(n => n.FireTime > now) > 0) Save();
    }

    public void CancelAll()
    {
        Data.Notifications.Clear();
        Save();
    }

    public OpenedIntent LastOpenedIntent
    {
        get
        {
            if (_launchTaken || string.IsNullOrEmpty(LaunchIntentData)) return null;
            _launchTaken = true;
            return new OpenedIntent(0, LaunchIntentData);
        }
    }
}

/// <summary>An in-memory notification service for tests; the launch intent can be set.</summary>
public sealed class FakeNotificationService : INotificationService
{
    readonly List<ScheduledNotification> _scheduled = new();
    readonly List<NotificationChannel> _channels = new();
    int _next = 1;
    public DateTime Now = new(2026, 1, 1, 12, 0, 0);
    public OpenedIntent LaunchIntent;
    public readonly List<string> Calls = new();
    public bool RepeatLaunchIntent;

    public void RegisterChannel(NotificationChannel channel) { Calls.Add("RegisterChannel"); _channels.RemoveAll(c => c.Id == channel.Id); _channels.Add(channel); }
    public int Schedule(ScheduledNotification n)
    {
        Calls.Add("Schedule");
        if (n.Id <= 0) n.Id = _next++;
        _scheduled.Add(n);
        return n.Id;
    }
    public void CancelAllDisplayed() { Calls.Add("CancelAllDisplayed"); _scheduled.RemoveAll(n => n.FireTime <= Now); }
    public void CancelAllScheduled() { Calls.Add("CancelAllScheduled"); _scheduled.RemoveAll(n => n.FireTime > Now); }
    public void CancelAll() { Calls.Add("CancelAll"); _scheduled.Clear(); }
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled.ToArray();
    public IReadOnlyList<NotificationChannel> Channels => _channels.ToArray();
    public OpenedIntent LastOpenedIntent
    {
        get
        {
            var i = LaunchIntent;
            if (!RepeatLaunchIntent) LaunchIntent = null;
            return i;
        }
    }
}

/// <summary>The schedule file's format, made at build time (the native build has no run-time serializer code).</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(FileNotificationSchedule.Stored))]
internal sealed partial class NotificationJson : JsonSerializerContext { }
