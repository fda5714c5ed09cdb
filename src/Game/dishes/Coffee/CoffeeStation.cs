/*
 * Builds the props of the coffee recipe under the station object and stores them in a
 * Coffee_Recipie component, which runs the steps. The sugar, milk, coffee powder and machine are
 * borrowed from DrinksCounter and CoffeeCorner, so those must have made them before Build runs.
 * Wire_Coffee comes last because it looks up components on the finished props and binds their
 * events to recipe methods by name. Several moments share one ghost, pour or handler, and the
 * recipe tells them apart by counters, so the order of effects and bindings here has to agree with
 * those counters.
 */
namespace Kitchen;

using static KitchenKit;
using static DrinksCounter;
using static CoffeeCorner;

/// <summary>
/// The coffee station (the order the first visit teaches): the kettle and cup at the coffee corner, the
/// maker's ghost spots and pours, the footprint trails, the walking lesson's zone and the bindings.
/// </summary>
internal sealed class CoffeeStation : DishStation
{
    readonly DrinksCounter drinks;
    readonly CoffeeCorner corner;

    public CoffeeStation(DrinksCounter drinks, CoffeeCorner corner) { this.drinks = drinks; this.corner = corner; }

    /// <summary>Where the player stands to make the coffee, facing the machine.</summary>
    internal static readonly Vector3 Coffee_Stand = new(-0.6f, 0f, 2.65f);

    public override void Build(KitchenParts k, GameObject station)
    {
        var s = station.transform;
        var c = station.AddComponent<Coffee_Recipie>();
        Hands(k, station, new[] { Item_Types.CoffeeKettle, Item_Types.Coofee_Grains, Item_Types.Container_Sugar, Item_Types.Container_Milk, Item_Types.Coofee_Mug });
        Utensil_Set(c, null);
        Start_Places(c, Coffee_Stand, Coffee_Machine_Spot + new Vector3(0, 0.25f, 0));
        // The recipe's OnEnable turns the camera to this transform, and skips the turn while it is
        // null.
        c.Char_Pos = c.Start_look_At.transform;

        // These references are copied once, at build time; a prop its owner makes later would not
        // reach the recipe.
        c.Sugar = drinks.Sugar; c.Milk = corner.Milk; c.Coffee_Powder = corner.Coffee_Powder;
        c.Coffee_Maching = corner.Machine; c.Coffee_Preperation_Effect = corner.Machine_On_Effect;

        // The kettle beside the machine and its seat under the spout.
        c.Coffee_Kettle = Pot_Item("Coffee_Kettle", s, Coffee_Kettle_Spot);
        // The first placing reparents the kettle to this seat but keeps its world position, so the
        // reparenting alone does not move it. The ghost below uses the same Pot_Seat, which keeps
        // the hint and the seat together.
        c.Coffee_kettle_Parent = SceneKit.Empty("Coffee_kettle_Parent", s, Pot_Seat);
        c.Dummy_Coffee_Place_Effect = Ghost("Dummy_Coffee_Place_Effect", s, Pot_Seat, Vector3.zero, new Vector3(0.24f, 0.22f, 0.22f), new Vector3(0, 0.08f, 0), Pot_Look);
        Glow_Of(c.Dummy_Coffee_Place_Effect);

        // The cup, delivered on its own.
        c.Cup = Item("Coffee_Cup", s, Coffee_Cup_Spot, Item_Types.Coofee_Mug, new Vector3(0.16f, 0.16f, 0.16f), new Vector3(0, 0.06f, 0), (t, a) =>
        {
            SceneKit.Part("Saucer", t, PrimitiveType.Cylinder, new Vector3(0, 0.005f, 0), new Vector3(0.15f, 0.01f, 0.15f), Alpha(Color.white, a));
            SceneKit.Part("Mug", t, PrimitiveType.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.09f, 0.09f, 0.09f), Alpha(Color.Hex("#FDFCF7"), a));
            SceneKit.Part("Handle", t, PrimitiveType.Box, new Vector3(0.055f, 0.055f, 0), new Vector3(0.02f, 0.05f, 0.015f), Alpha(Color.Hex("#FDFCF7"), a));
        });
        c.Cup_Filling_Effect = SceneKit.Part("Cup_Filling_Effect", c.Cup.transform, PrimitiveType.Cylinder, new Vector3(0, 0.066f, 0), new Vector3(0.082f, 0.06f, 0.082f), Color.Hex("#6F4E37"));
        // Stays hidden until the first marker of the coffee pour calls C_09_Coffee_Pouring_Effect.
        c.Cup_Filling_Effect.SetActive(false);
        Set_Layer(c.Cup.transform, PickAble_Layer);
        // Collected after the coffee surface was added, and with inactive children included,
        // because that surface is already switched off; otherwise the glow list would miss it.
        c.Cup.GetComponent<GlowingMaterial_Setting>().all_Renders = c.Cup.GetComponentsInChildren<MeshRenderer>(true);
        // Ghost and pour share this point, so the tilting kettle appears where the ghost was.
        var overCup = Coffee_Cup_Spot + new Vector3(0.16f, 0.18f, 0);
        c.Cup_Filling_Particle_Effect = Stream("Cup_Filling_Particle_Effect", s, Coffee_Cup_Spot + new Vector3(0.02f, 0.2f, 0), new Vector3(90, 0, 0), Color.Hex("#4B2E1E"), 1.0f, 0.025f);
        c.Dummy_Prepared_Coffee_Pour_Effect = Ghost("Dummy_Prepared_Coffee_Pour_Effect", s, overCup, Vector3.zero, new Vector3(0.26f, 0.26f, 0.24f), new Vector3(0, 0.08f, 0), Pot_Look);
        Glow_Of(c.Dummy_Prepared_Coffee_Pour_Effect);
        c.Actual_Prepared_Coffee_Pour_Effect = Pour("Actual_Prepared_Coffee_Pour_Effect", s, overCup, Pot_Look, Tilt_Clip("Coffee_Kettle_Pour", 70f));

        // The maker's ghost spot and the pour into its top, shared by the three ingredients.
        var above = Coffee_Machine_Spot + new Vector3(0.14f, 0.52f, -0.05f);
        c.Dummy_Ingredients_Pouring_Effect = Ghost("Dummy_Ingredients_Pouring_Effect", s, above, Vector3.zero, new Vector3(0.26f, 0.3f, 0.26f), new Vector3(0, 0.1f, 0), (t, a) =>
            SceneKit.Part("Jar", t, PrimitiveType.Cylinder, new Vector3(0, 0.085f, 0), new Vector3(0.12f, 0.17f, 0.12f), Alpha(Color.Hex("#FFF3B0"), a)));
        Glow_Of(c.Dummy_Ingredients_Pouring_Effect);
        // Draws nothing of its own: the three jars below are hung in it, and
        // C_03_Interact_With_Coffee_Powder_Effect leaves just the one being poured active.
        c.Actual_ingredients_Poruing_Effect = Pour("Actual_ingredients_Poruing_Effect", s, above, (t, a) => { }, Tilt_Clip("Ingredient_Pour", 115f));
        // Relies on Pour having made at least one child; the jars go under the first.
        var body = c.Actual_ingredients_Poruing_Effect.transform.GetChild(0);
        c.dummy_Coffee_Container = SceneKit.Empty("dummy_Coffee_Container", body); Coffee_Powder_Look(c.dummy_Coffee_Container.transform, 1f);
        c.dummy_Sugar_Container = SceneKit.Empty("dummy_Sugar_Container", body); Sugar_Look(c.dummy_Sugar_Container.transform, 1f);
        c.dummy_Milk_Container = SceneKit.Empty("dummy_Milk_Container", body); Milk_Powder_Look(c.dummy_Milk_Container.transform, 1f);
        var top = Coffee_Machine_Spot + new Vector3(0.05f, 0.62f, -0.05f);
        // The list order is the pouring order: the recipe indexes it with Effect_Counter, 0 for
        // coffee powder, 1 for sugar, 2 for milk. Each stream takes two marker calls, one to show
        // it and one to hide it and move on, so six calls run through the list.
        c.All_Effects.Add(Stream("Coffee_Powder_Particles", s, top, new Vector3(90, 0, 0), Color.Hex("#5C3A21"), 0.9f, 0.018f));
        c.All_Effects.Add(Stream("Sugar_Particles", s, top, new Vector3(90, 0, 0), Color.white, 0.9f, 0.018f));
        c.All_Effects.Add(Stream("Milk_Particles", s, top, new Vector3(90, 0, 0), Color.Hex("#FFFDF5"), 0.9f, 0.02f));

        // Footprints to the coffee corner, and from there to the delivery window.
        c.Foot_Steps_Start = Footprints("Foot_Steps_Start", s, new Vector3(-2.0f, 0, 1.6f), Coffee_Stand);
        c.Foot_Steps_End = Footprints("Foot_Steps_End", s, Coffee_Stand + new Vector3(-0.4f, 0, -0.3f), new Vector3(-4.2f, 0, 1.0f));

        // A player aims at the cup and the machine, not at the ghost floating over them.
        Hovers_Over(c.Dummy_Prepared_Coffee_Pour_Effect, c.Cup);
        // Found by path, so renaming either object makes this pass null instead of failing on this
        // line.
        Hovers_Over(c.Dummy_Ingredients_Pouring_Effect, k.Root.Find("Drinks_Station/Coffee_Machine")?.gameObject);
        Wire_Coffee(k, c);
    }

    /// <summary>A trail of footprints on the floor from one point to another (hidden until a step shows it).</summary>
    internal static GameObject Footprints(string name, Transform parent, Vector3 from, Vector3 to)
    {
        var trail = SceneKit.Empty(name, parent);
        var d = to - from;
        float len = d.magnitude;
        // Atan2 takes x before z because yaw is measured from the z axis, which is the long side
        // of a print.
        float yaw = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
        // Aims at 0.35 between prints and rounds down, so the real gap is usually a little wider.
        // The trail to the delivery window is about 3.47 long: 3.47 / 0.35 = 9.9 gives n = 9, ten
        // prints about 0.39 apart. The minimum of 2 keeps the division by n valid for very short
        // trails.
        int n = Math.Max(2, (int)(len / 0.35f));
        // A unit vector across the walking direction, used to set left and right feet apart.
        var side = Vector3.Cross(Vector3.up, d.normalized);
        for (int i = 0; i <= n; i++)
        {
            // Even prints go 0.09 to one side and odd ones to the other. The cast to float
            // matters: integer division would leave every print but the last at the start.
            var p = from + d * (i / (float)n) + side * (i % 2 == 0 ? 0.09f : -0.09f);
            // The height is fixed just above a floor at y = 0; the heights of from and to are
            // ignored.
            SceneKit.Part("Step_" + i, trail.transform, PrimitiveType.Cylinder, new Vector3(p.x, 0.006f, p.z), new Vector3(0.1f, 0.004f, 0.2f), Color.Hex("#E76F51"), new Vector3(0, yaw, 0));
        }
        trail.SetActive(false);
        return trail;
    }

    /// <summary>Which event of which object calls which coffee step.</summary>
    internal static void Wire_Coffee(KitchenParts k, Coffee_Recipie c)
    {
        // The same method serves both stream markers: Is_Activate flips on each call, so the first
        // shows the stream and the second hides it.
        Wire_Pour(c, c.Coffee_Kettle, nameof(Coffee_Recipie.C_00_Kettle_Picked), c.Dummy_Coffee_Place_Effect, nameof(Coffee_Recipie.C_01_Kettle_Placed_On_Coffee_Machine),
            c.Actual_Prepared_Coffee_Pour_Effect, nameof(Coffee_Recipie.C_09_Coffee_Pouring_Effect), nameof(Coffee_Recipie.C_09_Coffee_Pouring_Effect), nameof(Coffee_Recipie.C_05_Done_Pouring_Coffee));
        // The kettle has two ghosts but Wire_Pour takes one, so the one over the cup is bound
        // here. Both call the same step, and Kettle_Placed_Counter separates them: 0 is the
        // machine, 1 the cup.
        c.Dummy_Prepared_Coffee_Pour_Effect.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(c, nameof(Coffee_Recipie.C_01_Kettle_Placed_On_Coffee_Machine));
        Wire_Pour(c, c.Coffee_Powder, nameof(Coffee_Recipie.C_02_Picked_Coffee_Powder), c.Dummy_Ingredients_Pouring_Effect, nameof(Coffee_Recipie.C_03_Interact_With_Coffee_Powder_Effect),
            c.Actual_ingredients_Poruing_Effect, nameof(Coffee_Recipie.C_Particle_Effect_Activater), nameof(Coffee_Recipie.C_Particle_Effect_Activater), nameof(Coffee_Recipie.C_05_Done_Pouring_Coffee));
        // Sugar and milk need only their pick event, since the ghost and pour bound above serve
        // all three ingredients. The recipe picks the ingredient by Interaction_Counter, not by
        // what is held, so it depends on colliders being enabled in the order powder, sugar, milk.
        c.Sugar.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(c, nameof(Coffee_Recipie.C_06_Picked_Sugar));
        c.Milk.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(c, nameof(Coffee_Recipie.C_07_Picked_Milk));
        // The machine must already have a first event. Its collider is off until the milk pour is
        // done, which keeps this step from coming early.
        c.Coffee_Maching.GetComponent<item_Interactable>().My_events[0].Bind(c, nameof(Coffee_Recipie.C_08_Coffee_maker_Turned_ON));
        c.Cup.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(c, nameof(Coffee_Recipie.C_91_Prepared_Coffee_Picked));
        k.Delivery.Delivery_Main_Object.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(c, nameof(Coffee_Recipie.C_10_Place_Delivery));
    }
}
