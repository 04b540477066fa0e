namespace Ginsa.Game.Battle;

/// <summary>The three tables a battle reads: the enemy armies, and the weapons and armour it can drop.
/// Grids are [row, column] strings; numbers are parsed when read.</summary>
public sealed record BattleTables(string[,] Enemy, string[,] Weapon, string[,] Armor)
{
    public int EnemyRows => Enemy.GetLength(0);
    public int WeaponRows => Weapon.GetLength(0);
    public int ArmorRows => Armor.GetLength(0);

    public long EnemyStat(int row, int column) => long.Parse(Enemy[row, column].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    public int SpecialPower(int row) => int.Parse(Enemy[row, 6].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    public string SpecialName(int row) => Enemy[row, 7];

    public static BattleTables FromText(string enemy, string weapon, string armor) =>
        new(TableGrid.Parse(enemy), TableGrid.Parse(weapon), TableGrid.Parse(armor));
}
