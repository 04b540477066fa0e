using System.Globalization;
using System.Text;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.App;

/// <summary>
/// The one repair pass over a loaded game: every value back within what the rules keep (the soak checks
/// the same after every turn), so a file edited by hand or written by a faulty build never plays, or is
/// saved again, out of range. Each repair is answered as "group: what", for the log; keys that no part of
/// the game declares are dropped from the store, so they are not written again.
/// </summary>
public static class SaveRepair
{
    /// <summary>Repairs <paramref name="state"/>; with a <paramref name="store"/>, also drops its unknown keys and
    /// writes what only another occasion would write (the wins).</summary>
    public static List<string> Repair(GameState state, SaveStore? store)
    {
        var repairs = new List<string>();
        Funds(state.Guild, repairs);
        Guild(state.Guild, repairs);
        Quests(state.Quest, repairs);
        Roster(state.Member, repairs);
        Calendar(state.Calendar, repairs);
        Battle(state.Battle, store, repairs);
        if (store is not null) UnknownKeys(store, repairs);
        return repairs;
    }

    private static T Within<T>(string group, string name, T value, T min, T max, List<string> repairs) where T : IComparable<T>
    {
        var fixedValue = value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;
        if (!fixedValue.Equals(value)) repairs.Add(string.Create(CultureInfo.InvariantCulture, $"{group}: {name} {value} → {fixedValue}"));
        return fixedValue;
    }

    private static void Funds(GuildState g, List<string> r)
    {
        g.Money = Within("money", "Money", g.Money, 0L, GuildState.Cap, r);
        g.GEM = Within("money", "GEM", g.GEM, 0L, GuildState.Cap, r);
    }

    private static void Guild(GuildState g, List<string> r)
    {
        g.GuildLv = Within("guild", "GuildLv", g.GuildLv, 1, int.MaxValue, r);
        g.GuildFame = Within("guild", "GuildFame", g.GuildFame, 0, int.MaxValue, r);
        g.Population = Within("guild", "Population", g.Population, 0, int.MaxValue, r);
        g.WallHp = Within("guild", "Defense_A_HP", g.WallHp, 0L, long.MaxValue, r);
        g.TowerLevel = Within("guild", "Defense_B_lv", g.TowerLevel, 1, int.MaxValue, r);
        const int max = GuildRules.MaxFacilityLv;
        g.HpFacilityLevel = Within("guild", "FacilityLv_HP", g.HpFacilityLevel, 1, max, r);
        g.AttackFacilityLevel = Within("guild", "FacilityLv_ATK", g.AttackFacilityLevel, 1, max, r);
        g.DefenseFacilityLevel = Within("guild", "FacilityLv_DEF", g.DefenseFacilityLevel, 1, max, r);
        g.AgilityFacilityLevel = Within("guild", "FacilityLv_AGI", g.AgilityFacilityLevel, 1, max, r);
        g.IntelligenceFacilityLevel = Within("guild", "FacilityLv_INT", g.IntelligenceFacilityLevel, 1, max, r);
        g.SkillFacilityLevel = Within("guild", "FacilityLv_Skill", g.SkillFacilityLevel, 1, max, r);
    }

    private static void Quests(QuestState q, List<string> r)
    {
        for (int i = 0; i < q.QuestOutMoney.Count; i++)
        {
            float share = q.QuestOutMoney[i];
            if (!float.IsFinite(share)) share = QuestRules.DefaultShare;
            share = Math.Clamp(share, 0f, 1f);
            if (share.Equals(q.QuestOutMoney[i])) continue;
            r.Add(string.Create(CultureInfo.InvariantCulture, $"quests: QuestOutMoney[{i}] {q.QuestOutMoney[i]} → {share}"));
            q.QuestOutMoney[i] = share;
        }
    }

    private static void Roster(MemberState m, List<string> r)
    {
        var roster = m.Adventurers;
        foreach (var list in RosterSave.Lists)
            if (list.RaiseNegatives(roster) is > 0 and var n) r.Add($"roster: {n} negative {list.Key} → 0");
        for (int i = 0; i < roster.Count; i++)
        {
            var a = roster[i];
            a.MaxHp = Within("roster", $"staff_MAXHp[{i}]", a.MaxHp, 1L, long.MaxValue, r);
            a.BirthMonth = Within("roster", $"staff_Month[{i}]", a.BirthMonth, 1, 12, r);
            a.BirthDay = Within("roster", $"staff_Day[{i}]", a.BirthDay, 1, 30, r);
            var name = PrintableName(a.Name);
            if (name == a.Name) continue;
            r.Add($"roster: staff_Name[{i}] held characters that cannot be shown");
            a.Name = name;
        }
    }

    /// <summary>A name without control or format characters (a pasted line feed, a direction mark) and
    /// without the replacement character a lone surrogate was read as; "名無し" when nothing is left.</summary>
    public static string PrintableName(string name)
    {
        var kept = new StringBuilder(name.Length);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1])) { kept.Append(c).Append(name[++i]); continue; }
            if (char.IsSurrogate(c) || c == '\uFFFD' || c is '\u2028' or '\u2029') continue;
            if (char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format) continue;
            kept.Append(c);
        }
        var result = kept.ToString();
        if (result == name) return name;
        return result.Trim() is { Length: > 0 } trimmed ? trimmed : "名無し";
    }

    private static void Calendar(CalendarState c, List<string> r)
    {
        c.Year = Within("calendar", "Year", c.Year, 1001, int.MaxValue, r);
        c.Month = Within("calendar", "Month", c.Month, 1, 12, r);
        c.Day = Within("calendar", "Day", c.Day, 1, 30, r);
        c.Offer = Within("calendar", "ScoutMoney", c.Offer, 0L, long.MaxValue, r);
        c.Weak = Defined("calendar", "Weak", c.Weak, r);
        c.Scouting = Defined("calendar", "Scouting", c.Scouting, r);
    }

    /// <summary>A code the game knows, else its first (none).</summary>
    private static T Defined<T>(string group, string name, T value, List<string> repairs) where T : struct, Enum
    {
        if (Enum.IsDefined(value)) return value;
        repairs.Add($"{group}: {name} {Convert.ToInt64(value, CultureInfo.InvariantCulture)} → 0");
        return default;
    }

    private static void Battle(BattleState b, SaveStore? store, List<string> r)
    {
        int wins = b.Wins;
        b.Wins = Within("wins", "Number_of_wins", b.Wins, 0, int.MaxValue, r);
        // Only a battle's exit writes the wins; the repaired count goes into the store at once.
        if (b.Wins != wins && store is not null) BattleSave.Wins(b).Save(store);
        if (!float.IsFinite(b.LogSpeed) || b.LogSpeed <= 0)
        {
            r.Add(string.Create(CultureInfo.InvariantCulture, $"pace: LogSpeed {b.LogSpeed} → 0.5"));
            b.LogSpeed = 0.5f;
        }
    }

    /// <summary>Every key some occasion of the save plan writes or reads.</summary>
    private static readonly HashSet<string> KnownKeys = Known();

    private static HashSet<string> Known()
    {
        var s = new GameState();
        return SavePlan.FullLoad(s).Concat(SavePlan.BattleStart(s)).Concat(SavePlan.BattleExit(s)).Concat(SavePlan.CalendarReset(s))
            .SelectMany(p => p.Keys.Keys).ToHashSet(StringComparer.Ordinal);
    }

    private static void UnknownKeys(SaveStore store, List<string> r)
    {
        foreach (var key in store.Keys.Where(k => !KnownKeys.Contains(k)).ToList())
        {
            store.DeleteKey(key);
            r.Add($"unknown key \"{key}\" dropped");
        }
    }
}
