/*
 * Checks what charging an ingredient does to the cash total, to the consumed flags on the current
 * order's record and to the price rows shown. RecordWith builds a small record, and KitchenWith
 * stores the prefs, loads a kitchen around that record and makes its recipe current. A test then
 * calls the pricing object and reads back the cash, the flags or the row texts. The record passed
 * in is the one the kitchen marks, so tests inspect it directly afterwards.
 */
namespace Kitchen.Tests.Game.economy;

public class ChargingTests : EconomyTest
{
    /// <summary>
    /// Lines keep the order given, which matters because tests index into them and the last line of
    /// an ingredient decides the charge. The 0 handed to each Ingredients_Data is not the amount
    /// charged: sugar still costs 20 here.
    /// </summary>
    static SingeRecipe RecordWith(Recipe recipe, params (Ingredient ingredient, int quantity)[] lines)
    {
        var r = new SingeRecipe { recipe = recipe, RecipeName = recipe.ToString(), TimeToComplete = 120, DiffifultyIndex = 2, TotalPrice = 400 };
        foreach (var (ingredient, quantity) in lines)
            r.IngredientsDataFor_A_Recipe.Add(new Ingredients_Data_QuantityBased(new Ingredients_Data(ingredient, 0), quantity));
        return r;
    }

    /// <summary>The kitchen with one test record for green tea, made the current order, and the cash at 1000.</summary>
    EconomyKitchen KitchenWith(SingeRecipe record)
    {
        // Both prefs are stored before the load, so the kitchen comes up with the 1000 that the
        // expected totals subtract from.
        Prefs.SetInt(PrefKeys.TotalFameMax_Pref, 50);
        Prefs.SetInt(PrefKeys.TotalCash_Pref, 1000);
        var k = LoadKitchen(new List<SingeRecipe> { record });
        k.MakeCurrent(record.recipe);
        return k;
    }

    [Fact]
    public void Two_lines_of_one_ingredient_are_both_marked_and_the_last_quantity_is_charged()
    {
        var record = RecordWith(Recipe.GreenTea, (Ingredient.Sugar, 2), (Ingredient.Water, 1), (Ingredient.Sugar, 3));
        var k = KitchenWith(record);

        // Sugar has lines of 2 and 3 units. One charge marks both but debits only the last, 3 * 20
        // = 60, leaving 940, while the cost total counts all lines: 5 * 20 + 20 = 120.
        k.Prices.DeductItemPrice(Ingredient.Sugar);

        var lines = record.IngredientsDataFor_A_Recipe;
        Assert.True(lines[0].IsConsumed);
        Assert.False(lines[1].IsConsumed);
        Assert.True(lines[2].IsConsumed);
        Assert.Equal(1000 - 3 * 20, k.Progress.GetTotal_Cash());
        Assert.Equal(5 * 20 + 20, k.Prices.GetAllIngredients_Cost());
        Assert.Equal(new[] { "Sugar:-20*3" }, k.RowTexts());
    }

    [Fact]
    public void An_ingredient_no_line_names_is_charged_one_unit_and_marks_nothing()
    {
        var record = RecordWith(Recipe.GreenTea, (Ingredient.Sugar, 1), (Ingredient.Water, 1));
        var k = KitchenWith(record);

        // Prawns are on no line, so the quantity falls back to one unit at 230. The cost total
        // stays at 40 because it is summed from the record, not from what was charged.
        k.Prices.DeductItemPrice(Ingredient.Prawns, k.Stations[Recipe.GreenTea]);

        Assert.All(record.IngredientsDataFor_A_Recipe, l => Assert.False(l.IsConsumed));
        Assert.Equal(1000 - 230, k.Progress.GetTotal_Cash());
        Assert.Equal(40, k.Prices.GetAllIngredients_Cost());
    }

    [Fact]
    public void Charging_the_same_ingredient_twice_charges_it_twice()
    {
        var record = RecordWith(Recipe.GreenTea, (Ingredient.Tomato, 1));
        var k = KitchenWith(record);

        // DeductItemPrice does not check the consumed flag, so a repeat call debits 25 again and
        // adds a second row.
        k.Prices.DeductItemPrice(Ingredient.Tomato);
        k.Prices.DeductItemPrice(Ingredient.Tomato);

        Assert.Equal(1000 - 2 * 25, k.Progress.GetTotal_Cash());
        Assert.Equal(2, k.RowTexts().Count);
    }

    [Fact]
    public void Charging_what_is_left_charges_each_unconsumed_ingredient_once_and_then_nothing()
    {
        var record = RecordWith(Recipe.GreenTea, (Ingredient.Sugar, 2), (Ingredient.Water, 1), (Ingredient.Sugar, 3), (Ingredient.GreenTeaSashet, 1));
        var k = KitchenWith(record);
        // Water is charged first so that the sweep below has a consumed line to skip; charging it
        // again would leave 860 instead of 880.
        k.Prices.DeductItemPrice(Ingredient.Water);

        k.Prices.Dedust_ServingItems_Prices(k.Stations[Recipe.GreenTea]);
        float afterFirst = k.Progress.GetTotal_Cash();
        k.Prices.Dedust_ServingItems_Prices(k.Stations[Recipe.GreenTea]);

        // water 20, then sugar once at the last line's 3 units, then the tea bag 40.
        Assert.Equal(1000 - 20 - 3 * 20 - 40, afterFirst);
        Assert.Equal(afterFirst, k.Progress.GetTotal_Cash());
        Assert.All(record.IngredientsDataFor_A_Recipe, l => Assert.True(l.IsConsumed));
    }

    [Fact]
    public void A_debit_larger_than_the_cash_leaves_a_negative_total_that_is_stored()
    {
        var record = RecordWith(Recipe.GreenTea, (Ingredient.Prawns, 5));
        // The prefs are set by hand because KitchenWith would store 1000. The debit of 1150
        // against 100 gives -1050, with no clamp at zero.
        Prefs.SetInt(PrefKeys.TotalFameMax_Pref, 50);
        Prefs.SetInt(PrefKeys.TotalCash_Pref, 100);
        var k = LoadKitchen(new List<SingeRecipe> { record });
        k.MakeCurrent(Recipe.GreenTea);

        k.Prices.DeductItemPrice(Ingredient.Prawns);

        Assert.Equal(100 - 5 * 230, k.Progress.GetTotal_Cash());
        Assert.Equal(100 - 5 * 230, Prefs.GetInt(PrefKeys.TotalCash_Pref));
    }

    [Fact]
    public void A_record_with_no_lines_costs_nothing()
    {
        var k = KitchenWith(RecordWith(Recipe.GreenTea));

        Assert.Equal(0, k.Prices.GetAllIngredients_Cost());
    }

    [Fact]
    public void The_price_tag_starts_where_the_main_camera_sees_the_ingredient()
    {
        var record = RecordWith(Recipe.GreenTea, (Ingredient.Sugar, 1));
        Prefs.SetInt(PrefKeys.TotalFameMax_Pref, 50);
        // Assigned inside the load callback, so it is only usable once Load has run it. The camera
        // is created there too, so it exists before the first frame.
        EconomyKitchen k = null;
        Load("TagKitchen", _ =>
        {
            k = EconomyKitchen.Build(new List<SingeRecipe> { record });
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>();
        });
        Host.Frame();
        k.MakeCurrent(Recipe.GreenTea);
        var sugar = SceneKit.Empty("Sugar jar", null, new Vector3(0, 0, 5));

        k.Prices.DeductItemPrice(Ingredient.Sugar, sugar);

        // Straight ahead of the camera: the middle of the 1280 x 720 HUD.
        var p = k.Prices.ScreenSpace_Image.rect.CanvasPivotPosition;
        Assert.Equal(640f, p.x, 1f);
        Assert.Equal(360f, p.y, 1f);
    }

    [Fact]
    public void Record_lookup_keeps_the_last_record_of_a_key_and_never_returns_null()
    {
        var first = RecordWith(Recipe.MilkTea);
        var second = RecordWith(Recipe.MilkTea);
        var go = new GameObject("Economy");
        var economy = go.AddComponent<EconomySystem>();
        economy.RecipeEconmy = new List<SingeRecipe> { first, RecordWith(Recipe.GreenTea), second };

        // Assert.Same compares references, which tells the two MilkTea records apart although
        // their contents match. A missing key yields a blank record with empty lists, so callers
        // can read it without a null check.
        Assert.Same(second, economy.GetRecipe_Info(Recipe.MilkTea));
        var missing = economy.GetRecipe_Info(Recipe.Pizza_Fajita);
        Assert.NotNull(missing);
        Assert.Equal(Recipe.None, missing.recipe);
        Assert.Equal(0, missing.TotalPrice);
        Assert.Empty(missing.UtensilsRequired);
        Assert.Empty(missing.IngredientsDataFor_A_Recipe);
    }
}
