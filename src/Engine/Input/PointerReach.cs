using System.Numerics;

namespace Ginsa.Engine;

/// <summary>
/// Where a player can click a node: the centre of the part of it that is seen (inside the view and every
/// clipping scroll view around it), and only if the click there reaches the node's own handler. A node
/// drawn under another, scrolled out of its list, off the view or drawing nothing at all cannot be
/// clicked, and the reason names what a click there would meet.
/// </summary>
public static class PointerReach
{
    private const float MinSide = 0.5f;

    /// <summary>The visible part of the node in canvas units, or null with the reason it has none.</summary>
    public static Rect? VisiblePart(Node node, Rect view, out string? why)
    {
        why = null;
        var part = node.WorldBounds.Intersect(view);
        if (IsEmpty(part)) { why = $"\"{node.Path}\" is outside the view"; return null; }
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (p.Get<ScrollView>() is not { Clip: true, Enabled: true }) continue;
            part = part.Intersect(p.WorldBounds);
            if (IsEmpty(part)) { why = $"\"{node.Path}\" is scrolled out of \"{p.Path}\""; return null; }
        }
        return part;
    }

    /// <summary>The point a click on <paramref name="node"/> lands on, or the reason a player could not click it.</summary>
    public static string? Find(Node root, Node node, Rect view, out Vector2 at)
    {
        at = default;
        if (!node.ActiveInHierarchy) return $"\"{node.Path}\" is not active";
        var handler = InputRouter.FindHandler(node);
        if (handler is null) return $"\"{node.Path}\" cannot be clicked";
        if (VisiblePart(node, view, out var why) is not { } part) return why;
        // A layer over the whole view takes a click anywhere, seen or not (the battle announcement's cover).
        if (part != view && !IsSeen(handler.Node)) return $"\"{node.Path}\" is fully transparent";
        at = part.Center;
        var hit = HitTest.TopMost(root, at);
        var taker = InputRouter.FindHandler(hit);
        if (taker != handler)
        {
            var cover = taker?.Node ?? hit;
            return cover is null
                ? $"nothing takes a click at the centre of \"{node.Path}\""
                : $"\"{node.Path}\" is covered by \"{cover.Path}\"";
        }
        return handler switch
        {
            Button { Interactable: false } or Dropdown { Interactable: false } or InputField { Interactable: false } or Slider { Interactable: false }
                => $"\"{node.Path}\" is not interactable",
            _ => null,
        };
    }

    /// <summary>Whether the node or anything shown under it draws a pixel a player could see.</summary>
    public static bool IsSeen(Node n)
    {
        if (!n.Active) return false;
        foreach (var c in n.Components)
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case Image i when i.Color.A > 0 && i.FillAmount > 0: return true;
                case Text t when t.Color.A > 0 && !string.IsNullOrEmpty(t.Value): return true;
                case InputField or Dropdown: return true;
            }
        }
        foreach (var child in n.Children)
            if (IsSeen(child)) return true;
        return false;
    }

    private static bool IsEmpty(Rect r) => r.Width < MinSide || r.Height < MinSide;
}
