/*
 * Converts a node's landscape JSON into a Placement, checking the shape and the keys before it
 * reads values. Bad input throws FormatException, which the layout loader turns into an error with
 * the node's path.
 */
using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>
/// A node's "landscape" block: <c>{"pos":[x,y],"size":[w,h],"scale":[x,y],"pivot":[px,py],"active":bool,
/// "anchor":[ax,ay],"fill":"x"|"y"|"xy","shrink":k}</c>, each optional, or the string <c>"portrait"</c>: the portrait
/// design shrunk to the landscape canvas's height, centred.
/// </summary>
internal static class LayoutPlacement
{
    /// <summary>
    /// Names are matched exactly, and the error for an unknown key lists them in this order.
    /// </summary>
    private static readonly string[] Keys = ["pos", "size", "scale", "pivot", "active", "anchor", "fill", "shrink"];

    public static Placement Read(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String)
            return e.GetString() == "portrait" ? new Placement { AsPortrait = true }
                : throw new FormatException($"\"landscape\" is a block or \"portrait\", not \"{e.GetString()}\"");
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException("\"landscape\" must be an object or \"portrait\"");
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(Keys, p.Name) < 0)
                throw new FormatException($"unknown property \"{p.Name}\" in \"landscape\" (known: {string.Join(", ", Keys)})");
        // A missing "fill" and a JSON null both become the empty string, meaning no fill.
        string fill = e.TryGetProperty("fill", out var f) ? f.GetString() ?? "" : "";
        // Only these exact spellings pass, so "yx" is rejected; the Contains tests below then turn
        // "xy" into both flags and "x" into FillWidth alone.
        if (fill is not ("" or "x" or "y" or "xy")) throw new FormatException($"\"fill\" is \"x\", \"y\" or \"xy\", not \"{fill}\"");
        // Null marks a property the block does not mention, which keeps it distinct from a given
        // zero or false: "active":false yields false, no "active" yields null.
        return new Placement
        {
            Position = e.TryGetProperty("pos", out var pos) ? LayoutComponents.Vec3(pos, "pos") : null,
            Size = e.TryGetProperty("size", out var size) ? LayoutComponents.Vec2(size, "size") : null,
            Scale = e.TryGetProperty("scale", out var scale) ? LayoutComponents.Vec3(scale, "scale") : null,
            Pivot = e.TryGetProperty("pivot", out var pivot) ? LayoutComponents.Vec2(pivot, "pivot") : null,
            Active = e.TryGetProperty("active", out var active) ? active.GetBoolean() : null,
            Anchor = e.TryGetProperty("anchor", out var anchor) ? LayoutComponents.Vec2(anchor, "anchor") : null,
            FillWidth = fill.Contains('x'),
            FillHeight = fill.Contains('y'),
            Shrink = e.TryGetProperty("shrink", out var shrink) ? shrink.GetSingle() : null,
        };
    }
}
