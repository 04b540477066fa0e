using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

/// The home town for a landscape window: the tall picture itself in the middle, with the same sky, hills and street
/// running on to either side, as far as a 21:9 window shows wherever the view has panned.
public static partial class Backgrounds
{
    /// <summary>The town's width: a 21:9 canvas, seen through the portrait design's scale, from either end of the pan.</summary>
    public const int TownWideWidth = 1844;

    private static Canvas TownWide()
    {
        var c = new Canvas(TownWideWidth, 640);
        var n = new Noise(20262);
        c.BandedGradient(0, 0, TownWideWidth, 330, Color32.Hex("7ec0e8"), Color32.Hex("f8dcb0"), 8);
        Clouds(c, n, 24, 180, Palette.White);
        Ridge(c, n, 300, 26, Color32.Hex("9ab8c8"), 60);
        Ridge(c, n, 330, 16, Color32.Hex("7aa08a"), 38);
        const int ground = 470;
        for (var x = -10; x < TownWideWidth;)
        {
            var w = n.Range(44, 70);
            House(c, n, x, w, n.Range(90, 140), ground);
            x += w + n.Range(4, 12);
        }
        for (var x = 60; x < TownWideWidth; x += 330) Tree(c, x, ground);
        Cobbles(c, n, ground);
        for (var x = 40; x < TownWideWidth; x += 110)
        {
            c.Fill(x, ground - 60, 3, 64, Palette.Ink);
            c.Fill(x - 4, ground - 70, 11, 10, Palette.Ink);
            c.Fill(x - 3, ground - 69, 9, 8, Palette.Gold);
        }
        for (var bx = 150; bx < TownWideWidth; bx += 260) Barrel(c, bx, ground);
        c.Blit(Town(), (TownWideWidth - 700) / 2, 0);
        return c;
    }
}
