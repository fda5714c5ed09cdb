/*
 * Plays stove recipes from start to delivery and checks what the run reports against tables of
 * expected texts. One test compares a run's objectives, ingredient charges and events with a row
 * of Dishes, whose longer objective lists are assembled by Soup and Omelette from shared
 * sentences. A second listens to the objectives while the dish cooks and uses two of them as cues
 * to look into the pan. The last goes through the program's command line and reads the JSON line
 * it prints. Recipe names travel as strings and are parsed to the Recipe enum inside the tests
 * that need it.
 */
using System.Text.Json;
using Kitchen.Desktop;

namespace Kitchen.Tests.EndToEnd;

/// <summary>
/// The dishes of the stove, each played in the real kitchen by the autoplayer through the look ray and the
/// HUD buttons, from a fresh data folder prepared as a returning player's.
/// </summary>
public class StoveDishesPlayThroughTests : EngineTest
{
    /// <summary>
    /// These are compared character for character with what the run reports, so spellings such as
    /// "stirr" belong to the expected value. A sentence shared by several dishes stands here once;
    /// a dish that words a step differently passes its own text to Omelette or Soup.
    /// </summary>
    const string Pan = "Pick up empty pan from shelf and place it on stove.", Stove = "Turn ON the stove.",
        Butter = "Pick up the butter slice from the plate, and place it in the frying pan.",
        Eggs = "Pick eggs from bowl and crack them into the other bowl", Capsicum = "Pick the capsicum and add in eggs.",
        Salt = "Pick Salt and season the eggs.", Pepper = "Pick up the pepper and season the eggs.",
        Beat = "Pick up the egg beater and mix all the ingredients.", Pour = "Pick the bowl and pour mixture into the hot pan.",
        Stir = "Pick the spatula and stirr the eggs for few seconds.", Cheese = "Now, Pickup the cheese and add into the pan.",
        Stir_Again = "Pick spatula and start stirring.", Plate = "Pick up the plate.", Tray = "Pick up the serving tray.";

    /// <summary>
    /// Builds the list in playing order: three opening steps, the first ingredient, the remaining
    /// bowls, then eight closing steps. Two bowls therefore give 4 + 2 + 8 = 14 objectives, three
    /// give 15. The defaults hold the wording shared by the prawn and Florentine soups; the chicken
    /// corn soup replaces all three.
    /// </summary>
    static string[] Soup(string first, string[] bowls, string mixed = "Great, Now wait for few minutes to get soup ready.",
        string cooked = "Pickup the saucepot and pour soup into the serving bowl.", string deliver = "Deliver the soup to the delivery window.") =>
        new[] { "Pick up an empty Saucepot and place it on to the stove.", Stove, "Pick up the Olive oil, and pour some oil into the saucepot", first }
        .Concat(bowls).Concat(new[]
        {
            "Pick up the gallon of water and fill the saucepot with water.", "Pick corn flour and add into the soup mixture.",
            "Pick chilli sauce and add it to the saucepot.", "Pick up the spatula and mix them for few minutes.", mixed, cooked, "Pick up the tray.", deliver,
        }).ToArray();

    /// <summary>
    /// Toppings go between the eggs and the salt, so two toppings give 4 + 2 + 11 = 17 objectives.
    /// The dish is named twice because the tray step writes it in lower case and the delivery step
    /// with capitals.
    /// </summary>
    static string[] Omelette(string name, string title, string[] toppings, string pepper = Pepper, string stir = Stir) =>
        new[] { Pan, Stove, Butter, Eggs }.Concat(toppings).Concat(new[]
        {
            Salt, pepper, Beat, Pour, stir, Cheese, Stir_Again, Plate,
            $"Place the {name} on the serving tray.", Tray, $"Deliver the {title} at the delivery window.",
        }).ToArray();

    /// <summary>Recipe, objectives in order, charges in order (ingredient and price), the dish's own step events.</summary>
    public static TheoryData<string, string[], string[], string[]> Dishes => new()
    {
        {
            "Chees_Omelete",
            Omelette("cheese omelette", "Cheese Omelette", new[] { Capsicum, "Pick Tomato slices and add in eggs." }, pepper: "Now pick pepper and season the eggs."),
            new[] { "Butter 40", "Eggs 70", "Capsicum 25", "Tomato 25", "Salt 10", "Peper 20", "Cheese_Slices 40" },
            new[]
            {
                "R3_CheeseOmelette_Started", "R3_CheeseOmelette_Pan_Picked", "R3_CheeseOmelette_Pan_Placed", "R3_CheeseOmelette_Stove_On",
                "R3_CheeseOmelette_Butter_Picked", "R3_Butter_In_Pan", "R3_Eggs_In_Bowl", "R3_Tomato_In_Bowl", "R3_CheeseOmelette_Salt_in_Bowl",
                "R3_CheeseOmelette_Omelette_in_Pan", "R3_CheeseOmelette_Cheese_in_pan", "R3_CheeseOmelette_Ready", "R3_CheeseOmelette_Delivered",
            }
        },
        {
            // No topping is offered with the third egg: the onion follows after the pause.
            "CornedBeefOmelete",
            Omelette("corned beef omelette", "Corned Beef Omelette", new[] { "Pick Onion slices and add in eggs.", "Pick Corned Beef and add in eggs." },
                stir: "Pick the spatula and stirr the mixture for a few seconds."),
            new[] { "Butter 40", "Eggs 70", "Onion 25", "CornedBeef 140", "Salt 10", "Peper 20", "Cheese_Slices 40" },
            Array.Empty<string>()
        },
        {
            "ShrimpOmelete",
            Omelette("shrimp omelette", "Shrimp Omelette", new[] { Capsicum, "Pick Tomato slices and add in eggs.", "Pick Shrimp pieces and add in eggs." }),
            new[] { "Butter 40", "Eggs 70", "Capsicum 25", "Tomato 25", "Shrimp 20", "Salt 10", "Peper 20", "Cheese_Slices 40" },
            Array.Empty<string>()
        },
        {
            "WestrenOmelete",
            Omelette("western omelette", "Western Omelette", new[] { Capsicum, "Pick Onion slices and add in eggs.", "Pick Chicken cubes and add in eggs." }),
            new[] { "Butter 40", "Eggs 70", "Capsicum 25", "Onion 25", "ChickenCubes 180", "Salt 10", "Peper 20", "Cheese_Slices 40" },
            Array.Empty<string>()
        },
        {
            // Seasoned on the plate once it stands on the tray.
            "Scrambled_Egg",
            new[]
            {
                Pan, Stove, Butter, Eggs, "Pick the egg beater and beat the eggs.", Pour,
                "Pick the Spatula and keep stirring untill the eggs cook completely", "Pick up the plate and place it on the serving tray.",
                "Pick up the salt and pepper and season the eggs", Tray, "Deliver the scrambled eggs to the delivery window.",
            },
            new[] { "Butter 40", "Eggs 70", "Salt 10", "Peper 20" },
            Array.Empty<string>()
        },
        {
            // Ginger and corn go straight into the pot; the next bowl is offered after a pause.
            "Chicken_Corn_Soup",
            Soup("Pick up ginger and add it in the saucepot.", new[] { "Pick Corn from bowl and add into the saucepot", "Pick chicken and add into the saucepot" },
                "Great, Now wait for few minutes untill the soup get ready.", "Pick up the saucepot and pour soup into the serving bowl.",
                "Deliver the chicken corn soup to the delivery window."),
            new[] { "Oil 50", "Ginger 40", "Corn 80", "ChickenCubes 180", "Water 20", "CornFlour 60", "ChilliSauce 20" },
            Array.Empty<string>()
        },
        {
            "Prawn_Soup",
            Soup("Pick up ginger and add it to saucepot.", new[] { "Pick up chopped onions, and add it to saucepot.", "Pick up the bowl of prawns, and add them to saucepot." }),
            new[] { "Oil 50", "Ginger 40", "Onion 25", "Prawns 230", "Water 20", "CornFlour 60", "ChilliSauce 20" },
            Array.Empty<string>()
        },
        {
            "Italian_Florentine_Soup",
            Soup("Pick up celery, and add it to saucepot.", new[] { "Pick up chopped onions, and add it to saucepot.",
                "Pick up the bowl of tomatoes, and add them to saucepot.", "Pick up the bowl of Spinach, and add them to saucepot." }),
            new[] { "Oil 50", "Celery 40", "Onion 25", "Tomato 25", "Spinach 25", "Water 20", "CornFlour 60", "ChilliSauce 20" },
            Array.Empty<string>()
        },
    };

    /// <summary>
    /// Plays one row of Dishes and checks it from several sides: the sequence of objectives, the
    /// charges, the order's own ingredient records, the payment and the event log.
    /// </summary>
    [Theory]
    [MemberData(nameof(Dishes))]
    public void A_returning_player_cooks_the_dish_on_the_stove_and_delivers_it(string recipe, string[] objectives, string[] charges, string[] stepEvents)
    {
        // The row's spelling has to match an enum member exactly, since Enum.Parse is
        // case-sensitive here and throws on an unknown name. The member's number is used below to
        // form event names.
        var r = Enum.Parse<Recipe>(recipe);
        // Filled inside the callback, where the game's live record can be read, and asserted after
        // the run. Gathering the lines as text lets a failure name all the unconsumed ingredients
        // together.
        var unconsumed = new List<string>();
        var line = AutoplayRun.Play(Host, recipe, () =>
        {
            // Every ingredient line of the order was charged as the dish used it.
            var record = ReferenceManager.instance._EconomySystem.GetRecipe_Info(r);
            unconsumed.AddRange(record.IngredientsDataFor_A_Recipe.Where(l => !l.IsConsumed).Select(l => l.ToString()));
        });

        // Order, count and wording must all agree, so a repeated, skipped or swapped step fails.
        Assert.Equal(objectives, AutoplayRun.Strings(line, "objectives"));
        // Each charge is joined as name, space, price, giving "Butter 40", to match the table. The
        // sequence counts too: an ingredient charged twice or too early breaks the equality.
        Assert.Equal(charges, AutoplayRun.Charges(line).Select(c => c.Item1 + " " + c.Item2).ToArray());
        Assert.Empty(unconsumed);
        AutoplayRun.Assert_Paid(line, r);

        // The dish's own step events in order, between the order's start and the window's completion.
        int n = (int)r;
        var events = AutoplayRun.Strings(line, "events");
        // Shop events, order events and the two general events of this recipe are dropped;
        // whatever remains must equal the row. An empty row thus demands that no other event was
        // logged. The general names are matched whole: with n = 3, R3_Started is dropped while
        // R3_CheeseOmelette_Started stays.
        Assert.Equal(stepEvents, events.Where(e => !(e.EndsWith("_UtensilsBought") || e.StartsWith("Order_") || e == $"R{n}_Started" || e == $"R{n}_Completed")).ToArray());
        int started = Array.IndexOf(events, $"R{n}_Started");
        // IndexOf gives -1 for a missing event, so the second comparison also fails when the
        // completion was not logged.
        Assert.True(started >= 0 && started < Array.IndexOf(events, $"R{n}_Completed"));
        if (stepEvents.Length > 0) Assert.True(started < Array.IndexOf(events, stepEvents[0]));
        // Events with other prefixes may follow the completion, but none starting with R.
        Assert.Equal($"R{n}_Completed", events.Last(e => e.StartsWith("R")));
    }

    /// <summary>What the pan shows as the dish cooks: recipe, then the toppings the poured mixture carries into it.</summary>
    public static TheoryData<string, string[]> Pan_Toppings => new()
    {
        { "Chees_Omelete", new[] { "Sliced_ShimlaMirch", "Sliced_Tomato" } },
        { "CornedBeefOmelete", new[] { "Sliced_Onion", "Sliced_Chicken" } },
        { "ShrimpOmelete", new[] { "Sliced_ShimlaMirch", "Sliced_Tomato", "Sliced_Shrimps" } },
        { "WestrenOmelete", new[] { "Sliced_ShimlaMirch", "Sliced_Onion", "Sliced_Chicken" } },
        { "Scrambled_Egg", Array.Empty<string>() },
    };

    /// <summary>
    /// Checks the pan at two moments of one run: when stirring is first asked for, and when the
    /// plate is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pan_Toppings))]
    public void The_poured_egg_carries_the_dishs_toppings_into_the_pan_and_the_pan_is_empty_once_the_dish_is_plated(string recipe, string[] toppings)
    {
        var r = Enum.Parse<Recipe>(recipe);
        // Null means the moment has not come yet, which keeps it apart from an empty pan. Watch
        // fills each of these results once, so later objectives do not overwrite them.
        string[] inPan = null;
        bool? plateShown = null;
        string[] leftInPan = null;
        Egg_Recipe dish = null;
        // Reads the pan through dish, so it may run only after Watch has set it. An active child
        // named Pieces_Sliced_Tomato is reported as Sliced_Tomato.
        string[] Shown_In_Pan() => dish.Frying_Pan.GetComponentsInChildren<Transform>()
            .Where(t => t.gameObject.activeInHierarchy && t.name.StartsWith("Pieces_")).Select(t => t.name["Pieces_".Length..]).ToArray();
        void Watch(string objective)
        {
            // Looked up at the first objective and kept for the later ones. The cue below,
            // "stirr", is found in both "stirr the eggs" and "keep stirring", while "Pick spatula
            // and start stirring." is passed over because it lacks "Pick the ".
            dish ??= Real_Kitchen.Station(r).GetComponent<Egg_Recipe>();
            // The first stirring is asked for once the mixture is in the pan.
            if (inPan == null && objective.StartsWith("Pick the ", StringComparison.Ordinal) && objective.Contains("stirr", StringComparison.OrdinalIgnoreCase))
                inPan = Shown_In_Pan();
            // This prefix fits both the omelettes' "Pick up the plate." and the longer sentence of
            // the scrambled eggs.
            if (leftInPan == null && objective.StartsWith("Pick up the plate", StringComparison.Ordinal))
            {
                plateShown = dish.Egg_Plate_Prepared_Egg.activeInHierarchy;
                var food = new[] { dish.Frying_Pan_Scrumbled_Egg_UnCoocked, dish.Frying_Pan_Scrumbled_Egg_Coocked, dish.Frying_Pan_Melted_Butter };
                var omelette = dish as Omelette_Recipe;
                // The cheese belongs to Omelette_Recipe alone, so another kind of dish adds
                // nothing here. Names of active food and topping pieces go into one list, and a
                // failure then shows what stayed in the pan.
                leftInPan = food.Concat(omelette != null ? new[] { omelette.Pizza_Cheez } : Array.Empty<GameObject>())
                    .Where(o => o.activeInHierarchy).Select(o => o.name).Concat(Shown_In_Pan()).ToArray();
            }
        }
        // Subscribed before the run so that the first objective is caught. The event is static and
        // outlives the test, hence the finally: a Watch left behind would go on reacting to
        // objectives in later runs.
        Objective_FewSec.ObjectiveShown += Watch;
        try { AutoplayRun.Play(Host, recipe); }
        finally { Objective_FewSec.ObjectiveShown -= Watch; }

        Assert.NotNull(inPan);
        // Both sides are sorted because the order of the pan's children does not matter; a
        // missing, extra or doubled topping still fails.
        Assert.Equal(toppings.OrderBy(t => t).ToArray(), inPan.OrderBy(t => t).ToArray());
        // A null here, meaning the plate was not asked for, fails as false does.
        Assert.True(plateShown, "the finished dish shows on the plate");
        Assert.Empty(leftInPan);
    }

    /// <summary>
    /// Covers the command-line route for three of the dishes, running App.Run inside the test
    /// process with the test's own data folder.
    /// </summary>
    [Theory]
    [InlineData("Chees_Omelete")]
    [InlineData("Scrambled_Egg")]
    [InlineData("Prawn_Soup")]
    public void The_headless_autoplay_of_a_stove_dish_prints_a_delivered_line(string recipe)
    {
        var stdout = new StringWriter();
        int code = App.Run(new[] { "--headless", "--autoplay", recipe, "--data-dir", DataDir }, stdout, new StringWriter());
        Assert.Equal(0, code);
        // Single throws unless exactly one non-empty line was printed, so stray output on stdout
        // fails the test as well. Error output goes to a separate writer and is not counted.
        var line = JsonDocument.Parse(stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Single()).RootElement;
        Assert.Equal(recipe, line.GetProperty("recipe").GetString());
        Assert.True(line.GetProperty("delivered").GetBoolean());
    }
}
