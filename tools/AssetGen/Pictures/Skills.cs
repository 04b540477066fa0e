using Ginsa.AssetGen.Drawing;
using static Ginsa.Game.Shell.ResourcePaths;

namespace Ginsa.AssetGen.Pictures;

/// Skill icons (budding, mastered, expert) and the twelve plaques behind them on the member card.
public static class Skills
{
    // Skills 1 to 12: heal, stun, poison, iron wall, desperate, illusion, vanguard, prodigy,
    // leadership, double attack, taunt, counter.
    private static readonly (Func<Canvas> Icon, Color32 Tint)[] Table =
    [
        (Icons.Cross, Palette.Green),
        (Icons.Bolt, Palette.GoldMid),
        (Icons.Drop, Color32.Hex("6a9a3a")),
        (Icons.Shield, Palette.Blue),
        (Icons.Flame, Palette.Orange),
        (Icons.Swirl, Palette.Purple),
        (Icons.Boot, Palette.Teal),
        (Icons.Fist, Color32.Hex("c86a3a")),
        (Icons.Crown, Palette.GoldDark),
        (Icons.CrossedSwords, Palette.Red),
        (Icons.Shout, Color32.Hex("c04060")),
        (Icons.Sword, Palette.StoneDark),
    ];

    public static void Draw(PictureSet set)
    {
        set.Add(SkillBudding, Budding());
        for (var k = 1; k <= SkillCount; k++)
        {
            var (icon, tint) = Table[k - 1];
            set.Add(SkillIcon(k), Tile(icon(), tint, expert: false));
            set.Add(SkillExpertIcon(k), Tile(icon(), tint, expert: true));
            set.Add(SkillPlaque(k), Plaque(tint));
        }
    }

    private static Canvas Tile(Canvas icon, Color32 tint, bool expert)
    {
        var c = new Canvas(24, 24);
        var rim = expert ? Palette.GoldMid : Palette.StoneDark;
        c.RoundBox(0, 0, 24, 24, 3, Palette.Ink);
        c.RoundBox(1, 1, 22, 22, 2, rim);
        c.RoundBox(2, 2, 20, 20, 2, expert ? Palette.Gold.Lighter(0.5) : tint.Lighter(0.55));
        c.Fill(3, 3, 18, 1, tint.Lighter(0.8));
        c.Blit(icon, 4, 4);
        if (expert)
        {
            c.Fill(3, 3, 18, 1, Palette.White);
            // A little gold star in the corner marks an expert.
            Sprite.Stamp(c, Keys.Art, 17, 0, "..k..", ".kgk.", "kgggk", ".kgk.", "..k..");
        }
        return c;
    }

    private static Canvas Budding()
    {
        var c = new Canvas(24, 24);
        c.RoundBox(0, 0, 24, 24, 3, Palette.Ink);
        c.RoundBox(1, 1, 22, 22, 2, Palette.StoneDark);
        c.RoundBox(2, 2, 20, 20, 2, Palette.StoneLight);
        // A sprout: the skill is growing but not yet mastered.
        Sprite.Stamp(c, Keys.Art, 6, 5,
            "....ff......",
            "...fEEf.ff..",
            "...fEEffEEf.",
            "....ffEEEf..",
            "......Ef....",
            "......E.....",
            "......E.....",
            "....ooooo...",
            "...oyyyyyo..",
            "...oyyyyyo..",
            "....ooooo...");
        return c;
    }

    private static Canvas Plaque(Color32 tint)
    {
        var c = new Canvas(72, 28);
        Frames.Draw(c, 0, 0, 72, 28, FrameStyle.Button(tint.Lighter(0.75), Palette.White, tint.Darker(0.1)));
        // Recess for the 24 x 24 icon at the left.
        c.RoundBox(1, 1, 26, 26, 3, tint.Darker(0.35));
        c.RoundBox(2, 2, 24, 24, 2, tint.Darker(0.15));
        return c;
    }
}
