using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>One active adventurer as the landscape home's glance panel lists them.</summary>
public sealed record GlanceMember(string Name, string Unit, int Fatigue, int Condition, string Quest)
{
    public bool Attack { get; init; }
    public Portrait Portrait { get; init; }
}

/// <summary>
/// The guild at a glance, read from the game without changing it: the date, funds, GEM, the next battle
/// and the active adventurers. Funds, GEM and the battle date are the home scene's (<c>atHome</c>, told
/// by the panels' owner); in another scene (the battle) they are read from the save store's cache, which
/// holds what the home scene last wrote there.
/// </summary>
public sealed record GuildGlance(string Date, long Money, long Gem, string NextBattle, IReadOnlyList<GlanceMember> Members)
{
    public const string NoBattle = "未定";

    /// <summary>What to aim at (<see cref="GuildGoals"/>): shown under the next battle when the tables are known.</summary>
    public IReadOnlyList<string> Goals { get; init; } = [];

    public static GuildGlance Of(GameState state, bool atHome, SaveStore store, Battle.BattleTables? tables = null)
    {
        var c = state.Calendar;
        long money = atHome ? state.Guild.Money : store.Load("Money", 0L);
        long gem = atHome ? state.Guild.GEM : store.Load("GEM", 0L);
        var (bd, bm, by) = atHome ? (c.BattleOnDay, c.BattleOnMonth, c.BattleOnYear)
            : (store.Load("Day_BattleTime", 0), store.Load("Month_BattleTime", 0), store.Load("Year_BattleTime", 0));
        string today = CalendarDates.Format(c.Year, c.Month, c.Day).Trim();
        // On the battle day itself the period is over, but the battle is not: it is today's.
        string next = c.BattleBegun || !atHome ? "今日（" + today + "）"
            : c.BattleDay > 0 && by > 0 ? CalendarDates.Format(by, bm, bd).Trim() : NoBattle;
        var goals = tables is null || !atHome ? [] : GuildGoals.Lines(state, tables);
        return new GuildGlance(today, money, gem, next, ActiveMembers(state)) { Goals = goals };
    }

    private static List<GlanceMember> ActiveMembers(GameState state)
    {
        var m = state.Member;
        var quests = state.Quest.QuestNameList;
        var list = new List<GlanceMember>();
        foreach (var a in m.Adventurers)
        {
            if (a.Retired) continue;
            int q = a.Quest;
            list.Add(new GlanceMember(a.Name, a.Unit == Unit.Attack ? "攻撃隊" : "防衛隊",
                a.Fatigue, a.Condition, q >= 0 && q < quests.Count ? quests[q] : "なし")
            { Attack = a.Unit == Unit.Attack, Portrait = a.Portrait });
        }
        return list;
    }

    public static string Figure(long n) => n.ToString("#,0", CultureInfo.InvariantCulture);
}
