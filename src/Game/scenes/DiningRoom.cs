/*
 * Assembles the room beyond the serving window from simple primitives at fixed coordinates, then
 * fills it with background characters. Build runs in one pass: shell, windows and pictures,
 * tables, sofas, plants, lamps, walkable floor and finally the crowd. The table helpers place
 * their chairs through Chair, which also records each sitter's spot in the static Dining_Seats.
 * That list is therefore emptied at the start of Build and must be complete before Crowd.Build
 * reads it. Furniture that walkers have to go round gets a NavMeshObstacle, either from Obstacle
 * or from Crowd.Chair.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>
/// The dining room seen through the delivery window: a wooden floor, tables with chairs, sofas along the
/// far wall, plants, pictures and lamps, and the background characters (sitting at the tables, lying on
/// the sofas, strolling between the tables, one child following a parent). The player cannot walk in
/// (the window's low wall stops them), so nothing here has a collider; the walkers go round the furniture
/// on the room's walkable floor.
/// </summary>
public static class DiningRoom
{
    /// <summary>The dining room's floor: x from -12 to -5.1, z from -4 to 4.</summary>
    internal static readonly Vector3 Dining_Center = new(-8.55f, 0f, 0f);

    /// <summary>Where diners sit: (chair position, heading the diner faces).</summary>
    internal static readonly List<(Vector3 at, float yaw)> Dining_Seats = new();
    /// <summary>
    /// Floor points the walkers are sent to. Each lies in a gap between the furniture and inside
    /// the walkable rectangle set up in Build (x -11.7 to -5.4, z -3.75 to 3.75), so moving a
    /// table, chair or sofa means checking these points as well.
    /// </summary>
    internal static readonly List<Vector3> Dining_Waypoints = new()
    {
        new(-6.3f, 0, -3.3f), new(-8.5f, 0, -3.35f), new(-10.6f, 0, -0.5f), new(-8.5f, 0, -0.45f),
        new(-6.35f, 0, -0.5f), new(-8.5f, 0, 1.0f), new(-10.5f, 0, 3.0f), new(-6.3f, 0, 2.6f),
        new(-10.6f, 0, -3.4f), new(-9.6f, 0, -0.6f), new(-7.45f, 0, -0.6f), new(-9.6f, 0, 2.2f),
        new(-5.75f, 0, -1.8f), new(-7.5f, 0, 2.35f),
    };

    internal static readonly Color Dining_Wall = Color.Hex("#E9D8C4"), Dining_Panel = Color.Hex("#8C5A3C"), Table_Top = Color.Hex("#B07D56"),
        Chair_Wood = Color.Hex("#7F5539"), Sofa = Color.Hex("#4F6D7A"), Leaf = Color.Hex("#5B8E55");

    /// <summary>
    /// Positions are relative to the room node: z grows to the north, and x grows towards the
    /// kitchen, whose wall closes the east side at x -5.1.
    /// </summary>
    internal static void Build(KitchenParts k)
    {
        var room = SceneKit.Empty("Dining_Room", k.Root).transform;
        // The list is static and outlives a scene load. Without this, a second build would hand
        // the crowd 24 spots for 12 chairs.
        Dining_Seats.Clear();
        // Floor, walls and ceiling.
        var floor = SceneKit.Part("Dining_Floor", room, PrimitiveType.Box, new Vector3(-8.55f, -0.05f, 0), new Vector3(6.9f, 0.1f, 8.2f), Color.white);
        // The last two numbers are the floor's width and depth divided by 1.6 and 0.8, about 4.3
        // and 10.25, so they have to change with the floor's size to keep the boards' scale.
        Texture(floor, Patterns.Wood("dining/floor", Color.Hex("#A9764F")), 6.9f / 1.6f, 8.2f / 0.8f);
        // Parts are placed by their centre: 3.05 with a thickness of 0.1 puts the underside at
        // 3.0, level with the top of the walls. In the same way the walls' centres at 4.05 and
        // -12.05 put their inner faces at 4.0 and -12.0.
        SceneKit.Part("Dining_Ceiling", room, PrimitiveType.Box, new Vector3(-8.55f, 3.05f, 0), new Vector3(6.9f, 0.1f, 8.2f), Color.Hex("#F6F0E6"));
        SceneKit.Part("Dining_Wall_North", room, PrimitiveType.Box, new Vector3(-8.55f, 1.5f, 4.05f), new Vector3(6.9f, 3f, 0.1f), Dining_Wall);
        SceneKit.Part("Dining_Wall_South", room, PrimitiveType.Box, new Vector3(-8.55f, 1.5f, -4.05f), new Vector3(6.9f, 3f, 0.1f), Dining_Wall);
        SceneKit.Part("Dining_Wall_West", room, PrimitiveType.Box, new Vector3(-12.05f, 1.5f, 0), new Vector3(0.1f, 3f, 8.2f), Dining_Wall);
        // Wooden panelling below a rail, and the pass's own face on the kitchen wall.
        var panel = Patterns.Wood("dining/panel", Dining_Panel, 32, 64);
        Texture(SceneKit.Part("Panel_North", room, PrimitiveType.Box, new Vector3(-8.55f, 0.5f, 3.99f), new Vector3(6.9f, 1f, 0.02f), Color.white), panel, 1f, 6f);
        Texture(SceneKit.Part("Panel_South", room, PrimitiveType.Box, new Vector3(-8.55f, 0.5f, -3.99f), new Vector3(6.9f, 1f, 0.02f), Color.white), panel, 1f, 6f);
        Texture(SceneKit.Part("Panel_West", room, PrimitiveType.Box, new Vector3(-11.99f, 0.5f, 0), new Vector3(0.02f, 1f, 8.2f), Color.white), panel, 1f, 7f);
        // The kitchen wall's dining-room face, round the pass opening (z 0.4 to 1.6, y 0.95 to 2.05).
        var face = Color.Hex("#D9C2A7");
        // Three pieces frame the opening: this one covers z -4.0 to 0.4, the north one 1.6 to 4.0,
        // and the top one y 2.05 to 3.0 between them. Their edges must move together with the
        // opening.
        SceneKit.Part("Pass_Face_South", room, PrimitiveType.Box, new Vector3(-5.115f, 1.5f, -1.8f), new Vector3(0.03f, 3f, 4.4f), face);
        SceneKit.Part("Pass_Face_North", room, PrimitiveType.Box, new Vector3(-5.115f, 1.5f, 2.8f), new Vector3(0.03f, 3f, 2.4f), face);
        SceneKit.Part("Pass_Face_Top", room, PrimitiveType.Box, new Vector3(-5.115f, 2.525f, 1.0f), new Vector3(0.03f, 0.95f, 1.2f), face);
        // The counter under the pass stands in the walkers' way: they go round it, not through the window's wall.
        var passBase = SceneKit.Part("Pass_Counter_Base", room, PrimitiveType.Box, new Vector3(-5.6f, 0.435f, 1.0f), new Vector3(0.96f, 0.87f, 1.16f), Dining_Panel);
        Obstacle(passBase, Vector3.zero, Vector3.one);
        // The rails are centred on the panels' front face and are 0.04 thick, so they stand 0.02
        // proud of it, and they overlap the panels' top edge at y 1.0 to hide it.
        foreach (var z in new[] { 3.98f, -3.98f })
            SceneKit.Part("Rail_" + (z > 0 ? "North" : "South"), room, PrimitiveType.Box, new Vector3(-8.55f, 1.02f, z), new Vector3(6.9f, 0.05f, 0.04f), Color.Hex("#5E3B24"));
        SceneKit.Part("Rail_West", room, PrimitiveType.Box, new Vector3(-11.98f, 1.02f, 0), new Vector3(0.04f, 0.05f, 8.2f), Color.Hex("#5E3B24"));

        // Windows in the far wall, with daylight behind them.
        foreach (var z in new[] { -2.3f, 2.3f })
        {
            var glass = SceneKit.Part("Window_" + z, room, PrimitiveType.Box, new Vector3(-11.985f, 1.85f, z), new Vector3(0.02f, 1.1f, 1.3f), Color.Hex("#BFE3F2"));
            // Emission keeps the pane bright whatever light falls on it, which gives the look of
            // daylight although the wall behind is solid.
            glass.GetComponent<MeshRenderer>().material.emission = new Color(0.45f, 0.55f, 0.6f);
            SceneKit.Part("Window_Frame_Top_" + z, room, PrimitiveType.Box, new Vector3(-11.97f, 2.42f, z), new Vector3(0.05f, 0.06f, 1.4f), Color.white);
            SceneKit.Part("Window_Frame_Bottom_" + z, room, PrimitiveType.Box, new Vector3(-11.95f, 1.28f, z), new Vector3(0.1f, 0.05f, 1.45f), Color.white);
            SceneKit.Part("Window_Bar_" + z, room, PrimitiveType.Box, new Vector3(-11.97f, 1.85f, z), new Vector3(0.04f, 1.1f, 0.04f), Color.white);
        }
        // Pictures made of stripes and blobs, and the day's menu board.
        Picture(room, "Picture_North", new Vector3(-9.6f, 1.9f, 3.97f), new Vector3(0, 180, 0), Color.Hex("#E76F51"), Color.Hex("#F4A261"));
        Picture(room, "Picture_South", new Vector3(-7.4f, 1.9f, -3.97f), new Vector3(0, 0, 0), Color.Hex("#2A9D8F"), Color.Hex("#E9C46A"));
        SceneKit.Part("Menu_Board", room, PrimitiveType.Box, new Vector3(-7.0f, 1.95f, 3.97f), new Vector3(1.3f, 0.8f, 0.03f), Color.Hex("#2F3E46"));
        // The board's front face is at z 3.955, so the text at 3.95 floats just in front of it.
        // The half turn makes it face south into the room.
        SceneKit.Label("Menu_Title", room, "TODAY", new Vector3(-7.0f, 2.2f, 3.95f), 0.12f, Color.Hex("#FFD166"), new Vector3(0, 180, 0));
        SceneKit.Label("Menu_Lines", room, "GREEN TEA\nCOFFEE  SOUPS\nOMELETTES", new Vector3(-7.0f, 1.85f, 3.95f), 0.075f, Color.white, new Vector3(0, 180, 0));

        // Tables: four for two, one long one for four.
        Table_For_Two(room, new Vector3(-7.45f, 0, 1.0f), alongZ: true);
        Table_For_Two(room, new Vector3(-9.6f, 0, 1.0f), alongZ: true);
        Table_For_Two(room, new Vector3(-7.45f, 0, -2.0f), alongZ: false);
        Table_For_Two(room, new Vector3(-9.6f, 0, -2.0f), alongZ: false);
        Long_Table(room, new Vector3(-8.5f, 0, 3.05f));
        // Sofas along the far wall for those who lie down, each with a low table.
        var laying = new List<(Vector3, float)>();
        foreach (var z in new[] { -2.35f, 1.75f })
        {
            // The floor point under the middle of the sofa; the sofa, its low table, the shadows
            // and the lying spot are all offsets from it, so changing z moves the whole group.
            var c = new Vector3(-11.6f, 0, z);
            var seat = SceneKit.Part("Sofa_Seat_" + z, room, PrimitiveType.Box, c + new Vector3(0, 0.24f, 0), new Vector3(0.7f, 0.48f, 2.2f), Sofa);
            // Only the seat blocks walkers. The back stands within its footprint and the arms
            // reach just 0.03 past its ends.
            Obstacle(seat, Vector3.zero, Vector3.one);
            SceneKit.Part("Sofa_Back_" + z, room, PrimitiveType.Box, c + new Vector3(-0.27f, 0.7f, 0), new Vector3(0.16f, 0.5f, 2.2f), Sofa);
            SceneKit.Part("Sofa_Arm_A_" + z, room, PrimitiveType.Box, c + new Vector3(0, 0.6f, 1.07f), new Vector3(0.7f, 0.26f, 0.12f), Color.Hex("#3E5A66"));
            SceneKit.Part("Sofa_Arm_B_" + z, room, PrimitiveType.Box, c + new Vector3(0, 0.6f, -1.07f), new Vector3(0.7f, 0.26f, 0.12f), Color.Hex("#3E5A66"));
            SceneKit.Part("Sofa_Cushion_" + z, room, PrimitiveType.Box, c + new Vector3(0.02f, 0.5f, 0), new Vector3(0.62f, 0.04f, 2.0f), Color.Hex("#6C8A96"));
            Floor_Shadow("Sofa_Shadow_" + z, room, c, 1.1f, 2.6f);
            // Like the chairs' spots, this one is at floor height, not on the cushion. Heading 0
            // points along z, the sofa's long side.
            laying.Add((c + new Vector3(0.06f, 0, 0), 0f));
            // The table's near edge is 0.3 from the sofa's front, less than the 0.5 width of a
            // walker with radius 0.25.
            var low = SceneKit.Part("Low_Table_" + z, room, PrimitiveType.Cylinder, c + new Vector3(0.95f, 0.2f, 0), new Vector3(0.6f, 0.4f, 0.6f), Table_Top);
            Obstacle(low, Vector3.zero, Vector3.one);
            SceneKit.Part("Low_Table_Cup_" + z, room, PrimitiveType.Cylinder, c + new Vector3(0.95f, 0.44f, 0.1f), new Vector3(0.08f, 0.08f, 0.08f), Color.white);
            Floor_Shadow("Low_Table_Shadow_" + z, room, c + new Vector3(0.95f, 0, 0), 0.9f, 0.9f);
        }
        // Plants in the corners.
        foreach (var (x, z) in new[] { (-11.6f, 3.6f), (-11.6f, -3.6f), (-5.6f, -3.55f), (-5.6f, 3.55f) })
        {
            var pot = SceneKit.Part($"Plant_Pot_{x}_{z}", room, PrimitiveType.Cylinder, new Vector3(x, 0.22f, z), new Vector3(0.4f, 0.44f, 0.4f), Color.Hex("#C8553D"));
            // The obstacle has the pot's width of 0.4; the leaves overhang it by 0.11 on each side
            // without blocking anyone.
            Obstacle(pot, Vector3.zero, Vector3.one);
            SceneKit.Part($"Plant_Leaves_{x}_{z}", room, PrimitiveType.Sphere, new Vector3(x, 0.85f, z), new Vector3(0.62f, 0.8f, 0.62f), Leaf);
            SceneKit.Part($"Plant_Top_{x}_{z}", room, PrimitiveType.Sphere, new Vector3(x + 0.08f, 1.2f, z - 0.05f), new Vector3(0.38f, 0.45f, 0.38f), Color.Hex("#6FA866"));
            Floor_Shadow($"Plant_Shadow_{x}_{z}", room, new Vector3(x, 0, z), 0.8f, 0.8f);
        }
        // Lamps over the tables and the room's light.
        Pendant("Dining_Lamp_A", room, new Vector3(-7.45f, 2.3f, 1.0f), 3f, Color.Hex("#E9C46A"));
        // The lamps repeat the x and z of the four small tables, so a table and its lamp must be
        // moved together.
        Pendant("Dining_Lamp_B", room, new Vector3(-9.6f, 2.3f, 1.0f), 3f, Color.Hex("#E9C46A"));
        Pendant("Dining_Lamp_C", room, new Vector3(-7.45f, 2.3f, -2.0f), 3f, Color.Hex("#E9C46A"));
        Pendant("Dining_Lamp_D", room, new Vector3(-9.6f, 2.3f, -2.0f), 3f, Color.Hex("#E9C46A"));
        // A range of 7 takes in the whole room: the farthest floor corner, at x -12 and z -4, is
        // about 6.3 away.
        var light = SceneKit.Empty("Dining_Light", room, new Vector3(-8.3f, 2.5f, 0.5f)).AddComponent<Light>();
        light.type = LightType.Point; light.range = 7f; light.intensity = 0.75f; light.color = Color.Hex("#FFE0B2");

        // The walkable floor, a little inside the walls.
        var surface = SceneKit.Empty("Dining_Floor_Walkable", room, Dining_Center).AddComponent<NavSurface>();
        surface.size = new Vector2(6.3f, 7.5f);
        surface.agentRadius = 0.25f;

        // Comes last because the seat list is read during this call; a chair added afterwards
        // would get no sitting spot.
        Crowd.Build("Dining_Characters", room, Dining_Seats, Dining_Waypoints, laying, follower: true);
    }

    /// <summary>
    /// Center and size are in the object's own units and are multiplied by its scale. On a part,
    /// zero and one therefore cover exactly its visible box.
    /// </summary>
    internal static void Obstacle(GameObject on, Vector3 center, Vector3 size)
    {
        var o = on.AddComponent<NavMeshObstacle>();
        o.center = center; o.size = size;
    }

    /// <summary>
    /// The rotation must turn +z into the room: 0 on the south wall, 180 on the north wall.
    /// </summary>
    internal static void Picture(Transform room, string name, Vector3 at, Vector3 euler, Color a, Color b)
    {
        SceneKit.Part(name + "_Frame", room, PrimitiveType.Box, at, new Vector3(0.9f, 0.65f, 0.03f), Color.Hex("#3D2B1F"), euler);
        // The offset is turned with the picture, so it leads away from the wall on either side.
        // The frame's face is 0.015 from its centre, which leaves the art 0.005 in front of it.
        var art = SceneKit.Part(name, room, PrimitiveType.Quad, at + Quaternion.Euler(euler) * new Vector3(0, 0, 0.02f), new Vector3(0.8f, 0.55f, 1f), Color.white, euler);
        art.GetComponent<MeshRenderer>().material.mainTexture = Art_Picture("dining/" + name, a, b);
    }

    /// <summary>A little landscape: sky, sun and two hills.</summary>
    internal static Texture2D Art_Picture(string key, Color hill, Color sun)
    {
        const int w = 48, h = 32;
        // Row 0 is the top of the picture. Later tests paint over earlier ones, so the order is
        // sky, sun, far hill, near hill. In column 0 the sky fills rows 0 to 20, the far hill 21
        // to 27 and the dark near hill 28 to 31.
        return Patterns.Make(key, w, h, (x, y) =>
        {
            Color c = Color.Lerp(Color.Hex("#A8DADC"), Color.Hex("#F1FAEE"), y / (float)h);
            float sx = x - 34, sy = y - 9;
            // A disc round column 34, row 9 with a radius of about 5.5. It ends at row 14, above
            // the hills, which start no higher than row 16.
            if (sx * sx + sy * sy < 30) c = sun;
            if (y > 20 + 5 * MathF.Sin(x * 0.13f)) c = hill;
            if (y > 25 + 3 * MathF.Sin(x * 0.21f + 2)) c = Color.Lerp(hill, Color.black, 0.25f);
            return c;
        });
    }

    /// <summary>
    /// Stores the sitter's spot, not the chair's position: Crowd.Chair moves it 0.12 in the
    /// direction faced. A chair at z 0.38 with heading 0 gives a spot at z 0.50.
    /// </summary>
    internal static void Chair(Transform room, Vector3 at, float yaw) => Dining_Seats.Add(Crowd.Chair(room, at, yaw, Chair_Wood, shadow: true));

    /// <summary>
    /// Takes the floor point under the table's middle and reads only x and z of the top's size.
    /// Chairs and plates are left to the callers, which know the sides in use.
    /// </summary>
    internal static void Table_Top_With_Legs(Transform room, Vector3 at, Vector3 top)
    {
        var t = SceneKit.Part("Table", room, PrimitiveType.Box, at + new Vector3(0, 0.74f, 0), new Vector3(top.x, 0.05f, top.z), Table_Top);
        // These units are scaled by the top's 0.05 thickness: -7 becomes 0.35 down and 15 becomes
        // 0.75 high. The obstacle thus spans y 0.015 to 0.765, and walkers go round the whole
        // table instead of under its top.
        Obstacle(t, new Vector3(0, -7f, 0), new Vector3(1f, 15f, 1f));
        SceneKit.Part("Table_Leg", room, PrimitiveType.Cylinder, at + new Vector3(0, 0.36f, 0), new Vector3(0.08f, 0.72f, 0.08f), Dark);
        SceneKit.Part("Table_Foot", room, PrimitiveType.Cylinder, at + new Vector3(0, 0.015f, 0), new Vector3(0.45f, 0.03f, 0.45f), Dark);
        // Heights are stacked: the top ends at 0.765, the cloth rests on it up to 0.771, and the
        // vase and plates start at about 0.77. Raising the table means raising all of them.
        SceneKit.Part("Table_Cloth", room, PrimitiveType.Box, at + new Vector3(0, 0.768f, 0), new Vector3(top.x * 0.5f, 0.006f, top.z * 0.92f), Color.Hex("#F1FAEE"));
        Floor_Shadow("Table_Shadow", room, at, top.x + 0.6f, top.z + 0.6f);
        // A vase and plates.
        SceneKit.Part("Vase", room, PrimitiveType.Cylinder, at + new Vector3(0, 0.84f, 0), new Vector3(0.07f, 0.14f, 0.07f), Color.Hex("#457B9D"));
        SceneKit.Part("Flower", room, PrimitiveType.Sphere, at + new Vector3(0, 0.95f, 0), new Vector3(0.08f, 0.08f, 0.08f), Color.Hex("#E63946"));
    }

    internal static void Table_For_Two(Transform room, Vector3 at, bool alongZ)
    {
        Table_Top_With_Legs(room, at, new Vector3(0.8f, 0, 0.8f));
        // The direction and the heading must agree: heading 0 looks along +z and 90 along +x. The
        // chair on the minus side then faces the table, and the other needs the extra half turn.
        var dir = alongZ ? new Vector3(0, 0, 1) : new Vector3(1, 0, 0);
        float yaw = alongZ ? 0f : 90f;
        // At 0.62 from the middle, the front edge of the 0.44 deep seat meets the table's edge at
        // 0.4.
        Chair(room, at - dir * 0.62f, yaw);
        Chair(room, at + dir * 0.62f, yaw + 180f);
        foreach (var s in new[] { -1f, 1f })
            SceneKit.Part("Plate", room, PrimitiveType.Cylinder, at + dir * (0.22f * s) + new Vector3(0, 0.775f, 0), new Vector3(0.22f, 0.012f, 0.22f), Color.white);
    }

    internal static void Long_Table(Transform room, Vector3 at)
    {
        Table_Top_With_Legs(room, at, new Vector3(1.7f, 0, 0.8f));
        // Two chairs on the south side only; behind the table just about 0.5 is left before the
        // north wall's panelling.
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            Chair(room, at + new Vector3(x, 0, -0.62f), 0f);
            SceneKit.Part("Plate", room, PrimitiveType.Cylinder, at + new Vector3(x, 0.775f, -0.2f), new Vector3(0.22f, 0.012f, 0.22f), Color.white);
        }
        // One at each end.
        Chair(room, at + new Vector3(-1.05f, 0, 0), 90f);
        // Heading 270 looks along -x, back at the table, mirroring the chair at the west end.
        Chair(room, at + new Vector3(1.05f, 0, 0), 270f);
    }
}
