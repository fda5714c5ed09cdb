/*
 * Names the interaction sounds; GameSounds finds each clip by the member's name, so a rename
 * without its map entry drops that sound from the list.
 */
namespace Kitchen;

/// <summary>Interaction sound effects of the kitchen.</summary>
public enum All_Intrection_Sounds
{
    /// <summary>
    /// Has no clip; playing it stops the source.
    /// </summary>
    None = 0,
    Simple_Pick = 1,
    Simple_Drop = 2,
    Metal_Pick = 3,
    Metal_Drop = 4,
    Defualt_Open = 5,
    Defualt_Close = 6,
    Fridge_Open = 7,
    Fridge_Close = 8,
    Blender_ON = 9,
    Stove_ON = 10,
    Powder_Pouring = 11,
    Liquid_Pouring = 12,
    Egg_Break = 13,
    Mixing_Sound = 14,
    Ice_Sound = 15,
    Delivery_Sound = 16,
    click = 17,
    Warning = 18,
    CashRegister = 19,
    CashCountingMachine = 20,
    Ticktock = 21,
}
