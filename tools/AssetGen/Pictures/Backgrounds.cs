/*
 * Paints the game's background pictures in code and files each one in a PictureSet under its
 * resource name. Draw is the way in: it calls one builder per picture, and a builder makes its own
 * Canvas and seeded Noise, paints from far to near and returns the canvas. The helpers paint one
 * thing onto the canvas they are given, so the order of calls is the depth: whatever comes later
 * covers what came before. Helpers that take a Noise draw from the caller's sequence, so adding,
 * dropping or moving one random draw changes the random choices after it in that picture.
 */
using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// The wide home town and the three battle backgrounds.
public static partial class Backgrounds
{
    /// <summary>
    /// The wide pictures are filed under a name derived from the tall one's, so the two stay
    /// paired. Town is built twice, here and inside TownWide; its fixed seed makes both copies the
    /// same.
    /// </summary>
    public static void Draw(PictureSet set)
    {
        set.Add(HomeBackground, Town());
        set.Add(WideBackground(HomeBackground), TownWide());
        set.Add(BattleDefenseBackground, Defense(strong: false));
        set.Add(BattleDefenseStrongBackground, Defense(strong: true));
        set.Add(BattleAttackBackground, DemonCastle());
        set.Add(WideBackground(BattleDefenseBackground), DefenseWide(strong: false));
        set.Add(WideBackground(BattleDefenseStrongBackground), DefenseWide(strong: true));
        set.Add(WideBackground(BattleAttackBackground), DemonCastleWide());
    }

    /// <summary>
    /// Each cloud is four overlapping puffs over a flat, darker base. With w = 40 the puffs sit 10
    /// apart, and the odd ones are 5 higher and 3 taller, which gives the bumpy top. maxY must not
    /// be under 20, the highest row a cloud may take.
    /// </summary>
    internal static void Clouds(Canvas c, Noise n, int count, int maxY, Color32 colour)
    {
        for (var i = 0; i < count; i++)
        {
            int x = n.Range(0, c.Width), y = n.Range(20, maxY), w = n.Range(24, 60);
            for (var k = 0; k < 4; k++)
                c.Ellipse(x + k * w / 4.0, y - (k % 2) * 5, w / 3.0, 7 + k % 2 * 3, colour);
            c.Fill(x - w / 6, y + 4, w + w / 4, 3, colour.Darker(0.08));
        }
    }

    /// <summary>
    /// A skyline from two sine waves, the second shorter and about a third as strong, so the hills
    /// don't visibly repeat. Farther ridges must be drawn first, since each one paints over
    /// everything below its crest.
    /// </summary>
    internal static void Ridge(Canvas c, Noise n, int baseY, int amplitude, Color32 colour, double wavelength)
    {
        double phase = n.Unit() * 10, phase2 = n.Unit() * 10;
        for (var x = 0; x < c.Width; x++)
        {
            // The two waves together reach at most 1.35 times the amplitude: with baseY 300 and
            // amplitude 26 the crest stays between rows 265 and 335.
            var h = Math.Sin(x / wavelength + phase) * amplitude + Math.Sin(x / (wavelength * 0.37) + phase2) * amplitude * 0.35;
            // The column's height grows by the same (int)h that lifts its top, so it ends exactly
            // at the canvas's bottom edge.
            c.Fill(x, baseY - (int)h, 1, c.Height - baseY + (int)h, colour);
        }
    }

    /// <summary>
    /// Single pixels of white; the alpha range of 90 to 255 fits the byte it is cast to.
    /// </summary>
    internal static void Stars(Canvas c, Noise n, int count, int maxY)
    {
        for (var i = 0; i < count; i++)
            c.Set(n.Range(0, c.Width - 1), n.Range(0, maxY), Palette.White.WithAlpha((byte)n.Range(90, 255)));
    }

    /// <summary>
    /// House picks from both tables by their length, so a colour can be added freely, but that also
    /// recolours the houses already standing.
    /// </summary>
    private static readonly Color32[] Walls = [Palette.Parchment, Color32.Hex("f6d8c0"), Color32.Hex("e8e0d0"), Color32.Hex("dfe6ee"), Color32.Hex("f0dca0")];
    private static readonly Color32[] Roofs = [Palette.Red, Palette.BlueDark, Color32.Hex("3e7a4a"), Palette.Wood, Color32.Hex("b0503a"), Palette.Purple];

    /// One timber-framed house with its roof, windows and door, standing on <paramref name="ground"/>.
    private static void House(Canvas c, Noise n, int x, int w, int h, int ground)
    {
        var wall = Walls[n.Range(0, Walls.Length - 1)];
        var roof = Roofs[n.Range(0, Roofs.Length - 1)];
        // The roof's height follows the width, so wide houses keep a similar pitch: w = 60 gives
        // 26 to 36.
        int top = ground - h, roofH = w / 2 + n.Range(-4, 6);
        c.Fill(x, top, w, h, Palette.Ink);
        c.Fill(x + 1, top + 1, w - 2, h - 1, wall);
        c.Fill(x + 1, top + 1, 2, h - 1, wall.Darker(0.12));
        // Timber frame.
        for (var fy = top + 14; fy < ground - 4; fy += 22) c.Fill(x + 1, fy, w - 2, 2, Palette.WoodDark);
        // The top beam and corner posts go over the crossbeams, so the beams' ends are hidden.
        c.Fill(x + 1, top + 1, w - 2, 2, Palette.WoodDark);
        c.Fill(x + 1, top + 1, 2, h - 1, Palette.WoodDark);
        c.Fill(x + w - 3, top + 1, 2, h - 1, Palette.WoodDark);
        // Roof.
        c.Polygon(Palette.Ink, (x - 5, top + 2), (x + w + 5, top + 2), (x + w / 2.0, top - roofH));
        c.Polygon(roof, (x - 3, top + 1), (x + w + 3, top + 1), (x + w / 2.0, top - roofH + 2));
        // Darker lines for the rows of tiles, starting 8 below the peak, where the roof is wide
        // enough to hold one.
        for (var ry = top - roofH + 8; ry < top; ry += 5)
        {
            // Half the roof's width at this row, by similar triangles: 0 at the peak and (w + 6) /
            // 2 at the eaves. With w = 60 and roofH = 30, a row 15 below the peak gives 16.5; the
            // line is then drawn a little shorter to stay inside the edge.
            var half = (ry - (top - roofH)) * (w + 6) / (2.0 * roofH);
            c.Fill((int)(x + w / 2.0 - half) + 1, ry, (int)(2 * half) - 2, 1, roof.Darker(0.2));
        }
        if (n.Chance(0.5))
        {
            // Three quarters along, the slope is about half the roof's height, so starting 6 above
            // that half lets the chimney stand clear of it.
            var cx = x + w * 3 / 4;
            c.Fill(cx, top - roofH / 2 - 6, 6, roofH / 2 + 4, Palette.Ink);
            c.Fill(cx + 1, top - roofH / 2 - 5, 4, roofH / 2 + 3, Palette.StoneDark);
        }
        // Windows, lit warm.
        for (var wy = top + 20; wy < ground - 26; wy += 22)
            for (var wx = x + 8; wx + 10 < x + w - 4; wx += 16)
                Window(c, wx, wy);
        // Painted after the windows, so the door covers any window that falls in its place.
        var door = x + w / 2 - 5;
        c.Fill(door - 1, ground - 20, 12, 20, Palette.Ink);
        c.Fill(door, ground - 19, 10, 19, Palette.Wood);
        c.Fill(door + 7, ground - 10, 2, 2, Palette.Gold);
    }

    /// <summary>
    /// x and y are the corner of the 10 x 10 pane, not of the whole: the frame, sill and flower box
    /// reach from x - 2 to x + 11 and down to y + 13. Callers must leave that room.
    /// </summary>
    private static void Window(Canvas c, int x, int y)
    {
        c.Fill(x - 1, y - 1, 12, 12, Palette.Ink);
        c.Fill(x, y, 10, 10, Palette.Gold);
        c.Fill(x, y, 10, 3, Palette.Gold.Lighter(0.4));
        c.Fill(x + 4, y, 2, 10, Palette.WoodDark);
        c.Fill(x, y + 4, 10, 2, Palette.WoodDark);
        c.Fill(x - 2, y + 10, 14, 2, Palette.WoodDark);
        c.Fill(x, y + 12, 10, 2, Palette.Green);
        // The blossoms sit on the sill's lower row, so they have to come after it.
        c.Fill(x + 2, y + 11, 2, 1, Palette.Red);
        c.Fill(x + 6, y + 11, 2, 1, Palette.Pink);
    }

    /// <summary>
    /// Centred on cx, unlike the other buildings, which take their left edge. The walls are 150
    /// wide, and the eaves reach 12 further on either side.
    /// </summary>
    private static void GuildHall(Canvas c, int cx, int ground)
    {
        const int w = 150, h = 170;
        int x = cx - w / 2, top = ground - h;
        c.Fill(x - 1, top - 1, w + 2, h + 1, Palette.Ink);
        c.Fill(x, top, w, h, Palette.StoneLight);
        // Courses of stone, 8 rows apart, every other one shifted by half a stone. Each line is 15
        // long in a step of 16, leaving a joint, and Math.Min cuts the last at the wall: from x +
        // 144 only 6 remain.
        for (var by = top + 4; by < ground; by += 8)
            for (var bx = x + (by / 8 % 2) * 8; bx < x + w; bx += 16)
                c.Fill(bx, by, Math.Min(15, x + w - bx), 1, Palette.Stone);
        // Great roof and the guild's banner.
        c.Polygon(Palette.Ink, (x - 12, top + 2), (x + w + 12, top + 2), (cx, top - 70));
        c.Polygon(Palette.BlueDark, (x - 9, top), (x + w + 9, top), (cx, top - 66));
        c.Polygon(Palette.Blue, (x - 3, top - 4), (cx, top - 60), (cx, top - 4));
        c.Fill(cx - 1, top - 100, 3, 36, Palette.WoodDark);
        c.Polygon(Palette.Red, (cx + 2, top - 98), (cx + 30, top - 92), (cx + 2, top - 84));
        c.RoundBox(cx - 20, top + 14, 40, 46, 4, Palette.Ink);
        c.RoundBox(cx - 19, top + 15, 38, 44, 3, Palette.Red);
        c.Fill(cx - 19, top + 15, 38, 4, Palette.GoldMid);
        c.Blit(Icons.CrossedSwords(), cx - 16, top + 22, 2);
        // Arched doorway and windows.
        c.Fill(cx - 21, ground - 50, 42, 50, Palette.Ink);
        c.Ellipse(cx, ground - 50, 21, 14, Palette.Ink);
        c.Fill(cx - 19, ground - 48, 38, 48, Palette.WoodDark);
        c.Ellipse(cx, ground - 48, 19, 12, Palette.WoodDark);
        c.Fill(cx - 1, ground - 56, 2, 56, Palette.Ink);
        c.Fill(cx - 10, ground - 26, 3, 3, Palette.Gold);
        c.Fill(cx + 7, ground - 26, 3, 3, Palette.Gold);
        foreach (var wx in new[] { x + 14, x + 40, x + w - 54, x + w - 28 })
        {
            Window(c, wx, top + 76);
            Window(c, wx, top + 110);
        }
        // Lanterns either side of the door.
        foreach (var lx in new[] { cx - 32, cx + 28 })
        {
            c.Fill(lx, ground - 60, 5, 8, Palette.Ink);
            c.Fill(lx + 1, ground - 59, 3, 6, Palette.Gold);
        }
    }

    /// <summary>
    /// Covers everything from top down to the canvas's bottom edge, hills included, so it comes
    /// after the buildings and before whatever stands on the street.
    /// </summary>
    private static void Cobbles(Canvas c, Noise n, int top)
    {
        c.Fill(0, top, c.Width, c.Height - top, Color32.Hex("b89a78"));
        c.Fill(0, top, c.Width, 3, Palette.WoodDark);
        // Rows alternate between starting at -6 and 0, so the joints don't line up and the left
        // edge is never bare. The step is drawn anew for each stone, so the gaps vary.
        for (var y = top + 6; y < c.Height; y += 7)
            for (var x = (y / 7 % 2) * 6 - 6; x < c.Width; x += 12 + n.Range(0, 3))
            {
                c.RoundBox(x, y, 10, 5, 1, Color32.Hex("a4866a"));
                c.Fill(x + 1, y, 7, 1, Color32.Hex("cfb496"));
            }
    }

    /// <summary>
    /// TownWide lays this picture over its own middle, so the canvas height, sky, hill settings and
    /// ground row here must match the ones there, or the seams show.
    /// </summary>
    private static Canvas Town()
    {
        var c = new Canvas(700, 640);
        var n = new Noise(20261);
        c.BandedGradient(0, 0, 700, 330, Color32.Hex("7ec0e8"), Color32.Hex("f8dcb0"), 8);
        Clouds(c, n, 9, 180, Palette.White);
        Ridge(c, n, 300, 26, Color32.Hex("9ab8c8"), 60);
        Ridge(c, n, 330, 16, Color32.Hex("7aa08a"), 38);
        const int ground = 470;
        // The guild hall stands in the middle of the home view; the quest view, further right,
        // shows the tavern and the notice board where quests are posted.
        (int From, int To)[] reserved = [(98, 252), (420, 520), (590, 660)];
        // Starts at -10 so that the left edge cuts through a house instead of showing a gap.
        for (var x = -10; x < 700;)
        {
            var w = n.Range(44, 70);
            var blocked = reserved.FirstOrDefault(r => x + w > r.From && x < r.To);
            // An unmatched search returns (0, 0), which no reserved stretch equals, so that means
            // free ground. A match ends beyond x, so the jump always moves forward: x = 60 with w
            // = 50 meets (98, 252) and goes on from 254 or more.
            if (blocked != default) { x = blocked.To + n.Range(2, 8); continue; }
            House(c, n, x, w, n.Range(90, 140), ground);
            x += w + n.Range(4, 12);
        }
        // Drawn after the houses, because its eaves overhang the reserved stretch and must lie
        // over the neighbours.
        GuildHall(c, 175, ground);
        Tavern(c, 426, ground);
        Tree(c, 560, ground);
        Stall(c, 596, ground);
        Cobbles(c, n, ground);
        // Its ground is 40 lower than the houses', out on the street, so it must follow Cobbles.
        NoticeBoard(c, 540, ground + 40);
        // Street lamps along the street, and a few barrels by the doors.
        for (var x = 40; x < 700; x += 110)
        {
            c.Fill(x, ground - 60, 3, 64, Palette.Ink);
            c.Fill(x - 4, ground - 70, 11, 10, Palette.Ink);
            c.Fill(x - 3, ground - 69, 9, 8, Palette.Gold);
        }
        foreach (var bx in new[] { 268, 508, 680 }) Barrel(c, bx, ground);
        return c;
    }

    /// <summary>
    /// x is the left wall. The hanging sign reaches 20 past the right one, so the tavern needs more
    /// room than its 88 of width.
    /// </summary>
    private static void Tavern(Canvas c, int x, int ground)
    {
        const int w = 88, h = 120;
        var top = ground - h;
        c.Fill(x - 1, top - 1, w + 2, h + 1, Palette.Ink);
        c.Fill(x, top, w, h, Palette.WoodLight);
        for (var px = x + 6; px < x + w; px += 8) c.Fill(px, top, 1, h, Palette.Wood);
        c.Polygon(Palette.Ink, (x - 8, top + 2), (x + w + 8, top + 2), (x + w - 10, top - 34), (x + 10, top - 34));
        c.Polygon(Color32.Hex("3e7a4a"), (x - 5, top + 1), (x + w + 5, top + 1), (x + w - 12, top - 31), (x + 12, top - 31));
        Window(c, x + 12, top + 20);
        Window(c, x + w - 24, top + 20);
        Window(c, x + 12, top + 56);
        Window(c, x + w - 24, top + 56);
        c.Fill(x + w / 2 - 10, ground - 34, 20, 34, Palette.Ink);
        c.Fill(x + w / 2 - 9, ground - 33, 18, 33, Palette.WoodDark);
        c.Fill(x + w / 2 + 4, ground - 18, 2, 2, Palette.Gold);
        // The hanging sign with a mug.
        c.Fill(x + w, top + 30, 16, 2, Palette.Ink);
        c.Fill(x + w + 3, top + 32, 1, 4, Palette.Ink);
        c.Fill(x + w + 13, top + 32, 1, 4, Palette.Ink);
        c.RoundBox(x + w - 2, top + 36, 22, 22, 2, Palette.Ink);
        c.RoundBox(x + w - 1, top + 37, 20, 20, 2, Palette.Parchment);
        c.Blit(Icons.Mug(), x + w + 1, top + 39);
    }

    private static void NoticeBoard(Canvas c, int x, int ground)
    {
        c.Fill(x + 4, ground - 46, 4, 46, Palette.Ink);
        c.Fill(x + 40, ground - 46, 4, 46, Palette.Ink);
        c.Fill(x + 5, ground - 46, 2, 46, Palette.WoodDark);
        c.Fill(x + 41, ground - 46, 2, 46, Palette.WoodDark);
        Frames.Draw(c, x, ground - 56, 48, 34, new FrameStyle(Palette.Wood, Palette.WoodLight, Palette.WoodDark,
            Color32.Hex("c8a070"), Palette.WoodDark, 2, 2));
        // A seed of its own keeps the scribbles the same whatever the town draws before; Stall
        // does likewise.
        var n = new Noise(99);
        // Each pair is a sheet's corner measured from x and ground, chosen to stay within the
        // board.
        foreach (var (px, py) in new[] { (6, -51), (20, -49), (33, -52), (12, -38), (27, -37) })
        {
            c.Fill(x + px, ground + py, 10, 11, Palette.Ink);
            c.Fill(x + px + 1, ground + py + 1, 8, 9, Palette.Parchment);
            for (var l = 0; l < 3; l++) c.Fill(x + px + 2, ground + py + 3 + l * 2, n.Range(3, 6), 1, Palette.ParchmentDark);
            c.Set(x + px + 5, ground + py, Palette.Red);
        }
    }

    private static void Stall(Canvas c, int x, int ground)
    {
        const int w = 60;
        c.Fill(x - 1, ground - 30, w + 2, 30, Palette.Ink);
        c.Fill(x, ground - 29, w, 29, Palette.Wood);
        c.Fill(x, ground - 29, w, 3, Palette.WoodLight);
        // Fruit and goods on the counter.
        var n = new Noise(7);
        // The centres lie 2 above the counter with a radius of 3, so the fruit rests on its edge.
        for (var i = 0; i < 9; i++)
            c.Circle(x + 5 + i * 6, ground - 32, 3, new[] { Palette.Red, Palette.Orange, Palette.GreenLight }[n.Range(0, 2)]);
        c.Fill(x + 2, ground - 70, 3, 40, Palette.Ink);
        c.Fill(x + w - 5, ground - 70, 3, 40, Palette.Ink);
        // Striped awning.
        c.Fill(x - 5, ground - 76, w + 10, 14, Palette.Ink);
        // Whole stripes only: (60 + 8) / 8 gives 8, red on the even ones, each ending in a point
        // below its middle.
        for (var i = 0; i < (w + 8) / 8; i++)
        {
            var col = i % 2 == 0 ? Palette.Red : Palette.White;
            c.Fill(x - 4 + i * 8, ground - 75, 8, 12, col);
            c.Polygon(col, (x - 4 + i * 8, ground - 63), (x + 4 + i * 8, ground - 63), (x + i * 8, ground - 59));
        }
    }

    private static void Tree(Canvas c, int x, int ground)
    {
        c.Fill(x - 3, ground - 40, 7, 40, Palette.Ink);
        c.Fill(x - 2, ground - 40, 5, 40, Palette.WoodDark);
        foreach (var (dx, dy, r) in new[] { (0, -60, 18.0), (-12, -50, 13.0), (12, -50, 13.0), (0, -76, 12.0) })
        {
            c.Circle(x + dx, ground + dy, r + 1, Palette.Ink);
        }
        // A second pass over the same circles: were each inked and filled in turn, the rim of one
        // would cut across the leaves of another.
        foreach (var (dx, dy, r) in new[] { (0, -60, 18.0), (-12, -50, 13.0), (12, -50, 13.0), (0, -76, 12.0) })
        {
            c.Circle(x + dx, ground + dy, r, Palette.Green);
            c.Circle(x + dx - r / 3, ground + dy - r / 3, r / 2, Palette.GreenLight);
        }
    }

    private static void Barrel(Canvas c, int x, int ground)
    {
        c.RoundBox(x - 1, ground - 17, 14, 17, 3, Palette.Ink);
        c.RoundBox(x, ground - 16, 12, 15, 2, Palette.Wood);
        c.Fill(x + 2, ground - 15, 2, 13, Palette.WoodLight);
        // The hoops come last so that they cross the highlight too.
        c.Fill(x, ground - 12, 12, 1, Palette.StoneDark);
        c.Fill(x, ground - 5, 12, 1, Palette.StoneDark);
    }
}
