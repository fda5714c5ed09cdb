namespace Kitchen
{
    /// <summary>
    /// The kitchen's economy tables: the fixed ingredient price table and one economy record per recipe.
    /// </summary>
    public class EconomySystem : Behaviour
    {
        /// <summary>Carried, never read.</summary>
        public float count;
        /// <summary>One record per recipe, authored with the kitchen scene.</summary>
        public List<SingeRecipe> RecipeEconmy = new List<SingeRecipe>();
        /// <summary>Display name and unit selling price of every ingredient.</summary>
        public Dictionary<Ingredient, Stock_Control> Set_Ingredients_Prices = IngredientPriceTable.Create();

        /// <summary>
        /// The record of a recipe: the last one in the list with that key, or a new empty record
        /// (key <c>None</c>, nothing to pay, no lines, no utensils) when the kitchen has none. Never null.
        /// </summary>
        public SingeRecipe GetRecipe_Info(Recipe recipeType)
        {
            SingeRecipe found = null;
            foreach (var record in RecipeEconmy)
                if (record != null && record.recipe == recipeType) found = record;
            return found ?? new SingeRecipe();
        }

        /// <summary>Unit selling price of an ingredient.</summary>
        public int PriceOf(Ingredient ingredient) =>
            Set_Ingredients_Prices.TryGetValue(ingredient, out var row) ? row.SellingPrice : IngredientPriceTable.PriceOf(ingredient);

        /// <summary>Display name of an ingredient.</summary>
        public string NameOf(Ingredient ingredient) =>
            Set_Ingredients_Prices.TryGetValue(ingredient, out var row) && row.Recipe_name != null ? row.Recipe_name : IngredientPriceTable.NameOf(ingredient);
    }
}
