namespace Ginsa.Game.Roster;

/// <summary>The staff record: one adventurer is one index into every list. Indices never change and
/// adventurers are never removed; retired ones are only marked.</summary>
public sealed partial class MemberState
{
    public const int SkillCount = 12;

    /// <summary>Skill value at which a skill counts as mastered.</summary>
    public int SkillOver = 1000;
    /// <summary>Adventurers recruited so far.</summary>
    public int MenberNo;

    /// <summary>Adventurers among the first <c>MenberNo</c> of the roster who have not retired.</summary>
    public int ActiveCount()
    {
        int n = 0;
        for (int i = 0; i < MenberNo && i < staff_Retired.Count; i++)
            if (staff_Retired[i] == 0) n++;
        return n;
    }
    public List<string> staff_Name = new();
    public List<string> staff_Weapon2 = new();
    public List<string> staff_Armor2 = new();
    public List<int> staff_Age = new();
    public List<int> staff_Month = new();
    public List<int> staff_Day = new();
    public List<int> staff_Retired = new();
    public List<int> staff_ATKDEF = new();
    public List<int> staff_RetiredData_year = new();
    public List<int> staff_RetiredData_month = new();
    public List<int> staff_RetiredData_day = new();
    public List<int> staff_Retired_message = new();
    public List<int> staff_Condition = new();
    public List<int> staff_Quest = new();
    public List<int> staff_Fatigue = new();
    public List<int> staff_Training = new();
    public List<int> staff_Dot01 = new();
    public List<int> staff_Dot02 = new();
    public List<int> staff_Dot03 = new();
    public List<int> staff_Dot04 = new();
    public List<int> staff_Weapon1 = new();
    public List<int> staff_Weapon3 = new();
    public List<int> staff_Armor1 = new();
    public List<int> staff_Armor3 = new();
    public List<long> staff_MAXHp = new();
    public List<long> staff_ClearQuest = new();
    public List<long> staff_Subjugation = new();
    public List<long> staff_Combat = new();
    public List<long> staff_Atk = new();
    public List<long> staff_Def = new();
    public List<long> staff_Agi = new();
    public List<long> staff_Int = new();
    public List<long> staff_HpEXP = new();
    public List<long> staff_AtkEXP = new();
    public List<long> staff_DefEXP = new();
    public List<long> staff_AgiEXP = new();
    public List<long> staff_IntEXP = new();
    public List<long> staff_Earnings = new();
    public List<long> staff_Efficiency = new();

    private readonly List<int>[] _skillValues = NewLists();
    private readonly List<int>[] _skillRates = NewLists();

    /// <summary>The value list of skill <paramref name="skill"/> (1 to 12).</summary>
    public List<int> SkillValues(int skill) => _skillValues[SkillIndex(skill)];
    public List<int> SkillValues(Skill skill) => SkillValues((int)skill);
    /// <summary>The aptitude list of skill <paramref name="skill"/> (1 to 12).</summary>
    public List<int> SkillRates(int skill) => _skillRates[SkillIndex(skill)];

    public void SetSkillValues(int skill, List<int> list) => _skillValues[SkillIndex(skill)] = list;
    public void SetSkillRates(int skill, List<int> list) => _skillRates[SkillIndex(skill)] = list;

    private static List<int>[] NewLists() => Enumerable.Range(0, SkillCount).Select(_ => new List<int>()).ToArray();

    private static int SkillIndex(int skill) => skill is >= 1 and <= SkillCount
        ? skill - 1
        : throw new ArgumentOutOfRangeException(nameof(skill), skill, "skills are numbered 1 to 12");
}
