/*
 * Plays the pizza recipe through the pick, place and open actions in RecipeHands, so the scene's
 * bindings choose which steps run. Bread_In_Pan brings a fresh kitchen to the point where the
 * sauce is on offer, and both tests go on from there: one follows the two spoonfuls of sauce, the
 * other lays the toppings, bakes the pizza and puts it on the tray. The waits are part of the
 * checks, since a prop offered too early or too late fails its assertion or the touchable check in
 * Pick.
 */
namespace Kitchen.Tests.Game.dishes;

/// <summary>The pizza's sauce, toppings and oven on the real kitchen, driven through its scene bindings.</summary>
public class PizzaStepTests : EngineTest
{
    /// <summary>The pizza up to the bread in the pan on the table.</summary>
    static Pizza_Recipe Bread_In_Pan(HeadlessHost host)
    {
        // The steps must follow the recipe's order, because Pick fails on an item that is not yet
        // touchable and Place on a spot that is not active.
        var p = RecipeHands.Start<Pizza_Recipe>(host, Recipe.Pizza_Fajita);
        Assert.True(Real_Kitchen.Glowing(p.Tomato_Crates));
        RecipeHands.Pick(host, p.Tomato);
        Assert.False(Real_Kitchen.Glowing(p.Tomato_Crates));
        RecipeHands.Place(host, p.Dummy_Tomato_Place_Effect);
        host.RunSeconds(0.6f);
        RecipeHands.Pour(host, p.Knife, p.Dummy_Knife_Slicing_Effect);
        Assert.True(p.Tomato_Slices.activeSelf && !p.Tomato_Mesh.activeSelf);
        // The same tomato object is picked a second time; it now shows its slices instead of the
        // whole mesh, and goes to the bowl.
        RecipeHands.Pick(host, p.Tomato);
        RecipeHands.Place(host, p.Dummy_Tomato_Bowl_Place_Effect);
        Assert.True(p.Tomato_Slices_In_Bowl.activeInHierarchy);
        RecipeHands.Pick(host, p.Pizza_Pan);
        RecipeHands.Place(host, p.Dummy_PizzaPan_Place_Effect);
        host.RunSeconds(0.6f);
        RecipeHands.Pick(host, p.Pizza_Dough_In_Plate);
        RecipeHands.Place(host, p.Dummy_Pizza_Dough_Place_Effect);
        return p;
    }

    [Fact]
    public void The_sauce_grows_with_the_first_spoonful_and_spreads_and_melts_after_the_second_only()
    {
        var p = Bread_In_Pan(Host);
        RecipeHands.Pick(Host, p.Bowl_Pizza_Sauce);
        RecipeHands.Place(Host, p.Dummy_PizzaSauce_Pouring_Effect);
        var spoon = p.Actual_PizzaSauce_Pouring_Effect.GetComponent<Animator>();

        // Waiting on the spoon counter instead of a fixed time catches the sauce as the first
        // spoonful lands, before the second can enlarge it. RunUntil gives up at its limit, and
        // the assertion then fails.
        Assert.True(Host.RunUntil(() => p.Sauce_Spoon_Count == 1, 300));
        Assert.True(p.Sauce_On_Pizze.activeSelf);
        Assert.Equal(1f, p.Sauce_On_Pizze.transform.localScale.z, 1);
        Assert.False(p.Pizza_Sauce.activeSelf);
        Assert.True(spoon.IsInState("Spoon"));

        Assert.True(Host.RunUntil(() => p.Sauce_Spoon_Count == 2, 300));
        Assert.Equal(1.75f, p.Sauce_On_Pizze.transform.localScale.z, 1);
        Assert.True(p.Pizza_Sauce.activeSelf);
        // The animator is given one more frame after the count reaches two before its state is
        // read.
        Host.Frame();
        Assert.True(spoon.IsInState("Spread"));

        // The spreading ends once: the onions are next, and the blob melts away into the bread in 8 s.
        Host.RunSeconds(2.5f);
        Assert.Equal("Pick onion slices and place them on the pizza dough.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Glowing(p.Sliced_Onions));
        Host.RunSeconds(8f);
        // The count must still be two after more than ten seconds, which shows that the spreading
        // and melting do not add another spoonful.
        Assert.Equal(2, p.Sauce_Spoon_Count);
        Assert.False(p.Pizza_Dough.activeSelf);
        Assert.True(p.Sauce_On_Pizze.transform.localScale.z < 0.01f);
        // Two spoonfuls were laid, yet exactly one sauce line of the recipe's ingredients may be
        // marked as consumed.
        Assert.Equal(1, StaticVariables.CurrentRecipe_Info.RecipeInfo.IngredientsDataFor_A_Recipe.Count(l => l._Ingradient.Ing_Name == Ingredient.PizzaSauce && l.IsConsumed));
    }

    [Fact]
    public void Each_topping_laid_on_the_one_spot_runs_its_own_step_and_the_next_is_offered_after_its_pause()
    {
        var p = Bread_In_Pan(Host);
        // Seven seconds cover both spoonfuls, the spreading and the moment when the onions are
        // offered; the default three would end too soon.
        RecipeHands.Pour(Host, p.Bowl_Pizza_Sauce, p.Dummy_PizzaSauce_Pouring_Effect, 7f);
        // A row holds the item to pick, the copy that appears on the pizza, the ingredient charged
        // and the objective that must follow. The rows are in the order the recipe offers them, so
        // moving one makes its Pick fail.
        var toppings = new (GameObject item, GameObject laid, Ingredient charge, string next)[]
        {
            (p.Sliced_Onions, p.Pizza_Onion, Ingredient.Onion, "Pick chicken cubes and place them on the pizza dough."),
            (p.Sliced_Chicked, p.Pizza_Chicken, Ingredient.ChickenCubes, "Pick capsicum slices and place them on the pizza dough."),
            (p.Sliced_ShimlaMirch, p.Pizza_Shimla, Ingredient.Capsicum, "Pick Jalapenos slices and place them on the pizza dough."),
            (p.Sliced_Jelopeno, p.Pizza_Jelopeno, Ingredient.Jalapeno, "Pick Tomato slices and place them on the pizza dough."),
            (p.Sliced_Tomato, p.Pizza_Tomato, Ingredient.Tomato, "Pick Cheez slices and place them on the pizza dough."),
            (p.Sliced_Cheez, p.Pizza_Cheez, Ingredient.Cheese_Slices, "Pick Pizza pan and place it in the oven"),
        };
        foreach (var (item, laid, charge, next) in toppings)
        {
            // Cash is read afresh for every topping, so the difference is that topping's price and
            // a second step bound to the same spot would show up as an extra charge.
            float cash = RecipeHands.Cash;
            RecipeHands.Pick(Host, item);
            RecipeHands.Place(Host, p.Dummy_Topings_Receive_Effect);
            Assert.True(RecipeHands.Consumed(charge));
            Assert.Equal(cash - IngredientPriceTable.PriceOf(charge), RecipeHands.Cash);
            Assert.True(laid.activeSelf);
            Assert.False(item.activeSelf);
            bool last = charge == Ingredient.Cheese_Slices;
            // The two waits bracket the pause: the next objective must appear between 1.3 and 1.7
            // seconds after placing, or between 2.3 and 2.7 seconds after the cheese, which is
            // followed by the pan instead of a topping.
            Host.RunSeconds(last ? 2.3f : 1.3f);
            Assert.NotEqual(next, RecipeHands.Objective);
            Host.RunSeconds(0.4f);
            Assert.Equal(next, RecipeHands.Objective);
        }
        Assert.True(Real_Kitchen.Glowing(p.Pizza_Pan) && Real_Kitchen.Touchable(p.Pizza_Pan));

        // Into the oven: the door glows once the pan is in hand, bakes 15 s, then only the baked pizza shows.
        RecipeHands.Pick(Host, p.Pizza_Pan);
        Assert.True(Real_Kitchen.Glowing(p.Oven_Door));
        RecipeHands.Use(Host, p.Oven_Door);
        RecipeHands.Place(Host, p.Dummy_Oven_PizzaPan_Place_Effect);
        Host.RunSeconds(1f);
        Assert.False(p.Oven_Door.GetComponent<Custom_Animator>().is_Open);
        Assert.True(p.Oven_Door_Effect.activeSelf);
        // Counted from the placing, the pizza must still be unbaked at 15 seconds and baked at
        // 16.5. The extra time allows for the door, which closes before the baking is checked.
        Host.RunSeconds(14f);
        Assert.False(p.Pizza_Coocked.activeSelf);
        Host.RunSeconds(1.5f);
        Assert.True(p.Pizza_Coocked.activeSelf);
        Assert.False(p.Oven_Door_Effect.activeSelf);
        // The oven uses the shared timer, so its listener must be removed, or the next use of the
        // timer would finish the baking again.
        Assert.Equal(0, GameManager.Instance._UI_Handler._Timer_Scripts.Timer_Complete_Action_Event.RuntimeListenerCount);
        RecipeHands.Use(Host, p.Oven_Door);
        Assert.True(Real_Kitchen.Touchable(p.Pizza_Pan) && Real_Kitchen.Glowing(p.Pizza_Pan));
        RecipeHands.Pick(Host, p.Pizza_Pan);
        RecipeHands.Place(Host, p.Dummy_Tray_Pizza_PLace_Effect);
        RecipeHands.Pick(Host, p.Tray);
        Assert.Equal(new Vector3(0, 90, 0), p.Chilli_Sauce_Bottle.transform.localEulerAngles);
        // With its look-at component off, a bottle holds the fixed angle it was given and does not
        // turn towards the player while the tray is carried.
        Assert.False(p.Soya_Sauce_Bottle.GetComponent<SimpleLookAt>().enabled);
        Assert.Equal("Deliver the Pizza at the delivery window.", RecipeHands.Objective);
    }
}
