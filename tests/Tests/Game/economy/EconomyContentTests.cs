/*
 * Pins the game's economy content: ingredient prices, the utensil catalogue, the recipe records
 * and the order sequence. The first groups of tests compare the tables with literal values and
 * check that each creation call returns data that can be changed without affecting the next call.
 * Later tests cross-check the tables, so that recipes only need utensils the catalogue has and
 * prices stay in proportion to ingredient costs. The last test joins them all in a simulated run
 * of orders that must never push the cash below zero. A change to one price can therefore fail
 * tests in several groups.
 */
namespace Kitchen.Tests.Game.economy
{
    /// <summary>
    /// Works on the static tables alone and loads no scene or kitchen, so it does not derive from
    /// EconomyTest. Rules the running kitchen applies, such as how a charge picks its quantity, are
    /// repeated here by hand and have to be kept in step with it.
    /// </summary>
    public class EconomyContentTests
    {
        // ---------------------------------------------------------------- ingredient prices

        [Theory]
        [InlineData(0, Ingredient.CoffeePowder, "Coffee Powder", 120)]
        [InlineData(1, Ingredient.MilkPowder, "Milk Powder", 100)]
        [InlineData(2, Ingredient.Sugar, "Sugar", 20)]
        [InlineData(3, Ingredient.Water, "Water", 20)]
        [InlineData(4, Ingredient.BrownSugarSashet, "Brown Sugar", 40)]
        [InlineData(5, Ingredient.Cream, "Cream", 40)]
        [InlineData(6, Ingredient.Eggs, "Eggs", 70)]
        [InlineData(7, Ingredient.Egg, "Egg", 25)]
        [InlineData(8, Ingredient.Salt, "Salt", 10)]
        [InlineData(9, Ingredient.Peper, "Pepper", 20)]
        [InlineData(10, Ingredient.Tomato, "Tomato", 25)]
        [InlineData(11, Ingredient.LiquidMilk, "Milk", 100)]
        [InlineData(12, Ingredient.Cheese_Slices, "Cheese", 40)]
        [InlineData(13, Ingredient.RedPeper, "Red Pepper", 20)]
        [InlineData(14, Ingredient.Capsicum, "Capsicum", 25)]
        [InlineData(15, Ingredient.Strawberry, "Strawberry", 180)]
        [InlineData(16, Ingredient.IceCubes, "Ice Cubes", 10)]
        [InlineData(17, Ingredient.CocoaPowder, "Cocoa Powder", 180)]
        [InlineData(18, Ingredient.BakingPowder, "Baking Powder", 80)]
        [InlineData(19, Ingredient.Flour, "Flour", 40)]
        [InlineData(20, Ingredient.VannilaExtracts, "Vannila Extracts", 30)]
        [InlineData(21, Ingredient.Cherries, "Cherries", 30)]
        [InlineData(22, Ingredient.CreamCone, "Cream Cone", 40)]
        [InlineData(23, Ingredient.Oil, "Oil", 50)]
        [InlineData(24, Ingredient.Ginger, "Ginger", 40)]
        [InlineData(25, Ingredient.Garlic, "Garlic", 40)]
        [InlineData(26, Ingredient.Onion, "Onions", 25)]
        [InlineData(27, Ingredient.CornFlour, "Corn Flour", 60)]
        [InlineData(28, Ingredient.ChickenCubes, "Chicken Cubes", 180)]
        [InlineData(29, Ingredient.Jalapeno, "Jalapeno", 25)]
        [InlineData(30, Ingredient.Prawns, "Prawns", 230)]
        [InlineData(31, Ingredient.PizzaSauce, "Pizza Sauce", 75)]
        [InlineData(32, Ingredient.PizzaBread, "Pizza Bread", 200)]
        [InlineData(33, Ingredient.ChilliSauce, "Chilli Sauce", 20)]
        [InlineData(34, Ingredient.GreenTeaSashet, "Green Tea Bag", 40)]
        [InlineData(35, Ingredient.TeaSashet, "Tea Bag", 40)]
        [InlineData(36, Ingredient.ChoclateSyrup, "Chocolate Syrup", 40)]
        [InlineData(37, Ingredient.IceCream, "IceCream", 60)]
        [InlineData(38, Ingredient.ChoppedHam, "Chopped Ham", 150)]
        [InlineData(39, Ingredient.Butter, "Butter", 40)]
        [InlineData(40, Ingredient.CornedBeef, "Corned Beef", 140)]
        [InlineData(41, Ingredient.Shrimp, "Shrimp", 20)]
        [InlineData(42, Ingredient.Mango, "Mango Chunks", 200)]
        [InlineData(43, Ingredient.Corn, "Corn", 80)]
        [InlineData(44, Ingredient.Celery, "Celery", 40)]
        [InlineData(45, Ingredient.Spinach, "Spinach", 25)]
        [InlineData(46, Ingredient.SoyaSauce, "Soya Sauce", 20)]
        public void Price_table_row_gives_the_ingredients_name_and_unit_price(int value, Ingredient ingredient, string name, int price)
        {
            // The row ties three things together: the enum's number, the row in a created table,
            // and the PriceOf and NameOf lookups, which must agree with that row. The display name
            // is separate from the enum name, as with Peper and "Pepper" or LiquidMilk and "Milk".
            var row = IngredientPriceTable.Create()[ingredient];

            Assert.Equal(value, (int)ingredient);
            Assert.Equal(price, row.SellingPrice);
            Assert.Equal(name, row.Recipe_name);
            Assert.Equal(price, IngredientPriceTable.PriceOf(ingredient));
            Assert.Equal(name, IngredientPriceTable.NameOf(ingredient));
        }

        [Fact]
        public void Price_table_has_one_row_per_ingredient_in_ascending_value_order()
        {
            var table = IngredientPriceTable.Create();

            // Enum.GetValues returns values in ascending order, so this demands both a row for
            // each ingredient and the same order in the table. The next check adds that the
            // numbers run from 0 to 46 without a gap, so a new ingredient needs a row in the table
            // and a new count here.
            Assert.Equal(Enum.GetValues<Ingredient>(), table.Keys);
            Assert.Equal(Enumerable.Range(0, 47), table.Keys.Select(k => (int)k));
        }

        [Fact]
        public void Each_price_table_is_a_fresh_copy()
        {
            var first = IngredientPriceTable.Create();
            // Rows are mutable, so a table that shared them between calls would carry the 999 over
            // and the second Create would no longer give 20.
            first[Ingredient.Sugar].SellingPrice = 999;

            Assert.Equal(20, IngredientPriceTable.Create()[Ingredient.Sugar].SellingPrice);
        }

        // ---------------------------------------------------------------- utensil catalogue

        static readonly UtensilesMachines_Type[] CatalogueOrder =
        {
            UtensilesMachines_Type.Straw, UtensilesMachines_Type.Stove, UtensilesMachines_Type.BakingOven,
            UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.ServingTray_Defualt,
            UtensilesMachines_Type.ServingBowl_Defualt, UtensilesMachines_Type.TeaSpoon_Defualt,
            UtensilesMachines_Type.Fork_Defualt, UtensilesMachines_Type.PieServer_Defualt,
            UtensilesMachines_Type.CakeServer_Defualt, UtensilesMachines_Type.Electrickettle,
            UtensilesMachines_Type.CoffeeMachine, UtensilesMachines_Type.Cup, UtensilesMachines_Type.UnusedAsset,
            UtensilesMachines_Type.EggBeater, UtensilesMachines_Type.FryingPan, UtensilesMachines_Type.Spatula,
            UtensilesMachines_Type.Blender, UtensilesMachines_Type.Glass, UtensilesMachines_Type.SaucePot,
            UtensilesMachines_Type.BakingTray, UtensilesMachines_Type.Knif, UtensilesMachines_Type.ServingTray_01,
            UtensilesMachines_Type.ServingTray_02, UtensilesMachines_Type.ServingPlate_01,
            UtensilesMachines_Type.ServingPlate_02, UtensilesMachines_Type.TeaSpoon_01,
            UtensilesMachines_Type.TeaSpoon_02, UtensilesMachines_Type.SoupSpoon,
            UtensilesMachines_Type.ServingBowl_01, UtensilesMachines_Type.ServingBowl_02,
            UtensilesMachines_Type.CakePan, UtensilesMachines_Type.PieServer_01, UtensilesMachines_Type.PieServer_02,
            UtensilesMachines_Type.Fork_01, UtensilesMachines_Type.Fork_02, UtensilesMachines_Type.CakeServer_01,
            UtensilesMachines_Type.CakeServer_02, UtensilesMachines_Type.PizzaPan,
        };

        [Fact]
        public void Catalogue_holds_every_utensil_exactly_once_in_catalogue_order()
        {
            var catalogue = UtensilCatalogue.Create();

            // The count is stated apart from the order list so that dropping a utensil from both
            // the catalogue and the list still fails.
            Assert.Equal(39, catalogue.Count);
            Assert.Equal(CatalogueOrder, catalogue.Keys);
            // Catalogue order is not enum order: Straw comes first with value 5 and PizzaPan last
            // with value 22. The numbers cover 0 to 38 once each. Renumbering the enum breaks this
            // check even when the sequence of names is unchanged.
            Assert.Equal(
                new[] { 5, 14, 19, 31, 32, 33, 34, 35, 36, 37, 38, 0, 1, 6, 7, 9, 10, 11, 12, 13, 20, 21, 2, 23, 3, 28, 4, 24, 15, 16, 25, 17, 18, 27, 8, 26, 29, 30, 22 },
                catalogue.Keys.Select(k => (int)k));
            // The type is held twice, as the dictionary key and inside the entry, and the two must
            // match, since code that holds only the entry identifies it by its own field.
            Assert.All(catalogue, kv => Assert.Equal(kv.Key, kv.Value.utensilesMachines_Type));
        }

        [Theory]
        [InlineData(UtensilesMachines_Type.Straw, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.Stove, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.BakingOven, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.ServingPlate_Defualt, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.ServingTray_Defualt, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.ServingBowl_Defualt, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.TeaSpoon_Defualt, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.Fork_Defualt, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.PieServer_Defualt, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.CakeServer_Defualt, BuyingTypes.Free, 0)]
        [InlineData(UtensilesMachines_Type.Electrickettle, BuyingTypes.LocalCash, 500)]
        [InlineData(UtensilesMachines_Type.CoffeeMachine, BuyingTypes.LocalCash, 1800)]
        [InlineData(UtensilesMachines_Type.Cup, BuyingTypes.LocalCash, 100)]
        [InlineData(UtensilesMachines_Type.UnusedAsset, BuyingTypes.LocalCash, 160)]
        [InlineData(UtensilesMachines_Type.EggBeater, BuyingTypes.LocalCash, 80)]
        [InlineData(UtensilesMachines_Type.FryingPan, BuyingTypes.LocalCash, 180)]
        [InlineData(UtensilesMachines_Type.Spatula, BuyingTypes.LocalCash, 80)]
        [InlineData(UtensilesMachines_Type.Blender, BuyingTypes.LocalCash, 1200)]
        [InlineData(UtensilesMachines_Type.Glass, BuyingTypes.LocalCash, 100)]
        [InlineData(UtensilesMachines_Type.SaucePot, BuyingTypes.LocalCash, 200)]
        [InlineData(UtensilesMachines_Type.BakingTray, BuyingTypes.LocalCash, 280)]
        [InlineData(UtensilesMachines_Type.Knif, BuyingTypes.LocalCash, 120)]
        [InlineData(UtensilesMachines_Type.ServingTray_01, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.ServingTray_02, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.ServingPlate_01, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.ServingPlate_02, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.TeaSpoon_01, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.TeaSpoon_02, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.SoupSpoon, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.ServingBowl_01, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.ServingBowl_02, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.CakePan, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.PieServer_01, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.PieServer_02, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.Fork_01, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.Fork_02, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.CakeServer_01, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.CakeServer_02, BuyingTypes.Rewarded, 0)]
        [InlineData(UtensilesMachines_Type.PizzaPan, BuyingTypes.Rewarded, 0)]
        public void Catalogue_entry_has_its_buying_type_and_cost(UtensilesMachines_Type type, BuyingTypes buying, int cost)
        {
            // The rows cover all 39 entries: 10 free, 12 bought with cash and 17 rewarded. Only
            // the cash-bought ones have a cost above zero, and the affordability test relies on
            // that split when it decides what the player has to pay for.
            var entry = UtensilCatalogue.Create()[type];

            Assert.Equal(buying, entry.buyingTypes);
            Assert.Equal(cost, entry.Cost);
            Assert.False(entry.SingleUseOnly);
        }

        [Theory]
        [InlineData(UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.ServingPlate_01, UtensilesMachines_Type.ServingPlate_02)]
        [InlineData(UtensilesMachines_Type.ServingTray_Defualt, UtensilesMachines_Type.ServingTray_01, UtensilesMachines_Type.ServingTray_02)]
        [InlineData(UtensilesMachines_Type.ServingBowl_Defualt, UtensilesMachines_Type.ServingBowl_01, UtensilesMachines_Type.ServingBowl_02)]
        [InlineData(UtensilesMachines_Type.TeaSpoon_Defualt, UtensilesMachines_Type.TeaSpoon_01, UtensilesMachines_Type.TeaSpoon_02)]
        [InlineData(UtensilesMachines_Type.Fork_Defualt, UtensilesMachines_Type.Fork_01, UtensilesMachines_Type.Fork_02)]
        [InlineData(UtensilesMachines_Type.PieServer_Defualt, UtensilesMachines_Type.PieServer_01, UtensilesMachines_Type.PieServer_02)]
        [InlineData(UtensilesMachines_Type.CakeServer_Defualt, UtensilesMachines_Type.CakeServer_01, UtensilesMachines_Type.CakeServer_02)]
        public void Base_form_lists_its_two_variants_and_each_variant_points_back(
            UtensilesMachines_Type baseForm, UtensilesMachines_Type first, UtensilesMachines_Type second)
        {
            // The link is stored on both sides, in the base form's list and in each variant's
            // Baseform_Type, so adding or moving a variant means changing both. The order within
            // the list is checked as well: the _01 form comes before the _02 form.
            var catalogue = UtensilCatalogue.Create();

            Assert.True(catalogue[baseForm].HasModifiedTypes);
            Assert.False(catalogue[baseForm].HasBase_Form);
            Assert.Equal(new[] { first, second }, catalogue[baseForm].Modeified_Types);
            foreach (var variant in new[] { first, second })
            {
                Assert.True(catalogue[variant].HasBase_Form);
                Assert.Equal(baseForm, catalogue[variant].Baseform_Type);
                // Variants do not nest: a variant has a base form but no variants of its own, so a
                // walk from a base form ends after one step.
                Assert.False(catalogue[variant].HasModifiedTypes);
                Assert.Empty(catalogue[variant].Modeified_Types);
            }
        }

        [Fact]
        public void Utensils_outside_the_serving_ware_groups_have_neither_variants_nor_a_base_form()
        {
            var catalogue = UtensilCatalogue.Create();
            // Collects each base form together with its variants, starting from the entries that
            // report having variants. ToHashSet removes repeats, so a variant listed under two
            // base forms would make the set smaller than expected.
            var grouped = catalogue.Values.Where(u => u.HasModifiedTypes)
                .SelectMany(u => u.Modeified_Types.Append(u.utensilesMachines_Type)).ToHashSet();

            // Seven base forms with two variants each give 7 * 3 = 21. Without this check an empty
            // set would go unnoticed here, and the loop below would test the wrong entries. The
            // other 18 of the 39 utensils are the ones examined next.
            Assert.Equal(21, grouped.Count);
            Assert.All(catalogue.Values.Where(u => !grouped.Contains(u.utensilesMachines_Type)), u =>
            {
                Assert.False(u.HasModifiedTypes);
                Assert.Empty(u.Modeified_Types);
                Assert.False(u.HasBase_Form);
            });
        }

        /// <summary>
        /// Ownership and use are player state, and names and images are display data; none of these
        /// come from the catalogue itself, so code that creates one has to fill them in before
        /// showing or restoring utensils.
        /// </summary>
        [Fact]
        public void A_fresh_catalogue_has_nothing_owned_nothing_in_use_and_no_display_data()
        {
            var catalogue = UtensilCatalogue.Create();

            Assert.All(catalogue.Values, u =>
            {
                Assert.False(u.BoughtStatus);
                Assert.False(u.IsInUse);
                Assert.Equal("", u.UtensilName);
                Assert.Null(u.UtensilImage);
            });
        }

        [Fact]
        public void Each_catalogue_is_a_fresh_copy()
        {
            var first = UtensilCatalogue.Create();
            first[UtensilesMachines_Type.Cup].BoughtStatus = true;
            // Clearing the list goes one level deeper than setting a flag: it would expose a
            // catalogue that builds new entries but shares their variant lists between calls.
            first[UtensilesMachines_Type.ServingPlate_Defualt].Modeified_Types.Clear();

            var second = UtensilCatalogue.Create();
            Assert.False(second[UtensilesMachines_Type.Cup].BoughtStatus);
            Assert.Equal(2, second[UtensilesMachines_Type.ServingPlate_Defualt].Modeified_Types.Count);
        }

        // ---------------------------------------------------------------- recipe records

        [Fact]
        public void Recipe_values_are_the_stored_numbers_of_the_dishes()
        {
            // Enum.GetNames lists names by ascending value, so together with the range check below
            // this fixes each name to its number, from None at 0 to Pizza_Fajita at 18. Inserting
            // a dish in the middle would shift the numbers after it; the spellings are compared
            // exactly, too.
            Assert.Equal(
                new[]
                {
                    "None", "GreenTea", "MilkTea", "Chees_Omelete", "Scrambled_Egg", "Strawberry_Shake",
                    "CocoIceCreemShake", "Chicken_Corn_Soup", "Prawn_Soup", "Americano_Coffee", "ColdCoffee",
                    "WestrenOmelete", "CornedBeefOmelete", "IceCreemMangoShake", "Italian_Florentine_Soup", "Coffee",
                    "ShrimpOmelete", "Chocolate_Cake", "Pizza_Fajita",
                },
                Enum.GetNames<Recipe>());
            Assert.Equal(Enumerable.Range(0, 19), Enum.GetValues<Recipe>().Select(r => (int)r));
        }

        [Fact]
        public void Every_orderable_recipe_has_exactly_one_record()
        {
            var records = RecipeBook.CreateRecords();

            var orderable = Enum.GetValues<Recipe>().Where(r => r != Recipe.None);
            // Both sides are sorted because the order of the records is not the point here.
            // Comparing whole sequences catches a missing recipe as well as a duplicate, which
            // would make the lists differ in length or at some position.
            Assert.Equal(orderable.OrderBy(r => r), records.Select(r => r.recipe).OrderBy(r => r));
            Assert.DoesNotContain(records, r => r.recipe == Recipe.None);
        }

        /// <summary>
        /// Guards the lookups that use a recipe's utensils as catalogue keys: a type missing from
        /// the catalogue would throw in the affordability test below. The list must also be
        /// non-empty and free of repeats.
        /// </summary>
        [Fact]
        public void Every_utensil_a_recipe_needs_is_in_the_catalogue()
        {
            var catalogue = UtensilCatalogue.Create();

            Assert.All(RecipeBook.CreateRecords(), r =>
            {
                Assert.NotEmpty(r.UtensilsRequired);
                Assert.All(r.UtensilsRequired, u => Assert.True(catalogue.ContainsKey(u), $"{r.recipe} needs {u}"));
                Assert.Equal(r.UtensilsRequired.Count, r.UtensilsRequired.Distinct().Count());
            });
        }

        [Fact]
        public void Every_record_is_playable_and_profitable()
        {
            Assert.All(RecipeBook.CreateRecords(), r =>
            {
                int cost = IngredientCost(r);
                Assert.False(string.IsNullOrWhiteSpace(r.RecipeName), $"{r.recipe} has no order text");
                Assert.InRange(r.TimeToComplete, 60f, 600f);
                Assert.InRange(r.DiffifultyIndex, 1f, 6f);
                // The difficulty is a float but must hold a whole number, so 2 passes and 2.5
                // fails although it lies within the range.
                Assert.Equal(MathF.Truncate(r.DiffifultyIndex), r.DiffifultyIndex);
                Assert.Equal(0f, r.CompletionTime);
                // The stored manufacturing cost has to equal the cost worked out from the lines
                // and the price table, so a changed quantity or unit price must show up in both.
                Assert.Equal(cost, r.ManufacturingCost);
                // The price must lie between 1.5 and 2.5 times the ingredient cost. Multiplying
                // before dividing keeps the half in integer arithmetic: a cost of 80 allows 120 to
                // 200, whereas 3 / 2 on its own would truncate to 1.
                Assert.True(r.TotalPrice >= cost * 3 / 2 && r.TotalPrice <= cost * 5 / 2,
                    $"{r.recipe}: price {r.TotalPrice} for ingredients costing {cost}");
            });
        }

        // What each dish's steps charge, in the order of play. Charging follows the kitchen's rule: every
        // line of that ingredient is marked consumed and the last such line's quantity is charged.
        public static TheoryData<Recipe, Ingredient[]> ChargesInPlay => new()
        {
            { Recipe.GreenTea, new[] { Ingredient.Sugar, Ingredient.Water, Ingredient.GreenTeaSashet } },
            { Recipe.MilkTea, new[] { Ingredient.Sugar, Ingredient.Water, Ingredient.MilkPowder, Ingredient.TeaSashet } },
            { Recipe.Chees_Omelete, new[] { Ingredient.Butter, Ingredient.Eggs, Ingredient.Capsicum, Ingredient.Tomato, Ingredient.Salt, Ingredient.Peper, Ingredient.Cheese_Slices } },
            { Recipe.Scrambled_Egg, new[] { Ingredient.Butter, Ingredient.Eggs, Ingredient.Salt, Ingredient.Peper } },
            { Recipe.Strawberry_Shake, new[] { Ingredient.Strawberry, Ingredient.IceCubes, Ingredient.LiquidMilk, Ingredient.Sugar, Ingredient.CreamCone } },
            { Recipe.CocoIceCreemShake, new[] { Ingredient.IceCubes, Ingredient.CocoaPowder, Ingredient.LiquidMilk, Ingredient.Sugar, Ingredient.CreamCone } },
            { Recipe.Chicken_Corn_Soup, new[] { Ingredient.Oil, Ingredient.Ginger, Ingredient.Corn, Ingredient.ChickenCubes, Ingredient.Water, Ingredient.CornFlour, Ingredient.ChilliSauce } },
            { Recipe.Prawn_Soup, new[] { Ingredient.Oil, Ingredient.Ginger, Ingredient.Onion, Ingredient.Prawns, Ingredient.Water, Ingredient.CornFlour, Ingredient.ChilliSauce } },
            { Recipe.Americano_Coffee, new[] { Ingredient.CoffeePowder, Ingredient.Water } },
            { Recipe.ColdCoffee, new[] { Ingredient.IceCubes, Ingredient.CoffeePowder, Ingredient.LiquidMilk, Ingredient.Sugar, Ingredient.ChoclateSyrup } },
            { Recipe.WestrenOmelete, new[] { Ingredient.Butter, Ingredient.Eggs, Ingredient.Capsicum, Ingredient.Onion, Ingredient.ChickenCubes, Ingredient.Salt, Ingredient.Peper, Ingredient.Cheese_Slices } },
            { Recipe.CornedBeefOmelete, new[] { Ingredient.Butter, Ingredient.Eggs, Ingredient.Onion, Ingredient.CornedBeef, Ingredient.Salt, Ingredient.Peper, Ingredient.Cheese_Slices } },
            { Recipe.IceCreemMangoShake, new[] { Ingredient.Mango, Ingredient.IceCubes, Ingredient.LiquidMilk, Ingredient.Sugar, Ingredient.CreamCone } },
            { Recipe.Italian_Florentine_Soup, new[] { Ingredient.Oil, Ingredient.Celery, Ingredient.Onion, Ingredient.Tomato, Ingredient.Spinach, Ingredient.Water, Ingredient.CornFlour, Ingredient.ChilliSauce } },
            { Recipe.Coffee, new[] { Ingredient.CoffeePowder, Ingredient.Sugar, Ingredient.MilkPowder } },
            { Recipe.ShrimpOmelete, new[] { Ingredient.Butter, Ingredient.Eggs, Ingredient.Capsicum, Ingredient.Tomato, Ingredient.Shrimp, Ingredient.Salt, Ingredient.Peper, Ingredient.Cheese_Slices } },
            { Recipe.Chocolate_Cake, new[] { Ingredient.CocoaPowder, Ingredient.BakingPowder, Ingredient.Flour, Ingredient.Egg, Ingredient.LiquidMilk, Ingredient.VannilaExtracts, Ingredient.CreamCone, Ingredient.Cherries } },
            { Recipe.Pizza_Fajita, new[] { Ingredient.Tomato, Ingredient.PizzaBread, Ingredient.PizzaSauce, Ingredient.Onion, Ingredient.ChickenCubes, Ingredient.Capsicum, Ingredient.Jalapeno, Ingredient.Tomato, Ingredient.Cheese_Slices } },
        };

        /// <summary>
        /// Replays each dish's charges against its record and compares the sum with the cost of all
        /// its lines. The two agree only if the lines and the steps match, so a change to a
        /// recipe's lines usually needs a matching change in ChargesInPlay.
        /// </summary>
        [Theory]
        [MemberData(nameof(ChargesInPlay))]
        public void A_full_play_consumes_every_line_and_the_level_complete_cost_equals_what_was_charged(Recipe recipe, Ingredient[] charges)
        {
            var record = RecipeBook.CreateRecords().Single(r => r.recipe == recipe);
            var lines = record.IngredientsDataFor_A_Recipe;

            Assert.All(lines, l => Assert.False(l.IsConsumed));
            int charged = 0;
            foreach (var ingredient in charges)
            {
                // One unit is the fallback for an ingredient that no line names, the same result
                // ChargingTests expects from the kitchen for prawns.
                int quantity = 1;
                // The filter ignores IsConsumed, so an ingredient listed twice in the charges is
                // paid for twice. Pizza_Fajita names Tomato two times: with two lines of one unit
                // the first charge marks both, each charge costs 25, and the total of 50 matches
                // the two lines.
                foreach (var line in lines.Where(l => l._Ingradient.Ing_Name == ingredient))
                {
                    line.IsConsumed = true;
                    // Overwritten on each pass rather than added up, so the last matching line
                    // wins. Lines of 2 and 3 units charge 3, not 5.
                    quantity = line.Quantity;
                }
                charged += quantity * IngredientPriceTable.PriceOf(ingredient);
            }

            // Fails when a record has a line for an ingredient that no step charges, and names
            // that ingredient in the message.
            Assert.All(lines, l => Assert.True(l.IsConsumed, $"{recipe}: {l._Ingradient.Ing_Name} is never charged"));
            // Catches what the flags cannot. Two lines of one ingredient charged in a single step
            // are both marked consumed, yet only the last quantity is paid, so the charged sum
            // falls short of the record's cost.
            Assert.Equal(charged, IngredientCost(record));
        }

        [Fact]
        public void Each_call_builds_fresh_records_with_nothing_consumed()
        {
            var first = RecipeBook.CreateRecords();
            // Changes the first set at three depths, in the ingredient lines, in a utensil list
            // and in a plain field, so that sharing at any of them shows up in the second set.
            foreach (var line in first.SelectMany(r => r.IngredientsDataFor_A_Recipe)) line.IsConsumed = true;
            first[0].UtensilsRequired.Clear();
            first[0].CompletionTime = 42f;

            var second = RecipeBook.CreateRecords();

            Assert.All(second.SelectMany(r => r.IngredientsDataFor_A_Recipe), l => Assert.False(l.IsConsumed));
            Assert.NotEmpty(second[0].UtensilsRequired);
            Assert.Equal(0f, second[0].CompletionTime);
            // Compares the records themselves across the two calls, so reusing a record object
            // fails even if its fields had been reset in between.
            Assert.DoesNotContain(second, r => first.Contains(r));
        }

        // ---------------------------------------------------------------- order sequence

        [Fact]
        public void Level_index_i_plays_the_recipe_with_value_i_plus_one()
        {
            var sequence = RecipeBook.OrderSequence;

            Assert.Equal(18, sequence.Length);
            // None takes value 0, so the level index runs one behind the recipe value: index 0
            // plays GreenTea, value 1, and index 17 plays Pizza_Fajita, value 18.
            for (int i = 0; i < sequence.Length; i++)
                Assert.Equal((Recipe)(i + 1), sequence[i]);
            // Coffee has value 15 and so sits at index 14. The tutorial points into the same
            // sequence, which means reordering it would also change the dish the tutorial serves.
            Assert.Equal(Recipe.Coffee, sequence[RecipeBook.TutorialOrderIndex]);
            Assert.Equal(14, RecipeBook.TutorialOrderIndex);
        }

        [Fact]
        public void Orders_follow_the_sequence_with_the_dishes_names()
        {
            var orders = RecipeBook.CreateOrders();
            // ToDictionary throws on a repeated key, so a duplicate record stops this test before
            // any order is compared. The lookup is by recipe because records need not be in
            // sequence order.
            var names = RecipeBook.CreateRecords().ToDictionary(r => r.recipe, r => r.RecipeName);

            Assert.Equal(RecipeBook.OrderSequence, orders.Select(o => o.RecipeType));
            Assert.All(orders, o => Assert.Equal(names[o.RecipeType], o.OrderMsg));
        }

        // ---------------------------------------------------------------- affordability

        public static TheoryData<bool, bool> PlayPaths => new()
        {
            { false, false },
            { false, true },
            { true, false },
            { true, true },
        };

        // A new player starts with 3,500 cash and plays the sequence twice over, either from level index 0
        // or, as a first install does, after the tutorial's coffee. Each order: the shop sells every
        // cash-bought utensil the dish needs and the player lacks (a purchase needs strictly more cash than
        // the cost), the ingredients are charged while cooking, and the dish's price is paid on delivery
        // (tips left out). With bills on, the rent and utility bill of each finished story day is paid at
        // its highest amount.
        [Theory]
        [MemberData(nameof(PlayPaths))]
        public void A_new_player_can_afford_every_order_without_going_below_zero(bool tutorialFirst, bool payBills)
        {
            string path = tutorialFirst ? "after the tutorial" : "from index 0";
            // One catalogue serves the whole run, because BoughtStatus on its entries is what
            // remembers earlier purchases. A fresh one per order would charge for the same
            // utensils again.
            var catalogue = UtensilCatalogue.Create();
            var records = RecipeBook.CreateRecords().ToDictionary(r => r.recipe);
            var plays = new List<Recipe>();
            // The tutorial adds one coffee in front and removes nothing from the sequence, so this
            // path has 37 orders instead of 36. Utensils bought for that coffee are already owned
            // when the sequence begins.
            if (tutorialFirst) plays.Add(RecipeBook.OrderSequence[RecipeBook.TutorialOrderIndex]);
            plays.AddRange(RecipeBook.OrderSequence);
            plays.AddRange(RecipeBook.OrderSequence);

            int cash = 3500, served = 0;
            foreach (var recipe in plays)
            {
                var record = records[recipe];
                foreach (var type in record.UtensilsRequired)
                {
                    var utensil = catalogue[type];
                    // Free and rewarded utensils never cost cash here, and an owned one is
                    // skipped, so each cash-bought utensil is paid for at most once per run.
                    if (utensil.buyingTypes != BuyingTypes.LocalCash || utensil.BoughtStatus) continue;
                    // The comparison is strict: a utensil costing 500 cannot be bought with
                    // exactly 500. The cooking and bill checks below do accept a balance of
                    // exactly zero.
                    Assert.True(utensil.Cost < cash, $"{path}: order {served + 1} ({recipe}) cannot buy {type} for {utensil.Cost} with {cash}");
                    cash -= utensil.Cost;
                    utensil.BoughtStatus = true;
                }

                // Ingredients are paid before the dish's price comes in, so this is where an
                // order's balance is lowest. With a kettle at 500, a cup at 100, ingredients at 80
                // and a price of 170, the first tea goes 3500, 2900, 2820, 2990.
                cash -= IngredientCost(record);
                Assert.True(cash >= 0, $"{path}: cooking order {served + 1} ({recipe}) leaves {cash}");
                cash += record.TotalPrice;
                served++;

                if (payBills)
                {
                    // Runs after the order's price has been added and served has been raised, so
                    // the bill is looked up by the number of finished orders. Over either path it
                    // falls due after orders 3, 6, 10, 15, 21, 27 and 33, 3576 in all.
                    cash -= HighestBillAfter(served);
                    Assert.True(cash >= 0, $"{path}: the bill after order {served} leaves {cash}");
                }
            }
        }

        // Story days end after 3, 3, 4 and 5 orders, then every 6; the bill of the day that starts then is
        // 40, 60, 80, and from the fifth day on 700 rent plus a utility bill of at most 149.
        static int HighestBillAfter(int served)
        {
            int[] quotas = { 3, 3, 4, 5 };
            int[] bills = { 40, 60, 80, 849 };
            int end = 0;
            // Adds up day quotas until they reach the number served. For 10 the ends are 3, 6 and
            // 10, a match on day index 2, so the bill is 80. For 4 the ends are 3 and 6, which
            // passes 4 without a match, so nothing is due.
            for (int day = 0; end < served; day++)
            {
                end += day < quotas.Length ? quotas[day] : 6;
                // The index is capped at the last entry, so later days keep paying 849, which is
                // 700 + 149. After 21 orders the day index is 4 and still reads entry 3.
                if (end == served) return bills[Math.Min(day, bills.Length - 1)];
            }
            // Reached when the order falls inside a day, and also for zero orders, where the loop
            // body never runs.
            return 0;
        }

        /// <summary>
        /// Counts each line at its full quantity whether or not it has been consumed, so the result
        /// is the same before and after a play. Lines of 2 and 3 sugar and 1 water give 5 * 20 + 20
        /// = 120, and a record without lines gives 0.
        /// </summary>
        static int IngredientCost(SingeRecipe record) =>
            record.IngredientsDataFor_A_Recipe.Sum(l => l.Quantity * IngredientPriceTable.PriceOf(l._Ingradient.Ing_Name));
    }
}
