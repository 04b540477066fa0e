using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The quest controller. This file holds its save keys and the operations other subsystems call;
/// the quest table and the quest screen are files of their own.</summary>
public sealed partial class QuestScript : GameScript
{
    /// <summary>1: rebuild the quest list on the next frame.</summary>
    public int Quest_F;

    private QuestState S => State.Quest;
    private ISoundEffects Sounds => Service<ISoundEffects>();
    private MemberScript Members => Peer<MemberScript>();

    public SaveKeys Keys() => new SaveKeys()
        .ListIfPresent("Questclear", () => S.Questclear, v => S.Questclear = v)
        .ListIfPresent("QuestOutMoney", () => S.QuestOutMoney, v => S.QuestOutMoney = v);

    public SaveParticipant Saved => new("quests", Keys());

    public void save() => Saved.Save(Store);

    public void load(List<string> problems) => Saved.Load(Store, problems);

    public void load() => load(new List<string>());

    /// <summary>Start-up step 13: the saved lists keep at most one entry more than there are quests.</summary>
    public void TrimSavedLists()
    {
        while (S.Questclear.Count >= S.MemberMoney.Count + 2) S.Questclear.RemoveAt(S.Questclear.Count - 1);
        while (S.QuestOutMoney.Count >= S.MemberMoney.Count + 2) S.QuestOutMoney.RemoveAt(S.QuestOutMoney.Count - 1);
    }

    /// <summary>The console's names of the roster's quest work (<see cref="Roster.RosterDay"/>).</summary>
    public void QuestConsideration() => Members.QuestConsideration();
    public void QuestGrowUp(int value) => Members.QuestGrowUp(value);
}
