/*
 * Keys by which Item_Manager.Get_Item_Parent finds a held item's anchor: the first table entry
 * with an equal value wins, and a value with no entry gives null.
 */
namespace Kitchen;

/// <summary>Which hand anchor a held item goes to.</summary>
public enum Item_Types
{
    TeaBag = 0, Container_Sugar = 1, Container_Milk = 2, Coofee_Mug = 3, Coofee_Grains = 4, Baking_Pan = 5,
    Cocoa_Powder = 6, CoffeeKettle = 7, Bowl = 8, BakingPowder = 9, Eggs = 10, Liquid_Milk = 11,
    Vanilla_Extract = 12, Spoon = 13, Plate = 14, Blender_Jug = 15, Butter = 16, Fring_Pan = 17,
    Big_Spoon = 18, Salt = 19, Pepper = 20, Creem_Cone = 21, Cheeree = 22, Sauce_Pot = 23, OliveOil = 24,
    Tray = 25, Ketchap_Bottle = 26, Baking_Powder_Tin = 27, Knife = 28, Pizza_Pan = 29, Water = 30, CakeServer = 31,
}
