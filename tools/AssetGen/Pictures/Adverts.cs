using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// The desktop's house adverts: a full-screen card for the game itself and a banner strip.
/// Their text is drawn by the host with the game's font.
public static class Adverts
{
    public static void Draw(PictureSet set)
    {
        set.Add(HouseAdvert, Card());
        set.Add(HouseBanner, Banner());
    }

    private static Canvas Card()
    {
        var c = new Canvas(240, 400);
        Frames.Draw(c, 0, 0, 240, 400, FrameStyle.Royal);
        c.BandedGradient(6, 6, 228, 388, Color32.Hex("2a3a7a"), Color32.Hex("f0a070"), 10);
        var n = new Noise(4242);
        for (var i = 0; i < 50; i++) c.Set(n.Range(8, 230), n.Range(8, 160), Palette.White.WithAlpha((byte)n.Range(100, 255)));
        // The guild's emblem, large, with the three heroes' colours around it.
        c.Circle(120, 190, 62, Palette.Ink);
        c.Circle(120, 190, 60, Palette.GoldMid);
        c.Circle(120, 190, 55, Palette.BlueDark);
        c.Blit(Icons.CrossedSwords(), 120 - 48, 190 - 48, 6);
        foreach (var (x, col) in new[] { (60, Palette.Red), (120, Palette.Green), (180, Palette.Purple) })
        {
            c.Circle(x, 300, 14, Palette.Ink);
            c.Circle(x, 300, 12, col);
        }
        c.Blit(Icons.Sword(), 52, 292);
        c.Blit(Icons.Shield(), 112, 292);
        c.Blit(Icons.Orb(), 172, 292);
        // Blank plates for the title and the countdown the host writes.
        c.RoundBox(30, 30, 180, 60, 6, Palette.Ink.WithAlpha(160));
        c.RoundBox(70, 340, 100, 36, 6, Palette.Ink.WithAlpha(160));
        return c;
    }

    private static Canvas Banner()
    {
        var c = new Canvas(320, 50);
        Frames.Draw(c, 0, 0, 320, 50, FrameStyle.DarkWood);
        c.Circle(25, 25, 19, Palette.Ink);
        c.Circle(25, 25, 18, Palette.GoldMid);
        c.Circle(25, 25, 15, Palette.BlueDark);
        c.Blit(Icons.CrossedSwords(), 9, 9, 2);
        for (var i = 0; i < 5; i++) c.Blit(Icons.Star(), 230 + i * 16, 17);
        return c;
    }
}
