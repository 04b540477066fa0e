using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The quest controller. This file holds its save keys and the operations other subsystems call;
/// the quest table and the quest screen are files of their own.</summary>
public sealed partial class QuestScreen : GameScript, IQuestBoard
{
    /// <summary>Whether the list waits to be read and rebuilt at this controller's next update
    /// (<see cref="Open"/>); setting it asks for that, or withdraws it.</summary>
    internal bool RebuildDue
    {
        get => NextUpdatePending;
        set
        {
            if (value) AtNextUpdate(Rebuild);
            else CancelNextUpdate();
        }
    }

    private QuestState S => State.Quest;
    private ISoundEffects Sounds => Service<ISoundEffects>();
    private MemberScreen Members => Peer<MemberScreen>();

    public void Save() => EconomySave.Quests(S).Save(Store);

    public void Load(List<string> problems) => EconomySave.Quests(S).Load(Store, problems);

    public void Load() => Load(new List<string>());

    /// <summary>Start-up step 13: the saved lists keep at most one entry more than there are quests.</summary>
    public void TrimSavedLists()
    {
        while (S.Questclear.Count >= S.MemberMoney.Count + 2) S.Questclear.RemoveAt(S.Questclear.Count - 1);
        while (S.QuestOutMoney.Count >= S.MemberMoney.Count + 2) S.QuestOutMoney.RemoveAt(S.QuestOutMoney.Count - 1);
    }

    private QuestWork? _work;

    /// <summary>The adventurers' quest work over this run's state, training through the roster's growth.</summary>
    private QuestWork Work => _work ??= new QuestWork(State, Random, Members.Day);

    /// <inheritdoc cref="QuestWork.Moves"/>
    public void QuestConsideration() => Work.Moves();

    /// <summary>One day of quest work (<see cref="QuestWork.Day"/>); the day's income goes to the funds at once.</summary>
    public void QuestGrowUp(int value) => State.Guild.Earn(Currency.Funds, Work.Day(value), FundsShown.AtOnce);

    IReadOnlyList<string> IQuestBoard.QuestNames => S.QuestNameList;
}
