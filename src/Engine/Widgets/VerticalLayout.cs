namespace Ginsa.Engine;

/// <summary>Stacks the active children from the top down, centred horizontally; with
/// <see cref="FitHeight"/> the node's height follows its children (a content size fitter).</summary>
public sealed class VerticalLayout : Component
{
    public float Spacing { get; set; }
    public Thickness Padding { get; set; }
    public bool FitHeight { get; set; } = true;
    public bool ControlChildWidth { get; set; }

    internal void Apply()
    {
        var node = Node;
        var children = node.Children;
        float height = Padding.Top;
        int shown = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.Active) continue;
            if (shown++ > 0) height += Spacing;
            height += c.Size.Y * MathF.Abs(c.LocalScale.Y);
        }
        height += Padding.Bottom;
        if (FitHeight) node.Size = node.Size with { Y = height };
        var rect = node.LocalRect;
        float y = rect.Top - Padding.Top;
        float innerW = node.Size.X - Padding.Left - Padding.Right;
        float centreX = rect.X + Padding.Left + innerW / 2;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.Active) continue;
            if (ControlChildWidth) c.Size = c.Size with { X = innerW };
            float h = c.Size.Y * MathF.Abs(c.LocalScale.Y);
            float cy = y - (1 - c.Pivot.Y) * h;
            float cx = centreX + (c.Pivot.X - 0.5f) * c.Size.X * c.LocalScale.X;
            c.LocalPosition = c.LocalPosition with { X = cx, Y = cy };
            y -= h + Spacing;
        }
    }
}

/// <summary>Applies layouts, slider parts and scroll positions, children before parents so that fitted
/// sizes are known; closes option lists whose dropdown has gone.</summary>
public static class LayoutPass
{
    public static void Run(Node root)
    {
        List<Node>? stale = null;
        Visit(root, ref stale);
        if (stale is not null) foreach (var n in stale) n.Destroy();
    }

    private static void Visit(Node n, ref List<Node>? stale)
    {
        if (!n.Active) return;
        var children = n.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], ref stale);
        var components = n.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case VerticalLayout { Enabled: true } v: v.Apply(); break;
                case Slider s: s.ApplyParts(); break;
                case DropdownList d when d.IsStale: (stale ??= new()).Add(n); break;
            }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ScrollView s) s.Apply();
    }
}
