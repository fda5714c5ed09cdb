/*
 * Loads and shows adverts through Services.Adverts and turns each rewarded show into a true or
 * false on RewardHandleEvent. Start-up runs from Awake, which claims the single instance, through
 * Start to the consent step and then InitAdManager; without internet a coroutine waits first.
 * Request methods load an advert ahead of time, and Show methods use it and arrange for the next.
 * Close and failure callbacks put a RewardSession on a queue and raise a volatile flag; Update
 * lowers the flag, empties the queue and starts a coroutine that delivers the outcome after a
 * short wait.
 */
using System.Collections.Concurrent;

namespace Kitchen;

/// <summary>
/// The one door to the advert provider and the analytics sink: consent and start-up, interstitial and
/// rewarded adverts, the outcome of a rewarded video for whoever asked, the music while an advert shows,
/// the internet and review panels, and every analytics event. Provider callbacks may come from other
/// threads; they only set flags or queue work, and the game's thread follows up every frame.
/// </summary>
public class Ads_Mediator : Behaviour
{
    public const string TemplateName = "Ads_Mediator";
    // The stand-in network's published test units.
    public const string TestUnit_Interstitial = "test/interstitial";
    public const string TestUnit_Rewarded = "test/rewarded";
    public const string TestUnit_Banner = "test/banner";
    /// <summary>How long after a rewarded video closes a late reward is still waited for.</summary>
    public const float LateRewardGraceSeconds = 1.5f;
    /// <summary>
    /// Seconds before the first retry of a failed interstitial load. The wait doubles with each
    /// failure up to MaxRetryDelay, so it runs 2, 4, 8, 16, 32, 60, 60, and a successful load sets
    /// it back to 2.
    /// </summary>
    public const float FirstRetryDelay = 2f;
    public const float MaxRetryDelay = 60f;

    public ConsentController _consentController;
    public static List<string> TestDeviceIds = new();
    public static Ads_Mediator Ads_Mediator_instance;
    public static bool instantiated;
    /// <summary>
    /// Set on a duplicate by Awake. Until the object is gone it keeps Start and Update idle and
    /// stops Instance from returning it.
    /// </summary>
    public bool destroying;
    /// <summary>
    /// Read only in Awake, so a change made after that has no effect on the existing instance.
    /// </summary>
    public static bool IsPersistent = true;
    public GameObject HouseAdsF;
    /// <summary>
    /// While true, requests use the test units whatever the adUnitId fields hold; when false those
    /// fields must be filled, as they start empty.
    /// </summary>
    public bool IsTestIds = true;
    public bool Requested_Interstitial;
    public bool Requested_RewardedVideo;
    public GameObject Review_Panel;
    public GameObject Internet_Connection_Panel;
    public Ads_withDelay _Ads_withDelay;
    /// <summary>
    /// The result of the latest Check_Internet call, not a live reading.
    /// </summary>
    public static bool Is_Internet_Avalible;
    public string adUnitId_Interstitial = "";
    public string adUnitId_Banner = "";
    public string adUnitId_Rewarded_Video = "";
    /// <summary>Store addresses (settings).</summary>
    public string RateUs_Url = "https://play.example.com/store/apps/details?id=com.chefskitchen.game";
    public string MoreApps_Url = "https://play.example.com/store/apps/dev?id=chefskitchen.games";
    public object bannerview;
    public Advert interstitial;
    public Advert rewardedAd;
    /// <summary>Called once on the game's thread with the outcome of each rewarded video: true = reward.</summary>
    public readonly ScriptEvent<bool> RewardHandleEvent = new();
    public bool FireBase_ReadyTo_Use;
    /// <summary>
    /// True from the moment an interstitial is chosen in place of a video until HandleReward clears
    /// it. OnInterstitialClosed needs both this and a session to count the close as a reward.
    /// </summary>
    public volatile bool IsInterstitail_As_rewarded;
    public volatile bool RewardedVideoWatched;
    /// <summary>
    /// Tells Update that _closedSessions has work. It is raised after the session is queued, so an
    /// Update that sees it also finds the session.
    /// </summary>
    public volatile bool handlerewardchecker;
    public GameObject Warning;
    /// <summary>
    /// The value HandleReward sends to listeners. Deliver sets it from the session just before, so
    /// what callbacks wrote here earlier does not decide the outcome.
    /// </summary>
    public volatile bool GiveReward;
    /// <summary>
    /// Raised only for an ordinary interstitial; one that stands in for a video goes through
    /// _closedSessions instead.
    /// </summary>
    public volatile bool interstitialClosed;
    public volatile bool adfailedtoshow;
    public volatile bool bgmusic;
    public volatile bool interfailedtoload;
    public bool isAdManagerInit;
    public bool isInternetAvailable;
    public bool isInternetCheckingStart;
    public Advert appOpenAd;
    public DateTime appOpenExpireTime;
    public bool interLoading;
    public bool rewardLoading;
    /// <summary>
    /// In effect this means a loaded interstitial is waiting to be shown: a successful load sets
    /// it, Show_Interstitial clears it, and while it is set RequestInterstitial refuses to load.
    /// </summary>
    public bool Is_Interstitial_Requested;
    public int interLoadReqCounter;
    public int interAdShowCounter;
    /// <summary>
    /// The clip to go back to after an interstitial. It means something only while _musicSaved is
    /// true.
    /// </summary>
    public BG_All_Audio_Clips current_clip;
    public bool Rewarded_Ad_Avalible;
    public int rewardedLoadReuestCounter;
    public int rewardedShowAdCounter;
    public bool OneTime_Skip = true;

    /// <summary>One rewarded show (a video, or an interstitial in its place): its outcome is decided by its own callbacks only.</summary>
    sealed class RewardSession
    {
        /// <summary>
        /// Volatile because provider callbacks may write these on another thread while the game's
        /// thread reads them. Earned may still turn true after Closed, and Delivered ends the
        /// session for good.
        /// </summary>
        public volatile bool Earned, Closed, Failed, Delivered;
        public bool AsInterstitial;
    }

    /// <summary>
    /// Replaced with each loaded video and set to null when a new load starts, so a show cannot
    /// pair an advert with an older session.
    /// </summary>
    RewardSession _rewardedSession;       // belongs to rewardedAd
    RewardSession _interstitialSession;   // set while an interstitial stands in for a video
    /// <summary>
    /// Concurrent queues, since callbacks may add from another thread while Update removes. Queuing
    /// whole sessions keeps two outcomes that arrive in the same frame apart.
    /// </summary>
    readonly ConcurrentQueue<RewardSession> _closedSessions = new();
    readonly ConcurrentQueue<RewardSession> _failedSessions = new();
    bool _musicSaved;
    float _interRetryDelay = FirstRetryDelay;
    /// <summary>
    /// The unscaled time of the next retry; a negative value means none is planned.
    /// </summary>
    float _interRetryAt = -1f;
    /// <summary>
    /// InitAdManager can run more than once, and this keeps the focus handler from being added
    /// twice.
    /// </summary>
    bool _appStateHooked;

    static IAdvertProvider Provider => Services.Adverts;

    // ------------------------------------------------------------------ singleton

    /// <summary>The instance: the registered one, else one in the loaded scenes, else one made from the stored template.</summary>
    public static Ads_Mediator Instance
    {
        get
        {
            if (Ads_Mediator_instance != null && !Ads_Mediator_instance.destroying) return Ads_Mediator_instance;
            instantiated = false;
            var found = ServiceTemplates.FindOrMake(TemplateName, x => !x.destroying, go => go.AddComponent<Ads_Mediator>());
            // The object found may have registered itself in its own Awake by now, so it is
            // assigned only if no usable instance is there.
            if (Ads_Mediator_instance == null || Ads_Mediator_instance.destroying) Ads_Mediator_instance = found;
            instantiated = Ads_Mediator_instance != null;
            return Ads_Mediator_instance;
        }
    }

    protected internal override void Awake()
    {
        // The first live instance wins. A later one marks itself before destroying its object, and
        // returns early so that it never replaces the registered one.
        if (Ads_Mediator_instance != null && !ReferenceEquals(Ads_Mediator_instance, this) && !Ads_Mediator_instance.destroying)
        {
            Debug.Log("Destroying Ads_Mediator_instance, already exists...");
            destroying = true;
            Destroy(gameObject);
            return;
        }
        Ads_Mediator_instance = this;
        instantiated = true;
        if (IsPersistent) DontDestroyOnLoad(gameObject);
        if (_consentController == null) _consentController = GetComponent<ConsentController>() ?? gameObject.AddComponent<ConsentController>();
    }

    protected internal override void OnDestroy()
    {
        // The event belongs to Application and outlives this component, so a handler left on it
        // would keep the destroyed object reachable and still be called.
        if (_appStateHooked) { Application.focusChanged -= OnFocusChanged; _appStateHooked = false; }
        // Only the registered instance clears the field; a duplicate being destroyed must leave
        // the real one in place.
        if (ReferenceEquals(Ads_Mediator_instance, this)) { Ads_Mediator_instance = null; instantiated = false; }
    }

    // ------------------------------------------------------------------ start-up

    protected internal override void Start()
    {
        if (destroying) return;
        if (IsTestIds) adUnitId_Banner = TestUnit_Banner;
        Ads_Initializer();
        InitializeFirebase();
    }

    // Chosen when used, so a request made before this component's start still names the right unit.
    public string InterstitialUnit => IsTestIds ? TestUnit_Interstitial : adUnitId_Interstitial ?? "";
    public string RewardedUnit => IsTestIds ? TestUnit_Rewarded : adUnitId_Rewarded_Video ?? "";

    public void Ads_Initializer()
    {
        if (Application.internetReachable) InitializeConsentBasedAds();
        else
        {
            Debug.Log("Error. Check internet connection!");
            isAdManagerInit = false;
            isInternetAvailable = false;
            // Each offline call starts a coroutine, but WaitForInternet ends at once if another is
            // already waiting.
            StartCoroutine(WaitForInternet());
        }
    }

    public void InitializeConsentBasedAds()
    {
        if (Ads_Mediator_instance == null || _consentController == null) return;
        // If adverts may be requested already, initialisation starts without waiting for the
        // consent answer. The answer can then initialise again through OnConsentGathered.
        if (_consentController.CanRequestAds) InitAdManager();
        _consentController.GatherConsent(error => Services.RunOnMainThread(() => OnConsentGathered(error)));
    }

    void OnConsentGathered(string error)
    {
        // The answer may arrive after this component was destroyed, and then nothing should be
        // touched.
        if (this == null) return;
        if (error != null)
        {
            Debug.Log("Failed to gather consent with error: " + error);
            InitAdManager();
            Prefs.SetInt(PrefKeys.Consent, 0);
        }
        else Debug.Log("Consent updated.");
        if (_consentController != null && _consentController.CanRequestAds) InitAdManager();
        Debug.Log("Consent Called");
    }

    /// <summary>
    /// May be called several times in one start-up. The focus handler is added once, while
    /// Provider.Initialize is called each time; the ready flags change only when its callback
    /// reaches the game's thread.
    /// </summary>
    public void InitAdManager()
    {
        if (!_appStateHooked) { Application.focusChanged += OnFocusChanged; _appStateHooked = true; }
        Provider.Initialize(() => Services.RunOnMainThread(() =>
        {
            Debug.Log("Initialization complete.");
            isAdManagerInit = true;
            isInternetAvailable = true;
        }));
    }

    IEnumerator<object> WaitForInternet()
    {
        if (isInternetCheckingStart) yield break;
        Debug.Log("Internet Waiting Start");
        isInternetCheckingStart = true;
        yield return new WaitUntil(() => Application.internetReachable);
        // Another call may have finished initialising during the wait. Then only the adverts that
        // are missing or cannot be shown are loaded.
        if (isAdManagerInit)
        {
            if (interstitial == null || !interstitial.CanShow) RequestInterstitial();
            if (rewardedAd == null || !rewardedAd.CanShow) Request_Rewarded_Video();
        }
        // Coming online for the first time goes through the consent step like a start-up with internet
        // does; adverts are never initialised without asking first.
        else InitializeConsentBasedAds();
        // Lowered last, so a later loss of internet can start a new wait.
        isInternetCheckingStart = false;
    }

    public void InitializeFirebase()
    {
        Services.Analytics.CheckReady(status => Services.RunOnMainThread(() =>
        {
            if (status == AnalyticsStatus.Available) FireBase_ReadyTo_Use = true;
            else Debug.LogError("Could not resolve all analytics dependencies: " + status);
        }));
    }

    // ------------------------------------------------------------------ requests

    public void Call_AbMob(Enum_Plugins call_this)
    {
        switch (call_this)
        {
            case Enum_Plugins.Initialze_AdMob: Ads_Initializer(); break;
            case Enum_Plugins.Request_Interstitial: RequestInterstitial(); break;
            case Enum_Plugins.Show_Interstitial: Show_Interstitial(); break;
            case Enum_Plugins.Request_R_Ad: Request_Rewarded_Video(); break;
            case Enum_Plugins.Show_R_Ad: Show_Rewarded_Video(); break;
        }
    }

    public void Call_FireBase(Enum_Plugins call_this, int Level_ID)
    {
        if (call_this == Enum_Plugins.Initialize_FireBase) InitializeFirebase();
    }

    /// <summary>
    /// More than a query: it stores the result and closes or opens the connection panel, so a
    /// method that calls it, such as RequestInterstitial, can bring up the panel.
    /// </summary>
    public bool Check_Internet()
    {
        bool ok = Application.internetReachable;
        Is_Internet_Avalible = ok;
        if (ok)
        {
            Internet_Connection_Panel?.SetActive(false);
            return true;
        }
        Debug.Log("Check internet connection!");
        if (Internet_Connection_Panel != null)
        {
            // Switching off first makes the panel activate afresh even if it was already showing.
            Internet_Connection_Panel.SetActive(false);
            Internet_Connection_Panel.SetActive(true);
        }
        return false;
    }

    public void Check_Internet_TryAgain()
    {
        if (!Check_Internet()) return;
        if (!isAdManagerInit) Ads_Initializer();
        else
        {
            if (interstitial == null || !interstitial.CanShow) RequestInterstitial();
            if (rewardedAd == null || !rewardedAd.CanShow) Request_Rewarded_Video();
        }
    }

    // ------------------------------------------------------------------ interstitial

    public void RequestInterstitial()
    {
        // Check_Internet comes first, so the panel is updated even when a loaded interstitial
        // makes the request pointless.
        if (!Check_Internet() || Is_Interstitial_Requested)
        {
            Requested_Interstitial = false;
            return;
        }
        // The no-adverts setting stops interstitial loads only; Request_Rewarded_Video does not
        // look at it.
        if (Prefs.GetInt(PrefKeys.No_ADS) == 1) return;
        if (interLoading) return;   // one load at a time
        // This load takes the place of any planned retry, which would otherwise ask again later.
        _interRetryAt = -1f;
        interstitial?.Destroy();
        interstitial = null;
        interLoading = true;
        // The result is handed to the game's thread, so the loading flag and the advert field are
        // changed there alone.
        Provider.LoadInterstitial(InterstitialUnit, (ad, error) => Services.RunOnMainThread(() => OnInterstitialLoaded(ad, error)));
        Debug.Log("Loading Interstitial.....");
    }

    void OnInterstitialLoaded(Advert ad, string error)
    {
        interLoading = false;
        if (ad == null)
        {
            Debug.Log(error != null ? "Interstitial ad failed to load with error: " + error : "Interstitial ad failed to load.");
            // A failed load also asks for the music back. RestoreMusic does nothing unless an
            // interstitial had silenced it.
            bgmusic = true;
            interfailedtoload = true;
            return;
        }
        _interRetryDelay = FirstRetryDelay;
        interstitial = ad;
        interLoadReqCounter++;
        // Blocks further loads until this advert is shown.
        Is_Interstitial_Requested = true;
        Requested_Interstitial = true;
        Debug.Log("Interstitial ad loaded:");
        StaticVariables.Is_Interstitial_Avalible = true;
        ad.Opened += () => Services.RunOnMainThread(() => { interAdShowCounter++; Debug.Log("Interstitial ad opening:" + interAdShowCounter); });
        // Only the log line waits for the game's thread. The handler itself runs straight away on
        // the provider's thread, and so it must keep to flags and queues.
        ad.Closed += () => { Services.RunOnMainThread(() => Debug.Log("Interstitial ad closed.")); OnInterstitialClosed(); };
        ad.FailedToShow += msg => { Services.RunOnMainThread(() => Debug.Log("Interstitial ad failed to show with error: " + msg)); OnInterstitialFailedToShow(); };
        LogQuietEvents(ad, "Interstitial");
    }

    // The advert events that only leave a line in the log.
    static void LogQuietEvents(Advert ad, string kind)
    {
        ad.Impression += () => Services.RunOnMainThread(() => Debug.Log(kind + " ad recorded an impression."));
        ad.Clicked += () => Services.RunOnMainThread(() => Debug.Log(kind + " ad recorded a click."));
        ad.Paid += v => Services.RunOnMainThread(() => Debug.Log(string.Format("{0} (currency: {1}, value: {2}", kind + " ad received a paid event.", v.CurrencyCode, v.ValueMicros)));
    }

    // Runs on whatever thread the provider calls back on: flags only.
    void OnInterstitialClosed()
    {
        bgmusic = true;
        var s = _interstitialSession;
        if (IsInterstitail_As_rewarded && s != null)
        {
            Services.RunOnMainThread(() => Debug.Log("Ads Line 468"));
            _interstitialSession = null;
            s.Earned = true;                 // the stand-in counts as a watched video
            s.Closed = true;
            GiveReward = true;
            RewardedVideoWatched = true;
            // Queue first, flag second: the other way round, Update could lower the flag, find an
            // empty queue and leave this outcome undelivered.
            _closedSessions.Enqueue(s);
            handlerewardchecker = true;
        }
        else interstitialClosed = true;
    }

    /// <summary>
    /// An ordinary interstitial that fails only gets the music back. One standing in for a video
    /// also queues its session, so that the waiting caller hears false.
    /// </summary>
    void OnInterstitialFailedToShow()
    {
        bgmusic = true;                      // the music was switched off for it
        var s = _interstitialSession;
        if (s != null)
        {
            _interstitialSession = null;
            s.Failed = true;
            _failedSessions.Enqueue(s);
            adfailedtoshow = true;
        }
    }

    public void Show_Interstitial()
    {
        // With nothing ready this call only starts a load; the advert is not shown when that load
        // finishes.
        if (interstitial == null || !interstitial.CanShow)
        {
            RequestInterstitial();
            return;
        }
        var music = BG_Music_Manager.Existing;
        if (music != null)
        {
            // Saved only once per silence. A second show before the music is restored would
            // otherwise save None as the clip to return to.
            if (!_musicSaved) current_clip = music.Current_Music_State;
            _musicSaved = true;
            music.Update_Music(BG_All_Audio_Clips.None);
        }
        var ad = interstitial;
        // Must be cleared before the request planned on the next line, or that request would be
        // refused as if an advert were still waiting.
        Is_Interstitial_Requested = false;
        Invoke(nameof(RequestInterstitial), 1f);
        Provider.ShowInterstitial(ad);
    }

    /// <summary>
    /// Runs half a second after an ordinary interstitial closes, called by name from Update. The
    /// review question comes up only when a level has just been completed.
    /// </summary>
    public void interstitialclosedfunc()
    {
        RequestInterstitial();
        if (StaticVariables.Is_Level_Complete) Call_Review_Request();
        Debug.Log("HandleAdClosed event received");
    }

    public void Call_Review_Request()
    {
        string key = PrefKeys.DontShowMeAgain;
        // Both answers on the review panel store 1 under this key, so either one ends the question
        // for good.
        if (Prefs.HasKey(key) && Prefs.GetInt(key) != 0) return;
        // Never over another panel: the owner's day-end conversation (with its bill) or the gift box has
        // the screen; the question is left unanswered and comes after a later order instead.
        if (Another_Panel_Up()) return;
        Review_Panel?.SetActive(true);
    }

    static bool Another_Panel_Up()
    {
        var refs = ReferenceManager.instance;
        if (refs == null) return false;
        var dialogs = refs._DialogSystem;
        if (dialogs != null && dialogs.Is_Open) return true;
        var gift = refs._RewardManager != null ? refs._RewardManager.Rewarded_Panel : null;
        // Uses activeInHierarchy, so a gift panel inside a hidden parent does not count as
        // showing.
        return gift != null && gift.activeInHierarchy;
    }

    // ------------------------------------------------------------------ rewarded video

    public void Request_Rewarded_Video()
    {
        // Reads the connection directly and not through Check_Internet, so a background reload
        // does not open the connection panel.
        if (!Application.internetReachable)
        {
            Requested_RewardedVideo = false;
            return;
        }
        if (rewardLoading) return;   // one load at a time
        // A loaded video that has not been shown is kept (a new load would throw it away for nothing).
        if (rewardedAd != null && rewardedAd.CanShow) return;
        rewardedAd?.Destroy();
        rewardedAd = null;
        _rewardedSession = null;
        rewardLoading = true;
        Provider.LoadRewarded(RewardedUnit, (ad, error) => Services.RunOnMainThread(() => OnRewardedLoaded(ad, error)));
        Debug.Log("Loading Rv.....");
    }

    void OnRewardedLoaded(Advert ad, string error)
    {
        rewardLoading = false;
        if (ad == null)
        {
            Debug.Log(error != null ? "Rewarded ad failed to load with error: " + error : "Rewarded ad failed to load.");
            return;
        }
        // One session per loaded video, captured by the callbacks below. A late callback from an
        // old video can change only its own session, not that of the video loaded after it.
        var session = new RewardSession();
        rewardedAd = ad;
        _rewardedSession = session;
        rewardedLoadReuestCounter++;
        Requested_RewardedVideo = true;
        Debug.Log("Rewarded ad loaded:");
        ad.Opened += () => Services.RunOnMainThread(() => { rewardedShowAdCounter++; Debug.Log("Rewarded ad opening:" + rewardedShowAdCounter); });
        ad.Closed += () =>
        {
            session.Closed = true;
            _closedSessions.Enqueue(session);
            handlerewardchecker = true;
            Services.RunOnMainThread(() =>
            {
                Debug.Log("Rewarded ad closed.");
                Debug.Log("HandleRewardedAdClosed event received");
                Request_Rewarded_Video();
            });
        };
        ad.FailedToShow += msg =>
        {
            // After a close the outcome is already on its way through _closedSessions, so a
            // failure reported later is only logged.
            if (!session.Closed) { session.Failed = true; _failedSessions.Enqueue(session); adfailedtoshow = true; }
            Services.RunOnMainThread(() => Debug.Log("Rewarded ad failed to show with error: " + msg));
        };
        LogQuietEvents(ad, "Rewarded");
    }

    /// <summary>Shows a rewarded video, or an interstitial in its place. Whatever happens, the outcome reaches <see cref="RewardHandleEvent"/> once.</summary>
    public bool Show_Rewarded_Video()
    {
        // The value returned at the end says whether a show was started, not whether a reward was
        // earned; that comes later through RewardHandleEvent.
        Rewarded_Ad_Avalible = false;
        Debug.Log("Loading Rewarded Video");
        if (rewardedAd != null && rewardedAd.CanShow && _rewardedSession != null)
        {
            Rewarded_Ad_Avalible = true;
            Debug.Log("Showing Rewarded Video");
            var session = _rewardedSession;
            Provider.ShowRewarded(rewardedAd, reward =>
            {
                if (session.Delivered)
                {
                    Services.RunOnMainThread(() => Debug.LogWarning("A reward arrived after its video's outcome was delivered; ignored"));
                    return;
                }
                // Counts even after the video has closed, because DeliverAfterClose keeps checking
                // this flag during its grace period.
                session.Earned = true;
                RewardedVideoWatched = true;
                Services.RunOnMainThread(() =>
                {
                    Debug.Log("Rewarded ad granted a reward: " + reward.Amount);
                    Debug.Log("HandleRewardedAdRewarded event received for " + reward.Type);
                });
            });
            Debug.Log("Showing Rewarded Video done");
        }
        else if (interstitial != null && interstitial.CanShow)
        {
            Rewarded_Ad_Avalible = true;
            IsInterstitail_As_rewarded = true;
            _interstitialSession = new RewardSession { AsInterstitial = true };
            Show_Interstitial();
        }
        else
        {
            Check_Internet();
            // Nothing to show: the caller still hears "no reward", so it does not wait for ever.
            var s = new RewardSession { Failed = true };
            // Goes through the same queue as a real failure, so the caller hears the outcome about
            // 0.4 seconds later and never from inside this call.
            _failedSessions.Enqueue(s);
            adfailedtoshow = true;
            if (rewardedAd == null || !rewardedAd.CanShow) Request_Rewarded_Video();
        }
        Debug.Log("Rewarded video shown: " + (Rewarded_Ad_Avalible ? "True" : "False"));
        return Rewarded_Ad_Avalible;
    }

    public void HandleReward()
    {
        IsInterstitail_As_rewarded = false;
        RewardHandleEvent.Invoke(GiveReward);
    }

    void Deliver(RewardSession s, bool reward)
    {
        if (s.Delivered) return;
        // Marked before listeners run, so nothing they call can deliver the same session twice.
        s.Delivered = true;
        GiveReward = reward;
        RewardedVideoWatched = false;
        HandleReward();
    }

    IEnumerator<object> DeliverAfterClose(RewardSession s)
    {
        // Real-time waiting still passes when the game's time scale is zero.
        yield return new WaitForSecondsRealtime(0.3f);
        // A reward may be reported a little after the close; it still belongs to this video.
        float waited = 0.3f;
        while (!s.Earned && waited < LateRewardGraceSeconds)
        {
            yield return null;
            waited += Time.unscaledDeltaTime;
        }
        Deliver(s, s.Earned);
    }

    IEnumerator<object> DeliverFailure(RewardSession s)
    {
        yield return new WaitForSecondsRealtime(0.4f);
        Deliver(s, false);
    }

    // ------------------------------------------------------------------ the game thread's follow-up

    protected internal override void Update()
    {
        if (destroying) return;
        if (handlerewardchecker)
        {
            // Lowered before the queue is emptied, so a session added meanwhile raises it again
            // and is picked up next frame.
            handlerewardchecker = false;
            Debug.Log("HandleRewardedAdClosed update event received");
            while (_closedSessions.TryDequeue(out var s))
                if (!s.Delivered) StartCoroutine(DeliverAfterClose(s));
            Invoke(nameof(Request_Rewarded_Video), 2f);
        }
        if (interstitialClosed)
        {
            interstitialClosed = false;
            Invoke(nameof(interstitialclosedfunc), 0.5f);
        }
        if (adfailedtoshow)
        {
            adfailedtoshow = false;
            GiveReward = false;
            while (_failedSessions.TryDequeue(out var s))
                if (!s.Delivered) StartCoroutine(DeliverFailure(s));
        }
        if (bgmusic)
        {
            bgmusic = false;
            RestoreMusic();
        }
        if (interfailedtoload)
        {
            interfailedtoload = false;
            // Try again after a growing, bounded delay, not every frame.
            _interRetryAt = Time.unscaledTime + _interRetryDelay;
            // Doubled after use, so the delay just planned is the old value: a wait of 32 is
            // followed by 60, not 64.
            _interRetryDelay = Mathf.Min(_interRetryDelay * 2f, MaxRetryDelay);
        }
        if (_interRetryAt >= 0f && Time.unscaledTime >= _interRetryAt)
        {
            // Cleared first so that a refused request does not repeat every frame.
            _interRetryAt = -1f;
            RequestInterstitial();
        }
    }

    /// <summary>The delay before the next interstitial retry after a failed load.</summary>
    public float NextRetryDelay => _interRetryDelay;
    public bool RetryPending => _interRetryAt >= 0f;

    void RestoreMusic()
    {
        // Only music this mediator switched off is put back, and a clip that already plays is not restarted.
        if (!_musicSaved) return;
        // Cleared even if no music manager exists any more, so the next interstitial saves a new
        // clip.
        _musicSaved = false;
        var music = BG_Music_Manager.Existing;
        if (music != null && music.Current_Music_State != current_clip) music.Update_Music(current_clip);
    }

    // ------------------------------------------------------------------ app state

    void OnFocusChanged(bool focused) => OnAppStateChanged(focused ? AppState.Foreground : AppState.Background);

    public enum AppState { Foreground, Background }

    public void OnAppStateChanged(AppState state)
    {
        Debug.Log("App State is " + state);
        Services.RunOnMainThread(() =>
        {
            if (state != AppState.Foreground) return;
            // Needs a loaded advert that has not passed its expiry time, and runs on the game's
            // thread when the app comes back to the front.
            if (appOpenAd != null && appOpenAd.CanShow && DateTime.Now < appOpenExpireTime) Provider.ShowAppOpen(appOpenAd);
        });
    }

    // ------------------------------------------------------------------ analytics

    /// <summary>Reports a named progress event: to the log and to the analytics sink.</summary>
    public void Recipe_Steps_Events(string Step_String)
    {
        Step_String = Practice.Event_Name(Step_String);
        Debug.Log("Recipe Events: " + Step_String);
        // If analytics is not ready this starts another check but does not wait for it; the event
        // is sent straight away.
        if (!FireBase_ReadyTo_Use) InitializeFirebase();
        Services.Analytics.LogEvent(Step_String);
    }

    public void Call_Ad_With_Delay() { }
    public void Which_Recipe_Selected_Event(Recipe recipe) { }
    public void Recipe_Is_Half_Completd(int id) { }
    public void LevelStart_Event(int id) { }
    public void LevelComplete_Event(int id) { }
    public void LevelFail_Event(int id) { }
    public void TutorialComplete_Event() { }
    public void Show_Interstitial_Ad_Event() { }
    public void Show_Interstitial_Ad_Event_Timer() { }
    public void Show_Rewarded_Video_Ad_Event() { }

    // ------------------------------------------------------------------ panels and links

    public void ShowWarning(string WarningMsg)
    {
        if (Warning != null)
        {
            Warning.SetActive(false);
            Warning.SetActive(true);
        }
        // The sound plays even when no warning panel is set.
        Item_Sound_Behaviour.Instance?.Play_Sound(All_Intrection_Sounds.Warning, false, true);
        // Passing true includes inactive children, so a label that is hidden is still found and
        // given the text.
        var label = Warning != null ? Warning.GetComponentInChildren<Text>(true) : null;
        if (label != null) label.text = WarningMsg;
    }

    public void RateUs() { if (!string.IsNullOrEmpty(RateUs_Url)) Application.OpenURL(RateUs_Url); }
    public void MoreApps() { if (!string.IsNullOrEmpty(MoreApps_Url)) Application.OpenURL(MoreApps_Url); }

    public void Review_Now()
    {
        RateUs();
        Review_Panel?.SetActive(false);
        // Stored whether or not the store page opened, so the question does not come back.
        Prefs.SetInt(PrefKeys.DontShowMeAgain, 1);
    }

    public void Review_NoThanks()
    {
        Prefs.SetInt(PrefKeys.DontShowMeAgain, 1);
        Review_Panel?.SetActive(false);
    }
}
