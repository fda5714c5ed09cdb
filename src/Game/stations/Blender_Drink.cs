/*
 * Runs a blended drink as a chain of small step methods, where one step usually prepares the
 * object whose use leads to the next. The base flow goes from fruit and ice through milk, sugar,
 * blending and pouring to topping and delivery, and a drink's Shake_Variant decides where it
 * starts and branches. Doors lead to their steps through listeners on their opened event, and the
 * blender through a timer. Steps that do work return at once when Live is false, so a late
 * callback changes nothing. The scene objects in the fields are the shared state: steps show,
 * hide, move and re-arm them, so the order of calls matters.
 */
namespace Kitchen;

/// <summary>What comes after the ice cubes in a blender drink.</summary>
public enum Shake_After_Ice { Milk, Powder, Freezer_Again }

/// <summary>
/// How one blender drink differs from the strawberry shake, the model of the family. Every step not
/// covered here behaves the same in all four drinks.
/// </summary>
public sealed record Shake_Variant(
    string First_Objective,
    bool Starts_At_Fridge,
    bool Turns_Camera,
    bool Hides_Open_Button,
    Ingredient Fruit,
    bool Fridge_Collider_On_At_Bowl_Pick,
    bool Fruit_Leads_To_Freezer,
    bool Ice_Opens_Cap,
    string[] After_Ice_Objectives,
    Shake_After_Ice After_Ice,
    bool Ice_Done_Shuts_Fridge,
    string Topping_Objective)
{
    /// <summary>
    /// Shared by the three variants that end with the cone; Cold_Coffee gives its own syrup text
    /// instead.
    /// </summary>
    public const string Cream_Objective = "Pick up the cream cone, and add cream toping on the shake.";
    public const string Freezer_Again_Objective = "Good! Now Pick Ice-Cream from freezer and put in the shaker";

    /// <summary>
    /// Fridge, freezer, then milk. The fruit goes in first and opens the cap, so the ice does not
    /// need to. Both after-ice texts are sent one straight after the other, in array order.
    /// </summary>
    public static readonly Shake_Variant Strawberry = new(
        "Open the fridge, pick bowl full of strawberries and put them in the shaker.", Starts_At_Fridge: true, Turns_Camera: true,
        Hides_Open_Button: true, Ingredient.Strawberry, Fridge_Collider_On_At_Bowl_Pick: false, Fruit_Leads_To_Freezer: true,
        Ice_Opens_Cap: false, new[] { "Good! Now Pick the milk and put in the shaker", "Good! Now pick milk and pour it in the shaker" },
        Shake_After_Ice.Milk, Ice_Done_Shuts_Fridge: false, Cream_Objective);

    /// <summary>
    /// Starts at the freezer, so the ice is the first thing into the jug and has to open the cap
    /// itself. Fruit still needs a value because the record requires one; in the base class it is
    /// read when the fruit is added, which this start does not lead to.
    /// </summary>
    public static readonly Shake_Variant Coco = new(
        "Open the freezer, pick bowl of ice and put it in the shaker.", Starts_At_Fridge: false, Turns_Camera: false,
        Hides_Open_Button: false, Ingredient.Strawberry, Fridge_Collider_On_At_Bowl_Pick: true, Fruit_Leads_To_Freezer: false,
        Ice_Opens_Cap: true, new[] { "Now Pick Cocoa Powder and put in the shaker" },
        Shake_After_Ice.Powder, Ice_Done_Shuts_Fridge: true, Cream_Objective);

    /// <summary>
    /// Fridge, freezer, then the freezer again. The second visit goes through Offer_Freezer_Again,
    /// which is empty in the base class, so a drink with this variant must override it to carry on.
    /// </summary>
    public static readonly Shake_Variant Mango = new(
        "Open the fridge, pick bowl full of mango chunks and put them in the shaker.", Starts_At_Fridge: true, Turns_Camera: false,
        Hides_Open_Button: false, Ingredient.Mango, Fridge_Collider_On_At_Bowl_Pick: true, Fruit_Leads_To_Freezer: true,
        Ice_Opens_Cap: false, new[] { Freezer_Again_Objective },
        Shake_After_Ice.Freezer_Again, Ice_Done_Shuts_Fridge: true, Cream_Objective);

    /// <summary>
    /// Takes the same route as Coco, value for value; the two differ in the powder's objective text
    /// and in the topping's.
    /// </summary>
    public static readonly Shake_Variant Cold_Coffee = new(
        "Open the freezer, pick bowl of ice and put it in the shaker.", Starts_At_Fridge: false, Turns_Camera: false,
        Hides_Open_Button: false, Ingredient.Strawberry, Fridge_Collider_On_At_Bowl_Pick: true, Fruit_Leads_To_Freezer: false,
        Ice_Opens_Cap: true, new[] { "Now Pick coffee Powder and put in the shaker" },
        Shake_After_Ice.Powder, Ice_Done_Shuts_Fridge: true, "Pick up the chocolate syrup and add few drops of it in the shake.");
}

/// <summary>
/// A cold drink made in the blender: fruit from the fridge and ice from the freezer tipped into the jug,
/// milk and sugar poured, the blender on under the cooking timer, the jug poured into the glass, a topping,
/// the plate to the delivery window. The drinks differ only where their <see cref="Shake_Variant"/> says.
/// </summary>
public abstract class Blender_Drink : Recipe_Base_Class
{
    /// <summary>Seconds the blender runs.</summary>
    public const float Blend_Seconds = 10f;

    /// <summary>
    /// The fruit steps use this bowl whatever Variant.Fruit says; the variant changes what is
    /// charged, not which object is handled.
    /// </summary>
    [Required] public GameObject Bowl_Strawberry;
    [Required] public GameObject Strawberry_Inside_Bowl;
    [Required] public GameObject Bowl_IceCubes;
    [Required] public GameObject Icecubes_Inside_Bowl;
    [Required] public GameObject Shake_Glass;
    [Required] public GameObject Shake_Glass_Parent;
    public GameObject Shake_Glass_Creem;
    /// <summary>The blender's switch.</summary>
    [Required] public GameObject Blender;
    [Required] public GameObject Blender_Milk;
    [Required] public GameObject Blender_Strawberry;
    [Required] public GameObject Blender_IceCubes;
    [Required] public GameObject Blender_Pouring_Effect;
    [Required] public GameObject Blender_Cap;
    [Required] public GameObject Blender_Jug;
    [Required] public GameObject Blender_Jug_Anim_Object;
    public GameObject Blender_Shake;
    /// <summary>
    /// Has no Required mark, unlike most pieces here: a drink that overrides Topping can do without
    /// a cone.
    /// </summary>
    public GameObject Cone;
    [Required] public GameObject Sugar_Container;
    [Required] public GameObject Sugar_Particle_Effect;
    [Required] public GameObject Milk;
    [Required] public GameObject Milk_Effect;
    [Required] public GameObject Plate;
    [Required] public GameObject Dummy_Suger_Poring_Effect;
    /// <summary>
    /// One marker serves both bowls: the fruit's pick and the ice's pick each show it.
    /// </summary>
    [Required] public GameObject Dummy_Bowl_Adding_Effect;
    [Required] public GameObject Dummy_Strawberry_Mixture_Pouring_Effect_Pos;
    [Required] public GameObject Dummy_IceCubes_Mixture_Pouring_Effect_Pos;
    [Required] public GameObject Dummy_Milk_Pouring_Effect;
    public GameObject Dummy_Milk_Pouring_Effect_Pos;
    [Required] public GameObject Dummy_Jug_Pos;
    public GameObject Dummy_Creem_Adding_Effect;
    [Required] public GameObject Actual_Sugar_PouringEffect;
    [Required] public GameObject Actual_Strawbery_PouringEffect;
    [Required] public GameObject Actual_Icecubes_PouringEffect;
    [Required] public GameObject Actual_Milk_Pouring_Effect;
    [Required] public GameObject Actual_Shake_Pouring_Effect;
    /// <summary>Drains the jug while it pours.</summary>
    [Required] public Animation _Shake_Reducing_Animation;
    public GameObject Actual_Creem_Adding_Effect;
    /// <summary>
    /// The door needs a Custom_Animator for its opening to lead anywhere, because Offer_Door hangs
    /// the next step on that component's Opened_Event.
    /// </summary>
    [Required] public GameObject Fridge_Door_Orignal;
    [Required] public GameObject Freezer_Door_Orignal;

    /// <summary>How this drink differs from the strawberry shake.</summary>
    public abstract Shake_Variant Variant { get; }

    protected override string First_Objective => Variant.First_Objective;
    protected override bool Show_Help => true;
    protected override Recipe_Player_Placement Placement => Recipe_Player_Placement.NotMoved;
    /// <summary>
    /// Gives 0.5 for Strawberry, the one variant here with Turns_Camera set, and -1 for the other
    /// three.
    /// </summary>
    protected override float Start_Turn_Seconds => Variant.Turns_Camera ? 0.5f : -1f;

    /// <summary>The bowls' tipping animators (the ice-cream drinks have them).</summary>
    protected virtual GameObject Fruit_Tipping => null;
    protected virtual GameObject Ice_Tipping => null;
    /// <summary>What follows the ice cubes when the drink has a powder.</summary>
    protected virtual GameObject Powder_Pack => null;
    /// <summary>The topping picked once the glass is full (the cream cone, or the syrup).</summary>
    protected virtual GameObject Topping => Cone;

    public override void Step_00_InitializeLevel()
    {
        if (!Live) return;
        // Comes before the offer below: for a drink that starts at the freezer, Offer_Door makes
        // this same door touchable again, and the reverse order would leave it dead.
        Collider_Off(Freezer_Door_Orignal);
        Serving_Ware(UtensilesMachines_Type.ServingPlate_Defualt, UtensilesMachines_Type.ServingTray_Defualt);
        if (Variant.Starts_At_Fridge) Offer_Door(Fridge_Door_Orignal, Shake_00_Frigde_Door_Opened);
        else Offer_Door(Freezer_Door_Orignal, Shake_01_Freezer_Door_Opened);
    }

    /// <summary>The door is touchable and glows; the end of its opening move calls <paramref name="step"/>.</summary>
    protected static void Offer_Door(GameObject door, Action step)
    {
        Next(door);
        var a = door != null ? door.GetComponent<Custom_Animator>() : null;
        // Listeners add up: offering a door twice without Clear_Door in between would run a step
        // twice on one opening.
        a?.Opened_Event.AddListener(step);
    }

    /// <summary>
    /// Drops all listeners on the door's opened event, not just those added by Offer_Door. Door
    /// steps call it once the door has opened, so that a later opening does not replay them.
    /// </summary>
    protected static void Clear_Door(GameObject door)
    {
        var a = door != null ? door.GetComponent<Custom_Animator>() : null;
        a?.Opened_Event.RemoveAllListeners();
    }

    // ------------------------------------------------------------------ the fruit (fridge)

    public void Shake_00_Frigde_Door_Opened()
    {
        if (!Live) return;
        if (Variant.Hides_Open_Button) Hide(ReferenceManager.instance != null ? ReferenceManager.instance.OpenButton : null);
        Collider_Off(Fridge_Door_Orignal);
        Next(Bowl_Strawberry);
        Clear_Door(Fridge_Door_Orignal);
    }

    public void Shake_001_Bowl_Picked_from_Fridge()
    {
        if (!Live) return;
        // Skipped for Strawberry alone, whose fridge collider stays as Shake_00 left it, switched
        // off.
        if (Variant.Fridge_Collider_On_At_Bowl_Pick) Collider_On(Fridge_Door_Orignal);
        Close(Fridge_Door_Orignal);
        Show(Dummy_Bowl_Adding_Effect);
    }

    /// <summary>
    /// The pouring copy takes over from the real bowl, which is hidden along with its contents
    /// until Shake_005 brings the pour to an end.
    /// </summary>
    public void Shake_002_Add_Strawbarries_To_Blender()
    {
        if (!Live) return;
        Charge(Variant.Fruit, Actual_Strawbery_PouringEffect);
        Open(Blender_Cap);
        Hide(Strawberry_Inside_Bowl);
        Hide(Bowl_Strawberry);
        Show(Actual_Strawbery_PouringEffect);
    }

    public void Shake_003_Strawbarries_Adding_Effect_Start()
    {
        if (!Live) return;
        Show(Blender_Strawberry);
        Animator_Switch(Fruit_Tipping, true);
    }

    /// <summary>
    /// Nothing to undo when the pour stops: the fruit shown in the jug stays there, and the
    /// clearing up is done in Shake_005.
    /// </summary>
    public void Shake_004_Strawbarries_Adding_Effect_Ended() { }

    public void Shake_005_Done_Adding_Strawbarries()
    {
        if (!Live) return;
        Objective("Now Open freezer, pick ice cubes and put them into shaker.");
        Pour_Ends(Actual_Strawbery_PouringEffect, Bowl_Strawberry);
        Put_At(Bowl_Strawberry, Dummy_Strawberry_Mixture_Pouring_Effect_Pos);
        // Undoes the collider switched on at the bowl's pick, so the fridge cannot be touched
        // while the freezer is the next target.
        Collider_Off(Fridge_Door_Orignal);
        // A drink whose fruit does not lead to the freezer stops here with no door offered; its
        // own code must supply what follows.
        if (!Variant.Fruit_Leads_To_Freezer) return;
        Offer_Door(Freezer_Door_Orignal, Shake_01_Freezer_Door_Opened);
    }

    // ------------------------------------------------------------------ the ice cubes (freezer)

    public void Shake_01_Freezer_Door_Opened()
    {
        if (!Live) return;
        Collider_Off(Freezer_Door_Orignal);
        Clear_Door(Freezer_Door_Orignal);
        Next(Bowl_IceCubes);
    }

    /// <summary>
    /// Despite its name, this step handles the ice bowl, and the door it closes is the freezer's.
    /// </summary>
    public void Shake_011_Bowl_Picked_from_Fridge()
    {
        if (!Live) return;
        Collider_On(Freezer_Door_Orignal);
        Close(Freezer_Door_Orignal);
        Show(Dummy_Bowl_Adding_Effect);
        // The marker is shared with the fruit bowl; here its collider is switched on as well,
        // which the fruit's pick does not do.
        Collider_On(Dummy_Bowl_Adding_Effect);
    }

    public void Shake_012_Add_IceCubes_To_Blender()
    {
        if (!Live) return;
        // The price tag starts at the fruit's pouring copy, where the ice goes in too.
        Charge(Ingredient.IceCubes, Actual_Strawbery_PouringEffect);
        // True for Coco and Cold_Coffee, where no earlier step has opened the cap. Strawberry and
        // Mango opened it in Shake_002.
        if (Variant.Ice_Opens_Cap) Open(Blender_Cap);
        Hide(Icecubes_Inside_Bowl);
        Hide(Bowl_IceCubes);
        Show(Actual_Icecubes_PouringEffect);
    }

    public void Shake_013_IceCubes_Adding_Effect_Start()
    {
        if (!Live) return;
        Show(Blender_IceCubes);
        Animator_Switch(Ice_Tipping, true);
    }

    public void Shake_014_IceCubes_Adding_Effect_Ended() { }

    public void Shake_015_Done_Adding_IceCubes()
    {
        if (!Live) return;
        foreach (var text in Variant.After_Ice_Objectives) Objective(text);
        Pour_Ends(Actual_Icecubes_PouringEffect, Bowl_IceCubes);
        Put_At(Bowl_IceCubes, Dummy_IceCubes_Mixture_Pouring_Effect_Pos);
        if (Variant.Ice_Done_Shuts_Fridge)
        {
            Collider_Off(Fridge_Door_Orignal);
            var ui = GameManager.Instance?._UI_Handler;
            if (ui != null) ui.OneTime = true;
        }
        // There is no default case, so a new Shake_After_Ice value needs its own line or the drink
        // stalls after the ice. Example: Cold_Coffee holds Powder, so Next receives Powder_Pack,
        // which is null unless the drink overrides it.
        switch (Variant.After_Ice)
        {
            case Shake_After_Ice.Milk: Next(Milk); break;
            case Shake_After_Ice.Powder: Next(Powder_Pack); break;
            case Shake_After_Ice.Freezer_Again: Offer_Freezer_Again(); break;
        }
    }

    /// <summary>The freezer is offered a second time (the ice-cream drinks).</summary>
    protected virtual void Offer_Freezer_Again() { }

    // ------------------------------------------------------------------ milk and sugar

    public void Shake_02_Milk_Picked() { if (Live) Show(Dummy_Milk_Pouring_Effect); }

    public void Shake_022_Add_Milk_To_Blender()
    {
        if (!Live) return;
        Charge(Ingredient.LiquidMilk, Actual_Milk_Pouring_Effect);
        Hide(Milk);
        Show(Actual_Milk_Pouring_Effect);
    }

    /// <summary>
    /// Two objects with different lives: Milk_Effect is the stream, hidden again when the pour
    /// ends, while Blender_Milk is the milk in the jug and stays visible.
    /// </summary>
    public void Shake_023_Milk_Adding_Effect_Start()
    {
        if (!Live) return;
        Show(Milk_Effect);
        Show(Blender_Milk);
    }

    public void Shake_024_Milk_Adding_Effect_Ended() { if (Live) Hide(Milk_Effect); }

    public void Shake_025_Done_Adding_Milk()
    {
        if (!Live) return;
        Objective("Good! Now pick the sugar and put in the shaker");
        Pour_Ends(Actual_Milk_Pouring_Effect, Milk);
        Return(Milk);
        // Sugar is armed here, at the end of the milk, so a drink that reaches the milk by another
        // route still joins the common path.
        Next(Sugar_Container);
    }

    public void Shake_03_Sugar_Picked() { if (Live) Show(Dummy_Suger_Poring_Effect); }

    public void Shake_031_Add_Sugar_To_Blender()
    {
        if (!Live) return;
        Charge(Ingredient.Sugar, Actual_Sugar_PouringEffect);
        Pour_Begins(Sugar_Container, Dummy_Suger_Poring_Effect, Actual_Sugar_PouringEffect);
    }

    public void Shake_032_Sugar_Adding_Effect_Start() { if (Live) Show(Sugar_Particle_Effect); }
    public void Shake_033_Sugar_Adding_Effect_Ended() { if (Live) Hide(Sugar_Particle_Effect); }

    public void Shake_034_Done_Adding_Sugar()
    {
        if (!Live) return;
        Objective("Great! Now start the shaker.");
        // Sugar is the last ingredient, so the cap closes before the switch is offered in this
        // same step.
        Close(Blender_Cap);
        Pour_Ends(Actual_Sugar_PouringEffect, Sugar_Container);
        Return(Sugar_Container);
        Next(Blender);
    }

    // ------------------------------------------------------------------ the blender

    public void Shake_04_Turn_ON_Blender()
    {
        if (!Live) return;
        Item_Sound_Behaviour.Instance?.Play_Sound(All_Intrection_Sounds.Blender_ON, true, false);
        // The switch is made untouchable and loses its glow for the whole run; a second press
        // would start another timer and call Shake_041 twice.
        Collider_Off(Blender);
        Unglow(Blender);
        On_Blender_On();
        Animator_Switch(Blender_Jug, true);
        // With Blend_Seconds at 10, Shake_041 follows ten seconds after the switch is pressed.
        Timer(Blend_Seconds, Shake_041_Shake_Prepared);
    }

    /// <summary>Anything more the drink does when the blender starts.</summary>
    protected virtual void On_Blender_On() { }

    public void Shake_041_Shake_Prepared()
    {
        if (!Live) return;
        Objective("Almost Done! Pick the blender jug and pour shake in the glass.");
        // Counterpart of the Blender_ON call in Shake_04: the sound and the jug's animator are
        // both switched over before the jug is offered.
        Item_Sound_Behaviour.Instance?.Play_Sound(All_Intrection_Sounds.None, false, false);
        Animator_Switch(Blender_Jug, false);
        Next(Blender_Jug);
    }

    public void Shake_042_Blender_Jug_Picked() { if (Live) Next(Shake_Glass); }

    /// <summary>
    /// Nothing is charged for this pour, since the ingredients were charged as they went into the
    /// jug.
    /// </summary>
    public void Shake_0421_Shake_Add_to_Glass()
    {
        if (!Live) return;
        Hide(Blender_Jug_Anim_Object);
        Hide(Blender_Jug);
        Show(Actual_Shake_Pouring_Effect);
    }

    public void Shake_043_Shake_Adding_Effect_Start()
    {
        if (!Live) return;
        Show(Blender_Pouring_Effect);
        // Enabled before Play so that the draining runs even if the component was left disabled.
        if (_Shake_Reducing_Animation != null) { _Shake_Reducing_Animation.enabled = true; _Shake_Reducing_Animation.Play(); }
        Animator_Switch(Shake_Glass, true);
    }

    public void Shake_044_Shake_Adding_Effect_Ended() { if (Live) Hide(Blender_Pouring_Effect); }

    public void Shake_045_Done_Pouring_Shake()
    {
        if (!Live) return;
        Objective(Variant.Topping_Objective);
        Pour_Ends(Actual_Shake_Pouring_Effect, Blender_Jug);
        Put_At(Blender_Jug, Dummy_Jug_Pos);
        // Passing true keeps the glass where it stands in the world; from here on it moves with
        // Shake_Glass_Parent.
        if (Shake_Glass != null && Shake_Glass_Parent != null) Shake_Glass.transform.SetParent(Shake_Glass_Parent.transform, true);
        // Topping is the cone unless overridden. A drink that overrides it needs its own topping
        // steps, because those below work on Cone and charge for a cream cone, and those steps
        // should finish by calling Shake_Ready.
        Next(Topping);
    }

    // ------------------------------------------------------------------ the cream topping

    public void Shake_046_Creem_Cone_Picked() { if (Live) Show(Dummy_Creem_Adding_Effect); }

    public void Shake_047_Creem_Add_To_Shake()
    {
        if (!Live) return;
        Charge(Ingredient.CreamCone, Actual_Creem_Adding_Effect);
        Pour_Begins(Cone, Dummy_Creem_Adding_Effect, Actual_Creem_Adding_Effect);
    }

    public void Shake_048_Creem_Adding_Start() { if (Live) Show(Shake_Glass_Creem); }
    public void Shake_049_Creem_Adding_Ended() { }

    public void Shake_0491_Done_Adding_Creem()
    {
        if (!Live) return;
        // The pouring copy is hidden directly, without the Pour_Ends call that the milk and sugar
        // steps make before Return.
        Hide(Actual_Creem_Adding_Effect);
        // The cone goes back to its place out of sight: it is used up.
        Return(Cone);
        Shake_Ready();
    }

    /// <summary>The topping is on: the plate with the glass is next.</summary>
    protected void Shake_Ready()
    {
        // Live is not checked here, so the calling step must have done it, as Shake_0491 does.
        Objective("Shake is ready! Pick the shake.");
        Next(Plate);
    }

    // ------------------------------------------------------------------ delivery

    public void Shake_05_Plate_Picked()
    {
        if (!Live) return;
        Objective("Deliver the shake on the delivery window.");
        Delivery_Ready(Delivery_Taker_Obj, Plate);
    }

    /// <summary>
    /// Last step of the chain: it passes on the same plate that Shake_05 made ready for delivery,
    /// and arms nothing further itself.
    /// </summary>
    public void Shake_051_Place_Delivery() { if (Live) Delivery_Placed(Plate); }
}
