namespace Kitchen;

/// <summary>The kitchen's registry: every subsystem of the kitchen scene finds the others through it.</summary>
public class ReferenceManager : Behaviour
{
    public static ReferenceManager instance;

    public EconomySystem _EconomySystem;
    public UI_Handler _UI_Handler;
    public Recipe_Manager _Recipe_Manager;
    public Delivery_Receiver _Delivery_Receiver;
    public UserProgress _UserProgress;
    public DialogSystem _DialogSystem;
    public OrderSystem_Manager _OrderSystem_Manager;
    public UtensilManager _UtensilManager;
    public DataManager _DataManager;
    public SaveableData _SaveableData;
    public ItemPriceDetection_Handler _ItemPriceDetection_Handler;
    public UpdateRewardedUtensils _UpdateRewardedUtensils;
    public RewardManager _RewardManager;
    public DayBasedSystemManager _DayBasedSystemManager;
    public CoinsAnimationHandler _CoinsAnimationHandler;
    public EggsEnabler _EggsEnabler;
    public GameObject CoinsStartingPos;
    public GameObject WatchAdButton;
    public GameObject BuyItem_Ui;
    public Transform BuyItem_Ui_Parent;
    public GameObject OpenButton;
    /// <summary>Set when a delivery is placed; consumed by the order timer.</summary>
    public bool ticktockchecker;
    /// <summary>1 while the notification reward is pending, else 0.</summary>
    public int notificationchecker;

    protected internal override void Awake()
    {
        // A live registry stays registered; one whose scene has gone is replaced.
        if (!Singleton.IsLive(instance)) instance = this;
    }
}
