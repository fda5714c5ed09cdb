namespace Engine;

/// <summary>When a fake rewarded advert grants its reward relative to its close.</summary>
public enum RewardTiming { BeforeClose, AfterClose, Never }

/// <summary>
/// A scriptable advert provider for tests: loads succeed or fail as told (at once, or when released by
/// <see cref="CompletePendingLoads"/>), shows fail or run through opened, impression, paid, reward and
/// closed in a chosen order, at once or when <see cref="Close"/> is called. Every call is recorded.
/// </summary>
public sealed class FakeAdvertProvider : AdvertProviderBase, IAdvertProvider
{
    /// <summary>Error the consent step reports (null: consent gathered).</summary>
    public string ConsentError;
    /// <summary>Whether adverts may be requested once consent has been asked for.</summary>
    public bool AllowAdsAfterConsent = true;
    /// <summary>Error every load reports (null: loads succeed), unless <see cref="LoadErrors"/> names one for the format.</summary>
    public string LoadError;
    public readonly Dictionary<AdFormat, string> LoadErrors = new();
    /// <summary>Hold load results until <see cref="CompletePendingLoads"/>.</summary>
    public bool HoldLoads;
    /// <summary>Error a show reports (null: shows work).</summary>
    public string ShowError;
    public RewardTiming Reward = RewardTiming.BeforeClose;
    public AdReward RewardGranted = new("coins", 10);
    /// <summary>A show closes at once; false leaves it open until <see cref="Close"/>.</summary>
    public bool AutoClose = true;
    /// <summary>The user taps the advert while it shows.</summary>
    public bool ClickDuringShow;
    /// <summary>Set the time scale to 0 while an advert is open (as the placeholder does).</summary>
    public bool PauseTimeWhileShowing;

    public readonly List<string> Calls = new();
    public int LoadCount(AdFormat f) => Calls.Count(c => c.StartsWith("Load" + f));
    public int ShowCount(AdFormat f) => Calls.Count(c => c == "Show" + f);

    bool _consented, _initialized;
    readonly List<Action> _pendingLoads = new();
    Advert _showing;
    Action<AdReward> _showingReward;
    float _savedTimeScale = 1f;

    public bool CanRequestAds => _consented && AllowAdsAfterConsent;
    public bool IsInitialized => _initialized;
    public bool IsShowing => _showing != null;
    public Advert Showing => _showing;

    public void RequestConsent(Action<string> onDone)
    {
        Calls.Add("RequestConsent");
        _consented = true;
        Deliver(() => onDone?.Invoke(ConsentError));
    }

    public void Initialize(Action onDone)
    {
        Calls.Add("Initialize");
        _initialized = true;
        Deliver(() => onDone?.Invoke());
    }

    public void LoadInterstitial(string unitId, Action<Advert, string> onLoaded) => Load(AdFormat.Interstitial, unitId, onLoaded);
    public void LoadRewarded(string unitId, Action<Advert, string> onLoaded) => Load(AdFormat.Rewarded, unitId, onLoaded);
    public void LoadAppOpen(string unitId, Action<Advert, string> onLoaded) => Load(AdFormat.AppOpen, unitId, onLoaded);

    void Load(AdFormat f, string unitId, Action<Advert, string> onLoaded)
    {
        Calls.Add($"Load{f} {unitId}");
        string error = LoadErrors.TryGetValue(f, out var e) ? e : LoadError;
        Action result = error != null
            ? () => Deliver(() => onLoaded?.Invoke(null, error))
            : () => Deliver(() => onLoaded?.Invoke(new Advert(f, unitId), null));
        if (HoldLoads) _pendingLoads.Add(result); else result();
    }

    public int PendingLoads => _pendingLoads.Count;

    public void CompletePendingLoads()
    {
        var loads = _pendingLoads.ToArray();
        _pendingLoads.Clear();
        foreach (var l in loads) l();
    }

    public void ShowInterstitial(Advert advert) => Show(advert, AdFormat.Interstitial, null);
    public void ShowRewarded(Advert advert, Action<AdReward> onReward) => Show(advert, AdFormat.Rewarded, onReward);
    public void ShowAppOpen(Advert advert) => Show(advert, AdFormat.AppOpen, null);

    void Show(Advert advert, AdFormat f, Action<AdReward> onReward)
    {
        Calls.Add("Show" + f);
        if (advert == null) return;
        string error = ShowError
            ?? (advert.Format != f ? $"A {advert.Format} advert cannot be shown as {f}"
            : !advert.CanShow ? "The advert is not ready" : _showing != null ? "Another advert is on screen" : null);
        if (error != null) { Deliver(() => advert.RaiseFailedToShow(error)); return; }
        advert.Used = true;
        _showing = advert;
        _showingReward = onReward;
        if (PauseTimeWhileShowing) { _savedTimeScale = Time.timeScale; Time.timeScale = 0f; }
        Deliver(advert.RaiseOpened);
        Deliver(advert.RaiseImpression);
        if (ClickDuringShow) Deliver(advert.RaiseClicked);
        Deliver(() => advert.RaisePaid(new AdValue(1500, "USD", 1)));
        if (AutoClose) Close();
    }

    /// <summary>Closes the advert on screen (the user's close tap).</summary>
    public void Close()
    {
        var ad = _showing;
        if (ad == null) return;
        var reward = _showingReward;
        _showing = null; _showingReward = null;
        if (PauseTimeWhileShowing) Time.timeScale = _savedTimeScale;
        bool rewarded = ad.Format == AdFormat.Rewarded && reward != null;
        if (rewarded && Reward == RewardTiming.BeforeClose) Deliver(() => reward(RewardGranted));
        Deliver(ad.RaiseClosed);
        if (rewarded && Reward == RewardTiming.AfterClose) Deliver(() => reward(RewardGranted));
    }
}
