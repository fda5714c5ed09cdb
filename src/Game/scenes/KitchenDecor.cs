/*
 * Furnishes the kitchen with parts placed at fixed, hand-written coordinates in metres. Build
 * makes one Decor object under the kitchen's root and hands its transform to each builder in turn,
 * so the pieces hang from it, then passes control to DiningRoom. Cupboard, Counter_Front and Jar
 * are the shared pieces the builders call with a position, a size and a facing. Nothing is kept
 * between calls. Positions that belong together, such as a cabinet, its walk block and its floor
 * shadow, are written out separately, so moving one piece means changing its companions by hand.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The kitchen's furnishing: tiled walls, wall cabinets, a hood over the stove, shelves with jars, a sink
/// counter with running water, pendant lamps and soft shadows on the floor. Everything here is looks only:
/// no piece has a collider the look ray could meet, and the few that should stop the player (the sink
/// counter, the pantry) carry a block on the walk-block layer. The stations' worktops and the space in
/// front of the stove, blender, oven, fridge and drinks counter are left free.
/// </summary>
internal static class KitchenDecor
{
    internal static readonly Color Tile_White = Color.Hex("#F2EFE8"), Grout = Color.Hex("#B9B2A6"), Tile_Teal = Color.Hex("#9CC9C3"),
        Cabinet_Front = Color.Hex("#6E9E96"), Handle = Color.Hex("#C9CED4"), Warm_Light = Color.Hex("#FFE3A3"), Shade_Dark = Color.Hex("#2F3E46");

    /// <summary>
    /// Needs k.Root and k.Room filled in first: the new Decor object hangs from the root, and the
    /// wall tiles look up the splash-back inside the room. DiningRoom gets the whole k rather than
    /// the Decor transform.
    /// </summary>
    internal static void Build(KitchenParts k)
    {
        var d = SceneKit.Empty("Decor", k.Root).transform;
        Build_Wall_Tiles(k, d);
        Build_Wall_Cabinets(d);
        Build_Hood(d);
        Build_Jar_Shelves(d);
        Build_Sink_Counter(d);
        Build_Utensil_Rail(d);
        Build_Counter_Fronts(d);
        Build_Lamps(d);
        Build_Floor_Shadows(d);
        DiningRoom.Build(k);
    }

    // ------------------------------------------------------------------ walls

    internal static void Build_Wall_Tiles(KitchenParts k, Transform d)
    {
        // Tiles a hand's width across up to 1.45 m, with a wooden rail on top; the paint shows above.
        var tiles = Patterns.Tiles("kitchen/wall_tiles", Tile_White, Grout, 8, 16, 0.035f);
        // One picture covers 1.2 m, so Strip divides metres by span to get repeats: a wall 4.5 m
        // long and 1.45 m high takes 3.75 by about 1.21 pictures, which keeps the tiles the same
        // size on each wall.
        const float h = 1.45f, span = 1.2f; // the picture is 8 tiles of 15 cm
        void Strip(string name, Vector3 c, Vector3 size, float along)
        {
            Texture(SceneKit.Part(name, d, PrimitiveType.Box, c, size, Color.white), tiles, size.y / span, along / span);
            // The longer horizontal side tells which way the wall runs. The rail is 3.5 cm deep
            // against at most 2 cm of tile, so it stands out, and its centre at h + 0.02 puts its
            // underside exactly on the tiles' top edge.
            var rail = size.x < size.z ? new Vector3(0.035f, 0.04f, size.z) : new Vector3(size.x, 0.04f, 0.035f);
            SceneKit.Part(name + "_Rail", d, PrimitiveType.Box, new Vector3(c.x, h + 0.02f, c.z), rail, Wood);
        }
        Strip("Tiles_North", new Vector3(2.75f, h / 2, 3.988f), new Vector3(4.5f, h, 0.02f), 4.5f);
        // Runs from x -5 to 0.5, where Tiles_North takes over up to x 5. It is thinner, so its
        // face lies 8 mm further back while both backs stay at z 3.998.
        Strip("Tiles_North_Drinks", new Vector3(-2.25f, h / 2, 3.992f), new Vector3(5.5f, h, 0.012f), 5.5f);
        Strip("Tiles_South", new Vector3(0f, h / 2, -3.988f), new Vector3(10f, h, 0.02f), 10f);
        Strip("Tiles_East", new Vector3(4.988f, h / 2, 0f), new Vector3(0.02f, h, 8f), 8f);
        Strip("Tiles_West_South", new Vector3(-4.988f, h / 2, -1.8f), new Vector3(0.02f, h, 4.4f), 4.4f);
        Strip("Tiles_West_North", new Vector3(-4.988f, h / 2, 2.8f), new Vector3(0.02f, h, 2.4f), 2.4f);
        // Fills z 0.4 to 1.6 between the two west strips, only up to 0.93 m. It is not made with
        // Strip, because that would lay a rail at 1.45 m across the window.
        Texture(SceneKit.Part("Tiles_West_Under_Window", d, PrimitiveType.Box, new Vector3(-4.988f, 0.465f, 1.0f), new Vector3(0.02f, 0.93f, 1.2f), Color.white),
            tiles, 0.93f / span, 1.2f / span);
        // The drinks counter's splash-back gets teal tiles.
        var splash = k.Room.Find("Splashback");
        // A room without a Splashback simply keeps its plain wall. When it is there, it must carry
        // a MeshRenderer, which is used without a test.
        if (splash != null)
        {
            var r = splash.GetComponent<MeshRenderer>();
            r.material = new Material("Splashback", Color.white);
            // Here one picture covers 0.8 m, giving 0.875 by 6.25 repeats. The 0.7 and 5 are the
            // panel's size written by hand, not read from it, so a resized splash-back needs new
            // numbers here.
            Texture(splash.gameObject, Patterns.Tiles("kitchen/splash_tiles", Tile_Teal, Color.Hex("#E8F1EF"), 8, 16, 0.05f), 0.7f / 0.8f, 5f / 0.8f);
        }
        // Skirting along the walls where no counter stands.
        SceneKit.Part("Skirting_South", d, PrimitiveType.Box, new Vector3(0, 0.05f, -3.97f), new Vector3(10f, 0.1f, 0.03f), Color.Hex("#8A7560"));
        // Covers the same stretch as Tiles_West_South, z -4 to 0.4, and its face stands about 2 cm
        // in front of the tiles.
        SceneKit.Part("Skirting_West", d, PrimitiveType.Box, new Vector3(-4.97f, 0.05f, -1.8f), new Vector3(0.03f, 0.1f, 4.4f), Color.Hex("#8A7560"));
    }

    /// <summary>A cabinet: a body with doors, a gap between them and a handle on each.</summary>
    internal static void Cupboard(string name, Transform d, Vector3 center, Vector3 size, int doors, Vector3 facing, bool handlesLow = true)
    {
        SceneKit.Part(name, d, PrimitiveType.Box, center, size, Cabinet);
        // A front that looks along z has its doors side by side along x, and the other way round.
        // The facing must be a unit vector along one of these axes, because the offsets below
        // multiply it by metres.
        bool alongX = MathF.Abs(facing.z) > 0.5f;
        float width = alongX ? size.x : size.z, depth = alongX ? size.z : size.x;
        // With zero doors the float division gives infinity without throwing and the loop does not
        // run, leaving a plain box.
        float door = width / doors;
        for (int i = 0; i < doors; i++)
        {
            // Centre of door i measured from the cabinet's middle. For a width of 2.0 and 4 doors,
            // each is 0.5 wide and the centres fall at -0.75, -0.25, 0.25 and 0.75.
            float off = -width / 2 + door * (i + 0.5f);
            var front = center + facing * (depth / 2 + 0.008f) + (alongX ? new Vector3(off, 0, 0) : new Vector3(0, 0, off));
            // Doors are 3 cm narrower than their share, which leaves the gap between neighbours.
            // Their 16 mm thickness matches the 8 mm offset above, so the back of a door touches
            // the body's face.
            var fsize = alongX ? new Vector3(door - 0.03f, size.y - 0.04f, 0.016f) : new Vector3(0.016f, size.y - 0.04f, door - 0.03f);
            SceneKit.Part($"{name}_Door_{i}", d, PrimitiveType.Box, front, fsize, Cabinet_Front);
            // Handles near the meeting edges of a pair, or at the middle of a single door.
            float side = doors == 1 ? 0f : (i % 2 == 0 ? 1f : -1f) * (door / 2 - 0.07f);
            // Height of the handle relative to the door's centre, 12 cm from the lower or upper
            // edge. A 0.62 m wall cabinet gives -0.19, within reach from below; the 2.2 m pantry
            // passes false and gets +0.98.
            float hy = doors == 1 ? 0f : handlesLow ? -size.y / 2 + 0.12f : size.y / 2 - 0.12f;
            // Even doors push the handle to the plus side and odd ones to the minus side. With 0.5
            // m doors at -0.75 and -0.25 the handles land at -0.57 and -0.43, a pair 14 cm apart.
            // The 15 mm forward step sinks each handle 2 mm into its door, so no gap shows.
            var hpos = front + facing * 0.015f + new Vector3(0, hy, 0) + (alongX ? new Vector3(side, 0, 0) : new Vector3(0, 0, side));
            SceneKit.Part($"{name}_Handle_{i}", d, PrimitiveType.Box, hpos, new Vector3(0.018f, 0.12f, 0.018f), Handle);
        }
    }

    internal static void Build_Wall_Cabinets(Transform d)
    {
        // Above the drinks counter, leaving the station's sign in the middle clear.
        var south = new Vector3(0, 0, -1);
        // Spans x -4.6 to -2.6, and its neighbour -1.35 to 0.55, so 1.25 m stays open between them
        // for the sign.
        Cupboard("Wall_Cabinet_West", d, new Vector3(-3.6f, 2.38f, 3.8f), new Vector3(2.0f, 0.62f, 0.36f), 4, south, handlesLow: true);
        Cupboard("Wall_Cabinet_East", d, new Vector3(-0.4f, 2.38f, 3.8f), new Vector3(1.9f, 0.62f, 0.36f), 4, south, handlesLow: true);
        // Warm strips under them light the worktop.
        foreach (var (n, x, w) in new[] { ("West", -3.6f, 1.9f), ("East", -0.4f, 1.8f) })
        {
            // The cabinets' underside is at 2.07, so the strip's body hangs about 1.4 cm below it
            // with its top 2 mm inside the gap.
            var strip = SceneKit.Part("Under_Light_" + n, d, PrimitiveType.Box, new Vector3(x, 2.062f, 3.72f), new Vector3(w, 0.012f, 0.05f), Warm_Light);
            // Emission makes the strip itself look lit; no Light component is added here.
            strip.GetComponent<MeshRenderer>().material.emission = new Color(0.9f, 0.75f, 0.45f);
        }
        // A tall pantry in the south-west corner.
        Cupboard("Pantry", d, new Vector3(-4.68f, 1.1f, -3.3f), new Vector3(0.6f, 2.2f, 1.2f), 2, new Vector3(1, 0, 0), handlesLow: false);
        // Cupboard only makes visible parts, so the player is stopped by this separate block, 1 cm
        // larger than the pantry's body on each side. Move or resize the two together.
        Walk_Block("Pantry_Block", d, new Vector3(-4.68f, 1.1f, -3.3f), new Vector3(0.62f, 2.2f, 1.22f));
    }

    /// <summary>Door fronts and a dark kick strip on a counter's face, between <paramref name="from"/> and <paramref name="to"/> along it.</summary>
    internal static void Counter_Front(string name, Transform d, Vector3 from, Vector3 to, int doors, Vector3 facing)
    {
        // Both ends must lie on the counter's face at floor height, because the heights added
        // below are counted from the floor.
        var mid = (from + to) * 0.5f;
        float len = (to - from).magnitude;
        bool alongX = MathF.Abs(facing.z) > 0.5f;
        float door = len / doors;
        for (int i = 0; i < doors; i++)
        {
            // The middle of door i as a fraction of the way along. On the drinks counter, 5.1 m
            // with 7 doors, door 0 sits at 0.5/7 of the length, x about -4.19. Centred at 0.5 and
            // 0.66 high, a front covers 0.17 to 0.83 m.
            var c = from + (to - from) * ((i + 0.5f) / doors) + new Vector3(0, 0.5f, 0) + facing * 0.008f;
            var size = alongX ? new Vector3(door - 0.03f, 0.66f, 0.016f) : new Vector3(0.016f, 0.66f, door - 0.03f);
            SceneKit.Part($"{name}_Front_{i}", d, PrimitiveType.Box, c, size, Cabinet_Front);
            // The handle bar lies flat at 0.74 m, 9 cm under the front's upper edge.
            var h = c + facing * 0.015f + new Vector3(0, 0.24f, 0);
            SceneKit.Part($"{name}_Knob_{i}", d, PrimitiveType.Box, h, alongX ? new Vector3(0.1f, 0.018f, 0.018f) : new Vector3(0.018f, 0.018f, 0.1f), Handle);
        }
        // The 6 mm step is half the strip's thickness, so its back lies on the face, and it covers
        // the lowest 8 cm.
        var kick = mid + new Vector3(0, 0.04f, 0) + facing * 0.006f;
        SceneKit.Part(name + "_Kick", d, PrimitiveType.Box, kick, alongX ? new Vector3(len, 0.08f, 0.012f) : new Vector3(0.012f, 0.08f, len), Color.Hex("#2F4F4A"));
    }

    internal static void Build_Counter_Fronts(Transform d)
    {
        // The drinks counter's face (z 3.25), and the east counter's face (x 4.25) round the oven and the stove's switch.
        Counter_Front("Drinks_Counter", d, new Vector3(-4.55f, 0, 3.25f), new Vector3(0.55f, 0, 3.25f), 7, new Vector3(0, 0, -1));
        var west = new Vector3(-1, 0, 0);
        // The three runs leave z -0.15 to 0.58 and z 1.95 to 2.45 bare. Their door counts of 1, 2
        // and 1 give doors 0.8, 0.69 and 0.9 m wide.
        Counter_Front("East_Counter_A", d, new Vector3(4.25f, 0, -0.95f), new Vector3(4.25f, 0, -0.15f), 1, west);
        Counter_Front("East_Counter_B", d, new Vector3(4.25f, 0, 0.58f), new Vector3(4.25f, 0, 1.95f), 2, west);
        Counter_Front("East_Counter_C", d, new Vector3(4.25f, 0, 2.45f), new Vector3(4.25f, 0, 3.35f), 1, west);
    }

    internal static void Build_Hood(Transform d)
    {
        // Over the stove (at x 4.6, z 2.2), above the spice shelf and the station's sign.
        var steel = Patterns.Brushed("kitchen/brushed", Color.Hex("#C3CBD3"));
        // The hood is a stack: the skirt's top reaches 5 mm into this box, whose top at 2.49 is
        // where the duct begins. Changing one height opens a gap unless the others follow.
        var hood = SceneKit.Part("Hood", d, PrimitiveType.Box, new Vector3(4.64f, 2.36f, 2.2f), new Vector3(0.72f, 0.26f, 0.98f), Color.white);
        Texture(hood, steel, 1f, 2f);
        var skirt = SceneKit.Part("Hood_Skirt", d, PrimitiveType.Box, new Vector3(4.64f, 2.21f, 2.2f), new Vector3(0.74f, 0.05f, 1.0f), Color.white);
        Texture(skirt, steel, 1f, 3f);
        var duct = SceneKit.Part("Hood_Duct", d, PrimitiveType.Box, new Vector3(4.78f, 2.76f, 2.2f), new Vector3(0.34f, 0.54f, 0.42f), Color.white);
        Texture(duct, steel, 2f, 1f);
        // Its top is 2 mm inside the skirt's underside at 2.185, so the rest shows below as a
        // glowing plate.
        var lamp = SceneKit.Part("Hood_Light", d, PrimitiveType.Box, new Vector3(4.6f, 2.182f, 2.2f), new Vector3(0.3f, 0.01f, 0.6f), Warm_Light);
        lamp.GetComponent<MeshRenderer>().material.emission = new Color(0.8f, 0.7f, 0.45f);
        SceneKit.Part("Hood_Grille", d, PrimitiveType.Box, new Vector3(4.35f, 2.18f, 2.2f), new Vector3(0.1f, 0.012f, 0.8f), Color.Hex("#6C757D"));
    }

    /// <summary>A jar with something in it, a lid and a label.</summary>
    internal static void Jar(Transform d, string label, Vector3 at, Color contents, Color lid, float height = 0.18f, Vector3? labelEuler = null, Vector3? labelOffset = null)
    {
        // The point passed as at is the middle of the jar's underside, so a caller gives the
        // shelf's surface height and the jar stands on it.
        SceneKit.Part("Jar_" + label, d, PrimitiveType.Cylinder, at + new Vector3(0, height / 2, 0), new Vector3(0.11f, height, 0.11f), new Color(0.85f, 0.93f, 0.95f, 0.55f));
        // Narrower than the glass and filling it from 3% to 73% of the height, so for 0.18 m the
        // contents end at about 13 cm and stay inside the see-through wall.
        SceneKit.Part("Jar_Fill_" + label, d, PrimitiveType.Cylinder, at + new Vector3(0, height * 0.38f, 0), new Vector3(0.095f, height * 0.7f, 0.095f), contents);
        SceneKit.Part("Jar_Lid_" + label, d, PrimitiveType.Cylinder, at + new Vector3(0, height + 0.012f, 0), new Vector3(0.118f, 0.025f, 0.118f), lid);
        // Without labelEuler there is no label at all. Without labelOffset the text sits on the
        // jar's axis, inside the glass, so callers pass 0.058, just over the 0.055 radius, towards
        // the viewer.
        if (labelEuler != null)
            SceneKit.Label("Jar_Label_" + label, d, label, at + new Vector3(0, height * 0.55f, 0) + (labelOffset ?? Vector3.zero), 0.028f, Dark, labelEuler);
    }

    internal static void Build_Jar_Shelves(Transform d)
    {
        // Two shelves on the west wall between the delivery window and the drinks counter.
        var east = new Vector3(0, 90, 0); // labels read from the room (facing +x)
        // The boards lie at 1.58 and 2.0. The 0.42 step is repeated in the jars' height below and
        // must stay equal to it.
        for (int s = 0; s < 2; s++)
        {
            float y = 1.58f + s * 0.42f;
            SceneKit.Part($"Jar_Shelf_{s}", d, PrimitiveType.Box, new Vector3(-4.85f, y, 2.45f), new Vector3(0.28f, 0.035f, 1.25f), Wood);
            SceneKit.Part($"Jar_Shelf_{s}_Bracket_A", d, PrimitiveType.Box, new Vector3(-4.94f, y - 0.07f, 1.95f), new Vector3(0.1f, 0.12f, 0.03f), Dark);
            SceneKit.Part($"Jar_Shelf_{s}_Bracket_B", d, PrimitiveType.Box, new Vector3(-4.94f, y - 0.07f, 2.95f), new Vector3(0.1f, 0.12f, 0.03f), Dark);
        }
        var jars = new (string, Color, Color)[]
        {
            ("RICE", Color.Hex("#F5F3EE"), Color.Hex("#E76F51")), ("BEANS", Color.Hex("#8D3B2F"), Color.Hex("#2A9D8F")),
            ("PASTA", Color.Hex("#F2C14E"), Color.Hex("#264653")), ("LENTILS", Color.Hex("#D98E04"), Color.Hex("#E9C46A")),
            ("FLOUR", Color.Hex("#FAF7F0"), Color.Hex("#8AB17D")), ("OATS", Color.Hex("#D8C3A5"), Color.Hex("#E76F51")),
            ("COCOA", Color.Hex("#5C3D2E"), Color.Hex("#F4A261")), ("SALT", Color.Hex("#FFFFFF"), Color.Hex("#457B9D")),
        };
        for (int i = 0; i < jars.Length; i++)
        {
            var (name, fill, lid) = jars[i];
            // Four jars to a shelf: OATS is number 5, so shelf 1, slot 1, at y 2.02 and z 2.3. A
            // ninth jar would go to shelf 2, for which the loop above makes no board.
            int shelf = i / 4, slot = i % 4;
            var at = new Vector3(-4.84f, 1.6f + shelf * 0.42f, 2.0f + slot * 0.3f);
            // Odd slots get jars of 0.21 m instead of 0.17 m, so the row looks uneven.
            Jar(d, name, at, fill, lid, 0.17f + (slot % 2) * 0.04f, east, new Vector3(0.058f, 0, 0));
        }
    }

    internal static void Build_Sink_Counter(Transform d)
    {
        // A counter with a sink along the south wall, plates and a drying rack; the tap runs a little.
        var counterCenter = new Vector3(-1.6f, 0.45f, -3.62f);
        // Shared by the cabinet and its walk block, so these two follow a change; the top, sink,
        // tap and dishes have positions of their own.
        var counterSize = new Vector3(3.6f, 0.9f, 0.7f);
        Cupboard("Sink_Cabinet", d, counterCenter, counterSize, 6, new Vector3(0, 0, 1));
        SceneKit.Part("Sink_Top", d, PrimitiveType.Box, new Vector3(-1.6f, 0.92f, -3.62f), new Vector3(3.64f, 0.04f, 0.74f), CounterTop);
        // The extra 4 cm makes the block as wide and deep as the overhanging worktop, 3.64 by
        // 0.74, so the player stops at its edge rather than at the cabinet.
        Walk_Block("Sink_Block", d, counterCenter, counterSize + new Vector3(0.04f, 0, 0.04f));
        SceneKit.Part("Sink_Kick_Shadow", d, PrimitiveType.Box, new Vector3(-1.6f, 0.04f, -3.26f), new Vector3(3.6f, 0.08f, 0.01f), Color.Hex("#3E4A4A"));
        var basin = SceneKit.Part("Sink_Basin", d, PrimitiveType.Box, new Vector3(-1.9f, 0.915f, -3.6f), new Vector3(0.62f, 0.05f, 0.44f), Color.white);
        Texture(basin, Patterns.Brushed("kitchen/brushed", Color.Hex("#C3CBD3")), 1f, 1f);
        // Nothing is cut out: a darker plate rising 4 mm above the basin stands for the opening.
        SceneKit.Part("Sink_Hole", d, PrimitiveType.Box, new Vector3(-1.9f, 0.942f, -3.6f), new Vector3(0.54f, 0.004f, 0.36f), Color.Hex("#8D99A6"));
        SceneKit.Part("Tap_Base", d, PrimitiveType.Cylinder, new Vector3(-1.9f, 1.0f, -3.86f), new Vector3(0.05f, 0.16f, 0.05f), Steel);
        SceneKit.Part("Tap_Neck", d, PrimitiveType.Box, new Vector3(-1.9f, 1.09f, -3.76f), new Vector3(0.035f, 0.035f, 0.22f), Steel);
        // The running water: a thin stream whose stripes scroll down.
        var water = SceneKit.Part("Tap_Water", d, PrimitiveType.Cylinder, new Vector3(-1.9f, 1.0f, -3.66f), new Vector3(0.022f, 0.15f, 0.022f), new Color(0.75f, 0.9f, 1f, 0.7f));
        // The stream begins inside the neck and ends below the sink plate, so neither end is seen.
        // Three repeats along it make the stripes short enough for the movement to show.
        Texture(water, Patterns.Stripes("kitchen/water", Color.Hex("#D8F0FF"), Color.Hex("#7FB8E0"), 4, 4), 1f, 3f);
        // Only the Y offset moves, so the stripes travel along the stream and not round it; the
        // sign sets the direction.
        var flow = water.AddComponent<UVScroller_C>();
        flow.MainoffsetX = 0f; flow.MainoffsetY = -1.2f;
        // Plates stacked and drying.
        for (int i = 0; i < 5; i++)
            SceneKit.Part("Plate_Stack_" + i, d, PrimitiveType.Cylinder, new Vector3(-0.6f, 0.95f + i * 0.022f, -3.6f), new Vector3(0.26f, 0.018f, 0.26f), i % 2 == 0 ? Color.white : Color.Hex("#F1F1EC"));
        SceneKit.Part("Rack", d, PrimitiveType.Box, new Vector3(-2.9f, 0.96f, -3.62f), new Vector3(0.5f, 0.04f, 0.34f), Steel);
        // Tilted 80 degrees, the plates stand almost on edge, 12 cm apart and leaning the same
        // way.
        for (int i = 0; i < 4; i++)
            SceneKit.Part("Rack_Plate_" + i, d, PrimitiveType.Cylinder, new Vector3(-3.08f + i * 0.12f, 1.08f, -3.62f), new Vector3(0.24f, 0.015f, 0.24f), Color.white, new Vector3(0, 0, 80));
        // Open shelves above with pots and bowls.
        for (int s = 0; s < 2; s++)
        {
            float y = 1.62f + s * 0.45f;
            SceneKit.Part($"Pot_Shelf_{s}", d, PrimitiveType.Box, new Vector3(-1.6f, y, -3.84f), new Vector3(3.2f, 0.035f, 0.3f), Wood);
        }
        var pots = new[] { Color.Hex("#E63946"), Color.Hex("#457B9D"), Color.Hex("#F4A261"), Color.Hex("#2A9D8F") };
        // The bound must not pass the length of pots, which is indexed by i. Pots stand on the
        // lower shelf and bowls on the upper one, so a changed shelf height must be carried into
        // 1.72, 1.815 and 2.14.
        for (int i = 0; i < 4; i++)
        {
            SceneKit.Part("Pot_" + i, d, PrimitiveType.Cylinder, new Vector3(-2.9f + i * 0.85f, 1.72f, -3.84f), new Vector3(0.26f, 0.17f, 0.26f), pots[i]);
            SceneKit.Part("Pot_Lid_" + i, d, PrimitiveType.Cylinder, new Vector3(-2.9f + i * 0.85f, 1.815f, -3.84f), new Vector3(0.27f, 0.02f, 0.27f), Steel);
            SceneKit.Part("Bowl_" + i, d, PrimitiveType.Sphere, new Vector3(-2.7f + i * 0.8f, 2.14f, -3.84f), new Vector3(0.2f, 0.1f, 0.2f), Color.Hex("#FDFCF7"));
        }
        // The zero angles are not the same as leaving them out, since null would drop the label.
        // The label is moved along +z, towards the room.
        Jar(d, "HONEY", new Vector3(-0.35f, 2.09f, -3.84f), Color.Hex("#E9A23B"), Color.Hex("#6F4E37"), 0.16f, new Vector3(0, 0, 0), new Vector3(0, 0, 0.058f));
        // A clock above the shelves.
        SceneKit.Part("Wall_Clock", d, PrimitiveType.Cylinder, new Vector3(1.6f, 2.45f, -3.97f), new Vector3(0.42f, 0.03f, 0.42f), Color.white, new Vector3(90, 0, 0));
        // Wider than the face but 2 cm further back, so only a 2 cm ring shows round it. The hands
        // below are fixed parts, just in front of the face.
        SceneKit.Part("Wall_Clock_Rim", d, PrimitiveType.Cylinder, new Vector3(1.6f, 2.45f, -3.985f), new Vector3(0.46f, 0.02f, 0.46f), Dark, new Vector3(90, 0, 0));
        SceneKit.Part("Wall_Clock_Hour", d, PrimitiveType.Box, new Vector3(1.6f, 2.5f, -3.95f), new Vector3(0.02f, 0.11f, 0.006f), Dark);
        SceneKit.Part("Wall_Clock_Minute", d, PrimitiveType.Box, new Vector3(1.66f, 2.45f, -3.95f), new Vector3(0.14f, 0.015f, 0.006f), Dark);
    }

    internal static void Build_Utensil_Rail(Transform d)
    {
        // Ladles and spoons on a rail right of the recipe boards.
        SceneKit.Part("Utensil_Rail", d, PrimitiveType.Cylinder, new Vector3(3.65f, 1.72f, 3.95f), new Vector3(0.02f, 1.1f, 0.02f), Steel, new Vector3(0, 0, 90));
        var tools = new[] { Steel, Color.Hex("#A47148"), Steel, Color.Hex("#3D405B"), Steel };
        for (int i = 0; i < tools.Length; i++)
        {
            // Five tools from x 3.2 to 4.08 stay within the rail, which runs from 3.1 to 4.2.
            // Lengths alternate between 0.26 and 0.32.
            float x = 3.2f + i * 0.22f, len = 0.26f + (i % 2) * 0.06f;
            // Lowering the centre by half the length keeps the tops level at 1.7, just under the
            // rail, whatever the length; the head then sits at the lower end.
            SceneKit.Part("Utensil_" + i, d, PrimitiveType.Box, new Vector3(x, 1.7f - len / 2, 3.94f), new Vector3(0.018f, len, 0.01f), tools[i]);
            SceneKit.Part("Utensil_Head_" + i, d, PrimitiveType.Sphere, new Vector3(x, 1.7f - len, 3.93f), new Vector3(0.07f, 0.05f, 0.05f), tools[i]);
        }
    }

    internal static void Build_Lamps(Transform d)
    {
        Pendant("Lamp_Middle", d, new Vector3(-1f, 2.45f, 1f), 3f, Shade_Dark);
        Pendant("Lamp_Table", d, new Vector3(1.6f, 2.35f, -0.6f), 3f, Shade_Dark);
        Pendant("Lamp_Sink", d, new Vector3(-1.6f, 2.5f, -2.9f), 3f, Shade_Dark);
        // Placed 15 cm below Lamp_Table's position with the same x and z, so the glow seems to
        // come from that lamp. Move the two together, along with the table's shadow.
        var l = SceneKit.Empty("Table_Lamp_Light", d, new Vector3(1.6f, 2.2f, -0.6f)).AddComponent<Light>();
        l.type = LightType.Point; l.range = 4.5f; l.intensity = 0.55f; l.color = Color.Hex("#FFE2B0");
    }

    /// <summary>
    /// These positions repeat those of the furniture by hand, and nothing links them.
    /// </summary>
    internal static void Build_Floor_Shadows(Transform d)
    {
        Floor_Shadow("Shadow_Table", d, new Vector3(1.6f, 0, -0.6f), 2.0f, 1.4f);
        Floor_Shadow("Shadow_Drinks_Counter", d, new Vector3(-2f, 0, 3.3f), 6.2f, 0.7f);
        Floor_Shadow("Shadow_East_Counter", d, new Vector3(4.3f, 0, 1.2f), 0.8f, 5.2f);
        Floor_Shadow("Shadow_Fridge", d, new Vector3(4.35f, 0, -2.1f), 1.2f, 1.3f);
        // Made 4.4 long for a counter of 3.6 and centred near its front edge, so the shade spills
        // past the furniture onto the visible floor.
        Floor_Shadow("Shadow_Sink_Counter", d, new Vector3(-1.6f, 0, -3.3f), 4.4f, 0.7f);
        Floor_Shadow("Shadow_Pantry", d, new Vector3(-4.45f, 0, -3.3f), 0.8f, 1.5f);
    }
}
