/*
 * Paints small promotional pictures in memory, so adverts with a matching name need neither disk
 * nor network. Find looks a resource name up in the painter table, runs the painter on first
 * request and keeps the texture for later calls. A painter fills a fresh Canvas from back to
 * front, background first and stripes last, and Done turns the pixels into a texture. Row 0 is the
 * top of the picture.
 */
namespace Kitchen;

/// <summary>The built-in promotional pictures ("Textures/" + name), drawn by code.</summary>
public static class House_Ad_Pictures
{
    public const int Width = 320, Height = 200;
    static readonly Dictionary<string, Texture2D> _made = new();
    static readonly Dictionary<string, Func<Texture2D>> _painters = new()
    {
        ["Textures/Pizza_Party"] = Pizza,
        ["Textures/Burger_Rush"] = Burger,
        ["Textures/Cake_Shop"] = Cake,
    };

    public static IEnumerable<string> Names => _painters.Keys;

    /// <summary>The built-in picture of that resource name, or null.</summary>
    public static Texture2D Find(string resource)
    {
        // The match is exact and case-sensitive. An address ending in "Pizza_Party.jpg" reaches
        // here as "Textures/Pizza_Party"; null sends GetTexture on to its cache file and then the
        // download.
        if (resource == null || !_painters.TryGetValue(resource, out var paint)) return null;
        // Callers share one texture per name, so changing a returned texture changes it for all of
        // them. The dictionary has no lock.
        if (!_made.TryGetValue(resource, out var t)) _made[resource] = t = paint();
        return t;
    }

    sealed class Canvas
    {
        public readonly Color[] Px = new Color[Width * Height];
        public void Fill(Func<int, int, Color?> f)
        {
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    // A null colour leaves the pixel as it was, which lets later shapes cover
                    // earlier ones.
                    var c = f(x, y);
                    if (c is Color v) Px[y * Width + x] = v;
                }
        }
        public void Background(Color top, Color bottom) => Fill((x, y) => Color.Lerp(top, bottom, y / (float)Height));
        public void Disc(float cx, float cy, float r, Color c) => Fill((x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r ? c : null);
        public void Ellipse(float cx, float cy, float rx, float ry, Color c) => Fill((x, y) => (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) <= 1f ? c : null);
        /// <summary>
        /// The right and bottom edges are excluded: Burger's boxes ending and starting at y = 104
        /// meet without overlapping.
        /// </summary>
        public void Box(float x0, float y0, float x1, float y1, Color c) => Fill((x, y) => x >= x0 && x < x1 && y >= y0 && y < y1 ? c : null);
        /// <summary>
        /// Diagonal bands 14 pixels wide, on rows 179 to 199 only.
        /// </summary>
        public void Stripes(Color c) => Fill((x, y) => ((x + y) / 14) % 2 == 0 && y > Height - 22 ? c : null);
        public Texture2D Done(string name) { var t = new Texture2D(name, Width, Height); t.SetPixels(Px); return t; }
    }

    static Texture2D Pizza()
    {
        var c = new Canvas();
        c.Background(Color.Hex("#F4A261"), Color.Hex("#E76F51"));
        c.Disc(160, 100, 80, Color.Hex("#E9C46A"));
        // Shrinking radii 80, 68 and 62 leave rings 12 and 6 pixels wide; a larger disc drawn
        // later would hide them.
        c.Disc(160, 100, 68, Color.Hex("#D62828"));
        c.Disc(160, 100, 62, Color.Hex("#FFD166"));
        foreach (var (x, y) in new[] { (130, 80), (185, 75), (150, 125), (195, 118), (120, 115), (165, 98) }) c.Disc(x, y, 10, Color.Hex("#9D0208"));
        c.Stripes(Color.Hex("#FFF4E0"));
        return c.Done("Pizza_Party");
    }

    static Texture2D Burger()
    {
        var c = new Canvas();
        c.Background(Color.Hex("#48CAE4"), Color.Hex("#0077B6"));
        c.Ellipse(160, 70, 90, 42, Color.Hex("#E9A23B"));
        c.Box(72, 92, 248, 104, Color.Hex("#6A994E"));
        c.Box(76, 104, 244, 124, Color.Hex("#6F1D1B"));
        c.Box(80, 124, 240, 132, Color.Hex("#FFD166"));
        c.Ellipse(160, 140, 86, 18, Color.Hex("#E9A23B"));
        foreach (var (x, y) in new[] { (130, 55), (170, 48), (200, 62), (150, 70) }) c.Ellipse(x, y, 5, 3, Color.Hex("#FFF4E0"));
        c.Stripes(Color.Hex("#FFD166"));
        return c.Done("Burger_Rush");
    }

    static Texture2D Cake()
    {
        var c = new Canvas();
        c.Background(Color.Hex("#FFC8DD"), Color.Hex("#CDB4DB"));
        c.Box(90, 110, 230, 165, Color.Hex("#7F4F24"));
        // Overlaps rows 110 and 111 of the tier below, so it must be drawn after it.
        c.Box(90, 100, 230, 112, Color.Hex("#FFF4E0"));
        c.Box(105, 65, 215, 100, Color.Hex("#9C6644"));
        c.Box(105, 57, 215, 67, Color.Hex("#FFF4E0"));
        c.Box(157, 30, 163, 57, Color.Hex("#F1FAEE"));
        c.Ellipse(160, 24, 5, 8, Color.Hex("#FFB703"));
        foreach (var x in new[] { 115, 145, 175, 205 }) c.Disc(x, 62, 5, Color.Hex("#D62828"));
        c.Stripes(Color.Hex("#FFFFFF"));
        return c.Done("Cake_Shop");
    }
}
