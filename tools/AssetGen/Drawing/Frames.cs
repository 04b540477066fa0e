namespace Ginsa.AssetGen.Drawing;

/// How a bevelled pixel-art box is painted: ink edge, a rim lit at the top, a fill, an inner line.
public sealed record FrameStyle(Color32 Rim, Color32 RimLight, Color32 RimShade, Color32 Fill, Color32 InnerLine, int RimWidth, int Corner)
{
    public static readonly FrameStyle Parchment = new(Palette.Wood, Palette.WoodLight, Palette.WoodDark,
        Palette.Parchment, Palette.ParchmentDark, 3, 2);
    public static readonly FrameStyle DarkWood = new(Palette.WoodDark, Palette.Wood, Color32.Hex("3e2618"),
        Color32.Hex("4a3040"), Color32.Hex("2e1e2a"), 3, 2);
    public static readonly FrameStyle Royal = new(Palette.GoldMid, Palette.Gold, Palette.GoldDark,
        Color32.Hex("fbf0d0"), Palette.ParchmentDark, 3, 3);
    public static readonly FrameStyle Night = new(Palette.StoneDark, Palette.Stone, Color32.Hex("3e3a4c"),
        Color32.Hex("1f1a2e").WithAlpha(224), Color32.Hex("4e4860"), 2, 2);
    public static readonly FrameStyle Stone = new(Palette.StoneDark, Palette.StoneLight, Color32.Hex("48445a"),
        Palette.Stone, Palette.StoneDark, 2, 2);

    public static FrameStyle Button(Color32 face, Color32 light, Color32 shade) =>
        new(shade, light, shade.Darker(0.3), face, shade, 1, 2);
}

public static class Frames
{
    /// Paints a bevelled box filling (x, y, w, h). Every width from 2·(corner+rim+2) up works, so
    /// the same painter makes nine-slice sources and fixed pictures alike.
    public static void Draw(Canvas c, int x, int y, int w, int h, FrameStyle s)
    {
        c.RoundBox(x, y, w, h, s.Corner + 1, Palette.Ink);
        c.RoundBox(x + 1, y + 1, w - 2, h - 2, s.Corner, s.Rim);
        // Light along the top and left of the rim, shade along the bottom and right.
        c.Fill(x + 1 + s.Corner, y + 1, w - 2 - 2 * s.Corner, 1, s.RimLight);
        c.Fill(x + 1, y + 1 + s.Corner, 1, h - 2 - 2 * s.Corner, s.RimLight);
        c.Fill(x + 1 + s.Corner, y + h - 2, w - 2 - 2 * s.Corner, 1, s.RimShade);
        c.Fill(x + w - 2, y + 1 + s.Corner, 1, h - 2 - 2 * s.Corner, s.RimShade);
        int ix = x + 1 + s.RimWidth, iy = y + 1 + s.RimWidth, iw = w - 2 - 2 * s.RimWidth, ih = h - 2 - 2 * s.RimWidth;
        c.RoundBox(ix, iy, iw, ih, 1, s.InnerLine);
        c.Fill(ix + 1, iy + 1, iw - 2, ih - 2, s.Fill);
        // A soft highlight band under the top inner edge gives the fill some depth.
        c.Fill(ix + 1, iy + 1, iw - 2, 1, s.Fill.Lighter(0.35));
    }

    public static Canvas Make(int w, int h, FrameStyle s)
    {
        var c = new Canvas(w, h);
        Draw(c, 0, 0, w, h, s);
        return c;
    }
}
