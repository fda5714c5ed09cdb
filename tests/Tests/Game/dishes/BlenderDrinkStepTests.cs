/*
 * Plays the blender drinks step by step with RecipeHands and checks what is touchable, glowing,
 * charged and visible after each move. A step offers its object only when the one before has
 * finished, so the tests walk each recipe from its start and let time run for pours, scooper moves
 * and the blender timer. They cover the pouring spot shared by fruit and ice, the blender and the
 * filling glass, the two ice cream drinks, and a door that was already open when the order began.
 */
namespace Kitchen.Tests.Game.dishes;

/// <summary>The blender family's behaviour on the real kitchen, driven through its scene bindings.</summary>
public class BlenderDrinkStepTests : EngineTest
{
    /// <summary>Strawberry shake up to the bowl of fruit in hand.</summary>
    static Strawberry_Shake Fruit_In_Hand(HeadlessHost host)
    {
        // The order of calls is fixed: the bowl is offered only once the fridge door has been
        // opened.
        var s = RecipeHands.Start<Strawberry_Shake>(host, Recipe.Strawberry_Shake);
        RecipeHands.Use(host, s.Fridge_Door_Orignal);
        RecipeHands.Pick(host, s.Bowl_Strawberry);
        return s;
    }

    [Fact]
    public void The_one_spot_over_the_jug_takes_each_bowl_in_its_turn_and_charges_it_once()
    {
        var s = Fruit_In_Hand(Host);
        // Read with the bowl already in hand, so the difference below is the cost of placing it
        // and nothing else.
        float cash = RecipeHands.Cash;

        // Fruit and ice share this target, and the current step decides which of them it accepts.
        // Here it charges 180 for the strawberries; further down the same object charges 10 for
        // the ice.
        RecipeHands.Place(Host, s.Dummy_Bowl_Adding_Effect);
        // Only the fruit's step ran: the ice is neither charged nor tipped.
        Assert.Equal(cash - 180, RecipeHands.Cash);
        Assert.True(RecipeHands.Consumed(Ingredient.Strawberry));
        Assert.False(RecipeHands.Consumed(Ingredient.IceCubes));
        Assert.True(s.Actual_Strawbery_PouringEffect.activeSelf);
        Assert.False(s.Actual_Icecubes_PouringEffect.activeSelf);
        // The ice bowl is still out with its cubes inside, so the ice step has not begun.
        Assert.True(s.Bowl_IceCubes.activeSelf && s.Icecubes_Inside_Bowl.activeSelf);

        Host.RunSeconds(3f);
        Assert.True(s.Blender_Strawberry.activeSelf);
        Assert.Equal("Now Open freezer, pick ice cubes and put them into shaker.", RecipeHands.Objective);
        RecipeHands.Use(Host, s.Freezer_Door_Orignal);
        RecipeHands.Pick(Host, s.Bowl_IceCubes);
        // Read afresh so that the ice is measured alone. Measured from the first reading, the drop
        // would be 190.
        cash = RecipeHands.Cash;
        RecipeHands.Place(Host, s.Dummy_Bowl_Adding_Effect);
        Assert.Equal(cash - 10, RecipeHands.Cash);
        // Strawberries and ice make two; an ingredient marked by mistake would raise the count.
        Assert.Equal(2, RecipeHands.Consumed_Count());
        Assert.True(s.Actual_Icecubes_PouringEffect.activeSelf);
        Assert.False(s.Actual_Strawbery_PouringEffect.activeSelf);
        Host.RunSeconds(3f);
        Assert.True(s.Blender_IceCubes.activeSelf);
        // The first milk text is replaced at once.
        Assert.Equal("Good! Now pick milk and pour it in the shaker", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(s.Milk) && Real_Kitchen.Glowing(s.Milk));
    }

    [Fact]
    public void The_blender_runs_its_sound_for_the_ten_second_timer_then_offers_the_jug_and_the_glass_fills()
    {
        var s = Fruit_In_Hand(Host);
        RecipeHands.Place(Host, s.Dummy_Bowl_Adding_Effect); Host.RunSeconds(3f);
        RecipeHands.Use(Host, s.Freezer_Door_Orignal);
        // Pour stands in for the Pick, Place and wait that are written out for the fruit above.
        RecipeHands.Pour(Host, s.Bowl_IceCubes, s.Dummy_Bowl_Adding_Effect);
        RecipeHands.Pour(Host, s.Milk, s.Dummy_Milk_Pouring_Effect);
        RecipeHands.Pour(Host, s.Sugar_Container, s.Dummy_Suger_Poring_Effect);
        Assert.Equal("Great! Now start the shaker.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Glowing(s.Blender));

        RecipeHands.Use(Host, s.Blender);
        var source = Item_Sound_Behaviour.Instance._Source;
        var timer = GameManager.Instance._UI_Handler._Timer_Scripts;
        // The blender cannot be touched while it runs, so a second use cannot start it again.
        Assert.False(Real_Kitchen.Touchable(s.Blender));
        Assert.True(timer.IsCounting);
        Assert.True(source.loop && source.isPlaying);
        Assert.True(s.Blender_Jug.GetComponent<Animator>().enabled);
        // At 9 seconds the ten-second timer is still running, so the jug is locked and the sound
        // plays. Another 2.5 seconds make 11.5, past the end, when both have changed.
        Host.RunSeconds(9f);
        Assert.False(Real_Kitchen.Touchable(s.Blender_Jug));
        Assert.True(source.isPlaying);
        Host.RunSeconds(2.5f);
        Assert.Equal("Almost Done! Pick the blender jug and pour shake in the glass.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(s.Blender_Jug) && Real_Kitchen.Glowing(s.Blender_Jug));
        Assert.False(source.isPlaying);

        // The glass receives the jug and stays on the plate, filling.
        RecipeHands.Pick(Host, s.Blender_Jug);
        Assert.True(Real_Kitchen.Glowing(s.Shake_Glass));
        // Kept for the size check after the pour. That check uses lossyScale, which includes the
        // scale of the parents, so a change higher up the hierarchy would show as well.
        var glassBody = s.Shake_Glass.transform.Find("Glass");
        Assert.False(s.Shake_Glass.transform.Find("Fill").gameObject.activeSelf);
        RecipeHands.Place(Host, s.Shake_Glass);
        Assert.True(s.Shake_Glass.activeSelf);
        // Losing its glow leaves the glass its own size.
        Assert.True(glassBody.lossyScale.x < 0.1f, $"the glass grew to {glassBody.lossyScale}");
        Host.RunSeconds(3f);
        Assert.True(s.Shake_Glass.activeInHierarchy);
        // The fill was inactive before the pour, so a height above 0.1 shows that it was switched
        // on and has grown.
        Assert.True(s.Shake_Glass.transform.Find("Fill").localScale.y > 0.1f);
        // The glass is the target here and not the carried item, so it must still hang under its
        // own parent.
        Assert.Same(s.Shake_Glass_Parent.transform, s.Shake_Glass.transform.parent);
        Assert.Equal("Pick up the cream cone, and add cream toping on the shake.", RecipeHands.Objective);

        // Cream: charged once; the cone stays hidden and the plate is next.
        RecipeHands.Pour(Host, s.Cone, s.Dummy_Creem_Adding_Effect);
        Assert.True(s.Shake_Glass_Creem.activeInHierarchy);
        Assert.False(s.Cone.activeSelf);
        Assert.True(RecipeHands.Consumed(Ingredient.CreamCone));
        Assert.True(Real_Kitchen.Touchable(s.Plate) && Real_Kitchen.Glowing(s.Plate));
    }

    /// <summary>
    /// Both drinks are driven through their common type, Blender_IceCream_Drink. The two branches
    /// below supply the steps in which they differ.
    /// </summary>
    [Theory]
    [InlineData(Recipe.IceCreemMangoShake)]
    [InlineData(Recipe.CocoIceCreemShake)]
    public void The_freezer_opens_a_second_time_and_the_scooper_moves_put_a_scoop_in_the_jug(Recipe recipe)
    {
        var s = RecipeHands.Start<Blender_IceCream_Drink>(Host, recipe);
        // The mango shake begins with fruit from the fridge; the coco shake goes straight to the
        // freezer.
        if (recipe == Recipe.IceCreemMangoShake)
        {
            RecipeHands.Use(Host, s.Fridge_Door_Orignal);
            RecipeHands.Pour(Host, s.Bowl_Strawberry, s.Dummy_Bowl_Adding_Effect);
        }
        RecipeHands.Use(Host, s.Freezer_Door_Orignal);
        RecipeHands.Pour(Host, s.Bowl_IceCubes, s.Dummy_Bowl_Adding_Effect);
        // Only the coco shake has a powder step between ice and ice cream. The milk must stay
        // locked here, or that step could be skipped.
        if (s is Coco_IceCream_Shake coco)
        {
            Assert.False(Real_Kitchen.Touchable(s.Milk));
            RecipeHands.Pour(Host, coco.Cocoa_Powder, coco.Dummy_Cocoa_Powder_PouringEffect);
            Assert.True(coco.Bowl_CocoaPowder.activeInHierarchy);
        }
        Assert.Equal("Good! Now Pick Ice-Cream from freezer and put in the shaker", RecipeHands.Objective);
        var door = s.Freezer_Door_Orignal.GetComponent<Custom_Animator>();
        // Use toggles a door, so the freezer has to be shut again by now; on an open one the next
        // call would close it.
        Assert.False(door.is_Open);
        RecipeHands.Use(Host, s.Freezer_Door_Orignal);
        Assert.True(door.is_Open);
        RecipeHands.Pick(Host, s.IceCream);
        RecipeHands.Place(Host, s.Dummy_IceCream_Adding_Effect);

        // Three scooper moves, each ended by its own flight.
        Host.RunSeconds(1.3f);
        // By 1.3 seconds the first scooper is gone and the second is out. The third follows by 2.5
        // seconds, and by 3.7 seconds the moves are over and the milk is offered.
        Assert.False(s.Scooper1.activeSelf);
        Assert.True(s.Scooper2.activeSelf);
        Host.RunSeconds(1.2f);
        Assert.True(s.IceCream_Scoop2.activeInHierarchy);
        Assert.True(s.Scooper3.activeSelf);
        Host.RunSeconds(1.2f);
        Assert.Equal("Good! Now pick milk and pour it in the shaker", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(s.Milk) && Real_Kitchen.Glowing(s.Milk));
        Assert.False(s.IceCream_Scoop.activeInHierarchy);
        // The ice cream itself is not charged.
        Assert.DoesNotContain(StaticVariables.CurrentRecipe_Info.RecipeInfo.IngredientsDataFor_A_Recipe, l => l._Ingradient.Ing_Name == Ingredient.IceCream && l.IsConsumed);
    }

    /// <summary>
    /// The shake's first door opened before its order starts (the kitchen's doors can be used from the start):
    /// once the step asks for it, closing it does nothing, and the opening that follows brings the bowl.
    /// </summary>
    [Theory]
    [InlineData(Recipe.Strawberry_Shake, "Fridge_Door")]
    [InlineData(Recipe.CocoIceCreemShake, "Freezer_Door")]
    public void A_shake_door_opened_before_the_order_brings_its_bowl_only_on_an_opening(Recipe dish, string doorName)
    {
        // The stored level is an index into OrderSequence, so this makes the wanted dish the
        // current one. It has to be set before the kitchen loads.
        Prefs.SetInt(PrefKeys.Level_Id_String_Pref, Array.IndexOf(RecipeBook.OrderSequence, dish));
        Real_Kitchen.Load(Host);
        Host.RunSeconds(2.6f);
        var door = GameObject.Find(doorName);
        var anim = door.GetComponent<Custom_Animator>();
        RecipeHands.Use(Host, door);
        Assert.True(anim.is_Open);

        var orders = ReferenceManager.instance._OrderSystem_Manager;
        // If another dish is current after loading, the matching order is sent by hand. First
        // throws when no order has this dish, which fails the test at once.
        if (StaticVariables.Current_recipe != dish) orders.SendOrderNotification(orders.AllOrders.First(o => o.RecipeType == dish));
        var station = Real_Kitchen.Station(dish);
        station.SetActive(true);
        Host.Frame();
        var shake = station.GetComponent<Blender_Drink>();
        // The fridge brings the fruit bowl and the freezer brings the ice bowl, so each row
        // watches the bowl that belongs to its door.
        var bowl = doorName == "Fridge_Door" ? shake.Bowl_Strawberry : shake.Bowl_IceCubes;
        // The door is already open at this point and the step still asks for it, so the step goes
        // by the act of opening and not by the door's present state.
        Assert.True(Real_Kitchen.Glowing(door) && Real_Kitchen.Touchable(door), "the step asks for the door");

        RecipeHands.Use(Host, door);                     // closes it: nothing comes
        Assert.False(anim.is_Open);
        Assert.False(Real_Kitchen.Glowing(bowl), "the bowl is offered behind the shut door");
        Assert.True(Real_Kitchen.Glowing(door) && Real_Kitchen.Touchable(door), "the door still waits to be opened");

        RecipeHands.Use(Host, door);                     // opens it: the bowl is next
        Assert.True(anim.is_Open);
        Assert.True(Real_Kitchen.Glowing(bowl) && Real_Kitchen.Touchable(bowl));
        // Once the bowl is offered the door is locked, so it cannot be shut in front of it.
        Assert.False(Real_Kitchen.Touchable(door));
    }
}
