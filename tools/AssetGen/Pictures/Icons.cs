using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

/// The 16x16 icon set shared by cards, calendar, skills, facilities and buttons. Each gets an ink outline.
public static partial class Icons
{
    private static Canvas Art(params string[] rows)
    {
        var c = Sprite.FromArt(Keys.Art, rows);
        c.Outline(Palette.Ink);
        return c;
    }
}
