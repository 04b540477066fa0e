namespace Ginsa.Game.Economy;

/// <summary>The quest table as last loaded (lines, cell count, row count, grid), and its quests parsed:
/// quest q is table row q + 1.</summary>
public sealed partial class QuestState
{
    public List<Quest> Quests = new();
    public string[] QuestLines = [];
    public int QuestColumns;
    public int QuestRows;
    public string[,] QuestTable = new string[0, 0];
}
