using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

/// The battle backgrounds of a landscape window: the same evening field and demon castle, 21:9 wide (the widest
/// window; narrower ones show its middle). The horizon sits high, so the field takes the top of the screen.
public static partial class Backgrounds
{
    public const int WideWidth = 840, WideHeight = 360;

    private static Canvas DefenseWide(bool strong)
    {
        var c = new Canvas(WideWidth, WideHeight);
        var n = new Noise(strong ? 779u : 557u);
        c.BandedGradient(0, 0, WideWidth, 100, Color32.Hex("3a3060"), Color32.Hex("f08c5a"), 7);
        Stars(c, n, 90, 45);
        c.Circle(640, 34, 14, Color32.Hex("ffe8b0"));
        Clouds(c, n, 9, 60, Color32.Hex("c07070"));
        Ridge(c, n, 78, 12, Color32.Hex("5a3a5a"), 60);
        Ridge(c, n, 92, 7, Color32.Hex("3a3048"), 34);
        // The field before the wall, where the army comes from.
        c.BandedGradient(0, 96, WideWidth, WideHeight - 96, Color32.Hex("6a8a4a"), Color32.Hex("3a5a34"), 6);
        for (var i = 0; i < 220; i++)
        {
            int gx = n.Range(0, WideWidth - 1), gy = n.Range(104, 290);
            c.Fill(gx, gy, 1, 3, Color32.Hex("86a860"));
        }
        var wallTop = strong ? 290 : 305;
        StoneWall(c, wallTop, WideHeight, strong);
        // The archer tower stands on the battle field's wall; the field draws it.
        return c;
    }

    private static Canvas DemonCastleWide()
    {
        var c = new Canvas(WideWidth, WideHeight);
        var n = new Noise(667);
        c.BandedGradient(0, 0, WideWidth, 176, Color32.Hex("140c24"), Color32.Hex("7a2a4a"), 8);
        Stars(c, n, 120, 110);
        c.Circle(170, 40, 18, Color32.Hex("e04040"));
        c.Circle(175, 37, 16, Color32.Hex("140c24").WithAlpha(140));
        var (lx, ly) = (640, 6);
        for (var i = 0; i < 7; i++)
        {
            int nx = lx + n.Range(-12, 12), ny = ly + n.Range(12, 20);
            c.ThickLine(lx, ly, nx, ny, 2, Color32.Hex("e8d0ff"));
            (lx, ly) = (nx, ny);
        }
        Ridge(c, n, 150, 18, Color32.Hex("2a1a30"), 40);
        // The castle in the middle, its spires lower than the tall picture's so the whole of it shows.
        const int baseY = 175;
        foreach (var (x, w, h) in new[] { (350, 36, 120), (395, 46, 150), (450, 34, 110), (322, 26, 85), (490, 28, 80) })
            CastleSpire(c, x, w, h, baseY, windows: (14, 24, 16));
        c.Fill(413, baseY - 45, 26, 45, Palette.Ink);
        c.Ellipse(426, baseY - 45, 13, 9, Palette.Ink);
        // Scorched ground.
        c.BandedGradient(0, baseY, WideWidth, WideHeight - baseY, Color32.Hex("4a2a2a"), Color32.Hex("1e1418"), 5);
        for (var i = 0; i < 90; i++)
        {
            int rx = n.Range(0, WideWidth - 10), ry = n.Range(baseY + 8, WideHeight - 10);
            c.RoundBox(rx, ry, n.Range(6, 14), n.Range(4, 8), 1, Color32.Hex("2a1c20"));
        }
        return c;
    }
}
