/*
 * Paints the 90 by 128 day-card faces, the shared back and the day-count badges, and adds them to
 * the PictureSet. Draw walks the card types and day counts between their first and last values;
 * FaceOf turns a Face entry into a picture, and both it and Back start from the frame that Blank
 * makes. The badge is a separate picture meant for the socket FaceOf leaves in the corner, so the
 * two layouts have to change together.
 */
using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// The day-cards: one face per card type, the back, and the day-count badges.
public static class Cards
{
    private const int W = 90, H = 128;

    /// <summary>
    /// Icons are held as functions, so they are drawn when a face is painted, not when the table is
    /// built. A non-null Second selects the two-icon layout, as for types 8 and 9.
    /// </summary>
    private sealed record Face(Color32 Main, Color32 Light, Color32 Dark, Func<Canvas> Icon, Func<Canvas>? Second = null);

    private static readonly Dictionary<int, Face> Faces = new()
    {
        [1] = new(Palette.Blue, Palette.BlueLight, Palette.BlueDark, Icons.Shield),
        [2] = new(Palette.Green, Palette.GreenLight, Palette.GreenDark, Icons.Boot),
        [3] = new(Palette.Red, Palette.RedLight, Palette.RedDark, Icons.Heart),
        [4] = new(Palette.Purple, Palette.PurpleLight, Palette.PurpleDark, Icons.Orb),
        [5] = new(Palette.GoldMid, Palette.Gold, Palette.GoldDark, Icons.Book),
        [6] = new(Palette.Orange, Color32.Hex("f8c080"), Color32.Hex("a05020"), Icons.Mug),
        [7] = new(Color32.Hex("b83838"), Palette.RedLight, Color32.Hex("6e1e26"), Icons.Sword),
        [8] = new(Color32.Hex("9a3c78"), Palette.PurpleLight, Palette.PurpleDark, Icons.Sword, Icons.Orb),
        [9] = new(Palette.Teal, Color32.Hex("8ad8c8"), Color32.Hex("1e6060"), Icons.Shield, Icons.Heart),
    };

    public static void Draw(PictureSet set)
    {
        set.Add(CardBack, Back());
        // Faces must have a key for each type in this range, or the indexer throws
        // KeyNotFoundException.
        for (var t = CardTypeFirst; t <= CardTypeLast; t++) set.Add(CardFace(t), FaceOf(Faces[t]));
        for (var d = CardDaysFirst; d <= CardDaysLast; d++) set.Add(CardDays(d), DaysBadge(d));
    }

    private static Canvas Blank(Color32 rim, Color32 rimLight, Color32 rimDark, Color32 fill)
    {
        var c = new Canvas(W, H);
        Frames.Draw(c, 0, 0, W, H, new FrameStyle(rim, rimLight, rimDark, fill, rimDark, 4, 4));
        foreach (var (x, y) in new[] { (3, 3), (W - 6, 3), (3, H - 6), (W - 6, H - 6) })
        {
            c.Fill(x, y, 3, 3, Palette.GoldMid);
            c.Set(x, y, Palette.Gold);
        }
        return c;
    }

    private static Canvas FaceOf(Face f)
    {
        // The pattern goes on first so that band, medallion and socket cover it. Its rows step by
        // 6 and alternate in start: y = 8 gives 8 / 6 % 2 = 1 and x = 11, y = 14 gives 0 and x =
        // 8.
        var c = Blank(f.Main, f.Light, f.Dark, Palette.Parchment);
        // Faint diamond pattern on the paper.
        for (var y = 8; y < H - 8; y += 6)
            for (var x = 8 + (y / 6 % 2) * 3; x < W - 8; x += 6)
                c.Set(x, y, Palette.ParchmentMid);
        // Title band.
        c.Fill(7, 8, W - 14, 14, Palette.Ink);
        c.Fill(8, 9, W - 16, 12, f.Main);
        c.Fill(8, 9, W - 16, 2, f.Light);
        c.Fill(8, 19, W - 16, 2, f.Dark);
        // Medallion with the icon at three times its size.
        c.Circle(W / 2.0, 60, 30, Palette.Ink);
        c.Circle(W / 2.0, 60, 29, Palette.GoldMid);
        c.Circle(W / 2.0, 60, 27, f.Light.Lighter(0.45));
        c.Circle(W / 2.0, 60, 22, f.Light.Lighter(0.65));
        if (f.Second is null)
        {
            c.Blit(f.Icon(), W / 2 - 24, 36, 3);
        }
        else
        {
            // Two 32-pixel icons overlap on a diagonal: the first covers x 19 to 50, the second 41
            // to 72 and is drawn on top. Together they stay roughly centred on the medallion.
            c.Blit(f.Icon(), W / 2 - 26, 38, 2);
            c.Blit(f.Second(), W / 2 - 4, 48, 2);
        }
        // Socket in the lower right corner, where the card template puts the day badge (26 x 26 art pixels
        // centred 29 right of and 48 below the card's centre). The title band stays plain: the game writes
        // the training's name on it.
        c.Circle(W / 2.0 + 29, H / 2.0 + 48, 14.5, Palette.Ink);
        c.Circle(W / 2.0 + 29, H / 2.0 + 48, 13.5, f.Dark);
        return c;
    }

    private static Canvas Back()
    {
        var c = Blank(Palette.GoldMid, Palette.Gold, Palette.GoldDark, Palette.BlueDark);
        // Two sets of diagonals make the lattice. x - y goes down to 6 - 121 = -115, and adding
        // 1000 keeps the dividend positive without changing which pixels match, as 1000 is a
        // multiple of 10.
        for (var y = 6; y < H - 6; y++)
            for (var x = 6; x < W - 6; x++)
                if ((x + y) % 10 == 0 || (x - y + 1000) % 10 == 0)
                    c.Set(x, y, Palette.Blue);
        c.Circle(W / 2.0, H / 2.0, 24, Palette.Ink);
        c.Circle(W / 2.0, H / 2.0, 23, Palette.GoldMid);
        c.Circle(W / 2.0, H / 2.0, 20, Palette.BlueDark);
        c.Blit(Icons.CrossedSwords(), W / 2 - 16, H / 2 - 16, 2);
        return c;
    }

    private static Canvas DaysBadge(int days)
    {
        var c = new Canvas(24, 24);
        c.Circle(12, 12, 12, Palette.Ink);
        c.Circle(12, 12, 11, Palette.GoldMid);
        c.Circle(12, 11.5, 9, Palette.Gold);
        c.Circle(12, 12, 8, Palette.Parchment);
        // The position and size arguments are the same for each count, so the badges differ in
        // their number alone.
        Digits.Draw(c, days, 7, 5, 2, Palette.RedDark, Palette.ParchmentDark);
        return c;
    }
}
