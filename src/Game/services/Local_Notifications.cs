namespace Kitchen;

/// <summary>Posts one local notification on the game's channel.</summary>
public class NotificationSchedule : Behaviour
{
    public const string Channel_Id = "channel_id";
    /// <summary>The title of every notification: the product's name.</summary>
    public const string Product_Name = "Chef's Kitchen";
    /// <summary>The local clock (tests set it).</summary>
    public static Func<DateTime> Clock = () => DateTime.Now;

    public static NotificationChannel Channel() => new()
    {
        Id = Channel_Id, Name = "Default Channel", Description = "Generic notifications", Importance = 4,
        CanBypassDnd = false, CanShowBadge = true, EnableLights = true, EnableVibration = true, LockScreenVisibility = 1,
    };

    public void ScheduleNotification(string title, string massage, int badge, int hoursToFire, string data)
        => Schedule_Notification(title, massage, badge, hoursToFire, data);

    void Schedule_Notification(string title, string text, int badge, int hours, string data)
    {
        var service = Services.Notifications;
        service.RegisterChannel(Channel());
        service.Schedule(new ScheduledNotification
        {
            ChannelId = Channel_Id, Title = title, Text = text, Number = badge, FireTime = Clock().AddHours(hours), IntentData = data,
        });
    }
}

/// <summary>
/// At each home-scene start: clears what was posted before, checks whether a notification opened the game,
/// and schedules the eighteen daily invitations back. Lives for the whole run.
/// </summary>
public class NotificationEnabler : Behaviour
{
    public const int Count = 18;
    public const string General = "general", Rewarded = "rewarded";
    /// <summary>The six texts, used in turn.</summary>
    public static readonly string[] Texts =
    {
        "\U0001F468\u200D\U0001F373 \U0001F468\u200D\U0001F373 You have received a new order. Come back now! \U0001F3AA \U0001F3AA",
        "\U0001F469\u200D\U0001F373 \U0001F469\u200D\U0001F373 Get some free credits and make your restaurant famous! \U0001F381 \U0001F381",
        "\U0001F468\u200D\U0001F373 \U0001F468\u200D\U0001F373 A premium customer just ordered now. Come and serve him \U0001F396 \U0001F396",
        "\U0001F469\u200D\U0001F373 \U0001F469\u200D\U0001F373  Landlord is offering some credits come and collect soon! \U0001F4B8 \U0001F4B8",
        "\U0001F468\u200D\U0001F373 \U0001F468\u200D\U0001F373 Your restaurant is open . Cook and serve your customers \U0001F958 \U0001F958",
        "\U0001F469\u200D\U0001F373 \U0001F469\u200D\U0001F373 Win a free reward now! \U0001F389 \U0001F389",
    };

    static NotificationEnabler _instance;
    public NotificationSchedule notificationSchedule;
    public NotificationReciveChecking _NotificationReciveChecking;

    protected internal override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            // A home scene built again: the one that lives on does this home's start-up.
            _instance.NotificationSent();
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        if (notificationSchedule == null) notificationSchedule = GetComponent<NotificationSchedule>() ?? gameObject.AddComponent<NotificationSchedule>();
        if (_NotificationReciveChecking == null) _NotificationReciveChecking = GetComponent<NotificationReciveChecking>() ?? gameObject.AddComponent<NotificationReciveChecking>();
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected internal override void Start()
    {
        if (ReferenceEquals(_instance, this)) NotificationSent();
    }

    public void NotificationSent()
    {
        _NotificationReciveChecking?.CheckForTrigger();
        for (int n = 1; n <= Count; n++)
            notificationSchedule.ScheduleNotification(NotificationSchedule.Product_Name, Texts[(n - 1) % Texts.Length], n, n * 24, n % 2 == 1 ? General : Rewarded);
    }
}

/// <summary>The launch check: whether a notification opened the game, and what that owes.</summary>
public class NotificationReciveChecking : Behaviour
{
    public delegate void NotificationRecive(string data);

    public UI_Handler_MainMenu _UI_Handler_MainMenu;

    static NotificationRecive _callback;
    /// <summary>Listeners told the tag of the notification that opened the game; add and remove from any thread.</summary>
    public static event NotificationRecive NotificationReciveCheckingCallBack
    {
        add
        {
            NotificationRecive seen, next;
            do { seen = _callback; next = (NotificationRecive)Delegate.Combine(seen, value); }
            while (Interlocked.CompareExchange(ref _callback, next, seen) != seen);
        }
        remove
        {
            NotificationRecive seen, next;
            do { seen = _callback; next = (NotificationRecive)Delegate.Remove(seen, value); }
            while (Interlocked.CompareExchange(ref _callback, next, seen) != seen);
        }
    }

    public void CheckForTrigger()
    {
        var service = Services.Notifications;
        service.CancelAllDisplayed();
        service.CancelAllScheduled();
        service.CancelAll();
        var intent = service.LastOpenedIntent;
        if (intent == null) return;
        string data = intent.Data ?? "";
        if (data == NotificationEnabler.Rewarded) Prefs.SetInt(PrefKeys.rewardednotification, 1);
        Debug.Log("Push notification: " + data);
        Prefs.SetInt(PrefKeys.OpenedGameThroughNotification, 1);
        Invoke(() =>
        {
            var menu = _UI_Handler_MainMenu != null ? _UI_Handler_MainMenu : FindObjectOfType<UI_Handler_MainMenu>();
            menu?.HomePanel_TabToContinue();
        }, 0.1f);
        _callback?.Invoke(data);
    }
}

/// <summary>The kitchen's reward for coming back through a rewarded notification: 100 cash, paid once.</summary>
public class NotificationReward : Behaviour
{
    public const int Reward = 100;
    public GameObject NotificationRewardPanel;
    /// <summary>The reward of this kitchen visit has been paid.</summary>
    public bool Paid { get; private set; }

    public void NotificationRewards()
    {
        var refs = ReferenceManager.instance;
        // Pressed again in the two seconds before the panel goes, or with nothing owed: nothing more is paid.
        if (Paid || refs == null || refs.notificationchecker != 1) return;
        Paid = true;
        refs._UserProgress?.Update_CashOutFlows(Reward);
        // Paid: the owed reward is cleared in the same write as the cash.
        Prefs.SetInt(PrefKeys.rewardednotification, 0);
        Invoke(Finish, 2f);
    }

    void Finish()
    {
        if (NotificationRewardPanel != null) NotificationRewardPanel.SetActive(false);
        Debug.Log("Notification Reward Line 31");
        var refs = ReferenceManager.instance;
        if (refs != null) refs.notificationchecker = 0;
    }
}
