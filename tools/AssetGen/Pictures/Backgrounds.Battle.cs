using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

/// The battlefield before the town wall, and the demon castle. The battle field's strip (rows 257 to 402)
/// is where the sides stand: its horizon is at row 300, the ground below it.
public static partial class Backgrounds
{
    /// <summary>
    /// `top` is the upper edge of the wall's body; the battlements rise 14 pixels above it. The
    /// wall spans the whole canvas width.
    /// </summary>
    private static void StoneWall(Canvas c, int top, int bottom, bool strong)
    {
        var stone = strong ? Palette.StoneLight : Palette.Stone;
        c.Fill(0, top, c.Width, bottom - top, Palette.Ink);
        c.Fill(0, top + 1, c.Width, bottom - top - 1, stone);
        // Courses are 10 pixels apart and joints shift by 10 on alternate rows: with `top` 500, y
        // = 506 gives 50 % 2 = 0 and starts at 0, while y = 516 starts at 10.
        for (var y = top + 6; y < bottom; y += 10)
        {
            c.Fill(0, y, c.Width, 1, Palette.StoneDark);
            for (var x = (y / 10 % 2) * 10; x < c.Width; x += 20) c.Fill(x, y - 9, 1, 9, Palette.StoneDark);
        }
        // Battlements.
        for (var x = 0; x < c.Width; x += 20)
        {
            c.Fill(x + 2, top - 14, 14, 15, Palette.Ink);
            // Reaches down over the ink line at `top`, so each battlement joins the wall without a
            // seam.
            c.Fill(x + 3, top - 13, 12, 14, stone);
            c.Fill(x + 3, top - 13, 12, 2, stone.Lighter(0.3));
        }
        if (!strong) return;
        // A strong wall flies banners and has an iron-bound gate.
        foreach (var bx in new[] { 40, 150, 260 })
        {
            c.Fill(bx - 1, top + 10, 22, 40, Palette.Ink);
            c.Fill(bx, top + 11, 20, 36, Palette.Blue);
            c.Polygon(Palette.Blue, (bx, top + 47), (bx + 20, top + 47), (bx + 10, top + 56));
            c.Blit(Icons.Shield(), bx + 2, top + 18);
        }
    }

    /// One spire of the demon castle standing on the horizon at y <paramref name="ground"/>: black stone, a
    /// pointed roof and a column of red windows (the first <paramref name="windows"/>.First below its top, one
    /// every Gap pixels, none within Margin of the ground).
    private static void CastleSpire(Canvas c, int x, int w, int h, int ground, (int First, int Gap, int Margin) windows)
    {
        c.Fill(x - 1, ground - h - 1, w + 2, h + 1, Palette.Ink);
        c.Fill(x, ground - h, w, h, Color32.Hex("2e2438"));
        c.Fill(x + 3, ground - h, 4, h, Color32.Hex("403450"));
        c.Polygon(Palette.Ink, (x - 5, ground - h + 1), (x + w + 5, ground - h + 1), (x + w / 2.0, ground - h - w));
        c.Polygon(Color32.Hex("4a1a3a"), (x - 3, ground - h), (x + w + 3, ground - h), (x + w / 2.0, ground - h - w + 4));
        for (var wy = ground - h + windows.First; wy < ground - windows.Margin; wy += windows.Gap)
        {
            c.Fill(x + w / 2 - 3, wy, 6, 9, Palette.Ink);
            c.Fill(x + w / 2 - 2, wy + 1, 4, 7, Palette.Red);
        }
    }

    private static Canvas Defense(bool strong)
    {
        var c = new Canvas(320, 640);
        var n = new Noise(strong ? 777u : 555u);
        c.BandedGradient(0, 0, 320, 300, Color32.Hex("3a3060"), Color32.Hex("f08c5a"), 9);
        Stars(c, n, 40, 120);
        c.Circle(250, 110, 18, Color32.Hex("ffe8b0"));
        Clouds(c, n, 4, 200, Color32.Hex("c07070"));
        Ridge(c, n, 288, 14, Color32.Hex("5a3a5a"), 40);
        Ridge(c, n, 300, 6, Color32.Hex("3a3048"), 26);
        // The field before the wall, where the sides stand and the army comes from.
        c.BandedGradient(0, 300, 320, 340, Color32.Hex("7a9a52"), Color32.Hex("3a5a34"), 7);
        for (var i = 0; i < 160; i++)
        {
            int gx = n.Range(0, 319), gy = n.Range(304, 470);
            c.Fill(gx, gy, 1, 2, Color32.Hex("96b868"));
        }
        // A trodden track across it.
        for (var x = 0; x < 320; x++) c.Fill(x, 364 + (int)(Math.Sin(x / 23.0) * 2), 1, 3, Color32.Hex("8a7a50").WithAlpha(110));
        var wallTop = strong ? 470 : 500;
        StoneWall(c, wallTop, 640, strong);
        // The archer tower stands on the battle field's wall; the field draws it.
        return c;
    }

    private static Canvas DemonCastle()
    {
        var c = new Canvas(320, 640);
        var n = new Noise(666);
        c.BandedGradient(0, 0, 320, 300, Color32.Hex("140c24"), Color32.Hex("7a2a4a"), 9);
        Stars(c, n, 60, 200);
        c.Circle(70, 90, 22, Color32.Hex("e04040"));
        c.Circle(76, 86, 20, Color32.Hex("140c24").WithAlpha(140));
        // Lightning.
        var (lx, ly) = (230, 20);
        for (var i = 0; i < 8; i++)
        {
            int nx = lx + n.Range(-12, 12), ny = ly + n.Range(14, 24);
            c.ThickLine(lx, ly, nx, ny, 2, Color32.Hex("e8d0ff"));
            (lx, ly) = (nx, ny);
        }
        Ridge(c, n, 270, 24, Color32.Hex("2a1a30"), 30);
        // The castle: spires of black stone with red windows, on the horizon behind the army.
        const int ground = 300;
        foreach (var (x, w, h) in new[] { (150, 36, 150), (196, 44, 190), (246, 32, 140), (126, 26, 100), (282, 26, 96) })
            CastleSpire(c, x, w, h, ground, windows: (16, 26, 20));
        c.Fill(204, ground - 44, 28, 44, Palette.Ink);
        c.Ellipse(218, ground - 44, 14, 10, Palette.Ink);
        // Scorched ground.
        c.BandedGradient(0, ground, 320, 640 - ground, Color32.Hex("5a3430"), Color32.Hex("1e1418"), 7);
        for (var i = 0; i < 50; i++)
        {
            int rx = n.Range(0, 310), ry = n.Range(ground + 8, 630);
            c.RoundBox(rx, ry, n.Range(6, 14), n.Range(4, 8), 1, Color32.Hex("2a1c20"));
        }
        return c;
    }
}
