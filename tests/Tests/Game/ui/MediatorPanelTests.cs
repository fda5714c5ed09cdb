/*
 * Runs the real kitchen scene and checks the panels that Ads_Mediator drives: the offline panel,
 * the warning toast, the rate-us question and the delayed advert countdown. Each test loads the
 * kitchen first, because the mediator's panel references are read from the loaded scene, then
 * calls the mediator or clicks a button and advances frames before it asserts. Static flags,
 * stored preferences and the simulated network state steer the outcome, so the order of setting
 * them and acting matters.
 */
using Kitchen.Tests.Game.scenes;

namespace Kitchen.Tests.Game.ui;

/// <summary>The advert mediator's panels as the real kitchen shows them.</summary>
public class MediatorPanelTests : EngineTest
{
    /// <summary>
    /// Takes the first object with that name and throws when there is none, so a renamed panel
    /// stops the test here.
    /// </summary>
    static GameObject Named(string name) => SceneManager.AllObjects().First(g => g.name == name);

    [Fact]
    public void Offline_the_kitchen_shows_the_internet_panel_and_try_again_hides_it_once_online()
    {
        // Set before the load so that the kitchen already starts offline and brings the panel up
        // by itself.
        Application.internetReachable = false;
        Real_Kitchen.Load(Host);
        var panel = Named("Internet_Panel");
        Assert.True(panel.activeInHierarchy);
        Assert.Same(panel, Ads_Mediator.Instance.Internet_Connection_Panel);
        // This click lands while still offline, so the panel must stay; only the same click after
        // the network is back may hide it.
        Assert.True(Host.Click(Real_Home.Button("Try_Again")));
        Assert.True(panel.activeInHierarchy);
        Application.internetReachable = true;
        Assert.True(Host.Click(Real_Home.Button("Try_Again")));
        Assert.False(panel.activeInHierarchy);
    }

    [Fact]
    public void A_warning_shows_its_text_for_a_moment_and_goes()
    {
        Real_Kitchen.Load(Host);
        Ads_Mediator.Instance.ShowWarning("Not Enough Cash !");
        var toast = Ads_Mediator.Instance.Warning;
        Assert.Equal("Mediator_Panels", toast.transform.parent.name);
        Assert.True(toast.activeInHierarchy);
        Assert.Equal("Not Enough Cash !", toast.GetComponentInChildren<Text>().text);
        // The second warning comes 2 s after the first. At 4 s the first wait would be long over,
        // yet the toast must still be up, since only 2 s of the new wait have passed. At 2.7 s
        // into the new wait it must be gone.
        Host.RunSeconds(2f);
        Ads_Mediator.Instance.ShowWarning("Again");   // shown again: the wait starts over
        Host.RunSeconds(2f);
        Assert.True(toast.activeInHierarchy);
        Host.RunSeconds(0.7f);
        Assert.False(toast.activeInHierarchy);
    }

    [Fact]
    public void After_an_interstitial_of_a_completed_level_the_rate_us_panel_asks_until_answered()
    {
        Real_Kitchen.Load(Host);
        var ads = Ads_Mediator.Instance;
        var panel = EngineObject.FindObjectOfType<UI_Handler>().RateUsDialog_Panel;
        // With the level not complete the same call must leave the question closed, which shows
        // that the flag decides and not the closing of the advert alone.
        StaticVariables.Is_Level_Complete = false;
        ads.interstitialclosedfunc();
        Assert.False(panel.activeInHierarchy);
        StaticVariables.Is_Level_Complete = true;
        ads.interstitialclosedfunc();
        Assert.True(panel.activeInHierarchy);
        Assert.True(Host.Click(Real_Home.Button("Later")));
        Assert.False(panel.activeInHierarchy);
        // Answering stores 1, and that stored answer keeps the next call from asking again
        // although the level still counts as complete.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.DontShowMeAgain));
        ads.interstitialclosedfunc();
        Assert.False(panel.activeInHierarchy);
    }

    [Theory]
    [InlineData(false)]   // the advert closes while the owner is talking
    [InlineData(true)]    // the question is up when the owner's conversation opens
    public void The_day_end_conversation_has_the_screen_to_itself_no_rate_us_nor_order_card(bool askedFirst)
    {
        Real_Kitchen.Load(Host);
        var ads = Ads_Mediator.Instance;
        var rate = EngineObject.FindObjectOfType<UI_Handler>().RateUsDialog_Panel;
        var dialogs = ReferenceManager.instance._DialogSystem;
        var orderPanel = ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl.Notification_Panel.gameObject;
        // Waits for the card to be up first; otherwise the closing check that it is hidden could
        // pass without the conversation having hidden anything.
        Assert.True(Host.RunUntil(() => orderPanel.activeInHierarchy, 60 * 8), "the order card came");
        StaticVariables.Is_Level_Complete = true;
        if (askedFirst) { ads.interstitialclosedfunc(); Assert.True(rate.activeInHierarchy); }
        ReferenceManager.instance._DayBasedSystemManager.DoThingsAtDayCompletion(1);
        Host.Run(3);
        Assert.True(dialogs.Is_Open);
        // When askedFirst is false this is the first request and arrives during the conversation.
        // When it is true the question was already up, and a repeated request must not bring it
        // back over the dialog.
        ads.interstitialclosedfunc();
        Host.Run(3);
        Assert.True(dialogs.DialogPanel.activeInHierarchy);
        Assert.False(rate.activeInHierarchy);
        Assert.False(orderPanel.activeInHierarchy, "the delivered order's card under the conversation");
        // Not answered: it is asked again after a later order.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.DontShowMeAgain));
    }

    [Fact]
    public void The_delayed_advert_counts_down_from_five_and_offers_an_interstitial_every_six_seconds_until_stopped()
    {
        Real_Kitchen.Load(Host);
        var countdown = Ads_Mediator.Instance._Ads_withDelay;
        Assert.NotNull(countdown);
        var text = countdown._IntructionText;
        countdown.Show_Ad_In_Few_Seconds();
        var seen = new List<string>();
        // Steps 420 frames, 7 s at 60 frames a second, and records a label only when it differs
        // from the last one, so a text that stays for many frames counts once.
        for (int i = 0; i < 60 * 7; i++)
        {
            Host.Frame();
            if (text.gameObject.activeInHierarchy && (seen.Count == 0 || seen[^1] != text.text)) seen.Add(text.text);
        }
        // The range gives 5, 4, 3, 2, 1, 0 and the appended entry is the 5 of the next round,
        // seven labels in all. Take(7) ignores whatever the restarted countdown shows after that.
        Assert.Equal(Enumerable.Range(0, 6).Select(t => $"Ad will be display in {5 - t} seconds.").Concat(new[] { "Ad will be display in 5 seconds." }), seen.Take(7));
        countdown.Quit_Coorutine();
        Assert.False(countdown.Countdown_Obj.activeInHierarchy);
    }

    [Fact]
    public void Going_home_takes_the_kitchen_panels_back_and_the_home_hands_over_its_own()
    {
        Real_Kitchen.Load(Host);
        var kitchenPanel = Ads_Mediator.Instance.Internet_Connection_Panel;
        EngineObject.FindObjectOfType<UI_Handler>().Lev_Comp_Menu_Home();
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Home.Name, 60 * 3));
        // The home scene gets two more frames to hand over its panel after it becomes active. The
        // scene name check then proves that the new reference belongs to the home and is not a
        // leftover of the kitchen.
        Host.Run(2);
        var now = Ads_Mediator.Instance.Internet_Connection_Panel;
        Assert.NotNull(now);
        Assert.NotSame(kitchenPanel, now);
        Assert.Equal(Home.Name, now.scene.name);
    }
}
