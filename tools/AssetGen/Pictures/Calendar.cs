/*
 * Paints the calendar strip's 40-pixel day cells, two round badges and the day marker, and hands
 * them to the PictureSet under their resource names. Draw is the entry point: Cell builds the
 * common leaf, SkillPracticeCell decorates a plain one, and CardBoost supplies an icon that Cell
 * then places. Painters keep nothing between calls. Later strokes cover earlier ones, so the
 * statement order inside a painter is its layering.
 */
using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// The calendar strip: day cells (plain, skill-practice, visitor kinds, battle, hidden visitor), icons, marker.
public static class Calendar
{
    private const int S = 40;

    public static void Draw(PictureSet set)
    {
        set.Add(DayPlain, Cell(Palette.Parchment, Palette.Red, null));
        set.Add(DayPlainSkillPractice, SkillPracticeCell());
        // Visitor codes 1 to 6: card boost, training boost, donation, good deed, visitor, GEM gift.
        Func<Canvas>[] visitors = [CardBoost, Icons.Dumbbell, Icons.CoinBag, Icons.Heart, Icons.Door, Icons.Gem];
        // Codes start at 1 and the array at 0, so code 1 takes CardBoost and code 6 takes Gem; a
        // new code needs both a longer array and a higher bound.
        for (var code = 1; code <= 6; code++)
            set.Add(DayVisitor(code), Cell(Color32.Hex("fff4d8"), Palette.GoldMid, visitors[code - 1]()));
        set.Add(DayBattle, Cell(Color32.Hex("f6c8b8"), Palette.RedDark, Icons.CrossedSwords()));
        set.Add(DayVisitorHidden, Cell(Color32.Hex("fff4d8"), Palette.GoldMid, Icons.Question(), iconScale: 1));
        set.Add(IconWeakenedArmy, Badge(Palette.Blue, Icons.Skull()));
        set.Add(IconScouting, Badge(Palette.Green, Icons.People()));
        set.Add(DayMarker, Marker());
    }

    private static Canvas CardBoost()
    {
        var c = new Canvas(16, 16);
        var card = new Canvas(10, 13);
        Frames.Draw(card, 0, 0, 10, 13, FrameStyle.Button(Palette.Parchment, Palette.White, Palette.Blue));
        c.Blit(card, 1, 2);
        c.Polygon(Palette.Green, (9, 8), (15, 8), (12, 3));
        c.Fill(11, 8, 3, 5, Palette.Green);
        // Outlining last rings card and arrow as one shape instead of inking them separately.
        c.Outline(Palette.Ink);
        return c;
    }

    /// A day cell: a calendar leaf with a binding strip; the date label is drawn over the middle.
    private static Canvas Cell(Color32 paper, Color32 binding, Canvas? icon, int iconScale = 2)
    {
        var c = new Canvas(S, S);
        c.RoundBox(0, 0, S, S, 3, Palette.Ink);
        c.RoundBox(1, 1, S - 2, S - 2, 2, paper);
        c.Fill(1, S - 4, S - 2, 3, paper.Darker(0.12));
        c.Fill(2, 1, S - 4, 7, binding);
        c.Fill(2, 1, S - 4, 1, binding.Lighter(0.35));
        c.Fill(1, 8, S - 2, 1, Palette.Ink.WithAlpha(120));
        foreach (var x in new[] { 9, S - 11 })
        {
            c.Fill(x, 0, 2, 5, Palette.StoneLight);
            c.Fill(x + 1, 0, 1, 5, Palette.StoneDark);
        }
        if (icon is not null)
        {
            // Only the width is measured, so an icon must be square to sit centred. A 16-pixel
            // icon at scale 2 gives 32, hence x = 4 and y = 8, filling the space below the
            // binding; at scale 1 it lands at 12 and 16.
            var size = icon.Width * iconScale;
            c.Blit(icon, (S - size) / 2, 8 + (S - 8 - size) / 2, iconScale);
        }
        return c;
    }

    private static Canvas SkillPracticeCell()
    {
        var c = Cell(Color32.Hex("e8f4ff"), Palette.Purple, null);
        // Sparkles at the edges only, so the date in the middle stays readable.
        foreach (var (x, y) in new[] { (5, 13), (33, 15), (6, 33), (32, 32), (20, 35) })
        {
            c.Set(x, y, Palette.PurpleLight);
            c.Set(x - 1, y, Palette.PurpleLight.WithAlpha(140));
            c.Set(x + 1, y, Palette.PurpleLight.WithAlpha(140));
            c.Set(x, y - 1, Palette.PurpleLight.WithAlpha(140));
            c.Set(x, y + 1, Palette.PurpleLight.WithAlpha(140));
        }
        return c;
    }

    private static Canvas Badge(Color32 colour, Canvas icon)
    {
        var c = new Canvas(24, 24);
        c.Circle(12, 12, 12, Palette.Ink);
        c.Circle(12, 12, 11, colour);
        // Centred one pixel higher than the ring, which leaves 1 pixel of colour above and 3
        // below, like a shaded lower edge.
        c.Circle(12, 11, 9, colour.Lighter(0.5));
        c.Blit(icon, 4, 4);
        return c;
    }

    private static Canvas Marker()
    {
        var c = new Canvas(16, 12);
        c.Polygon(Palette.Ink, (0, 0), (16, 0), (8, 12));
        // Inset in the ink triangle, so the ink that stays visible is the marker's border.
        c.Polygon(Palette.Red, (2, 1), (14, 1), (8, 10));
        c.Fill(5, 2, 6, 1, Palette.RedLight);
        return c;
    }
}
