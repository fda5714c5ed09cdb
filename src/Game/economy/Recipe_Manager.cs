namespace Kitchen
{
    /// <summary>
    /// The utensil shop and the kitchen's LED recipe screens. The first time the order card is sent back in
    /// a kitchen, the shop lists the cash-bought utensils the order's recipe needs and the player lacks, one
    /// card each; one second after the last one is owned, the recipe's station is shown and the shop closes.
    /// </summary>
    public class Recipe_Manager : Behaviour
    {
        /// <summary>The LED screens' picture when no order is shown.</summary>
        public Texture2D defualt_Image;
        /// <summary>The material the LED screens share; its main texture is what they show.</summary>
        public Material LED_Material;
        /// <summary>The LED screens, each with a collider and a glow.</summary>
        public List<GameObject> LED_Screens = new List<GameObject>();
        /// <summary>The dish's name over each LED screen's picture (empty between orders).</summary>
        public List<TextMesh> LED_Titles = new List<TextMesh>();
        /// <summary>The shop's line naming the dish the utensils are for.</summary>
        public Text Shop_Subtitle;
        /// <summary>The shop's warning line ("Not Enough Cash !").</summary>
        public Text Shop_Warning;
        /// <summary>Seconds a warning stays up.</summary>
        public float Warning_Seconds = 2.5f;

        bool Onetime = true;
        Routine _unlock, _warning;

        /// <summary>The cards the shop made in this kitchen.</summary>
        public readonly List<BuyItem_Clicked> Cards = new List<BuyItem_Clicked>();
        /// <summary>The station has been shown for this kitchen's order.</summary>
        public bool Unlocked { get; private set; }

        static ReferenceManager Registry => KitchenRegistry.Live;

        protected internal override void Start()
        {
            SetDefulat_Image();
            if (Shop_Warning != null) Shop_Warning.gameObject.SetActive(false);
        }

        // ---------------------------------------------------------------- LED screens

        public void SetDefulat_Image()
        {
            if (LED_Material != null) LED_Material.mainTexture = defualt_Image;
            SetTitles("");
        }

        /// <summary>Shows a recipe's picture and name on the LED screens.</summary>
        public void Set_Recipe_Image(Recipe recipe)
        {
            var economy = Registry?._EconomySystem;
            if (economy == null) return;
            var record = economy.GetRecipe_Info(recipe);
            if (LED_Material != null) LED_Material.mainTexture = record.LED_Recipe_Image != null ? record.LED_Recipe_Image : defualt_Image;
            SetTitles(record.RecipeName ?? "");
        }

        void SetTitles(string text)
        {
            foreach (var t in LED_Titles)
                if (t != null) t.text = text;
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

        // ---------------------------------------------------------------- the shop

        /// <summary>The order card was sent back: the first time in this kitchen, the shop opens for the recipe.</summary>
        public void Showrecipe_Requirements(Recipe Whichrecipe)
        {
            if (!Onetime) return;
            Onetime = false;
            var refs = Registry;
            var economy = refs?._EconomySystem;
            if (economy == null) return;
            var record = economy.GetRecipe_Info(Whichrecipe);
            var panel = refs._UI_Handler?.BuyItemPanel;
            if (panel != null) panel.SetActive(true);
            if (Shop_Subtitle != null) Shop_Subtitle.text = "Buy what " + (string.IsNullOrEmpty(record.RecipeName) ? Whichrecipe.ToString() : record.RecipeName) + " needs to open its station";
            var parent = refs.BuyItem_Ui_Parent;
            if (parent != null) parent.gameObject.SetActive(true);
            var utensils = refs._UtensilManager;
            int made = 0;
            if (utensils != null && refs.BuyItem_Ui != null && parent != null)
            {
                foreach (var type in record.UtensilsRequired)
                {
                    if (!utensils.AllUtensils.TryGetValue(type, out var entry)) continue;
                    if (entry.buyingTypes != BuyingTypes.LocalCash || entry.BoughtStatus) continue;
                    var copy = Instantiate(refs.BuyItem_Ui, parent);
                    copy.SetActive(true);
                    var card = copy.GetComponent<BuyItem_Clicked>();
                    if (card == null) continue;
                    made++;
                    card.UtensilInfo = entry;
                    card.InitilizaButton();
                    Cards.Add(card);
                }
            }
            if (made > 0) Checkfor_AllBuyable_Assets_Completetion();
            else AllUtensislBoughtSuccessfully();
        }

        /// <summary>Once every cash-bought utensil of the current recipe is owned, unlocks its station one second later.</summary>
        public void Checkfor_AllBuyable_Assets_Completetion()
        {
            var refs = Registry;
            var utensils = refs?._UtensilManager;
            var record = StaticVariables.CurrentRecipe_Info?.RecipeInfo ?? refs?._EconomySystem?.GetRecipe_Info(StaticVariables.Current_recipe);
            if (record != null && utensils != null)
                foreach (var type in record.UtensilsRequired)
                    if (utensils.AllUtensils.TryGetValue(type, out var u) && u.buyingTypes == BuyingTypes.LocalCash && !u.BoughtStatus) return;
            if (_unlock != null || Unlocked) return;
            if (isActiveAndEnabled) _unlock = StartCoroutine(AllUtensislBoughtSuccessfullyTime());
            else AllUtensislBoughtSuccessfully();
        }

        IEnumerator<object> AllUtensislBoughtSuccessfullyTime()
        {
            yield return new WaitForSeconds(1f);
            _unlock = null;
            AllUtensislBoughtSuccessfully();
        }

        /// <summary>Shows the current recipe's station (which starts its recipe controller) and closes the shop.</summary>
        public void AllUtensislBoughtSuccessfully()
        {
            if (Unlocked) return;
            Unlocked = true;
            var registry = Registry;
            if (registry?._UI_Handler != null) registry._UI_Handler.Play_Button_Sound(true);
            if (registry?.BuyItem_Ui_Parent != null) registry.BuyItem_Ui_Parent.gameObject.SetActive(false);
            var station = StaticVariables.CurrentRecipe_Info?.RecipeInfo?.Recipe_Obj;
            if (station != null) station.SetActive(true);
            else Debug.LogWarning($"The order {StaticVariables.Current_recipe} has no station to switch on");
            if (registry?._UI_Handler?.BuyItemPanel != null) registry._UI_Handler.BuyItemPanel.SetActive(false);
            if (registry?.WatchAdButton != null) registry.WatchAdButton.SetActive(false);
            var recipe = StaticVariables.Current_recipe;
            string name = recipe == Recipe.Chees_Omelete ? "R3_CheeseOmelette_UtensilsBought"
                : recipe == Recipe.GreenTea ? "R1_GreenTea_UtensilsBought"
                : "Order_" + (int)recipe + "_UtensilsBought";
            Recipe_Analytics.Report(name);
        }

        /// <summary>Shows a warning line on the shop for a moment.</summary>
        public void Show_Warning(string text)
        {
            if (Shop_Warning == null) return;
            Shop_Warning.text = text;
            Shop_Warning.gameObject.SetActive(true);
            if (_warning != null) StopCoroutine(_warning);
            if (isActiveAndEnabled) _warning = StartCoroutine(HideWarning());
        }

        IEnumerator<object> HideWarning()
        {
            yield return new WaitForSeconds(Warning_Seconds);
            if (Shop_Warning != null) Shop_Warning.gameObject.SetActive(false);
            _warning = null;
        }
    }
}
