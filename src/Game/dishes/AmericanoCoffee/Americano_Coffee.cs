/*
 * Runs the americano as a chain of steps that scene events call by name. The steps do their work
 * only while Live holds, and no field records which step is current: the order comes from what
 * each step shows, hides and offers through Next. The powder, the water and the finished coffee
 * share one pattern: picking shows a ghost, placing starts a pouring copy, the copy's start and
 * end switch the stream, and the done step puts the item back and offers the next one. Between
 * water and pot, a timer started by the machine's switch moves the recipe on.
 */
namespace Kitchen;

/// <summary>
/// Americano: coffee powder and water into the coffee machine, switch it on, wait for the timer, pour the
/// coffee from the machine's pot into the cup, pick up the tray and deliver it at the window.
/// </summary>
public class Americano_Coffee : Recipe_Base_Class
{
    [Required] public GameObject Coffee_Powder;
    [Required] public GameObject Coffee_Powder_Particles;
    [Required] public GameObject Water_Gallan;
    [Required] public GameObject Water_Particles;
    /// <summary>The machine's coffee pot.</summary>
    [Required] public GameObject Kettle;
    [Required] public GameObject Kettle_fluid_Particles;
    /// <summary>
    /// No step here reads the cup; the station uses it as the object a player aims at when pouring.
    /// The coffee seen in it is Coffee_Cup_Fill_Effect.
    /// </summary>
    public GameObject Coffee_Cup;
    [Required] public GameObject Coffee_Cup_Fill_Effect;
    /// <summary>The coffee machine, touchable as its own switch.</summary>
    [Required] public GameObject Coffee_Machine;
    [Required] public GameObject Coffee_Machine_On_Effect;
    [Required] public GameObject Tray;
    [Required] public GameObject Dummy_Coffee_Powder_Pouring_Effect;
    [Required] public GameObject Dummy_Water_Pouring_Effect;
    [Required] public GameObject Dummy_Coffee_Pouring_Effect;
    /// <summary>
    /// Marks where the pot is put back after pouring, under the machine's spout.
    /// </summary>
    [Required] public GameObject Dummy_Kettle_Pos;
    [Required] public GameObject Actual_Coffee_Powder_Pouring_Effect;
    [Required] public GameObject Actual_Water_Pouring_Effect;
    [Required] public GameObject Actual_Coffee_Pouring_Effect;

    protected override string First_Objective => "Pick up the coffee powder and pour it into the coffee machine.";

    public override void Step_00_InitializeLevel()
    {
        if (!Live) return;
        Serving_Ware(UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.ServingTray_Defualt);
        Next(Coffee_Powder);
    }

    // ------------------------------------------------------------------ coffee powder

    public void Coffee_01_Coffee_Powder_Picked() { if (Live) Show(Dummy_Coffee_Powder_Pouring_Effect); }

    public void Coffee_011_Coffee_Powder_Add_to_Machine()
    {
        if (!Live) return;
        Pour_Begins(Coffee_Powder, Dummy_Coffee_Powder_Pouring_Effect, Actual_Coffee_Powder_Pouring_Effect);
        // The charge falls on placing, not on picking, so lifting the powder and doing nothing
        // with it costs nothing. The water follows the same rule.
        Charge(Ingredient.CoffeePowder, Actual_Coffee_Powder_Pouring_Effect);
    }

    public void Coffee_012_Coffee_Pouring_Strat() { if (Live) Show(Coffee_Powder_Particles); }
    public void Coffee_013_Coffee_Pouring_End() { if (Live) Hide(Coffee_Powder_Particles); }

    public void Coffee_014_Done_Coffee_Pouring()
    {
        if (!Live) return;
        Objective("Pick up the water gallon and pour it into the coffee machine.");
        // The copy comes first and the item second, the reverse of Pour_Begins, where the item
        // leads. Both are GameObjects, so the compiler does not notice a swap.
        Pour_Ends(Actual_Coffee_Powder_Pouring_Effect, Coffee_Powder);
        Return(Coffee_Powder);
        Next(Water_Gallan);
    }

    // ------------------------------------------------------------------ water

    public void Coffee_02_Water_Picked() { if (Live) Show(Dummy_Water_Pouring_Effect); }

    public void Coffee_021_Water_Add_to_Machine()
    {
        if (!Live) return;
        Pour_Begins(Water_Gallan, Dummy_Water_Pouring_Effect, Actual_Water_Pouring_Effect);
        Charge(Ingredient.Water, Actual_Water_Pouring_Effect);
    }

    public void Coffee_022_Water_Pouring_Strat() { if (Live) Show(Water_Particles); }
    public void Coffee_023_Water_Pouring_End() { if (Live) Hide(Water_Particles); }

    public void Coffee_024_Done_Water_Pouring()
    {
        if (!Live) return;
        Objective("Turn ON the coffee machine.");
        Pour_Ends(Actual_Water_Pouring_Effect, Water_Gallan);
        Return(Water_Gallan);
        // The next thing offered is the machine itself, which is used in place and needs no ghost
        // spot.
        Next(Coffee_Machine);
    }

    // ------------------------------------------------------------------ the machine

    public void Coffee_03_MAchine_Turn_ON()
    {
        if (!Live) return;
        Objective("Wait for the coffee to get done.");
        Show(Coffee_Machine_On_Effect);
        // The machine cannot be switched on twice.
        Collider_Off(Coffee_Machine);
        Unglow(Coffee_Machine);
        // Nothing the player does leads to the next step; the timer calls it. The method handed
        // over here must be the one that Coffee_031_Coffee_Ready unbinds.
        Timer(5f, Coffee_031_Coffee_Ready);
    }

    public void Coffee_031_Coffee_Ready()
    {
        // Comes before the Live check, so the handler is taken off even when the recipe is no
        // longer live.
        Unbind_Timer(Coffee_031_Coffee_Ready);
        if (!Live) return;
        Objective("Pick up the coffee and pour it into the cup.");
        Hide(Coffee_Machine_On_Effect);
        Next(Kettle);
    }

    public void Coffee_04_Kettle_Picked() { if (Live) Show(Dummy_Coffee_Pouring_Effect); }

    public void Coffee_041_Kettle_Add_to_Cup()
    {
        if (!Live) return;
        // Nothing is charged for this pour, as the powder and the water in the coffee were charged
        // when they were placed.
        Pour_Begins(Kettle, Dummy_Coffee_Pouring_Effect, Actual_Coffee_Pouring_Effect);
    }

    public void Coffee_042_Coffee_Pouring_Strat()
    {
        if (!Live) return;
        Show(Kettle_fluid_Particles);
        // Appears together with the stream, but the end step hides just the stream, so the cup
        // stays full.
        Show(Coffee_Cup_Fill_Effect);
    }

    public void Coffee_043_Coffee_Pouring_End() { if (Live) Hide(Kettle_fluid_Particles); }

    public void Coffee_044_Done_Coffee_Pouring()
    {
        if (!Live) return;
        Objective("Pick up the tray.");
        Pour_Ends(Actual_Coffee_Pouring_Effect, Kettle);
        // The pot goes to its own marker under the spout, where the powder and the gallon are sent
        // back with Return.
        Put_At(Kettle, Dummy_Kettle_Pos);
        Next(Tray);
    }

    // ------------------------------------------------------------------ delivery

    public void Coffee_05_Prepared_Coffee_Picked()
    {
        if (!Live) return;
        Objective("Deliver the Americano Coffee at the delivery window.");
        Delivery_Ready(Delivery_Taker_Obj, Tray);
    }

    public void Coffee_051_Place_Delivery() { if (Live) Delivery_Placed(Tray); }
}
