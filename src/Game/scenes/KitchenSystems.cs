/*
 * Creates the game's manager components under one Systems object and links them to the HUD parts,
 * to each other and to the ReferenceManager. Build reads the screen pieces already stored in
 * KitchenParts and writes back the references, records, economy, orders and recipe manager for
 * later builders. It must therefore run after the HUD, order display and order timer exist, and
 * before KitchenStory.Build, which looks up the dialog and tutorial components made here.
 * Build_Serving_Ware adds the utensil templates and the places for their copies.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>The kitchen's systems: registry, economy, progress, orders, utensils, story stand-ins. The orders' messages and pictures come from the dish table.</summary>
internal static class KitchenSystems
{
    /// <summary>
    /// The name is more than a label: KitchenStory finds Tutorial_Refrences by it.
    /// </summary>
    internal static T System<T>(Transform parent, string name) where T : Component, new()
    {
        var go = SceneKit.Empty(name, parent);
        return go.AddComponent<T>();
    }

    internal static void Build(KitchenParts k)
    {
        var systems = SceneKit.Empty("Systems").transform;
        systems.gameObject.AddComponent<StaticVariables>();
        var refs = System<ReferenceManager>(systems, "ReferenceManager");
        k.Refs = refs;
        refs._UI_Handler = k.Ui;

        var economy = System<EconomySystem>(systems, "EconomySystem");
        k.Records = RecipeBook.CreateRecords();
        foreach (var r in k.Records) r.LED_Recipe_Image = DishPictures.Led_Picture(r.recipe);
        // The economy and k.Records share one collection, so a change to a record through either
        // is seen by both.
        economy.RecipeEconmy = k.Records;
        k.Economy = economy;
        refs._EconomySystem = economy;

        var pricing = System<ItemPriceDetection_Handler>(systems, "ItemPriceDetection_Handler");
        pricing.ScreenSpace_Image = k.Ui_Price_Tag;
        refs._ItemPriceDetection_Handler = pricing;

        var progress = System<UserProgress>(systems, "UserProgress");
        progress.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        progress.Stars = k.Ui_Stars;
        progress.Star_Slots = k.Ui_Star_Slots;
        progress.FamePoints_text = k.Ui_Fame_Text; progress.FamePoints_FillImage = k.Ui_Fame_Bar;
        progress.Price_text = k.Ui_Price; progress.Cost_text = k.Ui_Cost; progress.Profit_text = k.Ui_Profit;
        progress.Tip_text = k.Ui_Tip; progress.TotalEarned_text = k.Ui_Total;
        progress.Cashregister_Prefeb = k.Ui_Row_Template; progress.Cashregister_Prefeb_Parent = k.Ui_Row_Parent;
        progress.Total_Cash_Text = k.Ui_Cash_Text;
        progress.RecipeImage = k.Ui_Recipe_Image;
        progress.HomeButton = k.Ui_Home; progress.NextrecipeButton = k.Ui_Next;
        progress.CoinSpawnPoint = k.Ui_Coin_Spawn;
        progress.CountingSound = GameSounds.Clip("CashCountingMachine");
        refs._UserProgress = progress;

        var orders = System<OrderSystem_Manager>(systems, "OrderSystem_Manager");
        orders.NotificationDisplayData = k.Order_Display;
        orders._EconomySystem = economy;
        orders._OrderTimeControl = k.Order_Timer;
        k.Order_Timer._OrderSystem_Manager = orders;
        // The sequence can name a recipe more than once, but each recipe gets a single
        // SingleOrder. The dictionary lets the second loop find the order that the first loop
        // made.
        var byRecipe = new Dictionary<Recipe, SingleOrder>();
        foreach (var r in RecipeBook.OrderSequence)
        {
            // Repeats are skipped, so AllOrders holds each recipe once, in order of first
            // appearance. A sequence A, B, A gives A and B.
            if (byRecipe.ContainsKey(r)) continue;
            var picture = DishPictures.RecipePicture(r);
            var order = new SingleOrder(r, Dishes.Of(r).Message, new Sprite("order/" + r, picture), null);
            byRecipe[r] = order;
            orders.AllOrders.Add(order);
        }
        foreach (var r in RecipeBook.OrderSequence)
        {
            // These two lists run in parallel and keep the repeats. For A, B, A both get three
            // entries, and entries 0 and 2 of Recipe_SingleOrder are the same object, so a change
            // to one shows at the other.
            orders.Recipe_Order.Add(r);
            orders.Recipe_SingleOrder.Add(byRecipe[r]);
        }
        k.Orders = orders;
        refs._OrderSystem_Manager = orders;

        var recipes = System<Recipe_Manager>(systems, "Recipe_Manager");
        recipes.defualt_Image = Led_Default_Picture();
        k.Recipes = recipes;
        refs._Recipe_Manager = recipes;

        refs._UtensilManager = System<UtensilManager>(systems, "UtensilManager");
        refs._DataManager = System<DataManager>(systems, "DataManager");
        refs._SaveableData = System<SaveableData>(systems, "SaveableData");
        var dialogs = System<DialogSystem>(systems, "DialogSystem");
        refs._DialogSystem = dialogs;
        var tutorial = System<Tutorial_Refrences>(systems, "Tutorial_Refrences");
        // The same hand object that KitchenStory later moves under the tutorial's screens and
        // gives its visible look.
        tutorial.Tutorial_Hand = k.Ui_Tutorial_Hand;
        refs._CoinsAnimationHandler = System<CoinsAnimationHandler>(systems, "CoinsAnimationHandler");
        refs._RewardManager = System<RewardManager>(systems, "RewardManager");
        refs._DayBasedSystemManager = System<DayBasedSystemManager>(systems, "DayBasedSystemManager");
        refs._UpdateRewardedUtensils = Build_Serving_Ware(k, systems);
        refs.CoinsStartingPos = k.Ui_Coins_Start;
        refs.WatchAdButton = k.Ui_Watch_Ad;
        refs.BuyItem_Ui = k.Ui_Shop_Card;
        refs.BuyItem_Ui_Parent = k.Ui_Shop_Cards;
        refs.OpenButton = k.Ui.Open_Button;
    }

    /// <summary>The serving ware and where its copies stand: a plate rack and a tray stack by the drinks counter.</summary>
    internal static UpdateRewardedUtensils Build_Serving_Ware(KitchenParts k, Transform systems)
    {
        var u = System<UpdateRewardedUtensils>(systems, "UpdateRewardedUtensils");
        var templates = SceneKit.Empty("Serving_Ware_Templates", systems);
        // Only the parent is switched off, which hides the templates while each stays active in
        // itself, so a copy placed under an active parent shows without being switched on.
        templates.SetActive(false);
        var t = templates.transform;
        GameObject Plate(string name, Color c) { var g = SceneKit.Empty(name, t); SceneKit.Part("Plate", g.transform, PrimitiveType.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.22f, 0.02f, 0.22f), c); return g; }
        // The part is raised by half its height, 0.01 for a thickness of 0.02, so the tray rests
        // on its object's origin and a spot's position is the surface it lies on.
        GameObject TrayOf(string name, Color c) { var g = SceneKit.Empty(name, t); SceneKit.Part("Tray", g.transform, PrimitiveType.Box, new Vector3(0, 0.01f, 0), new Vector3(0.4f, 0.02f, 0.28f), c); return g; }
        GameObject Small(string name, Color c) { var g = SceneKit.Empty(name, t); SceneKit.Part("Piece", g.transform, PrimitiveType.Box, new Vector3(0, 0.005f, 0), new Vector3(0.03f, 0.01f, 0.18f), c); return g; }
        GameObject Bowl(string name, Color c) { var g = SceneKit.Empty(name, t); SceneKit.Part("Bowl", g.transform, PrimitiveType.Cylinder, new Vector3(0, 0.035f, 0), new Vector3(0.16f, 0.07f, 0.16f), c); return g; }
        u.DefulatPlater = Plate("Plate_Default", Color.white); u.PlateCyramic = Plate("Plate_Ceramic", Color.Hex("#A8DADC")); u.PlateGold = Plate("Plate_Gold", Gold);
        u.DefulatServingTray = TrayOf("Tray_Default", Wood); u.ServingTray_01 = TrayOf("Tray_01", Color.Hex("#264653")); u.ServingTray_02 = TrayOf("Tray_02", Gold);
        u.DefulatServingFork = Small("Fork_Default", Steel); u.ServingFork_01 = Small("Fork_01", Color.Hex("#E9C46A")); u.ServingFork_02 = Small("Fork_02", Gold);
        u.DefulatCakeServer = Small("Cake_Server_Default", Steel); u.CakeServer_01 = Small("Cake_Server_01", Color.Hex("#E9C46A")); u.CakeServer_02 = Small("Cake_Server_02", Gold);
        u.DefulatServingBowl = Bowl("Bowl_Default", Color.white); u.ServingBowl_01 = Bowl("Bowl_01", Color.Hex("#A8DADC")); u.ServingBowl_02 = Bowl("Bowl_02", Gold);
        var rack = SceneKit.Empty("Serving_Ware_Spots", k.Root).transform;
        // ToList matters here: Select is lazy, and without it the spot objects would be created
        // anew each time the sequence is read.
        List<Transform> Spots(string name, params Vector3[] at) => at.Select((p, i) => SceneKit.Empty(name + "_" + i, rack, p).transform).ToList();
        // The heights rise by 0.025 for plates 0.02 thick, so stacked plates keep a gap of 0.005
        // and do not overlap. The trays use the same step.
        var plates = Spots("Plate_Spot", new Vector3(-3.7f, 1.575f, 3.85f), new Vector3(-3.7f, 1.6f, 3.85f), new Vector3(-3.7f, 1.625f, 3.85f));
        var trays = Spots("Tray_Spot", new Vector3(0.25f, 1.575f, 3.85f), new Vector3(0.25f, 1.6f, 3.85f));
        // All three grades share one list, so a better grade changes the look and not the place,
        // and editing the list through one field changes it for the others.
        u.ServingPlatesPos_Defualt = plates; u.ServingPlatesPos_01 = plates; u.ServingPlatesPos_02 = plates;
        u.ServingTrayPos_Defualt = trays; u.ServingTrayPos_01 = trays; u.ServingTrayPos_02 = trays;
        var forks = Spots("Fork_Spot", new Vector3(1.4f, 0.89f, -0.8f));
        u.ServingForkPos_Defualt = forks; u.ServingForkPos_01 = forks; u.ServingForkPos_02 = forks;
        // The cake server lies on the middle table between the cake's tray and its cream cone, clear of the baking pan's place.
        var servers = Spots("Cake_Server_Spot", new Vector3(2.22f, Oven.Middle_Table_Top, -0.62f));
        u.CakeServerPos_Defualt = servers; u.CakeServerPos_01 = servers; u.CakeServerPos_02 = servers;
        var bowls = Spots("Bowl_Spot", new Vector3(4.6f, Stove.Stove_Shelf_Top, 3.0f));
        u.ServingBowlPos_Defualt = bowls; u.ServingBowlPos_01 = bowls; u.ServingBowlPos_02 = bowls;
        return u;
    }

    internal static Texture2D Led_Default_Picture()
    {
        const int w = 64, h = 36;
        var px = new Color[w * h];
        // Fills the rows from one blue to the other. The cast to float is needed, as y / h in
        // whole numbers would be 0 on every row. The last row gets 35/36, just short of the second
        // colour.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[y * w + x] = Color.Lerp(Color.Hex("#1D3557"), Color.Hex("#457B9D"), (float)y / h);
        var t = new Texture2D("led/default", w, h);
        t.SetPixels(px);
        return t;
    }
}
