namespace Kitchen
{
    /// <summary>One customer order.</summary>
    public class SingleOrder
    {
        /// <summary>The dish ordered.</summary>
        public Recipe RecipeType;
        /// <summary>The customer's message; carried, not shown.</summary>
        public string OrderMsg;
        /// <summary>The order's picture, shown on the level-complete screen.</summary>
        public Sprite OrderImage;
        /// <summary>The recipe's economy record; filled in when the order is announced.</summary>
        public SingeRecipe RecipeInfo;

        public SingleOrder(Recipe recipe, string message, Sprite image, SingeRecipe record)
        {
            RecipeType = recipe;
            OrderMsg = message;
            OrderImage = image;
            RecipeInfo = record;
        }
    }
}
