/*
 * Prices the order sequence: DryRun clears the earlier results, looks up each order's recipe
 * record, adds up its cash-bought utensils and its ingredients, and lowers InitialAmount by both.
 * Without an economy or an order list it stops with AllData empty.
 */
namespace Kitchen
{
    /// <summary>
    /// Totals the utensil and ingredient costs of the order sequence, spending down a starting amount. A
    /// design aid: the results stay in the fields, nothing is shown.
    /// </summary>
    public class DryRunEconomy : Behaviour
    {
        public int InitialAmount = 1000;
        public List<DryRunData> AllData = new List<DryRunData>();
        public ReferenceManager _ReferenceManager;

        internal void DryRun()
        {
            AllData.Clear();
            var registry = _ReferenceManager != null ? _ReferenceManager : KitchenRegistry.Live;
            var economy = registry?._EconomySystem;
            var orders = registry?._OrderSystem_Manager?.Recipe_SingleOrder;
            var utensils = registry?._UtensilManager?.AllUtensils;
            if (economy == null || orders == null) return;
            foreach (var order in orders)
            {
                if (order == null) continue;
                var data = new DryRunData { RecipeName = order.RecipeType };
                // A recipe with no record gives an empty one, not null, so its order is still
                // listed, with zero costs.
                var record = economy.GetRecipe_Info(order.RecipeType);
                data.Price = record.TotalPrice;
                foreach (var type in record.UtensilsRequired)
                {
                    if (utensils == null || !utensils.TryGetValue(type, out var u) || u.buyingTypes != BuyingTypes.LocalCash) continue;
                    data.UtensilsCost.Add(u.Cost);
                    data.TotalUtensilCost += u.Cost;
                }
                foreach (var line in record.IngredientsDataFor_A_Recipe)
                {
                    if (line?._Ingradient == null) continue;
                    int unit = economy.PriceOf(line._Ingradient.Ing_Name);
                    // The list keeps the unit price while the total counts quantity: two units of
                    // Sugar at 20 add 20 here and 40 to TotalCost.
                    data.RecipeCost.Add(unit);
                    data.TotalCost += line.Quantity * unit;
                }
                // Nothing stops this at zero; a negative value means the costs exceed the starting
                // amount.
                InitialAmount -= data.TotalUtensilCost + data.TotalCost;
                AllData.Add(data);
            }
        }
    }
}
