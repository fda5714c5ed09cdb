namespace Kitchen;

/// <summary>
/// A blender drink with ice cream: after the ice (and the powder, where there is one) the freezer is
/// opened again, the tub goes to the blender, and three scooper moves put a scoop in the jug before the milk.
/// </summary>
public abstract class Blender_IceCream_Drink : Blender_Drink, ISceneChecked
{
    public UI_Handler _UI_Handler;
    [Required] public GameObject IceCream;
    /// <summary>The scoop in the tub, and the scoop in the blender.</summary>
    [Required] public GameObject IceCream_Scoop;
    [Required] public GameObject IceCream_Scoop2;
    /// <summary>The scooper in its three moves: into the tub, over to the jug, back to its place.</summary>
    [Required] public GameObject Scooper1;
    [Required] public GameObject Scooper2;
    [Required] public GameObject Scooper3;
    public GameObject bowl_Mango;
    public GameObject bowl_Ice;
    [Required] public GameObject Dummy_IceCream_Adding_Effect;
    public GameObject Actual_IceCream_Adding_Effect;

    protected override GameObject Fruit_Tipping => bowl_Mango;
    protected override GameObject Ice_Tipping => bowl_Ice;

    /// <summary>The objective once the scoop is in the jug.</summary>
    protected virtual string Milk_Objective => "Good! Now pick milk and pour it in the shaker";

    /// <summary>The tub's cap: its first child's first child's first child.</summary>
    public GameObject IceCream_Cap
    {
        get
        {
            var t = IceCream != null ? IceCream.transform : null;
            for (int i = 0; i < 3 && t != null; i++) t = t.childCount > 0 ? t.GetChild(0) : null;
            return t != null ? t.gameObject : null;
        }
    }

    public virtual void CollectProblems(string where, List<string> problems)
    {
        if (IceCream != null && (IceCream_Cap == null || IceCream_Cap.GetComponent<Pick_Drop_CustomAnimator>() == null))
            problems.Add($"{where}: the ice-cream tub \"{IceCream.name}\" has no cap with a flight at child 0 of child 0 of child 0");
    }

    protected override void Offer_Freezer_Again()
    {
        var door = Freezer_Door_Orignal != null ? Freezer_Door_Orignal.GetComponent<Custom_Animator>() : null;
        // The door was closed by hand: its next use opens it again.
        if (door != null) door.is_Open = false;
        Offer_Door(Freezer_Door_Orignal, Shake_016_Freezer_Door_Opened2);
    }

    public void Shake_016_Freezer_Door_Opened2()
    {
        if (!Live) return;
        Collider_Off(Freezer_Door_Orignal);
        Clear_Door(Freezer_Door_Orignal);
        Next(IceCream);
    }

    public void Shake_011_IceCream_Picked_from_Fridge()
    {
        if (!Live) return;
        Collider_On(Freezer_Door_Orignal);
        Close(Freezer_Door_Orignal);
        Show(Dummy_IceCream_Adding_Effect);
        Collider_On(Dummy_IceCream_Adding_Effect);
    }

    public void Shake_017_IceCream_Cap_Opened()
    {
        if (!Live) return;
        IceCream_Cap?.GetComponent<Pick_Drop_CustomAnimator>()?.Open_Anim();
        Scooper1.GetComponent<Pick_Drop_CustomAnimator>()?.Open_Anim();
    }

    public void Shake_018_Scoop_in_blender()
    {
        if (!Live) return;
        Hide(Scooper1);
        Show(Scooper2);
        Scooper2.GetComponent<Pick_Drop_CustomAnimator>()?.Open_Anim();
    }

    public void Shake_019_Scoop_in_shelf()
    {
        if (!Live) return;
        Hide(Scooper2);
        Show(IceCream_Scoop2);
        Show(Scooper3);
        Scooper3.GetComponent<Pick_Drop_CustomAnimator>()?.Open_Anim();
    }

    public void Shake_0199_Add_Milk()
    {
        if (!Live) return;
        Objective(Milk_Objective);
        Next(Milk);
        Hide(IceCream_Scoop);
    }

    protected override void On_Blender_On() => Hide(IceCream_Scoop2);

    /// <summary>The item this drink swings (not bound in the kitchen).</summary>
    protected abstract GameObject Swung { get; }
    public void Animator1() { if (Live) Swing(Swung); }

    // ------------------------------------------------------------------ a powder (cocoa, coffee)

    protected void Powder_Picked(GameObject ghost) { if (Live) Show(ghost); }

    protected void Powder_Poured(Ingredient powder, GameObject pack, GameObject pour)
    {
        if (!Live) return;
        Charge(powder, pour);
        Show(pour);
        Hide(pack);
    }

    protected void Powder_Starts(GameObject particles, GameObject inJug)
    {
        if (!Live) return;
        Show(particles);
        Show(inJug);
    }

    protected void Powder_Ends(GameObject particles) { if (Live) Hide(particles); }

    /// <summary>The powder is in: the pack goes back (to <paramref name="place"/>, or where it lay) and the freezer is next.</summary>
    protected void Powder_Done(GameObject pack, GameObject pour, GameObject place)
    {
        if (!Live) return;
        Objective(Shake_Variant.Freezer_Again_Objective);
        Show(pack);
        if (place != null) Put_At(pack, place); else Return(pack);
        Hide(pour);
        Offer_Freezer_Again();
    }
}
