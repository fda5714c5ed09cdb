// Affordability dry run of the order sequence for a new player.
//
// The player starts with 3,500 cash. For each order the shop sells the cash-bought utensils the dish needs
// and the player does not own yet (a utensil is bought once and owned afterwards; a purchase needs more cash
// than its cost), the ingredients are charged while cooking, and the dish's price is paid on delivery. Tips
// are left out, so real play ends each order with more. "with bills" also pays, at the end of each story day
// (after orders 3, 6, 10 and 15), the rent and utility bill at its highest amount (40, 60, 80, 700 + 149).
// Columns: level index, dish, utensils bought, cash before the shop, after the shop, ingredient cost, price,
// cash after delivery, the same with bills paid.
//
// Played in sequence order from level index 0:
// idx | recipe                  | cash-bought utensils (first need)        | start | after shop | ingr. | price | end   | with bills
//   0 | GreenTea                | Electrickettle 500, Cup 100              |  3500 |       2900 |    80 |   170 |  2990 |  2990
//   1 | MilkTea                 | -                                        |  2990 |       2990 |   180 |   380 |  3190 |  3190
//   2 | Chees_Omelete           | FryingPan 180, EggBeater 80, Spatula 80  |  3190 |       2850 |   230 |   480 |  3100 |  3060 (bill 40)
//   3 | Scrambled_Egg           | -                                        |  3100 |       3100 |   140 |   290 |  3250 |  3210
//   4 | Strawberry_Shake        | Blender 1200, Glass 100                  |  3250 |       1950 |   350 |   640 |  2240 |  2200
//   5 | CocoIceCreemShake       | -                                        |  2240 |       2240 |   350 |   640 |  2530 |  2430 (bill 60)
//   6 | Chicken_Corn_Soup       | SaucePot 200                             |  2530 |       2330 |   450 |   800 |  2680 |  2580
//   7 | Prawn_Soup              | -                                        |  2680 |       2680 |   445 |   790 |  3025 |  2925
//   8 | Americano_Coffee        | CoffeeMachine 1800                       |  3025 |       1225 |   140 |   270 |  1355 |  1255
//   9 | ColdCoffee              | -                                        |  1355 |       1355 |   290 |   530 |  1595 |  1415 (bill 80)
//  10 | WestrenOmelete          | -                                        |  1595 |       1595 |   410 |   740 |  1925 |  1745
//  11 | CornedBeefOmelete       | -                                        |  1925 |       1925 |   345 |   630 |  2210 |  2030
//  12 | IceCreemMangoShake      | -                                        |  2210 |       2210 |   370 |   670 |  2510 |  2330
//  13 | Italian_Florentine_Soup | -                                        |  2510 |       2510 |   265 |   490 |  2735 |  2555
//  14 | Coffee                  | -                                        |  2735 |       2735 |   240 |   520 |  3015 |  1986 (bill 849)
//  15 | ShrimpOmelete           | -                                        |  3015 |       3015 |   250 |   470 |  3235 |  2206
//  16 | Chocolate_Cake          | -                                        |  3235 |       3235 |   525 |   950 |  3660 |  2631
//  17 | Pizza_Fajita            | Knif 120                                 |  3660 |       3540 |   620 |  1120 |  4040 |  3011
// lowest cash while cooking: 1065; lowest with bills: 965
//
// As a first install really plays it: the tutorial's coffee (level index 14) first, then the sequence.
// The coffee machine and cup are bought for the tutorial, so the americano needs nothing new later.
//  14 | Coffee                  | CoffeeMachine 1800, Cup 100              |  3500 |       1600 |   240 |   520 |  1880 |  1880
//   0 | GreenTea                | Electrickettle 500                       |  1880 |       1380 |    80 |   170 |  1470 |  1470
//   1 | MilkTea                 | -                                        |  1470 |       1470 |   180 |   380 |  1670 |  1630 (bill 40)
//   2 | Chees_Omelete           | FryingPan 180, EggBeater 80, Spatula 80  |  1670 |       1330 |   230 |   480 |  1580 |  1540
//   3 | Scrambled_Egg           | -                                        |  1580 |       1580 |   140 |   290 |  1730 |  1690
//   4 | Strawberry_Shake        | Blender 1200, Glass 100                  |  1730 |        430 |   350 |   640 |   720 |   620 (bill 60)
//   5 | CocoIceCreemShake       | -                                        |   720 |        720 |   350 |   640 |  1010 |   910
//   6 | Chicken_Corn_Soup       | SaucePot 200                             |  1010 |        810 |   450 |   800 |  1160 |  1060
//   7 | Prawn_Soup              | -                                        |  1160 |       1160 |   445 |   790 |  1505 |  1405
//   8 | Americano_Coffee        | -                                        |  1505 |       1505 |   140 |   270 |  1635 |  1455 (bill 80)
//   9 | ColdCoffee              | -                                        |  1635 |       1635 |   290 |   530 |  1875 |  1695
//  10 | WestrenOmelete          | -                                        |  1875 |       1875 |   410 |   740 |  2205 |  2025
//  11 | CornedBeefOmelete       | -                                        |  2205 |       2205 |   345 |   630 |  2490 |  2310
//  12 | IceCreemMangoShake      | -                                        |  2490 |       2490 |   370 |   670 |  2790 |  2610
//  13 | Italian_Florentine_Soup | -                                        |  2790 |       2790 |   265 |   490 |  3015 |  1986 (bill 849)
//  14 | Coffee                  | -                                        |  3015 |       3015 |   240 |   520 |  3295 |  2266
//  15 | ShrimpOmelete           | -                                        |  3295 |       3295 |   250 |   470 |  3515 |  2486
//  16 | Chocolate_Cake          | -                                        |  3515 |       3515 |   525 |   950 |  3940 |  2911
//  17 | Pizza_Fajita            | Knif 120                                 |  3940 |       3820 |   620 |  1120 |  4320 |  3291
// lowest cash while cooking: 80; lowest with bills: 40
//
// The tight point is the strawberry shake after the tutorial: the blender and glass leave 430, the shake's
// ingredients cost 350. The early dishes pay about twice their ingredients so that this stays above zero.
namespace Kitchen
{
    /// <summary>
    /// The kitchen's authored economy content: one record per dish and the fixed order sequence.
    /// </summary>
    public static class RecipeBook
    {
        /// <summary>
        /// The orders in serving order: level index i plays the recipe whose value is i + 1, so the
        /// tutorial's coffee sits at index 14.
        /// </summary>
        public static readonly Recipe[] OrderSequence =
        {
            Recipe.GreenTea,                // 0
            Recipe.MilkTea,                 // 1
            Recipe.Chees_Omelete,           // 2
            Recipe.Scrambled_Egg,           // 3
            Recipe.Strawberry_Shake,        // 4
            Recipe.CocoIceCreemShake,       // 5
            Recipe.Chicken_Corn_Soup,       // 6
            Recipe.Prawn_Soup,              // 7
            Recipe.Americano_Coffee,        // 8
            Recipe.ColdCoffee,              // 9
            Recipe.WestrenOmelete,          // 10
            Recipe.CornedBeefOmelete,       // 11
            Recipe.IceCreemMangoShake,      // 12
            Recipe.Italian_Florentine_Soup, // 13
            Recipe.Coffee,                  // 14, the tutorial order
            Recipe.ShrimpOmelete,           // 15
            Recipe.Chocolate_Cake,          // 16
            Recipe.Pizza_Fajita,            // 17
        };

        /// <summary>The level index at which the tutorial plays its coffee order.</summary>
        public const int TutorialOrderIndex = 14;

        /// <summary>
        /// Fresh economy records, one per dish, in recipe value order. Every call builds new records and
        /// new lists, with no ingredient line consumed, so a scene load never sees a previous load's state.
        /// </summary>
        public static List<SingeRecipe> CreateRecords()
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
            return new List<SingeRecipe>
            {
                // Green tea, 7 stages + 6 s kettle timer. It is a new player's first order, so it leaves time to
                // find the way round the kitchen.
                // Sugar: GreenTea_011_Sugar_Add_to_Machine; Water: GreenTea_021_Water_Add_to_Machine;
                // GreenTeaSashet: GreenTea_051_Teabag_Added.
                Make(Recipe.GreenTea, "Green Tea", 200, 1, 170,
                    new[] { Sugar, Water, GreenTeaBag },
                    new[] { Kettle, Cup, Plate, Tray }),

                // Milk tea, 8 stages + 6 s kettle timer.
                // Sugar: Milk_Tea_011_Sugar_Add_to_Machine; Water: Milk_Tea_021_Water_Add_to_Machine;
                // MilkPowder: Milk_Tea_021_Milk_Add_to_Machine; TeaSashet: Milk_Tea_051_Teabag_Added.
                Make(Recipe.MilkTea, "Milk Tea", 150, 1, 380,
                    new[] { Sugar, Water, MilkPowder, TeaBag },
                    new[] { Kettle, Cup, Plate, Tray }),

                // Cheese omelette, 19 stages + 2 s stove close-up + 5.5 s of topping pauses.
                // Butter: Egg_021_Butter_melting_Start; Eggs (all three, once): Egg_034_Done_Adding_Eggs at the
                // third egg; Capsicum: Egg_036_Shimla_Droped; Tomato: Egg_038_Tomato_Droped;
                // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate;
                // Cheese_Slices: Egg_0391_Cheez_Droped.
                Make(Recipe.Chees_Omelete, "Cheese Omelette", 270, 3, 480,
                    new[] { Butter, Eggs, Capsicum, Tomato, Salt, Pepper, Cheese },
                    new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),

                // Scrambled eggs, 14 stages + 2 s stove close-up.
                // Butter: Egg_021_Butter_melting_Start; Eggs: Egg_034_Done_Adding_Eggs at the third egg;
                // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate (both on the plate).
                Make(Recipe.Scrambled_Egg, "Scrambled Eggs", 210, 2, 290,
                    new[] { Butter, Eggs, Salt, Pepper },
                    new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),

                // Strawberry shake, 11 stages + 11 s blender timer.
                // Strawberry: Shake_002_Add_Strawbarries_To_Blender; IceCubes: Shake_012_Add_IceCubes_To_Blender;
                // LiquidMilk: Shake_022_Add_Milk_To_Blender; Sugar: Shake_031_Add_Sugar_To_Blender;
                // CreamCone: Shake_047_Creem_Add_To_Shake.
                Make(Recipe.Strawberry_Shake, "Strawberry Shake", 190, 2, 640,
                    new[] { Strawberry, Ice, Milk, Sugar, CreamCone },
                    new[] { Blender, Glass, Plate, Tray }),

                // Coco ice-cream shake, 12 stages + 11 s blender timer + 4 s of scooping.
                // IceCubes: Shake_012_Add_IceCubes_To_Blender; CocoaPowder: Shake_01_Pour_Cocoa_Powder_Into_the_Bowl;
                // LiquidMilk: Shake_022_Add_Milk_To_Blender; Sugar: Shake_031_Add_Sugar_To_Blender;
                // CreamCone: Shake_047_Creem_Add_To_Shake. The scooped ice cream is not charged.
                Make(Recipe.CocoIceCreemShake, "Coco Ice Cream Shake", 200, 3, 640,
                    new[] { Ice, Cocoa, Milk, Sugar, CreamCone },
                    new[] { Blender, Glass, Plate, Tray }),

                // Chicken corn soup, 13 stages + 6 s pot timer + 2 s stove close-up + 3 s of ingredient pauses.
                // Oil: Soop_020_Oil_Adding_To_Pot; Ginger: Soop_031_Adding_Ginger_to_Pot;
                // Corn: Soop_041_Adding_Onion_to_Pot; ChickenCubes: Soop_051_Adding_Prawns_to_Pot;
                // Water: Soop_070_Water_Adding_To_Pot; CornFlour: Soop_080_CornFlour_Adding_To_Pot;
                // ChilliSauce: Soop_090_ChilliSauce_Adding_To_Pot.
                Make(Recipe.Chicken_Corn_Soup, "Chicken Corn Soup", 210, 3, 800,
                    new[] { Oil, Ginger, Corn, Chicken, Water, CornFlour, ChilliSauce },
                    new[] { Stove, SaucePot, Spatula, Bowl, Tray }),

                // Prawn soup, 13 stages + 6 s pot timer + 2 s stove close-up.
                // Oil: Soop_020_Oil_Adding_To_Pot; Ginger: Soop_031_Adding_Ginger_to_Pot;
                // Onion: Soop_041_Adding_Onion_to_Pot; Prawns: Soop_051_Adding_Prawns_to_Pot;
                // Water: Soop_070_Water_Adding_To_Pot; CornFlour: Soop_080_CornFlour_Adding_To_Pot;
                // ChilliSauce: Soop_090_ChilliSauce_Adding_To_Pot.
                Make(Recipe.Prawn_Soup, "Prawn Soup", 210, 3, 790,
                    new[] { Oil, Ginger, Onion, Prawns, Water, CornFlour, ChilliSauce },
                    new[] { Stove, SaucePot, Spatula, Bowl, Tray }),

                // Americano, 6 stages + 6 s machine timer.
                // CoffeePowder: Coffee_011_Coffee_Powder_Add_to_Machine; Water: Coffee_021_Water_Add_to_Machine.
                Make(Recipe.Americano_Coffee, "Americano Coffee", 130, 1, 270,
                    new[] { CoffeePowder, Water },
                    new[] { CoffeeMachine, Cup, Plate, Tray }),

                // Cold coffee, 12 stages + 11 s blender timer + 4 s of scooping.
                // IceCubes: Shake_012_Add_IceCubes_To_Blender; CoffeePowder: Shake_01_Pour_coffee_Powder_Into_the_Bowl;
                // LiquidMilk: Shake_022_Add_Milk_To_Blender; Sugar: Shake_031_Add_Sugar_To_Blender;
                // ChoclateSyrup: Shake_047_Syrup_Add_To_Shake. The scooped ice cream is not charged.
                Make(Recipe.ColdCoffee, "Cold Coffee", 200, 3, 530,
                    new[] { Ice, CoffeePowder, Milk, Sugar, ChocolateSyrup },
                    new[] { Blender, Glass, Plate, Tray }),

                // Western omelette, 20 stages + 2 s stove close-up + 7 s of topping pauses.
                // Butter: Egg_021_Butter_melting_Start; Eggs: Egg_034_Done_Adding_Eggs at the third egg;
                // Capsicum: Egg_036_Shimla_Droped; Onion: Egg_0362_Onion_Droped; ChickenCubes: Egg_038_Tomato_Droped;
                // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate;
                // Cheese_Slices: Egg_0391_Cheez_Droped.
                Make(Recipe.WestrenOmelete, "Western Omelette", 280, 4, 740,
                    new[] { Butter, Eggs, Capsicum, Onion, Chicken, Salt, Pepper, Cheese },
                    new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),

                // Corned beef omelette, 19 stages + 2 s stove close-up + 7 s of topping pauses.
                // Butter: Egg_021_Butter_melting_Start; Eggs: Egg_034_Done_Adding_Eggs at the third egg;
                // Onion: Egg_0362_Onion_Droped; CornedBeef: Egg_038_Tomato_Droped;
                // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate;
                // Cheese_Slices: Egg_0391_Cheez_Droped.
                Make(Recipe.CornedBeefOmelete, "Corned Beef Omelette", 270, 3, 630,
                    new[] { Butter, Eggs, Onion, CornedBeef, Salt, Pepper, Cheese },
                    new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),

                // Ice-cream mango shake, 13 stages + 11 s blender timer + 4 s of scooping.
                // Mango: Shake_002_Add_Strawbarries_To_Blender; IceCubes: Shake_012_Add_IceCubes_To_Blender;
                // LiquidMilk: Shake_022_Add_Milk_To_Blender; Sugar: Shake_031_Add_Sugar_To_Blender;
                // CreamCone: Shake_047_Creem_Add_To_Shake. The scooped ice cream is not charged.
                Make(Recipe.IceCreemMangoShake, "Ice Cream Mango Shake", 210, 3, 670,
                    new[] { Mango, Ice, Milk, Sugar, CreamCone },
                    new[] { Blender, Glass, Plate, Tray }),

                // Italian Florentine soup, 14 stages + 6 s pot timer + 2 s stove close-up.
                // Oil: Soop_020_Oil_Adding_To_Pot; Celery: Soop_031_Adding_Ginger_to_Pot;
                // Onion: Soop_041_Adding_Onion_to_Pot; Tomato: Soop_051_Adding_Tomatoes_to_Pot;
                // Spinach: Soop_051_Adding_Spinach_to_Pot; Water: Soop_070_Water_Adding_To_Pot;
                // CornFlour: Soop_080_CornFlour_Adding_To_Pot; ChilliSauce: Soop_090_ChilliSauce_Adding_To_Pot.
                Make(Recipe.Italian_Florentine_Soup, "Italian Florentine Soup", 220, 4, 490,
                    new[] { Oil, Celery, Onion, Tomato, Spinach, Water, CornFlour, ChilliSauce },
                    new[] { Stove, SaucePot, Spatula, Bowl, Tray }),

                // Coffee (the tutorial's order), 8 stages + 7.5 s brewing.
                // CoffeePowder, Sugar, MilkPowder: C_03_Interact_With_Coffee_Powder_Effect, one per pour, in that order.
                Make(Recipe.Coffee, "Coffee", 150, 1, 520,
                    new[] { CoffeePowder, Sugar, MilkPowder },
                    new[] { CoffeeMachine, Cup, Plate, Tray }),

                // Shrimp omelette, 20 stages + 2 s stove close-up + 7 s of topping pauses.
                // Butter: Egg_021_Butter_melting_Start; Eggs: Egg_034_Done_Adding_Eggs at the third egg;
                // Capsicum: Egg_036_Shimla_Droped; Tomato: Egg_038_Tomato_Droped; Shrimp: Egg_0051_Adding_Prawns_to_Pot;
                // Salt: Egg_0721_Salt_Add_To_Plate; Peper: Egg_0731_Pepper_Add_To_Plate;
                // Cheese_Slices: Egg_0391_Cheez_Droped.
                Make(Recipe.ShrimpOmelete, "Shrimp Omelette", 280, 4, 470,
                    new[] { Butter, Eggs, Capsicum, Tomato, Shrimp, Salt, Pepper, Cheese },
                    new[] { Stove, FryingPan, EggBeater, Spatula, Plate, Fork, Tray }),

                // Chocolate cake, 23 stages + 6 s oven timer + 5 s of plate turns.
                // CocoaPowder: Cake_01_Pour_Cocoa_Powder_Into_the_Bowl; BakingPowder: Cake_0131_Pour_Baking_Powder_Into_the_Bowl;
                // Flour: Cake_03_Pour_Baking_Powder_Into_the_Bowl; Egg: Cake_052_Egg_Added_To_Bowl;
                // LiquidMilk: Cake_061_Adding_Milk_To_Bowl; VannilaExtracts: Cake_071_Adding_VainallaExtract_To_Bowl;
                // CreamCone (once, after the fifth dollop): Cake_1034_Done_Adding_Creem;
                // Cherries (once, after the sixth cherry): Cake_1036_Cherry_Placed.
                Make(Recipe.Chocolate_Cake, "Chocolate Cake", 320, 6, 950,
                    new[] { Cocoa, BakingPowder, Flour, Egg, Milk, Vanilla, CreamCone, Cherries },
                    new[] { Oven, CakePan, EggBeater, Plate, CakeServer, Tray }),

                // Pizza fajita, 18 stages + 16 s oven timer + 10 s of topping pauses + 5 s of sauce spreading.
                // Tomato: Pizza_015_Done_Tomato_Slicing; PizzaBread: Pizza_031_Dough_Placed_In_Pan;
                // PizzaSauce: Pizza_041_Pizza_Sauce_Pour; Onion: Pizza_051_Onions_Droped;
                // ChickenCubes: Pizza_053_Chicken_Droped; Capsicum: Pizza_055_Shimla_Droped;
                // Jalapeno: Pizza_056_Jelapeno_Droped; Tomato again: Pizza_058_Tomato_Droped;
                // Cheese_Slices: Pizza_0591_Cheez_Droped. The tomato is charged twice, so it has two lines.
                Make(Recipe.Pizza_Fajita, "Pizza Fajita", 280, 5, 1120,
                    new[] { Tomato, PizzaBread, PizzaSauce, Onion, Chicken, Capsicum, Jalapeno, Tomato, Cheese },
                    new[] { Knife, PizzaPan, Oven, Tray }),
            };
        }

        /// <summary>
        /// One order per entry of <see cref="OrderSequence"/>, in the same order, each with its dish's name
        /// as the customer's message. Pictures and records are left for the scene and the order system.
        /// </summary>
        public static List<SingleOrder> CreateOrders()
        {
            var names = new Dictionary<Recipe, string>();
            foreach (var r in CreateRecords()) names[r.recipe] = r.RecipeName;
            var orders = new List<SingleOrder>(OrderSequence.Length);
            foreach (var recipe in OrderSequence)
                orders.Add(new SingleOrder(recipe, names[recipe], null, null));
            return orders;
        }

        static SingeRecipe Make(Recipe recipe, string name, float timeToComplete, float difficulty, int price,
            Ingredient[] charged, UtensilesMachines_Type[] utensils)
        {
            var record = new SingeRecipe
            {
                recipe = recipe,
                RecipeName = name,
                TimeToComplete = timeToComplete,
                DiffifultyIndex = difficulty,
                TotalPrice = price,
            };
            int cost = 0;
            foreach (var ingredient in charged)
            {
                int unit = IngredientPriceTable.PriceOf(ingredient);
                record.IngredientsDataFor_A_Recipe.Add(
                    new Ingredients_Data_QuantityBased(new Ingredients_Data(ingredient, unit), 1));
                cost += unit;
            }
            record.ManufacturingCost = cost;
            record.UtensilsRequired.AddRange(utensils);
            return record;
        }
    }
}
