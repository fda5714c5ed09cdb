/*
 * Builds the list that gives each utensil type named here a shop name and a 64 by 64 picture
 * computed from formulas, with no image file involved. Utensil_Info makes one entry per utensil
 * through its local Add, which has Utensil_Picture colour a texture pixel by pixel. For each pixel
 * Shade tests the point against the parts of one shape, built mostly from Box, Disc and Ellipse,
 * and returns the colour of the first part hit, or null where the card shows through. No result is
 * cached, so every call to Utensil_Info draws the whole set again.
 */
namespace Kitchen;

using static KitchenKit;

/// <summary>The utensils' shop names and their pictures, drawn by code.</summary>
internal static class UtensilArt
{
    /// <summary>
    /// Several utensils share one shape and differ only in colour: Server alone draws six entries.
    /// A new value also needs a case in Shade, or its picture is a plain card.
    /// </summary>
    enum Utensil_Shape { Kettle, Machine, Cup, Glass, Pan, Pot, Blender, Plate, Bowl, Tray, Spoon, Fork, Knife, Spatula, Whisk, Oven, Stove, Straw, Server, Cake_Pan, Pizza_Pan }

    internal static readonly Color Brass = Color.Hex("#E9C46A"), Ceramic = Color.Hex("#A8DADC"), Teal = Color.Hex("#264653");

    /// <summary>Every utensil's name as a player reads it and its picture.</summary>
    internal static List<UtensilOtherInfo> Utensil_Info()
    {
        var list = new List<UtensilOtherInfo>();
        // The type's enum name goes into both the sprite's and the texture's name, for example
        // utensil/Cup, so renaming an enum member renames its picture too.
        void Add(UtensilesMachines_Type t, string name, Utensil_Shape shape, Color item, Color back) =>
            list.Add(new UtensilOtherInfo(t, name, new Sprite("utensil/" + t, Utensil_Picture("utensil/" + t, shape, item, back))));
        Color warm = Color.Hex("#FFE8CC"), cool = Color.Hex("#DDEFF2"), rose = Color.Hex("#FBE0E6"), mint = Color.Hex("#DFF2E1"), gold = Color.Hex("#FFF3C4");

        // Entries come back in the order written here, and a type added twice would appear twice.
        Add(UtensilesMachines_Type.Straw, "Straw", Utensil_Shape.Straw, Red, rose);
        Add(UtensilesMachines_Type.Stove, "Stove", Utensil_Shape.Stove, Dark, cool);
        Add(UtensilesMachines_Type.BakingOven, "Baking Oven", Utensil_Shape.Oven, Dark, warm);
        // White matters beyond its look: Shade compares the item with Color.white and greys the
        // rim of a white plate and the body of a white bowl, which would otherwise merge with
        // their white highlight.
        Add(UtensilesMachines_Type.ServingPlate_Defualt, "Plate", Utensil_Shape.Plate, Color.white, cool);
        Add(UtensilesMachines_Type.ServingTray_Defualt, "Tray", Utensil_Shape.Tray, Wood, warm);
        Add(UtensilesMachines_Type.ServingBowl_Defualt, "Bowl", Utensil_Shape.Bowl, Color.white, cool);
        Add(UtensilesMachines_Type.TeaSpoon_Defualt, "Tea Spoon", Utensil_Shape.Spoon, Steel, cool);
        Add(UtensilesMachines_Type.Fork_Defualt, "Fork", Utensil_Shape.Fork, Steel, cool);
        Add(UtensilesMachines_Type.PieServer_Defualt, "Pie Server", Utensil_Shape.Server, Steel, warm);
        // Same shape and metal as the pie server above, so only the card colour tells the two
        // pictures apart.
        Add(UtensilesMachines_Type.CakeServer_Defualt, "Cake Server", Utensil_Shape.Server, Steel, rose);
        Add(UtensilesMachines_Type.Electrickettle, "Electric Kettle", Utensil_Shape.Kettle, Color.Hex("#457B9D"), cool);
        Add(UtensilesMachines_Type.CoffeeMachine, "Coffee Machine", Utensil_Shape.Machine, Color.Hex("#6F4E37"), warm);
        Add(UtensilesMachines_Type.Cup, "Cup", Utensil_Shape.Cup, Color.Hex("#F4A261"), warm);
        // Despite its enum name this type is a live entry that players see as the Mixing Bowl.
        Add(UtensilesMachines_Type.UnusedAsset, "Mixing Bowl", Utensil_Shape.Bowl, Color.Hex("#2A9D8F"), mint);
        Add(UtensilesMachines_Type.EggBeater, "Egg Beater", Utensil_Shape.Whisk, Steel, gold);
        Add(UtensilesMachines_Type.FryingPan, "Frying Pan", Utensil_Shape.Pan, Dark, warm);
        Add(UtensilesMachines_Type.Spatula, "Spatula", Utensil_Shape.Spatula, Red, warm);
        Add(UtensilesMachines_Type.Blender, "Blender", Utensil_Shape.Blender, Color.Hex("#E76F51"), rose);
        Add(UtensilesMachines_Type.Glass, "Glass", Utensil_Shape.Glass, Ceramic, cool);
        Add(UtensilesMachines_Type.SaucePot, "Sauce Pot", Utensil_Shape.Pot, Steel, mint);
        Add(UtensilesMachines_Type.BakingTray, "Baking Tray", Utensil_Shape.Tray, Steel, warm);
        Add(UtensilesMachines_Type.Knif, "Knife", Utensil_Shape.Knife, Steel, cool);
        Add(UtensilesMachines_Type.ServingTray_01, "Teal Tray", Utensil_Shape.Tray, Teal, cool);
        // Capital Gold is the metal's colour and lower-case gold is the local pale card tint, so
        // the two are not interchangeable.
        Add(UtensilesMachines_Type.ServingTray_02, "Gold Tray", Utensil_Shape.Tray, Gold, gold);
        Add(UtensilesMachines_Type.ServingPlate_01, "Ceramic Plate", Utensil_Shape.Plate, Ceramic, cool);
        Add(UtensilesMachines_Type.ServingPlate_02, "Gold Plate", Utensil_Shape.Plate, Gold, gold);
        Add(UtensilesMachines_Type.TeaSpoon_01, "Brass Tea Spoon", Utensil_Shape.Spoon, Brass, warm);
        Add(UtensilesMachines_Type.TeaSpoon_02, "Gold Tea Spoon", Utensil_Shape.Spoon, Gold, gold);
        Add(UtensilesMachines_Type.SoupSpoon, "Soup Spoon", Utensil_Shape.Spoon, Steel, mint);
        Add(UtensilesMachines_Type.ServingBowl_01, "Ceramic Bowl", Utensil_Shape.Bowl, Ceramic, cool);
        Add(UtensilesMachines_Type.ServingBowl_02, "Gold Bowl", Utensil_Shape.Bowl, Gold, gold);
        Add(UtensilesMachines_Type.CakePan, "Cake Pan", Utensil_Shape.Cake_Pan, Steel, rose);
        Add(UtensilesMachines_Type.PieServer_01, "Brass Pie Server", Utensil_Shape.Server, Brass, warm);
        Add(UtensilesMachines_Type.PieServer_02, "Gold Pie Server", Utensil_Shape.Server, Gold, gold);
        Add(UtensilesMachines_Type.Fork_01, "Brass Fork", Utensil_Shape.Fork, Brass, warm);
        Add(UtensilesMachines_Type.Fork_02, "Gold Fork", Utensil_Shape.Fork, Gold, gold);
        Add(UtensilesMachines_Type.CakeServer_01, "Brass Cake Server", Utensil_Shape.Server, Brass, rose);
        Add(UtensilesMachines_Type.CakeServer_02, "Gold Cake Server", Utensil_Shape.Server, Gold, gold);
        Add(UtensilesMachines_Type.PizzaPan, "Pizza Pan", Utensil_Shape.Pizza_Pan, Steel, warm);
        return list;
    }

    /// <summary>A utensil drawn in its colour on a soft card: simple shapes, readable at shop-card size.</summary>
    static Texture2D Utensil_Picture(string name, Utensil_Shape shape, Color item, Color back)
    {
        // Shapes are measured in units from -1 to 1, so changing n alters only the sharpness. One
        // pixel is 2/64 = 0.03125 units wide, and a part thinner than that can fall between
        // samples.
        const int n = 64;
        var px = new Color[n * n];
        // A darker and a paler tone come from the one item colour, so recolouring an entry keeps
        // its outline and highlight in step. For a white item the paler tone is still white.
        var edge = Color.Lerp(item, Color.black, 0.35f);
        var light = Color.Lerp(item, Color.white, 0.45f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // u, v from -1 to 1, v growing downwards.
                float u = (x + 0.5f) / n * 2f - 1f, v = (y + 0.5f) / n * 2f - 1f;
                // The half-pixel offset samples pixel centres, so x = 0 gives u = -0.984 and x =
                // 63 gives 0.984. Row 0 holds the top of the drawing. A null from Shade becomes
                // the card colour.
                px[y * n + x] = Shade(shape, u, v, item, edge, light) ?? back;
            }
        var t = new Texture2D(name, n, n);
        t.SetPixels(px);
        return t;
    }

    /// <summary>
    /// Corners go smallest first; swapped ones match nothing. The borders count as inside, so two
    /// touching boxes share an edge and the one tested first gets it.
    /// </summary>
    internal static bool Box(float u, float v, float x0, float y0, float x1, float y1) => u >= x0 && u <= x1 && v >= y0 && v <= y1;
    internal static bool Disc(float u, float v, float cx, float cy, float r) => (u - cx) * (u - cx) + (v - cy) * (v - cy) <= r * r;
    /// <summary>
    /// Each offset is divided by its own radius, so the rim is where the sum reaches 1: with rx 0.5
    /// and ry 0.25, both (0.5, 0) and (0, 0.25) from the centre lie on it. Both radii must be above
    /// zero.
    /// </summary>
    internal static bool Ellipse(float u, float v, float cx, float cy, float rx, float ry) => (u - cx) * (u - cx) / (rx * rx) + (v - cy) * (v - cy) / (ry * ry) <= 1f;

    /// <summary>
    /// Returns null for a point outside the shape. Where parts overlap, the one tested first is
    /// seen, so reordering the tests changes the picture.
    /// </summary>
    static Color? Shade(Utensil_Shape s, float u, float v, Color item, Color edge, Color light)
    {
        switch (s)
        {
            case Utensil_Shape.Kettle:
                if (Box(u, v, -0.5f, 0.62f, 0.5f, 0.72f)) return Dark;                              // base
                if (Box(u, v, -0.1f, -0.62f, 0.1f, -0.5f)) return edge;                             // lid knob
                if (Ellipse(u, v, 0f, 0.12f, 0.46f, 0.52f) && v > -0.45f) return v < -0.2f ? light : item;
                if (Box(u, v, 0.42f, -0.2f, 0.7f, -0.08f) || Box(u, v, 0.6f, -0.3f, 0.72f, -0.15f)) return edge;   // spout
                // A tall bar and two short ones form a square C for the handle.
                if (Box(u, v, -0.74f, -0.25f, -0.62f, 0.4f) || Box(u, v, -0.74f, -0.25f, -0.44f, -0.14f) || Box(u, v, -0.74f, 0.3f, -0.44f, 0.4f)) return edge;
                return null;
            case Utensil_Shape.Machine:
                if (Box(u, v, -0.55f, -0.7f, 0.55f, -0.42f)) return edge;
                // This column and the next leave a gap between them where the card shows, and the
                // spout and cup stand in it.
                if (Box(u, v, -0.55f, -0.42f, -0.3f, 0.6f)) return item;
                if (Box(u, v, 0.3f, -0.42f, 0.55f, 0.6f)) return item;
                if (Box(u, v, -0.6f, 0.6f, 0.6f, 0.72f)) return edge;
                if (Box(u, v, -0.08f, -0.42f, 0.08f, -0.25f)) return Dark;                          // spout
                if (Box(u, v, -0.2f, 0.15f, 0.2f, 0.55f)) return Color.white;                        // cup
                if (Box(u, v, -0.16f, 0.19f, 0.16f, 0.28f)) return Color.Hex("#6F4E37");
                if (Disc(u, v, 0.42f, -0.56f, 0.06f)) return Red;
                return null;
            case Utensil_Shape.Cup:
                if (Ellipse(u, v, 0f, 0.66f, 0.62f, 0.08f)) return Color.white;                      // saucer
                // Below v = 0.3 the sides close in around the body's middle, u = -0.05: the
                // half-width is 0.37 at v = 0.3 and 0.09 at v = 0.58, where the saucer begins.
                if (Box(u, v, -0.42f, -0.35f, 0.32f, 0.58f) && (v < 0.3f || Math.Abs(u + 0.05f) < 0.37f - (v - 0.3f))) return v < -0.22f ? light : item;
                // A disc less a smaller disc leaves a ring, and u > 0.3 keeps only the part that
                // sticks out to the right of the body.
                if ((Disc(u, v, 0.42f, 0.08f, 0.22f) && !Disc(u, v, 0.42f, 0.08f, 0.11f)) && u > 0.3f) return edge;
                return null;
            case Utensil_Shape.Glass:
                {
                    // The glass narrows downwards: half is 0.412 at v = -0.7 and 0.3 at v = 0.7.
                    float half = 0.3f + (-v + 0.7f) * 0.08f;
                    if (v > -0.7f && v < 0.7f && Math.Abs(u) < half)
                    {
                        if (Math.Abs(u) > half - 0.07f || v > 0.62f) return edge;
                        // Below v = -0.1 the item colour reads as the drink; above it a much paler
                        // tint reads as empty glass.
                        return v > -0.1f ? item : Color.Lerp(item, Color.white, 0.75f);
                    }
                    return null;
                }
            case Utensil_Shape.Pan:
                if (Box(u, v, 0.35f, -0.06f, 0.95f, 0.08f)) return Wood;
                // The disc reaches u = 0.38 and the handle starts at 0.35, so the two overlap and
                // no gap shows between them.
                if (Disc(u, v, -0.2f, 0f, 0.58f)) return Disc(u, v, -0.2f, 0f, 0.46f) ? item : edge;
                return null;
            case Utensil_Shape.Pot:
                if (Box(u, v, -0.62f, -0.5f, 0.62f, -0.4f)) return edge;                            // lid
                if (Box(u, v, -0.12f, -0.62f, 0.12f, -0.5f)) return Dark;
                if (Box(u, v, -0.55f, -0.4f, 0.55f, 0.6f)) return v < -0.2f ? light : item;
                if (Box(u, v, -0.82f, -0.25f, -0.55f, -0.12f) || Box(u, v, 0.55f, -0.25f, 0.82f, -0.12f)) return Dark;
                return null;
            case Utensil_Shape.Blender:
                if (Box(u, v, -0.45f, 0.35f, 0.45f, 0.72f)) return item;                             // motor base
                if (Disc(u, v, 0f, 0.54f, 0.09f)) return Color.white;
                {
                    // The jar widens downwards, from 0.22 at v = -0.7 to about 0.38 at v = 0.35,
                    // where it meets the motor base. Its walls are 0.07 thick.
                    float half = 0.22f + (v + 0.7f) * 0.15f;
                    if (v > -0.72f && v < 0.35f && Math.Abs(u) < half) return Math.Abs(u) > half - 0.07f ? edge : Color.Hex("#FBD1D8");
                }
                if (Box(u, v, -0.3f, -0.8f, 0.3f, -0.7f)) return Dark;
                return null;
            case Utensil_Shape.Plate:
                if (Ellipse(u, v, 0f, 0f, 0.78f, 0.62f)) return Ellipse(u, v, 0f, 0f, 0.52f, 0.4f) ? light : item == Color.white ? Color.Hex("#E6E6E6") : item;
                return null;
            case Utensil_Shape.Bowl:
                if (Ellipse(u, v, 0f, -0.15f, 0.72f, 0.18f)) return Color.Lerp(item, Color.black, 0.15f);
                // This ellipse has the same centre and width as the opening above, and only its
                // lower half is kept, so the side starts exactly at the opening's widest points.
                if (v > -0.15f && Ellipse(u, v, 0f, -0.15f, 0.72f, 0.7f)) return item == Color.white ? Color.Hex("#F0F0F0") : item;
                if (Box(u, v, -0.3f, 0.5f, 0.3f, 0.62f)) return edge;
                return null;
            case Utensil_Shape.Tray:
                if (Box(u, v, -0.8f, -0.32f, 0.8f, 0.32f))
                    return Box(u, v, -0.68f, -0.2f, 0.68f, 0.2f) ? light : item;
                if (Box(u, v, -0.92f, -0.12f, -0.8f, 0.12f) || Box(u, v, 0.8f, -0.12f, 0.92f, 0.12f)) return edge;
                return null;
            case Utensil_Shape.Spoon:
                if (Ellipse(u, v, 0f, -0.45f, 0.24f, 0.32f)) return light;
                if (Box(u, v, -0.06f, -0.2f, 0.06f, 0.8f)) return item;
                return null;
            case Utensil_Shape.Fork:
                if (Box(u, v, -0.06f, 0f, 0.06f, 0.82f)) return item;
                if (Box(u, v, -0.26f, -0.12f, 0.26f, 0.04f)) return item;
                for (int i = 0; i < 4; i++)
                {
                    // The four tines are centred at -0.21, -0.07, 0.07 and 0.21, each 0.08 wide
                    // with 0.06 between them, about two pixels. They run on into the crossbar so
                    // that no gap shows.
                    float cx = -0.21f + i * 0.14f;
                    if (Box(u, v, cx - 0.04f, -0.72f, cx + 0.04f, -0.1f)) return item;
                }
                return null;
            case Utensil_Shape.Knife:
                if (Box(u, v, -0.08f, 0.15f, 0.1f, 0.82f)) return Dark;
                // The excluded corner slants the tip: the blade reaches v = -0.8 up to u = 0.02,
                // but only -0.44 at its right side, u = 0.14.
                if (Box(u, v, -0.1f, -0.8f, 0.14f, 0.15f) && !(u > 0.02f && v < -0.8f + (u - 0.02f) * 3f)) return Box(u, v, -0.1f, -0.8f, -0.02f, 0.15f) ? light : item;
                return null;
            case Utensil_Shape.Spatula:
                // Cutting u into tenths and darkening each third one puts two stripes on the
                // blade, from u = -0.1 to 0 and from 0.2 to 0.3.
                if (Box(u, v, -0.3f, -0.8f, 0.3f, -0.25f)) return ((int)((u + 1f) * 10f) % 3 == 0) ? edge : item;
                if (Box(u, v, -0.06f, -0.25f, 0.06f, 0.82f)) return Wood;
                return null;
            case Utensil_Shape.Whisk:
                if (Box(u, v, -0.08f, 0.25f, 0.08f, 0.82f)) return Wood;
                for (int i = 0; i < 3; i++)
                {
                    // The loops have half-widths 0.12, 0.24 and 0.36. Each is an ellipse less a
                    // slightly smaller one, cut off at v = 0.25 where the handle begins.
                    float rx = 0.12f + i * 0.12f;
                    if (Ellipse(u, v, 0f, -0.25f, rx, 0.55f) && !Ellipse(u, v, 0f, -0.25f, rx - 0.05f, 0.5f) && v < 0.25f) return item;
                }
                return null;
            case Utensil_Shape.Oven:
                // With outside points rejected first, the tests below need only pick out details,
                // and whatever is left is the oven's body.
                if (!Box(u, v, -0.7f, -0.7f, 0.7f, 0.72f)) return null;
                if (Box(u, v, -0.5f, -0.2f, 0.5f, 0.5f)) return Box(u, v, -0.4f, -0.1f, 0.4f, 0.4f) ? Color.Hex("#F4A261") : edge;
                if (v < -0.35f && (Disc(u, v, -0.4f, -0.52f, 0.08f) || Disc(u, v, -0.15f, -0.52f, 0.08f))) return Steel;
                return item;
            case Utensil_Shape.Stove:
                if (!Box(u, v, -0.75f, -0.45f, 0.75f, 0.55f)) return null;
                if (Disc(u, v, -0.35f, 0.02f, 0.25f) || Disc(u, v, 0.35f, 0.02f, 0.25f))
                    return Disc(u, v, -0.35f, 0.02f, 0.14f) || Disc(u, v, 0.35f, 0.02f, 0.14f) ? Color.Hex("#E76F51") : Dark;
                return Steel;
            case Utensil_Shape.Straw:
                // The centre line leans by a quarter of v. Stripes are 1/6 high: v from -0.33 to
                // -0.17 gives 4, which is even and takes the item colour, and the next band is
                // white.
                if (Math.Abs(u - v * 0.25f) < 0.09f && v > -0.4f && v < 0.8f) return ((int)((v + 1f) * 6f) % 2 == 0) ? item : Color.white;
                // The bent end starts at u = -0.1 when v = -0.4, just where the lower part's
                // centre line stops, and leans right to 0.14 at v = -0.8.
                if (v <= -0.4f && v > -0.8f && Math.Abs(u - (-0.1f + (v + 0.4f) * -0.6f)) < 0.09f) return item;
                return null;
            case Utensil_Shape.Server:
                if (Box(u, v, -0.06f, 0.1f, 0.06f, 0.82f)) return Wood;
                {
                    // A wedge with its point at the handle: half is 0 at v = 0.1 and 0.32 at v =
                    // -0.8. Near the point, where half is under 0.07, there is no room for the
                    // light centre.
                    float half = 0.32f * (0.1f - v) / 0.9f;
                    if (v > -0.8f && v <= 0.1f && Math.Abs(u) < half) return Math.Abs(u) < half - 0.07f ? light : item;
                }
                return null;
            case Utensil_Shape.Cake_Pan:
                if (Box(u, v, -0.7f, -0.3f, 0.7f, 0.45f)) return Box(u, v, -0.6f, -0.2f, 0.6f, 0.35f) ? light : item;
                // The front tested above hides the lower half of this ellipse, so only the arch
                // above v = -0.3 shows as the back rim.
                if (Ellipse(u, v, 0f, -0.3f, 0.7f, 0.12f)) return edge;
                return null;
            case Utensil_Shape.Pizza_Pan:
                // Nested discs are tested from the outside in: the pan's rim beyond 0.66, then a
                // yellow ring, then red within 0.55.
                if (Disc(u, v, 0f, 0f, 0.78f)) return Disc(u, v, 0f, 0f, 0.66f) ? (Disc(u, v, 0f, 0f, 0.55f) ? Color.Hex("#D1495B") : Color.Hex("#F4D35E")) : item;
                return null;
        }
        return null;
    }
}
