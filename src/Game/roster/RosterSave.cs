using System.Collections;
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>
/// The roster as the save file holds it: one list per figure, one element per adventurer in recruiting
/// order, built from the adventurers when written and turned back into them when read. The lists other
/// than "staff_Name" are read only when "staff_Name" exists; a key that is absent leaves the figure as it was.
/// </summary>
public static class RosterSave
{
    public const string CountKey = "MenberNo";
    private const string NameKey = "staff_Name";

    /// <summary>Every list of the roster, in the file's order.</summary>
    public static IReadOnlyList<RosterList> Lists => All;

    private static readonly RosterList[] All = DeclareLists();

    /// <summary>The lists a battle changes, in the order its end writes them.</summary>
    private static readonly RosterList[] ItemLists =
        [.. new[] { "staff_Weapon1", "staff_Weapon2", "staff_Weapon3", "staff_Armor1", "staff_Armor2", "staff_Armor3",
            "staff_Subjugation", "staff_Combat", "staff_Fatigue" }.Select(key => All.Single(l => l.Key == key))];

    private static RosterList[] DeclareLists()
    {
        var lists = new List<RosterList>
        {
            List(NameKey, a => a.Name, (a, v) => a.Name = v),
            List("staff_Weapon2", a => a.Weapon.Name, (a, v) => a.Weapon = a.Weapon with { Name = v }),
            List("staff_Armor2", a => a.Armor.Name, (a, v) => a.Armor = a.Armor with { Name = v }),
            List("staff_Age", a => a.Age, (a, v) => a.Age = v),
            List("staff_Month", a => a.BirthMonth, (a, v) => a.BirthMonth = v),
            List("staff_Day", a => a.BirthDay, (a, v) => a.BirthDay = v),
            List("staff_Retired", a => a.Retired ? 1 : 0, (a, v) => a.Retired = v != 0),
            List("staff_ATKDEF", a => (int)a.Unit, (a, v) => a.Unit = (Unit)v),
            List("staff_RetiredData_year", a => a.RetiredYear, (a, v) => a.RetiredYear = v),
            List("staff_RetiredData_month", a => a.RetiredMonth, (a, v) => a.RetiredMonth = v),
            List("staff_RetiredData_day", a => a.RetiredDay, (a, v) => a.RetiredDay = v),
            List("staff_Retired_message", a => a.RetirementWarning, (a, v) => a.RetirementWarning = v),
            List("staff_Condition", a => a.Condition, (a, v) => a.Condition = v),
            List("staff_Quest", a => a.Quest, (a, v) => a.Quest = v),
            List("staff_Fatigue", a => a.Fatigue, (a, v) => a.Fatigue = v),
            List("staff_Training", a => a.Training, (a, v) => a.Training = v),
            List("staff_Dot01", a => a.Portrait.A, (a, v) => a.Portrait = a.Portrait with { A = v }),
            List("staff_Dot02", a => a.Portrait.B, (a, v) => a.Portrait = a.Portrait with { B = v }),
            List("staff_Dot03", a => a.Portrait.C, (a, v) => a.Portrait = a.Portrait with { C = v }),
            List("staff_Dot04", a => a.Portrait.D, (a, v) => a.Portrait = a.Portrait with { D = v }),
            List("staff_Weapon1", a => a.Weapon.Tier, (a, v) => a.Weapon = a.Weapon with { Tier = v }),
            List("staff_Weapon3", a => a.Weapon.Power, (a, v) => a.Weapon = a.Weapon with { Power = v }),
            List("staff_Armor1", a => a.Armor.Tier, (a, v) => a.Armor = a.Armor with { Tier = v }),
            List("staff_Armor3", a => a.Armor.Power, (a, v) => a.Armor = a.Armor with { Power = v }),
            List("staff_MAXHp", a => a.MaxHp, (a, v) => a.MaxHp = v),
            List("staff_ClearQuest", a => a.QuestsCleared, (a, v) => a.QuestsCleared = v),
            List("staff_Subjugation", a => a.Defeats, (a, v) => a.Defeats = v),
            List("staff_Combat", a => a.Battles, (a, v) => a.Battles = v),
            List("staff_Atk", a => a.Attack, (a, v) => a.Attack = v),
            List("staff_Def", a => a.Defense, (a, v) => a.Defense = v),
            List("staff_Agi", a => a.Agility, (a, v) => a.Agility = v),
            List("staff_Int", a => a.Intelligence, (a, v) => a.Intelligence = v),
            List("staff_HpEXP", a => a.HpExp, (a, v) => a.HpExp = v),
            List("staff_AtkEXP", a => a.AttackExp, (a, v) => a.AttackExp = v),
            List("staff_DefEXP", a => a.DefenseExp, (a, v) => a.DefenseExp = v),
            List("staff_AgiEXP", a => a.AgilityExp, (a, v) => a.AgilityExp = v),
            List("staff_IntEXP", a => a.IntelligenceExp, (a, v) => a.IntelligenceExp = v),
            List("staff_Earnings", a => a.Earnings, (a, v) => a.Earnings = v),
            List("staff_Efficiency", a => a.Efficiency, (a, v) => a.Efficiency = v),
        };
        for (int n = 1; n <= Skills.Count; n++)
        {
            var skill = (Skill)n;
            lists.Add(List(SkillKey("staffSkillValue_", n), a => a.Skills[skill], (a, v) => a.Skills[skill] = v));
        }
        for (int n = 1; n <= Skills.Count; n++)
        {
            var skill = (Skill)n;
            lists.Add(List(SkillKey("staff_SkillRate_", n), a => a.Aptitudes[skill], (a, v) => a.Aptitudes[skill] = v));
        }
        return [.. lists];
    }

    /// <summary>The active adventurers a save file holds, counted as loading it would count them.</summary>
    public static int ActiveIn(SaveStore file)
    {
        var retired = file.Load("staff_Retired", new List<int>());
        int recruited = Math.Min(file.Load(CountKey, 0), retired.Count);
        return retired.Take(recruited).Count(r => r == 0);
    }

    private static RosterList<T> List<T>(string key, Func<Adventurer, T> get, Action<Adventurer, T> set) => new(key, get, set);

    private static string SkillKey(string prefix, int skill) => prefix + skill.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The whole roster. A roster whose lists do not all hold exactly <c>MenberNo</c> adventurers is
    /// reported as damaged and cut back to the adventurers every list knows.</summary>
    public static SaveParticipant Roster(MemberState s)
    {
        var lists = new IList?[All.Length];
        int recruited = s.Recruited;
        var keys = new SaveKeys().Value(CountKey, () => recruited, v => recruited = v, 0);
        for (int l = 0; l < All.Length; l++) All[l].Declare(keys, l == 0 ? null : NameKey, lists, l);
        return new("roster", keys,
            Saving: () => { recruited = s.Recruited; Snapshot(s, All, lists); },
            Loaded: problems => Rebuild(s, lists, recruited, problems));
    }

    /// <summary>The roster keys a battle changes, written again at its end. Read back, each list sets the
    /// adventurers it has an element for.</summary>
    public static SaveParticipant Items(MemberState s)
    {
        var lists = new IList?[ItemLists.Length];
        var keys = new SaveKeys();
        for (int l = 0; l < ItemLists.Length; l++) ItemLists[l].Declare(keys, null, lists, l);
        return new("roster items", keys,
            Saving: () => Snapshot(s, ItemLists, lists),
            Loaded: problems =>
            {
                for (int l = 0; l < ItemLists.Length; l++)
                {
                    if (lists[l] is not { } list) continue;
                    if (list.Count != s.Recruited) problems.Add($"\"{ItemLists[l].Key}\" holds {list.Count} adventurers, not {s.Recruited}");
                    for (int i = 0; i < Math.Min(list.Count, s.Recruited); i++) ItemLists[l].Set(s.Adventurers[i], list, i);
                }
            });
    }

    private static void Snapshot(MemberState s, RosterList[] declared, IList?[] lists)
    {
        var roster = s.Adventurers;
        for (int l = 0; l < declared.Length; l++) lists[l] = declared[l].NewList(roster.Count);
        // PERF: one pass over the roster, each adventurer read once for all her lists (list by list would walk
        // the whole roster once for every list).
        foreach (var a in roster)
            for (int l = 0; l < declared.Length; l++) declared[l].Append(lists[l]!, a);
    }

    /// <summary>Sets every figure of the first <paramref name="count"/> adventurers from the lists, one
    /// adventurer at a time (as <see cref="Snapshot"/>).</summary>
    private static void Apply(RosterList[] declared, IList[] lists, List<Adventurer> roster, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var a = roster[i];
            for (int l = 0; l < declared.Length; l++) declared[l].Set(a, lists[l], i);
        }
    }

    /// <summary>The adventurers from the lists read. A list whose key was absent holds no adventurer: a file
    /// without roster lists and with "MenberNo" 0 (or none) is an empty roster, whatever the roster held
    /// before, and one that counts adventurers without all their lists is damaged.</summary>
    private static void Rebuild(MemberState s, IList?[] read, int recruited, List<string> problems)
    {
        var lists = new IList[read.Length];
        for (int l = 0; l < read.Length; l++) lists[l] = read[l] ?? All[l].NewList(0);
        if (recruited < 0)
        {
            problems.Add($"\"{CountKey}\" is {recruited}");
            recruited = 0;
        }
        int whole = lists.Min(l => l.Count);
        if (recruited > whole)
        {
            problems.Add($"the roster lists hold {whole} adventurers, not {recruited}");
            recruited = whole;
        }
        // Entries past the count would be taken by the next recruit in place of her own values.
        if (lists.Max(l => l.Count) > recruited) problems.Add($"some roster lists hold more than {recruited} adventurers");

        var roster = s.Adventurers;
        if (roster.Count > recruited) roster.RemoveRange(recruited, roster.Count - recruited);
        while (roster.Count < recruited) roster.Add(new Adventurer());
        Apply(All, lists, roster, recruited);
    }
}
