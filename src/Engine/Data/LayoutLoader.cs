using System.Numerics;
using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>
/// Reads a node tree from JSON. A node:
/// <code>{"name":"Panel","active":true,"pos":[x,y],"rot":[x,y,z],"scale":[x,y],"size":[w,h],"pivot":[px,py],
///  "image":{…},"text":{…},"button":{…},"scroll":{…},"layout":{…},"slider":{…},"input":{…},"dropdown":{…},
///  "pointer":{},"children":[…]}</code>
/// or <c>{"template":"Prefabs/X", …overrides}</c>. Errors name the file and the line or the node.
/// </summary>
public static class LayoutLoader
{
    private static readonly HashSet<string> NodeKeys = new(StringComparer.Ordinal)
    {
        "name", "active", "pos", "rot", "scale", "size", "pivot", "children", "template", "comment",
        "image", "text", "button", "scroll", "layout", "slider", "input", "dropdown", "pointer",
    };

    public static Node Parse(byte[] json, string sourceName, IResources? templates = null)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ResourceException($"{sourceName}: malformed layout at line {(e.LineNumber ?? 0) + 1}: {e.Message}", e);
        }
        using (doc)
        {
            try { return ReadNode(doc.RootElement, sourceName, "", templates); }
            catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
            {
                throw new ResourceException($"{sourceName}: {e.Message}", e);
            }
        }
    }

    public static Node Parse(string json, string sourceName, IResources? templates = null) =>
        Parse(System.Text.Encoding.UTF8.GetBytes(json), sourceName, templates);

    private static Node ReadNode(JsonElement e, string source, string parentPath, IResources? templates)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"a node under \"{parentPath}\" is not an object");
        Node node;
        if (e.TryGetProperty("template", out var tpl))
        {
            if (templates is null) throw new FormatException($"template \"{tpl.GetString()}\" used where templates cannot be loaded");
            node = templates.LoadTemplate(tpl.GetString() ?? "");
            if (e.TryGetProperty("name", out var nm)) node.Name = nm.GetString() ?? node.Name;
        }
        else
        {
            node = new Node(e.TryGetProperty("name", out var nm) ? nm.GetString() ?? "" : "");
            if (node.Name.Length == 0) throw new FormatException($"a node under \"{parentPath}\" has no name");
        }
        string path = parentPath.Length == 0 ? node.Name : parentPath + "/" + node.Name;
        foreach (var p in e.EnumerateObject())
            if (!NodeKeys.Contains(p.Name)) throw new FormatException($"node \"{path}\": unknown property \"{p.Name}\"");

        if (e.TryGetProperty("active", out var a)) node.Active = a.GetBoolean();
        if (e.TryGetProperty("pos", out var pos)) node.LocalPosition = Vec3(pos, 0);
        if (e.TryGetProperty("rot", out var rot)) node.LocalRotation = Vec3(rot, 0);
        if (e.TryGetProperty("scale", out var sc)) node.LocalScale = Vec3(sc, 1);
        if (e.TryGetProperty("size", out var sz)) node.Size = Vec2(sz);
        if (e.TryGetProperty("pivot", out var pv)) node.Pivot = Vec2(pv);

        if (e.TryGetProperty("image", out var im)) node.Add(ReadImage(im));
        if (e.TryGetProperty("text", out var tx)) node.Add(ReadText(tx));
        if (e.TryGetProperty("button", out var bt)) node.Add(new Button { Interactable = Bool(bt, "interactable", true), Tooltip = Str(bt, "tooltip") });
        if (e.TryGetProperty("layout", out var ly))
            node.Add(new VerticalLayout { Spacing = Num(ly, "spacing", 0), Padding = Thick(ly, "padding"), FitHeight = Bool(ly, "fit", true), ControlChildWidth = Bool(ly, "width", false) });
        if (e.TryGetProperty("slider", out var sl))
        {
            var s = node.Add(new Slider { Min = Num(sl, "min", 0), Max = Num(sl, "max", 1), WholeNumbers = Bool(sl, "whole", false) });
            s.SetValue(Num(sl, "value", s.Min), notify: false);
        }
        if (e.TryGetProperty("input", out var inp))
            node.Add(new InputField { CharacterLimit = (int)Num(inp, "limit", 0), Placeholder = Str(inp, "placeholder") ?? "", FontSize = Num(inp, "size", 48) });
        if (e.TryGetProperty("dropdown", out var dd))
        {
            var d = node.Add(new Dropdown { FontSize = Num(dd, "size", 40) });
            if (dd.TryGetProperty("options", out var opts)) foreach (var o in opts.EnumerateArray()) d.Options.Add(o.GetString() ?? "");
            d.Select((int)Num(dd, "value", 0), notify: false);
        }
        if (e.TryGetProperty("pointer", out _)) node.Add(new PointerHandler());

        if (e.TryGetProperty("children", out var ch))
            foreach (var c in ch.EnumerateArray()) node.AddChild(ReadNode(c, source, path, templates));

        // The scroll view's content is named, so it is bound after the children exist.
        if (e.TryGetProperty("scroll", out var sv))
        {
            var contentName = Str(sv, "content") ?? "Content";
            var content = node.FindChild(contentName) ?? throw new FormatException($"node \"{path}\": scroll content \"{contentName}\" is not a child");
            node.Add(new ScrollView { Content = content, Clip = Bool(sv, "clip", true), WheelStep = Num(sv, "wheel", 160) });
        }
        return node;
    }

    private static Image ReadImage(JsonElement e) => new()
    {
        Sprite = Str(e, "sprite"),
        Color = Colour(e, "color", Rgba.White),
        Slice = Thick(e, "slice"),
        SliceScale = Num(e, "sliceScale", 4),
        RaycastTarget = Bool(e, "raycast", true),
        FillAmount = Num(e, "fill", 1),
        PreserveAspect = Bool(e, "aspect", false),
    };

    private static Text ReadText(JsonElement e)
    {
        var t = new Text
        {
            Value = Str(e, "value") ?? "",
            FontSize = Num(e, "size", 40),
            Color = Colour(e, "color", Rgba.Black),
            Wrap = Bool(e, "wrap", true),
            Rich = Bool(e, "rich", true),
            LineSpacing = Num(e, "spacing", 1),
            ShrinkToFit = Bool(e, "shrink", false),
        };
        if (Str(e, "align") is { } al)
            t.Align = Enum.TryParse<TextAlign>(al, ignoreCase: true, out var v) ? v : throw new FormatException($"unknown text alignment \"{al}\"");
        if (Str(e, "outline") is { } o) t.Outline = Rgba.FromHex(o);
        if (Str(e, "shadow") is { } s) t.Shadow = Rgba.FromHex(s);
        return t;
    }

    private static string? Str(JsonElement e, string key) => e.TryGetProperty(key, out var v) ? v.GetString() : null;
    private static float Num(JsonElement e, string key, float def) => e.TryGetProperty(key, out var v) ? v.GetSingle() : def;
    private static bool Bool(JsonElement e, string key, bool def) => e.TryGetProperty(key, out var v) ? v.GetBoolean() : def;
    private static Rgba Colour(JsonElement e, string key, Rgba def) => Str(e, key) is { } s ? Rgba.FromHex(s) : def;

    private static Thickness Thick(JsonElement e, string key)
    {
        if (!e.TryGetProperty(key, out var v)) return default;
        if (v.ValueKind == JsonValueKind.Number) return Thickness.All(v.GetSingle());
        var f = Floats(v);
        return f.Length == 4 ? new Thickness(f[0], f[1], f[2], f[3]) : throw new FormatException($"\"{key}\" needs 1 or 4 numbers");
    }

    private static float[] Floats(JsonElement v) => v.ValueKind == JsonValueKind.Array
        ? v.EnumerateArray().Select(x => x.GetSingle()).ToArray()
        : throw new FormatException("expected an array of numbers");

    private static Vector3 Vec3(JsonElement v, float z)
    {
        var f = Floats(v);
        return f.Length switch
        {
            1 => new Vector3(f[0], f[0], z == 1 ? f[0] : z),
            2 => new Vector3(f[0], f[1], z),
            3 => new Vector3(f[0], f[1], f[2]),
            _ => throw new FormatException("expected 2 or 3 numbers"),
        };
    }

    private static Vector2 Vec2(JsonElement v)
    {
        var f = Floats(v);
        return f.Length == 2 ? new Vector2(f[0], f[1]) : throw new FormatException("expected 2 numbers");
    }
}
