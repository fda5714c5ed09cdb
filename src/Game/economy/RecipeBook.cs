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
    /// The kitchen's fixed order sequence, and the economy records made from the dish table (<see cref="Dishes"/>).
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
            var records = new List<SingeRecipe>(Dishes.All.Length);
            foreach (var dish in Dishes.All)
            {
                var e = dish.Economy;
                records.Add(Make(dish.Recipe, dish.Name, e.TimeToComplete, e.Difficulty, e.Price, e.Charged, e.Utensils));
            }
            records.Sort((a, b) => ((int)a.recipe).CompareTo((int)b.recipe));
            return records;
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
