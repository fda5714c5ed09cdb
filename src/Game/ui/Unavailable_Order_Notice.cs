namespace Kitchen;

/// <summary>
/// Watches the orders the kitchen announces. An order whose recipe has no cooking station in this kitchen
/// (no recipe controller on its station object) cannot be cooked: its card is put away with the countdown
/// stopped, and a notice says so and offers the next order that can be cooked, so the player is never left
/// waiting for a time-up they cannot avoid.
/// </summary>
public class Unavailable_Order_Notice : Behaviour
{
    /// <summary>The notice panel.</summary>
    [Required] public GameObject Panel;
    /// <summary>The line that names the dish.</summary>
    [Required] public Text Message;
    /// <summary>The button that moves on to the next order that can be cooked.</summary>
    public GameObject Next_Button;
    /// <summary>The HUD, which reloads the kitchen or goes home.</summary>
    public UI_Handler _UI_Handler;

    SingleOrder _seen;

    /// <summary>The order the notice is shown for, or null.</summary>
    public SingleOrder Shown_For { get; private set; }
    /// <summary>The level index the next-order button moves to, or -1 when no order can be cooked.</summary>
    public int Next_Level { get; private set; } = -1;

    protected internal override void Awake()
    {
        // The current order left over from the kitchen before this one was loaded is not this kitchen's to judge:
        // only orders announced here count.
        _seen = StaticVariables.CurrentRecipe_Info;
    }

    protected internal override void Start()
    {
        if (Panel != null) Panel.SetActive(false);
    }

    protected internal override void Update()
    {
        var order = StaticVariables.CurrentRecipe_Info;
        if (order == null || ReferenceEquals(order, _seen)) return;
        _seen = order;
        if (!Can_Be_Cooked(order)) Show(order);
    }

    /// <summary>Whether this kitchen has a station with a recipe controller for the order.</summary>
    public static bool Can_Be_Cooked(SingleOrder order)
    {
        var record = order?.RecipeInfo;
        return record != null && record.recipe != Recipe.None && Has_Station(record);
    }

    static bool Has_Station(SingeRecipe record)
    {
        var station = record?.Recipe_Obj;
        return station != null && station.GetComponent<Recipe_Base_Class>() != null;
    }

    void Show(SingleOrder order)
    {
        var refs = KitchenRegistry.Live;
        var orders = refs?._OrderSystem_Manager;
        var card = orders?._OrderTimeControl;
        if (card != null)
        {
            // No countdown for a dish that cannot be made, and no card asking to be sent back.
            card.stopCoRoutine();
            if (card.Notification_Panel != null) card.Notification_Panel.gameObject.SetActive(false);
        }
        string name = !string.IsNullOrEmpty(order.RecipeInfo?.RecipeName) ? order.RecipeInfo.RecipeName : order.RecipeType.ToString();
        Next_Level = Find_Next_Cookable(orders, StaticVariables.Level_ID);
        if (Message != null)
            Message.text = $"{name} is not on the menu yet: this kitchen cannot cook it.\n" +
                (Next_Level >= 0 ? "Move on to the next order." : "No order can be cooked here yet.");
        if (Next_Button != null) Next_Button.SetActive(Next_Level >= 0);
        Shown_For = order;
        if (Panel != null) Panel.SetActive(true);
        Debug.LogWarning($"The order {order.RecipeType} has no cooking station in this kitchen; the player is offered the next order");
    }

    /// <summary>The first level index after <paramref name="level"/> (going round) whose order can be cooked, or -1.</summary>
    public static int Find_Next_Cookable(OrderSystem_Manager orders, int level)
    {
        var seq = orders?.Recipe_SingleOrder;
        if (seq == null || seq.Count == 0) return -1;
        var economy = orders._EconomySystem != null ? orders._EconomySystem : KitchenRegistry.Live?._EconomySystem;
        int n = seq.Count;
        int start = level >= 0 && level < n ? level : -1;
        for (int k = 1; k <= n; k++)
        {
            int i = ((start + k) % n + n) % n;
            var o = seq[i];
            if (o == null) continue;
            if (Has_Station(o.RecipeInfo ?? economy?.GetRecipe_Info(o.RecipeType))) return i;
        }
        return -1;
    }

    /// <summary>The next-order button: stores the next order that can be cooked as the level to play and reloads the kitchen.</summary>
    public void Next_Cookable_Order()
    {
        if (Next_Level < 0) return;
        Saved_Progress.Level = Next_Level;
        StaticVariables.Level_ID = Next_Level;
        if (Panel != null) Panel.SetActive(false);
        var ui = Hud;
        if (ui != null) ui.Lev_Comp_Menu_Next();
    }

    /// <summary>The home button.</summary>
    public void Go_Home()
    {
        var ui = Hud;
        if (ui != null) ui.Lev_Comp_Menu_Home();
    }

    // The HUD wired in the scene, else the live kitchen's (a destroyed one reads as null).
    UI_Handler Hud => _UI_Handler != null ? _UI_Handler : KitchenRegistry.Live?._UI_Handler;
}
