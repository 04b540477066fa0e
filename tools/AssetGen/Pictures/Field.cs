using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// The battle field's strip (its ground is the battle's background): the town's wall and tower seen from the side, the legs that
/// stand an adventurer's portrait on the field, and the small effects of a blow or a spell.
public static class Field
{
    public static void Draw(PictureSet set)
    {
        set.Add(FieldWall, Wall(fallen: false));
        set.Add(FieldWallFallen, Wall(fallen: true));
        set.Add(FieldTower, Tower());
        for (var outfit = 1; outfit <= 14; outfit++)
            foreach (var frame in FieldLegFrames) set.Add(FieldLegs(outfit, frame), Legs(Portraits.OutfitOf(outfit), frame));
        set.Add(FieldSword, Sword(swung: false));
        set.Add(FieldSwing, Sword(swung: true));
        set.Add(FieldCast, Sparkle(Palette.Gold, 16));
        set.Add(FieldArrow, Arrow());
        set.Add(FieldImpact, Sparkle(Palette.White, 16));
        set.Add(FieldStunMark, Stars());
        set.Add(FieldPoisonMark, Drop());
        set.Add(FieldTauntMark, Anger());
        var shadow = new Canvas(28, 6);
        shadow.Ellipse(14, 3, 14, 3, Palette.Night.WithAlpha(110));
        set.Add(FieldShadow, shadow);
    }

    /// 32 x 64: the town wall end-on, battlements up, its shaded side away from the field.
    private static Canvas Wall(bool fallen)
    {
        var c = new Canvas(32, 64);
        int top = fallen ? 40 : 8;
        c.Fill(1, top, 29, 64 - top, Palette.Ink);
        c.Fill(2, top + 1, 27, 63 - top, Palette.Stone);
        c.Fill(2, top + 1, 4, 63 - top, Palette.StoneDark);
        for (var y = top + 6; y < 64; y += 7)
        {
            c.Fill(2, y, 27, 1, Palette.StoneDark);
            for (var x = 4 + (y / 7 % 2) * 5; x < 29; x += 10) c.Fill(x, y - 6, 1, 6, Palette.StoneDark);
        }
        if (!fallen)
            for (var x = 1; x < 30; x += 8)
            {
                c.Fill(x, top - 6, 6, 7, Palette.Ink);
                c.Fill(x + 1, top - 5, 4, 6, Palette.StoneLight);
            }
        else
        {
            // Rubble heaped where the wall stood.
            var n = new Noise(2803);
            for (var i = 0; i < 14; i++)
            {
                int x = n.Range(0, 27), y = n.Range(top - 8, top + 4);
                c.RoundBox(x, y, n.Range(4, 8), n.Range(3, 6), 1, i % 3 == 0 ? Palette.StoneDark : Palette.Stone);
            }
        }
        c.Outline(Palette.Ink);
        return c;
    }

    /// 32 x 64: the archer tower with its red roof and a bowman at the slit.
    private static Canvas Tower()
    {
        var c = new Canvas(32, 64);
        c.Fill(5, 20, 22, 44, Palette.Ink);
        c.Fill(6, 21, 20, 43, Palette.StoneDark);
        c.Fill(8, 21, 4, 43, Palette.Stone);
        for (var y = 28; y < 64; y += 7) c.Fill(6, y, 20, 1, Palette.Ink.WithAlpha(120));
        c.Polygon(Palette.Ink, (1, 21), (31, 21), (16, 2));
        c.Polygon(Palette.Red, (3, 20), (29, 20), (16, 4));
        c.Fill(15, 0, 2, 5, Palette.WoodDark);
        c.Polygon(Palette.Gold, (17, 0), (24, 2), (17, 4));
        // The archer in the slit.
        c.Fill(13, 25, 8, 9, Palette.Ink);
        c.Circle(17, 28, 2.2, Palette.Skin);
        c.Fill(15, 26, 5, 1, Palette.GreenDark);
        c.ThickLine(20, 25, 22, 33, 1, Palette.WoodLight);
        c.Outline(Palette.Ink);
        return c;
    }

    /// 32 x 12 under a portrait: the legs in the outfit's colours, in one of four stances.
    private static Canvas Legs((Outfit Kind, Color32 Main, Color32 Trim) outfit, string frame)
    {
        var c = new Canvas(32, 12);
        var (kind, main, trim) = outfit;
        var cloth = kind switch { Outfit.Dress or Outfit.Robe => main, Outfit.Armor => main.Darker(0.1), _ => main.Darker(0.3) };
        var leg = kind == Outfit.Dress ? Palette.Skin : cloth;
        var boot = kind == Outfit.Armor ? trim.Darker(0.2) : Palette.WoodDark;
        // Each leg: hip x, foot x, and how high the foot is lifted.
        (double Hip, double Foot, int Lift)[] legs = frame switch
        {
            "step" => [(13, 10, 0), (19, 22, 0)],
            "run" => [(13, 8, 3), (19, 24, 0)],
            "kneel" => [(13, 9, 0), (19, 24, 0)],
            _ => [(13.5, 13, 0), (18.5, 19, 0)],
        };
        int top = frame == "kneel" ? 4 : 0;
        foreach (var (hip, foot, lift) in legs)
        {
            int bottom = 10 - lift;
            c.ThickLine((int)hip, top, (int)foot, bottom, 3, leg);
            c.Fill((int)foot - 2, bottom, 5, 2, boot);
        }
        if (frame == "kneel") c.Fill(7, 9, 5, 3, leg.Darker(0.15)); // the knee on the ground
        // A robe or a skirt hangs over the hips.
        if (kind is Outfit.Robe or Outfit.Dress)
        {
            int hem = kind == Outfit.Robe ? 7 : 4;
            c.Polygon(kind == Outfit.Dress ? main.Lighter(0.2) : main, (9.5, top), (22.5, top), (24, top + hem), (8, top + hem));
            c.Fill(8, top + hem - 1, 16, 1, trim);
        }
        else c.Fill(10, top, 12, 2, cloth.Darker(0.15));
        c.Outline(Palette.Ink);
        return c;
    }

    /// 16 x 16: a sword held low, or swung forward with the arc of its swing.
    private static Canvas Sword(bool swung)
    {
        var c = new Canvas(16, 16);
        if (swung)
        {
            for (var a = -70; a <= 20; a += 6)
            {
                double r = a * Math.PI / 180;
                c.Set((int)(4 + Math.Cos(r) * 10), (int)(11 + Math.Sin(r) * 10), Palette.White.WithAlpha((byte)(120 + a)));
            }
            c.ThickLine(3, 12, 13, 6, 2, Palette.StoneLight);
            c.Line(4, 12, 13, 7, Palette.White);
            c.ThickLine(2, 10, 5, 14, 1, Palette.GoldMid);
        }
        else
        {
            c.ThickLine(5, 14, 12, 3, 2, Palette.StoneLight);
            c.Line(6, 13, 12, 4, Palette.White);
            c.ThickLine(3, 11, 7, 14, 1, Palette.GoldMid);
        }
        c.Outline(Palette.Ink);
        return c;
    }

    private static Canvas Sparkle(Color32 colour, int size)
    {
        var c = new Canvas(size, size);
        double m = size / 2.0;
        c.Polygon(colour, (m, 0), (m + 2, m - 2), (size, m), (m + 2, m + 2), (m, size), (m - 2, m + 2), (0, m), (m - 2, m - 2));
        c.Circle(m, m, 2, Palette.White);
        return c;
    }

    private static Canvas Arrow()
    {
        var c = new Canvas(20, 5);
        c.Fill(2, 2, 15, 1, Palette.WoodLight);
        c.Polygon(Palette.StoneLight, (16, 0), (20, 2.5), (16, 5));
        c.Polygon(Palette.White, (0, 0), (4, 2), (0, 2));
        c.Polygon(Palette.White, (0, 5), (4, 3), (0, 3));
        return c;
    }

    /// 15 x 15: stars circling a stunned head.
    private static Canvas Stars()
    {
        var c = new Canvas(15, 15);
        c.Ellipse(7.5, 9, 7, 3, Palette.Gold.WithAlpha(90));
        foreach (var (x, y) in new[] { (2.5, 8.5), (7.5, 4.5), (12.5, 8.5) })
            c.Polygon(Palette.Gold, (x, y - 3), (x + 1, y - 1), (x + 3, y), (x + 1, y + 1), (x, y + 3), (x - 1, y + 1), (x - 3, y), (x - 1, y - 1));
        c.Outline(Palette.Ink);
        return c;
    }

    /// 14 x 14: a drop of poison.
    private static Canvas Drop()
    {
        var c = new Canvas(14, 14);
        c.Circle(7, 8.5, 4.5, Palette.Purple);
        c.Polygon(Palette.Purple, (3, 7), (11, 7), (7, 1));
        c.Circle(5.5, 8, 1.3, Palette.PurpleLight);
        c.Outline(Palette.Ink);
        return c;
    }

    /// 16 x 16: the sign of a taunt over the head.
    private static Canvas Anger()
    {
        var c = new Canvas(16, 16);
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            c.ThickLine(8 + dx * 2, 8 + dy * 2, 8 + dx * 6, 8 + dy * 3, 2, Palette.Red);
            c.ThickLine(8 + dx * 2, 8 + dy * 2, 8 + dx * 3, 8 + dy * 6, 2, Palette.Red);
        }
        c.Outline(Palette.Ink);
        return c;
    }
}
