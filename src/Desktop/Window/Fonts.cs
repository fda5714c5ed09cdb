using Raylib_cs;
using V2 = System.Numerics.Vector2;

namespace Kitchen.Desktop.Window;

/// <summary>
/// The UI typeface: a TrueType face found on the machine at run time (DejaVu Sans and its bold where
/// installed), rasterised at a few pixel sizes on demand; raylib's built-in font when none is found.
/// </summary>
public sealed class Fonts
{
    static readonly int[] Sizes = { 14, 18, 24, 32, 44, 60, 84 };
    static readonly string[] RegularCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "C:/Windows/Fonts/arial.ttf",
    };
    static readonly string[] BoldCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    };

    public sealed class Face
    {
        public Font Font;
        public int Size;
        public readonly Dictionary<int, int> Index = new();
        public float[] Advance;
        public int Lookup(int cp) => Index.TryGetValue(cp, out int i) ? i : (Index.TryGetValue('?', out int q) ? q : 0);
    }

    readonly string _regular, _bold;
    readonly Dictionary<(bool bold, int size), Face> _faces = new();
    Face _builtin;
    static int[] _codepoints;

    public string RegularPath => _regular;
    public bool HasTrueType => _regular != null;
    /// <summary>True when bold is a real bold face; otherwise the renderer thickens strokes.</summary>
    public bool HasBold => _bold != null;

    public Fonts()
    {
        _regular = Find(RegularCandidates, "DejaVuSans.ttf");
        _bold = Find(BoldCandidates, "DejaVuSans-Bold.ttf");
        if (_regular == null) Debug.LogWarning("No TrueType font found on this machine; using the built-in bitmap font");
    }

    static string Find(string[] candidates, string fileName)
    {
        foreach (var c in candidates) if (File.Exists(c)) return c;
        try
        {
            foreach (var root in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
                if (Directory.Exists(root))
                    foreach (var f in Directory.EnumerateFiles(root, fileName, SearchOption.AllDirectories)) return f;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    static int[] Codepoints()
    {
        if (_codepoints != null) return _codepoints;
        var l = new List<int>();
        for (int c = 32; c < 127; c++) l.Add(c);
        for (int c = 160; c < 384; c++) l.Add(c);
        l.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2605, 0x2606, 0x2713, 0x2714, 0x2715, 0x25B6, 0x25CF, 0x2764, 0x23F1 });
        return _codepoints = l.ToArray();
    }

    /// <summary>The face to draw text of a pixel height with (the nearest raster size at or above it).</summary>
    public Face Get(float pixelSize, bool bold)
    {
        if (_regular == null) return Builtin();
        string path = bold && _bold != null ? _bold : _regular;
        int size = Sizes[^1];
        foreach (var s in Sizes) if (s >= pixelSize * 0.95f) { size = s; break; }
        var key = (bold && _bold != null, size);
        if (_faces.TryGetValue(key, out var f)) return f;
        var cps = Codepoints();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = TakeRaster(key, out var ready) ? ready : Raylib.LoadFontEx(path, size, cps, cps.Length);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.GlyphCount == 0 || font.Texture.Id == 0) return Builtin();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        f = Wrap(font, size);
        _faces[key] = f;
        return f;
    }

    Face Builtin()
    {
        if (_builtin != null) return _builtin;
        var font = Raylib.GetFontDefault();
        return _builtin = Wrap(font, font.BaseSize);
    }

    static unsafe Face Wrap(Font font, int size)
    {
        var f = new Face { Font = font, Size = size, Advance = new float[font.GlyphCount] };
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            f.Index.TryAdd(g.Value, i);
            f.Advance[i] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        }
        return f;
    }

    public void Unload()
    {
        foreach (var f in _faces.Values) Raylib.UnloadFont(f.Font);
        _faces.Clear();
        lock (_rasters)
        {
            foreach (var r in _rasters.Values) r.Free();
            _rasters.Clear();
        }
    }

    // ------------------------------------------------------------------ rasterising ahead

    /// <summary>A face's glyphs rasterised into an atlas picture, not yet uploaded.</summary>
    sealed unsafe class Raster
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public Raylib_cs.Image Atlas;
        public int Count;

        public void Free()
        {
            Raylib.UnloadFontData(Glyphs, Count);
            Raylib.MemFree(Recs);
            Raylib.UnloadImage(Atlas);
        }
    }

    const int GlyphPadding = 4; // what the graphics library pads glyphs with when it loads a face itself
    readonly Dictionary<(bool bold, int size), Raster> _rasters = new();

    /// <summary>
    /// Rasterises every face at every size into atlas pictures, on the thread pool, without touching the
    /// graphics device (so it can run while the window opens). <see cref="Get"/> then only uploads the atlas.
    /// </summary>
    public void RasterizeAll()
    {
        if (_regular == null) return;
        byte[] regular = File.ReadAllBytes(_regular), boldFile = _bold != null ? File.ReadAllBytes(_bold) : null;
        var keys = new List<(bool bold, int size)>();
        foreach (var s in Sizes) { keys.Add((false, s)); if (boldFile != null) keys.Add((true, s)); }
        var cps = Codepoints();
        Parallel.ForEach(keys, k =>
        {
            var r = Rasterize(k.bold ? boldFile : regular, k.size, cps);
            if (r != null) lock (_rasters) _rasters[k] = r;
        });
    }

    static unsafe Raster Rasterize(byte[] file, int size, int[] cps)
    {
        fixed (byte* data = file)
        fixed (int* cp = cps)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, size, cp, cps.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, size, GlyphPadding, 0);
            return new Raster { Glyphs = glyphs, Recs = recs, Atlas = atlas, Count = cps.Length };
        }
    }

    /// <summary>The face made from its rasterised atlas, when one is waiting (uploads it: the graphics thread only).</summary>
    unsafe bool TakeRaster((bool bold, int size) key, out Font font)
    {
        font = default;
        Raster r;
        lock (_rasters) if (!_rasters.Remove(key, out r)) return false;
        font = new Font
        {
            BaseSize = key.size, GlyphCount = r.Count, GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(r.Atlas), Recs = r.Recs, Glyphs = r.Glyphs,
        };
        Raylib.UnloadImage(r.Atlas);
        return true;
    }

    // ------------------------------------------------------------------ layout

    public readonly record struct Line(int Start, int End, float Width);

    /// <summary>Width of text[start..end) at a pixel size.</summary>
    public static float Measure(Face f, string text, int start, int end, float px)
    {
        float k = px / f.Size, w = 0;
        for (int i = start; i < end; i++) w += f.Advance[f.Lookup(text[i])] * k;
        return w;
    }

    /// <summary>
    /// Breaks text into lines (on newlines, and on spaces to fit <paramref name="maxWidth"/> when wrapping). A word
    /// is never broken: one wider than the box stays whole on a line of its own (the caller shrinks the text).
    /// </summary>
    public static void Layout(Face f, string text, float px, float maxWidth, bool wrap, List<Line> lines)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;
        float k = px / f.Size;
        int lineStart = 0, lastSpace = -1;
        float width = 0, widthAtSpace = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add(new Line(lineStart, i, width));
                lineStart = i + 1; lastSpace = -1; width = 0;
                continue;
            }
            float adv = f.Advance[f.Lookup(c)] * k;
            if (c == ' ') { lastSpace = i; widthAtSpace = width; }
            if (wrap && width + adv > maxWidth && i > lineStart && c != ' ')
            {
                if (lastSpace > lineStart)
                {
                    lines.Add(new Line(lineStart, lastSpace, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = Measure(f, text, lineStart, i, px);
                    lastSpace = -1;
                }
            }
            width += adv;
        }
        lines.Add(new Line(lineStart, text.Length, width));
    }

    /// <summary>
    /// The largest size from <paramref name="px"/> down to <paramref name="minPx"/> at which the text fits a box of
    /// <paramref name="maxWidth"/> x <paramref name="maxHeight"/> (lines 1.15 size apart); the lines are left laid out.
    /// </summary>
    public static float Fit(Face f, string text, float px, float minPx, float maxWidth, float maxHeight, bool wrap, List<Line> lines)
    {
        float step = MathF.Max(0.5f, px * 0.04f);
        for (; ; px -= step)
        {
            if (px <= minPx) { px = minPx; Layout(f, text, px, maxWidth, wrap, lines); return px; }
            Layout(f, text, px, maxWidth, wrap, lines);
            float blockH = lines.Count * px * 1.15f - px * 0.15f;
            if (blockH > maxHeight + 0.5f) continue;
            bool fits = true;
            foreach (var l in lines)
            {
                if (l.Width > maxWidth + 0.5f) { fits = false; break; }
                // A break inside a word does not count as fitting.
                if (l.End < text.Length && l.End > l.Start && text[l.End] != ' ' && text[l.End] != '\n' && text[l.End - 1] != ' ') { fits = false; break; }
            }
            if (fits) return px;
        }
    }

    /// <summary>Whether a laid-out line is wider than the box (a word too long for it).</summary>
    public static bool Overflows(List<Line> lines, float maxWidth)
    {
        foreach (var l in lines) if (l.Width > maxWidth + 0.5f) return true;
        return false;
    }

    /// <summary>Draws one line of text with its top-left at <paramref name="pos"/>.</summary>
    public static void DrawLine(Face f, string text, int start, int end, V2 pos, float px, Raylib_cs.Color color)
    {
        float k = px / f.Size;
        float x = pos.X;
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            int gi = f.Lookup(c);
            if (c != ' ' && c != '\t') Raylib.DrawTextCodepoint(f.Font, c, new V2(x, pos.Y), px, color);
            x += f.Advance[gi] * k;
        }
    }
}
