using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Battle;

/// <summary>
/// The battle log's window over a <see cref="BattleLog"/>: the scroll view's content is as tall as all
/// rows would be, but only the rows in view exist — a small pool of row nodes moved to where the view
/// is — so a battle of thousands of lines costs a frame what one of twenty does. The view follows new
/// lines only while its reader is at the bottom; the newest row types itself out as before.
/// </summary>
public sealed class BattleLogView
{
    /// <summary>Seconds per character of a new line's typewriter.</summary>
    public const double TypeSeconds = 0.01;

    private readonly BattleLog _log;
    private readonly ScrollView _scroll;
    private readonly Node _content;
    private readonly Func<int, Rgba> _colour;
    private readonly Func<Node> _makeRow;
    private readonly float _rowHeight, _spacing;
    private readonly Thickness _padding;
    private readonly List<Node> _pool = new();
    private readonly List<(int Row, string Text, int Visible)> _shown = new();
    private readonly List<double> _rowAt = new();   // when each row appeared (typewriter start)

    public BattleLogView(BattleLog log, ScrollView scroll, Func<Node> makeRow, Func<int, Rgba> colour)
    {
        _log = log;
        _scroll = scroll;
        _content = scroll.Content ?? throw new InvalidOperationException("the battle log's scroll view has no content");
        _colour = colour;
        // The content's stacking layout gives the look; the rows are placed here instead of by it.
        if (_content.Get<VerticalLayout>() is { } layout)
        {
            layout.Enabled = false;
            _spacing = layout.Spacing;
            _padding = layout.Padding;
        }
        _makeRow = makeRow;
        _rowHeight = AddRow(makeRow()).Size.Y;
        FillPool();
        Layout();
    }

    /// <summary>Enough rows for the view: it grows when the window turns portrait (a taller log).</summary>
    private void FillPool()
    {
        int count = (int)Math.Ceiling(_scroll.ViewHeight / Pitch) + 2;
        while (_pool.Count < count) AddRow(_makeRow());
    }

    private Node AddRow(Node row)
    {
        row.Name = "BattleLogRow";
        row.Active = false;
        // Hover help of a folded row; it takes no pointer, so dragging the log still scrolls it.
        row.Add(new Button { Enabled = false });
        _content.AddChild(row);
        _pool.Add(row);
        _shown.Add((-1, "", -1));
        return row;
    }

    public float Pitch => _rowHeight + _spacing;

    /// <summary>Row nodes that exist, whatever the length of the log.</summary>
    public int PoolSize => _pool.Count;

    /// <summary>Whether the view shows the newest row (and so keeps showing it as lines come).</summary>
    public bool AtBottom => _scroll.Offset >= _scroll.MaxOffset - 1;

    public void Cleared()
    {
        _rowAt.Clear();
        Layout();
        _scroll.Offset = 0;
    }

    /// <summary>Brings content size, scroll position and the pooled rows up to date (every frame).
    /// Rows that appear with <paramref name="typewriter"/> off are shown whole at once.</summary>
    public void Refresh(double now, bool typewriter)
    {
        // Measured against the content as it was before this frame's lines: a reader who has scrolled
        // away from the bottom (this frame or before) is left where they are.
        bool following = AtBottom;
        while (_rowAt.Count < _log.Rows.Count) _rowAt.Add(typewriter ? now : double.NegativeInfinity);
        Layout();
        FillPool();
        if (following) _scroll.ScrollToBottom();
        ShowRows(now);
    }

    public void ToBottom() => _scroll.ScrollToBottom();

    public void ToTop() => _scroll.Offset = 0;

    /// <summary>Scrolls by rows (negative: toward the oldest).</summary>
    public void ScrollRows(float rows) => _scroll.ScrollBy(rows * Pitch);

    public void Page(int pages) => _scroll.ScrollBy(pages * _scroll.ViewHeight * 0.9f);

    /// <summary>The pooled row showing log row <paramref name="row"/>, or null when it is out of view.</summary>
    public Node? NodeOf(int row)
    {
        for (int k = 0; k < _pool.Count; k++)
            if (_shown[k].Row == row && _pool[k].Active) return _pool[k];
        return null;
    }

    private void Layout()
    {
        int rows = _log.Rows.Count;
        float height = _padding.Top + _padding.Bottom + rows * _rowHeight + Math.Max(0, rows - 1) * _spacing;
        _content.Size = _content.Size with { Y = height };
        // Keep an offset the content no longer allows inside it (the scroll view clamps on read).
        _scroll.Offset = _scroll.Offset;
    }

    private void ShowRows(double now)
    {
        int rows = _log.Rows.Count;
        int first = Math.Max(0, (int)Math.Floor((_scroll.Offset - _padding.Top) / Pitch));
        float innerWidth = _content.Size.X - _padding.Left - _padding.Right;
        float x = -_content.Size.X / 2 + _padding.Left + innerWidth / 2;
        for (int k = 0; k < _pool.Count; k++)
        {
            var node = _pool[k];
            int r = first + k;
            if (r >= rows)
            {
                if (node.Active) node.Active = false;
                _shown[k] = (-1, "", -1);
                continue;
            }
            node.Active = true;
            node.Size = node.Size with { X = innerWidth };
            node.LocalPosition = new Vector3(x, -(_padding.Top + r * Pitch + _rowHeight / 2), 0);
            var text = _log.RowText(r);
            int visible = Visible(text, now - _rowAt[r]);
            var shown = _shown[k];
            if (shown.Row == r && shown.Text == text && shown.Visible == visible) continue;
            var label = node.Require<Text>();
            label.Value = text;
            label.VisibleCharacters = visible;
            label.Color = _colour(_log.RowColour(r));
            var count = _log.Rows[r].Count;
            node.Require<Button>().Tooltip = count > 1 ? _log.Lines[_log.Rows[r].First].Text + "\n（同じ行が " + count + " 回続きました）" : null;
            _shown[k] = (r, text, visible);
        }
    }

    /// <summary>Characters shown of a row that appeared <paramref name="age"/> seconds ago (−1: all).</summary>
    private static int Visible(string text, double age)
    {
        if (text.Length == 0 || age >= text.Length * TypeSeconds) return -1;
        return Math.Max(0, (int)Math.Floor(age / TypeSeconds));
    }
}
