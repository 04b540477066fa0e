using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Desktop.Render;

/// <summary>The design canvas (1280 × 2560 units, origin at the centre, y up) letterboxed into a target of
/// pixels (origin top-left, y down): uniform scale, centred, bars where the aspect differs.</summary>
public readonly record struct CanvasView(float Scale, float OffsetX, float OffsetY, int TargetWidth, int TargetHeight)
{
    public static CanvasView Fit(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var c = GameEngine.CanvasSize;
        float s = MathF.Min(width / c.X, height / c.Y);
        return new CanvasView(s, MathF.Round((width - c.X * s) / 2), MathF.Round((height - c.Y * s) / 2), width, height);
    }

    public int ContentWidth => Math.Max(1, (int)MathF.Round(GameEngine.CanvasSize.X * Scale));
    public int ContentHeight => Math.Max(1, (int)MathF.Round(GameEngine.CanvasSize.Y * Scale));

    /// <summary>Canvas to target pixels, as an affine the scene's world matrices compose with.</summary>
    public Affine ToPixels => new(Scale, 0, 0, -Scale,
        OffsetX + GameEngine.CanvasSize.X / 2 * Scale, OffsetY + GameEngine.CanvasSize.Y / 2 * Scale);

    public Vector2 ToCanvas(Vector2 pixel) => new(
        (pixel.X - OffsetX) / Scale - GameEngine.CanvasSize.X / 2,
        GameEngine.CanvasSize.Y / 2 - (pixel.Y - OffsetY) / Scale);

    /// <summary>The canvas area in target pixels.</summary>
    public Rect ContentRect => new(OffsetX, OffsetY, ContentWidth, ContentHeight);
}
