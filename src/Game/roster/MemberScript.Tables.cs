using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>The weapon and armour tables: read at every scene start; recruits take row 0.</summary>
public sealed partial class MemberScript
{
    /// <summary>Column 2 of both equipment tables is the bonus, read as an integer.</summary>
    private const int BonusColumn = 2;

    partial void OnReadItemTables()
    {
        WeaponListRead();
        ArmorListRead();
    }

    public void WeaponListRead()
    {
        var t = TextTable.Load(Engine.Resources, "Weapon").RequireInts(0, BonusColumn);
        (S.Weapon_List, S.Weapon_columnLength, S.Weapon_rowLength, S.textWords_Weapon_list) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
    }

    public void ArmorListRead()
    {
        var t = TextTable.Load(Engine.Resources, "Armor").RequireInts(0, BonusColumn);
        (S.Armor_List, S.Armor_columnLength, S.Armor_rowLength, S.textWords_Armor_list) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
    }

    private TextTable NameTableRead()
    {
        var t = TextTable.Load(Engine.Resources, "NameWoman");
        (S.NameList, S.Name_columnLength, S.Name_rowLength, S.textWords_Name_list) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
        return t;
    }
}
