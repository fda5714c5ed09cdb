/*
 * Supplies Soup_Recipe with what is particular to the prawn soup: objective texts, a table of
 * three bowls and the prawn steps. The station fills the object fields, Bowls ties them to slots
 * and ingredients, and each prawn step forwards its slot to a shared base method. The fields must
 * be set before Bowls is read.
 */
namespace Kitchen;

/// <summary>The prawn soup: ginger, onions and prawns, each tipped in from its bowl.</summary>
public class Prawns_Soop : Soup_Recipe
{
    /// <summary>
    /// Bowl_Ginger is inherited rather than declared here; the station assigns it together with
    /// these.
    /// </summary>
    [Required] public GameObject Bowl_Onions;
    [Required] public GameObject Bowl_Prawns;
    [Required] public GameObject Ginger_Inside_Bowl, Onions_Inside_Bowl, Prawns_Inside_Bowl;
    [Required] public GameObject Pos_Ginger_Bowl, Pos_Onion_Bowl, Pos_Prawn_Bowl;
    [Required] public GameObject Actual_Ginger_Adding_Effect, Ginger_Pieces, Actual_Onions_Adding_Effect, Onion_Pieces, Actual_Prawns_Adding_Effect, Prawn_Pieces;

    protected override string Mixed_Objective => "Great, Now wait for few minutes to get soup ready.";
    protected override string Cooked_Objective => "Pickup the saucepot and pour soup into the serving bowl.";
    protected override string Deliver_Objective => "Deliver the soup to the delivery window.";

    /// <summary>
    /// Builds a new array on every read from the fields' current values, so a read before the
    /// station's assignments would give rows with null objects. Only the prawn row sets Steam.
    /// </summary>
    protected override Soup_Bowl[] Bowls => new[]
    {
        new Soup_Bowl(Soup_Slot.Ginger, Bowl_Ginger, Ingredient.Ginger, "Pick up ginger and add it to saucepot.",
            Tipping: Actual_Ginger_Adding_Effect, Pieces: Ginger_Pieces, Content: Ginger_Inside_Bowl, Return_To: Pos_Ginger_Bowl),
        new Soup_Bowl(Soup_Slot.Onion, Bowl_Onions, Ingredient.Onion, "Pick up chopped onions, and add it to saucepot.",
            Tipping: Actual_Onions_Adding_Effect, Pieces: Onion_Pieces, Content: Onions_Inside_Bowl, Return_To: Pos_Onion_Bowl),
        new Soup_Bowl(Soup_Slot.Prawns, Bowl_Prawns, Ingredient.Prawns, "Pick up the bowl of prawns, and add them to saucepot.",
            Tipping: Actual_Prawns_Adding_Effect, Pieces: Prawn_Pieces, Content: Prawns_Inside_Bowl, Return_To: Pos_Prawn_Bowl, Steam: true),
    };

    /// <summary>
    /// The station passes the names of these five methods to the prawn bowl, so they stay public;
    /// each adds only the slot that marks the prawn row in Bowls.
    /// </summary>
    public void Soop_05_Bowl_Prawns_Picked() => Bowl_Picked(Soup_Slot.Prawns);
    public void Soop_051_Adding_Prawns_to_Pot() => Bowl_Added(Soup_Slot.Prawns);
    public void Soop_052_Prawns_Adding_Start() => Bowl_Tipping_Start(Soup_Slot.Prawns);
    public void Soop_053_Prawns_Adding_Ended() => Bowl_Tipping_Ended(Soup_Slot.Prawns);
    public void Soop_054_Done_Adding_Prawns() => Bowl_Done(Soup_Slot.Prawns);
}
