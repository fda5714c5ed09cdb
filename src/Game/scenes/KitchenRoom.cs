namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The kitchen room: walls, floor and ceiling; the fixtures (the east counter with the stove top, the oven, the
/// fridge and freezer, the cutting-board table, the LED recipe screen); and the delivery window.
/// </summary>
internal static class KitchenRoom
{
    /// <summary>The floor of the freezer, on top of the cabinet (the fridge's ceiling), and the top of the fridge's shelf.</summary>
    internal const float Freezer_Floor = 1.32f, Fridge_Shelf = 0.9f;

    internal static void Build_Fixtures(KitchenParts k)
    {
        var st = SceneKit.Empty("Stations", k.Root).transform;
        k.Stations = st;
        // East counter: stove with its switch, blender, oven under the worktop.
        // The east counter runs either side of the oven, which stands in it (stations/Oven.cs).
        Counter("East_Counter", st, new Vector3(4.6f, 0.45f, 1.95f), new Vector3(0.7f, 0.9f, 2.9f));
        Counter("East_Counter_South", st, new Vector3(4.6f, 0.45f, -0.55f), new Vector3(0.7f, 0.9f, 0.9f));
        var stove = SceneKit.Prop("Stove", st, PrimitiveType.Box, new Vector3(4.6f, Worktop + 0.02f, 2.2f), new Vector3(0.6f, 0.04f, 0.6f), Color.Hex("#2B2D42"));
        for (int i = 0; i < 4; i++)
            SceneKit.Part("Burner_" + i, stove.transform, PrimitiveType.Cylinder, new Vector3((i % 2 - 0.5f) * 0.5f, 0.8f, (i / 2 - 0.5f) * 0.5f), new Vector3(0.3f, 0.6f, 0.3f), Color.Hex("#4A4E69"));
        k.Counters.Oven = Oven.Build(k, st);
        // Fridge and freezer in the south-east corner: the freezer on top at eye height, the fridge below it
        // with a shelf at chest height, so what either offers stands near the front where a player at the
        // open door looks down at it, not deep down by the floor behind the other compartment's door.
        // The cabinet is a shell open at the front, so an open door shows what is inside. Its block for
        // walking fills the whole cabinet on a layer the look ray passes through, so the ray reaches the
        // doors and whatever stands on the shelves.
        var fridge = SceneKit.Empty("Fridge", st, new Vector3(4.55f, 0.95f, -2.1f));
        var white = Color.Hex("#E9ECEF"); var glass = new Color(0.85f, 0.93f, 1f, 0.8f);
        SceneKit.Part("Back", fridge.transform, PrimitiveType.Box, new Vector3(0.38f, 0, 0), new Vector3(0.04f, 1.9f, 0.8f), white);
        SceneKit.Part("Side_South", fridge.transform, PrimitiveType.Box, new Vector3(0, 0, -0.39f), new Vector3(0.8f, 1.9f, 0.02f), white);
        SceneKit.Part("Side_North", fridge.transform, PrimitiveType.Box, new Vector3(0, 0, 0.39f), new Vector3(0.8f, 1.9f, 0.02f), white);
        SceneKit.Part("Top", fridge.transform, PrimitiveType.Box, new Vector3(0, 0.93f, 0), new Vector3(0.8f, 0.04f, 0.8f), white);
        SceneKit.Part("Bottom", fridge.transform, PrimitiveType.Box, new Vector3(0, -0.93f, 0), new Vector3(0.8f, 0.04f, 0.8f), white);
        SceneKit.Part("Divider", fridge.transform, PrimitiveType.Box, new Vector3(0, Freezer_Floor - 0.015f - 0.95f, 0), new Vector3(0.76f, 0.03f, 0.76f), white);
        SceneKit.Part("Shelf", fridge.transform, PrimitiveType.Box, new Vector3(0, Fridge_Shelf - 0.0075f - 0.95f, 0), new Vector3(0.76f, 0.015f, 0.76f), glass);
        SceneKit.Part("Shelf_Low", fridge.transform, PrimitiveType.Box, new Vector3(0, 0.45f - 0.0075f - 0.95f, 0), new Vector3(0.76f, 0.015f, 0.76f), glass);
        SceneKit.Part("Lining", fridge.transform, PrimitiveType.Box, new Vector3(0.355f, -0.3f, 0), new Vector3(0.01f, 1.2f, 0.74f), Color.Hex("#D8EEF5"));
        var block = SceneKit.Empty("Walk_Block", fridge.transform);
        block.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1.9f, 0.8f);
        block.layer = Walk_Block_Layer;
        // Both doors hang on hinges along the cabinet's south edge and open right round, to lie along the front
        // south of it: an open door hides the inside from no side a player comes from.
        var fridgeDoor = Door("Fridge_Door", st, new Vector3(4.13f, Freezer_Floor / 2f, -2.48f), new Vector3(0, 0, 0.38f), new Vector3(0.04f, Freezer_Floor - 0.02f, 0.76f),
            Color.Hex("#DEE2E6"), new Vector3(0, Fridge_Door_Swing, 0));
        SceneKit.Part("Handle", fridgeDoor.transform.GetChild(0), PrimitiveType.Box, new Vector3(-1f, 0.3f, 0.4f), new Vector3(0.6f, 0.2f, 0.03f), Steel);
        SceneKit.Label("Fridge_Label", fridgeDoor.transform, "FRIDGE", new Vector3(-0.03f, 0.45f, 0.38f), 0.07f, Dark, new Vector3(0, 270, 0));
        var freezerDoor = Door("Freezer_Door", st, new Vector3(4.13f, (Freezer_Floor + 1.9f) / 2f, -2.48f), new Vector3(0, 0, 0.38f), new Vector3(0.04f, 1.88f - Freezer_Floor, 0.76f),
            Color.Hex("#CED4DA"), new Vector3(0, Fridge_Door_Swing, 0));
        SceneKit.Part("Handle", freezerDoor.transform.GetChild(0), PrimitiveType.Box, new Vector3(-1f, -0.3f, 0.4f), new Vector3(0.6f, 0.3f, 0.03f), Steel);
        SceneKit.Label("Freezer_Label", freezerDoor.transform, "FREEZER", new Vector3(-0.03f, 0.12f, 0.38f), 0.05f, Dark, new Vector3(0, 270, 0));
        k.Fridge_Door = fridgeDoor; k.Freezer_Door = freezerDoor;
        // What an open fridge shows (hidden while it is closed), at the back of its shelves.
        var contents = SceneKit.Empty("Fridge_Contents", st, new Vector3(4.6f, 0.45f, -2.1f)).transform;
        var eggs = SceneKit.Part("Eggs", contents, PrimitiveType.Box, new Vector3(0.12f, Fridge_Shelf - 0.45f + 0.03f, -0.24f), new Vector3(0.25f, 0.06f, 0.12f), Color.Hex("#FFF1D0"));
        var chicken = SceneKit.Part("Chicken", contents, PrimitiveType.Sphere, new Vector3(0, 0.06f, 0.1f), new Vector3(0.18f, 0.12f, 0.14f), Color.Hex("#F4A582"));
        var butter = SceneKit.Part("Butter", contents, PrimitiveType.Box, new Vector3(0.15f, Fridge_Shelf - 0.45f + 0.025f, 0.2f), new Vector3(0.1f, 0.05f, 0.06f), Color.Hex("#FFE66D"));
        var foil = SceneKit.Part("Foil", contents, PrimitiveType.Box, new Vector3(0, 0.02f, -0.2f), new Vector3(0.2f, 0.04f, 0.2f), Steel);
        var fridgeShow = SceneKit.Empty("EggsEnabler", st).AddComponent<EggsEnabler>();
        fridgeShow.Eggs = eggs; fridgeShow.Chicken = chicken; fridgeShow.Butter = butter; fridgeShow.Foil = foil;
        fridgeShow.Invisible();
        k.Refs._EggsEnabler = fridgeShow;
        _ = fridge;
        // Cutting-board table in the middle of the room.
        var table = SceneKit.Prop("Table", st, PrimitiveType.Box, new Vector3(1.6f, 0.43f, -0.6f), new Vector3(1.4f, 0.86f, 0.8f), Wood);
        Oven.Build_Table_Furniture(st);
        _ = table;

        // The LED recipe screen on the north wall (its picture is the shared LED material's texture).
        var led = SceneKit.Prop("LED", st, PrimitiveType.Box, new Vector3(1.9f, 1.9f, 3.96f), new Vector3(1.3f, 0.75f, 0.05f), Color.Hex("#0B132B"));
        led.tag = Interact_Able;
        led.GetComponent<Collider>().enabled = false;
        var screenMat = new Material("LED_Screen", Color.white) { mainTexture = k.Recipes.defualt_Image, emission = new Color(0.35f, 0.35f, 0.35f) };
        // A quad faces -z, into the room, as the screen does.
        var screen = SceneKit.Part("Screen", led.transform, PrimitiveType.Quad, new Vector3(0, 0, -0.6f), new Vector3(0.92f, 0.88f, 1f), Color.white);
        screen.GetComponent<MeshRenderer>().sharedMaterials[0] = screenMat;
        Glow_Of(led);
        k.Recipes.LED_Material = screenMat;
        k.Recipes.LED_Screens.Add(led);
        k.Led_Screen = led; k.Led_Material = screenMat;
        var ledCam = new GameObject("LED_Cam");
        ledCam.transform.position = new Vector3(1.9f, 1.9f, 2.6f);
        ledCam.AddComponent<Camera>().depth = 2f;
        ledCam.SetActive(false);
        k.GameManager.LED_Cam = ledCam;
    }

    // ------------------------------------------------------------------ delivery window

    internal static void Build_Delivery_Window(KitchenParts k)
    {
        var w = SceneKit.Empty("Delivery_Window", k.Root).transform;
        SceneKit.Prop("Sill", w, PrimitiveType.Box, Window_Sill + new Vector3(0, -0.03f, 0), new Vector3(0.55f, 0.06f, 1.2f), Wood);
        SceneKit.Part("Frame_Top", w, PrimitiveType.Box, new Vector3(-4.98f, 2.07f, 1.0f), new Vector3(0.16f, 0.08f, 1.3f), Orange);
        SceneKit.Part("Frame_L", w, PrimitiveType.Box, new Vector3(-4.98f, 1.5f, 0.37f), new Vector3(0.16f, 1.2f, 0.06f), Orange);
        SceneKit.Part("Frame_R", w, PrimitiveType.Box, new Vector3(-4.98f, 1.5f, 1.63f), new Vector3(0.16f, 1.2f, 0.06f), Orange);
        SceneKit.Label("Sign", w, "DELIVERY", new Vector3(-4.93f, 2.25f, 1.0f), 0.13f, Dark, new Vector3(0, 90, 0));
        // Outside: a counter the carrier slides out onto.
        SceneKit.Part("Outside_Counter", w, PrimitiveType.Box, new Vector3(-5.6f, 0.9f, 1.0f), new Vector3(1.0f, 0.06f, 1.2f), Wood);

        // The slider moves the carrier out through the window (the take-away).
        var slider = SceneKit.Empty("Delivery_Slider", w, Window_Sill);
        var carrier = SceneKit.Empty("Delivery_Carrier", slider.transform);
        SceneKit.Part("Plate", carrier.transform, PrimitiveType.Box, new Vector3(0, 0.005f, 0), new Vector3(0.5f, 0.01f, 0.4f), Steel);
        var takeAway = new AnimationClip("Take_Away", 2.4f);
        takeAway.Move("", Window_Sill, Window_Sill + new Vector3(-0.9f, 0, 0), 0.8f, 2.0f, ease: true);
        var slideAnim = slider.AddComponent<Animator>();
        slideAnim.AddState("Take_Away", takeAway);
        slideAnim.enabled = false;

        var spot = SceneKit.Empty("Delivery_Spot", w, Window_Sill + new Vector3(0, 0.2f, 0));
        spot.tag = Receive_Able;
        var spotCol = spot.AddComponent<BoxCollider>();
        spotCol.size = new Vector3(0.6f, 0.45f, 1.1f); spotCol.isTrigger = true; spotCol.enabled = false;
        var receiver = spot.AddComponent<Receive_item_Behaviour>();
        receiver.Place_Item_here = carrier.transform;
        receiver.Can_Disable_Object = false;
        Set_Layer(spot.transform, PickAble_Layer);
        Action_Label.Set(spot, "Place the order in the window");
        // The spot itself is not drawn: while it takes the dish, the carrier's plate glows.
        Glow_Of(spot).all_Renders = carrier.GetComponentsInChildren<MeshRenderer>(true);

        // The arrow bobs just over the sill, pointing at it, so it reads as "put it here" and not as something
        // hanging in the dining room behind the window.
        var indicator = SceneKit.Empty("Delivery_Indicator", w, Window_Sill + new Vector3(0.1f, 0.2f, 0));
        SceneKit.Part("Arrow", indicator.transform, PrimitiveType.Cone, Vector3.zero, new Vector3(0.09f, 0.13f, 0.09f), Gold, new Vector3(180, 0, 0));
        var bounce = new AnimationClip("Bounce", 1f, loop: true);
        bounce.AddTrack("Arrow", TrackProperty.Position, AnimationCurve.Constant(0, 1, 0f), AnimationCurve.Smooth((0f, 0f), (0.5f, 0.06f), (1f, 0f)), AnimationCurve.Constant(0, 1, 0f));
        indicator.AddComponent<Animation>().clip = bounce;
        indicator.SetActive(false);

        var delivery = w.gameObject.AddComponent<Delivery_Receiver>();
        delivery.Delivery_Animator = slider;
        delivery.Delivery_Taker_Obj = carrier.transform;
        delivery.Delivery_Receiver_Indicator = indicator;
        delivery.Delivery_Main_Object = spot;
        // The end of the take-away hands the dish over.
        takeAway.AddMarker(2.2f).Bind(delivery, "Delivery_Received");
        k.Delivery = delivery;
        k.GameManager._Delivery_Receiver = delivery;
        k.Refs._Delivery_Receiver = delivery;
    }

    // ------------------------------------------------------------------ recipe stations

    internal static void Build(KitchenParts k)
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
}
