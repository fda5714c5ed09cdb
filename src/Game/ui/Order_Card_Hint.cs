namespace Kitchen;

/// <summary>
/// Tells the player how to send the zoomed order card back: a hint line under the card while the dimmed
/// panel takes the tap, and the action key sends it back as well. Hidden (and the key left alone) while the
/// card sits in its corner, while the extra-time offer is open and while the card shows its outcome.
/// </summary>
public class Order_Card_Hint : Behaviour
{
    /// <summary>The dimmed panel behind the card; it is enabled while the card is zoomed.</summary>
    [Required] public Image Panel;
    /// <summary>The panel's button: a tap on it sends the card back.</summary>
    [Required] public Button Panel_Button;
    /// <summary>The hint line.</summary>
    [Required] public GameObject Hint;
    /// <summary>While any of these shows, the card is not waiting to be sent back (offer buttons, outcome banners).</summary>
    public List<GameObject> Blockers = new();
    /// <summary>The key that sends the card back while the hint shows.</summary>
    public KeyCode Key = KeyCode.E;
    bool _sentBack, _seenWaiting;

    /// <summary>The card is zoomed and a tap (or the key) sends it back.</summary>
    public bool Waiting_For_Send_Back
    {
        get
        {
            if (Panel == null || Panel_Button == null || !Panel.isActiveAndEnabled || !Panel_Button.interactable) return false;
            // Once the dish is on the delivery window (or the order is over) the card zooms to show the
            // outcome, not to be sent back.
            if (StaticVariables.Is_Level_Complete || Order_Over()) return false;
            foreach (var b in Blockers)
                if (b != null && b.activeInHierarchy) return false;
            return true;
        }
    }

    /// <summary>The card's header: "NEW ORDER" while the card waits to be sent back, then <see cref="Header_In_Corner"/>.</summary>
    public Text Header;
    public string Header_New = "NEW ORDER", Header_In_Corner = "YOUR ORDER";
    /// <summary>The same two headers for a practice order.</summary>
    public string Header_Practice = "PRACTICE ORDER", Header_Practice_In_Corner = "PRACTICE";

    static bool Order_Over()
    {
        var refs = KitchenRegistry.Live;
        var delivery = refs != null ? refs._Delivery_Receiver : null;
        if (delivery != null && delivery.State >= Delivery_Receiver.Window_State.Placed) return true;
        var timer = refs != null && refs._OrderSystem_Manager != null ? refs._OrderSystem_Manager._OrderTimeControl : null;
        return timer != null && timer.OrderFailed;
    }

    protected internal override void LateUpdate() => Refresh();

    public void Refresh()
    {
        bool waiting = Waiting_For_Send_Back;
        if (Hint != null && Hint.activeSelf != waiting) Hint.SetActive(waiting);
        if (Header != null)
        {
            // "NEW ORDER" until the card has been sent to its corner once.
            if (waiting) _seenWaiting = true;
            else if (_seenWaiting && Panel != null && !Panel.isActiveAndEnabled) _sentBack = true;
            var header = Practice.Active ? (_sentBack ? Header_Practice_In_Corner : Header_Practice) : _sentBack ? Header_In_Corner : Header_New;
            if (!ReferenceEquals(Header.text, header)) Header.text = header;
        }
        // The key belongs to the panel only while it waits; otherwise it stays with the action buttons.
        if (Panel_Button != null)
        {
            Panel_Button.shortcut = waiting ? Key : KeyCode.None;
            // Esc and the pad's B send it back too.
            Panel_Button.role = waiting ? ButtonRole.Decline : ButtonRole.None;
        }
    }
}
