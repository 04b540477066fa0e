/*
 * Draws gear, stat and currency icons as 16 by 16 pixel art written out in text: 16 strings from
 * top to bottom, a character per pixel, with a dot for background. The methods pass their rows to
 * Art, except CrossedSwords, which combines two copies of Sword. Painters of cards, cells and
 * buttons place these icons by offsets that assume this size, so an icon with another row count or
 * row length would sit off centre.
 */
using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

/// Gear, stats and currencies.
public static partial class Icons
{
    /// <summary>
    /// The blade runs on the diagonal from lower left to upper right, which CrossedSwords depends
    /// on: a mirrored copy has to cross it.
    /// </summary>
    public static Canvas Sword() => Art(
        "................",
        "............ttw.",
        "...........tww..",
        "..........tws...",
        ".........tws....",
        "........tws.....",
        ".......tws......",
        "..d...tws.......",
        "..Gd.tws........",
        "...Gdws.........",
        "....Gd..........",
        "...oGGd.........",
        "..oy.Gd.........",
        ".oy...d.........",
        ".g..............",
        "................");

    /// <summary>
    /// Columns 7 and 8 and rows 5 and 6, counted from 0, form the g cross; two columns are needed
    /// to hit the middle of an even width. From row 11 down the shape loses a column on both sides
    /// per row.
    /// </summary>
    public static Canvas Shield() => Art(
        "................",
        "..ssssssssssss..",
        "..sbbbbggbbbbs..",
        "..sbccbggbbbBs..",
        "..sbcbbggbbbBs..",
        "..sggggggggggs..",
        "..sggggggggggs..",
        "..sbbbbggbbbBs..",
        "..sbbbbggbbbBs..",
        "...sbbbggbbBs...",
        "...sbbbggbBBs...",
        "....sbbggbBs....",
        ".....sbggBs.....",
        "......sggs......",
        ".......ss.......",
        "................");

    public static Canvas Heart() => Art(
        "................",
        "................",
        "...RRR....RRR...",
        "..RrrrR..RrrrR..",
        ".RrwwrrRRrrrrrR.",
        ".RrwrrrrrrrrrrR.",
        ".RrrrrrrrrrrrrR.",
        ".RrrrrrrrrrrrlR.",
        "..RrrrrrrrrrlR..",
        "...RrrrrrrrlR...",
        "....RrrrrrlR....",
        ".....RrrrlR.....",
        "......RrlR......",
        ".......RR.......",
        "................",
        "................");

    /// <summary>
    /// The two plus-shaped sparkles, around column 10 row 2 and column 11 row 5, use the space that
    /// the narrow shaft leaves above the toe.
    /// </summary>
    public static Canvas Boot() => Art(
        "................",
        "..........w.....",
        "...ooooo.wcw....",
        "...oyyyo..w.....",
        "...oyyyo...c....",
        "...oyyyo..ccc...",
        "...oyyyo...c....",
        "...oyyyo........",
        "...oyyyoo.......",
        "...oyyyyyoo.....",
        "..oyyyyyyyyoo...",
        "..oyyyyyyyyyyo..",
        "..ooooooooooooo.",
        "..OOOOOOOOOOOOO.",
        "................",
        "................");

    /// <summary>
    /// Shows a whole staff: the orb fills rows 1 to 5 and a three-column shaft runs down to row 14.
    /// Three columns cannot centre in 16, so it stands at columns 6 to 8.
    /// </summary>
    public static Canvas Orb() => Art(
        "................",
        "......PPPP......",
        ".....PqqqpP.....",
        "....PqwqppP.....",
        "....PqqpppP.....",
        ".....PpppP......",
        "......PdP.......",
        "......GdG.......",
        "......odo.......",
        "......oyo.......",
        "......oyo.......",
        "......oyo.......",
        "......oyo.......",
        "......oyo.......",
        "......ooo.......",
        "................");

    /// <summary>
    /// The n pixels on the right and bottom are the page edges. The last drawn row is moved one
    /// column right of the cover, which gives the book its thickness.
    /// </summary>
    public static Canvas Book() => Art(
        "................",
        "................",
        "..RRRRRRRRRRR...",
        "..RrrrrrrrrrRn..",
        "..RrrggggrrrRn..",
        "..RrrgrrgrrrRn..",
        "..RrrggggrrrRn..",
        "..RrrrrrrrrrRn..",
        "..RrrrrrrrrrRn..",
        "..RrrrrrrrrrRn..",
        "..RrrrrrrrrrRn..",
        "..RRRRRRRRRRRn..",
        "..Rnnnnnnnnnnn..",
        "...RRRRRRRRRRR..",
        "................",
        "................");

    /// <summary>
    /// The body sits left of centre to leave room for the handle. The dots inside the handle,
    /// columns 11 and 12 in rows 7 to 9, are a hole that lets the background show.
    /// </summary>
    public static Canvas Mug() => Art(
        "................",
        "................",
        "...wwwwwww......",
        "..wwwwwwwww.....",
        "..wwnwwwnww.....",
        "..ooyyyyyoo.....",
        "..oGgggggGoooo..",
        "..oGgggggGo..o..",
        "..oGgwgggGo..o..",
        "..oGgwgggGo..o..",
        "..oGgggggGoooo..",
        "..oGgggggGo.....",
        "..ooyyyyyoo.....",
        "..OOOOOOOOO.....",
        "................",
        "................");

    public static Canvas Dumbbell() => Art(
        "................",
        "................",
        "................",
        ".SS..........SS.",
        "SssS........SssS",
        "SstS........SstS",
        "SstSSSSSSSSSSstS",
        "SstStttttttttstS",
        "SssSSSSSSSSSSssS",
        "SssS........SssS",
        "SssS........SssS",
        ".SS..........SS.",
        "................",
        "................",
        "................",
        "................");

    /// <summary>
    /// A pixel holds one character, so where lines cross one gives way: the w diagonal skips row 7,
    /// where the t diagonal passes through column 6.
    /// </summary>
    public static Canvas Bow() => Art(
        "................",
        "....oo......t...",
        "......o....t....",
        ".......o..t.....",
        "...w....ot......",
        "....w...to......",
        ".....w.t.o......",
        "......ts.o......",
        ".....t.w.o......",
        "....t...wo......",
        "...t....o.......",
        "..sg...o........",
        "..gs..o.........",
        "....oo..........",
        "................",
        "................");

    /// <summary>
    /// Brick rows alternate two strings, with joints at columns 6 and 11, then at 3, 8 and 13, so
    /// the vertical joints do not line up. Keep the alternation when changing rows.
    /// </summary>
    public static Canvas Brick() => Art(
        "................",
        "................",
        "..SSSSSSSSSSSS..",
        "..sstsSsstsSst..",
        "..SSSSSSSSSSSS..",
        "..sSsstsSsstsS..",
        "..SSSSSSSSSSSS..",
        "..sstsSsstsSst..",
        "..SSSSSSSSSSSS..",
        "..sSsstsSsstsS..",
        "..SSSSSSSSSSSS..",
        "..sstsSsstsSst..",
        "..SSSSSSSSSSSS..",
        "................",
        "................",
        "................");

    /// Two crossed blades, for the battle day and the combined drills.
    public static Canvas CrossedSwords()
    {
        var c = new Canvas(16, 16);
        var s = Sword();
        // Both copies fill the same square. The mirrored one is drawn second, so it lies on top
        // where the blades cross, around rows 6 and 7.
        c.Blit(s, 0, 0);
        c.BlitFlippedX(s, 0, 0);
        return c;
    }

    public static Canvas Coin() => Art(
        "................",
        ".....gggggg.....",
        "....gggggggg....",
        "...ggwGGGGggd...",
        "..ggwggggggGgd..",
        "..ggwgggGgggGd..",
        "..gggggGGgggGd..",
        "..gggggGGgggGd..",
        "..gggggGGgggGd..",
        "..ggggGGGGggGd..",
        "..gggggggggGGd..",
        "...ggGGGGGGdd...",
        "....gddddddd....",
        ".....dddddd.....",
        "................",
        "................");

    public static Canvas Gem() => Art(
        "................",
        "................",
        "....cccccccc....",
        "...cwwccbbccb...",
        "..cwcccbbbbccb..",
        ".cccccbbbbbbccb.",
        ".bbbbbbbbbbbbbB.",
        "..bcccbbbbBBbB..",
        "...bccbbbBBbB...",
        "....bccbbBbB....",
        ".....bcbBbB.....",
        "......bbbB......",
        ".......bB.......",
        "................",
        "................",
        "................");

    /// <summary>
    /// The outline is mirrored about column 7 and 15 columns wide, so column 15 stays empty.
    /// StarPicture recolours this art for the empty star.
    /// </summary>
    public static Canvas Star() => Art(
        "................",
        ".......g........",
        "......ggg.......",
        "......ggg.......",
        ".....ggwgg......",
        "gggggggwggggggg.",
        ".gggggggggggGg..",
        "..gggggggggGg...",
        "...ggggggggg....",
        "...gggggGGgg....",
        "..gggGG..gGGg...",
        "..ggG.....GGg...",
        ".gG.........Gg..",
        "................",
        "................",
        "................");

    /// <summary>
    /// SaveButton puts this at x = 4 and the arrow at 20, so art wider than 16 would run into it.
    /// </summary>
    public static Canvas Floppy() => Art(
        "................",
        "..bbbbbbbbbbbb..",
        "..bbtttttttbbb..",
        "..bbtttSttbbbb..",
        "..bbttttttbbbb..",
        "..bbbbbbbbbbbb..",
        "..bbbbbbbbbbbb..",
        "..bbwwwwwwwwbb..",
        "..bbwmmmmmmwbb..",
        "..bbwwwwwwwwbb..",
        "..bbwmmmmmmwbb..",
        "..bbwwwwwwwwbb..",
        "..BBBBBBBBBBBB..",
        "................",
        "................",
        "................");
}
