namespace Ginsa.Game.Roster;

/// <summary>The weapon, armour and name tables as last loaded (lines, cell count, row count, grid).</summary>
public sealed partial class MemberState
{
    public string[] WeaponLines = [];
    public int WeaponColumns;
    public int WeaponRows;
    public string[,] WeaponTable = new string[0, 0];

    public string[] ArmorLines = [];
    public int ArmorColumns;
    public int ArmorRows;
    public string[,] ArmorTable = new string[0, 0];

    public string[] NameList = [];
    public int NameColumns;
    public int NameRows;
    public string[,] NameTable = new string[0, 0];
}
