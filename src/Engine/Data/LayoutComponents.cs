/*
 * Reads the JSON block of one layout component and writes its values onto a component object the
 * caller has already made. IsComponentKey tells which keys name a component, CheckProperties
 * refuses a block with names outside the table, and the Apply overload for the component's type
 * then copies the values across. The Apply overloads skip names they don't know, so a misspelt
 * property is only caught if CheckProperties runs on the block. The helpers at the end turn JSON
 * values into colours, thicknesses and vectors, throwing FormatException when the count of numbers
 * is wrong. The only state held is the table of names.
 */
using System.Numerics;
using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>The component blocks of a layout node. Each block sets only the properties it names, so a
/// template instance can override one property of the template's component and keep the rest.</summary>
internal static class LayoutComponents
{
    /// <summary>
    /// Both the list of component keys and the names allowed in each block, compared
    /// case-sensitively. A property read by an Apply overload must also be listed here, or
    /// CheckProperties rejects it. An empty list, as for "pointer", allows the block but no
    /// property in it.
    /// </summary>
    private static readonly Dictionary<string, string[]> Properties = new(StringComparer.Ordinal)
    {
        ["image"] = ["sprite", "color", "slice", "sliceScale", "raycast", "fill", "aspect"],
        ["text"] = ["value", "size", "color", "wrap", "rich", "spacing", "shrink", "align", "outline", "shadow"],
        ["button"] = ["interactable", "tooltip"],
        ["layout"] = ["spacing", "padding", "fit", "width", "wrap"],
        ["slider"] = ["min", "max", "whole", "value", "interactable"],
        ["input"] = ["limit", "placeholder", "size", "color", "interactable"],
        ["dropdown"] = ["options", "value", "size", "interactable"],
        ["scroll"] = ["content", "clip", "wheel", "interactable"],
        ["pointer"] = [],
    };

    public static bool IsComponentKey(string key) => Properties.ContainsKey(key);

    /// <summary>
    /// The component must be a key of the table: the lookup throws KeyNotFoundException for any
    /// other, so test with IsComponentKey first.
    /// </summary>
    public static void CheckProperties(string component, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{component}\" must be an object");
        var allowed = Properties[component];
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(allowed, p.Name) < 0)
                throw new FormatException($"unknown property \"{p.Name}\" in \"{component}\" (known: {string.Join(", ", allowed)})");
    }

    public static void Apply(Image i, JsonElement e)
    {
        // An explicit null clears the sprite, while a missing key leaves the one already set.
        if (Str(e, "sprite", out var sprite)) i.Sprite = sprite;
        if (Has(e, "color", out var c)) i.Color = Colour(c);
        if (Has(e, "slice", out var sl)) i.Slice = Thick(sl, "slice");
        if (Has(e, "sliceScale", out var ss)) i.SliceScale = ss.GetSingle();
        if (Has(e, "raycast", out var r)) i.RaycastTarget = r.GetBoolean();
        if (Has(e, "fill", out var f)) i.FillAmount = f.GetSingle();
        if (Has(e, "aspect", out var a)) i.PreserveAspect = a.GetBoolean();
    }

    public static void Apply(Text t, JsonElement e)
    {
        if (Str(e, "value", out var v)) t.Value = v ?? "";
        if (Has(e, "size", out var s)) t.FontSize = s.GetSingle();
        if (Has(e, "color", out var c)) t.Color = Colour(c);
        if (Has(e, "wrap", out var w)) t.Wrap = w.GetBoolean();
        if (Has(e, "rich", out var r)) t.Rich = r.GetBoolean();
        if (Has(e, "spacing", out var sp)) t.LineSpacing = sp.GetSingle();
        if (Has(e, "shrink", out var sh)) t.ShrinkToFit = sh.GetBoolean();
        // A null or unknown name fails the parse and throws, so the old alignment is never kept
        // silently.
        if (Str(e, "align", out var al))
            t.Align = Enum.TryParse<TextAlign>(al, ignoreCase: true, out var a) ? a : throw new FormatException($"unknown text alignment \"{al}\"");
        // Null removes the outline, which lets an instance switch off one set by its template; a
        // missing key keeps it. The shadow works the same way.
        if (Has(e, "outline", out var o)) t.Outline = o.ValueKind == JsonValueKind.Null ? null : Colour(o);
        if (Has(e, "shadow", out var sd)) t.Shadow = sd.ValueKind == JsonValueKind.Null ? null : Colour(sd);
    }

    public static void Apply(Button b, JsonElement e)
    {
        if (Has(e, "interactable", out var i)) b.Interactable = i.GetBoolean();
        if (Str(e, "tooltip", out var t)) b.Tooltip = t;
    }

    public static void Apply(VerticalLayout l, JsonElement e)
    {
        if (Has(e, "spacing", out var s)) l.Spacing = s.GetSingle();
        if (Has(e, "padding", out var p)) l.Padding = Thick(p, "padding");
        if (Has(e, "fit", out var f)) l.FitHeight = f.GetBoolean();
        if (Has(e, "width", out var w)) l.ControlChildWidth = w.GetBoolean();
        if (Has(e, "wrap", out var wr)) l.Wrap = wr.GetBoolean();
    }

    /// <summary>
    /// The value goes last, so SetValue runs with the range and whole-number setting of this block
    /// in place. With no "value", a newly created slider starts at its minimum: min 2 and max 8
    /// give 2. When created is false, the current value is left alone.
    /// </summary>
    public static void Apply(Slider s, JsonElement e, bool created)
    {
        if (Has(e, "min", out var min)) s.Min = min.GetSingle();
        if (Has(e, "max", out var max)) s.Max = max.GetSingle();
        if (Has(e, "whole", out var w)) s.WholeNumbers = w.GetBoolean();
        if (Has(e, "interactable", out var i)) s.Interactable = i.GetBoolean();
        if (Has(e, "value", out var v)) s.SetValue(v.GetSingle(), notify: false);
        else if (created) s.SetValue(s.Min, notify: false);
    }

    public static void Apply(InputField f, JsonElement e)
    {
        if (Has(e, "limit", out var l)) f.CharacterLimit = l.GetInt32();
        if (Str(e, "placeholder", out var p)) f.Placeholder = p ?? "";
        if (Has(e, "size", out var s)) f.FontSize = s.GetSingle();
        if (Has(e, "color", out var c)) f.TextColor = Colour(c);
        if (Has(e, "interactable", out var i)) f.Interactable = i.GetBoolean();
    }

    public static void Apply(Dropdown d, JsonElement e)
    {
        if (Has(e, "size", out var s)) d.FontSize = s.GetSingle();
        if (Has(e, "interactable", out var i)) d.Interactable = i.GetBoolean();
        // Options are replaced before the value is selected, because the index refers to the new
        // list. A block with only "value" selects among the options already there.
        if (Has(e, "options", out var opts))
        {
            if (opts.ValueKind != JsonValueKind.Array) throw new FormatException("\"options\" must be an array of texts");
            d.Options = opts.EnumerateArray().Select(o => o.GetString() ?? "").ToList();
        }
        if (Has(e, "value", out var v) && !d.Select(v.GetInt32(), notify: false))
            throw new FormatException($"dropdown value {v.GetInt32()} is not one of its {d.Options.Count} options");
    }

    /// <summary>
    /// The content child must already be under the node when this runs. Without a "content" key,
    /// content set earlier is kept, and a child named "Content" is looked up only if there is none.
    /// </summary>
    public static void Apply(ScrollView v, JsonElement e, Node node)
    {
        if (Str(e, "content", out var name))
            v.Content = node.FindChild(name ?? "") ?? throw new FormatException($"scroll content \"{name}\" is not a child");
        else
            v.Content ??= node.FindChild("Content") ?? throw new FormatException("scroll content \"Content\" is not a child");
        if (Has(e, "clip", out var c)) v.Clip = c.GetBoolean();
        if (Has(e, "wheel", out var w)) v.WheelStep = w.GetSingle();
        if (Has(e, "interactable", out var i)) v.Interactable = i.GetBoolean();
    }

    // ----- values -----

    private static bool Has(JsonElement e, string key, out JsonElement v) => e.TryGetProperty(key, out v);

    /// <summary>
    /// True means the key is present, even when its value is null, so callers can tell "set to
    /// nothing" from "not mentioned".
    /// </summary>
    private static bool Str(JsonElement e, string key, out string? s)
    {
        s = null;
        if (!e.TryGetProperty(key, out var v)) return false;
        s = v.ValueKind == JsonValueKind.Null ? null : v.GetString();
        return true;
    }

    private static Rgba Colour(JsonElement v) => Rgba.FromHex(v.GetString() ?? "");

    /// <summary>
    /// A bare number applies to all four sides; an array must hold exactly four, passed on in the
    /// order written.
    /// </summary>
    private static Thickness Thick(JsonElement v, string key)
    {
        if (v.ValueKind == JsonValueKind.Number) return Thickness.All(v.GetSingle());
        var f = Floats(v);
        return f.Length == 4 ? new Thickness(f[0], f[1], f[2], f[3]) : throw new FormatException($"\"{key}\" needs 1 or 4 numbers");
    }

    /// <summary>
    /// A bare number becomes an array of one, so callers can judge both forms by length.
    /// </summary>
    public static float[] Floats(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Array => v.EnumerateArray().Select(x => x.GetSingle()).ToArray(),
        JsonValueKind.Number => [v.GetSingle()],
        _ => throw new FormatException("expected a number or an array of numbers"),
    };

    /// <summary>Two or three numbers; a single number is a uniform scale, or a rotation about z.</summary>
    public static Vector3 Vec3(JsonElement v, string key)
    {
        var f = Floats(v);
        // Scale 2 gives (2, 2, 2) and rot 90 gives (0, 0, 90); a single number under any other key
        // throws. With two numbers, z is 1 for a scale, which leaves depth unscaled, and 0
        // otherwise: [3, 4] gives (3, 4, 1) or (3, 4, 0).
        return (f.Length, key) switch
        {
            (1, "scale") => new Vector3(f[0]),
            (1, "rot") => new Vector3(0, 0, f[0]),
            (2, "scale") => new Vector3(f[0], f[1], 1),
            (2, _) => new Vector3(f[0], f[1], 0),
            (3, _) => new Vector3(f[0], f[1], f[2]),
            _ => throw new FormatException($"\"{key}\" needs 2 or 3 numbers"),
        };
    }

    /// <summary>
    /// Unlike Vec3, a single number is refused whatever the key.
    /// </summary>
    public static Vector2 Vec2(JsonElement v, string key)
    {
        var f = Floats(v);
        return f.Length == 2 ? new Vector2(f[0], f[1]) : throw new FormatException($"\"{key}\" needs 2 numbers");
    }
}
