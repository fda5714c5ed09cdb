namespace Kitchen;

/// <summary>The soups: the saucepot and its pieces, each soup's bowls, and their wiring.</summary>
public static partial class Gameplay_2
{
    static void Build_Soups(Kitchen k, Stove_Corner sc) { }
}
