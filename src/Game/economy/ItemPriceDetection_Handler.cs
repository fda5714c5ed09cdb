namespace Kitchen
{
    /// <summary>
    /// Charges the current order's ingredients as they go into the dish: cash out through the progress keeper
    /// and, where the ingredient has a position, a price tag flying from it.
    /// </summary>
    public class ItemPriceDetection_Handler : Behaviour
    {
        /// <summary>HUD image moved to the used ingredient's screen position so that its price tag starts there.</summary>
        public Image ScreenSpace_Image;

        /// <summary>Charges one use of an ingredient of the current order, without a price tag.</summary>
        public void DeductItemPrice(Ingredient Which_Ing)
        {
            int quantity = MarkConsumed(CurrentLines, Which_Ing);
            CashOut(Which_Ing, quantity);
        }

        /// <summary>Charges one use of an ingredient and shows its price tag at the item.</summary>
        public void DeductItemPrice(Ingredient Which_Ing, GameObject ActualItem) =>
            DeductItemPrice(Which_Ing, ActualItem != null ? ActualItem.transform : null);

        /// <summary>Charges one use of an ingredient and shows its price tag at the item.</summary>
        public void DeductItemPrice(Ingredient Which_Ing, Transform ActualItem)
        {
            int quantity = MarkConsumed(CurrentLines, Which_Ing);
            if (!Practice.Active) ShowPriceTag(Which_Ing, ActualItem);
            CashOut(Which_Ing, quantity);
        }

        /// <summary>Charges, with price tags at the item, every ingredient of the current order not charged yet.</summary>
        public void Dedust_ServingItems_Prices(GameObject ActualItem) =>
            Dedust_ServingItems_Prices(ActualItem != null ? ActualItem.transform : null);

        public void Dedust_ServingItems_Prices(Transform ActualItem)
        {
            var lines = CurrentLines;
            if (lines == null) return;
            // Charging marks every line of that ingredient, so a later line of an ingredient charged in this
            // walk is already consumed and skipped.
            foreach (var line in lines.ToArray())
                if (line != null && !line.IsConsumed && line._Ingradient != null)
                    DeductItemPrice(line._Ingradient.Ing_Name, ActualItem);
        }

        /// <summary>The authored ingredient cost of the current order's recipe: every line's quantity × unit price.</summary>
        public int GetAllIngredients_Cost() => CostOf(StaticVariables.CurrentRecipe_Info?.RecipeInfo, UnitPrice);

        /// <summary>Sum over the record's lines, consumed or not, of quantity × unit price.</summary>
        internal static int CostOf(SingeRecipe record, Func<Ingredient, int> unitPrice)
        {
            if (record?.IngredientsDataFor_A_Recipe == null) return 0;
            int sum = 0;
            foreach (var line in record.IngredientsDataFor_A_Recipe)
                if (line?._Ingradient != null) sum += line.Quantity * unitPrice(line._Ingradient.Ing_Name);
            return sum;
        }

        /// <summary>
        /// Marks every line naming the ingredient as consumed and returns the quantity to charge: the last such
        /// line's quantity, or 1 when no line names it.
        /// </summary>
        internal static int MarkConsumed(List<Ingredients_Data_QuantityBased> lines, Ingredient ingredient)
        {
            int quantity = 1;
            if (lines == null) return quantity;
            foreach (var line in lines)
            {
                if (line?._Ingradient == null || line._Ingradient.Ing_Name != ingredient) continue;
                line.IsConsumed = true;
                quantity = line.Quantity;
            }
            return quantity;
        }

        static List<Ingredients_Data_QuantityBased> CurrentLines =>
            StaticVariables.CurrentRecipe_Info?.RecipeInfo?.IngredientsDataFor_A_Recipe;

        void CashOut(Ingredient ingredient, int quantity)
        {
            if (Practice.Active) return;   // free play charges nothing
            var progress = Registry?._UserProgress;
            if (progress == null)
            {
                Debug.LogWarning($"No progress keeper in the kitchen: {ingredient} was not charged");
                return;
            }
            progress.Update_CashOutFlows(ingredient, quantity);
        }

        void ShowPriceTag(Ingredient ingredient, Transform item)
        {
            if (item == null) return;
            if (ScreenSpace_Image != null)
            {
                var canvas = ScreenSpace_Image.canvas;
                var rect = ScreenSpace_Image.rect;
                var itemRect = item.GetComponent<UIRect>();
                if (itemRect != null)
                {
                    // A HUD element (the crosshair of the stand-in recipe) is already on the screen.
                    rect?.SetCanvasPosition(itemRect.CanvasPivotPosition);
                }
                else
                {
                    var cam = MainCamera;
                    if (cam != null && canvas != null && rect != null)
                    {
                        var screen = cam.WorldToScreenPoint(item.position);
                        rect.SetCanvasPosition(canvas.ScreenToCanvas(new Vector2(screen.x, screen.y)));
                    }
                }
            }
            var coins = Registry?._CoinsAnimationHandler;
            if (coins != null)
            {
                var start = ScreenSpace_Image != null ? UserProgress.TagPosition(ScreenSpace_Image.transform) : UserProgress.TagPosition(item);
                coins.AddCoins_PriceTag(start, NameOf(ingredient), UnitPrice(ingredient));
            }
        }

        /// <summary>Unit selling price of an ingredient in the loaded kitchen's price table.</summary>
        internal static int UnitPrice(Ingredient ingredient)
        {
            var economy = Registry?._EconomySystem;
            return economy != null ? economy.PriceOf(ingredient) : IngredientPriceTable.PriceOf(ingredient);
        }

        /// <summary>Display name of an ingredient in the loaded kitchen's price table.</summary>
        internal static string NameOf(Ingredient ingredient)
        {
            var economy = Registry?._EconomySystem;
            return economy != null ? economy.NameOf(ingredient) : IngredientPriceTable.NameOf(ingredient);
        }

        /// <summary>The player's camera held by the game controller, else the scene's main camera.</summary>
        static Camera MainCamera
        {
            get
            {
                var game = GameManager._GameManager_Instance;
                var cam = game != null && game.Main_Camera != null ? game.Main_Camera.GetComponent<Camera>() : null;
                return cam != null ? cam : Camera.main;
            }
        }

        static ReferenceManager Registry => KitchenRegistry.Live;

    }
}
