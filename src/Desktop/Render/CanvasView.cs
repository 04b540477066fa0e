using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Desktop.Render;

/// <summary>The canvas (<see cref="Units"/> design units, origin at the centre, y up) fitted into a target of
/// pixels (origin top-left, y down): uniform scale, centred, bars only where the window's aspect lies
/// outside what the arrangement's canvas follows.</summary>
public readonly record struct CanvasView(float Scale, float OffsetX, float OffsetY, int TargetWidth, int TargetHeight, Vector2 Units)
{
    public static CanvasView Fit(int width, int height, Vector2 units)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        float s = MathF.Min(width / units.X, height / units.Y);
        return new CanvasView(s, MathF.Round((width - units.X * s) / 2), MathF.Round((height - units.Y * s) / 2), width, height, units);
    }

    /// <summary>The arrangement a window of this size shows and the canvas it draws on.</summary>
    public static (Arrangement Arrangement, Vector2 Units) CanvasFor(int width, int height)
    {
        var arrangement = DesignCanvas.For(width, height);
        return (arrangement, DesignCanvas.Size(arrangement, Math.Max(1, width) / (float)Math.Max(1, height)));
    }

    public int ContentWidth => Math.Max(1, (int)MathF.Round(Units.X * Scale));
    public int ContentHeight => Math.Max(1, (int)MathF.Round(Units.Y * Scale));

    /// <summary>Canvas to target pixels, as an affine the scene's world matrices compose with.</summary>
    public Affine ToPixels => new(Scale, 0, 0, -Scale, OffsetX + Units.X / 2 * Scale, OffsetY + Units.Y / 2 * Scale);

    public Vector2 ToCanvas(Vector2 pixel) => new(
        (pixel.X - OffsetX) / Scale - Units.X / 2,
        Units.Y / 2 - (pixel.Y - OffsetY) / Scale);

    /// <summary>The canvas area in target pixels.</summary>
    public Rect ContentRect => new(OffsetX, OffsetY, ContentWidth, ContentHeight);

    /// <summary>Where a portrait design shown as it is (a screen not laid out for landscape) lies, in target
    /// pixels: the whole canvas in portrait, its centred portrait-shaped part in landscape.</summary>
    public Rect PortraitRect
    {
        get
        {
            float k = MathF.Min(Units.X / DesignCanvas.Portrait.X, Units.Y / DesignCanvas.Portrait.Y) * Scale;
            float w = MathF.Round(DesignCanvas.Portrait.X * k), h = MathF.Round(DesignCanvas.Portrait.Y * k);
            return new Rect(MathF.Round(OffsetX + (ContentWidth - w) / 2), MathF.Round(OffsetY + (ContentHeight - h) / 2), w, h);
        }
    }
}
