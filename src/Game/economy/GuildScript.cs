using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The guild controller: level, fame, facilities, tower and wall. This file holds its save keys and
/// the operations other subsystems call.</summary>
public sealed partial class GuildScript : GameScript, IGuildTraining
{
    private GuildState S => State.Guild;
    private IMessageLog Log => Service<IMessageLog>();
    private ICounters Counters => Service<ICounters>();
    private ISoundEffects Sounds => Service<ISoundEffects>();

    // The roster asks the scene for the guild's training figures; they are the state's.
    private IGuildTraining Training => S;
    int IGuildTraining.GuildLevel => Training.GuildLevel;
    int IGuildTraining.SkillFacility => Training.SkillFacility;
    int IGuildTraining.StatFacility(int stat) => Training.StatFacility(stat);

    public static SaveKeys Keys(GuildState S) => new SaveKeys()
        .Value("GuildLv", () => S.GuildLv, v => S.GuildLv = v, 1)
        .Value("GuildFame", () => S.GuildFame, v => S.GuildFame = v, 10)
        .Value("Defense_A_HP", () => S.Defense_A_HP, v => S.Defense_A_HP = v, 100L)
        .Value("Defense_B_lv", () => S.Defense_B_lv, v => S.Defense_B_lv = v, 1)
        .Value("WallPeakHP", () => S.WallPeakHP, v => S.WallPeakHP = v, 100L)
        .Value("DefenseBattleWin", () => S.DefenseBattleWin, v => S.DefenseBattleWin = v, 0)
        .Value("AttackBattleWin", () => S.AttackBattleWin, v => S.AttackBattleWin = v, 0)
        .Value("Population", () => S.Population, v => S.Population = v, 13)
        .Value("FacilityLv_HP", () => S.FacilityLv_HP, v => S.FacilityLv_HP = v, 1)
        .Value("FacilityLv_ATK", () => S.FacilityLv_ATK, v => S.FacilityLv_ATK = v, 1)
        .Value("FacilityLv_DEF", () => S.FacilityLv_DEF, v => S.FacilityLv_DEF = v, 1)
        .Value("FacilityLv_AGI", () => S.FacilityLv_AGI, v => S.FacilityLv_AGI = v, 1)
        .Value("FacilityLv_INT", () => S.FacilityLv_INT, v => S.FacilityLv_INT = v, 1)
        .Value("FacilityLv_Skill", () => S.FacilityLv_Skill, v => S.FacilityLv_Skill = v, 1);

    /// <summary>The guild keys; they need no scene, so the battle's exit writes them too.</summary>
    public static SaveParticipant Saved(GuildState S) => new("guild", Keys(S), Loaded: _ => S.RaiseWallPeak());

    /// <summary>The funds and GEM, saved second, after the home group.</summary>
    public static SaveParticipant Funds(GuildState S) => new("money", new SaveKeys()
        .Value("Money", () => S.Money, v => S.Money = v, 0L)
        .Value("GEM", () => S.GEM, v => S.GEM = v, 0L));

    public void save() => Saved(S).Save(Store);

    public void load(List<string> problems) => Saved(S).Load(Store, problems);

    public void load() => load(new List<string>());

    public void PopulationUpDown() => S.PopulationDay(Random);
    public void GuildFameUp(int fame) => S.FameUp(fame);
}
