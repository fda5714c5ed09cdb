/*
 * Runs the real kitchen scene headless to check how it treats an order whose dish has no cooking
 * station. Load_At_Level starts the scene at a chosen level, and Uncookable_Level finds a fitting
 * level and the one that should follow it. The tests then read the notice panel, the order card
 * and the stored level, which the button and the action key both move on. The level lives in Prefs
 * and the current recipe in static state, so each load resets the process state first.
 */
using Kitchen.Desktop;

namespace Kitchen.Tests.KitchenScene;

/// <summary>An order whose dish this kitchen cannot cook yet: the player is told so and moves on.</summary>
public class UnavailableOrderTests : EngineTest
{
    /// <summary>
    /// Looked up anew on every read, so after a scene load it finds the notice of the new scene and
    /// not a reference kept from the old one.
    /// </summary>
    static Unavailable_Order_Notice Notice => EngineObject.FindObjectOfType<Unavailable_Order_Notice>();
    static OrderTimeControl Card => ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl;

    void Load_At_Level(int level)
    {
        GameScenes.RegisterAll();
        StaticVariables.ResetProcessState();
        Autoplayer.Prepare_Returning_Player();
        // The level has to be stored before the load, because the scene takes its order from it.
        // The wait that follows gives the order at most 480 frames to arrive.
        Prefs.SetInt(StaticVariables.Level_Id_String_Pref, level);
        SceneManager.LoadScene(Gameplay_2.Name);
        Host.Run(3);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 8));
        Host.Run(2);
    }

    /// <summary>The last level of the sequence whose dish this kitchen cannot cook yet, and the next one it can cook.</summary>
    (int level, int next) Uncookable_Level()
    {
        Load_At_Level(0);
        var economy = ReferenceManager.instance._EconomySystem;
        // A dish counts as cookable when its station object carries a Recipe_Base_Class component.
        bool cookable(int i) => economy.GetRecipe_Info(RecipeBook.OrderSequence[i]).Recipe_Obj.GetComponent<Recipe_Base_Class>() != null;
        int n = RecipeBook.OrderSequence.Length;
        int level = Enumerable.Range(0, n).Last(i => !cookable(i));
        // The search wraps round the end of the sequence: with 10 orders and level 9, d = 1 gives
        // order 0. First throws if no order can be cooked.
        int next = Enumerable.Range(1, n).Select(d => (level + d) % n).First(cookable);
        return (level, next);
    }

    [Fact]
    public void A_dish_without_a_station_is_announced_as_not_on_the_menu_and_next_order_moves_on_to_one_that_can_be_cooked()
    {
        var (level, next) = Uncookable_Level();
        Load_At_Level(level);
        Assert.Equal(RecipeBook.OrderSequence[level], StaticVariables.Current_recipe);
        var notice = Notice;
        Assert.True(notice.Panel.activeInHierarchy);
        Assert.Contains(RecipeBook.CreateRecords().Single(r => r.recipe == RecipeBook.OrderSequence[level]).RecipeName, notice.Message.text);
        Assert.Contains("not on the menu yet", notice.Message.text);
        // No countdown runs for it and its card is put away, so no time-up and no failure follow.
        Assert.False(Card.IsCountingDown);
        Assert.False(Card.Notification_Panel.gameObject.activeInHierarchy);
        Host.RunSeconds(3f);
        Assert.NotEqual(UI_Enum.Level_Fail, ReferenceManager.instance._UI_Handler.Set_UI);

        Assert.True(UI.Click(notice.Next_Button.GetComponent<Button>()));
        // The stored level changes during the click itself, before another frame runs.
        Assert.Equal(next, Prefs.GetInt(StaticVariables.Level_Id_String_Pref));
        Host.Run(3);
        Assert.True(Host.RunUntil(() => StaticVariables.Current_recipe == RecipeBook.OrderSequence[next] && StaticVariables.CurrentRecipe_Info != null, 60 * 8));
        Host.Run(2);
        Assert.False(Notice.Panel.activeInHierarchy, "the next order is not mistaken for the one before");
        Assert.True(Card.IsCountingDown);
    }

    [Fact]
    public void The_action_key_also_moves_on()
    {
        var (level, next) = Uncookable_Level();
        Load_At_Level(level);
        Assert.True(InputMapping.PressShortcut(KeyCode.E));
        Assert.Equal(next, Prefs.GetInt(StaticVariables.Level_Id_String_Pref));
    }

    [Fact]
    public void A_dish_that_can_be_cooked_shows_no_notice()
    {
        Load_At_Level(0);
        Assert.Equal(Recipe.GreenTea, StaticVariables.Current_recipe);
        Assert.False(Notice.Panel.activeInHierarchy);
        Assert.True(Card.IsCountingDown);
    }
}
