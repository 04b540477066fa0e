namespace Ginsa.Game.Battle;

/// <summary>The defense of the town, or the attack on the demon lord's castle that may follow it (numbered as
/// the save file numbers them).</summary>
public enum BattleKind { Defense = 0, Attack = 1 }

/// <summary>Battle results that outlive the battle scene.</summary>
public sealed class BattleState
{
    /// <summary>One more than the battles won outright (勝利); the size and kind of the next army follow it.</summary>
    public int Wins = 1;
    /// <summary>The pace of the fight: seconds of battle time between steps (0.5, 0.1, 0.001 or 1.2).</summary>
    public float LogSpeed = 0.5f;
    /// <summary>The pace of the opening force-status sequence, derived from LogSpeed at each battle start.</summary>
    public float OpeningPace = 0.5f;
    /// <summary>The battle being fought, or the next one.</summary>
    public BattleKind Kind;
    /// <summary>Every battle fought, and the record of the one under way.</summary>
    public readonly BattleHistory History = new();
    /// <summary>The reports of this battle day's battles, for the home screen's card (not saved).</summary>
    public List<BattleReport> DayReports = new();

    /// <summary>The record starts again: no battle in the history, no wins.</summary>
    public void ClearRecord()
    {
        History.Clear();
        Wins = 0;
    }
}
