/*
 * Runs the chocolate cake from the empty bowl to the delivery window as a chain of steps, most of
 * which do nothing unless Live holds. A step changes what is visible, sets the next objective and
 * offers the next object, and this is what keeps the order. The fridge and oven steps add their
 * own listeners when their turn comes and take them off afterwards; baking ends by timer, and the
 * plate turns in a coroutine. Progress is counted just for the decoration: Creem_Counter and
 * Cherry_Counter index the same Cake_Toping list.
 */
namespace Kitchen;

/// <summary>One decoration place on the cake: a dollop of cream and a cherry.</summary>
public class Cake_Toping_Data
{
    /// <summary>Where this dollop goes, hidden once it is there.</summary>
    public GameObject Creem_Adding_Pos;
    /// <summary>
    /// The dollop itself, shown at the moment its place is hidden.
    /// </summary>
    public GameObject Orignal_Creem;
    /// <summary>The cherry to pick for this place, and the spot on the cake it is placed on.</summary>
    public GameObject Orignal_Cherry;
    public GameObject Cherry_Placing_Pos;
}

/// <summary>
/// Chocolate cake: the mixing bowl with cocoa, baking powder, flour, an egg from the fridge, milk and
/// vanilla; beating; the mixture into the baking pan; the oven under the timer; the cake onto its plate;
/// five dollops of cream while the plate turns a fifth each time; six cherries; the tray to the window.
/// </summary>
public class Cake_Recipe : Recipe_Base_Class, ISceneChecked
{
    public const float Bake_Seconds = 5f;
    /// <summary>Dollops of cream and cherries on the cake.</summary>
    public const int Dollops = 5, Cherries = 6;
    /// <summary>
    /// A fifth of a full turn: 5 dollops x 72 = 360, so the plate ends as it began. A change to
    /// Dollops needs a matching change here.
    /// </summary>
    public const float Turn_Degrees = 72f;

    [Required] public GameObject Baking_Pan;
    [Required] public GameObject Baking_Pan_Mixture;
    [Required] public GameObject Baking_Pan_Cake;
    [Required] public GameObject Bowl;
    /// <summary>
    /// This and the next four fields are what is seen inside the bowl. Egg, milk, flour and cocoa
    /// appear one by one, and the beating replaces them with Bowl_Mixture.
    /// </summary>
    [Required] public GameObject Bowl_Egg;
    [Required] public GameObject Bowl_Milk;
    /// <summary>
    /// The flour in the bowl: the flour pack's pour shows it. The real baking powder, from the tin,
    /// is seen only on its spoon.
    /// </summary>
    [Required] public GameObject Bowl_BakingPowder;
    [Required] public GameObject Bowl_CocoaPowder;
    [Required] public GameObject Bowl_Mixture;
    public GameObject Bowl_MixturePouringEffect;
    /// <summary>The flour pack (named after the powder it was first).</summary>
    [Required] public GameObject BakingPowder;
    [Required] public GameObject Baking_Powder_Particle_Effect;
    [Required] public GameObject Cocoa_Powder;
    [Required] public GameObject Cocoa_Powder_Particle_Effect;
    [Required] public GameObject Eggs;
    [Required] public GameObject Liquid_Milk;
    [Required] public GameObject Liquid_Milk_Particle_Effect;
    [Required] public GameObject Vanilla_Extract;
    [Required] public GameObject Vanilla_Particle_Effect;
    /// <summary>The egg beater.</summary>
    [Required] public GameObject Spoon;
    [Required] public GameObject Plate;
    [Required] public GameObject Cake_Inside_Plate;
    [Required] public GameObject Cone;
    /// <summary>
    /// The tin with the real baking powder, charged as such; the field BakingPowder is the flour.
    /// </summary>
    [Required] public GameObject Tin_Baking_Powder;
    [Required] public GameObject Baking_Powder_On_Spoon;
    [Required] public GameObject Dummy_Baking_Pan;
    /// <summary>
    /// Among the Dummy_ fields, most without Pos at the end are ghost spots shown while an item is
    /// in hand, and those ending in Pos mark where an item is put back after use.
    /// </summary>
    [Required] public GameObject Dummy_Bowl;
    [Required] public GameObject Dummy_Mixture_Pouring_Effect;
    [Required] public GameObject Dummy_Mixture_Pouring_Effect_Pos;
    [Required] public GameObject Dummy_Powder_PouringEffect;
    [Required] public GameObject Dummy_BakingPowder_Pos;
    [Required] public GameObject Dummy_Cocoa_Powder_PouringEffect;
    [Required] public GameObject Dummy_Cocoa_Powder_Pos;
    [Required] public GameObject Dummy_Egg_Pouring_Effect;
    [Required] public GameObject Dummy_Liquid_Milk_Pouring_Effect;
    [Required] public GameObject Dummy_Milk_Pos;
    [Required] public GameObject Dummy_Vanilla_Extract_Pouring_Effect;
    [Required] public GameObject Dummy_Vanilla_Extract_Pos;
    [Required] public GameObject Dummy_Spoon_Stirring_Effect;
    [Required] public GameObject Dummy_Spoon_Pos;
    [Required] public GameObject Dummy_Plate;
    [Required] public GameObject Dummy_Cone_Adding_Effect;
    [Required] public GameObject Dummy_Tin_BakingPowder_Stirring_Effect;
    [Required] public GameObject Dummy_BakingPowder_Tin_Pos;
    /// <summary>
    /// Entry i serves both dollop i and cherry i. The cream uses entries 0 to 4 and the cherries 0
    /// to 5, so the longer of the two runs sets the length needed.
    /// </summary>
    public List<Cake_Toping_Data> Cake_Toping = new();
    public GameObject Creem_Topping_Collider;
    [Required] public GameObject Cherry_Toping_Collider;
    [Required] public GameObject Actual_Powder_PouringEffect;
    [Required] public GameObject Actual_Cocoa_Powder_PouringEffect;
    [Required] public GameObject Actual_Egg_Pouring_Effect;
    [Required] public GameObject Actual_Milk_Pouring_Effect;
    [Required] public GameObject Actual_VanillaExtract_Pouring_Effect;
    [Required] public GameObject Actual_SpoonStirring_Effect;
    [Required] public GameObject Actual_Mixture_Pouring_Effect;
    [Required] public GameObject Actual_Cone_Adding_Effect;
    [Required] public GameObject Actual_Tin_BakingPowder_Stirring_Effect;
    [Required] public GameObject Fridge_Door_Orignal;
    [Required] public GameObject Over_Door_Orignal;
    [Required] public GameObject Oven_Door_Effect;
    /// <summary>The receiving spot inside the oven; its placing is bound while the oven is open.</summary>
    [Required] public GameObject Collider_Inside_Oven;
    [Required] public GameObject ServingTray;
    /// <summary>Dollops of cream piped so far, and the cherry being placed.</summary>
    public int Creem_Counter;
    /// <summary>
    /// Index of the current cherry, from 0 to 5. It stays at 5 at the end, because the last placing
    /// returns before raising it.
    /// </summary>
    public int Cherry_Counter;

    protected override string First_Objective => "Pick up an empty bowl from shelf and place it on table";

    public void CollectProblems(string where, List<string> problems)
    {
        // Six places are needed because Cake_1036_Cherry_Placed raises its counter and at once
        // reads that entry. With five places, the fifth cherry would raise it from 4 to 5 and read
        // past the end. The lack is reported as a problem here, before play gets that far.
        if (Cake_Toping.Count < Cherries) problems.Add($"{where}: the cake has {Cake_Toping.Count} decoration places, it needs {Cherries}");
    }

    public override void Step_00_InitializeLevel()
    {
        if (!Live) return;
        Serving_Ware(UtensilesMachines_Type.CakeServer_Defualt, UtensilesMachines_Type.ServingTray_Defualt);
        Next(Bowl);
    }

    // ------------------------------------------------------------------ the bowl and the powders

    public void Cake_00_Bowl_Picked()
    {
        if (!Live) return;
        Show(Dummy_Bowl);
        Glow(Dummy_Bowl);
    }

    public void Cake_01_Bowl_Placed_On_Table()
    {
        if (!Live) return;
        Objective("Pick up the Cocoa powder and pour it in bowl");
        Next(Cocoa_Powder);
    }

    public void Cake_01_Picked_Cocoa_Powder_Powder() { if (Live) Show(Dummy_Cocoa_Powder_PouringEffect); }

    public void Cake_01_Pour_Cocoa_Powder_Into_the_Bowl()
    {
        if (!Live) return;
        Charge(Ingredient.CocoaPowder, Actual_Cocoa_Powder_PouringEffect);
        // The pack in hand gives way to its pouring copy; Cake_013 swaps them back.
        Show(Actual_Cocoa_Powder_PouringEffect);
        Hide(Cocoa_Powder);
    }

    public void Cake_011_Pour_Cocoa_Powder_Effect_Start()
    {
        if (!Live) return;
        Show(Cocoa_Powder_Particle_Effect);
        // The cocoa shows in the bowl as soon as the stream starts and stays there when the stream
        // stops.
        Show(Bowl_CocoaPowder);
    }

    public void Cake_012_Pour_Cocoa_Powder_Effect_End() { if (Live) Hide(Cocoa_Powder_Particle_Effect); }

    public void Cake_013_Done_Pour_Cocoa_Powder_Into_the_Bowl()
    {
        if (!Live) return;
        Objective("Pick up the baking powder and put a tea spoon of powder in the bowl.");
        Pour_Ends(Actual_Cocoa_Powder_PouringEffect, Cocoa_Powder);
        // The pack goes to its marker on the table before the next item is offered. The other
        // items used more than once in view, such as the tin, the flour, the milk and the vanilla,
        // end their pours in the same order.
        Put_At(Cocoa_Powder, Dummy_Cocoa_Powder_Pos);
        Next(Tin_Baking_Powder);
    }

    public void Cake_0130_Picked_Baking_Powder() { if (Live) Show(Dummy_Tin_BakingPowder_Stirring_Effect); }

    public void Cake_0131_Pour_Baking_Powder_Into_the_Bowl()
    {
        if (!Live) return;
        Charge(Ingredient.BakingPowder, Actual_Tin_BakingPowder_Stirring_Effect);
        Show(Actual_Tin_BakingPowder_Stirring_Effect);
        Hide(Tin_Baking_Powder);
    }

    /// <summary>
    /// The tin's powder is shown on the spoon and nowhere in the bowl, so these two steps are a
    /// plain on and off.
    /// </summary>
    public void Cake_0132_Pour_Baking_Powder_Effect_Start() { if (Live) Show(Baking_Powder_On_Spoon); }
    public void Cake_0133_Pour_Baking_Powder_Effect_End() { if (Live) Hide(Baking_Powder_On_Spoon); }

    public void Cake_0134_Done_Pour_Baking_Powder_Into_the_Bowl()
    {
        if (!Live) return;
        Objective("Now pick up the corn flour and add it to bowl.");
        Pour_Ends(Actual_Tin_BakingPowder_Stirring_Effect, Tin_Baking_Powder);
        Put_At(Tin_Baking_Powder, Dummy_BakingPowder_Tin_Pos);
        Next(BakingPowder);
    }

    public void Cake_02_Picked_Baking_Powder() { if (Live) Show(Dummy_Powder_PouringEffect); }

    public void Cake_03_Pour_Baking_Powder_Into_the_Bowl()
    {
        if (!Live) return;
        // The pack holds flour, whatever its old name says.
        Charge(Ingredient.Flour, Actual_Powder_PouringEffect);
        Show(Actual_Powder_PouringEffect);
        Hide(BakingPowder);
    }

    public void Cake_030_Pour_Baking_Powder_Effect_Start()
    {
        if (!Live) return;
        Show(Bowl_BakingPowder);
        Show(Baking_Powder_Particle_Effect);
    }

    public void Cake_031_Pour_Baking_Powder_Effect_End()
    {
        if (!Live) return;
        Show(Bowl_BakingPowder);
        Hide(Baking_Powder_Particle_Effect);
    }

    public void Cake_031_Done_Pour_Baking_Powder_Into_the_Bowl()
    {
        if (!Live) return;
        Objective("Now open up the fridge and take out an egg.");
        Pour_Ends(Actual_Powder_PouringEffect, BakingPowder);
        Put_At(BakingPowder, Dummy_BakingPowder_Pos);
        Next(Fridge_Door_Orignal);
        // The listener is added only when the egg is due, so opening the fridge earlier does not
        // advance the recipe. A door without a Custom_Animator gets no listener, and then nothing
        // here calls the next step.
        Fridge_Door_Orignal.GetComponent<Custom_Animator>()?.Opened_Event.AddListener(Cake_04_Fridge_Door_Opened);
    }

    // ------------------------------------------------------------------ egg, milk, vanilla, beating

    public void Cake_04_Fridge_Door_Opened()
    {
        if (!Live) return;
        // The door does not respond while the egg is being taken; Cake_05 closes it and turns the
        // collider on again.
        Collider_Off(Fridge_Door_Orignal);
        Next(Eggs);
        // Takes off just this handler, so a later opening of the fridge does not offer the egg
        // again and other listeners stay.
        Fridge_Door_Orignal.GetComponent<Custom_Animator>()?.Opened_Event.RemoveListener(Cake_04_Fridge_Door_Opened);
    }

    public void Cake_05_Egg_Picked_from_Fridge()
    {
        if (!Live) return;
        Objective("Add egg into the bowl");
        Close(Fridge_Door_Orignal);
        Collider_On(Fridge_Door_Orignal);
        Show(Dummy_Egg_Pouring_Effect);
    }

    public void Cake_051_Egg_Add_To_Bowl() { if (Live) Pour_Begins(Eggs, Dummy_Egg_Pouring_Effect, Actual_Egg_Pouring_Effect); }

    public void Cake_052_Egg_Added_To_Bowl()
    {
        if (!Live) return;
        Objective("Pick up milk bottle and pour some milk in bowl.");
        // The egg is charged when it lands in the bowl, where the powders, the milk and the
        // vanilla are charged as their pours begin.
        Charge(Ingredient.Egg, Bowl_Egg);
        // The egg is used up, so just the copy is hidden: there is no Pour_Ends to bring the item
        // back and no marker to put it at.
        Hide(Actual_Egg_Pouring_Effect);
        Show(Bowl_Egg);
        Next(Liquid_Milk);
    }

    /// <summary>The item in hand no longer glows or takes the look; its ghost spot shows.</summary>
    void Taken(GameObject item, GameObject ghost)
    {
        // The Live check sits here on behalf of the milk, vanilla and egg beater steps, which call
        // this and nothing else.
        if (!Live) return;
        Collider_Off(item);
        Unglow(item);
        Show(ghost);
    }

    public void Cake_06_Milk_Picked() => Taken(Liquid_Milk, Dummy_Liquid_Milk_Pouring_Effect);

    public void Cake_061_Adding_Milk_To_Bowl()
    {
        if (!Live) return;
        Charge(Ingredient.LiquidMilk, Actual_Milk_Pouring_Effect);
        Pour_Begins(Liquid_Milk, Dummy_Liquid_Milk_Pouring_Effect, Actual_Milk_Pouring_Effect);
    }

    public void Cake_062_Milk_Pouring_Start()
    {
        if (!Live) return;
        Show(Liquid_Milk_Particle_Effect);
        Show(Bowl_Milk);
    }

    public void Cake_063_Milk_Pouring_End() { if (Live) Hide(Liquid_Milk_Particle_Effect); }

    public void Cake_064_Done_Pouring_Milk()
    {
        if (!Live) return;
        Objective("Pick up vanilla extract and pour it in the bowl.");
        Pour_Ends(Actual_Milk_Pouring_Effect, Liquid_Milk);
        Put_At(Liquid_Milk, Dummy_Milk_Pos);
        Next(Vanilla_Extract);
    }

    public void Cake_07_VainallaExtract_Picked() => Taken(Vanilla_Extract, Dummy_Vanilla_Extract_Pouring_Effect);

    public void Cake_071_Adding_VainallaExtract_To_Bowl()
    {
        if (!Live) return;
        Charge(Ingredient.VannilaExtracts, Actual_VanillaExtract_Pouring_Effect);
        Pour_Begins(Vanilla_Extract, Dummy_Vanilla_Extract_Pouring_Effect, Actual_VanillaExtract_Pouring_Effect);
    }

    /// <summary>
    /// Vanilla leaves nothing to see in the bowl, so just its stream is switched.
    /// </summary>
    public void Cake_072_VainallaExtract_Pouring_Start() { if (Live) Show(Vanilla_Particle_Effect); }
    public void Cake_073_VainallaExtract_Pouring_End() { if (Live) Hide(Vanilla_Particle_Effect); }

    public void Cake_074_Done_Pouring_VainallaExtract()
    {
        if (!Live) return;
        Objective("Pick up egg beater and start mixing all the ingredients.");
        Pour_Ends(Actual_VanillaExtract_Pouring_Effect, Vanilla_Extract);
        Put_At(Vanilla_Extract, Dummy_Vanilla_Extract_Pos);
        Next(Spoon);
    }

    public void Cake_08_Spoon_Picked() => Taken(Spoon, Dummy_Spoon_Stirring_Effect);

    public void Cake_081_Interacted_With_Spoon_Effect() { if (Live) Pour_Begins(Spoon, Dummy_Spoon_Stirring_Effect, Actual_SpoonStirring_Effect); }

    /// <summary>
    /// The mixture appears when the beating starts, and the separate ingredients go when it ends,
    /// so the bowl does not look empty in between.
    /// </summary>
    public void Cake_082_Mixing_Effect_Starts() { if (Live) Show(Bowl_Mixture); }

    public void Cake_083_Mixing_Effect_Ended()
    {
        if (!Live) return;
        // Four contents are hidden for six ingredients: the tin's baking powder and the vanilla
        // had nothing of their own in the bowl.
        Hide(Bowl_BakingPowder);
        Hide(Bowl_CocoaPowder);
        Hide(Bowl_Egg);
        Hide(Bowl_Milk);
    }

    public void Cake_084_Done_Spoon_Mixing()
    {
        if (!Live) return;
        Objective("Great! Now pick up cake baking pan from shelf and place it on table");
        Pour_Ends(Actual_SpoonStirring_Effect, Spoon);
        Put_At(Spoon, Dummy_Spoon_Pos);
        Next(Baking_Pan);
    }

    // ------------------------------------------------------------------ the pan

    public void Cake_09_BakingPan_Picked()
    {
        if (!Live) return;
        Collider_Off(Baking_Pan);
        Show(Dummy_Baking_Pan);
    }

    public void Cake_091_BakingPan_Placed()
    {
        if (!Live) return;
        Objective("Pick up the bowl and pour the mixture in pan.");
        var glow = Bowl.GetComponent<GlowingMaterial_Setting>();
        // Set before the bowl is offered for the second time, now as the source of the mixture. A
        // bowl without this component is simply offered as it is.
        if (glow != null) glow.Use_Animation = false;
        Next(Bowl);
    }

    public void Cake_092_Bowl_Mixture_Picked() { if (Live) Show(Dummy_Mixture_Pouring_Effect); }

    public void Cake_093_Add_Mixture_to_Pan() { if (Live) Pour_Begins(Bowl, Dummy_Mixture_Pouring_Effect, Actual_Mixture_Pouring_Effect); }

    public void Cake_094_Mixture_Pouring_Effect_Start()
    {
        if (!Live) return;
        // The mixture changes from bowl to pan at the start of the pour, which leaves the end step
        // with nothing to do.
        Hide(Bowl_Mixture);
        Show(Baking_Pan_Mixture);
    }

    public void Cake_095_Mixture_Pouring_Effect_End() { }

    public void Cake_096_Done_Pouring_Mixture()
    {
        if (!Live) return;
        Show(Bowl);
        // The bowl is shown first and then put at its marker; the pouring copy goes after that,
        // and the pan, now full, is offered again.
        Put_At(Bowl, Dummy_Mixture_Pouring_Effect_Pos);
        Objective("Now pick cake baking pan, open oven and place the pan in oven");
        Hide(Bowl_Mixture);
        Hide(Actual_Mixture_Pouring_Effect);
        Next(Baking_Pan);
    }

    // ------------------------------------------------------------------ the oven

    public void Cake_097_Baking_Pan_With_Mixture_Picked()
    {
        if (!Live) return;
        StaticVariables.Is_In_Testing = false;
        Next(Over_Door_Orignal);
        // As with the fridge, the recipe listens to the oven door only from the moment the pan is
        // in hand, so an earlier opening does not count.
        Over_Door_Orignal.GetComponent<Custom_Animator>()?.Opened_Event.AddListener(Cake_098_Oven_Door_Open);
    }

    public void Cake_098_Oven_Door_Open()
    {
        if (!Live) return;
        // Clears the door's event as a whole, unlike the fridge step, which removes its own
        // handler. Another listener added to this event before now would be lost with it.
        Over_Door_Orignal.GetComponent<Custom_Animator>()?.Opened_Event.RemoveAllListeners();
        Show(Collider_Inside_Oven);
        // The spot inside the oven is shown, and its placing bound, only once the door is open, so
        // the pan cannot go in through a closed door.
        Collider_Inside_Oven.GetComponent<Receive_item_Behaviour>()?.Item_Action_Event.AddListener(Cake_099_Baking_Pan_Placed_Inside_Oven);
    }

    public void Cake_099_Baking_Pan_Placed_Inside_Oven()
    {
        if (!Live) return;
        Show(Oven_Door_Effect);
        Close(Over_Door_Orignal);
        // With the door shut and its collider off, the player cannot open the oven while the cake
        // bakes. The timer takes over and calls Cake_100 after Bake_Seconds.
        Collider_Off(Over_Door_Orignal);
        Collider_Inside_Oven.GetComponent<Receive_item_Behaviour>()?.Item_Action_Event.RemoveAllListeners();
        Timer(Bake_Seconds, Cake_100_Cake_Is_Ready);
    }

    public void Cake_100_Cake_Is_Ready()
    {
        if (!Live) return;
        Objective("Cake is ready! Pick the cake and place it on plate for finishing.");
        Hide(Oven_Door_Effect);
        // The mixture becomes a cake before the door is opened below, so the change is not seen
        // happening.
        Show(Baking_Pan_Cake);
        Hide(Baking_Pan_Mixture);
        Cake_101_OpenOven_Door();
    }

    public void Cake_101_OpenOven_Door()
    {
        if (!Live) return;
        // The recipe opens the door itself, as the door's collider has been off since the pan went
        // in.
        Open(Over_Door_Orignal);
        Over_Door_Orignal.GetComponent<Custom_Animator>()?.Opened_Event.RemoveAllListeners();
        Next(Baking_Pan);
    }

    public void Cake_102_Cake_Picked()
    {
        if (!Live) return;
        Close(Over_Door_Orignal);
        // The real plate makes way for its ghost, which becomes the target for the cake. Cake_103
        // swaps them back, with the cake on the plate.
        Hide(Plate);
        Show(Dummy_Plate);
        Next(Dummy_Plate);
    }

    public void Cake_103_Cake_Placed_On_Plate()
    {
        if (!Live) return;
        Objective("Now pickup the cream cone and start adding cream topings on the cake.");
        Hide(Baking_Pan);
        Show(Cake_Inside_Plate);
        Show(Plate);
        Hide(Dummy_Plate);
        // The pan, already hidden, becomes the plate's child; passing true keeps its world
        // position, so the change of parent does not move it.
        Baking_Pan.transform.SetParent(Plate.transform, true);
        Next(Cone);
    }

    // ------------------------------------------------------------------ cream: five dollops, a turn after each

    public void Cake_1031_Cone_Picked()
    {
        // Runs when the player picks the cone and again from Rotate_Plate for each further dollop,
        // so both cases show the ghost and make it touchable in the same way.
        if (!Live) return;
        Show(Dummy_Cone_Adding_Effect);
        Collider_On(Dummy_Cone_Adding_Effect);
    }

    public void Cake_1032_Add_Creem_To_Cake()
    {
        if (!Live) return;
        Hide(Cone);
        Show(Actual_Cone_Adding_Effect);
        Animator_Switch(Actual_Cone_Adding_Effect, true);
    }

    public void Cake_1032_Creem_Adding_Start()
    {
        // Creem_Counter still names the dollop being piped, since it is raised after the plate has
        // turned. An index past the list is ignored and does not throw.
        if (!Live || Creem_Counter >= Cake_Toping.Count) return;
        Hide(Cake_Toping[Creem_Counter].Creem_Adding_Pos);
        Show(Cake_Toping[Creem_Counter].Orignal_Creem);
    }

    public void Cake_1033_Creem_Adding_End()
    {
        if (!Live) return;
        Hide(Cone);
        // The piping stops before the plate starts to turn, so no new dollop begins on a moving
        // cake.
        Animator_Switch(Actual_Cone_Adding_Effect, false);
        StartCoroutine(Rotate_Plate());
    }

    /// <summary>
    /// Turns the plate by 72 degrees in about a second, then either starts the next dollop or ends
    /// the cream. Creem_Counter is 0 to 4 during the five turns: at 0, 1, 2 and 3 it is raised and
    /// the cone returns to the hand, at 4 the cream is done. The plate therefore turns after the
    /// last dollop too.
    /// </summary>
    IEnumerator<object> Rotate_Plate()
    {
        float t = 0f;
        var from = Plate.transform.localEulerAngles;
        // The target is counted from the angle at the start, so a turn from 288 runs on to 360 and
        // does not swing back to 0.
        var to = from + new Vector3(0, Turn_Degrees, 0);
        while (t <= 1f)
        {
            t += Time.deltaTime;
            // The last pass usually takes t beyond 1, for example from 0.99 to 1.01; clamping it
            // makes the plate stop at exactly the target angle.
            Plate.transform.localEulerAngles = Vector3.Lerp(from, to, Mathf.Clamp01(t));
            yield return null;
        }
        // Dollops - 2 is 3, so this holds first at counter 4, the fifth dollop. The test must stay
        // ahead of the increment below, or the cream would end one dollop early.
        if (Creem_Counter > Dollops - 2)
        {
            Cake_1034_Done_Adding_Creem();
            yield break;
        }
        Hide(Actual_Cone_Adding_Effect);
        Show(Cone);
        if (Creem_Counter < Cake_Toping.Count)
        {
            Hide(Cake_Toping[Creem_Counter].Creem_Adding_Pos);
            // Repeats what the start of the piping did, so the dollop is in place even if that
            // step was not called.
            Show(Cake_Toping[Creem_Counter].Orignal_Creem);
        }
        // The cone comes back into the hand by itself for the next dollop.
        GameManager.Instance?.Pick_New_Item(Cone);
        // Raised before the next dollop can be piped, so that Cake_1032_Creem_Adding_Start works
        // on the next place.
        Creem_Counter++;
        Cake_1031_Cone_Picked();
    }

    public void Cake_1034_Done_Adding_Creem()
    {
        if (!Live) return;
        // One charge covers all five dollops, made when the last is done.
        Charge(Ingredient.CreamCone, Dummy_Cone_Adding_Effect);
        // The cone was put back in the hand by the code after the previous dollop, so it is
        // dropped here before it is hidden.
        GameManager.Instance?.Drop_Item(Cone, null);
        Hide(Cone);
        Hide(Actual_Cone_Adding_Effect);
        Hide(Dummy_Cone_Adding_Effect);
        Objective("Now pick up cherries and place them on the cake.");
        // Offers the first cherry; the ones after it are offered as each is placed. The count
        // check keeps an empty list from being indexed.
        if (Cake_Toping.Count > 0) Next(Cake_Toping[0].Orignal_Cherry);
        Show(Cherry_Toping_Collider);
    }

    // ------------------------------------------------------------------ six cherries

    public void Cake_1035_Cherry_Picked()
    {
        if (!Live || Cherry_Counter >= Cake_Toping.Count) return;
        // Shows the spot for the current cherry alone, so there is one place to put it.
        Show(Cake_Toping[Cherry_Counter].Cherry_Placing_Pos);
    }

    public void Cake_1036_Cherry_Placed()
    {
        if (!Live || Cherry_Counter >= Cake_Toping.Count) return;
        var place = Cake_Toping[Cherry_Counter];
        // As the plate's child the cherry moves along with the plate, and keeping its world
        // position leaves it where it was.
        place.Orignal_Cherry.transform.SetParent(Plate.transform, true);
        // Cherries - 2 is 4, so counters 0 to 4 go on to offer another cherry and counter 5, the
        // sixth, finishes the cake. The cherries are charged once, at that point.
        if (Cherry_Counter > Cherries - 2)
        {
            Charge(Ingredient.Cherries, place.Cherry_Placing_Pos);
            Objective("Wow! it looks yummy, pick up the cake.");
            // The plate joins the tray, and the cherries go with it as the plate's children, so
            // picking up the tray carries them together. The tray's collider is turned on last,
            // once it has its load.
            Plate.transform.SetParent(ServingTray.transform, true);
            Collider_On(ServingTray);
            return;
        }
        Hide(place.Cherry_Placing_Pos);
        Cherry_Counter++;
        // Reads the entry after the one just placed, up to index 5; this is the read that needs
        // six places in the list.
        Next(Cake_Toping[Cherry_Counter].Orignal_Cherry);
    }

    // ------------------------------------------------------------------ delivery

    public void Cake_104_Cake_Plate_Picked()
    {
        if (!Live) return;
        Objective("Deliver the cake to the delivery window.");
        // The tray is what is delivered, not the plate, which has been its child since the last
        // cherry.
        Delivery_Ready(Delivery_Taker_Obj, ServingTray);
    }

    public void Cake_105_Place_Delivery() { if (Live) Delivery_Placed(ServingTray); }
}
