/*
 * Tests Ads_Mediator, which stands between the game and an advert provider, from consent and
 * loading through showing to the reward outcome, along with its analytics, warning and internet
 * panel. The Mediator helper builds a scene around it, runs its start-up and records what
 * RewardHandleEvent reports in _outcomes. Most tests use the scripted FakeAdvertProvider, whose
 * errors and timing must be set before the load or show they are meant to affect.
 * LateRewardProvider is for rewards that come after the close. Time is simulated, so waits are
 * expressed in host frames and seconds.
 */
namespace Kitchen.Tests.Game.services;

/// <summary>An advert provider whose rewarded show hands its reward callback to the test, to be called whenever (and wherever) it likes.</summary>
sealed class LateRewardProvider : IAdvertProvider
{
    /// <summary>
    /// Each show overwrites this with its own callback, so a test that wants to report late for an
    /// earlier video must copy it before the next show.
    /// </summary>
    public Action<AdReward> PendingReward;
    public Advert Showing;
    public bool CanRequestAds => true;
    public bool IsInitialized { get; private set; }
    public bool IsShowing => Showing != null;
    public void RequestConsent(Action<string> onDone) => onDone(null);
    public void Initialize(Action onDone) { IsInitialized = true; onDone(); }
    public void LoadInterstitial(string unitId, Action<Advert, string> onLoaded) => onLoaded(null, "no fill");
    public void LoadRewarded(string unitId, Action<Advert, string> onLoaded) => onLoaded(new Advert(AdFormat.Rewarded, unitId), null);
    public void LoadAppOpen(string unitId, Action<Advert, string> onLoaded) => onLoaded(null, "no fill");
    public void ShowInterstitial(Advert advert) { }
    public void ShowAppOpen(Advert advert) { }
    /// <summary>
    /// The advert is recorded as showing before the opened event is raised, so a handler that asks
    /// IsShowing gets true. The reward is not reported here; that is left to the test.
    /// </summary>
    public void ShowRewarded(Advert advert, Action<AdReward> onReward) { advert.Used = true; Showing = advert; PendingReward = onReward; advert.RaiseOpened(); }
    /// <summary>
    /// Showing is cleared before the closed event, so handlers already find nothing on screen. An
    /// advert must be showing when this is called, as a null one would throw.
    /// </summary>
    public void Close() { var a = Showing; Showing = null; a.RaiseClosed(); }
}

public class AdsMediatorTests : EngineTest
{
    readonly FakeAdvertProvider _ads = new();
    /// <summary>
    /// The thread is kept beside the reward so that a test can also tell where the event was
    /// raised.
    /// </summary>
    readonly List<(bool reward, int thread)> _outcomes = new();
    Ads_Mediator _m;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with a fresh fake provider, in
    /// place before any scene is loaded.
    /// </summary>
    public AdsMediatorTests() { Services.Adverts = _ads; }

    /// <summary>
    /// The provider is swapped before the scene loads because start-up already uses it for consent
    /// and initialisation. The setup action runs while the scene is being built, so the fields it
    /// sets are there before the first frame. The listener is added after three frames of start-up,
    /// and outcomes are recorded from then on.
    /// </summary>
    Ads_Mediator Mediator(Action<Ads_Mediator> setup = null, IAdvertProvider provider = null)
    {
        if (provider != null) Services.Adverts = provider;
        Load("Home", _ =>
        {
            var go = new GameObject("Ads_Mediator");
            go.AddComponent<ConsentController>();
            _m = go.AddComponent<Ads_Mediator>();
            setup?.Invoke(_m);
        });
        Host.Run(3);
        _m.RewardHandleEvent.AddListener(r => _outcomes.Add((r, Environment.CurrentManagedThreadId)));
        return _m;
    }

    /// <summary>
    /// Needs Mediator to have run, since it works on _m. The two frames let the results of the
    /// loads reach the mediator.
    /// </summary>
    void LoadBoth()
    {
        _m.RequestInterstitial();
        _m.Request_Rewarded_Video();
        Host.Run(2);
    }

    [Fact]
    public void Start_up_gathers_consent_and_initialises_with_the_test_units()
    {
        var m = Mediator();
        Assert.True(m.isAdManagerInit);
        Assert.True(m.FireBase_ReadyTo_Use);
        Assert.Contains("RequestConsent", _ads.Calls);
        Assert.Equal(Ads_Mediator.TestUnit_Interstitial, m.InterstitialUnit);
        LoadBoth();
        Assert.Contains("LoadInterstitial " + Ads_Mediator.TestUnit_Interstitial, _ads.Calls);
        Assert.True(StaticVariables.Is_Interstitial_Avalible);
    }

    [Fact]
    public void Configured_units_are_used_when_test_units_are_off()
    {
        // Test units are the default, so the configured ids count only once IsTestIds is switched
        // off, which happens here before start-up.
        var m = Mediator(x => { x.IsTestIds = false; x.adUnitId_Interstitial = "unit-i"; x.adUnitId_Rewarded_Video = "unit-r"; });
        LoadBoth();
        Assert.Contains("LoadInterstitial unit-i", _ads.Calls);
        Assert.Contains("LoadRewarded unit-r", _ads.Calls);
    }

    [Fact]
    public void Without_internet_start_up_waits_and_initialises_when_it_returns()
    {
        // The connection is cut before the mediator exists, so that start-up itself meets it and
        // goes into its waiting state. Once the connection is back, three frames are enough to
        // finish without any call from the test.
        Application.internetReachable = false;
        var m = Mediator();
        Assert.False(m.isAdManagerInit);
        Assert.True(m.isInternetCheckingStart);
        Assert.DoesNotContain("Initialize", _ads.Calls);
        Application.internetReachable = true;
        Host.Run(3);
        Assert.True(m.isAdManagerInit);
        Assert.False(m.isInternetCheckingStart);
        // Consent is asked before the provider is initialised, as on a start-up with internet.
        int consent = _ads.Calls.FindIndex(c => c.StartsWith("RequestConsent"));
        Assert.True(consent >= 0, "consent was asked when the internet came back");
        Assert.True(consent < _ads.Calls.FindIndex(c => c.StartsWith("Initialize")));
    }

    [Theory]
    [InlineData(RewardTiming.BeforeClose, true)]
    [InlineData(RewardTiming.AfterClose, true)]
    [InlineData(RewardTiming.Never, false)]
    public void A_rewarded_video_delivers_its_outcome_once_after_the_close(RewardTiming timing, bool expected)
    {
        _ads.Reward = timing;
        var m = Mediator();
        LoadBoth();
        Assert.True(m.Show_Rewarded_Video());
        Host.Frame();
        Assert.Empty(_outcomes);                 // not before 0.3 s
        Host.RunSeconds(2f);
        // The whole list is compared, so a second outcome for the same video would fail as surely
        // as a wrong one. With RewardTiming.Never the close still yields a false, so the caller
        // always hears back.
        Assert.Equal(new[] { expected }, _outcomes.Select(o => o.reward));
    }

    [Fact]
    public void A_reward_reported_from_another_thread_is_delivered_on_the_game_thread()
    {
        _ads.DeliverOnWorkerThread = true;
        _ads.Reward = RewardTiming.AfterClose;
        var m = Mediator();
        LoadBoth();
        int main = Environment.CurrentManagedThreadId;
        Assert.True(m.Show_Rewarded_Video());
        // This proves that the fake really called back from another thread; without it the check
        // on the delivery thread could pass for the wrong reason.
        Assert.Contains(_ads.CallbackThreads, t => t != main);
        Host.RunSeconds(1f);
        Assert.Equal(new[] { (true, main) }, _outcomes);
    }

    [Fact]
    public void With_only_an_interstitial_loaded_it_stands_in_and_its_close_counts_as_watched()
    {
        // Only the rewarded format fails to load, so the interstitial is the one advert at hand.
        // It has no reward callback, and its close has to serve as the reward.
        _ads.LoadErrors[AdFormat.Rewarded] = "no fill";
        var m = Mediator();
        LoadBoth();
        Assert.Null(m.rewardedAd);
        Assert.True(m.Show_Rewarded_Video());
        Assert.Equal(1, _ads.ShowCount(AdFormat.Interstitial));
        Host.RunSeconds(1f);
        Assert.Equal(new[] { true }, _outcomes.Select(o => o.reward));
        Assert.False(m.IsInterstitail_As_rewarded);
        Assert.Contains(Debug.Lines, l => l.Text == "Ads Line 468");   // the stand-in's close is logged as such
    }

    [Fact]
    public void With_both_loaded_the_rewarded_video_is_shown()
    {
        var m = Mediator();
        LoadBoth();
        m.Show_Rewarded_Video();
        Assert.Equal(1, _ads.ShowCount(AdFormat.Rewarded));
        Assert.Equal(0, _ads.ShowCount(AdFormat.Interstitial));
    }

    // Mended: with nothing to show, or a show that fails, the caller used to wait for ever.
    [Theory]
    [InlineData("nothing loaded")]
    [InlineData("show fails")]
    [InlineData("stand-in interstitial fails")]
    public void A_video_that_cannot_be_shown_still_delivers_no_reward(string situation)
    {
        if (situation == "nothing loaded") _ads.LoadError = "no fill";
        if (situation == "stand-in interstitial fails") _ads.LoadErrors[AdFormat.Rewarded] = "no fill";
        var m = Mediator();
        LoadBoth();
        // The show error is set after loading, so the advert is ready and fails only when it is
        // shown.
        if (situation != "nothing loaded") _ads.ShowError = "broken";
        bool shown = m.Show_Rewarded_Video();
        // The return value tells whether there was an advert to try, not whether it appeared: it
        // is true even when the show then fails. Callers have to take the result from the event.
        Assert.Equal(situation != "nothing loaded", shown);
        Host.RunSeconds(1.5f);
        Assert.Equal(new[] { false }, _outcomes.Select(o => o.reward));
        // Three more seconds make sure that the failure is reported once and not again by a later
        // timeout.
        Host.RunSeconds(3f);
        Assert.Single(_outcomes);
    }

    // Mended: a reward reported after the close used to be lost for its video and handed to the next one.
    [Fact]
    public void A_reward_earned_after_the_close_counts_for_that_video_not_the_next()
    {
        var p = new LateRewardProvider();
        var m = Mediator(provider: p);
        m.Request_Rewarded_Video();
        Host.Run(2);
        Assert.True(m.Show_Rewarded_Video());
        // Kept aside because the second show replaces PendingReward, and this callback must stay
        // tied to the first video.
        var late = p.PendingReward;
        p.Close();
        Host.RunSeconds(0.5f);                              // the close is seen; the reward is not in yet
        var t = new Thread(() => late(new AdReward("coins", 1)));
        // Join makes sure that the reward has been reported before the next frame runs, while it
        // still comes from a foreign thread.
        t.Start(); t.Join();
        Host.RunSeconds(1f);
        // No false was delivered during the half second after the close, so the mediator holds the
        // outcome back for a late reward and settles it as soon as one comes.
        Assert.Equal(new[] { true }, _outcomes.Select(o => o.reward));

        Host.RunSeconds(2.5f);                              // a new video has loaded
        Assert.True(m.Show_Rewarded_Video());
        p.Close();                                          // closed without earning
        // Without a reward the false arrives only when that waiting time is over, hence the longer
        // run.
        Host.RunSeconds(3f);
        Assert.Equal(new[] { true, false }, _outcomes.Select(o => o.reward));
    }

    [Fact]
    public void A_reward_arriving_after_its_outcome_was_delivered_is_not_carried_to_the_next_video()
    {
        var p = new LateRewardProvider();
        var m = Mediator(provider: p);
        m.Request_Rewarded_Video();
        Host.Run(2);
        m.Show_Rewarded_Video();
        var late = p.PendingReward;
        p.Close();
        // After 3 s the wait has run out and the false has been delivered, so the callback below
        // finds its video already settled. Were the reward kept, the second video, closed without
        // earning, would report true.
        Host.RunSeconds(3f);
        late(new AdReward("coins", 1));                     // far too late
        Host.RunSeconds(0.5f);
        m.Show_Rewarded_Video();
        p.Close();
        Host.RunSeconds(3f);
        Assert.Equal(new[] { false, false }, _outcomes.Select(o => o.reward));
    }

    [Fact]
    public void An_interstitial_silences_the_music_while_it_shows_and_restores_it_after()
    {
        var dev = new RecordingAudioDevice();
        Audio.Device = dev;
        // The advert stays open until the test closes it, which gives time to look at the music
        // while it shows.
        _ads.AutoClose = false;
        var m = Mediator(x =>
        {
            var go = new GameObject("BG_Music_Manager");
            go.AddComponent<AudioSource>();
            go.AddComponent<BG_Music_Manager>().Current_Music_State = BG_All_Audio_Clips.MainMenu;
        });
        LoadBoth();
        var music = BG_Music_Manager.instance;
        m.Show_Interstitial();
        // Showing sets the music to None, and one frame after the close the earlier MainMenu state
        // is back and really sounding. Checking the device as well as the state catches a state
        // that is restored without playback.
        Assert.Equal(BG_All_Audio_Clips.None, music.Current_Music_State);
        Assert.False(m.Is_Interstitial_Requested);
        _ads.Close();
        Host.Frame();
        Assert.Equal(BG_All_Audio_Clips.MainMenu, music.Current_Music_State);
        Assert.Contains(dev.Sounding, v => v.Clip.name == "MainMenu");
        Host.RunSeconds(1.5f);
        Assert.Equal(2, _ads.LoadCount(AdFormat.Interstitial));   // a fresh one is requested after the show
    }

    // Mended: a failed load used to switch the music to the saved clip (silence when no advert had shown)
    // and ask again on the very next frame, forever.
    [Fact]
    public void A_failing_interstitial_load_leaves_the_music_alone_and_retries_with_growing_waits()
    {
        var dev = new RecordingAudioDevice();
        Audio.Device = dev;
        _ads.LoadErrors[AdFormat.Interstitial] = "no fill";
        var m = Mediator(x =>
        {
            var go = new GameObject("BG_Music_Manager");
            go.AddComponent<AudioSource>();
            go.AddComponent<BG_Music_Manager>().Current_Music_State = BG_All_Audio_Clips.MainMenu;
        });
        var loadsAt = new List<double>();
        int seen = 0;
        m.RequestInterstitial();
        // 2400 frames are 40 simulated seconds. The time of each new load is noted in the frame
        // where the count rises, and the inner loop copes with more than one load in a frame.
        for (int i = 0; i < 60 * 40; i++)
        {
            Host.Frame();
            int n = _ads.LoadCount(AdFormat.Interstitial);
            while (seen < n) { loadsAt.Add(Host.SimSeconds); seen++; }
        }
        // The single start is the one from the scene's own start-up, so failing loads must not
        // touch the music.
        Assert.Equal(1, dev.StartsOf("MainMenu"));                 // never restarted
        Assert.Contains(dev.Sounding, v => v.Clip.name == "MainMenu");   // never silenced
        Assert.InRange(loadsAt.Count, 3, 6);                       // 40 s: 0, 2, 6, 14, 30 s
        var gaps = loadsAt.Zip(loadsAt.Skip(1), (a, b) => b - a).ToList();
        // The waits of 2, 4, 8 and 16 s double each time. Asking for a factor of 1.5 leaves room
        // for waits that end on whole frames, yet rejects a constant interval.
        for (int i = 1; i < gaps.Count; i++) Assert.True(gaps[i] > gaps[i - 1] * 1.5, $"gaps {string.Join(", ", gaps)}");
        Assert.True(m.NextRetryDelay <= Ads_Mediator.MaxRetryDelay);
    }

    [Fact]
    public void A_loaded_interstitial_blocks_more_requests_and_No_ADS_blocks_them_all()
    {
        var m = Mediator();
        m.RequestInterstitial();
        Host.Run(2);
        // An interstitial is already loaded, so neither request may reach the provider and the
        // load count stays at 1.
        m.RequestInterstitial();
        m.RequestInterstitial();
        Assert.Equal(1, _ads.LoadCount(AdFormat.Interstitial));

        Prefs.SetInt(PrefKeys.No_ADS, 1);
        m.Show_Interstitial();
        // A show is normally followed by a fresh request within 1.5 s. Here 3 s pass and the count
        // has not moved, so the No_ADS preference also stops the automatic reload.
        Host.RunSeconds(3f);
        Assert.Equal(1, _ads.LoadCount(AdFormat.Interstitial));
    }

    /// <summary>
    /// A null means that the preference is left unset by the test, and it must act like 0. Only a
    /// stored 1 keeps the panel away at the end of a level, and in the middle of a level it stays
    /// hidden whatever is stored.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, null, false)]
    public void The_review_panel_follows_an_interstitial_only_at_level_end_unless_declined(bool levelComplete, int? dontShow, bool shown)
    {
        GameObject panel = null;
        var m = Mediator(x => { panel = new GameObject("Review"); panel.SetActive(false); x.Review_Panel = panel; });
        if (dontShow != null) Prefs.SetInt("DontShowMeAgain", dontShow.Value);
        StaticVariables.Is_Level_Complete = levelComplete;
        m.RequestInterstitial();
        Host.Run(2);
        m.Show_Interstitial();
        Host.RunSeconds(1f);
        Assert.Equal(shown, panel.activeSelf);
        if (shown)
        {
            // Declining hides the panel and stores the 1 that, by the third row above, suppresses
            // it from then on.
            m.Review_NoThanks();
            Assert.False(panel.activeSelf);
            Assert.Equal(1, Prefs.GetInt("DontShowMeAgain"));
        }
    }

    [Fact]
    public void The_countdown_shows_5_to_0_a_second_apart_then_offers_an_interstitial_and_starts_over()
    {
        Ads_withDelay d = null; Text label = null;
        var m = Mediator(x =>
        {
            var canvas = SceneKit.Canvas("Ads_Canvas");
            var panel = SceneKit.Empty("Countdown", canvas.transform);
            d = panel.AddComponent<Ads_withDelay>();
            label = SceneKit.Text("Label", panel.transform, "", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600, 60), 28, Color.white);
            d._IntructionText = label;
            x._Ads_withDelay = d;
        });
        m.RequestInterstitial();
        Host.Run(2);
        // The interstitial stays open once shown, so the state right after the countdown can be
        // examined.
        _ads.AutoClose = false;
        d.Show_Ad_In_Few_Seconds();
        var seen = new List<string>();
        // Runs for at most 7 s and stops at the first show. A text is noted only when it differs
        // from the last one and the label is visible, so the list holds one entry per step,
        // however many frames the step lasts.
        for (int i = 0; i < 60 * 7 && _ads.ShowCount(AdFormat.Interstitial) == 0; i++)
        {
            if (label.gameObject.activeInHierarchy && (seen.Count == 0 || seen[^1] != label.text)) seen.Add(label.text);
            Host.Frame();
        }
        // The reversed range gives 5, 4, 3, 2, 1, 0: six texts, with the zero shown before the
        // advert is offered.
        Assert.Equal(Enumerable.Range(0, 6).Reverse().Select(t => $"Ad will be display in {t} seconds."), seen);
        Assert.Equal(1, _ads.ShowCount(AdFormat.Interstitial));
        Assert.True(d.gameObject.activeSelf);                    // counting again
        d.Quit_Coorutine();
        Assert.False(d.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_mediator_in_a_new_scene_removes_itself_and_the_first_keeps_its_adverts()
    {
        var m = Mediator();
        LoadBoth();
        var inter = m.interstitial;
        // The second scene brings a mediator of its own while the first lives on. The newcomer has
        // to give way, since the first holds the loaded adverts and is the one that Instance
        // points to.
        Load("Gameplay_2", _ => new GameObject("Ads_Mediator").AddComponent<Ads_Mediator>());
        Host.Run(2);
        Assert.True(m != null);
        Assert.Same(m, Ads_Mediator.Instance);
        Assert.Same(inter, m.interstitial);
        Assert.Single(EngineObject.FindObjectsOfType<Ads_Mediator>());
        Assert.Contains(Debug.Lines, l => l.Text == "Destroying Ads_Mediator_instance, already exists...");
    }

    [Fact]
    public void Analytics_events_go_to_the_log_and_to_the_local_event_log_file()
    {
        var m = Mediator();
        m.Recipe_Steps_Events("GreenTea_Started");
        m.Recipe_Steps_Events("Odd \"name\"\nwith a break");
        Assert.Contains(Debug.Lines, l => l.Text == "Recipe Events: GreenTea_Started");
        // Events are written to the file in the background, so they must be flushed before it is
        // read.
        Background_Appender.Flush_All();
        var lines = File.ReadAllLines(DataFolder.FilePath(LocalEventLog.FileName));
        // The second name contains a line break, yet the file has two lines: the break is escaped
        // in the JSON, which keeps one event per line. Parsing that line below gives the name back
        // unchanged.
        Assert.Equal(2, lines.Length);
        var first = System.Text.Json.JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("GreenTea_Started", first.GetProperty("event").GetString());
        Assert.True(DateTime.TryParse(first.GetProperty("time").GetString(), out _));
        Assert.Equal("Odd \"name\"\nwith a break", System.Text.Json.JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void Events_before_the_analytics_service_is_ready_ask_it_again()
    {
        // The service is unavailable from before start-up, so the mediator begins as not ready.
        // The later event triggers exactly one more readiness check and is itself logged once the
        // service answers, so it is not lost.
        var sink = new FakeAnalyticsSink { Status = AnalyticsStatus.Unavailable };
        Services.Analytics = sink;
        var m = Mediator();
        Assert.False(m.FireBase_ReadyTo_Use);
        int checks = sink.ReadyChecks;
        sink.Status = AnalyticsStatus.Available;
        m.Recipe_Steps_Events("Level_1_Complete");
        Host.Frame();
        Assert.Equal(checks + 1, sink.ReadyChecks);
        Assert.True(m.FireBase_ReadyTo_Use);
        Assert.Equal(new[] { "Level_1_Complete" }, sink.Logged);
    }

    [Fact]
    public void The_warning_toast_restarts_shows_its_text_and_sounds()
    {
        var dev = new RecordingAudioDevice();
        Audio.Device = dev;
        GameObject warn = null; Text label = null;
        var m = Mediator(x =>
        {
            var canvas = SceneKit.Canvas("C");
            warn = SceneKit.Empty("Warning", canvas.transform);
            label = SceneKit.Text("T", warn.transform, "", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400, 50), 24, Color.white);
            // The toast begins hidden, so its becoming active is the work of ShowWarning. The
            // label is its child, and the sound behaviour is placed in the scene so that the clip
            // has something to play it.
            warn.SetActive(false);
            x.Warning = warn;
            new GameObject("Sfx").AddComponent<Item_Sound_Behaviour>();
        });
        m.ShowWarning("Not Enough Cash !");
        Assert.True(warn.activeSelf);
        Assert.Equal("Not Enough Cash !", label.text);
        Assert.Equal(1, dev.StartsOf("Warning"));
    }

    [Fact]
    public void With_the_placeholder_advert_game_time_stands_still_until_its_close_button_is_pressed()
    {
        var placeholder = new PlaceholderAdvertProvider { RewardedSeconds = 2f };
        var m = Mediator(provider: placeholder);
        m.Request_Rewarded_Video();
        Assert.True(Host.RunUntil(() => m.rewardedAd != null, 120));
        // Game time is noted before the show and compared while the advert is open, so a clock
        // that kept running would be noticed.
        float gameTime = Time.time;
        Assert.True(m.Show_Rewarded_Video());
        Host.Frame();
        Assert.Equal(0f, Time.timeScale);
        // The close button appears although the time scale is 0, so the advert's own countdown
        // cannot depend on scaled game time. The limit of 240 frames, 4 s, is ample for the 2 s
        // set above.
        Assert.True(Host.RunUntil(() => placeholder.Screen.CloseButton != null && placeholder.Screen.CloseButton.gameObject.activeInHierarchy, 60 * 4));
        Assert.Equal(gameTime, Time.time, 3);
        Assert.True(Host.Click(placeholder.Screen.CloseButton));
        Host.RunSeconds(1f);
        // Closing must put the time scale back to 1, or the game would stay frozen after the
        // reward.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(new[] { true }, _outcomes.Select(o => o.reward));
    }

    [Fact]
    public void A_consent_failure_still_initialises_and_records_no_consent()
    {
        _ads.ConsentError = "form unavailable";
        var m = Mediator();
        Assert.True(m.isAdManagerInit);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Consent));
        // The 0 must have been written, not merely read as a default, so the key itself is
        // checked. A failed consent form still leaves the adverts initialised.
        Assert.True(Prefs.HasKey(PrefKeys.Consent));
        Assert.Contains(Debug.Lines, l => l.Text == "Failed to gather consent with error: form unavailable");
    }

    [Fact]
    public void Offline_requests_show_the_internet_panel_and_load_nothing()
    {
        GameObject panel = null;
        var m = Mediator(x => { panel = new GameObject("Internet"); panel.SetActive(false); x.Internet_Connection_Panel = panel; });
        // The connection is cut after a normal start-up, so it is the requests, not the
        // initialisation, that meet the missing internet.
        Application.internetReachable = false;
        m.RequestInterstitial();
        m.Request_Rewarded_Video();
        Assert.True(panel.activeSelf);
        // A refused request leaves its flag false, so it does not pass for a load still under way.
        Assert.False(m.Requested_Interstitial);
        Assert.False(m.Requested_RewardedVideo);
        Assert.Equal(0, _ads.LoadCount(AdFormat.Interstitial) + _ads.LoadCount(AdFormat.Rewarded));
        Assert.False(Ads_Mediator.Is_Internet_Avalible);
        Application.internetReachable = true;
        // The test makes no new request after this: trying again hides the panel and asks for both
        // adverts itself, and two frames later both are loaded.
        m.Check_Internet_TryAgain();
        Assert.False(panel.activeSelf);
        Host.Run(2);
        Assert.NotNull(m.interstitial);
        Assert.NotNull(m.rewardedAd);
    }
}
