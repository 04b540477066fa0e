namespace Ginsa.Game.Battle;

/// <summary>The size and kind of the demon-army detachment, from the guild's win count.</summary>
public static class EnemyForce
{
    public const int MinimumSoldiers = 5;

    /// <summary>The enemy-table row that attacks: one step up every three wins, one more for an attack on the
    /// castle, always within rows 1 to <paramref name="lastRow"/>.</summary>
    public static int DetachmentKind(int numberOfWins, bool attackBattle, int lastRow)
    {
        int kind = numberOfWins / 3 + (attackBattle ? 1 : 0);
        if (kind > lastRow) kind = lastRow;
        return kind < 1 ? 1 : kind;
    }

    public static int SoldierCount(int numberOfWins, int kind, bool attackBattle, Expedition weak)
    {
        int count = (numberOfWins - kind) * (attackBattle ? 5 : 10);
        if (!attackBattle && weak == Expedition.Weakened) count = (int)(count * 0.37f);
        return Math.Max(MinimumSoldiers, count);
    }

    /// <summary>The defense's time limit in log lines.</summary>
    public static long TimeLimit(long soldiers) => soldiers * 20 + 500;

    /// <summary>One stat of one soldier: the table value × a fresh draw in [1.0, 1.2].</summary>
    public static long SoldierStat(long tableValue, float draw) => (long)(tableValue * draw);
}
