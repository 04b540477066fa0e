using System.Globalization;
using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>
/// A tab-separated text table read into its lines and a grid of strings [row, column]. Lines end at LF;
/// a CR before the LF belongs to the line end (files saved on Windows), and one empty final line (the
/// trailing newline most editors add) is ignored. Cells are otherwise kept as written. Line 0 fixes the
/// column count; a shorter or blank line anywhere else is an error naming the table and the line.
/// </summary>
public sealed class TextTable
{
    private TextTable(string name, string[] lines, int columnLength, string[,] words)
    {
        Name = name;
        Lines = lines;
        ColumnLength = columnLength;
        Words = words;
    }

    public string Name { get; }
    public string[] Lines { get; }
    public int ColumnLength { get; }
    public int RowLength => Lines.Length;
    public string[,] Words { get; }

    /// <summary>Loads "Tables/<paramref name="name"/>"; a missing table is a <see cref="ResourceException"/>.</summary>
    public static TextTable Load(IResources resources, string name) => Parse(resources.LoadText("Tables/" + name), name);

    public static TextTable Parse(string text, string name)
    {
        var lines = SplitLines(text);
        if (lines.Length == 0) throw new ResourceException($"table \"{name}\" is empty");
        int columns = lines[0].Split('\t').Length;
        var words = new string[lines.Length, columns];
        for (int row = 0; row < lines.Length; row++)
        {
            // A blank line is short in any table: in a one-column table it would be an empty name.
            if (lines[row].Length == 0) throw new ResourceException($"table \"{name}\" line {row + 1} is empty");
            var cells = lines[row].Split('\t');
            if (cells.Length < columns)
                throw new ResourceException($"table \"{name}\" line {row + 1}: {cells.Length} cells, line 1 has {columns}");
            // Cells beyond line 0's count are dropped.
            for (int col = 0; col < columns; col++) words[row, col] = cells[col];
        }
        return new TextTable(name, lines, columns, words);
    }

    private static string[] SplitLines(string text)
    {
        var lines = new List<string>(text.Split('\n'));
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].EndsWith('\r') && i < lines.Count - 1) lines[i] = lines[i][..^1];
        if (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        return lines.ToArray();
    }

    public string Cell(int row, int column)
    {
        if ((uint)row >= (uint)RowLength || (uint)column >= (uint)ColumnLength)
            throw new ResourceException($"table \"{Name}\" has no cell [{row}, {column}] ({RowLength} rows × {ColumnLength} columns)");
        return Words[row, column];
    }

    public int Int(int row, int column) => (int)Number(row, column, int.MinValue, int.MaxValue);

    public long Long(int row, int column) => Number(row, column, long.MinValue, long.MaxValue);

    /// <summary>Checks at load time that the given columns of rows <paramref name="fromRow"/> onward hold
    /// 32-bit integers, so that a bad cell stops the load instead of a later operation halfway through.</summary>
    public TextTable RequireInts(int fromRow, params int[] columns)
    {
        for (int row = fromRow; row < RowLength; row++)
            foreach (var col in columns) Int(row, col);
        return this;
    }

    public TextTable RequireLongs(int fromRow, params int[] columns)
    {
        for (int row = fromRow; row < RowLength; row++)
            foreach (var col in columns) Long(row, col);
        return this;
    }

    /// <summary>A cell already checked at load (<see cref="RequireInts"/>) read as an integer.</summary>
    public static int ParseInt(string cell) => int.Parse(cell, NumberStyle, CultureInfo.InvariantCulture);

    private const NumberStyles NumberStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    private long Number(int row, int column, long min, long max)
    {
        var cell = Cell(row, column);
        if (!long.TryParse(cell, NumberStyle, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw new ResourceException($"table \"{Name}\" line {row + 1} column {column + 1}: \"{cell}\" is not an integer of {(max == int.MaxValue ? 32 : 64)} bits");
        return value;
    }
}
