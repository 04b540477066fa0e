using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

/// The game's own icon for the window, the taskbar and the desktop menu: the guild's shield before
/// crossed swords, on silver dunes under a night sky. Two drawings keep every size crisp: a 16-pixel one
/// for 16, 32 and 48 and a 32-pixel one for the larger sizes, each only ever scaled by whole numbers.
public static class AppIcon
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    /// The picture at <paramref name="size"/> pixels, one of <see cref="Sizes"/>.
    public static Canvas At(int size)
    {
        var master = size == 32 || size >= 64 ? Large() : Small();
        if (size % master.Width != 0) throw new ArgumentException($"no whole scale to {size} px", nameof(size));
        var c = new Canvas(size, size);
        c.Blit(master, 0, 0, size / master.Width);
        return c;
    }

    private static Canvas Small()
    {
        var c = Backdrop(16, corner: 3);
        c.Blit(Icons.Shield(), 0, 0);
        return c;
    }

    private static Canvas Large()
    {
        var c = Backdrop(32, corner: 5);
        var emblem = new Canvas(32, 32);
        var swords = new Canvas(16, 16);
        swords.Blit(Icons.Sword(), 0, 0);
        swords.BlitFlippedX(Icons.Sword(), 0, 0);
        emblem.Blit(swords, 0, 0, 2);
        var shield = Sprite.FromArt(Keys.Art,
            "..tttttttttttttt..",
            ".tssssssssssssssS.",
            ".tsbbbbbbbbbbbbBS.",
            ".tsbccbbbggbbbbBS.",
            ".tsbcbbbbggbbbbBS.",
            ".tsbbbbbbggbbbbBS.",
            ".tsggggggggggggGS.",
            ".tsggggggggggggGS.",
            ".tsbbbbbbggbbbbBS.",
            ".tsbbbbbbggbbbbBS.",
            "..tsbbbbbggbbbBS..",
            "..tsbbbbbggbbbBS..",
            "...tsbbbbggbbBS...",
            "....tsbbbggbBS....",
            ".....tsbbggBS.....",
            "......tsbgBS......",
            ".......tsGS.......",
            "........sS........");
        shield.Outline(Palette.Ink);
        emblem.Blit(shield, 7, 10);
        c.Blit(emblem, 0, 0);
        return c;
    }

    /// A rounded tile: night sky in bands, a crescent moon between the blades, a few stars, silver dunes with glints.
    private static Canvas Backdrop(int n, int corner)
    {
        var scene = new Canvas(n, n);
        scene.BandedGradient(0, 0, n, n, Palette.Night, Palette.BlueDark, n / 4);
        double u = n / 32.0;
        scene.Circle(16 * u, 5 * u, 3.2 * u, Palette.Gold);
        scene.Circle(17.5 * u, 4 * u, 2.8 * u, Palette.Night);
        foreach (var (x, y) in new[] { (9, 3), (23, 2), (21, 7), (3, 12), (28, 14) })
            scene.Set((int)(x * u), (int)(y * u), Palette.White);
        scene.Ellipse(6 * u, 33 * u, 20 * u, 11 * u, Palette.StoneDark);
        scene.Ellipse(27 * u, 34 * u, 16 * u, 10 * u, Palette.Stone);
        scene.Ellipse(27 * u, 35 * u, 13 * u, 8 * u, Palette.StoneLight);
        foreach (var (x, y) in new[] { (4, 27), (9, 29), (24, 27), (28, 30), (15, 30) })
            scene.Set((int)(x * u), (int)(y * u), Palette.White);

        var tile = new Canvas(n, n);
        tile.RoundBox(0, 0, n, n, corner, Palette.Ink);
        var inner = new Canvas(n, n);
        inner.RoundBox(1, 1, n - 2, n - 2, corner - 1, Palette.White);
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
                if (inner.Get(x, y).A != 0) tile.Replace(x, y, scene.Get(x, y));
        return tile;
    }
}
