/*
 * Drives scene changes on the engine host and checks the active scene's name and the objects found
 * in it. One test follows a single session from the default scene through the intro video and
 * loading screen to the kitchen's opening dialog, each wait starting from the state the last one
 * reached. The other starts in the kitchen and takes each of three menu exits back home. Both
 * register the scenes and set the fake HTTP fetcher before loading a scene.
 */
using Kitchen.Tests.Game.scenes;

namespace Kitchen.Tests.EndToEnd;

/// <summary>A new player's way from the home screen through the intro and the loading screen into the kitchen.</summary>
public class HomeToKitchenTests : EngineTest
{
    [Fact]
    public void From_a_fresh_data_folder_the_game_starts_at_home_plays_the_intro_loads_the_kitchen_and_the_first_visit_begins()
    {
        GameScenes.RegisterAll();
        Services.Http = new FakeHttpFetcher();
        SceneManager.LoadScene(GameScenes.DefaultScene);
        Host.Run(3);
        Assert.Equal("Home", SceneManager.GetActiveScene().name);

        Assert.True(Host.Click(Real_Home.Button("Tap_To_Continue")));
        var video = EngineObject.FindObjectOfType<VideoPlayingControl>();
        Assert.True(Host.RunUntil(() => video.Video_Skip_Button.activeInHierarchy, 60 * 5), "Skip is offered");
        Assert.True(Host.Click(video.Video_Skip_Button.GetComponent<Button>()));
        var menu = EngineObject.FindObjectOfType<UI_Handler_MainMenu>();
        // Only one frame runs between the Skip click and the check, so the loading screen must be
        // showing by then.
        Host.Frame();
        Assert.Equal(UI_MainMenu_Enum.LoadingScreen, menu.Shown);

        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Gameplay_2.Name, 60 * 10), "the kitchen loads");
        var ui = EngineObject.FindObjectOfType<UI_Handler>();
        Assert.True(Host.RunUntil(() => ui.Set_UI != UI_Enum.None, 60 * 10), "the opening move hands over to the HUD");
        // A first visit: the video was seen once, and the guided first visit begins with the owner's greeting.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Seen_Video_once));
        // The dialog and the skip button must both be up in the same check; the references are
        // read afresh each time, since they may still be null on earlier ones.
        Assert.True(Host.RunUntil(() =>
        {
            var refs = ReferenceManager.instance;
            var tut = Tutorial_Refrences.Instance;
            return refs._DialogSystem != null && refs._DialogSystem.Is_Open && tut != null && tut.Skip_Tutorial_Button != null && tut.Skip_Tutorial_Button.activeInHierarchy;
        }, 60 * 20), "the tutorial begins");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Tutorial_Actiavtion_Pref));
        var errors = Debug.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void The_kitchen_menus_go_back_home()
    {
        // Each exit is called directly on the handler, without a click, and needs its own kitchen
        // because the previous pass ended at home.
        foreach (var press in new Action<UI_Handler>[] { ui => ui.Lev_Comp_Menu_Home(), ui => ui.Lev_Fail_Menu_Home(), ui => ui.Pause_Menu_Home() })
        {
            Runtime.Reset();
            DataFolder.Configure(DataDir);
            GameScenes.RegisterAll();
            Services.Http = new FakeHttpFetcher();
            SceneManager.LoadScene(Gameplay_2.Name);
            Host.Run(3);
            press(EngineObject.FindObjectOfType<UI_Handler>());
            Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Home.Name, 60 * 3));
            // The wait ends once the scene's name changes; two more frames run before its menu is
            // looked up.
            Host.Run(2);
            Assert.NotNull(EngineObject.FindObjectOfType<UI_Handler_MainMenu>());
        }
    }
}
