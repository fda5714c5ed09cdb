/*
 * Drives the real home scene through a headless host: stored defaults, the door board, the sound
 * setting, store links, the loading bar and the way into the kitchen. Real_Home prepares a clean
 * process state, loads the scene and returns its menu; the tests then press buttons by object
 * name, step frames and look at the menu, Prefs and the music. Preferences have to be set before
 * the load, because the scene reads them while it starts. Restart keeps the data folder but drops
 * the running state, so a menu obtained before it must be fetched again with Load.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.Game.scenes;

/// <summary>Loads the real home scene and finds its parts.</summary>
static class Real_Home
{
    /// <summary>
    /// Registers the scenes and clears the static game state before loading, then runs two frames
    /// so that the menu has started when it is returned. Stored preferences are not cleared here,
    /// which lets a test set them first. With seenIntro the video counts as already watched and a
    /// tap goes straight to loading.
    /// </summary>
    public static UI_Handler_MainMenu Load(HeadlessHost host, bool seenIntro = false)
    {
        GameScenes.RegisterAll();
        StaticVariables.ResetProcessState();
        Services.Http = new FakeHttpFetcher();
        if (seenIntro) Prefs.SetInt(PrefKeys.Tutorial_Video, 1);
        SceneManager.LoadScene(Home.Name);
        host.Run(2);
        return EngineObject.FindObjectOfType<UI_Handler_MainMenu>();
    }

    /// <summary>
    /// Several objects can share a name, so those that are inactive or carry no Button are passed
    /// over. First throws when nothing is left, so a missing or hidden button fails the test right
    /// here.
    /// </summary>
    public static Button Button(string name) =>
        SceneManager.AllObjects().Where(g => g.name == name && g.activeInHierarchy).Select(g => g.GetComponent<Button>()).First(b => b != null);

    /// <summary>
    /// An object counts as shown only when it and its parents are active, so a panel under a
    /// switched-off parent gives false.
    /// </summary>
    public static bool Shown(string name) => SceneManager.AllObjects().Any(g => g.name == name && g.activeInHierarchy);

    /// <summary>Starts the game over in the same data folder, as a restart of the program would.</summary>
    public static void Restart(string dataDir)
    {
        // Saving comes before the reset, so that the values are in the data folder when the next
        // load reads them.
        Prefs.Save();
        Runtime.Reset();
        DataFolder.Configure(dataDir);
    }
}

public class HomeSceneTests : EngineTest
{
    [Fact]
    public void A_first_start_writes_the_shared_defaults_shows_the_home_panel_and_plays_the_menu_music()
    {
        var menu = Real_Home.Load(Host);
        Assert.Equal(UI_MainMenu_Enum.MianMenu, menu.Shown);
        Assert.True(menu.BG.activeInHierarchy);
        foreach (var (key, value) in new[] { ("DaysID_Pref", 1), ("RecipesInADay_Pref", 0), ("DontShowMeAgain", 0), ("SubLevel_Id_String_Pref", 0),
                     ("Level_Id_String_Pref", 0), ("Seen_Video_once", 0), ("Dialog_01_DisplayPref", 0) })
        {
            // The key's presence is checked apart from its value, because a 0 read back would not
            // by itself prove that the default was written.
            Assert.True(Prefs.HasKey(key), key);
            Assert.Equal(value, Prefs.GetInt(key));
        }
        Assert.Equal("Sound_ON", Prefs.GetString("BG_Sound_Pref"));
        Assert.True(menu.Sound_ON_Image.gameObject.activeInHierarchy);
        Assert.False(menu.Sound_OFF_Image.gameObject.activeInHierarchy);
        Assert.Equal(BG_All_Audio_Clips.MainMenu, BG_Music_Manager.Existing.Current_Music_State);
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(false, 0, "TODAY:\nCOFFEE")]                       // a new player's first order is the tutorial's
    [InlineData(true, 0, "TODAY:\nGREEN TEA")]
    [InlineData(true, 2, "TODAY:\nCHEESE\nOMELETTE")]
    [InlineData(true, 13, "TODAY:\nITALIAN\nFLORENTINE SOUP")]
    [InlineData(true, 99, "TODAY:\nGREEN TEA")]                    // a stored level outside the orders plays the first
    public void The_door_board_names_the_dish_of_the_next_order_whole(bool tutorialDone, int level, string text)
    {
        // Both tutorial flags go together: with both at 0 the board ignores the stored level and
        // names the tutorial's coffee.
        Prefs.SetInt(PrefKeys.Tutorial_Actiavtion_Pref, tutorialDone ? 1 : 0);
        Prefs.SetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref, tutorialDone ? 1 : 0);
        Prefs.SetInt(PrefKeys.Level_Id_String_Pref, level);
        Real_Home.Load(Host);
        var board = GameObject.Find("Menu_Board").GetComponent<TextMesh>();
        Assert.Equal(text, board.text);
        // Its longest line is no wider than "GREEN TEA" was at the board's full size.
        int longest = board.text.Split('\n').Max(l => l.Length);
        // The limit is 9 letters at 0.15, or 1.35 units. OMELETTE has 8 letters and fits at full
        // size with 1.2, but FLORENTINE SOUP has 15 and needs a character size of 0.09 or less.
        // The small addend absorbs float rounding.
        Assert.True(longest * board.characterSize <= 9 * 0.15f + 1e-4f, $"{board.text} at {board.characterSize}");
    }

    [Fact]
    public void A_second_visit_marks_the_video_seen_and_keeps_a_stored_level()
    {
        // A stored 2 for the video becomes 1, whereas a first start writes 0. The level must come
        // through untouched, both in the static Level_ID and in Prefs.
        Prefs.SetInt("Level_Id_String_Pref", 5);
        Prefs.SetInt("Seen_Video_once", 2);
        Real_Home.Load(Host);
        Assert.Equal(1, Prefs.GetInt("Seen_Video_once"));
        Assert.Equal(5, StaticVariables.Level_ID);
        Assert.Equal(5, Prefs.GetInt("Level_Id_String_Pref"));
    }

    [Fact]
    public void The_sound_button_switches_the_music_off_and_the_setting_survives_a_restart()
    {
        var menu = Real_Home.Load(Host);
        Assert.True(Host.Click(Real_Home.Button("Sound_Button")));
        Host.Frame();
        Assert.Equal("Sound_OFF", Prefs.GetString("BG_Sound_Pref"));
        Assert.False(BG_Music_Manager.Existing.Source.enabled);
        Assert.True(menu.Sound_OFF_Image.gameObject.activeInHierarchy);
        Assert.False(menu.Sound_ON_Image.gameObject.activeInHierarchy);

        Real_Home.Restart(DataDir);
        // The menu is fetched again because the earlier one belonged to the state that Restart
        // threw away. Only the stored preference can carry the choice across.
        menu = Real_Home.Load(Host);
        Assert.Equal("Sound_OFF", Prefs.GetString("BG_Sound_Pref"));
        Assert.False(BG_Music_Manager.Existing.Source.enabled);
        Assert.True(menu.Sound_OFF_Image.gameObject.activeInHierarchy);
        // And the next press puts it on again.
        Assert.True(Host.Click(Real_Home.Button("Sound_Button")));
        Assert.Equal("Sound_ON", Prefs.GetString("BG_Sound_Pref"));
        Assert.True(BG_Music_Manager.Existing.Source.enabled);
    }

    [Fact]
    public void The_store_links_open_their_pages()
    {
        var menu = Real_Home.Load(Host);
        // The cast relies on the test base having installed a recording opener, so no browser is
        // started and the addresses can be compared in the order of the clicks.
        var links = (RecordingLinkOpener)Services.LinkOpener;
        Host.Click(Real_Home.Button("Rate_Us"));
        Host.Click(Real_Home.Button("More_Games"));
        Assert.Equal(new[] { menu.RateUs_Url, menu.MoreApps_Url }, links.Opened.Select(u => u.ToString()));
    }

    [Theory]
    [InlineData(0f, "Loading : 0 %")]
    [InlineData(0.2f, "Loading : 20 %")]
    [InlineData(0.9f, "Loading : 90 %")]
    [InlineData(0.123f, "Loading : 12.3 %")]
    [InlineData(0.0625f, "Loading : 6.2 %")]   // 62.5 thousandths: the half goes to the even 62
    [InlineData(0.1875f, "Loading : 18.8 %")]  // 187.5 goes to 188
    public void The_loading_text_gives_the_percent_to_a_tenth_without_trailing_zeros(float fill, string text)
    {
        // The fill is taken to whole thousandths, so the text has one decimal at most: 0.123 gives
        // 123 and reads 12.3, while 0.2 gives 200 and reads 20 with no decimal.
        Assert.Equal(text, UI_Handler_MainMenu.Loading_Text(fill));
    }

    [Fact]
    public void The_loading_bar_waits_then_counts_up_starts_the_load_at_20_percent_and_never_passes_90_before_the_kitchen_shows()
    {
        var menu = Real_Home.Load(Host, seenIntro: true);
        // 480 frames are 8 s. The load begins about 2.5 s after the tap and so ends near 10.5 s,
        // but the bar, at 0.2 per second after its 1.5 s wait, reaches 0.9 at about 6 s. It
        // therefore has to hold there for some seconds, which is what the test wants to see.
        SceneManager.BackgroundLoadFrames = 60 * 8;   // a slow machine: the bar would pass 90 % before the kitchen is ready
        AsyncOperation load = null;
        double loadStartedAt = -1;
        Action<AsyncOperation> started = op => { load = op; loadStartedAt = Host.SimSeconds; };
        // The event is static and outlives the scene, so the handler is taken off in the finally
        // block; otherwise a failed assertion would leave it attached for later tests.
        UI_Handler_MainMenu.KitchenLoadStarted += started;
        try
        {
            double tappedAt = Host.SimSeconds;
            Host.Click(Real_Home.Button("Tap_To_Continue"));
            Host.Frame();
            Assert.Equal(UI_MainMenu_Enum.LoadingScreen, menu.Shown);
            Assert.False(Real_Home.Shown("Video_Panel"));
            Assert.Equal("Loading : 0 %", menu.Loading_Progress_text.text);
            Assert.Equal(BG_All_Audio_Clips.Loading, BG_Music_Manager.Existing.Current_Music_State);

            // At 1.4 s the bar is still inside its 1.5 s wait. At 2.0 s it has moved for half a
            // second and stands near 0.1, short of the 0.2 at which the kitchen load starts, so no
            // load has been reported yet.
            Host.RunSeconds(1.4f);
            Assert.Equal(0f, menu.Loading_Bar.fillAmount);
            Host.RunSeconds(0.6f);
            Assert.InRange(menu.Loading_Bar.fillAmount, 0.05f, 0.15f);
            Assert.Null(load);

            float maxFill = 0f;
            var texts = new HashSet<string>();
            Assert.True(Host.RunUntil(() =>
            {
                // This runs once per frame while waiting and samples the bar. The null checks
                // matter at the end, when the scene change takes the menu and its bar away before
                // the condition turns true.
                if (menu != null && menu.Loading_Bar != null) { maxFill = MathF.Max(maxFill, menu.Loading_Bar.fillAmount); texts.Add(menu.Loading_Progress_text.text); }
                return SceneManager.GetActiveScene().name == Gameplay_2.Name;
            }, 60 * 20));
            Assert.NotNull(load);
            Assert.InRange(loadStartedAt - tappedAt, 2.45, 2.6);   // 1.5 s wait, then 0.2 at 0.2 per second
            Assert.Equal(0.9f, maxFill, 4);
            Assert.Contains("Loading : 20 %", texts);
            Assert.Contains("Loading : 90 %", texts);
            // Sampling began with the bar at about 10 percent, so the prefix cannot meet 9 or 9.5
            // percent here. What it catches is anything from 90.1 to 99.9.
            Assert.DoesNotContain(texts, t => t.StartsWith("Loading : 9") && t != "Loading : 90 %");
            Assert.NotNull(ReferenceManager.instance);
        }
        finally { UI_Handler_MainMenu.KitchenLoadStarted -= started; }
    }

    [Fact]
    public void A_second_tap_while_on_the_way_does_not_start_a_second_load()
    {
        var menu = Real_Home.Load(Host, seenIntro: true);
        int loads = 0;
        Action<AsyncOperation> started = _ => loads++;
        UI_Handler_MainMenu.KitchenLoadStarted += started;
        try
        {
            // All three requests come before a single frame has run, so the first must block the
            // others at once. The count is read only after the kitchen is active, when a second
            // load would have been reported too.
            menu.HomePanel_TabToContinue();
            menu.HomePanel_TabToContinue();
            menu.GotoGamePlay();
            Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Gameplay_2.Name, 60 * 10));
            Assert.Equal(1, loads);
        }
        finally { UI_Handler_MainMenu.KitchenLoadStarted -= started; }
    }

    [Fact]
    public void The_tap_plays_the_intro_on_first_visits_and_goes_straight_to_loading_once_the_kitchen_was_seen()
    {
        var menu = Real_Home.Load(Host);
        Host.Click(Real_Home.Button("Tap_To_Continue"));
        Host.Run(5);
        Assert.True(Real_Home.Shown("Video_Panel"));
        Assert.Equal(UI_MainMenu_Enum.None, menu.Shown);
        Assert.True(Camera.Current.name == "Intro_Camera");

        // The second half repeats the same tap after a restart, with the watched flag set before
        // the load. That flag is what sends it to the loading screen in place of the video.
        Real_Home.Restart(DataDir);
        menu = Real_Home.Load(Host, seenIntro: true);
        Host.Click(Real_Home.Button("Tap_To_Continue"));
        Host.Frame();
        Assert.False(Real_Home.Shown("Video_Panel"));
        Assert.Equal(UI_MainMenu_Enum.LoadingScreen, menu.Shown);
    }

    [Fact]
    public void The_tap_clears_the_opened_from_a_notification_flag()
    {
        // The flag is set before the scene loads, and it is the tap that has to bring it back to
        // 0.
        Prefs.SetInt(PrefKeys.OpenedGameThroughNotification, 1);
        var menu = Real_Home.Load(Host, seenIntro: true);
        menu.HomePanel_TabToContinue();
        Assert.Equal(0, Prefs.GetInt(PrefKeys.OpenedGameThroughNotification));
    }

    [Fact]
    public void The_executable_opens_the_home_scene_and_a_named_scene_opens_straight()
    {
        // The program gets a data folder of its own below the test's, and both runs share it. Run
        // returns the exit code, 0 for success, and leaves the scene loaded so that it can be
        // inspected.
        var dir = Path.Combine(DataDir, "run");
        var output = new StringWriter();
        Assert.Equal(0, App.Run(new[] { "--headless", "--frames", "10", "--data-dir", dir }, output, output));
        Assert.Equal(Home.Name, SceneManager.GetActiveScene().name);
        // Both runs happen in one process, so the state of the first is cleared before the second;
        // otherwise its scene could be mistaken for the result of the named one.
        Runtime.Reset();
        Assert.Equal(0, App.Run(new[] { "--headless", "--frames", "10", "--data-dir", dir, "--scene", Gameplay_2.Name }, output, output));
        Assert.Equal(Gameplay_2.Name, SceneManager.GetActiveScene().name);
        Assert.NotNull(ReferenceManager.instance);
    }
}
