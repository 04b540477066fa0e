using System.Numerics;

namespace Ginsa.Engine;

/// <summary>Finds what the pointer is over: the top-most raycast target, honouring scroll-view clipping.</summary>
public static class HitTest
{
    private const float MinArea = 1e-4f;

    /// <summary>The top-most node under <paramref name="canvasPoint"/> that takes the pointer, or null.</summary>
    public static Node? TopMost(Node root, Vector2 canvasPoint)
    {
        Node? hit = null;
        Visit(root, Affine.Identity, canvasPoint, ref hit, isRoot: true);
        return hit;
    }

    private static void Visit(Node n, Affine parent, Vector2 p, ref Node? hit, bool isRoot = false)
    {
        if (!n.Active) return;
        var m = isRoot ? n.LocalMatrix : parent.Then(n.LocalMatrix);
        // A node turned edge-on (a card mid-flip) or scaled to nothing shows no area to hit.
        bool inside = MathF.Abs(m.Determinant) > MinArea && m.TryInvert(out var inv) && n.LocalRect.Contains(inv.Apply(p));
        if (inside && TakesPointer(n)) hit = n;
        // A clipping scroll view hides whatever of its content lies outside it.
        if (!inside && n.Get<ScrollView>() is { Clip: true, Enabled: true }) return;
        var children = n.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], m, p, ref hit);
    }

    public static bool TakesPointer(Node n)
    {
        var components = n.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            switch (c)
            {
                case Image { RaycastTarget: true }:
                case Button:
                case PointerHandler:
                case InputField:
                case Slider:
                case Dropdown:
                case ScrollView:
                    if (c.Enabled) return true;
                    break;
            }
        }
        return false;
    }

    /// <summary>The nearest node at or above <paramref name="n"/> with a component of type T.</summary>
    public static T? Handler<T>(Node? n) where T : Component
    {
        for (; n is not null; n = n.Parent)
            if (n.Get<T>() is { Enabled: true } t) return t;
        return null;
    }
}
