/*
 * Sets up the prawn soup's place in a single Build call. Soup_Station returns the recipe
 * controller r, three bowls are made with the names of the recipe's step methods, each bowl's
 * objects are copied into r's fields, and Wire_Soup gets r last. Prawns_Soop later reads those
 * fields when it lists its bowls.
 */
namespace Kitchen;

using static KitchenKit;
using static SoupPot;

/// <summary>The prawn soup's station: its ginger, onion and prawn bowls on the prep counter.</summary>
internal sealed class PrawnSoupStation : DishStation
{
    readonly Stove sc;
    readonly SoupPot s;

    public PrawnSoupStation(Stove sc, SoupPot s) { this.sc = sc; this.s = s; }

    public override void Build(KitchenParts k, GameObject station)
    {
        var r = Soup_Station<Prawns_Soop>(k, sc, s, station);
        // Indexes 0, 1 and 2 follow the same order as the rows of Prawns_Soop.Bowls. Steps are
        // passed as strings through nameof, so renaming a step method without updating it here
        // fails to compile.
        var ginger = Soup_Bowl_Item(r, "Ginger", 0, Color.Hex("#E9C46A"), "GINGER", nameof(Soup_Recipe.Soop_03_Bowl_Ginger_Picked), nameof(Soup_Recipe.Soop_031_Adding_Ginger_to_Pot),
            nameof(Soup_Recipe.Soop_032_Ginger_Adding_Start), nameof(Soup_Recipe.Soop_033_Ginger_Adding_Ended), nameof(Soup_Recipe.Soop_034_Done_Adding_Ginger));
        var onions = Soup_Bowl_Item(r, "Onions", 1, Color.Hex("#E0AAFF"), "ONIONS", nameof(Soup_Recipe.Soop_04_Bowl_Onion_Picked), nameof(Soup_Recipe.Soop_041_Adding_Onion_to_Pot),
            nameof(Soup_Recipe.Soop_042_Onion_Adding_Start), nameof(Soup_Recipe.Soop_043_Onion_Adding_Ended), nameof(Soup_Recipe.Soop_044_Done_Adding_Onion));
        var prawns = Soup_Bowl_Item(r, "Prawns", 2, Color.Hex("#FF8FA3"), "PRAWNS", nameof(Prawns_Soop.Soop_05_Bowl_Prawns_Picked), nameof(Prawns_Soop.Soop_051_Adding_Prawns_to_Pot),
            nameof(Prawns_Soop.Soop_052_Prawns_Adding_Start), nameof(Prawns_Soop.Soop_053_Prawns_Adding_Ended), nameof(Prawns_Soop.Soop_054_Done_Adding_Prawns));
        // Ginger's five objects go to ginger's five fields, and likewise below; a crossed
        // assignment would still compile but pair one ingredient with another's object in Bowls.
        r.Bowl_Ginger = ginger.Bowl; r.Ginger_Inside_Bowl = ginger.Content; r.Pos_Ginger_Bowl = ginger.Place; r.Actual_Ginger_Adding_Effect = ginger.Tipping; r.Ginger_Pieces = ginger.Pieces;
        r.Bowl_Onions = onions.Bowl; r.Onions_Inside_Bowl = onions.Content; r.Pos_Onion_Bowl = onions.Place; r.Actual_Onions_Adding_Effect = onions.Tipping; r.Onion_Pieces = onions.Pieces;
        r.Bowl_Prawns = prawns.Bowl; r.Prawns_Inside_Bowl = prawns.Content; r.Pos_Prawn_Bowl = prawns.Place; r.Actual_Prawns_Adding_Effect = prawns.Tipping; r.Prawn_Pieces = prawns.Pieces;
        // Runs after the assignments above, so the wiring receives r with its bowl fields already
        // filled.
        Wire_Soup(k, r);
    }
}
