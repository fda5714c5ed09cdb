namespace Kitchen;

/// <summary>Pictures made by code for surfaces: tiles, checks, stripes, wood grain, speckle and soft shadows.</summary>
public static class Patterns
{
    static readonly Dictionary<string, Texture2D> _made = new();

    /// <summary>One texture per name: scenes built again reuse the pixels made the first time.</summary>
    internal static Texture2D Make(string name, int w, int h, Func<int, int, Color> pixel)
    {
        if (_made.TryGetValue(name, out var t)) return t;
        var px = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) px[y * w + x] = pixel(x, y);
        t = new Texture2D(name, w, h);
        t.SetPixels(px);
        _made[name] = t;
        return t;
    }

    /// <summary>A small hash noise in 0..1 for a cell (the same every run).</summary>
    public static float Noise(int x, int y, int seed = 0)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    public static Texture2D Checker(string name, Color a, Color b, int cells, int size = 16)
        => Make(name, size * cells, size * cells, (x, y) => ((x / size + y / size) & 1) == 0 ? a : b);

    /// <summary>Vertical stripes (a belt, an awning).</summary>
    public static Texture2D Stripes(string name, Color a, Color b, int stripes, int size = 8)
        => Make(name, size * stripes, 4, (x, y) => (x / size & 1) == 0 ? a : b);

    /// <summary>Square tiles with grout lines; each tile's shade wanders a little.</summary>
    public static Texture2D Tiles(string name, Color tile, Color grout, int tilesAcross, int tilePx = 16, float wander = 0.05f)
    {
        int n = tilesAcross * tilePx;
        return Make(name, n, n, (x, y) =>
        {
            int tx = x / tilePx, ty = y / tilePx, lx = x % tilePx, ly = y % tilePx;
            if (lx == 0 || ly == 0) return grout;
            float k = (Noise(tx, ty, 7) - 0.5f) * 2f * wander;
            // A faint highlight along the tile's top edge.
            if (ly == 1) k += 0.04f;
            return Shade(tile, k);
        });
    }

    /// <summary>Floor tiles in two tones laid as a checker, with grout and a little speckle.</summary>
    public static Texture2D FloorTiles(string name, Color a, Color b, Color grout, int tilesAcross = 4, int tilePx = 32)
    {
        int n = tilesAcross * tilePx;
        return Make(name, n, n, (x, y) =>
        {
            int tx = x / tilePx, ty = y / tilePx, lx = x % tilePx, ly = y % tilePx;
            if (lx == 0 || ly == 0) return grout;
            var c = ((tx + ty) & 1) == 0 ? a : b;
            float k = (Noise(x, y, 3) - 0.5f) * 0.06f + (Noise(tx, ty, 5) - 0.5f) * 0.05f;
            return Shade(c, k);
        });
    }

    /// <summary>Wood: long grain lines along x with a slow wave.</summary>
    public static Texture2D Wood(string name, Color baseColor, int w = 64, int h = 32)
        => Make(name, w, h, (x, y) =>
        {
            float wave = MathF.Sin(x * 0.12f + y * 0.9f) * 0.5f + MathF.Sin(y * 2.3f + x * 0.03f);
            float k = wave * 0.05f + (Noise(x / 6, y, 11) - 0.5f) * 0.06f;
            return Shade(baseColor, k);
        });

    /// <summary>Brushed metal: fine horizontal streaks.</summary>
    public static Texture2D Brushed(string name, Color baseColor, int w = 32, int h = 32)
        => Make(name, w, h, (x, y) => Shade(baseColor, (Noise(x / 8, y, 13) - 0.5f) * 0.08f));

    /// <summary>A round soft shadow: dark in the middle fading to clear at the edge.</summary>
    public static Texture2D Blob(string name = "shadow/blob", float strength = 0.62f, int n = 32)
        => Make(name, n, n, (x, y) =>
        {
            float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float a = d >= 1f ? 0f : (1f - d) * (1f - d) * (3f - 2f * (1f - d)) * strength;
            return new Color(0.05f, 0.04f, 0.03f, a);
        });

    public static Color Shade(Color c, float k) =>
        new(Mathf.Clamp01(c.r + k), Mathf.Clamp01(c.g + k), Mathf.Clamp01(c.b + k), c.a);
}
