/*
 * Runs one green tea order as a chain of parameterless steps, each of which does nothing unless
 * Live is true. A pour takes five steps: the item is picked up, it is placed, its stream starts,
 * its stream ends, and the pour is done. No step calls the one after it; a finished step passes
 * the next object to Next, so the order of play lies in those calls: sugar, water, kettle switch,
 * kettle, tea bag, tray. The kettle's wait is the exception, since there a timer is given the
 * method to call. State between steps is held by the scene objects in the fields and by the base
 * class.
 */
namespace Kitchen;

/// <summary>
/// Green tea: sugar and water into the electric kettle, switch it on, wait for the timer, pour into the
/// cup, dip a tea bag, pick up the tray and deliver it at the window.
/// </summary>
public class Green_Tea : Recipe_Base_Class, ISceneChecked
{

    [Required] public GameObject Sugar;
    [Required] public GameObject Sugar_Particles;
    /// <summary>Box of tea bags on the shelf near the coffee machine; glows to show where the bag is.</summary>
    [Required] public GameObject Tea_Packet;
    [Required] public GameObject Tea_Bag;
    [Required] public GameObject Water_Gallan;
    [Required] public GameObject Water_Particles;
    /// <summary>The electric kettle; its first child's first child is its switch.</summary>
    [Required] public GameObject Kettle;
    [Required] public GameObject Kettle_fluid_Particles;
    [Required] public GameObject Kettle_Cap;
    public GameObject GreenTea_Cup;
    [Required] public GameObject GreenTea_Cup_Fill_Effect;
    [Required] public GameObject GreenTea_Cup_Tea_Fill_Effect;
    public GameObject GreenTea_Machine;
    [Required] public GameObject GreenTea_Machine_On_Effect;
    [Required] public GameObject Tray;
    /// <summary>
    /// The Dummy pouring spots are shown when their item is picked up, and the Actual objects stand
    /// for the pour itself. Pour_Begins takes the item with both, and Pour_Ends takes the Actual
    /// object and the item, so the three must belong to the same ingredient.
    /// </summary>
    [Required] public GameObject Dummy_Sugar_Pouring_Effect;
    [Required] public GameObject Dummy_Water_Pouring_Effect;
    [Required] public GameObject Dummy_GreenTea_Pouring_Effect;
    [Required] public GameObject Dummy_Tea_Bags_Pouring_Effect;
    [Required] public GameObject Dummy_Kettle_Pos;
    [Required] public GameObject Dummy_TeaBag_Pos;
    [Required] public GameObject Actual_Sugar_Pouring_Effect;
    [Required] public GameObject Actual_Water_Pouring_Effect;
    [Required] public GameObject Actual_GreenTea_Pouring_Effect;
    [Required] public GameObject Actual_TeaBags_Pouring_Effect;

    protected override string First_Objective => "Pick up the sugar and pour it into the Electric Kettle.";

    /// <summary>The kettle's switch: its first child's first child.</summary>
    public GameObject Kettle_Switch => Switch_Of(Kettle);

    /// <summary>
    /// Adds a line to the caller's list when the kettle is set but its switch can't be found. An
    /// unset kettle adds nothing here, and testing it first also keeps Kettle.name from being read
    /// on a missing object.
    /// </summary>
    public void CollectProblems(string where, List<string> problems)
    {
        if (Kettle != null && Kettle_Switch == null)
            problems.Add($"{where}: Kettle \"{Kettle.name}\" has no switch at child 0 of child 0");
    }

    protected override void After_Start()
    {
        if (Practice.Active) return;   // a practice order starts no story day
        Prefs.SetInt(PrefKeys.Tutorial_Video, 1);
        // The stored flag makes the story day report a one-time event: the first order outside
        // practice finds 0, reports and stores 1, and later orders find 1 and skip both. Practice
        // has already returned above, so it leaves the flag at 0 for the first real order.
        if (Prefs.GetInt(PrefKeys.StoryDayChecker) == 0)
        {
            Report("Story_Day_1_Started");
            Prefs.SetInt(PrefKeys.StoryDayChecker, 1);
        }
    }

    public override void Step_00_InitializeLevel()
    {
        if (!Live) return;
        Serving_Ware(UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.ServingTray_Defualt);
        Report("R1_GreenTea_Started");
        // Starts the chain. From here on, each Done step names the object that comes next.
        Next(Sugar);
    }

    // ------------------------------------------------------------------ sugar

    public void GreenTea_01_Sugar_Picked()
    {
        if (!Live) return;
        Show(Dummy_Sugar_Pouring_Effect);
        // The cap opens with the sugar and stays open through the water, and
        // GreenTea_024_Done_Water_Pouring closes it. Sugar comes first, so picking up the water
        // has no need to open it.
        Open(Kettle_Cap);
        Report("R1_GreenTea_SugarPicked");
    }

    public void GreenTea_011_Sugar_Add_to_Machine()
    {
        if (!Live) return;
        Pour_Begins(Sugar, Dummy_Sugar_Pouring_Effect, Actual_Sugar_Pouring_Effect);
        // The ingredient is charged when the pour begins, not on pickup, so picking up the sugar
        // alone costs nothing in this step.
        Charge(Ingredient.Sugar, Actual_Sugar_Pouring_Effect);
    }

    /// <summary>
    /// This step and the next bracket the visible stream: the particles show only for the part of
    /// the pour between the two calls.
    /// </summary>
    public void GreenTea_012_Sugar_Pouring_Strat() { if (Live) Show(Sugar_Particles); }
    public void GreenTea_013_Sugar_Pouring_End() { if (Live) Hide(Sugar_Particles); }

    public void GreenTea_014_Done_Sugar_Pouring()
    {
        if (!Live) return;
        Pour_Ends(Actual_Sugar_Pouring_Effect, Sugar);
        Return(Sugar);
        // Hands over to the water only after the sugar pour has ended and the container has been
        // sent back.
        Next(Water_Gallan);
        Objective("Pick up the water gallon and pour water in the kettle.");
    }

    // ------------------------------------------------------------------ water

    public void GreenTea_02_Water_Picked() { if (Live) Show(Dummy_Water_Pouring_Effect); }

    public void GreenTea_021_Water_Add_to_Machine()
    {
        if (!Live) return;
        Pour_Begins(Water_Gallan, Dummy_Water_Pouring_Effect, Actual_Water_Pouring_Effect);
        Charge(Ingredient.Water, Actual_Water_Pouring_Effect);
    }

    public void GreenTea_022_Water_Pouring_Strat() { if (Live) Show(Water_Particles); }
    public void GreenTea_023_Water_Pouring_End() { if (Live) Hide(Water_Particles); }

    public void GreenTea_024_Done_Water_Pouring()
    {
        if (!Live) return;
        // Water is the last thing to go into the kettle in this recipe, so the cap closes here,
        // before the switch is offered.
        Close(Kettle_Cap);
        Pour_Ends(Actual_Water_Pouring_Effect, Water_Gallan);
        Return(Water_Gallan);
        Objective("Turn on the kettle.");
        Next(Kettle_Switch);
        Report("R1_GreenTea_Water_in_Kettle");
    }

    // ------------------------------------------------------------------ the kettle

    public void GreenTea_03_MAchine_Turn_ON()
    {
        if (!Live) return;
        Show(GreenTea_Machine_On_Effect);
        // Takes the switch's collider out of play while the kettle runs. Another press would run
        // this step again and ask for a second timer.
        Collider_Off(Kettle_Switch);
        Objective("Wait for the Green Tea to get done.");
        // The timer is given 5 and the ready step as its callback. That callback must unbind
        // itself, which it does as its first action.
        Timer(5f, GreenTea_031_GreenTea_Ready);
    }

    public void GreenTea_031_GreenTea_Ready()
    {
        // The timer listener is removed whatever happens, so a later timer cannot call it again.
        Unbind_Timer(GreenTea_031_GreenTea_Ready);
        if (!Live) return;
        Hide(GreenTea_Machine_On_Effect);
        // The kettle object now becomes an item to pick up; until this point it only received
        // ingredients, and its switch was the part to use.
        Next(Kettle);
        Objective("Pick up the Green Tea and pour it in the cup.");
    }

    public void GreenTea_04_Kettle_Picked()
    {
        if (!Live) return;
        Show(Dummy_GreenTea_Pouring_Effect);
        Report("R1_GreenTea_Kettle_Picked");
    }

    public void GreenTea_041_Kettle_Add_to_Cup()
    {
        if (!Live) return;
        // No ingredient is charged for this pour: the sugar and water were charged when they went
        // into the kettle, and the tea bag is charged later.
        Pour_Begins(Kettle, Dummy_GreenTea_Pouring_Effect, Actual_GreenTea_Pouring_Effect);
    }

    public void GreenTea_042_GreenTea_Pouring_Strat()
    {
        if (!Live) return;
        Show(Kettle_fluid_Particles);
        // Unlike the stream, the cup's fill stays visible after this pour ends. It is hidden only
        // in GreenTea_053_Teabag_Pouring_End, once the tea fill has taken over.
        Show(GreenTea_Cup_Fill_Effect);
    }

    public void GreenTea_043_GreenTea_Pouring_End() { if (Live) Hide(Kettle_fluid_Particles); }

    public void GreenTea_044_Done_GreenTea_Pouring()
    {
        if (!Live) return;
        Pour_Ends(Actual_GreenTea_Pouring_Effect, Kettle);
        // The kettle is set down at its own marker instead of going through Return as the sugar
        // and water do. The tea bag is treated the same way later.
        Put_At(Kettle, Dummy_Kettle_Pos);
        // The packet glows as a pointer only; the object to pick up is the bag passed to Next.
        // GreenTea_050_TeaBag_Picked ends the glow.
        Glow(Tea_Packet);
        Next(Tea_Bag);
        Objective("Pick up the tea bag from shelf near the coffee machine.");
        Report("R1_GreenTea_Hot_Water_in_Cup");
    }

    // ------------------------------------------------------------------ the tea bag

    public void GreenTea_050_TeaBag_Picked()
    {
        if (!Live) return;
        Report("R1_GreenTea_TeaBag_Picked");
        Animator_Switch(Tea_Packet, false);
        Show(Dummy_Tea_Bags_Pouring_Effect);
        Unglow(Tea_Packet);
    }

    public void GreenTea_051_Teabag_Added()
    {
        if (!Live) return;
        Pour_Begins(Tea_Bag, Dummy_Tea_Bags_Pouring_Effect, Actual_TeaBags_Pouring_Effect);
        Charge(Ingredient.GreenTeaSashet, Actual_TeaBags_Pouring_Effect);
    }

    /// <summary>
    /// The tea fill appears at the start of the dip and the plain fill goes at its end, so both
    /// show in between and the cup never looks empty.
    /// </summary>
    public void GreenTea_052_Teabag_Pouring_Start() { if (Live) Show(GreenTea_Cup_Tea_Fill_Effect); }
    public void GreenTea_053_Teabag_Pouring_End() { if (Live) Hide(GreenTea_Cup_Fill_Effect); }

    public void GreenTea_054_Teabag_Pouring_Done()
    {
        if (!Live) return;
        Pour_Ends(Actual_TeaBags_Pouring_Effect, Tea_Bag);
        Put_At(Tea_Bag, Dummy_TeaBag_Pos);
        Next(Tray);
        Objective("Pick up the tray.");
        Report("R1_GreenTea_TeaBag_in_Cup");
    }

    // ------------------------------------------------------------------ delivery

    public void GreenTea_05_Prepared_GreenTea_Picked()
    {
        if (!Live) return;
        Objective("Deliver the Green Tea at the delivery window.");
        // Prepares the handover with the delivery taker and the tray. GreenTea_051_Place_Delivery
        // later finishes it with the same tray.
        Delivery_Ready(Delivery_Taker_Obj, Tray);
        Report("R1_GreenTea_Ready");
    }

    /// <summary>
    /// Last step of the order. It shares the number 051 with GreenTea_051_Teabag_Added, so bind
    /// steps by their full names.
    /// </summary>
    public void GreenTea_051_Place_Delivery()
    {
        if (!Live) return;
        Report("R1_GreenTea_Delivered");
        Delivery_Placed(Tray);
    }

    /// <summary>Swings the tea bag (a marker of the dipping animation).</summary>
    public void Animator1() { if (Live) Swing(Tea_Bag); }
}
