using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ginsa.Desktop.Render;

/// <summary>Small pictures copied into one texture, so the icons, portraits and plaques of a list share a
/// draw call. Each keeps a border that repeats its edge pixels, as a clamped picture of its own would.
/// Not byte for byte the look of single pictures: see docs/quality.md, "The picture atlas".</summary>
public sealed class PictureAtlas(GraphicsDevice device) : IDisposable
{
    private const int Size = 1024, MaxSide = 64;
    private readonly Dictionary<Texture2D, Point> _places = new(ReferenceEqualityComparer.Instance);
    private readonly Shelves _shelves = new(Size);
    private Texture2D? _texture;

    public void Add(Texture2D picture, DecodedPicture decoded)
    {
        if (decoded.Width > MaxSide || decoded.Height > MaxSide) return;
        int w = decoded.Width + 2, h = decoded.Height + 2;
        if (!_shelves.TryReserve(w, h, out var at)) return;
        _texture ??= new Texture2D(device, Size, Size);
        var padded = Padded(decoded);
        _texture.SetData(0, new Rectangle(at.X, at.Y, w, h), padded, 0, padded.Length);
        _places[picture] = new Point(at.X + 1, at.Y + 1);
    }

    /// <summary>The atlas and the source rectangle in it for a part of <paramref name="picture"/>, if it is held.</summary>
    public bool TryPlace(Texture2D picture, ref Rectangle source, out Texture2D atlas)
    {
        atlas = _texture!;
        if (!_places.TryGetValue(picture, out var at)) return false;
        source.Offset(at);
        return true;
    }

    /// <summary>The picture's RGBA rows with a one-pixel border around it that repeats its edge pixels.</summary>
    public static byte[] Padded(DecodedPicture p)
    {
        int w = p.Width + 2, h = p.Height + 2;
        var padded = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int sx = Math.Clamp(x - 1, 0, p.Width - 1), sy = Math.Clamp(y - 1, 0, p.Height - 1);
                Array.Copy(p.Pixels, (sy * p.Width + sx) * 4, padded, (y * w + x) * 4, 4);
            }
        return padded;
    }

    public void Dispose()
    {
        _texture?.Dispose();
        _places.Clear();
    }

    /// <summary>Places rectangles left to right in rows as high as their highest, a new row when one is full.</summary>
    public sealed class Shelves(int size)
    {
        private int _x, _y, _rowHeight;

        public bool TryReserve(int width, int height, out Point at)
        {
            bool wrap = _x + width > size;
            at = wrap ? new Point(0, _y + _rowHeight) : new Point(_x, _y);
            if (width > size || at.Y + height > size) return false;
            if (wrap) _rowHeight = 0;
            (_x, _y, _rowHeight) = (at.X + width, at.Y, Math.Max(_rowHeight, height));
            return true;
        }
    }
}
