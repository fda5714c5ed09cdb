namespace Kitchen;

/// <summary>
/// The coffee the guided first visit teaches: the kettle into the coffee maker, coffee powder, sugar and milk
/// powder into the maker, switch it on, wait, pour the coffee from the kettle into the cup and deliver the
/// cup. One step serves several moments through counters; while the recipe lesson is unfinished every step
/// also tells the lesson what happened.
/// </summary>
public class Coffee_Recipie : Recipe_Base_Class
{
    [Required] public GameObject Milk;
    [Required] public GameObject Sugar;
    [Required] public GameObject Coffee_Powder;
    /// <summary>The coffee maker; touchable when it is to be switched on.</summary>
    [Required] public GameObject Coffee_Maching;
    /// <summary>The cup: the dish that is delivered.</summary>
    [Required] public GameObject Cup;
    [Required] public GameObject Coffee_Kettle;
    /// <summary>The kettle's seat in the coffee maker.</summary>
    [Required] public GameObject Coffee_kettle_Parent;
    [Required] public GameObject Dummy_Coffee_Place_Effect;
    [Required] public GameObject Dummy_Prepared_Coffee_Pour_Effect;
    [Required] public GameObject Actual_Prepared_Coffee_Pour_Effect;
    [Required] public GameObject Actual_ingredients_Poruing_Effect;
    [Required] public GameObject Dummy_Ingredients_Pouring_Effect;
    [Required] public GameObject Coffee_Preperation_Effect;
    [Required] public GameObject dummy_Sugar_Container, dummy_Milk_Container, dummy_Coffee_Container;
    [Required] public GameObject Cup_Filling_Effect, Cup_Filling_Particle_Effect;
    /// <summary>Footprint trails to the coffee corner and to the delivery window.</summary>
    [Required] public GameObject Foot_Steps_Start, Foot_Steps_End;
    public CoffeeRecipe_Tutorial _CoffeeRecipe_Tutorial;
    /// <summary>What the camera turns to when the recipe starts.</summary>
    [Required] public Transform Char_Pos;
    /// <summary>Set to 1 by the level-complete sequence when it awards the tutorial order's stars.</summary>
    public int stars;
    public int Kettle_Picked_Counter, Kettle_Placed_Counter, Interaction_Counter, Pouring_Counter;
    /// <summary>Next state of the cup's stream particles.</summary>
    public bool Is_Activate = true;
    public List<GameObject> All_Effects = new();
    public bool IS_true;
    public int Effect_Counter;

    protected override bool Show_Help => true;
    protected override Recipe_Player_Placement Placement => Recipe_Player_Placement.NotMoved;
    protected override string First_Objective => "Pick the kettle & place it in the coffee machine.";

    /// <summary>The recipe lesson is still to be done (not finished, not skipped).</summary>
    static bool Lesson_On => Prefs.GetInt(PrefKeys.Tutorial_Recipe_Actiavtion_Pref) == Tutorial_Refrences.No;

    protected internal override void OnEnable()
    {
        // The player is not moved: the camera turns to the coffee corner.
        var follower = Follower;
        if (follower != null && Char_Pos != null) follower.Lerp_To(Char_Pos, 0.25f, true);
    }

    protected internal override void Start()
    {
        var gm = GameManager.Instance;
        gm?.Activate_Seeing_Help(Show_Help);
        _Utensils_Refrences?._All_Utensils?.Update_State_of_Utensils();
        var hands = GetComponent<Item_Manager>();
        if (gm != null && hands != null) gm._Item_Manager = hands;
        if (!Practice.Active) Prefs.SetInt(PrefKeys.Tutorial_Video, 1);
        if (!Lesson_On || _CoffeeRecipe_Tutorial == null) Step_00_InitializeLevel();
        else _CoffeeRecipe_Tutorial.Tutorial_Based_On_Index(-2);
    }

    static CameraFollower Follower
    {
        get
        {
            var cam = GameManager.Instance?.Main_Camera;
            return cam != null ? cam.GetComponent<CameraFollower>() : null;
        }
    }

    // ------------------------------------------------------------------ the lesson's hooks

    void Tutorial_Next() { if (Lesson_On) _CoffeeRecipe_Tutorial?.Interacted_With_item(); }
    void Tutorial_Wait() => _CoffeeRecipe_Tutorial?.Just_Wait_For_Event_Completion();
    static void Lesson_Report(string name) { if (Lesson_On) Report(name); }

    // ------------------------------------------------------------------ steps

    public override void Step_00_InitializeLevel()
    {
        if (!Live) return;
        Objective(First_Objective);
        if (!Practice.Active) Prefs.SetInt(PrefKeys.Tutorial_Video, 1);
        Serving_Ware(UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.ServingTray_Defualt);
        foreach (var x in new[] { Sugar, Milk, Coffee_Powder, Coffee_Maching, Cup }) Collider_Off(x);
        Show(Foot_Steps_Start);
        Hide(Foot_Steps_End);
        Next(Coffee_Kettle);
    }

    /// <summary>The kettle is picked: to the maker the first time, to the cup the second.</summary>
    public void C_00_Kettle_Picked()
    {
        if (!Live) return;
        switch (Kettle_Picked_Counter)
        {
            case 0:
                Lesson_Report("Tutorial_Kettle_Picked");
                Tutorial_Next();
                Hide(Foot_Steps_Start);
                Show(Dummy_Coffee_Place_Effect);
                Next(Dummy_Coffee_Place_Effect);
                break;
            case 1:
                Lesson_Report("Tutorial_CoffeeMachine_Started");
                Objective("Pour the coffee into the cup");
                Glow(Dummy_Prepared_Coffee_Pour_Effect);
                Tutorial_Next();
                Show(Dummy_Prepared_Coffee_Pour_Effect);
                break;
            default:
                Tutorial_Next();
                return;
        }
        Kettle_Picked_Counter++;
    }

    /// <summary>The kettle is placed: in the maker the first time, over the cup the second.</summary>
    public void C_01_Kettle_Placed_On_Coffee_Machine()
    {
        if (!Live) return;
        switch (Kettle_Placed_Counter)
        {
            case 0:
                Lesson_Report("Tutorial_Kettle_in_Coffee_Machine");
                Objective("Pick coffee powder & Put it in the coffee maker");
                Next(Coffee_Powder);
                Hide(Dummy_Coffee_Place_Effect);
                Unglow(Dummy_Coffee_Place_Effect);
                Coffee_Kettle.transform.SetParent(Coffee_kettle_Parent.transform, true);
                Tutorial_Next();
                break;
            case 1:
                Lesson_Report("Tutorial_Coffee_Added_in_Cup");
                Objective("Coffee Pouring");
                Hide(Dummy_Prepared_Coffee_Pour_Effect);
                Unglow(Dummy_Prepared_Coffee_Pour_Effect);
                Hide(Coffee_Kettle);
                Show(Actual_Prepared_Coffee_Pour_Effect);
                Tutorial_Wait();
                break;
            default:
                return;
        }
        Kettle_Placed_Counter++;
    }

    public void C_02_Picked_Coffee_Powder() => Ingredient_Picked();
    public void C_06_Picked_Sugar() => Ingredient_Picked();
    public void C_07_Picked_Milk() => Ingredient_Picked();

    void Ingredient_Picked()
    {
        if (!Live) return;
        Glow(Dummy_Ingredients_Pouring_Effect);
        Tutorial_Next();
        Show(Dummy_Ingredients_Pouring_Effect);
        Collider_On(Dummy_Ingredients_Pouring_Effect);
    }

    /// <summary>An ingredient is put on the maker's ghost spot: coffee powder, then sugar, then milk powder.</summary>
    public void C_03_Interact_With_Coffee_Powder_Effect()
    {
        if (!Live) return;
        Tutorial_Wait();
        if (Interaction_Counter > 2) return;
        var (item, ingredient, shown) = Interaction_Counter switch
        {
            0 => (Coffee_Powder, Ingredient.CoffeePowder, dummy_Coffee_Container),
            1 => (Sugar, Ingredient.Sugar, dummy_Sugar_Container),
            _ => (Milk, Ingredient.MilkPowder, dummy_Milk_Container),
        };
        if (Interaction_Counter == 0) Lesson_Report("Tutorial_CoffeePowder_in_Machine");
        Hide(Dummy_Ingredients_Pouring_Effect);
        Hide(item);
        Show(Actual_ingredients_Poruing_Effect);
        foreach (var c in new[] { dummy_Coffee_Container, dummy_Sugar_Container, dummy_Milk_Container }) c.SetActive(c == shown);
        Charge(ingredient, Actual_ingredients_Poruing_Effect);
        Interaction_Counter++;
    }

    /// <summary>A pour is done: the three ingredient pours, then the coffee into the cup.</summary>
    public void C_05_Done_Pouring_Coffee()
    {
        if (!Live) return;
        switch (Pouring_Counter)
        {
            case 0: Ingredient_Poured(Coffee_Powder, "Great! Now Pick the sugar and put in the coffee maker.", Sugar); break;
            case 1: Ingredient_Poured(Sugar, "Now Pick the milk powder and put in the coffee maker.", Milk); break;
            case 2: Ingredient_Poured(Milk, "Turn ON the coffee maker.", Coffee_Maching); break;
            case 3:
                Tutorial_Next();
                Objective("Pick up the cup of coffee");
                Lesson_Report("Tutorial_Coffee_Ready");
                Show(Coffee_Kettle);
                Return(Coffee_Kettle);
                Hide(Actual_Prepared_Coffee_Pour_Effect);
                Collider_Off(Coffee_Kettle);
                Glow(Cup);
                Collider_On(Cup);
                break;
            default:
                return;
        }
        Pouring_Counter++;
    }

    void Ingredient_Poured(GameObject item, string objective, GameObject next)
    {
        Tutorial_Next();
        Objective(objective);
        Show(item);
        Return(item);
        Hide(Actual_ingredients_Poruing_Effect);
        Collider_Off(item);
        // The next thing glows before its collider comes on.
        Glow(next);
        Collider_On(next);
    }

    public void C_08_Coffee_maker_Turned_ON()
    {
        if (!Live) return;
        Tutorial_Wait();
        Show(Coffee_Preperation_Effect);
        Collider_Off(Coffee_Maching);
        StartCoroutine(Brewing());
    }

    IEnumerator<object> Brewing()
    {
        yield return new WaitForSeconds(0.5f);
        Objective("Wait for the coffee maker.");
        // The timer is for show: nothing waits on its end.
        GameManager.Instance?._UI_Handler?._Timer_Scripts?.Start_timer(5f);
        yield return new WaitForSeconds(7f);
        Hide(Coffee_Preperation_Effect);
        Collider_On(Coffee_Kettle);
        Glow(Coffee_Kettle);
        Objective("Almost Done! Pick the kettle.");
        Tutorial_Next();
    }

    /// <summary>A marker of the coffee pour: the cup fills; its stream shows on the first call and goes on the second.</summary>
    public void C_09_Coffee_Pouring_Effect()
    {
        if (!Live) return;
        Show(Cup_Filling_Effect);
        if (Cup_Filling_Particle_Effect != null) Cup_Filling_Particle_Effect.SetActive(Is_Activate);
        Is_Activate = !Is_Activate;
    }

    public void C_91_Prepared_Coffee_Picked()
    {
        if (!Live) return;
        Objective("Deliver the coffee on the delivery window");
        if (Lesson_On) _CoffeeRecipe_Tutorial?.Take_For_Delivery();
        Delivery_Ready(Delivery_Taker_Obj, Cup);
        Show(Foot_Steps_End);
    }

    public void C_10_Place_Delivery()
    {
        if (!Live) return;
        Tutorial_Wait();
        Delivery_Placed(Cup);
        // The lesson is over: its Skip button and the hand on the window go.
        Tutorial_Refrences.Instance?.Hide_Hints();
    }

    public void C_0901_Coffee_Pouring_Start() { }

    /// <summary>Toggles the effects of <see cref="All_Effects"/> one by one (a marker).</summary>
    public void C_Particle_Effect_Activater()
    {
        if (!Live) return;
        IS_true = !IS_true;
        if (Effect_Counter < 0 || Effect_Counter >= All_Effects.Count) return;
        var fx = All_Effects[Effect_Counter];
        if (IS_true) Show(fx);
        else { Hide(fx); Effect_Counter++; }
    }
}
