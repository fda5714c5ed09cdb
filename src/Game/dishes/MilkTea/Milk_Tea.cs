/*
 * Runs one milk tea order as a chain of steps that are called by events of the scene objects. Each
 * finished step sets the objective and passes the following object to Next, which gives the order
 * sugar, water, milk powder, kettle switch, kettle, tea bag, tray. Steps do nothing unless Live is
 * true, so a late event cannot move a finished order. The boiling wait is the one link made by a
 * timer instead of an object. MilkTeaStation must fill the fields before the steps are bound.
 */
namespace Kitchen;

/// <summary>
/// Milk tea: sugar, water and milk powder into the electric kettle, switch it on, wait for the timer, pour
/// into the cup, dip a tea bag, pick up the tray and deliver it at the window.
/// </summary>
public class Milk_Tea : Recipe_Base_Class, ISceneChecked
{
    [Required] public GameObject Sugar;
    [Required] public GameObject Sugar_Particles;
    /// <summary>The milk-powder container.</summary>
    [Required] public GameObject Milk;
    [Required] public GameObject Milk_Particles;
    /// <summary>Box of tea bags on the shelf; glows to show where the bag is.</summary>
    [Required] public GameObject Tea_Packet;
    [Required] public GameObject Tea_Bag;
    [Required] public GameObject Water_Gallan;
    [Required] public GameObject Water_Particles;
    /// <summary>The electric kettle; its first child's first child is its switch.</summary>
    [Required] public GameObject Kettle;
    [Required] public GameObject Kettle_fluid_Particles;
    [Required] public GameObject Kettle_Cap;
    public GameObject Milk_Tea_Cup;
    [Required] public GameObject Milk_Tea_Cup_Fill_Effect;
    [Required] public GameObject Milk_Tea_Cup_Tea_Fill_Effect;
    public GameObject Milk_Tea_Machine;
    [Required] public GameObject Milk_Tea_Machine_On_Effect;
    [Required] public GameObject Tray;
    /// <summary>
    /// Each Dummy pouring object is the ghost the player aims for, and the Actual one of the same
    /// name is the copy that plays the pour. The two position markers, Dummy_Kettle_Pos and
    /// Dummy_TeaBag_Pos, have no Actual partner.
    /// </summary>
    [Required] public GameObject Dummy_Sugar_Pouring_Effect;
    [Required] public GameObject Dummy_Milk_Pouring_Effect;
    [Required] public GameObject Dummy_Water_Pouring_Effect;
    [Required] public GameObject Dummy_Milk_Tea_Pouring_Effect;
    [Required] public GameObject Dummy_Tea_Bags_Pouring_Effect;
    [Required] public GameObject Dummy_Kettle_Pos;
    [Required] public GameObject Dummy_TeaBag_Pos;
    [Required] public GameObject Actual_Sugar_Pouring_Effect;
    [Required] public GameObject Actual_Milk_Pouring_Effect;
    [Required] public GameObject Actual_Water_Pouring_Effect;
    [Required] public GameObject Actual_Milk_Tea_Pouring_Effect;
    [Required] public GameObject Actual_TeaBags_Pouring_Effect;

    protected override string First_Objective => "Pick up the sugar and pour it into the Electric Kettle.";

    /// <summary>The kettle's switch: its first child's first child.</summary>
    public GameObject Kettle_Switch => Switch_Of(Kettle);

    /// <summary>
    /// Reports a kettle whose switch is missing, since the recipe would otherwise stop at the step
    /// that waits for the switch. An unset kettle is passed over here without a message.
    /// </summary>
    public void CollectProblems(string where, List<string> problems)
    {
        if (Kettle != null && Kettle_Switch == null)
            problems.Add($"{where}: Kettle \"{Kettle.name}\" has no switch at child 0 of child 0");
    }

    public override void Step_00_InitializeLevel()
    {
        if (!Live) return;
        Serving_Ware(UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.ServingTray_Defualt);
        Report("R2_MilkTea_Started");
        // Offers the sugar as the first object; the other objects get their turn from the steps
        // that follow.
        Next(Sugar);
    }

    // ------------------------------------------------------------------ sugar

    public void Milk_Tea_01_Sugar_Picked()
    {
        if (!Live) return;
        Show(Dummy_Sugar_Pouring_Effect);
        // Opens the cap once for all three ingredients.
        Open(Kettle_Cap);
    }

    public void Milk_Tea_011_Sugar_Add_to_Machine()
    {
        if (!Live) return;
        // The item, its ghost and its pouring copy go in together; Pour_Ends later takes the copy
        // and the item to finish the same pour.
        Pour_Begins(Sugar, Dummy_Sugar_Pouring_Effect, Actual_Sugar_Pouring_Effect);
        // Charged as the pour begins, so a container that is only picked up costs nothing here.
        Charge(Ingredient.Sugar, Actual_Sugar_Pouring_Effect);
    }

    /// <summary>
    /// Called by events of the pouring copy, so the stream keeps time with the tilt animation and
    /// not with the player's click.
    /// </summary>
    public void Milk_Tea_012_Sugar_Pouring_Strat() { if (Live) Show(Sugar_Particles); }
    public void Milk_Tea_013_Sugar_Pouring_End() { if (Live) Hide(Sugar_Particles); }

    public void Milk_Tea_014_Done_Sugar_Pouring()
    {
        if (!Live) return;
        Objective("Pick up the water gallon and pour it into the Kettle.");
        Pour_Ends(Actual_Sugar_Pouring_Effect, Sugar);
        Return(Sugar);
        // Makes the water the next object, after the sugar has been returned.
        Next(Water_Gallan);
    }

    // ------------------------------------------------------------------ water

    public void Milk_Tea_02_Water_Picked() { if (Live) Show(Dummy_Water_Pouring_Effect); }

    public void Milk_Tea_021_Water_Add_to_Machine()
    {
        if (!Live) return;
        Pour_Begins(Water_Gallan, Dummy_Water_Pouring_Effect, Actual_Water_Pouring_Effect);
        Charge(Ingredient.Water, Actual_Water_Pouring_Effect);
    }

    public void Milk_Tea_022_Water_Pouring_Strat() { if (Live) Show(Water_Particles); }
    public void Milk_Tea_023_Water_Pouring_End() { if (Live) Hide(Water_Particles); }

    public void Milk_Tea_024_Done_Water_Pouring()
    {
        if (!Live) return;
        Objective("Now pick up the milk powder and pour it into the Kettle.");
        Pour_Ends(Actual_Water_Pouring_Effect, Water_Gallan);
        Return(Water_Gallan);
        // Leads to the milk powder, not to the switch as in the green tea, which is why the cap is
        // left alone in this step.
        Next(Milk);
    }

    // ------------------------------------------------------------------ milk powder

    public void Milk_Tea_02_Milk_Picked() { if (Live) Show(Dummy_Milk_Pouring_Effect); }

    public void Milk_Tea_021_Milk_Add_to_Machine()
    {
        if (!Live) return;
        Pour_Begins(Milk, Dummy_Milk_Pouring_Effect, Actual_Milk_Pouring_Effect);
        Charge(Ingredient.MilkPowder, Actual_Milk_Pouring_Effect);
    }

    public void Milk_Tea_022_Milk_Pouring_Strat() { if (Live) Show(Milk_Particles); }
    public void Milk_Tea_023_Milk_Pouring_End() { if (Live) Hide(Milk_Particles); }

    public void Milk_Tea_024_Done_Milk_Pouring()
    {
        if (!Live) return;
        // The lid stays open through the water and closes once the milk powder is in.
        Close(Kettle_Cap);
        Objective("Turn on the kettle.");
        Pour_Ends(Actual_Milk_Pouring_Effect, Milk);
        Return(Milk);
        // Milk powder is the last of the three ingredients, so the switch is offered only now,
        // with the kettle filled and closed.
        Next(Kettle_Switch);
    }

    // ------------------------------------------------------------------ the kettle

    public void Milk_Tea_03_MAchine_Turn_ON()
    {
        if (!Live) return;
        Objective("Wait for the tea to get done.");
        Show(Milk_Tea_Machine_On_Effect);
        // With its collider off, the switch cannot be pressed again during the wait and so cannot
        // start a second timer.
        Collider_Off(Kettle_Switch);
        // Nothing the player does moves the order on from here; the chain continues only when the
        // timer calls the ready step.
        Timer(5f, Milk_Tea_031_Milk_Tea_Ready);
    }

    public void Milk_Tea_031_Milk_Tea_Ready()
    {
        // Comes before the Live check on purpose: if the order has ended during the wait, the
        // method still removes itself and cannot be called by a later timer.
        Unbind_Timer(Milk_Tea_031_Milk_Tea_Ready);
        if (!Live) return;
        Objective("Pick up the Kettle and pour the tea in the cup.");
        Hide(Milk_Tea_Machine_On_Effect);
        // The kettle changes from a vessel being filled to an item that can be picked up and
        // poured.
        Next(Kettle);
    }

    public void Milk_Tea_04_Kettle_Picked() { if (Live) Show(Dummy_Milk_Tea_Pouring_Effect); }

    public void Milk_Tea_041_Kettle_Add_to_Cup()
    {
        if (!Live) return;
        // Has no Charge, because sugar, water and milk powder were each charged on their way into
        // the kettle.
        Pour_Begins(Kettle, Dummy_Milk_Tea_Pouring_Effect, Actual_Milk_Tea_Pouring_Effect);
    }

    public void Milk_Tea_042_Milk_Tea_Pouring_Strat()
    {
        if (!Live) return;
        Show(Kettle_fluid_Particles);
        // Shown with the stream but not hidden with it: the cup has to stay full until the dip
        // replaces this fill.
        Show(Milk_Tea_Cup_Fill_Effect);
    }

    public void Milk_Tea_043_Milk_Tea_Pouring_End() { if (Live) Hide(Kettle_fluid_Particles); }

    public void Milk_Tea_044_Done_Milk_Tea_Pouring()
    {
        if (!Live) return;
        Objective("Pick up the tea bag from the shelf.");
        Pour_Ends(Actual_Milk_Tea_Pouring_Effect, Kettle);
        // Sets the kettle down at the marker the station placed on the kettle's spot, where the
        // other containers go through Return.
        Put_At(Kettle, Dummy_Kettle_Pos);
        // Glow marks the box to show where to look, while Next makes the bag the object to take.
        // The next step must undo the glow, as it does with Unglow.
        Glow(Tea_Packet);
        Next(Tea_Bag);
    }

    // ------------------------------------------------------------------ the tea bag

    public void Milk_Tea_050_TeaBag_Picked()
    {
        if (!Live) return;
        Animator_Switch(Tea_Packet, false);
        Show(Dummy_Tea_Bags_Pouring_Effect);
        Unglow(Tea_Packet);
    }

    public void Milk_Tea_051_Teabag_Added()
    {
        if (!Live) return;
        Pour_Begins(Tea_Bag, Dummy_Tea_Bags_Pouring_Effect, Actual_TeaBags_Pouring_Effect);
        // Milk tea charges TeaSashet, where the green tea charges GreenTeaSashet.
        Charge(Ingredient.TeaSashet, Actual_TeaBags_Pouring_Effect);
    }

    /// <summary>
    /// The second fill is shown before the first is hidden in the step below, so the cup has at
    /// least one fill throughout the dip.
    /// </summary>
    public void Milk_Tea_052_Teabag_Pouring_Start() { if (Live) Show(Milk_Tea_Cup_Tea_Fill_Effect); }
    public void Milk_Tea_053_Teabag_Pouring_End() { if (Live) Hide(Milk_Tea_Cup_Fill_Effect); }

    public void Milk_Tea_054_Teabag_Pouring_Done()
    {
        if (!Live) return;
        Pour_Ends(Actual_TeaBags_Pouring_Effect, Tea_Bag);
        // The used bag is left at its own marker, lying on the worktop, and is not returned to the
        // box.
        Put_At(Tea_Bag, Dummy_TeaBag_Pos);
        // Unlike the green tea, the tray glows when it becomes touchable.
        Next(Tray);
        Objective("Pick up the tray.");
    }

    // ------------------------------------------------------------------ delivery

    public void Milk_Tea_05_Prepared_Milk_Tea_Picked()
    {
        if (!Live) return;
        Objective("Deliver the Milk Tea at the delivery window.");
        // Readies the delivery window for this tray; the order ends only when the window's event
        // calls Milk_Tea_051_Place_Delivery.
        Delivery_Ready(Delivery_Taker_Obj, Tray);
    }

    public void Milk_Tea_051_Place_Delivery() { if (Live) Delivery_Placed(Tray); }

    /// <summary>Swings the tea bag (a marker of the dipping animation).</summary>
    public void Animator1() { if (Live) Swing(Tea_Bag); }
}
