namespace Kitchen;

/// <summary>
/// What the dishes cooked on the stove share: the stove's switch with its flame and the close-up stove
/// camera, the run-time bindings of the switch, and the check that a spot several steps listen to runs
/// only the step of the item being put on it.
/// </summary>
public abstract class Stove_Recipe : Recipe_Base_Class
{
    /// <summary>The stove switch: a switch animator (its move's end is the action event) and an openable behaviour (its open event).</summary>
    [Required] public GameObject Stove_Button;
    /// <summary>The flame under the pan or pot.</summary>
    [Required] public GameObject Stove_Fire_Effect;
    /// <summary>The close-up camera of the stove.</summary>
    [Required] public GameObject Stove_Cam;
    /// <summary>The props of the dish's family, laid out while one of its dishes is cooked.</summary>
    public GameObject Stove_Props;

    protected internal override void OnEnable()
    {
        Show(Stove_Props);
        base.OnEnable();
    }

    /// <summary>What the stove routine shows once the flame is on: the objective and the next item.</summary>
    protected abstract string After_Stove_Objective { get; }
    protected abstract GameObject After_Stove_Item { get; }
    /// <summary>Reported when the stove is on and the close-up is over (none by default).</summary>
    protected virtual void On_Stove_Ready() { }

    protected Custom_Animator Stove_Switch_Animator => Stove_Button != null ? Stove_Button.GetComponent<Custom_Animator>() : null;
    protected Openable_Behavioue Stove_Switch_Opener => Stove_Button != null ? Stove_Button.GetComponent<Openable_Behavioue>() : null;

    /// <summary>The pan or pot is on the stove: the switch is next; touching it shows the close-up, the end of its move lights the stove.</summary>
    protected void Stove_Next(Action touched, Action switched)
    {
        Objective("Turn ON the stove.");
        Next(Stove_Button);
        Stove_Switch_Animator?.Opened_Event.AddListener(switched);
        var opener = Stove_Switch_Opener;
        if (opener != null)
        {
            opener.CanUseEvent = true;
            opener.Open_Behaviour.AddListener(touched);
        }
    }

    /// <summary>The switch was touched: the close-up camera shows the stove while the switch turns.</summary>
    protected void Stove_Touched()
    {
        Cam_On(Stove_Cam);
        Collider_Off(Stove_Button);
        Stove_Switch_Opener?.Open_Behaviour.RemoveAllListeners();
    }

    /// <summary>The switch has turned: the flame comes on, the close-up stays a second, then play goes on.</summary>
    protected void Stove_Switched_On() => StartCoroutine(Wait_For_Stove());

    IEnumerator<object> Wait_For_Stove()
    {
        Show(Stove_Fire_Effect);
        Stove_Switch_Animator?.Opened_Event.RemoveAllListeners();
        yield return new WaitForSeconds(1f);
        Cam_Off(Stove_Cam);
        yield return new WaitForSeconds(1f);
        Objective(After_Stove_Objective);
        On_Stove_Ready();
        Next(After_Stove_Item);
    }

    /// <summary>Hides the main camera's object and shows a close-up camera.</summary>
    protected static void Cam_On(GameObject cam)
    {
        var main = GameManager.Instance?.Main_Camera;
        if (main != null) main.gameObject.SetActive(false);
        Show(cam);
    }

    /// <summary>Shows the main camera's object again and hides the close-up camera.</summary>
    protected static void Cam_Off(GameObject cam)
    {
        var main = GameManager.Instance?.Main_Camera;
        if (main != null) main.gameObject.SetActive(true);
        Hide(cam);
    }

    /// <summary>
    /// Whether <paramref name="item"/> is what is being put down now. Several steps listen to one spot (the
    /// toppings of an omelette, the bowls of a soup): each step acts only for its own item, so each
    /// ingredient is charged once and in order. A step called with nothing in the hand acts.
    /// </summary>
    protected static bool Placing(GameObject item)
    {
        var held = GameManager.Instance?.Item_In_Hand;
        return held == null || held == item;
    }

    /// <summary>Adds a step to entry <paramref name="index"/> of an item's pick-end or drop-end lists.</summary>
    protected static void Bind_Flight_End(GameObject item, bool pick, int index, Action step) => Flight_End(item, pick, index)?.AddListener(step);

    /// <summary>Removes every run-time listener of entry <paramref name="index"/> of an item's pick-end or drop-end lists.</summary>
    protected static void Clear_Flight_End(GameObject item, bool pick, int index) => Flight_End(item, pick, index)?.RemoveAllListeners();

    /// <summary>Entry <paramref name="index"/> of an item's pick-end or drop-end lists, or null when it has none there.</summary>
    static ScriptEvent Flight_End(GameObject item, bool pick, int index)
    {
        var a = item != null ? item.GetComponent<Pick_Drop_CustomAnimator>() : null;
        var list = a == null ? null : pick ? a.Picked_Event : a.Drop_Event;
        return list != null && index < list.Count ? list[index] : null;
    }

    protected static void Renderer_Switch(GameObject x, bool on)
    {
        var r = x != null ? x.GetComponent<MeshRenderer>() : null;
        if (r != null) r.enabled = on;
    }

    protected static void Spin(GameObject x, bool on)
    {
        var s = x != null ? x.GetComponent<Move_And_Rotate>() : null;
        if (s != null) s.enabled = on;
    }

    protected static void Parent_Under(GameObject x, GameObject parent)
    {
        if (x != null && parent != null) x.transform.SetParent(parent.transform, true);
    }

    /// <summary>Clears the HUD timer's whole completion list.</summary>
    protected static void Clear_Timer()
    {
        var timer = GameManager.Instance?._UI_Handler?._Timer_Scripts;
        timer?.Timer_Complete_Action_Event.RemoveAllListeners();
    }
}
