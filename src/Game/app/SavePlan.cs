using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;

namespace Ginsa.Game.App;

/// <summary>
/// What is saved, when, and in which order. Each group of keys is declared once in its folder's save
/// mapping (HomeSave, EconomySave, RosterSave, CalendarSave, SettingSave, BattleSave), over its state alone, as a
/// <see cref="SaveParticipant"/>; this file alone says which groups each occasion writes or reads, in order,
/// over a <see cref="GameState"/> with no scene. The order is the file's key order for keys written the first
/// time, so only append.
/// </summary>
public static class SavePlan
{
    /// <summary>The full save of "Main" (autosave, month save, the save button), into the cache.</summary>
    public static SaveParticipant[] FullSave(GameState state) =>
    [
        HomeSave.Home(state.Home), EconomySave.Funds(state.Guild), RosterSave.Roster(state.Member), CalendarSave.Calendar(state.Calendar),
        SettingSave.Settings(state.Setting), EconomySave.Guild(state.Guild), CalendarSave.Cards(state.Card), EconomySave.Quests(state.Quest),
    ];

    /// <summary>The full load at each start of "Main": the full save's groups, then the battle's, which only
    /// the battle's exit writes (the full save leaves the file's values). The wins count decides what the
    /// GEM menu offers, so "Main" reads it too.</summary>
    public static SaveParticipant[] FullLoad(GameState state) =>
        [.. FullSave(state), BattleSave.History(state.Battle), BattleSave.Wins(state.Battle)];

    /// <summary>Reads the whole save of <paramref name="store"/> into <paramref name="state"/> (the full
    /// load's groups); answers what could not be read or was repaired, leaving the decision to the caller.</summary>
    public static List<string> Load(GameState state, SaveStore store) => Read(FullLoad(state), store);

    /// <summary>What a full load of <paramref name="store"/> would report, read into a state of its own.</summary>
    public static List<string> Check(SaveStore store) => Load(new GameState(), store);

    /// <summary>The start of every battle: the roster as the file holds it, then the wins and the pace.</summary>
    public static SaveParticipant[] BattleStart(GameState state) =>
        [RosterSave.Roster(state.Member), BattleSave.Wins(state.Battle), BattleSave.Pace(state.Battle)];

    /// <summary>The end of every battle, into the cache (the file gets it with the next full save of "Main"):
    /// the battle period is over, the battle's own keys and history, the guild, and what the fight changed
    /// of the roster.</summary>
    public static SaveParticipant[] BattleExit(GameState state) =>
    [
        new("battle period over", CalendarSave.BattleMarkKeys(state.Calendar), () => state.Calendar.BattleBegun = false),
        BattleSave.Keys(state.Battle),
        BattleSave.History(state.Battle),
        new("battle day over", new SaveKeys().Written("BattleDay", 0)),
        EconomySave.Guild(state.Guild),
        RosterSave.Items(state.Member),
    ];

    /// <summary>The GEM menu's calendar reset, into the cache at once (the full save it asks for follows
    /// 0.1 s later): the calendar's battle mark, then the battle's wins and history, which the full save leaves alone.</summary>
    public static SaveParticipant[] CalendarReset(GameState state) =>
    [
        new("battle mark", CalendarSave.BattleMarkKeys(state.Calendar)),
        BattleSave.Wins(state.Battle),
        BattleSave.History(state.Battle),
    ];

    public static void Write(IEnumerable<SaveParticipant> participants, SaveStore store)
    {
        foreach (var p in participants) p.Save(store);
    }

    /// <summary>Reads every group; answers what could not be read, or was repaired.</summary>
    public static List<string> Read(IEnumerable<SaveParticipant> participants, SaveStore store)
    {
        var problems = new List<string>();
        foreach (var p in participants) p.Load(store, problems);
        return problems;
    }
}
