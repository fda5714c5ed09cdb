/*
 * Turns engine pictures into raylib textures and caches them per picture object, next to the
 * version they were made from. Get is the way in: it converts raw pixels itself and passes
 * pictures that have only encoded bytes to Decoded, and both use the same cache. Load makes the
 * two built-in textures and needs a live graphics context. Unload frees everything, so handles
 * given out before it must not be used afterwards.
 */
using Raylib_cs;
using Image = Raylib_cs.Image;
using RColor = Raylib_cs.Color;

namespace Kitchen.Desktop.Window;

/// <summary>GPU copies of engine textures, uploaded on first use and again when their pixels change.</summary>
public sealed class Textures
{
    /// <summary>
    /// Keyed by object identity, not content. An entry whose texture Id is 0 records a failed
    /// decode, which keeps the picture from being tried again until its version changes.
    /// </summary>
    readonly Dictionary<Engine.Texture2D, (int version, Raylib_cs.Texture2D tex)> _gpu = new(ReferenceEqualityComparer.Instance);
    public Raylib_cs.Texture2D White;
    public Raylib_cs.Texture2D Soft;

    public void Load()
    {
        var img = Raylib.GenImageColor(2, 2, RColor.White);
        White = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        var soft = Raylib.GenImageGradientRadial(64, 64, 0.0f, new RColor(255, 255, 255, 255), new RColor(255, 255, 255, 0));
        Soft = Raylib.LoadTextureFromImage(soft);
        Raylib.SetTextureFilter(Soft, TextureFilter.Bilinear);
        Raylib.UnloadImage(soft);
    }

    /// <summary>The GPU texture for an engine texture; null when it has no pixels (named pictures are drawn plain).</summary>
    public unsafe Raylib_cs.Texture2D? Get(Engine.Texture2D t)
    {
        if (t is not null && t.pixels == null && t.encoded != null) return Decoded(t);
        // An array shorter than width * height is turned down here because the copy loop would run
        // past its end.
        if (t is null || t.pixels == null || t.width <= 0 || t.height <= 0 || t.pixels.Length < t.width * t.height) return null;
        if (_gpu.TryGetValue(t, out var e) && e.version == t.version) return e.tex;
        var bytes = new byte[t.width * t.height * 4];
        for (int i = 0; i < t.width * t.height; i++)
        {
            var c = t.pixels[i];
            bytes[i * 4] = B(c.r); bytes[i * 4 + 1] = B(c.g); bytes[i * 4 + 2] = B(c.b); bytes[i * 4 + 3] = B(c.a);
        }
        Raylib_cs.Texture2D tex;
        // At an unchanged size the pixels are replaced in place, so the handle, filter and wrap
        // stay as they were. Another size needs a new texture, and the old one is freed first.
        if (_gpu.TryGetValue(t, out e) && e.tex.Width == t.width && e.tex.Height == t.height)
        {
            tex = e.tex;
            fixed (byte* p = bytes) Raylib.UpdateTexture(tex, p);
        }
        else
        {
            if (_gpu.TryGetValue(t, out e)) Raylib.UnloadTexture(e.tex);
            fixed (byte* p = bytes)
            {
                // Data points into the pinned managed array, so this image must not be passed to
                // UnloadImage.
                var img = new Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib.LoadTextureFromImage(img);
            }
            // Small pictures are pixel patterns (checks, stripes): keep their edges crisp.
            Raylib.SetTextureFilter(tex, t.width <= 32 && t.height <= 32 ? TextureFilter.Point : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        }
        _gpu[t] = (t.version, tex);
        return tex;
    }

    // A downloaded picture: decoded once by the graphics library (its header was checked when it came in).
    Raylib_cs.Texture2D? Decoded(Engine.Texture2D t)
    {
        if (_gpu.TryGetValue(t, out var e) && e.version == t.version) return e.tex.Id == 0 ? null : e.tex;
        if (_gpu.TryGetValue(t, out e) && e.tex.Id != 0) Raylib.UnloadTexture(e.tex);
        // A PNG signature begins with 0x89; anything else is given to the decoder as JPEG. The
        // length test keeps the index valid for an empty array.
        bool png = t.encoded.Length > 1 && t.encoded[0] == 0x89;
        var img = Raylib.LoadImageFromMemory(png ? ".png" : ".jpg", t.encoded);
        Raylib_cs.Texture2D tex = default;
        if (img.Width > 0 && img.Height > 0)
        {
            tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        }
        Raylib.UnloadImage(img);
        _gpu[t] = (t.version, tex);
        return tex.Id == 0 ? null : tex;
    }

    /// <summary>
    /// Rounds, then clamps, so out-of-range colours saturate instead of wrapping: 0.5 gives 128 and
    /// 1.5 gives 382, cut to 255.
    /// </summary>
    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static RColor ToRl(Engine.Color c) => new(B(c.r), B(c.g), B(c.b), B(c.a));

    public void Unload()
    {
        foreach (var e in _gpu.Values) if (e.tex.Id != 0) Raylib.UnloadTexture(e.tex);
        _gpu.Clear();
        Raylib.UnloadTexture(White);
        Raylib.UnloadTexture(Soft);
    }
}
