namespace Kitchen;

using static KitchenKit;
using static Stove;
using static EggPan;

/// <summary>
/// An omelette's station: the pieces every omelette shares beyond the egg dishes', the dish's toppings on the
/// prep counter and the omelette's wiring. Each omelette (dishes/) gives its controller and its toppings.
/// </summary>
internal abstract class OmeletteStation : DishStation
{
    /// <summary>A topping an omelette's station lays out: which field it fills, its look and its label.</summary>
    internal sealed record Topping_Prop(string Field, Color Color, string Label, float Size = 0.025f);


    /// <summary>Which step pair each topping field goes through.</summary>
    internal static readonly Dictionary<string, (string picked, string dropped)> Topping_Steps = new()
    {
        ["Sliced_ShimlaMirch"] = (nameof(Omelette_Recipe.Egg_035_Shimla_Picked), nameof(Omelette_Recipe.Egg_036_Shimla_Droped)),
        ["Sliced_Onion"] = (nameof(Omelette_Recipe.Egg_0361_Onion_Picked), nameof(Omelette_Recipe.Egg_0362_Onion_Droped)),
        ["Sliced_Tomato"] = (nameof(Omelette_Recipe.Egg_037_Tomato_Picked), nameof(Omelette_Recipe.Egg_038_Tomato_Droped)),
        ["Sliced_Chicken"] = (nameof(Omelette_Recipe.Egg_037_Tomato_Picked), nameof(Omelette_Recipe.Egg_038_Tomato_Droped)),
        ["Sliced_Shrimps"] = (nameof(Omelette_Recipe.Egg_005_Bowl_Prawns_Picked), nameof(Omelette_Recipe.Egg_0051_Adding_Prawns_to_Pot)),
    };


    /// <summary>The pieces every omelette shares beyond the egg dishes': the toppings' and the cheese's spots, the plate's spot on the tray and the first stirring.</summary>
    internal sealed class Shared
    {
        public GameObject Toppings_Spot, Cheese_Spot, Plate_On_Tray, Stir;

        internal static Shared Build(Stove sc, EggPan e)
        {
            var g = e.Group.transform;
            var overBowl = Mixing_Bowl_Spot + new Vector3(0, 0.12f, 0);
            var toppingsSpot = Ghost("Dummy_Topings_Receive_Effect", g, overBowl, Vector3.zero, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, -0.04f, 0),
                (t, a) => Bowl_Look(t, a, Color.Hex("#F1FAEE"), 0.18f));
            Collider_Of(toppingsSpot).enabled = false;
            var panTop = Burner_Spot + new Vector3(0, 0.05f, 0);
            var cheeseSpot = Ghost("Dummy_Cheese_Receive_Effect", g, panTop, Vector3.zero, new Vector3(0.32f, 0.24f, 0.32f), new Vector3(0, 0.04f, 0), Cheese_Look);
            Collider_Of(cheeseSpot).enabled = false;
            var plateOnTray = Ghost("Dummy_EggPlateReceiver", g, Stove_Tray_Spot + new Vector3(0, 0.026f, 0), Vector3.zero, new Vector3(0.42f, 0.2f, 0.32f), new Vector3(0, 0.05f, 0), Plate_Look);
            var stir = Pour("Actual_BigSpoon_Stirring_Effect_1", g, panTop, Spatula_Look, Stir_Clip("Stirring", 2.6f, 0.3f, 2.5f));
            Hovers_Over(toppingsSpot, e.Bowl);
            Hovers_Over(cheeseSpot, e.Frying_Pan);
            return new Shared { Toppings_Spot = toppingsSpot, Cheese_Spot = cheeseSpot, Plate_On_Tray = plateOnTray, Stir = stir };
        }
    }

    readonly Stove sc;
    readonly EggPan e;
    readonly Shared shared;

    protected OmeletteStation(Stove sc, EggPan e, Shared shared) { this.sc = sc; this.e = e; this.shared = shared; }

    /// <summary>The dish's toppings, laid out along the prep counter in this order.</summary>
    protected abstract Topping_Prop[] Toppings { get; }

    /// <summary>Adds the dish's controller to its station object.</summary>
    protected abstract Omelette_Recipe Add_Controller(GameObject station);

    public override void Build(KitchenParts k, GameObject station)
    {
        var toppings = Toppings;
        var toppingsSpot = shared.Toppings_Spot;
        Omelette_Recipe r = Add_Controller(station);
        Stove_Hands(k, station);
        Stove_Start(r, station, sc, e.Frying_Pan.transform.position + new Vector3(0, 0.05f, 0));
        Fill_Egg_Recipe(r, e, sc);
        r.Dummy_Topings_Receive_Effect = toppingsSpot; r.Dummy_Cheese_Receive_Effect = shared.Cheese_Spot; r.Dummy_EggPlateReceiver = shared.Plate_On_Tray;
        r.Actual_BigSpoon_Stirring_Effect_1 = shared.Stir; r.Serving_tray = e.Tray;

        // The dish's toppings and the cheese along the prep counter (shown with the station).
        var s = station.transform;
        for (int i = 0; i < toppings.Length; i++)
        {
            var tp = toppings[i];
            var item = Topping_Item(tp.Field, s, new Vector3(3.95f + i * 0.26f, Counter_Top, Topping_Row_Z), tp.Color, tp.Label, tp.Size);
            typeof(Omelette_Recipe).GetField(tp.Field).SetValue(r, item);
            var (picked, dropped) = Topping_Steps[tp.Field];
            On_Pick(item, r, picked);
            On_Place(toppingsSpot, r, dropped);
        }
        // The poured mixture carries the toppings into the pan: their pieces show in the egg layer there
        // (only this dish's, while its station is on), and leave with the omelette when it is lifted out.
        var inPan = SceneKit.Empty("Toppings_In_Pan_" + station.name, e.Frying_Pan_Scrumbled_Egg_UnCoocked.transform, new Vector3(0, 0.004f, 0));
        for (int i = 0; i < toppings.Length; i++)
        {
            var bits = Pieces("Pieces_" + toppings[i].Field, inPan.transform, Vector3.zero, 0.085f, toppings[i].Color, 6, shown: true, size: 0.022f);
            bits.transform.localRotation = Quaternion.Euler(0, 50f + i * 73f, 0);
        }
        inPan.SetActive(false);
        station.AddComponent<Shown_While_Enabled>().Target = inPan;

        r.Sliced_Cheez = Item("Sliced_Cheez", s, new Vector3(4.72f, Counter_Top, Topping_Row_Z), Item_Types.Plate, new Vector3(0.18f, 0.1f, 0.18f), new Vector3(0, 0.03f, 0),
            (t, a) => { Saucer_Look(t, a); Cheese_Look(t, a); if (a >= 1f) Topping_Label(t, "CHEESE"); });

        Wire_Egg_Recipe(k, r);
        Wire_Omelette(r);
    }

    /// <summary>What calls the omelette's own steps: the two stirrings, the cheese, the plate and the tray.</summary>
    internal static void Wire_Omelette(Omelette_Recipe r)
    {
        // The spatula is used twice: its first pick and drop lead to the first stirring, the second to the plating.
        On_Pick_End(r.Big_Spoon, 0, r, nameof(Omelette_Recipe.Egg_09_Big_Spoon_Picked));
        On_Drop_End(r.Big_Spoon, 0, r, nameof(Omelette_Recipe.Egg_091_Big_Spoon_Added_To_Pan));
        On_Pick_End(r.Big_Spoon, 1, r, nameof(Egg_Recipe.Egg_06_Big_Spoon_Picked));
        On_Drop_End(r.Big_Spoon, 1, r, nameof(Egg_Recipe.Egg_061_Big_Spoon_Added_To_Pan));
        On_Markers(r.Actual_BigSpoon_Stirring_Effect_1, r, nameof(Omelette_Recipe.Egg_092_Big_Spoon_Stirring_Start), nameof(Omelette_Recipe.Egg_094_Done_Big_Spoon_Stirring));
        On_Pick(r.Sliced_Cheez, r, nameof(Omelette_Recipe.Egg_039_Cheez_Picked));
        On_Place(r.Dummy_Cheese_Receive_Effect, r, nameof(Omelette_Recipe.Egg_0391_Cheez_Droped));
        On_Pick(r.Egg_Plate, r, nameof(Omelette_Recipe.Egg_0735_PickCooked_Egg));
        On_Place(r.Dummy_EggPlateReceiver, r, nameof(Omelette_Recipe.Egg_0735_PlacedEggOnTray));
        On_Pick(r.Serving_tray, r, nameof(Egg_Recipe.Egg_08_Finally_Plate_Picked_For_Delivery));
    }

    /// <summary>Chopped pieces of a topping on a saucer, labelled.</summary>
    internal static GameObject Topping_Item(string name, Transform parent, Vector3 pos, Color c, string label, float size = 0.025f) =>
        Item(name, parent, pos, Item_Types.Plate, new Vector3(0.18f, 0.1f, 0.18f), new Vector3(0, 0.03f, 0), (t, a) =>
        {
            Saucer_Look(t, a);
            var p = Pieces("Pieces", t, new Vector3(0, 0.014f, 0), 0.045f, Alpha(c, a), 7, shown: true, size: size);
            _ = p;
            if (a >= 1f) Topping_Label(t, label);
        });

    internal static void Saucer_Look(Transform t, float a) =>
        SceneKit.Part("Saucer", t, PrimitiveType.Cylinder, new Vector3(0, 0.006f, 0), new Vector3(0.15f, 0.012f, 0.15f), Alpha(Color.white, a));

    internal static void Topping_Label(Transform t, string label) =>
        SceneKit.Label("Label", t, label, new Vector3(0, 0.03f, -0.085f), 0.024f, Dark, new Vector3(0, 180, 0));

    internal static void Cheese_Look(Transform t, float a) =>
        SceneKit.Part("Cheese", t, PrimitiveType.Box, new Vector3(0, 0.018f, 0), new Vector3(0.09f, 0.008f, 0.09f), Alpha(Color.Hex("#F9C74F"), a));
}
