using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The console's names of the guild (level, fame, facilities, tower and wall) and of the quests.</summary>
public static class EconomyCodeNames
{
    public static readonly CodeNameTable Guild = new CodeNameTable<GuildScript, GuildState>("GuildScript", s => s.Guild)
        .Value("GuildLv", g => g.GuildLv, (g, v) => g.GuildLv = v)
        .Value("GuildFame", g => g.GuildFame, (g, v) => g.GuildFame = v)
        .Value("FacilityLv_HP", g => g.FacilityLv_HP, (g, v) => g.FacilityLv_HP = v)
        .Value("FacilityLv_ATK", g => g.FacilityLv_ATK, (g, v) => g.FacilityLv_ATK = v)
        .Value("FacilityLv_DEF", g => g.FacilityLv_DEF, (g, v) => g.FacilityLv_DEF = v)
        .Value("FacilityLv_AGI", g => g.FacilityLv_AGI, (g, v) => g.FacilityLv_AGI = v)
        .Value("FacilityLv_INT", g => g.FacilityLv_INT, (g, v) => g.FacilityLv_INT = v)
        .Value("FacilityLv_Skill", g => g.FacilityLv_Skill, (g, v) => g.FacilityLv_Skill = v)
        .Value("Defense_A_HP", g => g.Defense_A_HP, (g, v) => g.Defense_A_HP = v)
        .Value("WallPeakHP", g => g.WallPeakHP, (g, v) => g.WallPeakHP = v)
        .Value("Defense_B_lv", g => g.Defense_B_lv, (g, v) => g.Defense_B_lv = v)
        .Value("Population", g => g.Population, (g, v) => g.Population = v)
        .Value("DefenseBattleWin", g => g.DefenseBattleWin, (g, v) => g.DefenseBattleWin = v)
        .Value("AttackBattleWin", g => g.AttackBattleWin, (g, v) => g.AttackBattleWin = v)
        .Value("AssistantName", g => g.AssistantName, (g, v) => g.AssistantName = v)
        .Call("save", c => c.save())
        .Ask("load", c => CodeNameTable.Problems(c.load))
        .Call("PopulationUpDown", c => c.PopulationUpDown())
        .Call<int>("GuildFameUp", (c, fame) => c.GuildFameUp(fame))
        .Call("TowerOrWallView", c => c.TowerOrWallView());

    public static readonly CodeNameTable Quest = new CodeNameTable<QuestScript, QuestState>("QuestScript", s => s.Quest)
        .List("QuestOutMoney", q => q.QuestOutMoney, (q, v) => q.QuestOutMoney = v)
        .List("Questclear", q => q.Questclear, (q, v) => q.Questclear = v)
        .List("MemberMoney", q => q.MemberMoney, (q, v) => q.MemberMoney = v)
        .List("OpenQuest", q => q.OpenQuest, (q, v) => q.OpenQuest = v)
        .List("QuestNameList", q => q.QuestNameList, (q, v) => q.QuestNameList = v)
        .Value("Quest_List", q => q.Quest_List)
        .Value("Quest_columnLength", q => q.Quest_columnLength)
        .Value("Quest_rowLength", q => q.Quest_rowLength)
        .Value("textWords_Quest_list", q => q.textWords_Quest_list)
        .SceneValue("Quest_F", c => c.RebuildDue ? 1 : 0, (c, v) => c.RebuildDue = v == 1)
        .SceneValue("listloadNo", c => c.listloadNo, (c, v) => c.listloadNo = v)
        .Call("save", c => c.save())
        .Ask("load", c => CodeNameTable.Problems(c.load))
        .Call("QuestConsideration", c => c.QuestConsideration())
        .Call<int>("QuestGrowUp", (c, value) => c.QuestGrowUp(value));
}
