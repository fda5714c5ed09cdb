/*
 * Holds the cocoa objects of the shake and passes them to the powder steps it inherits. Each
 * Shake_ method is bound by name to a pack, ghost or pour event and forwards to one Powder_
 * method, so the sequence is driven by those events and not from here.
 */
namespace Kitchen;

/// <summary>The coco ice-cream shake: ice, cocoa powder, ice cream, milk, sugar, cream.</summary>
public class Coco_IceCream_Shake : Blender_IceCream_Drink
{
    [Required] public GameObject Dummy_Cocoa_Powder_PouringEffect;
    [Required] public GameObject Actual_Cocoa_Powder_PouringEffect;
    [Required] public GameObject Cocoa_Powder;
    [Required] public GameObject Cocoa_Powder_Particle_Effect;
    [Required] public GameObject Bowl_CocoaPowder;
    [Required] public GameObject Dummy_Cocoa_Powder_Pos;

    public override Shake_Variant Variant => Shake_Variant.Coco;
    protected override GameObject Powder_Pack => Cocoa_Powder;
    protected override GameObject Swung => Cocoa_Powder;

    public void Shake_01_Picked_Cocoa_Powder_Powder() => Powder_Picked(Dummy_Cocoa_Powder_PouringEffect);
    /// <summary>
    /// Of the five powder steps, this one names the ingredient.
    /// </summary>
    public void Shake_01_Pour_Cocoa_Powder_Into_the_Bowl() => Powder_Poured(Ingredient.CocoaPowder, Cocoa_Powder, Actual_Cocoa_Powder_PouringEffect);
    /// <summary>
    /// The cocoa in the jug goes along with the stream here; the end step passes the stream alone.
    /// </summary>
    public void Shake_011_Pour_Cocoa_Powder_Effect_Start() => Powder_Starts(Cocoa_Powder_Particle_Effect, Bowl_CocoaPowder);
    public void Shake_012_Pour_Cocoa_Powder_Effect_End() => Powder_Ends(Cocoa_Powder_Particle_Effect);
    public void Shake_013_Done_Pour_Cocoa_Powder_Into_the_Bowl() => Powder_Done(Cocoa_Powder, Actual_Cocoa_Powder_PouringEffect, Dummy_Cocoa_Powder_Pos);
}
