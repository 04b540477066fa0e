using Ginsa.AssetGen.Drawing;

namespace Ginsa.AssetGen.Pictures;

/// The 16x16 icon set shared by cards, calendar, skills, facilities and buttons. Each gets an ink outline.
public static class Icons
{
    private static Canvas Art(params string[] rows)
    {
        var c = Sprite.FromArt(Keys.Art, rows);
        c.Outline(Palette.Ink);
        return c;
    }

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

    public static Canvas Skull() => Art(
        "................",
        "................",
        ".....wwwwww.....",
        "....wwwwwwwww...",
        "...wwwwwwwwwww..",
        "...wwwwwwwwwwt..",
        "...wzzwwwwzzwt..",
        "...wzzwwwwzzwt..",
        "...wwwwzzwwwwt..",
        "....wwwwwwwwt...",
        ".....wtwtwtt....",
        ".....wtwtwtt....",
        "................",
        "................",
        "................",
        "................");

    public static Canvas Scroll() => Art(
        "................",
        "..MMMMMMMMMMM...",
        ".MnmmmmmmmmmnM..",
        "..MnnnnnnnnnM...",
        "...nkkkkkkkn....",
        "...nnnnnnnnn....",
        "...nkkkkknnn....",
        "...nnnnnnnnn....",
        "...nkkkkkkkn....",
        "...nnnnnnnnn....",
        "...nkkkknnrn....",
        "...nnnnnnrrn....",
        "..MnnnnnnnnnM...",
        ".MnmmmmmmmmmnM..",
        "..MMMMMMMMMMM...",
        "................");

    public static Canvas People() => Art(
        "................",
        "................",
        "....yy....OO....",
        "...yhhy..OhhO...",
        "...hhhh..hhhh...",
        "...hhhh..hhhh...",
        "....hh....hh....",
        "..rrrrrrbbbbbb..",
        "..rrrrrrbbbbbb..",
        "..rrlrrrbbcbbb..",
        "..rrrrrrbbbbbb..",
        "..rrrrrrbbbbbb..",
        "..RRRRRRBBBBBB..",
        "................",
        "................",
        "................");

    public static Canvas Castle() => Art(
        "................",
        "...r.......r....",
        "...rr......rr...",
        "...s.......s....",
        "..sss.s.s.sss...",
        "..stsssssssts...",
        "..stsstttssts...",
        "..sssstttsssss..",
        "..stsssssssts...",
        "..stss.oo.ssts..",
        "..ssss.oo.ssss..",
        "..ssss.oo.ssss..",
        "..SSSSSSSSSSSS..",
        "................",
        "................",
        "................");

    public static Canvas Gear() => Art(
        "................",
        "......ss........",
        "...s..ss..s.....",
        "..ssssssssss....",
        "...sttttttss....",
        "...stt..ttss....",
        ".ssst....tsss...",
        ".ssst....tsss...",
        "...stt..ttss....",
        "...sttttttss....",
        "..ssssssssss....",
        "...s..ss..s.....",
        "......ss........",
        "................",
        "................",
        "................");

    public static Canvas Hammer() => Art(
        "................",
        "................",
        "...SSSSSSS......",
        "..StttttttS.....",
        "..StssssstS.....",
        "..SSSSSSSSS.....",
        ".....oy.........",
        ".....oy.........",
        ".....oy.........",
        ".....oy.........",
        ".....oy.........",
        ".....oy.........",
        ".....oy.........",
        ".....OO.........",
        "................",
        "................");

    public static Canvas Calendar() => Art(
        "................",
        "...S.....S......",
        "..rSrrrrrSrr....",
        "..rrrrrrrrrr....",
        "..wwwwwwwwww....",
        "..wmwmwmwmww....",
        "..wwwwwwwwww....",
        "..wmwmwrrmww....",
        "..wwwwwrrwww....",
        "..wmwmwmwmww....",
        "..wwwwwwwwww....",
        "..tttttttttt....",
        "................",
        "................",
        "................",
        "................");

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

    public static Canvas CoinBag() => Art(
        "................",
        "......o..o......",
        ".......oo.......",
        "......yyyy......",
        ".....oyyyyo.....",
        "....oyyyyyyo....",
        "...oyyygyyyyo...",
        "...oyygggyyyo...",
        "...oyyygyyyyo...",
        "...oyyyyyyyyo...",
        "...oyyyyyyyyo...",
        "....oyyyyyyo....",
        ".....oooooo.....",
        "................",
        "................",
        "................");

    public static Canvas Door() => Art(
        "................",
        ".....ssssss.....",
        "....sooooos.....",
        "...soyyyyyoS....",
        "...soyoyoyoS....",
        "...soyoyoyoS....",
        "...soyoyoyoS....",
        "...soyoyogoS....",
        "...soyoyoyoS....",
        "...soyoyoyoS....",
        "...soyoyoyoS....",
        "...soooooooS....",
        "..SSSSSSSSSSS...",
        "................",
        "................",
        "................");

    public static Canvas Question() => Art(
        "................",
        ".....gggggg.....",
        "....gGGGGGGg....",
        "....gG....Gg....",
        "..........Gg....",
        ".........GGg....",
        "........GGg.....",
        ".......GGg......",
        ".......Gg.......",
        ".......Gg.......",
        "................",
        ".......gg.......",
        ".......GG.......",
        "................",
        "................",
        "................");

    public static Canvas Hourglass() => Art(
        "................",
        "...ooooooooo....",
        "....wwwwwww.....",
        "....wgggggw.....",
        ".....wgggw......",
        "......wgw.......",
        ".......w........",
        "......w.w.......",
        ".....w.g.w......",
        "....w.ggg.w.....",
        "....wgggggw.....",
        "...ooooooooo....",
        "................",
        "................",
        "................",
        "................");

    public static Canvas Crown() => Art(
        "................",
        "................",
        "................",
        "..g....g....g...",
        "..gg..ggg..gg...",
        "..ggg.gGg.ggg...",
        "..gggggGgggggg..",
        "..gGggrggggGgg..",
        "..gGgrrrggGggg..",
        "..gggggggggggg..",
        "..GGGGGGGGGGGG..",
        "..dddddddddddd..",
        "................",
        "................",
        "................",
        "................");

    public static Canvas Bolt() => Art(
        "................",
        "........ggg.....",
        ".......ggg......",
        "......ggg.......",
        ".....ggg........",
        "....ggggggg.....",
        ".......ggg......",
        "......ggg.......",
        ".....ggg........",
        "....gg..........",
        "...g............",
        "................",
        "................",
        "................",
        "................",
        "................");

    public static Canvas Drop() => Art(
        "................",
        ".......e........",
        "......eee.......",
        "......eee.......",
        ".....eeeee......",
        ".....efeee......",
        "....effeeee.....",
        "....efeeeeE.....",
        "....eeeeeeE.....",
        ".....eeeeE......",
        "......EEE.......",
        "................",
        "................",
        "................",
        "................",
        "................");

    public static Canvas Cross() => Art(
        "................",
        "................",
        "......eeee......",
        "......effe......",
        "......effe......",
        "..eeeeeffeeeee..",
        "..efffffffffee..",
        "..efffffffffee..",
        "..eeeeeffeeeEe..",
        "......effe......",
        "......effe......",
        "......eEEe......",
        "................",
        "................",
        "................",
        "................");

    public static Canvas Swirl() => Art(
        "................",
        "................",
        ".....qqqqq......",
        "....q.....q.....",
        "...q..qqq..q....",
        "...q.q...q.q....",
        "...q.q.q.q.q....",
        "...q.q..qq.q....",
        "...q..q...q.....",
        "....q..qqq......",
        ".....q..........",
        "......qqqq......",
        "................",
        "................",
        "................",
        "................");

    public static Canvas Flame() => Art(
        "................",
        ".......r........",
        "......rr........",
        ".....rrr..r.....",
        ".....rxrr.rr....",
        "....rrxxrrrr....",
        "....rxxxxrxr....",
        "...rrxgxxxxrr...",
        "...rxxggxxxxr...",
        "...rxgggggxxr...",
        "...rxggwggxxr...",
        "....rxgggxxr....",
        ".....rrrrrr.....",
        "................",
        "................",
        "................");

    public static Canvas Fist() => Art(
        "................",
        "....hhhhhhhh....",
        "...hHhhHhhHhh...",
        "...hHhhHhhHhH...",
        "...hhhhhhhhhH...",
        "..hhhhhhhhhhH...",
        "..hHHHhhhhhhH...",
        "..hhhhHhhhhH....",
        "...hhhhhhhhH....",
        "....hhhhhhH.....",
        "....rrrrrrr.....",
        "....rlllrrR.....",
        "....rrrrrrR.....",
        "....RRRRRRR.....",
        "................",
        "................");

    public static Canvas Anger() => Art(
        "................",
        "................",
        "..rr........rr..",
        "..rlr......rlr..",
        "...rlr....rlr...",
        "....rRr..rRr....",
        ".....rr..rr.....",
        "................",
        "................",
        ".....rr..rr.....",
        "....rRr..rRr....",
        "...rlr....rlr...",
        "..rlr......rlr..",
        "..rr........rr..",
        "................",
        "................");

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

    public static Canvas Note() => Art(
        "................",
        "......kkkkkkk...",
        "......kkkkkkk...",
        "......k.....k...",
        "......k.....k...",
        "......k.....k...",
        "......k.....k...",
        "......k.....k...",
        "....kkk...kkk...",
        "...kkkk..kkkk...",
        "...kkk...kkk....",
        "................",
        "................",
        "................",
        "................",
        "................");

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

    public static Canvas ArrowCircle() => Art(
        "................",
        "................",
        ".....eeeee......",
        "....e.....e.e...",
        "...e.......ee...",
        "...e......eee...",
        "...e............",
        "...e............",
        "...e.......e....",
        "....e.....e.....",
        ".....eeeee......",
        "................",
        "................",
        "................",
        "................",
        "................");

    /// Two crossed blades, for the battle day and the combined drills.
    public static Canvas CrossedSwords()
    {
        var c = new Canvas(16, 16);
        var s = Sword();
        c.Blit(s, 0, 0);
        c.BlitFlippedX(s, 0, 0);
        return c;
    }

    /// Draws a small icon into a larger picture at a whole-pixel scale.
    public static void Place(Canvas target, Canvas icon, int x, int y, int scale = 1) => target.Blit(icon, x, y, scale);
}
