/*
 * Builds the saucepot, bottles, water gallon, corn flour and serving tray that the soups share,
 * and connects them to a soup recipe's steps. Build makes the pieces once under one group and
 * keeps them in a SoupPot. Soup_Station then puts a recipe on a station and passes it those pieces
 * through Fill_Soup. Only after that can Wire_Soup and Soup_Bowl_Item run, because both read the
 * pieces from the recipe and not from the SoupPot. Most poured things come as a set: the item to
 * pick, a ghost over the pot that takes it, a tipping copy, and a stream.
 */
namespace Kitchen;

using static KitchenKit;
using static Stove;

/// <summary>
/// The soups' shared pieces by the stove: the saucepot and what every soup uses (oil, water, corn flour, chilli
/// sauce, the tray with its serving bowl and sauce bottles), the builder of a soup's bowls on the prep counter,
/// and the wiring every soup shares. Each soup's station (dishes/) adds its own bowls.
/// </summary>
internal sealed class SoupPot
{
    /// <summary>
    /// Wire_Soup reads these same names from the recipe, so a piece renamed or added here needs its
    /// counterpart there. The Dummy_ objects are mostly ghosts that take a placed item, and the
    /// Actual_ objects are the animated copies played in its stead.
    /// </summary>
    public GameObject Group, SaucePot, Soap_Mixture_Visulizer, Sopa_Steam_Particles, Cocked_Soup, OliveOil, Oil_Pouring_ParticleEffect,
        Soup_Inside_Bowl, Water_Gallen, Corn_Flour_Powder, Chilli_Sauce, Tray, Dummy_SaucePot_Place_Pos, Dummy_Oil_Pouring_Effect,
        Dummy_Bowl_Adding_Effect, Dummy_BigSpoon_Stirring_Effect, Dummy_WaterPouring_Effect, Dummy_CornFlour_Pouring_Effect,
        Dummy_ChilliSauce_Pouring_Effect, Dummy_Soup_Pouring_Effect, Actual_Oil_Pouring_Effect, Pos_Soup_Pot, Actual_BigSpoon_Stirring_Effect,
        Actual_WaterPouring_Effect, Water_PouringParticles, Actual_CornFlour_Pouring_Effect, CornFlour_Particles,
        Actual_ChilliSauce_Pouring_Effect, Chilli_Sauce_Particle_Effect, Actual_Soup_Pouring_Effect, Soup_Pouring_Particles, Soup_Visulizer,
        Chilli_Sauce_Bottle, Soya_Sauce_Bottle, Dummy_Salt_Pos, Dummy_Pepper_Pos;

    /// <summary>
    /// Soup_Color is used for the cooked soup in the pot, the draining soup, the pouring stream and
    /// the filled serving bowl, so that it reads as one liquid all the way through.
    /// </summary>
    internal static readonly Color Pot_Steel = Color.Hex("#ADB5BD"), Soup_Color = Color.Hex("#E9A23B"), Water_Blue = new(0.6f, 0.8f, 0.95f, 0.85f);
    /// <summary>
    /// The height is the counter's own top because the gallon's origin is at its base: its box is
    /// 0.46 high and centred 0.23 up, so it starts exactly at the counter.
    /// </summary>
    internal static readonly Vector3 Gallon_At_Stove = new(2.98f, Counter_Top, 3.68f);

    /// <summary>A bowl of one soup's ingredient: the bowl, its content, its tipping copy with falling pieces, and its place.</summary>
    internal sealed record Soup_Bowl_Props(GameObject Bowl, GameObject Content, GameObject Tipping, GameObject Pieces, GameObject Place);

    /// <summary>Builds the soups' shared pieces in their group by the stove.</summary>
    internal static SoupPot Build(Stove sc)
    {
        // The group is also what Fill_Soup stores as the recipe's Stove_Props. The ingredient
        // bowls are not in it; they hang under their own soup's station.
        var s = new SoupPot { Group = Family_Group("Soups", sc) };
        var g = s.Group.transform;

        // The saucepot on the shelf, with the soup it shows as it cooks and its steam.
        s.SaucePot = Item("SaucePot", g, new Vector3(Stove_Shelf_X, Stove_Shelf_Top, 3.2f), Item_Types.Sauce_Pot,
            new Vector3(0.34f, 0.2f, 0.3f), new Vector3(0, 0.08f, 0), Saucepot_Look);
        // The pot is picked twice in one soup, so it gets two event lists; Wire_Soup binds a
        // different step to index 0 and to index 1.
        Flight_Lists(s.SaucePot, 2);
        var pot = s.SaucePot.transform;
        // The raw mixture lies at 0.145, just above the pot's dark inner disc, whose top is at
        // 0.135 + 0.006 = 0.141. The cooked soup lies 0.003 higher still, so the two surfaces
        // never share a plane.
        s.Soap_Mixture_Visulizer = Disc("Soup_Mixture", pot, 0.145f, 0.22f, Color.Hex("#F6D28B"));
        s.Cocked_Soup = Disc("Cooked_Soup", pot, 0.148f, 0.22f, Soup_Color);
        // The steam is turned by -90 degrees where the poured streams use 90, so it goes the
        // opposite way to them.
        s.Sopa_Steam_Particles = Stream("Soup_Steam", pot, new Vector3(0, 0.18f, 0), new Vector3(-90, 0, 0), new Color(1, 1, 1, 0.55f), 0.35f, 0.06f);
        // The layer is set only after the discs and the steam are attached, so that they are
        // already part of the pot's tree.
        Set_Layer(pot, PickAble_Layer);
        s.Dummy_SaucePot_Place_Pos = Ghost("Dummy_SaucePot_Place_Pos", g, Burner_Spot, Vector3.zero, new Vector3(0.4f, 0.3f, 0.4f), new Vector3(0, 0.1f, 0), Saucepot_Look);
        // It marks the same burner spot as the ghost above, as a plain transform without a look or
        // a collider.
        s.Pos_Soup_Pot = SceneKit.Empty("Pos_Soup_Pot", g, Burner_Spot);

        // Above the pot: where the bottles, the gallon, the flour and the bowls are tipped in.
        var overPot = Burner_Spot + new Vector3(0, 0.3f, 0.2f);
        s.OliveOil = Item("OliveOil", g, new Vector3(Stove_Shelf_X - 0.06f, Stove_Shelf_Top, 1.62f), Item_Types.OliveOil, new Vector3(0.12f, 0.3f, 0.12f), new Vector3(0, 0.12f, 0),
            (t, a) => Bottle_Look(t, a, Color.Hex("#A7C957"), Color.Hex("#386641"), "OLIVE OIL"));
        // The ghost and the tipping copy below share one spot and one look, so the pour begins
        // just where the player saw the ghost. Move or restyle both together.
        s.Dummy_Oil_Pouring_Effect = Ghost("Dummy_Oil_Pouring_Effect", g, overPot, Vector3.zero, new Vector3(0.3f, 0.36f, 0.3f), new Vector3(0, 0.1f, 0),
            (t, a) => Bottle_Look(t, a, Color.Hex("#A7C957"), Color.Hex("#386641"), "OLIVE OIL"));
        s.Actual_Oil_Pouring_Effect = Pour("Actual_Oil_Pouring_Effect", g, overPot, (t, a) => Bottle_Look(t, a, Color.Hex("#A7C957"), Color.Hex("#386641"), "OLIVE OIL"), Tip_Clip("Oil_Pour", 115f));
        // The stream hangs in the group and not under the bottle, so it keeps falling straight
        // into the pot while the bottle tips.
        s.Oil_Pouring_ParticleEffect = Pot_Stream("Oil_Particles", g, Color.Hex("#DDE5B6"));

        s.Water_Gallen = Item("Water_Gallen", g, Gallon_At_Stove, Item_Types.Water, new Vector3(0.28f, 0.46f, 0.28f), new Vector3(0, 0.23f, 0), Gallon_Look);
        s.Dummy_WaterPouring_Effect = Ghost("Dummy_WaterPouring_Effect", g, overPot, Vector3.zero, new Vector3(0.34f, 0.5f, 0.34f), new Vector3(0, 0.22f, 0), Gallon_Look);
        s.Actual_WaterPouring_Effect = Pour("Actual_WaterPouring_Effect", g, overPot, Gallon_Look, Tip_Clip("Water_Pour", 100f));
        s.Water_PouringParticles = Pot_Stream("Water_Particles", g, Water_Blue);

        s.Corn_Flour_Powder = Item("Corn_Flour_Powder", g, new Vector3(Stove_Shelf_X - 0.06f, Stove_Shelf_Top, 1.44f), Item_Types.BakingPowder, new Vector3(0.14f, 0.22f, 0.12f), new Vector3(0, 0.09f, 0), Flour_Look);
        s.Dummy_CornFlour_Pouring_Effect = Ghost("Dummy_CornFlour_Pouring_Effect", g, overPot, Vector3.zero, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.08f, 0), Flour_Look);
        // Its ghost is small and low over the pot, nearer the burner's box than the pot's.
        Action_Label.Set(s.Dummy_CornFlour_Pouring_Effect, "Place in the sauce pot");
        s.Actual_CornFlour_Pouring_Effect = Pour("Actual_CornFlour_Pouring_Effect", g, overPot, Flour_Look, Tip_Clip("Flour_Pour", 120f));
        s.CornFlour_Particles = Pot_Stream("CornFlour_Particles", g, Color.Hex("#FFF3B0"));

        // This is the bottle the player cooks with. Chilli_Sauce_Bottle, built further down, is a
        // separate one that stands on the tray.
        s.Chilli_Sauce = Item("Chilli_Sauce", g, new Vector3(Stove_Shelf_X - 0.06f, Stove_Shelf_Top, 2.3f), Item_Types.Ketchap_Bottle, new Vector3(0.12f, 0.3f, 0.12f), new Vector3(0, 0.12f, 0),
            (t, a) => Bottle_Look(t, a, Red, Color.Hex("#FFFFFF"), "CHILLI"));
        s.Dummy_ChilliSauce_Pouring_Effect = Ghost("Dummy_ChilliSauce_Pouring_Effect", g, overPot, Vector3.zero, new Vector3(0.3f, 0.36f, 0.3f), new Vector3(0, 0.1f, 0),
            (t, a) => Bottle_Look(t, a, Red, Color.white, "CHILLI"));
        s.Actual_ChilliSauce_Pouring_Effect = Pour("Actual_ChilliSauce_Pouring_Effect", g, overPot, (t, a) => Bottle_Look(t, a, Red, Color.white, "CHILLI"), Tip_Clip("Chilli_Pour", 125f));
        s.Chilli_Sauce_Particle_Effect = Pot_Stream("Chilli_Sauce_Particles", g, Red);

        // The bowl spot over the pot; its look's first piece is the mesh the chicken corn soup switches.
        s.Dummy_Bowl_Adding_Effect = Ghost("Dummy_Bowl_Adding_Effect", g, overPot, Vector3.zero, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.02f, 0),
            (t, a) => Bowl_Look(SceneKit.Empty("Look", t).transform, a, Color.Hex("#F1FAEE"), 0.17f));
        // With its collider off, the spot cannot be hit by a ray; a bowl can be aimed at it only
        // once a step turns the collider on.
        Collider_Of(s.Dummy_Bowl_Adding_Effect).enabled = false;

        // The spatula stirs in the pot.
        var potTop = Burner_Spot + new Vector3(0, 0.14f, 0);
        // The spatula's spot is 0.14 above the burner, the height of the pot's rim, and not 0.3
        // like the pouring spots, because the spatula has to reach into the pot.
        s.Dummy_BigSpoon_Stirring_Effect = Ghost("Dummy_Soup_BigSpoon_Stirring_Effect", g, potTop, Vector3.zero, new Vector3(0.34f, 0.3f, 0.4f), new Vector3(0, 0.04f, 0), Spatula_Look);
        s.Actual_BigSpoon_Stirring_Effect = Pour("Actual_Soup_BigSpoon_Stirring_Effect", g, potTop, Spatula_Look, Stir_Clip("Soup_Stirring", 3f, 0.3f, 2.6f, 2.9f));

        // The tray on the prep counter: the serving bowl, the salt and pepper places and two sauce bottles that face the player.
        s.Tray = Item("Soup_Tray", g, Stove_Tray_Spot, Item_Types.Tray, new Vector3(0.46f, 0.2f, 0.34f), new Vector3(0, 0.08f, 0), Tray_Look);
        var tray = s.Tray.transform;
        var serving = SceneKit.Empty("Serving_Bowl", tray, new Vector3(-0.06f, 0.025f, 0));
        Bowl_Look(serving.transform, 1f, Color.white, 0.16f);
        // The disc is 0.14 wide in a bowl made with 0.16, so the soup stays inside the rim.
        s.Soup_Inside_Bowl = Disc("Soup_Inside_Bowl", serving.transform, 0.073f, 0.14f, Soup_Color);
        s.Dummy_Salt_Pos = SceneKit.Empty("Dummy_Salt_Pos", tray, new Vector3(0.11f, 0.025f, -0.08f));
        s.Dummy_Pepper_Pos = SceneKit.Empty("Dummy_Pepper_Pos", tray, new Vector3(0.17f, 0.025f, -0.08f));
        // The bottles turn to this fixed point, 1.0 above the place where the player stands at the
        // stove. They do not follow a player who walks away.
        var faceTo = SceneKit.Empty("Bottles_Look_At", g, Stove_Standing + new Vector3(0, 1.0f, 0));
        s.Chilli_Sauce_Bottle = Sauce_Bottle("Chilli_Sauce_Bottle", tray, new Vector3(0.11f, 0.025f, 0.07f), Red, faceTo.transform);
        s.Soya_Sauce_Bottle = Sauce_Bottle("Soya_Sauce_Bottle", tray, new Vector3(0.17f, 0.025f, 0.07f), Color.Hex("#3D2B1F"), faceTo.transform);
        Set_Layer(tray, PickAble_Layer);
        // The renderers are collected after the bowl, the soup and the bottles are on the tray, or
        // those would be left out of the glow. The argument true takes in inactive children too,
        // so a hidden piece is also listed.
        s.Tray.GetComponent<GlowingMaterial_Setting>().all_Renders = s.Tray.GetComponentsInChildren<MeshRenderer>(true);
        // The label is added after the layer and the glow list are set, so neither includes it.
        SceneKit.Label("Tray_Label", tray, "SERVING TRAY", new Vector3(0, 0.045f, -0.155f), 0.025f, Dark, new Vector3(0, 180, 0));

        // Pouring the soup from the pot into the serving bowl; the soup in the tipping pot goes down.
        var overServing = Stove_Tray_Spot + new Vector3(-0.06f, 0.2f, 0.2f);
        // The spot lies 0.2 above the tray and shares the serving bowl's x offset of -0.06, so
        // moving the bowl on the tray means changing this offset and the stream's as well.
        s.Dummy_Soup_Pouring_Effect = Ghost("Dummy_Soup_Pouring_Effect", g, overServing, Vector3.zero, new Vector3(0.36f, 0.32f, 0.36f), new Vector3(0, 0.08f, 0), Saucepot_Look);
        Action_Label.Set(s.Dummy_Soup_Pouring_Effect, "Place in the serving bowl");
        Hovers_Over(s.Dummy_Soup_Pouring_Effect, serving);
        s.Actual_Soup_Pouring_Effect = Pour("Actual_Soup_Pouring_Effect", g, overServing, Saucepot_Look, Tip_Clip("Soup_Pour", 100f, 3f));
        // The disc hangs under the first child of the pouring copy, so it moves with that child;
        // this relies on the order in which Pour creates its children. Its height and width match
        // the mixture in the real pot.
        s.Soup_Visulizer = Draining_Disc("Soup_Visulizer", s.Actual_Soup_Pouring_Effect.transform.GetChild(0), 0.145f, 0.22f, Soup_Color, "Soup_Drain", 1.8f, 0.08f);
        // The stream starts at z 0.02 while the pot hovers at z 0.2, which puts it almost over the
        // middle of the bowl at z 0.
        s.Soup_Pouring_Particles = Stream("Soup_Pouring_Particles", g, Stove_Tray_Spot + new Vector3(-0.06f, 0.2f, 0.02f), new Vector3(90, 0, 0), Soup_Color, 0.6f, 0.03f);
        // A player aims at the pot, not at the ghost floating over it.
        foreach (var spot in new[] { s.Dummy_Oil_Pouring_Effect, s.Dummy_WaterPouring_Effect, s.Dummy_CornFlour_Pouring_Effect, s.Dummy_ChilliSauce_Pouring_Effect, s.Dummy_Bowl_Adding_Effect, s.Dummy_BigSpoon_Stirring_Effect })
            Hovers_Over(spot, s.SaucePot);
        return s;
    }

    /// <summary>
    /// The stream starts 0.02 below the pouring spot and 0.16 nearer the pot's centre (z 0.04
    /// against 0.2), so it falls inside the pot and not under the hovering bottle.
    /// </summary>
    internal static GameObject Pot_Stream(string name, Transform g, Color c) =>
        Stream(name, g, Burner_Spot + new Vector3(0, 0.28f, 0.04f), new Vector3(90, 0, 0), c, 0.7f, 0.025f);

    internal static GameObject Sauce_Bottle(string name, Transform tray, Vector3 at, Color c, Transform faceTo)
    {
        var b = SceneKit.Empty(name, tray, at);
        SceneKit.Part("Body", b.transform, PrimitiveType.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.04f, 0.1f, 0.04f), c);
        SceneKit.Part("Cap", b.transform, PrimitiveType.Cylinder, new Vector3(0, 0.11f, 0), new Vector3(0.02f, 0.03f, 0.02f), Color.white);
        // The label spans z 0.020 to 0.022, just outside the body's radius of 0.02. It is on the
        // forward side, the one that a look-at turns to its target.
        SceneKit.Part("Label", b.transform, PrimitiveType.Box, new Vector3(0, 0.05f, 0.021f), new Vector3(0.03f, 0.04f, 0.002f), Color.Hex("#FFF4E0"));
        var look = b.AddComponent<SimpleLookAt>();
        look.Target = faceTo; look.LockY_Axis = true;
        return b;
    }

    /// <summary>
    /// Gives the recipe the soup pieces first and the stove's own pieces second. It must run before
    /// any wiring, which would otherwise find the recipe's fields still unset.
    /// </summary>
    internal static void Fill_Soup(Soup_Recipe r, SoupPot s, Stove sc)
    {
        Fill_From(r, s);
        Fill_From(r, sc);
        r.Stove_Props = s.Group;
    }

    /// <summary>A soup's station: controller, hands, start places and the shared pieces.</summary>
    internal static T Soup_Station<T>(KitchenParts k, Stove sc, SoupPot s, GameObject station) where T : Soup_Recipe, new()
    {
        var r = station.AddComponent<T>();
        Stove_Hands(k, station);
        // The recipe's fields are not filled yet at this point, so the pot is taken from s. The
        // added 0.08 lifts the point from the pot's base to the middle of its collider box.
        Stove_Start(r, station, sc, s.SaucePot.transform.position + new Vector3(0, 0.08f, 0));
        Fill_Soup(r, s, sc);
        // The station is returned without its events; Wire_Soup is a separate call and needs the
        // filled recipe.
        return r;
    }

    /// <summary>Which event of which shared soup piece calls which step.</summary>
    internal static void Wire_Soup(KitchenParts k, Soup_Recipe r)
    {
        // The pot is picked twice: its first pick leads to the stove, its second (after the timer) to the serving bowl.
        On_Pick_End(r.SaucePot, 0, r, nameof(Soup_Recipe.Soop_01_SaucePot_Picked));
        // Index 1 exists only because Build gave the pot two event lists.
        On_Pick_End(r.SaucePot, 1, r, nameof(Soup_Recipe.Soop_10_Soup_Picked));
        On_Place(r.Dummy_SaucePot_Place_Pos, r, nameof(Soup_Recipe.Soop_011_SaucePot_Placed_On_Stove));
        // The arguments follow the order of play: item and pick step, ghost and placing step, then
        // the tipping copy with its start, end and done steps. Swapping two names still compiles
        // but runs the steps out of order.
        On_Pour(r, r.OliveOil, nameof(Soup_Recipe.Soop_02_Oil_Picked), r.Dummy_Oil_Pouring_Effect, nameof(Soup_Recipe.Soop_020_Oil_Adding_To_Pot), r.Actual_Oil_Pouring_Effect,
            nameof(Soup_Recipe.Soop_021_Oil_Pouring_Start), nameof(Soup_Recipe.Soop_022_Oil_Pouring_Ended), nameof(Soup_Recipe.Soop_023_Done_Pouring_Oil));
        On_Pour(r, r.Water_Gallen, nameof(Soup_Recipe.Soop_07_Water_Gallen_Picked), r.Dummy_WaterPouring_Effect, nameof(Soup_Recipe.Soop_070_Water_Adding_To_Pot), r.Actual_WaterPouring_Effect,
            nameof(Soup_Recipe.Soop_071_Water_Pouring_Start), nameof(Soup_Recipe.Soop_072_Water_Pouring_Ended), nameof(Soup_Recipe.Soop_073_Done_Pouring_Water));
        On_Pour(r, r.Corn_Flour_Powder, nameof(Soup_Recipe.Soop_08_CornFlour_Picked), r.Dummy_CornFlour_Pouring_Effect, nameof(Soup_Recipe.Soop_080_CornFlour_Adding_To_Pot), r.Actual_CornFlour_Pouring_Effect,
            nameof(Soup_Recipe.Soop_081_CornFlour_Pouring_Start), nameof(Soup_Recipe.Soop_082_CornFlour_Pouring_Ended), nameof(Soup_Recipe.Soop_083_Done_Pouring_CornFlour));
        On_Pour(r, r.Chilli_Sauce, nameof(Soup_Recipe.Soop_09_ChilliSauce_Picked), r.Dummy_ChilliSauce_Pouring_Effect, nameof(Soup_Recipe.Soop_090_ChilliSauce_Adding_To_Pot), r.Actual_ChilliSauce_Pouring_Effect,
            nameof(Soup_Recipe.Soop_091_ChilliSauce_Pouring_Start), nameof(Soup_Recipe.Soop_092_ChilliSauce_Pouring_Ended), nameof(Soup_Recipe.Soop_093_Done_Pouring_ChilliSauce));
        On_Pour(r, r.Big_Spoon, nameof(Soup_Recipe.Soop_06_BigSpoon_Picked), r.Dummy_BigSpoon_Stirring_Effect, nameof(Soup_Recipe.Soop_061_Add_Spoon_To_Pot), r.Actual_BigSpoon_Stirring_Effect,
            nameof(Soup_Recipe.Soop_062_Spoon_Mixing_Start), nameof(Soup_Recipe.Soop_063_Spoon_Mixing_Ended), nameof(Soup_Recipe.Soop_064_Done_Mixing_In_Pot));
        // The soup pour is bound piece by piece and not with On_Pour, because the item poured is
        // the saucepot, whose second pick is already bound above.
        On_Place(r.Dummy_Soup_Pouring_Effect, r, nameof(Soup_Recipe.Soop_11_Soup_Adding_To_Bowl));
        On_Markers(r.Actual_Soup_Pouring_Effect, r, nameof(Soup_Recipe.Soop_12_Soup_Pouring_Start), nameof(Soup_Recipe.Soop_13_Soup_Pouring_Ended), nameof(Soup_Recipe.Soop_14_Done_Pouring_Soup));
        On_Pick(r.Tray, r, nameof(Soup_Recipe.Soop_20_Finally_Plate_Picked_For_Delivery));
        // This event belongs to the kitchen's delivery object and not to a soup piece, so every
        // soup that is wired binds its step to the same event.
        k.Delivery.Delivery_Main_Object.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(r, nameof(Soup_Recipe.Soop_201_Place_Delivery));
    }

    /// <summary>
    /// A bowl of a soup's ingredient on the prep counter (shown with its station), and its tipping copy over
    /// the pot. The bowl spot takes every bowl; each placing runs the steps of the bowl being put down.
    /// </summary>
    internal static Soup_Bowl_Props Soup_Bowl_Item(Soup_Recipe r, string name, int slot, Color c, string label, string picked, string added, params string[] markers)
    {
        // Here s is the station's transform, not a SoupPot as in the methods above.
        var s = r.transform;
        // Slots are 0.26 apart: slot 0 is at x 3.95 and slot 2 at 4.47. The boxes are 0.2 wide,
        // which leaves 0.06 between neighbours.
        var at = new Vector3(3.95f + slot * 0.26f, Counter_Top, Topping_Row_Z);
        var bowl = Item("Bowl_" + name, s, at, Item_Types.Bowl, new Vector3(0.2f, 0.12f, 0.2f), new Vector3(0, 0.04f, 0), (t, a) =>
        {
            Bowl_Look(t, a, Color.Hex("#F1FAEE"), 0.17f);
            if (a >= 1f) SceneKit.Label("Label", t, label, new Vector3(0, 0.035f, -0.09f), 0.024f, Dark, new Vector3(0, 180, 0));
        });
        // The content is an object of its own and is returned beside the bowl, so a recipe can
        // switch it without touching the bowl.
        var content = Pieces(name + "_Inside_Bowl", bowl.transform, new Vector3(0, 0.075f, 0), 0.05f, c, 7, shown: true);
        Set_Layer(bowl.transform, PickAble_Layer);
        On_Pick(bowl, r, picked);
        // The shared spot is read from the recipe, so Soup_Station must have filled it before a
        // bowl is made.
        On_Place(r.Dummy_Bowl_Adding_Effect, r, added);
        var place = SceneKit.Empty("Pos_" + name + "_Bowl", s, at);
        // A bowl without markers goes straight into the pot: it has no tipping copy.
        if (markers.Length == 0) return new Soup_Bowl_Props(bowl, content, null, null, place);
        // This repeats the pouring offset used in Build; the two must stay equal for the tipping
        // copy to appear where the bowl's ghost was.
        var overPot = Burner_Spot + new Vector3(0, 0.3f, 0.2f);
        var tipping = Pour("Actual_" + name + "_Adding_Effect", s, overPot, (t, a) =>
        {
            Bowl_Look(t, a, Color.Hex("#F1FAEE"), 0.17f);
            Pieces("Content", t, new Vector3(0, 0.075f, 0), 0.05f, c, 7, shown: true);
        }, Tip_Clip(name + "_Tip", 120f));
        // Unlike the pot streams, this one is a child of the tipping copy and starts active, so it
        // shows and hides along with the copy.
        var pieces = Stream(name + "_Pieces", tipping.transform, new Vector3(0, 0, -0.1f), new Vector3(90, 0, 0), c, 0.8f, 0.03f, active: true);
        On_Markers(tipping, r, markers);
        return new Soup_Bowl_Props(bowl, content, tipping, pieces, place);
    }

    // ------------------------------------------------------------------ looks

    internal static void Saucepot_Look(Transform t, float a)
    {
        SceneKit.Part("Pot", t, PrimitiveType.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.24f, 0.14f, 0.24f), Alpha(Pot_Steel, a));
        // The pot is a closed cylinder with its top at 0.14. This dark disc reaches 0.141, so it
        // shows through by 0.001 and makes the pot look hollow.
        SceneKit.Part("Inside", t, PrimitiveType.Cylinder, new Vector3(0, 0.135f, 0), new Vector3(0.22f, 0.012f, 0.22f), Alpha(Color.Hex("#495057"), a));
        // Each handle runs from 0.115 to 0.165 off the centre, so it sinks 0.005 into the pot's
        // side (radius 0.12) and leaves no gap.
        SceneKit.Part("Handle_L", t, PrimitiveType.Box, new Vector3(-0.14f, 0.11f, 0), new Vector3(0.05f, 0.02f, 0.04f), Alpha(Dark, a));
        SceneKit.Part("Handle_R", t, PrimitiveType.Box, new Vector3(0.14f, 0.11f, 0), new Vector3(0.05f, 0.02f, 0.04f), Alpha(Dark, a));
    }

    internal static void Bottle_Look(Transform t, float a, Color body, Color cap, string label)
    {
        SceneKit.Part("Bottle", t, PrimitiveType.Cylinder, new Vector3(0, 0.09f, 0), new Vector3(0.07f, 0.18f, 0.07f), Alpha(body, a));
        SceneKit.Part("Neck", t, PrimitiveType.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.03f, 0.05f, 0.03f), Alpha(body, a));
        SceneKit.Part("Cap", t, PrimitiveType.Cylinder, new Vector3(0, 0.235f, 0), new Vector3(0.032f, 0.02f, 0.032f), Alpha(cap, a));
        // Only the solid look gets a label; ghosts are drawn with a smaller a. The text stands at
        // 0.037, just off the bottle's radius of 0.035.
        if (a >= 1f) SceneKit.Label("Label", t, label, new Vector3(-0.037f, 0.09f, 0), 0.014f, Color.white, new Vector3(0, 270, 0));
    }

    internal static void Flour_Look(Transform t, float a)
    {
        SceneKit.Part("Pack", t, PrimitiveType.Box, new Vector3(0, 0.09f, 0), new Vector3(0.09f, 0.18f, 0.06f), Alpha(Color.Hex("#FFF3B0"), a));
        // The band is 0.002 larger than the pack in width and depth, so it stands out by 0.001 on
        // each side and does not flicker against it.
        SceneKit.Part("Band", t, PrimitiveType.Box, new Vector3(0, 0.12f, 0), new Vector3(0.092f, 0.04f, 0.062f), Alpha(Color.Hex("#F77F00"), a));
        if (a >= 1f) SceneKit.Label("Label", t, "CORN FLOUR", new Vector3(-0.047f, 0.08f, 0), 0.012f, Dark, new Vector3(0, 270, 0));
    }
}
