namespace Ginsa.Game.Economy;

/// <summary>The quest table as last loaded (lines, cell count, row count, grid).</summary>
public sealed partial class QuestState
{
    public string[] QuestLines = [];
    public int QuestColumns;
    public int QuestRows;
    public string[,] QuestTable = new string[0, 0];
}
