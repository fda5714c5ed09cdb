using System.Globalization;

namespace Kitchen;

/// <summary>Which home-scene panel is shown.</summary>
public enum UI_MainMenu_Enum
{
    None = 0,
    MianMenu = 1,
    Recipe_Selction_Menu = 2,
    Recipe_Explaination_Menu = 3,
    LoadingScreen = 4,
    Manager_Dialog_Panel = 5,
}

/// <summary>One home-scene panel and the menu it is.</summary>
public class Menus
{
    public UI_MainMenu_Enum Menu_Type;
    public GameObject Menu_Obj;
    public Menus() { }
    public Menus(UI_MainMenu_Enum type, GameObject obj) { Menu_Type = type; Menu_Obj = obj; }
}

/// <summary>
/// The home scene's controller: one menu panel at a time over the background, the sound setting, the
/// store links, the advert request, and the way into the kitchen (the intro video on first visits, then
/// the loading screen that loads the kitchen in the background).
/// </summary>
public class UI_Handler_MainMenu : Behaviour
{
    public const string SceneName = "Home";
    public const string Sound_ON = "Sound_ON", Sound_OFF = "Sound_OFF";
    /// <summary>Seconds the loading screen waits before the bar moves.</summary>
    public const float Loading_Hold = 1.5f;
    /// <summary>The bar's fill when the kitchen load starts, and where it stops.</summary>
    public const float Load_Start_Fill = 0.2f, Bar_Cap = 0.9f;

    public DataManager _DataManager;
    public UI_MainMenu_Enum Set_UI = UI_MainMenu_Enum.MianMenu;
    public List<Menus> UI_Panels = new();
    public GameObject Internet_Panel;
    public Text Warning;
    public Button Recipe_Selection_Back_Button;
    public GameObject BG;
    public GameObject Dialog_Text_Box;
    public Text Dialog_Text;
    public GameObject Next_Dialog_Button;
    public int Dialog_Counter;
    public List<string> Manager_Dialogs = new();
    public Image Loading_Bar;
    public Text Loading_Progress_text;
    public int Current_Selectd_Recipe_ID;
    public Image Sound_ON_Image, Sound_OFF_Image;
    public GameObject Next_Button_Recipe_Detail, Recipe_Explanination_BackButton;
    public VideoPlayingControl _VideoPlayingControl;
    public GameObject Loading_Menu;
    public Recipe Fresh_recipe, LastSelected_recipe;
    public AsyncOperation asyncLoad;
    public bool Music_State = true;
    public bool One_Time = true;
    /// <summary>Store addresses (settings): the game's page and the publisher's page.</summary>
    public string RateUs_Url = "https://play.example.com/store/apps/details?id=com.chefskitchen.game";
    public string MoreApps_Url = "https://play.example.com/store/apps/dev?id=chefskitchen.games";
    /// <summary>Raised when the kitchen load starts (tests and tools watch it).</summary>
    public static event Action<AsyncOperation> KitchenLoadStarted;

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    Routine _loading;
    bool _begun;

    protected internal override void Awake()
    {
        Time.timeScale = 1f;
        // The home screen is the story's: a practice order chosen here starts afresh from the book.
        Practice.End();
        Screen.sleepTimeout = -1;   // never sleep while the game runs
        Application.targetFrameRate = GameManager.Target_Frame_Rate;
        StaticVariables.Player_Prefs_Ini();
        Game_Settings.Apply();
    }

    protected internal override void Start()
    {
        _begun = true;
        Sound_Button();
        UI_Update(Set_UI);
        BG_Music_Manager.instance?.Update_Music(BG_All_Audio_Clips.MainMenu);
        var ads = Ads_Mediator.Instance;
        if (ads != null) ads.Check_Internet();
        Invoke(nameof(Request_Ads), 5f);
    }

    protected internal override void OnEnable()
    {
        // Coming back to this controller (not its first start) puts the menu music on again.
        if (_begun) BG_Music_Manager.instance?.Update_Music(BG_All_Audio_Clips.MainMenu);
    }

    public void Request_Ads()
    {
        var ads = Ads_Mediator.Instance;
        if (ads != null) ads.Call_AbMob(Enum_Plugins.Request_Interstitial);
    }

    public void Initialize_levels() { }

    // ------------------------------------------------------------------ panels

    public void UI_Update(UI_MainMenu_Enum Set_This_UI)
    {
        if (BG != null) BG.SetActive(Set_This_UI != UI_MainMenu_Enum.Manager_Dialog_Panel);
        foreach (var m in UI_Panels)
            if (m?.Menu_Obj != null) m.Menu_Obj.SetActive(m.Menu_Type == Set_This_UI);
    }

    /// <summary>The menu panel on show (None when none is).</summary>
    public UI_MainMenu_Enum Shown
    {
        get
        {
            foreach (var m in UI_Panels) if (m?.Menu_Obj != null && m.Menu_Obj.activeSelf) return m.Menu_Type;
            return UI_MainMenu_Enum.None;
        }
    }

    // ------------------------------------------------------------------ sound

    /// <summary>Applies the stored sound setting the first time; afterwards switches it and applies it.</summary>
    public void Sound_Button()
    {
        if (One_Time)
        {
            if (!Prefs.HasKey(PrefKeys.BG_Sound_Pref)) Prefs.SetString(PrefKeys.BG_Sound_Pref, Sound_ON);
            Music_State = Prefs.GetString(PrefKeys.BG_Sound_Pref) == Sound_ON;
            One_Time = false;
        }
        Prefs.SetString(PrefKeys.BG_Sound_Pref, Music_State ? Sound_ON : Sound_OFF);
        var music = BG_Music_Manager.instance;
        if (music != null) music.Source.enabled = Music_State;
        if (Sound_ON_Image != null) Sound_ON_Image.gameObject.SetActive(Music_State);
        if (Sound_OFF_Image != null) Sound_OFF_Image.gameObject.SetActive(!Music_State);
        Music_State = !Music_State;
    }

    /// <summary>The sound button as a player presses it (with the tap sound).</summary>
    public void Sound_Button_Pressed()
    {
        Play_Tap();
        Sound_Button();
    }

    // ------------------------------------------------------------------ links

    public void HomePanel_RateUs() { Play_Tap(); Services.Links.Open(RateUs_Url); }
    public void HomePanel_MoreAppps() { Play_Tap(); Services.Links.Open(MoreApps_Url); }
    public void RateUs() => Ads_Mediator.Instance?.RateUs();
    public void MoreApps() => Ads_Mediator.Instance?.MoreApps();

    void Play_Tap() => GetComponent<UI_Sound_Behaviour>()?.Play_Sound(All_UI_Sounds.Tap_Audio);

    // ------------------------------------------------------------------ the way into the kitchen

    public void HomePanel_TabToContinue()
    {
        if (Prefs.GetInt(PrefKeys.OpenedGameThroughNotification) == 1) Prefs.SetInt(PrefKeys.OpenedGameThroughNotification, 0);
        Play_Tap();
        Loading_Panel_Setting();
    }

    public void GotoGamePlay() => Loading_Panel_Setting();

    /// <summary>The way is taken once: a second tap while the video or the loading screen runs does nothing.</summary>
    public bool Is_On_The_Way { get; private set; }

    void Loading_Panel_Setting()
    {
        if (Is_On_The_Way) return;
        Is_On_The_Way = true;
        StaticVariables.Is_Game_Start = true;
        UI_Update(UI_MainMenu_Enum.None);
        if (BG != null) BG.SetActive(false);
        if (Loading_Menu != null) Loading_Menu.SetActive(false);
        var video = _VideoPlayingControl;
        if (Prefs.GetInt(PrefKeys.Tutorial_Video) != 1 && video != null)
        {
            if (video.video_Panel != null) video.video_Panel.SetActive(true);
            video.StartVideo();
        }
        else Start_Loading(this);
    }

    /// <summary>Starts the loading screen as a routine of <paramref name="owner"/> (the video player hands over to it).</summary>
    public void Start_Loading(Behaviour owner)
    {
        if (_loading != null) return;
        Is_On_The_Way = true;
        _loading = (owner != null && owner.isActiveAndEnabled ? owner : this).StartCoroutine(SceneEnabler());
    }

    public IEnumerator<object> SceneEnabler()
    {
        UI_Update(UI_MainMenu_Enum.LoadingScreen);
        float fill = 0f;
        Show_Progress(fill);
        BG_Music_Manager.instance?.Update_Music(BG_All_Audio_Clips.Loading);
        yield return new WaitForSeconds(Loading_Hold);
        while (fill < Load_Start_Fill)
        {
            fill = MathF.Min(Load_Start_Fill, fill + Time.deltaTime / 5f);
            Show_Progress(fill);
            if (fill < Load_Start_Fill) yield return null;
        }
        asyncLoad = SceneManager.LoadSceneAsync(UI_Handler.GameplaySceneName);
        asyncLoad.allowSceneActivation = true;
        KitchenLoadStarted?.Invoke(asyncLoad);
        while (!asyncLoad.isDone)
        {
            if (fill < Bar_Cap)
            {
                fill = MathF.Min(Bar_Cap, fill + Time.deltaTime / 5f);
                Show_Progress(fill);
            }
            yield return null;
        }
    }

    void Show_Progress(float fill)
    {
        if (Loading_Bar != null) Loading_Bar.fillAmount = fill;
        if (Loading_Progress_text != null) Loading_Progress_text.text = Loading_Text(fill);
    }

    /// <summary>"Loading : " and the fill in percent, rounded to a tenth (halves to even), without trailing zeros.</summary>
    public static string Loading_Text(float fill)
    {
        decimal thousandths = (decimal)Math.Round(fill * 1000.0, MidpointRounding.ToEven);
        decimal pct = thousandths / 10m;
        return "Loading : " + pct.ToString("0.############", Inv) + " %";
    }
}

/// <summary>The states of a multi-state home-menu button.</summary>
public enum Button_States { Selected = 0, UnSelected = 1, Locked = 2 }

/// <summary>A home-menu button with one object per state.</summary>
public class Home_Menu_UI
{
    public string Name;
    public Button_States _Button_State;
    public List<GameObject> All_Button_States = new();

    public void Update_Button_State(Button_States state)
    {
        _Button_State = state;
        for (int i = 0; i < All_Button_States.Count; i++) All_Button_States[i]?.SetActive(i == (int)state);
    }

    /// <summary>As <see cref="Update_Button_State"/>, except that a locked button stays locked.</summary>
    public void Update_Button_State2(Button_States state)
    {
        if (_Button_State == Button_States.Locked) return;
        Update_Button_State(state);
    }
}

/// <summary>A recipe card of the home menu's recipe book; a click on it opens the dish's page, where it can be practised.</summary>
public class Recipe_Seletctor : Behaviour
{
    public Recipe _Recipe;
    public UI_Handler_MainMenu _UI_Handler_MainMenu;
    public Recipe_Book _Recipe_Book;

    protected internal override void Start()
    {
        if (_UI_Handler_MainMenu == null) _UI_Handler_MainMenu = FindObjectOfType<UI_Handler_MainMenu>();
    }

    public void OnPointerClick()
    {
        var book = _Recipe_Book != null ? _Recipe_Book : (_Recipe_Book = FindObjectOfType<Recipe_Book>());
        book?.Open_Page(_Recipe);
    }
}
