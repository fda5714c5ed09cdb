/*
 * Builds the work station for baking and decorating a chocolate cake, then connects its objects to
 * the steps of a Cake_Recipe component. Build creates each object and stores it in a field of that
 * one recipe, the state that Build, Guide_Cake and Wire_Cake share. Most ingredients come as a
 * set: the item to pick up, a ghost over the target where it is to be used, and an animated copy
 * that does the pouring. Picking, placing and animation markers each raise events, which Wire_Cake
 * binds by method name to recipe steps. Both later methods read the recipe's fields, so they run
 * only after all objects exist.
 */
namespace Kitchen;

using static KitchenKit;
using static Oven;

/// <summary>
/// The chocolate cake: the baker's things on the baking shelf, the egg in the fridge, and on the middle table
/// the places for the bowl and the pan, the cake plate on its serving tray, the cream cone and the cherries.
/// </summary>
internal sealed class ChocolateCakeStation : DishStation
{
    readonly Oven oven;

    public ChocolateCakeStation(Oven oven) { this.oven = oven; }

    /// <summary>
    /// These spots anchor whatever is placed relative to them: moving Cake_Bowl_Spot takes the
    /// ghosts, pours, streams and whisk along, and Cake_Tray_Spot takes the plate, its ghost and
    /// the piping cone. The set-down places, the cone's resting place and the cherry dish are
    /// written as separate coordinates in Build, so they stay behind and need moving by hand.
    /// </summary>
    internal static readonly Vector3 Cake_Bowl_Spot = new(1.45f, Middle_Table_Top, -0.45f), Cake_Pan_Spot = new(1.8f, Middle_Table_Top, -0.72f),
        Cake_Tray_Spot = new(2.1f, Middle_Table_Top, -0.36f), Fridge_Egg_Spot = new(4.3f, KitchenRoom.Fridge_Shelf, -2.2f);
    /// <summary>
    /// Batter colours the mixture in the bowl, in the pouring copy and in the pan, so it looks like
    /// the same stuff as it changes vessel. Chocolate does the same for the baked cake in the pan
    /// and the sponge on the plate.
    /// </summary>
    internal static readonly Color Chocolate = Color.Hex("#5C3A21"), Batter = Color.Hex("#7B4B2A"), Cream_White = Color.Hex("#FFFDF7"), Cherry_Red = Color.Hex("#C1121F");

    /// <summary>
    /// Works in a fixed order: the recipe component first, because every later part is stored on
    /// it; then the objects, with containers made before the things shown inside them; last the
    /// labels and event bindings, which read the filled fields.
    /// </summary>
    public override void Build(KitchenParts k, GameObject station)
    {
        var s = station.transform;
        var c = station.AddComponent<Cake_Recipe>();
        // The two lists together name the twelve item types that the Item and OnShelf calls below
        // hand out, with the pan and the tray kept apart in the second. Keep them in step with
        // those calls when an item is added or removed.
        Station_Basics(k, c, new Vector3(1.3f, 0f, -2.6f), new Vector3(0, 180, 0), new Vector3(0.35f, 1.0f, Shelf_Z),
            new[] { Item_Types.Bowl, Item_Types.Cocoa_Powder, Item_Types.Baking_Powder_Tin, Item_Types.BakingPowder, Item_Types.Eggs, Item_Types.Liquid_Milk,
                Item_Types.Vanilla_Extract, Item_Types.Spoon, Item_Types.Creem_Cone, Item_Types.Cheeree }, new[] { Item_Types.Baking_Pan, Item_Types.Tray });
        // The doors belong to the kitchen and come from KitchenParts; the recipe only gets
        // references to them, whereas the heat effect is made for this station.
        c.Fridge_Door_Orignal = k.Fridge_Door;
        c.Over_Door_Orignal = k.Oven_Door;
        c.Oven_Door_Effect = Oven_Heat(s);

        // Only x varies along the shelf; height and depth are fixed. The collider is centred at
        // 0.45 of its height rather than half, so a box 0.22 tall has its centre at 0.099 and its
        // foot 0.011 below the shelf top.
        GameObject OnShelf(string name, float x, Item_Types type, Vector3 colSize, Action<Transform, float> look) =>
            Item(name, s, new Vector3(x, Shelf_Top, Shelf_Z), type, colSize, new Vector3(0, colSize.y * 0.45f, 0), look, Face_North);
        // Makes a part that starts hidden and is a child of its container, so pos is measured from
        // the container and the part travels with it when it is carried. The recipe keeps the
        // returned object in order to show it later.
        GameObject Shown_In(GameObject parent, string name, Vector3 pos, Vector3 size, Color color, PrimitiveType shape = PrimitiveType.Cylinder)
        {
            var go = SceneKit.Part(name, parent.transform, shape, pos, size, color);
            go.SetActive(false);
            return go;
        }
        // Ghosts and pouring copies share this point, so the animated pack appears exactly where
        // the ghost was. It works out at 1.45 in x, 0.22 above the table and -0.31 in z, which is
        // 0.14 off the bowl's centre.
        var overBowl = Cake_Bowl_Spot + new Vector3(0, 0.22f, 0.14f);
        GameObject Ghost_Over_Bowl(string name, Action<Transform, float> look) =>
            Ghost(name, s, overBowl, Face_North, new Vector3(0.28f, 0.32f, 0.28f), new Vector3(0, 0.1f, 0), look);
        GameObject Pour_Over_Bowl(string name, Action<Transform, float> look, AnimationClip clip) => Pour(name, s, overBowl, look, clip);
        // Streams start straight above the bowl's centre, not at the offset point where the packs
        // are held. The bowl is 0.09 tall, which leaves the stream 0.11 to fall before it reaches
        // the top.
        var bowlMouth = Cake_Bowl_Spot + new Vector3(0, 0.2f, 0);

        // ---- the mixing bowl and what shows in it.
        Action<Transform, float> mixingBowl = (t, a) =>
            SceneKit.Part("Bowl", t, PrimitiveType.Cylinder, new Vector3(0, 0.045f, 0), new Vector3(0.22f, 0.09f, 0.22f), Alpha(Color.Hex("#CED4DA"), a));
        var bowl = OnShelf("Bowl", 0.3f, Item_Types.Bowl, new Vector3(0.26f, 0.14f, 0.26f), mixingBowl);
        c.Bowl_CocoaPowder = Shown_In(bowl, "Bowl_CocoaPowder", new Vector3(0, 0.06f, 0.03f), new Vector3(0.1f, 0.02f, 0.1f), Chocolate);
        c.Bowl_BakingPowder = Shown_In(bowl, "Bowl_BakingPowder", new Vector3(0.03f, 0.065f, -0.03f), new Vector3(0.12f, 0.025f, 0.12f), Color.Hex("#FAF3E0"));
        c.Bowl_Egg = Shown_In(bowl, "Bowl_Egg", new Vector3(-0.04f, 0.075f, 0), new Vector3(0.06f, 0.015f, 0.06f), Color.Hex("#FFC93C"));
        c.Bowl_Milk = Shown_In(bowl, "Bowl_Milk", new Vector3(0, 0.07f, 0), new Vector3(0.19f, 0.02f, 0.19f), new Color(1f, 1f, 0.97f, 0.7f));
        // Spans 0.05 to 0.09 in height, up to the full height of the bowl, and so takes in the
        // height range of the four separate ingredients above.
        c.Bowl_Mixture = Shown_In(bowl, "Bowl_Mixture", new Vector3(0, 0.07f, 0), new Vector3(0.2f, 0.04f, 0.2f), Batter);
        // Has to come after the contents are added. The argument true includes inactive objects,
        // without which the hidden contents would be missing from the list, as they are all
        // switched off at this point.
        bowl.GetComponent<GlowingMaterial_Setting>().all_Renders = bowl.GetComponentsInChildren<MeshRenderer>(true);
        c.Bowl = bowl;
        c.Dummy_Bowl = Ghost("Dummy_Bowl", s, Cake_Bowl_Spot, Vector3.zero, new Vector3(0.3f, 0.2f, 0.3f), new Vector3(0, 0.06f, 0), mixingBowl);
        Glow_Of(c.Dummy_Bowl);

        // ---- cocoa, baking powder (a tin and a spoon), flour.
        c.Cocoa_Powder = OnShelf("Cocoa_Powder", 0.62f, Item_Types.Cocoa_Powder, new Vector3(0.14f, 0.22f, 0.1f), Pack_Look(Chocolate, "COCOA"));
        c.Dummy_Cocoa_Powder_PouringEffect = Ghost_Over_Bowl("Dummy_Cocoa_Powder_PouringEffect", Pack_Look(Chocolate, null));
        c.Actual_Cocoa_Powder_PouringEffect = Pour_Over_Bowl("Actual_Cocoa_Powder_PouringEffect", Pack_Look(Chocolate, "COCOA"), Tilt_Clip("Cake_Cocoa_Pour", 120f));
        c.Cocoa_Powder_Particle_Effect = Stream("Cocoa_Powder_Particle_Effect", s, bowlMouth, new Vector3(90, 0, 0), Chocolate, 0.9f, 0.02f);
        // Used packs are set down on the table's west end, off the cherries' dish.
        c.Dummy_Cocoa_Powder_Pos = SceneKit.Empty("Dummy_Cocoa_Powder_Pos", s, new Vector3(1.0f, Middle_Table_Top, -0.6f), Face_North);
        Action<Transform, float> tin = (t, a) =>
        {
            SceneKit.Part("Tin", t, PrimitiveType.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.1f, 0.12f, 0.1f), Alpha(Color.Hex("#E63946"), a));
            SceneKit.Part("Spoon", t, PrimitiveType.Box, new Vector3(0.02f, 0.13f, 0), new Vector3(0.01f, 0.08f, 0.015f), Alpha(Steel, a), new Vector3(0, 0, -20));
            // The label is drawn only at full opacity, so a see-through ghost stays without text.
            // The packs get the same result by passing null as the text for their ghosts.
            if (a >= 1f) SceneKit.Label("Label", t, "BAKING POWDER", new Vector3(0, 0.06f, -0.052f), 0.009f, Color.white, new Vector3(0, 180, 0));
        };
        c.Tin_Baking_Powder = OnShelf("Tin_Baking_Powder", 0.9f, Item_Types.Baking_Powder_Tin, new Vector3(0.14f, 0.2f, 0.14f), tin);
        c.Dummy_Tin_BakingPowder_Stirring_Effect = Ghost_Over_Bowl("Dummy_Tin_BakingPowder_Stirring_Effect", tin);
        c.Actual_Tin_BakingPowder_Stirring_Effect = Pour_Over_Bowl("Actual_Tin_BakingPowder_Stirring_Effect", tin, Tilt_Clip("Baking_Powder_Spoon", 70f));
        // The powder hangs under the copy's first child, so it moves with whatever the animation
        // does to that child; this relies on Pour putting the visible body first. The position is
        // the tip of the spoon: its centre is at 0.02, 0.13, and half its 0.08 length leaning 20
        // degrees adds about 0.014 and 0.038, giving roughly 0.034, 0.168.
        c.Baking_Powder_On_Spoon = Shown_In(c.Actual_Tin_BakingPowder_Stirring_Effect.transform.GetChild(0).gameObject, "Baking_Powder_On_Spoon",
            new Vector3(0.035f, 0.17f, 0), new Vector3(0.025f, 0.012f, 0.025f), Color.white, PrimitiveType.Sphere);
        c.Dummy_BakingPowder_Tin_Pos = SceneKit.Empty("Dummy_BakingPowder_Tin_Pos", s, new Vector3(1.2f, Middle_Table_Top, -0.62f), Face_North);
        // Despite its name this is the flour, as the label shows. The fields and effects called
        // Powder or BakingPowder without Tin, and the steps from Cake_02 to Cake_031, go with this
        // pack, while the real baking powder uses the Tin fields and the steps Cake_0130 to
        // Cake_0134.
        c.BakingPowder = OnShelf("BakingPowder", 1.16f, Item_Types.BakingPowder, new Vector3(0.14f, 0.22f, 0.1f), Pack_Look(Color.Hex("#F1FAEE"), "FLOUR"));
        c.Dummy_Powder_PouringEffect = Ghost_Over_Bowl("Dummy_Powder_PouringEffect", Pack_Look(Color.Hex("#F1FAEE"), null));
        c.Actual_Powder_PouringEffect = Pour_Over_Bowl("Actual_Powder_PouringEffect", Pack_Look(Color.Hex("#F1FAEE"), "FLOUR"), Tilt_Clip("Cake_Flour_Pour", 120f));
        c.Baking_Powder_Particle_Effect = Stream("Baking_Powder_Particle_Effect", s, bowlMouth, new Vector3(90, 0, 0), Color.white, 0.9f, 0.02f);
        c.Dummy_BakingPowder_Pos = SceneKit.Empty("Dummy_BakingPowder_Pos", s, new Vector3(0.98f, Middle_Table_Top, -0.3f), Face_North);

        // ---- the egg from the fridge.
        Action<Transform, float> egg = (t, a) =>
            SceneKit.Part("Egg", t, PrimitiveType.Sphere, new Vector3(0, 0.035f, 0), new Vector3(0.05f, 0.07f, 0.05f), Alpha(Color.Hex("#FFF1D0"), a));
        c.Eggs = Item("Eggs", s, Fridge_Egg_Spot, Item_Types.Eggs, new Vector3(0.16f, 0.14f, 0.16f), new Vector3(0, 0.05f, 0), egg, Face_West);
        c.Dummy_Egg_Pouring_Effect = Ghost_Over_Bowl("Dummy_Egg_Pouring_Effect", egg);
        var crack = new AnimationClip("Egg_Crack", 1.2f);
        // An empty path aims the track at the animated object itself. The egg rolls about z to 150
        // degrees in the first half second and is then held there until the clip ends.
        crack.AddTrack("", TrackProperty.EulerRotation, AnimationCurve.Constant(0, 1.2f, 0f), AnimationCurve.Constant(0, 1.2f, 0f), AnimationCurve.Smooth((0f, 0f), (0.5f, 150f), (1.2f, 150f)));
        // The egg has no stream to start and stop, so one marker near the end is enough, and
        // Wire_Cake binds one step to match it.
        crack.AddMarker(1.1f, "Call_Animation_Event");
        c.Actual_Egg_Pouring_Effect = Pour_Over_Bowl("Actual_Egg_Pouring_Effect", egg, crack);

        // ---- milk and vanilla.
        c.Liquid_Milk = OnShelf("Liquid_Milk", 1.42f, Item_Types.Liquid_Milk, new Vector3(0.12f, 0.24f, 0.12f), Milk_Look);
        c.Dummy_Liquid_Milk_Pouring_Effect = Ghost_Over_Bowl("Dummy_Liquid_Milk_Pouring_Effect", Milk_Look);
        c.Actual_Milk_Pouring_Effect = Pour_Over_Bowl("Actual_Milk_Pouring_Effect", Milk_Look, Tilt_Clip("Cake_Milk_Pour", 110f));
        c.Liquid_Milk_Particle_Effect = Stream("Liquid_Milk_Particle_Effect", s, bowlMouth, new Vector3(90, 0, 0), Color.Hex("#FDFBF3"), 1.1f, 0.03f);
        // Milk and vanilla have their set-down places on the shelf, close to where they began
        // (1.45 against 1.42, and 1.7 against 1.66), while the cocoa, tin and flour end up on the
        // table.
        c.Dummy_Milk_Pos = SceneKit.Empty("Dummy_Milk_Pos", s, new Vector3(1.45f, Shelf_Top, Shelf_Z), Face_North);
        Action<Transform, float> vanilla = (t, a) =>
        {
            SceneKit.Part("Bottle", t, PrimitiveType.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.05f, 0.1f, 0.05f), Alpha(Color.Hex("#6F4518"), a));
            SceneKit.Part("Cap", t, PrimitiveType.Cylinder, new Vector3(0, 0.11f, 0), new Vector3(0.03f, 0.025f, 0.03f), Alpha(Dark, a));
            if (a >= 1f) SceneKit.Label("Label", t, "VANILLA", new Vector3(0, 0.05f, -0.027f), 0.01f, Color.white, new Vector3(0, 180, 0));
        };
        c.Vanilla_Extract = OnShelf("Vanilla_Extract", 1.66f, Item_Types.Vanilla_Extract, new Vector3(0.1f, 0.16f, 0.1f), vanilla);
        c.Dummy_Vanilla_Extract_Pouring_Effect = Ghost_Over_Bowl("Dummy_Vanilla_Extract_Pouring_Effect", vanilla);
        c.Actual_VanillaExtract_Pouring_Effect = Pour_Over_Bowl("Actual_VanillaExtract_Pouring_Effect", vanilla, Tilt_Clip("Vanilla_Pour", 120f));
        c.Vanilla_Particle_Effect = Stream("Vanilla_Particle_Effect", s, bowlMouth, new Vector3(90, 0, 0), Color.Hex("#6F4518"), 0.8f, 0.012f);
        c.Dummy_Vanilla_Extract_Pos = SceneKit.Empty("Dummy_Vanilla_Extract_Pos", s, new Vector3(1.7f, Shelf_Top, Shelf_Z), Face_North);

        // ---- the egg beater: it whisks round in the bowl.
        Action<Transform, float> beater = (t, a) =>
        {
            SceneKit.Part("Handle", t, PrimitiveType.Cylinder, new Vector3(0, 0.17f, 0), new Vector3(0.025f, 0.1f, 0.025f), Alpha(Dark, a));
            SceneKit.Part("Whisk", t, PrimitiveType.Sphere, new Vector3(0, 0.06f, 0), new Vector3(0.06f, 0.12f, 0.06f), Alpha(Steel, a));
        };
        c.Spoon = OnShelf("Spoon", 1.9f, Item_Types.Spoon, new Vector3(0.12f, 0.24f, 0.12f), beater);
        // Unlike the pouring ghosts, this one stands in the bowl itself, on its centre and 0.06
        // above the table. The animated beater below uses the same point.
        c.Dummy_Spoon_Stirring_Effect = Ghost("Dummy_Spoon_Stirring_Effect", s, Cake_Bowl_Spot + new Vector3(0, 0.06f, 0), Vector3.zero, new Vector3(0.28f, 0.32f, 0.28f), new Vector3(0, 0.12f, 0), beater);
        var whisk = new AnimationClip("Whisk", 3f);
        // The track moves the child called Body, so its values are offsets from the bowl's centre.
        // The x and z curves are a quarter turn apart and trace a circle of radius 0.04: at 0 s
        // the beater is at 0.04, 0, at 0.5 s at 0, 0.04 and at 1 s at -0.04, 0. One round takes 2
        // seconds; after a further quarter it returns to the centre by 3 s.
        whisk.AddTrack("Body", TrackProperty.Position, AnimationCurve.Smooth((0f, 0.04f), (0.5f, 0f), (1f, -0.04f), (1.5f, 0f), (2f, 0.04f), (2.5f, 0f), (3f, 0f)),
            AnimationCurve.Constant(0, 3f, 0f), AnimationCurve.Smooth((0f, 0f), (0.5f, 0.04f), (1f, 0f), (1.5f, -0.04f), (2f, 0f), (2.5f, 0.04f), (3f, 0f)));
        // The three markers answer to the three steps bound in Wire_Cake, in the same order:
        // mixing starts at 0.4 s, ends at 2.4 s and is done at 2.9 s. Adding or dropping a marker
        // means changing that list as well.
        whisk.AddMarker(0.4f, "Call_Animation_Event");
        whisk.AddMarker(2.4f, "Call_Animation_Event");
        whisk.AddMarker(2.9f, "Call_Animation_Event");
        c.Actual_SpoonStirring_Effect = Pour("Actual_SpoonStirring_Effect", s, Cake_Bowl_Spot + new Vector3(0, 0.06f, 0), beater, whisk);
        c.Dummy_Spoon_Pos = SceneKit.Empty("Dummy_Spoon_Pos", s, new Vector3(1.2f, Middle_Table_Top, -0.3f), Face_North);

        // ---- the baking pan: mixture and cake ride in it.
        Action<Transform, float> cakePan = (t, a) =>
        {
            SceneKit.Part("Pan", t, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.24f, 0.06f, 0.24f), Alpha(Steel, a));
            SceneKit.Part("Base", t, PrimitiveType.Cylinder, new Vector3(0, 0.004f, 0), new Vector3(0.25f, 0.008f, 0.25f), Alpha(Dark, a));
        };
        var pan = OnShelf("Baking_Pan", 2.25f, Item_Types.Baking_Pan, new Vector3(0.3f, 0.1f, 0.3f), cakePan);
        SceneKit.Label("Pan_Label", s, "CAKE PAN", new Vector3(2.25f, Shelf_Top - 0.05f, Shelf_Z + 0.252f), 0.022f, Color.white);
        // Mixture and cake both rest 0.01 above the pan's foot. The mixture reaches 0.05 and stays
        // below the 0.06 edge, while the cake reaches 0.08, so it stands 0.02 above the pan as if
        // risen.
        c.Baking_Pan_Mixture = Shown_In(pan, "Baking_Pan_Mixture", new Vector3(0, 0.03f, 0), new Vector3(0.22f, 0.04f, 0.22f), Batter);
        c.Baking_Pan_Cake = Shown_In(pan, "Baking_Pan_Cake", new Vector3(0, 0.045f, 0), new Vector3(0.22f, 0.07f, 0.22f), Chocolate);
        pan.GetComponent<GlowingMaterial_Setting>().all_Renders = pan.GetComponentsInChildren<MeshRenderer>(true);
        c.Baking_Pan = pan;
        c.Dummy_Baking_Pan = Ghost("Dummy_Baking_Pan", s, Cake_Pan_Spot, Vector3.zero, new Vector3(0.34f, 0.18f, 0.34f), new Vector3(0, 0.05f, 0), cakePan);
        c.Dummy_Mixture_Pouring_Effect = Ghost("Dummy_Mixture_Pouring_Effect", s, Cake_Pan_Spot + new Vector3(0, 0.2f, 0.14f), Vector3.zero,
            new Vector3(0.3f, 0.3f, 0.3f), new Vector3(0, 0.06f, 0), mixingBowl);
        // The pouring copy is the bowl with batter added, since the copy does not carry the real
        // bowl's contents. It is held 0.14 to the side of the pan in x, while its ghost is offset
        // by the same amount in z.
        c.Actual_Mixture_Pouring_Effect = Pour("Actual_Mixture_Pouring_Effect", s, Cake_Pan_Spot + new Vector3(0.14f, 0.2f, 0), (t, a) =>
        {
            mixingBowl(t, a);
            SceneKit.Part("Batter", t, PrimitiveType.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.2f, 0.04f, 0.2f), Batter);
        }, Tilt_Clip("Mixture_Pour", 110f));
        c.Dummy_Mixture_Pouring_Effect_Pos = SceneKit.Empty("Dummy_Mixture_Pouring_Effect_Pos", s, new Vector3(1.45f, Middle_Table_Top, -0.3f));
        // A player aims at the bowl and the cake pan, not at the ghost floating over them.
        foreach (var spot in new[] { c.Dummy_Cocoa_Powder_PouringEffect, c.Dummy_Tin_BakingPowder_Stirring_Effect, c.Dummy_Powder_PouringEffect, c.Dummy_Egg_Pouring_Effect,
            c.Dummy_Liquid_Milk_Pouring_Effect, c.Dummy_Vanilla_Extract_Pouring_Effect, c.Dummy_Spoon_Stirring_Effect }) Hovers_Over(spot, c.Bowl);
        Hovers_Over(c.Dummy_Mixture_Pouring_Effect, c.Baking_Pan);
        c.Collider_Inside_Oven = Oven_Spot("Collider_Inside_Oven", s, cakePan);

        // ---- the cake plate on its serving tray, and the decoration places on the cake.
        var tray = Item("ServingTray", s, Cake_Tray_Spot, Item_Types.Tray, new Vector3(0.42f, 0.3f, 0.34f), new Vector3(0, 0.1f, 0), (t, a) =>
            SceneKit.Part("Board", t, PrimitiveType.Box, new Vector3(0, 0.012f, 0), new Vector3(0.4f, 0.024f, 0.3f), Color.Hex("#7F5539")));
        c.ServingTray = tray;
        // The board is 0.024 thick, so the plate starts on its upper face. The plate is a child of
        // the station and not of the tray, which leaves it free to turn by itself during
        // decorating.
        var plate = SceneKit.Empty("Plate", s, Cake_Tray_Spot + new Vector3(0, 0.024f, 0));
        SceneKit.Part("Dish", plate.transform, PrimitiveType.Cylinder, new Vector3(0, 0.008f, 0), new Vector3(0.28f, 0.016f, 0.28f), Color.white);
        SceneKit.Part("Server", plate.transform, PrimitiveType.Box, new Vector3(0.12f, 0.02f, -0.1f), new Vector3(0.12f, 0.004f, 0.03f), Steel, new Vector3(0, 30, 0));
        c.Plate = plate;
        // The origin sits on the upper face of the dish, 0.016 above the plate's own. Sponge and
        // icing reach 0.077 above that, the icing running from 0.069 to 0.077 and so overlapping
        // the sponge by 0.001.
        var cake = SceneKit.Empty("Cake_Inside_Plate", plate.transform, new Vector3(0, 0.016f, 0));
        SceneKit.Part("Sponge", cake.transform, PrimitiveType.Cylinder, new Vector3(0, 0.035f, 0), new Vector3(0.22f, 0.07f, 0.22f), Chocolate);
        SceneKit.Part("Icing", cake.transform, PrimitiveType.Cylinder, new Vector3(0, 0.073f, 0), new Vector3(0.222f, 0.008f, 0.222f), Color.Hex("#3D2314"));
        cake.SetActive(false);
        c.Cake_Inside_Plate = cake;
        c.Dummy_Plate = Ghost("Dummy_Plate", s, Cake_Tray_Spot + new Vector3(0, 0.024f, 0), Vector3.zero, new Vector3(0.34f, 0.2f, 0.34f), new Vector3(0, 0.05f, 0), (t, a) =>
            SceneKit.Part("Dish", t, PrimitiveType.Cylinder, new Vector3(0, 0.008f, 0), new Vector3(0.28f, 0.016f, 0.28f), Alpha(Color.white, a)));
        Glow_Of(c.Dummy_Plate);
        // The cone pipes at one point over the cake; the plate turns a fifth after each dollop, so dollop i sits a fifth further back.
        float cakeTop = 0.016f + 0.077f;
        // Measured from the plate, whose cake top is at 0.093: 0.016 for the dish and 0.077 for
        // sponge and icing. The same -0.075 in z is used for the cone further down, and the two
        // must stay equal for the cream to land under the tip.
        var pipeAt = new Vector3(0, cakeTop, -0.075f);
        // There is one entry per cherry, not per dollop. Entries from Dollops upward fall back to
        // the middle of the cake, and they get the same hidden cream objects as the rest.
        for (int i = 0; i < Cake_Recipe.Cherries; i++)
        {
            var d = new Cake_Toping_Data();
            // The negative angle cancels the turn of the plate. With a turn of 72 degrees, dollop
            // 2 is laid out at -144, and after two turns of the plate it has come round to the
            // piping point.
            var at = i < Cake_Recipe.Dollops ? Quaternion.Euler(0, -Cake_Recipe.Turn_Degrees * i, 0) * pipeAt : new Vector3(0, cakeTop, 0);
            d.Creem_Adding_Pos = SceneKit.Part("Creem_Adding_Pos_" + i, plate.transform, PrimitiveType.Cylinder, at, new Vector3(0.04f, 0.002f, 0.04f), new Color(1f, 1f, 1f, 0.5f));
            d.Orignal_Creem = SceneKit.Empty("Orignal_Creem_" + i, plate.transform, at);
            SceneKit.Part("Swirl", d.Orignal_Creem.transform, PrimitiveType.Sphere, new Vector3(0, 0.012f, 0), new Vector3(0.045f, 0.03f, 0.045f), Cream_White);
            // The tip ends 0.042 above the dollop's origin, so a cherry placed 0.045 up clears it
            // by 0.003.
            SceneKit.Part("Tip", d.Orignal_Creem.transform, PrimitiveType.Cone, new Vector3(0, 0.032f, 0), new Vector3(0.025f, 0.02f, 0.025f), Cream_White);
            d.Orignal_Creem.SetActive(false);
            d.Creem_Adding_Pos.SetActive(false);
            // The cherry sits on its dollop (the sixth in the middle); by then the plate has gone full circle.
            var cherryAt = at + new Vector3(0, 0.045f, 0);
            // Only one place shows at a time, so each takes the look well round its cherry.
            d.Cherry_Placing_Pos = Ghost("Cherry_Placing_Pos_" + i, plate.transform, cherryAt, Vector3.zero, new Vector3(0.12f, 0.1f, 0.12f), Vector3.zero, Cherry_Look);
            // Remainder and whole-number division by 3 lay the cherries out in rows of three:
            // cherry 4 gets column 1 and row 1, so x is 1.03 and z is -0.89. Six cherries are
            // centred on 1.03, -0.92, which is where the dish goes. They belong to the station,
            // while their target places belong to the plate and turn with it.
            d.Orignal_Cherry = Item("Orignal_Cherry_" + i, s, new Vector3(0.98f + (i % 3) * 0.05f, Middle_Table_Top + 0.005f, -0.95f + (i / 3) * 0.06f), Item_Types.Cheeree,
                new Vector3(0.1f, 0.09f, 0.1f), new Vector3(0, 0.03f, 0), Cherry_Look);
            c.Cake_Toping.Add(d);
        }
        var cherryDish = SceneKit.Part("Cherry_Dish", s, PrimitiveType.Cylinder, new Vector3(1.03f, Middle_Table_Top + 0.003f, -0.92f), new Vector3(0.2f, 0.006f, 0.16f), Color.white);
        // One cherry is offered at a time: a look anywhere at the dish takes the one whose turn it is.
        foreach (var d in c.Cake_Toping) Reach_Over(d.Orignal_Cherry, cherryDish, 0.02f);
        SceneKit.Label("Cherry_Label", s, "CHERRIES", new Vector3(1.03f, Middle_Table_Top + 0.01f, -1.005f), 0.016f, Dark, new Vector3(-30, 180, 0));
        c.Cherry_Toping_Collider = SceneKit.Empty("Cherry_Toping_Collider", plate.transform);
        c.Cherry_Toping_Collider.SetActive(false);
        tray.GetComponent<GlowingMaterial_Setting>().all_Renders = tray.GetComponentsInChildren<MeshRenderer>(true);

        // ---- the cream cone: it pipes from above the cake, tipping down.
        c.Cone = Item("Cone", s, new Vector3(2.2f, Middle_Table_Top, -0.85f), Item_Types.Creem_Cone, new Vector3(0.12f, 0.24f, 0.12f), new Vector3(0, 0.1f, 0), Cone_Look);
        // Adds up the board (0.024), the cake top over the plate (0.093) and a gap of 0.12, which
        // puts the cone 0.237 above the table and directly over the piping point.
        var overCake = Cake_Tray_Spot + new Vector3(0, 0.024f + cakeTop + 0.12f, -0.075f);
        c.Dummy_Cone_Adding_Effect = Ghost("Dummy_Cone_Adding_Effect", s, overCake, Vector3.zero, new Vector3(0.24f, 0.3f, 0.24f), new Vector3(0, 0.08f, 0), Cone_Look);
        var pipe = new AnimationClip("Pipe", 1.4f);
        // The cone tips over by half a turn about x within 0.3 s and stays upside down for the
        // rest of the clip.
        pipe.AddTrack("", TrackProperty.EulerRotation, AnimationCurve.Smooth((0f, 0f), (0.3f, 180f), (1.4f, 180f)), AnimationCurve.Constant(0, 1.4f, 0f), AnimationCurve.Constant(0, 1.4f, 0f));
        // These are full positions rather than offsets, hence the overCake values in each curve.
        // Once turned over, the cone hangs below its origin, so it rises by 0.14 while tipping,
        // dips to 0.09 at 0.9 s to pipe, and lifts again by the end.
        pipe.AddTrack("", TrackProperty.Position, AnimationCurve.Constant(0, 1.4f, overCake.x),
            AnimationCurve.Smooth((0f, overCake.y), (0.3f, overCake.y + 0.14f), (0.9f, overCake.y + 0.09f), (1.4f, overCake.y + 0.14f)), AnimationCurve.Constant(0, 1.4f, overCake.z));
        // Cream starts at 0.7 s, during the dip, and ends at 1.3 s, when the cone is nearly back
        // up. Wire_Cake binds two steps to match.
        pipe.AddMarker(0.7f, "Call_Animation_Event");
        pipe.AddMarker(1.3f, "Call_Animation_Event");
        var piping = SceneKit.Empty("Actual_Cone_Adding_Effect", s, overCake);
        Cone_Look(SceneKit.Empty("Body", piping.transform).transform, 1f);
        var pipeAnim = piping.AddComponent<Animator>();
        pipeAnim.AddState("Pipe", pipe);
        // With the animator disabled and the object inactive, the clip neither plays nor raises
        // its markers while the station is being built.
        pipeAnim.enabled = false;
        // Wire_Cake looks this component up on the same object to attach the two piping steps, so
        // it must be added before that call.
        piping.AddComponent<AnimmationEventHandler>();
        piping.SetActive(false);
        c.Actual_Cone_Adding_Effect = piping;

        // Comes after all the building, because it fetches components from the objects held in the
        // recipe's fields; an object created below this call would be missed.
        Wire_Cake(k, c);
        Guide_Cake(c);
    }

    /// <summary>What the crosshair says where the name of what a spot sits on is not what the banner speaks of.</summary>
    internal static void Guide_Cake(Cake_Recipe c)
    {
        // Once baked, the pan is carried as the cake; the cake goes on the plate, and its cream and cherries on the cake.
        Action_Label.Set(c.Baking_Pan, "Pick up the baking pan").Or_While(c.Baking_Pan_Cake, "Pick up the cake");
        Action_Label.Set(c.Dummy_Plate, "Place on the plate");
        Action_Label.Set(c.Dummy_Cone_Adding_Effect, "Place on the cake");
        foreach (var d in c.Cake_Toping) Action_Label.Set(d.Cherry_Placing_Pos, "Place on the cake");
        // Only one pick step is bound to the tray, that of the finished cake, so a fixed wording
        // is enough. The pan is picked at three stages and needs the switching label above.
        Action_Label.Set(c.ServingTray, "Pick up the cake");
    }

    /// <summary>
    /// Serves both the real cherries and their ghosts, with a as the opacity. The fruit rests on
    /// the origin and is 0.03 tall; the stem runs from 0.028 to 0.048, so its foot is sunk slightly
    /// into the fruit and leaves no gap.
    /// </summary>
    internal static void Cherry_Look(Transform t, float a)
    {
        SceneKit.Part("Cherry", t, PrimitiveType.Sphere, new Vector3(0, 0.015f, 0), new Vector3(0.03f, 0.03f, 0.03f), Alpha(Cherry_Red, a));
        SceneKit.Part("Stem", t, PrimitiveType.Box, new Vector3(0, 0.038f, 0), new Vector3(0.003f, 0.02f, 0.003f), Alpha(Color.Hex("#2D6A4F"), a));
    }

    /// <summary>Which event of which object calls which cake step.</summary>
    internal static void Wire_Cake(KitchenParts k, Cake_Recipe c)
    {
        // For items with a single pick step. The step is passed as a method name, so callers use
        // nameof, which lets the compiler catch a renamed step.
        void Picked(GameObject item, string step) => item.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(c, step);
        void Placed(GameObject spot, string step) => spot.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(c, step);
        // For items that are picked up at several stages. The steps go into a list on another
        // component, in the order the recipe goes through them, so their order in the call
        // matters.
        void Picks(GameObject item, params string[] steps)
        {
            var f = item.GetComponent<Pick_Drop_CustomAnimator>();
            foreach (var step in steps) f.Picked_Event.Add(new ScriptEvent().Bind(c, step));
        }
        // Appends the steps in marker order, so the number and order given should follow the
        // markers of the object's clip.
        void Markers(GameObject anim, params string[] steps)
        {
            var h = anim.GetComponent<AnimmationEventHandler>();
            foreach (var step in steps) h.My_events.Add(new ScriptEvent().Bind(c, step));
        }
        // Binds the whole path of one ingredient: taking it, using it on the ghost, then the
        // markers of the animated copy. For the cocoa these are one pick step, one placing step
        // and three markers for stream start, stream end and done.
        void Pour_Steps(GameObject item, string picked, GameObject ghost, string placed, GameObject pour, params string[] markers)
        {
            Picked(item, picked);
            Placed(ghost, placed);
            Markers(pour, markers);
        }

        // The bowl is picked twice, first empty from the shelf and later from the table with the
        // finished mixture.
        Picks(c.Bowl, nameof(Cake_Recipe.Cake_00_Bowl_Picked), nameof(Cake_Recipe.Cake_092_Bowl_Mixture_Picked));
        Placed(c.Dummy_Bowl, nameof(Cake_Recipe.Cake_01_Bowl_Placed_On_Table));
        Pour_Steps(c.Cocoa_Powder, nameof(Cake_Recipe.Cake_01_Picked_Cocoa_Powder_Powder), c.Dummy_Cocoa_Powder_PouringEffect, nameof(Cake_Recipe.Cake_01_Pour_Cocoa_Powder_Into_the_Bowl),
            c.Actual_Cocoa_Powder_PouringEffect, nameof(Cake_Recipe.Cake_011_Pour_Cocoa_Powder_Effect_Start), nameof(Cake_Recipe.Cake_012_Pour_Cocoa_Powder_Effect_End),
            nameof(Cake_Recipe.Cake_013_Done_Pour_Cocoa_Powder_Into_the_Bowl));
        Pour_Steps(c.Tin_Baking_Powder, nameof(Cake_Recipe.Cake_0130_Picked_Baking_Powder), c.Dummy_Tin_BakingPowder_Stirring_Effect, nameof(Cake_Recipe.Cake_0131_Pour_Baking_Powder_Into_the_Bowl),
            c.Actual_Tin_BakingPowder_Stirring_Effect, nameof(Cake_Recipe.Cake_0132_Pour_Baking_Powder_Effect_Start), nameof(Cake_Recipe.Cake_0133_Pour_Baking_Powder_Effect_End),
            nameof(Cake_Recipe.Cake_0134_Done_Pour_Baking_Powder_Into_the_Bowl));
        Pour_Steps(c.BakingPowder, nameof(Cake_Recipe.Cake_02_Picked_Baking_Powder), c.Dummy_Powder_PouringEffect, nameof(Cake_Recipe.Cake_03_Pour_Baking_Powder_Into_the_Bowl),
            c.Actual_Powder_PouringEffect, nameof(Cake_Recipe.Cake_030_Pour_Baking_Powder_Effect_Start), nameof(Cake_Recipe.Cake_031_Pour_Baking_Powder_Effect_End),
            nameof(Cake_Recipe.Cake_031_Done_Pour_Baking_Powder_Into_the_Bowl));
        Pour_Steps(c.Eggs, nameof(Cake_Recipe.Cake_05_Egg_Picked_from_Fridge), c.Dummy_Egg_Pouring_Effect, nameof(Cake_Recipe.Cake_051_Egg_Add_To_Bowl),
            c.Actual_Egg_Pouring_Effect, nameof(Cake_Recipe.Cake_052_Egg_Added_To_Bowl));
        Pour_Steps(c.Liquid_Milk, nameof(Cake_Recipe.Cake_06_Milk_Picked), c.Dummy_Liquid_Milk_Pouring_Effect, nameof(Cake_Recipe.Cake_061_Adding_Milk_To_Bowl),
            c.Actual_Milk_Pouring_Effect, nameof(Cake_Recipe.Cake_062_Milk_Pouring_Start), nameof(Cake_Recipe.Cake_063_Milk_Pouring_End), nameof(Cake_Recipe.Cake_064_Done_Pouring_Milk));
        Pour_Steps(c.Vanilla_Extract, nameof(Cake_Recipe.Cake_07_VainallaExtract_Picked), c.Dummy_Vanilla_Extract_Pouring_Effect, nameof(Cake_Recipe.Cake_071_Adding_VainallaExtract_To_Bowl),
            c.Actual_VanillaExtract_Pouring_Effect, nameof(Cake_Recipe.Cake_072_VainallaExtract_Pouring_Start), nameof(Cake_Recipe.Cake_073_VainallaExtract_Pouring_End),
            nameof(Cake_Recipe.Cake_074_Done_Pouring_VainallaExtract));
        Pour_Steps(c.Spoon, nameof(Cake_Recipe.Cake_08_Spoon_Picked), c.Dummy_Spoon_Stirring_Effect, nameof(Cake_Recipe.Cake_081_Interacted_With_Spoon_Effect),
            c.Actual_SpoonStirring_Effect, nameof(Cake_Recipe.Cake_082_Mixing_Effect_Starts), nameof(Cake_Recipe.Cake_083_Mixing_Effect_Ended), nameof(Cake_Recipe.Cake_084_Done_Spoon_Mixing));

        // The pan's three picks are the empty pan, the pan with mixture and the pan with the baked
        // cake.
        Picks(c.Baking_Pan, nameof(Cake_Recipe.Cake_09_BakingPan_Picked), nameof(Cake_Recipe.Cake_097_Baking_Pan_With_Mixture_Picked), nameof(Cake_Recipe.Cake_102_Cake_Picked));
        Placed(c.Dummy_Baking_Pan, nameof(Cake_Recipe.Cake_091_BakingPan_Placed));
        Placed(c.Dummy_Mixture_Pouring_Effect, nameof(Cake_Recipe.Cake_093_Add_Mixture_to_Pan));
        Markers(c.Actual_Mixture_Pouring_Effect, nameof(Cake_Recipe.Cake_094_Mixture_Pouring_Effect_Start), nameof(Cake_Recipe.Cake_095_Mixture_Pouring_Effect_End),
            nameof(Cake_Recipe.Cake_096_Done_Pouring_Mixture));
        Placed(c.Dummy_Plate, nameof(Cake_Recipe.Cake_103_Cake_Placed_On_Plate));

        Picked(c.Cone, nameof(Cake_Recipe.Cake_1031_Cone_Picked));
        Placed(c.Dummy_Cone_Adding_Effect, nameof(Cake_Recipe.Cake_1032_Add_Creem_To_Cake));
        Markers(c.Actual_Cone_Adding_Effect, nameof(Cake_Recipe.Cake_1032_Creem_Adding_Start), nameof(Cake_Recipe.Cake_1033_Creem_Adding_End));
        // Every cherry is bound to the same two steps and no index is passed along, so the recipe
        // itself has to know which cherry's turn it is.
        foreach (var d in c.Cake_Toping)
        {
            Picked(d.Orignal_Cherry, nameof(Cake_Recipe.Cake_1035_Cherry_Picked));
            Placed(d.Cherry_Placing_Pos, nameof(Cake_Recipe.Cake_1036_Cherry_Placed));
        }
        Picked(c.ServingTray, nameof(Cake_Recipe.Cake_104_Cake_Plate_Picked));
        // The delivery spot is the one receiver here that Build does not create; it comes from
        // KitchenParts, and placing the cake there calls the last step bound in this method.
        k.Delivery.Delivery_Main_Object.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(c, nameof(Cake_Recipe.Cake_105_Place_Delivery));
    }
}
