namespace Ginsa.Game.Economy;

/// <summary>The quest table as last loaded (lines, cell count, row count, grid).</summary>
public sealed partial class QuestState
{
    public string[] Quest_List = [];
    public int Quest_columnLength;
    public int Quest_rowLength;
    public string[,] textWords_Quest_list = new string[0, 0];
}
