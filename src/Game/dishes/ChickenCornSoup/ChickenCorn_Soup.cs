/*
 * Describes the chicken corn soup to Soup_Recipe, which runs the cooking. The overrides supply
 * texts, a placement and the table of bowls; the Soop_05 methods pass the chicken bowl's events to
 * the base class by slot. The fields are filled by the station before the table can be of use.
 */
namespace Kitchen;

/// <summary>
/// The chicken corn soup: ginger and corn go straight into the pot, each next bowl offered after a pause;
/// the chicken is tipped in from its bowl.
/// </summary>
public class ChickenCorn_Soup : Soup_Recipe
{
    [Required] public GameObject Sauce_Pot_Ginger;
    [Required] public GameObject Sauce_Pot_Corn;
    [Required] public GameObject Bowl_Corn;
    [Required] public GameObject Bowl_Chicken;
    /// <summary>
    /// The fields named after prawns hold the chicken's objects.
    /// </summary>
    [Required] public GameObject Prawns_Inside_Bowl;
    [Required] public GameObject Pos_Prawn_Bowl;
    [Required] public GameObject Actual_Prawns_Adding_Effect;
    [Required] public GameObject Prawn_Pieces;

    protected override float Start_Turn_Seconds => 0.35f;
    protected override Recipe_Player_Placement Placement => Recipe_Player_Placement.PositionOnly;
    protected override string Mixed_Objective => "Great, Now wait for few minutes untill the soup get ready.";
    protected override string Cooked_Objective => "Pick up the saucepot and pour soup into the serving bowl.";
    protected override string Deliver_Objective => "Deliver the chicken corn soup to the delivery window.";

    /// <summary>
    /// Each read builds a new array from the fields as they are at that moment, so a read before
    /// the station has filled them gives entries without objects. Corn sits in the Onion slot and
    /// chicken in the Prawns slot; the ingredient, not the slot, says what is charged. The
    /// chicken's entry alone names tipping objects.
    /// </summary>
    protected override Soup_Bowl[] Bowls => new[]
    {
        new Soup_Bowl(Soup_Slot.Ginger, Bowl_Ginger, Ingredient.Ginger, "Pick up ginger and add it in the saucepot.", In_Pot: Sauce_Pot_Ginger, Hint: false),
        new Soup_Bowl(Soup_Slot.Onion, Bowl_Corn, Ingredient.Corn, "Pick Corn from bowl and add into the saucepot", In_Pot: Sauce_Pot_Corn),
        new Soup_Bowl(Soup_Slot.Prawns, Bowl_Chicken, Ingredient.ChickenCubes, "Pick chicken and add into the saucepot",
            Tipping: Actual_Prawns_Adding_Effect, Pieces: Prawn_Pieces, Content: Prawns_Inside_Bowl, Return_To: Pos_Prawn_Bowl, Steam: true, Hint: true),
    };

    public void Soop_05_Bowl_Prawns_Picked() => Bowl_Picked(Soup_Slot.Prawns);
    public void Soop_051_Adding_Prawns_to_Pot() => Bowl_Added(Soup_Slot.Prawns);
    public void Soop_052_Prawns_Adding_Start() => Bowl_Tipping_Start(Soup_Slot.Prawns);
    public void Soop_053_Prawns_Adding_Ended() => Bowl_Tipping_Ended(Soup_Slot.Prawns);
    public void Soop_054_Done_Adding_Prawns() => Bowl_Done(Soup_Slot.Prawns);

    /// <summary>
    /// The loose corn and ginger in the pot are hidden once the soup is cooked.
    /// </summary>
    protected override void Soup_Cooked()
    {
        Hide(Sauce_Pot_Corn);
        Hide(Sauce_Pot_Ginger);
    }

    /// <summary>Swings the chicken bowl.</summary>
    public void Animator1() { if (Live) Swing(Bowl_Chicken); }
}
