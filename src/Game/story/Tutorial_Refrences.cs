namespace Kitchen;

/// <summary>
/// The kitchen's tutorial component. Until the guided lessons are built it keeps the tutorial's
/// preference keys and its skip: the lessons themselves do nothing yet.
/// </summary>
public class Tutorial_Refrences : Behaviour
{
    static Tutorial_Refrences _Instance;
    public static bool instantiated;
    public static bool IsPersistent = false;
    public static string Is_UI_TutorialCompleted_Once = "Tutorial_Actiavtion_Pref";
    public static string Is_Recipe_TutorialCompleted_Once = "Tutorial_Recipe_Actiavtion_Pref";
    public static string Is_Recipe_TutorialDelivered = "Tutorial_Recipe_Delivered";
    public const int Yes = 1;
    public const int No = 0;
    public static int Index_Counter;

    public bool destroying;
    public GameObject Tutorial_Hand;
    public GameObject Button_Pos;
    public GameObject Help_Look_Around, JoyStick_Help, JoyStick_Help_Parent, Look_Around_Hand, Help_Look_Around_Recipe;
    public GameObject LED_Panel;
    public GameObject RecipeRead_OkButton;
    public GameObject Skip_Tutorial_Button;
    public GameObject Interactable_Button, PickDrop_Button, Open_Button;
    public int ReadOnly_Index_Counter;

    public static Tutorial_Refrences Instance
    {
        get
        {
            if (instantiated && Singleton.IsLive(_Instance)) return _Instance;
            ServiceTemplates.EnsureRegistered();
            _Instance = Singleton.Resolve(_Instance, "Ads_Mediator");
            instantiated = _Instance != null;
            return _Instance;
        }
    }

    protected internal override void Awake()
    {
        if (Singleton.FindLive(this) != null)
        {
            destroying = true;
            Destroy(gameObject);
            return;
        }
        _Instance = this;
        if (!Prefs.HasKey(Is_Recipe_TutorialCompleted_Once))
        {
            Prefs.SetInt(Is_Recipe_TutorialCompleted_Once, No);
            Prefs.SetInt(Is_UI_TutorialCompleted_Once, No);
            Prefs.SetInt("Tutorial_Stars", 0);
        }
    }

    public void Tutorial_Based_On_Index(float index) { }

    public void Tutorial_Based_On_Counter()
    {
        ReadOnly_Index_Counter = Index_Counter;
    }

    /// <summary>Ends the tutorial: both tutorial flags are set and its screen objects hidden.</summary>
    public void Skip_Tutorial()
    {
        Prefs.SetInt(Is_UI_TutorialCompleted_Once, Yes);
        Prefs.SetInt(Is_Recipe_TutorialCompleted_Once, Yes);
        foreach (var go in new[] { Help_Look_Around, JoyStick_Help, Look_Around_Hand, Help_Look_Around_Recipe, JoyStick_Help_Parent, Tutorial_Hand, Skip_Tutorial_Button })
            if (go != null) go.SetActive(false);
    }
}
