/*
 * Builds the kitchen's fixed furniture, appliances and delivery window from primitives, and hands
 * the interactive ones to the rest of the game through fields of the shared k. Each builder makes
 * a group under k.Root, fills it in room coordinates, adds colliders, tags and behaviours, and
 * stores the results in k. Pieces such as the kettle's colliders, the delivery spot and the recipe
 * boards start switched off and wait to be turned on. Build_Recipe_Stations has to run after
 * Build_Other_Stations and Build_Delivery_Window, because the story it builds last reads
 * k.Led_Screen and k.Delivery.
 */
namespace Kitchen;

/// <summary>The kitchen's stations: drinks, stove, fridge and freezer, oven, blender, cutting board, LED screen.</summary>
public static partial class Gameplay_2
{
    // Where the drinks station's props stand (on the north counter, worktop at y 0.92).
    internal static readonly Vector3 Kettle_Spot = new(-3.25f, 0.95f, 3.55f), Sugar_Spot = new(-2.65f, 0.92f, 3.5f),
        Gallon_Spot = new(-4.1f, 0.92f, 3.55f), Tray_Spot = new(-1.8f, 0.92f, 3.45f), Packet_Spot = new(-0.95f, 1.575f, 3.82f),
        Tea_Bag_Spot = new(-0.95f, 1.575f, 3.68f);
    /// <summary>
    /// Height of the surface that props stand on. A prop placed by its centre goes at Worktop plus
    /// half its height: the coffee machine is 0.48 high, so its centre is at Worktop + 0.24.
    /// </summary>
    const float Worktop = 0.92f;

    /// <summary>
    /// Builds each prop fully before its glow list and layer are set, so parts added to the kettle
    /// or the tray belong above those calls. A part added below them would miss the highlight and
    /// the pick-up layer.
    /// </summary>
    static void Build_Drinks_Station(Kitchen k)
    {
        var st = SceneKit.Empty("Drinks_Station", k.Root).transform;
        Counter("Drinks_Counter", st, new Vector3(-2f, 0.45f, 3.6f), new Vector3(5.2f, 0.9f, 0.7f));
        // The shelf is 0.04 thick around y 1.55, so its top is at 1.57. Packet_Spot and
        // Tea_Bag_Spot use 1.575 to rest just above it; move the shelf and those two must move
        // too.
        var shelf = SceneKit.Prop("Shelf", st, PrimitiveType.Box, new Vector3(-2f, 1.55f, 3.85f), new Vector3(5.2f, 0.04f, 0.3f), Wood);
        SceneKit.Part("Bracket_A", st, PrimitiveType.Box, new Vector3(-4.3f, 1.47f, 3.93f), new Vector3(0.04f, 0.14f, 0.14f), Dark);
        SceneKit.Part("Bracket_B", st, PrimitiveType.Box, new Vector3(0.3f, 1.47f, 3.93f), new Vector3(0.04f, 0.14f, 0.14f), Dark);
        // Labels face +z when unturned, so one on the north wall needs 180 degrees to face the
        // room. The fridge's label uses 270 to face west and the delivery sign 90 to face east.
        SceneKit.Label("Station_Sign", st, "DRINKS", new Vector3(-2f, 1.85f, 3.97f), 0.16f, Dark, new Vector3(0, 180, 0));
        _ = shelf;

        // Water gallon.
        k.Water_Gallan = Item("Water_Gallan", st, Gallon_Spot, Item_Types.Water, new Vector3(0.28f, 0.46f, 0.28f), new Vector3(0, 0.23f, 0), Gallon_Look);

        // Electric kettle on its base: Kettle/Body/Switch (the switch is the body's first child), Kettle/Kettle_Cap.
        k.Kettle_Base = SceneKit.Part("Kettle_Base", st, PrimitiveType.Cylinder, new Vector3(Kettle_Spot.x, Worktop + 0.015f, Kettle_Spot.z), new Vector3(0.24f, 0.03f, 0.24f), Dark);
        // The base is 0.03 high and stands on the worktop, so it ends at 0.92 + 0.03 = 0.95, which
        // is the y of Kettle_Spot. The kettle's own origin is therefore its foot.
        var kettle = SceneKit.Empty("Kettle", st, Kettle_Spot);
        var body = SceneKit.Empty("Body", kettle.transform);
        // Created before Kettle_Shell_Look adds the rest of the body, which is what keeps the
        // switch at child index 0.
        var sw = SceneKit.Prop("Switch", body.transform, PrimitiveType.Box, new Vector3(0.02f, 0.035f, -0.1f), new Vector3(0.06f, 0.04f, 0.03f), Red);
        sw.tag = Interact_Able;
        var swCol = sw.GetComponent<BoxCollider>();
        // The collider's size is multiplied by the switch's own scale: 2 x 0.06, 2.5 x 0.04 and 3
        // x 0.03 give a target of about 0.12 by 0.10 by 0.09, larger than the visible switch and
        // so easier to aim at. It cannot be hit until something enables it.
        swCol.size = new Vector3(2f, 2.5f, 3f); swCol.isTrigger = true; swCol.enabled = false;
        // Adds one empty event as a slot for the switch's action; nothing is bound to it here.
        sw.AddComponent<item_Interactable>().My_events.Add(new ScriptEvent());
        Glow_Of(sw);
        Kettle_Shell_Look(body.transform, 1f);
        // The cap's origin is the hinge at the back of the kettle. The lid has a radius of 0.075
        // and is shifted by -0.075, so its rear edge lies on the hinge and the -100 degree turn
        // pivots there instead of around the lid's middle.
        var cap = SceneKit.Empty("Kettle_Cap", kettle.transform, new Vector3(0, 0.23f, 0.075f));
        SceneKit.Part("Lid", cap.transform, PrimitiveType.Cylinder, new Vector3(0, 0.01f, -0.075f), new Vector3(0.15f, 0.02f, 0.15f), Dark);
        SceneKit.Part("Knob", cap.transform, PrimitiveType.Sphere, new Vector3(0, 0.03f, -0.075f), new Vector3(0.035f, 0.025f, 0.035f), Red);
        var lid = cap.AddComponent<Custom_Animator>();
        lid._Animation_Handler.Final_Rotation = new Vector3(-100f, 0, 0);
        lid._Animation_Handler.Final_Scale = Vector3.zero;
        lid._Animation_Handler.Time_To_Complete = 0.35f;
        kettle.tag = Pick_Able;
        var kCol = kettle.AddComponent<BoxCollider>();
        // The centre is half the height, so the box rises from the kettle's foot to 0.28. Like the
        // switch's collider it is a trigger and starts disabled.
        kCol.size = new Vector3(0.26f, 0.28f, 0.24f); kCol.center = new Vector3(0, 0.14f, 0); kCol.isTrigger = true; kCol.enabled = false;
        kettle.AddComponent<Items_Behaviour>()._Item_Type = Item_Types.CoffeeKettle;
        kettle.AddComponent<Pick_Drop_CustomAnimator>()._Animation_Handler.Time_To_Complete = 0.45f;
        var kGlow = Glow_Of(kettle);
        // The switch has a glow component of its own. Left in the kettle's list, its renderer
        // would light up whenever the whole kettle is highlighted, and the player could not tell
        // the two targets apart.
        kGlow.all_Renders.RemoveAll(r => r.gameObject == sw);
        Set_Layer(kettle.transform, PickAble_Layer);
        k.Kettle = kettle; k.Kettle_Cap = cap;

        // Sugar jar.
        k.Sugar = Item("Sugar", st, Sugar_Spot, Item_Types.Container_Sugar, new Vector3(0.16f, 0.22f, 0.16f), new Vector3(0, 0.1f, 0), Sugar_Look);

        // Tray with the cup (the cup's fill effects are its children, so they travel with the tray).
        var tray = Item("Tray", st, Tray_Spot, Item_Types.Tray, new Vector3(0.46f, 0.16f, 0.34f), new Vector3(0, 0.07f, 0), (t, a) =>
        {
            SceneKit.Part("Board", t, PrimitiveType.Box, new Vector3(0, 0.0125f, 0), new Vector3(0.42f, 0.025f, 0.3f), Wood);
            SceneKit.Part("Rim_Front", t, PrimitiveType.Box, new Vector3(0, 0.03f, -0.145f), new Vector3(0.42f, 0.02f, 0.012f), Color.Hex("#7F5539"));
            SceneKit.Part("Rim_Back", t, PrimitiveType.Box, new Vector3(0, 0.03f, 0.145f), new Vector3(0.42f, 0.02f, 0.012f), Color.Hex("#7F5539"));
            SceneKit.Part("Saucer", t, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.14f, 0.01f, 0.14f), Color.white);
        });
        // The saucer is 0.01 thick around y 0.03, so its top, where the cup stands, is at 0.035
        // above the tray's origin.
        var cup = SceneKit.Empty("GreenTea_Cup", tray.transform, new Vector3(0, 0.035f, 0));
        SceneKit.Part("Mug", cup.transform, PrimitiveType.Cylinder, new Vector3(0, 0.045f, 0), new Vector3(0.09f, 0.09f, 0.09f), Color.Hex("#FDFCF7"));
        SceneKit.Part("Handle", cup.transform, PrimitiveType.Box, new Vector3(0.055f, 0.05f, 0), new Vector3(0.02f, 0.05f, 0.015f), Color.Hex("#FDFCF7"));
        var fill = SceneKit.Part("Cup_Fill", cup.transform, PrimitiveType.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.08f, 0.06f, 0.08f), Color.Hex("#CFE8F3"));
        fill.SetActive(false);
        // Slightly larger than Cup_Fill on every side: it spans y 0.0295 to 0.0945 against 0.03 to
        // 0.09 and is 0.082 wide against 0.08. With both switched on it hides the first fill
        // without the surfaces flickering through each other.
        var teaFill = SceneKit.Part("Cup_Tea_Fill", cup.transform, PrimitiveType.Cylinder, new Vector3(0, 0.062f, 0), new Vector3(0.082f, 0.065f, 0.082f), Color.Hex("#9BB53C"));
        teaFill.SetActive(false);
        Set_Layer(tray.transform, PickAble_Layer);
        // The list is gathered again now that the cup is attached. The argument true includes
        // inactive children; without it the two fills, which are off at this point, would be left
        // out of the highlight.
        tray.GetComponent<GlowingMaterial_Setting>().all_Renders = tray.GetComponentsInChildren<MeshRenderer>(true);
        k.Tray = tray; k.Cup = cup; k.Cup_Fill = fill; k.Cup_Tea_Fill = teaFill;

        // Coffee machine and a stack of cups.
        var coffee = SceneKit.Prop("Coffee_Machine", st, PrimitiveType.Box, new Vector3(-0.45f, Worktop + 0.24f, 3.65f), new Vector3(0.42f, 0.48f, 0.36f), Dark);
        // Children of a scaled prop are placed and sized in fractions of that prop. Here z -0.55
        // of a depth of 0.36 is about 0.2 in front of the machine's centre, just past its front
        // face at 0.18.
        SceneKit.Part("Spout", coffee.transform, PrimitiveType.Box, new Vector3(0, -0.1f, -0.55f), new Vector3(0.3f, 0.1f, 0.2f), Steel);
        // Parented to the station rather than the machine, so the machine's scale does not stretch
        // the text. The front face is at z 3.65 - 0.18 = 3.47, and 3.465 keeps the label just
        // clear of it.
        SceneKit.Label("Label", st, "COFFEE", new Vector3(-0.45f, Worktop + 0.4f, 3.465f), 0.05f, Color.white, new Vector3(0, 180, 0));
        for (int i = 0; i < 3; i++)
            SceneKit.Part("Cup_Stack_" + i, st, PrimitiveType.Cylinder, new Vector3(0.25f, Worktop + 0.045f + i * 0.07f, 3.55f), new Vector3(0.09f, 0.07f, 0.09f), Color.Hex("#FDFCF7"));

        // Green tea box on the shelf near the coffee machine, with a bag in front of it.
        k.Tea_Packet = Tea_Box("Tea_Packet", st, Packet_Spot, Color.Hex("#6A994E"), "GREEN TEA");
        k.Tea_Bag = Tea_Bag_Item("Tea_Bag", st, Tea_Bag_Spot, Tea_Bag_Look);
    }

    static void Build_Other_Stations(Kitchen k)
    {
        var st = SceneKit.Empty("Stations", k.Root).transform;
        k.Stations = st;
        // East counter: stove with its switch, blender, oven under the worktop.
        // The east counter runs either side of the oven, which stands in it (Gameplay_2.Oven.cs).
        Counter("East_Counter", st, new Vector3(4.6f, 0.45f, 1.95f), new Vector3(0.7f, 0.9f, 2.9f));
        // The main counter covers z 0.5 to 3.4 and this one -1.0 to -0.1, which leaves a gap of
        // 0.6 for the oven. Resizing either counter changes that gap.
        Counter("East_Counter_South", st, new Vector3(4.6f, 0.45f, -0.55f), new Vector3(0.7f, 0.9f, 0.9f));
        var stove = SceneKit.Prop("Stove", st, PrimitiveType.Box, new Vector3(4.6f, Worktop + 0.02f, 2.2f), new Vector3(0.6f, 0.04f, 0.6f), Color.Hex("#2B2D42"));
        // The remainder picks the column and the whole-number division the row, giving a 2 by 2
        // grid. For i = 3 both come to (1 - 0.5) x 0.5 = 0.25 of the stove's 0.6, so the burner is
        // 0.15 from the centre on both axes.
        for (int i = 0; i < 4; i++)
            SceneKit.Part("Burner_" + i, stove.transform, PrimitiveType.Cylinder, new Vector3((i % 2 - 0.5f) * 0.5f, 0.8f, (i / 2 - 0.5f) * 0.5f), new Vector3(0.3f, 0.6f, 0.3f), Color.Hex("#4A4E69"));
        Build_Oven(k, st);
        // Fridge and freezer in the south-east corner.
        // The cabinet is a shell open at the front, so an open door shows what is inside. Its block for
        // walking fills the whole cabinet on a layer the look ray passes through, so the ray reaches the
        // doors and whatever stands on the shelves.
        var fridge = SceneKit.Empty("Fridge", st, new Vector3(4.55f, 0.95f, -2.1f));
        var white = Color.Hex("#E9ECEF");
        SceneKit.Part("Back", fridge.transform, PrimitiveType.Box, new Vector3(0.38f, 0, 0), new Vector3(0.04f, 1.9f, 0.8f), white);
        SceneKit.Part("Side_South", fridge.transform, PrimitiveType.Box, new Vector3(0, 0, -0.39f), new Vector3(0.8f, 1.9f, 0.02f), white);
        SceneKit.Part("Side_North", fridge.transform, PrimitiveType.Box, new Vector3(0, 0, 0.39f), new Vector3(0.8f, 1.9f, 0.02f), white);
        SceneKit.Part("Top", fridge.transform, PrimitiveType.Box, new Vector3(0, 0.93f, 0), new Vector3(0.8f, 0.04f, 0.8f), white);
        SceneKit.Part("Bottom", fridge.transform, PrimitiveType.Box, new Vector3(0, -0.93f, 0), new Vector3(0.8f, 0.04f, 0.8f), white);
        // Sits at y 0.95 - 0.4 = 0.55, exactly where the two doors meet: the fridge door covers
        // 0.55 to 1.75 and the freezer door 0.05 to 0.55. Moving the divider means resizing both
        // doors.
        SceneKit.Part("Divider", fridge.transform, PrimitiveType.Box, new Vector3(0, -0.4f, 0), new Vector3(0.76f, 0.03f, 0.76f), white);
        SceneKit.Part("Shelf", fridge.transform, PrimitiveType.Box, new Vector3(0.02f, 0.5f, 0), new Vector3(0.7f, 0.015f, 0.74f), new Color(0.85f, 0.93f, 1f, 0.8f));
        SceneKit.Part("Lining", fridge.transform, PrimitiveType.Box, new Vector3(0.355f, 0.2f, 0), new Vector3(0.01f, 1.2f, 0.74f), Color.Hex("#D8EEF5"));
        // A child of its own, so the walking layer applies to this collider alone and not to the
        // visible shell.
        var block = SceneKit.Empty("Walk_Block", fridge.transform);
        block.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1.9f, 0.8f);
        block.layer = Walk_Block_Layer;
        // Both doors swing out on hinges along the fridge's south edge, away from the oven and the stove.
        var fridgeDoor = Door("Fridge_Door", st, new Vector3(4.13f, 1.15f, -2.48f), new Vector3(0, 0, 0.38f), new Vector3(0.04f, 1.2f, 0.76f),
            Color.Hex("#DEE2E6"), new Vector3(0, Fridge_Door_Swing, 0));
        // Child 0 is the panel, and its scale applies to the handle: x -1 of 0.04 puts it 0.04 out
        // in front, and z 0.4 of 0.76 puts it 0.3 from the panel's centre, on the side away from
        // the hinge.
        SceneKit.Part("Handle", fridgeDoor.transform.GetChild(0), PrimitiveType.Box, new Vector3(-1f, -0.2f, 0.4f), new Vector3(0.6f, 0.25f, 0.03f), Steel);
        SceneKit.Label("Fridge_Label", fridgeDoor.transform, "FRIDGE", new Vector3(-0.03f, 0.45f, 0.38f), 0.07f, Dark, new Vector3(0, 270, 0));
        var freezerDoor = Door("Freezer_Door", st, new Vector3(4.13f, 0.3f, -2.48f), new Vector3(0, 0, 0.38f), new Vector3(0.04f, 0.5f, 0.76f),
            Color.Hex("#CED4DA"), new Vector3(0, Fridge_Door_Swing, 0));
        SceneKit.Part("Handle", freezerDoor.transform.GetChild(0), PrimitiveType.Box, new Vector3(-1f, 0.3f, 0.4f), new Vector3(0.6f, 0.3f, 0.03f), Steel);
        k.Fridge_Door = fridgeDoor; k.Freezer_Door = freezerDoor;
        // What an open fridge shows (hidden while it is closed).
        var contents = SceneKit.Empty("Fridge_Contents", st, new Vector3(4.55f, 1.2f, -2.1f)).transform;
        // The food hangs under the station group and not under a door, so it stays in the cabinet
        // while the door swings.
        var eggs = SceneKit.Part("Eggs", contents, PrimitiveType.Box, new Vector3(0, 0, -0.2f), new Vector3(0.25f, 0.06f, 0.12f), Color.Hex("#FFF1D0"));
        var chicken = SceneKit.Part("Chicken", contents, PrimitiveType.Sphere, new Vector3(0, 0.05f, 0.1f), new Vector3(0.18f, 0.12f, 0.14f), Color.Hex("#F4A582"));
        var butter = SceneKit.Part("Butter", contents, PrimitiveType.Box, new Vector3(0, 0.3f, 0), new Vector3(0.1f, 0.05f, 0.06f), Color.Hex("#FFE66D"));
        var foil = SceneKit.Part("Foil", contents, PrimitiveType.Box, new Vector3(0, 0.3f, 0.2f), new Vector3(0.2f, 0.04f, 0.2f), Steel);
        // The component lives on an object apart from the four foods it holds, so switching those
        // off does not switch it off too. All four are assigned before Invisible() is called.
        var fridgeShow = SceneKit.Empty("EggsEnabler", st).AddComponent<EggsEnabler>();
        fridgeShow.Eggs = eggs; fridgeShow.Chicken = chicken; fridgeShow.Butter = butter; fridgeShow.Foil = foil;
        fridgeShow.Invisible();
        k.Refs._EggsEnabler = fridgeShow;
        _ = fridge;
        // Cutting-board table in the middle of the room.
        var table = SceneKit.Prop("Table", st, PrimitiveType.Box, new Vector3(1.6f, 0.43f, -0.6f), new Vector3(1.4f, 0.86f, 0.8f), Wood);
        Build_Table_Furniture(st);
        _ = table;

        // The LED recipe screen on the north wall (its picture is the shared LED material's texture).
        var led = SceneKit.Prop("LED", st, PrimitiveType.Box, new Vector3(1.9f, 1.9f, 3.96f), new Vector3(1.3f, 0.75f, 0.05f), Color.Hex("#0B132B"));
        led.tag = Interact_Able;
        // The screen cannot be aimed at until this collider is enabled.
        led.GetComponent<Collider>().enabled = false;
        // Reads the default recipe picture at this moment, so k.Recipes.defualt_Image must be set
        // before this method runs for the screen to start with it.
        var screenMat = new Material("LED_Screen", Color.white) { mainTexture = k.Recipes.defualt_Image, emission = new Color(0.35f, 0.35f, 0.35f) };
        // A quad faces -z, into the room, as the screen does.
        var screen = SceneKit.Part("Screen", led.transform, PrimitiveType.Quad, new Vector3(0, 0, -0.6f), new Vector3(0.92f, 0.88f, 1f), Color.white);
        screen.GetComponent<MeshRenderer>().sharedMaterials[0] = screenMat;
        Glow_Of(led);
        k.Recipes.LED_Material = screenMat;
        k.Recipes.LED_Screens.Add(led);
        k.Led_Screen = led; k.Led_Material = screenMat;
        var ledCam = new GameObject("LED_Cam");
        // In line with the screen's centre and 1.36 in front of it. Left unturned, the camera
        // looks along +z, straight at the north wall.
        ledCam.transform.position = new Vector3(1.9f, 1.9f, 2.6f);
        // A higher depth draws later, so while this camera is active its picture covers that of
        // cameras with a depth below 2.
        ledCam.AddComponent<Camera>().depth = 2f;
        ledCam.SetActive(false);
        k.GameManager.LED_Cam = ledCam;
    }

    /// <summary>Degrees the fridge and freezer doors turn about their hinges when open (outwards, into the room).</summary>
    internal const float Fridge_Door_Swing = -100f;
    /// <summary>Degrees the oven door drops forward about its bottom hinge when open.</summary>
    internal const float Oven_Door_Drop = 80f;

    /// <summary>
    /// A door the Open button opens and closes: the object is the hinge, the panel its first child at
    /// <paramref name="panelOffset"/>. The look-ray collider sits on the hinge around the panel, so it swings
    /// with the door; it is a trigger, so an open door never pins the player.
    /// </summary>
    static GameObject Door(string name, Transform parent, Vector3 hinge, Vector3 panelOffset, Vector3 panelSize, Color color, Vector3 openTurn)
    {
        var door = SceneKit.Empty(name, parent, hinge);
        door.tag = Open_Able;
        // The panel has to be the first child, because the callers fetch it with GetChild(0) to
        // attach a handle.
        SceneKit.Part("Panel", door.transform, PrimitiveType.Box, panelOffset, panelSize, color);
        var col = door.AddComponent<BoxCollider>();
        // The hinge object is not scaled, so these are plain room units. The extra 0.02 makes the
        // collider stand 0.01 proud of the panel on both faces.
        col.center = panelOffset; col.size = panelSize + new Vector3(0.02f, 0f, 0f); col.isTrigger = true;
        door.AddComponent<Openable_Behavioue>();
        var anim = door.AddComponent<Custom_Animator>();
        anim.Open_Sound = All_Intrection_Sounds.Fridge_Open;
        anim.close_Sound = All_Intrection_Sounds.Fridge_Close;
        // Taken as a turn about the hinge. For the fridge door, -100 about y swings the panel from
        // pointing north to pointing west and slightly south, so its free edge ends roughly 0.75
        // out into the room.
        anim._Animation_Handler.Final_Rotation = openTurn;
        anim._Animation_Handler.Final_Scale = Vector3.zero;
        anim._Animation_Handler.Time_To_Complete = 0.5f;
        return door;
    }

    // ------------------------------------------------------------------ delivery window

    internal static readonly Vector3 Window_Sill = new(-4.78f, 0.95f, 1.0f);

    /// <summary>
    /// Connects three objects: the spot takes the dish and places it on the carrier, the slider
    /// moves the carrier through the window, and a marker near the clip's end calls
    /// Delivery_Received. Because the carrier is a child of the slider, whatever lies on it travels
    /// along.
    /// </summary>
    static void Build_Delivery_Window(Kitchen k)
    {
        var w = SceneKit.Empty("Delivery_Window", k.Root).transform;
        // Lowered by half its thickness, so the top of the sill is level with Window_Sill and the
        // carrier's plate rests on it.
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
        // The empty path means the animated object itself. The keys are full positions starting at
        // Window_Sill, where the slider already stands, so it does not jump when the clip begins.
        // The travel ends at 2.0 s, before the marker at 2.2 s and the clip's end at 2.4 s; keep
        // that order when changing the timing.
        takeAway.Move("", Window_Sill, Window_Sill + new Vector3(-0.9f, 0, 0), 0.8f, 2.0f, ease: true);
        var slideAnim = slider.AddComponent<Animator>();
        slideAnim.AddState("Take_Away", takeAway);
        // Disabled so that the take-away does not play as soon as the scene starts.
        slideAnim.enabled = false;

        var spot = SceneKit.Empty("Delivery_Spot", w, Window_Sill + new Vector3(0, 0.2f, 0));
        spot.tag = Receive_Able;
        var spotCol = spot.AddComponent<BoxCollider>();
        spotCol.size = new Vector3(0.6f, 0.45f, 1.1f); spotCol.isTrigger = true; spotCol.enabled = false;
        var receiver = spot.AddComponent<Receive_item_Behaviour>();
        receiver.Place_Item_here = carrier.transform;
        receiver.Can_Disable_Object = false;
        Set_Layer(spot.transform, PickAble_Layer);
        Action_Label.Set(spot, "Deliver the order");

        var indicator = SceneKit.Empty("Delivery_Indicator", w, Window_Sill + new Vector3(0.05f, 0.7f, 0));
        SceneKit.Part("Arrow", indicator.transform, PrimitiveType.Cone, Vector3.zero, new Vector3(0.16f, 0.22f, 0.16f), Gold, new Vector3(180, 0, 0));
        var bounce = new AnimationClip("Bounce", 1f, loop: true);
        // The track finds its target by name, so renaming the arrow object stops the bounce. Only
        // y moves, from 0 up to 0.12 and back within a second; x and z are held at 0, the arrow's
        // resting place.
        bounce.AddTrack("Arrow", TrackProperty.Position, AnimationCurve.Constant(0, 1, 0f), AnimationCurve.Smooth((0f, 0f), (0.5f, 0.12f), (1f, 0f)), AnimationCurve.Constant(0, 1, 0f));
        indicator.AddComponent<Animation>().clip = bounce;
        indicator.SetActive(false);

        var delivery = w.gameObject.AddComponent<Delivery_Receiver>();
        delivery.Delivery_Animator = slider;
        delivery.Delivery_Taker_Obj = carrier.transform;
        delivery.Delivery_Receiver_Indicator = indicator;
        delivery.Delivery_Main_Object = spot;
        // The end of the take-away hands the dish over.
        takeAway.AddMarker(2.2f).Bind(delivery, "Delivery_Received");
        // The tutorial later reads Delivery_Main_Object from k.Delivery as the target of its last
        // step, so it must be set before the story is built.
        k.Delivery = delivery;
        k.GameManager._Delivery_Receiver = delivery;
        k.Refs._Delivery_Receiver = delivery;
    }

    // ------------------------------------------------------------------ recipe stations

    static void Build_Recipe_Stations(Kitchen k)
    {
        k.Recipe_Stations = SceneKit.Empty("Recipe_Stations", k.Root).transform;
        var boards = SceneKit.Empty("Recipe_Boards", k.Root).transform;
        foreach (var record in k.Records)
        {
            // Stations start inactive, so a recipe's props stay hidden until its station is
            // switched on.
            var station = SceneKit.Empty(record.recipe + "_Station", k.Recipe_Stations);
            station.SetActive(false);
            record.Recipe_Obj = station;
            // The builders below look their station up by recipe, so the loop must have filled
            // this map for each recipe they name.
            k.Station_Of[record.recipe] = station;
            var board = SceneKit.Empty(record.recipe + "_Board", boards, new Vector3(1.9f, 1.38f, 3.95f));
            SceneKit.Part("Plate", board.transform, PrimitiveType.Box, Vector3.zero, new Vector3(1.3f, 0.22f, 0.02f), Cream);
            // The text is put together once, so a later change to TotalPrice does not show on the
            // board. A price of 30 reads as the name in capitals followed by "  -  30 c". The
            // boards share one position under the LED screen, so show one at a time.
            SceneKit.Label("Text", board.transform, Display_Name(record.recipe).ToUpperInvariant() + "  -  " + record.TotalPrice + " c",
                new Vector3(0, 0.02f, -0.02f), 0.07f, Dark, new Vector3(0, 180, 0));
            board.SetActive(false);
            record.Recipe_Detial_UI = board;
        }
        Build_GreenTea(k, k.Station_Of[Recipe.GreenTea]);
        Build_Blender_Recipes(k);
        Build_Oven_Recipes(k);
        // The corner is shared by the milk tea, the Americano and the coffee, so it is built
        // before any of them.
        var corner = Build_Coffee_Corner(k);
        Build_MilkTea(k, corner, k.Station_Of[Recipe.MilkTea]);
        Build_Americano(k, corner, k.Station_Of[Recipe.Americano_Coffee]);
        Build_Stove_Recipes(k);
        var coffee = Build_Coffee(k, corner, k.Station_Of[Recipe.Coffee]);
        // Runs last because the coffee lesson copies references out of the finished coffee recipe.
        Build_Story(k, coffee);
    }
}
