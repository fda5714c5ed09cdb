namespace Kitchen.Tests.Platform.Services;

using Services = Engine.Services;
using UI = Engine.UI;

public class PlaceholderAdvertTests : EngineTest
{
    readonly PlaceholderAdvertProvider _ads = new();
    public PlaceholderAdvertTests() { Services.Adverts = _ads; }

    Advert LoadAdvert(AdFormat format)
    {
        Advert loaded = null; string error = null;
        Action<Advert, string> done = (a, e) => { loaded = a; error = e; };
        if (format == AdFormat.Rewarded) _ads.LoadRewarded("rewarded-unit", done);
        else _ads.LoadInterstitial("interstitial-unit", done);
        Assert.True(Host.RunUntil(() => loaded != null || error != null, 120));
        Assert.Null(error);
        return loaded;
    }

    [Fact]
    public void An_interstitial_stops_game_time_until_its_close_button_is_pressed()
    {
        Button gameButton = null; int gamePresses = 0;
        Load("Hud", s =>
        {
            var canvas = new GameObject("HUD").AddComponent<Canvas>();
            var img = new GameObject("Pause").AddComponent<Image>();
            img.transform.SetParent(canvas.transform, false);
            img.rect.Fill();
            gameButton = img.gameObject.AddComponent<Button>();
            gameButton.onClick.AddListener(() => gamePresses++);
        });
        Time.timeScale = 1f;
        var ad = LoadAdvert(AdFormat.Interstitial);
        var events = new List<string>();
        ad.Opened += () => events.Add("opened");
        ad.Impression += () => events.Add("impression");
        ad.Closed += () => events.Add("closed");

        _ads.ShowInterstitial(ad);
        Assert.True(_ads.IsShowing);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(new[] { "opened", "impression" }, events);
        var screen = _ads.Screen;
        Assert.Equal(PlaceholderAdvertProvider.OverlaySortingOrder, screen.GetComponentInChildren<Canvas>().sortingOrder);
        Assert.Equal("Advertisement", screen.Title.text);
        Assert.False(UI.Click(gameButton));              // the advert covers the game

        float gameTime = Time.time;
        Host.RunSeconds(4f);
        Assert.Equal(gameTime, Time.time);
        Assert.False(screen.CloseButton.gameObject.activeInHierarchy);
        Assert.Equal("Closes in 1 s", screen.Countdown.text);

        SceneManager.LoadScene("Hud");                    // a scene load does not take the advert away
        Host.RunSeconds(1.1f);
        Assert.True(_ads.IsShowing);
        Assert.True(UI.Click(screen.CloseButton));
        Assert.False(_ads.IsShowing);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(new[] { "opened", "impression", "closed" }, events);

        Host.Frame();
        Assert.True(Time.time > gameTime);
        Assert.False(ad.CanShow);                         // an advert shows once
        string failure = null;
        ad.FailedToShow += e => failure = e;
        _ads.ShowInterstitial(ad);
        Assert.NotNull(failure);
        Assert.Equal(0, gamePresses);
    }

    [Fact]
    public void A_rewarded_advert_grants_its_reward_when_the_countdown_ends_before_it_closes()
    {
        Load("Empty", s => { });
        Time.timeScale = 0.5f;
        var ad = LoadAdvert(AdFormat.Rewarded);
        var events = new List<string>();
        ad.Closed += () => events.Add("closed");
        _ads.ShowRewarded(ad, r => events.Add($"reward {r.Amount}"));
        Host.RunSeconds(7.5f);
        Assert.Empty(events);
        Host.RunSeconds(1f);
        Assert.Equal(new[] { "reward 1" }, events);
        Time.timeScale = 1f;                              // a change made under the advert is kept for afterwards
        Host.Frame();
        Assert.Equal(0f, Time.timeScale);
        _ads.Screen.Close();
        Assert.Equal(new[] { "reward 1", "closed" }, events);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Callbacks_can_come_from_a_worker_thread_and_loads_fail_offline()
    {
        Load("Empty", s => { });
        _ads.DeliverOnWorkerThread = true;
        int main = Environment.CurrentManagedThreadId;
        bool consented = false, initialised = false;
        _ads.RequestConsent(e => consented = e == null);
        _ads.Initialize(() => initialised = true);
        Assert.True(Host.RunUntil(() => consented && initialised, 10));
        Assert.True(_ads.CanRequestAds);
        Assert.NotEmpty(_ads.CallbackThreads);
        Assert.DoesNotContain(main, _ads.CallbackThreads);

        Application.internetReachable = false;
        string error = null;
        _ads.LoadRewarded("unit", (a, e) => error = e);
        Assert.True(Host.RunUntil(() => error != null, 10));
        Assert.Contains("internet", error);
    }

    [Fact]
    public void Unattended_runs_can_let_the_advert_close_itself()
    {
        Load("Empty", s => { });
        _ads.AutoCloseAfterCountdown = true;
        var ad = LoadAdvert(AdFormat.Interstitial);
        bool closed = false;
        ad.Closed += () => closed = true;
        _ads.ShowInterstitial(ad);
        Assert.True(Host.RunUntil(() => closed, 60 * 6));
        Assert.Equal(1f, Time.timeScale);
    }
}

public class FakeAdvertProviderTests : EngineTest
{
    [Theory]
    [InlineData(RewardTiming.BeforeClose, "opened,impression,paid,reward,closed")]
    [InlineData(RewardTiming.AfterClose, "opened,impression,paid,closed,reward")]
    [InlineData(RewardTiming.Never, "opened,impression,paid,closed")]
    public void Rewarded_outcomes_come_in_the_scripted_order(RewardTiming timing, string expected)
    {
        var fake = new FakeAdvertProvider { Reward = timing };
        Advert ad = null;
        fake.LoadRewarded("unit", (a, e) => ad = a);
        var events = new List<string>();
        ad.Opened += () => events.Add("opened");
        ad.Impression += () => events.Add("impression");
        ad.Paid += v => events.Add("paid");
        ad.Closed += () => events.Add("closed");
        fake.ShowRewarded(ad, r => events.Add("reward"));
        Assert.Equal(expected, string.Join(",", events));
    }

    [Fact]
    public void Failed_loads_failed_shows_held_loads_and_manual_close()
    {
        var fake = new FakeAdvertProvider { LoadError = "No fill" };
        (Advert ad, string error) result = default;
        fake.LoadInterstitial("unit", (a, e) => result = (a, e));
        Assert.Equal((null, "No fill"), result);

        fake.LoadError = null; fake.HoldLoads = true;
        result = default;
        fake.LoadInterstitial("unit", (a, e) => result = (a, e));
        Assert.Null(result.ad);
        fake.CompletePendingLoads();
        Assert.NotNull(result.ad);

        fake.ShowError = "Internal error";
        string failed = null; bool opened = false;
        result.ad.FailedToShow += e => failed = e;
        result.ad.Opened += () => opened = true;
        fake.ShowInterstitial(result.ad);
        Assert.Equal("Internal error", failed);
        Assert.False(opened);

        fake.ShowError = null; fake.AutoClose = false; fake.PauseTimeWhileShowing = true;
        bool closed = false;
        result.ad.Closed += () => closed = true;
        fake.ShowInterstitial(result.ad);
        Assert.True(fake.IsShowing);
        Assert.Equal(0f, Time.timeScale);
        fake.Close();
        Assert.True(closed);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(2, fake.LoadCount(AdFormat.Interstitial));
    }
}
