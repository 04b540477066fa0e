using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;

namespace Ginsa.Game.App;

/// <summary>
/// What is saved, when, and in which order. Each group of keys is declared once by its owner, beside its
/// state, as a <see cref="SaveParticipant"/>; this file alone says which groups each occasion writes or
/// reads, in order. The order is the file's key order for keys written the first time, so only append.
/// </summary>
public static class SavePlan
{
    /// <summary>The full save of "Main" (autosave, month save, the save button), into the cache.</summary>
    public static SaveParticipant[] FullSave(HomeScript home) =>
    [
        home.Saved, GuildScript.Funds(home.State.Guild), In<MemberScript>(home).Saved, In<CalendarScript>(home).Saved,
        In<SettingScript>(home).Saved, GuildScript.Saved(home.State.Guild), In<CardScript>(home).Saved, In<QuestScript>(home).Saved,
    ];

    /// <summary>The controller of type <typeparamref name="T"/> in the scene of <paramref name="home"/>.</summary>
    private static T In<T>(HomeScript home) where T : GameScript =>
        home.Scene.FindBehaviour<T>() ?? throw new MissingNodeException($"the full save needs a {typeof(T).Name} in scene \"{home.Scene.Name}\"");

    /// <summary>The full load at each start of "Main": the full save's groups, then the battle's, which only
    /// the battle's exit writes (the full save leaves the file's values). The wins count decides what the
    /// GEM menu offers, so "Main" reads it too.</summary>
    public static SaveParticipant[] FullLoad(HomeScript home) =>
        [.. FullSave(home), BattleSave.History(home.State.Battle), BattleSave.Wins(home.State.Battle)];

    /// <summary>The end of every battle, into the cache (the file gets it with the next full save of "Main"):
    /// the battle period is over, the battle's own keys and history, the guild, and what the fight changed
    /// of the roster.</summary>
    public static SaveParticipant[] BattleExit(GameState state) =>
    [
        new("battle period over", CalendarScript.BattleMarkKeys(state.Calendar), () => state.Calendar.BattleBegun = false),
        BattleSave.Keys(state.Battle),
        BattleSave.History(state.Battle),
        new("battle day over", new SaveKeys().Written("BattleDay", 0)),
        GuildScript.Saved(state.Guild),
        RosterSave.Items(state.Member),
    ];

    /// <summary>The GEM menu's calendar reset, into the cache at once (the full save it asks for follows
    /// 0.1 s later): the calendar's battle mark, then the battle's wins and history, which the full save leaves alone.</summary>
    public static SaveParticipant[] CalendarReset(GameState state) =>
    [
        new("battle mark", CalendarScript.BattleMarkKeys(state.Calendar)),
        BattleSave.Wins(state.Battle),
        BattleSave.History(state.Battle),
    ];

    public static void Write(IEnumerable<SaveParticipant> participants, SaveStore store)
    {
        foreach (var p in participants) p.Save(store);
    }

    /// <summary>Reads every group; what could not be read, or was repaired, is appended to <paramref name="problems"/>.</summary>
    public static void Read(IEnumerable<SaveParticipant> participants, SaveStore store, List<string> problems)
    {
        foreach (var p in participants) p.Load(store, problems);
    }
}
