using System.Globalization;

namespace Kitchen;

/// <summary>
/// The kitchen's screen layer: shows one panel at a time, switches the action buttons the look check asks
/// for, runs the pause, level-complete and level-fail menus and starts the level's story.
/// </summary>
public class UI_Handler : Behaviour
{
    public const string GameplaySceneName = "Gameplay_2";
    public const string HomeSceneName = "Home";

    /// <summary>The Restart / Home button of the pause menu has been pressed once.</summary>
    public bool interactableCheckerRestart, interactableCheckerHome;
    /// <summary>The game controller; it sets this at start.</summary>
    public GameManager _GameManager;
    [Required] public Objective_FewSec _Objective_FewSec;
    [Required] public Timer_Scripts _Timer_Scripts;
    public GameObject internet_ConnectionPanel, Internet_Panel;
    /// <summary>The recipe's detail card opened from the LED screen.</summary>
    public GameObject RecipeDetail_Panel;
    /// <summary>The panel showing, and the one to return to after the pause.</summary>
    public UI_Enum Set_UI = UI_Enum.None, UIStateBeforePause = UI_Enum.FPS;
    /// <summary>Panels indexed by <see cref="UI_Enum"/> value.</summary>
    public List<UI_Data_Class> UI_Panels = new();
    /// <summary>Container of the action buttons; visible only with the gameplay panel.</summary>
    public GameObject Intraction_Panel;
    public GameObject JoyStick, DragField;
    [Required] public GameObject Open_Button, Close_Button, Pick_Button, Throw_Button;
    public GameObject Door_Unlock_Bar_Parent;
    public Image Door_Unlock_Bar;
    public GameObject Hold_to_Unlock_Button;
    public GameObject Drag_Button, UnDrag_Button, Garbage_clean_Button, Hit_Button, Crouch_Button;
    public GameObject Next_Dialog_Button;
    /// <summary>The pause button, and the pause panel whose children 0, 1, 2 are Home, Restart and Resume.</summary>
    public GameObject Pause_Button, Pause_Panel;
    /// <summary>
    /// What the pause menu brings with it (its panel, the house advert beside it, the settings it opens), kept
    /// together so the whole menu is raised over every other panel when the game pauses.
    /// </summary>
    public GameObject Pause_Layer;
    public GameObject BuyItemPanel, BuyAllitems_OkButton;
    public GameObject MainRewardedPanel;
    public Image RewardeImage;
    public GameObject Stairs_Indicator, UpStairs_Image, DownStairs_Image, MiniMap_Canvas, MiniMap_Complete;
    public Text Stairs_Instructions;
    public Text Objective_Info_Text;
    /// <summary>The line the typing effect writes; its object carries the typing sound's audio source.</summary>
    public Text Dialog_Text;
    public GameObject Instruction, Joy_Stick_Knob, Communication_Image_Sprite, Player_Image_Sprite, Player_Dialog_image, Other_Dialog_image, FadingPanel;
    /// <summary>The screen-centre crosshair.</summary>
    public GameObject CrossHair;
    public Image Xray_delay_Fill_Image;
    public Text Xray_Discription, Xray_Progress;
    public GameObject RateUsDialog_Panel;
    public GameObject FPS_Control_Panel, Interation_Panel;
    public List<LevelVise_ObjectiveText> All_Objective_Texts = new();
    public Text Prompt_Text;
    /// <summary>Prompt hidden when an item is picked.</summary>
    public GameObject Pick_up_prompt_text;
    public bool Is_Holding_Unlock_Button, Is_Typing_Finished;
    /// <summary>The next Open press also advances the tutorial.</summary>
    public bool OneTime = true;
    public bool Onetime = true;
    /// <summary>The house advert shown in the pause menu, if the scene has one.</summary>
    public GameObject HouseAd_Object;
    /// <summary>The store page the rate-us button opens.</summary>
    public string Store_Url = "https://play.example.com/store/apps/details?id=com.chefskitchen.game";
    /// <summary>Seconds between two letters of the typing effect.</summary>
    public float Typing_Interval = 0.005f;

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    Routine _xray, _prompt, _typing;

    protected internal override void OnEnable()
    {
        Time.timeScale = 1f;
        UI_Update(UI_Enum.None);
    }

    // ------------------------------------------------------------------ panels

    /// <summary>Shows the panel of <paramref name="Set_This_UI"/> and only that one; the action buttons only with the gameplay panel.</summary>
    public void UI_Update(UI_Enum Set_This_UI)
    {
        Set_UI = Set_This_UI;
        if (Intraction_Panel != null) Intraction_Panel.SetActive(Set_This_UI == UI_Enum.FPS);
        for (int i = 0; i < UI_Panels.Count; i++)
        {
            var p = UI_Panels[i]?.Mian_UI_Panel;
            if (p != null) p.SetActive(i == (int)Set_This_UI);
        }
    }

    /// <summary>Shows entry <paramref name="index"/> of the panel list only, leaving the action buttons and <see cref="Set_UI"/> alone.</summary>
    public void UI_Update(int index)
    {
        for (int i = 0; i < UI_Panels.Count; i++)
        {
            var p = UI_Panels[i]?.Mian_UI_Panel;
            if (p != null) p.SetActive(i == index);
        }
    }

    // ------------------------------------------------------------------ level start

    /// <summary>End of the opening sequence: the first owner dialog, or the next order.</summary>
    public void Update_UI_To_Defulat()
    {
        var refs = ReferenceManager.instance;
        // The gameplay panel first: a conversation that opens now shows its own panel over it.
        UI_Update(UI_Enum.FPS);
        if (Prefs.GetInt(PrefKeys.Dialog_01_DisplayPref) != 0 || Practice.Active)
        {
            BG_Music_Manager.instance?.Update_Music(BG_All_Audio_Clips.GameplayAmbiantSound);
            var orders = refs?._OrderSystem_Manager;
            // A day closed last time whose conversation (and bill) the game ended before: it comes first.
            var days = refs?._DayBasedSystemManager;
            if (days != null && days.Resume_Owed_Day_End(orders != null ? orders.SendOrder : null)) return;
            orders?.SendOrder();
        }
        else
        {
            var dialogs = refs?._DialogSystem;
            var orders = refs?._OrderSystem_Manager;
            if (dialogs != null && dialogs.AllDialogBetweenChef_Owner.Count > 0 && dialogs.AllDialogBetweenChef_Owner[0] != null)
            {
                var first = dialogs.AllDialogBetweenChef_Owner[0];
                if (orders != null) first.OnDialogueComplete_Event.AddListener(orders.SendOrder);
                dialogs.ThisDialog = first;
                dialogs.Start_Dialog();
            }
            else
            {
                // No conversation to hold the order back: the order comes at once.
                orders?.SendOrder();
            }
            Tutorial_Refrences.Instance?.Tutorial_Based_On_Index(-1);
        }
    }

    // ------------------------------------------------------------------ action buttons

    public void Open_Button_Activate()
    {
        var gm = Game;
        bool show = gm != null && gm.Current_Hit_Item != null && (gm.Current_Hit_Item.CompareTag("Interact_Able") || gm._Custom_Animator != null);
        SetShown(Open_Button, show);
    }

    public void Pick_Button_Activate(bool Is_True)
    {
        SetShown(Open_Button, false);
        SetShown(Close_Button, false);
        SetShown(Pick_Button, Is_True);
    }

    public void Throw_Button_Activater(bool Is_true) => SetShown(Throw_Button, Is_true);

    /// <summary>
    /// Hides every action button but <paramref name="live"/> (which is left as it is). The buttons share one
    /// place and one key, so a button left on from an earlier target would cover the one for this target.
    /// </summary>
    public void Only_Action_Button(GameObject live)
    {
        if (Pick_Button != live) SetShown(Pick_Button, false);
        if (Throw_Button != live) SetShown(Throw_Button, false);
        if (Open_Button != live) SetShown(Open_Button, false);
        if (Close_Button != live) SetShown(Close_Button, false);
        if (Garbage_clean_Button != live) SetShown(Garbage_clean_Button, false);
    }

    /// <summary>The action button shown now (at most one), or null.</summary>
    public GameObject Live_Action_Button
    {
        get
        {
            if (Pick_Button != null && Pick_Button.activeInHierarchy) return Pick_Button;
            if (Throw_Button != null && Throw_Button.activeInHierarchy) return Throw_Button;
            if (Open_Button != null && Open_Button.activeInHierarchy) return Open_Button;
            if (Close_Button != null && Close_Button.activeInHierarchy) return Close_Button;
            return null;
        }
    }
    public void GarbageClean_Buttom_Activate(bool Activate) => SetShown(Garbage_clean_Button, Activate);

    public void Open_Button_Pressed()
    {
        var gm = Game;
        gm?.Unlocking_Door(Open_Button);
        if (OneTime)
        {
            OneTime = false;
            var tut = Tutorial_Refrences.Instance;
            if (tut != null)
            {
                Move_Onto(tut.Tutorial_Hand, tut.RecipeRead_OkButton);
                tut.Tutorial_Based_On_Index(1);
            }
        }
        SetShown(Open_Button, false);
    }

    public void Close_Button_Pressed()
    {
        var gm = Game;
        if (gm != null && gm._Custom_Animator != null) gm._Custom_Animator.Close_Anim();
        SetShown(Close_Button, false);
    }

    public void Pick_Button_Pressed()
    {
        var gm = Game;
        gm?.Pick_Object();
        Play_Button_Sound(true);
    }

    public void Throw_Button_Pressed()
    {
        var gm = Game;
        gm?.Drop_Item();
        Play_Button_Sound(true);
    }

    public void Drag_button_Activate() => SetShown(Drag_Button, true);
    public void Drag_In_Pressed() { SetShown(Drag_Button, false); SetShown(UnDrag_Button, true); }
    public void UnDrag_Button_Pressed() => SetShown(UnDrag_Button, false);

    public void Hold_Button_Released()
    {
        Is_Holding_Unlock_Button = false;
        if (Door_Unlock_Bar != null) Door_Unlock_Bar.fillAmount = 0f;
    }

    public void Unlock_Button_Activate() { }
    public void Hit_Buttom_Activate() { }
    public void Hold_button_Pressed() { }
    public void Clean_ButtonPressed() { }
    public void Next_Instruction_Pressed() { }
    public void UI_Surgery_Update() { }
    public void Internet_Connection_TryAgain() { }

    /// <summary>The click sound (true) or the warning sound (false), once.</summary>
    public void Play_Button_Sound(bool Check)
    {
        Item_Sound_Behaviour.Instance?.Play_Sound(Check ? All_Intrection_Sounds.click : All_Intrection_Sounds.Warning, false, true);
    }

    /// <summary>
    /// Puts <paramref name="x"/> over <paramref name="onto"/>. A UI rect is laid out from its anchored
    /// position, so it moves by its canvas point; a scene object by its world position.
    /// </summary>
    static void Move_Onto(GameObject x, GameObject onto)
    {
        if (x == null || onto == null) return;
        var rect = x.GetComponent<UIRect>();
        var target = onto.GetComponent<UIRect>();
        if (rect != null && target != null) rect.SetCanvasPosition(target.CanvasPivotPosition);
        else x.transform.position = onto.transform.position;
    }

    /// <summary>The game controller: the one set at start, else the scene's.</summary>
    GameManager Game => _GameManager != null ? _GameManager : GameManager.Instance;

    static void SetShown(GameObject x, bool on) { if (x != null) x.SetActive(on); }

    // ------------------------------------------------------------------ information and recipe card

    public void Info_Gameplay()
    {
        Play_Button_Sound(true);
        if (_Objective_FewSec == null) return;
        UI.Pressed_Button = _Objective_FewSec._Button;
        _Objective_FewSec.Show_Objective(_Objective_FewSec.lastObj_text);
    }

    public void Exit_Info_Gameplay()
    {
        Time.timeScale = 1f;
        UI_Update(UI_Enum.FPS);
    }

    public void StartRecipe_Now()
    {
        var tut = Tutorial_Refrences.Instance;
        if (tut != null && tut.Tutorial_Hand != null) tut.Tutorial_Hand.SetActive(false);
        SetShown(RecipeDetail_Panel, false);
    }

    /// <summary>The information text of the current level.</summary>
    public void Show_Level_Objective_Info()
    {
        if (Objective_Info_Text == null) return;
        int c = StaticVariables.MainCase_ID, l = StaticVariables.Level_ID;
        if (c < 0 || c >= All_Objective_Texts.Count || All_Objective_Texts[c] == null) return;
        var list = All_Objective_Texts[c].Objective;
        if (l < 0 || l >= list.Count) return;
        Objective_Info_Text.text = list[l];
    }

    // ------------------------------------------------------------------ pause

    Button PauseChild(int i)
    {
        if (Pause_Panel == null || Pause_Panel.transform.childCount <= i) return null;
        return Pause_Panel.transform.GetChild(i).GetComponent<Button>();
    }

    public void Pause_Gameplay()
    {
        // A second pause while paused would store the pause panel as the one to return to.
        if (Set_UI == UI_Enum.Pause) return;
        var resume = PauseChild(2);
        if (resume != null) resume.interactable = true;
        AudioListener.pause = !AudioListener.pause;
        Play_Button_Sound(true);
        UIStateBeforePause = Set_UI;
        // Free play shows no adverts, the house's own included.
        if (!Practice.Active)
        {
            SetShown(HouseAd_Object, true);
            HouseAdServerData.Existing?.ShowHouseAd();
        }
        Time.timeScale = 0f;
        UI_Update(UI_Enum.Pause);
        Raise_Pause_Menu();
    }

    /// <summary>
    /// The pause menu is drawn over whatever was up when the game paused (the shop, the gift box, the recipe
    /// card, the results), so its buttons are the ones the pointer and the keys reach.
    /// </summary>
    void Raise_Pause_Menu()
    {
        var top = Pause_Layer != null ? Pause_Layer.transform : Pause_Panel != null ? Pause_Panel.transform : null;
        var parent = top != null ? top.parent : null;
        if (parent == null) return;
        if (top.GetSiblingIndex() != parent.childCount - 1) top.SetAsLastSibling();
    }

    protected internal override void LateUpdate()
    {
        // A panel that put itself on top while paused does not hide the menu.
        if (Set_UI == UI_Enum.Pause) Raise_Pause_Menu();
    }

    public void Pause_Menu_Resume()
    {
        HouseAdServerData.Existing?.DisableAd(false);
        SetShown(HouseAd_Object, false);
        AudioListener.pause = false;
        Play_Button_Sound(true);
        Time.timeScale = 1f;
        var resume = PauseChild(2);
        if (resume != null) resume.interactable = false;
        UI_Update(UIStateBeforePause);
    }

    public void Pause_Menu_Restart()
    {
        HouseAdServerData.Existing?.DisableAd(false);
        SetShown(HouseAd_Object, false);
        AudioListener.pause = false;
        Play_Button_Sound(true);
        Time.timeScale = 1f;
        if (interactableCheckerRestart)
        {
            var b = PauseChild(1);
            if (b != null) b.interactable = false;
        }
        interactableCheckerRestart = true;
        Load(GameplaySceneName);
    }

    public void Pause_Menu_Home()
    {
        AudioListener.pause = false;
        Play_Button_Sound(true);
        HouseAdServerData.Existing?.DisableAd(false);
        SetShown(HouseAd_Object, false);
        Time.timeScale = 1f;
        if (interactableCheckerHome)
        {
            var b = PauseChild(0);
            if (b != null) b.interactable = false;
        }
        interactableCheckerHome = true;
        Invoke(() => Load(HomeSceneName), 1f);
    }

    // ------------------------------------------------------------------ level complete and level fail

    public void Lev_Comp_Menu_Home() { Play_Button_Sound(true); Time.timeScale = 1f; Load(HomeSceneName); }
    public void Lev_Comp_Menu_Next() { Play_Button_Sound(true); Time.timeScale = 1f; Load(GameplaySceneName); }
    public void Lev_Fail_Menu_Home() { Play_Button_Sound(true); Time.timeScale = 1f; Load(HomeSceneName); }
    public void Lev_Fail_Menu_Restart() { Play_Button_Sound(true); Time.timeScale = 1f; Load(GameplaySceneName); }

    /// <summary>
    /// Loads a scene by name. The home scene is not in the game yet: going home then reloads the kitchen,
    /// so the player is never left on a dead button.
    /// </summary>
    public static void Load(string sceneName)
    {
        if (!SceneManager.IsRegistered(sceneName))
        {
            Debug.LogWarning($"UI_Handler: no scene \"{sceneName}\"; loading \"{GameplaySceneName}\" instead");
            sceneName = GameplaySceneName;
        }
        SceneManager.LoadScene(sceneName);
    }

    // ------------------------------------------------------------------ rate us

    public void RateUS_RateUsNow()
    {
        Application.OpenURL(Store_Url);
        SetShown(RateUsDialog_Panel, false);
        Prefs.SetInt(PrefKeys.DontShowMeAgain, 1);
    }

    public void RateUS_NewAskMeAgain()
    {
        Prefs.SetInt(PrefKeys.DontShowMeAgain, 1);
        SetShown(RateUsDialog_Panel, false);
    }

    // ------------------------------------------------------------------ auxiliary panels

    /// <summary>A 5-second progress bar with a description; back to the gameplay panel when it is full.</summary>
    public void XRay_Delay_Activater(string WorkInstruction)
    {
        if (Xray_Discription != null) Xray_Discription.text = WorkInstruction;
        if (Xray_delay_Fill_Image != null) Xray_delay_Fill_Image.fillAmount = 0f;
        UI_Update(UI_Enum.XRay_Delay_Panel);
        if (_xray != null) StopCoroutine(_xray);
        _xray = StartCoroutine(XRay());
    }

    IEnumerator<object> XRay()
    {
        float fill = 0f;
        while (true)
        {
            fill = MathF.Min(1f, fill + Time.deltaTime / 5f);
            if (Xray_delay_Fill_Image != null) Xray_delay_Fill_Image.fillAmount = fill;
            if (Xray_Progress != null) Xray_Progress.text = Progress_Text(fill);
            if (fill >= 1f) break;
            yield return null;
        }
        UI_Update(UI_Enum.None);
        yield return new WaitForSeconds(0.5f);
        UI_Update(UI_Enum.FPS);
        _xray = null;
    }

    /// <summary>"Progress : " and the fill in percent with one decimal (halves to even), as in "Progress : 37.5 %".</summary>
    public static string Progress_Text(float fill)
    {
        double pct = Math.Round(fill * 1000.0, MidpointRounding.ToEven) / 10.0;
        return "Progress : " + pct.ToString("R", Inv) + " %";
    }

    public void Stairs_Indicator_Enabler(bool _Enable, string _text, bool Is_Up)
    {
        if (_Enable)
        {
            SetShown(UpStairs_Image, Is_Up);
            SetShown(DownStairs_Image, !Is_Up);
            SetShown(Stairs_Indicator, true);
            SetShown(MiniMap_Canvas, false);
        }
        else
        {
            SetShown(Stairs_Indicator, false);
            SetShown(MiniMap_Canvas, true);
        }
        if (Stairs_Instructions != null) Stairs_Instructions.text = _text;
    }

    public void Show_Prompt_text(string reason)
    {
        if (Prompt_Text == null || Prompt_Text.gameObject.activeSelf) return;
        Prompt_Text.text = reason;
        Prompt_Text.gameObject.SetActive(true);
        _prompt = StartCoroutine(HidePrompt());
    }

    IEnumerator<object> HidePrompt()
    {
        yield return new WaitForSeconds(3f);
        if (Prompt_Text != null) Prompt_Text.gameObject.SetActive(false);
        _prompt = null;
    }

    /// <summary>Types a line letter by letter, then shows the Next button unless <paramref name="skipNext"/>.</summary>
    public void TypeTextReal(string dialouge, float DialogDelay, bool skipNext)
    {
        if (_typing != null) StopCoroutine(_typing);
        _typing = StartCoroutine(Typing(dialouge ?? "", DialogDelay, skipNext));
    }

    IEnumerator<object> Typing(string line, float delay, bool skipNext)
    {
        Is_Typing_Finished = false;
        var voice = Dialog_Text != null ? Dialog_Text.GetComponent<AudioSource>() : null;
        if (Dialog_Text != null) Dialog_Text.text = "";
        voice?.Play();
        SetShown(Next_Dialog_Button, false);
        for (int i = 0; i < line.Length; i++)
        {
            if (Dialog_Text != null) Dialog_Text.text += line[i];
            yield return new WaitForSeconds(Typing_Interval);
        }
        voice?.Stop();
        Is_Typing_Finished = true;
        yield return new WaitForSeconds(delay);
        if (skipNext) Next_Instruction_Pressed();
        else SetShown(Next_Dialog_Button, true);
        _typing = null;
    }
}
