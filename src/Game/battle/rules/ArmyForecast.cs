using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

/// <summary>
/// What the next army will be and how a unit would fare against it, by the battle's own rules: the
/// detachment's kind and size (<see cref="EnemyForce"/>), each soldier at the middle of its 100–120 % draw,
/// blows by <see cref="DamageMath"/>'s basis (attack against a quarter of the defense, at least 1), and
/// each side striking as often as its agility fills its gauge. Armour and weapons do not change a blow
/// there, so they are left out here too.
/// </summary>
public static class ArmyForecast
{
    /// <summary>One side, summed over its fighters: total HP, and the blows it deals per gauge tick
    /// against the other side's mean defense.</summary>
    public readonly record struct Force(int Count, long Hp, double MeanAtk, double MeanDef, double Speed);

    /// <summary>Below this share of the army's endurance the unit is called far weaker: it would fall in
    /// less than half the time it needs to beat the army.</summary>
    public const double FarWeakerRatio = 0.5;

    /// <summary>The detachment the next battle of its kind will send: its name and its force.</summary>
    public static (string Name, Force Force) ExpectedArmy(BattleTables tables, int numberOfWins, bool attackBattle, int weak)
    {
        int kind = EnemyForce.DetachmentKind(numberOfWins, attackBattle, tables.EnemyRows - 1);
        int count = EnemyForce.SoldierCount(numberOfWins, kind, attackBattle, weak);
        double Mean(int column) => tables.EnemyStat(kind, column) * 1.1;
        return (tables.Enemy.Cell(kind, 0), new Force(count, (long)(Mean(1) * count), Mean(2), Mean(3), Mean(4) * count));
    }

    /// <summary>The active adventurers of unit <paramref name="unit"/> (0 defense, 1 attack).</summary>
    public static Force UnitOf(MemberState m, int unit)
    {
        int count = 0;
        long hp = 0;
        double atk = 0, def = 0, speed = 0;
        for (int c = 0; c < m.MenberNo; c++)
        {
            if (m.staff_Retired[c] != 0 || m.staff_ATKDEF[c] != unit) continue;
            count++;
            hp += m.staff_MAXHp[c];
            atk += m.staff_Atk[c];
            def += m.staff_Def[c];
            speed += m.staff_Agi[c] * m.staff_Condition[c] * 0.1;
        }
        return count == 0 ? default : new Force(count, hp, atk / count, def / count, speed);
    }

    /// <summary>How long the unit lasts against the army, as a share of how long the army lasts against
    /// the unit: above 1 the unit wins the exchange, below <see cref="FarWeakerRatio"/> it is far weaker.</summary>
    public static double Endurance(Force unit, Force army)
    {
        if (unit.Count == 0) return 0;
        if (army.Count == 0) return double.PositiveInfinity;
        double unitBlows = Blow(unit.MeanAtk, army.MeanDef) * unit.Speed;
        double armyBlows = Blow(army.MeanAtk, unit.MeanDef) * army.Speed;
        double unitLasts = unit.Hp / Math.Max(armyBlows, 1e-9);
        double armyLasts = army.Hp / Math.Max(unitBlows, 1e-9);
        return unitLasts / armyLasts;
    }

    public static bool FarWeaker(Force unit, Force army) => unit.Count > 0 && Endurance(unit, army) < FarWeakerRatio;

    private static double Blow(double atk, double def) => Math.Max(1, atk - def / 4);
}
