namespace Ginsa.Game.Roster;

/// <summary>The weapon, armour and name tables as last loaded (lines, cell count, row count, grid).</summary>
public sealed partial class MemberState
{
    public string[] Weapon_List = [];
    public int Weapon_columnLength;
    public int Weapon_rowLength;
    public string[,] textWords_Weapon_list = new string[0, 0];

    public string[] Armor_List = [];
    public int Armor_columnLength;
    public int Armor_rowLength;
    public string[,] textWords_Armor_list = new string[0, 0];

    public string[] NameList = [];
    public int Name_columnLength;
    public int Name_rowLength;
    public string[,] textWords_Name_list = new string[0, 0];
}
