/*
 * Decodes a PNG screenshot into an RGBA byte array so that tests can look at single pixels. Read
 * walks the chunks, takes size and format from IHDR and joins the IDAT bodies, which together form
 * one zlib stream. It then inflates that stream and undoes the row filters from top to bottom,
 * because a row may be predicted from the row above it. Paeth supplies one of those predictions,
 * and the indexer hands callers the colour without its alpha.
 */
using System.IO.Compression;

namespace Kitchen.Tests.Desktop;

/// <summary>A minimal PNG reader for screenshots (8-bit RGB or RGBA, not interlaced).</summary>
public sealed class PngImage
{
    public int Width, Height;
    byte[] _rgba;

    public (byte r, byte g, byte b) this[int x, int y]
    {
        // Pixels take four bytes each, row by row: in an image 10 wide, pixel (2, 1) starts at (10
        // + 2) * 4 = 48.
        get { int i = (y * Width + x) * 4; return (_rgba[i], _rgba[i + 1], _rgba[i + 2]); }
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        var sig = new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(sig)) throw new InvalidDataException("not a PNG file");
        int pos = 8, w = 0, h = 0, colorType = 0, depth = 0;
        var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            int len = (data[pos] << 24) | (data[pos + 1] << 16) | (data[pos + 2] << 8) | data[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            int body = pos + 8;
            if (type == "IHDR")
            {
                w = BE(data, body); h = BE(data, body + 4); depth = data[body + 8]; colorType = data[body + 9];
                if (data[body + 12] != 0) throw new InvalidDataException("interlaced PNG");
            }
            else if (type == "IDAT") idat.Write(data, body, len);
            else if (type == "IEND") break;
            // The extra 4 steps over the checksum that follows a chunk's body.
            pos = body + len + 4;
        }
        if (depth != 8 || (colorType != 2 && colorType != 6)) throw new InvalidDataException($"unsupported PNG (depth {depth}, colour type {colorType})");
        int bpp = colorType == 6 ? 4 : 3, stride = w * bpp;
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        var src = raw.ToArray();
        var img = new PngImage { Width = w, Height = h, _rgba = new byte[w * h * 4] };
        var prev = new byte[stride]; var cur = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            // A decompressed row is one filter byte followed by stride bytes of pixels.
            int f = src[y * (stride + 1)];
            Array.Copy(src, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // The left, upper and upper-left bytes count as zero outside the image; prev
                // starts zeroed for the first row.
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                cur[i] = f switch
                {
                    0 => cur[i],
                    1 => (byte)(cur[i] + a),
                    2 => (byte)(cur[i] + b),
                    3 => (byte)(cur[i] + (a + b) / 2),
                    4 => (byte)(cur[i] + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"bad filter {f}"),
                };
            }
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                img._rgba[o] = cur[x * bpp]; img._rgba[o + 1] = cur[x * bpp + 1]; img._rgba[o + 2] = cur[x * bpp + 2];
                img._rgba[o + 3] = bpp == 4 ? cur[x * bpp + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return img;
    }

    static int BE(byte[] d, int i) => (d[i] << 24) | (d[i + 1] << 16) | (d[i + 2] << 8) | d[i + 3];

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b: 10, 20 and 15 give p = 15
    /// and so c.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
