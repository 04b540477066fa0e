using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.App;

/// <summary>
/// What is saved, when, and in which order. Each group of keys is declared once by its owner, beside its
/// state, as a <see cref="SaveParticipant"/>; this file alone says which groups each occasion writes or
/// reads, in order. The order is the file's key order for keys written the first time, so only append.
/// </summary>
public static class SavePlan
{
    /// <summary>The full save of "Main" (autosave, month save, the save button), into the cache.</summary>
    public static SaveParticipant[] FullSave(GameScript main) =>
    [
        main.HomeSpt.Saved, GuildScript.Funds(main.State.Guild), main.MemberSpt.Saved, main.CalenderSpt.Saved,
        main.SettingSpt.Saved, GuildScript.Saved(main.State.Guild), main.CardSpt.Saved, main.QuestSpt.Saved,
    ];

    /// <summary>The full load at each start of "Main": the full save's groups, then the battle's, which only
    /// the battle's exit writes (the full save leaves the file's values). The wins count decides what the
    /// GEM menu offers, so "Main" reads it too.</summary>
    public static SaveParticipant[] FullLoad(GameScript main) =>
        [.. FullSave(main), BattleScript.History(main.State.Battle), BattleScript.Wins(main.State.Battle)];

    /// <summary>The end of every battle, into the cache (the file gets it with the next full save of "Main"):
    /// the battle period is over, the battle's own keys and history, the guild, and what the fight changed
    /// of the roster.</summary>
    public static SaveParticipant[] BattleExit(GameState state) =>
    [
        new("battle period over", new SaveKeys().Written("BattleQuestStart_F", 0), () => state.Calender.BattleBegun = false),
        BattleScript.Keys(state.Battle),
        BattleScript.History(state.Battle),
        new("battle day over", new SaveKeys().Written("BattleDay", 0)),
        GuildScript.Saved(state.Guild),
        RosterSave.Items(state.Member),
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
