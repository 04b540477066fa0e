using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The battle controller of the "Battle" scene. This file holds the battle's save keys and the
/// history load; the scene's start is in BattleScript.Scene.cs, its frame in BattleScript.Clock.cs.</summary>
public sealed partial class BattleScript : GameScript
{
    private BattleState S => State.Battle;


    /// <summary>The six history lists (read only when "BattleHistoryResult" exists), cut to a common length
    /// once read, so that every index is a whole record.</summary>
    public static SaveParticipant History(BattleState s) => new("battle history", HistoryKeys(s), Loaded: _ => s.AlignHistory());

    /// <summary>"Number_of_wins" with its default, read by the full load as well as by the battle's start.</summary>
    public static SaveParticipant Wins(BattleState s) =>
        new("wins", new SaveKeys().Value("Number_of_wins", () => s.Number_of_wins, v => s.Number_of_wins = v, 1));

    /// <summary>The battle's own keys, written into the cache at the end of every battle.</summary>
    public static SaveParticipant Keys(BattleState s) => new("battle", Wins(s).Keys
        .Value("LogSpeed", () => s.LogSpeed, v => s.LogSpeed = v, 0.5f)
        .Value("turnATKDEF", () => s.turnATKDEF, v => s.turnATKDEF = v, 0));

    private static SaveKeys HistoryKeys(BattleState s) => new SaveKeys()
        .ListIfPresent("BattleHistoryResult", () => s.BattleHistoryResult, v => s.BattleHistoryResult = v)
        .ListWhen("BattleHistoryName", "BattleHistoryResult", () => s.BattleHistoryName, v => s.BattleHistoryName = v)
        .ListWhen("BattleHistoryYear", "BattleHistoryResult", () => s.BattleHistoryYear, v => s.BattleHistoryYear = v)
        .ListWhen("BattleHistoryMonth", "BattleHistoryResult", () => s.BattleHistoryMonth, v => s.BattleHistoryMonth = v)
        .ListWhen("BattleHistoryDay", "BattleHistoryResult", () => s.BattleHistoryDay, v => s.BattleHistoryDay = v)
        .ListWhen("BattleHistoryATKDEF", "BattleHistoryResult", () => s.BattleHistoryATKDEF, v => s.BattleHistoryATKDEF = v);

    public static void LoadWins(GameState state, SaveStore store, List<string> problems) => Wins(state.Battle).Load(store, problems);
}
