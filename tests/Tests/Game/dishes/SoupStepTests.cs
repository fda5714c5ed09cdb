/*
 * Plays the soup recipes through RecipeHands and checks what they have in common: the pot's two
 * uses, the one spot that receives the bowls, the cooking timer and the bottles on the tray.
 * Oil_In_Pot works on the base type Soup_Recipe, so the prawn and chicken corn soups both use it;
 * Stirred goes on from there to the start of the cooking timer. Every test starts its own recipe
 * and then follows the order of the dish, since an item can be picked only once the step before
 * has offered it. Waits after the stirring are counted from the moment Stirred returns.
 */
namespace Kitchen.Tests.Game.dishes;

/// <summary>The soups' shared behaviour on the real kitchen, driven through its scene bindings.</summary>
public class SoupStepTests : EngineTest
{
    /// <summary>Pot on the lit stove and the oil in.</summary>
    static void Oil_In_Pot(HeadlessHost host, Soup_Recipe r)
    {
        // The pot goes first because the later steps hang on it: the stove is switched on under it
        // and the oil is poured into it.
        RecipeHands.Pick(host, r.SaucePot);
        RecipeHands.Place(host, r.Dummy_SaucePot_Place_Pos);
        host.RunSeconds(0.6f);
        RecipeHands.Use(host, r.Stove_Button);
        // Use has already waited 0.7 seconds; this further wait lets the stove's close-up end and
        // the oil be offered, without which the Pick inside Pour would fail.
        host.RunSeconds(2.2f);
        RecipeHands.Pour(host, r.OliveOil, r.Dummy_Oil_Pouring_Effect);
    }

    /// <summary>Everything in the pot and stirred: the cooking timer has just started.</summary>
    static void Stirred(HeadlessHost host, Prawns_Soop r)
    {
        Oil_In_Pot(host, r);
        // The three bowls share one receiving spot, so their order matters: Pour's default three
        // seconds let one bowl finish and the next be offered.
        foreach (var bowl in new[] { r.Bowl_Ginger, r.Bowl_Onions, r.Bowl_Prawns }) RecipeHands.Pour(host, bowl, r.Dummy_Bowl_Adding_Effect);
        RecipeHands.Pour(host, r.Water_Gallen, r.Dummy_WaterPouring_Effect);
        RecipeHands.Pour(host, r.Corn_Flour_Powder, r.Dummy_CornFlour_Pouring_Effect);
        RecipeHands.Pour(host, r.Chilli_Sauce, r.Dummy_ChilliSauce_Pouring_Effect);
        // The wait is just long enough for the stirring to end, so that nearly the whole cooking
        // time is still ahead when a test takes over.
        RecipeHands.Pour(host, r.Big_Spoon, r.Dummy_BigSpoon_Stirring_Effect, 3.1f);
    }

    static Timer_Scripts Timer => GameManager.Instance._UI_Handler._Timer_Scripts;

    [Fact]
    public void At_the_start_the_salt_and_pepper_ride_on_the_tray_and_the_pot_is_offered()
    {
        var r = RecipeHands.Start<Prawns_Soop>(Host, Recipe.Prawn_Soup);
        Assert.Same(r.Tray.transform, r.Salt.transform.parent);
        // Both shakers must be children of the tray, so that they move with it when it is carried.
        Assert.Same(r.Tray.transform, r.Pepper.transform.parent);
        Assert.Equal(r.Dummy_Salt_Pos.transform.position, r.Salt.transform.position);
        Assert.Equal("Pick up an empty Saucepot and place it on to the stove.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(r.SaucePot) && Real_Kitchen.Glowing(r.SaucePot));
    }

    [Fact]
    public void The_pot_is_picked_twice_first_for_the_stove_then_after_the_timer_for_the_serving_bowl()
    {
        var r = RecipeHands.Start<Prawns_Soop>(Host, Recipe.Prawn_Soup);
        // The stove part is written out here instead of calling Oil_In_Pot, because the active
        // spots have to be checked between picking the pot and placing it.
        RecipeHands.Pick(Host, r.SaucePot);
        Assert.True(r.Dummy_SaucePot_Place_Pos.activeSelf);
        Assert.False(r.Dummy_Soup_Pouring_Effect.activeSelf, "the serving bowl does not take the empty pot");
        RecipeHands.Place(Host, r.Dummy_SaucePot_Place_Pos);
        Host.RunSeconds(0.6f);
        RecipeHands.Use(Host, r.Stove_Button);
        Host.RunSeconds(2.2f);
        RecipeHands.Pour(Host, r.OliveOil, r.Dummy_Oil_Pouring_Effect);
        foreach (var bowl in new[] { r.Bowl_Ginger, r.Bowl_Onions, r.Bowl_Prawns }) RecipeHands.Pour(Host, bowl, r.Dummy_Bowl_Adding_Effect);
        RecipeHands.Pour(Host, r.Water_Gallen, r.Dummy_WaterPouring_Effect);
        RecipeHands.Pour(Host, r.Corn_Flour_Powder, r.Dummy_CornFlour_Pouring_Effect);
        RecipeHands.Pour(Host, r.Chilli_Sauce, r.Dummy_ChilliSauce_Pouring_Effect);
        RecipeHands.Pour(Host, r.Big_Spoon, r.Dummy_BigSpoon_Stirring_Effect, 3.1f);
        // The cooking timer must run out before the pot can be picked again; 6.2 seconds outlast
        // it.
        Host.RunSeconds(6.2f);

        RecipeHands.Pick(Host, r.SaucePot);
        // The same pot now opens the other spot: the first pick offered the stove and not the
        // serving bowl, and this one offers the bowl and not the stove.
        Assert.True(r.Dummy_Soup_Pouring_Effect.activeSelf);
        Assert.False(r.Dummy_SaucePot_Place_Pos.activeSelf, "the stove does not take the full pot back");
        RecipeHands.Place(Host, r.Dummy_Soup_Pouring_Effect);
        Host.RunSeconds(3.2f);
        Assert.True(r.Soup_Inside_Bowl.activeInHierarchy);
        Assert.Equal("Pick up the tray.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(r.Tray));
    }

    [Fact]
    public void The_one_bowl_spot_over_the_pot_takes_each_bowl_in_its_turn_and_charges_it_once()
    {
        var r = RecipeHands.Start<Prawns_Soop>(Host, Recipe.Prawn_Soup);
        Oil_In_Pot(Host, r);
        Assert.Equal("Pick up ginger and add it to saucepot.", RecipeHands.Objective);
        // Taken after the oil went in, so the drop of 40 checked below is the ginger's alone.
        float cash = RecipeHands.Cash;
        RecipeHands.Pick(Host, r.Bowl_Ginger);
        RecipeHands.Place(Host, r.Dummy_Bowl_Adding_Effect);
        // Only the ginger's step ran: the onions and prawns are neither charged nor tipped.
        Assert.Equal(cash - 40, RecipeHands.Cash);
        Assert.False(RecipeHands.Consumed(Ingredient.Onion) || RecipeHands.Consumed(Ingredient.Prawns));
        Assert.True(r.Actual_Ginger_Adding_Effect.activeSelf);
        Assert.False(r.Actual_Onions_Adding_Effect.activeSelf || r.Actual_Prawns_Adding_Effect.activeSelf);
        Host.RunSeconds(3f);
        Assert.False(r.Ginger_Inside_Bowl.activeSelf);
        // After tipping, the bowl stands at its own resting position with its contents hidden, and
        // the onions are next.
        Assert.Equal(r.Pos_Ginger_Bowl.transform.position, r.Bowl_Ginger.transform.position);
        Assert.Equal("Pick up chopped onions, and add it to saucepot.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Glowing(r.Bowl_Onions));
    }

    [Fact]
    public void The_stirred_soup_cooks_on_the_five_second_timer_and_only_its_end_offers_the_pot()
    {
        var r = RecipeHands.Start<Prawns_Soop>(Host, Recipe.Prawn_Soup);
        Stirred(Host, r);
        Assert.Equal("Great, Now wait for few minutes to get soup ready.", RecipeHands.Objective);
        // The finished soup already shows in the pot while the timer counts, so its visibility
        // does not mean that the pot can be picked.
        Assert.True(r.Cocked_Soup.activeInHierarchy);
        Assert.True(Timer.IsCounting);
        // The pot must stay untouchable at 5 seconds and be on offer at 6.2, which ties the offer
        // to the timer's end and not to the stirring.
        Host.RunSeconds(5f);
        Assert.False(Real_Kitchen.Touchable(r.SaucePot));
        Host.RunSeconds(1.2f);
        Assert.Equal("Pickup the saucepot and pour soup into the serving bowl.", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(r.SaucePot) && Real_Kitchen.Glowing(r.SaucePot));
        // The soup's listener must leave the shared timer once it has fired, or a later countdown
        // would offer the pot again.
        Assert.Equal(0, Timer.Timer_Complete_Action_Event.RuntimeListenerCount);
    }

    [Fact]
    public void The_chicken_corn_soup_starts_like_its_siblings_and_puts_ginger_and_corn_straight_into_the_pot()
    {
        var r = RecipeHands.Start<ChickenCorn_Soup>(Host, Recipe.Chicken_Corn_Soup);
        // The serving ware is placed and the order's start reported, as for the other soups.
        Assert.Contains("R7_Started", Real_Kitchen.Events());
        Oil_In_Pot(Host, r);
        RecipeHands.Pick(Host, r.Bowl_Ginger);
        RecipeHands.Place(Host, r.Dummy_Bowl_Adding_Effect);
        // There is no wait between placing and this check: here the ginger appears in the pot at
        // once and is charged, where the prawn soup plays a tipping bowl.
        Assert.True(r.Sauce_Pot_Ginger.activeInHierarchy);
        Assert.True(RecipeHands.Consumed(Ingredient.Ginger));
        // The corn must not glow at 1.3 seconds and must be on offer at 1.6, which brackets the
        // pause between the two ingredients.
        Host.RunSeconds(1.3f);
        Assert.False(Real_Kitchen.Glowing(r.Bowl_Corn));
        Host.RunSeconds(0.3f);
        Assert.Equal("Pick Corn from bowl and add into the saucepot", RecipeHands.Objective);
        Assert.True(Real_Kitchen.Touchable(r.Bowl_Corn) && Real_Kitchen.Glowing(r.Bowl_Corn));
    }

    [Fact]
    public void The_sauce_bottles_keep_still_on_the_carried_tray_and_face_the_player_again_after_delivery()
    {
        var r = RecipeHands.Start<Prawns_Soop>(Host, Recipe.Prawn_Soup);
        Stirred(Host, r);
        Host.RunSeconds(6.2f);
        // The pot is poured and the play-out awaited, because the tray becomes touchable only when
        // the soup is in the serving bowl.
        RecipeHands.Pour(Host, r.SaucePot, r.Dummy_Soup_Pouring_Effect, 3.2f);
        RecipeHands.Pick(Host, r.Tray);
        Assert.Equal("Deliver the soup to the delivery window.", RecipeHands.Objective);
        Assert.False(r.Chilli_Sauce_Bottle.GetComponent<SimpleLookAt>().enabled);
        Assert.Equal(new Vector3(0, 90, 0), r.Soya_Sauce_Bottle.transform.localEulerAngles);
        // The delivery window takes the tray through the same Place action as a kitchen spot, so
        // its own binding performs the delivery.
        RecipeHands.Place(Host, ReferenceManager.instance._Delivery_Receiver.Delivery_Main_Object);
        // Delivery must switch both look-at components back on; the pick-up turned them off, and
        // they would otherwise stay frozen.
        Assert.True(r.Chilli_Sauce_Bottle.GetComponent<SimpleLookAt>().enabled && r.Soya_Sauce_Bottle.GetComponent<SimpleLookAt>().enabled);
    }
}
