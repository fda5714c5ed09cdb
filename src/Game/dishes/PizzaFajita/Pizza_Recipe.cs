/*
 * Runs the pizza dish as a chain of small steps, each called by an event: an item picked, an item
 * placed, an animation marker, the oven door or the bake timer. A step typically sets the
 * objective, shows or hides props and names the next item with Next, and that item's event leads
 * to the following step. The steps keep little state of their own: progress lives in which objects
 * are active, in the count of spoonfuls and in the listeners on the oven door. While Live is false
 * a step changes nothing. The numbers in the names are not a strict order, as 08 and 081 come
 * before 70 and 71.
 */
namespace Kitchen;

/// <summary>
/// Pizza fajita: slice a tomato on the board, pan on the middle table and the bread in it, two spoonfuls
/// of sauce that spread and melt into the bread, six toppings, baking in the oven under the timer, the pan
/// into the serving tray and the tray to the delivery window.
/// </summary>
public class Pizza_Recipe : Recipe_Base_Class
{
    /// <summary>Spoonfuls of sauce before it spreads.</summary>
    public const int Sauce_Spoonfuls = 2;
    /// <summary>
    /// Melting takes 1 + 8 = 9 s after the second spoonful. The waits after the toppings (5 × 1.5 +
    /// 2.5) and the baking add up to 25 s, so the sauce is done before the baked pizza appears.
    /// Keep that margin when changing these.
    /// </summary>
    public const float Bake_Seconds = 15f, Melt_Wait_Seconds = 1f, Melt_Seconds = 8f, Topping_Wait_Seconds = 1.5f, Last_Topping_Wait_Seconds = 2.5f;
    public const string Spread_Trigger = "Strat_Sauce_Expanding";

    [Required] public GameObject Pizza_Pan;
    /// <summary>
    /// From here to Sauce_On_Pizze the objects are children of the pan and start hidden, so they
    /// move with it without any code in the steps.
    /// </summary>
    [Required] public GameObject Pizza_Dough;
    [Required] public GameObject Pizza_Tomato;
    [Required] public GameObject Pizza_Shimla;
    [Required] public GameObject Pizza_Jelopeno;
    [Required] public GameObject Pizza_Cheez;
    [Required] public GameObject Pizza_Onion;
    [Required] public GameObject Pizza_Chicken;
    [Required] public GameObject Pizza_Sauce;
    [Required] public GameObject Pizza_Coocked;
    [Required] public GameObject Sauce_On_Pizze;
    [Required] public GameObject Tomato;
    [Required] public GameObject Tomato_Slices;
    [Required] public GameObject Tomato_Mesh;
    [Required] public GameObject Knife;
    [Required] public GameObject Bowl_Tomato;
    [Required] public GameObject Tomato_Slices_In_Bowl;
    [Required] public GameObject Pizza_Dough_In_Plate;
    [Required] public GameObject Bowl_Pizza_Sauce;
    [Required] public GameObject Sauce_Spoon_Fill;
    /// <summary>
    /// The Sliced_ objects are the topping bowls on the table. Sliced_Tomato is not what the player
    /// cuts: those slices end up in Bowl_Tomato, and the tomato for the pizza comes from this
    /// separate bowl.
    /// </summary>
    [Required] public GameObject Sliced_Onions;
    [Required] public GameObject Sliced_Tomato;
    [Required] public GameObject Sliced_ShimlaMirch;
    [Required] public GameObject Sliced_Jelopeno;
    [Required] public GameObject Sliced_Cheez;
    [Required] public GameObject Sliced_Chicked;
    /// <summary>The serving tray; its first child is where the pan is attached.</summary>
    [Required] public GameObject Tray;
    /// <summary>
    /// The Dummy_ objects are the ghosts that receive an item: a picking step shows one, and
    /// placing the item on it runs the next step.
    /// </summary>
    [Required] public GameObject Dummy_Tomato_Place_Effect;
    [Required] public GameObject Dummy_Knife_Slicing_Effect;
    [Required] public GameObject Dummy_Tomato_Bowl_Place_Effect;
    [Required] public GameObject Dummy_PizzaPan_Place_Effect;
    [Required] public GameObject Dummy_Pizza_Dough_Place_Effect;
    [Required] public GameObject Dummy_PizzaSauce_Pouring_Effect;
    [Required] public GameObject Dummy_Topings_Receive_Effect;
    [Required] public GameObject Dummy_Oven_PizzaPan_Place_Effect;
    [Required] public GameObject Dummy_Tray_Pizza_PLace_Effect;
    [Required] public GameObject Actual_Knife_Slicing_Effect;
    /// <summary>The spooning animation; its animator has the spreading trigger.</summary>
    [Required] public GameObject Actual_PizzaSauce_Pouring_Effect;
    [Required] public GameObject Oven_Door;
    [Required] public GameObject Oven_Door_Effect;
    [Required] public GameObject Chilli_Sauce_Bottle;
    [Required] public GameObject Soya_Sauce_Bottle;
    [Required] public GameObject Tomato_Crates;
    public int Tomato_Slice_Counter;
    public int Sauce_Spoon_Expending;
    /// <summary>Spoonfuls of sauce laid so far.</summary>
    public int Sauce_Spoon_Count;

    protected override float Start_Turn_Seconds => 0.5f;
    protected override string First_Objective => "Go to the vegetable shelf, and pick a tomato and place it on the cutting board.";

    public override void Step_00_InitializeLevel()
    {
        if (!Live) return;
        Serving_Ware(UtensilesMachines_Type.ServingTray_Defualt);
        // The tomato is the item to take, but the crate is given the glow as well because the
        // tomato's reach covers it. The first pick takes that glow off again.
        Next(Tomato);
        Glow(Tomato_Crates);
    }

    // ------------------------------------------------------------------ the tomato

    public void Pizza_01_Tomato_Picked()
    {
        if (!Live) return;
        Show(Dummy_Tomato_Place_Effect);
        Unglow(Tomato_Crates);
    }

    public void Pizza_011_Tomato_Placed_On_Cutting_Board()
    {
        if (!Live) return;
        Objective("Pick up the knife and cut the tomato into thin slices.");
        Next(Knife);
    }

    public void Pizza_012_Picked_Knife() { if (Live) Show(Dummy_Knife_Slicing_Effect); }

    /// <summary>
    /// Swaps the real knife for the animated one, whose markers drive the next three steps. The
    /// slicing ends only through the last of them.
    /// </summary>
    public void Pizza_012_Place_Knife_On_Tomato()
    {
        if (!Live) return;
        Hide(Knife);
        Show(Actual_Knife_Slicing_Effect);
    }

    /// <summary>
    /// Empty but needed: the steps are matched to the clip's markers in order. Without these two,
    /// the step that ends the slicing would take the first marker, at 0.3 s, instead of the third,
    /// at 2.3 s.
    /// </summary>
    public void Pizza_013_Slice_Start() { }
    public void Pizza_014_Slice_End() { }

    public void Pizza_015_Done_Tomato_Slicing()
    {
        if (!Live) return;
        Objective("Pick tomato slices and place them in an empty bowl.");
        Charge(Ingredient.Tomato, Tomato_Slices);
        Pour_Ends(Actual_Knife_Slicing_Effect, Knife);
        // The real knife was hidden elsewhere, so it is put where the animated one stands before
        // Return; it then sets off from the board.
        Knife.transform.position = Actual_Knife_Slicing_Effect.transform.position;
        Return(Knife);
        Hide(Tomato_Mesh);
        Show(Tomato_Slices);
        Next(Tomato);
    }

    /// <summary>
    /// The second pick of the tomato. The slices in the bowl are switched on while the bowl itself
    /// is hidden, so they stay unseen until the next step shows the bowl; meanwhile the ghost
    /// stands in its place.
    /// </summary>
    public void Pizza_016_Pick_Tomato_Slicing()
    {
        if (!Live) return;
        Hide(Bowl_Tomato);
        Show(Tomato_Slices_In_Bowl);
        Show(Dummy_Tomato_Bowl_Place_Effect);
    }

    public void Pizza_017_Tomato_Slicing_Placed_In_Bowl()
    {
        if (!Live) return;
        Objective("Now pick up the pizza pan and place it on the middle table.");
        Hide(Dummy_Tomato_Bowl_Place_Effect);
        Hide(Tomato);
        Show(Bowl_Tomato);
        Next(Pizza_Pan);
    }

    // ------------------------------------------------------------------ pan and bread

    public void Pizza_02_Pan_Picked() { if (Live) Show(Dummy_PizzaPan_Place_Effect); }

    public void Pizza_020_Pan_Placed()
    {
        if (!Live) return;
        Objective("Great, Now pick up pizza bread and place it in the pizza pan.");
        Next(Pizza_Dough_In_Plate);
    }

    public void Pizza_03_Dough_Picked() { if (Live) Show(Dummy_Pizza_Dough_Place_Effect); }

    /// <summary>
    /// The plate with the bread goes and the bread layer inside the pan appears, so nothing has to
    /// be moved from one to the other.
    /// </summary>
    public void Pizza_031_Dough_Placed_In_Pan()
    {
        if (!Live) return;
        Objective("Pick up the pizza sauce and apply it on top of pizza bread.");
        Charge(Ingredient.PizzaBread, Pizza_Dough);
        Hide(Pizza_Dough_In_Plate);
        Show(Pizza_Dough);
        Next(Bowl_Pizza_Sauce);
    }

    // ------------------------------------------------------------------ the sauce

    public void Pizza_04_Pizza_Sauce_Picked() { if (Live) Show(Dummy_PizzaSauce_Pouring_Effect); }

    /// <summary>
    /// The item in hand gives way to its animated copy. From here the clip's markers run the
    /// spooning, and the bowl comes back when the spreading ends.
    /// </summary>
    public void Pizza_041_Pizza_Sauce_Pour()
    {
        if (!Live) return;
        Charge(Ingredient.PizzaSauce, Actual_PizzaSauce_Pouring_Effect);
        Show(Actual_PizzaSauce_Pouring_Effect);
        Hide(Bowl_Pizza_Sauce);
    }

    public void Pizza_042_Pizza_Sauce_Spoon_Filling() { if (Live) Show(Sauce_Spoon_Fill); }

    /// <summary>A spoonful is laid: the blob grows; from the second on the sauce spreads and melts.</summary>
    public void Pizza_043_Pizza_Sauce_Spoon_Unfill()
    {
        if (!Live) return;
        Sauce_Spoon_Count++;
        Hide(Sauce_Spoon_Fill);
        var t = Sauce_On_Pizze.transform;
        // Stretches the blob along z only. From the starting 0.01 the first spoonful gives 0.75 ×
        // 0.01 + 1 = 1.0075, and the second gives 0.75 × 1.0075 + 1, about 1.756.
        t.localScale = new Vector3(1f, 1f, 0.75f * t.localScale.z + 1f);
        Show(Sauce_On_Pizze);
        // True from the second spoonful on. The clip has two laying markers, so this happens once
        // and one melt runs; a third marker would start another on the same blob.
        if (Sauce_Spoon_Count > 1)
        {
            Actual_PizzaSauce_Pouring_Effect.GetComponent<Animator>()?.SetTrigger(Spread_Trigger);
            StartCoroutine(Melt_Sauce());
        }
    }

    /// <summary>
    /// Fades the blob into the bread while the game goes on: the sauced bread appears at once, the
    /// blob waits and then shrinks to nothing. The starting scale is read after the second spoonful
    /// has set it.
    /// </summary>
    IEnumerator<object> Melt_Sauce()
    {
        var from = Sauce_On_Pizze.transform.localScale;
        Show(Pizza_Sauce);
        yield return new WaitForSeconds(Melt_Wait_Seconds);
        float t = 0f;
        while (t <= 1f)
        {
            // Adds the share of the 8 s that this frame took. The last pass goes beyond 1, and
            // Clamp01 brings it back so the blob ends at exactly zero.
            t += Time.deltaTime / Melt_Seconds;
            Hide(Sauce_Spoon_Fill);
            Sauce_On_Pizze.transform.localScale = Vector3.Lerp(from, Vector3.zero, Mathf.Clamp01(t));
            yield return null;
        }
        // The sauced bread has a bread disc of its own and covers this one, so the plain bread can
        // go without a visible change.
        Hide(Pizza_Dough);
    }

    public void Pizza_044_Pizza_Sauce_Expending() { if (Live) Pizza_045_Done_Adding_Pizza_Sauce(); }

    public void Pizza_045_Done_Adding_Pizza_Sauce()
    {
        if (!Live) return;
        Objective("Pick onion slices and place them on the pizza dough.");
        Pour_Ends(Actual_PizzaSauce_Pouring_Effect, Bowl_Pizza_Sauce);
        Return(Bowl_Pizza_Sauce);
        Next(Sliced_Onions);
    }

    // ------------------------------------------------------------------ toppings

    void Topping_Picked()
    {
        if (!Live) return;
        Show(Dummy_Topings_Receive_Effect);
        // The same ghost is used for six toppings in turn, so its collider is switched on for each
        // pick and not just for the first.
        Collider_On(Dummy_Topings_Receive_Effect);
    }

    /// <summary>
    /// Shared by the six laying steps: charges the ingredient, swaps the bowl for its layer in the
    /// pan, and after the wait offers the next item. The toppings follow each other only through
    /// the next argument, so changing their order means changing those arguments in the steps
    /// below.
    /// </summary>
    void Topping_Laid(Ingredient charge, GameObject picked, GameObject laid, float wait, GameObject next, string nextName)
    {
        if (!Live) return;
        Charge(charge, Pizza_Dough);
        Hide(picked);
        Show(laid);
        StartCoroutine(Toping_delay(wait, next, nextName));
    }

    IEnumerator<object> Toping_delay(float t, GameObject Obj_Act, string Next_Item_Name)
    {
        yield return new WaitForSeconds(t);
        Show(Obj_Act);
        Next(Obj_Act);
        // The text chooses the sentence: "chicken cubes" gives "Pick chicken cubes and place them
        // on the pizza dough.", while exactly "Pizza pan", passed after the cheese, gives the oven
        // sentence. Rewording that argument means changing this test too.
        Objective(Next_Item_Name == "Pizza pan"
            ? "Pick " + Next_Item_Name + " and place it in the oven"
            : "Pick " + Next_Item_Name + " and place them on the pizza dough.");
    }

    public void Pizza_05_Onions_Picked() => Topping_Picked();
    public void Pizza_051_Onions_Droped() => Topping_Laid(Ingredient.Onion, Sliced_Onions, Pizza_Onion, Topping_Wait_Seconds, Sliced_Chicked, "chicken cubes");
    public void Pizza_052_Chicken_Picked() => Topping_Picked();
    public void Pizza_053_Chicken_Droped() => Topping_Laid(Ingredient.ChickenCubes, Sliced_Chicked, Pizza_Chicken, Topping_Wait_Seconds, Sliced_ShimlaMirch, "capsicum slices");
    public void Pizza_054_Shimla_Picked() => Topping_Picked();
    public void Pizza_055_Shimla_Droped() => Topping_Laid(Ingredient.Capsicum, Sliced_ShimlaMirch, Pizza_Shimla, Topping_Wait_Seconds, Sliced_Jelopeno, "Jalapenos slices");
    public void Pizza_056_Jelapeno_Picked() => Topping_Picked();
    public void Pizza_056_Jelapeno_Droped() => Topping_Laid(Ingredient.Jalapeno, Sliced_Jelopeno, Pizza_Jelopeno, Topping_Wait_Seconds, Sliced_Tomato, "Tomato slices");
    public void Pizza_057_Tomato_Picked() => Topping_Picked();
    public void Pizza_058_Tomato_Droped() => Topping_Laid(Ingredient.Tomato, Sliced_Tomato, Pizza_Tomato, Topping_Wait_Seconds, Sliced_Cheez, "Cheez slices");
    public void Pizza_059_Cheez_Picked() => Topping_Picked();
    public void Pizza_0591_Cheez_Droped() => Topping_Laid(Ingredient.Cheese_Slices, Sliced_Cheez, Pizza_Cheez, Last_Topping_Wait_Seconds, Pizza_Pan, "Pizza pan");

    // ------------------------------------------------------------------ the oven

    public void Pizza_06_Pan_Picked()
    {
        if (!Live) return;
        Next(Oven_Door);
        // The ghost in the oven must not appear before the door is open, so the step waits for the
        // door's event instead of showing it now.
        Oven_Door.GetComponent<Custom_Animator>()?.Opened_Event.AddListener(Pizza_061_OvenDoor_Open);
    }

    public void Pizza_061_OvenDoor_Open()
    {
        if (!Live) return;
        Show(Dummy_Oven_PizzaPan_Place_Effect);
        // The door is opened a second time after the baking. Clearing the event here keeps that
        // opening from showing the oven ghost again.
        Oven_Door.GetComponent<Custom_Animator>()?.Opened_Event.RemoveAllListeners();
    }

    public void Pizza_062_Pan_Placed_In_Oven()
    {
        if (!Live) return;
        Objective("Wait for the pizza baking...");
        Oven_Door.GetComponent<Custom_Animator>()?.Single_Button_On_OFF();
        // Taken off for the baking; the door becomes the next item again when the timer has run
        // out.
        Collider_Off(Oven_Door);
        Show(Oven_Door_Effect);
        // Calls the next step after 15 s. Nothing the player does leads there, so the dish goes on
        // from here only through the timer.
        Timer(Bake_Seconds, Pizza_063_Pizza_Coocked);
    }

    public void Pizza_063_Pizza_Coocked()
    {
        var timer = GameManager.Instance?._UI_Handler?._Timer_Scripts;
        if (!Live) return;
        Objective("Wow! Pizza is ready, take out the pizza from the oven.");
        Hide(Oven_Door_Effect);
        Show(Pizza_Coocked);
        // The baked pizza replaces these layers. The plain bread and the blob of sauce are not in
        // the list because the melting has already hidden the one and shrunk the other to nothing.
        foreach (var x in new[] { Pizza_Onion, Pizza_Sauce, Pizza_Tomato, Pizza_Jelopeno, Pizza_Chicken, Pizza_Cheez, Pizza_Shimla }) Hide(x);
        Next(Oven_Door);
        Oven_Door.GetComponent<Custom_Animator>()?.Opened_Event.AddListener(Pizza_064_OvenDoor_Open_After_Pizza_Cocked);
        // Removes this step from the timer's event, so a later run of the timer doesn't call it
        // again.
        timer?.Timer_Complete_Action_Event.RemoveAllListeners();
    }

    /// <summary>
    /// Runs on the opening after the baking and clears itself from the door's event, then offers
    /// the pan for its third pick.
    /// </summary>
    public void Pizza_064_OvenDoor_Open_After_Pizza_Cocked()
    {
        if (!Live) return;
        Oven_Door.GetComponent<Custom_Animator>()?.Opened_Event.RemoveAllListeners();
        Next(Pizza_Pan);
    }

    // ------------------------------------------------------------------ tray and delivery

    public void Pizza_08_Cocked_Pizza_Picked()
    {
        if (!Live) return;
        Objective("Place the pizza in the serving tray.");
        Show(Dummy_Tray_Pizza_PLace_Effect);
    }

    public void Pizza_081_Cocked_Pizza_Placed_In_Tray()
    {
        if (!Live) return;
        Objective("Pick up the tray.");
        // The argument true keeps the pan where the player put it; from now on it moves with the
        // tray, with its layers along. The check guards GetChild(0), which fails on a tray without
        // children.
        if (Tray.transform.childCount > 0) Pizza_Pan.transform.SetParent(Tray.transform.GetChild(0), true);
        Next(Tray);
    }

    public void Pizza_70_Finally_Plate_Picked_For_Delivery()
    {
        if (!Live) return;
        foreach (var bottle in new[] { Chilli_Sauce_Bottle, Soya_Sauce_Bottle })
        {
            var look = bottle.GetComponent<SimpleLookAt>();
            // Switched off before the angle is set, or the component would turn the bottle back to
            // the camera. The bottles then keep one fixed angle on the tray while it is carried.
            if (look != null) look.enabled = false;
            bottle.transform.localEulerAngles = new Vector3(0, 90, 0);
        }
        Objective("Deliver the Pizza at the delivery window.");
        Delivery_Ready(Delivery_Taker_Obj, Tray);
    }

    /// <summary>
    /// The last step, called by the delivery window. The bottles turn to the camera again before
    /// the tray is handed over.
    /// </summary>
    public void Pizza_71_Place_Delivery()
    {
        if (!Live) return;
        foreach (var bottle in new[] { Chilli_Sauce_Bottle, Soya_Sauce_Bottle })
        {
            var look = bottle.GetComponent<SimpleLookAt>();
            if (look != null) look.enabled = true;
        }
        Delivery_Placed(Tray);
    }
}
