using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>
/// The roster controller of "Main" (the battle reads and writes the roster's state itself). This file holds its save keys and the services it
/// asks the scene for; the member screen is MemberScreen.Cards.cs, the work others ask of the roster
/// MemberScreen.Work.cs.
/// </summary>
public sealed partial class MemberScreen : GameScript
{
    private MemberState S => State.Member;

    // What the roster asks of the subsystems above it, each through an interface it or shell declares.
    private IMessageLog Log => Service<IMessageLog>();
    private ISoundEffects Sounds => Service<ISoundEffects>();
    private ICalendarToday Calendar => Service<ICalendarToday>();
    private IHomeScreen Home => Service<IHomeScreen>();
    private IGameSave Saving => Service<IGameSave>();
    public IGuildTraining Guild => Service<IGuildTraining>();
    internal IQuestBoard Quests => Service<IQuestBoard>();

    // ----- save keys -----

    public void Save() => RosterSave.Roster(S).Save(Store);

    public void ItemSave() => RosterSave.Items(S).Save(Store);

    public void Load(List<string> problems) => RosterSave.Roster(S).Load(Store, problems);

    public void Load() => Load(new List<string>());
}
