/*
 * Plays two oven dishes from order to delivery with the autoplayer, then checks what the run left
 * behind. Each test hands AutoplayRun.Play a callback that copies scene state into locals, and the
 * asserts read those locals once Play has returned. The returned line supplies the objectives, the
 * charges and the events. Objectives and charges are compared as whole arrays, so wording, order,
 * repeats and length all count.
 */
namespace Kitchen.Tests.EndToEnd;

/// <summary>The oven's dishes, each played from the order card to the level-complete screen through the look ray and the HUD.</summary>
public class OvenDishPlayThroughTests : EngineTest
{
    [Fact]
    public void The_pizza_is_sliced_sauced_topped_baked_and_delivered_on_its_tray()
    {
        // Apart from p, these start at values the asserts at the end reject, so a callback that
        // never ran cannot pass for a good delivery.
        Pizza_Recipe p = null;
        Transform panParent = null, trayPlace = null;
        bool baked = false, toppingsGone = false;
        int spoonfuls = 0;
        var line = AutoplayRun.Play(Host, "Pizza_Fajita", () =>
        {
            // The baked pizza goes out in its pan on the tray.
            p = ReferenceManager.instance._EconomySystem.GetRecipe_Info(Recipe.Pizza_Fajita).Recipe_Obj.GetComponent<Pizza_Recipe>();
            panParent = p.Pizza_Pan.transform.parent; trayPlace = p.Tray.transform.Find("Pan_Place");
            // This needs the baked pizza's parents active as well, while the toppings below are
            // judged by their own flag: one hidden only through an inactive parent would still
            // count as left on.
            baked = p.Pizza_Coocked.activeInHierarchy;
            toppingsGone = new[] { p.Pizza_Onion, p.Pizza_Sauce, p.Pizza_Tomato, p.Pizza_Jelopeno, p.Pizza_Chicken, p.Pizza_Cheez, p.Pizza_Shimla, p.Pizza_Dough }
                .All(x => !x.activeSelf);
            spoonfuls = p.Sauce_Spoon_Count;
        });

        Assert.Equal(new[]
        {
            "Go to the vegetable shelf, and pick a tomato and place it on the cutting board.",
            "Pick up the knife and cut the tomato into thin slices.",
            "Pick tomato slices and place them in an empty bowl.",
            "Now pick up the pizza pan and place it on the middle table.",
            "Great, Now pick up pizza bread and place it in the pizza pan.",
            "Pick up the pizza sauce and apply it on top of pizza bread.",
            "Pick onion slices and place them on the pizza dough.",
            "Pick chicken cubes and place them on the pizza dough.",
            "Pick capsicum slices and place them on the pizza dough.",
            "Pick Jalapenos slices and place them on the pizza dough.",
            "Pick Tomato slices and place them on the pizza dough.",
            "Pick Cheez slices and place them on the pizza dough.",
            "Pick Pizza pan and place it in the oven",
            "Wait for the pizza baking...",
            "Wow! Pizza is ready, take out the pizza from the oven.",
            "Place the pizza in the serving tray.",
            "Pick up the tray.",
            "Deliver the Pizza at the delivery window.",
        }, AutoplayRun.Strings(line, "objectives"));
        // The tomato is charged twice: when sliced and when its slices go on the pizza.
        Assert.Equal(new[] { "Tomato", "PizzaBread", "PizzaSauce", "Onion", "ChickenCubes", "Capsicum", "Jalapeno", "Tomato", "Cheese_Slices" },
            AutoplayRun.Charges(line).Select(c => c.Item1).ToArray());
        AutoplayRun.Assert_Paid(line, Recipe.Pizza_Fajita);
        // On an array, Contains looks for one whole element equal to this name, so a longer event
        // name that includes it does not count.
        Assert.Contains("R18_Completed", AutoplayRun.Strings(line, "events"));

        // This has to come before the Same check, because Same passes for two nulls.
        Assert.NotNull(trayPlace);
        Assert.Same(trayPlace, panParent);
        Assert.True(baked);
        Assert.True(toppingsGone);
        Assert.Equal(2, spoonfuls);
    }

    [Fact]
    public void The_chocolate_cake_is_mixed_baked_piped_with_cream_topped_with_cherries_and_delivered()
    {
        // The counts start at -1 and onTray at false, which the asserts below reject unless the
        // callback fills them in.
        float turned = -1f;
        int dollops = -1, cherriesOn = -1;
        bool onTray = false;
        var line = AutoplayRun.Play(Host, "Chocolate_Cake", () =>
        {
            var c = ReferenceManager.instance._EconomySystem.GetRecipe_Info(Recipe.Chocolate_Cake).Recipe_Obj.GetComponent<Cake_Recipe>();
            turned = c.Plate.transform.localEulerAngles.y;
            // Cream is counted by its active flag and a cherry by its parent, so a cherry counts
            // only when it hangs directly under the plate. Both counts walk the same list: the
            // expected 5 and 6 mean at least six entries, one or more of them with its cream
            // inactive.
            dollops = c.Cake_Toping.Count(d => d.Orignal_Creem.activeSelf);
            cherriesOn = c.Cake_Toping.Count(d => d.Orignal_Cherry.transform.parent == c.Plate.transform);
            onTray = c.Plate.transform.parent == c.ServingTray.transform;
        });

        Assert.Equal(new[]
        {
            "Pick up an empty bowl from shelf and place it on table",
            "Pick up the Cocoa powder and pour it in bowl",
            "Pick up the baking powder and put a tea spoon of powder in the bowl.",
            "Now pick up the corn flour and add it to bowl.",
            "Now open up the fridge and take out an egg.",
            "Add egg into the bowl",
            "Pick up milk bottle and pour some milk in bowl.",
            "Pick up vanilla extract and pour it in the bowl.",
            "Pick up egg beater and start mixing all the ingredients.",
            "Great! Now pick up cake baking pan from shelf and place it on table",
            "Pick up the bowl and pour the mixture in pan.",
            "Now pick cake baking pan, open oven and place the pan in oven",
            "Cake is ready! Pick the cake and place it on plate for finishing.",
            "Now pickup the cream cone and start adding cream topings on the cake.",
            "Now pick up cherries and place them on the cake.",
            "Wow! it looks yummy, pick up the cake.",
            "Deliver the cake to the delivery window.",
        }, AutoplayRun.Strings(line, "objectives"));
        // The cream and the cherries are each charged once, after the last dollop and the last cherry.
        Assert.Equal(new[] { "CocoaPowder", "BakingPowder", "Flour", "Egg", "LiquidMilk", "VannilaExtracts", "CreamCone", "Cherries" },
            AutoplayRun.Charges(line).Select(c => c.Item1).ToArray());
        AutoplayRun.Assert_Paid(line, Recipe.Chocolate_Cake);
        Assert.Contains("R17_Completed", AutoplayRun.Strings(line, "events"));
        Assert.Equal(5, dollops);
        Assert.Equal(6, cherriesOn);
        // DeltaAngle gives the shortest turn, so a plate at 359.5 degrees reads as -0.5 and
        // passes, where comparing the raw angle with 0 would fail.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, turned), 1f);
        Assert.True(onTray);
    }
}
