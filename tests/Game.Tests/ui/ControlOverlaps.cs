using Ginsa.Engine;

namespace Ginsa.Game.Tests.Ui;

/// <summary>
/// The pairs of shown controls of a screen that overlap where a player sees them: there, one of the two
/// cannot be clicked. A layer lying over a screen (a dialog, a card, a cover over the whole view) hides
/// what it covers on purpose, so a control is compared only with the controls of its own layer. Works
/// over any arrangement: it reads the nodes as laid out and the view they are shown in.
/// </summary>
public static class ControlOverlaps
{
    private const float MinOverlap = 2f;

    public static List<string> Find(Node root, Rect view, IEnumerable<Node> layerRoots)
    {
        var layers = layerRoots.Where(l => l.ActiveInHierarchy).ToList();
        var controls = root.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && IsControl(n))
            .Select(n => (Node: n, Part: PointerReach.VisiblePart(n, view, out _), Layer: LayerOf(n, layers)))
            .Where(c => c.Part is { } p && !Covers(p, view))
            .ToList();
        var found = new List<string>();
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (a.Layer != b.Layer || a.Node.IsDescendantOf(b.Node) || b.Node.IsDescendantOf(a.Node)) continue;
                var common = a.Part!.Value.Intersect(b.Part!.Value);
                if (common.Width > MinOverlap && common.Height > MinOverlap)
                    found.Add($"{a.Node.Path} and {b.Node.Path} share {common.Width:0}×{common.Height:0} at ({common.Center.X:0}, {common.Center.Y:0})");
            }
        return found;
    }

    /// <summary>A node a player clicks, drags or types into; a list's scroll area is not one.</summary>
    private static bool IsControl(Node n) =>
        n.Components.Any(c => c.Enabled && c is Button or InputField or Slider or Dropdown or PointerHandler);

    private static bool Covers(Rect part, Rect view) => part.Width >= view.Width - 1 && part.Height >= view.Height - 1;

    /// <summary>The innermost shown layer the node lies in, or null for the screen beneath every layer.</summary>
    private static Node? LayerOf(Node n, List<Node> layers)
    {
        Node? inner = null;
        foreach (var l in layers)
            if ((n == l || n.IsDescendantOf(l)) && (inner is null || l.IsDescendantOf(inner))) inner = l;
        return inner;
    }
}
