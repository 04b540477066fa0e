using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>The console's names of the roster (the staff record, one index per adventurer in every list)
/// and of the name entry.</summary>
public static class MemberCodeNames
{
    public static readonly CodeNameTable Member = Skills(new CodeNameTable<MemberScript, MemberState>("MemberScript", s => s.Member)
        .Value("SkillOver", m => m.SkillOver, (m, v) => m.SkillOver = v)
        .Value("MenberNo", m => m.MenberNo, (m, v) => m.MenberNo = v)
        .List("staff_Name", m => m.staff_Name, (m, v) => m.staff_Name = v)
        .List("staff_Weapon2", m => m.staff_Weapon2, (m, v) => m.staff_Weapon2 = v)
        .List("staff_Armor2", m => m.staff_Armor2, (m, v) => m.staff_Armor2 = v)
        .List("staff_Age", m => m.staff_Age, (m, v) => m.staff_Age = v)
        .List("staff_Month", m => m.staff_Month, (m, v) => m.staff_Month = v)
        .List("staff_Day", m => m.staff_Day, (m, v) => m.staff_Day = v)
        .List("staff_Retired", m => m.staff_Retired, (m, v) => m.staff_Retired = v)
        .List("staff_ATKDEF", m => m.staff_ATKDEF, (m, v) => m.staff_ATKDEF = v)
        .List("staff_RetiredData_year", m => m.staff_RetiredData_year, (m, v) => m.staff_RetiredData_year = v)
        .List("staff_RetiredData_month", m => m.staff_RetiredData_month, (m, v) => m.staff_RetiredData_month = v)
        .List("staff_RetiredData_day", m => m.staff_RetiredData_day, (m, v) => m.staff_RetiredData_day = v)
        .List("staff_Retired_message", m => m.staff_Retired_message, (m, v) => m.staff_Retired_message = v)
        .List("staff_Condition", m => m.staff_Condition, (m, v) => m.staff_Condition = v)
        .List("staff_Quest", m => m.staff_Quest, (m, v) => m.staff_Quest = v)
        .List("staff_Fatigue", m => m.staff_Fatigue, (m, v) => m.staff_Fatigue = v)
        .List("staff_Training", m => m.staff_Training, (m, v) => m.staff_Training = v)
        .List("staff_Dot01", m => m.staff_Dot01, (m, v) => m.staff_Dot01 = v)
        .List("staff_Dot02", m => m.staff_Dot02, (m, v) => m.staff_Dot02 = v)
        .List("staff_Dot03", m => m.staff_Dot03, (m, v) => m.staff_Dot03 = v)
        .List("staff_Dot04", m => m.staff_Dot04, (m, v) => m.staff_Dot04 = v)
        .List("staff_Weapon1", m => m.staff_Weapon1, (m, v) => m.staff_Weapon1 = v)
        .List("staff_Weapon3", m => m.staff_Weapon3, (m, v) => m.staff_Weapon3 = v)
        .List("staff_Armor1", m => m.staff_Armor1, (m, v) => m.staff_Armor1 = v)
        .List("staff_Armor3", m => m.staff_Armor3, (m, v) => m.staff_Armor3 = v)
        .List("staff_MAXHp", m => m.staff_MAXHp, (m, v) => m.staff_MAXHp = v)
        .List("staff_ClearQuest", m => m.staff_ClearQuest, (m, v) => m.staff_ClearQuest = v)
        .List("staff_Subjugation", m => m.staff_Subjugation, (m, v) => m.staff_Subjugation = v)
        .List("staff_Combat", m => m.staff_Combat, (m, v) => m.staff_Combat = v)
        .List("staff_Atk", m => m.staff_Atk, (m, v) => m.staff_Atk = v)
        .List("staff_Def", m => m.staff_Def, (m, v) => m.staff_Def = v)
        .List("staff_Agi", m => m.staff_Agi, (m, v) => m.staff_Agi = v)
        .List("staff_Int", m => m.staff_Int, (m, v) => m.staff_Int = v)
        .List("staff_HpEXP", m => m.staff_HpEXP, (m, v) => m.staff_HpEXP = v)
        .List("staff_AtkEXP", m => m.staff_AtkEXP, (m, v) => m.staff_AtkEXP = v)
        .List("staff_DefEXP", m => m.staff_DefEXP, (m, v) => m.staff_DefEXP = v)
        .List("staff_AgiEXP", m => m.staff_AgiEXP, (m, v) => m.staff_AgiEXP = v)
        .List("staff_IntEXP", m => m.staff_IntEXP, (m, v) => m.staff_IntEXP = v)
        .List("staff_Earnings", m => m.staff_Earnings, (m, v) => m.staff_Earnings = v)
        .List("staff_Efficiency", m => m.staff_Efficiency, (m, v) => m.staff_Efficiency = v)
        .Value("Weapon_List", m => m.Weapon_List)
        .Value("Weapon_columnLength", m => m.Weapon_columnLength)
        .Value("Weapon_rowLength", m => m.Weapon_rowLength)
        .Value("textWords_Weapon_list", m => m.textWords_Weapon_list)
        .Value("Armor_List", m => m.Armor_List)
        .Value("Armor_columnLength", m => m.Armor_columnLength)
        .Value("Armor_rowLength", m => m.Armor_rowLength)
        .Value("textWords_Armor_list", m => m.textWords_Armor_list)
        .Value("NameList", m => m.NameList)
        .Value("Name_columnLength", m => m.Name_columnLength)
        .Value("Name_rowLength", m => m.Name_rowLength)
        .Value("textWords_Name_list", m => m.textWords_Name_list)
        .SceneValue("Member_F", c => c.ListAsked ? 1 : 0, (c, v) => c.ListAsked = v == 1)
        .SceneValue("Member_Alone_F", c => c.SingleCard ? 1 : 0, (c, v) => c.SingleCard = v == 1)
        .SceneValue("RetiredOnOff", c => c.RetiredOnOff, (c, v) => c.RetiredOnOff = v)
        .SceneValue("AtkDef", c => c.AtkDef, (c, v) => c.AtkDef = v)
        .Call("save", c => c.save())
        .Ask("load", c => CodeNameTable.Problems(c.load))
        .Call("ItemSave", c => c.ItemSave())
        .Call<int>("AddMember", (c, gem) => c.AddMember(gem))
        .Call("SkillUP", c => c.SkillUP())
        .Call<int, int>("GrowthUp", (c, type, value) => c.GrowthUp(type, value))
        .Call<int>("TrainingGrowthUp", (c, value) => c.TrainingGrowthUp(value))
        .Call<int, int>("BirthdayCheck", (c, month, day) => c.BirthdayCheck(month, day))
        .Call("RetiredCheck", c => c.RetiredCheck())
        .Call<int>("QuestGrowUp", (c, value) => c.QuestGrowUp(value))
        .Call("QuestConsideration", c => c.QuestConsideration()));

    /// <summary>"staffSkillValue_01" … "_12" and "staff_SkillRate_01" … "_12": the value and aptitude list of each skill.</summary>
    private static CodeNameTable<MemberScript, MemberState> Skills(CodeNameTable<MemberScript, MemberState> table)
    {
        for (int n = 1; n <= MemberState.SkillCount; n++)
        {
            int skill = n;
            table.List(RosterSave.SkillKey("staffSkillValue_", skill), m => m.SkillValues(skill), (m, v) => m.SetSkillValues(skill, v));
        }
        for (int n = 1; n <= MemberState.SkillCount; n++)
        {
            int skill = n;
            table.List(RosterSave.SkillKey("staff_SkillRate_", skill), m => m.SkillRates(skill), (m, v) => m.SetSkillRates(skill, v));
        }
        return table;
    }
}
