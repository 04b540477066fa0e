using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The economy's saved keys, as the save file names them: the funds and GEM, the guild, the quests.
/// When each is written or read is the save plan's; a save slot's summary reads the funds through <see cref="Funds"/>.</summary>
public static class EconomySave
{
    /// <summary>The funds and GEM, saved second, after the home's keys.</summary>
    public static SaveParticipant Funds(GuildState s) => new("money", new SaveKeys()
        .Value("Money", () => s.Money, v => s.Money = v, 0L)
        .Value("GEM", () => s.GEM, v => s.GEM = v, 0L));

    /// <summary>The guild: level, fame, defences, town and facilities; the battle's exit writes them too.</summary>
    public static SaveParticipant Guild(GuildState s) => new("guild", new SaveKeys()
        .Value("GuildLv", () => s.GuildLv, v => s.GuildLv = v, 1)
        .Value("GuildFame", () => s.GuildFame, v => s.GuildFame = v, 10)
        .Value("Defense_A_HP", () => s.WallHp, v => s.WallHp = v, 100L)
        .Value("Defense_B_lv", () => s.TowerLevel, v => s.TowerLevel = v, 1)
        .Value("WallPeakHP", () => s.WallPeakHP, v => s.WallPeakHP = v, 100L)
        .Value("DefenseBattleWin", () => s.DefenseBattleWin, v => s.DefenseBattleWin = v, 0)
        .Value("AttackBattleWin", () => s.AttackBattleWin, v => s.AttackBattleWin = v, 0)
        .Value("Population", () => s.Population, v => s.Population = v, 13)
        .Value("FacilityLv_HP", () => s.HpFacilityLevel, v => s.HpFacilityLevel = v, 1)
        .Value("FacilityLv_ATK", () => s.AttackFacilityLevel, v => s.AttackFacilityLevel = v, 1)
        .Value("FacilityLv_DEF", () => s.DefenseFacilityLevel, v => s.DefenseFacilityLevel = v, 1)
        .Value("FacilityLv_AGI", () => s.AgilityFacilityLevel, v => s.AgilityFacilityLevel = v, 1)
        .Value("FacilityLv_INT", () => s.IntelligenceFacilityLevel, v => s.IntelligenceFacilityLevel = v, 1)
        .Value("FacilityLv_Skill", () => s.SkillFacilityLevel, v => s.SkillFacilityLevel = v, 1),
        Loaded: _ => s.RaiseWallPeak());

    /// <summary>The quests' saved lists, each read only if present.</summary>
    public static SaveParticipant Quests(QuestState s) => new("quests", new SaveKeys()
        .ListIfPresent("Questclear", () => s.Questclear, v => s.Questclear = v)
        .ListIfPresent("QuestOutMoney", () => s.QuestOutMoney, v => s.QuestOutMoney = v));
}
