/*
 * Holds a picture as rows of Color32 and draws shapes into it. Most drawing ends in Set, which
 * clips and blends, so shapes may hang over the edge and translucent colours mix with what is
 * there. Replace clips too but overwrites, and Tint works on the array directly. Get answers Clear
 * outside the picture, which lets Outline look past the border without checks. Finished pictures
 * leave through Get or ToRgba.
 */
namespace Ginsa.AssetGen.Drawing;

/// A plain RGBA pixel buffer with the few primitives pixel art needs. Drawing outside is clipped.
public sealed class Canvas
{
    /// <summary>
    /// Row by row from the top: pixel (x, y) is at y * Width + x. A new array is all zero, which
    /// equals Color32.Clear.
    /// </summary>
    private readonly Color32[] _pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Color32 Get(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? Color32.Clear : _pixels[y * Width + x];

    /// Paints one pixel, blending when the colour is translucent.
    public void Set(int x, int y, Color32 c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || c.A == 0) return;
        ref var dst = ref _pixels[y * Width + x];
        // An empty destination takes the colour as it is, alpha included. This also keeps Blend
        // from dividing by an outA of zero.
        dst = c.A == 255 || dst.A == 0 ? c : Blend(dst, c);
    }

    /// <summary>
    /// Unlike Set, this can erase: a clear colour is stored too.
    /// </summary>
    public void Replace(int x, int y, Color32 c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        _pixels[y * Width + x] = c;
    }

    private static Color32 Blend(Color32 dst, Color32 src)
    {
        // Source-over with straight alpha: 200 at alpha 128 over an opaque 0 gives 200 * 0.502,
        // about 100, and stays opaque.
        double a = src.A / 255.0, outA = a + dst.A / 255.0 * (1 - a);
        byte Ch(byte s, byte d) => (byte)Math.Round((s * a + d * (dst.A / 255.0) * (1 - a)) / outA);
        return new Color32(Ch(src.R, dst.R), Ch(src.G, dst.G), Ch(src.B, dst.B), (byte)Math.Round(outA * 255));
    }

    public void Fill(Color32 c) => Fill(0, 0, Width, Height, c);

    public void Fill(int x, int y, int w, int h, Color32 c)
    {
        for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++)
                Set(i, j, c);
    }

    public void Frame(int x, int y, int w, int h, Color32 c)
    {
        Fill(x, y, w, 1, c);
        Fill(x, y + h - 1, w, 1, c);
        Fill(x, y, 1, h, c);
        Fill(x + w - 1, y, 1, h, c);
    }

    /// A filled rectangle with its corners cut by <paramref name="r"/> pixels, the pixel-art rounded box.
    public void RoundBox(int x, int y, int w, int h, int r, Color32 c)
    {
        for (var j = 0; j < h; j++)
        {
            var inset = CornerInset(j, h, r);
            Fill(x + inset, y + j, w - 2 * inset, 1, c);
        }
    }

    /// <summary>
    /// How far row j is cut in at each side, measured at the row's centre against a circle of
    /// radius r. For r = 3 in a tall box the rows from the edge inwards give 2, 1, 1, then 0.
    /// </summary>
    private static int CornerInset(int j, int h, int r)
    {
        var d = Math.Min(j, h - 1 - j);
        if (d >= r) return 0;
        var dy = r - d - 0.5;
        return (int)Math.Ceiling(r - Math.Sqrt(Math.Max(0, r * r - dy * dy)));
    }

    public void Ellipse(double cx, double cy, double rx, double ry, Color32 c)
    {
        for (var y = (int)Math.Floor(cy - ry); y <= (int)Math.Ceiling(cy + ry); y++)
            for (var x = (int)Math.Floor(cx - rx); x <= (int)Math.Ceiling(cx + rx); x++)
            {
                // Tests the pixel's centre, hence the 0.5: centre 2 and radius 2 cover columns 0
                // to 3. A zero radius paints nothing, as the division never gives a value within
                // 1.
                double dx = (x + 0.5 - cx) / rx, dy = (y + 0.5 - cy) / ry;
                if (dx * dx + dy * dy <= 1.0) Set(x, y, c);
            }
    }

    public void Circle(double cx, double cy, double r, Color32 c) => Ellipse(cx, cy, r, r, c);

    /// <summary>
    /// Bresenham's line, both ends included. From (0, 0) to (2, 1) it paints (0, 0), (1, 1), (2,
    /// 1).
    /// </summary>
    public void Line(int x0, int y0, int x1, int y1, Color32 c)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Set(x0, y0, c);
            if (x0 == x1 && y0 == y1) return;
            // Taken once, so that both tests see the error from before either step.
            var e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    public void ThickLine(int x0, int y0, int x1, int y1, int width, Color32 c)
    {
        // Width 3 shifts the line by -1 to 1, width 2 by -1 to 0; zero draws nothing.
        var half = width / 2;
        for (var oy = -half; oy < width - half; oy++)
            for (var ox = -half; ox < width - half; ox++)
                Line(x0 + ox, y0 + oy, x1 + ox, y1 + oy, c);
    }

    /// Filled convex or concave polygon by even-odd scanlines.
    public void Polygon(Color32 c, params (double X, double Y)[] pts)
    {
        // Min throws on an empty point list.
        var minY = (int)Math.Floor(pts.Min(p => p.Y));
        var maxY = (int)Math.Ceiling(pts.Max(p => p.Y));
        for (var y = minY; y <= maxY; y++)
        {
            var sy = y + 0.5;
            var xs = new List<double>();
            for (var i = 0; i < pts.Length; i++)
            {
                var (ax, ay) = pts[i];
                var (bx, by) = pts[(i + 1) % pts.Length];
                // Counts an end lying on the scanline for one side only, so a corner shared by two
                // edges is not counted twice. Level edges never pass, which keeps by - ay from
                // being zero.
                if ((ay <= sy && by > sy) || (by <= sy && ay > sy))
                    xs.Add(ax + (sy - ay) / (by - ay) * (bx - ax));
            }
            xs.Sort();
            // Sorted crossings pair up as entry and exit. The right end is left out: crossings 0
            // and 4 fill columns 0 to 3.
            for (var k = 0; k + 1 < xs.Count; k += 2)
                for (var x = (int)Math.Round(xs[k]); x < (int)Math.Round(xs[k + 1]); x++)
                    Set(x, y, c);
        }
    }

    /// Vertical gradient in a few hard bands, the way pixel art shades skies and panels.
    public void BandedGradient(int x, int y, int w, int h, Color32 top, Color32 bottom, int bands)
    {
        for (var j = 0; j < h; j++)
        {
            // With h = 10 and 3 bands, rows 0-3, 4-6 and 7-9 get mixes of 0, 0.5 and 1. A single
            // band would divide by zero below, hence the special case.
            var band = Math.Min(bands - 1, j * bands / Math.Max(1, h));
            Fill(x, y + j, w, 1, top.Mix(bottom, bands == 1 ? 0 : band / (double)(bands - 1)));
        }
    }

    /// <summary>
    /// Clear source pixels leave the target alone. Integer division repeats each source pixel scale
    /// times both ways.
    /// </summary>
    public void Blit(Canvas src, int x, int y, int scale = 1)
    {
        for (var j = 0; j < src.Height * scale; j++)
            for (var i = 0; i < src.Width * scale; i++)
                Set(x + i, y + j, src.Get(i / scale, j / scale));
    }

    public void BlitFlippedX(Canvas src, int x, int y)
    {
        for (var j = 0; j < src.Height; j++)
            for (var i = 0; i < src.Width; i++)
                Set(x + i, y + j, src.Get(src.Width - 1 - i, j));
    }

    /// Draws a 1-pixel outline in <paramref name="c"/> around every opaque shape, outside it.
    public void Outline(Color32 c)
    {
        // Neighbours are read from a copy; otherwise fresh outline pixels would count as shape and
        // the outline would spread.
        var copy = Clone();
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                // Only fully clear pixels are painted. Faint ones, with alpha 1 to 128, are
                // neither covered nor outlined.
                if (copy.Get(x, y).A != 0) continue;
                if (copy.Get(x - 1, y).A > 128 || copy.Get(x + 1, y).A > 128 ||
                    copy.Get(x, y - 1).A > 128 || copy.Get(x, y + 1).A > 128)
                    Replace(x, y, c);
            }
    }

    /// Recolours every opaque pixel with <paramref name="c"/>, keeping the shape (for shadows and disabled looks).
    public void Tint(Func<Color32, Color32> map)
    {
        // The result of map is stored unblended, so it may change alpha as well.
        for (var i = 0; i < _pixels.Length; i++)
            if (_pixels[i].A != 0) _pixels[i] = map(_pixels[i]);
    }

    public Canvas Clone()
    {
        var c = new Canvas(Width, Height);
        Array.Copy(_pixels, c._pixels, _pixels.Length);
        return c;
    }

    /// <summary>
    /// Four bytes per pixel, top row first, unlike the BMP order.
    /// </summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            bytes[i * 4] = p.R;
            bytes[i * 4 + 1] = p.G;
            bytes[i * 4 + 2] = p.B;
            bytes[i * 4 + 3] = p.A;
        }
        return bytes;
    }
}
