/*
 * Draws the enemy soldiers of the battle field, six frames for each entry of Kinds, and files them
 * in a PictureSet. Draw turns an entry and a Pose into a picture through Figure, which picks the
 * painter for the entry's Shape and then inks the outline. Flash, Lying or a mirror image makes
 * some frames out of such a figure, and Grounded puts the shadow under it last, so the shadow is
 * never outlined, tinted or turned. The painters share the 40 x 40 canvas and the ground row Feet,
 * and have left as the front.
 */
using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// The demon army on the battle field: one figure for every army of the enemy table, 40 x 40, facing left
/// (toward the adventurers), in six frames. Walkers are drawn from one body plan with their own head,
/// weapon and extras; beasts, the ghost and the golem have their own shapes.
public static class FieldArmy
{
    /// <summary>
    /// Feet is the row the legs end on, whatever the figure's height, so that a mixed army stands
    /// on one line.
    /// </summary>
    private const int Size = 40, Feet = 38;

    private enum Head { Round, Snout, Skull, Bull, Helmet, Elf, Fanged, Block }
    private enum Weapon { None, Club, Spear, Sword, Axe, Bow, Claws, Scythe }
    private enum Shape { Walker, Wolf, Ghost, Golem, Drake, Chimera }

    /// <summary>
    /// Height scales walkers and drakes; the beasts, the ghost and the golem have fixed sizes. Head
    /// and Weapon matter to walkers alone. Eyes left at null become ink-coloured.
    /// </summary>
    private sealed record Kind(Shape Shape, Color32 Skin, Color32 Cloth, double Height, Head Head = Head.Round,
        Weapon Weapon = Weapon.None, bool Wings = false, bool Tail = false, bool Horns = false, bool Cape = false,
        Color32? Eyes = null);

    /// In the enemy table's order, from ゴブリン to 魔王親衛隊.
    private static readonly Kind[] Kinds =
    [
        new(Shape.Walker, Color32.Hex("7aa04a"), Palette.Wood, 0.72, Head.Round, Weapon.Club),                 // ゴブリン
        new(Shape.Walker, Color32.Hex("a07a50"), Palette.RedDark, 0.8, Head.Snout, Weapon.Spear, Tail: true),  // コボルト
        new(Shape.Walker, Color32.Hex("ece6d6"), Palette.Ink, 0.9, Head.Skull, Weapon.Sword, Eyes: Palette.Red), // スケルトン
        new(Shape.Walker, Color32.Hex("6a8a6a"), Palette.WoodDark, 1.02, Head.Fanged, Weapon.Axe),             // オーク
        new(Shape.Wolf, Color32.Hex("3e3a58"), Palette.Night, 1.0, Eyes: Palette.Gold),                        // ダークウルフ
        new(Shape.Walker, Color32.Hex("3a9a7a"), Palette.Wood, 0.95, Head.Snout, Weapon.Spear, Tail: true, Eyes: Palette.Gold), // リザードマン
        new(Shape.Ghost, Color32.Hex("dce6f6"), Palette.BlueLight, 0.95, Eyes: Palette.BlueDark),              // ゴースト
        new(Shape.Walker, Color32.Hex("b0604a"), Palette.WoodDark, 1.18, Head.Fanged, Weapon.Club, Horns: true), // オーガ
        new(Shape.Walker, Color32.Hex("f0c8a8"), Color32.Hex("8a6ac0"), 0.85, Head.Round, Weapon.Claws, Wings: true), // ハーピー
        new(Shape.Walker, Color32.Hex("7a4a2a"), Palette.RedDark, 1.15, Head.Bull, Weapon.Axe),                // ミノタウロス
        new(Shape.Walker, Color32.Hex("6a5a8a"), Palette.PurpleDark, 0.95, Head.Elf, Weapon.Bow, Cape: true),  // ダークエルフ
        new(Shape.Walker, Color32.Hex("7a8a70"), Palette.StoneDark, 1.2, Head.Fanged, Weapon.Club),            // トロール
        new(Shape.Drake, Color32.Hex("5a8a4a"), Palette.GreenDark, 0.85, Wings: true, Eyes: Palette.Gold),     // ワイバーン
        new(Shape.Walker, Color32.Hex("c03a3a"), Palette.Night, 1.1, Head.Fanged, Weapon.Claws, Wings: true, Tail: true, Horns: true, Eyes: Palette.Gold), // デーモン
        new(Shape.Chimera, Color32.Hex("d0a050"), Palette.WoodDark, 1.0, Eyes: Palette.Red),                   // キメラ
        new(Shape.Walker, Color32.Hex("3a3448"), Color32.Hex("2a2430"), 1.08, Head.Helmet, Weapon.Sword, Cape: true, Eyes: Palette.Red), // デスナイト
        new(Shape.Golem, Color32.Hex("9a8a70"), Palette.StoneDark, 1.2, Eyes: Palette.Teal),                   // ゴーレム
        new(Shape.Walker, Color32.Hex("e8e0f0"), Palette.Night, 1.0, Head.Fanged, Weapon.Claws, Cape: true, Eyes: Palette.Red), // ヴァンパイア
        new(Shape.Drake, Color32.Hex("b03a2a"), Palette.GoldDark, 1.2, Wings: true, Horns: true, Eyes: Palette.Gold), // ドラゴン
        new(Shape.Walker, Color32.Hex("4a3a6a"), Palette.PurpleDark, 1.1, Head.Helmet, Weapon.Scythe, Cape: true, Horns: true, Eyes: Palette.PurpleLight), // 魔王親衛隊
    ];

    /// <summary>
    /// Stride 1 sets the legs apart and 0 draws them together. A negative Lean tips the figure
    /// left, toward its foes. Arm is the angle of a walker's arm in degrees; the other shapes only
    /// ask whether it is above zero, which means attacking. Hurt shuts the eye, or narrows the
    /// ghost's mouth.
    /// </summary>
    private readonly record struct Pose(int Stride, double Lean, double Arm, bool Hurt);

    public static void Draw(PictureSet set)
    {
        // The place in Kinds, counted from 1, becomes part of the resource name, so a new entry in
        // the middle renames every soldier after it.
        for (var k = 0; k < Kinds.Length; k++)
        {
            var kind = Kinds[k];
            var stand = Figure(kind, new Pose(0, 0, -55, false));
            var step = Figure(kind, new Pose(1, -1, -40, false));
            set.Add(FieldSoldier(k + 1, "stand"), Grounded(stand));
            set.Add(FieldSoldier(k + 1, "step"), Grounded(step));
            // The one pose with a positive Arm, and so the one that brings out the lunge, the
            // raised fist and the fire.
            set.Add(FieldSoldier(k + 1, "strike"), Grounded(Figure(kind, new Pose(1, -2.5, 35, false))));
            set.Add(FieldSoldier(k + 1, "hit"), Grounded(Flash(Figure(kind, new Pose(0, 2, -80, true)))));
            set.Add(FieldSoldier(k + 1, "down"), Grounded(Lying(Figure(kind, new Pose(0, 0, -80, true)))));
            // Fleeing is the step frame mirrored. The plain step is used, not its grounded copy,
            // so the shadow is added just once.
            var flee = new Canvas(Size, Size);
            flee.BlitFlippedX(step, 0, 0);
            set.Add(FieldSoldier(k + 1, "flee"), Grounded(flee));
        }
    }

    /// <summary>
    /// Returns a new canvas on each call, so Flash may change it in place. The outline waits until
    /// all parts are painted and so follows the whole figure, not each limb.
    /// </summary>
    private static Canvas Figure(Kind kind, Pose pose)
    {
        var c = new Canvas(Size, Size);
        switch (kind.Shape)
        {
            case Shape.Walker: Walker(c, kind, pose); break;
            case Shape.Wolf: Beast(c, kind, pose, wolf: true); break;
            case Shape.Chimera: Beast(c, kind, pose, wolf: false); break;
            case Shape.Ghost: Ghost(c, kind, pose); break;
            case Shape.Golem: Golem(c, kind, pose); break;
            case Shape.Drake: Drake(c, kind, pose); break;
        }
        c.Outline(Palette.Ink);
        return c;
    }

    /// <summary>
    /// Painted from back to front: wings, cape and tail, legs, body, back arm, head, weapon arm.
    /// Moving a call changes what hides what.
    /// </summary>
    private static void Walker(Canvas c, Kind k, Pose p)
    {
        double s = k.Height, cx = 21 + p.Lean * 0.5;
        // Joints are measured up from the feet in units of the height. The head's top comes to 38
        // - 32 * s, which is 15 for 0.72 and about 0 for 1.2, so a taller walker would lose its
        // crown at the canvas's edge.
        double hip = Feet - 11 * s, shoulder = Feet - 21 * s, headY = shoulder - 5.5 * s;
        // The head moves by one and a half times the lean, the hips by half and the feet about as
        // little, so the figure bends forward instead of sliding: a lean of -2.5 takes the head
        // from 20 to 16.25.
        double headX = cx - 1 + p.Lean;
        if (k.Wings) WingPair(c, cx + 2, shoulder + 1, 11 * s, k.Cloth);
        if (k.Cape) c.Polygon(k.Cloth.Darker(0.2), (cx, shoulder), (cx + 6 * s, shoulder), (cx + 9 * s, Feet - 1), (cx + 1, Feet - 1));
        if (k.Tail) c.ThickLine((int)(cx + 3), (int)hip, (int)(cx + 12 * s), Feet - 2, 2, k.Skin.Darker(0.15));
        // Legs: apart in a stride.
        double spread = p.Stride == 1 ? 4 * s : 1.5 * s;
        // A skull head means a whole skeleton: legs and body take the bone colour, and ribs
        // replace the belt.
        var legColour = k.Head == Head.Skull ? k.Skin : k.Cloth.Darker(0.1);
        // The cast drops fractions, so 3 * s gives 2 for a height of 0.9 and 3 from 1.0 on;
        // Math.Max keeps the legs of a very small walker from thinning further.
        c.ThickLine((int)(cx - 1), (int)hip, (int)(cx - spread - 1), Feet, Math.Max(2, (int)(3 * s)), legColour);
        c.ThickLine((int)(cx + 2), (int)hip, (int)(cx + spread + 2), Feet, Math.Max(2, (int)(3 * s)), legColour.Darker(0.15));
        // Body.
        var body = k.Head == Head.Skull ? k.Skin.Darker(0.1) : k.Cloth;
        // Only the top edge takes the full lean, which slants the body over its hips.
        c.Polygon(body, (cx - 5 * s + p.Lean, shoulder), (cx + 5 * s + p.Lean, shoulder), (cx + 4.5 * s, hip + 1), (cx - 4.5 * s, hip + 1));
        if (k.Head == Head.Skull)
            for (var r = 0; r < 3; r++) c.Fill((int)(cx - 3 * s), (int)(shoulder + 2 + r * 2.5 * s), (int)(6 * s), 1, Palette.Ink);
        else c.Fill((int)(cx - 4 * s), (int)(hip - 1), (int)(8 * s), 2, k.Cloth.Darker(0.35));
        // The back arm, then the head, then the weapon arm in front.
        c.ThickLine((int)(cx + 4 * s + p.Lean), (int)(shoulder + 2), (int)(cx + 6 * s), (int)(hip - 1), 2, k.Skin.Darker(0.2));
        HeadOf(c, k, headX, headY, 5.5 * s, p.Hurt);
        WeaponArm(c, k, cx - 4 * s + p.Lean, shoulder + 2, s, p.Arm);
    }

    /// <summary>
    /// Parts come in two rounds around the head's circle: those before it have their roots hidden
    /// by it, those after it lie on the face. A head named in neither round, such as Round, is the
    /// bare circle.
    /// </summary>
    private static void HeadOf(Canvas c, Kind k, double x, double y, double r, bool hurt)
    {
        var skin = k.Skin;
        switch (k.Head)
        {
            case Head.Snout:
                c.Ellipse(x - r * 0.9, y + r * 0.3, r * 0.8, r * 0.5, skin.Darker(0.05));
                c.Set((int)(x - r * 1.6), (int)(y + r * 0.1), Palette.Ink);
                break;
            case Head.Bull:
                c.Ellipse(x - r * 0.7, y + r * 0.4, r * 0.7, r * 0.55, skin.Lighter(0.2));
                // These horns belong to the bull's head itself; the Horns flag adds another pair
                // further down, for any head.
                c.ThickLine((int)(x - r * 0.6), (int)(y - r * 0.6), (int)(x - r * 1.4), (int)(y - r * 1.5), 2, Palette.ParchmentMid);
                c.ThickLine((int)(x + r * 0.6), (int)(y - r * 0.6), (int)(x + r * 1.3), (int)(y - r * 1.5), 2, Palette.ParchmentMid);
                break;
            case Head.Elf:
                c.Polygon(skin, (x + r * 0.6, y - 1), (x + r * 1.7, y - r * 0.9), (x + r * 0.8, y + 1));
                break;
        }
        c.Circle(x, y, r, skin);
        switch (k.Head)
        {
            case Head.Skull:
                c.Fill((int)(x - r * 0.5), (int)(y + r * 0.5), (int)(r * 0.9), 2, Palette.Ink);
                break;
            case Head.Helmet:
                // The helmet covers most of the circle, and its dark slit is at the height where
                // the eye is painted later.
                c.Ellipse(x, y - r * 0.2, r * 1.1, r * 0.95, k.Cloth.Lighter(0.25));
                c.Fill((int)(x - r * 1.1), (int)(y - 1), (int)(r * 1.6), 2, Palette.Ink);
                break;
            case Head.Elf:
                c.Ellipse(x + r * 0.3, y - r * 0.5, r * 0.9, r * 0.6, Palette.StoneLight);
                break;
            case Head.Fanged:
                c.Set((int)(x - r * 0.6), (int)(y + r * 0.6), Palette.White);
                c.Set((int)(x - r * 0.1), (int)(y + r * 0.6), Palette.White);
                break;
        }
        // Drawn over the head and any helmet, so the horns seem to grow through it.
        if (k.Horns)
        {
            c.Polygon(Palette.ParchmentMid, (x - r * 0.7, y - r * 0.6), (x - r * 0.2, y - r * 0.8), (x - r * 0.8, y - r * 1.8));
            c.Polygon(Palette.ParchmentMid, (x + r * 0.3, y - r * 0.8), (x + r * 0.8, y - r * 0.6), (x + r * 0.9, y - r * 1.8));
        }
        // Last and left of the middle, so the eye shows on top of the helmet's slit and looks the
        // way the figure faces.
        Eye(c, k, x - r * 0.45, y - r * 0.05, hurt);
    }

    private static void Eye(Canvas c, Kind k, double x, double y, bool hurt)
    {
        // A shut eye is a small V in ink and ignores the kind's own eye colour.
        if (hurt)
        {
            c.Set((int)x - 1, (int)y - 1, Palette.Ink);
            c.Set((int)x, (int)y, Palette.Ink);
            c.Set((int)x + 1, (int)y - 1, Palette.Ink);
            return;
        }
        c.Fill((int)x - 1, (int)y - 1, 2, 2, k.Eyes ?? Palette.Ink);
    }

    /// The arm in front with its weapon, at <paramref name="degrees"/> from the horizontal (negative: raised back).
    private static void WeaponArm(Canvas c, Kind k, double sx, double sy, double s, double degrees)
    {
        double a = (180 - degrees) * Math.PI / 180; // facing left: 0° points left
        // The hand is 5 * s from the shoulder, with the up and down part cut to 0.6 so the arm
        // swings in a flat arc. Rows count downward, so 35 degrees puts the hand below its level
        // position and -55 above it.
        double hx = sx + Math.Cos(a) * 5 * s, hy = sy - Math.Sin(a) * -5 * s * 0.6 + 2;
        c.ThickLine((int)sx, (int)sy, (int)hx, (int)hy, 2, k.Head == Head.Skull ? k.Skin : k.Skin.Darker(0.05));
        // The weapon turns with the arm at an angle of its own: at 35 degrees this gives 170,
        // pointing left and slightly down, and at -55 it gives 80, hanging almost straight down.
        // The strike frame therefore reads as a swing forward.
        double wa = (180 + degrees - 45) * Math.PI / 180;
        double len = 10 * s;
        int tx = (int)(hx + Math.Cos(wa) * len), ty = (int)(hy + Math.Sin(wa) * len);
        // Weapon.None matches no case and leaves the bare arm. The bow and the claws are set
        // around the hand and use neither the weapon's angle nor the height.
        switch (k.Weapon)
        {
            case Weapon.Club:
                c.ThickLine((int)hx, (int)hy, tx, ty, 2, Palette.Wood);
                c.Circle(tx, ty, 2.2 * s, Palette.WoodLight);
                break;
            case Weapon.Spear:
                // The shaft runs on behind the hand for 0.3 of its length, so it looks gripped
                // part way along.
                c.ThickLine((int)(hx - (tx - hx) * 0.3), (int)(hy - (ty - hy) * 0.3), tx, ty, 1, Palette.WoodLight);
                c.Circle(tx, ty, 1.5, Palette.StoneLight);
                break;
            case Weapon.Sword:
                c.ThickLine((int)hx, (int)hy, tx, ty, 2, Palette.StoneLight);
                c.Line((int)hx, (int)hy, tx, ty, Palette.White);
                break;
            case Weapon.Axe:
                c.ThickLine((int)hx, (int)hy, tx, ty, 1, Palette.Wood);
                c.Ellipse(tx, ty, 3 * s, 2.4 * s, Palette.StoneLight);
                break;
            case Weapon.Scythe:
                c.ThickLine((int)hx, (int)hy, tx, ty, 1, Palette.Night);
                // The blade leaves the far end of the shaft toward the left, whatever the arm's
                // angle.
                c.ThickLine(tx, ty, tx - (int)(6 * s), ty + 3, 2, Palette.PurpleLight);
                break;
            case Weapon.Bow:
                c.ThickLine((int)hx - 1, (int)hy - 6, (int)hx - 3, (int)hy, 1, Palette.WoodLight);
                c.ThickLine((int)hx - 3, (int)hy, (int)hx - 1, (int)hy + 6, 1, Palette.WoodLight);
                c.Line((int)hx - 1, (int)hy - 6, (int)hx - 1, (int)hy + 6, Palette.White);
                break;
            case Weapon.Claws:
                for (var i = -1; i <= 1; i++) c.Line((int)hx, (int)hy, (int)hx - 3, (int)hy + i * 2, Palette.White);
                break;
        }
    }

    /// <summary>
    /// The far wing is darker and goes first. Both spread to the right of x, behind the figure, so
    /// callers paint them before the body.
    /// </summary>
    private static void WingPair(Canvas c, double x, double y, double span, Color32 colour)
    {
        c.Polygon(colour.Darker(0.1), (x, y), (x + span, y - span * 0.7), (x + span * 0.9, y + span * 0.2), (x + span * 0.4, y + span * 0.5));
        c.Polygon(colour, (x - 2, y), (x + span * 0.7, y - span * 0.9), (x + span * 0.6, y + span * 0.1), (x + span * 0.2, y + span * 0.4));
    }

    /// The wolf and the chimera: four legs, a head low in front.
    private static void Beast(Canvas c, Kind k, Pose p, bool wolf)
    {
        // An attack throws the whole animal 3 forward on top of its lean, so x goes from 22 to
        // 16.5; a hit makes it sag by 1.
        double lunge = p.Arm > 0 ? -3 : 0, bodyY = 27 + (p.Hurt ? 1 : 0);
        double x = 22 + lunge + p.Lean;
        if (!wolf) // the chimera's snake tail
        {
            // The tail's far end stays put while its root follows the body, so it stretches in a
            // lunge.
            c.ThickLine((int)(x + 10), (int)bodyY - 2, 37, 20, 2, Palette.Green);
            c.Circle(37, 19, 2, Palette.GreenDark);
        }
        else c.ThickLine((int)(x + 10), (int)bodyY - 2, 37, (int)bodyY - 6, 3, k.Skin.Darker(0.1));
        int stride = p.Stride == 1 ? 3 : 0;
        // The flag marks the legs on the far side: they are darker and swing against the near
        // ones, so each pair crosses in a stride. The body is painted afterwards and hides where
        // they join.
        foreach (var (lx, back) in new[] { (x - 7, false), (x - 4, true), (x + 6, false), (x + 9, true) })
        {
            int dx = back ? -stride : stride;
            c.ThickLine((int)lx, (int)bodyY, (int)lx + dx, Feet, 2, back ? k.Skin.Darker(0.25) : k.Skin.Darker(0.1));
        }
        c.Ellipse(x, bodyY - 2, 11, 5.5, k.Skin);
        if (!wolf)
        {
            // The mane must come before the head, which lies on it.
            c.Circle(x - 9, bodyY - 7, 6.5, Color32.Hex("a06a30")); // the mane
            c.Polygon(Palette.StoneLight, (x + 2, bodyY - 6), (x + 5, bodyY - 14), (x + 6, bodyY - 6)); // the goat's horn
        }
        double hx = x - 11 + (p.Arm > 0 ? -2 : 0), hy = bodyY - (wolf ? 7 : 8);
        c.Circle(hx, hy, 4.5, k.Skin);
        c.Ellipse(hx - 4, hy + 1.5, 3.5, 2, k.Skin.Lighter(0.1));
        if (wolf) c.Polygon(k.Skin.Darker(0.2), (hx, hy - 3), (hx + 3, hy - 4), (hx + 2, hy - 8));
        if (p.Arm > 0) c.Fill((int)(hx - 7), (int)(hy + 2), 4, 1, Palette.RedDark); // jaws open
        Eye(c, k, hx - 1.5, hy - 1, p.Hurt);
    }

    /// <summary>
    /// The ghost has no legs: a stride only shifts it 1 left and 1 down.
    /// </summary>
    private static void Ghost(Canvas c, Kind k, Pose p)
    {
        double x = 20 + p.Lean + (p.Stride == 1 ? -1 : 0), top = 8 + (p.Stride == 1 ? 1 : 0);
        var sheet = k.Skin.WithAlpha(220);
        c.Circle(x, top + 8, 9, sheet);
        c.Fill((int)(x - 9), (int)(top + 8), 18, 16, sheet);
        // Four round tatters along the sheet's lower edge, 4.7 apart, which covers its width from
        // x - 7 to x + 7.
        for (var i = 0; i < 4; i++) c.Circle(x - 7 + i * 4.7, top + 24, 2.6, sheet);
        double reach = p.Arm > 0 ? -12 : -7;
        c.ThickLine((int)(x - 6), (int)(top + 14), (int)(x + reach), (int)(top + 16 + (p.Arm > 0 ? -2 : 2)), 3, sheet);
        c.Fill((int)(x - 6), (int)(top + 6), 3, 4, k.Eyes ?? Palette.Ink);
        c.Fill((int)(x - 1), (int)(top + 6), 3, 4, k.Eyes ?? Palette.Ink);
        c.Ellipse(x - 3, top + 13, 2, p.Hurt ? 1 : 2.5, Palette.Night);
        // A pale glow tied to Feet and not to the ghost's own height; the gap between them makes
        // it float.
        c.Ellipse(x, Feet - 1, 8, 1.5, Palette.BlueLight.WithAlpha(90));
    }

    /// <summary>
    /// Built from blocks at fixed rows: head from 4, body from 12, legs from 28 down to 38. Head
    /// and body overlap the part below by one row, so no seam opens.
    /// </summary>
    private static void Golem(Canvas c, Kind k, Pose p)
    {
        double x = 21 + p.Lean;
        int stride = p.Stride == 1 ? 3 : 0;
        c.Fill((int)x - 7 - stride, 28, 6, 10, k.Skin.Darker(0.15));
        c.Fill((int)x + 2 + stride, 28, 6, 10, k.Skin.Darker(0.25));
        c.RoundBox((int)x - 10, 12, 21, 17, 2, k.Skin);
        c.Fill((int)x - 8, 16, 6, 1, k.Skin.Darker(0.3));
        c.Fill((int)x + 2, 22, 7, 1, k.Skin.Darker(0.3));
        c.RoundBox((int)x - 6, 4, 11, 9, 2, k.Skin.Lighter(0.1));
        Eye(c, k, x - 3, 8, p.Hurt);
        // In an attack the fist reaches 4 further and starts 6 rows higher. With the lean it
        // begins at column 1, so there is hardly room for a longer reach.
        double fist = p.Arm > 0 ? -17 : -13;
        c.RoundBox((int)(x + fist), p.Arm > 0 ? 14 : 20, 7, 10, 2, k.Skin.Darker(0.05));
        c.RoundBox((int)x + 10, 18, 6, 11, 2, k.Skin.Darker(0.2));
        for (var i = 0; i < 3; i++) c.Fill((int)x - 6 + i * 5, 13 + i * 4, 2, 2, Palette.Teal.WithAlpha(180));
    }

    /// The wyvern and the dragon: a long neck, spread wings, a tail behind.
    private static void Drake(Canvas c, Kind k, Pose p)
    {
        // The height scales wings, body, neck and head, but the legs always run from row 27 to
        // Feet, so the wyvern and the dragon stand equally high on the ground.
        double s = k.Height, x = 23 + p.Lean, bodyY = 27;
        WingPair(c, x - 2, bodyY - 9 * s, 16 * s, k.Cloth);
        c.ThickLine((int)(x + 8), (int)bodyY, 38, (int)(bodyY - 8 * s), 3, k.Skin.Darker(0.1));
        int stride = p.Stride == 1 ? 3 : 0;
        c.ThickLine((int)x - 4, (int)bodyY, (int)x - 5 - stride, Feet, 3, k.Skin.Darker(0.15));
        c.ThickLine((int)x + 4, (int)bodyY, (int)x + 5 + stride, Feet, 3, k.Skin.Darker(0.3));
        c.Ellipse(x, bodyY - 1, 9 * s, 6 * s, k.Skin);
        c.Ellipse(x - 2, bodyY + 1, 6 * s, 3.5 * s, Palette.ParchmentMid);
        // An attack pushes the head 3 forward; the neck is drawn to this same point and so
        // stretches along.
        double nx = x - 8 * s + (p.Arm > 0 ? -3 : 0), ny = bodyY - 13 * s;
        c.ThickLine((int)(x - 5), (int)(bodyY - 3), (int)nx, (int)ny, (int)(4 * s), k.Skin);
        c.Ellipse(nx - 2, ny, 5 * s, 3.2 * s, k.Skin);
        if (k.Horns) c.Polygon(Palette.ParchmentMid, (nx + 1, ny - 2), (nx + 3, ny - 2), (nx + 6, ny - 7));
        // Three puffs of fire leaving the mouth, their radius growing from 1.8 to 2.6 as they get
        // further away.
        if (p.Arm > 0)
            for (var i = 0; i < 3; i++) c.Circle(nx - 8 - i * 3, ny + 1 + i, 1.8 + i * 0.4, i % 2 == 0 ? Palette.Orange : Palette.Gold);
        Eye(c, k, nx - 3, ny - 1, p.Hurt);
    }

    /// The figure over its shadow on the ground, in one picture: a rank of a large army is then one draw less.
    private static Canvas Grounded(Canvas figure)
    {
        // Painted on a new canvas, shadow first, so the figure passed in stays free of it and can
        // be used again.
        var c = new Canvas(Size, Size);
        c.Ellipse(Size / 2.0, Feet + 0.5, 13, 2.2, Palette.Night.WithAlpha(110));
        c.Blit(figure, 0, 0);
        return c;
    }

    /// A blow taken: the figure flashes pale.
    private static Canvas Flash(Canvas figure)
    {
        // Changes the given canvas itself and returns it, so pass only a figure that no other
        // frame needs.
        figure.Tint(px => px.Mix(Palette.White, 0.35));
        return figure;
    }

    /// Fallen on its back, feet toward the adventurers, lying on the ground.
    private static Canvas Lying(Canvas figure)
    {
        var turned = new Canvas(Size, Size);
        // Finds the rightmost painted column, the figure's back, since that becomes the lowest row
        // once it is turned.
        int lowest = 0;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                if (figure.Get(x, y).A != 0) lowest = Math.Max(lowest, x);
        // Rotated a quarter turn: its height lies along the ground, its width rises from it.
        int shift = Size - 1 - lowest;
        // The shift brings that column down to the last row. If it is 30, the shift is 9, and a
        // foot at (25, 38) lands at (1, 34); the head, from the upper rows, ends up on the right.
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var px = figure.Get(x, y);
                // Empty pixels are skipped, so the rest of the new canvas stays clear for the
                // shadow to show through.
                if (px.A != 0) turned.Set(Size - 1 - y, x + shift, px.Darker(0.1));
            }
        return turned;
    }
}
