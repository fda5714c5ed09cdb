namespace Kitchen;

/// <summary>
/// The kitchen's central controller: settles which order is played, starts the level, runs the look
/// check every frame (picking, placing, opening, using), and runs the level-complete and level-fail flows.
/// </summary>
public class GameManager : Behaviour
{
    public const string Template_Name = "Ads_Mediator";
    public const int Target_Frame_Rate = 63;

    public static GameManager _GameManager_Instance;
    public static bool instantiated;
    public bool destroying;
    public static bool IsPersistent = false;

    public UI_Handler _UI_Handler;
    public Custom_Animator _Custom_Animator;
    public Openable_Behavioue _Openable_Behavioue;
    public Item_Manager _Item_Manager;
    public Delivery_Receiver _Delivery_Receiver;
    public GameObject Current_Hit_Item;
    public GameObject Item_In_Hand;
    public Transform Main_Camera;
    public Ray _ray;
    public RaycastHit _raycastHit;
    public float Ray_length = 3f;
    public float Ray_Radius = 0.05f;
    public LayerMask _layerMask = LayerMask.Everything;
    public GameObject Player;
    public GameObject LED_Cam;
    public const int PickAble_Layer_index = 13;
    public const int ItemInHand_Layer_index = 16;
    public LayerMask Defulat_Cam_Culling_Mask = LayerMask.Everything;
    public LayerMask Without_Help_Cam_Culling_Mask = LayerMask.Everything;
    public int levelcheck;
    public GameObject T_Interactable_Obj;
    public GameObject NotificationRewardPanel;
    public bool Pause_Tutorial_interaction = true;

    bool _levelEnding;
    Routine _lerp;

    /// <summary>The registered controller; found in the scene, or made from the stored template, when none is.</summary>
    public static GameManager Instance => Singleton.Access(ref _GameManager_Instance, ref instantiated, Template_Name);

    // ------------------------------------------------------------------ start-up

    protected internal override void Awake()
    {
        // A duplicate removes itself before it touches any stored progress.
        if (Singleton.FindLive(this) != null)
        {
            destroying = true;
            Destroy(gameObject);
            return;
        }
        WatchAdChecker();
        _GameManager_Instance = this;
        instantiated = true;
        if (IsPersistent) DontDestroyOnLoad(gameObject);
        AudioListener.pause = false;
    }

    /// <summary>Settles the level to play: the stored level, or the lowered level of a declined watch-advert offer and the way back from it.</summary>
    public void WatchAdChecker()
    {
        if (Practice.Active)
        {
            // A practice order plays its dish; the story's level and its cheaper-order offer wait untouched.
            StaticVariables.Level_ID = Math.Max(0, Array.IndexOf(RecipeBook.OrderSequence, Practice.Recipe));
            return;
        }
        int c = Saved_Progress.No_Thanks_Checker;
        switch (c)
        {
            case 1:
                Saved_Progress.No_Thanks_Checker = 2;
                StaticVariables.Level_ID = Saved_Progress.Level;
                break;
            case 2:
                Saved_Progress.No_Thanks_Checker = 0;
                Saved_Progress.Level = Saved_Progress.Previous_Level;
                StaticVariables.Level_ID = Saved_Progress.Level;
                break;
            case 0:
                StaticVariables.Level_ID = Saved_Progress.Level;
                break;
            default:
                return;
        }
        KeepLevelInOrderList();
    }

    /// <summary>A stored level outside the order list (damaged or out of date) plays the first order, and is stored so.</summary>
    void KeepLevelInOrderList()
    {
        int n = OrderCount();
        int level = StaticVariables.Level_ID;
        if (level >= 0 && (n <= 0 || level < n)) return;
        Debug.LogWarning($"Stored level {level} is outside the order list ({n} orders); playing order 0");
        StaticVariables.Level_ID = 0;
        Saved_Progress.Level = 0;
    }

    static OrderSystem_Manager Orders()
    {
        // At load the registry may still be the one of the scene that has gone.
        var refs = ReferenceManager.instance;
        var orders = refs != null ? refs._OrderSystem_Manager : null;
        return orders != null ? orders : FindObjectOfType<OrderSystem_Manager>(true);
    }

    static int OrderCount() => Orders()?.AllOrders?.Count ?? 0;

    protected internal override void Start()
    {
        Application.targetFrameRate = Target_Frame_Rate;
        if (Practice.Active)
        {
            // No adverts, no owed notification reward and no tutorial writes in free play.
            StaticVariables.Is_Level_Complete = false;
            if (_UI_Handler != null) _UI_Handler._GameManager = this;
            return;
        }
        // The reward a notification brought is owed until COLLECT pays it (it clears the key then): a quit
        // before collecting keeps it for the next visit.
        if (Prefs.GetInt(PrefKeys.rewardednotification) == 1)
        {
            if (ReferenceManager.instance != null) ReferenceManager.instance.notificationchecker = 1;
        }
        StaticVariables.Is_Level_Complete = false;
        if (_UI_Handler != null) _UI_Handler._GameManager = this;
        var ads = Ads_Mediator.Instance;
        if (ads != null && ads.Check_Internet())
        {
            ads.Call_AbMob(Enum_Plugins.Request_Interstitial);
            ads.Call_AbMob(Enum_Plugins.Request_R_Ad);
        }
        if (Saved_Progress.Level > 0) Tutorial_Refrences.Instance?.Skip_Tutorial();
    }

    // ------------------------------------------------------------------ every frame

    protected internal override void Update()
    {
        var refs = ReferenceManager.instance;
        int pending = refs != null ? refs.notificationchecker : 0;
        if (pending == 1)
        {
            if (NotificationRewardPanel != null) NotificationRewardPanel.SetActive(true);
            return;
        }
        if (pending != 0) return;
        if (Practice.Active) { Check_For_Intractables(); return; }
        switch (Prefs.GetInt(PrefKeys.Tutorial_Actiavtion_Pref))
        {
            case 0:
                // Kept at 0 while the tutorial runs, but not once its order is delivered: the delivery has stored
                // the first rating, and it must stay stored if the game ends before the results screen does.
                if (!StaticVariables.Is_Level_Complete && (!Prefs.HasKey(PrefKeys.Tutorial_Stars) || Saved_Progress.Tutorial_Stars != 0)) Saved_Progress.Tutorial_Stars = 0;
                Tutorial_Check_For_Intractables();
                break;
            case 1:
                Check_For_Intractables();
                break;
        }
    }

    // ------------------------------------------------------------------ look check

    /// <summary>
    /// Casts the look ray from the camera's centre; true when it hits something. While a close-up camera has
    /// the view the main camera's object is hidden: the player sees nothing to aim at, so nothing is hit.
    /// </summary>
    bool CastLookRay()
    {
        if (Main_Camera == null || !Main_Camera.gameObject.activeInHierarchy) { _raycastHit = default; return false; }
        _ray = new Ray(Main_Camera.position, Main_Camera.forward);
        return Cast(_ray, out _raycastHit);
    }

    /// <summary>
    /// The look ray's hit. Where the first thing hit is itself something to act on and a thing the current
    /// step asks for (it glows) lies behind it on the same ray, within reach, the asked-for thing wins: two
    /// targets that overlap on screen never hide the one that is due.
    /// </summary>
    bool Cast(Ray ray, out RaycastHit hit)
    {
        if (!Physics.Raycast(ray, out hit, Ray_length, _layerMask, QueryTriggerInteraction.Collide)) return false;
        var first = hit.collider.gameObject;
        if (!Is_Action_Tag(first.tag) || GlowingMaterial_Setting.Glows(first) && Usable_In_Hand(first)) return true;
        var glowing = GlowingMaterial_Setting.Glowing_Now;
        float best = float.MaxValue;
        for (int i = 0; i < glowing.Count; i++)
        {
            var g = glowing[i];
            if (g == null || !g.gameObject.activeInHierarchy) continue;
            var c = g.gameObject.GetComponent<Collider>();
            if (c == null || !c.IsLive || !_layerMask.Contains(g.gameObject.layer) || !Is_Action_Tag(g.gameObject.tag)) continue;
            if (!Usable_In_Hand(g.gameObject)) continue;
            if (c.Raycast(ray, out var behind, Ray_length) && behind.distance < best) { best = behind.distance; hit = behind; }
        }
        return true;
    }

    /// <summary>
    /// Whether the hand as it is can act on the thing: a spot that takes items (or a door) while something is
    /// held, anything but such a spot while the hand is empty. A glowing spot over a container, with nothing in
    /// hand, never hides the container that is itself to be picked.
    /// </summary>
    bool Usable_In_Hand(GameObject go) =>
        Item_In_Hand != null ? go.CompareTag("Receive_Able") || go.CompareTag("Open_Able") : !go.CompareTag("Receive_Able");

    static bool Is_Action_Tag(string tag) => tag is "Open_Able" or "Pick_Able" or "Receive_Able" or "Interact_Able";

    /// <summary>What the look check would take as its target along a ray (no button changes); null for nothing.</summary>
    public GameObject Target_Along(Ray ray)
    {
        if (!Cast(ray, out var hit)) return null;
        var go = hit.collider.gameObject;
        return Is_Action_Tag(go.tag) ? go : null;
    }

    /// <summary>Raised when the player acts on a target with a HUD button (pick, place, open or use), before the action runs.</summary>
    public static event Action<GameObject> Acted_On;

    internal static void ResetForTests() => Acted_On = null;

    /// <summary>The look check once the tutorial is finished.</summary>
    public void Check_For_Intractables()
    {
        if (levelcheck == 1)
        {
            StaticVariables.Level_ID = -1;
            levelcheck = 2;
        }
        if (CastLookRay() && ApplyTagRules(_raycastHit.collider)) return;
        ClearTarget();
    }

    /// <summary>The tutorial's look check: only the object the tutorial points at counts.</summary>
    public void Tutorial_Check_For_Intractables()
    {
        if (levelcheck == 0)
        {
            StaticVariables.Level_ID = 14;
            levelcheck = 1;
        }
        if (!Pause_Tutorial_interaction) return;
        if (CastLookRay() && T_Interactable_Obj != null && _raycastHit.collider.gameObject == T_Interactable_Obj)
        {
            Pause_Tutorial_interaction = false;
            var follower = Main_Camera != null ? Main_Camera.GetComponent<CameraFollower>() : null;
            follower?.Lerp_To(T_Interactable_Obj.transform, 0.5f, false);
            Tutorial_Refrences.Instance?.Tutorial_Based_On_Counter();
            ApplyTagRules(_raycastHit.collider);
            return;
        }
        ClearTarget();
    }

    /// <summary>Takes the hit as the target if its tag is one the player can act on, and offers the fitting button.</summary>
    bool ApplyTagRules(Collider hit)
    {
        var go = hit.gameObject;
        switch (go.tag)
        {
            case "Open_Able":
                Current_Hit_Item = go;
                _UI_Handler?.Only_Action_Button(_UI_Handler.Open_Button);
                _Custom_Animator = go.GetComponent<Custom_Animator>();
                _Openable_Behavioue = go.GetComponent<Openable_Behavioue>();
                _UI_Handler?.Open_Button_Activate();
                return true;
            case "Pick_Able":
                Current_Hit_Item = go;
                _UI_Handler?.Only_Action_Button(_UI_Handler.Pick_Button);
                _UI_Handler?.Pick_Button_Activate(true);
                return true;
            case "Receive_Able":
                Current_Hit_Item = go;
                _UI_Handler?.Only_Action_Button(_UI_Handler.Throw_Button);
                _UI_Handler?.Throw_Button_Activater(true);
                return true;
            case "Interact_Able":
                Current_Hit_Item = go;
                _UI_Handler?.Only_Action_Button(_UI_Handler.Open_Button);
                _UI_Handler?.Open_Button_Activate();
                return true;
        }
        return false;
    }

    /// <summary>Nothing to act on: every action button goes and the target is forgotten.</summary>
    void ClearTarget()
    {
        if (_UI_Handler != null)
        {
            _UI_Handler.Throw_Button_Activater(false);
            _UI_Handler.GarbageClean_Buttom_Activate(false);
            _UI_Handler.Pick_Button_Activate(false);
            if (_UI_Handler.Open_Button != null) _UI_Handler.Open_Button.SetActive(false);
            if (_UI_Handler.Close_Button != null) _UI_Handler.Close_Button.SetActive(false);
        }
        _Custom_Animator = null;
        _Openable_Behavioue = null;
        Current_Hit_Item = null;
    }

    // ------------------------------------------------------------------ picking

    /// <summary>The Pick button: takes the looked-at item into an empty hand.</summary>
    public void Pick_Object()
    {
        if (Item_In_Hand != null) return;
        // A Pick button left on from an earlier target acts only on an item that can be picked.
        if (Current_Hit_Item == null || !Current_Hit_Item.CompareTag("Pick_Able")) return;
        var prompt = _UI_Handler != null ? _UI_Handler.Pick_up_prompt_text : null;
        if (prompt != null) prompt.SetActive(false);
        Acted_On?.Invoke(Current_Hit_Item);
        Pick_New_Item(Current_Hit_Item);
    }

    /// <summary>Puts an item into the hand: it flies to the anchor the running recipe gives its type.</summary>
    public void Pick_New_Item(GameObject _this)
    {
        if (_this == null) return;
        var item = _this.GetComponent<Items_Behaviour>();
        if (item != null && !item.DontDisable_Object) _this.SetActive(false);
        var col = _this.GetComponent<Collider>();
        if (col != null) col.enabled = false;
        Transform anchor = item != null && _Item_Manager != null ? _Item_Manager.Get_Item_Parent(item._Item_Type) : null;
        _this.transform.SetParent(anchor, true);
        var anim = _this.GetComponent<Pick_Drop_CustomAnimator>();
        if (anim != null) anim.Pick_item_Anim();
        else if (anchor != null) _this.transform.SetLocalPositionAndRotation(Vector3.zero, Quaternion.identity);
        Update_layer(_this.transform, ItemInHand_Layer_index);
        item?.ExecuteEvent();
        Item_In_Hand = _this;
        var body = _this.GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
    }

    // ------------------------------------------------------------------ placing

    /// <summary>The Throw button: places the held item on the looked-at receiving spot.</summary>
    public void Drop_Item()
    {
        if (Item_In_Hand == null || Current_Hit_Item == null) return;
        // A Throw button left on from an earlier target acts only on a spot that receives now (cups and
        // trays are receivers too, but only while a step has tagged them so).
        if (!Current_Hit_Item.CompareTag("Receive_Able")) return;
        var receiver = Current_Hit_Item.GetComponent<Receive_item_Behaviour>();
        if (receiver == null) return;
        Acted_On?.Invoke(Current_Hit_Item);
        var held = Item_In_Hand;
        held.transform.SetParent(null, true);
        var place = receiver.Place_Item_here != null ? receiver.Place_Item_here : receiver.transform;
        var anim = held.GetComponent<Pick_Drop_CustomAnimator>();
        if (anim != null) anim.Drop_item_Anim(place);
        else held.transform.SetPositionAndRotation(place.position, place.rotation);
        Update_layer(held.transform, PickAble_Layer_index);
        var col = Current_Hit_Item.GetComponent<Collider>();
        if (col != null) col.enabled = false;
        receiver.ItemReceive_Action_event();
        if (receiver.Can_Disable_Object) receiver.gameObject.SetActive(false);
        Item_In_Hand = null;
    }

    public void Place_Item() => Drop_Item();

    /// <summary>Releases an item towards a place (or back where it lay) without firing any event.</summary>
    public void Drop_Item(GameObject This_Item, Transform This_Place)
    {
        if (This_Item == null || This_Item.GetComponent<Receive_item_Behaviour>() == null) return;
        This_Item.transform.SetParent(null, true);
        var anim = This_Item.GetComponent<Pick_Drop_CustomAnimator>();
        if (anim != null)
        {
            if (This_Place != null) anim.Drop_item_Anim(This_Place);
            else anim.Drop_item_Anim();
        }
        Update_layer(This_Item.transform, PickAble_Layer_index);
        Item_In_Hand = null;
    }

    /// <summary>Sets the layer of an object and all its descendants.</summary>
    public void Update_layer(Transform _Parent, int Layer_index)
    {
        if (_Parent == null) return;
        for (int i = 0; i < _Parent.childCount; i++) Update_layer(_Parent.GetChild(i), Layer_index);
        _Parent.gameObject.layer = Layer_index;
    }

    // ------------------------------------------------------------------ opening and using

    /// <summary>The Open button: uses the looked-at object, or opens or closes the looked-at fixture.</summary>
    public void Unlocking_Door(GameObject this_Button)
    {
        var target = Current_Hit_Item;
        if (target == null) return;
        if (target.CompareTag("Interact_Able") || target.CompareTag("Open_Able")) Acted_On?.Invoke(target);
        if (target.CompareTag("Interact_Able"))
        {
            if (target.name == "LED") { Interacted_with_LCD(); return; }
            target.GetComponent<item_Interactable>()?.Call_Item_Event();
            return;
        }
        // An Open button left on from an earlier target acts only on a fixture that is the present target.
        if (!target.CompareTag("Open_Able")) return;
        var openable = _Openable_Behavioue != null && _Openable_Behavioue.gameObject == target ? _Openable_Behavioue : null;
        var animator = _Custom_Animator != null && _Custom_Animator.gameObject == target ? _Custom_Animator : null;
        openable?.Call_OpenAbleEvent();
        animator?.Single_Button_On_OFF();
    }

    public void Unlocking_Door() => Unlocking_Door(null);

    /// <summary>The LED screen was used: the recipe card opens and the screen stops glowing.</summary>
    public void Interacted_with_LCD()
    {
        if (_UI_Handler != null && _UI_Handler.RecipeDetail_Panel != null) _UI_Handler.RecipeDetail_Panel.SetActive(true);
        ReferenceManager.instance?._Recipe_Manager?.Make_LED_Screen_Glow(false);
    }

    // ------------------------------------------------------------------ cameras

    public void Show_LED_Cam(bool Activate)
    {
        if (LED_Cam != null) LED_Cam.SetActive(Activate);
        if (Main_Camera != null) Main_Camera.gameObject.SetActive(!Activate);
    }

    public void Activate_Seeing_Help(bool Can_See)
    {
        var cam = Main_Camera != null ? Main_Camera.GetComponent<Camera>() : null;
        if (cam != null) cam.cullingMask = Can_See ? Defulat_Cam_Culling_Mask : Without_Help_Cam_Culling_Mask;
    }

    /// <summary>Turns this object to face the target over about a second.</summary>
    public void Lerp_To(Transform _Target)
    {
        if (_Target == null) return;
        if (_lerp != null) StopCoroutine(_lerp);
        _lerp = StartCoroutine(TurnTowards(_Target));
    }

    IEnumerator<object> TurnTowards(Transform target)
    {
        var from = transform.rotation;
        var dir = target.position - transform.position;
        var to = dir.sqrMagnitude > 1e-10f ? Quaternion.LookRotation(dir, Vector3.up) : from;
        float t = 0f;
        while (t <= 1f && !CameraFollower.Cut_Turns)
        {
            transform.rotation = Quaternion.Slerp(from, to, t);
            t += Time.deltaTime;
            yield return null;
        }
        transform.rotation = to;
    }

    // ------------------------------------------------------------------ level end

    /// <summary>Charges every ingredient of the order not yet charged and hands the order over.</summary>
    public void ForceCompletelevel()
    {
        var lines = StaticVariables.CurrentRecipe_Info?.RecipeInfo?.IngredientsDataFor_A_Recipe;
        var pricing = ReferenceManager.instance?._ItemPriceDetection_Handler;
        if (lines != null && pricing != null)
            foreach (var line in lines.ToList())
                if (line != null && !line.IsConsumed && line._Ingradient != null) pricing.DeductItemPrice(line._Ingradient.Ing_Name);
        // Plain null checks: a destroyed receiver must read as missing, which ?? and ?. do not see.
        var delivery = _Delivery_Receiver != null ? _Delivery_Receiver : ReferenceManager.instance?._Delivery_Receiver;
        if (delivery != null) delivery.Delivery_Received();
    }

    /// <summary>Starts the level-complete flow (once per level).</summary>
    public void Level_Complete_Invoking(float Delay_time)
    {
        if (_levelEnding) { Debug.LogWarning("The level has already ended; the level-complete flow is not started again"); return; }
        _levelEnding = true;
        FindObjectOfType<Ads_withDelay>()?.Quit_Coorutine();
        StaticVariables.Is_Level_Complete = true;
        if (_UI_Handler != null && _UI_Handler._Objective_FewSec != null) _UI_Handler._Objective_FewSec.Hide_Objective();
        if (Practice.Active) { StartCoroutine(Practice_Complete(Delay_time)); return; }
        StartCoroutine(Check_For_Level_Complete(Delay_time));
        var hand = Tutorial_Refrences.Instance?.Tutorial_Hand;
        if (hand != null) hand.SetActive(false);
    }

    /// <summary>Starts the level-fail flow (once per level). A level that failed cannot complete afterwards.</summary>
    public void Level_Fail_Action()
    {
        if (_levelEnding) return;
        _levelEnding = true;
        if (Practice.Active) { StartCoroutine(Practice_Fail()); return; }
        StartCoroutine(Check_For_Level_Fail());
    }

    /// <summary>The practice result card of this kitchen (built with the HUD).</summary>
    public Practice_Result _Practice_Result;

    /// <summary>A practice order was delivered: its time, stars and record on the practice card; nothing of the story changes.</summary>
    IEnumerator<object> Practice_Complete(float delay)
    {
        var order = StaticVariables.CurrentRecipe_Info?.RecipeInfo;
        float limit = order?.TimeToComplete ?? 0f, left = order?.CompletionTime ?? 0f;
        ReportEvent(Practice.Recipe + "_Delivered");
        SetHudInput(false);
        yield return new WaitForSeconds(delay);
        _UI_Handler?.UI_Update(UI_Enum.None);
        if (_Practice_Result != null) _Practice_Result.Show_Delivered(Practice.Recipe, limit, left);
        SetHudInput(true);
    }

    IEnumerator<object> Practice_Fail()
    {
        ReportEvent(Practice.Recipe + "_Failed");
        yield return new WaitForSeconds(1f);
        _UI_Handler?.UI_Update(UI_Enum.None);
        if (_Practice_Result != null) _Practice_Result.Show_Failed(Practice.Recipe, StaticVariables.CurrentRecipe_Info?.RecipeInfo?.TimeToComplete ?? 0f);
    }

    Canvas HudCanvas()
    {
        if (_UI_Handler == null) return null;
        return _UI_Handler.GetComponentInParent<Canvas>() ?? _UI_Handler.GetComponentInChildren<Canvas>(true);
    }

    void SetHudInput(bool on)
    {
        var canvas = HudCanvas();
        if (canvas != null) canvas.inputEnabled = on;
    }

    public IEnumerator<object> Check_For_Level_Complete(float Delay_time)
    {
        if (StaticVariables.Level_ID == 0) Tutorial_Refrences.Instance?.Skip_Tutorial();
        AdvanceStoredLevel();
        int orders = Saved_Progress.Order_Number;
        string eventName = orders != 0 ? "Order_" + orders + "_Completed" : "Tutorial_Delivered";
        ReportEvent(eventName);
        Saved_Progress.Order_Number = orders + 1;
        // The order's pay, fame and place in the story day are settled and stored now, with the level and the
        // order number: a quit or a crash during the screens that follow loses none of it, and they only show it.
        var refs = ReferenceManager.instance;
        if (refs != null && refs._UserProgress != null) refs._UserProgress.Commit_Order();
        if (refs != null && refs._DayBasedSystemManager != null) refs._DayBasedSystemManager.Count_Delivered_Order();
        Prefs.Write_Soon();
        SetHudInput(false);
        yield return new WaitForSeconds(Delay_time);

        _UI_Handler?.UI_Update(UI_Enum.Level_Complete);
        var progress = ReferenceManager.instance?._UserProgress;
        if (progress != null && progress.isActiveAndEnabled)
        {
            var sequence = progress.StartCoroutine(progress.Start_CalculatingProgress());
            if (sequence != null) yield return sequence;
        }

        if (StaticVariables.Is_Interstitial_Avalible)
        {
            yield return new WaitForSeconds(0.5f);
            Ads_Mediator.Instance?.Call_AbMob(Enum_Plugins.Show_Interstitial);
            StaticVariables.Is_Interstitial_Avalible = false;
        }

        var rewards = ReferenceManager.instance?._RewardManager;
        if (rewards != null && rewards.GenerateNewReward())
        {
            yield return new WaitForSeconds(0.2f);
            rewards.ShowSurprize_Panel();
            SetHudInput(true);
            yield break;
        }
        // The level-complete screen with its Home and Next buttons stays up as the way on; a day-end
        // conversation (or a later screen) replaces it by showing its own panel.
        ReferenceManager.instance?._DayBasedSystemManager?.CheckForDayCompletion();
        SetHudInput(true);
    }

    /// <summary>Stores the next level: the one after this, or the first after the last.</summary>
    void AdvanceStoredLevel()
    {
        int n = OrderCount();
        int stored = Saved_Progress.Level;
        if (stored < n - 1) Saved_Progress.Level = StaticVariables.Level_ID + 1;
        else if (stored == n - 1) Saved_Progress.Level = 0;
    }

    static void ReportEvent(string name)
    {
        var ads = Ads_Mediator.Instance;
        if (ads != null) ads.Recipe_Steps_Events(name);
        else Debug.Log("Recipe Events: " + Practice.Event_Name(name));
    }

    public IEnumerator<object> Check_For_Level_Fail()
    {
        yield return new WaitForSeconds(1f);
        _UI_Handler?.UI_Update(UI_Enum.Level_Fail);
    }
}
