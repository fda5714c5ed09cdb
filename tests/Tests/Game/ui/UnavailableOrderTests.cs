using Kitchen.Desktop;

namespace Kitchen.Tests.Game.ui;

/// <summary>An order whose dish this kitchen cannot cook yet: the player is told so and moves on.</summary>
public class UnavailableOrderTests : EngineTest
{
    static Unavailable_Order_Notice Notice => EngineObject.FindObjectOfType<Unavailable_Order_Notice>();
    static OrderTimeControl Card => ReferenceManager.instance._OrderSystem_Manager._OrderTimeControl;

    /// <summary>
    /// Loads the kitchen at a level; with <paramref name="withoutStation"/> the level's dish loses its recipe
    /// controller before the order is sent, as a dish the kitchen has no station for.
    /// </summary>
    void Load_At_Level(int level, bool withoutStation = false)
    {
        GameScenes.RegisterAll();
        StaticVariables.ResetProcessState();
        Autoplayer.Prepare_Returning_Player();
        Prefs.SetInt(PrefKeys.Level_Id_String_Pref, level);
        SceneManager.LoadScene(Gameplay_2.Name);
        Host.Run(1);
        if (withoutStation)
        {
            var station = ReferenceManager.instance._EconomySystem.GetRecipe_Info(RecipeBook.OrderSequence[level]).Recipe_Obj;
            EngineObject.DestroyImmediate(station.GetComponent<Recipe_Base_Class>());
        }
        Host.Run(2);
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 8));
        Host.Run(2);
    }

    /// <summary>A level whose dish is taken off the menu for the test, and the next one the kitchen can cook.</summary>
    (int level, int next) Uncookable_Level()
    {
        const int level = 16;
        Load_At_Level(level, withoutStation: true);
        return (level, level + 1);
    }

    [Fact]
    public void A_dish_without_a_station_is_announced_as_not_on_the_menu_and_next_order_moves_on_to_one_that_can_be_cooked()
    {
        var (level, next) = Uncookable_Level();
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
        Assert.Equal(next, Prefs.GetInt(PrefKeys.Level_Id_String_Pref));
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
        Assert.True(InputMapping.PressShortcut(KeyCode.E));
        Assert.Equal(next, Prefs.GetInt(PrefKeys.Level_Id_String_Pref));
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
