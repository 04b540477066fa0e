namespace Ginsa.Engine;

/// <summary>Stacks the active children from the top down, centred horizontally; with
/// <see cref="FitHeight"/> the node's height follows its children (a content size fitter). With <see cref="Wrap"/>
/// children stand side by side as far as they fit the width, a row of them centred (a grid of cards).</summary>
public sealed class VerticalLayout : Component
{
    private float _spacing;
    private Thickness _padding;
    private bool _fitHeight = true, _controlChildWidth, _wrap;

    public float Spacing { get => _spacing; set { _spacing = value; Relayout(); } }
    public Thickness Padding { get => _padding; set { _padding = value; Relayout(); } }
    public bool FitHeight { get => _fitHeight; set { _fitHeight = value; Relayout(); } }
    public bool ControlChildWidth { get => _controlChildWidth; set { _controlChildWidth = value; Relayout(); } }
    public bool Wrap { get => _wrap; set { _wrap = value; Relayout(); } }

    internal void Apply()
    {
        if (Wrap) { ApplyWrapped(); return; }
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

    /// <summary>Rows of the active children, each as many as fit the inner width (at least one), spaced by
    /// <see cref="Spacing"/> both ways; a row is as tall as its tallest child, whose tops it aligns. The rows
    /// start at the left of the widest one, centred: a short last row keeps to the grid's columns.</summary>
    private void ApplyWrapped()
    {
        var node = Node;
        var children = node.Children;
        float innerW = node.Size.X - Padding.Left - Padding.Right;
        var rows = new List<(int First, int End, float Width, float Height)>();
        int first = -1, end = 0;
        float rowW = 0, rowH = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.Active) continue;
            float w = c.Size.X * MathF.Abs(c.LocalScale.X), h = c.Size.Y * MathF.Abs(c.LocalScale.Y);
            if (first >= 0 && rowW + Spacing + w > innerW)
            {
                rows.Add((first, end, rowW, rowH));
                first = -1;
            }
            if (first < 0) { first = i; rowW = w; rowH = h; }
            else { rowW += Spacing + w; rowH = MathF.Max(rowH, h); }
            end = i + 1;
        }
        if (first >= 0) rows.Add((first, end, rowW, rowH));
        float gridW = 0;
        foreach (var row in rows) gridW = MathF.Max(gridW, row.Width);
        float height = Padding.Top + Padding.Bottom;
        for (int r = 0; r < rows.Count; r++) height += rows[r].Height + (r > 0 ? Spacing : 0);
        if (FitHeight) node.Size = node.Size with { Y = height };
        var rect = node.LocalRect;
        float y = rect.Top - Padding.Top;
        float centreX = rect.X + Padding.Left + innerW / 2;
        foreach (var (from, to, _, rowHeight) in rows)
        {
            float x = centreX - gridW / 2;
            for (int i = from; i < to; i++)
            {
                var c = children[i];
                if (!c.Active) continue;
                float w = c.Size.X * MathF.Abs(c.LocalScale.X), h = c.Size.Y * MathF.Abs(c.LocalScale.Y);
                c.LocalPosition = c.LocalPosition with { X = x + c.Pivot.X * w, Y = y - (1 - c.Pivot.Y) * h };
                x += w + Spacing;
            }
            y -= rowHeight + Spacing;
        }
    }
}

/// <summary>Applies layouts, slider parts and scroll positions, children before parents so that fitted
/// sizes are known; closes option lists whose dropdown has gone. Only what changed is laid out again: a
/// node is flagged when something its layout reads changes (its size or pivot, a child's size, place, scale
/// or activity, the children themselves, a layout setting), and the pass walks only the flagged nodes and
/// the paths to them. A frame in which nothing changed costs one look at the root. Flags inside an inactive
/// subtree wait until it is shown.</summary>
public static class LayoutPass
{
    /// <summary>Lays out what changed under <paramref name="root"/>; returns how many nodes were laid out.</summary>
    public static int Run(Node root)
    {
        if (!root.LayoutDirty && !root.LayoutBelow) return 0;
        List<Node>? stale = null;
        int laidOut = Visit(root, ref stale);
        if (stale is not null) foreach (var n in stale) n.Destroy();
        return laidOut;
    }

    /// <summary>Lays out every active node under <paramref name="root"/>, changed or not: what the flags
    /// leave out would show as a difference.</summary>
    public static int RunAll(Node root)
    {
        MarkAll(root);
        return Run(root);

        static void MarkAll(Node n)
        {
            n.LayoutDirty = n.LayoutBelow = true;
            var children = n.Children;
            for (int i = 0; i < children.Count; i++) MarkAll(children[i]);
        }
    }

    private static int Visit(Node n, ref List<Node>? stale)
    {
        if (!n.Active) return 0;
        int laidOut = 0;
        n.LayingOut = true;
        if (n.LayoutBelow)
        {
            n.LayoutBelow = false;
            var children = n.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is { } c && (c.LayoutDirty || c.LayoutBelow)) laidOut += Visit(c, ref stale);
        }
        if (!n.LayoutDirty) { n.LayingOut = false; return laidOut; }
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
        // What this node's own layout just wrote needs no second pass; an open option list looks again next frame.
        n.LayoutDirty = false;
        n.LayingOut = false;
        if (n.LayoutEachFrame) n.MarkLayoutDirty();
        return laidOut + 1;
    }
}
