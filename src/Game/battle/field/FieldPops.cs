/*
 * Shows short-lived texts and icons from a ring of slots whose nodes are all built in the
 * constructor. Text and Icon both go through Show, which claims the slot at _next, whatever it
 * still holds, and stamps it with a start and an end. Frame then moves and fades each active slot
 * from those times and switches it off at its end. The arrays run in parallel, one index per slot,
 * and Show and Frame must be given the same clock.
 */
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Battle;

/// <summary>What pops up over a figure for a moment and fades as it rises: damage numbers, ミス, the name of
/// a state, a skill's icon. A small pool of nodes, reused oldest first, so a long battle makes none.</summary>
public sealed class FieldPops
{
    public const int PoolSize = 10;

    private readonly Node[] _nodes = new Node[PoolSize];
    private readonly Text[] _texts = new Text[PoolSize];
    private readonly Image[] _icons = new Image[PoolSize];
    /// <summary>
    /// Icon decides which of the slot's two pictures Frame fades, and keeps icon pops out of Shown.
    /// </summary>
    private readonly (Vector2 At, double Start, double End, Rgba Colour, bool Icon)[] _live = new (Vector2, double, double, Rgba, bool)[PoolSize];
    private int _next;

    public FieldPops(Node parent)
    {
        for (int k = 0; k < PoolSize; k++)
        {
            var node = parent.AddChild("FieldPop");
            node.Size = new Vector2(300, 64);
            _texts[k] = node.Add(new Text { FontSize = 48, Outline = Rgba.Black, Align = TextAlign.Center, Wrap = false, Rich = false });
            var icon = node.AddChild("Icon");
            icon.Size = new Vector2(64, 64);
            _icons[k] = icon.Add(new Image { RaycastTarget = false });
            node.Active = false;
            _nodes[k] = node;
            _live[k].End = double.NegativeInfinity;
        }
    }

    /// <summary>Pops shown now, newest last (what a player could read at this moment).</summary>
    public IEnumerable<string> Shown()
    {
        // Counting from _next walks the ring from the oldest slot to the newest.
        for (int k = 0; k < PoolSize; k++)
        {
            int i = (_next + k) % PoolSize;
            if (_nodes[i].Active && !_live[i].Icon) yield return _texts[i].Value;
        }
    }

    public void Text(string text, Rgba colour, Vector2 at, double now, double seconds) => Show(text, null, colour, at, now, seconds);

    public void Icon(string picture, Vector2 at, double now, double seconds) => Show("", picture, Rgba.White, at, now, seconds);

    private void Show(string text, string? icon, Rgba colour, Vector2 at, double now, double seconds)
    {
        // With ten pops still showing, an eleventh overwrites the first.
        int k = _next;
        _next = (_next + 1) % PoolSize;
        var node = _nodes[k];
        node.Active = true;
        node.SetAsLastSibling();
        _texts[k].Value = text;
        _texts[k].Color = colour;
        // Set both ways, since a reused slot may still carry an earlier pop's icon.
        _icons[k].Node.Active = icon is not null;
        if (icon is not null) _icons[k].Sprite = icon;
        _icons[k].Color = Rgba.White;
        _live[k] = (at, now, now + seconds, colour, icon is not null);
        node.LocalPosition = new Vector3(at, 0);
    }

    public void Frame(double now)
    {
        for (int k = 0; k < PoolSize; k++)
        {
            var live = _live[k];
            if (!_nodes[k].Active) continue;
            // Tested before the division below, so a pop of zero seconds ends here on its first
            // frame.
            if (now >= live.End)
            {
                _nodes[k].Active = false;
                continue;
            }
            float t = (float)((now - live.Start) / (live.End - live.Start));
            // Up quickly, then hold and fade.
            float rise = 1 - (1 - Math.Min(1, t * 3)) * (1 - Math.Min(1, t * 3));
            // At a sixth of its life rise is 0.75, so 37.5 units up; from a third on it stays at
            // 50.
            _nodes[k].LocalPosition = new Vector3(live.At.X, live.At.Y + 50 * rise, 0);
            // Opaque for 70% of its life, then linear: at t = 0.85 alpha is 0.5.
            float alpha = t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f;
            if (live.Icon) _icons[k].Color = Rgba.White.WithAlpha(alpha);
            else _texts[k].Color = live.Colour.WithAlpha(alpha);
        }
    }

    public void Clear()
    {
        foreach (var n in _nodes) n.Active = false;
    }
}
