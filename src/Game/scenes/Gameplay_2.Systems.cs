/*
 * Builds the kitchen's systems under one Systems object and wires them to each other and to the
 * HUD. Build_Systems uses System<T> to make the components, fills their fields from the Kitchen
 * object it is handed and enters them in the ReferenceManager. The HUD widgets, the order display
 * and the order timer must already be set on that object, while the records, economy, orders and
 * recipe manager are left there for later builders. The order lists follow
 * RecipeBook.OrderSequence, with wording from Order_Message and Display_Name.
 */
namespace Kitchen;

/// <summary>The kitchen's systems: registry, economy, progress, orders, utensils, story stand-ins.</summary>
public static partial class Gameplay_2
{
    /// <summary>What the customer says with each order.</summary>
    static string Order_Message(Recipe r) => r switch
    {
        Recipe.GreenTea => "A hot green tea, please!",
        Recipe.MilkTea => "One milk tea with sugar.",
        Recipe.Coffee => "A fresh cup of coffee to start the day.",
        _ => "I'd like " + Display_Name(r) + ", please.",
    };

    /// <summary>
    /// A recipe missing from this table falls through to its enum identifier, so a new dish with an
    /// underscore in its name would show it in the order message until it gets an entry here.
    /// </summary>
    static string Display_Name(Recipe r) => r switch
    {
        Recipe.GreenTea => "Green Tea", Recipe.MilkTea => "Milk Tea", Recipe.Chees_Omelete => "Cheese Omelette",
        Recipe.Scrambled_Egg => "Scrambled Eggs", Recipe.Strawberry_Shake => "Strawberry Shake", Recipe.CocoIceCreemShake => "Coco Ice Cream Shake",
        Recipe.Chicken_Corn_Soup => "Chicken Corn Soup", Recipe.Prawn_Soup => "Prawn Soup", Recipe.Americano_Coffee => "Americano",
        Recipe.ColdCoffee => "Cold Coffee", Recipe.WestrenOmelete => "Western Omelette", Recipe.CornedBeefOmelete => "Corned Beef Omelette",
        Recipe.IceCreemMangoShake => "Mango Shake", Recipe.Italian_Florentine_Soup => "Florentine Soup", Recipe.Coffee => "Coffee",
        Recipe.ShrimpOmelete => "Shrimp Omelette", Recipe.Chocolate_Cake => "Chocolate Cake", Recipe.Pizza_Fajita => "Pizza Fajita",
        _ => r.ToString(),
    };

    /// <summary>
    /// Gives the component a child object of its own under parent and hands the instance back for
    /// the caller to fill in.
    /// </summary>
    static T System<T>(Transform parent, string name) where T : Component, new()
    {
        var go = SceneKit.Empty(name, parent);
        return go.AddComponent<T>();
    }

    static void Build_Systems(Kitchen k)
    {
        var systems = SceneKit.Empty("Systems").transform;
        systems.gameObject.AddComponent<StaticVariables>();
        var refs = System<ReferenceManager>(systems, "ReferenceManager");
        k.Refs = refs;
        refs._UI_Handler = k.Ui;

        var economy = System<EconomySystem>(systems, "EconomySystem");
        k.Records = RecipeBook.CreateRecords();
        // The economy and the Kitchen object share these same record objects, so a picture set
        // here is seen through both.
        foreach (var r in k.Records) r.LED_Recipe_Image = RecipePicture(r.recipe);
        economy.RecipeEconmy = k.Records;
        k.Economy = economy;
        refs._EconomySystem = economy;

        var pricing = System<ItemPriceDetection_Handler>(systems, "ItemPriceDetection_Handler");
        pricing.ScreenSpace_Image = k.Ui_Price_Tag;
        refs._ItemPriceDetection_Handler = pricing;

        var progress = System<UserProgress>(systems, "UserProgress");
        progress.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        progress.Stars = k.Ui_Stars;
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
        // The timer and the order manager point at each other, so this back link has to wait until
        // the manager exists.
        k.Order_Timer._OrderSystem_Manager = orders;
        // One SingleOrder serves each distinct recipe, however often the sequence repeats it. For
        // a sequence A, B, A, AllOrders gets two entries while the two lists filled below get
        // three, and the first and third share one object.
        var byRecipe = new Dictionary<Recipe, SingleOrder>();
        foreach (var r in RecipeBook.OrderSequence)
        {
            if (byRecipe.ContainsKey(r)) continue;
            var picture = RecipePicture(r);
            var order = new SingleOrder(r, Order_Message(r), new Sprite("order/" + r, picture), null);
            byRecipe[r] = order;
            orders.AllOrders.Add(order);
        }
        // Recipe_Order and Recipe_SingleOrder stay parallel: index i in both is step i of the
        // sequence, so adding to one means adding to the other. The lookup cannot miss, because
        // the loop above has walked the same sequence.
        foreach (var r in RecipeBook.OrderSequence)
        {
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
        dialogs.AllDialogBetweenChef_Owner.Add(new DialogHandler());
        refs._DialogSystem = dialogs;
        var tutorial = System<Tutorial_Refrences>(systems, "Tutorial_Refrences");
        tutorial.Tutorial_Hand = k.Ui_Tutorial_Hand;
        refs._CoinsAnimationHandler = System<CoinsAnimationHandler>(systems, "CoinsAnimationHandler");
        refs._RewardManager = System<RewardManager>(systems, "RewardManager");
        refs._DayBasedSystemManager = System<DayBasedSystemManager>(systems, "DayBasedSystemManager");
        refs.CoinsStartingPos = k.Ui_Coins_Start;
        refs.WatchAdButton = k.Ui_Watch_Ad;
        refs.BuyItem_Ui = k.Ui_Shop_Card;
        refs.BuyItem_Ui_Parent = k.Ui_Shop_Cards;
        refs.OpenButton = k.Ui.Open_Button;
    }

    static Texture2D Led_Default_Picture()
    {
        const int w = 64, h = 36;
        var px = new Color[w * h];
        // The float cast matters: whole-number division would give 0 for each row and a flat
        // colour. Row 0 is exactly the first colour, and the last row, 35, reaches 35/36, about
        // 0.97 of the way to the second.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                px[y * w + x] = Color.Lerp(Color.Hex("#1D3557"), Color.Hex("#457B9D"), (float)y / h);
        var t = new Texture2D("led/default", w, h);
        t.SetPixels(px);
        return t;
    }
}
