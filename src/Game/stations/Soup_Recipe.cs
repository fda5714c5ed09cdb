/*
 * Runs a soup as a chain of small steps: a finished step sets the next objective and passes the
 * next item to Next, so the order of play lies in those calls and not in one loop. A pour goes
 * through picked, adding, pouring start, pouring ended and done. The bowls share one set of
 * methods, driven by the Bowls table, whose array order is the cooking order. The stove part is
 * handed to Stove_Recipe, which calls back into two steps here and then offers the oil. Steps test
 * Live first and do nothing when it is false.
 */
namespace Kitchen;

/// <summary>Which step set a bowl of soup ingredients goes through.</summary>
public enum Soup_Slot { Ginger, Onion, Prawns, Tomatoes, Spinach }

/// <summary>
/// The soups of the saucepot: pot on the stove, stove on, olive oil, the soup's ingredients from their
/// bowls, water, corn flour and chilli sauce, stirring, the cooking timer, pouring into the serving bowl on
/// the tray (which also carries the salt, the pepper and two sauce bottles), tray to the window. The soups
/// differ in their table of bowls and a few texts.
/// </summary>
public abstract class Soup_Recipe : Stove_Recipe, ISceneChecked
{
    [Required] public GameObject SaucePot;
    /// <summary>
    /// Appears when the water stops flowing and is hidden when the pot is taken for pouring out.
    /// </summary>
    [Required] public GameObject Soap_Mixture_Visulizer;
    [Required] public GameObject Sopa_Steam_Particles;
    /// <summary>
    /// Appears when stirring is done, just before the cooking timer starts.
    /// </summary>
    [Required] public GameObject Cocked_Soup;
    [Required] public GameObject OliveOil;
    [Required] public GameObject Oil_Pouring_ParticleEffect;
    /// <summary>The first bowl (ginger, or celery in the Italian soup).</summary>
    [Required] public GameObject Bowl_Ginger;
    [Required] public GameObject Soup_Inside_Bowl;
    [Required] public GameObject Big_Spoon;
    [Required] public GameObject Water_Gallen;
    [Required] public GameObject Corn_Flour_Powder;
    [Required] public GameObject Chilli_Sauce;
    [Required] public GameObject Tray;
    [Required] public GameObject Salt;
    [Required] public GameObject Pepper;
    [Required] public GameObject Dummy_SaucePot_Place_Pos;
    [Required] public GameObject Dummy_Oil_Pouring_Effect;
    [Required] public GameObject Dummy_Bowl_Adding_Effect;
    [Required] public GameObject Dummy_BigSpoon_Stirring_Effect;
    [Required] public GameObject Dummy_WaterPouring_Effect;
    [Required] public GameObject Dummy_CornFlour_Pouring_Effect;
    [Required] public GameObject Dummy_ChilliSauce_Pouring_Effect;
    [Required] public GameObject Dummy_Soup_Pouring_Effect;
    [Required] public GameObject Actual_Oil_Pouring_Effect;
    /// <summary>
    /// Where the pot is put back after the soup has been poured out, so it does not return to the
    /// burner spot.
    /// </summary>
    [Required] public GameObject Pos_Soup_Pot;
    [Required] public GameObject Actual_BigSpoon_Stirring_Effect;
    [Required] public GameObject Actual_WaterPouring_Effect;
    [Required] public GameObject Water_PouringParticles;
    [Required] public GameObject Actual_CornFlour_Pouring_Effect;
    [Required] public GameObject CornFlour_Particles;
    [Required] public GameObject Actual_ChilliSauce_Pouring_Effect;
    [Required] public GameObject Chilli_Sauce_Particle_Effect;
    [Required] public GameObject Actual_Soup_Pouring_Effect;
    [Required] public GameObject Soup_Pouring_Particles;
    /// <summary>
    /// Its animator is switched on as the pouring starts, and the object is hidden when the pouring
    /// ends.
    /// </summary>
    [Required] public GameObject Soup_Visulizer;
    [Required] public GameObject Chilli_Sauce_Bottle;
    [Required] public GameObject Soya_Sauce_Bottle;
    [Required] public GameObject Dummy_Salt_Pos;
    [Required] public GameObject Dummy_Pepper_Pos;

    /// <summary>
    /// One bowl of the soup: its slot, the bowl, the ingredient, the objective that offers it (after a pause
    /// when the bowl before it went straight into the pot), and how it goes in: tipped by an animated copy (its falling pieces,
    /// the bowl's content and the bowl's return place), or put straight into the pot (<paramref name="In_Pot"/>).
    /// <paramref name="Hint"/> switches the bowl spot's inner mesh for this bowl.
    /// </summary>
    protected sealed record Soup_Bowl(Soup_Slot Slot, GameObject Bowl, Ingredient Ingredient, string Offer,
        GameObject Tipping = null, GameObject Pieces = null, GameObject Content = null, GameObject Return_To = null, bool Steam = false,
        GameObject In_Pot = null, bool? Hint = null);

    /// <summary>
    /// Array order is play order. At least one entry is needed, because the oil step reads
    /// Bowls[0]. Use a slot once only: lookups by slot stop at the first match, so a second entry
    /// with the same slot would not be found.
    /// </summary>
    protected abstract Soup_Bowl[] Bowls { get; }
    /// <summary>
    /// The three texts are set at different moments: this one when stirring ends, Cooked_Objective
    /// when the timer completes, and Deliver_Objective when the tray is picked up.
    /// </summary>
    protected abstract string Mixed_Objective { get; }
    protected abstract string Cooked_Objective { get; }
    protected abstract string Deliver_Objective { get; }

    protected override string First_Objective => "Pick up an empty Saucepot and place it on to the stove.";
    protected override string After_Stove_Objective => "Pick up the Olive oil, and pour some oil into the saucepot";
    /// <summary>
    /// Wait_For_Stove in the base class offers this item about two seconds after the switch has
    /// turned, together with After_Stove_Objective.
    /// </summary>
    protected override GameObject After_Stove_Item => OliveOil;

    /// <summary>
    /// Only adds lines to the list and changes nothing in the scene. The caller's text in where is
    /// put in front of each message.
    /// </summary>
    public void CollectProblems(string where, List<string> problems)
    {
        foreach (var b in Bowls)
        {
            if (b.Bowl == null) problems.Add($"{where}: the {b.Slot} bowl is missing");
            // One of the two ways is enough. If both are set, Bowl_Added takes the tipping one.
            if (b.Tipping == null && b.In_Pot == null) problems.Add($"{where}: the {b.Slot} bowl has no way into the pot");
        }
        // The hint mesh is looked up by child position, so rearranging the children of the spot
        // breaks it. An unassigned spot is not reported by this check.
        if (Dummy_Bowl_Adding_Effect != null && Bowl_Spot_Hint == null)
            problems.Add($"{where}: Dummy_Bowl_Adding_Effect has no mesh at child 0 of child 0");
    }

    public override void Step_00_InitializeLevel()
    {
        if (!Live) return;
        Serving_Ware(UtensilesMachines_Type.ServingTray_Defualt, UtensilesMachines_Type.ServingBowl_Defualt);
        if (Salt != null && Dummy_Salt_Pos != null) Salt.transform.position = Dummy_Salt_Pos.transform.position;
        if (Pepper != null && Dummy_Pepper_Pos != null) Pepper.transform.position = Dummy_Pepper_Pos.transform.position;
        // Parent_Under keeps the world position, so the shakers stay where they were just placed
        // and from then on move with the tray.
        Parent_Under(Salt, Tray);
        Parent_Under(Pepper, Tray);
        Next(SaucePot);
    }

    // ------------------------------------------------------------------ pot and stove

    public void Soop_01_SaucePot_Picked() { if (Live) Show(Dummy_SaucePot_Place_Pos); }

    /// <summary>
    /// Registers both callbacks on the switch. The touch step brings up the close-up camera, and
    /// the switched step lights the flame once the switch's move ends. Stove_Recipe removes the
    /// listeners again as each one is used.
    /// </summary>
    public void Soop_011_SaucePot_Placed_On_Stove()
    {
        if (Live) Stove_Next(Soop_0111_Interacted_With_Stove_Button, Soop_012_Stove_Button_Activated);
    }

    public void Soop_0111_Interacted_With_Stove_Button() { if (Live) Stove_Touched(); }
    public void Soop_012_Stove_Button_Activated() { if (Live) Stove_Switched_On(); }

    // ------------------------------------------------------------------ pours: oil, water, corn flour, chilli sauce

    public void Soop_02_Oil_Picked() { if (Live) Show(Dummy_Oil_Pouring_Effect); }

    /// <summary>
    /// Takes the bottle, its target and the animated copy in that order, then charges the oil
    /// against the copy. The water, corn flour and chilli sauce steps follow the same pattern, so a
    /// change here probably belongs there too.
    /// </summary>
    public void Soop_020_Oil_Adding_To_Pot()
    {
        if (!Live) return;
        Pour_Begins(OliveOil, Dummy_Oil_Pouring_Effect, Actual_Oil_Pouring_Effect);
        Charge(Ingredient.Oil, Actual_Oil_Pouring_Effect);
    }

    public void Soop_021_Oil_Pouring_Start() { if (Live) Show(Oil_Pouring_ParticleEffect); }
    public void Soop_022_Oil_Pouring_Ended() { if (Live) Hide(Oil_Pouring_ParticleEffect); }

    public void Soop_023_Done_Pouring_Oil()
    {
        if (!Live) return;
        Pour_Ends(Actual_Oil_Pouring_Effect, OliveOil);
        Return(OliveOil);
        // Hands over from the fixed pours to the table: the first bowl's own text and object are
        // offered, whichever ingredient it holds.
        Objective(Bowls[0].Offer);
        Next(Bowls[0].Bowl);
    }

    public void Soop_07_Water_Gallen_Picked() { if (Live) Show(Dummy_WaterPouring_Effect); }

    public void Soop_070_Water_Adding_To_Pot()
    {
        if (!Live) return;
        Pour_Begins(Water_Gallen, Dummy_WaterPouring_Effect, Actual_WaterPouring_Effect);
        Charge(Ingredient.Water, Actual_WaterPouring_Effect);
    }

    public void Soop_071_Water_Pouring_Start() { if (Live) Show(Water_PouringParticles); }

    /// <summary>
    /// The mixture is shown in the same call that hides the water stream, so the pot looks full as
    /// the flow stops.
    /// </summary>
    public void Soop_072_Water_Pouring_Ended()
    {
        if (!Live) return;
        Show(Soap_Mixture_Visulizer);
        Hide(Water_PouringParticles);
    }

    public void Soop_073_Done_Pouring_Water()
    {
        if (!Live) return;
        Pour_Ends(Actual_WaterPouring_Effect, Water_Gallen);
        Return(Water_Gallen);
        Objective("Pick corn flour and add into the soup mixture.");
        Next(Corn_Flour_Powder);
    }

    public void Soop_08_CornFlour_Picked() { if (Live) Show(Dummy_CornFlour_Pouring_Effect); }

    public void Soop_080_CornFlour_Adding_To_Pot()
    {
        if (!Live) return;
        Pour_Begins(Corn_Flour_Powder, Dummy_CornFlour_Pouring_Effect, Actual_CornFlour_Pouring_Effect);
        Charge(Ingredient.CornFlour, Actual_CornFlour_Pouring_Effect);
    }

    public void Soop_081_CornFlour_Pouring_Start() { if (Live) Show(CornFlour_Particles); }
    public void Soop_082_CornFlour_Pouring_Ended() { if (Live) Hide(CornFlour_Particles); }

    public void Soop_083_Done_Pouring_CornFlour()
    {
        if (!Live) return;
        Pour_Ends(Actual_CornFlour_Pouring_Effect, Corn_Flour_Powder);
        Return(Corn_Flour_Powder);
        Objective("Pick chilli sauce and add it to the saucepot.");
        Next(Chilli_Sauce);
    }

    public void Soop_09_ChilliSauce_Picked() { if (Live) Show(Dummy_ChilliSauce_Pouring_Effect); }

    public void Soop_090_ChilliSauce_Adding_To_Pot()
    {
        if (!Live) return;
        Pour_Begins(Chilli_Sauce, Dummy_ChilliSauce_Pouring_Effect, Actual_ChilliSauce_Pouring_Effect);
        Charge(Ingredient.ChilliSauce, Actual_ChilliSauce_Pouring_Effect);
    }

    public void Soop_091_ChilliSauce_Pouring_Start() { if (Live) Show(Chilli_Sauce_Particle_Effect); }
    public void Soop_092_ChilliSauce_Pouring_Ended() { if (Live) Hide(Chilli_Sauce_Particle_Effect); }

    /// <summary>
    /// The last pour leads to stirring, so the spoon is offered here and the cooking timer waits
    /// until stirring is done.
    /// </summary>
    public void Soop_093_Done_Pouring_ChilliSauce()
    {
        if (!Live) return;
        Pour_Ends(Actual_ChilliSauce_Pouring_Effect, Chilli_Sauce);
        Return(Chilli_Sauce);
        Objective("Pick up the spatula and mix them for few minutes.");
        Next(Big_Spoon);
    }

    // ------------------------------------------------------------------ the bowls

    /// <summary>The bowl spot's inner mesh: the first child's first child.</summary>
    public GameObject Bowl_Spot_Hint
    {
        get
        {
            if (Dummy_Bowl_Adding_Effect == null || Dummy_Bowl_Adding_Effect.transform.childCount == 0) return null;
            var look = Dummy_Bowl_Adding_Effect.transform.GetChild(0);
            return look.childCount == 0 ? null : look.GetChild(0).gameObject;
        }
    }

    /// <summary>
    /// Gives the position in the table, or -1 when this soup has no such slot. With Ginger, Onion
    /// and Prawns in the table, Onion gives 1 and Spinach gives -1, and the bowl steps then do
    /// nothing.
    /// </summary>
    int Index_Of(Soup_Slot slot) => Array.FindIndex(Bowls, b => b.Slot == slot);
    Soup_Bowl Bowl_In(Soup_Slot slot) { int i = Index_Of(slot); return i < 0 ? null : Bowls[i]; }

    protected void Bowl_Picked(Soup_Slot slot)
    {
        var b = Bowl_In(slot);
        if (!Live || b == null) return;
        Show(Dummy_Bowl_Adding_Effect);
        // Hint has three states: true shows the mesh, false hides it, and null leaves it as an
        // earlier bowl set it.
        if (b.Hint != null) Renderer_Switch(Bowl_Spot_Hint, b.Hint.Value);
        Collider_On(Dummy_Bowl_Adding_Effect);
    }

    /// <summary>
    /// Puts a bowl's ingredient into the pot by one of two routes. A tipped bowl plays its animated
    /// copy and is finished later by Bowl_Done; a bowl with In_Pot is finished here.
    /// </summary>
    protected void Bowl_Added(Soup_Slot slot)
    {
        int i = Index_Of(slot);
        if (!Live || i < 0) return;
        var b = Bowls[i];
        // The bowls share one spot, so the step of another bowl may run too. With the onion bowl
        // in hand, the ginger step stops here and charges nothing; with an empty hand the step
        // goes on.
        if (!Placing(b.Bowl)) return;
        Hide(b.Bowl);
        if (b.Tipping != null)
        {
            Show(b.Tipping);
            Charge(b.Ingredient, b.Tipping);
            // Leaves before the offer below, because Bowl_Done offers the next bowl once the
            // tipping is over.
            return;
        }
        Show(b.In_Pot);
        Charge(b.Ingredient, b.In_Pot);
        // For the first of three bowls, 1 < 3 and the second is offered after 1.5 seconds. For the
        // third, 3 < 3 fails and no offer is started here.
        if (i + 1 < Bowls.Length) StartCoroutine(Offer_Later(1.5f, Bowls[i + 1]));
    }

    protected void Bowl_Tipping_Start(Soup_Slot slot)
    {
        var b = Bowl_In(slot);
        if (Live && b != null && b.Steam) Show(Sopa_Steam_Particles);
    }

    /// <summary>
    /// Empties the bowl while the tipping copy is still showing, so that it comes back without its
    /// content in Bowl_Done.
    /// </summary>
    protected void Bowl_Tipping_Ended(Soup_Slot slot)
    {
        var b = Bowl_In(slot);
        if (!Live || b == null) return;
        Hide(b.Pieces);
        Hide(b.Content);
    }

    /// <summary>
    /// Swaps the tipping copy for the real bowl at its return place, then moves on. With two bowls,
    /// index 0 offers the second (1 &lt; 2), while index 1 finds none left (2 &lt; 2 fails) and
    /// offers the water.
    /// </summary>
    protected void Bowl_Done(Soup_Slot slot)
    {
        int i = Index_Of(slot);
        if (!Live || i < 0) return;
        var b = Bowls[i];
        Hide(b.Tipping);
        Show(b.Bowl);
        Put_At(b.Bowl, b.Return_To);
        if (i + 1 < Bowls.Length)
        {
            Objective(Bowls[i + 1].Offer);
            Next(Bowls[i + 1].Bowl);
        }
        else
        {
            Objective("Pick up the gallon of water and fill the saucepot with water.");
            Next(Water_Gallen);
        }
    }

    /// <summary>After a pause the next bowl is offered, with its objective.</summary>
    IEnumerator<object> Offer_Later(float t, Soup_Bowl next)
    {
        // Live is not tested again after the wait, so an offer that has begun goes on to the end
        // unless the coroutine is stopped.
        yield return new WaitForSeconds(t);
        Show(next.Bowl);
        Next(next.Bowl);
        Objective(next.Offer);
    }

    /// <summary>
    /// These named steps only fix the slot; the Live test is inside the shared methods. A soup with
    /// other slots can add its own steps around the same protected methods.
    /// </summary>
    public void Soop_03_Bowl_Ginger_Picked() => Bowl_Picked(Soup_Slot.Ginger);
    public void Soop_031_Adding_Ginger_to_Pot() => Bowl_Added(Soup_Slot.Ginger);
    public void Soop_032_Ginger_Adding_Start() => Bowl_Tipping_Start(Soup_Slot.Ginger);
    public void Soop_033_Ginger_Adding_Ended() => Bowl_Tipping_Ended(Soup_Slot.Ginger);
    public void Soop_034_Done_Adding_Ginger() => Bowl_Done(Soup_Slot.Ginger);
    public void Soop_04_Bowl_Onion_Picked() => Bowl_Picked(Soup_Slot.Onion);
    public void Soop_041_Adding_Onion_to_Pot() => Bowl_Added(Soup_Slot.Onion);
    public void Soop_042_Onion_Adding_Start() => Bowl_Tipping_Start(Soup_Slot.Onion);
    public void Soop_043_Onion_Adding_Ended() => Bowl_Tipping_Ended(Soup_Slot.Onion);
    public void Soop_044_Done_Adding_Onion() => Bowl_Done(Soup_Slot.Onion);

    // ------------------------------------------------------------------ stirring, cooking, pouring into the serving bowl

    public void Soop_06_BigSpoon_Picked() { if (Live) Show(Dummy_BigSpoon_Stirring_Effect); }

    /// <summary>
    /// Swaps the spoon and its target for the stirring copy. Nothing is charged, as the spoon is no
    /// ingredient.
    /// </summary>
    public void Soop_061_Add_Spoon_To_Pot()
    {
        if (!Live) return;
        Hide(Big_Spoon);
        Hide(Dummy_BigSpoon_Stirring_Effect);
        Show(Actual_BigSpoon_Stirring_Effect);
    }

    /// <summary>
    /// The start and end of the stirring motion change nothing; the result is shown in
    /// Soop_064_Done_Mixing_In_Pot.
    /// </summary>
    public void Soop_062_Spoon_Mixing_Start() { }
    public void Soop_063_Spoon_Mixing_Ended() { }

    public void Soop_064_Done_Mixing_In_Pot()
    {
        if (!Live) return;
        Show(Big_Spoon);
        Return(Big_Spoon);
        Hide(Actual_BigSpoon_Stirring_Effect);
        Show(Cocked_Soup);
        Objective(Mixed_Objective);
        // The timer is given 5, whatever the callback's name says about minutes. Change the number
        // here to change the cooking time.
        Timer(5f, Soop_094_AfterWaiting_2_Min);
    }

    public void Soop_094_AfterWaiting_2_Min()
    {
        if (!Live) return;
        Objective(Cooked_Objective);
        Next(SaucePot);
        // Empties the whole completion list, so this step does not run again when the HUD timer is
        // next used. Any other listener added to that list at run time goes with it.
        Clear_Timer();
        Soup_Cooked();
    }

    /// <summary>What the end of the cooking timer also clears away.</summary>
    protected virtual void Soup_Cooked() { }

    public void Soop_10_Soup_Picked() { if (Live) Show(Dummy_Soup_Pouring_Effect); }

    /// <summary>
    /// The real pot and the mixture make way for the animated copy that does the pouring;
    /// Soop_14_Done_Pouring_Soup brings the pot back.
    /// </summary>
    public void Soop_11_Soup_Adding_To_Bowl()
    {
        if (!Live) return;
        Hide(SaucePot);
        Hide(Soap_Mixture_Visulizer);
        Hide(Dummy_Soup_Pouring_Effect);
        Show(Actual_Soup_Pouring_Effect);
    }

    public void Soop_12_Soup_Pouring_Start()
    {
        if (!Live) return;
        Animator_Switch(Soup_Visulizer, true);
        // The soup in the serving bowl appears as the pouring begins, and stays when the stream is
        // hidden.
        Show(Soup_Inside_Bowl);
        Show(Soup_Pouring_Particles);
    }

    public void Soop_13_Soup_Pouring_Ended()
    {
        if (!Live) return;
        Hide(Soup_Visulizer);
        Hide(Soup_Pouring_Particles);
    }

    public void Soop_14_Done_Pouring_Soup()
    {
        if (!Live) return;
        Hide(Actual_Soup_Pouring_Effect);
        Show(SaucePot);
        Put_At(SaucePot, Pos_Soup_Pot);
        Objective("Pick up the tray.");
        Next(Tray);
    }

    // ------------------------------------------------------------------ delivery

    public void Soop_20_Finally_Plate_Picked_For_Delivery()
    {
        if (!Live) return;
        Objective(Deliver_Objective);
        // The sauce bottles keep still on the tray while it is carried.
        foreach (var bottle in new[] { Chilli_Sauce_Bottle, Soya_Sauce_Bottle })
        {
            // The look-at component is switched off before the angle is set, as it could otherwise
            // turn the bottle again. The angle is local, so the bottle keeps its direction
            // relative to its parent while that moves.
            Look_At(bottle, false);
            if (bottle != null) bottle.transform.localEulerAngles = new Vector3(0, 90, 0);
        }
        Delivery_Ready(Delivery_Taker_Obj, Tray);
    }

    /// <summary>
    /// Undoes the freeze from the pick-up step: once the tray is placed, the bottles' look-at
    /// components run again.
    /// </summary>
    public void Soop_201_Place_Delivery()
    {
        if (!Live) return;
        Delivery_Placed(Tray);
        Look_At(Chilli_Sauce_Bottle, true);
        Look_At(Soya_Sauce_Bottle, true);
    }

    /// <summary>
    /// A missing object or one without the component is skipped, so a soup without one of the
    /// bottles still gets through delivery.
    /// </summary>
    static void Look_At(GameObject x, bool on)
    {
        var l = x != null ? x.GetComponent<SimpleLookAt>() : null;
        if (l != null) l.enabled = on;
    }
}
