using FontStashSharp;
using Ginsa.Desktop.Fonts;
using Ginsa.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ginsa.Desktop.Render;

/// <summary>
/// Draws text where the engine's <see cref="TextLayout"/> placed it, at the on-screen pixel size so that
/// glyphs are rasterised crisp rather than scaled (while a text's size changes, at a nearby size drawn
/// scaled: <see cref="GlyphSizes"/>). Outlines and shadows are extra passes of the same glyphs in their
/// own colour.
/// </summary>
public sealed class TextPainter(SpriteQueue sprites, FontSystem fonts, ITextMeasurer measurer)
{
    private static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    private readonly GlyphSizes _sizes = new();

    public ITextMeasurer Measurer { get; } = measurer;

    /// <summary>The engine's clock at the frame being drawn.</summary>
    public double Time { get; set; }

    public void Draw(Text text, Rect local, Affine toPixels)
    {
        var layout = text.Layout(Measurer);
        if (layout.Runs.Count == 0) return;
        if (Pen.For(toPixels, layout.FontSize) is not { } exact) return;
        float rasterised = _sizes.For(text, exact.Pixels, Time);
        var pen = exact with { Scale = exact.Scale * (exact.Pixels / rasterised) };
        var font = fonts.GetFont(rasterised);
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var at = toPixels.Apply(new Vector2(local.X + run.Position.X, local.Top - run.Position.Y));
            if (text.Shadow is { } shadow)
                DrawRun(font, run.Text, at + pen.Offset(0.06f, -0.06f), shadow.WithAlpha(shadow.A * run.Color.A), pen);
            if (text.Outline is { } outline)
                foreach (var d in OutlineDirections)
                    DrawRun(font, run.Text, at + pen.Offset(d.X * 0.05f, d.Y * 0.05f), outline.WithAlpha(outline.A * run.Color.A), pen);
            DrawRun(font, run.Text, at, run.Color, pen);
        }
    }

    /// <summary>One line of plain text with its top-left at <paramref name="localTopLeft"/>.</summary>
    public void DrawLine(string s, float fontSize, Rgba colour, Vector2 localTopLeft, Affine toPixels)
    {
        if (s.Length == 0 || Pen.For(toPixels, fontSize) is not { } pen) return;
        DrawRun(fonts.GetFont(pen.Pixels), s, toPixels.Apply(localTopLeft), colour, pen);
    }

    private void DrawRun(SpriteFontBase font, string s, Vector2 at, Rgba colour, Pen pen)
    {
        if (colour.A <= 0) return;
        font.DrawText(sprites, s, new XnaVector2(at.X, at.Y), Colours.Premultiplied(colour), scale: pen.Scale, rotation: pen.Rotation);
    }

    /// <summary>How a node's transform turns into glyph pixels: size, rotation, horizontal squash.</summary>
    private readonly record struct Pen(float Pixels, float Rotation, XnaVector2 Scale, Vector2 Right, Vector2 Down)
    {
        public static Pen? For(Affine m, float fontSize)
        {
            var ex = new Vector2(m.M11, m.M12);
            var ey = new Vector2(-m.M21, -m.M22);
            float unit = ey.Length();
            float px = fontSize * unit;
            if (px < 1f || ex.Length() < 1e-4f) return null;
            return new Pen(px, MathF.Atan2(ex.Y, ex.X), new XnaVector2(ex.Length() / unit, 1f), ex * fontSize, ey * fontSize);
        }

        /// <summary>An offset in ems: x to the text's right, y upward.</summary>
        public Vector2 Offset(float x, float y) => Right * x - Down * y;
    }
}
