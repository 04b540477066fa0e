namespace Ginsa.Game.Battle;

/// <summary>Battle results that outlive the battle scene. The six history lists are parallel, one index per battle.</summary>
public sealed partial class BattleState
{
    public int Number_of_wins = 1;
    public float LogSpeed = 0.5f;
    /// <summary>0 defense battle, 1 attack battle.</summary>
    public int turnATKDEF;
    public List<string> BattleHistoryResult = new();
    public List<string> BattleHistoryName = new();
    public List<int> BattleHistoryYear = new();
    public List<int> BattleHistoryMonth = new();
    public List<int> BattleHistoryDay = new();
    public List<int> BattleHistoryATKDEF = new();
    /// <summary>The reports of this battle day's battles, for the home screen's card (not saved).</summary>
    public List<BattleReport> DayReports = new();

    /// <summary>Battles that have a complete record in all six lists.</summary>
    public int HistoryCount => new[]
    {
        BattleHistoryResult.Count, BattleHistoryName.Count, BattleHistoryYear.Count,
        BattleHistoryMonth.Count, BattleHistoryDay.Count, BattleHistoryATKDEF.Count,
    }.Min();

    /// <summary>Cuts all six lists to the length of the shortest, so that every index has a whole record.</summary>
    public void AlignHistory()
    {
        int n = HistoryCount;
        Cut(BattleHistoryResult, n); Cut(BattleHistoryName, n); Cut(BattleHistoryYear, n);
        Cut(BattleHistoryMonth, n); Cut(BattleHistoryDay, n); Cut(BattleHistoryATKDEF, n);
    }

    private static void Cut<T>(List<T> list, int n)
    {
        if (list.Count > n) list.RemoveRange(n, list.Count - n);
    }
}
