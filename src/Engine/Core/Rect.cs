/*
 * Immutable value types for boxes and borders in a plane whose y axis points up. A box stores its
 * lower-left corner and size and derives the far edges, so the tests and combinations below assume
 * a width and height of zero or more.
 */
using System.Numerics;

namespace Ginsa.Engine;

/// <summary>Axis-aligned rectangle, y upward: (X, Y) is the lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    /// <summary>
    /// Edges count as inside, as in Contains: boxes spanning x 0..10 and 10..20 on the same row
    /// overlap.
    /// </summary>
    public bool Overlaps(Rect o) => X <= o.Right && o.X <= Right && Y <= o.Top && o.Y <= Top;

    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        // For disjoint boxes x1 falls below x0, and the clamp below turns that into zero size
        // instead of a negative one: 0..10 with 20..30 gives X 20, Width 0.
        float x1 = MathF.Min(Right, o.Right), y1 = MathF.Min(Top, o.Top);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>Bounding box of this rectangle's corners after a transform.</summary>
    public Rect Transform(Affine m)
    {
        var a = m.Apply(new Vector2(X, Y));
        var b = m.Apply(new Vector2(Right, Y));
        var c = m.Apply(new Vector2(X, Top));
        var d = m.Apply(new Vector2(Right, Top));
        // A rotation or mirroring can make any corner the extreme one, so all four are compared.
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}

/// <summary>Left, bottom, right, top borders (nine-slice, padding).</summary>
public readonly record struct Thickness(float Left, float Bottom, float Right, float Top)
{
    public static Thickness All(float v) => new(v, v, v, v);
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
