/*
 * Supplies what sets the cocoa shake apart from other blender drinks: its look, its controller
 * component and its powder pack. Take_Powder stores the powder objects in the Coco_IceCream_Shake
 * that Add_Controller puts on the station, and Wire_Powder binds their events to that controller's
 * steps, so Take_Powder has to run first.
 */
namespace Kitchen;

using static KitchenKit;
using static Blender;

/// <summary>The coco ice-cream shake's station: a cocoa pack by the sugar, ice cream from the freezer.</summary>
internal sealed class CocoIceCreamShakeStation : BlenderDrinkStation
{
    static readonly Shake_Look Shake_Look = new(null, default, Color.Hex("#8B5E3C"), "COCOA", Color.Hex("#5C3A21"));

    public CocoIceCreamShakeStation(Blender blender) : base(blender) { }

    protected override Shake_Look Look => Shake_Look;

    protected override Blender_Drink Add_Controller(GameObject station) => station.AddComponent<Coco_IceCream_Shake>();

    internal override string Powder_Name => "Cocoa";
    internal override Item_Types Powder_Item => Item_Types.Cocoa_Powder;

    internal override void Take_Powder(Blender_Drink c, Transform s, Powder_Parts p)
    {
        // Needs the controller type that Add_Controller adds; another kind of Blender_Drink throws
        // an InvalidCastException here.
        var coco = (Coco_IceCream_Shake)c;
        (coco.Cocoa_Powder, coco.Dummy_Cocoa_Powder_PouringEffect, coco.Actual_Cocoa_Powder_PouringEffect, coco.Cocoa_Powder_Particle_Effect, coco.Bowl_CocoaPowder)
            = (p.Pack, p.Ghost, p.Pour, p.Stream, p.In_Jug);
        // The controller's last powder step hands this spot to Powder_Done together with the pack.
        coco.Dummy_Cocoa_Powder_Pos = SceneKit.Empty("Dummy_Cocoa_Powder_Pos", s, Shake_Powder_Spot, Face_West);
    }

    internal override void Wire_Powder(Blender_Drink c)
    {
        var coco = (Coco_IceCream_Shake)c;
        // The step names follow the order of play: picked, poured, stream starts, stream ends,
        // done.
        On_Pour_Steps(c, coco.Cocoa_Powder, nameof(Coco_IceCream_Shake.Shake_01_Picked_Cocoa_Powder_Powder), coco.Dummy_Cocoa_Powder_PouringEffect, nameof(Coco_IceCream_Shake.Shake_01_Pour_Cocoa_Powder_Into_the_Bowl), coco.Actual_Cocoa_Powder_PouringEffect,
            nameof(Coco_IceCream_Shake.Shake_011_Pour_Cocoa_Powder_Effect_Start), nameof(Coco_IceCream_Shake.Shake_012_Pour_Cocoa_Powder_Effect_End), nameof(Coco_IceCream_Shake.Shake_013_Done_Pour_Cocoa_Powder_Into_the_Bowl));
    }
}
