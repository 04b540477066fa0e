using System.Globalization;
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Home;

/// <summary>
/// A line chart drawn with the engine's own pictures: each segment is a thin tinted pixel image
/// stretched to the segment's length and turned to its angle. The panel comes from
/// "Prefabs/GrowthChartPanel" (children Title, Latest, Plot, MaxText, MinText, FromText, ToText).
/// </summary>
public static class LineChart
{
    public const float LineWidth = 6f;
    private static readonly Rgba AxisColour = new(0.35f, 0.25f, 0.15f, 0.8f);

    /// <summary>The points of <paramref name="values"/> in a plot rectangle of the given size centred on the
    /// origin: evenly spaced from left to right, the lowest of 0 and the values at the bottom edge, the
    /// highest value at the top edge. One value sits in the middle.</summary>
    public static Vector2[] Points(IReadOnlyList<long> values, float width, float height)
    {
        var (lo, hi) = Range(values);
        var points = new Vector2[values.Count];
        for (int i = 0; i < values.Count; i++)
        {
            float x = values.Count == 1 ? 0 : -width / 2 + width * i / (values.Count - 1);
            float y = -height / 2 + height * (float)((values[i] - lo) / (double)(hi - lo));
            points[i] = new Vector2(x, y);
        }
        return points;
    }

    /// <summary>The vertical range shown: from 0 (or the lowest value, if negative) to the highest; never empty.</summary>
    public static (long Lo, long Hi) Range(IReadOnlyList<long> values)
    {
        long lo = Math.Min(0, values.Count == 0 ? 0 : values.Min());
        long hi = values.Count == 0 ? 1 : values.Max();
        return (lo, hi > lo ? hi : lo + 1);
    }

    /// <summary>Fills the panel: title, newest value, axis, one segment per pair of months, a dot at a lone
    /// month, and the labels of the range and of the first and last month.</summary>
    public static void Draw(Node panel, string title, string unit, Rgba colour, IReadOnlyList<long> values, IReadOnlyList<string> dates)
    {
        panel.Require<Text>("Title").Value = title;
        // The newest value is named by the month it was recorded in, not "latest" beside today's date.
        panel.Require<Text>("Latest").Value = values.Count == 0 ? "" : (dates.Count > 0 ? dates[^1] + "　" : "") + Figure(values[^1]) + unit;
        var plot = panel.Require("Plot");
        plot.DestroyChildren();
        float w = plot.Size.X, h = plot.Size.Y;
        Bar(plot, "AxisX", new Vector2(-w / 2, -h / 2), new Vector2(w / 2, -h / 2), AxisColour, 3);
        Bar(plot, "AxisY", new Vector2(-w / 2, -h / 2), new Vector2(-w / 2, h / 2), AxisColour, 3);
        var points = Points(values, w, h);
        for (int i = 1; i < points.Length; i++) Bar(plot, "Line_" + i, points[i - 1], points[i], colour, LineWidth);
        if (points.Length == 1) Bar(plot, "Line_0", points[0] - new Vector2(LineWidth, 0), points[0] + new Vector2(LineWidth, 0), colour, LineWidth * 2);
        var (lo, hi) = Range(values);
        panel.Require<Text>("MaxText").Value = values.Count == 0 ? "" : Figure(hi);
        panel.Require<Text>("MinText").Value = values.Count == 0 ? "" : Figure(lo);
        panel.Require<Text>("FromText").Value = dates.Count == 0 ? "" : dates[0];
        panel.Require<Text>("ToText").Value = dates.Count < 2 ? "" : dates[^1];
    }

    /// <summary>A straight bar from <paramref name="a"/> to <paramref name="b"/>, <paramref name="thickness"/> units thick.</summary>
    public static Node Bar(Node parent, string name, Vector2 a, Vector2 b, Rgba colour, float thickness)
    {
        var d = b - a;
        var bar = parent.AddChild(name);
        bar.LocalPosition = new Vector3((a + b) / 2, 0);
        bar.Size = new Vector2(d.Length() + thickness, thickness);
        bar.LocalRotation = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        bar.Add(new Image { Sprite = Shell.ResourcePaths.Pixel, Color = colour, RaycastTarget = false });
        return bar;
    }

    /// <summary>Whole figures with thousands separators; large ones shortened with 万 and 億.</summary>
    public static string Figure(long n) => Math.Abs(n) switch
    {
        >= 100_000_000 => (n / 100_000_000d).ToString("0.#", CultureInfo.InvariantCulture) + "億",
        >= 100_000 => (n / 10_000d).ToString("0.#", CultureInfo.InvariantCulture) + "万",
        _ => n.ToString("#,0", CultureInfo.InvariantCulture),
    };
}
