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

    /// <summary>Counts one served order; closes the day when it was the day's last. True when a day was closed.</summary>
    public bool CheckForDayCompletion()
    {
        Checks_Made++;
        if (!Prefs.HasKey(PrefKeys.DaysID_Pref)) SetDays_Pref(1);
        if (!Prefs.HasKey(PrefKeys.RecipesInADay_Pref)) SetRecipe_Pref(0);
        int day = Saved_Progress.Day;
        int served = Saved_Progress.Recipes_In_Day;
        if (served < Quota(day) - 1)
        {
            SetRecipe_Pref(served + 1);
            return false;
        }
        int closing = Effective_Day(day);
        if (closing <= 4 && day == closing) SetDays_Pref(day + 1);
        SetRecipe_Pref(0);
        DoThingsAtDayCompletion(closing);
        return true;
    }

    /// <summary>Reports the day and opens its conversation (by the cash from day four on).</summary>
    public void DoThingsAtDayCompletion(int WhichDay)
    {
        Recipe_Analytics.Report("Story_Day_" + WhichDay + "_Completed");
        var dialogs = ReferenceManager.instance != null ? ReferenceManager.instance._DialogSystem : null;
        int index;
        if (WhichDay >= 1 && WhichDay <= 3) index = WhichDay;
        else
        {
            float cash = ReferenceManager.instance?._UserProgress?.Progress?.TotalCash ?? Saved_Progress.Cash;
            if (cash > Rent_Cash_Threshold) index = 4;
            else
            {
                Recipe_Analytics.Report("Story_Day_" + (Effective_Day(Current_Day) - 1) + "_RentBills_Delayed");
                index = 5;
            }
        }
        if (dialogs == null || index >= dialogs.AllDialogBetweenChef_Owner.Count)
        {
            Debug.LogWarning($"The kitchen has no day-end conversation {index}; the next order comes at once");
            if (StaticVariables.Is_Level_Complete) ReferenceManager.instance?._UI_Handler?.Lev_Comp_Menu_Next();
            return;
        }
        dialogs.InitializeWithNewDialog(dialogs.AllDialogBetweenChef_Owner[index]);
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
    }

    public void AfterDialog_Completion() { }

    /// <summary>Orders counted since the program started (watchers compare it before and after an order).</summary>
    public static int Checks_Made { get; private set; }
}
