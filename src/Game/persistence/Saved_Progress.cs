namespace Kitchen;

/// <summary>
/// The player's progress as the preference store keeps it: the level and order counters, cash and fame, the
/// story day. Game code reads and writes these through here rather than through the store and a key, so
/// what makes up saved progress, and when it reaches the disk, is decided in one place. Values are whole
/// numbers as stored; an absent key reads 0.
/// </summary>
public static class Saved_Progress
{
    /// <summary>Index of the order to play next.</summary>
    public static int Level { get => Prefs.GetInt(PrefKeys.Level_Id_String_Pref); set => Prefs.SetInt(PrefKeys.Level_Id_String_Pref, value); }
    /// <summary>Orders completed since installation.</summary>
    public static int Order_Number { get => Prefs.GetInt(PrefKeys.Order_Number); set => Prefs.SetInt(PrefKeys.Order_Number, value); }
    /// <summary>The level to go back to after the cheaper order.</summary>
    public static int Previous_Level { get => Prefs.GetInt(PrefKeys.PreviousLevel); set => Prefs.SetInt(PrefKeys.PreviousLevel, value); }
    /// <summary>0 nothing pending, 1 a cheaper order is chosen, 2 it was played.</summary>
    public static int No_Thanks_Checker { get => Prefs.GetInt(PrefKeys.NoThanksChecker); set => Prefs.SetInt(PrefKeys.NoThanksChecker, value); }

    /// <summary>Cash total in whole units.</summary>
    public static int Cash { get => Prefs.GetInt(PrefKeys.TotalCash_Pref); set => Prefs.SetInt(PrefKeys.TotalCash_Pref, value); }
    public static int Fame { get => Prefs.GetInt(PrefKeys.TotalFame_Pref); set => Prefs.SetInt(PrefKeys.TotalFame_Pref, value); }
    public static int Fame_Max { get => Prefs.GetInt(PrefKeys.TotalFameMax_Pref); set => Prefs.SetInt(PrefKeys.TotalFameMax_Pref, value); }
    /// <summary>No fame ceiling stored yet: cash and fame have never been set up.</summary>
    public static bool Is_First_Run => !Prefs.HasKey(PrefKeys.TotalFameMax_Pref);
    /// <summary>1 once the first order has been rated.</summary>
    public static int Tutorial_Stars { get => Prefs.GetInt(PrefKeys.Tutorial_Stars); set => Prefs.SetInt(PrefKeys.Tutorial_Stars, value); }

    /// <summary>The story day.</summary>
    public static int Day { get => Prefs.GetInt(PrefKeys.DaysID_Pref); set => Prefs.SetInt(PrefKeys.DaysID_Pref, value); }
    /// <summary>The closed story day whose conversation and bill are still owed (0: none).</summary>
    public static int Day_End_Pending { get => Prefs.GetInt(PrefKeys.Day_End_Pending); set => Prefs.SetInt(PrefKeys.Day_End_Pending, value); }
    /// <summary>Recipes completed in the current day.</summary>
    public static int Recipes_In_Day { get => Prefs.GetInt(PrefKeys.RecipesInADay_Pref); set => Prefs.SetInt(PrefKeys.RecipesInADay_Pref, value); }
}
