using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>
/// The roster as the save file holds it: one list per figure, one element per adventurer in recruiting
/// order. The lists other than "staff_Name" are read only when "staff_Name" exists.
/// </summary>
public static class RosterSave
{
    /// <summary>The whole roster; a roster whose lists do not all hold exactly <c>MenberNo</c> adventurers is
    /// reported as damaged and cut back to the adventurers every list knows.</summary>
    public static SaveParticipant Roster(MemberState S) => new("roster", RosterKeys(S), Loaded: problems => KeepWholeAdventurers(S, problems));

    /// <summary>The roster keys a battle changes, written again at its end.</summary>
    public static SaveParticipant Items(MemberState S) => new("roster items", ItemKeys(S));

    private static SaveKeys RosterKeys(MemberState S)
    {
        var k = new SaveKeys();
        k.Value("MenberNo", () => S.MenberNo, v => S.MenberNo = v, 0);
        k.ListIfPresent("staff_Name", () => S.staff_Name, v => S.staff_Name = v);
        const string g = "staff_Name";
        k.ListWhen("staff_Weapon2", g, () => S.staff_Weapon2, v => S.staff_Weapon2 = v);
        k.ListWhen("staff_Armor2", g, () => S.staff_Armor2, v => S.staff_Armor2 = v);
        foreach (var (key, get, set) in IntLists(S)) k.ListWhen(key, g, get, set);
        foreach (var (key, get, set) in LongLists(S)) k.ListWhen(key, g, get, set);
        for (int n = 1; n <= MemberState.SkillCount; n++)
        {
            int skill = n;
            k.ListWhen(SkillKey("staffSkillValue_", skill), g, () => S.SkillValues(skill), v => S.SetSkillValues(skill, v));
        }
        for (int n = 1; n <= MemberState.SkillCount; n++)
        {
            int skill = n;
            k.ListWhen(SkillKey("staff_SkillRate_", skill), g, () => S.SkillRates(skill), v => S.SetSkillRates(skill, v));
        }
        return k;
    }

    private static SaveKeys ItemKeys(MemberState S) => new SaveKeys()
        .ListIfPresent("staff_Weapon1", () => S.staff_Weapon1, v => S.staff_Weapon1 = v)
        .ListIfPresent("staff_Weapon2", () => S.staff_Weapon2, v => S.staff_Weapon2 = v)
        .ListIfPresent("staff_Weapon3", () => S.staff_Weapon3, v => S.staff_Weapon3 = v)
        .ListIfPresent("staff_Armor1", () => S.staff_Armor1, v => S.staff_Armor1 = v)
        .ListIfPresent("staff_Armor2", () => S.staff_Armor2, v => S.staff_Armor2 = v)
        .ListIfPresent("staff_Armor3", () => S.staff_Armor3, v => S.staff_Armor3 = v)
        .ListIfPresent("staff_Subjugation", () => S.staff_Subjugation, v => S.staff_Subjugation = v)
        .ListIfPresent("staff_Combat", () => S.staff_Combat, v => S.staff_Combat = v)
        .ListIfPresent("staff_Fatigue", () => S.staff_Fatigue, v => S.staff_Fatigue = v);

    private static void KeepWholeAdventurers(MemberState S, List<string> problems)
    {
        int whole = StaffLists(S).Min(l => l.Count);
        if (S.MenberNo > whole)
        {
            problems.Add($"the roster lists hold {whole} adventurers, not {S.MenberNo}");
            S.MenberNo = whole;
        }
        // Entries past MenberNo would be taken by the next recruit in place of its own values.
        if (StaffLists(S).Max(l => l.Count) > S.MenberNo)
        {
            problems.Add($"some roster lists hold more than {S.MenberNo} adventurers");
            foreach (var list in StaffLists(S))
                while (list.Count > S.MenberNo) list.RemoveAt(list.Count - 1);
        }
    }

    internal static string SkillKey(string prefix, int skill) =>
        prefix + skill.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The 63 lists of the staff record, one element per adventurer each.</summary>
    public static IEnumerable<System.Collections.IList> StaffLists(MemberState S)
    {
        yield return S.staff_Name; yield return S.staff_Weapon2; yield return S.staff_Armor2;
        foreach (var (_, get, _) in IntLists(S)) yield return get();
        foreach (var (_, get, _) in LongLists(S)) yield return get();
        for (int n = 1; n <= MemberState.SkillCount; n++) { yield return S.SkillValues(n); yield return S.SkillRates(n); }
    }

    private static IEnumerable<(string, Func<List<int>>, Action<List<int>>)> IntLists(MemberState S) =>
    [
        ("staff_Age", () => S.staff_Age, v => S.staff_Age = v),
        ("staff_Month", () => S.staff_Month, v => S.staff_Month = v),
        ("staff_Day", () => S.staff_Day, v => S.staff_Day = v),
        ("staff_Retired", () => S.staff_Retired, v => S.staff_Retired = v),
        ("staff_ATKDEF", () => S.staff_ATKDEF, v => S.staff_ATKDEF = v),
        ("staff_RetiredData_year", () => S.staff_RetiredData_year, v => S.staff_RetiredData_year = v),
        ("staff_RetiredData_month", () => S.staff_RetiredData_month, v => S.staff_RetiredData_month = v),
        ("staff_RetiredData_day", () => S.staff_RetiredData_day, v => S.staff_RetiredData_day = v),
        ("staff_Retired_message", () => S.staff_Retired_message, v => S.staff_Retired_message = v),
        ("staff_Condition", () => S.staff_Condition, v => S.staff_Condition = v),
        ("staff_Quest", () => S.staff_Quest, v => S.staff_Quest = v),
        ("staff_Fatigue", () => S.staff_Fatigue, v => S.staff_Fatigue = v),
        ("staff_Training", () => S.staff_Training, v => S.staff_Training = v),
        ("staff_Dot01", () => S.staff_Dot01, v => S.staff_Dot01 = v),
        ("staff_Dot02", () => S.staff_Dot02, v => S.staff_Dot02 = v),
        ("staff_Dot03", () => S.staff_Dot03, v => S.staff_Dot03 = v),
        ("staff_Dot04", () => S.staff_Dot04, v => S.staff_Dot04 = v),
        ("staff_Weapon1", () => S.staff_Weapon1, v => S.staff_Weapon1 = v),
        ("staff_Weapon3", () => S.staff_Weapon3, v => S.staff_Weapon3 = v),
        ("staff_Armor1", () => S.staff_Armor1, v => S.staff_Armor1 = v),
        ("staff_Armor3", () => S.staff_Armor3, v => S.staff_Armor3 = v),
    ];

    private static IEnumerable<(string, Func<List<long>>, Action<List<long>>)> LongLists(MemberState S) =>
    [
        ("staff_MAXHp", () => S.staff_MAXHp, v => S.staff_MAXHp = v),
        ("staff_ClearQuest", () => S.staff_ClearQuest, v => S.staff_ClearQuest = v),
        ("staff_Subjugation", () => S.staff_Subjugation, v => S.staff_Subjugation = v),
        ("staff_Combat", () => S.staff_Combat, v => S.staff_Combat = v),
        ("staff_Atk", () => S.staff_Atk, v => S.staff_Atk = v),
        ("staff_Def", () => S.staff_Def, v => S.staff_Def = v),
        ("staff_Agi", () => S.staff_Agi, v => S.staff_Agi = v),
        ("staff_Int", () => S.staff_Int, v => S.staff_Int = v),
        ("staff_HpEXP", () => S.staff_HpEXP, v => S.staff_HpEXP = v),
        ("staff_AtkEXP", () => S.staff_AtkEXP, v => S.staff_AtkEXP = v),
        ("staff_DefEXP", () => S.staff_DefEXP, v => S.staff_DefEXP = v),
        ("staff_AgiEXP", () => S.staff_AgiEXP, v => S.staff_AgiEXP = v),
        ("staff_IntEXP", () => S.staff_IntEXP, v => S.staff_IntEXP = v),
        ("staff_Earnings", () => S.staff_Earnings, v => S.staff_Earnings = v),
        ("staff_Efficiency", () => S.staff_Efficiency, v => S.staff_Efficiency = v),
    ];
}
