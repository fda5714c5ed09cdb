namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The kitchen scene "Gameplay_2": lights, the player and camera, and the order the builders run in: the room,
/// the HUD, the systems, the shared counters, the delivery window, one station object per dish (switched on
/// when its order is taken, built by the dish's own builder from the dish table), the decor, the shop, the
/// opening move and the links home.
/// </summary>
public static class Gameplay_2
{
    public const string Name = "Gameplay_2";
    /// <summary>Where a held item sits in front of the eye (camera space): low and to the right.</summary>
    public static readonly Vector3 Hand_Right_At = new(0.48f, -0.56f, 0.88f);
    /// <summary>Where a held tray sits: low, a little to the right.</summary>
    public static readonly Vector3 Hand_Tray_At = new(0.24f, -0.46f, 0.7f);

    public static void Build(Scene scene)
    {
        var k = new KitchenParts();
        k.Root = SceneKit.Empty("Kitchen").transform;
        k.Counters = new KitchenCounters(k);
        Build_Lights();
        KitchenRoom.Build(k);
        Build_Player(k);
        KitchenHud.Build(k);
        KitchenSystems.Build(k);
        k.Counters.Drinks = DrinksCounter.Build(k);
        KitchenRoom.Build_Fixtures(k);
        KitchenRoom.Build_Delivery_Window(k);
        Build_Dish_Stations(k);
        new GameObject("Diagnostics").AddComponent<FPSDisplay>();
        KitchenDecor.Build(k);
        KitchenShop.Wire_Shop_And_Rewards(k);
        Build_Opening(k);
        KitchenLinks.Build(k);
    }

    // ------------------------------------------------------------------ light and room

    internal static void Build_Lights()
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

    // ------------------------------------------------------------------ player and camera

    internal static void Build_Player(KitchenParts k)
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

        // Hand anchors in front of the camera: where picked items fly to. Low and to the side, so what is held
        // (at its real size) never hides the crosshair or the thing it is aimed at.
        k.Hand_Right = SceneKit.Empty("Hand_Right", cam.transform, Hand_Right_At).transform;
        k.Hand_Left = SceneKit.Empty("Hand_Left", cam.transform, new Vector3(-Hand_Right_At.x, Hand_Right_At.y, Hand_Right_At.z)).transform;
        k.Hand_Tray = SceneKit.Empty("Hand_Tray", cam.transform, Hand_Tray_At).transform;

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

    internal static void Build_Opening(KitchenParts k)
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

    /// <summary>
    /// One station object and one price board per economy record, then each dish's station, built by walking
    /// the dish table, the baked trout's (which no order asks for) and the story, which plays on the coffee's.
    /// </summary>
    static void Build_Dish_Stations(KitchenParts k)
    {
        k.Recipe_Stations = SceneKit.Empty("Recipe_Stations", k.Root).transform;
        var boards = SceneKit.Empty("Recipe_Boards", k.Root).transform;
        foreach (var record in k.Records)
        {
            var station = SceneKit.Empty(record.recipe + "_Station", k.Recipe_Stations);
            station.SetActive(false);
            record.Recipe_Obj = station;
            k.Station_Of[record.recipe] = station;
            var board = SceneKit.Empty(record.recipe + "_Board", boards, new Vector3(1.9f, 1.38f, 3.95f));
            SceneKit.Part("Plate", board.transform, PrimitiveType.Box, Vector3.zero, new Vector3(1.3f, 0.22f, 0.02f), Cream);
            SceneKit.Label("Text", board.transform, Dishes.NameOf(record.recipe).ToUpperInvariant() + "  -  " + record.TotalPrice + " c",
                new Vector3(0, 0.02f, -0.02f), 0.07f, Dark, new Vector3(0, 180, 0));
            board.SetActive(false);
            record.Recipe_Detial_UI = board;
        }
        foreach (var dish in Dishes.All)
            dish.Station(k.Counters).Build(k, k.Station_Of[dish.Recipe]);
        var trout = SceneKit.Empty(BakedTroutStation.Station_Name, k.Recipe_Stations);
        trout.SetActive(false);
        new BakedTroutStation(k.Counters.Oven).Build(k, trout);
        KitchenStory.Build(k, k.Station_Of[Recipe.Coffee].GetComponent<Coffee_Recipie>());
    }
}
