namespace Kitchen;

/// <summary>What a conversation line asks the player to pay.</summary>
public enum BillingType { None = 0, Utility_n_Rent = 1 }

/// <summary>
/// The story days: orders are counted per day (3, 3, 4, 5, then 6 a day); the day's last order closes it,
/// advances the day and opens the owner's day-end conversation, which from then on collects the utility
/// bills and, from day five, the rent. From day four the conversation depends on the cash.
/// </summary>
public class DayBasedSystemManager : Behaviour
{
    public const int RecipesInDay_01 = 3, RecipesInDay_02 = 3, RecipesInDay_03 = 4, RecipesInDay_04 = 5, RecipesInDay_05 = 6, RecipesInDay_06 = 6;
    public const int IsDialogPanding = 0;
    public string IsAnyDialogPandingPref = PrefKeys.IsAnyDialogPandingPref;
    /// <summary>The cash above which the rent-paid conversation is chosen.</summary>
    public const int Rent_Cash_Threshold = 900;

    /// <summary>Draws the random part of the day-five bill (100 to 149); tests may replace it.</summary>
    public Func<int, int, int> Random_Range = (lo, hiExclusive) => Engine.Random.Range(lo, hiExclusive);

    /// <summary>The stored story day.</summary>
    public static int Current_Day => Saved_Progress.Day;

    /// <summary>A stored day outside 1 to 5 (damaged or from an older version) counts as day 5.</summary>
    public static int Effective_Day(int day) => day >= 1 && day <= 5 ? day : 5;

    /// <summary>The orders of a day.</summary>
    public static int Quota(int day) => Effective_Day(day) switch
    {
        1 => RecipesInDay_01, 2 => RecipesInDay_02, 3 => RecipesInDay_03, 4 => RecipesInDay_04, _ => RecipesInDay_05,
    };

    protected internal override void OnEnable()
    {
        if (!Prefs.HasKey(PrefKeys.DaysID_Pref)) SetDays_Pref(1);
        if (!Prefs.HasKey(PrefKeys.RecipesInADay_Pref)) SetRecipe_Pref(0);
    }

    public void SetDays_Pref(int days) => Saved_Progress.Day = days;
    public void SetRecipe_Pref(int recipesCount) => Saved_Progress.Recipes_In_Day = recipesCount;

    // The order counted at delivery, and the order whose day-end conversation has been opened; an order
    // without a record counted at delivery and not yet checked.
    SingleOrder _countedOrder, _closedFor;
    bool _countedWithoutRecord;

    /// <summary>
    /// Counts the delivered order into its story day, at delivery and with its pay: the day's last order
    /// advances the day and stores the closed day as owing its conversation (and bill) until that is done, so
    /// a quit before the conversation neither loses the order nor skips the bill. Returns the day closed (0: none).
    /// An order is counted once.
    /// </summary>
    public int Count_Delivered_Order()
    {
        var order = StaticVariables.CurrentRecipe_Info;
        if (order != null && ReferenceEquals(order, _countedOrder)) return 0;
        _countedOrder = order;
        _countedWithoutRecord = order == null;
        return Count_One();
    }

    int Count_One()
    {
        if (!Prefs.HasKey(PrefKeys.DaysID_Pref)) SetDays_Pref(1);
        if (!Prefs.HasKey(PrefKeys.RecipesInADay_Pref)) SetRecipe_Pref(0);
        int day = Saved_Progress.Day;
        int served = Saved_Progress.Recipes_In_Day;
        if (served < Quota(day) - 1)
        {
            SetRecipe_Pref(served + 1);
            return 0;
        }
        int closing = Effective_Day(day);
        if (closing <= 4 && day == closing) SetDays_Pref(day + 1);
        SetRecipe_Pref(0);
        Saved_Progress.Day_End_Pending = closing;
        return closing;
    }

    /// <summary>
    /// After an order (at the end of the level-complete flow, or when the gift box is left): counts it into
    /// the day unless its delivery already did, and when that closed the day, reports it and opens the
    /// owner's day-end conversation. True when a day was closed.
    /// </summary>
    public bool CheckForDayCompletion()
    {
        Checks_Made++;
        var order = StaticVariables.CurrentRecipe_Info;
        int closing;
        if (order == null && _countedWithoutRecord)
        {
            _countedWithoutRecord = false;
            closing = Saved_Progress.Day_End_Pending;
        }
        else if (order != null && ReferenceEquals(order, _countedOrder))
        {
            // Counted at delivery; its conversation opens once.
            if (ReferenceEquals(order, _closedFor)) return false;
            closing = Saved_Progress.Day_End_Pending;
        }
        else
        {
            _countedOrder = order;
            closing = Count_One();
        }
        if (closing == 0) return false;
        _closedFor = order;
        DoThingsAtDayCompletion(closing);
        return true;
    }

    /// <summary>The day's conversation was owed when the game last ended (it quit before it was done): opens it, without reporting the day again. False when nothing is owed.</summary>
    public bool Resume_Owed_Day_End(Action then)
    {
        int owed = Saved_Progress.Day_End_Pending;
        if (owed == 0) return false;
        Debug.Log($"The conversation that closes story day {owed} was not finished last time; it opens now");
        if (!Open_Day_End(owed, then)) { Saved_Progress.Day_End_Pending = 0; return false; }
        return true;
    }

    /// <summary>The owed day-end conversation is done (its bill paid, or it closed): nothing is owed any more.</summary>
    public void Day_End_Done()
    {
        if (Saved_Progress.Day_End_Pending != 0) Saved_Progress.Day_End_Pending = 0;
    }

    /// <summary>Reports the day and opens its conversation (by the cash from day four on).</summary>
    public void DoThingsAtDayCompletion(int WhichDay)
    {
        Recipe_Analytics.Report("Story_Day_" + WhichDay + "_Completed");
        if (WhichDay >= 4 && Day_End_Index(WhichDay) == 5)
            Recipe_Analytics.Report("Story_Day_" + (Effective_Day(Current_Day) - 1) + "_RentBills_Delayed");
        if (!Open_Day_End(WhichDay, null))
        {
            Day_End_Done();
            if (StaticVariables.Is_Level_Complete) ReferenceManager.instance?._UI_Handler?.Lev_Comp_Menu_Next();
        }
    }

    /// <summary>Which owner conversation closes the day: 1 to 3 for those days, then 4 above the cash threshold, else 5.</summary>
    int Day_End_Index(int WhichDay)
    {
        if (WhichDay >= 1 && WhichDay <= 3) return WhichDay;
        float cash = ReferenceManager.instance?._UserProgress?.Progress?.TotalCash ?? Saved_Progress.Cash;
        return cash > Rent_Cash_Threshold ? 4 : 5;
    }

    bool Open_Day_End(int WhichDay, Action then)
    {
        var dialogs = ReferenceManager.instance != null ? ReferenceManager.instance._DialogSystem : null;
        int index = Day_End_Index(WhichDay);
        if (dialogs == null || index >= dialogs.AllDialogBetweenChef_Owner.Count || dialogs.AllDialogBetweenChef_Owner[index] == null)
        {
            Debug.LogWarning($"The kitchen has no day-end conversation {index}; the next order comes at once");
            return false;
        }
        var dialog = dialogs.AllDialogBetweenChef_Owner[index];
        // Once it closes nothing is owed; a bill in it is settled when paid, in the same write as the cash.
        void Done()
        {
            dialog.OnDialogueComplete_Event.RemoveListener(Done);
            Day_End_Done();
            then?.Invoke();
        }
        dialog.OnDialogueComplete_Event.AddListener(Done);
        dialogs.InitializeWithNewDialog(dialog);
        return true;
    }

    /// <summary>Rent of the stored day: 700 from day five on.</summary>
    public int GetDayRent() => Current_Day >= 5 ? 700 : 0;

    /// <summary>Utility bills of the stored day: 0, 40, 60, 80, then 100 to 149.</summary>
    public int GetUtilityBillsAmount() => Current_Day switch
    {
        1 => 0, 2 => 40, 3 => 60, 4 => 80,
        _ => Random_Range(100, 150),
    };

    /// <summary>Takes the bills from the cash, with the deduction animated from <paramref name="Position"/>.</summary>
    public void DeductUtilityBills(Transform Position, int _Amount)
    {
        var progress = ReferenceManager.instance != null ? ReferenceManager.instance._UserProgress : null;
        if (progress != null) progress.Update_CashOutFlows(_Amount, Position);
        else Saved_Progress.Cash = Saved_Progress.Cash - _Amount;
        // Paid: in the same write as the cash, so the bill is neither lost nor asked again after a quit.
        Day_End_Done();
    }

    public void AfterDialog_Completion() { }

    /// <summary>Orders counted since the program started (watchers compare it before and after an order).</summary>
    public static int Checks_Made { get; private set; }
}
