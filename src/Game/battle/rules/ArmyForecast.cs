using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

/// <summary>
/// What the next army will be and how a unit would fare against it, by the battle's own rules: the
/// detachment's kind and size (<see cref="EnemyForce"/>), each soldier at the middle of its 100–120 % draw,
/// blows by <see cref="DamageMath"/>'s basis (attack against a quarter of the defense, at least 1). One
/// fighter acts a tick and neither side acts more than three times in a row (<see cref="TurnOrder"/>); in
/// fought battles the army's blows still land about three times as often as the unit's (its many gauges
/// fill faster, heroes miss more), which <see cref="ArmyTempo"/> stands for. The quicker side's gauges fill
/// sooner (the square root of the agility ratio), and mastered skills add to the unit (a tenth a skill per
/// member). Armour and weapons do not change a blow there, so they are left out here too. Calibrated on the
/// soak's attack battles (bench <c>forecast</c>): the warning must be right in at least 9 of 10 it fires on.
/// </summary>
public static class ArmyForecast
{
    /// <summary>One side: its fighters, their total HP, their mean attack, defense and agility (0: not
    /// known, left out), and the mastered skills a member.</summary>
    public readonly record struct Force(int Count, long Hp, double MeanAtk, double MeanDef, double MeanAgi = 0, double SkillsPerMember = 0);

    /// <summary>How many blows the army lands for each of the unit's, measured over fought attack battles:
    /// with it an endurance of 1 is where the unit starts to win.</summary>
    public const double ArmyTempo = 3;

    /// <summary>Below this endurance the unit is called far weaker. Over 24 seeds × 30 soak years (1,285 attacks)
    /// it fired on 259 attacks, of which 246 were lost (95 %); 94 % on the 8 seeds it was chosen on, 93 % and
    /// 97 % on two sets of 8 others.</summary>
    public const double FarWeakerRatio = 0.5;
    public const double AgilityWeight = 0.5, SkillWeight = 0.1;

    /// <summary>The detachment the next battle of its kind will send: its name and its force.</summary>
    public static (string Name, Force Force) ExpectedArmy(BattleTables tables, int numberOfWins, bool attackBattle, Expedition weak)
    {
        int kind = EnemyForce.DetachmentKind(numberOfWins, attackBattle, tables.EnemyRows - 1);
        int count = EnemyForce.SoldierCount(numberOfWins, kind, attackBattle, weak);
        double Mean(int column) => tables.EnemyStat(kind, column) * 1.1;
        return (tables.Enemy.Cell(kind, 0), new Force(count, (long)(Mean(1) * count), Mean(2), Mean(3), Mean(4)));
    }

    /// <summary>The active adventurers of <paramref name="unit"/>.</summary>
    public static Force UnitOf(MemberState m, Unit unit)
    {
        int count = 0, skills = 0;
        long hp = 0;
        double atk = 0, def = 0, agi = 0;
        foreach (var a in RosterEntry.All(m))
        {
            if (!a.Active || a.Unit != unit) continue;
            count++;
            hp += a.MaxHp;
            atk += a.Atk;
            def += a.Def;
            agi += a.Agi;
            for (int k = 1; k <= Skills.Count; k++) if (a.Counts((Skill)k)) skills++;
        }
        return count == 0 ? default : new Force(count, hp, atk / count, def / count, agi / count, (double)skills / count);
    }

    /// <summary>How many blows the unit survives, as a share of how many it needs to beat the army: above
    /// 1 the unit wins the exchange, below <see cref="FarWeakerRatio"/> it is far weaker.</summary>
    public static double Endurance(Force unit, Force army)
    {
        if (unit.Count == 0) return 0;
        if (army.Count == 0) return double.PositiveInfinity;
        double unitLasts = unit.Hp / Blow(army.MeanAtk, unit.MeanDef);
        double armyLasts = army.Hp / Blow(unit.MeanAtk, army.MeanDef);
        double quickness = unit.MeanAgi > 0 && army.MeanAgi > 0 ? Math.Pow(unit.MeanAgi / army.MeanAgi, AgilityWeight) : 1;
        return unitLasts * quickness * (1 + SkillWeight * unit.SkillsPerMember) / (ArmyTempo * armyLasts);
    }

    public static bool FarWeaker(Force unit, Force army) => unit.Count > 0 && Endurance(unit, army) < FarWeakerRatio;

    private static double Blow(double atk, double def) => Math.Max(1, atk - def / 4);
}
