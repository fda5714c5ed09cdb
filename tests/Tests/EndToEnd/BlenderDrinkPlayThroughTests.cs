/*
 * Plays each blender drink as a full order and checks the result from outside. AutoplayRun.Play
 * runs the autoplayer until it finishes and returns its JSON line, from which the test compares
 * the objectives shown, the ingredients charged, the money and the events. The state of the glass
 * is not in that line, so a callback reads it from the scene while the finished kitchen is still
 * loaded.
 */
namespace Kitchen.Tests.EndToEnd;

/// <summary>The four blender drinks, each played from the order card to the level-complete screen through the look ray and the HUD.</summary>
public class BlenderDrinkPlayThroughTests : EngineTest
{
    /// <summary>
    /// Objective texts that several drinks share. They are compared character for character with
    /// what the game shows, so their spelling and punctuation must follow the game's.
    /// </summary>
    const string Blender_On = "Great! Now start the shaker.", Jug = "Almost Done! Pick the blender jug and pour shake in the glass.",
        Ready = "Shake is ready! Pick the shake.", Deliver = "Deliver the shake on the delivery window.",
        Sugar = "Good! Now pick the sugar and put in the shaker", Cream = "Pick up the cream cone, and add cream toping on the shake.",
        Freezer_Again = "Good! Now Pick Ice-Cream from freezer and put in the shaker", Ice = "Now Open freezer, pick ice cubes and put them into shaker.";

    /// <summary>
    /// Each row holds the recipe's enum name, its ten objectives in order and its five charges in
    /// order. The two lists do not pair up: the strawberry shake has two milk objectives but one
    /// LiquidMilk charge, and fetching ice cream from the freezer adds no charge in the other three
    /// drinks.
    /// </summary>
    public static TheoryData<string, string[], string[]> Drinks => new()
    {
        {
            "Strawberry_Shake",
            new[] { "Open the fridge, pick bowl full of strawberries and put them in the shaker.", Ice,
                "Good! Now Pick the milk and put in the shaker", "Good! Now pick milk and pour it in the shaker", Sugar, Blender_On, Jug, Cream, Ready, Deliver },
            new[] { "Strawberry", "IceCubes", "LiquidMilk", "Sugar", "CreamCone" }
        },
        {
            "CocoIceCreemShake",
            new[] { "Open the freezer, pick bowl of ice and put it in the shaker.", "Now Pick Cocoa Powder and put in the shaker", Freezer_Again,
                "Good! Now pick milk and pour it in the shaker", Sugar, Blender_On, Jug, Cream, Ready, Deliver },
            new[] { "IceCubes", "CocoaPowder", "LiquidMilk", "Sugar", "CreamCone" }
        },
        {
            "IceCreemMangoShake",
            new[] { "Open the fridge, pick bowl full of mango chunks and put them in the shaker.", Ice, Freezer_Again,
                "Good! Now pick milk and pour it in the shaker", Sugar, Blender_On, Jug, Cream, Ready, Deliver },
            new[] { "Mango", "IceCubes", "LiquidMilk", "Sugar", "CreamCone" }
        },
        {
            "ColdCoffee",
            new[] { "Open the freezer, pick bowl of ice and put it in the shaker.", "Now Pick coffee Powder and put in the shaker", Freezer_Again,
                "Now pick milk and put in the shaker", Sugar, Blender_On, Jug, "Pick up the chocolate syrup and add few drops of it in the shake.", Ready, Deliver },
            new[] { "IceCubes", "CoffeePowder", "LiquidMilk", "Sugar", "ChoclateSyrup" }
        },
    };

    [Theory]
    [MemberData(nameof(Drinks))]
    public void The_drink_is_made_in_the_blender_and_delivered(string recipe, string[] objectives, string[] charged)
    {
        var r = Enum.Parse<Recipe>(recipe);
        // Stays false if the callback never runs, so the final assertion also fails when the
        // level-complete screen was not reached.
        bool outOnThePlate = false;
        // The check has to run in this callback, because leaving the level-complete screen loads
        // the next kitchen.
        var line = AutoplayRun.Play(Host, recipe, () =>
        {
            // The glass went out on the plate.
            var shake = (Blender_Drink)ReferenceManager.instance._EconomySystem.GetRecipe_Info(r).Recipe_Obj.GetComponent<Recipe_Base_Class>();
            // Tests that the glass hangs directly under its plate parent, by object identity, and
            // is visible with its parents active as well.
            outOnThePlate = ReferenceEquals(shake.Shake_Glass_Parent.transform, shake.Shake_Glass.transform.parent) && shake.Shake_Glass.activeInHierarchy;
        });

        // Order counts here and for the charges: a step shown too early fails just like a missing
        // one.
        Assert.Equal(objectives, AutoplayRun.Strings(line, "objectives"));
        Assert.Equal(charged, AutoplayRun.Charges(line).Select(c => c.Item1).ToArray());
        AutoplayRun.Assert_Paid(line, r);
        // The family reports no step events of its own: only the order's, and the window's completion.
        var events = AutoplayRun.Strings(line, "events");
        // The event carries the recipe's enum number, not its name.
        Assert.Contains($"R{(int)r}_Completed", events);
        Assert.DoesNotContain(events, e => e.Contains("Shake", StringComparison.OrdinalIgnoreCase));
        Assert.True(outOnThePlate, "the glass went out on the plate");
    }
}
