/*
 * Builds the Italian Florentine soup station on top of a shared stove and soup pot. Build first
 * gets the recipe from Soup_Station, then makes four bowls and names the recipe steps that each
 * bowl's events call. It then copies the parts of each bowl into the recipe's fields, and
 * Wire_Soup comes last.
 */
namespace Kitchen;

using static KitchenKit;
using static SoupPot;

/// <summary>The Italian Florentine soup's station: its celery, onion, tomato and spinach bowls on the prep counter.</summary>
internal sealed class ItalianFlorentineSoupStation : DishStation
{
    readonly Stove sc;
    readonly SoupPot s;

    public ItalianFlorentineSoupStation(Stove sc, SoupPot s) { this.sc = sc; this.s = s; }

    public override void Build(KitchenParts k, GameObject station)
    {
        var r = Soup_Station<Italian_Florentine_Soup>(k, sc, s, station);
        // Celery takes the ginger role of the base recipe: its events call the Ginger steps and
        // its parts fill the Ginger fields. What the player sees and pays for is still celery,
        // through the label here and Ingredient.Celery in the recipe's Bowls.
        var celery = Soup_Bowl_Item(r, "Celery", 0, Color.Hex("#95D5B2"), "CELERY", nameof(Soup_Recipe.Soop_03_Bowl_Ginger_Picked), nameof(Soup_Recipe.Soop_031_Adding_Ginger_to_Pot),
            nameof(Soup_Recipe.Soop_032_Ginger_Adding_Start), nameof(Soup_Recipe.Soop_033_Ginger_Adding_Ended), nameof(Soup_Recipe.Soop_034_Done_Adding_Ginger));
        var onions = Soup_Bowl_Item(r, "Onions", 1, Color.Hex("#E0AAFF"), "ONIONS", nameof(Soup_Recipe.Soop_04_Bowl_Onion_Picked), nameof(Soup_Recipe.Soop_041_Adding_Onion_to_Pot),
            nameof(Soup_Recipe.Soop_042_Onion_Adding_Start), nameof(Soup_Recipe.Soop_043_Onion_Adding_Ended), nameof(Soup_Recipe.Soop_044_Done_Adding_Onion));
        // Tomatoes and spinach use steps declared in Italian_Florentine_Soup itself, while celery
        // and onions use those of Soup_Recipe. With nameof, a renamed step breaks the build
        // instead of leaving a dead binding.
        var tomatoes = Soup_Bowl_Item(r, "Tomatoes", 2, Red, "TOMATOES", nameof(Italian_Florentine_Soup.Soop_05_Bowl_Tomatoes_Picked), nameof(Italian_Florentine_Soup.Soop_051_Adding_Tomatoes_to_Pot),
            nameof(Italian_Florentine_Soup.Soop_052_Tomatoes_Adding_Start), nameof(Italian_Florentine_Soup.Soop_053_Tomatoes_Adding_Ended), nameof(Italian_Florentine_Soup.Soop_054_Done_Adding_Tomatoes));
        var spinach = Soup_Bowl_Item(r, "Spinach", 3, Color.Hex("#2D6A4F"), "SPINACH", nameof(Italian_Florentine_Soup.Soop_05_Bowl_Spinach_Picked), nameof(Italian_Florentine_Soup.Soop_051_Adding_Spinach_to_Pot),
            nameof(Italian_Florentine_Soup.Soop_052_Spinach_Adding_Start), nameof(Italian_Florentine_Soup.Soop_053_Spinach_Adding_Ended), nameof(Italian_Florentine_Soup.Soop_054_Done_Adding_Spinach));
        // Each bowl gives its parts to the recipe: the bowl, its content, its place, the tipping
        // copy and the pieces. Bowls reads these fields to describe the slot.
        r.Bowl_Ginger = celery.Bowl; r.Ginger_Inside_Bowl = celery.Content; r.Pos_Ginger_Bowl = celery.Place; r.Actual_Ginger_Adding_Effect = celery.Tipping; r.Ginger_Pieces = celery.Pieces;
        r.Bowl_Onions = onions.Bowl; r.Onions_Inside_Bowl = onions.Content; r.Pos_Onion_Bowl = onions.Place; r.Actual_Onions_Adding_Effect = onions.Tipping; r.Onion_Pieces = onions.Pieces;
        r.Bowl_Tomatoes = tomatoes.Bowl; r.Tomatoes_Inside_Bowl = tomatoes.Content; r.Actual_Tomatoes_Adding_Effect = tomatoes.Tipping; r.Tomato_Pieces = tomatoes.Pieces;
        r.Bowl_Spinach = spinach.Bowl; r.Spinach_Inside_Bowl = spinach.Content; r.Actual_Spinach_Adding_Effect = spinach.Tipping; r.Spinach_Pieces = spinach.Pieces;
        // The tomato and the spinach bowls both go back to the tomato bowl's place.
        r.Pos_Prawn_Bowl = tomatoes.Place;
        // Keep this last: it receives the recipe itself, so anything it reads from the fields must
        // have been filled in above.
        Wire_Soup(k, r);
    }
}
