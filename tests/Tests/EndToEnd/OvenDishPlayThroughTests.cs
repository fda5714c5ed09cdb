namespace Kitchen.Tests.EndToEnd;

/// <summary>The oven's dishes, each played from the order card to the level-complete screen through the look ray and the HUD.</summary>
public class OvenDishPlayThroughTests : EngineTest
{
    [Fact]
    public void The_pizza_is_sliced_sauced_topped_baked_and_delivered_on_its_tray()
    {
        Pizza_Recipe p = null;
        Transform panParent = null, trayPlace = null;
        bool baked = false, toppingsGone = false;
        int spoonfuls = 0;
        var line = AutoplayRun.Play(Host, "Pizza_Fajita", () =>
        {
            // The baked pizza goes out in its pan on the tray.
            p = ReferenceManager.instance._EconomySystem.GetRecipe_Info(Recipe.Pizza_Fajita).Recipe_Obj.GetComponent<Pizza_Recipe>();
            panParent = p.Pizza_Pan.transform.parent; trayPlace = p.Tray.transform.Find("Pan_Place");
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
        Assert.Contains("R18_Completed", AutoplayRun.Strings(line, "events"));

        Assert.NotNull(trayPlace);
        Assert.Same(trayPlace, panParent);
        Assert.True(baked);
        Assert.True(toppingsGone);
        Assert.Equal(2, spoonfuls);
    }
}
