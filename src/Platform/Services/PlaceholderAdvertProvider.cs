namespace Engine;

/// <summary>
/// The desktop stand-in for the advert SDK. Loads succeed after a short real-time delay (and fail offline);
/// a shown advert is a full-screen placeholder on top of every other canvas, with a title, a countdown in
/// real time and a close button that appears when the countdown ends. Game time stands still while it
/// shows (the time scale is 0 and is restored on close). Its screen lives outside the scenes, so a scene
/// load does not remove it.
/// </summary>
public sealed class PlaceholderAdvertProvider : AdvertProviderBase, IAdvertProvider, IDisposable
{
    public const int OverlaySortingOrder = 30000;
    public float InterstitialSeconds { get; set; } = 5f;
    public float RewardedSeconds { get; set; } = 8f;
    public float AppOpenSeconds { get; set; } = 3f;
    /// <summary>Real seconds a load takes.</summary>
    public float LoadDelaySeconds { get; set; } = 0.5f;
    public AdReward Reward { get; set; } = new("coins", 1);
    /// <summary>Close by itself when the countdown ends (for unattended headless runs); otherwise the close button must be pressed.</summary>
    public bool AutoCloseAfterCountdown { get; set; }

    bool _consented, _initialized;
    readonly List<(float due, Action action)> _scheduled = new();
    PlaceholderAdvertScreen _screen;

    public bool CanRequestAds => _consented;
    public bool IsInitialized => _initialized;
    public bool IsShowing => _screen != null && _screen.Showing != null;
    /// <summary>The advert on screen, or null.</summary>
    public Advert Showing => _screen != null ? _screen.Showing : null;
    /// <summary>The on-screen placeholder (for tests that press its close button).</summary>
    public PlaceholderAdvertScreen Screen => _screen;

    public void RequestConsent(Action<string> onDone)
    {
        // Nothing to ask on the desktop: consent is given for the placeholder adverts.
        Later(0f, () => { _consented = true; onDone?.Invoke(null); });
    }

    public void Initialize(Action onDone) => Later(0f, () => { _initialized = true; onDone?.Invoke(); });

    public void LoadInterstitial(string unitId, Action<Advert, string> onLoaded) => Load(AdFormat.Interstitial, unitId, onLoaded);
    public void LoadRewarded(string unitId, Action<Advert, string> onLoaded) => Load(AdFormat.Rewarded, unitId, onLoaded);
    public void LoadAppOpen(string unitId, Action<Advert, string> onLoaded) => Load(AdFormat.AppOpen, unitId, onLoaded);

    void Load(AdFormat format, string unitId, Action<Advert, string> onLoaded)
    {
        if (string.IsNullOrWhiteSpace(unitId)) { Later(0f, () => onLoaded?.Invoke(null, "No advert unit identifier")); return; }
        if (!Application.internetReachable) { Later(0f, () => onLoaded?.Invoke(null, "No internet connection")); return; }
        Later(LoadDelaySeconds, () => onLoaded?.Invoke(new Advert(format, unitId), null));
    }

    public void ShowInterstitial(Advert advert) => Show(advert, AdFormat.Interstitial, InterstitialSeconds, null);
    public void ShowRewarded(Advert advert, Action<AdReward> onReward) => Show(advert, AdFormat.Rewarded, RewardedSeconds, onReward);
    public void ShowAppOpen(Advert advert) => Show(advert, AdFormat.AppOpen, AppOpenSeconds, null);

    void Show(Advert advert, AdFormat format, float seconds, Action<AdReward> onReward)
    {
        string problem = advert == null ? "No advert to show"
            : advert.Format != format ? $"A {advert.Format} advert cannot be shown as {format}"
            : advert.Released ? "The advert was released"
            : advert.Used ? "The advert was already shown"
            : IsShowing ? "Another advert is on screen"
            : null;
        if (problem != null)
        {
            if (advert != null) Deliver(() => advert.RaiseFailedToShow(problem));
            else Debug.LogWarning($"Advert not shown: {problem}");
            return;
        }
        advert.Used = true;
        EnsureScreen().Open(advert, seconds, () =>
        {
            if (onReward != null) Deliver(() => onReward(Reward));
        }, () => Deliver(advert.RaiseClosed));
        Deliver(advert.RaiseOpened);
        Deliver(advert.RaiseImpression);
        Deliver(() => advert.RaisePaid(new AdValue(0, "USD", 0)));
    }

    /// <summary>Runs a callback after some real seconds (delivered like an SDK callback).</summary>
    void Later(float seconds, Action a)
    {
        if (!MainThread.IsMainThread) { MainThread.Post(() => Later(seconds, a)); return; }
        var screen = EnsureScreen();
        lock (_scheduled) _scheduled.Add((Time.unscaledTime + seconds, a));
        screen.Provider = this;
    }

    internal void RunDue()
    {
        List<Action> due = null;
        lock (_scheduled)
        {
            for (int i = 0; i < _scheduled.Count; i++)
            {
                if (_scheduled[i].due > Time.unscaledTime) continue;
                (due ??= new()).Add(_scheduled[i].action);
                _scheduled.RemoveAt(i--);
            }
        }
        if (due != null) foreach (var a in due) Deliver(a);
    }

    PlaceholderAdvertScreen EnsureScreen()
    {
        if (_screen != null) return _screen;
        lock (_scheduled) _scheduled.Clear(); // callbacks of a torn-down screen belong to a world that is gone
        var go = new GameObject("PlaceholderAdverts");
        EngineObject.DontDestroyOnLoad(go);
        Runtime.RefreshActivation(go); // also when made while a scene is being built
        _screen = go.AddComponent<PlaceholderAdvertScreen>();
        _screen.Provider = this;
        return _screen;
    }

    public void Dispose()
    {
        if (_screen != null)
        {
            _screen.CloseNow(deliver: false);
            EngineObject.DestroyImmediate(_screen.gameObject);
        }
        _screen = null;
        lock (_scheduled) _scheduled.Clear();
    }
}

/// <summary>The placeholder advert on screen: a canvas above everything, a countdown in real time and a close button.</summary>
public sealed class PlaceholderAdvertScreen : Behaviour
{
    internal PlaceholderAdvertProvider Provider;
    public Advert Showing { get; private set; }
    public Text Title { get; private set; }
    public Text Countdown { get; private set; }
    public Button CloseButton { get; private set; }
    public float SecondsLeft { get; private set; }

    GameObject _overlay;
    Action _onCountdownEnd, _onClosed;
    float _savedTimeScale = 1f;
    bool _countdownDone;

    internal void Open(Advert advert, float seconds, Action onCountdownEnd, Action onClosed)
    {
        Showing = advert;
        SecondsLeft = MathF.Max(0f, seconds);
        _countdownDone = false;
        _shownSeconds = int.MinValue;
        _onCountdownEnd = onCountdownEnd;
        _onClosed = onClosed;
        _savedTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        Build(advert);
        RefreshCountdown();
    }

    protected internal override void Update()
    {
        MainThread.MarkMainThread();
        Provider?.RunDue();
        if (Showing == null) return;
        // Game time stays still under the advert; a change made meanwhile is what gets restored.
        if (Time.timeScale != 0f) { _savedTimeScale = Time.timeScale; Time.timeScale = 0f; }
        if (_countdownDone) return;
        SecondsLeft = MathF.Max(0f, SecondsLeft - Time.unscaledDeltaTime);
        RefreshCountdown();
        if (SecondsLeft <= 0f) EndCountdown();
    }

    void EndCountdown()
    {
        _countdownDone = true;
        if (Countdown != null) Countdown.text = Showing?.Format == AdFormat.Rewarded ? "Reward earned! You may close the advert." : "You may close the advert.";
        if (CloseButton != null) CloseButton.gameObject.SetActive(true);
        var a = _onCountdownEnd; _onCountdownEnd = null;
        a?.Invoke();
        if (Provider != null && Provider.AutoCloseAfterCountdown) Close();
    }

    // The label is rebuilt only when the whole second it shows changes, not every frame.
    int _shownSeconds = int.MinValue;

    void RefreshCountdown()
    {
        if (Countdown == null || _countdownDone) return;
        int left = Mathf.CeilToInt(SecondsLeft);
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        Countdown.text = $"Closes in {left} s";
    }

    /// <summary>The close button's action.</summary>
    public void Close() => CloseNow(deliver: true);

    internal void CloseNow(bool deliver)
    {
        if (Showing == null) return;
        Showing = null;
        Time.timeScale = _savedTimeScale;
        if (_overlay != null) { _overlay.SetActive(false); Destroy(_overlay); }
        _overlay = null; Title = null; Countdown = null; CloseButton = null;
        var closed = _onClosed; _onClosed = null; _onCountdownEnd = null;
        if (deliver) closed?.Invoke();
    }

    protected internal override void OnDestroy()
    {
        if (Showing != null) { Showing = null; Time.timeScale = _savedTimeScale; }
    }

    void Build(Advert advert)
    {
        _overlay = new GameObject("PlaceholderAdvert");
        _overlay.transform.SetParent(transform, false);
        var canvas = _overlay.AddComponent<Canvas>();
        canvas.sortingOrder = PlaceholderAdvertProvider.OverlaySortingOrder;

        var back = Child("Backdrop", _overlay.transform).AddComponent<Image>();
        back.color = new Color(0.08f, 0.09f, 0.12f, 0.97f);
        back.rect.Fill();

        var card = Child("Card", back.transform).AddComponent<Image>();
        card.color = new Color(0.96f, 0.93f, 0.86f);
        card.cornerRadius = 24f;
        card.rect.At(new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(760, 440));

        string kind = advert.Format switch { AdFormat.Rewarded => "Rewarded video", AdFormat.AppOpen => "Welcome back", _ => "Advertisement" };
        Title = Label("Title", card.transform, kind, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(700, 70), 48, true);
        Label("Body", card.transform, "This space shows an advert.\nThe game goes on when it closes.", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(700, 120), 30, false);
        Countdown = Label("Countdown", card.transform, "", new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(700, 50), 30, false);

        var buttonImage = Child("CloseButton", card.transform).AddComponent<Image>();
        buttonImage.color = new Color(0.85f, 0.3f, 0.2f);
        buttonImage.cornerRadius = 16f;
        buttonImage.rect.At(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(260, 72));
        CloseButton = buttonImage.gameObject.AddComponent<Button>();
        CloseButton.targetGraphic = buttonImage;
        CloseButton.onClick.AddListener(Close);
        // Closing is what the advert asks for: the action key, Enter, Esc and the pad's A and B all close it.
        CloseButton.shortcut = KeyCode.E;
        CloseButton.role = ButtonRole.Decline;
        var label = Label("Label", buttonImage.transform, "Close", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(260, 72), 34, true);
        label.color = Color.white;
        label.rect.Fill();
        CloseButton.gameObject.SetActive(false);
    }

    static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }

    static Text Label(string name, Transform parent, string text, Vector2 anchor, Vector2 pos, Vector2 size, int fontSize, bool bold)
    {
        var t = Child(name, parent).AddComponent<Text>();
        t.text = text; t.fontSize = fontSize; t.bold = bold; t.color = new Color(0.15f, 0.12f, 0.1f);
        t.rect.At(anchor, pos, size);
        return t;
    }
}
