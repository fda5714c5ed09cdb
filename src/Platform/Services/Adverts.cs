namespace Engine;

public enum AdFormat { Interstitial, Rewarded, AppOpen }

/// <summary>A paid-event value, as advert networks report it (micros of a currency).</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, int Precision);

/// <summary>What a rewarded advert grants when watched to the end.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>
/// One loaded advert, as an advert SDK hands it out: show it once through its provider, then release it.
/// Its events may be raised on another thread (like a real SDK); handlers should only set flags and leave
/// the scene work to the game's thread.
/// </summary>
public sealed class Advert
{
    public AdFormat Format { get; }
    public string UnitId { get; }
    public DateTime LoadedAtUtc { get; }
    /// <summary>Set once it has been shown (an advert shows once) or released.</summary>
    public bool Used { get; internal set; }
    public bool Released { get; private set; }

    public event Action Opened;
    public event Action Closed;
    public event Action Impression;
    public event Action Clicked;
    public event Action<string> FailedToShow;
    public event Action<AdValue> Paid;

    public Advert(AdFormat format, string unitId)
    {
        Format = format; UnitId = unitId; LoadedAtUtc = DateTime.UtcNow;
    }

    /// <summary>Whether it can still be shown.</summary>
    public bool CanShow => !Used && !Released;

    /// <summary>Releases the advert; it cannot be shown afterwards.</summary>
    public void Destroy() => Released = true;

    // Raised by providers.
    public void RaiseOpened() => Safe(Opened);
    public void RaiseClosed() => Safe(Closed);
    public void RaiseImpression() => Safe(Impression);
    public void RaiseClicked() => Safe(Clicked);
    public void RaiseFailedToShow(string error) { try { FailedToShow?.Invoke(error); } catch (Exception ex) { Debug.LogException(ex); } }
    public void RaisePaid(AdValue v) { try { Paid?.Invoke(v); } catch (Exception ex) { Debug.LogException(ex); } }

    static void Safe(Action a) { try { a?.Invoke(); } catch (Exception ex) { Debug.LogException(ex); } }
    public override string ToString() => $"{Format} advert {UnitId}";
}

/// <summary>
/// The advert SDK the game talks to: a consent step, initialisation, and loading and showing interstitial,
/// rewarded and app-open adverts for unit identifiers. Load results and advert events come back through
/// callbacks, which (like a real SDK's) may run on another thread.
/// </summary>
public interface IAdvertProvider
{
    /// <summary>Gathers the user's advertising consent; the callback gets an error text, or null on success.</summary>
    void RequestConsent(Action<string> onDone);
    /// <summary>Whether adverts may be requested (consent gathered or not needed).</summary>
    bool CanRequestAds { get; }
    void Initialize(Action onDone);
    bool IsInitialized { get; }

    /// <summary>Loads an advert; the callback gets the advert, or null and an error message.</summary>
    void LoadInterstitial(string unitId, Action<Advert, string> onLoaded);
    void ShowInterstitial(Advert advert);
    void LoadRewarded(string unitId, Action<Advert, string> onLoaded);
    /// <summary>Shows a rewarded advert; <paramref name="onReward"/> runs when the user has earned the reward.</summary>
    void ShowRewarded(Advert advert, Action<AdReward> onReward);
    void LoadAppOpen(string unitId, Action<Advert, string> onLoaded);
    void ShowAppOpen(Advert advert);

    /// <summary>Whether an advert is on screen now.</summary>
    bool IsShowing { get; }
}

/// <summary>Shared plumbing of the stand-in providers: callbacks delivered here, or from a worker thread.</summary>
public abstract class AdvertProviderBase
{
    /// <summary>Deliver every callback from a worker thread (as a real SDK may), to exercise the game's hand-over to its own thread.</summary>
    public bool DeliverOnWorkerThread { get; set; }
    /// <summary>Managed thread ids that callbacks ran on (tests check the worker-thread delivery).</summary>
    public readonly List<int> CallbackThreads = new();

    protected void Deliver(Action a)
    {
        if (a == null) return;
        if (!DeliverOnWorkerThread) { Run(a); return; }
        var t = new Thread(() => Run(a)) { IsBackground = true, Name = "advert-callback" };
        t.Start();
        // Wait for it, so results are in place in the same order a test expects; the call still ran elsewhere.
        t.Join();
    }

    void Run(Action a)
    {
        lock (CallbackThreads) CallbackThreads.Add(Environment.CurrentManagedThreadId);
        try { a(); }
        catch (Exception ex) { Debug.LogException(ex); }
    }
}
