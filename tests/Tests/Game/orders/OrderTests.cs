/*
 * Checks how OrderSystem_Manager builds its serving order and how it announces the order that the
 * static Level_ID points at. The sorting tests wire a bare manager to a hand-made EconomySystem
 * through Sorter and call SortOrderOnPreDefineData themselves. The announcement tests mark the
 * tutorial done, load a kitchen, set Level_ID only after the load, call SendOrder and step
 * simulated time past a delay of about two seconds. The results are then read from static
 * variables, from the card and from the debug log.
 */
namespace Kitchen.Tests.Game.orders;

public class OrderTests : EconomyTest
{
    /// <summary>
    /// The record's name is the enum's own text, the same text Sorter gives the orders, so records
    /// and orders agree by name as well as by recipe.
    /// </summary>
    static SingeRecipe Rec(Recipe r, float difficulty) =>
        new SingeRecipe { recipe = r, RecipeName = r.ToString(), DiffifultyIndex = difficulty, TimeToComplete = 100 };

    /// <summary>
    /// The orders become AllOrders in the sequence they are passed, which is the authored order the
    /// tests refer to. Nothing is sorted here; the caller must run SortOrderOnPreDefineData.
    /// </summary>
    static OrderSystem_Manager Sorter(List<SingeRecipe> records, List<float> difficulties, params Recipe[] orders)
    {
        var go = new GameObject("Orders");
        var economy = go.AddComponent<EconomySystem>();
        economy.RecipeEconmy = records;
        var m = go.AddComponent<OrderSystem_Manager>();
        m._EconomySystem = economy;
        m.PreDefineRecipe_Order = difficulties;
        m.AllOrders = orders.Select(r => new SingleOrder(r, r.ToString(), null, null)).ToList();
        return m;
    }

    /// <summary>
    /// Difficulties are taken in the sequence given, and each pulls in its recipes in record order:
    /// { 2, 1 } gives Coffee first, then GreenTea and MilkTea. A difficulty without a record adds
    /// nothing, and a repeated one adds its recipes again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 2f }, new[] { Recipe.GreenTea, Recipe.MilkTea, Recipe.Coffee })]
    [InlineData(new[] { 2f, 1f }, new[] { Recipe.Coffee, Recipe.GreenTea, Recipe.MilkTea })]
    [InlineData(new[] { 1f, 7f, 2f }, new[] { Recipe.GreenTea, Recipe.MilkTea, Recipe.Coffee })] // 7 matches no record
    [InlineData(new[] { 2f, 2f }, new[] { Recipe.Coffee, Recipe.Coffee })]                       // listed twice
    public void The_serving_order_lists_the_recipes_of_each_difficulty_in_record_order(float[] difficulties, Recipe[] expected)
    {
        var records = new List<SingeRecipe> { Rec(Recipe.GreenTea, 1), Rec(Recipe.MilkTea, 1), Rec(Recipe.Coffee, 2) };
        // The orders are authored in the reverse of the record order, so a result that followed
        // AllOrders instead of the records would fail.
        var m = Sorter(records, difficulties.ToList(), Recipe.Coffee, Recipe.MilkTea, Recipe.GreenTea);

        m.SortOrderOnPreDefineData();

        Assert.Equal(expected, m.Recipe_Order);
        Assert.Equal(expected, m.Recipe_SingleOrder.Select(o => o.RecipeType));
    }

    [Fact]
    public void A_recipe_with_several_orders_contributes_all_of_them_in_authored_order()
    {
        var records = new List<SingeRecipe> { Rec(Recipe.GreenTea, 1) };
        var m = Sorter(records, new List<float> { 1f }, Recipe.GreenTea, Recipe.MilkTea, Recipe.GreenTea);

        m.SortOrderOnPreDefineData();

        // MilkTea has an order at index 1 but no record, so no difficulty reaches it. Both
        // GreenTea orders stay, index 0 before index 2.
        Assert.Equal(new[] { m.AllOrders[0], m.AllOrders[2] }, m.Recipe_SingleOrder);
    }

    /// <summary>
    /// Levels 0 and 17 are the two ends of the sequence; 18 is already outside it, as the next test
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0, Recipe.GreenTea)]
    [InlineData(3, Recipe.Scrambled_Egg)]
    [InlineData(14, Recipe.Coffee)]
    [InlineData(17, Recipe.Pizza_Fajita)]
    public void The_order_announced_is_the_one_at_the_level_index(int level, Recipe recipe)
    {
        TutorialDone();
        var k = LoadKitchen();
        StaticVariables.Level_ID = level;

        k.Orders.SendOrder();
        // The checks at 1.9 s and 2.1 s bracket the announcement delay, so changing that delay in
        // the game means changing both numbers.
        Host.RunSeconds(1.9f);
        Assert.Null(StaticVariables.CurrentRecipe_Info);
        Host.RunSeconds(0.2f);

        Assert.Equal(recipe, StaticVariables.CurrentRecipe_Info.RecipeType);
        Assert.Equal(recipe, StaticVariables.Current_recipe);
        // The announced info must hold the economy's own record instance, not an equal copy.
        Assert.Same(k.Record(recipe), StaticVariables.CurrentRecipe_Info.RecipeInfo);
        Assert.True(k.Card.activeInHierarchy);
        Assert.True(k.Panel.gameObject.activeSelf);
        Assert.Equal(k.Record(recipe).RecipeName, k.OrderText.text);
    }

    /// <summary>
    /// 18 is the first index past the end, 250 lies far beyond it and -3 is below the start.
    /// </summary>
    [Theory]
    [InlineData(18)]
    [InlineData(250)]
    [InlineData(-3)]
    public void A_stored_level_outside_the_sequence_plays_order_0_and_is_stored_as_0(int stored)
    {
        TutorialDone();
        // The bad level goes into both the preference and the static variable, because the
        // fallback has to correct both to 0.
        Prefs.SetInt(PrefKeys.Level_Id_String_Pref, stored);
        var k = LoadKitchen();
        StaticVariables.Level_ID = stored;

        k.Orders.SendOrder();
        Host.RunSeconds(2.1f);

        Assert.Equal(Recipe.GreenTea, StaticVariables.CurrentRecipe_Info.RecipeType);
        Assert.Equal(0, StaticVariables.Level_ID);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Level_Id_String_Pref));
        Assert.Contains(Debug.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("outside the order sequence"));
    }

    [Fact]
    public void An_order_without_an_economy_record_is_announced_with_an_empty_record()
    {
        TutorialDone();
        // Only the record goes; the green tea order keeps its place at level 0, so the
        // announcement has an order with nothing behind it.
        var records = RecipeBook.CreateRecords().Where(r => r.recipe != Recipe.GreenTea).ToList();
        var k = LoadKitchen(records);
        StaticVariables.Level_ID = 0;

        k.Orders.SendOrder();
        Host.RunSeconds(2.1f);

        Assert.Equal(Recipe.GreenTea, StaticVariables.CurrentRecipe_Info.RecipeType);
        // The order still names GreenTea while Current_recipe is None, so code reading the two
        // must expect them to differ here.
        Assert.Equal(Recipe.None, StaticVariables.Current_recipe);
        Assert.Equal(0, StaticVariables.CurrentRecipe_Info.RecipeInfo.TotalPrice);
        Assert.True(k.Card.activeInHierarchy);
    }

    [Fact]
    public void Announcing_shows_the_recipes_detail_panel_and_its_picture_on_the_LED_screens()
    {
        TutorialDone();
        var records = RecipeBook.CreateRecords();
        var milkTea = records.Single(r => r.recipe == Recipe.MilkTea);
        var picture = new Texture2D("Milk tea picture");
        milkTea.LED_Recipe_Image = picture;
        EconomyKitchen k = null;
        Load(EconomyKitchen.SceneName, _ =>
        {
            // The details panel needs the built kitchen's Hud as its parent, so it can only be
            // attached after Build. The kitchen still sees it because milkTea is the same object
            // as the one in the records list.
            k = EconomyKitchen.Build(records);
            milkTea.Recipe_Detial_UI = SceneKit.Empty("Milk tea details", k.Hud.transform);
            milkTea.Recipe_Detial_UI.SetActive(false);
            k.Recipes.LED_Material = new Material("LED", Color.white);
            k.Recipes.defualt_Image = new Texture2D("Menu");
        });
        Host.Frame();
        // The default picture is on the screens before any order, so the later check proves that
        // the announcement replaced it.
        Assert.Equal("Menu", k.Recipes.LED_Material.mainTexture.name);
        StaticVariables.Level_ID = 1;

        k.Orders.SendOrder();
        Host.RunSeconds(2.1f);

        Assert.Same(picture, k.Recipes.LED_Material.mainTexture);
        Assert.True(milkTea.Recipe_Detial_UI.activeSelf);
    }

    [Fact]
    public void Sending_the_card_back_for_a_recipe_whose_utensils_are_owned_switches_its_station_on_once()
    {
        TutorialDone();
        var k = LoadKitchen();
        // Marking each required utensil as bought is what lets the station open when the card goes
        // back.
        foreach (var t in k.Economy.GetRecipe_Info(Recipe.GreenTea).UtensilsRequired) k.Utensils.AllUtensils[t].BoughtStatus = true;
        StaticVariables.Level_ID = 0;
        k.Orders.SendOrder();
        Host.RunSeconds(3.5f); // announced, zoomed in

        k.SendCardBack();
        Host.Frame();
        Assert.True(k.Stations[Recipe.GreenTea].activeSelf);
        Assert.All(k.Stations.Where(s => s.Key != Recipe.GreenTea), s => Assert.False(s.Value.activeSelf));
        Assert.Single(Debug.Lines, l => l.Text == "Recipe Events: R1_GreenTea_UtensilsBought");

        // A second send-back in the same kitchen does not open the shop again.
        k.Stations[Recipe.GreenTea].SetActive(false);
        // The station was switched off by hand, so a second opening would be visible. Clicking the
        // card brings it forward again to be sent back once more.
        k.Timer.OrderClicked();
        Host.RunSeconds(1.2f);
        k.SendCardBack();
        Host.RunSeconds(1.5f);
        Assert.False(k.Stations[Recipe.GreenTea].activeSelf);
        Assert.Single(Debug.Lines, l => l.Text == "Recipe Events: R1_GreenTea_UtensilsBought");
    }
}
