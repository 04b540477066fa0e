using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The battle's groups of saved keys: the history, the wins, the pace and the kind of battle, as the
/// save file names them. When each is written or read is the save plan's.</summary>
public static class BattleSave
{
    /// <summary>The six history lists (read only when "BattleHistoryResult" exists), cut to a common length
    /// once read, so that every index is a whole record.</summary>
    public static SaveParticipant History(BattleState s) => new("battle history", HistoryKeys(s), Loaded: _ => s.AlignHistory());

    /// <summary>"Number_of_wins" with its default, read by the full load as well as by the battle's start.</summary>
    public static SaveParticipant Wins(BattleState s) =>
        new("wins", new SaveKeys().Value("Number_of_wins", () => s.Wins, v => s.Wins = v, 1));

    /// <summary>The battle's own keys, written into the cache at the end of every battle.</summary>
    public static SaveParticipant Keys(BattleState s) => new("battle", Wins(s).Keys.Then(PaceKeys(s)).Then(KindKeys(s)));

    /// <summary>The kind of battle, read back by the battle's exit once the cache has been re-read.</summary>
    public static SaveParticipant Kind(BattleState s) => new("battle kind", KindKeys(s));

    private static SaveKeys KindKeys(BattleState s) => new SaveKeys().Value("turnATKDEF", () => (int)s.Kind, v => s.Kind = (BattleKind)v, 0);

    /// <summary>The pace, read again at every battle's start (the controls write it straight to the file).</summary>
    public static SaveParticipant Pace(BattleState s) => new("pace", PaceKeys(s));

    private static SaveKeys PaceKeys(BattleState s) => new SaveKeys().Value("LogSpeed", () => s.LogSpeed, v => s.LogSpeed = v, 0.5f);

    private static SaveKeys HistoryKeys(BattleState s) => new SaveKeys()
        .ListIfPresent("BattleHistoryResult", () => s.HistoryResult, v => s.HistoryResult = v)
        .ListWhen("BattleHistoryName", "BattleHistoryResult", () => s.HistoryName, v => s.HistoryName = v)
        .ListWhen("BattleHistoryYear", "BattleHistoryResult", () => s.HistoryYear, v => s.HistoryYear = v)
        .ListWhen("BattleHistoryMonth", "BattleHistoryResult", () => s.HistoryMonth, v => s.HistoryMonth = v)
        .ListWhen("BattleHistoryDay", "BattleHistoryResult", () => s.HistoryDay, v => s.HistoryDay = v)
        .ListWhen("BattleHistoryATKDEF", "BattleHistoryResult", () => s.HistoryKind, v => s.HistoryKind = v);
}
