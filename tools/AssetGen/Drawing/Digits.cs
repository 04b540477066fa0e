namespace Ginsa.AssetGen.Drawing;

/// A 5 x 7 pixel digit face for the few pictures that show a number.
public static class Digits
{
    private static readonly string[][] Glyphs =
    [
        [".###.", "##.##", "##.##", "##.##", "##.##", "##.##", ".###."],
        ["..##.", ".###.", "..##.", "..##.", "..##.", "..##.", ".####"],
        [".###.", "##.##", "...##", "..##.", ".##..", "##...", "#####"],
        [".###.", "##.##", "...##", "..##.", "...##", "##.##", ".###."],
        ["...##", "..###", ".#.##", "#..##", "#####", "...##", "...##"],
        ["#####", "##...", "####.", "...##", "...##", "##.##", ".###."],
        [".###.", "##...", "####.", "##.##", "##.##", "##.##", ".###."],
        ["#####", "...##", "..##.", "..##.", ".##..", ".##..", ".##.."],
        [".###.", "##.##", "##.##", ".###.", "##.##", "##.##", ".###."],
        [".###.", "##.##", "##.##", ".####", "...##", "...##", ".###."],
    ];

    public const int Width = 5;
    public const int Height = 7;

    /// Draws digit <paramref name="d"/> with its top-left at (x, y), each pixel <paramref name="scale"/> wide,
    /// with a one-pixel ink shadow so it reads on any background.
    public static void Draw(Canvas c, int d, int x, int y, int scale, Color32 colour, Color32 shadow)
    {
        var g = Glyphs[d];
        for (var pass = 0; pass < 2; pass++)
            for (var j = 0; j < Height; j++)
                for (var i = 0; i < Width; i++)
                    if (g[j][i] == '#')
                    {
                        var off = pass == 0 ? 1 : 0;
                        c.Fill(x + i * scale + off, y + j * scale + off, scale, scale, pass == 0 ? shadow : colour);
                    }
    }
}
