using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The three tables a battle reads: the enemy armies, and the weapons and armour it can drop.
/// Their number cells are checked when loaded, so a bad cell never stops a battle halfway.</summary>
public sealed record BattleTables(TextTable Enemy, TextTable Weapon, TextTable Armor)
{
    public int EnemyRows => Enemy.RowLength;

    public long EnemyStat(int row, int column) => Enemy.Long(row, column);
    public int SpecialPower(int row) => Enemy.Int(row, 6);
    public string SpecialName(int row) => Enemy.Cell(row, 7);

    public static BattleTables Load(IResources resources) => Checked(
        TextTable.Load(resources, "Enemy"), TextTable.Load(resources, "Weapon"), TextTable.Load(resources, "Armor"));

    public static BattleTables FromText(string enemy, string weapon, string armor) => Checked(
        TextTable.Parse(enemy, "Enemy"), TextTable.Parse(weapon, "Weapon"), TextTable.Parse(armor, "Armor"));

    /// <summary>These tables with "Enemy" read again.</summary>
    public BattleTables EnemyRead(IResources resources) => this with { Enemy = CheckedEnemy(TextTable.Load(resources, "Enemy")) };

    private static BattleTables Checked(TextTable enemy, TextTable weapon, TextTable armor) => new(
        CheckedEnemy(enemy),
        weapon.RequireInts(0, 2),
        armor.RequireInts(0, 2));

    private static TextTable CheckedEnemy(TextTable enemy) => enemy.RequireLongs(1, 1, 2, 3, 4, 5).RequireInts(1, 6);
}
