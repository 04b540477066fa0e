/*
 * Draws a small figure as four separate layers: back ornament, body, face with hair, and headwear.
 * Each public method of Person paints one layer on the canvas it is given, and a caller stacks
 * them in that order, either on one canvas or on separate ones. All shapes are given in grid units
 * and pass through X and Y, which scale them to pixels. A Person holds only its scale and top
 * offset and changes neither, so one instance can draw any number of figures. Details for large
 * figures appear only when u is 2 or more.
 */
using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

/// <summary>
/// A value with no case in the matching switch draws nothing there and raises no error. None relies
/// on this, but a new member would also stay invisible until it gets a case.
/// </summary>
public enum Back { None, Cape, Wings, Halo, BatWings, Quiver, Greatsword }
public enum Outfit { Armor, Robe, Tunic, Dress, Vest, Coat }
public enum Hair { Long, Short, Ponytail, Twintails, Bob, Braid, Spiky }
public enum Headwear { None, Ribbon, WitchHat, Helmet, Tiara, Headband, Flower, Hood, CatEars }
public enum Mood { Smile, Shy, Worried, Calm, Grin }

/// Draws a chibi person in layers on a grid of 32 units; u is pixels per unit, so the same
/// drawing serves the 32-pixel member portraits (u = 1) and the large visitor figures.
public sealed class Person(double u, double top = 0)
{
    /// <summary>
    /// Positions go through X and Y, but radii, widths and heights are only multiplied by u,
    /// because top is an offset in pixels and must not stretch a shape. With u = 4 and top = 10,
    /// Y(12) is 58 while a radius of 2 is 8. Left and right pairs mirror around x = 16, so their x
    /// values add up to 32.
    /// </summary>
    private double X(double v) => v * u;
    private double Y(double v) => top + v * u;

    public void DrawBack(Canvas c, Back back, Color32 colour)
    {
        switch (back)
        {
            case Back.Cape:
                // The darker shape goes first and is wider, so it shows as an edge one unit wide
                // at the shoulders and two at the hem once the main colour covers its middle.
                c.Polygon(colour.Darker(0.2), (X(9), Y(19)), (X(23), Y(19)), (X(26), Y(32)), (X(6), Y(32)));
                c.Polygon(colour, (X(10), Y(19)), (X(22), Y(19)), (X(24), Y(32)), (X(8), Y(32)));
                break;
            case Back.Wings:
            case Back.BatWings:
                // Both kinds share one outline and differ only in the y of three corners.
                // Feathered wings fall steadily along the lower edge (20, 26, 28), while for bat
                // wings the middle corner is pulled up between its neighbours (24, 22, 27), which
                // cuts a notch.
                var bat = back == Back.BatWings;
                foreach (var side in new[] { -1, 1 })
                {
                    // The wing root is at x 11 or 21, and multiplying by side mirrors every other
                    // corner. The tips reach 12 units further out, to -1 and 33, one unit beyond
                    // the grid on each side.
                    double bx = 16 + side * 5;
                    c.Polygon(colour, (X(bx), Y(20)), (X(bx + side * 11), Y(13)), (X(bx + side * 12), Y(bat ? 24 : 20)),
                        (X(bx + side * 8), Y(bat ? 22 : 26)), (X(bx + side * 5), Y(bat ? 27 : 28)));
                    c.Polygon(colour.Lighter(0.3), (X(bx), Y(21)), (X(bx + side * 9), Y(15)), (X(bx + side * 7), Y(21)));
                }
                break;
            case Back.Halo:
                // The two see-through discs overlap, so the glow is stronger in the middle than at
                // its rim. The ring above the head is not hollow: a lighter ellipse is painted
                // over a larger coloured one.
                c.Circle(X(16), Y(13), 13 * u, colour.WithAlpha(70));
                c.Circle(X(16), Y(13), 11 * u, colour.WithAlpha(90));
                c.Ellipse(X(16), Y(3), 6 * u, 1.8 * u, colour);
                c.Ellipse(X(16), Y(3), 4 * u, 0.8 * u, colour.Lighter(0.6));
                break;
            case Back.Quiver:
                // Lines and fills take whole pixels, so the casts drop the fraction. Math.Max
                // keeps a thin stroke from vanishing at small scales: a width of 0.6 * u at u = 1
                // would become 0.
                c.ThickLine((int)X(20), (int)Y(30), (int)X(26), (int)Y(14), Math.Max(1, (int)(3 * u)), Palette.WoodDark);
                for (var i = 0; i < 3; i++)
                    c.ThickLine((int)X(23 + i), (int)Y(16), (int)X(25 + i), (int)Y(10), Math.Max(1, (int)u), Palette.White);
                c.Fill((int)X(22), (int)Y(9), (int)(5 * u), (int)(2 * u), colour);
                break;
            case Back.Greatsword:
                c.ThickLine((int)X(7), (int)Y(31), (int)X(25), (int)Y(5), Math.Max(2, (int)(3 * u)), Palette.StoneLight);
                c.ThickLine((int)X(8), (int)Y(31), (int)X(25), (int)Y(6), Math.Max(1, (int)u), Palette.White);
                c.ThickLine((int)X(9), (int)Y(22), (int)X(14), (int)Y(27), Math.Max(1, (int)(2 * u)), Palette.GoldMid);
                break;
        }
    }

    /// Head skin, torso and arms in the outfit's colours.
    public void DrawBody(Canvas c, Outfit outfit, Color32 main, Color32 trim, bool male = false)
    {
        var skin = Palette.Skin;
        // Arms first, so the torso overlaps their tops.
        c.Ellipse(X(9.5), Y(25), 2.2 * u, 5 * u, outfit == Outfit.Dress ? skin : main.Darker(0.15));
        c.Ellipse(X(22.5), Y(25), 2.2 * u, 5 * u, outfit == Outfit.Dress ? skin : main.Darker(0.15));
        c.Circle(X(9.5), Y(29.5), 1.6 * u, skin);
        c.Circle(X(22.5), Y(29.5), 1.6 * u, skin);
        // The neck is painted before the torso and the head, which both cover part of it, so only
        // what lies between them stays visible.
        c.Fill((int)X(14.5), (int)Y(17), (int)Math.Ceiling(3 * u), (int)(3 * u), Palette.SkinShade);
        // Half the shoulder width in units. The torso runs from 9.5 to 22.5 at the top, or from
        // 8.5 to 23.5 for a male figure, and flares by 1.5 more on each side at the hem. The arms
        // stay where they are, so the wider torso covers more of them.
        var shoulder = male ? 7.5 : 6.5;
        c.Polygon(main, (X(16 - shoulder), Y(21)), (X(16 + shoulder), Y(21)), (X(16 + shoulder + 1.5), Y(32)), (X(16 - shoulder - 1.5), Y(32)));
        c.Ellipse(X(16), Y(21.5), shoulder * u, 2.5 * u, main);
        switch (outfit)
        {
            case Outfit.Armor:
                c.Ellipse(X(10), Y(21), 3 * u, 2.2 * u, trim);
                c.Ellipse(X(22), Y(21), 3 * u, 2.2 * u, trim);
                c.Fill((int)X(12), (int)Y(23), (int)(8 * u), (int)(6 * u), main.Lighter(0.25));
                // The centre strip and then the belt go over the breastplate, so these three fills
                // must keep their order.
                c.Fill((int)X(15), (int)Y(23), Math.Max(1, (int)(2 * u)), (int)(6 * u), trim);
                c.Fill((int)X(11), (int)Y(29), (int)(10 * u), Math.Max(1, (int)(1.5 * u)), trim.Darker(0.2));
                break;
            case Outfit.Robe:
                c.Polygon(trim, (X(14), Y(20)), (X(18), Y(20)), (X(17), Y(32)), (X(15), Y(32)));
                c.Fill((int)X(11), (int)Y(27), (int)(10 * u), Math.Max(1, (int)u), Palette.GoldMid);
                break;
            case Outfit.Tunic:
                c.Fill((int)X(10), (int)Y(27), (int)(12 * u), Math.Max(1, (int)(1.5 * u)), Palette.WoodDark);
                // The buckle uses the same top and height as the belt, so it sits flush with it.
                // It must follow the belt or it would be covered.
                c.Fill((int)X(15), (int)Y(27), Math.Max(1, (int)(2 * u)), Math.Max(1, (int)(1.5 * u)), Palette.GoldMid);
                c.Polygon(trim, (X(13), Y(20)), (X(19), Y(20)), (X(16), Y(24)));
                break;
            case Outfit.Dress:
                c.Ellipse(X(16), Y(21), 5 * u, 1.6 * u, trim);
                c.Polygon(main.Lighter(0.2), (X(12), Y(26)), (X(20), Y(26)), (X(23), Y(32)), (X(9), Y(32)));
                c.Fill((int)X(12), (int)Y(25), (int)(8 * u), Math.Max(1, (int)u), trim);
                break;
            case Outfit.Vest:
                c.Polygon(Palette.White, (X(13), Y(20)), (X(19), Y(20)), (X(18), Y(32)), (X(14), Y(32)));
                c.Polygon(trim, (X(15), Y(20)), (X(17), Y(20)), (X(16), Y(24)));
                c.Circle(X(16), Y(26), 0.7 * u, Palette.GoldMid);
                c.Circle(X(16), Y(29), 0.7 * u, Palette.GoldMid);
                break;
            case Outfit.Coat:
                // The two trim panels leave the torso colour showing between them, which reads as
                // the front of the coat.
                c.Polygon(trim, (X(10), Y(20)), (X(14), Y(20)), (X(13), Y(32)), (X(9.5), Y(32)));
                c.Polygon(trim, (X(18), Y(20)), (X(22), Y(20)), (X(22.5), Y(32)), (X(19), Y(32)));
                c.Fill((int)X(12), (int)Y(26), (int)(8 * u), Math.Max(1, (int)u), Palette.WoodDark);
                break;
        }
        // At u = 1 the arm lines and cuffs would each be rounded up to a full pixel, far too heavy
        // for a figure 32 pixels wide.
        if (u >= 2)
        {
            // Large figures: shade the far side, mark where the arms meet the body, and add cuffs.
            c.Polygon(main.Darker(0.18).WithAlpha(150), (X(18.5), Y(22)), (X(16 + shoulder), Y(21)), (X(16 + shoulder + 1.5), Y(32)), (X(19), Y(32)));
            foreach (var ax in new[] { 11.4, 20.6 })
                c.ThickLine((int)X(ax), (int)Y(22), (int)X(ax + (ax < 16 ? -0.3 : 0.3)), (int)Y(28.5), Math.Max(1, (int)(0.4 * u)), Palette.Ink.WithAlpha(170));
            // Cuffs need sleeves, and the dress has none.
            if (outfit != Outfit.Dress)
                foreach (var hx in new[] { 9.5, 22.5 })
                    c.Fill((int)X(hx - 2), (int)Y(27.8), (int)(4 * u), Math.Max(1, (int)(0.6 * u)), trim);
        }
        // Head.
        c.Ellipse(X(16), Y(12), 7.2 * u, 7 * u, skin);
        // The ears stick out past the head ellipse. DrawFace does not repaint them, so side hair
        // in that layer can cover them.
        c.Ellipse(X(9), Y(13), 1.2 * u, 1.8 * u, skin);
        c.Ellipse(X(23), Y(13), 1.2 * u, 1.8 * u, skin);
    }

    /// Eyes, mouth and hair: the face layer.
    public void DrawFace(Canvas c, Hair hair, Color32 hairColour, Color32 eyes, Mood mood, bool male = false)
    {
        var dark = hairColour.Darker(0.35);
        // Hair behind and around the head.
        switch (hair)
        {
            case Hair.Long:
                // Long locks fall down both sides, leaving the chest free.
                c.Polygon(hairColour, (X(7.5), Y(9)), (X(11), Y(9)), (X(11), Y(24)), (X(7), Y(26)));
                c.Polygon(hairColour, (X(24.5), Y(9)), (X(21), Y(9)), (X(21), Y(24)), (X(25), Y(26)));
                break;
            case Hair.Ponytail:
                c.Ellipse(X(24), Y(15), 2.5 * u, 6 * u, hairColour);
                c.Ellipse(X(24.5), Y(19), 1.6 * u, 4 * u, dark);
                break;
            case Hair.Twintails:
                c.Ellipse(X(6.5), Y(17), 2.6 * u, 6.5 * u, hairColour);
                c.Ellipse(X(25.5), Y(17), 2.6 * u, 6.5 * u, hairColour);
                c.Circle(X(8), Y(9), 1.4 * u, Palette.Red);
                c.Circle(X(24), Y(9), 1.4 * u, Palette.Red);
                break;
            case Hair.Braid:
                // Four beads step down and slightly outwards from (22, 18) to (23.2, 25.8), and
                // the changing colour gives the look of plaits.
                for (var i = 0; i < 4; i++) c.Circle(X(22 + i * 0.4), Y(18 + i * 2.6), 1.8 * u, i % 2 == 0 ? hairColour : dark);
                break;
            case Hair.Bob:
                // As tall as the head but 1.8 units wider on each side, so after the face is
                // painted the hair is left showing at the sides.
                c.Ellipse(X(16), Y(12), 9 * u, 7 * u, hairColour);
                break;
        }
        // The face itself sits over the back hair, so this layer never hides it.
        c.Ellipse(X(16), Y(12), 7.2 * u, 7 * u, Palette.Skin);
        // Cap of hair over the crown.
        c.Ellipse(X(16), Y(8.5), 8 * u, 5.5 * u, hairColour);
        c.Ellipse(X(14), Y(6), 3 * u, 1.5 * u, hairColour.Lighter(0.35));
        // Five spikes of 4 units stand 3.5 apart, so their bases overlap and leave no gaps. The
        // tips alternate between y 0.5 and 1.5.
        if (hair == Hair.Spiky)
            for (var i = 0; i < 5; i++)
                c.Polygon(hairColour, (X(9 + i * 3.5), Y(6)), (X(11 + i * 3.5), Y(0.5 + (i % 2))), (X(13 + i * 3.5), Y(6)));
        // Bangs: a fringe of points across the forehead; the short cut leaves the ears free.
        for (var i = 0; i < 5; i++)
            c.Polygon(hairColour, (X(9 + i * 3), Y(8)), (X(12 + i * 3), Y(8)), (X(10.5 + i * 3 + (i % 2 == 0 ? -0.5 : 0.5)), Y(u >= 2 ? 10.8 : 11.5)));
        // The strands have a fixed width of one pixel at every scale, so they stay fine on large
        // figures.
        if (u >= 2)
            for (var i = 0; i < 4; i++) // strands
                c.ThickLine((int)X(11 + i * 3.2), (int)Y(4.5), (int)X(10.5 + i * 3.4), (int)Y(8.5), 1, dark);
        // These locks hide the ears that DrawBody painted, which is why the two short cuts skip
        // them.
        if (hair != Hair.Short && hair != Hair.Spiky)
        {
            c.Ellipse(X(8.6), Y(13), 1.6 * u, 5 * u, hairColour);
            c.Ellipse(X(23.4), Y(13), 1.6 * u, 5 * u, hairColour);
        }

        // Eyes.
        foreach (var ex in new[] { 12.8, 19.2 })
        {
            // The eyes must follow the hair: the cap of hair reaches down to y 14 and would cover
            // eyes centred at 13.2. The value h is the eye's height in units, lower for a male
            // figure.
            double ey = 13.2, h = male ? 1.6 : 2.4;
            if (mood == Mood.Smile || mood == Mood.Grin)
            {
                // Closed, happy eyes: a small arch.
                var t = Math.Max(1, (int)(0.6 * u));
                c.ThickLine((int)X(ex - 1.5), (int)Y(ey + 0.6), (int)X(ex - 0.6), (int)Y(ey - 0.4), t, Palette.Ink);
                c.ThickLine((int)X(ex - 0.6), (int)Y(ey - 0.4), (int)X(ex + 0.6), (int)Y(ey - 0.4), t, Palette.Ink);
                c.ThickLine((int)X(ex + 0.6), (int)Y(ey - 0.4), (int)X(ex + 1.5), (int)Y(ey + 0.6), t, Palette.Ink);
                // Skips the rest of the loop body, so a smiling or grinning figure gets no iris,
                // no highlight and no brows, and the eye colour has no effect.
                continue;
            }
            c.Ellipse(X(ex), Y(ey), 1.3 * u, h / 2 * u + 0.5, Palette.Ink);
            // The iris sits 0.4 lower than the ink, so the dark rim is thick at the top like a
            // lash line. At u = 1 with h = 2.4 the ink spans y 11.5 to 14.9 and the iris about
            // 12.4 to 14.8.
            c.Ellipse(X(ex), Y(ey + 0.4), 0.9 * u, h / 2.6 * u + 0.3, eyes);
            c.Set((int)X(ex - 0.6), (int)Y(ey - 0.6), Palette.White);
            if (u >= 2) c.Circle(X(ex - 0.5), Y(ey - 0.5), 0.35 * u, Palette.White);
            // The end of the brow nearer the nose is one unit higher than the outer end, which
            // gives the worried slant. For the left eye it rises from y 11 to y 10, and the ex <
            // 16 test mirrors it for the right.
            if (mood == Mood.Worried)
                c.ThickLine((int)X(ex - 1.6), (int)Y(ey - (ex < 16 ? 2.2 : 3.2)), (int)X(ex + 1.6), (int)Y(ey - (ex < 16 ? 3.2 : 2.2)),
                    Math.Max(1, (int)(0.6 * u)), dark);
            if (male)
                c.ThickLine((int)X(ex - 1.8), (int)Y(ey - 2.4), (int)X(ex + 1.8), (int)Y(ey - 2.4), Math.Max(1, (int)(0.8 * u)), dark);
        }
        // Cheeks and mouth.
        if (!male || mood == Mood.Shy)
        {
            // A shy face blushes more strongly, and it is the one mood in which a male figure
            // blushes at all.
            var blush = Palette.Blush.WithAlpha(mood == Mood.Shy ? (byte)230 : (byte)150);
            c.Ellipse(X(11), Y(15.6), 1.3 * u, 0.7 * u, blush);
            c.Ellipse(X(21), Y(15.6), 1.3 * u, 0.7 * u, blush);
        }
        switch (mood)
        {
            case Mood.Shy:
            case Mood.Worried:
                c.Ellipse(X(16), Y(17), 0.9 * u, 0.8 * u, Palette.RedDark);
                break;
            case Mood.Grin:
                c.Ellipse(X(16), Y(16.6), 1.8 * u, 1 * u, Palette.RedDark);
                // The strip of teeth goes over the upper part of the open mouth, so it has to
                // follow the ellipse.
                c.Fill((int)X(14.6), (int)Y(16), (int)Math.Max(1, 2.8 * u), Math.Max(1, (int)(0.5 * u)), Palette.White);
                break;
            // Smile and Calm both end up here with the same flat mouth, so only the eyes tell them
            // apart.
            default:
                c.Fill((int)X(15), (int)Y(16.6), (int)Math.Max(1, 2 * u), Math.Max(1, (int)(0.6 * u)), Palette.RedDark);
                break;
        }
        if (mood == Mood.Shy && u >= 2)
            c.Ellipse(X(24), Y(8), 0.9 * u, 1.4 * u, Palette.BlueLight); // a drop of sweat
    }

    public void DrawHeadwear(Canvas c, Headwear hat, Color32 colour)
    {
        switch (hat)
        {
            case Headwear.Ribbon:
                c.Polygon(colour, (X(16), Y(4)), (X(11), Y(1)), (X(11), Y(7)));
                c.Polygon(colour, (X(16), Y(4)), (X(21), Y(1)), (X(21), Y(7)));
                // The knot is painted last to cover the point where both loops meet.
                c.Circle(X(16), Y(4), 1.4 * u, colour.Darker(0.25));
                break;
            case Headwear.WitchHat:
                c.Ellipse(X(16), Y(6), 12 * u, 2.2 * u, colour);
                // The tip rises 6 units above the grid, so a canvas that should show all of it
                // needs a top of at least 6 * u: with u = 4, a top of 24 puts the tip at y 0.
                c.Polygon(colour, (X(10), Y(6)), (X(22), Y(6)), (X(20), Y(-3)), (X(25), Y(-6)), (X(16), Y(-1.5)));
                c.Fill((int)X(10.5), (int)Y(4), (int)(11 * u), Math.Max(1, (int)(1.3 * u)), Palette.GoldMid);
                break;
            case Headwear.Helmet:
                c.Ellipse(X(16), Y(7.5), 8.6 * u, 6 * u, colour);
                c.Fill((int)X(7.4), (int)Y(8), (int)(17.2 * u), (int)(2 * u), colour.Darker(0.2));
                // The crest is red whatever colour is passed in; the colour and its shades only
                // affect the metal.
                c.Fill((int)X(15.2), (int)Y(1.5), Math.Max(1, (int)(1.6 * u)), (int)(6 * u), Palette.Red);
                c.Ellipse(X(13), Y(4.5), 2.5 * u, 1.2 * u, colour.Lighter(0.4));
                break;
            case Headwear.Tiara:
                c.Fill((int)X(10), (int)Y(5.5), (int)(12 * u), Math.Max(1, (int)(1.2 * u)), Palette.GoldMid);
                c.Polygon(Palette.Gold, (X(14), Y(5.6)), (X(18), Y(5.6)), (X(16), Y(2)));
                // For the tiara the colour sets only the stone, as the band and the point are
                // gold.
                c.Circle(X(16), Y(4.5), 0.9 * u, colour);
                break;
            case Headwear.Headband:
                c.Fill((int)X(8.4), (int)Y(7), (int)(15.2 * u), Math.Max(1, (int)(1.6 * u)), colour);
                c.Polygon(colour, (X(23), Y(7)), (X(27), Y(9)), (X(26), Y(11)), (X(23), Y(8.5)));
                break;
            case Headwear.Flower:
                foreach (var (dx, dy) in new[] { (0.0, -1.4), (1.4, 0.0), (0.0, 1.4), (-1.4, 0.0) })
                    c.Circle(X(21.5 + dx), Y(5.5 + dy), 1.3 * u, colour);
                // The petals sit 1.4 units from the centre with a radius of 1.3, so they almost
                // meet there, and the gold disc hides the join.
                c.Circle(X(21.5), Y(5.5), 1 * u, Palette.Gold);
                break;
            case Headwear.Hood:
                c.Ellipse(X(16), Y(6.5), 9.2 * u, 5 * u, colour);
                c.Polygon(colour, (X(6.8), Y(9)), (X(9.5), Y(9)), (X(9), Y(21)), (X(6.5), Y(20)));
                c.Polygon(colour, (X(25.2), Y(9)), (X(22.5), Y(9)), (X(23), Y(21)), (X(25.5), Y(20)));
                c.Ellipse(X(16), Y(3.5), 4 * u, 1.2 * u, colour.Lighter(0.3));
                break;
            case Headwear.CatEars:
                c.Polygon(colour, (X(8.5), Y(6)), (X(10), Y(-0.5)), (X(13.5), Y(3.5)));
                c.Polygon(colour, (X(23.5), Y(6)), (X(22), Y(-0.5)), (X(18.5), Y(3.5)));
                // The pink shapes lie inside the ears and leave a border of the ear colour, so
                // they must follow them.
                c.Polygon(Palette.Pink, (X(9.8), Y(4.6)), (X(10.4), Y(1.4)), (X(12.2), Y(3.6)));
                c.Polygon(Palette.Pink, (X(22.2), Y(4.6)), (X(21.6), Y(1.4)), (X(19.8), Y(3.6)));
                break;
        }
    }
}
