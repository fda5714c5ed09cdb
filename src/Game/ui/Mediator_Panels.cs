/*
 * Lends one scene's advert panels to the longer-lived advert mediator and passes button presses
 * back to it. Build makes the panels, hides them and stores them in the component's fields;
 * Register then copies those fields into the mediator, and OnDestroy clears the ones that are
 * still this scene's. The mediator is the shared state: whichever scene registered last owns its
 * references. The warning toast also carries a Timed_Hide, which switches it off again by itself.
 */
namespace Kitchen;

/// <summary>
/// The advert mediator's panels in a scene: the internet-needed panel, the warning toast, the rate-us panel
/// and the delayed-advert countdown. The mediator outlives scenes, so each scene hands it its own panels
/// when it starts and takes them back when it ends; the panels' buttons reach the mediator through here.
/// </summary>
public class Mediator_Panels : Behaviour
{
    public GameObject Internet_Panel, Warning, Review_Panel;
    public Ads_withDelay Countdown;

    protected internal override void OnEnable() => Register();
    /// <summary>
    /// Registering again only repeats the same assignments, and it picks up a mediator or panel
    /// fields that were not yet there when OnEnable ran.
    /// </summary>
    protected internal override void Start() => Register();

    void Register()
    {
        var ads = Ads_Mediator.Instance;
        if (ads == null) return;
        // These two are overwritten even with null, whereas the rate-us panel and the countdown
        // below are copied only if this scene has them, so a scene without them leaves the
        // mediator's references as they were.
        ads.Internet_Connection_Panel = Internet_Panel;
        ads.Warning = Warning;
        if (Review_Panel != null) ads.Review_Panel = Review_Panel;
        if (Countdown != null) ads._Ads_withDelay = Countdown;
    }

    protected internal override void OnDestroy()
    {
        var ads = Ads_Mediator.Ads_Mediator_instance;
        if (ads == null) return;
        // Each reference is cleared only if it is still this scene's own. If the next scene
        // registers before this one is destroyed, its panels stay in place.
        if (ReferenceEquals(ads.Internet_Connection_Panel, Internet_Panel)) ads.Internet_Connection_Panel = null;
        if (ReferenceEquals(ads.Warning, Warning)) ads.Warning = null;
        if (Review_Panel != null && ReferenceEquals(ads.Review_Panel, Review_Panel)) ads.Review_Panel = null;
        if (Countdown != null && ReferenceEquals(ads._Ads_withDelay, Countdown)) ads._Ads_withDelay = null;
    }

    public void Try_Again() => Ads_Mediator.Instance?.Check_Internet_TryAgain();
    public void Close_Internet_Panel() { if (Internet_Panel != null) Internet_Panel.SetActive(false); }
    public void Review_Now() => Ads_Mediator.Instance?.Review_Now();
    public void Review_NoThanks() => Ads_Mediator.Instance?.Review_NoThanks();

    // ------------------------------------------------------------------ the panels

    static readonly Color Card = new(0.08f, 0.13f, 0.22f, 0.94f), Gold = Color.Hex("#FFC83D"), Green = Color.Hex("#2A9D8F"),
        Blue = Color.Hex("#457B9D"), Red = Color.Hex("#E63946");
    /// <summary>
    /// Y runs downwards here (Top is 0, Bottom is 1), so a negative y offset lifts a button from
    /// the bottom edge, and -150 from Center places the toast above the middle.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 0), TopRight = new(1, 0), Center = new(0.5f, 0.5f), Bottom = new(0.5f, 1), Right = new(1, 0.5f);

    /// <summary>Builds the internet panel, the warning toast and the countdown on a canvas; <paramref name="review"/> is the scene's rate-us panel, if any.</summary>
    public static Mediator_Panels Build(Transform canvasRoot, GameObject review)
    {
        var holder = SceneKit.Empty("Mediator_Panels", canvasRoot);
        SceneKit.Rect(holder).Fill();
        var panels = holder.AddComponent<Mediator_Panels>();
        panels.Review_Panel = review;

        var net = SceneKit.Panel("Internet_Panel", holder.transform, Top, new Vector2(0, 110), new Vector2(720, 150), Card, 20f);
        var netText = SceneKit.Text("Text", net.transform, "No internet connection.\nAdverts and rewards for watching them need the internet.",
            Top, new Vector2(0, 10), new Vector2(680, 76), 24, Color.white, bold: true);
        netText.outline = new Color(0, 0, 0, 0.6f);
        var retry = SceneKit.Button("Try_Again", net.transform, "TRY AGAIN", Bottom, new Vector2(-110, -14), new Vector2(200, 48), Green, 24);
        // The handler is bound by its name as a string, so renaming Try_Again or
        // Close_Internet_Panel means changing the string here as well.
        retry.onClick.Bind(panels, "Try_Again");
        retry.role = ButtonRole.Primary;
        var close = SceneKit.Button("Close", net.transform, "OK", Bottom, new Vector2(110, -14), new Vector2(160, 48), Blue, 24);
        close.onClick.Bind(panels, "Close_Internet_Panel");
        close.role = ButtonRole.Decline;
        net.gameObject.SetActive(false);
        panels.Internet_Panel = net.gameObject;

        var warn = SceneKit.Panel("Warning", holder.transform, Center, new Vector2(0, -150), new Vector2(560, 70), new Color(0.55f, 0.08f, 0.1f, 0.92f), 18f);
        // The toast takes no pointer hits, so it does not block what lies beneath it.
        warn.raycastTarget = false;
        var warnText = SceneKit.Text("Text", warn.transform, "", Center, Vector2.zero, new Vector2(540, 64), 30, Color.white, bold: true);
        warnText.outline = new Color(0, 0, 0, 0.6f);
        warn.gameObject.AddComponent<Timed_Hide>().Seconds = 2.5f;
        warn.gameObject.SetActive(false);
        panels.Warning = warn.gameObject;

        var countdownHolder = SceneKit.Empty("Ad_Countdown", holder.transform);
        SceneKit.Rect(countdownHolder).Fill();
        // The countdown component sits on the holder and not on the badge, so hiding the badge
        // leaves the component's own object active.
        var countdown = countdownHolder.AddComponent<Ads_withDelay>();
        var badge = SceneKit.Panel("Countdown", countdownHolder.transform, Right, new Vector2(-24, 150), new Vector2(420, 56), Card, 16f);
        badge.raycastTarget = false;
        countdown._IntructionText = SceneKit.Text("Text", badge.transform, "", Center, Vector2.zero, new Vector2(400, 50), 24, Gold, bold: true);
        countdown.Countdown_Obj = badge.gameObject;
        badge.gameObject.SetActive(false);
        panels.Countdown = countdown;
        return panels;
    }
}

/// <summary>Hides its object a while after it was shown (toasts); showing it again starts the wait over.</summary>
public class Timed_Hide : Behaviour
{
    public float Seconds = 2.5f;
    float _left;
    protected internal override void OnEnable() => _left = Seconds;
    protected internal override void Update()
    {
        // Unscaled time keeps the wait running while the game's time scale is zero. With Seconds
        // at 2.5 and frames of 0.5 s, the fifth update reaches 0 and hides the object; a value of
        // zero or less hides it on the first update.
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0f) gameObject.SetActive(false);
    }
}
