namespace Kitchen
{
    /// <summary>
    /// The kitchen's LED recipe screens and the unlocking of the order's station. Until the utensil shop is in,
    /// sending the order card back for the first time switches the order's station on one second later.
    /// </summary>
    public class Recipe_Manager : Behaviour
    {
        /// <summary>The LED screens' picture when no order is shown.</summary>
        public Texture2D defualt_Image;
        /// <summary>The material the LED screens share; its main texture is what they show.</summary>
        public Material LED_Material;
        /// <summary>The LED screens, each with a collider and a glow.</summary>
        public List<GameObject> LED_Screens = new List<GameObject>();

        bool Onetime = true;

        protected internal override void Start()
        {
            SetDefulat_Image();
        }

        public void SetDefulat_Image()
        {
            if (LED_Material != null) LED_Material.mainTexture = defualt_Image;
        }

        /// <summary>Shows a recipe's picture on the LED screens.</summary>
        public void Set_Recipe_Image(Recipe recipe)
        {
            var economy = KitchenRegistry.Live?._EconomySystem;
            if (LED_Material != null && economy != null) LED_Material.mainTexture = economy.GetRecipe_Info(recipe).LED_Recipe_Image;
        }

        /// <summary>The order card was sent back: the first time in this kitchen, the recipe's station is unlocked.</summary>
        public void Showrecipe_Requirements(Recipe Whichrecipe)
        {
            if (!Onetime) return;
            Onetime = false;
            Checkfor_AllBuyable_Assets_Completetion();
        }

        /// <summary>Unlocks the current recipe's station one second from now.</summary>
        public void Checkfor_AllBuyable_Assets_Completetion()
        {
            if (isActiveAndEnabled) Invoke(AllUtensislBoughtSuccessfully, 1f);
            else AllUtensislBoughtSuccessfully();
        }

        /// <summary>Shows the current recipe's station, which starts its recipe controller.</summary>
        public void AllUtensislBoughtSuccessfully()
        {
            var registry = KitchenRegistry.Live;
            if (registry?._UI_Handler != null) registry._UI_Handler.Play_Button_Sound(true);
            if (registry?.BuyItem_Ui_Parent != null) registry.BuyItem_Ui_Parent.gameObject.SetActive(false);
            var station = StaticVariables.CurrentRecipe_Info?.RecipeInfo?.Recipe_Obj;
            if (station != null) station.SetActive(true);
            else Debug.LogWarning($"The order {StaticVariables.Current_recipe} has no station to switch on");
            if (registry?._UI_Handler?.BuyItemPanel != null) registry._UI_Handler.BuyItemPanel.SetActive(false);
            var recipe = StaticVariables.Current_recipe;
            string name = recipe == Recipe.Chees_Omelete ? "R3_CheeseOmelette_UtensilsBought"
                : recipe == Recipe.GreenTea ? "R1_GreenTea_UtensilsBought"
                : "Order_" + (int)recipe + "_UtensilsBought";
            Recipe_Analytics.Report(name);
        }

        /// <summary>Makes the LED screens touchable and glowing, or neither.</summary>
        public void Make_LED_Screen_Glow(bool Activate)
        {
            foreach (var screen in LED_Screens)
            {
                if (screen == null) continue;
                var collider = screen.GetComponent<Collider>();
                if (collider != null) collider.enabled = Activate;
                var glow = screen.GetComponent<GlowingMaterial_Setting>();
                if (glow == null) continue;
                if (Activate) glow.Add_Glowing();
                else glow.Remove_Glowing();
            }
        }
    }
}
