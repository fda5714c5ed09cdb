namespace Kitchen
{
    /// <summary>
    /// Decides which order is cooked next (the entry of the fixed sequence at the level index) and announces it:
    /// the order becomes the current order, its card opens with the countdown, the recipe's picture goes on the
    /// LED screen and its detail panel is shown.
    /// </summary>
    public class OrderSystem_Manager : Behaviour
    {
        public NotificationDisplay NotificationDisplayData = new NotificationDisplay();
        /// <summary>Every order the kitchen offers, in authored order; its size bounds the level index.</summary>
        public List<SingleOrder> AllOrders = new List<SingleOrder>();
        /// <summary>Difficulty values in the order in which their recipes are served.</summary>
        public List<float> PreDefineRecipe_Order = new List<float>();
        /// <summary>The recipes in serving order.</summary>
        public List<Recipe> Recipe_Order = new List<Recipe>();
        /// <summary>The order sequence: entry i is the order of level index i.</summary>
        public List<SingleOrder> Recipe_SingleOrder = new List<SingleOrder>();
        public Dictionary<float, Recipe> RecipeOrderBasedOnDiff_Index = new Dictionary<float, Recipe>();
        public Dictionary<Recipe, SingleOrder> RecipeOrderBasedOn_Recipe = new Dictionary<Recipe, SingleOrder>();
        public EconomySystem _EconomySystem;
        public OrderTimeControl _OrderTimeControl;

        protected internal override void OnEnable()
        {
            RecipeOrderBasedOnDiff_Index.Clear();
            RecipeOrderBasedOn_Recipe.Clear();
            for (int i = 0; i < Recipe_Order.Count; i++)
            {
                if (i < PreDefineRecipe_Order.Count) RecipeOrderBasedOnDiff_Index[PreDefineRecipe_Order[i]] = Recipe_Order[i];
                if (i < Recipe_SingleOrder.Count) RecipeOrderBasedOn_Recipe[Recipe_Order[i]] = Recipe_SingleOrder[i];
            }
        }

        /// <summary>Announces the order of the current level index two seconds from now.</summary>
        public void SendOrder()
        {
            StartCoroutine(GenerateOrder(2));
        }

        IEnumerator<object> GenerateOrder(int t)
        {
            yield return new WaitForSeconds(t);
            GenerateNewOrder();
        }

        /// <summary>Announces the order at the current level index and, a second later, the tutorial's hint.</summary>
        public void GenerateNewOrder()
        {
            var order = OrderForLevel();
            if (order == null) return;
            SendOrderNotification(order);
            Invoke(ShowTutorial, 1f);
        }

        /// <summary>
        /// The order at <see cref="StaticVariables.Level_ID"/>. An index outside the sequence (a damaged or
        /// out-of-date stored level) plays the first order instead, and the stored level is put back to 0 so
        /// that the next completed order moves on from there.
        /// </summary>
        internal SingleOrder OrderForLevel()
        {
            if (Recipe_SingleOrder.Count == 0)
            {
                Debug.LogWarning("The kitchen has no order sequence; no order is announced");
                return null;
            }
            if (Practice.Active)
            {
                foreach (var o in Recipe_SingleOrder) if (o != null && o.RecipeType == Practice.Recipe) return o;
                foreach (var o in AllOrders) if (o != null && o.RecipeType == Practice.Recipe) return o;
                Debug.LogWarning($"No order of {Practice.Recipe} to practise");
                return null;
            }
            int level = StaticVariables.Level_ID;
            if (level < 0 || level >= Recipe_SingleOrder.Count || Recipe_SingleOrder[level] == null)
            {
                Debug.LogWarning($"Level index {level} is outside the order sequence (0 to {Recipe_SingleOrder.Count - 1}); playing order 0");
                if (Saved_Progress.Level == level) Saved_Progress.Level = 0;
                StaticVariables.Level_ID = 0;
                level = 0;
            }
            return Recipe_SingleOrder[level];
        }

        /// <summary>Makes an order the current one and opens its card.</summary>
        public void SendOrderNotification(SingleOrder order)
        {
            if (order == null) return;
            var economy = Economy;
            var record = economy != null ? economy.GetRecipe_Info(order.RecipeType) : new SingeRecipe();
            if (record.recipe == Recipe.None)
                Debug.LogWarning($"No economy record for the order {order.RecipeType}; it is announced without a price or a time");
            order.RecipeInfo = record;
            StaticVariables.Current_recipe = record.recipe;
            StaticVariables.CurrentRecipe_Info = order;

            var timer = _OrderTimeControl;
            if (timer != null && timer.Notification_Panel != null) timer.Notification_Panel.gameObject.SetActive(true);
            var card = NotificationDisplayData?.NotificationPopUp;
            if (card != null)
            {
                card.SetActive(true);
                var cardTimer = card.GetComponent<OrderTimeControl>();
                if (cardTimer != null) cardTimer.OrderClicked();
            }

            var recipes = Recipes;
            if (recipes != null) recipes.Set_Recipe_Image(record.recipe);
            if (record.Recipe_Detial_UI != null) record.Recipe_Detial_UI.SetActive(true);
        }

        /// <summary>
        /// Rebuilds the serving order from the difficulty list: the recipes of each difficulty value in record
        /// order, then every order of each of those recipes in authored order.
        /// </summary>
        public void SortOrderOnPreDefineData()
        {
            Recipe_Order.Clear();
            Recipe_SingleOrder.Clear();
            var records = Economy?.RecipeEconmy ?? new List<SingeRecipe>();
            foreach (float d in PreDefineRecipe_Order)
                foreach (var record in records)
                    if (record != null && record.DiffifultyIndex == d) Recipe_Order.Add(record.recipe);
            foreach (var r in Recipe_Order)
                foreach (var order in AllOrders)
                    if (order != null && order.RecipeType == r) Recipe_SingleOrder.Add(order);
        }

        void ShowTutorial()
        {
            ShowTutorialHint();
        }

        EconomySystem Economy => _EconomySystem != null ? _EconomySystem : Registry?._EconomySystem;

        Recipe_Manager Recipes => Registry?._Recipe_Manager;

        static ReferenceManager Registry => KitchenRegistry.Live;

        static void ShowTutorialHint()
        {
            var tutorial = Tutorial_Refrences.Instance;
            if (tutorial != null) tutorial.Tutorial_Based_On_Index(2);
        }
    }
}
