/*
 * Builds the props for cooking eggs in a pan and connects them to the steps of an Egg_Recipe. The
 * calls go in order: Build makes the objects under one group, Fill_Egg_Recipe puts them into a
 * recipe, and Wire_Egg_Recipe reads them back from the recipe to bind its steps. A typical action
 * runs from picking an item, to placing it on its ghost, to an animated copy whose clip markers
 * call the next steps. Solid items, ghosts and animated copies share the static look methods, so
 * the shape stays the same while the opacity a varies. Clips find parts by path, which ties the
 * names given in the looks to the clips in Build.
 */
namespace Kitchen;

using static KitchenKit;
using static Stove;

/// <summary>
/// The props every egg dish of the frying pan uses (pan, butter, eggs, mixing bowl, beater, plate, tray),
/// their ghost spots and animated copies, and the wiring all egg dishes share.
/// </summary>
internal sealed class EggPan
{
    /// <summary>
    /// The Dummy_ fields are mostly the see-through spots a player places things on, and the
    /// Actual_ fields are the copies that play the animation. Pizza_Cheez lies in the pan, while
    /// the other Pizza_ fields below lie in the mixing bowl.
    /// </summary>
    public GameObject Group, Frying_Pan, Frying_Pan_Melted_Butter, Frying_Pan_Scrumbled_Egg_UnCoocked, Frying_Pan_Scrumbled_Egg_Coocked,
        Egg_Coocking_particle_Effect, Butter, Bowl, Bowl_Egg_1, Bowl_Egg_2, Bowl_Egg_3, Bowl_Egg_Mixture, Dummy_Bowl_Palce_Pos,
        Egg_1, Egg_2, Egg_3, Spoon, Egg_Plate, Egg_Plate_Prepared_Egg, Salt_Particles, Pepper_Particles,
        Dummy_FryingPan_Place_Pos, Dummy_Butter_Place_Effect, Dummy_Egg_Breaking_Effect, Dummy_Egg_Pan_Adding_Effect,
        Dummy_Spoon_Stirring_Effect, Dummy_BigSpoon_Stirring_Effect, Dummy_Salt_Pouring_Effect, Dummy_Pepper_Pouring_Effect,
        Actual_Butter_Place_Effect, Actual_Egg_Breaking_Effect, Actual_Spoon_Stirring_Effect, Actual_BigSpoon_Stirring_Effect,
        Actual_Salt_Pouring_Effect, Actual_Pepper_Pouring_Effect, Actual_Egg_Pan_Adding_Effect, Egg_Mixture_decreasing_Effect,
        Egg_Rotation_Effect, Tray, Pizza_Cheez;
    // What the toppings look like in the bowl.
    public GameObject Pizza_Tomato, Pizza_Shimla, Pizza_Onion, Pizza_Shrimp;

    internal static readonly Vector3 Butter_Spot = new(4.45f, Counter_Top, 2.72f), Egg_Bowl_Spot = new(4.75f, Counter_Top, 2.72f),
        Mixing_Bowl_Spot = new(4.5f, Counter_Top, 3.08f), Egg_Plate_Spot = new(4.5f, Counter_Top, 1.45f);   // clear of the pan's handle on the burner

    /// <summary>Builds the egg dishes' shared pieces in their group by the stove.</summary>
    internal static EggPan Build(KitchenParts k, Stove sc)
    {
        // Group is the common ancestor of the props made below, and Fill_Egg_Recipe hands it to
        // the recipe as Stove_Props.
        var e = new EggPan { Group = Family_Group("Egg_Dishes", sc) };
        var g = e.Group.transform;

        // The frying pan on the shelf, with what it shows as the dish cooks.
        e.Frying_Pan = Item("Frying_Pan", g, new Vector3(Stove_Shelf_X, Stove_Shelf_Top, 3.2f), Item_Types.Fring_Pan,
            new Vector3(0.3f, 0.12f, 0.44f), new Vector3(0, 0.04f, -0.06f), Pan_Look);
        var pan = e.Frying_Pan.transform;
        // The layers in the pan are stacked by height so that none hides in another: the pan's
        // inside ends at 0.034, the butter lies at 0.037, the raw egg at 0.04, the cooked pieces
        // at 0.042 and the cheese at 0.05.
        e.Frying_Pan_Melted_Butter = Disc("Melted_Butter", pan, 0.037f, 0.2f, Butter_Yellow);
        // The egg in the pan is one layer: the cooked look and the cheese sit on it, so when the spatula lifts
        // the omelette out (the layer goes) they leave the pan with it, and the pan is empty once it is plated.
        e.Frying_Pan_Scrumbled_Egg_UnCoocked = SceneKit.Empty("Egg_UnCooked", pan, new Vector3(0, 0.04f, 0));
        var layer = e.Frying_Pan_Scrumbled_Egg_UnCoocked.transform;
        // The raw egg is created shown because its parent layer does the hiding. The cooked pieces
        // and the cheese are switched on their own, but are visible only while the layer is
        // active.
        Disc("Raw_Egg", layer, 0f, 0.22f, Color.Hex("#FFE8A3"), shown: true);
        e.Frying_Pan_Scrumbled_Egg_UnCoocked.SetActive(false);
        e.Frying_Pan_Scrumbled_Egg_Coocked = Pieces("Egg_Cooked", layer, new Vector3(0, 0.002f, 0), 0.08f, Yolk, 9, size: 0.04f);
        e.Pizza_Cheez = Disc("Cheese_In_Pan", layer, 0.01f, 0.13f, Color.Hex("#F9C74F"));
        e.Egg_Coocking_particle_Effect = Stream("Egg_Cooking_Steam", pan, new Vector3(0, 0.05f, 0), new Vector3(-90, 0, 0), new Color(1, 1, 1, 0.55f), 0.3f, 0.05f);
        // Set after the butter, egg and steam have been added, so that the finished pan is
        // covered.
        Set_Layer(pan, PickAble_Layer);
        // The ghost's box is larger than the pan's own (0.4 by 0.5 against 0.3 by 0.44), which
        // makes it easier to hit. Both are shifted to z -0.06 because the handle sticks out on
        // that side.
        e.Dummy_FryingPan_Place_Pos = Ghost("Dummy_FryingPan_Place_Pos", g, Burner_Spot, Vector3.zero, new Vector3(0.4f, 0.22f, 0.5f), new Vector3(0, 0.06f, -0.06f), Pan_Look);

        // Butter on its plate, and its melting in the pan.
        SceneKit.Part("Butter_Plate", g, PrimitiveType.Cylinder, Butter_Spot + new Vector3(0, 0.006f, 0), new Vector3(0.16f, 0.012f, 0.16f), Color.Hex("#A8DADC"));
        SceneKit.Label("Butter_Label", g, "BUTTER", Butter_Spot + new Vector3(-0.09f, 0.03f, 0), 0.022f, Dark, new Vector3(0, 270, 0));
        // The plate is 0.012 thick and centred at 0.006, so an offset of 0.012 puts the butter
        // exactly on top of it.
        e.Butter = Item("Butter", g, Butter_Spot + new Vector3(0, 0.012f, 0), Item_Types.Butter, new Vector3(0.16f, 0.1f, 0.16f), new Vector3(0, 0.03f, 0), Butter_Look);
        var inPan = Burner_Spot + new Vector3(0, 0.03f, 0);
        e.Dummy_Butter_Place_Effect = Ghost("Dummy_Butter_Place_Effect", g, inPan, Vector3.zero, new Vector3(0.32f, 0.2f, 0.32f), new Vector3(0, 0.05f, 0), Butter_Look);
        // The slice spreads and flattens from 0.2 to 1.9 seconds and disappears at 2.0. Only Body
        // is hidden, not the object that carries the clip, so the marker at 2.1 can still fire.
        var melt = new AnimationClip("Butter_Melt", 2.2f);
        melt.Scale("Body", Vector3.one, new Vector3(1.8f, 0.15f, 1.8f), 0.2f, 1.9f, ease: true);
        melt.SetActive("Body", (0f, true), (2.0f, false));
        // Markers in these clips share one method name, and their order decides which step runs.
        // Here 0.6 leads to Egg_021 and 2.1 to Egg_022. Adding, removing or moving a marker past
        // another means changing the list in Wire_Egg_Recipe too.
        melt.AddMarker(0.6f, "Call_Animation_Event");
        melt.AddMarker(2.1f, "Call_Animation_Event");
        e.Actual_Butter_Place_Effect = Pour("Actual_Butter_Place_Effect", g, inPan, Butter_Look, melt);

        // Three eggs in their bowl, cracked one by one into the mixing bowl.
        Bowl_Look(SceneKit.Empty("Egg_Bowl", g, Egg_Bowl_Spot).transform, 1f, Color.Hex("#D4A373"), 0.2f);
        SceneKit.Label("Eggs_Label", g, "EGGS", Egg_Bowl_Spot + new Vector3(-0.11f, 0.05f, 0), 0.022f, Dark, new Vector3(0, 270, 0));
        e.Egg_1 = Egg_Item("Egg_1", g, Egg_Bowl_Spot + new Vector3(-0.035f, 0.03f, -0.035f));
        e.Egg_2 = Egg_Item("Egg_2", g, Egg_Bowl_Spot + new Vector3(0.04f, 0.03f, 0f));
        e.Egg_3 = Egg_Item("Egg_3", g, Egg_Bowl_Spot + new Vector3(-0.03f, 0.03f, 0.04f));

        // The mixing bowl: the eggs, the toppings and the beaten mixture show in it.
        e.Bowl = Item("Bowl", g, Mixing_Bowl_Spot, Item_Types.Bowl, new Vector3(0.26f, 0.14f, 0.26f), new Vector3(0, 0.05f, 0), (t, a) => Bowl_Look(t, a, Color.Hex("#F1FAEE"), 0.22f));
        var bowl = e.Bowl.transform;
        // The eggs and the mixture hang under this object so that they turn together, at 240
        // degrees a second or one turn in 1.5 seconds. The spin starts disabled. The toppings are
        // children of the bowl itself and do not turn with it.
        e.Egg_Rotation_Effect = SceneKit.Empty("Egg_Rotation_Effect", bowl);
        var spin = e.Egg_Rotation_Effect.AddComponent<Move_And_Rotate>();
        spin.Degrees_Per_Second = new Vector3(0, 240f, 0);
        spin.enabled = false;
        var rot = e.Egg_Rotation_Effect.transform;
        // Each egg lies 0.001 higher than the one before, so that overlapping whites do not share
        // a plane. The mixture follows at 0.078 and the toppings from 0.082 to 0.088, for the same
        // reason.
        e.Bowl_Egg_1 = Cracked_Egg("Bowl_Egg_1", rot, new Vector3(-0.035f, 0.072f, -0.02f));
        e.Bowl_Egg_2 = Cracked_Egg("Bowl_Egg_2", rot, new Vector3(0.04f, 0.073f, 0f));
        e.Bowl_Egg_3 = Cracked_Egg("Bowl_Egg_3", rot, new Vector3(-0.01f, 0.074f, 0.04f));
        e.Bowl_Egg_Mixture = Disc("Bowl_Egg_Mixture", rot, 0.078f, 0.19f, Color.Hex("#FFD166"));
        e.Pizza_Shimla = Pieces("Capsicum_In_Bowl", bowl, new Vector3(0, 0.082f, 0), 0.07f, Color.Hex("#52B788"));
        e.Pizza_Tomato = Pieces("Tomato_In_Bowl", bowl, new Vector3(0, 0.084f, 0), 0.07f, Red);
        e.Pizza_Onion = Pieces("Onion_In_Bowl", bowl, new Vector3(0, 0.086f, 0), 0.07f, Color.Hex("#E0AAFF"));
        e.Pizza_Shrimp = Pieces("Shrimp_In_Bowl", bowl, new Vector3(0, 0.088f, 0), 0.06f, Color.Hex("#FF8FA3"), 5, size: 0.035f);
        Set_Layer(bowl, PickAble_Layer);
        // Unlike the ghosts, this is an empty object with no look or collider: it marks the place
        // where the bowl stands at the start.
        e.Dummy_Bowl_Palce_Pos = SceneKit.Empty("Dummy_Bowl_Palce_Pos", g, Mixing_Bowl_Spot);
        var overBowl = Mixing_Bowl_Spot + new Vector3(0, 0.12f, 0);
        e.Dummy_Egg_Breaking_Effect = Ghost("Dummy_Egg_Breaking_Effect", g, overBowl, Vector3.zero, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, -0.05f, 0), Egg_Look);
        // The egg's ghost starts with its collider off and cannot be hit until something enables
        // it.
        Collider_Of(e.Dummy_Egg_Breaking_Effect).enabled = false;
        // The egg sinks 0.05 until 0.5 seconds, where the first marker fires. The shell halves
        // part from 0.55, and the yolk, hidden until 0.6, falls between them until 1.2. The second
        // marker at 1.5 therefore comes when the fall is over.
        var crack = new AnimationClip("Egg_Crack", 1.6f);
        crack.Move("", overBowl, overBowl + new Vector3(0, -0.05f, 0), 0f, 0.5f, ease: true);
        // The start positions repeat those in Cracking_Egg_Look. If a shell half is moved there
        // but not here, it jumps when its track begins.
        crack.Move("Body/Shell_Top", new Vector3(0, 0.045f, 0), new Vector3(-0.04f, 0.08f, 0), 0.55f, 1.1f);
        crack.Move("Body/Shell_Bottom", new Vector3(0, 0.02f, 0), new Vector3(0.04f, 0.0f, 0), 0.55f, 1.1f);
        crack.SetActive("Body/Yolk", (0f, false), (0.6f, true));
        crack.Move("Body/Yolk", new Vector3(0, 0.02f, 0), new Vector3(0, -0.08f, 0), 0.6f, 1.2f);
        crack.AddMarker(0.5f, "Call_Animation_Event");
        crack.AddMarker(1.5f, "Call_Animation_Event");
        e.Actual_Egg_Breaking_Effect = Pour("Actual_Egg_Breaking_Effect", g, overBowl, Cracking_Egg_Look, crack);

        // Salt and pepper over the bowl.
        e.Dummy_Salt_Pouring_Effect = Ghost("Dummy_Salt_Pouring_Effect", g, overBowl + new Vector3(0, 0.04f, 0), Vector3.zero, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.02f, 0), (t, a) => Shaker_Look(t, a, Color.white, "SALT"));
        e.Dummy_Pepper_Pouring_Effect = Ghost("Dummy_Pepper_Pouring_Effect", g, overBowl + new Vector3(0, 0.04f, 0), Vector3.zero, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.02f, 0), (t, a) => Shaker_Look(t, a, Color.Hex("#343A40"), "PEPPER"));
        (e.Actual_Salt_Pouring_Effect, e.Salt_Particles) = Shaking("Salt", g, overBowl + new Vector3(0, 0.1f, 0), Color.white);
        (e.Actual_Pepper_Pouring_Effect, e.Pepper_Particles) = Shaking("Pepper", g, overBowl + new Vector3(0, 0.1f, 0), Color.Hex("#343A40"));

        // The egg beater, bobbing when it is offered, and its beating in the bowl.
        e.Spoon = Item("Spoon", g, new Vector3(Stove_Shelf_X - 0.05f, Stove_Shelf_Top, 2.3f), Item_Types.Spoon, new Vector3(0.14f, 0.1f, 0.3f), new Vector3(0, 0.04f, 0),
            (t, a) => Beater_Look(SceneKit.Empty("Bob", t).transform, a, lying: true));
        // The clip moves the child named Bob, which the look above creates, and not the spoon
        // itself. The item's own position stays free for picking and placing. The height goes from
        // 0 to 0.04 and back within a second, so the loop has no jump.
        var bobClip = new AnimationClip("Bob", 1f, loop: true);
        bobClip.AddTrack("Bob", TrackProperty.Position, AnimationCurve.Constant(0, 1, 0f), AnimationCurve.Smooth((0f, 0f), (0.5f, 0.04f), (1f, 0f)), AnimationCurve.Constant(0, 1, 0f));
        var bobAnim = e.Spoon.AddComponent<Animator>();
        bobAnim.AddState("Bob", bobClip);
        // The bobbing stays off until a step enables the animator.
        bobAnim.enabled = false;
        e.Dummy_Spoon_Stirring_Effect = Ghost("Dummy_Spoon_Stirring_Effect", g, overBowl, Vector3.zero, new Vector3(0.3f, 0.3f, 0.3f), Vector3.zero, (t, a) => Beater_Look(t, a, lying: false));
        // The ghost hangs 0.12 above the bowl's spot to be easy to see, but the beating copy works
        // at 0.03, down inside the bowl.
        e.Actual_Spoon_Stirring_Effect = Pour("Actual_Spoon_Stirring_Effect", g, Mixing_Bowl_Spot + new Vector3(0, 0.03f, 0), (t, a) => Beater_Look(t, a, lying: false),
            Stir_Clip("Beating", 3.0f, 0.3f, 2.4f, 2.9f));

        // Pouring the mixture from the bowl into the pan; the mixture in the tipping bowl drains.
        var overPan = Burner_Spot + new Vector3(0, 0.18f, 0.16f);
        e.Dummy_Egg_Pan_Adding_Effect = Ghost("Dummy_Egg_Pan_Adding_Effect", g, overPan, Vector3.zero, new Vector3(0.32f, 0.26f, 0.32f), new Vector3(0, 0.04f, 0), (t, a) => Bowl_Look(t, a, Color.Hex("#F1FAEE"), 0.22f));
        e.Actual_Egg_Pan_Adding_Effect = Pour("Actual_Egg_Pan_Adding_Effect", g, overPan, (t, a) => Bowl_Look(t, a, Color.Hex("#F1FAEE"), 0.22f), Tip_Clip("Egg_Pour", 110f));
        // The draining disc hangs on the copy's first child, the tipping body, so it tilts with
        // the bowl. That child has to stay first, or the mixture would be attached to something
        // else.
        e.Egg_Mixture_decreasing_Effect = Draining_Disc("Draining_Mixture", e.Actual_Egg_Pan_Adding_Effect.transform.GetChild(0), 0.075f, 0.19f, Color.Hex("#FFD166"), "Drain", 1.4f, 0.05f);
        // The copy stands 0.16 behind the burner's centre and the stream starts 0.16 in front of
        // the copy, so it falls on the middle of the pan. It is a child of the copy and not of the
        // body, and so keeps pointing down while the bowl tips.
        Stream("Mixture_Stream", e.Actual_Egg_Pan_Adding_Effect.transform, new Vector3(0, 0.02f, -0.16f), new Vector3(90, 0, 0), Color.Hex("#FFD166"), 0.6f, 0.03f, active: true);

        // The spatula in the pan: it stirs, and in the plating stir it lifts the omelette onto the plate.
        var panTop = Burner_Spot + new Vector3(0, 0.05f, 0);
        e.Dummy_BigSpoon_Stirring_Effect = Ghost("Dummy_BigSpoon_Stirring_Effect", g, panTop, Vector3.zero, new Vector3(0.34f, 0.26f, 0.4f), new Vector3(0, 0.05f, 0), Spatula_Look);
        Collider_Of(e.Dummy_BigSpoon_Stirring_Effect).enabled = false;
        // One clip holds both the stir and the plating. The body swings 30 degrees each way until
        // 1.2 seconds while the spatula stays in the pan until 1.3. It then rises 0.15 at the
        // halfway point at 2.0, reaches the plate at 2.6 and lifts off again.
        var lift = new AnimationClip("Spatula_Lift", 3.6f);
        var plateTop = Egg_Plate_Spot + new Vector3(0, 0.06f, 0);
        lift.AddTrack("", TrackProperty.Position,
            AnimationCurve.Smooth((0f, panTop.x), (1.3f, panTop.x), (2.0f, (panTop.x + plateTop.x) * 0.5f), (2.6f, plateTop.x), (3.6f, plateTop.x)),
            AnimationCurve.Smooth((0f, panTop.y), (1.3f, panTop.y), (2.0f, panTop.y + 0.15f), (2.6f, plateTop.y), (3.6f, plateTop.y + 0.1f)),
            AnimationCurve.Smooth((0f, panTop.z), (1.3f, panTop.z), (2.0f, (panTop.z + plateTop.z) * 0.5f), (2.6f, plateTop.z), (3.6f, plateTop.z)));
        lift.AddTrack("Body", TrackProperty.EulerRotation, AnimationCurve.Constant(0, 3.6f, 0f),
            AnimationCurve.Smooth((0f, 0f), (0.4f, 30f), (0.8f, -30f), (1.2f, 0f)), AnimationCurve.Constant(0, 3.6f, 0f));
        // The four markers match the four steps in Wire_Egg_Recipe: 0.3 starts the stir, 1.25
        // takes the egg up, 2.6 sets it down and 3.4 ends the action.
        lift.AddMarker(0.3f, "Call_Animation_Event");
        lift.AddMarker(1.25f, "Call_Animation_Event");
        lift.AddMarker(2.6f, "Call_Animation_Event");
        lift.AddMarker(3.4f, "Call_Animation_Event");
        e.Actual_BigSpoon_Stirring_Effect = Pour("Actual_BigSpoon_Stirring_Effect", g, panTop, Spatula_Look, lift);
        // The pieces need the copy's first child, so they can be made only after Pour has built
        // it. The name must match the path in the track below.
        Pieces("Lifted_Omelette", e.Actual_BigSpoon_Stirring_Effect.transform.GetChild(0), new Vector3(0, 0.02f, 0.06f), 0.04f, Yolk, 5, size: 0.04f);
        // The omelette rides on the spatula from 1.25 to 2.6, the same times as the markers for
        // taking it up and setting it down. Change them together, or the egg shows twice or not at
        // all for a moment.
        lift.SetActive("Body/Lifted_Omelette", (0f, false), (1.25f, true), (2.6f, false));

        // The serving plate by the stove, and the tray on the prep counter.
        e.Egg_Plate = Item("Egg_Plate", g, Egg_Plate_Spot, Item_Types.Plate, new Vector3(0.26f, 0.08f, 0.26f), new Vector3(0, 0.02f, 0), Plate_Look);
        // The finished omelette is a hidden child of the plate, so once shown it travels with it.
        // The layer is set again afterwards because this child is new.
        e.Egg_Plate_Prepared_Egg = Omelette_Look(e.Egg_Plate.transform);
        Set_Layer(e.Egg_Plate.transform, PickAble_Layer);
        e.Tray = Item("Stove_Tray", g, Stove_Tray_Spot, Item_Types.Tray, new Vector3(0.46f, 0.16f, 0.34f), new Vector3(0, 0.07f, 0), Tray_Look);
        SceneKit.Label("Tray_Label", e.Tray.transform, "SERVING TRAY", new Vector3(0, 0.045f, -0.155f), 0.025f, Dark, new Vector3(0, 180, 0));
        // A player aims at the bowl and the pan, not at the ghost floating over them.
        foreach (var spot in new[] { e.Dummy_Egg_Breaking_Effect, e.Dummy_Salt_Pouring_Effect, e.Dummy_Pepper_Pouring_Effect, e.Dummy_Spoon_Stirring_Effect }) Hovers_Over(spot, e.Bowl);
        // Dummy_FryingPan_Place_Pos is in neither list, because the pan is still in the player's
        // hand when that spot is aimed at.
        foreach (var spot in new[] { e.Dummy_Butter_Place_Effect, e.Dummy_Egg_Pan_Adding_Effect, e.Dummy_BigSpoon_Stirring_Effect }) Hovers_Over(spot, e.Frying_Pan);
        return e;
    }

    internal static GameObject Egg_Item(string name, Transform parent, Vector3 pos) =>
        Item(name, parent, pos, Item_Types.Eggs, new Vector3(0.08f, 0.1f, 0.08f), new Vector3(0, 0.03f, 0), Egg_Look);

    internal static GameObject Cracked_Egg(string name, Transform parent, Vector3 pos)
    {
        // The egg lies flat, with the yolk 0.006 above the centre of the white, and starts hidden
        // until it has been cracked into the bowl.
        var g = SceneKit.Empty(name, parent, pos);
        SceneKit.Part("White", g.transform, PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.08f, 0.006f, 0.07f), Egg_White);
        SceneKit.Part("Yolk", g.transform, PrimitiveType.Sphere, new Vector3(0, 0.006f, 0), new Vector3(0.032f, 0.016f, 0.032f), Yolk);
        g.SetActive(false);
        return g;
    }

    /// <summary>A shaker tipping over a bowl or plate, with its falling particles (shown by the steps).</summary>
    internal static (GameObject shaking, GameObject particles) Shaking(string name, Transform parent, Vector3 at, Color c)
    {
        // The name serves three times: "Salt" gives the object Actual_Salt_Pouring_Effect, the
        // clip Salt_Shake and the label SALT.
        var shaking = Pour("Actual_" + name + "_Pouring_Effect", parent, at, (t, a) => Shaker_Look(t, a, c, name.ToUpperInvariant()), Shake_Clip(name + "_Shake"));
        // The particles are a sibling of the shaker, not its child, so they fall straight while it
        // tips, and the steps have to show and hide them separately.
        var particles = Stream(name + "_Particles", parent, at + new Vector3(0, -0.02f, 0), new Vector3(90, 0, 0), c, 0.5f, 0.012f);
        return (shaking, particles);
    }

    // ------------------------------------------------------------------ wiring shared by the egg dishes

    internal static void Fill_Egg_Recipe(Egg_Recipe r, EggPan e, Stove sc)
    {
        // This has to run before Wire_Egg_Recipe, which reads the props from the recipe and not
        // from the EggPan. Stove_Props is set by hand because the field is called Group here.
        Fill_From(r, e);
        Fill_From(r, sc);
        r.Stove_Props = e.Group;
    }

    /// <summary>Which event of which shared egg prop calls which step of an egg dish.</summary>
    internal static void Wire_Egg_Recipe(KitchenParts k, Egg_Recipe r)
    {
        // Steps are bound by method name, and nameof keeps those names right when a method is
        // renamed. The salt, pepper and spatula ghosts, the plate and the tray get no handler in
        // this method.
        On_Pick(r.Frying_Pan, r, nameof(Egg_Recipe.Egg_01_FringPan_Picked));
        On_Place(r.Dummy_FryingPan_Place_Pos, r, nameof(Egg_Recipe.Egg_011_FryingPan_Placed_On_Stove));
        On_Pick(r.Butter, r, nameof(Egg_Recipe.Egg_02_Butter_Picked));
        // Placing the butter starts its melting, whose markers lead on.
        On_Place(r.Dummy_Butter_Place_Effect, r, nameof(Egg_Recipe.Egg_020_Butter_Placed));
        On_Markers(r.Actual_Butter_Place_Effect, r, nameof(Egg_Recipe.Egg_021_Butter_melting_Start), nameof(Egg_Recipe.Egg_022_Butter_melting_Ended));
        // The three eggs share one pick step, so the binding does not tell it which egg was taken.
        foreach (var egg in new[] { r.Egg_1, r.Egg_2, r.Egg_3 }) On_Pick(egg, r, nameof(Egg_Recipe.Egg_03_Egg_Picked));
        On_Place(r.Dummy_Egg_Breaking_Effect, r, nameof(Egg_Recipe.Egg_031_Add_Egg_to_Bowl));
        // The cracked egg lands and the next one is offered on one marker: the landing hides the cracking
        // copy, which would stop any later marker of its clip.
        On_Markers(r.Actual_Egg_Breaking_Effect, r, nameof(Egg_Recipe.Egg_032_Egg_Adding_Start),
            nameof(Egg_Recipe.Egg_033_Egg_Adding_Ended) + "|" + nameof(Egg_Recipe.Egg_034_Done_Adding_Eggs));
        // Names are given in marker order: start, end, done. Salt and pepper use the same shaking
        // clip builder but lead to separate steps.
        On_Markers(r.Actual_Salt_Pouring_Effect, r, nameof(Egg_Recipe.Egg_0721_Salt_Adding_Start), nameof(Egg_Recipe.Egg_0722_Salt_Adding_Ended), nameof(Egg_Recipe.Egg_0723_Done_Adding_Salt));
        On_Markers(r.Actual_Pepper_Pouring_Effect, r, nameof(Egg_Recipe.Egg_0732_Pepper_Adding_Start), nameof(Egg_Recipe.Egg_0733_Pepper_Adding_Ended), nameof(Egg_Recipe.Egg_0734_Done_Adding_Pepper));
        On_Pick(r.Spoon, r, nameof(Egg_Recipe.Egg_04_Spoon_Picked));
        On_Place(r.Dummy_Spoon_Stirring_Effect, r, nameof(Egg_Recipe.Egg_041_Add_Spoon_To_Bowl));
        On_Markers(r.Actual_Spoon_Stirring_Effect, r, nameof(Egg_Recipe.Egg_042_Spoon_Mixing_Start), nameof(Egg_Recipe.Egg_043_Spoon_Mixing_Ended), nameof(Egg_Recipe.Egg_044_Done_Mixing_Eggs));
        On_Pick(r.Bowl, r, nameof(Egg_Recipe.Egg_05_Bowl_Egg_Mixtre_Picked));
        On_Place(r.Dummy_Egg_Pan_Adding_Effect, r, nameof(Egg_Recipe.Egg_051_Add_Mixture_To_Pan));
        On_Markers(r.Actual_Egg_Pan_Adding_Effect, r, nameof(Egg_Recipe.Egg_052_Egg_Pourig_Start), nameof(Egg_Recipe.Egg_053_Egg_Pourig_End), nameof(Egg_Recipe.Egg_054_Done_Pouring_Eggs));
        // The four names follow the markers at 0.3, 1.25, 2.6 and 3.4 in Build's Spatula_Lift
        // clip.
        On_Markers(r.Actual_BigSpoon_Stirring_Effect, r, nameof(Egg_Recipe.Egg_062_Big_Spoon_Stirring_Start), nameof(Egg_Recipe.Egg_0621_Big_Spoon_Picked_Egg),
            nameof(Egg_Recipe.Egg_063_Big_Spoon_Placed_Egg), nameof(Egg_Recipe.Egg_064_Done_Big_Spoon_Stirring));
        // The delivery point belongs to the kitchen and not to the recipe. It must exist with its
        // Receive_item_Behaviour before this call, or this line throws.
        k.Delivery.Delivery_Main_Object.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(r, nameof(Egg_Recipe.Egg_081_Place_Delivery));
    }

    // ------------------------------------------------------------------ looks

    internal static void Pan_Look(Transform t, float a)
    {
        // The inside disc ends at 0.034 and the rim at 0.032, so the dark floor shows over it, and
        // whatever lies in the pan has to be higher. The handle reaches from z -0.13 to -0.31,
        // which is why the pan's colliders are shifted that way.
        SceneKit.Part("Pan_Base", t, PrimitiveType.Cylinder, new Vector3(0, 0.008f, 0), new Vector3(0.26f, 0.016f, 0.26f), Alpha(Color.Hex("#2B2D42"), a));
        SceneKit.Part("Pan_Rim", t, PrimitiveType.Cylinder, new Vector3(0, 0.022f, 0), new Vector3(0.28f, 0.02f, 0.28f), Alpha(Color.Hex("#495057"), a));
        SceneKit.Part("Pan_Inside", t, PrimitiveType.Cylinder, new Vector3(0, 0.024f, 0), new Vector3(0.25f, 0.02f, 0.25f), Alpha(Color.Hex("#343A40"), a));
        SceneKit.Part("Pan_Handle", t, PrimitiveType.Box, new Vector3(0, 0.025f, -0.22f), new Vector3(0.035f, 0.02f, 0.18f), Alpha(Color.Hex("#6C4A2F"), a));
    }

    internal static void Butter_Look(Transform t, float a)
    {
        var body = SceneKit.Empty("Slice", t);
        // The slice's underside is at height 0, so the melting clip flattens it onto the pan and
        // not around its middle: at the end 0.03 becomes 0.0045 high and 0.08 becomes 0.144 wide.
        SceneKit.Part("Butter", body.transform, PrimitiveType.Box, new Vector3(0, 0.015f, 0), new Vector3(0.08f, 0.03f, 0.055f), Alpha(Butter_Yellow, a));
    }

    internal static void Egg_Look(Transform t, float a) =>
        SceneKit.Part("Shell", t, PrimitiveType.Sphere, new Vector3(0, 0.03f, 0), new Vector3(0.045f, 0.06f, 0.045f), Alpha(Color.Hex("#F6E7CB"), a));

    internal static void Cracking_Egg_Look(Transform t, float a)
    {
        // The Egg_Crack clip looks up Shell_Top, Shell_Bottom and Yolk by name, so renaming a part
        // here breaks its track. The shell is in two halves so that they can part.
        SceneKit.Part("Shell_Top", t, PrimitiveType.Sphere, new Vector3(0, 0.045f, 0), new Vector3(0.045f, 0.03f, 0.045f), Color.Hex("#F6E7CB"));
        SceneKit.Part("Shell_Bottom", t, PrimitiveType.Sphere, new Vector3(0, 0.02f, 0), new Vector3(0.045f, 0.03f, 0.045f), Color.Hex("#F6E7CB"));
        SceneKit.Part("Yolk", t, PrimitiveType.Sphere, new Vector3(0, 0.02f, 0), new Vector3(0.03f, 0.03f, 0.03f), Yolk);
    }

    internal static void Beater_Look(Transform t, float a, bool lying)
    {
        // Lying down, the beater is turned so that its length runs along z.
        var p = SceneKit.Empty("Beater", t, Vector3.zero, lying ? new Vector3(90, 0, 0) : Vector3.zero).transform;
        // The whisk's radius is 0.03, so this lift lets it rest on the shelf instead of sinking
        // into it. It is set on Beater, below Bob, where the bobbing track does not overwrite it.
        if (lying) p.localPosition = new Vector3(0, 0.03f, 0);
        SceneKit.Part("Handle", p, PrimitiveType.Cylinder, new Vector3(0, 0.14f, 0), new Vector3(0.025f, 0.12f, 0.025f), Alpha(Color.Hex("#E76F51"), a));
        SceneKit.Part("Whisk", p, PrimitiveType.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.06f, 0.1f, 0.06f), Alpha(new Color(0.75f, 0.78f, 0.82f, 0.8f), a));
    }

    internal static void Plate_Look(Transform t, float a)
    {
        SceneKit.Part("Plate", t, PrimitiveType.Cylinder, new Vector3(0, 0.008f, 0), new Vector3(0.22f, 0.016f, 0.22f), Alpha(Color.white, a));
        SceneKit.Part("Rim", t, PrimitiveType.Cylinder, new Vector3(0, 0.014f, 0), new Vector3(0.23f, 0.006f, 0.23f), Alpha(Color.Hex("#A8DADC"), a));
    }

    internal static GameObject Omelette_Look(Transform plate)
    {
        // At this height the omelette's underside is at 0.019, just above the plate's rim at
        // 0.017.
        var o = SceneKit.Empty("Prepared_Omelette", plate, new Vector3(0, 0.02f, 0));
        SceneKit.Part("Omelette", o.transform, PrimitiveType.Cylinder, new Vector3(0, 0.008f, 0), new Vector3(0.16f, 0.018f, 0.11f), Yolk);
        SceneKit.Part("Fold", o.transform, PrimitiveType.Sphere, new Vector3(0, 0.016f, 0.01f), new Vector3(0.14f, 0.02f, 0.06f), Color.Hex("#F4A261"));
        o.SetActive(false);
        return o;
    }

}
