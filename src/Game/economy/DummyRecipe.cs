/*
 * On Start, a coroutine passes the current recipe's ingredients to the price handler, one line per
 * frame, then waits a second and reports the delivery. With no current recipe the list is empty,
 * so only the wait and the delivery remain.
 */
namespace Kitchen
{
    /// <summary>A stand-in recipe controller: charges the whole current recipe line by line and delivers it.</summary>
    public class DummyRecipe : Behaviour
    {
        protected internal override void Start()
        {
            StartCoroutine(DeductRecipe_Prices());
        }

        IEnumerator<object> DeductRecipe_Prices()
        {
            var record = StaticVariables.CurrentRecipe_Info?.RecipeInfo;
            var lines = record?.IngredientsDataFor_A_Recipe ?? new List<Ingredients_Data_QuantityBased>();
            var registry = KitchenRegistry.Live;
            int index = 0;
            while (index < lines.Count)
            {
                var line = lines[index];
                var handler = registry?._ItemPriceDetection_Handler;
                if (handler != null && line?._Ingradient != null)
                    handler.DeductItemPrice(line._Ingradient.Ing_Name, CrossHair);
                // Reached for skipped lines too, so three lines take three frames whether or not
                // they were charged.
                yield return null;
                index++;
            }
            yield return new WaitForSeconds(1f);
            var delivery = registry?._Delivery_Receiver;
            if (delivery != null) delivery.Delivery_Received();
        }

        /// <summary>
        /// Null without a HUD or crosshair; the deduction is still requested, with a null position.
        /// </summary>
        static Transform CrossHair
        {
            get
            {
                var hud = KitchenRegistry.Live?._UI_Handler;
                return hud != null && hud.CrossHair != null ? hud.CrossHair.transform : null;
            }
        }
    }
}
