namespace Kitchen;

/// <summary>How a recipe places the player when it starts.</summary>
public enum Recipe_Player_Placement { PositionAndRotation, PositionOnly, NotMoved }

/// <summary>
/// The shape every recipe controller shares. When its station is switched on the player is put at the
/// recipe's standing place; at start the camera turns to the start target, the controller comes back, the
/// help overlays and utensils are set, the recipe's hand anchors are installed, the first objective shows
/// and <see cref="Step_00_InitializeLevel"/> makes the first item touchable. Steps are called by events
/// bound in the scene; a step of a recipe whose station is not switched on does nothing, since the
/// kitchen's shared props carry the bindings of every recipe that uses them.
/// </summary>
public abstract class Recipe_Base_Class : Behaviour
{
    public Utensils_Refrences _Utensils_Refrences;
    /// <summary>Where the dish is put down at the delivery window.</summary>
    [Required] public Transform Delivery_Taker_Obj;
    /// <summary>What the camera turns to at the start.</summary>
    [Required] public GameObject Start_look_At;
    /// <summary>Where the player is put at the start.</summary>
    [Required] public GameObject Start_Standing_Pos;

    /// <summary>Seconds of the opening camera turn; below 0 for no turn.</summary>
    protected virtual float Start_Turn_Seconds => 0.25f;
    /// <summary>Whether the help overlays are shown while this recipe is cooked.</summary>
    protected virtual bool Show_Help => false;
    protected virtual Recipe_Player_Placement Placement => Recipe_Player_Placement.PositionAndRotation;
    /// <summary>The instruction shown when the recipe starts.</summary>
    protected abstract string First_Objective { get; }

    /// <summary>The recipe is the one being cooked (its station is switched on).</summary>
    protected bool Live => isActiveAndEnabled;

    protected internal override void OnEnable()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.Player == null) return;
        var body = gm.Player.GetComponent<PlayerController>();
        if (Placement != Recipe_Player_Placement.NotMoved && body != null) body.enabled = false;
        if (Placement == Recipe_Player_Placement.PositionAndRotation && Start_Standing_Pos != null)
            gm.Player.transform.SetPositionAndRotation(Start_Standing_Pos.transform.position, Start_Standing_Pos.transform.rotation);
    }

    protected internal override void Start()
    {
        var gm = GameManager.Instance;
        if (gm != null)
        {
            if (Placement == Recipe_Player_Placement.PositionOnly && gm.Player != null && Start_Standing_Pos != null)
                gm.Player.transform.position = Start_Standing_Pos.transform.position;
            var follower = gm.Main_Camera != null ? gm.Main_Camera.GetComponent<CameraFollower>() : null;
            if (Start_Turn_Seconds >= 0f && follower != null && Start_look_At != null)
                follower.Lerp_To(Start_look_At.transform, Start_Turn_Seconds, true);
            var body = gm.Player != null ? gm.Player.GetComponent<PlayerController>() : null;
            if (body != null) body.enabled = true;
            gm.Activate_Seeing_Help(Show_Help);
        }
        _Utensils_Refrences?._All_Utensils?.Update_State_of_Utensils();
        if (gm != null)
        {
            var hands = GetComponent<Item_Manager>();
            if (hands != null) gm._Item_Manager = hands;
        }
        Objective(First_Objective);
        Step_00_InitializeLevel();
        After_Start();
    }

    /// <summary>The first step: serving ware, the start event, the first touchable item.</summary>
    public abstract void Step_00_InitializeLevel();

    /// <summary>Anything the recipe does after its first step.</summary>
    protected virtual void After_Start() { }

    // ------------------------------------------------------------------ the step vocabulary

    protected static void Show(GameObject x) { if (x != null) x.SetActive(true); }
    protected static void Hide(GameObject x) { if (x != null) x.SetActive(false); }

    protected static void Collider_On(GameObject x) => SetCollider(x, true);
    protected static void Collider_Off(GameObject x) => SetCollider(x, false);

    static void SetCollider(GameObject x, bool on)
    {
        var c = x != null ? x.GetComponent<Collider>() : null;
        if (c != null) c.enabled = on;
    }

    protected static void Glow(GameObject x) { var g = x != null ? x.GetComponent<GlowingMaterial_Setting>() : null; g?.Add_Glowing(); }
    protected static void Unglow(GameObject x) { var g = x != null ? x.GetComponent<GlowingMaterial_Setting>() : null; g?.Remove_Glowing(); }

    /// <summary>Collider on and glow: the next thing the player may touch.</summary>
    protected static void Next(GameObject x) { Collider_On(x); Glow(x); }

    /// <summary>The held item is put on its ghost spot: item and ghost go and the pouring copy shows, and pours.</summary>
    protected static void Pour_Begins(GameObject item, GameObject ghost, GameObject pour) { Hide(item); Hide(ghost); Show(pour); }
    /// <summary>The pour is done: the pouring copy goes and the item shows again (the step then sends it on its way).</summary>
    protected static void Pour_Ends(GameObject pour, GameObject item) { Hide(pour); Show(item); }

    /// <summary>The item flies back to where it lay when the scene started.</summary>
    protected static void Return(GameObject x) { var a = x != null ? x.GetComponent<Pick_Drop_CustomAnimator>() : null; a?.Drop_item_Anim(); }
    /// <summary>The item flies to a place.</summary>
    protected static void Put_At(GameObject x, GameObject place)
    {
        var a = x != null ? x.GetComponent<Pick_Drop_CustomAnimator>() : null;
        if (a != null && place != null) a.Drop_item_Anim(place.transform);
    }
    /// <summary>An electric kettle's switch: its first child's first child.</summary>
    protected static GameObject Switch_Of(GameObject kettle)
    {
        if (kettle == null || kettle.transform.childCount == 0) return null;
        var body = kettle.transform.GetChild(0);
        return body.childCount == 0 ? null : body.GetChild(0).gameObject;
    }

    protected static void Open(GameObject x) { var a = x != null ? x.GetComponent<Custom_Animator>() : null; a?.Open_Anim(); }
    protected static void Close(GameObject x) { var a = x != null ? x.GetComponent<Custom_Animator>() : null; a?.Close_Anim(); }
    protected static void Swing(GameObject x) { var a = x != null ? x.GetComponent<Pick_Drop_CustomAnimator>() : null; a?.Check_switch(); }
    protected static void Animator_Switch(GameObject x, bool on) { var a = x != null ? x.GetComponent<Animator>() : null; if (a != null) a.enabled = on; }

    protected static void Objective(string text)
    {
        var banner = GameManager.Instance?._UI_Handler?._Objective_FewSec;
        banner?.Show_Objective(text);
    }

    /// <summary>A step that repeats: the banner's side and the crosshair label show "Egg 2 of 3".</summary>
    protected static void Count(string noun, int index, int total) => GameManager.Instance?._UI_Handler?._Objective_FewSec?.Show_Count(noun, index, total);
    /// <summary>The repeated step is done.</summary>
    protected static void Count_Done() => GameManager.Instance?._UI_Handler?._Objective_FewSec?.Hide_Count();

    /// <summary>Charges an ingredient of the order, with its price tag at <paramref name="at"/>.</summary>
    protected static void Charge(Ingredient ingredient, GameObject at)
    {
        var h = ReferenceManager.instance != null ? ReferenceManager.instance._ItemPriceDetection_Handler : null;
        h?.DeductItemPrice(ingredient, at);
    }

    protected static void Report(string eventName) => Recipe_Analytics.Report(eventName);

    /// <summary>Binds a step to the HUD timer's completion and starts the timer.</summary>
    protected static void Timer(float seconds, Action step)
    {
        var timer = GameManager.Instance?._UI_Handler?._Timer_Scripts;
        if (timer == null) return;
        timer.Timer_Complete_Action_Event.AddListener(step);
        timer.Start_timer(seconds);
    }

    protected static void Unbind_Timer(Action step)
    {
        var timer = GameManager.Instance?._UI_Handler?._Timer_Scripts;
        timer?.Timer_Complete_Action_Event.RemoveListener(step);
    }

    protected static void Delivery_Ready(Transform place, GameObject dish) => GameManager.Instance?._Delivery_Receiver?.Delivery_Ready(place, dish);
    protected static void Delivery_Placed(GameObject dish) => GameManager.Instance?._Delivery_Receiver?.Delivery_Placed(dish);

    /// <summary>Serving ware of the recipe, placed in the variant in use; reports the order's start.</summary>
    protected static void Serving_Ware(params UtensilesMachines_Type[] types)
    {
        var r = ReferenceManager.instance != null ? ReferenceManager.instance._UpdateRewardedUtensils : null;
        r?.InitializeUtensilBasedOnReward(new List<UtensilesMachines_Type>(types));
    }
}
