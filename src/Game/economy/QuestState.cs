namespace Ginsa.Game.Economy;

/// <summary>Quest lists, indexed by quest number. Only <see cref="Questclear"/> and <see cref="QuestOutMoney"/>
/// are saved; the others are rebuilt from the quest table at every start.</summary>
public sealed partial class QuestState
{
    public List<float> QuestOutMoney = new();
    public List<int> Questclear = new();
    public List<float> MemberMoney = new();
    public List<int> OpenQuest = new();
    public List<string> QuestNameList = new();
}
