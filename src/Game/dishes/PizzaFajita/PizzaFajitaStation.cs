/*
 * Builds the props of the pizza dish under the station object and ties them to Pizza_Recipe, whose
 * methods are the steps of the dish. Build adds the recipe component, makes the items, the ghosts
 * that mark where an item goes and the two animated props (the slicing knife and the spooned
 * sauce), and stores them in the recipe's fields. Pieces that appear later are made here already,
 * hidden under the object that carries them, so a step only has to show or hide them. Wire_Pizza
 * then binds the pick, place and animation events to recipe steps by method name, and it reads the
 * filled fields to do so.
 */
namespace Kitchen;

using static KitchenKit;
using static Oven;

/// <summary>
/// The pizza: the tomato in the vegetable crate, the pan on the baking shelf, and on the middle table the
/// knife, the bowls of toppings, the bread, the sauce and the serving tray; the pan's bread, sauce and
/// toppings travel in it to the oven and the window.
/// </summary>
internal sealed class PizzaFajitaStation : DishStation
{
    readonly Oven oven;

    public PizzaFajitaStation(Oven oven) { this.oven = oven; }

    /// <summary>
    /// Shared shades: Tomato_Red serves the crate, the tomato, its slices, the topping bowl and the
    /// bits on the pizza, while Bread and Sauce_Red serve both the table and the pan. A change here
    /// keeps an ingredient looking the same at each stage.
    /// </summary>
    internal static readonly Color Tomato_Red = Color.Hex("#D62828"), Bread = Color.Hex("#F2CC8F"), Sauce_Red = Color.Hex("#B5271B");

    /// <summary>
    /// Order matters in three places. An item's renderer list is collected after its last child is
    /// added, Reach_Over and Hovers_Over come once the objects they name exist, and Wire_Pizza
    /// comes after the recipe's fields are set because it looks up components on them. The oven
    /// door, the camera and the delivery window are taken from k, not built here.
    /// </summary>
    public override void Build(KitchenParts k, GameObject station)
    {
        var s = station.transform;
        var p = station.AddComponent<Pizza_Recipe>();
        Station_Basics(k, p, new Vector3(1.0f, 0f, -2.6f), new Vector3(0, 180, 0), new Vector3(0.45f, 1.0f, Shelf_Z),
            new[] { Item_Types.Bowl, Item_Types.Knife, Item_Types.Plate }, new[] { Item_Types.Pizza_Pan, Item_Types.Tray });
        // The door is the kitchen's own object, while the heat effect is made for this station.
        // The recipe shows the effect when the pan goes into the oven and hides it when the baking
        // is done.
        p.Oven_Door = k.Oven_Door;
        p.Oven_Door_Effect = Oven_Heat(s);

        // ---- the vegetable crate and the tomato on it.
        var crates = SceneKit.Empty("Tomato_Crates", s, new Vector3(0.45f, Shelf_Top, Shelf_Z));
        SceneKit.Part("Crate", crates.transform, PrimitiveType.Box, new Vector3(0, 0.06f, 0), new Vector3(0.4f, 0.12f, 0.3f), Wood);
        // Two rows of three: i % 3 - 1 gives the columns -1, 0 and 1, and the integer division i /
        // 3 gives row 0 or 1, which lands at z -0.06 or 0.06. Tomato 4, for example, sits at x 0,
        // z 0.06.
        for (int i = 0; i < 6; i++)
            SceneKit.Part("Tomato_" + i, crates.transform, PrimitiveType.Sphere, new Vector3((i % 3 - 1) * 0.11f, 0.13f, (i / 3 - 0.5f) * 0.12f), new Vector3(0.08f, 0.07f, 0.08f), Tomato_Red);
        SceneKit.Label("Label", crates.transform, "TOMATOES", new Vector3(0, 0.06f, 0.152f), 0.025f, Color.white);
        Glow_Of(crates);
        p.Tomato_Crates = crates;
        // The drawing callback is empty because this one item carries two looks, the whole mesh
        // and the slices, which are added below and kept in fields so the recipe can swap them
        // after the cutting. The item stays the same object, which is why it can be picked once
        // whole and once sliced.
        var tomato = Item("Tomato", s, new Vector3(0.45f, Shelf_Top + 0.17f, Shelf_Z - 0.02f), Item_Types.Bowl, new Vector3(0.14f, 0.12f, 0.14f), new Vector3(0, 0.04f, 0), (t, a) => { });
        p.Tomato_Mesh = SceneKit.Part("Tomato_Mesh", tomato.transform, PrimitiveType.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.09f, 0.08f, 0.09f), Tomato_Red);
        // A child of the scaled mesh, so its numbers are fractions of the tomato: 0.5 of the
        // height 0.08 puts the stalk 0.04 above the centre, at the top of the sphere.
        SceneKit.Part("Stalk", p.Tomato_Mesh.transform, PrimitiveType.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.2f, 0.15f, 0.2f), Color.Hex("#2D6A4F"));
        p.Tomato_Slices = SceneKit.Empty("Tomato_Slices", tomato.transform);
        // Four thin discs turned on edge in a row, centred on the item: i - 1.5 gives x offsets of
        // -0.033, -0.011, 0.011 and 0.033.
        for (int i = 0; i < 4; i++)
            SceneKit.Part("Slice_" + i, p.Tomato_Slices.transform, PrimitiveType.Cylinder, new Vector3((i - 1.5f) * 0.022f, 0.035f, 0), new Vector3(0.015f, 0.07f, 0.07f), Tomato_Red, new Vector3(0, 0, 90));
        p.Tomato_Slices.SetActive(false);
        // Collected after the mesh, stalk and slices are in place. The argument true takes in
        // inactive children as well; without it the slices, hidden just above, would be missing
        // from the list.
        tomato.GetComponent<GlowingMaterial_Setting>().all_Renders = tomato.GetComponentsInChildren<MeshRenderer>(true);
        Set_Layer(tomato.transform, PickAble_Layer);
        p.Tomato = tomato;

        // ---- the cutting board, the knife, and the empty bowl for the slices.
        p.Dummy_Tomato_Place_Effect = Ghost("Dummy_Tomato_Place_Effect", s, Board_Spot, Vector3.zero, new Vector3(0.36f, 0.2f, 0.28f), new Vector3(0, 0.05f, 0), (t, a) =>
            SceneKit.Part("Tomato", t, PrimitiveType.Sphere, new Vector3(0, 0.04f, 0), new Vector3(0.09f, 0.08f, 0.09f), Alpha(Tomato_Red, a)));
        // One drawing for three knives: the item on the table, the ghost over the board and the
        // animated one. The alpha a makes the ghost see-through, so a change to the shape shows in
        // all three.
        Action<Transform, float> knifeLook = (t, a) =>
        {
            SceneKit.Part("Blade", t, PrimitiveType.Box, new Vector3(0, 0.006f, -0.06f), new Vector3(0.035f, 0.006f, 0.16f), Alpha(Steel, a));
            SceneKit.Part("Handle", t, PrimitiveType.Box, new Vector3(0, 0.01f, 0.07f), new Vector3(0.03f, 0.02f, 0.1f), Alpha(Dark, a));
        };
        p.Knife = Item("Knife", s, new Vector3(Board_Spot.x + 0.28f, Middle_Table_Top, Board_Spot.z), Item_Types.Knife, new Vector3(0.1f, 0.08f, 0.3f), new Vector3(0, 0.02f, 0), knifeLook);
        p.Dummy_Knife_Slicing_Effect = Ghost("Dummy_Knife_Slicing_Effect", s, Board_Spot + new Vector3(0, 0.12f, 0), new Vector3(0, 90, 0), new Vector3(0.3f, 0.2f, 0.3f), Vector3.zero, knifeLook);
        var chop = new AnimationClip("Chop", 2.4f);
        // The high and low points of a cut, 0.12 and 0.04 above the board spot. The ghost and the
        // animated knife are both placed at the high point, so the cutting starts where the knife
        // was laid.
        float y0 = Board_Spot.y + 0.12f, y1 = Board_Spot.y + 0.04f;
        // The track holds whole positions, not offsets, so Board_Spot is part of each curve. The
        // knife drifts 0.08 along x in 2.2 s while y touches the low point at 0.3, 0.9 and 1.5 s,
        // which makes three cuts across the tomato.
        chop.AddTrack("", TrackProperty.Position, AnimationCurve.Linear(0f, Board_Spot.x - 0.04f, 2.2f, Board_Spot.x + 0.04f),
            AnimationCurve.Smooth((0f, y0), (0.3f, y1), (0.6f, y0), (0.9f, y1), (1.2f, y0), (1.5f, y1), (1.8f, y0)), AnimationCurve.Constant(0, 2.4f, Board_Spot.z));
        // Three markers for the three steps that Wire_Pizza lists for this object, in the same
        // order. The one at 2.3 s ends the slicing, so it has to stay inside the clip's 2.4 s; if
        // the clip gets shorter, move it too.
        chop.AddMarker(0.3f, "Call_Animation_Event");
        chop.AddMarker(1.8f, "Call_Animation_Event");
        chop.AddMarker(2.3f, "Call_Animation_Event");
        p.Actual_Knife_Slicing_Effect = Pour("Actual_Knife_Slicing_Effect", s, Board_Spot + new Vector3(0, 0.12f, 0), knifeLook, chop, new Vector3(0, 90, 0));
        // The bowl and its ghost share this spot. While the player carries the slices the recipe
        // hides the bowl and shows the ghost, and the change reads as one bowl only because both
        // stand in the same place.
        var bowlSpot = new Vector3(1.5f, Middle_Table_Top, -0.3f);
        Action<Transform, float> emptyBowl = (t, a) =>
            SceneKit.Part("Bowl", t, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.16f, 0.06f, 0.16f), Alpha(Color.Hex("#F1FAEE"), a));
        p.Bowl_Tomato = SceneKit.Empty("Bowl_Tomato", s, bowlSpot);
        emptyBowl(p.Bowl_Tomato.transform, 1f);
        // A child of the bowl, so the slices are seen only when both they and the bowl are active.
        // The recipe relies on this: it switches them on while the bowl is still hidden.
        p.Tomato_Slices_In_Bowl = SceneKit.Empty("Tomato_Slices_In_Bowl", p.Bowl_Tomato.transform);
        for (int i = 0; i < 4; i++)
            SceneKit.Part("Slice_" + i, p.Tomato_Slices_In_Bowl.transform, PrimitiveType.Cylinder, new Vector3((i - 1.5f) * 0.025f, 0.065f, 0), new Vector3(0.06f, 0.01f, 0.06f), Tomato_Red);
        p.Tomato_Slices_In_Bowl.SetActive(false);
        p.Dummy_Tomato_Bowl_Place_Effect = Ghost("Dummy_Tomato_Bowl_Place_Effect", s, bowlSpot, Vector3.zero, new Vector3(0.26f, 0.2f, 0.26f), new Vector3(0, 0.06f, 0), emptyBowl);

        // ---- the pan: bread, sauce, toppings and the baked pizza ride in it.
        var pan = Item("Pizza_Pan", s, new Vector3(1.05f, Shelf_Top, Shelf_Z), Item_Types.Pizza_Pan, new Vector3(0.36f, 0.08f, 0.36f), new Vector3(0, 0.02f, 0), (t, a) =>
        {
            SceneKit.Part("Pan", t, PrimitiveType.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.32f, 0.02f, 0.32f), Dark);
            SceneKit.Part("Rim", t, PrimitiveType.Cylinder, new Vector3(0, 0.018f, 0), new Vector3(0.33f, 0.006f, 0.33f), Steel);
        });
        SceneKit.Label("Pan_Label", s, "PIZZA PAN", new Vector3(1.05f, Shelf_Top - 0.05f, Shelf_Z + 0.252f), 0.022f, Color.white);
        // Makes a round layer that lies in the pan and starts hidden. As a child of the pan it is
        // carried along to the oven and the tray; y is its height in the pan and orders the
        // layers.
        GameObject OnPan(string name, float y, Color color, float size = 0.28f)
        {
            var go = SceneKit.Part(name, pan.transform, PrimitiveType.Cylinder, new Vector3(0, y, 0), new Vector3(size, 0.01f, size), color);
            go.SetActive(false);
            return go;
        }
        p.Pizza_Dough = OnPan("Pizza_Dough", 0.025f, Bread);
        // This is bread and sauce together: a bread disc a hair above the plain one (0.026 against
        // 0.025) with the sauce as its child. It can therefore cover the plain bread, which the
        // recipe hides once the sauce has melted in.
        p.Pizza_Sauce = OnPan("Pizza_Sauce", 0.026f, Bread);
        // Sized in fractions of its parent: 0.88 of 0.28 is about 0.246 across, which leaves a rim
        // of bread, and 0.2 of the thickness 0.01 lifts it by 0.002.
        SceneKit.Part("Sauce", p.Pizza_Sauce.transform, PrimitiveType.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.88f, 1f, 0.88f), Sauce_Red);
        p.Sauce_On_Pizze = SceneKit.Empty("Sauce_On_Pizze", pan.transform, new Vector3(0, 0.031f, 0));
        // Almost flat along z to begin with. Each spoonful works out the next length from this
        // value, so changing 0.01 also changes how long the blob is after the first and second
        // spoonful.
        p.Sauce_On_Pizze.transform.localScale = new Vector3(1f, 1f, 0.01f);
        SceneKit.Part("Blob", p.Sauce_On_Pizze.transform, PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.1f, 0.012f, 0.1f), Sauce_Red);
        p.Sauce_On_Pizze.SetActive(false);
        GameObject Bits(string name, Color color, PrimitiveType shape, float y, float size)
        {
            var go = SceneKit.Empty(name, pan.transform, new Vector3(0, y, 0));
            for (int i = 0; i < 7; i++)
            {
                // Scatters seven bits without random numbers, so the pizza looks the same each
                // time. The radius cycles through 0.04, 0.075 and 0.11, inside the bread's 0.14.
                // The height also turns the pattern: y 0.034 starts it at 1.36 radians and y 0.037
                // at 1.48.
                float ang = i * 0.9f + y * 40f, r = 0.04f + (i % 3) * 0.035f;
                SceneKit.Part("Bit_" + i, go.transform, shape, new Vector3(MathF.Cos(ang) * r, 0, MathF.Sin(ang) * r), new Vector3(size, size * 0.4f, size), color, new Vector3(0, i * 40, 0));
            }
            go.SetActive(false);
            return go;
        }
        p.Pizza_Onion = Bits("Pizza_Onion", Color.Hex("#E9D8FD"), PrimitiveType.Cylinder, 0.034f, 0.035f);
        p.Pizza_Chicken = Bits("Pizza_Chicken", Color.Hex("#E9C46A"), PrimitiveType.Box, 0.036f, 0.025f);
        p.Pizza_Shimla = Bits("Pizza_Shimla", Color.Hex("#52B788"), PrimitiveType.Box, 0.035f, 0.03f);
        p.Pizza_Jelopeno = Bits("Pizza_Jelopeno", Color.Hex("#2D6A4F"), PrimitiveType.Cylinder, 0.037f, 0.022f);
        p.Pizza_Tomato = Bits("Pizza_Tomato", Tomato_Red, PrimitiveType.Cylinder, 0.035f, 0.04f);
        // Lies above the toppings, whose heights run from 0.034 to 0.037, and has an alpha of 0.75
        // so that they still show through. At 0.25 it is a little smaller than the bread.
        p.Pizza_Cheez = OnPan("Pizza_Cheez", 0.04f, new Color(1f, 0.88f, 0.45f, 0.75f), 0.25f);
        p.Pizza_Coocked = OnPan("Pizza_Coocked", 0.028f, Color.Hex("#E09F3E"));
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 0.63 radians go about once round the pizza, with radii from 0.03 to
            // 0.114. The baked disc is scaled to 0.28, so the offsets below are divided by 0.28 to
            // come out at these distances; the height 1.2 is a fraction of the 0.01 thickness and
            // means 0.012.
            float ang = i * 0.63f, r = 0.03f + (i % 4) * 0.028f;
            SceneKit.Part("Topping_" + i, p.Pizza_Coocked.transform, i % 2 == 0 ? PrimitiveType.Sphere : PrimitiveType.Box,
                new Vector3(MathF.Cos(ang) * r / 0.28f, 1.2f, MathF.Sin(ang) * r / 0.28f), new Vector3(0.08f, 1.5f, 0.08f), i % 3 == 0 ? Tomato_Red : i % 3 == 1 ? Color.Hex("#52B788") : Color.Hex("#9C6644"));
        }
        // Done after the last layer is added, with true to take in the hidden ones. A layer added
        // to the pan below this line would be missing from the renderer list.
        pan.GetComponent<GlowingMaterial_Setting>().all_Renders = pan.GetComponentsInChildren<MeshRenderer>(true);
        Set_Layer(pan.transform, PickAble_Layer);
        p.Pizza_Pan = pan;
        Action<Transform, float> panLook = (t, a) =>
            SceneKit.Part("Pan", t, PrimitiveType.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.32f, 0.02f, 0.32f), Alpha(Dark, a));
        p.Dummy_PizzaPan_Place_Effect = Ghost("Dummy_PizzaPan_Place_Effect", s, Table_Pan_Spot, Vector3.zero, new Vector3(0.4f, 0.16f, 0.4f), new Vector3(0, 0.04f, 0), panLook);

        // ---- bread, sauce and toppings on the table.
        p.Pizza_Dough_In_Plate = Item("Pizza_Dough_In_Plate", s, new Vector3(2.15f, Middle_Table_Top, -0.3f), Item_Types.Plate, new Vector3(0.3f, 0.06f, 0.22f), new Vector3(0, 0.02f, 0), (t, a) =>
        {
            SceneKit.Part("Plate", t, PrimitiveType.Cylinder, new Vector3(0, 0.006f, 0), new Vector3(0.24f, 0.012f, 0.24f), Color.white);
            SceneKit.Part("Bread", t, PrimitiveType.Cylinder, new Vector3(0, 0.018f, 0), new Vector3(0.2f, 0.014f, 0.2f), Bread);
            SceneKit.Label("Label", t, "BREAD", new Vector3(0, 0.012f, -0.123f), 0.016f, Dark, new Vector3(0, 180, 0));
        });
        p.Dummy_Pizza_Dough_Place_Effect = Ghost("Dummy_Pizza_Dough_Place_Effect", s, Table_Pan_Spot + new Vector3(0, 0.02f, 0), Vector3.zero, new Vector3(0.36f, 0.14f, 0.36f), new Vector3(0, 0.04f, 0), (t, a) =>
            SceneKit.Part("Bread", t, PrimitiveType.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.28f, 0.014f, 0.28f), Alpha(Bread, a)));
        Action<Transform, float> sauceBowl = (t, a) =>
        {
            SceneKit.Part("Bowl", t, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.14f, 0.06f, 0.14f), Alpha(Color.white, a));
            SceneKit.Part("Sauce", t, PrimitiveType.Cylinder, new Vector3(0, 0.055f, 0), new Vector3(0.12f, 0.01f, 0.12f), Alpha(Sauce_Red, a));
            SceneKit.Part("Spoon", t, PrimitiveType.Box, new Vector3(0.03f, 0.08f, 0), new Vector3(0.012f, 0.1f, 0.02f), Alpha(Steel, a), new Vector3(0, 0, -25));
            // The item, its ghost and the animated copy share this drawing, and the label is left
            // out for any alpha below 1, so a see-through bowl carries no text.
            if (a >= 1f) SceneKit.Label("Label", t, "SAUCE", new Vector3(0, 0.03f, -0.072f), 0.016f, Dark, new Vector3(0, 180, 0));
        };
        p.Bowl_Pizza_Sauce = Item("Bowl_Pizza_Sauce", s, new Vector3(2.15f, Middle_Table_Top, -0.9f), Item_Types.Bowl, new Vector3(0.18f, 0.14f, 0.18f), new Vector3(0, 0.05f, 0), sauceBowl);
        // The sauce bowl is held 0.2 to the side of the pan. That is why the spoon's x in the
        // clips below is 0 over the bowl and -0.2 over the middle of the pan.
        var overPan = Table_Pan_Spot + new Vector3(0.2f, 0.05f, 0);
        p.Dummy_PizzaSauce_Pouring_Effect = Ghost("Dummy_PizzaSauce_Pouring_Effect", s, overPan, Vector3.zero, new Vector3(0.26f, 0.2f, 0.26f), new Vector3(0, 0.06f, 0), sauceBowl);
        // Spooning: two dips and two spoonfuls on the bread, then the spreading the second spoonful starts.
        var spoon = new AnimationClip("Spoon", 3.2f);
        // Tracks the child named Spoon, in coordinates of the animated bowl. It dips at 0.4 s, is
        // over the pan at 0.9 s, is back in the bowl at 1.4 s and over the pan again at 2.5 s,
        // where it stays until the spreading takes over.
        spoon.AddTrack("Spoon", TrackProperty.Position,
            AnimationCurve.Smooth((0f, 0f), (0.4f, 0f), (0.9f, -0.2f), (1.4f, 0f), (2.0f, 0f), (2.5f, -0.2f), (3.2f, -0.2f)),
            AnimationCurve.Smooth((0f, 0.1f), (0.4f, 0.02f), (0.9f, 0.06f), (1.4f, 0.02f), (2.0f, 0.06f), (2.5f, 0.06f)),
            AnimationCurve.Constant(0, 3.2f, 0f));
        // Each marker comes just after the spoon arrives: 0.45 and 1.5 s fill it, 1.0 and 2.55 s
        // empty it. The fourth one sets the spread trigger through the recipe, so the clip runs on
        // to 3.2 s to leave time for it.
        spoon.AddMarker(0.45f, "Call_Animation_Event");
        spoon.AddMarker(1.0f, "Call_Animation_Event");
        spoon.AddMarker(1.5f, "Call_Animation_Event");
        spoon.AddMarker(2.55f, "Call_Animation_Event");
        var spread = new AnimationClip("Spread", 2.0f);
        // Starts at x -0.2, where the spooning leaves off, so the spoon doesn't jump sideways.
        // From there it sweeps up to 0.07 either way in x and z, close to the bread at y 0.035.
        spread.AddTrack("Spoon", TrackProperty.Position,
            AnimationCurve.Smooth((0f, -0.2f), (0.5f, -0.13f), (1.0f, -0.27f), (1.5f, -0.13f), (2.0f, -0.2f)),
            AnimationCurve.Constant(0, 2f, 0.035f),
            AnimationCurve.Smooth((0f, 0f), (0.5f, 0.07f), (1.0f, 0f), (1.5f, -0.07f), (2.0f, 0f)));
        // The fifth and last marker of this animator, counted on from the four in the spooning
        // clip. It calls the step that ends the sauce, so without it the recipe would never move
        // on to the onions.
        spread.AddMarker(1.95f, "Call_Animation_Event");
        var sauceCopy = SceneKit.Empty("Actual_PizzaSauce_Pouring_Effect", s, overPan);
        // The bowl drawing has a part named Spoon of its own. It goes under Body so that the
        // direct child named Spoon, made next, is the one the tracks refer to.
        sauceBowl(SceneKit.Empty("Body", sauceCopy.transform).transform, 1f);
        var spoonGo = SceneKit.Empty("Spoon", sauceCopy.transform, new Vector3(0, 0.1f, 0));
        SceneKit.Part("Handle", spoonGo.transform, PrimitiveType.Box, new Vector3(0, 0.05f, 0), new Vector3(0.012f, 0.1f, 0.02f), Steel);
        SceneKit.Part("Cup", spoonGo.transform, PrimitiveType.Sphere, Vector3.zero, new Vector3(0.04f, 0.02f, 0.04f), Steel);
        p.Sauce_Spoon_Fill = SceneKit.Part("Sauce_Spoon_Fill", spoonGo.transform, PrimitiveType.Sphere, new Vector3(0, 0.008f, 0), new Vector3(0.035f, 0.015f, 0.035f), Sauce_Red);
        p.Sauce_Spoon_Fill.SetActive(false);
        var spoonAnim = sauceCopy.AddComponent<Animator>();
        spoonAnim.AddState("Spoon", spoon);
        spoonAnim.AddState("Spread", spread);
        // Uses the recipe's constant because the recipe sets this trigger by name on the second
        // spoonful. The two names have to match or the spreading never starts.
        spoonAnim.AddTransition("Spoon", "Spread", Pizza_Recipe.Spread_Trigger);
        sauceCopy.AddComponent<AnimmationEventHandler>();
        sauceCopy.SetActive(false);
        p.Actual_PizzaSauce_Pouring_Effect = sauceCopy;

        // Six bowls of toppings along the table's south edge (and the tomato slices beside the sauce).
        GameObject Topping(string name, string label, float x, float z, Color color, PrimitiveType shape)
        {
            return Item(name, s, new Vector3(x, Middle_Table_Top, z), Item_Types.Bowl, new Vector3(0.16f, 0.14f, 0.16f), new Vector3(0, 0.05f, 0), (t, a) =>
            {
                SceneKit.Part("Bowl", t, PrimitiveType.Cylinder, new Vector3(0, 0.025f, 0), new Vector3(0.13f, 0.05f, 0.13f), Color.Hex("#F8F9FA"));
                for (int i = 0; i < 4; i++)
                    SceneKit.Part("Bit_" + i, t, shape, new Vector3((i % 2 - 0.5f) * 0.04f, 0.055f, (i / 2 - 0.5f) * 0.04f), new Vector3(0.035f, 0.015f, 0.035f), color, new Vector3(0, i * 35, 0));
                SceneKit.Label("Label", t, label, new Vector3(0, 0.025f, -0.067f), 0.013f, Dark, new Vector3(0, 180, 0));
            });
        }
        p.Sliced_Onions = Topping("Sliced_Onions", "ONION", 0.98f, -0.9f, Color.Hex("#E9D8FD"), PrimitiveType.Cylinder);
        p.Sliced_Chicked = Topping("Sliced_Chicked", "CHICKEN", 1.18f, -0.9f, Color.Hex("#E9C46A"), PrimitiveType.Box);
        p.Sliced_ShimlaMirch = Topping("Sliced_ShimlaMirch", "CAPSICUM", 1.38f, -0.9f, Color.Hex("#52B788"), PrimitiveType.Box);
        p.Sliced_Jelopeno = Topping("Sliced_Jelopeno", "JALAPENO", 1.58f, -0.9f, Color.Hex("#2D6A4F"), PrimitiveType.Cylinder);
        p.Sliced_Tomato = Topping("Sliced_Tomato", "TOMATO", 1.95f, -0.92f, Tomato_Red, PrimitiveType.Cylinder);
        p.Sliced_Cheez = Topping("Sliced_Cheez", "CHEESE", 1.95f, -0.28f, Color.Hex("#FFD166"), PrimitiveType.Box);
        p.Dummy_Topings_Receive_Effect = Ghost("Dummy_Topings_Receive_Effect", s, Table_Pan_Spot + new Vector3(0, 0.04f, 0), Vector3.zero, new Vector3(0.38f, 0.16f, 0.38f), new Vector3(0, 0.04f, 0), (t, a) =>
            SceneKit.Part("Bits", t, PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.24f, 0.01f, 0.24f), Alpha(Color.Hex("#95D5B2"), a)));

        // ---- the oven's rack, and the serving tray with its sauce bottles.
        p.Dummy_Oven_PizzaPan_Place_Effect = Oven_Spot("Dummy_Oven_PizzaPan_Place_Effect", s, panLook);
        var tray = Item("Tray", s, Table_Tray_Spot, Item_Types.Tray, new Vector3(0.4f, 0.12f, 0.4f), new Vector3(0, 0.04f, 0), (t, a) => { });
        // Made before the board and the bottles because the recipe attaches the pan to the tray's
        // first child. Keep it ahead of any part added to the tray here.
        var panPlace = SceneKit.Empty("Pan_Place", tray.transform, new Vector3(0, 0.026f, 0));
        SceneKit.Part("Board", tray.transform, PrimitiveType.Box, new Vector3(0, 0.012f, 0), new Vector3(0.36f, 0.024f, 0.36f), Color.Hex("#7F5539"));
        GameObject Bottle(string name, float x, Color color, string label)
        {
            var b = SceneKit.Empty(name, tray.transform, new Vector3(x, 0.024f, 0.15f));
            SceneKit.Part("Bottle", b.transform, PrimitiveType.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.035f, 0.1f, 0.035f), color);
            SceneKit.Part("Cap", b.transform, PrimitiveType.Cone, new Vector3(0, 0.11f, 0), new Vector3(0.02f, 0.025f, 0.02f), Color.white);
            SceneKit.Label("Label", b.transform, label, new Vector3(0, 0.05f, -0.019f), 0.008f, Color.white, new Vector3(0, 180, 0));
            // Turns the bottle, and so its label, to the camera while the tray stands on the
            // table. The recipe switches this off while the tray is carried and back on at the
            // window.
            var look = b.AddComponent<SimpleLookAt>();
            look.Target = k.Camera.transform; look.LockY_Axis = true;
            return b;
        }
        p.Chilli_Sauce_Bottle = Bottle("Chilli_Sauce_Bottle", -0.12f, Red, "CHILLI");
        p.Soya_Sauce_Bottle = Bottle("Soya_Sauce_Bottle", 0.12f, Color.Hex("#3D2B1F"), "SOYA");
        tray.GetComponent<GlowingMaterial_Setting>().all_Renders = tray.GetComponentsInChildren<MeshRenderer>(true);
        Set_Layer(tray.transform, PickAble_Layer);
        _ = panPlace;
        p.Tray = tray;
        // Raised by 0.026, the same height as Pan_Place in the tray. The pan keeps its position
        // when it is attached, so this spot decides where it ends up.
        p.Dummy_Tray_Pizza_PLace_Effect = Ghost("Dummy_Tray_Pizza_PLace_Effect", s, Table_Tray_Spot + new Vector3(0, 0.026f, 0), Vector3.zero, new Vector3(0.4f, 0.16f, 0.4f), new Vector3(0, 0.04f, 0), panLook);

        // The crate glows where the tomato is to be taken: the tomato's collider covers the crate, so a look at
        // any of it picks the tomato. What lies on the table takes the look a little round what is drawn of it.
        Reach_Over(tomato, crates, 0.03f);
        // The tomato is left out of this list because its reach was just set over the crate; a
        // second call here would measure it from the tomato alone.
        foreach (var item in new[] { p.Knife, p.Pizza_Dough_In_Plate, p.Bowl_Pizza_Sauce, p.Sliced_Onions, p.Sliced_Chicked, p.Sliced_ShimlaMirch,
            p.Sliced_Jelopeno, p.Sliced_Tomato, p.Sliced_Cheez, pan, tray })
            Reach_Over(item, item, 0.03f);

        // A player aims at the pan, not at the ghost floating over it.
        Hovers_Over(p.Dummy_PizzaSauce_Pouring_Effect, pan);
        Hovers_Over(p.Dummy_Topings_Receive_Effect, pan);
        // Comes after the last prop: the wiring looks up components on the recipe's fields without
        // null checks, so a field that is still empty would throw here.
        Wire_Pizza(k, p);
        // The slices go in the empty bowl beside the board, the bread in the pan and the sauce on the bread.
        Action_Label.Set(p.Dummy_Tomato_Bowl_Place_Effect, "Place in the bowl");
        Action_Label.Set(p.Dummy_Pizza_Dough_Place_Effect, "Place in the pizza pan");
        Action_Label.Set(p.Dummy_PizzaSauce_Pouring_Effect, "Place on the pizza bread");
        // Once baked, the pan is carried as the pizza.
        Action_Label.Set(p.Pizza_Pan, "Pick up the pizza pan").Or_While(p.Pizza_Coocked, "Pick up the pizza");
    }

    /// <summary>Which event of which object calls which pizza step.</summary>
    internal static void Wire_Pizza(KitchenParts k, Pizza_Recipe p)
    {
        // Binds by method name. The calls below use nameof, so a renamed step stops the build
        // instead of leaving an event that points at nothing.
        void Picked(GameObject item, string step) => item.GetComponent<Items_Behaviour>().Item_Action_Event.Bind(p, step);
        void Placed(GameObject spot, string step) => spot.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(p, step);
        // An item picked more than once: its k-th pick (the end of its k-th flight into the hand) calls the k-th step.
        void Picks(GameObject item, params string[] steps)
        {
            // Appends in the order given, and that order is the whole link between a pick and its
            // step. The pick made third during play needs its step third in the call.
            var f = item.GetComponent<Pick_Drop_CustomAnimator>();
            foreach (var step in steps) f.Picked_Event.Add(new ScriptEvent().Bind(p, step));
        }
        void Markers(GameObject anim, params string[] steps)
        {
            // The steps are matched to the clip's markers by position as well, so each marker
            // needs one entry. Adding a marker to a clip means adding a step here at the same
            // place.
            var h = anim.GetComponent<AnimmationEventHandler>();
            foreach (var step in steps) h.My_events.Add(new ScriptEvent().Bind(p, step));
        }

        // The first pick takes the whole tomato from the crate, the second takes the slices off
        // the board.
        Picks(p.Tomato, nameof(Pizza_Recipe.Pizza_01_Tomato_Picked), nameof(Pizza_Recipe.Pizza_016_Pick_Tomato_Slicing));
        Placed(p.Dummy_Tomato_Place_Effect, nameof(Pizza_Recipe.Pizza_011_Tomato_Placed_On_Cutting_Board));
        Picked(p.Knife, nameof(Pizza_Recipe.Pizza_012_Picked_Knife));
        Placed(p.Dummy_Knife_Slicing_Effect, nameof(Pizza_Recipe.Pizza_012_Place_Knife_On_Tomato));
        Markers(p.Actual_Knife_Slicing_Effect, nameof(Pizza_Recipe.Pizza_013_Slice_Start), nameof(Pizza_Recipe.Pizza_014_Slice_End), nameof(Pizza_Recipe.Pizza_015_Done_Tomato_Slicing));
        Placed(p.Dummy_Tomato_Bowl_Place_Effect, nameof(Pizza_Recipe.Pizza_017_Tomato_Slicing_Placed_In_Bowl));

        // The pan is picked three times: from the shelf, from the table with the toppings on, and
        // from the oven once baked.
        Picks(p.Pizza_Pan, nameof(Pizza_Recipe.Pizza_02_Pan_Picked), nameof(Pizza_Recipe.Pizza_06_Pan_Picked), nameof(Pizza_Recipe.Pizza_08_Cocked_Pizza_Picked));
        Placed(p.Dummy_PizzaPan_Place_Effect, nameof(Pizza_Recipe.Pizza_020_Pan_Placed));
        Picked(p.Pizza_Dough_In_Plate, nameof(Pizza_Recipe.Pizza_03_Dough_Picked));
        Placed(p.Dummy_Pizza_Dough_Place_Effect, nameof(Pizza_Recipe.Pizza_031_Dough_Placed_In_Pan));
        Picked(p.Bowl_Pizza_Sauce, nameof(Pizza_Recipe.Pizza_04_Pizza_Sauce_Picked));
        Placed(p.Dummy_PizzaSauce_Pouring_Effect, nameof(Pizza_Recipe.Pizza_041_Pizza_Sauce_Pour));
        // Two spoonfuls (dip, lay, dip, lay), then the end of the spreading.
        Markers(p.Actual_PizzaSauce_Pouring_Effect, nameof(Pizza_Recipe.Pizza_042_Pizza_Sauce_Spoon_Filling), nameof(Pizza_Recipe.Pizza_043_Pizza_Sauce_Spoon_Unfill),
            nameof(Pizza_Recipe.Pizza_042_Pizza_Sauce_Spoon_Filling), nameof(Pizza_Recipe.Pizza_043_Pizza_Sauce_Spoon_Unfill), nameof(Pizza_Recipe.Pizza_044_Pizza_Sauce_Expending));

        // Every topping is laid on the one spot over the bread: the placing runs the step of the topping in hand.
        var router = p.Dummy_Topings_Receive_Effect.AddComponent<Placed_Item_Switch>();
        // One row per topping: the bowl, the step for picking it and the step for laying it. A new
        // topping needs a row here, a pair of steps in the recipe and a place in the chain of next
        // items that those steps pass along.
        foreach (var (item, picked, laid) in new[]
        {
            (p.Sliced_Onions, nameof(Pizza_Recipe.Pizza_05_Onions_Picked), nameof(Pizza_Recipe.Pizza_051_Onions_Droped)),
            (p.Sliced_Chicked, nameof(Pizza_Recipe.Pizza_052_Chicken_Picked), nameof(Pizza_Recipe.Pizza_053_Chicken_Droped)),
            (p.Sliced_ShimlaMirch, nameof(Pizza_Recipe.Pizza_054_Shimla_Picked), nameof(Pizza_Recipe.Pizza_055_Shimla_Droped)),
            (p.Sliced_Jelopeno, nameof(Pizza_Recipe.Pizza_056_Jelapeno_Picked), nameof(Pizza_Recipe.Pizza_056_Jelapeno_Droped)),
            (p.Sliced_Tomato, nameof(Pizza_Recipe.Pizza_057_Tomato_Picked), nameof(Pizza_Recipe.Pizza_058_Tomato_Droped)),
            (p.Sliced_Cheez, nameof(Pizza_Recipe.Pizza_059_Cheez_Picked), nameof(Pizza_Recipe.Pizza_0591_Cheez_Droped)),
        })
        {
            Picked(item, picked);
            // Stores the laying step under its bowl. When the chicken is placed, for example, the
            // switch finds Sliced_Chicked and runs Pizza_053_Chicken_Droped.
            router.For(item).Bind(p, laid);
        }
        // The ghost calls the switch and not the recipe, since one ghost serves all six toppings
        // and a single bound step could not tell them apart.
        p.Dummy_Topings_Receive_Effect.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(router, nameof(Placed_Item_Switch.Item_Placed));

        Placed(p.Dummy_Oven_PizzaPan_Place_Effect, nameof(Pizza_Recipe.Pizza_062_Pan_Placed_In_Oven));
        Placed(p.Dummy_Tray_Pizza_PLace_Effect, nameof(Pizza_Recipe.Pizza_081_Cocked_Pizza_Placed_In_Tray));
        Picked(p.Tray, nameof(Pizza_Recipe.Pizza_70_Finally_Plate_Picked_For_Delivery));
        // The window belongs to the kitchen and not to this station, so its event is reached
        // through k. It calls the last step of the dish.
        k.Delivery.Delivery_Main_Object.GetComponent<Receive_item_Behaviour>().Item_Action_Event.Bind(p, nameof(Pizza_Recipe.Pizza_71_Place_Delivery));
    }
}
