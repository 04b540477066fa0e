namespace Ginsa.Game.Battle;

public enum BattleSound { HitA, HitB, Defeat, Faint, Equip, EnemyAttack, Taunt }

public enum BattlePanel { Heroes, Enemies }

/// <summary>What the fight needs from where it is shown: delayed steps, the log's rows, the panels and the
/// sounds. The battle scene shows it all; a headless run keeps only the clock.</summary>
public interface IBattleStage
{
    /// <summary>Runs <paramref name="step"/> after <paramref name="seconds"/> of game time; steps die with the stage.</summary>
    void After(double seconds, Action step);

    /// <summary>A line was added to the log (it is line <paramref name="lineNo"/> − 1).</summary>
    void LogLine(string text, int colour, long lineNo);

    /// <summary>The log was emptied.</summary>
    void LogCleared();

    /// <summary>The totals changed: count the panels from <paramref name="before"/> to the fight's current totals.</summary>
    void Panels(BattleTotals before);

    /// <summary>The HP bar of a panel gets a new maximum (and is filled to it).</summary>
    void HpBarMaximum(BattlePanel panel, long maximum);

    void Sound(BattleSound sound);

    /// <summary>What the line just logged means, for a picture of the fight; a headless stage ignores it.</summary>
    void Cue(FightCue cue);

    void Shake(BattlePanel panel);

    /// <summary>The battle has ended and its history row is complete: write the cache and leave the scene.</summary>
    void SaveAndLeave();
}

/// <summary>One side's five totals, as the panel lists them, and its head count.</summary>
public readonly record struct SideFigures(long Hp, long Atk, long Def, long Agi, long Magic, long Count)
{
    public long[] Values => [Hp, Atk, Def, Agi, Magic];
}

/// <summary>What the two panels show.</summary>
public readonly record struct BattleTotals(SideFigures Unit, SideFigures Army);
