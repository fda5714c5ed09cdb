/*
 * Tests the UI_Handler on a HUD built in code, without the full kitchen. Build makes the canvas,
 * one panel for each UI_Enum name and the pause buttons, and Load resets the static state, loads
 * that scene and runs a frame. Tests then call the handler or click a button and use Shown to see
 * which panel is active. Some register minimal scenes under the kitchen's and home's names, so
 * Dispose registers the usual ones again.
 */
namespace Kitchen.Tests.Game.ui;

/// <summary>The gameplay HUD on a small canvas: panels, pause menu, level menus.</summary>
public class HudTests : EngineTest
{
    UI_Handler _ui;
    /// <summary>
    /// Indexed by UI_Enum value, which holds as long as the enum counts up from 0 without gaps,
    /// because Enum.GetNames lists names in value order.
    /// </summary>
    readonly List<GameObject> _panels = new();
    Button _resume, _restart, _home;

    void Build(Scene s)
    {
        var canvas = SceneKit.Canvas("HUD");
        _ui = canvas.gameObject.AddComponent<UI_Handler>();
        var banner = SceneKit.Panel("Banner", canvas.transform, Vector2.zero, Vector2.zero, new Vector2(10, 10), Color.black);
        _ui._Objective_FewSec = banner.gameObject.AddComponent<Objective_FewSec>();
        var timer = SceneKit.Panel("Timer", canvas.transform, Vector2.zero, Vector2.zero, new Vector2(10, 10), Color.black);
        _ui._Timer_Scripts = timer.gameObject.AddComponent<Timer_Scripts>();
        // The four action buttons are its children, so switching this one object hides or shows
        // them together.
        _ui.Intraction_Panel = SceneKit.Empty("Actions", canvas.transform);
        _ui.Open_Button = SceneKit.Button("Open", _ui.Intraction_Panel.transform, "USE", Vector2.one, Vector2.zero, new Vector2(100, 50), Color.white).gameObject;
        _ui.Close_Button = SceneKit.Button("Close", _ui.Intraction_Panel.transform, "CLOSE", Vector2.one, Vector2.zero, new Vector2(100, 50), Color.white).gameObject;
        _ui.Pick_Button = SceneKit.Button("Pick", _ui.Intraction_Panel.transform, "PICK", Vector2.one, Vector2.zero, new Vector2(100, 50), Color.white).gameObject;
        _ui.Throw_Button = SceneKit.Button("Throw", _ui.Intraction_Panel.transform, "PLACE", Vector2.one, Vector2.zero, new Vector2(100, 50), Color.white).gameObject;
        foreach (var name in Enum.GetNames<UI_Enum>())
        {
            var p = SceneKit.Screen(name, canvas.transform, Color.black);
            _panels.Add(p.gameObject);
            // None is registered without a panel, but its object stays in _panels so that the
            // later indexes still match the enum.
            _ui.UI_Panels.Add(new UI_Data_Class(name, name == "None" ? null : p.gameObject));
        }
        var pause = _panels[(int)UI_Enum.Pause].transform;
        _home = SceneKit.Button("Home", pause, "HOME", new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(200, 60), Color.white);
        _restart = SceneKit.Button("Restart", pause, "RESTART", new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(200, 60), Color.white);
        _resume = SceneKit.Button("Resume", pause, "RESUME", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(200, 60), Color.white);
        _ui.Pause_Panel = pause.gameObject;
        // Bound by method name as a string, so renaming one of these handler methods has to be
        // repeated here by hand.
        _home.onClick.Bind(_ui, "Pause_Menu_Home");
        _restart.onClick.Bind(_ui, "Pause_Menu_Restart");
        _resume.onClick.Bind(_ui, "Pause_Menu_Resume");
    }

    void Load()
    {
        // Static state outlives a scene, so it is cleared before the handler is built.
        StaticVariables.ResetProcessState();
        Load("Hud_Fixture", Build);
        Host.Frame();
        // The handler was given null for None and cannot hide this object itself; left active, it
        // could be taken by Shown for an open panel.
        _panels[(int)UI_Enum.None].SetActive(false);
    }

    /// <summary>
    /// Gives the first active panel, or -1 for none. It cannot notice a second one, which is why
    /// the one-panel test lists the active indexes instead.
    /// </summary>
    int Shown() => _panels.FindIndex(p => p.activeSelf);

    public override void Dispose()
    {
        GameScenes.RegisterAll();   // the menu tests stand in for the kitchen; put the real one back
        base.Dispose();
    }

    [Fact]
    public void The_first_Open_press_moves_the_tutorial_hand_onto_the_recipe_cards_OK_button_once()
    {
        Load();
        var canvas = _ui.transform;
        var tutorial = new GameObject("Tutorial").AddComponent<Tutorial_Refrences>();
        var hand = SceneKit.Panel("Hand", canvas, Vector2.zero, new Vector2(40, 600), new Vector2(60, 60), Color.white);
        var ok = SceneKit.Button("OK", canvas, "OK", new Vector2(0.5f, 0.5f), new Vector2(120, -80), new Vector2(160, 60), Color.white);
        tutorial.Tutorial_Hand = hand.gameObject;
        tutorial.RecipeRead_OkButton = ok.gameObject;
        // The handler is not handed the tutorial anywhere in this test, so Instance has to lead to
        // this one.
        Assert.Same(tutorial, Tutorial_Refrences.Instance);

        _ui.Open_Button_Pressed();
        Assert.False(_ui.OneTime);
        // Compared in canvas space because the two have different anchors: equal anchored
        // positions would not put the hand on the button.
        Assert.Equal(ok.GetComponent<UIRect>().CanvasPivotPosition, hand.rect.CanvasPivotPosition);

        // Later presses leave the hand where it is.
        hand.rect.anchoredPosition = new Vector2(40, 600);
        var before = hand.rect.CanvasPivotPosition;
        // The hand was just moved away again, so a second jump to the button would show as a
        // changed position.
        _ui.Open_Button_Pressed();
        Assert.Equal(before, hand.rect.CanvasPivotPosition);
    }

    [Fact]
    public void One_panel_shows_at_a_time_and_the_action_buttons_only_with_the_gameplay_panel()
    {
        Load();
        Assert.Equal(-1, Shown());                          // the HUD starts with no panel
        _ui.UI_Update(UI_Enum.Pause);
        Assert.Equal(new[] { 1 }, Enumerable.Range(0, _panels.Count).Where(i => _panels[i].activeSelf));
        Assert.False(_ui.Intraction_Panel.activeSelf);
        _ui.UI_Update(UI_Enum.FPS);
        Assert.Equal(new[] { 0 }, Enumerable.Range(0, _panels.Count).Where(i => _panels[i].activeSelf));
        Assert.True(_ui.Intraction_Panel.activeSelf);
        _ui.UI_Update(7);                                  // the second form leaves the rest alone
        Assert.Equal(7, Shown());
        // The number form switches the panel only: panel 7 is up while Set_UI still says FPS, so
        // the two can differ.
        Assert.Equal(UI_Enum.FPS, _ui.Set_UI);
        Assert.True(_ui.Intraction_Panel.activeSelf);
    }

    [Fact]
    public void Pausing_on_the_level_complete_screen_and_resuming_returns_to_it()
    {
        Load();
        _ui.UI_Update(UI_Enum.Level_Complete);
        _ui.Pause_Gameplay();
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal((int)UI_Enum.Pause, Shown());
        Assert.True(_resume.interactable);
        // The click runs Pause_Menu_Resume through the binding, which must restart time, bring
        // back the panel from before the pause and switch the button off.
        Assert.True(Host.Click(_resume));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal((int)UI_Enum.Level_Complete, Shown());
        Assert.False(_resume.interactable);
    }

    [Fact]
    public void Pausing_twice_does_not_lock_the_player_in_the_pause_menu()
    {
        // A second pause (Esc pressed again) used to store the pause menu itself as the panel to go back to,
        // so Resume showed the pause menu again with its Resume button switched off.
        Load();
        _ui.UI_Update(UI_Enum.FPS);
        _ui.Pause_Gameplay();
        _ui.Pause_Gameplay();
        Assert.True(Host.Click(_resume));
        Assert.Equal((int)UI_Enum.FPS, Shown());
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void The_menus_load_the_kitchen_or_home_and_a_scene_that_is_not_there_reloads_the_kitchen()
    {
        Load();
        int kitchen = 0, home = 0;
        // Each scene counts its loads. The counts add up over the test, so (1, 1) after the second
        // call means home was loaded and the kitchen was not loaded again.
        SceneManager.Register(Gameplay_2.Name, _ => { kitchen++; new GameObject("Kitchen"); });
        SceneManager.Register(UI_Handler.HomeSceneName, _ => { home++; new GameObject("Home"); });
        _ui.Lev_Comp_Menu_Next();
        Assert.Equal((1, 0), (kitchen, home));
        _ui.Lev_Fail_Menu_Home();
        Assert.Equal((1, 1), (kitchen, home));
        // The home scene is not part of every build; going to a scene that is missing reloads the kitchen.
        UI_Handler.Load("No_Such_Scene");
        Assert.Equal((2, 1), (kitchen, home));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("No_Such_Scene"));
    }

    [Fact]
    public void A_second_restart_press_while_loading_makes_the_button_unpressable()
    {
        Load();
        SceneManager.Register(Gameplay_2.Name, _ => new GameObject("Kitchen"));
        // Both presses come from a hook inside a single frame, so the second arrives while the
        // first is still loading. The finally takes the hook off even when an assertion throws, or
        // it would run in later frames too.
        Runtime.EarlyFrameHooks += Press;
        try { Host.Frame(); } finally { Runtime.EarlyFrameHooks -= Press; }
        void Press() { _ui.Pause_Menu_Restart(); Assert.True(_restart.interactable); _ui.Pause_Menu_Restart(); Assert.False(_restart.interactable); }
    }

    /// <summary>
    /// The fill times 100, with a decimal only where there is one: 0.375 gives 37.5 and 0.5 gives
    /// plain 50.
    /// </summary>
    [Theory]
    [InlineData(0f, "Progress : 0 %")]
    [InlineData(0.375f, "Progress : 37.5 %")]
    [InlineData(0.5f, "Progress : 50 %")]
    [InlineData(1f, "Progress : 100 %")]
    public void The_progress_text(float fill, string text) => Assert.Equal(text, UI_Handler.Progress_Text(fill));

    [Fact]
    public void The_progress_bar_fills_in_five_seconds_then_the_gameplay_panel_returns()
    {
        Load();
        // Build leaves out the fill image and the progress text, so they are attached before the
        // bar is started.
        _ui.Xray_delay_Fill_Image = SceneKit.Panel("Fill", _ui.transform, Vector2.zero, Vector2.zero, new Vector2(10, 10), Color.white);
        _ui.Xray_Progress = SceneKit.Text("Progress", _ui.transform, "", Vector2.zero, Vector2.zero, new Vector2(10, 10), 20, Color.white);
        _ui.XRay_Delay_Activater("Checking");
        Assert.Equal((int)UI_Enum.XRay_Delay_Panel, Shown());
        Host.RunSeconds(4.5f);
        // 4.5 of 5 seconds is a fill of 0.9; the range allows 0.05 either way for frame steps.
        Assert.InRange(_ui.Xray_delay_Fill_Image.fillAmount, 0.85f, 0.95f);
        Host.RunSeconds(0.6f);
        Assert.Equal(1f, _ui.Xray_delay_Fill_Image.fillAmount);
        Assert.Equal("Progress : 100 %", _ui.Xray_Progress.text);
        // The bar is full at 5.1 s in all, and the panel is only checked at 5.8 s, which leaves
        // room for the full bar to stay up a moment.
        Host.RunSeconds(0.7f);
        Assert.Equal((int)UI_Enum.FPS, Shown());
    }
}
