namespace Ginsa.AssetGen.Drawing;

/// Builds small sprites from character grids: each character names a palette colour, '.' is clear.
public static class Sprite
{
    public static Canvas FromArt(IReadOnlyDictionary<char, Color32> colours, params string[] rows)
    {
        var c = new Canvas(rows.Max(r => r.Length), rows.Length);
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++)
                if (colours.TryGetValue(rows[y][x], out var col)) c.Set(x, y, col);
        return c;
    }

    /// Draws a sprite onto a canvas with its top-left at (x, y).
    public static void Stamp(Canvas target, IReadOnlyDictionary<char, Color32> colours, int x, int y, params string[] rows) =>
        target.Blit(FromArt(colours, rows), x, y);
}
