using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The guild controller: level, fame, facilities, tower and wall, their save keys and the operations
/// other subsystems call; it makes the facility screen, which shows and buys the facilities and defences.</summary>
public sealed class GuildScript : GameScript, IGuildTraining
{
    private GuildState S => State.Guild;

    /// <summary>The facility screen: the training facilities, the defences and their upgrade dialog.</summary>
    public FacilityScreen Facilities { get; private set; } = null!;

    protected internal override void Bind() =>
        Facilities = new FacilityScreen(State, this, Service<IMessageLog>(), Service<ICounters>(), Service<ISoundEffects>(), Layers);

    // The roster asks the scene for the guild's training figures; they are the state's.
    private IGuildTraining Training => S;
    int IGuildTraining.GuildLevel => Training.GuildLevel;
    int IGuildTraining.SkillFacility => Training.SkillFacility;
    int IGuildTraining.StatFacility(int stat) => Training.StatFacility(stat);

    public static SaveKeys Keys(GuildState state) => new SaveKeys()
        .Value("GuildLv", () => state.GuildLv, v => state.GuildLv = v, 1)
        .Value("GuildFame", () => state.GuildFame, v => state.GuildFame = v, 10)
        .Value("Defense_A_HP", () => state.WallHp, v => state.WallHp = v, 100L)
        .Value("Defense_B_lv", () => state.TowerLevel, v => state.TowerLevel = v, 1)
        .Value("WallPeakHP", () => state.WallPeakHP, v => state.WallPeakHP = v, 100L)
        .Value("DefenseBattleWin", () => state.DefenseBattleWin, v => state.DefenseBattleWin = v, 0)
        .Value("AttackBattleWin", () => state.AttackBattleWin, v => state.AttackBattleWin = v, 0)
        .Value("Population", () => state.Population, v => state.Population = v, 13)
        .Value("FacilityLv_HP", () => state.HpFacilityLevel, v => state.HpFacilityLevel = v, 1)
        .Value("FacilityLv_ATK", () => state.AttackFacilityLevel, v => state.AttackFacilityLevel = v, 1)
        .Value("FacilityLv_DEF", () => state.DefenseFacilityLevel, v => state.DefenseFacilityLevel = v, 1)
        .Value("FacilityLv_AGI", () => state.AgilityFacilityLevel, v => state.AgilityFacilityLevel = v, 1)
        .Value("FacilityLv_INT", () => state.IntelligenceFacilityLevel, v => state.IntelligenceFacilityLevel = v, 1)
        .Value("FacilityLv_Skill", () => state.SkillFacilityLevel, v => state.SkillFacilityLevel = v, 1);

    /// <summary>The guild keys; they need no scene, so the battle's exit writes them too.</summary>
    public static SaveParticipant Saved(GuildState state) => new("guild", Keys(state), Loaded: _ => state.RaiseWallPeak());

    /// <summary>The funds and GEM, saved second, after the home group.</summary>
    public static SaveParticipant Funds(GuildState state) => new("money", new SaveKeys()
        .Value("Money", () => state.Money, v => state.Money = v, 0L)
        .Value("GEM", () => state.GEM, v => state.GEM = v, 0L));

    public void Save() => Saved(S).Save(Store);

    public void Load(List<string> problems) => Saved(S).Load(Store, problems);

    public void Load() => Load(new List<string>());

    public void PopulationUpDown() => S.PopulationDay(Random);
    public void GuildFameUp(int fame) => S.FameUp(fame);
}
