/*
 * Binds text names to guild and quest code through two static tables, one per controller. Each
 * table's selector picks the state group out of the game state, so value and list entries work on
 * that state, while scene values, calls and most questions go to the controller or screen. The
 * lambdas look everything up when a name is used, not when the table is built. Calls that take a
 * quest row pass it through Row first, which throws on a bad number before the screen is touched.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The console's names of the guild (level, fame, facilities, tower and wall) and of the quests.</summary>
public static class EconomyCodeNames
{
    /// <summary>
    /// Values are assigned straight to GuildState, with no price and no redraw requested here;
    /// TowerOrWallView and FacilityView rewrite the labels from it. FacilityLvUP instead takes the
    /// button's own path, so it pays, stops at level 10, and for a number outside 0 to 5 only
    /// redraws. The two cost and effect questions ignore the controller and work from the given
    /// level alone: level 3 costs 50000.
    /// </summary>
    public static readonly CodeNameTable Guild = new CodeNameTable<GuildController, GuildState>("GuildScript", s => s.Guild)
        .Value("GuildLv", g => g.GuildLv, (g, v) => g.GuildLv = v)
        .Value("GuildFame", g => g.GuildFame, (g, v) => g.GuildFame = v)
        .Value("FacilityLv_HP", g => g.HpFacilityLevel, (g, v) => g.HpFacilityLevel = v)
        .Value("FacilityLv_ATK", g => g.AttackFacilityLevel, (g, v) => g.AttackFacilityLevel = v)
        .Value("FacilityLv_DEF", g => g.DefenseFacilityLevel, (g, v) => g.DefenseFacilityLevel = v)
        .Value("FacilityLv_AGI", g => g.AgilityFacilityLevel, (g, v) => g.AgilityFacilityLevel = v)
        .Value("FacilityLv_INT", g => g.IntelligenceFacilityLevel, (g, v) => g.IntelligenceFacilityLevel = v)
        .Value("FacilityLv_Skill", g => g.SkillFacilityLevel, (g, v) => g.SkillFacilityLevel = v)
        .Value("Defense_A_HP", g => g.WallHp, (g, v) => g.WallHp = v)
        .Value("WallPeakHP", g => g.WallPeakHP, (g, v) => g.WallPeakHP = v)
        .Value("Defense_B_lv", g => g.TowerLevel, (g, v) => g.TowerLevel = v)
        .Value("Population", g => g.Population, (g, v) => g.Population = v)
        .Value("DefenseBattleWin", g => g.DefenseBattleWin, (g, v) => g.DefenseBattleWin = v)
        .Value("AttackBattleWin", g => g.AttackBattleWin, (g, v) => g.AttackBattleWin = v)
        .Value("AssistantName", g => g.AssistantName, (g, v) => g.AssistantName = v)
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        .Call("PopulationUpDown", c => c.PopulationUpDown())
        .Call<int>("GuildFameUp", (c, fame) => c.GuildFameUp(fame))
        .Call("TowerOrWallView", c => c.Facilities.ShowDefenses())
        .Ask<long, long>("Facility_LVUP_Cost", (_, level) => GuildRules.UpgradeCost(level))
        .Ask<long, long>("Facility_effect", (_, level) => GuildRules.FacilityEffect(level))
        .Call("FacilityView", c => c.Facilities.ShowFacilities())
        .Call<int>("FacilityLvUP", (c, n) => c.Facilities.Upgrade(n));

    /// <summary>
    /// Entries given no setter expose the quest table for reading only. Quest_F turns a flag into a
    /// number: 1 sets RebuildDue, and any other number, 2 included, clears it. QuestOut_Money
    /// accepts a row that has no share yet, while Member_Money needs the share to exist.
    /// </summary>
    public static readonly CodeNameTable Quest = new CodeNameTable<QuestScreen, QuestState>("QuestScript", s => s.Quest)
        .List("QuestOutMoney", q => q.QuestOutMoney, (q, v) => q.QuestOutMoney = v)
        .List("Questclear", q => q.Questclear, (q, v) => q.Questclear = v)
        .List("MemberMoney", q => q.MemberMoney, (q, v) => q.MemberMoney = v)
        .List("OpenQuest", q => q.OpenQuest, (q, v) => q.OpenQuest = v)
        .List("QuestNameList", q => q.QuestNameList, (q, v) => q.QuestNameList = v)
        .Value("Quest_List", q => q.QuestLines)
        .Value("Quest_columnLength", q => q.QuestColumns)
        .Value("Quest_rowLength", q => q.QuestRows)
        .Value("textWords_Quest_list", q => q.QuestTable)
        .SceneValue("Quest_F", c => c.RebuildDue ? 1 : 0, (c, v) => c.RebuildDue = v == 1)
        .SceneValue("listloadNo", c => c.RowsLoaded, (c, v) => c.RowsLoaded = v)
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        .Call("QuestConsideration", c => c.QuestConsideration())
        .Call<int>("QuestGrowUp", (c, value) => c.QuestGrowUp(value))
        .Call<float>("gainsUpDown", (c, step) => c.ScrollGains(step))
        .Call("QuestListRead", c => c.QuestListRead())
        .Call("QuestList", c => c.QuestList())
        .Call<int>("QuestOut_Money", (c, g) => c.AddQuestRow(Row(c, g, shared: false)))
        .Call<int>("Member_Money", (c, g) => c.UpdatePay(Row(c, g, shared: true)));

    /// <summary>Row <paramref name="g"/> of the quest table if it is a quest (1 to the row count − 1) and,
    /// when <paramref name="shared"/>, its share exists.</summary>
    private static int Row(QuestScreen c, int g, bool shared)
    {
        var q = c.State.Quest;
        // Row 0 and QuestRows itself are refused. Shares count from row 1, so row g needs at least
        // g of them: with 5 rows and 2 shares, row 3 passes unshared but throws when shared.
        if (g >= 1 && g < q.QuestRows && (!shared || g <= q.QuestOutMoney.Count)) return g;
        throw new CodeNameException($"QuestScript: row {g} is no quest with a share here (quests are rows 1 to {q.QuestRows - 1}; {q.QuestOutMoney.Count} shares)");
    }
}
