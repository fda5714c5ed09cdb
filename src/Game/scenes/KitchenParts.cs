namespace Kitchen;

/// <summary>What the kitchen's builders hand each other while the scene is built.</summary>
internal sealed class KitchenParts
{
    public Transform Root, Room, Stations, Recipe_Stations;
    public GameManager GameManager;
    public ReferenceManager Refs;
    public UI_Handler Ui;
    public Canvas Hud;
    public GameObject Player, Camera;
    public Transform Hand_Right, Hand_Left, Hand_Tray;
    public Delivery_Receiver Delivery;
    public EconomySystem Economy;
    public List<SingeRecipe> Records;
    public OrderSystem_Manager Orders;
    public Recipe_Manager Recipes;
    public readonly Dictionary<Recipe, GameObject> Station_Of = new();
    // The shared counters the dish stations stand on.
    public KitchenCounters Counters;
    // Fixtures the Open button opens and closes.
    public GameObject Fridge_Door, Freezer_Door, Oven_Door;
    // HUD parts the systems are wired to.
    public Text Ui_Cash_Text, Ui_Detail_Text, Ui_Fame_Text, Ui_Price, Ui_Cost, Ui_Profit, Ui_Tip, Ui_Total;
    public CashDeduction_Visibility Ui_Row_Template;
    public Transform Ui_Row_Parent, Ui_Shop_Cards, Ui_Coin_Spawn;
    public GameObject Ui_Shop_Card, Ui_Watch_Ad, Ui_Coins_Start, Ui_Tutorial_Hand, Ui_Home, Ui_Next, Order_Card;
    public Image Ui_Price_Tag, Ui_Fame_Bar, Ui_Recipe_Image, Order_Picture;
    public List<GameObject> Ui_Stars, Ui_Star_Slots;
    public OrderTimeControl Order_Timer;
    public NotificationDisplay Order_Display;
    public GameObject Led_Screen;
    public Material Led_Material;
    // The shop's and the gift box's parts.
    public Text Shop_Subtitle, Shop_Warning, Watch_Ad_Label;
    public GameObject Watch_Ad_Offer;
    public RewardManager Gift;
    public GameObject Gift_Panel, Gift_Closed, Gift_Box, Gift_Open_Button, Gift_No_Thanks, Gift_Prize, Gift_Take;
    public GameObject Level_Complete_Panel;
}
