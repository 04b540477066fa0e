namespace Ginsa.Game.Roster;

/// <summary>The staff record: one adventurer is one index into every list. Indices never change and
/// adventurers are never removed; retired ones are only marked.</summary>
[Shell.StateOf("MemberScript")]
public sealed partial class MemberState
{
    public const int SkillCount = 12;

    /// <summary>Skill value at which a skill counts as mastered.</summary>
    public int SkillOver = 1000;
    /// <summary>Adventurers recruited so far.</summary>
    public int MenberNo;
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
    /// <summary>The aptitude list of skill <paramref name="skill"/> (1 to 12).</summary>
    public List<int> SkillRates(int skill) => _skillRates[SkillIndex(skill)];

    public void SetSkillValues(int skill, List<int> list) => _skillValues[SkillIndex(skill)] = list;
    public void SetSkillRates(int skill, List<int> list) => _skillRates[SkillIndex(skill)] = list;

    public List<int> staffSkillValue_01 { get => _skillValues[0]; set => _skillValues[0] = value; }
    public List<int> staffSkillValue_02 { get => _skillValues[1]; set => _skillValues[1] = value; }
    public List<int> staffSkillValue_03 { get => _skillValues[2]; set => _skillValues[2] = value; }
    public List<int> staffSkillValue_04 { get => _skillValues[3]; set => _skillValues[3] = value; }
    public List<int> staffSkillValue_05 { get => _skillValues[4]; set => _skillValues[4] = value; }
    public List<int> staffSkillValue_06 { get => _skillValues[5]; set => _skillValues[5] = value; }
    public List<int> staffSkillValue_07 { get => _skillValues[6]; set => _skillValues[6] = value; }
    public List<int> staffSkillValue_08 { get => _skillValues[7]; set => _skillValues[7] = value; }
    public List<int> staffSkillValue_09 { get => _skillValues[8]; set => _skillValues[8] = value; }
    public List<int> staffSkillValue_10 { get => _skillValues[9]; set => _skillValues[9] = value; }
    public List<int> staffSkillValue_11 { get => _skillValues[10]; set => _skillValues[10] = value; }
    public List<int> staffSkillValue_12 { get => _skillValues[11]; set => _skillValues[11] = value; }
    public List<int> staff_SkillRate_01 { get => _skillRates[0]; set => _skillRates[0] = value; }
    public List<int> staff_SkillRate_02 { get => _skillRates[1]; set => _skillRates[1] = value; }
    public List<int> staff_SkillRate_03 { get => _skillRates[2]; set => _skillRates[2] = value; }
    public List<int> staff_SkillRate_04 { get => _skillRates[3]; set => _skillRates[3] = value; }
    public List<int> staff_SkillRate_05 { get => _skillRates[4]; set => _skillRates[4] = value; }
    public List<int> staff_SkillRate_06 { get => _skillRates[5]; set => _skillRates[5] = value; }
    public List<int> staff_SkillRate_07 { get => _skillRates[6]; set => _skillRates[6] = value; }
    public List<int> staff_SkillRate_08 { get => _skillRates[7]; set => _skillRates[7] = value; }
    public List<int> staff_SkillRate_09 { get => _skillRates[8]; set => _skillRates[8] = value; }
    public List<int> staff_SkillRate_10 { get => _skillRates[9]; set => _skillRates[9] = value; }
    public List<int> staff_SkillRate_11 { get => _skillRates[10]; set => _skillRates[10] = value; }
    public List<int> staff_SkillRate_12 { get => _skillRates[11]; set => _skillRates[11] = value; }

    private static List<int>[] NewLists() => Enumerable.Range(0, SkillCount).Select(_ => new List<int>()).ToArray();

    private static int SkillIndex(int skill) => skill is >= 1 and <= SkillCount
        ? skill - 1
        : throw new ArgumentOutOfRangeException(nameof(skill), skill, "skills are numbered 1 to 12");
}
