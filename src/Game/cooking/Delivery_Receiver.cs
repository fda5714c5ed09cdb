namespace Kitchen;

/// <summary>
/// The delivery window: idle (spot off) → ready (spot on, indicator shown) → placed (dish on the carrier,
/// take-away running) → received (the order's completion runs).
/// </summary>
public class Delivery_Receiver : Behaviour
{
    /// <summary>Object whose animator plays the take-away.</summary>
    [Required] public GameObject Delivery_Animator;
    /// <summary>The window's carrier the dish is attached to.</summary>
    [Required] public Transform Delivery_Taker_Obj;
    /// <summary>Marker shown while a delivery is expected.</summary>
    public GameObject Delivery_Receiver_Indicator;
    /// <summary>The window's receiving spot; its collider accepts the dish.</summary>
    [Required] public GameObject Delivery_Main_Object;
    /// <summary>Sound played once when the dish is put down.</summary>
    public All_Intrection_Sounds Delivery_Sound = All_Intrection_Sounds.Delivery_Sound;
    /// <summary>Run when the take-away has finished (the order timer listens here).</summary>
    public ScriptEvent OnOrderDeliver = new();

    /// <summary>Where the window stands: idle, ready, placed or received.</summary>
    public enum Window_State { Idle, Ready, Placed, Received }
    public Window_State State { get; private set; } = Window_State.Idle;

    protected internal override void Start()
    {
        Spot(false);
        if (Delivery_Receiver_Indicator != null) Delivery_Receiver_Indicator.SetActive(false);
        State = Window_State.Idle;
    }

    void Spot(bool on)
    {
        var c = Delivery_Main_Object != null ? Delivery_Main_Object.GetComponent<Collider>() : null;
        if (c != null) c.enabled = on;
        var glow = Delivery_Main_Object != null ? Delivery_Main_Object.GetComponent<GlowingMaterial_Setting>() : null;
        if (glow == null) return;
        if (on && !glow.IsGlowing) glow.Add_Glowing();
        else if (!on && glow.IsGlowing) glow.Remove_Glowing();
    }

    /// <summary>The dish is in the player's hand: the carrier moves to the recipe's place and the spot opens.</summary>
    public void Delivery_Ready(Transform Place_Pos, GameObject Servingitem)
    {
        if (Delivery_Taker_Obj != null && Place_Pos != null)
            Delivery_Taker_Obj.SetPositionAndRotation(Place_Pos.position, Place_Pos.rotation);
        Spot(true);
        if (Delivery_Receiver_Indicator != null) Delivery_Receiver_Indicator.SetActive(true);
        State = Window_State.Ready;
    }

    /// <summary>The dish was placed on the window: the countdown stops and the take-away starts.</summary>
    public void Delivery_Placed(GameObject This_Obj)
    {
        Item_Sound_Behaviour.Instance?.Play_Sound(Delivery_Sound, false, true);
        var refs = ReferenceManager.instance;
        // Read before the countdown is stopped: a dish put down after the order failed does not serve it.
        bool failed = refs?._OrderSystem_Manager?._OrderTimeControl?.OrderFailed ?? false;
        if (refs != null)
        {
            refs.ticktockchecker = true;
            refs._OrderSystem_Manager?._OrderTimeControl?.stopCoRoutine();
        }
        if (This_Obj != null && Delivery_Taker_Obj != null) This_Obj.transform.SetParent(Delivery_Taker_Obj, true);
        if (Delivery_Receiver_Indicator != null) Delivery_Receiver_Indicator.SetActive(false);
        Spot(false);
        var anim = Delivery_Animator != null ? Delivery_Animator.GetComponent<Animator>() : null;
        if (anim != null) anim.enabled = true;
        State = Window_State.Placed;
        int orders = Saved_Progress.Order_Number;
        if (orders > 0 && !failed) Recipe_Analytics.Report("R" + (int)StaticVariables.Current_recipe + "_Completed");
    }

    /// <summary>The take-away has finished: the order's completion runs.</summary>
    public void Delivery_Received()
    {
        State = Window_State.Received;
        OnOrderDeliver.Invoke();
    }
}
