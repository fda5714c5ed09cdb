/*
 * Checks the dish table against the loaded kitchen: its rows must match the Recipe values, each
 * row's station must carry a controller, and a dish must bear the same name on its record, price
 * board and order. Both tests load the kitchen before looking up stations or managers in it.
 */
namespace Kitchen.Tests.Game.dishes;

/// <summary>The dish table drives the kitchen: every dish's station, and one name for a dish wherever it shows.</summary>
public class DishTableTests : EngineTest
{
    [Fact]
    public void Every_recipe_has_one_row_and_the_kitchen_gives_each_row_its_station_controller()
    {
        var values = Enum.GetValues<Recipe>().Where(r => r != Recipe.None).ToList();
        // Both sides are sorted and compared as whole sequences, so a missing, extra or duplicated
        // row fails, while the table's own order is free.
        Assert.Equal(values.OrderBy(r => r), Dishes.All.Select(d => d.Recipe).OrderBy(r => r));

        Real_Kitchen.Load(Host);
        Assert.All(Dishes.All, d =>
        {
            var station = Real_Kitchen.Station(d.Recipe);
            var controller = station.GetComponent<Recipe_Base_Class>();
            Assert.True(controller != null, $"{d.Recipe}: its station has no controller");
        });
        // The trout has a station but no row: no order asks for it.
        Assert.Single(EngineObject.FindObjectsOfType<Baked_Trout_Recipe>(true));
    }

    [Theory]
    [InlineData(Recipe.Americano_Coffee, "Americano Coffee")]
    [InlineData(Recipe.IceCreemMangoShake, "Ice Cream Mango Shake")]
    [InlineData(Recipe.Italian_Florentine_Soup, "Italian Florentine Soup")]
    [InlineData(Recipe.GreenTea, "Green Tea")]
    public void A_dish_has_one_name_on_its_record_its_price_board_and_its_order(Recipe recipe, string name)
    {
        Real_Kitchen.Load(Host);
        var record = ReferenceManager.instance._EconomySystem.GetRecipe_Info(recipe);
        Assert.Equal(name, record.RecipeName);
        var board = record.Recipe_Detial_UI.transform.Find("Text").GetComponent<TextMesh>();
        // For green tea the board must begin "GREEN TEA  -  "; what follows the dash is not
        // compared.
        Assert.StartsWith(name.ToUpperInvariant() + "  -  ", board.text);
        var order = ReferenceManager.instance._OrderSystem_Manager.AllOrders.Single(o => o.RecipeType == recipe);
        Assert.Equal(Dishes.Of(recipe).Message, order.OrderMsg);
        // Green tea's order is worded differently, so it is held only to the table's message
        // above.
        if (recipe != Recipe.GreenTea) Assert.Equal("I'd like " + name + ", please.", order.OrderMsg);
    }
}
