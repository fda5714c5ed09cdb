/*
 * Drives the steps shared by the pan-fried egg dishes. Each public step method is one moment of
 * play, called from outside by a clip marker, a pick or place event, or the end of an item's
 * flight; it shows and hides scene objects and then offers what comes next. Progress lives in the
 * egg counter and in which objects are shown, so the steps rely on being called in cooking order.
 * The stove steps hand over to the base class. Where seasoning, toppings and beating fit in is
 * left to the dish, through the hooks Third_Egg_Added, Salt_Done, Pepper_Done, After_Pepper and
 * Egg_064.
 */
namespace Kitchen;

/// <summary>
/// The egg dishes of the frying pan (the omelettes and the scrambled eggs): pan on the stove, stove on,
/// butter melting, three eggs cracked into the bowl one by one, salt and pepper, beating, pouring into the
/// pan, stirring with the spatula that lifts the eggs onto the plate, tray to the window.
/// </summary>
public abstract class Egg_Recipe : Stove_Recipe
{
    /// <summary>
    /// KitchenKit.Fill_From copies public GameObject fields into a Stove_Recipe by exact name and
    /// skips a name it cannot match, without an error. The odd spellings are therefore part of the
    /// contract: rename a field here and in the builder's parts together.
    /// </summary>
    [Required] public GameObject Frying_Pan;
    [Required] public GameObject Frying_Pan_Melted_Butter;
    [Required] public GameObject Frying_Pan_Scrumbled_Egg_UnCoocked;
    [Required] public GameObject Frying_Pan_Scrumbled_Egg_Coocked;
    [Required] public GameObject Egg_Coocking_particle_Effect;
    [Required] public GameObject Butter;
    [Required] public GameObject Bowl;
    [Required] public GameObject Bowl_Egg_1;
    [Required] public GameObject Bowl_Egg_2;
    [Required] public GameObject Bowl_Egg_3;
    [Required] public GameObject Bowl_Egg_Mixture;
    [Required] public GameObject Dummy_Bowl_Palce_Pos;
    [Required] public GameObject Egg_1;
    [Required] public GameObject Egg_2;
    [Required] public GameObject Egg_3;
    /// <summary>The egg beater.</summary>
    [Required] public GameObject Spoon;
    /// <summary>The spatula.</summary>
    [Required] public GameObject Big_Spoon;
    [Required] public GameObject Egg_Plate;
    [Required] public GameObject Egg_Plate_Prepared_Egg;
    [Required] public GameObject Salt;
    [Required] public GameObject Salt_Particles;
    [Required] public GameObject Pepper;
    [Required] public GameObject Pepper_Particles;
    /// <summary>
    /// Most Dummy_ objects are spots shown while an item is held, and the matching Actual_ object
    /// is the animated copy shown once the item lands there. Dummy_Bowl_Palce_Pos differs: it only
    /// gives the place where the emptied bowl is set down.
    /// </summary>
    [Required] public GameObject Dummy_FryingPan_Place_Pos;
    [Required] public GameObject Dummy_Butter_Place_Effect;
    [Required] public GameObject Dummy_Egg_Breaking_Effect;
    [Required] public GameObject Dummy_Egg_Pan_Adding_Effect;
    [Required] public GameObject Dummy_Spoon_Stirring_Effect;
    [Required] public GameObject Dummy_BigSpoon_Stirring_Effect;
    public GameObject Dummy_Plate_Receiver;
    [Required] public GameObject Dummy_Salt_Pouring_Effect;
    [Required] public GameObject Dummy_Pepper_Pouring_Effect;
    /// <summary>The butter melting in the pan; its clip's markers call the butter steps.</summary>
    [Required] public GameObject Actual_Butter_Place_Effect;
    [Required] public GameObject Actual_Egg_Breaking_Effect;
    [Required] public GameObject Actual_Spoon_Stirring_Effect;
    [Required] public GameObject Actual_BigSpoon_Stirring_Effect;
    [Required] public GameObject Actual_Salt_Pouring_Effect;
    [Required] public GameObject Actual_Pepper_Pouring_Effect;
    [Required] public GameObject Actual_Egg_Pan_Adding_Effect;
    [Required] public GameObject Egg_Mixture_decreasing_Effect;
    [Required] public GameObject Egg_Rotation_Effect;

    /// <summary>Which egg (1 to 3) is being cracked.</summary>
    int Egg_Added_Counter = 1;
    /// <summary>
    /// Reads 1 to 3 while eggs are being cracked and 4 once all three are in the bowl.
    /// </summary>
    public int Eggs_Counter => Egg_Added_Counter;

    protected override bool Show_Help => true;
    protected override string First_Objective => "Pick up empty pan from shelf and place it on stove.";
    protected override string After_Stove_Objective => "Pick up the butter slice from the plate, and place it in the frying pan.";
    protected override GameObject After_Stove_Item => Butter;

    /// <summary>The tray the dish is carried on.</summary>
    protected abstract GameObject Dish_Tray { get; }
    protected abstract string Deliver_Objective { get; }

    /// <summary>Only the cheese omelette reports its steps.</summary>
    protected virtual string Events_Prefix => null;
    /// <summary>
    /// The prefix acts only as an on/off switch here: the name goes to Report exactly as given, and
    /// with a null prefix nothing is reported.
    /// </summary>
    protected void Step_Event(string name) { if (Events_Prefix != null) Report(name); }

    protected override void On_Stove_Ready() => Step_Event("R3_CheeseOmelette_Stove_On");

    public override void Step_00_InitializeLevel()
    {
        // Steps can be triggered by clips and flights still running, so they do nothing unless the
        // recipe is Live. A new step needs the same guard.
        if (!Live) return;
        Serving_Ware(UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.Fork_Defualt, UtensilesMachines_Type.ServingTray_Defualt);
        Step_Event("R3_CheeseOmelette_Started");
        Next(Frying_Pan);
    }

    // ------------------------------------------------------------------ pan and stove

    public void Egg_01_FringPan_Picked()
    {
        if (!Live) return;
        Show(Dummy_FryingPan_Place_Pos);
        Step_Event("R3_CheeseOmelette_Pan_Picked");
    }

    public void Egg_011_FryingPan_Placed_On_Stove()
    {
        if (!Live) return;
        // Hands the stove two callbacks, the touch and the switching on. Both are the guarded
        // one-line steps below, which pass the call back to the base class.
        Stove_Next(Egg_0111_Interacted_With_Stove_Button, Egg_012_Stove_Button_Activated);
        Step_Event("R3_CheeseOmelette_Pan_Placed");
    }

    public void Egg_0111_Interacted_With_Stove_Button() { if (Live) Stove_Touched(); }
    public void Egg_012_Stove_Button_Activated() { if (Live) Stove_Switched_On(); }

    // ------------------------------------------------------------------ butter

    public void Egg_02_Butter_Picked()
    {
        if (!Live) return;
        Show(Dummy_Butter_Place_Effect);
        Step_Event("R3_CheeseOmelette_Butter_Picked");
    }

    /// <summary>The butter is in the pan: its melting starts (the melting clip's markers lead on).</summary>
    public void Egg_020_Butter_Placed() { if (Live) Show(Actual_Butter_Place_Effect); }

    /// <summary>
    /// Swaps the slice for the melted butter. The charge is made here and not at picking or
    /// placing, so butter that is only picked up has not been charged by these steps.
    /// </summary>
    public void Egg_021_Butter_melting_Start()
    {
        if (!Live) return;
        Show(Frying_Pan_Melted_Butter);
        Hide(Butter);
        Charge(Ingredient.Butter, Frying_Pan_Melted_Butter);
    }

    /// <summary>
    /// The literal 1 of 3 matches the counter's starting value; Egg_034 advances both from there.
    /// </summary>
    public void Egg_022_Butter_melting_Ended()
    {
        if (!Live) return;
        Objective("Pick eggs from bowl and crack them into the other bowl");
        Next(Egg_1);
        Count("Egg", 1, 3);
        Step_Event("R3_Butter_In_Pan");
    }

    // ------------------------------------------------------------------ eggs

    GameObject Egg_Number(int n) => n switch { 1 => Egg_1, 2 => Egg_2, 3 => Egg_3, _ => null };
    /// <summary>
    /// Like Egg_Number, gives null outside 1 to 3. The counter ends at 4, so the callers' null
    /// checks turn a late egg step into a no-op.
    /// </summary>
    GameObject Bowl_Egg_Number(int n) => n switch { 1 => Bowl_Egg_1, 2 => Bowl_Egg_2, 3 => Bowl_Egg_3, _ => null };

    public void Egg_03_Egg_Picked()
    {
        if (!Live) return;
        // One spot serves all three eggs. Egg_031 hides it as each egg lands, so every pick has to
        // bring it back.
        Collider_On(Dummy_Egg_Breaking_Effect);
        Show(Dummy_Egg_Breaking_Effect);
    }

    public void Egg_031_Add_Egg_to_Bowl()
    {
        if (!Live) return;
        var egg = Egg_Number(Egg_Added_Counter);
        if (egg == null) return;
        Hide(egg);
        Hide(Dummy_Egg_Breaking_Effect);
        Show(Actual_Egg_Breaking_Effect);
    }

    public void Egg_032_Egg_Adding_Start() { }

    /// <summary>
    /// Has to run before Egg_034 advances the counter. After the first egg the counter is still 1
    /// and Bowl_Egg_1 appears; run later, it would read 2 and show an egg not yet cracked.
    /// </summary>
    public void Egg_033_Egg_Adding_Ended()
    {
        if (!Live) return;
        var inBowl = Bowl_Egg_Number(Egg_Added_Counter);
        if (inBowl == null) return;
        Hide(Actual_Egg_Breaking_Effect);
        Show(inBowl);
    }

    /// <summary>One egg is in the bowl: the next egg is offered, and after the third the recipe goes on.</summary>
    public void Egg_034_Done_Adding_Eggs()
    {
        if (!Live) return;
        Hide(Actual_Egg_Breaking_Effect);
        switch (Egg_Added_Counter)
        {
            case 1:
            case 2:
                // Both lookups need the old counter value. With 1, Egg_2 is offered, Bowl_Egg_1 is
                // shown, the counter becomes 2 and the count reads 2 of 3.
                Next(Egg_Number(Egg_Added_Counter + 1));
                Show(Bowl_Egg_Number(Egg_Added_Counter));
                Egg_Added_Counter++;
                Count("Egg", Egg_Added_Counter, 3);
                break;
            case 3:
                Count_Done();
                // The hook runs while Eggs_Counter is still 3, so an override that reads it does
                // not yet see 4.
                Third_Egg_Added();
                Show(Bowl_Egg_3);
                // 4 matches no case above, so a repeated call cannot run Third_Egg_Added, and its
                // charge, a second time.
                Egg_Added_Counter = 4;
                break;
        }
    }

    /// <summary>The three eggs are charged once, as the third lands.</summary>
    protected abstract void Third_Egg_Added();

    // ------------------------------------------------------------------ salt and pepper

    public void Egg_072_Salt_Picked() { if (Live) Shaker_Picked(Salt, Dummy_Salt_Pouring_Effect, Egg_0721_Salt_Add_To_Plate); }
    /// <summary>
    /// Reached through the drop-end binding that Shaker_Picked makes, not through the pick itself.
    /// </summary>
    public void Egg_0721_Salt_Add_To_Plate() { if (Live) Shaker_Over(Salt, Actual_Salt_Pouring_Effect, Ingredient.Salt); }
    public void Egg_0721_Salt_Adding_Start() { if (Live) Show(Salt_Particles); }
    public void Egg_0722_Salt_Adding_Ended() { if (Live) Hide(Salt_Particles); }

    public void Egg_0723_Done_Adding_Salt()
    {
        if (!Live) return;
        Shaker_Back(Salt, Actual_Salt_Pouring_Effect);
        Salt_Done();
        Next(Pepper);
        // The pepper's pick step is bound only now, which keeps the seasoning in order: salt
        // first, then pepper. Index 0 is the single pick-end list that KitchenKit.Shaker creates.
        Bind_Flight_End(Pepper, pick: true, 0, Egg_073_Pepper_Picked);
    }

    /// <summary>What the salt's end shows before the pepper is offered.</summary>
    protected virtual void Salt_Done() { }

    public void Egg_073_Pepper_Picked() { if (Live) Shaker_Picked(Pepper, Dummy_Pepper_Pouring_Effect, Egg_0731_Pepper_Add_To_Plate); }
    public void Egg_0731_Pepper_Add_To_Plate() { if (Live) Shaker_Over(Pepper, Actual_Pepper_Pouring_Effect, Ingredient.Peper); }
    public void Egg_0732_Pepper_Adding_Start() { if (Live) Show(Pepper_Particles); }
    public void Egg_0733_Pepper_Adding_Ended() { if (Live) Hide(Pepper_Particles); }

    public void Egg_0734_Done_Adding_Pepper()
    {
        if (!Live) return;
        // Unlike Salt_Done, which runs after its shaker has gone back, this hook runs before the
        // return; After_Pepper is the one that follows it.
        Pepper_Done();
        Shaker_Back(Pepper, Actual_Pepper_Pouring_Effect);
        After_Pepper();
    }

    /// <summary>A shaker is in the hand: its spot shows, and the end of its flight there starts the shaking.</summary>
    static void Shaker_Picked(GameObject shaker, GameObject spot, Action landed)
    {
        // Each binding is removed once it has fired: the pick-end here, the drop-end in
        // Shaker_Over. Otherwise a later flight of the same shaker would run its step again, and
        // landing would charge the ingredient twice.
        Clear_Flight_End(shaker, pick: true, 0);
        Show(spot);
        Bind_Flight_End(shaker, pick: false, 0, landed);
    }

    static void Shaker_Over(GameObject shaker, GameObject shaking, Ingredient ingredient)
    {
        Hide(shaker);
        Show(shaking);
        Clear_Flight_End(shaker, pick: false, 0);
        Charge(ingredient, shaking);
    }

    /// <summary>
    /// The real shaker replaces the shaking copy before it is returned, so it is the one seen going
    /// back. Its collider goes off so that a used shaker is not picked again.
    /// </summary>
    static void Shaker_Back(GameObject shaker, GameObject shaking)
    {
        Show(shaker);
        Collider_Off(shaker);
        Hide(shaking);
        Return(shaker);
    }

    /// <summary>Before the pepper goes back.</summary>
    protected virtual void Pepper_Done() { }
    /// <summary>After the pepper goes back: what comes next.</summary>
    protected abstract void After_Pepper();

    /// <summary>Binds the salt's first pick-end to its step: the salt is next.</summary>
    protected void Offer_Salt() => Bind_Flight_End(Salt, pick: true, 0, Egg_072_Salt_Picked);

    // ------------------------------------------------------------------ beating

    public void Egg_04_Spoon_Picked() { if (Live) Show(Dummy_Spoon_Stirring_Effect); }

    public void Egg_041_Add_Spoon_To_Bowl()
    {
        if (!Live) return;
        Hide(Spoon);
        Show(Actual_Spoon_Stirring_Effect);
    }

    public void Egg_042_Spoon_Mixing_Start()
    {
        if (!Live) return;
        Spin(Egg_Rotation_Effect, true);
        // The mixture appears while the whole eggs are still shown; Egg_043 hides those at the end
        // of the beating, so the bowl does not look empty in between.
        Show(Bowl_Egg_Mixture);
    }

    public void Egg_043_Spoon_Mixing_Ended()
    {
        if (!Live) return;
        Hide(Bowl_Egg_1);
        Hide(Bowl_Egg_2);
        Hide(Bowl_Egg_3);
    }

    public void Egg_044_Done_Mixing_Eggs()
    {
        if (!Live) return;
        Show(Spoon);
        // Ends the spin started in Egg_042; the two calls must stay paired or the mixture keeps
        // turning.
        Spin(Egg_Rotation_Effect, false);
        Hide(Actual_Spoon_Stirring_Effect);
        Return(Spoon);
        Objective("Pick the bowl and pour mixture into the hot pan.");
        Next(Bowl);
    }

    // ------------------------------------------------------------------ pouring

    public void Egg_05_Bowl_Egg_Mixtre_Picked() { if (Live) Show(Dummy_Egg_Pan_Adding_Effect); }

    public void Egg_051_Add_Mixture_To_Pan()
    {
        if (!Live) return;
        Hide(Bowl);
        // The contents are hidden separately from the bowl because Egg_054 shows the bowl again,
        // and it must come back empty.
        Hide(Bowl_Egg_Mixture);
        Hide_Toppings();
        Hide(Dummy_Egg_Pan_Adding_Effect);
        Show(Actual_Egg_Pan_Adding_Effect);
    }

    /// <summary>The toppings in the bowl go with the mixture.</summary>
    protected virtual void Hide_Toppings() { }

    public void Egg_052_Egg_Pourig_Start()
    {
        if (!Live) return;
        // Switching the animator on is what starts the draining. KitchenKit.Draining_Disc, for
        // example, builds its disc with the animator disabled for this reason.
        Animator_Switch(Egg_Mixture_decreasing_Effect, true);
        Show(Frying_Pan_Scrumbled_Egg_UnCoocked);
    }

    public void Egg_053_Egg_Pourig_End()
    {
        if (!Live) return;
        Show(Egg_Coocking_particle_Effect);
        // The butter stays visible until the pour ends, when the raw egg shown in Egg_052 has
        // taken its place in the pan.
        Hide(Frying_Pan_Melted_Butter);
    }

    public void Egg_054_Done_Pouring_Eggs()
    {
        if (!Live) return;
        Show(Bowl);
        // The bowl is put down at a place of its own, whereas the spoon and the shakers go through
        // Return.
        Put_At(Bowl, Dummy_Bowl_Palce_Pos);
        Hide(Actual_Egg_Pan_Adding_Effect);
        Objective(Poured_Objective);
        Next(Big_Spoon);
        Step_Event("R3_CheeseOmelette_Omelette_in_Pan");
    }

    protected virtual string Poured_Objective => "Pick the spatula and stirr the eggs for few seconds.";

    // ------------------------------------------------------------------ the stirring that plates the eggs

    public void Egg_06_Big_Spoon_Picked()
    {
        if (!Live) return;
        Show(Dummy_BigSpoon_Stirring_Effect);
        Collider_On(Dummy_BigSpoon_Stirring_Effect);
    }

    public void Egg_061_Big_Spoon_Added_To_Pan()
    {
        if (!Live) return;
        Show(Actual_BigSpoon_Stirring_Effect);
        Hide(Big_Spoon);
    }

    /// <summary>
    /// Cooked egg appears over the raw egg, which Egg_0621 hides when the spatula lifts it, and
    /// Egg_063 then shows the portion on the plate. An override that skips the base call loses both
    /// the swap and the Live check.
    /// </summary>
    public virtual void Egg_062_Big_Spoon_Stirring_Start() { if (Live) Show(Frying_Pan_Scrumbled_Egg_Coocked); }
    public virtual void Egg_0621_Big_Spoon_Picked_Egg() { if (Live) Hide(Frying_Pan_Scrumbled_Egg_UnCoocked); }
    public void Egg_063_Big_Spoon_Placed_Egg() { if (Live) Show(Egg_Plate_Prepared_Egg); }
    /// <summary>
    /// Being abstract, this step brings no guard, so each dish has to test Live itself before it
    /// ends the stirring and offers what follows.
    /// </summary>
    public abstract void Egg_064_Done_Big_Spoon_Stirring();

    // ------------------------------------------------------------------ delivery

    public void Egg_08_Finally_Plate_Picked_For_Delivery()
    {
        if (!Live) return;
        Objective(Deliver_Objective);
        Delivery_Ready(Delivery_Taker_Obj, Dish_Tray);
    }

    /// <summary>
    /// Passes the same Dish_Tray that Egg_08 made ready, so a dish's getter must return the same
    /// object at both steps.
    /// </summary>
    public void Egg_081_Place_Delivery()
    {
        if (!Live) return;
        Step_Event("R3_CheeseOmelette_Delivered");
        Delivery_Placed(Dish_Tray);
    }
}
