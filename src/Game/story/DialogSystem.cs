using System.Globalization;

namespace Kitchen;

/// <summary>
/// The owner conversations: each line is typed letter by letter into the speaker's bubble and the player goes
/// on with Next. A bill line then counts the day's utility bills and rent up and waits for Pay, which takes
/// the total from the cash. Closing a conversation reports the story day, brings the kitchen's sound back
/// and, after a completed order, moves on to the next one.
/// </summary>
public class DialogSystem : Behaviour
{
    public DialogPerson Chef = new();
    public DialogPerson Owner = new();
    public AudioSource TypingSound;
    public GameObject nextButton;
    public GameObject DialogPanel;
    public Transform ChefPocketPos, OwnerPocketPos;
    /// <summary>The bills panel; its audio source plays the counting sound.</summary>
    public GameObject UtilityBills_Panel;
    public Text UtilityBills_Text, Rent_Text, TotalUtility_Billstext;
    public GameObject PayRentButton;
    /// <summary>Index 0 the first visit, 1 to 3 the ends of days 1 to 3, 4 rent paid, 5 rent delayed.</summary>
    public List<DialogHandler> AllDialogBetweenChef_Owner = new();
    public DialogHandler ThisDialog;
    public Routine _TypingRoutine;
    public bool PayRentNow;
    public int Total_BillsAmount;

    /// <summary>Raised when a bill is paid: the day, the rent and the utility bills.</summary>
    public static event Action<int, int, int> BillPaid;

    Routine _opening, _closing;
    bool _open, _isClosing, _awaitingPay, _betweenLines;
    int _rent, _utility;
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>A conversation is on screen (from its opening until its panel has closed).</summary>
    public bool Is_Open => _open;
    /// <summary>The line being typed, or null between lines.</summary>
    public bool Is_Typing { get; private set; }
    /// <summary>The bills are counted up and the Pay button waits.</summary>
    public bool Awaiting_Pay => _awaitingPay;

    static UI_Handler Ui => ReferenceManager.instance != null ? ReferenceManager.instance._UI_Handler : null;

    static void Shown(GameObject x, bool on) { if (x != null) x.SetActive(on); }
    static void Shown(Component x, bool on) { if (x != null) x.gameObject.SetActive(on); }

    public void InitializeWithNewDialog(DialogHandler thisDialog)
    {
        ThisDialog = thisDialog;
        Start_Dialog();
    }

    public void Start_Dialog()
    {
        if (ThisDialog == null || !isActiveAndEnabled) return;
        // A conversation already on screen (or closing) is not opened over itself.
        if (_open) return;
        _open = true;
        _isClosing = false;
        // The conversation's panel is the only one up: the gameplay controls wait under it.
        Ui?.UI_Update(UI_Enum.Dialog_Panel);
        // A rate-us question already up gives way (unanswered, so it is asked again another time).
        if (Ui != null) Shown(Ui.RateUsDialog_Panel, false);
        // At the day's end the delivered order's card (its DELIVERED! banner) would show under the owner and the bill.
        if (StaticVariables.Is_Level_Complete)
        {
            var order = ReferenceManager.instance != null ? ReferenceManager.instance._OrderSystem_Manager?._OrderTimeControl : null;
            if (order != null && order.Notification_Panel != null) Shown(order.Notification_Panel.gameObject, false);
        }
        Shown(DialogPanel, true);
        BG_Music_Manager.instance?.Update_Music(BG_All_Audio_Clips.None);
        if (ThisDialog.DialogCounter != 0) { PlayNextDialog(); return; }
        _opening = StartCoroutine(Opening());
    }

    IEnumerator<object> Opening()
    {
        Shown(Chef._image, false); Shown(Owner._image, false);
        Shown(Chef.Chat_Box, false); Shown(Owner.Chat_Box, false);
        Shown(nextButton, false);
        Shown(UtilityBills_Panel, false);
        Shown(DialogPanel, true);
        yield return new WaitForSeconds(0.5f);
        Shown(Chef._image, true);
        yield return new WaitForSeconds(0.5f);
        Shown(Owner._image, true);
        yield return new WaitForSeconds(0.5f);
        _opening = null;
        PlayNextDialog();
    }

    public void PlayNextDialog()
    {
        var d = ThisDialog;
        if (d == null || d.DialogCounter < 0 || d.DialogCounter >= d.Dialog.Count) return;
        if (_TypingRoutine != null) StopCoroutine(_TypingRoutine);
        _TypingRoutine = StartCoroutine(Typing(d, d.Dialog[d.DialogCounter]));
    }

    IEnumerator<object> Typing(DialogHandler d, SingleDialog line)
    {
        Is_Typing = true;
        _betweenLines = false;
        var speaker = line.IsOwner ? Owner : Chef;
        var other = line.IsOwner ? Chef : Owner;
        Shown(speaker.Chat_Box, true);
        Shown(other.Chat_Box, false);
        if (speaker.Chat_Text != null) speaker.Chat_Text.text = "";
        Shown(nextButton, false);
        yield return new WaitForSeconds(0.25f);
        TypingSound?.Play();
        var text = line.DialogInfo ?? "";
        for (int i = 0; i < text.Length; i++)
        {
            Shown(nextButton, false);
            if (speaker.Chat_Text != null) speaker.Chat_Text.text = text.Substring(0, i + 1);
            yield return null;
        }
        TypingSound?.Stop();
        Is_Typing = false;
        if (line.BillType == BillingType.Utility_n_Rent)
        {
            yield return new WaitForSeconds(1f);
            Shown(Chef.Chat_Box, false);
            yield return Deduct_UtilityBills_Rent();
            _awaitingPay = true;
            while (!PayRentNow) yield return null;
            _awaitingPay = false;
            var days = ReferenceManager.instance != null ? ReferenceManager.instance._DayBasedSystemManager : null;
            var at = TotalUtility_Billstext != null ? TotalUtility_Billstext.transform : null;
            days?.DeductUtilityBills(at, Total_BillsAmount);
            BillPaid?.Invoke(DayBasedSystemManager.Effective_Day(DayBasedSystemManager.Current_Day) - 1, _rent, _utility);
            yield return new WaitForSeconds(1f);
            Shown(UtilityBills_Panel, false);
            PayRentNow = false;
        }
        d.DialogCounter++;
        yield return new WaitForSeconds(0.25f);
        Shown(nextButton, true);
        _betweenLines = true;
        yield return new WaitForSeconds(0.25f);
        _TypingRoutine = null;
        if (d.DialogCounter == 1)
        {
            var tut = Tutorial_Refrences.Instance;
            if (tut != null)
            {
                tut.Button_Pos = nextButton;
                tut.Tutorial_Based_On_Index(1);
            }
        }
    }

    /// <summary>The bills count up from zero; then the Pay button shows.</summary>
    IEnumerator<object> Deduct_UtilityBills_Rent()
    {
        foreach (var t in new[] { UtilityBills_Text, Rent_Text, TotalUtility_Billstext }) if (t != null) t.text = Amount(0);
        if (TotalUtility_Billstext != null) TotalUtility_Billstext.gameObject.SetActive(true);
        Shown(PayRentButton, false);
        Shown(UtilityBills_Panel, true);
        yield return new WaitForSeconds(2f);
        var days = ReferenceManager.instance != null ? ReferenceManager.instance._DayBasedSystemManager : null;
        int u = days != null ? days.GetUtilityBillsAmount() : 0, r = days != null ? days.GetDayRent() : 0;
        _utility = u; _rent = r;
        var counting = UtilityBills_Panel != null ? UtilityBills_Panel.GetComponent<AudioSource>() : null;
        if (counting != null)
        {
            var clip = ReferenceManager.instance?._UserProgress?.CountingSound;
            if (clip != null) counting.clip = clip;
            counting.Play();
        }
        float t01 = 0f;
        while (t01 < 1f)
        {
            t01 += Time.deltaTime / 1.5f;
            float k = Mathf.Clamp01(t01);
            if (UtilityBills_Text != null) UtilityBills_Text.text = Amount(u * k);
            if (Rent_Text != null) Rent_Text.text = r == 0 ? Amount(0) : Amount(r * k);
            if (TotalUtility_Billstext != null) TotalUtility_Billstext.text = Amount((u + r) * k);
            yield return null;
        }
        counting?.Stop();
        Total_BillsAmount = u + r;
        Shown(PayRentButton, true);
    }

    /// <summary>An amount with at most one decimal place, then " c" (halves to the even tenth).</summary>
    public static string Amount(double value)
    {
        double v = Math.Round(value * 10.0, MidpointRounding.ToEven) / 10.0;
        return v.ToString("0.#", Inv) + " c";
    }

    /// <summary>The Pay button: the payment is made once the count-up has ended.</summary>
    public void PayRent_Button()
    {
        // Only a bill that has been counted up and waits is paid, and only once.
        if (PayRentNow || !_awaitingPay) return;
        ReferenceManager.instance?._UI_Handler?.Play_Button_Sound(true);
        PayRentNow = true;
        int day = DayBasedSystemManager.Effective_Day(DayBasedSystemManager.Current_Day);
        Recipe_Analytics.Report("Story_Day_" + (day - 1) + "_Started");
        Recipe_Analytics.Report("Story_Day_" + (day - 1) + "_RentBills_Paid");
        if (TotalUtility_Billstext != null) TotalUtility_Billstext.gameObject.SetActive(false);
        Shown(PayRentButton, false);
    }

    /// <summary>The Next button: the next line, or the end of the conversation after the last.</summary>
    public void NextDialodButton()
    {
        // Next acts between lines only: not while a line types, nor while a bill waits, nor when closing.
        if (!_open || _isClosing || !_betweenLines) return;
        _betweenLines = false;
        Prefs.SetInt(PrefKeys.Tutorial_Video, 1);
        Shown(nextButton, false);
        ReferenceManager.instance?._UI_Handler?.Play_Button_Sound(true);
        var hand = Tutorial_Refrences.Instance != null ? Tutorial_Refrences.Instance.Tutorial_Hand : null;
        Shown(hand, false);
        if (ThisDialog == null) return;
        if (ThisDialog.DialogCounter < ThisDialog.Dialog.Count) PlayNextDialog();
        else
        {
            Prefs.SetInt(PrefKeys.Dialog_01_DisplayPref, 1);
            QuitDialogPanel();
        }
    }

    /// <summary>The Skip button: the conversation closes at once (a bill waiting for Pay keeps it open).</summary>
    public void Skipdialogues()
    {
        if (!_open || _isClosing) return;
        // A bill is never skipped unpaid: the conversation stays until Pay.
        if (Bill_Pending()) return;
        if (_TypingRoutine != null) { StopCoroutine(_TypingRoutine); _TypingRoutine = null; }
        if (_opening != null) { StopCoroutine(_opening); _opening = null; }
        TypingSound?.Stop();
        Is_Typing = false;
        _betweenLines = false;
        if (Has_Unpaid_Bill_Ahead)
        {
            // Skipping goes straight to the bill, which still waits for Pay.
            var d = ThisDialog;
            while (d.Dialog[d.DialogCounter].BillType != BillingType.Utility_n_Rent) d.DialogCounter++;
            Shown(DialogPanel, true);
            Shown(Chef._image, true); Shown(Owner._image, true);
            PlayNextDialog();
            return;
        }
        Prefs.SetInt(PrefKeys.Dialog_01_DisplayPref, 1);
        QuitDialogPanel();
    }

    /// <summary>A bill line of this conversation has been reached and is not paid yet.</summary>
    bool Bill_Pending()
    {
        if (_awaitingPay) return true;
        var d = ThisDialog;
        if (d == null || d.DialogCounter >= d.Dialog.Count) return false;
        return _TypingRoutine != null && d.Dialog[d.DialogCounter].BillType == BillingType.Utility_n_Rent;
    }

    /// <summary>The conversation contains a bill line not yet reached.</summary>
    public bool Has_Unpaid_Bill_Ahead
    {
        get
        {
            var d = ThisDialog;
            if (d == null) return false;
            for (int i = d.DialogCounter; i < d.Dialog.Count; i++) if (d.Dialog[i].BillType == BillingType.Utility_n_Rent) return true;
            return false;
        }
    }

    void QuitDialogPanel()
    {
        if (_isClosing) return;
        _isClosing = true;
        _closing = StartCoroutine(Closing());
    }

    IEnumerator<object> Closing()
    {
        Recipe_Analytics.Report("Story_Day_" + DayBasedSystemManager.Current_Day + "_Started");
        Shown(nextButton, false);
        Pop(Chef.Chat_Box); Pop(Owner.Chat_Box);
        yield return new WaitForSeconds(0.5f);
        Pop(Chef._image != null ? Chef._image.gameObject : null);
        yield return new WaitForSeconds(0.2f);
        Pop(Owner._image != null ? Owner._image.gameObject : null);
        yield return new WaitForSeconds(0.5f);
        Shown(Chef._image, false); Shown(Owner._image, false);
        Shown(Chef.Chat_Box, false); Shown(Owner.Chat_Box, false);
        foreach (var x in new[] { Chef.Chat_Box, Owner.Chat_Box, Chef._image?.gameObject, Owner._image?.gameObject }) Unpop(x);
        var d = ThisDialog;
        _open = false;
        _isClosing = false;
        _closing = null;
        if (d != null) d.DialogCounter = 0;
        d?.OnDialogueComplete_Event?.Invoke();
        Shown(DialogPanel, false);
        BG_Music_Manager.instance?.Update_Music(BG_All_Audio_Clips.GameplayAmbiantSound);
        if (StaticVariables.Is_Level_Complete) Ui?.Lev_Comp_Menu_Next();
        else if (Ui != null && Ui.Set_UI == UI_Enum.Dialog_Panel) Ui.UI_Update(UI_Enum.FPS);
    }

    static void Pop(GameObject x)
    {
        var a = x != null ? x.GetComponent<Animator>() : null;
        if (a == null) return;
        a.enabled = true;
        a.Play("Pop_In_Reverse");
    }

    /// <summary>Back to full size for the next conversation, once the pop-out has played.</summary>
    static void Unpop(GameObject x)
    {
        if (x == null) return;
        var a = x.GetComponent<Animator>();
        if (a != null) a.enabled = false;
        x.transform.localScale = Vector3.one;
    }
}
