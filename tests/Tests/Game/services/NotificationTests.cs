/*
 * Checks the chain of daily notifications and what happens when the game is launched from one,
 * using a fake service and a fixed clock. The home scene cancels and reschedules the chain and
 * reads the launch tag. A rewarded tag is stored in the preferences as owed, the kitchen picks it
 * up as notificationchecker and opens a reward panel, and collecting pays 100 and clears the debt.
 * A general tag just continues into the kitchen. The last two tests start the whole program
 * through App.Run with a tag on the command line.
 */
using Kitchen.Tests.Game.scenes;
using Kitchen.Desktop;

namespace Kitchen.Tests.Game.services;

/// <summary>The daily notifications the home scene schedules, and a launch from one of them.</summary>
public class NotificationTests : EngineTest
{
    /// <summary>
    /// The service and the schedule share this fixed time, so fire times can be compared exactly.
    /// </summary>
    static readonly DateTime Now = new(2026, 3, 1, 9, 30, 0);
    readonly FakeNotificationService _service = new() { Now = Now };

    public NotificationTests()
    {
        Services.Notifications = _service;
        NotificationSchedule.Clock = () => Now;
    }

    [Fact]
    public void A_normal_start_cancels_what_was_posted_and_schedules_eighteen_daily_notifications()
    {
        // A leftover from an earlier run, which the home scene must remove before it schedules its
        // own.
        _service.Schedule(new ScheduledNotification { Title = "old", FireTime = Now.AddHours(5) });
        Real_Home.Load(Host);
        // Sorted by number, so index i holds notification i + 1 and s[17] is the eighteenth.
        var s = _service.Scheduled.OrderBy(n => n.Number).ToList();
        Assert.Equal(Enumerable.Range(1, 18), s.Select(n => n.Number));
        Assert.DoesNotContain(s, n => n.Title == "old");
        // Number 1 fires after 24 hours, is general and takes text 0; number 2 fires after 48, is
        // rewarded and takes text 1. Six texts go round, so number 7 is back at text 0.
        Assert.All(s, n =>
        {
            Assert.Equal(Now.AddHours(24 * n.Number), n.FireTime);
            Assert.Equal(n.Number % 2 == 1 ? "general" : "rewarded", n.IntentData);
            Assert.Equal(NotificationEnabler.Texts[(n.Number - 1) % 6], n.Text);
            Assert.Equal("Chef's Kitchen", n.Title);
            Assert.Equal("channel_id", n.ChannelId);
        });
        // 18 times 24 hours is 432. Numbers 6 and 18 share text 5, since 5 and 17 both leave 5
        // when divided by 6.
        Assert.Equal(Now.AddHours(432), s[17].FireTime);
        Assert.Equal(s[5].Text, s[17].Text);
        Assert.StartsWith("\U0001F468\u200D\U0001F373 \U0001F468\u200D\U0001F373 You have received a new order.", s[0].Text);
        Assert.Contains("\U0001F373  Landlord", s[3].Text);
        Assert.Contains("open . Cook", s[4].Text);
        var channel = Assert.Single(_service.Channels);
        Assert.Equal(("Default Channel", "Generic notifications", 4, true, true, 1), (channel.Name, channel.Description, channel.Importance, channel.EnableLights, channel.EnableVibration, channel.LockScreenVisibility));
        // The cancelling comes before the scheduling, and nothing was owed.
        Assert.True(_service.Calls.IndexOf("CancelAll") < _service.Calls.LastIndexOf("Schedule"));
        // After an ordinary start the keys must be absent, not merely zero.
        Assert.False(Prefs.HasKey("OpenedGameThroughNotification"));
        Assert.False(Prefs.HasKey("rewardednotification"));
    }

    [Fact]
    public void Coming_back_home_schedules_the_chain_afresh_and_does_not_replay_the_launch()
    {
        // The intent stays set on the service for the whole test, so the second visit to the home
        // scene could read it again.
        _service.LaunchIntent = new OpenedIntent(1, "general");
        var menu = Real_Home.Load(Host, seenIntro: true);
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Gameplay_2.Name, 60 * 10));
        Host.Run(3);
        EngineObject.FindObjectOfType<UI_Handler>().Lev_Comp_Menu_Home();
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Home.Name, 60 * 3));
        Host.RunSeconds(1f);
        // Still 18 and not 36: the return replaces the chain instead of adding to it.
        Assert.Equal(18, _service.Scheduled.Count);
        Assert.Single(EngineObject.FindObjectsOfType<NotificationEnabler>());
        // A replayed launch would have left the main menu for the loading screen within this
        // second, as the general notification test shows.
        Assert.Equal(Home.Name, SceneManager.GetActiveScene().name);
        Assert.Equal(UI_MainMenu_Enum.MianMenu, EngineObject.FindObjectOfType<UI_Handler_MainMenu>().Shown);
    }

    [Fact]
    public void A_general_notification_continues_into_the_kitchen_by_itself_and_owes_nothing()
    {
        _service.LaunchIntent = new OpenedIntent(1, "general");
        string told = null;
        NotificationReciveChecking.NotificationRecive listener = d => told = d;
        // The listener must be attached before the home scene loads, because the tag is announced
        // during the load. The event is static, so the finally block detaches it to keep it out of
        // later tests.
        NotificationReciveChecking.NotificationReciveCheckingCallBack += listener;
        try
        {
            var menu = Real_Home.Load(Host, seenIntro: true);
            Assert.Equal("general", told);
            Assert.Contains(Debug.Lines, l => l.Text == "Push notification: general");
            Assert.False(Prefs.HasKey("rewardednotification"));
            Host.RunSeconds(0.2f);
            Assert.Equal(UI_MainMenu_Enum.LoadingScreen, menu.Shown);
            Assert.Equal(0, Prefs.GetInt("OpenedGameThroughNotification"));   // the continue clears it
            Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Gameplay_2.Name, 60 * 10));
            Host.Run(3);
            // A general launch leaves the checker at 0, where a rewarded one sets it to 1.
            Assert.Equal(0, ReferenceManager.instance.notificationchecker);
        }
        finally { NotificationReciveChecking.NotificationReciveCheckingCallBack -= listener; }
    }

    [Fact]
    public void A_rewarded_notification_shows_the_reward_panel_in_the_kitchen_and_pays_100_once_however_often_it_is_pressed()
    {
        _service.LaunchIntent = new OpenedIntent(2, "rewarded");
        // A returning player gets no first-visit greeting, so the reward panel is tested by
        // itself.
        Kitchen.Desktop.Autoplayer.Prepare_Returning_Player();
        Real_Home.Load(Host, seenIntro: true);
        Assert.Equal(1, Prefs.GetInt("rewardednotification"));
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Gameplay_2.Name, 60 * 10));
        Host.Run(3);
        var refs = ReferenceManager.instance;
        Assert.Equal(1, refs.notificationchecker);
        Assert.Equal(1, Prefs.GetInt("rewardednotification"));   // owed until collected
        var gm = GameManager.Instance;
        Assert.True(Host.RunUntil(() => gm.NotificationRewardPanel.activeInHierarchy, 60 * 5));
        float cash = refs._UserProgress.GetTotal_Cash();

        var collect = Real_Home.Button("Collect");
        // Four accepted presses over 1.2 seconds, while the panel is still up, must add up to a
        // single payment.
        for (int i = 0; i < 4; i++) { Assert.True(Host.Click(collect)); Host.RunSeconds(0.3f); }
        Assert.Equal(cash + 100, refs._UserProgress.GetTotal_Cash());
        Assert.Equal(0, Prefs.GetInt("rewardednotification"));
        // The payment and the cleared debt come at once, but the checker is still 1 after 1.2
        // seconds and 0 after 2.4. Code that waits for the panel to finish has to allow for that
        // delay.
        Assert.Equal(1, refs.notificationchecker);
        Host.RunSeconds(1.2f);
        Assert.Equal(0, refs.notificationchecker);
        Assert.False(gm.NotificationRewardPanel.activeInHierarchy);
        Assert.Contains(Debug.Lines, l => l.Text == "Notification Reward Line 31");
        // The result of this click is ignored, as the panel is already hidden; what counts is that
        // the cash stays the same.
        Host.Click(collect);
        Host.RunSeconds(3f);
        Assert.Equal(cash + 100, refs._UserProgress.GetTotal_Cash());
        Assert.False(gm.NotificationRewardPanel.activeInHierarchy);
    }

    [Fact]
    public void A_rewarded_notification_left_uncollected_is_still_owed_after_a_restart_and_paid_once_collected()
    {
        _service.LaunchIntent = new OpenedIntent(2, "rewarded");
        Kitchen.Desktop.Autoplayer.Prepare_Returning_Player();
        Real_Home.Load(Host, seenIntro: true);
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Gameplay_2.Name, 60 * 10));
        Assert.True(Host.RunUntil(() => GameManager.Instance.NotificationRewardPanel.activeInHierarchy, 60 * 5));
        int cash = (int)ReferenceManager.instance._UserProgress.GetTotal_Cash();

        // The game ends before COLLECT; the next start (an ordinary one) goes straight to the kitchen.
        Prefs.Save();
        // Preferences are saved first, then the runtime and the static state are cleared, and the
        // same data folder is opened again. With the launch intent set to null, the stored debt is
        // the sole reason for the panel to return.
        Runtime.Reset();
        StaticVariables.ResetProcessState();
        DataFolder.Configure(DataDir);
        _service.LaunchIntent = null;
        Real_Kitchen.Load(Host);
        var gm = GameManager.Instance;
        Assert.True(Host.RunUntil(() => gm.NotificationRewardPanel.activeInHierarchy, 60 * 5), "the owed reward was lost");
        var refs = ReferenceManager.instance;
        // The restart alone must not pay; the 100 arrives with the press below.
        Assert.Equal(cash, (int)refs._UserProgress.GetTotal_Cash());
        Assert.True(Host.Click(Real_Home.Button("Collect")));
        Host.RunSeconds(2.5f);
        Assert.Equal(cash + 100, (int)refs._UserProgress.GetTotal_Cash());

        // Paid once: the start after that owes nothing.
        Prefs.Save();
        Runtime.Reset();
        StaticVariables.ResetProcessState();
        DataFolder.Configure(DataDir);
        Real_Kitchen.Load(Host);
        // Gives a panel that is wrongly still owed time to open before its absence is checked.
        Host.RunSeconds(3f);
        Assert.False(GameManager.Instance.NotificationRewardPanel.activeInHierarchy);
        Assert.Equal(cash + 100, (int)ReferenceManager.instance._UserProgress.GetTotal_Cash());
    }

    /// <summary>
    /// Without Prepare_Returning_Player this is a first visit, so the dialog and the reward panel
    /// are open together. The E key must then resolve to Collect and not to the dialog.
    /// </summary>
    [Fact]
    public void On_a_first_visit_the_reward_panel_sits_over_the_greeting_and_the_action_key_collects()
    {
        _service.LaunchIntent = new OpenedIntent(2, "rewarded");
        Real_Home.Load(Host, seenIntro: true);
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Gameplay_2.Name, 60 * 10));
        var gm = GameManager.Instance;
        Assert.True(Host.RunUntil(() => gm.NotificationRewardPanel.activeInHierarchy && ReferenceManager.instance._DialogSystem.Is_Open, 60 * 10));
        float cash = ReferenceManager.instance._UserProgress.GetTotal_Cash();
        Assert.Same(Real_Home.Button("Collect"), Kitchen.Desktop.InputMapping.FindShortcutButton(KeyCode.E));
        Assert.True(Kitchen.Desktop.InputMapping.PressShortcut(KeyCode.E));
        // Checked without running a frame in between: the press itself pays, and the panel closes
        // later.
        Assert.Equal(cash + 100, ReferenceManager.instance._UserProgress.GetTotal_Cash());
        Host.RunSeconds(2.2f);
        Assert.False(gm.NotificationRewardPanel.activeInHierarchy);
    }

    [Theory]
    [InlineData("rewarded", 1)]
    [InlineData("general", 0)]
    public void The_executable_can_be_started_from_a_notification(string tag, int owed)
    {
        // With the fake removed, App.Run has to supply a service of its own, and the count of 18
        // at the end is read from that one.
        Services.Notifications = null;   // the program's own schedule in the data folder
        var dir = Path.Combine(DataDir, "run");
        var output = new StringWriter();
        // Both output streams go to one writer. Exit code 0 and the kitchen scene show that 1300
        // frames are enough to get there without input.
        Assert.Equal(0, App.Run(new[] { "--headless", "--frames", "1300", "--data-dir", dir, "--from-notification", tag }, output, output));
        Assert.Equal(Gameplay_2.Name, SceneManager.GetActiveScene().name);
        Assert.Equal(owed, ReferenceManager.instance.notificationchecker);
        Assert.Equal(18, Services.Notifications.Scheduled.Count);
    }

    [Fact]
    public void An_unknown_notification_tag_is_refused()
    {
        var output = new StringWriter();
        // A tag outside the two known ones ends the program with exit code 2 and a message naming
        // the accepted values.
        Assert.Equal(2, App.Run(new[] { "--headless", "--from-notification", "free-cash" }, output, output));
        Assert.Contains("--from-notification takes general or rewarded", output.ToString());
    }
}
