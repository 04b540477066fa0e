using Ginsa.Game.Roster;

namespace Ginsa.Game.Economy;

public sealed partial class GuildState : IGuildTraining
{
    public int GuildLv = 1;
    public int GuildFame = 10;
    public int HpFacilityLevel = 1;
    public int AttackFacilityLevel = 1;
    public int DefenseFacilityLevel = 1;
    public int AgilityFacilityLevel = 1;
    public int IntelligenceFacilityLevel = 1;
    public int SkillFacilityLevel = 1;
    /// <summary>Hit points of the defensive wall.</summary>
    public long WallHp = 100;
    /// <summary>The highest durability the wall has been built to: what "a tenth of its maximum" is measured by.</summary>
    public long WallPeakHP = 100;
    /// <summary>Level of the archer tower.</summary>
    public int TowerLevel = 1;
    public int Population = 13;
    public int DefenseBattleWin;
    public int AttackBattleWin;
    /// <summary>Which defense the facility screen's upgrade dialog offers: 1 the archer tower, 0 the wall (not saved).</summary>
    public int OfferedDefense;
    /// <summary>The receptionist's name, written before her lines; never changed, not saved.</summary>
    public string AssistantName = "イルマ";

    int IGuildTraining.GuildLevel => GuildLv;
    int IGuildTraining.SkillFacility => SkillFacilityLevel;

    int IGuildTraining.StatFacility(Stat stat) => stat switch
    {
        Stat.Hp => HpFacilityLevel,
        Stat.Attack => AttackFacilityLevel,
        Stat.Defense => DefenseFacilityLevel,
        Stat.Agility => AgilityFacilityLevel,
        _ => IntelligenceFacilityLevel,
    };

    /// <summary>The level of facility <paramref name="num"/> (0 HP, 1 attack, 2 defense, 3 agility, 4 magic,
    /// 5 skill); null for a number that names none.</summary>
    public int? FacilityLevel(int num) => num switch
    {
        0 => HpFacilityLevel,
        1 => AttackFacilityLevel,
        2 => DefenseFacilityLevel,
        3 => AgilityFacilityLevel,
        4 => IntelligenceFacilityLevel,
        5 => SkillFacilityLevel,
        _ => null,
    };

    public void SetFacilityLevel(int num, int level)
    {
        switch (num)
        {
            case 0: HpFacilityLevel = level; break;
            case 1: AttackFacilityLevel = level; break;
            case 2: DefenseFacilityLevel = level; break;
            case 3: AgilityFacilityLevel = level; break;
            case 4: IntelligenceFacilityLevel = level; break;
            case 5: SkillFacilityLevel = level; break;
        }
    }

    public void RaiseWallPeak() => WallPeakHP = Math.Max(WallPeakHP, WallHp);

    /// <summary>The town forgets how its last defense and attack went (the population drifts as before any).</summary>
    public void ForgetBattleOutcomes() => (DefenseBattleWin, AttackBattleWin) = (0, 0);

    /// <summary>Adds fame; enough of it raises the guild level.</summary>
    public void FameUp(int fame) => (GuildLv, GuildFame) = GuildRules.FameUp(GuildLv, GuildFame, fame);

    /// <summary>One day of the town's population drift, and the fame it may bring.</summary>
    public void PopulationDay(Engine.GameRandom random)
    {
        var day = PopulationDrift.Day(Population, DefenseBattleWin, AttackBattleWin, random);
        Population = day.Population;
        if (day.FameGain is int fame) FameUp(fame);
    }
}
