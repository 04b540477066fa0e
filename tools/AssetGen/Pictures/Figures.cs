/*
 * Paints the standing figures on 80 by 120 canvases: one Look gives the assistant in three moods,
 * three more give the visitors. Figure has Person draw the back item, body, face and headwear,
 * while LowerBody paints the legs and boots. The parts are stacked from back to front as
 * separately outlined layers. Person and LowerBody both work from U and Top, so these constants
 * tie the upper and lower halves together.
 */
using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// The full figures of the assistant (three moods) and the three specialist visitors.
public static class Figures
{
    private const int W = 80, H = 120;
    private const double U = 2.3;
    private const double Top = 4;

    /// <summary>
    /// Legs is the skirt's colour when Skirt is true and the trousers' colour otherwise. Male is
    /// false unless a look sets it, as the scout does.
    /// </summary>
    private sealed record Look(Back Back, Color32 BackColour, Outfit Outfit, Color32 Main, Color32 Trim,
        Hair Hair, Color32 HairColour, Color32 Eyes, Headwear Hat, Color32 HatColour, bool Skirt, Color32 Legs, bool Male = false);

    // イルマ, the receptionist: green vest over a white blouse, a red ribbon.
    private static readonly Look Assistant = new(Back.None, Palette.Ink, Outfit.Vest, Palette.GreenDark, Palette.Red,
        Hair.Ponytail, Color32.Hex("a0603a"), Palette.GreenDark, Headwear.Ribbon, Palette.Red, true, Palette.GreenDark);

    // セレスタ, the royal commander: blue-silver armour, red cape, circlet.
    private static readonly Look CommanderLook = new(Back.Cape, Palette.Red, Outfit.Armor, Palette.StoneLight, Palette.GoldMid,
        Hair.Long, Color32.Hex("f2d06a"), Palette.Blue, Headwear.Tiara, Palette.Blue, false, Palette.BlueDark);

    // リュネ, the researcher: violet robe and a witch's hat.
    private static readonly Look ResearcherLook = new(Back.None, Palette.Ink, Outfit.Robe, Palette.Purple, Palette.PurpleLight,
        Hair.Bob, Color32.Hex("e8e4f0"), Palette.Teal, Headwear.WitchHat, Palette.PurpleDark, true, Palette.PurpleDark);

    // ザンバル, the travelling scout: green hood, brown coat, a quiver.
    private static readonly Look ScoutLook = new(Back.Quiver, Palette.Green, Outfit.Coat, Palette.Wood, Palette.GreenDark,
        Hair.Short, Color32.Hex("4a3a2a"), Palette.WoodDark, Headwear.Hood, Palette.GreenDark, false, Palette.WoodDark, Male: true);

    public static void Draw(PictureSet set)
    {
        set.Add(AssistantNormal, Figure(Assistant, Mood.Smile));
        set.Add(AssistantShy, Figure(Assistant, Mood.Shy));
        set.Add(AssistantWorried, Figure(Assistant, Mood.Worried));
        set.Add(Commander, Figure(CommanderLook, Mood.Calm));
        set.Add(Researcher, Figure(ResearcherLook, Mood.Grin));
        set.Add(Scout, Figure(ScoutLook, Mood.Calm));
    }

    private static Canvas Figure(Look look, Mood mood)
    {
        var p = new Person(U, Top);
        var c = new Canvas(W, H);
        void Layer(Action<Canvas> draw)
        {
            // Outlining a layer before merging it puts ink between overlapping parts, such as hat
            // and hair; outlining the finished figure would ink its outer edge alone.
            var layer = new Canvas(W, H);
            draw(layer);
            layer.Outline(Palette.Ink);
            c.Blit(layer, 0, 0);
        }
        // Shift the 32-unit person to the middle of the wider canvas.
        var dx = (W - 32 * U) / 2;
        // The move itself is done by the caller's Blit. 32 * 2.3 = 73.6 leaves dx at 3.2, cut to
        // 3; the inner canvas is 73 + 2 = 75 wide, so it ends at column 77 of 80.
        Canvas Shifted(Action<Canvas> draw)
        {
            var inner = new Canvas((int)(32 * U) + 2, H);
            draw(inner);
            return inner;
        }
        Layer(l => l.Blit(Shifted(i => p.DrawBack(i, look.Back, look.BackColour)), (int)dx, 0));
        // The legs lie under the body, so the garment drawn next covers the waist. LowerBody works
        // in full canvas coordinates and needs no shift.
        Layer(l => LowerBody(l, look));
        Layer(l => l.Blit(Shifted(i => p.DrawBody(i, look.Outfit, look.Main, look.Trim, look.Male)), (int)dx, 0));
        Layer(l => l.Blit(Shifted(i => p.DrawFace(i, look.Hair, look.HairColour, look.Eyes, mood, look.Male)), (int)dx, 0));
        Layer(l => l.Blit(Shifted(i => p.DrawHeadwear(i, look.Hat, look.HatColour)), (int)dx, 0));
        return c;
    }

    private static void LowerBody(Canvas c, Look look)
    {
        // 4 + 31 * 2.3 = 75.3, cut to 75 for the fills. The offsets below are plain pixels and do
        // not scale with U.
        var waist = Top + 31 * U;
        const int cx = W / 2;
        if (look.Skirt)
        {
            c.Polygon(look.Legs, (cx - 15, waist - 2), (cx + 15, waist - 2), (cx + 20, waist + 26), (cx - 20, waist + 26));
            c.Fill(cx - 19, (int)waist + 22, 38, 3, look.Legs.Lighter(0.3));
            // Bare legs cover rows 101 to 109 and the boots start at 108, so the overlap leaves no
            // gap.
            c.Fill(cx - 9, (int)waist + 26, 6, 9, Palette.Skin);
            c.Fill(cx + 3, (int)waist + 26, 6, 9, Palette.Skin);
        }
        else
        {
            c.Fill(cx - 13, (int)waist - 2, 26, 10, look.Legs.Lighter(0.15));
            // Rows 81 to 107, so the trouser legs end exactly where the boots begin.
            c.Fill(cx - 12, (int)waist + 6, 10, 27, look.Legs);
            c.Fill(cx + 2, (int)waist + 6, 10, 27, look.Legs);
            c.Fill(cx - 13, (int)waist - 2, 26, 3, Palette.WoodDark);
            c.Fill(cx - 2, (int)waist - 2, 4, 3, Palette.GoldMid);
        }
        // Boots.
        c.RoundBox(cx - 12, (int)waist + 33, 11, 8, 2, Palette.WoodDark);
        c.RoundBox(cx + 1, (int)waist + 33, 11, 8, 2, Palette.WoodDark);
        c.Fill(cx - 11, (int)waist + 34, 8, 1, Palette.Wood);
        c.Fill(cx + 2, (int)waist + 34, 8, 1, Palette.Wood);
    }
}
