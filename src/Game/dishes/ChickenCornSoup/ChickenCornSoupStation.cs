/*
 * Builds the chicken corn soup on top of the shared soup station. Soup_Station supplies the recipe
 * component, Soup_Bowl_Item adds the three bowls with the names of their steps, and Build copies
 * the resulting objects into the recipe's fields before Wire_Soup receives it.
 */
namespace Kitchen;

using static KitchenKit;
using static SoupPot;

/// <summary>The chicken corn soup's station: its ginger, corn and chicken bowls on the prep counter, and what the pot shows.</summary>
internal sealed class ChickenCornSoupStation : DishStation
{
    readonly Stove sc;
    readonly SoupPot s;

    public ChickenCornSoupStation(Stove sc, SoupPot s) { this.sc = sc; this.s = s; }

    public override void Build(KitchenParts k, GameObject station)
    {
        var r = Soup_Station<ChickenCorn_Soup>(k, sc, s, station);
        var ginger = Soup_Bowl_Item(r, "Ginger", 0, Color.Hex("#E9C46A"), "GINGER", nameof(Soup_Recipe.Soop_03_Bowl_Ginger_Picked), nameof(Soup_Recipe.Soop_031_Adding_Ginger_to_Pot));
        // The corn runs on the steps named after onion and the chicken on those named after
        // prawns, because the recipe keeps them in the Onion and Prawns slots. The names here must
        // agree with those slots.
        var corn = Soup_Bowl_Item(r, "Corn", 1, Color.Hex("#FFD60A"), "CORN", nameof(Soup_Recipe.Soop_04_Bowl_Onion_Picked), nameof(Soup_Recipe.Soop_041_Adding_Onion_to_Pot));
        // The chicken is tipped from its bowl, so it has start, end and done steps that ginger and
        // corn do without.
        var chicken = Soup_Bowl_Item(r, "Chicken", 2, Color.Hex("#F4D6A0"), "CHICKEN", nameof(ChickenCorn_Soup.Soop_05_Bowl_Prawns_Picked), nameof(ChickenCorn_Soup.Soop_051_Adding_Prawns_to_Pot),
            nameof(ChickenCorn_Soup.Soop_052_Prawns_Adding_Start), nameof(ChickenCorn_Soup.Soop_053_Prawns_Adding_Ended), nameof(ChickenCorn_Soup.Soop_054_Done_Adding_Prawns));
        var pot = s.SaucePot.transform;
        r.Sauce_Pot_Ginger = Pieces("Sauce_Pot_Ginger", pot, new Vector3(0, 0.146f, 0), 0.07f, Color.Hex("#E9C46A"));
        r.Sauce_Pot_Corn = Pieces("Sauce_Pot_Corn", pot, new Vector3(0, 0.15f, 0), 0.07f, Color.Hex("#FFD60A"));
        Set_Layer(pot, PickAble_Layer);
        r.Bowl_Ginger = ginger.Bowl; r.Bowl_Corn = corn.Bowl; r.Bowl_Chicken = chicken.Bowl;
        r.Prawns_Inside_Bowl = chicken.Content; r.Pos_Prawn_Bowl = chicken.Place; r.Actual_Prawns_Adding_Effect = chicken.Tipping; r.Prawn_Pieces = chicken.Pieces;
        Wire_Soup(k, r);
    }
}
