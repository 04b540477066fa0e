using Ginsa.Engine;

namespace Ginsa.Desktop.Render;

/// <summary>What the walk asks of the renderer: a node's own widgets, and the clip of a scroll view.</summary>
public interface IDrawTarget
{
    /// <summary>Draws the node's widgets; with <paramref name="from"/>, only that picture and the widgets after it.</summary>
    void DrawWidgets(Node n, Rect local, Affine m, Rect clip, Image? from);
    void BeginClip(Rect inner);
    void EndClip(Rect outer);
}

/// <summary>
/// The order in which a node tree is drawn (later siblings on top, a node's widgets before its children) and
/// what is left out without being looked at: everything before the last picture that hides the whole clip
/// (only the way down to it is walked), and a row of a scrolled list that lies wholly outside the list's
/// clip, with all it holds (a row draws within its own rectangle). A node scaled to nothing shows nothing,
/// and nor do its children.
/// </summary>
public sealed class DrawWalk(Occlusion occlusion, IDrawTarget target)
{
    private readonly HashSet<Node> _towardCover = new();
    private Image? _cover;
    /// <summary>The content of the innermost clipping scroll view: its children are the list's rows.</summary>
    private Node? _rows;

    /// <summary>Nodes looked at by the last walk.</summary>
    public int NodesVisited { get; private set; }

    public void Run(Node root, Affine toPixels, Rect clip)
    {
        _cover = occlusion.LastCover(root, toPixels, clip);
        _towardCover.Clear();
        for (var n = _cover?.Node; n is not null; n = n.Parent) _towardCover.Add(n);
        _rows = null;
        NodesVisited = 0;
        Visit(root, toPixels, clip);
    }

    private void Visit(Node n, Affine parent, Rect clip)
    {
        if (!n.Active) return;
        NodesVisited++;
        var m = parent.Then(n.LocalMatrix);
        if ((m.M11 == 0 && m.M12 == 0) || (m.M21 == 0 && m.M22 == 0)) return;
        var local = n.LocalRect;
        var bounds = local.Transform(m);
        if (_cover is null) { if (bounds.Overlaps(clip)) target.DrawWidgets(n, local, m, clip, null); }
        else if (_cover.Node == n)
        {
            target.DrawWidgets(n, local, m, clip, _cover);
            _cover = null;
        }
        var scroll = n.Get<ScrollView>();
        bool clips = scroll is { Clip: true, Enabled: true };
        var inner = clip;
        if (clips)
        {
            // The cover is never inside a clipping view: while hidden, so is all of it.
            if (_cover is not null) return;
            inner = clip.Intersect(bounds);
            if (inner.Width < 0.5f || inner.Height < 0.5f) return;
            target.BeginClip(inner);
        }
        var outerRows = _rows;
        bool rows = n == outerRows;
        if (clips) _rows = scroll!.Content;
        var children = n.Children;
        int first = 0;
        if (_cover is not null)
            while (first < children.Count && !_towardCover.Contains(children[first])) first++;
        for (int i = first; i < children.Count; i++)
        {
            var c = children[i];
            if (rows && c.Active && !c.LocalRect.Transform(m.Then(c.LocalMatrix)).Overlaps(inner)) continue;
            Visit(c, m, inner);
        }
        _rows = outerRows;
        if (clips) target.EndClip(clip);
    }
}
