/*
 * Drives the home screen's recipe book with real clicks and keys: the grid of dishes, a dish's
 * page, what locks a dish, and the way into practice and back. Each test starts with Load_Home,
 * which writes the preferences and the utensil file first and only then loads the home scene,
 * because the book takes its locks and records from them. The tests then compare the panel the
 * menu shows with the texts, selection and buttons of the book. Two tests go on into the kitchen
 * scene.
 */
using Kitchen.Desktop;
using Kitchen.Tests.Game.scenes;

namespace Kitchen.Tests.EndToEnd;

/// <summary>The home screen's recipe book, used with real clicks and keys, and the practice order it starts.</summary>
public class RecipeBookTests : EngineTest
{
    /// <summary>
    /// Both fields point into the home scene loaded last. A test that loads home again must find
    /// them again: the damaged-file test reassigns them, the practice-card test uses locals.
    /// </summary>
    UI_Handler_MainMenu _menu;
    Recipe_Book _book;

    /// <summary>A returning player who owns the drinks' utensils only, with a green-tea record.</summary>
    void Load_Home()
    {
        Autoplayer.Prepare_Returning_Player();
        Prefs.SetInt(PrefKeys.Tutorial_Video, 1);
        // 65.3 seconds is one minute and 5.3 seconds, so the book has to print it as 1:05.3; the 2
        // below fills two of the five star signs.
        Prefs.SetFloat(PrefKeys.Practice_Best_Seconds(Recipe.GreenTea), 65.3f);
        Prefs.SetInt(PrefKeys.Practice_Best_Stars(Recipe.GreenTea), 2);
        // Must be on disk before home loads. Only the kettle and the cup are listed, so other
        // utensils count as still to be bought; the locked omelette and americano below depend on
        // that.
        File.WriteAllText(Path.Combine(DataDir, DataManager.file), DataManager.ToJson(new[]
        {
            new SavingDateStructure { _type = UtensilesMachines_Type.Electrickettle, BoughtStatus = true },
            new SavingDateStructure { _type = UtensilesMachines_Type.Cup, BoughtStatus = true },
        }));
        _menu = Real_Home.Load(Host, seenIntro: true);
        _book = EngineObject.FindObjectOfType<Recipe_Book>();
        // The file is read in the background, and Missing stays null until the result is in.
        // Checking a card earlier would race with that read.
        Assert.True(RunUntilBackground(() => _book.Missing != null), "the book read the save file");
        Host.Frame();
    }

    /// <summary>
    /// Single throws when a recipe has no card or more than one, so a lookup also checks that the
    /// dish is in the book exactly once.
    /// </summary>
    Recipe_Book.Card Card(Recipe r) => _book.Cards.Single(c => c.Recipe == r);

    /// <summary>One press of a key the book reads itself (the arrows), as the window reports it.</summary>
    void Tap(KeyCode key)
    {
        // The key is set from BeforeFrame so that it is down as the frame begins. The second frame
        // runs with the key up, which keeps two taps of the same key from merging into one long
        // press.
        void Down() => Input.SetKey(key, true);
        Host.BeforeFrame += Down;
        Host.Frame();
        Host.BeforeFrame -= Down;
        Input.SetKey(key, false);
        Host.Frame();
    }

    [Fact]
    public void The_grid_shows_every_dish_with_its_price_time_and_best_or_what_it_still_needs()
    {
        Load_Home();
        Assert.True(Host.Click(Real_Home.Button("Recipes")));
        Assert.Equal(UI_MainMenu_Enum.Recipe_Selction_Menu, _menu.Shown);

        Assert.Equal(18, _book.Cards.Count);
        var tea = Card(Recipe.GreenTea);
        Assert.Equal("Green Tea", tea.Name.text);
        Assert.Equal("170 c \u00B7 3:20", tea.Info.text);
        Assert.Equal("Best 1:05.3  \u2605\u2605\u2606\u2606\u2606", tea.Best.text);
        Assert.False(tea.Lock.activeInHierarchy);
        Assert.Equal("not played yet", Card(Recipe.MilkTea).Best.text);
        var omelette = Card(Recipe.Chees_Omelete);
        Assert.True(omelette.Lock.activeInHierarchy);
        // The needs are listed in a fixed order, and this compares the whole text, so a changed
        // order fails as well as a missing utensil.
        Assert.Equal("LOCKED: needs Frying Pan, Egg Beater, Spatula", omelette.Needs.text);
        // The coffee machine is still to be bought for the americano; its cup is owned.
        Assert.Equal("LOCKED: needs Coffee Machine", Card(Recipe.Americano_Coffee).Needs.text);

        Assert.True(Host.Click(_book.Back_Button));
        Assert.Equal(UI_MainMenu_Enum.MianMenu, _menu.Shown);
    }

    [Fact]
    public void A_card_clicked_opens_its_page_and_practice_takes_the_dish_into_the_kitchen()
    {
        Load_Home();
        Assert.True(Host.Click(Real_Home.Button("Recipes")));
        Assert.True(Host.Click(Card(Recipe.GreenTea).Button));
        Assert.Equal(UI_MainMenu_Enum.Recipe_Explaination_Menu, _menu.Shown);
        Assert.Equal("Green Tea", _book.Page_Name.text);
        // The Replace lets the last ingredient go by either of two names; the prices and the order
        // of the lines must still match exactly.
        Assert.Equal("INGREDIENTS\nSugar  20 c\nWater  20 c\nGreen Tea Bag  40 c", _book.Page_Ingredients.text.Replace("Green Tea Sachet", "Green Tea Bag"));
        Assert.StartsWith("UTENSILS\nElectric Kettle\nCup\n", _book.Page_Utensils.text);
        Assert.Equal("8 steps", _book.Page_Steps.text);
        Assert.Equal("Best 1:05.3  \u2605\u2605\u2606\u2606\u2606", _book.Page_Best.text);

        Assert.True(Host.Click(_book.Practice_Button));
        Assert.True(Practice.Active);
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Gameplay_2.Name, 60 * 10), "the kitchen loads");
        Assert.True(Host.RunUntil(() => StaticVariables.CurrentRecipe_Info != null, 60 * 15), "the practice order comes");
        Assert.Equal(Recipe.GreenTea, StaticVariables.Current_recipe);
        // No owner conversation opened, the story's level is where it was.
        Assert.False(ReferenceManager.instance._DialogSystem.Is_Open);
        // Practice must not move the story on: the saved level is still 0 although an order has
        // started.
        Assert.Equal(0, Saved_Progress.Level);
    }

    [Fact]
    public void The_keys_move_between_the_cards_open_one_and_go_back()
    {
        Load_Home();
        Tap(KeyCode.R);
        Assert.Equal(UI_MainMenu_Enum.Recipe_Selction_Menu, _menu.Shown);
        Assert.Equal(0, _book.Selected);
        Tap(KeyCode.LeftArrow);                       // nothing left of the first card
        Tap(KeyCode.UpArrow);
        Assert.Equal(0, _book.Selected);
        Tap(KeyCode.RightArrow);
        Tap(KeyCode.DownArrow);
        // Cards are numbered row by row: right goes from 0 to 1, down adds one row's worth of
        // columns, and up at the end takes it off again and lands on 1.
        Assert.Equal(_book.Columns + 1, _book.Selected);
        Assert.True(_book.Cards[_book.Selected].Frame.activeInHierarchy);
        Assert.False(_book.Cards[0].Frame.activeInHierarchy);
        Tap(KeyCode.UpArrow);
        Assert.Equal(1, _book.Selected);              // the milk tea

        // E (or the pad's A) opens the chosen card; Esc goes back a panel at a time.
        Assert.True(InputMapping.PressShortcut(KeyCode.E));
        Assert.Equal(UI_MainMenu_Enum.Recipe_Explaination_Menu, _menu.Shown);
        Assert.Equal(Recipe.MilkTea, _book.Page_Recipe);
        Assert.True(InputMapping.PressShortcut(KeyCode.Escape));
        Assert.Equal(UI_MainMenu_Enum.Recipe_Selction_Menu, _menu.Shown);
        Assert.Equal(1, _book.Selected);
        Assert.True(InputMapping.PressShortcut(KeyCode.Escape));
        Assert.Equal(UI_MainMenu_Enum.MianMenu, _menu.Shown);
    }

    [Fact]
    public void A_locked_dish_cannot_be_practised_and_its_page_says_what_to_buy()
    {
        Load_Home();
        Assert.True(Host.Click(Real_Home.Button("Recipes")));
        Assert.True(Host.Click(Card(Recipe.Chees_Omelete).Button));
        Assert.False(_book.Practice_Button.interactable);
        Assert.Contains("Frying Pan", _book.Page_Locked.text);
        Assert.Contains("(buy in the shop)", _book.Page_Utensils.text);
        // False means that no button took the key: the page's practice button is not interactable,
        // so E has nothing to press and the page stays open.
        Assert.False(InputMapping.PressShortcut(KeyCode.E));
        Assert.False(Practice.Active);
        Assert.Equal(UI_MainMenu_Enum.Recipe_Explaination_Menu, _menu.Shown);
    }

    [Fact]
    public void The_practice_cards_recipes_button_comes_back_to_the_book_on_the_same_dish()
    {
        Load_Home();
        // Starts practice directly and shows the failed card by hand, so the way back is tested
        // without cooking the dish.
        Practice.Begin(Recipe.MilkTea);
        SceneManager.LoadScene(Gameplay_2.Name);
        Host.Run(3);
        var card = GameManager.Instance._Practice_Result;
        card.Show_Failed(Recipe.MilkTea, 150f);
        Host.Frame();
        Assert.True(Host.Click(card.Recipes_Button.GetComponent<Button>()));
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == Home.Name, 60 * 3));
        Host.Run(2);
        // Home was loaded anew, so _menu and _book from Load_Home belong to the scene that was
        // left.
        var menu = EngineObject.FindObjectOfType<UI_Handler_MainMenu>();
        var book = EngineObject.FindObjectOfType<Recipe_Book>();
        Assert.Equal(UI_MainMenu_Enum.Recipe_Selction_Menu, menu.Shown);
        Assert.Equal(Recipe.MilkTea, book.Cards[book.Selected].Recipe);
        Assert.False(Practice.Active);
    }

    [Fact]
    public void A_damaged_save_file_leaves_the_book_usable_and_the_file_as_it_was()
    {
        Load_Home();
        // Load_Home has already waited for its own read to end, so the file can be overwritten
        // here; the second load of home is the one that meets the damage.
        var path = Path.Combine(DataDir, DataManager.file);
        // Half a file: the kettle's entry is whole, the rest is cut off.
        File.WriteAllText(path, "{\"UtensilsData_SaveStructure\":[{\"_type\":" + (int)UtensilesMachines_Type.Electrickettle + ",\"BoughtStatus\":true,\"IsInUse\":false},{\"_ty");
        // Taken before home loads again, so that the comparison at the end shows whether reading
        // the damaged file also rewrote it.
        var bytes = File.ReadAllBytes(path);
        _menu = Real_Home.Load(Host, seenIntro: true);
        _book = EngineObject.FindObjectOfType<Recipe_Book>();
        Assert.True(RunUntilBackground(() => _book.Missing != null), "the book read the save file");
        Host.Frame();
        // Green tea needs kettle and cup. Had the whole file been given up as unreadable, the
        // kettle would be named here too.
        Assert.True(Host.Click(Real_Home.Button("Recipes")));
        // What the file still holds counts: the kettle is owned, the cup is not.
        Assert.Equal("LOCKED: needs Cup", Card(Recipe.GreenTea).Needs.text);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }
}
