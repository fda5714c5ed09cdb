namespace Kitchen
{
    /// <summary>What one order of the dry run costs and earns.</summary>
    public class DryRunData
    {
        public Recipe RecipeName;
        /// <summary>Cost of each cash-bought utensil the dish needs.</summary>
        public List<int> UtensilsCost = new List<int>();
        /// <summary>Unit price of each ingredient line.</summary>
        public List<int> RecipeCost = new List<int>();
        public int TotalUtensilCost;
        public int Price;
        public int TotalCost;
    }
}
