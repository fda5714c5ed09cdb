/*
 * Supplies what sets the cold coffee apart from other blender drinks: its look, its Cold_Coffee
 * controller, the coffee pack and a chocolate syrup topping. Build_Topping and Take_Powder fill
 * the controller's fields, and Wire_Topping and Wire_Powder then read those fields to bind events
 * to its steps, so each build method must run before its wiring partner. The topping also edits
 * the glass's fill animation, so the glass must arrive with its animator set up.
 */
namespace Kitchen;

using static KitchenKit;
using static Blender;

/// <summary>The cold coffee's station: a coffee pack by the sugar, ice cream from the freezer, chocolate syrup on top.</summary>
internal sealed class ColdCoffeeStation : BlenderDrinkStation
{
    static readonly Shake_Look Shake_Look = new(null, default, Color.Hex("#B08968"), "COFFEE", Color.Hex("#3E2723"));

    public ColdCoffeeStation(Blender blender) : base(blender) { }

    protected override Shake_Look Look => Shake_Look;

    protected override Blender_Drink Add_Controller(GameObject station) => station.AddComponent<Cold_Coffee>();

    /// <summary>The chocolate syrup: its bottle on the counter, the drink's surface and the syrup on it in the glass, and the bottle's ghost and pouring copy.</summary>
    internal override void Build_Topping(Blender_Drink c, Transform s, GameObject glass)
    {
        var cold = (Cold_Coffee)c;
        var syrupColor = Color.Hex("#4B2E1E");
        // One drawing serves the bottle on the counter, its ghost and its pouring copy; a is the
        // opacity.
        Action<Transform, float> bottle = (t, a) =>
        {
            SceneKit.Part("Bottle", t, PrimitiveType.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.07f, 0.16f, 0.07f), Alpha(syrupColor, a));
            SceneKit.Part("Nozzle", t, PrimitiveType.Cone, new Vector3(0, 0.18f, 0), new Vector3(0.035f, 0.04f, 0.035f), Alpha(Red, a));
            // A see-through copy, with a below 1, gets no label.
            if (a >= 1f) SceneKit.Label("Label", t, "CHOCO", new Vector3(0, 0.09f, -0.037f), 0.016f, Color.white, new Vector3(0, 180, 0));
        };
        // Carried under the Ketchap_Bottle item type, so code that goes by item type sees that and
        // not a syrup of its own.
        cold.syrup = Item("syrup", s, Shake_Topping_Spot, Item_Types.Ketchap_Bottle, new Vector3(0.12f, 0.24f, 0.12f), new Vector3(0, 0.1f, 0), bottle, Face_West);
        cold.Shake_Liquid = SceneKit.Part("Shake_Liquid", glass.transform, PrimitiveType.Cylinder, new Vector3(0, 0.145f, 0), new Vector3(0.083f, 0.006f, 0.083f), Color.Hex("#8D6E63"));
        // Sits 0.001 above the drink's surface. The two discs have the same size, so at equal
        // height their faces would coincide and the syrup would not cover the drink.
        cold.Shake_Glass_Syrup = SceneKit.Empty("Shake_Glass_Syrup", glass.transform, new Vector3(0, 0.146f, 0));
        SceneKit.Part("Top", cold.Shake_Glass_Syrup.transform, PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.083f, 0.006f, 0.083f), Color.Hex("#6D4C41"));
        // Three stripes centred on the glass: i - 1 gives -1, 0 and 1, so z is -0.022, 0 and
        // 0.022.
        for (int i = 0; i < 3; i++)
            SceneKit.Part("Drizzle_" + i, cold.Shake_Glass_Syrup.transform, PrimitiveType.Box, new Vector3(0, 0.004f, (i - 1) * 0.022f), new Vector3(0.07f, 0.004f, 0.008f), syrupColor);
        cold.Shake_Liquid.SetActive(false);
        cold.Shake_Glass_Syrup.SetActive(false);
        // The drink's surface shows once the glass is full (the end of the fill).
        var fillClip = glass.GetComponent<Animator>().controller.State("Fill").clip;
        // Keys the surface off at 0 and on at 1.3 seconds. The name must match the child of the
        // glass made above, or the clip has nothing to switch.
        fillClip.SetActive("Shake_Liquid", (0f, false), (1.3f, true));
        // Shared by ghost and pour, so the tilting bottle takes over at the place the player aimed
        // for.
        var overTop = Shake_Plate_Spot + new Vector3(0.06f, 0.3f, 0);
        cold.Dummy_Syrup_Adding_Effect = Ghost("Dummy_Syrup_Adding_Effect", s, overTop, Face_West, new Vector3(0.24f, 0.3f, 0.24f), new Vector3(0, 0.1f, 0), bottle);
        Hovers_Over(cold.Dummy_Syrup_Adding_Effect, glass);
        Action_Label.Set(cold.Dummy_Syrup_Adding_Effect, "Place in the shake glass");
        cold.Actual_Syrup_Adding_Effect = Pour("Actual_Syrup_Adding_Effect", s, overTop, bottle, Tilt_Clip("Syrup_Pour", 150f));
        // A child of the pouring copy, so its position is relative to that copy and it disappears
        // when the copy is hidden.
        cold.Syrup_Pouring_Effect = Stream("Syrup_Pouring_Effect", cold.Actual_Syrup_Adding_Effect.transform, new Vector3(-0.02f, -0.02f, 0), new Vector3(90, 0, 0), syrupColor, 0.8f, 0.015f);
    }

    internal override void Wire_Topping(Blender_Drink c)
    {
        var cold = (Cold_Coffee)c;
        // Reads the syrup, ghost and pour that Build_Topping stored; the names run from picked
        // through added, stream start and stream end to done.
        On_Pour_Steps(c, cold.syrup, nameof(Cold_Coffee.Shake_046_Syrup_Picked), cold.Dummy_Syrup_Adding_Effect, nameof(Cold_Coffee.Shake_047_Syrup_Add_To_Shake), cold.Actual_Syrup_Adding_Effect,
            nameof(Cold_Coffee.Shake_048_Syrup_Adding_Start), nameof(Cold_Coffee.Shake_049_Syrup_Adding_Ended), nameof(Cold_Coffee.Shake_0491_Done_Adding_Syrup));
    }

    internal override string Powder_Name => "coffee";
    internal override Item_Types Powder_Item => Item_Types.Coofee_Grains;

    internal override void Take_Powder(Blender_Drink c, Transform s, Powder_Parts p)
    {
        // Works only with the controller Add_Controller adds. Both tuples must keep the same
        // order: all five parts go into GameObject fields, so a swap could compile and show up
        // only in play.
        var cold = (Cold_Coffee)c;
        (cold.coffee_Powder, cold.Dummy_coffee_Powder_PouringEffect, cold.Actual_coffee_Powder_PouringEffect, cold.coffee_Powder_Particle_Effect, cold.Bowl_coffeePowder)
            = (p.Pack, p.Ghost, p.Pour, p.Stream, p.In_Jug);
    }

    internal override void Wire_Powder(Blender_Drink c)
    {
        var cc = (Cold_Coffee)c;
        // The steps are bound by name, and nameof makes a renamed step a compile error here
        // instead of a binding that finds nothing.
        On_Pour_Steps(c, cc.coffee_Powder, nameof(Cold_Coffee.Shake_01_Picked_coffee_Powder_Powder), cc.Dummy_coffee_Powder_PouringEffect, nameof(Cold_Coffee.Shake_01_Pour_coffee_Powder_Into_the_Bowl), cc.Actual_coffee_Powder_PouringEffect,
            nameof(Cold_Coffee.Shake_011_Pour_coffee_Powder_Effect_Start), nameof(Cold_Coffee.Shake_012_Pour_coffee_Powder_Effect_End), nameof(Cold_Coffee.Shake_013_Done_Pour_coffee_Powder_Into_the_Bowl));
    }
}
