/*
 * Plays the omelettes and the scrambled eggs through RecipeHands and checks the stove, the butter,
 * the eggs, the toppings, the stirring and the seasoning. Pan_On_Lit_Stove and Eggs_In_Bowl build
 * on each other and work on the base type Egg_Recipe, so that a test can begin at the step it is
 * about. The omelettes share their tests through Omelette_Recipe, with the toppings of the four
 * dishes listed in a table. Many waits come in pairs, one ending just before an item is offered
 * and one just after, so a change to a pause in the game needs a matching change here.
 */
namespace Kitchen.Tests.Game.dishes;

/// <summary>The stove dishes' shared behaviour on the real kitchen, driven through its scene bindings.</summary>
public class StoveStepTests : EngineTest
{
    /// <summary>
    /// The game object is exposed, not the transform, because the close-up is checked by whether
    /// the camera object is active.
    /// </summary>
    static GameObject Main_Camera => GameManager.Instance.Main_Camera.gameObject;

    /// <summary>Pan on the stove, stove on, and the close-up over.</summary>
    static void Pan_On_Lit_Stove(HeadlessHost host, Egg_Recipe r)
    {
        RecipeHands.Pick(host, r.Frying_Pan);
        RecipeHands.Place(host, r.Dummy_FryingPan_Place_Pos);
        host.RunSeconds(0.6f);
        RecipeHands.Use(host, r.Stove_Button);
        // Together with the 0.7 seconds inside Use this makes 2.9 seconds, past the point where
        // the butter is offered.
        host.RunSeconds(2.2f);
    }

    /// <summary>Butter melted, and the three eggs cracked into the bowl.</summary>
    static void Eggs_In_Bowl(HeadlessHost host, Egg_Recipe r)
    {
        Pan_On_Lit_Stove(host, r);
        RecipeHands.Pour(host, r.Butter, r.Dummy_Butter_Place_Effect, 2.6f);
        // The eggs are cracked at one shared spot and must go in order, as a later egg becomes
        // touchable only when the one before is done. The butter comes first because it is what
        // offers the first egg.
        foreach (var egg in new[] { r.Egg_1, r.Egg_2, r.Egg_3 }) RecipeHands.Pour(host, egg, r.Dummy_Egg_Breaking_Effect, 2f);
    }

    [Fact]
    public void Touching_the_stove_switch_shows_the_close_up_until_the_flame_is_on_then_the_butter_is_offered()
    {
        var r = RecipeHands.Start<Cheese_Omelette>(Host, Recipe.Chees_Omelete);
        // The pan and stove are worked step by step instead of through Pan_On_Lit_Stove, since
        // that helper returns after the close-up is over.
        RecipeHands.Pick(Host, r.Frying_Pan);
        RecipeHands.Place(Host, r.Dummy_FryingPan_Place_Pos);
        Host.RunSeconds(0.6f);
        Assert.Equal("Turn ON the stove.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Glowing(r.Stove_Button));

        RecipeHands.Use(Host, r.Stove_Button);   // the switch turns over 0.4 s; the helper waits 0.7 s
        Assert.True(r.Stove_Cam.activeSelf);
        Assert.False(Main_Camera.activeSelf);
        // Besides showing the stove camera and hiding the main one, the close-up must make the
        // stove camera the current one; the flame is already lit and the switch can no longer be
        // touched.
        Assert.Same(r.Stove_Cam.GetComponent<Camera>(), Camera.Current);
        Assert.True(r.Stove_Fire_Effect.activeSelf);
        Assert.False(Real_Kitchen.Touchable(r.Stove_Button));
        // Counted from the touch, the view is back on the main camera at 1.6 seconds with the
        // butter still locked, and the butter is on offer by 2.7 seconds.
        Host.RunSeconds(0.9f);
        Assert.False(r.Stove_Cam.activeSelf);
        Assert.True(Main_Camera.activeSelf);
        Assert.False(Real_Kitchen.Touchable(r.Butter));
        Host.RunSeconds(1.1f);
        Assert.Equal("Pick up the butter slice from the plate, and place it in the frying pan.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(r.Butter) && Real_Kitchen.Glowing(r.Butter));
        Assert.Contains("R3_CheeseOmelette_Stove_On", Real_Kitchen.Events());
    }

    [Fact]
    public void Placing_the_butter_in_the_pan_melts_it_charges_it_and_offers_the_first_egg()
    {
        var r = RecipeHands.Start<Scrambled_Eggs>(Host, Recipe.Scrambled_Egg);
        Pan_On_Lit_Stove(Host, r);
        // Read after the stove is lit, so that the fall of 40 is the butter's charge alone.
        float cash = RecipeHands.Cash;
        RecipeHands.Pour(Host, r.Butter, r.Dummy_Butter_Place_Effect, 2.6f);

        Assert.True(r.Frying_Pan_Melted_Butter.activeInHierarchy);
        Assert.False(r.Butter.activeSelf);
        Assert.Equal(cash - 40, RecipeHands.Cash);
        Assert.True(RecipeHands.Consumed(Ingredient.Butter));
        Assert.Equal("Pick eggs from bowl and crack them into the other bowl", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(r.Egg_1) && Real_Kitchen.Glowing(r.Egg_1));
    }

    [Fact]
    public void Each_cracked_egg_offers_the_next_and_the_three_are_charged_once_at_the_third()
    {
        var r = RecipeHands.Start<Scrambled_Eggs>(Host, Recipe.Scrambled_Egg);
        Pan_On_Lit_Stove(Host, r);
        RecipeHands.Pour(Host, r.Butter, r.Dummy_Butter_Place_Effect, 2.6f);
        var eggs = new[] { r.Egg_1, r.Egg_2, r.Egg_3 };
        var inBowl = new[] { r.Bowl_Egg_1, r.Bowl_Egg_2, r.Bowl_Egg_3 };
        // The butter has been paid for by now, so the balance must hold through the first two eggs
        // and drop by 70 for the three together at the third.
        float cash = RecipeHands.Cash;
        for (int i = 0; i < 3; i++)
        {
            // The counter is the number of the egg now on offer, starting at 1. With i at 0 it
            // reads 1, at 2 it reads 3, and after the third egg it stands at 4.
            Assert.Equal(i + 1, r.Eggs_Counter);
            RecipeHands.Pour(Host, eggs[i], r.Dummy_Egg_Breaking_Effect, 2f);
            Assert.False(eggs[i].activeSelf);
            Assert.True(inBowl[i].activeInHierarchy);
            Assert.False(r.Actual_Egg_Breaking_Effect.activeSelf);
            if (i < 2)
            {
                Assert.True(Real_Kitchen.Touchable(eggs[i + 1]) && Real_Kitchen.Glowing(eggs[i + 1]), $"egg {i + 2} is offered");
                Assert.Equal(cash, RecipeHands.Cash);
            }
        }
        Assert.Equal(4, r.Eggs_Counter);
        Assert.Equal(cash - 70, RecipeHands.Cash);
        Assert.True(RecipeHands.Consumed(Ingredient.Eggs));
        Assert.Equal("Pick the egg beater and beat the eggs.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Glowing(r.Spoon));
    }

    /// <summary>Each omelette's toppings in order: the item's field, the ingredient and its objective.</summary>
    public static TheoryData<Recipe, (string item, Ingredient ingredient, string objective)[]> Toppings => new()
    {
        { Recipe.Chees_Omelete, new[] { ("Sliced_ShimlaMirch", Ingredient.Capsicum, "Pick the capsicum and add in eggs."), ("Sliced_Tomato", Ingredient.Tomato, "Pick Tomato slices and add in eggs.") } },
        { Recipe.CornedBeefOmelete, new[] { ("Sliced_Onion", Ingredient.Onion, "Pick Onion slices and add in eggs."), ("Sliced_Chicken", Ingredient.CornedBeef, "Pick Corned Beef and add in eggs.") } },
        { Recipe.ShrimpOmelete, new[] { ("Sliced_ShimlaMirch", Ingredient.Capsicum, "Pick the capsicum and add in eggs."), ("Sliced_Tomato", Ingredient.Tomato, "Pick Tomato slices and add in eggs."),
            ("Sliced_Shrimps", Ingredient.Shrimp, "Pick Shrimp pieces and add in eggs.") } },
        { Recipe.WestrenOmelete, new[] { ("Sliced_ShimlaMirch", Ingredient.Capsicum, "Pick the capsicum and add in eggs."), ("Sliced_Onion", Ingredient.Onion, "Pick Onion slices and add in eggs."),
            ("Sliced_Chicken", Ingredient.ChickenCubes, "Pick Chicken cubes and add in eggs.") } },
    };

    [Theory]
    [MemberData(nameof(Toppings))]
    public void The_toppings_go_onto_one_spot_in_order_each_offered_a_moment_after_the_last_and_charged_once(Recipe recipe, (string item, Ingredient ingredient, string objective)[] toppings)
    {
        // The dish is known only at run time, so the recipe starts under the common base type and
        // is then cast to the omelette type that holds the topping fields.
        var r = (Omelette_Recipe)RecipeHands.Start<Recipe_Base_Class>(Host, recipe);
        // Placed steps of every topping listen to the one spot; the first topping may come with the third egg.
        Eggs_In_Bowl(Host, r);
        // The corned beef omelette offers its first topping after a pause and not together with
        // the third egg, so it needs this extra time before the first objective is checked.
        if (recipe == Recipe.CornedBeefOmelete) Host.RunSeconds(1.6f);
        for (int i = 0; i < toppings.Length; i++)
        {
            var (field, ingredient, objective) = toppings[i];
            // The table holds field names because it is built before a kitchen exists; the object
            // is looked up on the station just loaded. The names are plain strings, so renaming a
            // field compiles but makes GetField return null and the test fail here.
            var item = (GameObject)typeof(Omelette_Recipe).GetField(field).GetValue(r);
            Assert.Equal(objective, RecipeHands.Objective);
            Assert.True(Real_Kitchen.Touchable(item) && Real_Kitchen.Glowing(item), $"{field} is offered");
            // Every topping's step listens to the same spot, so the count is taken before placing:
            // a rise of exactly one proves that no other topping was charged with it.
            int consumed = RecipeHands.Consumed_Count();
            RecipeHands.Pick(Host, item);
            RecipeHands.Place(Host, r.Dummy_Topings_Receive_Effect);
            // Only this topping's step ran.
            Assert.True(RecipeHands.Consumed(ingredient));
            Assert.Equal(consumed + 1, RecipeHands.Consumed_Count());
            Assert.False(item.activeSelf);
            // Nothing new is offered during the pause.
            Host.RunSeconds(1.3f);
            // The last topping has no successor in the table, so the salt stands in as the next
            // item. For the cheese omelette, i = 0 looks up Sliced_Tomato and i = 1 gives the
            // salt.
            var next = i + 1 < toppings.Length ? (GameObject)typeof(Omelette_Recipe).GetField(toppings[i + 1].item).GetValue(r) : r.Salt;
            Assert.False(Real_Kitchen.Glowing(next));
            Host.RunSeconds(0.3f);
            Assert.True(Real_Kitchen.Touchable(next) && Real_Kitchen.Glowing(next));
        }
        Assert.Equal("Pick Salt and season the eggs.", RecipeHands.Objective);
        // Eggs, butter and the toppings; salt, pepper and cheese are still to come.
        Assert.Equal(2 + toppings.Length, RecipeHands.Consumed_Count());
    }

    [Fact]
    public void The_omelette_spatula_stirs_twice_the_return_between_fires_nothing_and_the_cheese_comes_between()
    {
        var r = RecipeHands.Start<Cheese_Omelette>(Host, Recipe.Chees_Omelete);
        Eggs_In_Bowl(Host, r);
        // Each wait from here to the bowl is at least as long as its step plus the pause before
        // the next offer; a shorter one would make the next Pick fail.
        RecipeHands.Pour(Host, r.Sliced_ShimlaMirch, r.Dummy_Topings_Receive_Effect, 1.6f);
        RecipeHands.Pour(Host, r.Sliced_Tomato, r.Dummy_Topings_Receive_Effect, 1.6f);
        RecipeHands.Pour(Host, r.Salt, r.Dummy_Salt_Pouring_Effect, 3f);
        RecipeHands.Pour(Host, r.Pepper, r.Dummy_Pepper_Pouring_Effect, 3f);
        RecipeHands.Pour(Host, r.Spoon, r.Dummy_Spoon_Stirring_Effect, 3.5f);
        RecipeHands.Pour(Host, r.Bowl, r.Dummy_Egg_Pan_Adding_Effect, 3f);
        Assert.False(r.Pizza_Tomato.activeSelf || r.Pizza_Shimla.activeSelf, "the bowl comes back without its toppings");

        RecipeHands.Pick(Host, r.Big_Spoon);
        Assert.True(Real_Kitchen.Touchable(r.Dummy_BigSpoon_Stirring_Effect));
        RecipeHands.Place(Host, r.Dummy_BigSpoon_Stirring_Effect);
        // The wait covers the first stirring and the spatula's way back, so that a second stirring
        // started by the return would show in the checks that follow.
        Host.RunSeconds(3.3f);
        // Back on the shelf after the first stirring, without starting the second.
        Assert.True(r.Big_Spoon.activeSelf);
        Assert.False(r.Actual_BigSpoon_Stirring_Effect.activeSelf);
        Assert.Equal("Now, Pickup the cheese and add into the pan.", RecipeHands.Objective);
        RecipeHands.Pick(Host, r.Sliced_Cheez);
        RecipeHands.Place(Host, r.Dummy_Cheese_Receive_Effect);
        // The spatula must stay locked at 2.4 seconds after the cheese and its objective must be
        // up by 2.6, which brackets the pause.
        Host.RunSeconds(2.4f);
        Assert.False(Real_Kitchen.Touchable(r.Big_Spoon));
        Host.RunSeconds(0.2f);
        Assert.Equal("Pick spatula and start stirring.", RecipeHands.Objective);

        RecipeHands.Pick(Host, r.Big_Spoon);
        // The same spot as in the first stirring now leads to a different result: the second
        // stirring puts the finished egg on the plate.
        RecipeHands.Place(Host, r.Dummy_BigSpoon_Stirring_Effect);
        // One second in, the stirring copy must still be active; three more seconds take it to its
        // end and to the plated egg.
        Host.RunSeconds(1f);
        Assert.True(r.Actual_BigSpoon_Stirring_Effect.activeSelf);
        Host.RunSeconds(3f);
        Assert.True(r.Egg_Plate_Prepared_Egg.activeInHierarchy);
        Assert.Equal("Pick up the plate.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Glowing(r.Egg_Plate));
    }

    [Fact]
    public void The_scrambled_eggs_spatula_spot_takes_its_only_placing_and_the_stirring_plates_the_eggs()
    {
        var r = RecipeHands.Start<Scrambled_Eggs>(Host, Recipe.Scrambled_Egg);
        Eggs_In_Bowl(Host, r);
        // Scrambled eggs have no toppings or seasoning at this point, so the spoon is on offer
        // straight after the third egg.
        RecipeHands.Pour(Host, r.Spoon, r.Dummy_Spoon_Stirring_Effect, 3.5f);
        RecipeHands.Pour(Host, r.Bowl, r.Dummy_Egg_Pan_Adding_Effect, 3f);

        RecipeHands.Pick(Host, r.Big_Spoon);
        // The spatula's spot must be active at the first pick, because this dish stirs in the pan
        // once and has no cheese step in between.
        Assert.True(r.Dummy_BigSpoon_Stirring_Effect.activeInHierarchy);
        RecipeHands.Place(Host, r.Dummy_BigSpoon_Stirring_Effect);
        Host.RunSeconds(4.5f);
        Assert.True(r.Egg_Plate_Prepared_Egg.activeInHierarchy);
        Assert.Equal("Pick up the plate and place it on the serving tray.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(r.Egg_Plate));
        // In this dish the plate can be touched but does not glow, unlike the omelette's plate,
        // which does.
        Assert.False(Real_Kitchen.Glowing(r.Egg_Plate));

        // On the tray it is seasoned; then aiming at the plate means the tray.
        RecipeHands.Pick(Host, r.Egg_Plate);
        RecipeHands.Place(Host, r.Dummy_Plate_Receiver);
        // The plate needs time to settle on the tray before the salt is offered; here the
        // seasoning comes after the plating, while the omelettes season the eggs in the bowl.
        Host.RunSeconds(0.6f);
        Assert.Equal("Pick up the salt and pepper and season the eggs", RecipeHands.Objective);
        RecipeHands.Pour(Host, r.Salt, r.Dummy_Salt_Pouring_Effect, 3f);
        Assert.True(Real_Kitchen.Glowing(r.Pepper));
        RecipeHands.Pour(Host, r.Pepper, r.Dummy_Pepper_Pouring_Effect, 3f);
        Assert.Same(r.Tray.transform, r.Egg_Plate.transform.parent);
        Assert.Equal(Item_Types.Tray, r.Egg_Plate.GetComponent<Items_Behaviour>()._Item_Type);
        Assert.True(Real_Kitchen.Touchable(r.Tray));
        Assert.Equal("Pick up the serving tray.", RecipeHands.Objective);
    }

    [Theory]
    [InlineData(Recipe.Chees_Omelete)]
    [InlineData(Recipe.CornedBeefOmelete)]
    [InlineData(Recipe.ShrimpOmelete)]
    [InlineData(Recipe.WestrenOmelete)]
    public void The_omelettes_plate_seasoning_steps_ask_for_the_salt_and_bind_nothing_to_it(Recipe dish)
    {
        var r = RecipeHands.Start<Omelette_Recipe>(Host, dish);
        // The two plate steps are called directly on a recipe that has just started, so nothing
        // has been cooked and what the salt does next comes from these calls alone.
        r.Egg_07_Plate_Picked();
        r.Egg_071_Plate_Placed();
        Assert.Equal("Pick up the salt and pepper and season the eggs.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(r.Salt) && Real_Kitchen.Glowing(r.Salt));
        RecipeHands.Pick(Host, r.Salt);
        // A second is enough to show a step bound to the pick: the pouring spot must stay inactive
        // and the objective unchanged, so asking for the salt starts no seasoning.
        Host.RunSeconds(1f);
        Assert.False(r.Dummy_Salt_Pouring_Effect.activeSelf, "a salt step ran");
        Assert.Equal("Pick up the salt and pepper and season the eggs.", RecipeHands.Objective);
    }
}
