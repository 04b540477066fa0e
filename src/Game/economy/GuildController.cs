using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The guild controller: level, fame, facilities, tower and wall, their save keys and the operations
/// other subsystems call; it makes the facility screen, which shows and buys the facilities and defences.</summary>
public sealed class GuildController : GameScript, IGuildTraining
{
    private GuildState S => State.Guild;

    /// <summary>The facility screen: the training facilities, the defences and their upgrade dialog.</summary>
    public FacilityScreen Facilities { get; private set; } = null!;

    protected internal override void Bind() =>
        Facilities = new FacilityScreen(State, this, Service<IMessageLog>(), Service<ISoundEffects>(), Layers);

    // The roster asks the scene for the guild's training figures; they are the state's.
    private IGuildTraining Training => S;
    int IGuildTraining.GuildLevel => Training.GuildLevel;
    int IGuildTraining.SkillFacility => Training.SkillFacility;
    int IGuildTraining.StatFacility(Stat stat) => Training.StatFacility(stat);

    public void Save() => EconomySave.Guild(S).Save(Store);

    public void Load(List<string> problems) => EconomySave.Guild(S).Load(Store, problems);

    public void Load() => Load(new List<string>());

    public void PopulationUpDown() => S.PopulationDay(Random);
    public void GuildFameUp(int fame) => S.FameUp(fame);
}
