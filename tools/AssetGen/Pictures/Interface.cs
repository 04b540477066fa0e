/*
 * Paints the user interface pictures in code and adds each one to a PictureSet under its resource
 * name. Draw is the entry point: plain boxes come straight from Frames.Make with a FrameStyle, and
 * pictures with extra detail come from private helpers. Most helpers make a canvas, paint it from
 * the bottom layer up and return it, so later strokes cover earlier ones. The mark methods differ:
 * RoundButton hands them its canvas and they paint on that. The styles are read-only and shared
 * between pictures.
 */
using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// Panels, buttons and the small controls shared by every screen.
public static class Interface
{
    /// <summary>
    /// These are styles, while the similar names in Draw are pictures: RedButton is a style,
    /// ButtonRed a resource name. One style can feed several pictures, so a change to RedButton
    /// also recolours the close button and the down arrow, and a change to WoodButton also reaches
    /// the back button.
    /// </summary>
    private static readonly FrameStyle WoodButton = FrameStyle.Button(Palette.WoodPale, Color32.Hex("f2d29a"), Palette.Wood);
    private static readonly FrameStyle PressedButton = FrameStyle.Button(Palette.WoodLight, Palette.WoodPale, Palette.WoodDark);
    private static readonly FrameStyle RedButton = FrameStyle.Button(Palette.Red, Palette.RedLight, Palette.RedDark);
    private static readonly FrameStyle GreenButton = FrameStyle.Button(Palette.Green, Palette.GreenLight, Palette.GreenDark);
    private static readonly FrameStyle BlueButton = FrameStyle.Button(Palette.Blue, Palette.BlueLight, Palette.BlueDark);
    private static readonly FrameStyle GreyButton = FrameStyle.Button(Palette.Stone, Palette.StoneLight, Palette.StoneDark);
    private static readonly FrameStyle PaperField = FrameStyle.Button(Palette.White, Palette.White, Palette.ParchmentDark);
    private static readonly FrameStyle BoardStyle = new(Palette.Wood, Palette.WoodLight, Palette.WoodDark,
        Palette.Parchment, Palette.WoodDark, 3, 3);

    /// <summary>
    /// Bare names such as Panel or Tab come from ResourcePaths through the static using, so a new
    /// picture needs a name there first.
    /// </summary>
    public static void Draw(PictureSet set)
    {
        set.Add(Panel, Frames.Make(24, 24, FrameStyle.Parchment));
        set.Add(PanelDark, Frames.Make(24, 24, FrameStyle.DarkWood));
        set.Add(Dialog, DialogFrame());
        set.Add(LogFrame, Frames.Make(24, 24, FrameStyle.Night));
        set.Add(Header, HeaderBar());
        set.Add(CounterBox, Frames.Make(16, 16, FrameStyle.Button(Color32.Hex("2e2236"), Palette.WoodLight, Palette.WoodDark)));
        set.Add(Board, NoticeBoard());
        set.Add(ListRow, Frames.Make(16, 16, FrameStyle.Button(Color32.Hex("fbefd2"), Palette.White, Palette.ParchmentDark)));
        set.Add(Ribbon, RibbonBanner());
        set.Add(Button, Frames.Make(16, 16, WoodButton));
        set.Add(ButtonPressed, Frames.Make(16, 16, PressedButton));
        set.Add(ButtonRed, Frames.Make(16, 16, RedButton));
        set.Add(ButtonGreen, Frames.Make(16, 16, GreenButton));
        set.Add(ButtonBlue, Frames.Make(16, 16, BlueButton));
        set.Add(ButtonDisabled, Frames.Make(16, 16, GreyButton));
        set.Add(Tab, Frames.Make(16, 16, FrameStyle.Button(Palette.ParchmentDark, Palette.ParchmentMid, Palette.WoodLight)));
        set.Add(TabActive, Frames.Make(16, 16, FrameStyle.Button(Palette.Parchment, Palette.White, Palette.Wood)));
        set.Add(InputField, Frames.Make(16, 16, PaperField));
        set.Add(Dropdown, Frames.Make(16, 16, FrameStyle.Button(Color32.Hex("fbefd2"), Palette.White, Palette.Wood)));
        set.Add(Key, Frames.Make(16, 16, FrameStyle.Button(Palette.Parchment, Palette.White, Palette.ParchmentDark)));
        // The track and the three fills all come from Bar, so they share one size and one corner
        // shape and a fill can lie exactly over the track.
        set.Add(SliderTrack, Bar(Color32.Hex("2e2236"), Color32.Hex("46384e")));
        set.Add(SliderFill, Bar(Palette.Green, Palette.GreenLight));
        set.Add(SliderFillRed, Bar(Palette.Red, Palette.RedLight));
        set.Add(SliderFillBlue, Bar(Palette.Blue, Palette.BlueLight));
        set.Add(SliderKnob, Knob());
        set.Add(DropdownArrow, Chevron(12, down: true, Palette.WoodDark));
        set.Add(CloseButton, RoundButton(RedButton, CloseMark));
        set.Add(HelpButton, RoundButton(BlueButton, HelpMark));
        // ArrowMark takes a direction as well as the canvas, so a lambda fixes that argument to
        // fit the Action<Canvas> that RoundButton expects.
        set.Add(ArrowUp, RoundButton(GreenButton, c => ArrowMark(c, up: true)));
        set.Add(ArrowDown, RoundButton(RedButton, c => ArrowMark(c, up: false)));
        set.Add(BackButton, BackArrow());
        set.Add(CoinIcon, Icons.Coin());
        set.Add(GemIcon, Icons.Gem());
        set.Add(Pointer, PointerHand());
        set.Add(SaveIndicator, SaveSign());
        set.Add(GemButton, GemMenuButton());
        // One flat colour with no outline or shading, so it looks the same at whatever size it is
        // stretched to.
        var pixel = new Canvas(4, 4);
        pixel.Fill(Color32.Hex("ffffff"));
        set.Add(Pixel, pixel);
    }

    private static Canvas DialogFrame()
    {
        var c = Frames.Make(32, 32, FrameStyle.Royal);
        // Each stud is 3x3 and sits two pixels from its edges: 2 to 4 on one side, 27 to 29 on the
        // other, where 31 is the last pixel. A change of frame size means moving the far studs
        // too.
        foreach (var (x, y) in new[] { (2, 2), (27, 2), (2, 27), (27, 27) })
        {
            c.Fill(x, y, 3, 3, Palette.RedDark);
            c.Set(x + 1, y + 1, Palette.RedLight);
        }
        return c;
    }

    private static Canvas HeaderBar()
    {
        var c = Frames.Make(24, 24, FrameStyle.DarkWood);
        // Wood grain lines inside the border only, so the stretched middle stays plain.
        c.Fill(4, 2, 16, 1, Palette.WoodLight);
        // Row 21 mirrors row 2 in a frame 24 high, since 23 - 2 = 21.
        c.Fill(4, 21, 16, 1, Color32.Hex("3e2618"));
        return c;
    }

    private static Canvas NoticeBoard()
    {
        var c = Frames.Make(32, 32, BoardStyle);
        // Each pair is the top left pixel of a 2x2 nail, shaded from light at the top left to dark
        // at the bottom right.
        foreach (var (x, y) in new[] { (5, 5), (26, 5), (5, 26), (26, 26) })
        {
            c.Set(x, y, Palette.StoneLight);
            c.Set(x + 1, y, Palette.Stone);
            c.Set(x, y + 1, Palette.Stone);
            c.Set(x + 1, y + 1, Palette.StoneDark);
        }
        return c;
    }

    private static Canvas RibbonBanner()
    {
        var c = new Canvas(24, 16);
        // Tails behind both ends, notched only in the bottom rows so that the middle rows stay alike
        // and the ribbon stretches cleanly both ways.
        c.Fill(1, 4, 5, 10, Palette.RedDark);
        // The right tail covers columns 18 to 22. The notch centres below, 3 and 20, are the
        // middle columns of the two tails. Each notch widens by one pixel a side per row: one
        // pixel in row 11, three in row 12, five in row 13.
        c.Fill(18, 4, 5, 10, Palette.RedDark);
        foreach (var cx in new[] { 3, 20 })
            for (var y = 11; y < 14; y++)
                for (var x = cx - (y - 11); x <= cx + (y - 11); x++)
                    c.Replace(x, y, Color32.Clear);
        // The band has to come after the notches. It covers columns 4 to 19 down to row 12, so it
        // paints over the parts of the cuts that reach under it, such as column 4 in row 12.
        c.Fill(4, 1, 16, 12, Palette.Red);
        c.Fill(4, 1, 16, 1, Palette.RedLight);
        c.Fill(4, 2, 16, 1, Palette.Gold.WithAlpha(170));
        c.Fill(4, 11, 16, 1, Palette.RedDark);
        c.Fill(4, 10, 16, 1, Palette.Gold.WithAlpha(170));
        // Outlining comes last so that the ink follows the finished shape, notches included. The
        // drawing keeps clear of the canvas edge, which leaves room for that line.
        c.Outline(Palette.Ink);
        return c;
    }

    private static Canvas Bar(Color32 fill, Color32 light)
    {
        var c = new Canvas(12, 8);
        c.RoundBox(0, 0, 12, 8, 2, Palette.Ink);
        // Inset by one pixel on each side, so the ink box beneath stays visible as a border one
        // pixel wide.
        c.RoundBox(1, 1, 10, 6, 1, fill);
        c.Fill(2, 2, 8, 1, light);
        c.Fill(2, 6, 8, 1, fill.Darker(0.3));
        return c;
    }

    private static Canvas Knob()
    {
        var c = new Canvas(8, 12);
        c.RoundBox(0, 0, 8, 12, 2, Palette.Ink);
        c.RoundBox(1, 1, 6, 10, 1, Palette.GoldMid);
        c.Fill(2, 2, 3, 7, Palette.Gold);
        c.Fill(2, 2, 1, 3, Palette.White);
        return c;
    }

    private static Canvas Chevron(int size, bool down, Color32 colour)
    {
        var c = new Canvas(size, size);
        var mid = size / 2.0;
        // With size 12 the downward triangle has its base from (2, 4) to (10, 4) and its tip at
        // (6, 9). The other branch flips y, giving a base at 8 and a tip at 3.
        if (down) c.Polygon(colour, (2, 4), (size - 2, 4), (mid, size - 3));
        else c.Polygon(colour, (2, size - 4), (size - 2, size - 4), (mid, 3));
        return c;
    }

    /// <summary>
    /// Only the Rim, Fill and RimLight colours of the style are used here. The mark is called last
    /// so that it lies over the highlight, and its coordinates must suit a canvas of 20x20.
    /// </summary>
    private static Canvas RoundButton(FrameStyle style, Action<Canvas> mark)
    {
        var c = new Canvas(20, 20);
        c.Circle(10, 10, 10, Palette.Ink);
        c.Circle(10, 10, 9, style.Rim);
        // The centre is half a pixel higher than the rim's, which leaves the rim thicker at the
        // bottom and makes the button look raised.
        c.Circle(10, 9.5, 8, style.Fill);
        c.Circle(8, 7, 3, style.RimLight.WithAlpha(120));
        mark(c);
        return c;
    }

    private static void CloseMark(Canvas c)
    {
        c.ThickLine(6, 6, 13, 13, 2, Palette.White);
        c.ThickLine(13, 6, 6, 13, 2, Palette.White);
    }

    /// <summary>
    /// The 5x7 glyph is placed at (7, 4), so it takes up columns 7 to 11 and rows 4 to 10 of the
    /// round button.
    /// </summary>
    private static void HelpMark(Canvas c) => Sprite.Stamp(c, Keys.Art, 7, 4,
        ".www.",
        "ww.ww",
        "...ww",
        "..ww.",
        "..w..",
        ".....",
        "..w..");

    private static void ArrowMark(Canvas c, bool up)
    {
        if (up)
        {
            c.Polygon(Palette.White, (4, 11), (16, 11), (10, 4));
            c.Fill(8, 11, 4, 4, Palette.White);
        }
        else
        {
            // This is the up arrow with y turned into 20 - y: the tip goes from 4 to 16, the base
            // from 11 to 9, and the shaft from 11..15 to 5..9. Change both branches together to
            // keep the pair matched.
            c.Polygon(Palette.White, (4, 9), (16, 9), (10, 16));
            c.Fill(8, 5, 4, 4, Palette.White);
        }
    }

    private static Canvas BackArrow()
    {
        var c = Frames.Make(48, 20, WoodButton);
        c.Polygon(Palette.WoodDark, (8, 10), (17, 3), (17, 7), (28, 7), (28, 13), (17, 13), (17, 17));
        // The white arrow is smaller and ends higher than the dark one, at y 14 against 17, so the
        // dark shape shows beneath it as a shadow.
        c.Polygon(Palette.White, (9, 9), (16, 4), (16, 7), (27, 7), (27, 11), (16, 11), (16, 14));
        return c;
    }

    private static Canvas PointerHand()
    {
        // The art leaves its outer rows and columns empty, which gives the outline added below a
        // place to go.
        var c = Sprite.FromArt(Keys.Art,
            "................",
            ".ww.............",
            ".wgw............",
            ".wggw...........",
            ".wgggw..........",
            ".wggggw.........",
            ".wgggggw........",
            ".wggggggw.......",
            ".wgggggggw......",
            ".wggggwwww......",
            ".wgwggw.........",
            ".ww.wggw........",
            ".....wggw.......",
            "......wgw.......",
            ".......w........",
            "................");
        c.Outline(Palette.Ink);
        return c;
    }

    private static Canvas GemMenuButton()
    {
        var c = Frames.Make(24, 24, BlueButton);
        c.Blit(Icons.Gem(), 3, 3);
        // A plus badge: the button opens the menu that spends and earns GEM.
        c.Circle(19, 19, 5, Palette.Ink);
        // The badge is painted after the gem, so it overlaps the gem's lower right corner. Its ink
        // disc has radius 5 around (19, 19) and so just reaches the edge of the 24 pixel canvas.
        c.Circle(19, 19, 4, Palette.Green);
        c.Fill(17, 18, 5, 2, Palette.White);
        c.Fill(18, 17, 2, 5, Palette.White);
        return c;
    }

    private static Canvas SaveSign()
    {
        var c = Frames.Make(32, 16, FrameStyle.Night);
        c.Blit(Icons.Floppy(), 0, 0);
        // Three dots of 2x2 start at x 18, 22 and 26, to the right of the 16 pixel disk icon. The
        // last one ends at x 27, clear of the frame's right edge.
        for (var i = 0; i < 3; i++) c.Fill(18 + i * 4, 9, 2, 2, Palette.Gold);
        return c;
    }
}
