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

    public static Tutorial_Refrences Instance => Singleton.Access(ref _Instance, ref instantiated, GameManager.Template_Name);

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
        // The guided lessons and their coffee order are not in the game yet: a first-time player would be
        // handed an order no station can cook. Until they are, a new player starts with the first order.
        if (!Lessons_Available && Prefs.GetInt(Is_UI_TutorialCompleted_Once) == No)
        {
            Debug.Log("The guided tutorial is not built yet; a new player starts with the first order");
            Skip_Tutorial();
        }
    }

    /// <summary>Scene setting: whether this scene has the guided lessons. Without them the tutorial is skipped for new players.</summary>
    public bool Lessons_Available = true;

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
