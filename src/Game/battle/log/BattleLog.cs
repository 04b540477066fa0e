namespace Ginsa.Game.Battle;

/// <summary>
/// The battle log since its last clear, kept as data: every line in order, and the rows they are shown in.
/// A run of identical lines (the same soldier resisting a spell again and again) shares one row with a
/// count; empty spacer lines are never folded. Nothing here depends on how many rows are on screen.
/// </summary>
public sealed class BattleLog
{
    public readonly record struct Line(string Text, int Colour);

    /// <summary>A shown row: <see cref="Count"/> identical lines from line <see cref="First"/>.</summary>
    public readonly record struct Row(int First, int Count);

    private readonly List<Line> _lines = new();
    private readonly List<Row> _rows = new();

    public IReadOnlyList<Line> Lines => _lines;
    public IReadOnlyList<Row> Rows => _rows;

    public void Add(string text, int colour)
    {
        var line = new Line(text, colour);
        _lines.Add(line);
        if (_rows.Count > 0 && text.Length > 0 && _lines[_rows[^1].First] == line)
            _rows[^1] = _rows[^1] with { Count = _rows[^1].Count + 1 };
        else _rows.Add(new Row(_lines.Count - 1, 1));
    }

    public void Clear()
    {
        _lines.Clear();
        _rows.Clear();
    }

    /// <summary>What a row shows: its line, with the count of a folded run.</summary>
    public string RowText(int row)
    {
        var r = _rows[row];
        var text = _lines[r.First].Text;
        return r.Count == 1 ? text : text + "　×" + r.Count;
    }

    public int RowColour(int row) => _lines[_rows[row].First].Colour;
}
