namespace Kitchen;

/// <summary>
/// Process-wide state shared by the home and kitchen scenes, the shared preference key texts, and the
/// first-run defaults. As a scene component it resets the per-level flags and can start a test level.
/// </summary>
public class StaticVariables : Behaviour
{
    // ------------------------------------------------------------------ process-wide state
    public static bool Is_Level_Complete;
    public static int MainCase_ID;
    public static int Level_ID;
    public static bool Is_Interstitial_Avalible;
    public static bool Is_In_Testing;
    public static Vector2 Joy_Stick_Input;
    public static Vector2 Mouse_Look_Input;

    // ------------------------------------------------------------------ shared preference keys
    // The shared keys under the names the other parts of the game know them by; the texts live in PrefKeys.
    public const string Level_Id_String_Pref = PrefKeys.Level_Id_String_Pref;
    public const string DaysID_Pref = PrefKeys.DaysID_Pref;
    public const string RecipesInADay_Pref = PrefKeys.RecipesInADay_Pref;
    public const string StoryDayChecker = PrefKeys.StoryDayChecker;
    public const string Case_Id_String_Pref = PrefKeys.SubLevel_Id_String_Pref;
    public const string Has_Seen_Video_Once_pref = PrefKeys.Seen_Video_once;
    public const string Dialog_01_DisplayPref = PrefKeys.Dialog_01_DisplayPref;
    public const string RateUS_NewShow_Pref = PrefKeys.DontShowMeAgain;
    public const string RateUsdialog_ShowCounter_Pref = PrefKeys.RateUsdialog_ShowCounter;
    public const string Order_Number = PrefKeys.Order_Number;
    public const string BG_Sound_Pref = PrefKeys.BG_Sound_Pref;

    public static Recipe Current_recipe;
    public static SingleOrder CurrentRecipe_Info;

    /// <summary>The home menu has started the game once in this run.</summary>
    public static bool Is_Game_Start;
    /// <summary>A recipe was chosen in the home menu's recipe selection.</summary>
    public static bool Is_Recipe_Selected_Yet;

    // ------------------------------------------------------------------ scene settings
    /// <summary>Testing mode: initialise the preference keys here and play <see cref="Testing_id"/>.</summary>
    public bool Is_Testing;
    public int Testing_id;

    protected internal override void Awake()
    {
        Is_Level_Complete = false;
        Joy_Stick_Input = Vector2.zero;
        if (Is_Testing)
        {
            Player_Prefs_Ini();
            Is_In_Testing = true;
            MainCase_ID = 0;
            Level_ID = Testing_id;
        }
        else Is_In_Testing = false;
    }

    /// <summary>Writes the first-run defaults of the shared keys and loads the level indices.</summary>
    public static void Player_Prefs_Ini()
    {
        if (!Prefs.HasKey(PrefKeys.DaysID_Pref)) Prefs.SetInt(PrefKeys.DaysID_Pref, 1);
        if (!Prefs.HasKey(PrefKeys.RecipesInADay_Pref)) Prefs.SetInt(PrefKeys.RecipesInADay_Pref, 0);
        if (!Prefs.HasKey(PrefKeys.DontShowMeAgain)) Prefs.SetInt(PrefKeys.DontShowMeAgain, 0);
        if (!Prefs.HasKey(PrefKeys.SubLevel_Id_String_Pref)) Prefs.SetInt(PrefKeys.SubLevel_Id_String_Pref, 0);
        MainCase_ID = Prefs.GetInt(PrefKeys.SubLevel_Id_String_Pref);
        if (!Prefs.HasKey(PrefKeys.Level_Id_String_Pref)) Prefs.SetInt(PrefKeys.Level_Id_String_Pref, 0);
        Level_ID = Prefs.GetInt(PrefKeys.Level_Id_String_Pref);
        Prefs.SetInt(PrefKeys.Seen_Video_once, Prefs.HasKey(PrefKeys.Seen_Video_once) ? 1 : 0);
        if (!Prefs.HasKey(PrefKeys.Dialog_01_DisplayPref)) Prefs.SetInt(PrefKeys.Dialog_01_DisplayPref, 0);
    }

    /// <summary>Puts every process-wide value back to its start (a fresh run; tests use it).</summary>
    public static void ResetProcessState()
    {
        Is_Level_Complete = false; MainCase_ID = 0; Level_ID = 0; Is_Interstitial_Avalible = false; Is_In_Testing = false;
        Joy_Stick_Input = Vector2.zero; Mouse_Look_Input = Vector2.zero;
        Current_recipe = default; CurrentRecipe_Info = null; Is_Game_Start = false; Is_Recipe_Selected_Yet = false;
    }

    /// <summary>
    /// Puts all of the game's process-wide state back to what a fresh process has: the values above, the
    /// single-instance registrations, the tutorial's step counter, the walkers' shared waypoints, and the
    /// hooks that tests and tools set on the services and the save writer. The test base calls it before
    /// and after every test, so no test inherits another's state.
    /// </summary>
    public static void ResetForTests()
    {
        ResetProcessState();
        Practice.Reset();
        CameraFollower.Cut_Turns = false;
        GameManager._GameManager_Instance = null; GameManager.instantiated = false;
        ReferenceManager.instance = null;
        Tutorial_Refrences.instantiated = false; Tutorial_Refrences.Index_Counter = 0;
        Ads_Mediator.Ads_Mediator_instance = null; Ads_Mediator.instantiated = false;
        Ads_Mediator.Is_Internet_Avalible = false; Ads_Mediator.TestDeviceIds.Clear();
        BG_Music_Manager.instantiated = false;
        Item_Sound_Behaviour.instantiated = false;
        Joystick_Visibility.Pointer_Walking = false;
        NPC_Base_Class._NPC_Walking_Waypoints.Clear();
        Walking_NPC._saidNoFree = false;
        HouseAd_Settings.Reset();
        HouseAdServerData.App_Installed = _ => false;
        NotificationSchedule.Clock = () => DateTime.Now;
        SaveFileWriter.BeforeRename = null;
        SaveFileWriter.ResetWarning();
        GlowingMaterial_Setting.ResetForTests();
        GameManager.ResetForTests();
    }
}
