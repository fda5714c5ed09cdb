namespace Kitchen;

/// <summary>
/// The kitchen scene "Gameplay_2": the room and its stations, the player and camera, the HUD, the kitchen's
/// systems, the delivery window and one station object per recipe (switched on when its order is taken).
/// Each recipe's station and its wiring live in a file of their own (Gameplay_2.GreenTea.cs, ...).
/// </summary>
public static partial class Gameplay_2
{
    public const string Name = "Gameplay_2";

    // Layers and tags the kitchen uses.
    public const int PickAble_Layer = GameManager.PickAble_Layer_index;
    public const int ItemInHand_Layer = GameManager.ItemInHand_Layer_index;
    /// <summary>Help overlays (hints drawn only while the help is on).</summary>
    public const int Help_Layer = 20;
    /// <summary>Solid blocks the player walks against and the look ray passes through.</summary>
    public const int Walk_Block_Layer = 21;
    public const string Pick_Able = "Pick_Able", Receive_Able = "Receive_Able", Open_Able = "Open_Able", Interact_Able = "Interact_Able";

    /// <summary>What the parts of the builder hand each other.</summary>
    internal sealed partial class Kitchen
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
        // The drinks station's shared props.
        public GameObject Sugar, Water_Gallan, Kettle, Kettle_Cap, Tea_Packet, Tea_Bag, Tray, Cup, Cup_Fill, Cup_Tea_Fill, Kettle_Base;
        public GameObject Drinks_Decor;
        // Fixtures the Open button opens and closes.
        public GameObject Fridge_Door, Freezer_Door, Oven_Door;
        // HUD parts the systems are wired to.
        public Text Ui_Cash_Text, Ui_Detail_Text, Ui_Fame_Text, Ui_Price, Ui_Cost, Ui_Profit, Ui_Tip, Ui_Total;
        public CashDeduction_Visibility Ui_Row_Template;
        public Transform Ui_Row_Parent, Ui_Shop_Cards, Ui_Coin_Spawn;
        public GameObject Ui_Shop_Card, Ui_Watch_Ad, Ui_Coins_Start, Ui_Tutorial_Hand, Ui_Home, Ui_Next, Order_Card;
        public Image Ui_Price_Tag, Ui_Fame_Bar, Ui_Recipe_Image, Order_Picture;
        public List<GameObject> Ui_Stars;
        public OrderTimeControl Order_Timer;
        public NotificationDisplay Order_Display;
        public GameObject Led_Screen;
        public Material Led_Material;
    }

    public static void Build(Scene scene)
    {
        var k = new Kitchen();
        k.Root = SceneKit.Empty("Kitchen").transform;
        Build_Lights();
        Build_Room(k);
        Build_Player(k);
        Build_Hud(k);
        Build_Systems(k);
        Build_Drinks_Station(k);
        Build_Other_Stations(k);
        Build_Delivery_Window(k);
        Build_Recipe_Stations(k);
        new GameObject("Diagnostics").AddComponent<FPSDisplay>();
        Build_Decor(k);
        Wire_Shop_And_Rewards(k);
        Build_Opening(k);
        Build_Home_Links(k);
    }

    // ------------------------------------------------------------------ light and room

    static void Build_Lights()
    {
        RenderSettings.ambientLight = new Color(0.55f, 0.53f, 0.5f);
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(55, -35, 0);
        var l = sun.AddComponent<Light>();
        l.intensity = 0.75f; l.color = Color.Hex("#FFF3E0");
        var lamp = new GameObject("Ceiling_Light");
        lamp.transform.position = new Vector3(-1f, 2.75f, 1f);
        var pl = lamp.AddComponent<Light>();
        pl.type = LightType.Point; pl.range = 9f; pl.intensity = 0.8f; pl.color = Color.Hex("#FFE8C2");
    }

    static readonly Color Wall = Color.Hex("#EFE6D8"), WallSide = Color.Hex("#E4D9C6"), Tile = Color.Hex("#C9B79C"),
        CounterTop = Color.Hex("#F4F1EA"), Cabinet = Color.Hex("#5B8C85"), Wood = Color.Hex("#A47148"), Steel = Color.Hex("#B8C0C8"),
        Dark = Color.Hex("#3D405B");

    static void Build_Room(Kitchen k)
    {
        var room = SceneKit.Empty("Room", k.Root).transform;
        k.Room = room;
        // Floor tiles in two tones with grout, so walking reads (the picture repeats every 2 m).
        var floor = SceneKit.Prop("Floor", room, PrimitiveType.Box, new Vector3(0, -0.05f, 0), new Vector3(10, 0.1f, 8), Color.white);
        Texture(floor, Patterns.FloorTiles("kitchen/floor", Color.Hex("#CBB899"), Color.Hex("#A8957A"), Color.Hex("#7D6F5E")), 5f, 4f);
        SceneKit.Part("Ceiling", room, PrimitiveType.Box, new Vector3(0, 3.05f, 0), new Vector3(10, 0.1f, 8), Color.Hex("#F8F5EF"));
        SceneKit.Prop("Wall_North", room, PrimitiveType.Box, new Vector3(0, 1.5f, 4.05f), new Vector3(10, 3, 0.1f), Wall);
        SceneKit.Prop("Wall_South", room, PrimitiveType.Box, new Vector3(0, 1.5f, -4.05f), new Vector3(10, 3, 0.1f), Wall);
        SceneKit.Prop("Wall_East", room, PrimitiveType.Box, new Vector3(5.05f, 1.5f, 0), new Vector3(0.1f, 3, 8), WallSide);
        // The west wall has the delivery window's opening (z 0.4 to 1.6, y 0.95 to 2.05).
        SceneKit.Prop("Wall_West_A", room, PrimitiveType.Box, new Vector3(-5.05f, 1.5f, -1.8f), new Vector3(0.1f, 3, 4.4f), WallSide);
        SceneKit.Prop("Wall_West_B", room, PrimitiveType.Box, new Vector3(-5.05f, 1.5f, 2.8f), new Vector3(0.1f, 3, 2.4f), WallSide);
        SceneKit.Prop("Wall_West_Low", room, PrimitiveType.Box, new Vector3(-5.05f, 0.475f, 1.0f), new Vector3(0.1f, 0.95f, 1.2f), WallSide);
        SceneKit.Prop("Wall_West_High", room, PrimitiveType.Box, new Vector3(-5.05f, 2.525f, 1.0f), new Vector3(0.1f, 0.95f, 1.2f), WallSide);
        // A tiled splash-back behind the drinks counter.
        SceneKit.Part("Splashback", room, PrimitiveType.Box, new Vector3(-2f, 1.25f, 3.99f), new Vector3(5f, 0.7f, 0.02f), Color.Hex("#CFE3E0"));
        SceneKit.Label("Kitchen_Sign", room, "CHEF'S KITCHEN", new Vector3(2.6f, 2.55f, 3.98f), 0.22f, Dark, new Vector3(0, 180, 0));
    }

    /// <summary>A counter run: cabinet body, worktop and a kick plate.</summary>
    static GameObject Counter(string name, Transform parent, Vector3 center, Vector3 size)
    {
        var c = SceneKit.Prop(name, parent, PrimitiveType.Box, center, size, Cabinet);
        SceneKit.Part("Top", c.transform, PrimitiveType.Box, new Vector3(0, 0.5f + 0.02f / size.y, 0), new Vector3(1.02f, 0.04f / size.y, 1.04f), CounterTop);
        return c;
    }

    // ------------------------------------------------------------------ player and camera

    static void Build_Player(Kitchen k)
    {
        var player = new GameObject("Player") { tag = "Player" };
        player.transform.position = new Vector3(-2.2f, 0f, 1.4f);
        var body = player.AddComponent<PlayerController>();
        body.moveSpeed = 2.2f;
        var rb = player.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var col = player.AddComponent<BoxCollider>();
        col.isTrigger = true; col.size = new Vector3(0.5f, 1.8f, 0.5f); col.center = new Vector3(0, 0.9f, 0);
        player.layer = 8;
        k.Player = player;

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = player.transform.position + new Vector3(0, 1.6f, 0);
        cam.transform.eulerAngles = new Vector3(8f, 0f, 0f);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 62f;
        camera.backgroundColor = Color.Hex("#9CC5D8");
        var follower = cam.AddComponent<CameraFollower>();
        follower.target = player.transform;
        follower.offset = new Vector3(0, 1.6f, 0);
        follower.sensitivity = 0.2f;
        cam.AddComponent<AudioSource>().playOnAwake = false;
        cam.AddComponent<Controller_Marger>();
        var outline = cam.AddComponent<OutlineAnimation>();
        outline.Speed = 1.2f;
        k.Camera = cam;

        // Hand anchors in front of the camera: where picked items fly to.
        k.Hand_Right = SceneKit.Empty("Hand_Right", cam.transform, new Vector3(0.34f, -0.38f, 0.72f)).transform;
        k.Hand_Left = SceneKit.Empty("Hand_Left", cam.transform, new Vector3(-0.34f, -0.38f, 0.72f)).transform;
        k.Hand_Tray = SceneKit.Empty("Hand_Tray", cam.transform, new Vector3(0f, -0.42f, 0.62f)).transform;

        var gmGo = new GameObject("GameManager");
        var gm = gmGo.AddComponent<GameManager>();
        gm.Main_Camera = cam.transform;
        gm.Player = player;
        gm.Ray_length = 3.2f;
        gm._layerMask = LayerMask.Everything & ~(1 << ItemInHand_Layer) & ~(1 << 8) & ~(1 << Walk_Block_Layer);
        gm.Defulat_Cam_Culling_Mask = LayerMask.Everything;
        gm.Without_Help_Cam_Culling_Mask = LayerMask.Everything & ~(1 << Help_Layer);
        k.GameManager = gm;
        var marger = cam.GetComponent<Controller_Marger>();
        marger._GameManager = gm;
    }

    // ------------------------------------------------------------------ opening move

    static void Build_Opening(Kitchen k)
    {
        // An overview camera sweeps from the doorway corner down to the player's eyes, then hands over.
        var intro = new GameObject("Intro_Camera");
        intro.transform.position = new Vector3(-4.3f, 2.7f, -3.3f);
        intro.transform.eulerAngles = new Vector3(16f, 24f, 0f);
        var cam = intro.AddComponent<Camera>();
        cam.depth = 5f; cam.fieldOfView = 62f; cam.backgroundColor = Color.Hex("#9CC5D8");
        var eye = SceneKit.Empty("Intro_End", k.Root, k.Player.transform.position + new Vector3(0, 1.6f, 0), new Vector3(8f, 0f, 0f));
        var move = intro.AddComponent<LevelStart_TP_to_FP_Switching>();
        move.Target_Pos = eye.transform;
        move.StartOnAwake = true;
        move.Max_Time = 2.2f;
        move._Curve_Pos = AnimationCurve.EaseInOut(0, 0, 1, 1);
        move._Curve_Rot = AnimationCurve.EaseInOut(0, 0, 1, 1);
        move.End_Event.Bind(intro, "SetActive", false);
        move.End_Event.Bind(k.Ui, "Update_UI_To_Defulat");
    }
}
