namespace Ginsa.Game.Battle;

/// <summary>The defense of the town, or the attack on the demon lord's castle that may follow it (numbered as
/// the save file numbers them).</summary>
public enum BattleKind { Defense = 0, Attack = 1 }

/// <summary>Battle results that outlive the battle scene. The six history lists are parallel, one index per battle.</summary>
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
    public List<string> HistoryResult = new();
    public List<string> HistoryName = new();
    public List<int> HistoryYear = new();
    public List<int> HistoryMonth = new();
    public List<int> HistoryDay = new();
    public List<int> HistoryKind = new();
    /// <summary>The reports of this battle day's battles, for the home screen's card (not saved).</summary>
    public List<BattleReport> DayReports = new();

    /// <summary>Battles that have a complete record in all six lists.</summary>
    public int HistoryCount => new[]
    {
        HistoryResult.Count, HistoryName.Count, HistoryYear.Count,
        HistoryMonth.Count, HistoryDay.Count, HistoryKind.Count,
    }.Min();

    /// <summary>The record starts again: no battle in the history, no wins.</summary>
    public void ClearRecord()
    {
        HistoryName.Clear();
        HistoryResult.Clear();
        HistoryYear.Clear();
        HistoryMonth.Clear();
        HistoryDay.Clear();
        HistoryKind.Clear();
        Wins = 0;
    }

    /// <summary>Cuts all six lists to the length of the shortest, so that every index has a whole record.</summary>
    public void AlignHistory()
    {
        int n = HistoryCount;
        Cut(HistoryResult, n); Cut(HistoryName, n); Cut(HistoryYear, n);
        Cut(HistoryMonth, n); Cut(HistoryDay, n); Cut(HistoryKind, n);
    }

    private static void Cut<T>(List<T> list, int n)
    {
        if (list.Count > n) list.RemoveRange(n, list.Count - n);
    }
}
