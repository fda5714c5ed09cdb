using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Kitchen.Desktop.Window;

/// <summary>
/// The window's icon, drawn by code at start-up: a white chef's hat with an orange band on a teal rounded
/// square. Pixels are RGBA, rows top down, edges smoothed by 4x4 samples per pixel.
/// </summary>
public static class WindowIcon
{
    static readonly (byte r, byte g, byte b) TealTop = (0x34, 0xA8, 0x98), TealBottom = (0x1F, 0x6F, 0x66),
        Hat = (0xFB, 0xFA, 0xF6), HatShade = (0xE2, 0xE0, 0xDA), Band = (0xE7, 0x6F, 0x51);

    /// <summary>The icon at <paramref name="size"/> x <paramref name="size"/> pixels.</summary>
    public static byte[] Pixels(int size)
    {
        var px = new byte[size * size * 4];
        const int n = 4;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < n; sy++)
                    for (int sx = 0; sx < n; sx++)
                    {
                        float u = (x + (sx + 0.5f) / n) / size, v = (y + (sy + 0.5f) / n) / size;
                        if (Sample(u, v) is not var (cr, cg, cb)) continue;
                        r += cr; g += cg; b += cb; a += 1;
                    }
                int i = (y * size + x) * 4;
                if (a > 0) { px[i] = (byte)(r / a); px[i + 1] = (byte)(g / a); px[i + 2] = (byte)(b / a); }
                px[i + 3] = (byte)(255 * a / (n * n));
            }
        return px;
    }

    /// <summary>The colour at a point of the unit square (y down), or null outside the icon.</summary>
    static (float, float, float)? Sample(float u, float v)
    {
        if (!InRoundedRect(u, v, 0.02f, 0.02f, 0.98f, 0.98f, 0.2f)) return null;
        bool puff = InCircle(u, v, 0.5f, 0.34f, 0.2f) || InCircle(u, v, 0.3f, 0.42f, 0.14f) || InCircle(u, v, 0.7f, 0.42f, 0.14f);
        bool body = InRoundedRect(u, v, 0.3f, 0.42f, 0.7f, 0.76f, 0.05f);
        if (body && v >= 0.64f && v <= 0.72f) return Band;
        if (body) return u > 0.62f ? HatShade : Hat;
        if (puff) return InCircle(u, v, 0.46f, 0.3f, 0.2f) || u < 0.62f ? Hat : HatShade;
        float t = v;
        return (Lerp(TealTop.r, TealBottom.r, t), Lerp(TealTop.g, TealBottom.g, t), Lerp(TealTop.b, TealBottom.b, t));
    }

    static float Lerp(byte a, byte b, float t) => a + (b - a) * t;
    static bool InCircle(float u, float v, float cx, float cy, float r) => (u - cx) * (u - cx) + (v - cy) * (v - cy) <= r * r;

    static bool InRoundedRect(float u, float v, float x0, float y0, float x1, float y1, float radius)
    {
        if (u < x0 || u > x1 || v < y0 || v > y1) return false;
        float cx = Math.Clamp(u, x0 + radius, x1 - radius), cy = Math.Clamp(v, y0 + radius, y1 - radius);
        return InCircle(u, v, cx, cy, radius);
    }

    /// <summary>Gives the open window its icon (two sizes; the desktop picks one).</summary>
    public static unsafe void Apply()
    {
        byte[] small = Pixels(32), large = Pixels(64);
        fixed (byte* s = small)
        fixed (byte* l = large)
        {
            var images = stackalloc Image[2];
            images[0] = new Image { Data = s, Width = 32, Height = 32, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            images[1] = new Image { Data = l, Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcons(images, 2);
        }
    }
}
