/*
 * Turns tab-separated text into a grid of strings, as wide as its first line.
 */
namespace Ginsa.Game.Battle;

// TODO: replace with the shared text-table loader once it lands.
internal static class TableGrid
{
    public static string[,] Parse(string text)
    {
        var lines = text.Replace("\r\n", "\n").TrimEnd('\n').Split('\n');
        int columns = lines[0].Split('\t').Length;
        var grid = new string[lines.Length, columns];
        for (int r = 0; r < lines.Length; r++)
        {
            var cells = lines[r].Split('\t');
            // A short line, even a blank one in the middle, throws if more columns are expected;
            // surplus cells are ignored.
            if (cells.Length < columns) throw new FormatException($"table line {r + 1} has {cells.Length} cells, {columns} expected");
            for (int c = 0; c < columns; c++) grid[r, c] = cells[c];
        }
        return grid;
    }
}
