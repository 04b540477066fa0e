using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The battle controller of the "Battle" scene. This file holds the battle's save keys and the
/// history load; the scene's start is in BattleScript.Scene.cs, its frame in BattleScript.Clock.cs.</summary>
public sealed partial class BattleScript : GameScript
{
    private BattleState S => State.Battle;


    public static SaveKeys HistoryKeys(BattleState s) => new SaveKeys()
        .ListIfPresent("BattleHistoryResult", () => s.BattleHistoryResult, v => s.BattleHistoryResult = v)
        .ListWhen("BattleHistoryName", "BattleHistoryResult", () => s.BattleHistoryName, v => s.BattleHistoryName = v)
        .ListWhen("BattleHistoryYear", "BattleHistoryResult", () => s.BattleHistoryYear, v => s.BattleHistoryYear = v)
        .ListWhen("BattleHistoryMonth", "BattleHistoryResult", () => s.BattleHistoryMonth, v => s.BattleHistoryMonth = v)
        .ListWhen("BattleHistoryDay", "BattleHistoryResult", () => s.BattleHistoryDay, v => s.BattleHistoryDay = v)
        .ListWhen("BattleHistoryATKDEF", "BattleHistoryResult", () => s.BattleHistoryATKDEF, v => s.BattleHistoryATKDEF = v);

    /// <summary>The battle's own keys, written into the cache at the end of every battle.</summary>
    public static SaveKeys BattleKeys(BattleState s) => new SaveKeys()
        .Value("Number_of_wins", () => s.Number_of_wins, v => s.Number_of_wins = v, 1)
        .Value("LogSpeed", () => s.LogSpeed, v => s.LogSpeed = v, 0.5f)
        .Value("turnATKDEF", () => s.turnATKDEF, v => s.turnATKDEF = v, 0);

    /// <summary>Reads the six history lists (only when "BattleHistoryResult" exists) and cuts them to a
    /// common length, so that every index is a whole record.</summary>
    public static void LoadHistory(GameState state, SaveStore store, List<string> problems)
    {
        store.CacheFile();
        HistoryKeys(state.Battle).ReadAll(store, problems);
        state.Battle.AlignHistory();
    }

    /// <summary>"Number_of_wins" with its default, read by the full load as well as by the battle's start.</summary>
    public static void LoadWins(GameState state, SaveStore store, List<string> problems) =>
        new SaveKeys().Value("Number_of_wins", () => state.Battle.Number_of_wins, v => state.Battle.Number_of_wins = v, 1)
            .ReadAll(store, problems);
}
