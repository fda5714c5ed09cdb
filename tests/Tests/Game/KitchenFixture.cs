namespace Kitchen.Tests.Game;

/// <summary>Records calls bound in a scene (a stand-in for a recipe's step methods).</summary>
public class StepRecorder : Behaviour
{
    public readonly List<string> Calls = new();
    public void Step(string name) => Calls.Add(name);
    public void Picked() => Calls.Add("Picked");
    public void Placed() => Calls.Add("Placed");
    public void Opened() => Calls.Add("Opened");
    public void Moved() => Calls.Add("Moved");
    public int Count(string name) => Calls.Count(c => c == name);
}

/// <summary>
/// A small kitchen built with the scene builders: a camera with a hand anchor, the game controller and
/// registry, a HUD with the four action buttons, a glowing tea bag and the cup that receives it, a cabinet
/// whose door opens, and a switch with its own action.
/// </summary>
public sealed class KitchenFixture
{
    public const string SceneName = "CoreFixture";
    public Camera Camera;
    public Transform Hand;
    public GameManager Game;
    public ReferenceManager Refs;
    public UI_Handler Hud;
    public Canvas HudCanvas;
    public Button PickButton, ThrowButton, OpenButton, CloseButton;
    public GameObject TeaBag, Cup, CupSpot, Door, Switch, Wall;
    public Item_Manager Items;
    public StepRecorder Steps;

    /// <summary>Extra content a test adds while the scene is built.</summary>
    public Action<KitchenFixture> Extra;

    public static readonly Vector3 CameraPos = new(0f, 1.6f, 0f);

    public void Build(Scene scene)
    {
        new GameObject("Sun").AddComponent<Light>();
        var room = SceneKit.Empty("Room");
        SceneKit.Prop("Floor", room.transform, PrimitiveType.Box, new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 12), Color.Hex("#C9B79C"));
        Wall = SceneKit.Prop("WallN", room.transform, PrimitiveType.Box, new Vector3(0, 1.5f, 6), new Vector3(12, 3, 0.2f), Color.Hex("#E8E2D0"));

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = CameraPos;
        Camera = camGo.AddComponent<Camera>();
        camGo.AddComponent<OutlineAnimation>().GlowMaterial = OutlineAnimation.CreateGlowMaterial();
        Hand = SceneKit.Empty("Hand_TeaBag", camGo.transform, new Vector3(0.3f, -0.3f, 0.5f)).transform;

        Steps = new GameObject("Recipe").AddComponent<StepRecorder>();
        Items = Steps.gameObject.AddComponent<Item_Manager>();
        Items.All_Items.Add(new Item(Item_Types.TeaBag, Hand));

        // HUD
        HudCanvas = SceneKit.Canvas("HUD");
        Hud = HudCanvas.gameObject.AddComponent<UI_Handler>();
        var panel = SceneKit.Panel("Intraction_Panel", HudCanvas.transform, new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(260, 420), new Color(0, 0, 0, 0));
        panel.raycastTarget = false;
        Hud.Intraction_Panel = panel.gameObject;
        PickButton = ActionButton("Pick_Button", panel.transform, "PICK", 0, nameof(UI_Handler.Pick_Button_Pressed));
        ThrowButton = ActionButton("Throw_Button", panel.transform, "PLACE", 1, nameof(UI_Handler.Throw_Button_Pressed));
        OpenButton = ActionButton("Open_Button", panel.transform, "OPEN", 2, nameof(UI_Handler.Open_Button_Pressed));
        CloseButton = ActionButton("Close_Button", panel.transform, "CLOSE", 3, nameof(UI_Handler.Close_Button_Pressed));
        Hud.Pick_Button = PickButton.gameObject; Hud.Throw_Button = ThrowButton.gameObject;
        Hud.Open_Button = OpenButton.gameObject; Hud.Close_Button = CloseButton.gameObject;
        Hud.RecipeDetail_Panel = SceneKit.Panel("RecipeDetail_Panel", HudCanvas.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(300, 200), Color.white).gameObject;
        Hud.RecipeDetail_Panel.SetActive(false);
        var banner = SceneKit.Text("Objective", HudCanvas.transform, "", new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(600, 60), 28, Color.white);
        Hud._Objective_FewSec = banner.gameObject.AddComponent<Objective_FewSec>();
        Hud._Objective_FewSec.FiveSec_Text = banner;
        Hud._Timer_Scripts = SceneKit.Empty("Timer", HudCanvas.transform).AddComponent<Timer_Scripts>();

        // Controller and registry
        var gmGo = new GameObject("GameManager");
        Game = gmGo.AddComponent<GameManager>();
        Game.Main_Camera = camGo.transform;
        Game._UI_Handler = Hud;
        Game._Item_Manager = Items;
        Game.Ray_length = 6f;
        Game._layerMask = ~LayerMask.Of(GameManager.ItemInHand_Layer_index);
        Refs = gmGo.AddComponent<ReferenceManager>();
        Refs._UI_Handler = Hud;

        // The tea bag lies on a shelf straight ahead; the cup stands to the right.
        TeaBag = ItemProp("TeaBag", PrimitiveType.Box, new Vector3(0f, 1.1f, 2f), new Vector3(0.2f, 0.2f, 0.2f), Color.Hex("#A8C686"));
        TeaBag.tag = "Pick_Able";
        TeaBag.layer = GameManager.PickAble_Layer_index;
        SceneKit.Part("Tag", TeaBag.transform, PrimitiveType.Box, new Vector3(0, 0.12f, 0), new Vector3(0.05f, 0.05f, 0.01f), Color.white);
        var item = TeaBag.AddComponent<Items_Behaviour>();
        item._Item_Type = Item_Types.TeaBag;
        item.Item_Action_Event.Bind(Steps, nameof(StepRecorder.Picked));
        var anim = TeaBag.AddComponent<Pick_Drop_CustomAnimator>();
        anim._Animation_Handler.Time_To_Complete = 0.5f;
        var glow = TeaBag.AddComponent<GlowingMaterial_Setting>();
        glow.all_Renders.Add(TeaBag.GetComponent<MeshRenderer>());

        Cup = ItemProp("Cup", PrimitiveType.Cylinder, new Vector3(1.5f, 1.0f, 2f), new Vector3(0.3f, 0.3f, 0.3f), Color.white);
        Cup.tag = "Receive_Able";
        CupSpot = SceneKit.Empty("TeaBag_Spot", null, new Vector3(1.5f, 1.2f, 2f), new Vector3(0, 90, 0));
        var receiver = Cup.AddComponent<Receive_item_Behaviour>();
        receiver.Place_Item_here = CupSpot.transform;
        receiver.Can_Disable_Object = false;
        receiver.Item_Action_Event.Bind(Steps, nameof(StepRecorder.Placed));

        // A cabinet to the left whose door swings open 90 degrees.
        var cabinet = SceneKit.Empty("Cabinet", null, new Vector3(-2f, 1f, 2f));
        SceneKit.Part("Body", cabinet.transform, PrimitiveType.Box, new Vector3(0, 0, 0.3f), new Vector3(0.8f, 1f, 0.6f), Color.Hex("#7A8A99"));
        Door = SceneKit.Prop("Cabinet_Door", cabinet.transform, PrimitiveType.Box, new Vector3(0, 0, 0), new Vector3(0.8f, 1f, 0.05f), Color.Hex("#29335C"));
        Door.tag = "Open_Able";
        var door = Door.AddComponent<Custom_Animator>();
        door._Animation_Handler.Final_Rotation = new Vector3(0, -90, 0);
        door._Animation_Handler.Time_To_Complete = 0.5f;
        door.Action_Event.Bind(Steps, nameof(StepRecorder.Moved));
        var openable = Door.AddComponent<Openable_Behavioue>();
        openable.CanUseEvent = true;
        openable.Open_Behaviour.Bind(Steps, nameof(StepRecorder.Opened));

        // A switch up high with its own action.
        Switch = SceneKit.Prop("Stove_Switch", null, PrimitiveType.Box, new Vector3(0f, 3.2f, 2f), new Vector3(0.2f, 0.2f, 0.1f), Color.red);
        Switch.tag = "Interact_Able";
        var use = Switch.AddComponent<item_Interactable>();
        for (int i = 0; i < 3; i++) use.My_events.Add(new ScriptEvent().Bind(Steps, nameof(StepRecorder.Step), "use" + i));

        Extra?.Invoke(this);
    }

    /// <summary>A holdable prop: scale 1 (the hand anchors give held items scale 1), its size in the mesh and collider.</summary>
    public static GameObject ItemProp(string name, PrimitiveType mesh, Vector3 pos, Vector3 size, Color color)
    {
        var go = SceneKit.Prop(name, null, mesh, pos, Vector3.one, color);
        go.GetComponent<MeshRenderer>().meshScale = size;
        go.GetComponent<BoxCollider>().size = size;
        return go;
    }

    Button ActionButton(string name, Transform parent, string label, int row, string method)
    {
        var b = SceneKit.Button(name, parent, label, new Vector2(0.5f, 0f), new Vector2(0, 10 + row * 100), new Vector2(220, 90), Color.Hex("#2A9D8F"));
        b.onClick.Bind(Hud, method);
        b.gameObject.SetActive(false);
        return b;
    }

    /// <summary>Builds and loads the fixture with the tutorial finished, and shows the gameplay HUD.</summary>
    public static KitchenFixture Load(HeadlessHost host, Action<KitchenFixture> extra = null, bool tutorialDone = true)
    {
        if (tutorialDone)
        {
            Prefs.SetInt("Tutorial_Actiavtion_Pref", 1);
            Prefs.SetInt("Tutorial_Recipe_Actiavtion_Pref", 1);
        }
        var f = new KitchenFixture { Extra = extra };
        SceneManager.Register(SceneName, f.Build);
        SceneManager.LoadScene(SceneName);
        f.Hud.UI_Update(UI_Enum.FPS);
        host.Frame();
        return f;
    }

    /// <summary>Turns the camera to look at a point and runs a frame so the look check sees it.</summary>
    public void LookAt(HeadlessHost host, Vector3 point)
    {
        Camera.transform.LookAt(point);
        host.Frame();
    }

    public void LookAt(HeadlessHost host, GameObject target) => LookAt(host, target.transform.position);

    /// <summary>Looks straight down at the floor (nothing to act on).</summary>
    public void LookAway(HeadlessHost host) => LookAt(host, CameraPos + new Vector3(0, -1f, 0.01f));

    public bool Shown(Button b) => b.gameObject.activeInHierarchy;
}
