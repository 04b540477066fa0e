using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The quest controller. This file holds its save keys and the operations other subsystems call;
/// the quest files implement the <c>partial void On…</c> hooks.</summary>
public sealed partial class QuestScript : GameScript
{
    /// <summary>1: rebuild the quest list on the next frame.</summary>
    public int Quest_F;

    private QuestState S => State.Quest;

    protected override void Update() => OnFrame();

    public SaveKeys Keys() => new SaveKeys()
        .ListIfPresent("Questclear", () => S.Questclear, v => S.Questclear = v)
        .ListIfPresent("QuestOutMoney", () => S.QuestOutMoney, v => S.QuestOutMoney = v);

    public SaveParticipant Saved => new("quests", Keys());

    public void save() => Saved.Save(Store);

    public void load(List<string> problems) => Saved.Load(Store, problems);

    public void load() => load(new List<string>());

    /// <summary>Start-up step 11: read the quest table and create each row's entries. The unsaved name and
    /// difficulty lists are emptied first, so that every start rebuilds them instead of appending again.</summary>
    public void StartUp()
    {
        S.OpenQuest.Clear();
        S.QuestNameList.Clear();
        OnStartUp();
    }

    /// <summary>Start-up step 13: the saved lists keep at most one entry more than there are quests.</summary>
    public void TrimSavedLists()
    {
        while (S.Questclear.Count >= S.MemberMoney.Count + 2) S.Questclear.RemoveAt(S.Questclear.Count - 1);
        while (S.QuestOutMoney.Count >= S.MemberMoney.Count + 2) S.QuestOutMoney.RemoveAt(S.QuestOutMoney.Count - 1);
    }

    // ----- operations of the quest files -----

    /// <summary>The console's names of the roster's quest work (<see cref="Roster.RosterDay"/>).</summary>
    public void QuestConsideration() => MemberSpt.QuestConsideration();
    public void QuestGrowUp(int value) => MemberSpt.QuestGrowUp(value);
    /// <summary>The home screen is shown again: restore the quest list's scroll position.</summary>
    public void ReturnHome() => OnReturnHome();

    /// <summary>Start-up step 11: <c>QuestListRead</c>, then <c>QuestOut_Money</c> and <c>Member_Money</c> for every row.</summary>
    partial void OnStartUp();
    partial void OnFrame();
    partial void OnReturnHome();
}
