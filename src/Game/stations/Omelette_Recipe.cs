namespace Kitchen;

/// <summary>Where a topping of an omelette comes from: the step pair it goes through.</summary>
public enum Topping_Slot { Shimla, Onion, Tomato, Shrimp }

/// <summary>
/// The omelettes: the egg dish with the dish's toppings added to the bowl one after another (each offered
/// a moment after the last lands), salt and pepper in the bowl, a first stirring, cheese, and a second
/// stirring that lifts the omelette onto the plate, which goes onto the serving tray. The dishes differ
/// only in their table of toppings and a few texts.
/// </summary>
public abstract class Omelette_Recipe : Egg_Recipe, ISceneChecked
{
    [Required] public GameObject Dummy_EggPlateReceiver;
    [Required] public GameObject Dummy_Topings_Receive_Effect;
    [Required] public GameObject Dummy_Cheese_Receive_Effect;
    /// <summary>The first spatula animation: stirring the poured eggs.</summary>
    [Required] public GameObject Actual_BigSpoon_Stirring_Effect_1;
    [Required] public GameObject Serving_tray;
    /// <summary>What the toppings look like once added (tomato or meat, capsicum, onion, shrimp in the bowl; cheese in the pan).</summary>
    public GameObject Pizza_Tomato, Pizza_Shimla, Pizza_Onion, Pizza_Cheez, Pizza_Shrimp;
    /// <summary>The toppings to pick.</summary>
    public GameObject Sliced_Tomato, Sliced_ShimlaMirch, Sliced_Chicken, Sliced_Cheez, Sliced_Onion, Sliced_Shrimps;

    /// <summary>
    /// One topping of the dish: its slot, the item picked, what shows once added, the ingredient charged,
    /// the name in the objective that offers it, and the event reported when it lands.
    /// </summary>
    protected sealed record Topping(Topping_Slot Slot, GameObject Item, GameObject Shown, Ingredient Ingredient, string Name, string Event = null);

    /// <summary>The dish's toppings in the order they are added.</summary>
    protected abstract Topping[] Toppings { get; }
    /// <summary>The first topping is offered with the third egg (else it follows after the usual pause).</summary>
    protected virtual bool First_Topping_At_Once => true;
    /// <summary>The omelette's name in the tray objective ("cheese omelette").</summary>
    protected abstract string Dish_Name { get; }
    protected override GameObject Dish_Tray => Serving_tray;
    protected override string Deliver_Objective => "Deliver the " + Title(Dish_Name) + " at the delivery window.";
    protected virtual string Pepper_Objective => "Pick up the pepper and season the eggs.";

    static string Title(string s) => string.Join(' ', s.Split(' ').Select(w => w.Length == 0 ? w : char.ToUpperInvariant(w[0]) + w.Substring(1)));

    public void CollectProblems(string where, List<string> problems)
    {
        foreach (var t in Toppings)
            if (t.Item == null || t.Shown == null) problems.Add($"{where}: the {t.Slot} topping has no item or no look in the bowl");
    }

    int Index_Of(Topping_Slot slot) => Array.FindIndex(Toppings, t => t.Slot == slot);

    // ------------------------------------------------------------------ toppings

    protected override void Third_Egg_Added()
    {
        var first = Toppings[0];
        Step_Event("R3_Eggs_In_Bowl");
        if (First_Topping_At_Once) Objective("Pick the capsicum and add in eggs.");
        Charge(Ingredient.Eggs, Bowl_Egg_3);
        if (First_Topping_At_Once) Next(first.Item);
        else StartCoroutine(Toping_delay(1.5f, first.Item, first.Name));
    }

    void Topping_Picked(Topping_Slot slot)
    {
        if (!Live || Index_Of(slot) < 0) return;
        Show(Dummy_Topings_Receive_Effect);
        Collider_On(Dummy_Topings_Receive_Effect);
    }

    void Topping_Dropped(Topping_Slot slot)
    {
        int i = Index_Of(slot);
        if (!Live || i < 0) return;
        var t = Toppings[i];
        if (!Placing(t.Item)) return;
        Hide(t.Item);
        Show(t.Shown);
        Charge(t.Ingredient, t.Slot == Topping_Slot.Shrimp ? t.Shown : Bowl_Egg_3);
        if (i + 1 < Toppings.Length)
        {
            var next = Toppings[i + 1];
            StartCoroutine(Toping_delay(1.5f, next.Item, next.Name));
        }
        else
        {
            Offer_Salt();
            StartCoroutine(Toping_delay(1.5f, Salt, "Salt"));
        }
        if (t.Event != null) Step_Event(t.Event);
    }

    public void Egg_035_Shimla_Picked() => Topping_Picked(Topping_Slot.Shimla);
    public void Egg_036_Shimla_Droped() => Topping_Dropped(Topping_Slot.Shimla);
    public void Egg_0361_Onion_Picked() => Topping_Picked(Topping_Slot.Onion);
    public void Egg_0362_Onion_Droped() => Topping_Dropped(Topping_Slot.Onion);
    public void Egg_037_Tomato_Picked() => Topping_Picked(Topping_Slot.Tomato);
    public void Egg_038_Tomato_Droped() => Topping_Dropped(Topping_Slot.Tomato);
    public void Egg_005_Bowl_Prawns_Picked() => Topping_Picked(Topping_Slot.Shrimp);
    public void Egg_0051_Adding_Prawns_to_Pot() => Topping_Dropped(Topping_Slot.Shrimp);

    /// <summary>After a pause the next thing is offered, with its objective.</summary>
    IEnumerator<object> Toping_delay(float t, GameObject Obj_Act, string Next_Item_Name)
    {
        yield return new WaitForSeconds(t);
        Show(Obj_Act);
        Next(Obj_Act);
        Objective(Next_Item_Name == "Salt" ? "Pick " + Next_Item_Name + " and season the eggs."
            : Next_Item_Name == "Big_Spoon" ? "Pick spatula and start stirring."
            : "Pick " + Next_Item_Name + " and add in eggs.");
    }

    // ------------------------------------------------------------------ seasoning and beating

    protected override void Salt_Done()
    {
        Objective(Pepper_Objective);
        Step_Event("R3_CheeseOmelette_Salt_in_Bowl");
    }

    protected override void After_Pepper()
    {
        Objective("Pick up the egg beater and mix all the ingredients.");
        var glow = Spoon != null ? Spoon.GetComponent<GlowingMaterial_Setting>() : null;
        if (glow != null) glow.Use_Animation = true;
        Next(Spoon);
    }

    protected override void Hide_Toppings()
    {
        Hide(Pizza_Tomato);
        Hide(Pizza_Shimla);
        Hide(Pizza_Cheez);
        Hide(Pizza_Onion);
        Hide(Pizza_Shrimp);
    }

    // ------------------------------------------------------------------ first stirring and cheese

    /// <summary>The first pick of the spatula: as its second one, its spot in the pan shows.</summary>
    public void Egg_09_Big_Spoon_Picked() => Egg_06_Big_Spoon_Picked();

    public void Egg_091_Big_Spoon_Added_To_Pan()
    {
        if (!Live) return;
        Show(Actual_BigSpoon_Stirring_Effect_1);
        Hide(Big_Spoon);
    }

    public void Egg_092_Big_Spoon_Stirring_Start() { }

    public void Egg_094_Done_Big_Spoon_Stirring()
    {
        if (!Live) return;
        Hide(Actual_BigSpoon_Stirring_Effect_1);
        Show(Big_Spoon);
        var flight = Big_Spoon != null ? Big_Spoon.GetComponent<Pick_Drop_CustomAnimator>() : null;
        if (flight != null) flight.Skip_Current_Event = true;
        Return(Big_Spoon);
        Objective("Now, Pickup the cheese and add into the pan.");
        Next(Sliced_Cheez);
    }

    public void Egg_039_Cheez_Picked()
    {
        if (!Live) return;
        Show(Dummy_Cheese_Receive_Effect);
        Collider_On(Dummy_Cheese_Receive_Effect);
    }

    public void Egg_0391_Cheez_Droped()
    {
        if (!Live) return;
        Hide(Sliced_Cheez);
        Show(Pizza_Cheez);
        Charge(Ingredient.Cheese_Slices, Pizza_Cheez);
        StartCoroutine(Toping_delay(2.5f, Big_Spoon, "Big_Spoon"));
        Step_Event("R3_CheeseOmelette_Cheese_in_pan");
    }

    // ------------------------------------------------------------------ plating

    public override void Egg_064_Done_Big_Spoon_Stirring()
    {
        if (!Live) return;
        Objective("Pick up the plate.");
        Next(Egg_Plate);
    }

    public void Egg_0735_PickCooked_Egg()
    {
        if (!Live) return;
        Objective("Place the " + Dish_Name + " on the serving tray.");
        Show(Dummy_EggPlateReceiver);
    }

    public void Egg_0735_PlacedEggOnTray()
    {
        if (!Live) return;
        Objective("Pick up the serving tray.");
        Collider_On(Serving_tray);
        Parent_Under(Egg_Plate, Serving_tray);
        Step_Event("R3_CheeseOmelette_Ready");
    }

    // The plate-on-tray seasoning of the scrambled eggs, kept on the omelettes too. No omelette step leads
    // here (the omelettes are seasoned in the bowl and plated by the two steps above), so the kitchen binds
    // them to nothing.

    public void Egg_07_Plate_Picked()
    {
        if (!Live) return;
        Show(Dummy_Plate_Receiver);
    }

    /// <summary>Asks for the salt and pepper; nothing is bound to the salt here.</summary>
    public void Egg_071_Plate_Placed()
    {
        if (!Live) return;
        Objective("Pick up the salt and pepper and season the eggs.");
        Next(Salt);
    }
}
