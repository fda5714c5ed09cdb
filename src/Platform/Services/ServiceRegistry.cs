namespace Engine;

/// <summary>
/// The stand-ins for outside services, one each, replaceable (tests put fakes here; the window host may
/// put desktop versions). Each is made on first use.
/// </summary>
public static partial class Services
{
    static IAdvertProvider _adverts;
    static IAnalyticsSink _analytics;
    static INotificationService _notifications;
    static IHttpFetcher _http;

    public static IAdvertProvider Adverts { get => _adverts ??= new PlaceholderAdvertProvider(); set => _adverts = value; }
    public static IAnalyticsSink Analytics { get => _analytics ??= new LocalEventLog(); set => _analytics = value; }
    public static INotificationService Notifications { get => _notifications ??= new FileNotificationSchedule(); set => _notifications = value; }
    public static IHttpFetcher Http { get => _http ??= new HttpFetcher(); set => _http = value; }

    /// <summary>Runs an action on the game's thread at the next frame (for callbacks that come from other threads).</summary>
    public static void RunOnMainThread(Action action) => MainThread.Post(action);

    /// <summary>Back to the defaults (made afresh on next use); queued main-thread work is dropped.</summary>
    internal static void ResetForTests()
    {
        (_adverts as IDisposable)?.Dispose();
        (_http as IDisposable)?.Dispose();
        _adverts = null; _analytics = null; _notifications = null; _http = null;
        LinkOpener = new RecordingLinkOpener();
        MainThread.ResetForTests();
    }
}
