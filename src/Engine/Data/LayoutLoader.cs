/*
 * Builds a Node tree from JSON by recursive descent: Parse opens the document, and ReadNode makes
 * one node, then calls itself for the children and attaches them. Each node goes through fixed
 * stages: create it or take a template, check its keys, set its own values, set the landscape
 * placement, add components, add children, and last bind the scroll view. Later stages rely on
 * what earlier ones set, so their order matters. Value errors are rethrown with the path of the
 * node being read.
 */
using System.Text.Json;

namespace Ginsa.Engine;

/// <summary>
/// Reads a node tree from JSON. A node:
/// <code>{"name":"Panel","active":true,"pos":[x,y],"rot":[x,y,z],"scale":[x,y],"size":[w,h],"pivot":[px,py],
///  "image":{…},"text":{…},"button":{…},"scroll":{…},"layout":{…},"slider":{…},"input":{…},"dropdown":{…},
///  "pointer":{},"landscape":{…},"children":[…]}</code>
/// or <c>{"template":"Prefabs/X", …overrides}</c>: a copy of the template whose component blocks change only
/// the properties they name, and whose "children" are added after the template's own.
/// Errors name the file and the line (malformed JSON) or the node path; nothing half-built is returned.
/// </summary>
public static class LayoutLoader
{
    /// <summary>
    /// Together with the component keys, these are the only properties a node may have. Matching is
    /// case-sensitive, so "Pos" is rejected. "comment" is accepted but its value is not read, which
    /// leaves room for notes in a layout.
    /// </summary>
    private static readonly HashSet<string> NodeKeys = new(StringComparer.Ordinal)
    {
        "name", "active", "pos", "rot", "scale", "size", "pivot", "children", "template", "comment", "landscape",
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
        // The elements read from the document's own memory, so it may be disposed only after the
        // whole tree is built.
        using (doc) return ReadNode(doc.RootElement, sourceName, "", templates);
    }

    public static Node Parse(string json, string sourceName, IResources? templates = null) =>
        Parse(System.Text.Encoding.UTF8.GetBytes(json), sourceName, templates);

    private static Node ReadNode(JsonElement e, string source, string parentPath, IResources? templates)
    {
        string where = parentPath.Length == 0 ? "the root node" : $"a node under \"{parentPath}\"";
        if (e.ValueKind != JsonValueKind.Object) throw new ResourceException($"{source}: {where} is not an object");
        // Until the node has a name, errors carry the parent's path; for the root that is empty.
        string path = parentPath;
        try
        {
            var node = CreateNode(e, source, where, templates);
            // A node "Icon" under "Panel" gets "Panel/Icon", which its children then receive as
            // their parent path.
            path = parentPath.Length == 0 ? node.Name : parentPath + "/" + node.Name;
            // Unknown keys are checked before any value is applied, so a misspelt property fails
            // instead of being silently ignored.
            foreach (var p in e.EnumerateObject())
                if (!NodeKeys.Contains(p.Name) && !LayoutComponents.IsComponentKey(p.Name))
                    throw new FormatException($"unknown property \"{p.Name}\"");
            ApplyNode(node, e);
            ApplyLandscape(node, e);
            ApplyComponents(node, e, beforeChildren: true);
            if (e.TryGetProperty("children", out var ch))
            {
                if (ch.ValueKind != JsonValueKind.Array) throw new FormatException("\"children\" must be an array");
                foreach (var c in ch.EnumerateArray()) node.AddChild(ReadNode(c, source, path, templates));
            }
            // The scroll view's content is a named child, so it is bound once the children exist.
            ApplyComponents(node, e, beforeChildren: false);
            return node;
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            // The JSON accessors throw these types when a value has the wrong kind, such as
            // GetBoolean on a number, without saying which node was at fault; the path is added
            // here.
            throw new ResourceException($"{source}: node \"{path}\": {ex.Message}", ex);
        }
    }

    /// <summary>
    /// A plain node must have a non-empty name. With a template the name is optional, and the
    /// template's own name stays when none is given.
    /// </summary>
    private static Node CreateNode(JsonElement e, string source, string where, IResources? templates)
    {
        string? name = e.TryGetProperty("name", out var nm) ? nm.GetString() : null;
        if (!e.TryGetProperty("template", out var tpl))
        {
            if (string.IsNullOrEmpty(name)) throw new ResourceException($"{source}: {where} has no name");
            return new Node(name);
        }
        var tplPath = tpl.GetString() ?? "";
        if (templates is null) throw new ResourceException($"{source}: {where} uses template \"{tplPath}\" where templates cannot be loaded");
        Node node;
        // The template's error is wrapped so that the message also tells which node asked for it.
        try { node = templates.LoadTemplate(tplPath); }
        catch (ResourceException ex) { throw new ResourceException($"{source}: {where} (\"{name ?? tplPath}\"): {ex.Message}", ex); }
        if (!string.IsNullOrEmpty(name)) node.Name = name;
        return node;
    }

    /// <summary>
    /// Writes only the properties that are present, so whatever a template or the Node constructor
    /// set survives for the rest.
    /// </summary>
    private static void ApplyNode(Node node, JsonElement e)
    {
        if (e.TryGetProperty("active", out var a)) node.Active = a.GetBoolean();
        if (e.TryGetProperty("pos", out var pos)) node.LocalPosition = LayoutComponents.Vec3(pos, "pos");
        if (e.TryGetProperty("rot", out var rot)) node.LocalRotation = LayoutComponents.Vec3(rot, "rot");
        if (e.TryGetProperty("scale", out var sc)) node.LocalScale = LayoutComponents.Vec3(sc, "scale");
        if (e.TryGetProperty("size", out var sz)) node.Size = LayoutComponents.Vec2(sz, "size");
        if (e.TryGetProperty("pivot", out var pv)) node.Pivot = LayoutComponents.Vec2(pv, "pivot");
    }

    /// <summary>A "landscape" block, or a template's kept over an instance's own values: what the node now
    /// has is its portrait placement.</summary>
    private static void ApplyLandscape(Node node, JsonElement e)
    {
        // A block given here is read into a new Placement, so keys it leaves out are null and not
        // taken from the template's block.
        if (e.TryGetProperty("landscape", out var block)) node.SetLandscape(LayoutPlacement.Read(block));
        else if (node.Landscape is { } kept) node.SetLandscape(kept);
    }

    private static void ApplyComponents(Node node, JsonElement e, bool beforeChildren)
    {
        foreach (var p in e.EnumerateObject())
        {
            // The pass is picked by comparing two flags: with beforeChildren true "scroll" is
            // skipped and the others are handled, with false only "scroll" is handled.
            if (!LayoutComponents.IsComponentKey(p.Name) || (p.Name == "scroll") == beforeChildren) continue;
            LayoutComponents.CheckProperties(p.Name, p.Value);
            var v = p.Value;
            switch (p.Name)
            {
                case "image": LayoutComponents.Apply(GetOrAdd<Image>(node, out _), v); break;
                case "text": LayoutComponents.Apply(GetOrAdd<Text>(node, out _), v); break;
                case "button": LayoutComponents.Apply(GetOrAdd<Button>(node, out _), v); break;
                case "layout": LayoutComponents.Apply(GetOrAdd<VerticalLayout>(node, out _), v); break;
                // The slider also needs to know whether it was just created or came with the
                // template.
                case "slider": LayoutComponents.Apply(GetOrAdd<Slider>(node, out var created), v, created); break;
                case "input": LayoutComponents.Apply(GetOrAdd<InputField>(node, out _), v); break;
                case "dropdown": LayoutComponents.Apply(GetOrAdd<Dropdown>(node, out _), v); break;
                case "scroll": LayoutComponents.Apply(GetOrAdd<ScrollView>(node, out _), v, node); break;
                case "pointer": GetOrAdd<PointerHandler>(node, out _); break;
            }
        }
    }

    /// <summary>
    /// Reuses a component the template already brought, so overrides change that one instead of
    /// adding a second of the same type.
    /// </summary>
    private static T GetOrAdd<T>(Node node, out bool created) where T : Component, new()
    {
        var existing = node.Get<T>();
        created = existing is null;
        return existing ?? node.Add(new T());
    }
}
