/*
 * Describes the Italian Florentine soup as data for the base class Soup_Recipe. Bowls ties each
 * slot to its objects, ingredient and prompt, and the public steps only pass their slot to the
 * shared Bowl_ methods. The steps for the Ginger and Onion slots are inherited, so only tomatoes
 * and spinach have theirs here.
 */
namespace Kitchen;

/// <summary>The Italian Florentine soup: celery, onions, tomatoes and spinach, each tipped in from its bowl.</summary>
public class Italian_Florentine_Soup : Soup_Recipe
{
    /// <summary>
    /// The celery's content; the bowl itself, Bowl_Ginger, is inherited from the base recipe.
    /// </summary>
    [Required] public GameObject Ginger_Inside_Bowl;
    [Required] public GameObject Bowl_Spinach, Spinach_Inside_Bowl, Bowl_Onions, Onions_Inside_Bowl, Bowl_Tomatoes, Tomatoes_Inside_Bowl;
    /// <summary>
    /// Places the bowls return to. There are three for four bowls, because tomatoes and spinach
    /// share Pos_Prawn_Bowl.
    /// </summary>
    [Required] public GameObject Pos_Ginger_Bowl, Pos_Onion_Bowl, Pos_Prawn_Bowl;
    [Required] public GameObject Actual_Ginger_Adding_Effect, Ginger_Pieces, Actual_Spinach_Adding_Effect, Spinach_Pieces;
    [Required] public GameObject Actual_Onions_Adding_Effect, Onion_Pieces, Actual_Tomatoes_Adding_Effect, Tomato_Pieces;

    protected override string Mixed_Objective => "Great, Now wait for few minutes to get soup ready.";
    protected override string Cooked_Objective => "Pickup the saucepot and pour soup into the serving bowl.";
    protected override string Deliver_Objective => "Deliver the soup to the delivery window.";

    /// <summary>
    /// Builds a new array on each read from the current field values, so a read made before the
    /// station has filled the fields would hold nulls. The slot is the key that the steps below
    /// pass on; the Ginger slot, for example, charges Ingredient.Celery. Only tomatoes and spinach
    /// set Steam.
    /// </summary>
    protected override Soup_Bowl[] Bowls => new[]
    {
        new Soup_Bowl(Soup_Slot.Ginger, Bowl_Ginger, Ingredient.Celery, "Pick up celery, and add it to saucepot.",
            Tipping: Actual_Ginger_Adding_Effect, Pieces: Ginger_Pieces, Content: Ginger_Inside_Bowl, Return_To: Pos_Ginger_Bowl),
        new Soup_Bowl(Soup_Slot.Onion, Bowl_Onions, Ingredient.Onion, "Pick up chopped onions, and add it to saucepot.",
            Tipping: Actual_Onions_Adding_Effect, Pieces: Onion_Pieces, Content: Onions_Inside_Bowl, Return_To: Pos_Onion_Bowl),
        new Soup_Bowl(Soup_Slot.Tomatoes, Bowl_Tomatoes, Ingredient.Tomato, "Pick up the bowl of tomatoes, and add them to saucepot.",
            Tipping: Actual_Tomatoes_Adding_Effect, Pieces: Tomato_Pieces, Content: Tomatoes_Inside_Bowl, Return_To: Pos_Prawn_Bowl, Steam: true),
        new Soup_Bowl(Soup_Slot.Spinach, Bowl_Spinach, Ingredient.Spinach, "Pick up the bowl of Spinach, and add them to saucepot.",
            Tipping: Actual_Spinach_Adding_Effect, Pieces: Spinach_Pieces, Content: Spinach_Inside_Bowl, Return_To: Pos_Prawn_Bowl, Steam: true),
    };

    /// <summary>
    /// Five steps follow one bowl: picked up, added to the pot, tipping starts, tipping ends, done.
    /// Each is a separate parameterless method because the station binds steps by name, so the slot
    /// has to be fixed inside the method.
    /// </summary>
    public void Soop_05_Bowl_Tomatoes_Picked() => Bowl_Picked(Soup_Slot.Tomatoes);
    public void Soop_051_Adding_Tomatoes_to_Pot() => Bowl_Added(Soup_Slot.Tomatoes);
    public void Soop_052_Tomatoes_Adding_Start() => Bowl_Tipping_Start(Soup_Slot.Tomatoes);
    public void Soop_053_Tomatoes_Adding_Ended() => Bowl_Tipping_Ended(Soup_Slot.Tomatoes);
    public void Soop_054_Done_Adding_Tomatoes() => Bowl_Done(Soup_Slot.Tomatoes);
    /// <summary>
    /// The spinach steps reuse the tomato steps' numbers, 05 to 054, so only the ingredient in the
    /// name tells the two sets apart.
    /// </summary>
    public void Soop_05_Bowl_Spinach_Picked() => Bowl_Picked(Soup_Slot.Spinach);
    public void Soop_051_Adding_Spinach_to_Pot() => Bowl_Added(Soup_Slot.Spinach);
    public void Soop_052_Spinach_Adding_Start() => Bowl_Tipping_Start(Soup_Slot.Spinach);
    public void Soop_053_Spinach_Adding_Ended() => Bowl_Tipping_Ended(Soup_Slot.Spinach);
    public void Soop_054_Done_Adding_Spinach() => Bowl_Done(Soup_Slot.Spinach);
}
