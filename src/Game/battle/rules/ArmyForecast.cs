using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

/// <summary>
/// What the next army will be and how a unit would fare against it, by the battle's own rules: the
/// detachment's kind and size (<see cref="EnemyForce"/>), each soldier at the middle of its 100–120 % draw,
/// blows by <see cref="DamageMath"/>'s basis (attack against a quarter of the defense, at least 1). One
/// fighter acts a tick and neither side acts more than three times in a row (<see cref="TurnOrder"/>); in
/// fought battles the army's blows still land about three times as often as the unit's (its many gauges
/// fill faster, heroes miss more), which <see cref="ArmyTempo"/> stands for. Armour and weapons do not
/// change a blow there, so they are left out here too.
/// </summary>
public static class ArmyForecast
{
    /// <summary>One side: its fighters, their total HP and their mean attack and defense.</summary>
    public readonly record struct Force(int Count, long Hp, double MeanAtk, double MeanDef);

    /// <summary>How many blows the army lands for each of the unit's, measured over fought attack battles:
    /// with it an endurance of 1 is where the unit starts to win.</summary>
    public const double ArmyTempo = 3;

    /// <summary>Below this endurance the unit is called far weaker: such units lost every fought battle.</summary>
    public const double FarWeakerRatio = 0.7;

    /// <summary>The detachment the next battle of its kind will send: its name and its force.</summary>
    public static (string Name, Force Force) ExpectedArmy(BattleTables tables, int numberOfWins, bool attackBattle, Expedition weak)
    {
        int kind = EnemyForce.DetachmentKind(numberOfWins, attackBattle, tables.EnemyRows - 1);
        int count = EnemyForce.SoldierCount(numberOfWins, kind, attackBattle, weak);
        double Mean(int column) => tables.EnemyStat(kind, column) * 1.1;
        return (tables.Enemy.Cell(kind, 0), new Force(count, (long)(Mean(1) * count), Mean(2), Mean(3)));
    }

    /// <summary>The active adventurers of <paramref name="unit"/>.</summary>
    public static Force UnitOf(MemberState m, Unit unit)
    {
        int count = 0;
        long hp = 0;
        double atk = 0, def = 0;
        foreach (var a in RosterEntry.All(m))
        {
            if (!a.Active || a.Unit != unit) continue;
            count++;
            hp += a.MaxHp;
            atk += a.Atk;
            def += a.Def;
        }
        return count == 0 ? default : new Force(count, hp, atk / count, def / count);
    }

    /// <summary>How many blows the unit survives, as a share of how many it needs to beat the army: above
    /// 1 the unit wins the exchange, below <see cref="FarWeakerRatio"/> it is far weaker.</summary>
    public static double Endurance(Force unit, Force army)
    {
        if (unit.Count == 0) return 0;
        if (army.Count == 0) return double.PositiveInfinity;
        double unitLasts = unit.Hp / Blow(army.MeanAtk, unit.MeanDef);
        double armyLasts = army.Hp / Blow(unit.MeanAtk, army.MeanDef);
        return unitLasts / (ArmyTempo * armyLasts);
    }

    public static bool FarWeaker(Force unit, Force army) => unit.Count > 0 && Endurance(unit, army) < FarWeakerRatio;

    private static double Blow(double atk, double def) => Math.Max(1, atk - def / 4);
}
