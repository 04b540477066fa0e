using System.Globalization;

namespace Ginsa.Game.Battle;

/// <summary>What one battle did, for the report card after the battle day: its outcome and losses, and the
/// town's figures when the battle began and when it ended. Kept for this run only (never saved).</summary>
public sealed class BattleReport
{
    public BattleKind Kind { get; init; }
    public string Army { get; init; } = "";
    public long Soldiers { get; init; }
    public string Result { get; set; } = "";
    public int SoldiersDefeated { get; set; }
    /// <summary>Soldiers who left the field.</summary>
    public int SoldiersLeft { get; set; }
    public List<string> Fainted { get; } = new();
    public List<string> Fled { get; } = new();
    /// <summary>Who took which piece of equipment from a fallen soldier.</summary>
    public List<(string Who, string Item)> Drops { get; } = new();
    public Figures Before { get; init; }
    public Figures After { get; set; }
    /// <summary>The figures once the return home has applied a level-up the battles' fame earned (set on the
    /// day's last report); null when the report card has not looked.</summary>
    public Figures? Home { get; set; }

    public readonly record struct Figures(long Fame, int Level, int Population, long Wall);

    public static Figures Of(Economy.GuildState g) => new(g.GuildFame, g.GuildLv, g.Population, g.WallHp);

    /// <summary>The report's lines: a heading, then the losses and the changes.</summary>
    public IEnumerable<string> Lines()
    {
        yield return (Kind == BattleKind.Defense ? "防衛戦　" : "攻撃戦　") + Result + "　魔王軍" + Army + "部隊 " + N(Soldiers) + "体";
        yield return "　倒した敵 " + N(SoldiersDefeated) + " / " + N(Soldiers) + "体" + (SoldiersLeft > 0 ? "（離脱 " + N(SoldiersLeft) + "）" : "")
            + "　気絶 " + Fainted.Count + "人　逃走 " + Fled.Count + "人";
        if (Fainted.Count > 0) yield return "　気絶：" + string.Join("、", Fainted);
        if (Fled.Count > 0) yield return "　逃走：" + string.Join("、", Fled);
        yield return "　名声 " + N(Before.Fame) + " → " + N(After.Fame) + "　人口 " + N(Before.Population) + " → " + N(After.Population);
        if (Home is { } home && home.Level != After.Level)
            // The rules drop the fame past the level's 1,000: said, so that the report matches the guild.
            yield return "　ギルドLv " + Before.Level + " → " + home.Level + "（名声 " + N(After.Fame) + " のうち " + N(Economy.GuildRules.FameForLevel)
                + " で昇格、残り " + N(After.Fame - Economy.GuildRules.FameForLevel) + " は持ち越されず、名声 " + N(home.Fame) + " から）";
        else if (After.Level != Before.Level) yield return "　ギルドLv " + Before.Level + " → " + After.Level;
        if (Kind == BattleKind.Defense) yield return "　防御壁 " + N(Before.Wall) + " → " + N(After.Wall);
        foreach (var (who, item) in Drops) yield return "　" + who + " が [" + item + "] を手に入れた";
    }

    private static string N(long v) => v.ToString("#,0", CultureInfo.InvariantCulture);
}
