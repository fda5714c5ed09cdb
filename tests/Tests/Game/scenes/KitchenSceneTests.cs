/*
 * Checks that the kitchen scene is wired as its scripts expect and that an order arrives at the
 * right moment of the opening. Most tests load it through Real_Kitchen, as a returning or a new
 * player, and then read the parts from ReferenceManager.instance. The scene check is tried on
 * small scenes registered under names of their own, holding a single station from
 * Green_Tea_Fixture. LoadScene runs that check itself, so a badly wired station shows up as a
 * SceneBuildException from the load.
 */
using Kitchen;

namespace Kitchen.Tests.Game.scenes;

/// <summary>The kitchen scene builds, passes the scene check and holds what its parts expect.</summary>
public class KitchenSceneTests : EngineTest
{
    [Fact]
    public void The_kitchen_builds_validates_and_runs_its_opening_without_errors()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(Gameplay_2.Name);
        Host.RunSeconds(6f);
        // An error that is only logged would not stop the run, so the log is searched after 6 s
        // and its error texts become the failure message.
        var errors = Debug.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void Every_recipe_has_a_station_switched_off_until_its_order_and_the_green_tea_station_has_its_controller()
    {
        Real_Kitchen.Load(Host);
        var records = ReferenceManager.instance._EconomySystem.RecipeEconmy;
        Assert.Equal(18, records.Count);
        Assert.All(records, r =>
        {
            Assert.NotNull(r.Recipe_Obj);
            // The station object must exist yet be inactive, since it is switched on only for its
            // own order.
            Assert.False(r.Recipe_Obj.activeSelf);
            Assert.NotNull(r.Recipe_Detial_UI);
            Assert.NotNull(r.LED_Recipe_Image);
        });
        Assert.NotNull(Real_Kitchen.Station(Recipe.GreenTea).GetComponent<Green_Tea>());
        var orders = ReferenceManager.instance._OrderSystem_Manager;
        Assert.Equal(RecipeBook.OrderSequence, orders.Recipe_SingleOrder.Select(o => o.RecipeType));
    }

    [Fact]
    public void The_HUD_lists_its_panels_in_panel_order_and_the_buttons_have_their_keys()
    {
        Real_Kitchen.Load(Host);
        var ui = ReferenceManager.instance._UI_Handler;
        // GetNames returns the names in order of their values, so the panel at an index must carry
        // the name of the enum value at that index. A new UI_Enum value therefore needs its panel
        // at the same place in the list.
        Assert.Equal(Enum.GetNames<UI_Enum>(), ui.UI_Panels.Select(p => p.name));
        foreach (var b in new[] { ui.Pick_Button, ui.Throw_Button, ui.Open_Button, ui.Close_Button })
            Assert.Equal(KeyCode.E, b.GetComponent<Button>().shortcut);
        Assert.Equal(KeyCode.Escape, ui.Pause_Button.GetComponent<Button>().shortcut);
        // The pause panel's buttons are checked by child index, so reordering the children fails
        // here even if the names stay.
        Assert.Equal(new[] { "Home", "Restart", "Resume" }, Enumerable.Range(0, 3).Select(i => ui.Pause_Panel.transform.GetChild(i).name));
        Assert.Same(ui, GameManager.Instance._UI_Handler);
        Assert.Same(ui, ui.GetComponent<Canvas>().GetComponent<UI_Handler>());
    }

    [Fact]
    public void A_returning_player_gets_the_order_at_the_end_of_the_opening_move()
    {
        Real_Kitchen.Load(Host);
        // After 1.5 s the opening move is still going on and no order may exist. It then has 360
        // frames, or 6 s, to arrive.
        Host.RunSeconds(1.5f);
        Assert.Null(StaticVariables.CurrentRecipe_Info);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 6));
        Assert.Equal(Recipe.GreenTea, StaticVariables.Current_recipe);
        Assert.Equal(UI_Enum.FPS, ReferenceManager.instance._UI_Handler.Set_UI);
        Assert.True(ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl.gameObject.activeInHierarchy);
    }

    [Fact]
    public void On_a_first_play_the_order_waits_for_the_owner_dialog()
    {
        Real_Kitchen.Load(Host, returning: false);
        var dialogs = ReferenceManager.instance._DialogSystem;
        // With the dialog system disabled the conversation does not move on by itself, although
        // ThisDialog is still set. That leaves the moment of closing to the test.
        dialogs.enabled = false;                       // the conversation stays open
        Assert.True(Host.RunUntil(() => dialogs.ThisDialog != null, 60 * 4));
        Host.RunSeconds(4f);
        Assert.Null(StaticVariables.CurrentRecipe_Info);
        dialogs.ThisDialog.OnDialogueComplete_Event.Invoke();   // the player closes it
        // The order had not come during 4 s of open dialog, so its arrival within 2.2 s of the
        // completion event shows that the event released it.
        Host.RunSeconds(2.2f);
        Assert.NotNull(StaticVariables.CurrentRecipe_Info);
    }

    [Fact]
    public void On_a_first_play_without_any_owner_dialog_the_order_still_comes()
    {
        Real_Kitchen.Load(Host, returning: false);
        // With an empty list no dialog opens and no completion event can come, so an order that
        // waited for one would never arrive.
        ReferenceManager.instance._DialogSystem.AllDialogBetweenChef_Owner.Clear();
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 8));
    }

    // ------------------------------------------------------------------ the scene check

    static Green_Tea Green_Tea_Fixture(bool withSwitch, bool withTray = true)
    {
        var go = new GameObject("Station");
        var gt = go.AddComponent<Green_Tea>();
        // Every public GameObject field gets a fresh object by reflection, so a field of that type
        // added to Green_Tea later is filled too. The Transform field is not matched and is set by
        // hand below.
        foreach (var f in typeof(Green_Tea).GetFields().Where(f => f.FieldType == typeof(GameObject)))
            f.SetValue(gt, new GameObject(f.Name));
        gt.Delivery_Taker_Obj = new GameObject("Taker").transform;
        var body = new GameObject("Body");
        // The scene check looks for the switch at child 0 of child 0 of the kettle, so Body must
        // be the kettle's first child and Switch the first child of Body. This has to follow the
        // loop, which creates the kettle.
        body.transform.SetParent(gt.Kettle.transform, false);
        if (withSwitch) new GameObject("Switch").transform.SetParent(body.transform, false);
        if (!withTray) gt.Tray = null;
        return gt;
    }

    [Fact]
    public void A_kettle_without_its_switch_fails_the_scene_check()
    {
        // The station is built inside the registered builder, so it is part of the scene when
        // LoadScene checks it, and the exception surfaces from that call.
        SceneManager.Register("Broken", _ => Green_Tea_Fixture(withSwitch: false));
        var ex = Assert.Throws<SceneBuildException>(() => SceneManager.LoadScene("Broken"));
        Assert.Contains("no switch at child 0 of child 0", ex.Message);
    }

    [Fact]
    public void A_missing_reference_fails_the_scene_check_and_a_complete_station_passes()
    {
        SceneManager.Register("No_Tray", _ => Green_Tea_Fixture(withSwitch: true, withTray: false));
        var ex = Assert.Throws<SceneBuildException>(() => SceneManager.LoadScene("No_Tray"));
        Assert.Contains("Green_Tea.Tray is not set", ex.Message);
        SceneManager.Register("Complete", _ => { Green_Tea_Fixture(withSwitch: true).gameObject.SetActive(false); });
        // There is no assertion here: the complete station passes if the load does not throw.
        SceneManager.LoadScene("Complete");
    }

    [Fact]
    public void A_new_player_is_handed_the_tutorial_coffee_after_the_opening_conversation()
    {
        Real_Kitchen.Load(Host, returning: false);
        Talk.Read_Conversation(Host);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 20), "an order arrives");
        Assert.Equal(Recipe.Coffee, StaticVariables.Current_recipe);
        // Level_ID points at the tutorial order while the stored level stays 0, and the tutorial
        // flag stays 0 as well. Handing out the coffee neither moves the saved progress nor marks
        // the tutorial as done.
        Assert.Equal(RecipeBook.TutorialOrderIndex, StaticVariables.Level_ID);
        Assert.Equal(0, Prefs.GetInt("Tutorial_Actiavtion_Pref"));
        Assert.Equal(0, Prefs.GetInt("Level_Id_String_Pref"));
    }
}
