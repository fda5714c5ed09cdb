/*
 * Assembles a compact scene for the economy tests and gives them handles to its parts.
 * EconomyKitchen.Build creates the components and widgets first and then fills in the references
 * between them by hand, so a part has to exist before another can be given it.
 * EconomyTest.LoadKitchen registers Build as a scene, loads it, and runs one frame so the
 * components start with everything wired. Tests then make an order current, tap the card away, or
 * read rows and records. The current order is held in StaticVariables, outside the kitchen, and
 * EngineTest resets that state around each test.
 */
namespace Kitchen.Tests.Game;

/// <summary>
/// A small kitchen with the economy and order components wired the way the kitchen scene wires them: the
/// registry, the economy tables with the authored records, the progress keeper with its level-complete
/// screen, the price handler, the utensil catalogue, the order system with its card and countdown, the
/// delivery window and one station object per recipe.
/// </summary>
internal sealed class EconomyKitchen
{
    public const string SceneName = "EconomyKitchen";

    public ReferenceManager Refs;
    public EconomySystem Economy;
    public UserProgress Progress;
    public ItemPriceDetection_Handler Prices;
    public UtensilManager Utensils;
    public OrderSystem_Manager Orders;
    public OrderTimeControl Timer;
    public Delivery_Receiver Delivery;
    public Recipe_Manager Recipes;
    public CoinsAnimationHandler Coins;
    public Canvas Hud;
    public Text CashText, FameText, PriceText, CostText, ProfitText, TipText, EarnedText;
    public Image FameBar;
    public List<GameObject> Stars = new();
    public Transform Rows;
    public GameObject HomeButton, NextButton;
    public Image Panel;
    public GameObject Card;
    public Text TimeLabel, OrderText;
    public Image TimeBar, TimeBarBg, ReviveBar;
    public GameObject Completed, Failed;
    public Button ExtraTimeButton, NoThanksButton;
    /// <summary>
    /// Holds the same objects as the records' Recipe_Obj, keyed by recipe so a test can check which
    /// station is active.
    /// </summary>
    public readonly Dictionary<Recipe, GameObject> Stations = new();
    /// <summary>
    /// Game and Ui stay null unless the kitchen is built with withGame set to true.
    /// </summary>
    public GameManager Game;
    public UI_Handler Ui;

    /// <summary>Builds the kitchen into the scene being loaded; <paramref name="records"/> replaces the authored records.</summary>
    public static EconomyKitchen Build(List<SingeRecipe> records = null, bool withGame = false)
    {
        var k = new EconomyKitchen();
        var root = new GameObject("Kitchen");
        k.Refs = root.AddComponent<ReferenceManager>();
        k.Economy = root.AddComponent<EconomySystem>();
        // The loop below writes Recipe_Obj into these very records, so a list used for two
        // kitchens ends up pointing at the stations of the later one.
        k.Economy.RecipeEconmy = records ?? RecipeBook.CreateRecords();
        k.Prices = root.AddComponent<ItemPriceDetection_Handler>();
        k.Utensils = root.AddComponent<UtensilManager>();
        k.Recipes = root.AddComponent<Recipe_Manager>();
        k.Coins = root.AddComponent<CoinsAnimationHandler>();
        k.Refs._EconomySystem = k.Economy;
        k.Refs._ItemPriceDetection_Handler = k.Prices;
        k.Refs._UtensilManager = k.Utensils;
        k.Refs._Recipe_Manager = k.Recipes;
        k.Refs._CoinsAnimationHandler = k.Coins;

        var stations = SceneKit.Empty("Stations");
        foreach (var record in k.Economy.RecipeEconmy)
        {
            var station = SceneKit.Empty(record.recipe + " station", stations.transform);
            // Stations begin hidden, so one found active later was switched on after the build.
            station.SetActive(false);
            record.Recipe_Obj = station;
            // With two records for one recipe the later station replaces the earlier one here,
            // though each record keeps its own.
            k.Stations[record.recipe] = station;
        }

        var deliveryGo = SceneKit.Empty("Delivery window");
        k.Delivery = deliveryGo.AddComponent<Delivery_Receiver>();
        k.Delivery.Delivery_Animator = SceneKit.Empty("Take-away", deliveryGo.transform);
        k.Delivery.Delivery_Taker_Obj = SceneKit.Empty("Carrier", deliveryGo.transform).transform;
        k.Delivery.Delivery_Main_Object = SceneKit.Empty("Spot", deliveryGo.transform);
        k.Refs._Delivery_Receiver = k.Delivery;

        k.Hud = SceneKit.Canvas("HUD");
        var hud = k.Hud.transform;
        var center = new Vector2(0.5f, 0.5f);
        k.CashText = SceneKit.Text("Cash", hud, "", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(200, 40), 28, Color.white);
        // Has to come after Prices is created, because the method hands its image to that
        // component.
        k.ScreenSpaceTag(hud);

        // Level-complete screen.
        var done = SceneKit.Panel("LevelComplete", hud, center, Vector2.zero, new Vector2(600, 500), Color.black);
        for (int i = 0; i < 5; i++)
        {
            // The offsets run -120, -60, 0, 60, 120, which centres the five stars across the
            // screen's middle.
            var star = SceneKit.Panel("Star" + i, done.transform, new Vector2(0.5f, 0f), new Vector2(-120 + 60 * i, 40), new Vector2(50, 50), Color.white).gameObject;
            star.SetActive(false);
            k.Stars.Add(star);
        }
        k.FameText = SceneKit.Text("Fame", done.transform, "", center, new Vector2(0, -100), new Vector2(200, 30), 24, Color.white);
        k.FameBar = SceneKit.Panel("FameBar", done.transform, center, new Vector2(0, -70), new Vector2(200, 20), Color.white);
        k.FameBar.type = ImageType.Filled;
        k.PriceText = SceneKit.Text("Price", done.transform, "", center, new Vector2(0, -20), new Vector2(200, 30), 24, Color.white);
        k.CostText = SceneKit.Text("Cost", done.transform, "", center, new Vector2(0, 10), new Vector2(200, 30), 24, Color.white);
        k.ProfitText = SceneKit.Text("Profit", done.transform, "", center, new Vector2(0, 40), new Vector2(200, 30), 24, Color.white);
        k.TipText = SceneKit.Text("Tip", done.transform, "", center, new Vector2(0, 70), new Vector2(200, 30), 24, Color.white);
        k.EarnedText = SceneKit.Text("Earned", done.transform, "", center, new Vector2(0, 100), new Vector2(200, 30), 24, Color.white);
        k.HomeButton = SceneKit.Button("Home", done.transform, "HOME", new Vector2(0, 1), new Vector2(20, -20), new Vector2(120, 50), Color.black).gameObject;
        k.NextButton = SceneKit.Button("Next", done.transform, "NEXT", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(120, 50), Color.black).gameObject;
        var rows = SceneKit.Panel("Transactions", hud, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(260, 300), Color.clear);
        k.Rows = rows.transform;
        // The template hangs under the HUD and not under Rows, so RowTexts does not count it as a
        // transaction.
        var rowTemplate = SceneKit.Text("Row", hud, "", new Vector2(0, 0), Vector2.zero, new Vector2(260, 24), 18, Color.white);
        var row = rowTemplate.gameObject.AddComponent<CashDeduction_Visibility>();
        row.Infotext = rowTemplate;
        rowTemplate.gameObject.SetActive(false);

        var progressGo = SceneKit.Empty("Progress");
        k.Progress = progressGo.AddComponent<UserProgress>();
        var p = k.Progress;
        // These references must be in place before the first frame, when the component's start
        // code runs.
        p.Stars = k.Stars;
        p.FamePoints_text = k.FameText; p.FamePoints_FillImage = k.FameBar;
        p.Price_text = k.PriceText; p.Cost_text = k.CostText; p.Profit_text = k.ProfitText;
        p.Tip_text = k.TipText; p.TotalEarned_text = k.EarnedText; p.Total_Cash_Text = k.CashText;
        // RowTexts reads the children of this same parent, so the two must stay in step.
        p.Cashregister_Prefeb = row; p.Cashregister_Prefeb_Parent = k.Rows;
        p.HomeButton = k.HomeButton; p.NextrecipeButton = k.NextButton;
        p.CoinSpawnPoint = done.transform;
        k.Refs._UserProgress = p;

        // The order card inside its dimmed panel.
        k.Panel = SceneKit.Screen("OrderPanel", hud, new Color(0, 0, 0, 0.5f));
        // The dimmed panel has a button of its own, so a tap beside the card can be told apart
        // from a tap on it; the bindings further down give each its own method.
        var panelButton = k.Panel.gameObject.AddComponent<Button>();
        var cardImage = SceneKit.Panel("OrderCard", k.Panel.transform, new Vector2(1, 0), new Vector2(-20, 20), new Vector2(300, 160), Color.white);
        k.Card = cardImage.gameObject;
        var cardButton = k.Card.AddComponent<Button>();
        // The countdown sits on the card itself, and the card sits in the panel, so hiding either
        // one makes the countdown inactive too.
        k.Timer = k.Card.AddComponent<OrderTimeControl>();
        var zoom = SceneKit.Empty("ZoomInPos", k.Panel.transform);
        // Gives the zoom target a rectangle at the centre of the panel; it draws nothing and only
        // marks a position.
        SceneKit.Rect(zoom).At(center, Vector2.zero, new Vector2(10, 10));
        k.TimeLabel = SceneKit.Text("TimeLeft", k.Card.transform, "", new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(200, 30), 24, Color.white);
        k.OrderText = SceneKit.Text("Order", k.Card.transform, "", center, Vector2.zero, new Vector2(280, 30), 22, Color.black);
        k.TimeBarBg = SceneKit.Panel("TimeBarBg", k.Card.transform, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(260, 14), Color.black);
        k.TimeBar = SceneKit.Panel("TimeBar", k.Card.transform, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(260, 14), Color.white);
        k.TimeBar.type = ImageType.Filled;
        k.Completed = SceneKit.Text("Completed", k.Card.transform, "Order Completed", center, Vector2.zero, new Vector2(280, 40), 28, Color.black).gameObject;
        k.Failed = SceneKit.Text("Failed", k.Card.transform, "Order Failed", center, Vector2.zero, new Vector2(280, 40), 28, Color.black).gameObject;
        k.Completed.SetActive(false);
        k.Failed.SetActive(false);
        k.ExtraTimeButton = SceneKit.Button("ExtraTime", k.Panel.transform, "+30 s", center, new Vector2(-100, 150), new Vector2(160, 60), Color.black);
        k.NoThanksButton = SceneKit.Button("NoThanks", k.Panel.transform, "No thanks", center, new Vector2(100, 150), new Vector2(160, 60), Color.black);
        k.ExtraTimeButton.gameObject.SetActive(false);
        k.NoThanksButton.gameObject.SetActive(false);
        k.ReviveBar = SceneKit.Panel("ReviveBar", k.Panel.transform, center, new Vector2(0, 200), new Vector2(300, 10), Color.white);
        k.ReviveBar.type = ImageType.Filled;

        var t = k.Timer;
        t.Fill_Bar = k.TimeBar; t.TimeLeft = k.TimeLabel; t.OrderDiscription = k.OrderText;
        t.OrderCompletedText = k.Completed; t.OrderFailedText = k.Failed;
        t.Notification_Panel = k.Panel; t.ZoomInPos = zoom.transform;
        t.BuyMoretime_Reward_Button = k.ExtraTimeButton.gameObject; t.BuyMoretime_NoThanks_Button = k.NoThanksButton.gameObject;
        // BoughtTime matches the "+30 s" written on the extra-time button, so change both
        // together. The other two values keep the waits to a few seconds.
        t.ReviveTimer_Bar = k.ReviveBar; t.ReviveWait_Time = 3f; t.BoughtTime = 30; t.Refill_Time = 1f;
        // A new float array is all zeros, so both clips are silent and no sound file has to be
        // loaded.
        t.Ticktock = new AudioClip("Ticktock", new float[2205]);
        t.TimeFinish = new AudioClip("TimeFinish", new float[2205]);
        // Methods are bound by name; nameof makes a rename show up when compiling and not as a
        // dead button in a test.
        cardButton.onClick.Bind(t, nameof(OrderTimeControl.OrderClicked));
        panelButton.onClick.Bind(t, nameof(OrderTimeControl.OrderUnClicked));
        k.ExtraTimeButton.onClick.Bind(t, nameof(OrderTimeControl.buyMoreTime_Button));
        k.NoThanksButton.onClick.Bind(t, nameof(OrderTimeControl.Ignore_MoreTime_Button));
        // Card and panel both start hidden, so a test that needs to tap them must first have an
        // order announced.
        k.Card.SetActive(false);
        k.Panel.gameObject.SetActive(false);

        var ordersGo = SceneKit.Empty("Orders");
        k.Orders = ordersGo.AddComponent<OrderSystem_Manager>();
        k.Orders._EconomySystem = k.Economy;
        k.Orders._OrderTimeControl = k.Timer;
        k.Orders.AllOrders = RecipeBook.CreateOrders();
        // ToList makes a separate list, so a test that adds or removes orders leaves the shared
        // OrderSequence unchanged. The next line does the same for AllOrders.
        k.Orders.Recipe_Order = RecipeBook.OrderSequence.ToList();
        k.Orders.Recipe_SingleOrder = k.Orders.AllOrders.ToList();
        // Refers to the same bar and label the countdown was given, so the order system and the
        // timer work on one set of widgets.
        k.Orders.NotificationDisplayData = new NotificationDisplay
        {
            NotificationPopUp = k.Card, TimerFill_Image = k.TimeBar, TimerFill_Image_BG = k.TimeBarBg, TimerLeftText = k.TimeLabel,
        };
        // The timer and the order system refer to each other, so this half of the link can only be
        // made once both exist.
        t._OrderSystem_Manager = k.Orders;
        k.Refs._OrderSystem_Manager = k.Orders;
        // Runs last because AddGame uses the HUD, the registry and the delivery window made above.
        if (withGame) k.AddGame();
        return k;
    }

    /// <summary>The game controller and a HUD with its panel list, for the level-end flows.</summary>
    void AddGame()
    {
        var uiGo = SceneKit.Empty("UI_Handler", Hud.transform);
        Ui = uiGo.AddComponent<UI_Handler>();
        Ui._Objective_FewSec = uiGo.AddComponent<Objective_FewSec>();
        Ui._Timer_Scripts = uiGo.AddComponent<Timer_Scripts>();
        // The action buttons here are plain empty objects: they can be shown and hidden, but no
        // click handler is bound to them.
        Ui.Open_Button = SceneKit.Empty("Open", uiGo.transform);
        Ui.Close_Button = SceneKit.Empty("Close", uiGo.transform);
        Ui.Pick_Button = SceneKit.Empty("Pick", uiGo.transform);
        Ui.Throw_Button = SceneKit.Empty("Throw", uiGo.transform);
        // Takes the names from the enum, so a new UI_Enum value gets its panel without a change
        // here.
        foreach (var name in Enum.GetNames<UI_Enum>())
            Ui.UI_Panels.Add(new UI_Data_Class(name, SceneKit.Empty(name + " panel", uiGo.transform)));
        Refs._UI_Handler = Ui;
        var gameGo = SceneKit.Empty("GameManager");
        // Receives only the HUD and the delivery window; no camera or item manager is assigned, so
        // this controller serves level-end flows and not looking or picking up.
        Game = gameGo.AddComponent<GameManager>();
        Game._UI_Handler = Ui;
        Game._Delivery_Receiver = Delivery;
    }

    void ScreenSpaceTag(Transform hud)
    {
        var tag = SceneKit.Panel("PriceTagStart", hud, new Vector2(0, 0), Vector2.zero, new Vector2(10, 10), Color.clear);
        // Keeps this invisible marker from catching taps meant for something else.
        tag.raycastTarget = false;
        Prices.ScreenSpace_Image = tag;
    }

    /// <summary>Makes an order of the sequence current, as announcing it does, without opening its card.</summary>
    public SingleOrder MakeCurrent(Recipe recipe)
    {
        // First throws when the recipe is not in the sequence, so a test must ask for one that is.
        var order = Orders.Recipe_SingleOrder.First(o => o.RecipeType == recipe);
        order.RecipeInfo = Economy.GetRecipe_Info(recipe);
        // Reads the info attached on the line before, so that order matters. Both statics are set
        // together to keep the recipe and its order in agreement.
        StaticVariables.Current_recipe = order.RecipeInfo.recipe;
        StaticVariables.CurrentRecipe_Info = order;
        return order;
    }

    /// <summary>Taps the dimmed panel beside the zoomed card, as a player sends the card back.</summary>
    public void SendCardBack()
    {
        // A point 30 units in from the left edge, clear of the card; on a screen 720 high it is
        // (30, 690).
        var corner = new Vector2(30, Screen.height - 30);
        // Fails if nothing takes the press, for instance because the panel is not open. The
        // release at the same point completes the tap.
        Assert.True(UI.PointerDown(corner));
        UI.PointerUp(corner);
    }

    public SingeRecipe Record(Recipe recipe) => Economy.GetRecipe_Info(recipe);

    /// <summary>
    /// Returns the texts in child order, and an empty list when there are no rows. Each child must
    /// carry a CashDeduction_Visibility, as copies of the row template do.
    /// </summary>
    public List<string> RowTexts() =>
        Enumerable.Range(0, Rows.childCount).Select(i => Rows.GetChild(i).GetComponent<CashDeduction_Visibility>().Infotext.text).ToList();
}

/// <summary>Base of the economy tests: a fresh runtime and data folder, and the kitchen loaded.</summary>
public abstract class EconomyTest : EngineTest
{
    /// <summary>
    /// Null until LoadKitchen has run; a second call replaces it with the newer kitchen.
    /// </summary>
    internal EconomyKitchen K;

    /// <summary>Loads the kitchen; prefs set before this call are what its components read when they start.</summary>
    internal EconomyKitchen LoadKitchen(List<SingeRecipe> records = null, bool withGame = false)
    {
        EconomyKitchen k = null;
        // The builder runs inside Load and fills the captured local, so k is set by the time it is
        // copied to K.
        Load(EconomyKitchen.SceneName, _ => k = EconomyKitchen.Build(records, withGame));
        K = k;
        Host.Frame(); // starts run
        return k;
    }

    /// <summary>A returning player whose tutorial is behind them (the order is timed, stars follow the time).</summary>
    protected static void TutorialDone()
    {
        // Call this before LoadKitchen, since the components read these flags when they start;
        // written later, they may go unnoticed.
        Prefs.SetInt(PrefKeys.Tutorial_Actiavtion_Pref, 1);
        Prefs.SetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref, 1);
        Prefs.SetInt(PrefKeys.Tutorial_Stars, 1);
    }
}
