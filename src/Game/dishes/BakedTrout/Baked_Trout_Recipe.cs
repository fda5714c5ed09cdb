namespace Kitchen;

/// <summary>
/// Baked trout: a recipe begun and left at its first step. It takes over the hands, shows its first
/// objective, closes the delivery window and offers the bowl; picking and placing the bowl change nothing.
/// No order asks for it.
/// </summary>
public class Baked_Trout_Recipe : Behaviour
{
    public const string First_Objective = "Pick up an empty bowl from shelf and place it on table";

    /// <summary>This recipe's own hands (where held items are parented).</summary>
    [Required] public Item_Manager _BakedTrout_Item_Manager;
    [Required] public GameObject Bowl;
    [Required] public GameObject Delivery_Animator;
    [Required] public GameObject Delivery_Receiver_Indicator;
    [Required] public GameObject Delivery_Main_Object;
    public GameObject Baking_Pan, Baking_Pan_Mixture, Baking_Pan_Cake, BakingPowder, Dummy_Baking_Pan, Actual_Powder_PouringEffect,
        Fridge_Door_Orignal, Over_Door_Orignal, Collider_Inside_Oven;
    public Transform Delivery_Taker_Obj;

    protected internal override void Start()
    {
        if (_BakedTrout_Item_Manager != null)
        {
            _BakedTrout_Item_Manager.gameObject.SetActive(true);
            var gm = GameManager.Instance;
            if (gm != null) gm._Item_Manager = _BakedTrout_Item_Manager;
        }
        GameManager.Instance?._UI_Handler?._Objective_FewSec?.Show_Objective(First_Objective);
        Step_00_InitializeLevel();
    }

    public void Step_00_InitializeLevel()
    {
        Close_Window();
        var col = Bowl != null ? Bowl.GetComponent<Collider>() : null;
        if (col != null) col.enabled = true;
        Bowl?.GetComponent<GlowingMaterial_Setting>()?.Add_Glowing();
    }

    /// <summary>The delivery window takes nothing and its indicator is off.</summary>
    void Close_Window()
    {
        var window = Delivery_Main_Object != null ? Delivery_Main_Object.GetComponent<Collider>() : null;
        if (window != null) window.enabled = false;
        if (Delivery_Receiver_Indicator != null) Delivery_Receiver_Indicator.SetActive(false);
    }

    public void Cake_00_Bowl_Picked() { }

    public void Cake_01_Bowl_Placed_On_Table() { }

    public void Cake_105_Place_Delivery()
    {
        Close_Window();
        var a = Delivery_Animator != null ? Delivery_Animator.GetComponent<Animator>() : null;
        if (a != null) a.enabled = true;
    }

    public void Setp_200_Request_LevelComplete() => GameManager.Instance?.Level_Complete_Invoking(1f);
}
