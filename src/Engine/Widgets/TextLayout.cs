using System.Numerics;
using System.Text;

namespace Ginsa.Engine;

/// <summary>Breaks a text into lines of coloured runs. Japanese text wraps at any character; Latin text
/// prefers spaces. Positions are local to the node: x from the rectangle's left, y of each line's top.</summary>
public static class TextLayout
{
    public readonly record struct Run(string Text, Rgba Color);
    public readonly record struct PlacedRun(string Text, Rgba Color, Vector2 Position);
    public sealed record Result(IReadOnlyList<PlacedRun> Runs, float FontSize, float Width, float Height, int LineCount);

    internal sealed record Cache(string Value, float FontSize, Vector2 Size, bool Wrap, TextAlign Align, Rgba Color, int Visible, float Spacing, bool Shrink, Result Result);

    public static Result Get(Text t, ITextMeasurer m)
    {
        var size = t.IsAttached ? t.Node.Size : new Vector2(10000, 10000);
        var c = t.LayoutCache;
        if (c is not null && c.Value == t.Value && c.FontSize == t.FontSize && c.Size == size && c.Wrap == t.Wrap &&
            c.Align == t.Align && c.Color == t.Color && c.Visible == t.VisibleCharacters && c.Spacing == t.LineSpacing && c.Shrink == t.ShrinkToFit)
            return c.Result;
        var result = Compute(t, size, m);
        t.LayoutCache = new Cache(t.Value, t.FontSize, size, t.Wrap, t.Align, t.Color, t.VisibleCharacters, t.LineSpacing, t.ShrinkToFit, result);
        return result;
    }

    private static Result Compute(Text t, Vector2 size, ITextMeasurer m)
    {
        var runs = ParseRuns(t.Value, t.Color, t.Rich);
        if (t.VisibleCharacters >= 0) runs = Truncate(runs, t.VisibleCharacters);
        float font = t.FontSize;
        var lines = BreakLines(runs, font, t.Wrap ? size.X : float.PositiveInfinity, m);
        if (t.ShrinkToFit)
        {
            while (font > t.FontSize / 2 && (Height(lines.Count, font, t.LineSpacing, m) > size.Y || Widest(lines, font, m) > size.X))
            {
                font -= Math.Max(1f, t.FontSize / 20);
                lines = BreakLines(runs, font, t.Wrap ? size.X : float.PositiveInfinity, m);
            }
        }
        float lineH = m.LineHeight(font) * t.LineSpacing;
        float total = Height(lines.Count, font, t.LineSpacing, m);
        // Vertical placement inside the rectangle (y measured downward from the top edge here).
        float top = t.Align switch
        {
            TextAlign.Left or TextAlign.Center or TextAlign.Right => (size.Y - total) / 2,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => size.Y - total,
            _ => 0,
        };
        var placed = new List<PlacedRun>();
        float widest = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            float w = LineWidth(lines[i], font, m);
            widest = Math.Max(widest, w);
            float x = t.Align switch
            {
                TextAlign.Top or TextAlign.Center or TextAlign.Bottom => (size.X - w) / 2,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => size.X - w,
                _ => 0,
            };
            foreach (var r in lines[i])
            {
                placed.Add(new PlacedRun(r.Text, r.Color, new Vector2(x, top + i * lineH)));
                x += m.MeasureWidth(r.Text, font);
            }
        }
        return new Result(placed, font, widest, total, lines.Count);
    }

    private static float Height(int lines, float font, float spacing, ITextMeasurer m) => lines == 0 ? 0 : m.LineHeight(font) * spacing * lines;

    private static float Widest(List<List<Run>> lines, float font, ITextMeasurer m) => lines.Count == 0 ? 0 : lines.Max(l => LineWidth(l, font, m));

    private static float LineWidth(List<Run> line, float font, ITextMeasurer m) => line.Sum(r => m.MeasureWidth(r.Text, font));

    /// <summary>Splits rich text into coloured runs; an unknown or malformed tag is kept as plain text.</summary>
    public static List<Run> ParseRuns(string value, Rgba baseColor, bool rich)
    {
        var runs = new List<Run>();
        if (!rich || !value.Contains('<')) { runs.Add(new Run(value, baseColor)); return runs; }
        var colours = new Stack<Rgba>();
        colours.Push(baseColor);
        var sb = new StringBuilder();
        int i = 0;
        while (i < value.Length)
        {
            if (value[i] == '<')
            {
                int close = value.IndexOf('>', i);
                if (close > i)
                {
                    var tag = value.Substring(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && Rgba.TryFromHex(tag[6..].Trim('"'), out var col))
                    {
                        Flush(); colours.Push(col); i = close + 1; continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colours.Count > 1)
                    {
                        Flush(); colours.Pop(); i = close + 1; continue;
                    }
                }
            }
            sb.Append(value[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new Run(sb.ToString(), colours.Peek()));
            sb.Clear();
        }
    }

    private static List<Run> Truncate(List<Run> runs, int visible)
    {
        var result = new List<Run>();
        foreach (var r in runs)
        {
            if (visible <= 0) break;
            if (r.Text.Length <= visible) { result.Add(r); visible -= r.Text.Length; }
            else { result.Add(r with { Text = r.Text[..visible] }); visible = 0; }
        }
        return result;
    }

    private static List<List<Run>> BreakLines(List<Run> runs, float font, float maxWidth, ITextMeasurer m)
    {
        var lines = new List<List<Run>> { new() };
        float x = 0;
        foreach (var run in runs)
        {
            var sb = new StringBuilder();
            var text = run.Text;
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (c == '\n')
                {
                    Emit(sb, run.Color, lines);
                    lines.Add(new List<Run>());
                    x = 0;
                    continue;
                }
                if (c == '\r') continue;
                int len = char.IsHighSurrogate(c) && i + 1 < text.Length ? 2 : 1;
                float w = m.MeasureWidth(text.AsSpan(i, len), font);
                if (x + w > maxWidth + 0.5f && x > 0)
                {
                    // Latin words move whole to the next line when a space is available in this run.
                    int space = c == ' ' ? -1 : LastSpace(sb);
                    Emit(sb, run.Color, lines, space);
                    lines.Add(new List<Run>());
                    x = sb.Length > 0 ? m.MeasureWidth(sb.ToString(), font) : 0;
                    if (c == ' ') continue;
                }
                sb.Append(text, i, len);
                x += w;
                i += len - 1;
            }
            Emit(sb, run.Color, lines);
        }
        if (lines.Count == 1 && lines[0].Count == 0) lines.Clear();
        return lines;
    }

    private static int LastSpace(StringBuilder sb)
    {
        for (int i = sb.Length - 1; i > 0; i--)
        {
            if (sb[i] == ' ') return i;
            if (sb[i] > 0x2E80) return -1; // Japanese text breaks anywhere
        }
        return -1;
    }

    /// <summary>Moves sb's text (up to <paramref name="splitAt"/>, whose rest stays in sb) into the last line.</summary>
    private static void Emit(StringBuilder sb, Rgba color, List<List<Run>> lines, int splitAt = -1)
    {
        if (sb.Length == 0) return;
        if (splitAt > 0)
        {
            lines[^1].Add(new Run(sb.ToString(0, splitAt), color));
            var rest = sb.ToString(splitAt + 1, sb.Length - splitAt - 1);
            sb.Clear().Append(rest);
            return;
        }
        lines[^1].Add(new Run(sb.ToString(), color));
        sb.Clear();
    }
}
