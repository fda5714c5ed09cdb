namespace Kitchen;

/// <summary>
/// Every preference key the game stores, in one place. Each member is named after the text it stores, so a
/// key read in the file is found here by its name. The texts are part of the players' saved progress:
/// never change one. A new key is added here, and read from here, not written out where it is used.
/// </summary>
public static class PrefKeys
{
    // ------------------------------------------------------------------ levels and orders
    /// <summary>int: index of the order to play next (first run 0).</summary>
    public const string Level_Id_String_Pref = "Level_Id_String_Pref";
    /// <summary>int: sub-level index, written only by the first-run defaults (0).</summary>
    public const string SubLevel_Id_String_Pref = "SubLevel_Id_String_Pref";
    /// <summary>int: orders completed since installation (absent reads 0).</summary>
    public const string Order_Number = "Order_Number";
    /// <summary>int: the level to return to after the cheaper order.</summary>
    public const string PreviousLevel = "PreviousLevel";
    /// <summary>int: 0 nothing pending, 1 a cheaper order is chosen, 2 it was played and the next load returns.</summary>
    public const string NoThanksChecker = "NoThanksChecker";

    // ------------------------------------------------------------------ cash, fame and stars
    /// <summary>int: cash total in whole units (first run 3500).</summary>
    public const string TotalCash_Pref = "TotalCash_Pref";
    /// <summary>int: fame points.</summary>
    public const string TotalFame_Pref = "TotalFame_Pref";
    /// <summary>int: the fame ceiling (first run 50); its absence marks a first run.</summary>
    public const string TotalFameMax_Pref = "TotalFameMax_Pref";
    /// <summary>int: 1 once the first order has been rated.</summary>
    public const string Tutorial_Stars = "Tutorial_Stars";

    // ------------------------------------------------------------------ story days
    /// <summary>int: current story day (first run 1).</summary>
    public const string DaysID_Pref = "DaysID_Pref";
    /// <summary>int: recipes completed in the current day.</summary>
    public const string RecipesInADay_Pref = "RecipesInADay_Pref";
    /// <summary>int: 1 once the start of story day 1 has been reported.</summary>
    public const string StoryDayChecker = "StoryDayChecker";
    /// <summary>int: declared for a pending day-end conversation; nothing reads or writes it.</summary>
    public const string IsAnyDialogPandingPref = "IsAnyDialogPandingPref";
    /// <summary>int: the story day whose closing conversation (and bill) is still owed, 0 when none; set when the day's last order is delivered.</summary>
    public const string Day_End_Pending = "Day_End_Pending";
    /// <summary>int: 1 once the first owner conversation was finished or skipped.</summary>
    public const string Dialog_01_DisplayPref = "Dialog_01_DisplayPref";

    // ------------------------------------------------------------------ tutorial and intro video
    /// <summary>int: 1 once the tutorial's control lessons are finished or skipped.</summary>
    public const string Tutorial_Actiavtion_Pref = "Tutorial_Actiavtion_Pref";
    /// <summary>int: 1 once the coffee-recipe tutorial is finished or skipped.</summary>
    public const string Tutorial_Recipe_Actiavtion_Pref = "Tutorial_Recipe_Actiavtion_Pref";
    /// <summary>int: declared for the tutorial order's delivery; nothing reads or writes it.</summary>
    public const string Tutorial_Recipe_Delivered = "Tutorial_Recipe_Delivered";
    /// <summary>int: the tutorial status (never finished, finished once, skipped once).</summary>
    public const string Can_Play_Tutorial = "Can_Play_Tutorial";
    /// <summary>int: 1 once the player has been in the kitchen (the intro video is skipped).</summary>
    public const string Tutorial_Video = "Tutorial_Video";
    /// <summary>int: raised each time the intro video ends or is skipped; rewritten at each home start.</summary>
    public const string Seen_Video_once = "Seen_Video_once";

    // ------------------------------------------------------------------ notifications
    /// <summary>int: 1 when a reward notification opened the game and its cash is still owed.</summary>
    public const string rewardednotification = "rewardednotification";
    /// <summary>int: 1 when a notification opened the game.</summary>
    public const string OpenedGameThroughNotification = "OpenedGameThroughNotification";

    // ------------------------------------------------------------------ adverts and the review question
    /// <summary>int: 1 stops interstitial requests (nothing in the game writes it).</summary>
    public const string No_ADS = "No_ADS";
    /// <summary>int: set to 0 when gathering consent fails.</summary>
    public const string Consent = "Consent";
    /// <summary>int: 1 = never ask for a store review again.</summary>
    public const string DontShowMeAgain = "DontShowMeAgain";
    /// <summary>int: declared, never read or written.</summary>
    public const string RateUsdialog_ShowCounter = "RateUsdialog_ShowCounter";
    /// <summary>int: index of the house advert shown next.</summary>
    public const string houseAdCounter = "houseAdCounter";
    /// <summary>int per promoted app: how often its house advert was shown; the key is this prefix and the app's id.</summary>
    public const string HouseAd_Shown_Prefix = "HouseAd_Shown_";
    public static string HouseAd_Shown(string id) => HouseAd_Shown_Prefix + id;
    /// <summary>int: panels the older house-advert reader has shown (the first ten open with their animation).</summary>
    public const string HouseAdTottleCount = "HouseAdTottleCount";

    // ------------------------------------------------------------------ settings
    /// <summary>string: "Sound_ON" or "Sound_OFF".</summary>
    public const string BG_Sound_Pref = "BG_Sound_Pref";
    /// <summary>float: mouse look sensitivity.</summary>
    public const string Mouse_Sensitivity = "Mouse_Sensitivity";
    /// <summary>int: 1 inverts the vertical look.</summary>
    public const string Mouse_InvertY = "Mouse_InvertY";
    /// <summary>float: camera field of view in degrees.</summary>
    public const string Field_Of_View = "Field_Of_View";
    /// <summary>float: music volume, 0 to 1.</summary>
    public const string Music_Volume = "Music_Volume";
    /// <summary>float: sound-effects volume, 0 to 1.</summary>
    public const string Effects_Volume = "Effects_Volume";
    /// <summary>int: 1 for a full-screen window.</summary>
    public const string Fullscreen = "Fullscreen";
    /// <summary>string: the name of the key that does the offered action.</summary>
    public const string Action_Key = "Action_Key";

    // ------------------------------------------------------------------ free play (the recipe book's practice orders)
    /// <summary>float per dish: the best time taken for a practice order of it, in seconds; the key is this prefix and the recipe's name.</summary>
    public const string Practice_Best_Seconds_Prefix = "Practice_Best_Seconds_";
    /// <summary>int per dish: the stars of that best practice order; the key is this prefix and the recipe's name.</summary>
    public const string Practice_Best_Stars_Prefix = "Practice_Best_Stars_";
    public static string Practice_Best_Seconds(Recipe recipe) => Practice_Best_Seconds_Prefix + recipe;
    public static string Practice_Best_Stars(Recipe recipe) => Practice_Best_Stars_Prefix + recipe;

    // ------------------------------------------------------------------ comfort settings
    /// <summary>int: HUD text size in percent (100, 125 or 150).</summary>
    public const string Text_Size = "Text_Size";
    /// <summary>int: 0 the glow, 1 a high-contrast outline with a slow pulse.</summary>
    public const string Highlight_Style = "Highlight_Style";
    /// <summary>int: 1 turns the game's own camera moves into short fades or cuts.</summary>
    public const string Reduce_Motion = "Reduce_Motion";
    /// <summary>int: 0 free look toggles with the right button, 1 it is held.</summary>
    public const string Free_Look_Hold = "Free_Look_Hold";
}
