namespace Kitchen;

/// <summary>How much an order of a dish allows and pays, what it charges and which utensils it needs.</summary>
internal sealed record DishEconomy(float TimeToComplete, float Difficulty, int Price, Ingredient[] Charged, UtensilesMachines_Type[] Utensils);

/// <summary>
/// One orderable dish: its <see cref="Recipe"/> value, the one name the game shows for it (order card, LED
/// screen, results, shop), its colour on the pictures, what the customer says when ordering it, its economy
/// record and the builder of its station, made from the shared counters it stands on.
/// </summary>
internal sealed record Dish(Recipe Recipe, string Name, Color Color, string Message, DishEconomy Economy, Func<KitchenCounters, DishStation> Station);

/// <summary>
/// The dish table: one row per orderable dish. The kitchen builds the stations by walking it in row order
/// (a shared counter is built by the first dish that stands on it); the economy records come from it in
/// <see cref="Recipe"/> value order (<see cref="RecipeBook.CreateRecords"/>); the order sequence is
/// <see cref="RecipeBook.OrderSequence"/>. Each dish's controller and station builder live in its folder
/// under dishes/.
/// </summary>
internal static class Dishes
{
    const UtensilesMachines_Type
        Kettle = UtensilesMachines_Type.Electrickettle,
        CoffeeMachine = UtensilesMachines_Type.CoffeeMachine,
        Cup = UtensilesMachines_Type.Cup,
        Glass = UtensilesMachines_Type.Glass,
        Blender = UtensilesMachines_Type.Blender,
        Stove = UtensilesMachines_Type.Stove,
        FryingPan = UtensilesMachines_Type.FryingPan,
        EggBeater = UtensilesMachines_Type.EggBeater,
        Spatula = UtensilesMachines_Type.Spatula,
        SaucePot = UtensilesMachines_Type.SaucePot,
        Knife = UtensilesMachines_Type.Knif,
        Oven = UtensilesMachines_Type.BakingOven,
        PizzaPan = UtensilesMachines_Type.PizzaPan,
        CakePan = UtensilesMachines_Type.CakePan,
        Plate = UtensilesMachines_Type.ServingPlate_Defualt,
        Tray = UtensilesMachines_Type.ServingTray_Defualt,
        Bowl = UtensilesMachines_Type.ServingBowl_Defualt,
        Fork = UtensilesMachines_Type.Fork_Defualt,
        CakeServer = UtensilesMachines_Type.CakeServer_Defualt;

    const Ingredient
        CoffeePowder = Ingredient.CoffeePowder, MilkPowder = Ingredient.MilkPowder, Sugar = Ingredient.Sugar,
        Water = Ingredient.Water, Eggs = Ingredient.Eggs, Egg = Ingredient.Egg, Salt = Ingredient.Salt,
        Pepper = Ingredient.Peper, Tomato = Ingredient.Tomato, Milk = Ingredient.LiquidMilk,
        Cheese = Ingredient.Cheese_Slices, Capsicum = Ingredient.Capsicum, Strawberry = Ingredient.Strawberry,
        Ice = Ingredient.IceCubes, Cocoa = Ingredient.CocoaPowder, BakingPowder = Ingredient.BakingPowder,
        Flour = Ingredient.Flour, Vanilla = Ingredient.VannilaExtracts, Cherries = Ingredient.Cherries,
        CreamCone = Ingredient.CreamCone, Oil = Ingredient.Oil, Ginger = Ingredient.Ginger,
        Onion = Ingredient.Onion, CornFlour = Ingredient.CornFlour, Chicken = Ingredient.ChickenCubes,
        Jalapeno = Ingredient.Jalapeno, Prawns = Ingredient.Prawns, PizzaSauce = Ingredient.PizzaSauce,
        PizzaBread = Ingredient.PizzaBread, ChilliSauce = Ingredient.ChilliSauce,
        GreenTeaBag = Ingredient.GreenTeaSashet, TeaBag = Ingredient.TeaSashet,
        ChocolateSyrup = Ingredient.ChoclateSyrup, Butter = Ingredient.Butter,
        CornedBeef = Ingredient.CornedBeef, Shrimp = Ingredient.Shrimp, Mango = Ingredient.Mango,
        Corn = Ingredient.Corn, Celery = Ingredient.Celery, Spinach = Ingredient.Spinach;

    // Order times: about 11 s for each stage a new player works through (one objective: pick,
    // carry, place, watch the pour), plus the machine and topping waits, plus 50 s for reading
    // the order, buying utensils and walking between stations; rounded up to 10 s.
    // Prices: about twice the ingredients for the first dishes of the sequence (the player is
    // still paying for machines then), a little under twice for the later ones.
    internal static readonly Dish[] All =
    {
        // Green tea, 7 stages + 6 s kettle timer. It is a new player's first order, so it leaves time to
        // find the way round the kitchen.
        // Sugar: GreenTea_011_Sugar_Add_to_Machine; Water: GreenTea_021_Water_Add_to_Machine;
        // GreenTeaSashet: GreenTea_051_Teabag_Added.
        new(Recipe.GreenTea, "Green Tea", Color.Hex("#7FB069"), "A hot green tea, please!",
            new DishEconomy(200, 1, 170,
                new[] { Sugar, Water, GreenTeaBag },
                new[] { Kettle, Cup, Plate, Tray }),
            c => new GreenTeaStation(c.Drinks)),
        // Strawberry shake, 11 stages + 11 s blender timer.
        // Strawberry: Shake_002_Add_Strawbarries_To_Blender; IceCubes: Shake_012_Add_IceCubes_To_Blender;
        // LiquidMilk: Shake_022_Add_Milk_To_Blender; Sugar: Shake_031_Add_Sugar_To_Blender;
        // CreamCone: Shake_047_Creem_Add_To_Shake.
        new(Recipe.Strawberry_Shake, "Strawberry Shake", Color.Hex("#F28DA0"), "I'd like Strawberry Shake, please.",
            new DishEconomy(190, 2, 640,
                new[] { Strawberry, Ice, Milk, Sugar, CreamCone },
                new[] { Blender, Glass, Plate, Tray }),
            c => new StrawberryShakeStation(c.Blender)),
        // Coco ice-cream shake, 12 stages + 11 s blender timer + 4 s of scooping.
        // IceCubes: Shake_012_Add_IceCubes_To_Blender; CocoaPowder: Shake_01_Pour_Cocoa_Powder_Into_the_Bowl;
        // LiquidMilk: Shake_022_Add_Milk_To_Blender; Sugar: Shake_031_Add_Sugar_To_Blender;
        // CreamCone: Shake_047_Creem_Add_To_Shake. The scooped ice cream is not charged.
        new(Recipe.CocoIceCreemShake, "Coco Ice Cream Shake", Color.Hex("#8B5E3C"), "I'd like Coco Ice Cream Shake, please.",
            new DishEconomy(200, 3, 640,
                new[] { Ice, Cocoa, Milk, Sugar, CreamCone },
                new[] { Blender, Glass, Plate, Tray }),
            c => new CocoIceCreamShakeStation(c.Blender)),
        // Ice-cream mango shake, 13 stages + 11 s blender timer + 4 s of scooping.
        // Mango: Shake_002_Add_Strawbarries_To_Blender; IceCubes: Shake_012_Add_IceCubes_To_Blender;
        // LiquidMilk: Shake_022_Add_Milk_To_Blender; Sugar: Shake_031_Add_Sugar_To_Blender;
        // CreamCone: Shake_047_Creem_Add_To_Shake. The scooped ice cream is not charged.
        new(Recipe.IceCreemMangoShake, "Ice Cream Mango Shake", Color.Hex("#FFB347"), "I'd like Ice Cream Mango Shake, please.",
            new DishEconomy(210, 3, 670,
                new[] { Mango, Ice, Milk, Sugar, CreamCone },
                new[] { Blender, Glass, Plate, Tray }),
            c => new IceCreamMangoShakeStation(c.Blender)),
        // Cold coffee, 12 stages + 11 s blender timer + 4 s of scooping.
        // IceCubes: Shake_012_Add_IceCubes_To_Blender; CoffeePowder: Shake_01_Pour_coffee_Powder_Into_the_Bowl;
        // LiquidMilk: Shake_022_Add_Milk_To_Blender; Sugar: Shake_031_Add_Sugar_To_Blender;
        // ChoclateSyrup: Shake_047_Syrup_Add_To_Shake. The scooped ice cream is not charged.
        new(Recipe.ColdCoffee, "Cold Coffee", Color.Hex("#A47551"), "I'd like Cold Coffee, please.",
            new DishEconomy(200, 3, 530,
                new[] { Ice, CoffeePowder, Milk, Sugar, ChocolateSyrup },
                new[] { Blender, Glass, Plate, Tray }),
            c => new ColdCoffeeStation(c.Blender)),
        // Pizza fajita, 18 stages + 16 s oven timer + 10 s of topping pauses + 5 s of sauce spreading.
        // Tomato: Pizza_015_Done_Tomato_Slicing; PizzaBread: Pizza_031_Dough_Placed_In_Pan;
        // PizzaSauce: Pizza_041_Pizza_Sauce_Pour; Onion: Pizza_051_Onions_Droped;
        // ChickenCubes: Pizza_053_Chicken_Droped; Capsicum: Pizza_055_Shimla_Droped;
        // Jalapeno: Pizza_056_Jelapeno_Droped; Tomato again: Pizza_058_Tomato_Droped;
        // Cheese_Slices: Pizza_0591_Cheez_Droped. The tomato is charged twice, so it has two lines.
        new(Recipe.Pizza_Fajita, "Pizza Fajita", Color.Hex("#D1495B"), "I'd like Pizza Fajita, please.",
            new DishEconomy(280, 5, 1120,
                new[] { Tomato, PizzaBread, PizzaSauce, Onion, Chicken, Capsicum, Jalapeno, Tomato, Cheese },
                new[] { Knife, PizzaPan, Oven, Tray }),
            c => new PizzaFajitaStation(c.Oven)),
        // Chocolate cake, 23 stages + 6 s oven timer + 5 s of plate turns.
        // CocoaPowder: Cake_01_Pour_Cocoa_Powder_Into_the_Bowl; BakingPowder: Cake_0131_Pour_Baking_Powder_Into_the_Bowl;
        // Flour: Cake_03_Pour_Baking_Powder_Into_the_Bowl; Egg: Cake_052_Egg_Added_To_Bowl;
        // LiquidMilk: Cake_061_Adding_Milk_To_Bowl; VannilaExtracts: Cake_071_Adding_VainallaExtract_To_Bowl;
        // CreamCone (once, after the fifth dollop): Cake_1034_Done_Adding_Creem;
        // Cherries (once, after the sixth cherry): Cake_1036_Cherry_Placed.
        new(Recipe.Chocolate_Cake, "Chocolate Cake", Color.Hex("#4B2E2B"), "I'd like Chocolate Cake, please.",
            new DishEconomy(320, 6, 950,
                new[] { Cocoa, BakingPowder, Flour, Egg, Milk, Vanilla, CreamCone, Cherries },
                new[] { Oven, CakePan, EggBeater, Plate, CakeServer, Tray }),
            c => new ChocolateCakeStation(c.Oven)),
        // Milk tea, 8 stages + 6 s kettle timer.
        // Sugar: Milk_Tea_011_Sugar_Add_to_Machine; Water: Milk_Tea_021_Water_Add_to_Machine;
        // MilkPowder: Milk_Tea_021_Milk_Add_to_Machine; TeaSashet: Milk_Tea_051_Teabag_Added.
        new(Recipe.MilkTea, "Milk Tea", Color.Hex("#C8A27A"), "One milk tea with sugar.",
            new DishEconomy(150, 1, 380,
                new[] { Sugar, Water, MilkPowder, TeaBag },
                new[] { Kettle, Cup, Plate, Tray }),
            c => new MilkTeaStation(c.Drinks, c.CoffeeCorner)),
        // Americano, 6 stages + 6 s machine timer.
        // CoffeePowder: Coffee_011_Coffee_Powder_Add_to_Machine; Water: Coffee_021_Water_Add_to_Machine.
        new(Recipe.Americano_Coffee, "Americano Coffee", Color.Hex("#6F4E37"), "I'd like Americano Coffee, please.",
            new DishEconomy(130, 1, 270,
                new[] { CoffeePowder, Water },
                new[] { CoffeeMachine, Cup, Plate, Tray }),
            c => new AmericanoCoffeeStation(c.Drinks, c.CoffeeCorner)),
        // Cheese omelette, 19 stages + 2 s stove close-up + 5.5 s of topping pauses.
        // Butter: Egg_021_Butter_melting_Start; Eggs (all three, once): Egg_034_Done_Adding_Eggs at the
        // third egg; Capsicum: Egg_036_Shimla_Droped; Tomato: Egg_038_Tomato_Droped;
        // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate;
        // Cheese_Slices: Egg_0391_Cheez_Droped.
        new(Recipe.Chees_Omelete, "Cheese Omelette", Color.Hex("#F2C14E"), "I'd like Cheese Omelette, please.",
            new DishEconomy(270, 3, 480,
                new[] { Butter, Eggs, Capsicum, Tomato, Salt, Pepper, Cheese },
                new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),
            c => new CheeseOmeletteStation(c.Stove, c.EggPan, c.Omelettes)),
        // Corned beef omelette, 19 stages + 2 s stove close-up + 7 s of topping pauses.
        // Butter: Egg_021_Butter_melting_Start; Eggs: Egg_034_Done_Adding_Eggs at the third egg;
        // Onion: Egg_0362_Onion_Droped; CornedBeef: Egg_038_Tomato_Droped;
        // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate;
        // Cheese_Slices: Egg_0391_Cheez_Droped.
        new(Recipe.CornedBeefOmelete, "Corned Beef Omelette", Color.Hex("#B5651D"), "I'd like Corned Beef Omelette, please.",
            new DishEconomy(270, 3, 630,
                new[] { Butter, Eggs, Onion, CornedBeef, Salt, Pepper, Cheese },
                new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),
            c => new CornedBeefOmeletteStation(c.Stove, c.EggPan, c.Omelettes)),
        // Shrimp omelette, 20 stages + 2 s stove close-up + 7 s of topping pauses.
        // Butter: Egg_021_Butter_melting_Start; Eggs: Egg_034_Done_Adding_Eggs at the third egg;
        // Capsicum: Egg_036_Shimla_Droped; Tomato: Egg_038_Tomato_Droped; Shrimp: Egg_0051_Adding_Prawns_to_Pot;
        // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate;
        // Cheese_Slices: Egg_0391_Cheez_Droped.
        new(Recipe.ShrimpOmelete, "Shrimp Omelette", Color.Hex("#FF8C69"), "I'd like Shrimp Omelette, please.",
            new DishEconomy(280, 4, 470,
                new[] { Butter, Eggs, Capsicum, Tomato, Shrimp, Salt, Pepper, Cheese },
                new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),
            c => new ShrimpOmeletteStation(c.Stove, c.EggPan, c.Omelettes)),
        // Western omelette, 20 stages + 2 s stove close-up + 7 s of topping pauses.
        // Butter: Egg_021_Butter_melting_Start; Eggs: Egg_034_Done_Adding_Eggs at the third egg;
        // Capsicum: Egg_036_Shimla_Droped; Onion: Egg_0362_Onion_Droped; ChickenCubes: Egg_038_Tomato_Droped;
        // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate;
        // Cheese_Slices: Egg_0391_Cheez_Droped.
        new(Recipe.WestrenOmelete, "Western Omelette", Color.Hex("#E76F51"), "I'd like Western Omelette, please.",
            new DishEconomy(280, 4, 740,
                new[] { Butter, Eggs, Capsicum, Onion, Chicken, Salt, Pepper, Cheese },
                new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),
            c => new WesternOmeletteStation(c.Stove, c.EggPan, c.Omelettes)),
        // Scrambled eggs, 14 stages + 2 s stove close-up.
        // Butter: Egg_021_Butter_melting_Start; Eggs: Egg_034_Done_Adding_Eggs at the third egg;
        // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate (both on the plate).
        new(Recipe.Scrambled_Egg, "Scrambled Eggs", Color.Hex("#F6D365"), "I'd like Scrambled Eggs, please.",
            new DishEconomy(210, 2, 290,
                new[] { Butter, Eggs, Salt, Pepper },
                new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),
            c => new ScrambledEggsStation(c.Stove, c.EggPan)),
        // Chicken corn soup, 13 stages + 6 s pot timer + 2 s stove close-up + 3 s of ingredient pauses.
        // Oil: Soop_020_Oil_Adding_To_Pot; Ginger: Soop_031_Adding_Ginger_to_Pot;
        // Corn: Soop_041_Adding_Onion_to_Pot; ChickenCubes: Soop_051_Adding_Prawns_to_Pot;
        // Water: Soop_070_Water_Adding_To_Pot; CornFlour: Soop_080_CornFlour_Adding_To_Pot;
        // ChilliSauce: Soop_090_ChilliSauce_Adding_To_Pot.
        new(Recipe.Chicken_Corn_Soup, "Chicken Corn Soup", Color.Hex("#E9C46A"), "I'd like Chicken Corn Soup, please.",
            new DishEconomy(210, 3, 800,
                new[] { Oil, Ginger, Corn, Chicken, Water, CornFlour, ChilliSauce },
                new[] { Stove, SaucePot, Spatula, Bowl, Tray }),
            c => new ChickenCornSoupStation(c.Stove, c.Soups)),
        // Prawn soup, 13 stages + 6 s pot timer + 2 s stove close-up.
        // Oil: Soop_020_Oil_Adding_To_Pot; Ginger: Soop_031_Adding_Ginger_to_Pot;
        // Onion: Soop_041_Adding_Onion_to_Pot; Prawns: Soop_051_Adding_Prawns_to_Pot;
        // Water: Soop_070_Water_Adding_To_Pot; CornFlour: Soop_080_CornFlour_Adding_To_Pot;
        // ChilliSauce: Soop_090_ChilliSauce_Adding_To_Pot.
        new(Recipe.Prawn_Soup, "Prawn Soup", Color.Hex("#F4A261"), "I'd like Prawn Soup, please.",
            new DishEconomy(210, 3, 790,
                new[] { Oil, Ginger, Onion, Prawns, Water, CornFlour, ChilliSauce },
                new[] { Stove, SaucePot, Spatula, Bowl, Tray }),
            c => new PrawnSoupStation(c.Stove, c.Soups)),
        // Italian Florentine soup, 14 stages + 6 s pot timer + 2 s stove close-up.
        // Oil: Soop_020_Oil_Adding_To_Pot; Celery: Soop_031_Adding_Ginger_to_Pot;
        // Onion: Soop_041_Adding_Onion_to_Pot; Tomato: Soop_051_Adding_Tomatoes_to_Pot;
        // Spinach: Soop_051_Adding_Spinach_to_Pot; Water: Soop_070_Water_Adding_To_Pot;
        // CornFlour: Soop_080_CornFlour_Adding_To_Pot; ChilliSauce: Soop_090_ChilliSauce_Adding_To_Pot.
        new(Recipe.Italian_Florentine_Soup, "Italian Florentine Soup", Color.Hex("#8AB17D"), "I'd like Italian Florentine Soup, please.",
            new DishEconomy(220, 4, 490,
                new[] { Oil, Celery, Onion, Tomato, Spinach, Water, CornFlour, ChilliSauce },
                new[] { Stove, SaucePot, Spatula, Bowl, Tray }),
            c => new ItalianFlorentineSoupStation(c.Stove, c.Soups)),
        // Coffee (the tutorial's order), 8 stages + 7.5 s brewing.
        // CoffeePowder, Sugar, MilkPowder: C_03_Interact_With_Coffee_Powder_Effect, one per pour, in that order.
        new(Recipe.Coffee, "Coffee", Color.Hex("#5C4033"), "A fresh cup of coffee to start the day.",
            new DishEconomy(150, 1, 520,
                new[] { CoffeePowder, Sugar, MilkPowder },
                new[] { CoffeeMachine, Cup, Plate, Tray }),
            c => new CoffeeStation(c.Drinks, c.CoffeeCorner)),
    };

    /// <summary>The row of <paramref name="recipe"/>, or null for a recipe that is never ordered.</summary>
    internal static Dish Of(Recipe recipe)
    {
        foreach (var d in All) if (d.Recipe == recipe) return d;
        return null;
    }

    /// <summary>The dish's display name (its value's name for a recipe without a row).</summary>
    internal static string NameOf(Recipe recipe) => Of(recipe)?.Name ?? recipe.ToString();

    /// <summary>The dish's colour on the pictures (grey for a recipe without a row).</summary>
    internal static Color ColorOf(Recipe recipe) => Of(recipe)?.Color ?? Color.Hex("#888888");
}
