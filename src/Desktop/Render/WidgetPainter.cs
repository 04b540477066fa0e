using Ginsa.Engine;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace Ginsa.Desktop.Render;

/// <summary>The host's own look for the input field and the closed dropdown, which the game's layouts give
/// only a rectangle (and usually a background picture). An open dropdown's list is made of scene nodes.</summary>
public sealed class WidgetPainter(QuadPainter quads, Texture2D white, TextPainter? text, ITextMeasurer measurer)
{
    private static readonly Rgba Placeholder = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Rgba Selection = new(0.55f, 0.75f, 1f, 1f);
    private static readonly Rgba ListText = new(0.1f, 0.1f, 0.1f, 1f);
    private const float Inset = 16f;

    public double Time { get; set; }

    public void DrawField(InputField f, Rect local, Affine m)
    {
        bool empty = f.Text.Length == 0;
        var shown = empty ? f.Placeholder : f.Text;
        float room = local.Width - 2 * Inset;
        // Keep the end (where typing happens) in view when the text is wider than the field.
        int start = 0;
        while (!empty && start < shown.Length && measurer.MeasureWidth(shown.AsSpan(start), f.FontSize) > room) start++;
        var visible = shown[start..];
        float lineH = measurer.LineHeight(f.FontSize);
        float top = local.Center.Y + lineH / 2;
        if (f.AllSelected && f.Focused)
        {
            float w = measurer.MeasureWidth(visible, f.FontSize);
            quads.Draw(white, white.Bounds, new Rect(local.X + Inset, top - lineH, w, lineH), m, Colours.Premultiplied(Selection));
        }
        text?.DrawLine(visible, f.FontSize, empty ? Placeholder : f.TextColor, new Vector2(local.X + Inset, top), m);
        if (f.Focused && (long)(Time * 2) % 2 == 0)
        {
            int caret = Math.Clamp(f.Caret, start, f.Text.Length);
            float x = local.X + Inset + (empty ? 0 : measurer.MeasureWidth(f.Text.AsSpan(start, caret - start), f.FontSize));
            quads.Draw(white, white.Bounds, new Rect(x, top - lineH, 4, lineH), m, Colours.Premultiplied(f.TextColor));
        }
    }

    public void DrawDropdown(Dropdown d, Rect local, Affine m)
    {
        float lineH = measurer.LineHeight(d.FontSize);
        float top = local.Center.Y + lineH / 2;
        text?.DrawLine(d.SelectedText ?? "", d.FontSize, ListText, new Vector2(local.X + Inset, top), m);
        text?.DrawLine("▼", d.FontSize, ListText, new Vector2(local.Right - Inset - d.FontSize, top), m);
    }
}
