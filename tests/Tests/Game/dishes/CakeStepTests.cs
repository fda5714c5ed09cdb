/*
 * Bakes the cake with Cake_On_Plate, then checks the decoration: five cream dollops with a plate
 * turn after each, followed by six cherries. Both loops index the same Cake_Toping list, whose
 * entries hold a dollop, a cherry and the cherry's place; the sixth entry is used for its cherry
 * only. Cream and cherries are each charged once, at the end of their own series. The calls have
 * to follow the recipe's order, because a later object is offered only after the earlier step.
 */
namespace Kitchen.Tests.Game.dishes;

/// <summary>The cake's cream, plate turns and cherries on the real kitchen, driven through its scene bindings.</summary>
public class CakeStepTests : EngineTest
{
    /// <summary>The cake from the bowl to the baked cake on its plate.</summary>
    static Cake_Recipe Cake_On_Plate(HeadlessHost host)
    {
        var c = RecipeHands.Start<Cake_Recipe>(host, Recipe.Chocolate_Cake);
        RecipeHands.Pick(host, c.Bowl);
        RecipeHands.Place(host, c.Dummy_Bowl);
        // Place does not wait by itself, so time is run here before the next step begins.
        host.RunSeconds(0.6f);
        RecipeHands.Pour(host, c.Cocoa_Powder, c.Dummy_Cocoa_Powder_PouringEffect);
        RecipeHands.Pour(host, c.Tin_Baking_Powder, c.Dummy_Tin_BakingPowder_Stirring_Effect);
        RecipeHands.Pour(host, c.BakingPowder, c.Dummy_Powder_PouringEffect);
        RecipeHands.Use(host, c.Fridge_Door_Orignal);
        RecipeHands.Pour(host, c.Eggs, c.Dummy_Egg_Pouring_Effect, 1.5f);
        RecipeHands.Pour(host, c.Liquid_Milk, c.Dummy_Liquid_Milk_Pouring_Effect);
        RecipeHands.Pour(host, c.Vanilla_Extract, c.Dummy_Vanilla_Extract_Pouring_Effect);
        RecipeHands.Pour(host, c.Spoon, c.Dummy_Spoon_Stirring_Effect, 3.3f);
        Assert.True(c.Bowl_Mixture.activeInHierarchy);
        RecipeHands.Pick(host, c.Baking_Pan);
        RecipeHands.Place(host, c.Dummy_Baking_Pan);
        host.RunSeconds(0.6f);
        RecipeHands.Pour(host, c.Bowl, c.Dummy_Mixture_Pouring_Effect);
        Assert.True(c.Baking_Pan_Mixture.activeInHierarchy);
        // Raised so that the check below means something: picking up the filled pan has to clear
        // the flag.
        StaticVariables.Is_In_Testing = true;
        RecipeHands.Pick(host, c.Baking_Pan);
        Assert.False(StaticVariables.Is_In_Testing);
        // The oven door is opened with the pan already in hand, and only then is the pan placed on
        // the collider inside.
        RecipeHands.Use(host, c.Over_Door_Orignal);
        RecipeHands.Place(host, c.Collider_Inside_Oven);
        // Long enough for the baking to finish, after which the cake is visible in the pan.
        host.RunSeconds(6.5f);
        Assert.True(c.Baking_Pan_Cake.activeInHierarchy);
        RecipeHands.Pick(host, c.Baking_Pan);
        RecipeHands.Place(host, c.Dummy_Plate);
        Assert.True(c.Cake_Inside_Plate.activeInHierarchy);
        return c;
    }

    [Fact]
    public void Five_dollops_turn_the_plate_a_fifth_each_the_cone_comes_back_to_hand_and_the_cream_is_charged_once()
    {
        var c = Cake_On_Plate(Host);
        var gm = GameManager.Instance;
        // Turns are measured from this angle, so the plate need not start at 0.
        float start = c.Plate.transform.localEulerAngles.y;
        // The cone is picked up only once. After each of the first four dollops it has to return
        // to the hand by itself, which the first check of the next round confirms.
        RecipeHands.Pick(Host, c.Cone);
        for (int i = 0; i < Cake_Recipe.Dollops; i++)
        {
            Assert.Same(c.Cone, gm.Item_In_Hand);
            Assert.False(RecipeHands.Consumed(Ingredient.CreamCone));
            RecipeHands.Place(Host, c.Dummy_Cone_Adding_Effect);
            // The dollop is visible after 1 second; the further 1.6 seconds let the plate finish
            // its turn.
            Host.RunSeconds(1.0f);
            Assert.True(c.Cake_Toping[i].Orignal_Creem.activeSelf);
            // DeltaAngle compares angles around the circle: after the fifth turn of 72 degrees the
            // target is start + 360, which counts as start. A plain subtraction would be off by
            // 360.
            Host.RunSeconds(1.6f);
            // A fifth of a turn after each dollop.
            Assert.Equal(0f, Mathf.DeltaAngle(start + Cake_Recipe.Turn_Degrees * (i + 1), c.Plate.transform.localEulerAngles.y), 1f);
        }
        Assert.True(RecipeHands.Consumed(Ingredient.CreamCone));
        Assert.Null(gm.Item_In_Hand);
        Assert.False(c.Cone.activeSelf);
        Assert.Equal(5, c.Cake_Toping.Count(d => d.Orignal_Creem.activeSelf));
        Assert.Equal("Now pick up cherries and place them on the cake.", RecipeHands.Objective);

        // Six cherries, one after another; the cherries are charged after the sixth, and the tray glows to be picked up.
        for (int i = 0; i < Cake_Recipe.Cherries; i++)
        {
            var d = c.Cake_Toping[i];
            Assert.True(Real_Kitchen.Glowing(d.Orignal_Cherry));
            // The next cherry stays locked until its turn. The bound keeps the last round from
            // checking a cherry beyond the sixth.
            if (i + 1 < Cake_Recipe.Cherries) Assert.False(Real_Kitchen.Touchable(c.Cake_Toping[i + 1].Orignal_Cherry));
            // Checked at the start of the sixth round too, so the charge can only come with the
            // last cherry.
            Assert.False(RecipeHands.Consumed(Ingredient.Cherries));
            RecipeHands.Pick(Host, d.Orignal_Cherry);
            RecipeHands.Place(Host, d.Cherry_Placing_Pos);
            Host.RunSeconds(0.6f);
            // As a child of the plate the cherry moves with it.
            Assert.Same(c.Plate.transform, d.Orignal_Cherry.transform.parent);
        }
        Assert.True(RecipeHands.Consumed(Ingredient.Cherries));
        // The plate now hangs under the tray, so lifting the tray carries the cake along.
        Assert.Same(c.ServingTray.transform, c.Plate.transform.parent);
        Assert.True(Real_Kitchen.Touchable(c.ServingTray));
        Assert.True(Real_Kitchen.Glowing(c.ServingTray));
        Assert.Equal("Wow! it looks yummy, pick up the cake.", RecipeHands.Objective);
    }
}
