using System.Numerics;
using System.Text;

namespace Ginsa.Engine;

/// <summary>Breaks a text into lines of coloured runs. Japanese text wraps between any two characters,
/// except that closing punctuation never starts a line (it hangs past the edge) and an opening bracket
/// never ends one; Latin words move whole to the next line. Positions are local to the node: x from the
/// rectangle's left, y of each line's top, measured downward. Lines are always laid out for the whole
/// text, so revealing it with <see cref="Text.VisibleCharacters"/> never moves a character.</summary>
public static class TextLayout
{
    public readonly record struct Run(string Text, Rgba Color);
    public readonly record struct PlacedRun(string Text, Rgba Color, Vector2 Position);
    public sealed record Result(IReadOnlyList<PlacedRun> Runs, float FontSize, float Width, float Height, int LineCount);

    /// <summary>A run as laid out: <see cref="Start"/> is its first character's index in the plain text.</summary>
    internal readonly record struct Piece(string Text, Rgba Color, Vector2 Position, int Start);

    internal readonly record struct Key(string Value, float FontSize, Vector2 Size, bool Wrap, bool Rich, TextAlign Align, Rgba Color, float Spacing, bool Shrink);

    internal sealed class Cache(Key key, List<Piece> pieces, Result full)
    {
        public Key Key { get; } = key;
        public List<Piece> Pieces { get; } = pieces;
        public Result Full { get; } = full;
        public int Visible = -1;
        public Result? Shown;
    }

    public static Result Get(Text t, ITextMeasurer m)
    {
        var size = t.IsAttached ? t.Node.Size : new Vector2(10000, 10000);
        var key = new Key(t.Value, t.FontSize, size, t.Wrap, t.Rich, t.Align, t.Color, t.LineSpacing, t.ShrinkToFit);
        var c = t.LayoutCache;
        if (c is null || c.Key != key)
        {
            var pieces = Compute(t, size, m, out var full);
            c = t.LayoutCache = new Cache(key, pieces, full);
        }
        if (t.VisibleCharacters < 0) return c.Full;
        if (c.Shown is null || c.Visible != t.VisibleCharacters)
        {
            c.Visible = t.VisibleCharacters;
            c.Shown = c.Full with { Runs = Reveal(c.Pieces, t.VisibleCharacters) };
        }
        return c.Shown;
    }

    private static List<Piece> Compute(Text t, Vector2 size, ITextMeasurer m, out Result result)
    {
        var runs = ParseRuns(t.Value, t.Color, t.Rich);
        var plain = string.Concat(runs.Select(r => r.Text));
        float font = t.FontSize;
        float maxWidth = t.Wrap ? size.X : float.PositiveInfinity;
        var lines = BreakLines(plain, font, maxWidth, m);
        if (t.ShrinkToFit)
        {
            while (font > t.FontSize / 2 && (Height(lines.Count, font, t.LineSpacing, m) > size.Y || Widest(plain, lines, font, m) > size.X))
            {
                font -= Math.Max(1f, t.FontSize / 20);
                lines = BreakLines(plain, font, maxWidth, m);
            }
        }
        float lineH = m.LineHeight(font) * t.LineSpacing;
        float total = Height(lines.Count, font, t.LineSpacing, m);
        float top = t.Align switch
        {
            TextAlign.Left or TextAlign.Center or TextAlign.Right => (size.Y - total) / 2,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => size.Y - total,
            _ => 0,
        };
        var pieces = new List<Piece>();
        float widest = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            var (start, end) = lines[i];
            float w = m.MeasureWidth(plain.AsSpan(start, end - start), font);
            widest = Math.Max(widest, w);
            float x = t.Align switch
            {
                TextAlign.Top or TextAlign.Center or TextAlign.Bottom => (size.X - w) / 2,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => size.X - w,
                _ => 0,
            };
            // One piece per colour run that the line crosses.
            int runStart = 0;
            foreach (var r in runs)
            {
                int a = Math.Max(start, runStart), b = Math.Min(end, runStart + r.Text.Length);
                runStart += r.Text.Length;
                if (a >= b) continue;
                var text = plain.Substring(a, b - a);
                pieces.Add(new Piece(text, r.Color, new Vector2(x, top + i * lineH), a));
                x += m.MeasureWidth(text, font);
            }
        }
        result = new Result(pieces.Select(p => new PlacedRun(p.Text, p.Color, p.Position)).ToList(), font, widest, total, lines.Count);
        return pieces;
    }

    /// <summary>The first <paramref name="visible"/> characters of the laid-out text; a surrogate pair
    /// is never cut in half.</summary>
    private static List<PlacedRun> Reveal(List<Piece> pieces, int visible)
    {
        var shown = new List<PlacedRun>();
        foreach (var p in pieces)
        {
            int n = Math.Min(p.Text.Length, visible - p.Start);
            if (n <= 0) break;
            if (n < p.Text.Length && char.IsHighSurrogate(p.Text[n - 1])) n--;
            if (n > 0) shown.Add(new PlacedRun(n == p.Text.Length ? p.Text : p.Text[..n], p.Color, p.Position));
        }
        return shown;
    }

    private static float Height(int lines, float font, float spacing, ITextMeasurer m) => lines == 0 ? 0 : m.LineHeight(font) * spacing * lines;

    private static float Widest(string plain, List<(int Start, int End)> lines, float font, ITextMeasurer m) =>
        lines.Count == 0 ? 0 : lines.Max(l => m.MeasureWidth(plain.AsSpan(l.Start, l.End - l.Start), font));

    /// <summary>Number of characters (UTF-16 units, tags not counted, carriage returns dropped) that
    /// <see cref="Text.VisibleCharacters"/> counts.</summary>
    public static int PlainLength(string value, bool rich) => ParseRuns(value, Rgba.White, rich).Sum(r => r.Text.Length);

    /// <summary>Splits rich text into coloured runs; an unknown or malformed tag is kept as plain text.
    /// Carriage returns are dropped, so "\r\n" is one line break.</summary>
    public static List<Run> ParseRuns(string value, Rgba baseColor, bool rich)
    {
        if (value.Contains('\r')) value = value.Replace("\r", "");
        var runs = new List<Run>();
        if (!rich || !value.Contains('<')) { if (value.Length > 0) runs.Add(new Run(value, baseColor)); return runs; }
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

    /// <summary>Line spans [Start, End) of <paramref name="text"/>. A space where a line breaks is dropped,
    /// as is the line feed that ends a line.</summary>
    internal static List<(int Start, int End)> BreakLines(string text, float font, float maxWidth, ITextMeasurer m)
    {
        var lines = new List<(int, int)>();
        if (text.Length == 0) return lines;
        int start = 0;
        float x = 0;
        int breakEnd = -1, breakNext = -1; // the last place where this line may end, and where the next would begin
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add((start, i));
                start = i + 1; x = 0; breakEnd = -1;
                continue;
            }
            int len = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            char prev = i > start ? text[i - 1] : '\0';
            if (i > start && c != ' ' && (IsCjk(c) || IsCjk(prev)) && !NoLineStart(c) && !NoLineEnd(prev))
            {
                breakEnd = breakNext = i;
            }
            float w = m.MeasureWidth(text.AsSpan(i, len), font);
            if (x + w > maxWidth + 0.5f && i > start)
            {
                if (c == ' ')
                {
                    lines.Add((start, i));
                    start = i + 1; x = 0; breakEnd = -1;
                    continue;
                }
                if (!(NoLineStart(c) && IsCjk(c)))
                {
                    if (breakEnd > start)
                    {
                        lines.Add((start, breakEnd));
                        start = breakNext;
                    }
                    else
                    {
                        lines.Add((start, i)); // one word wider than the line: cut it
                        start = i;
                    }
                    breakEnd = -1;
                    x = m.MeasureWidth(text.AsSpan(start, i - start), font);
                }
                // else: closing punctuation hangs past the edge rather than starting a line.
            }
            if (c == ' ' && i > start) { breakEnd = i; breakNext = i + 1; }
            x += w;
            i += len - 1;
        }
        lines.Add((start, text.Length));
        return lines;
    }

    private static bool IsCjk(char c) => c >= 0x2E80;

    private static bool NoLineStart(char c) => "、。，．・：；？！ー」』）】〉》〕｝］…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々〜,.!?:;)]}".Contains(c);

    private static bool NoLineEnd(char c) => "「『（【〈《〔｛［([{".Contains(c);
}
