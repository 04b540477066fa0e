using Ginsa.Game.Economy;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

// Building both sides before the fight.
public sealed partial class BattleFight
{
    /// <summary>Chooses the detachment, its size, the defense's time limit and the town's defenses.</summary>
    public void Prepare()
    {
        if (Tables.EnemyRows < 2) throw new InvalidOperationException("the Enemy table has no army row");
        Sides.Clear();
        var battle = State.Battle;
        ArmyKind = EnemyForce.DetachmentKind(battle.Wins, !Defense, Tables.EnemyRows - 1);
        Army.Count = EnemyForce.SoldierCount(battle.Wins, ArmyKind, !Defense, Day.Weak);
        Army.MaxCount = Army.Count;
        // The hero count is still 0 here, so it does not lengthen the defense.
        LogLimit = EnemyForce.TimeLimit(Army.Count);
        var guild = State.Guild;
        WallMaxHp = guild.WallHp;
        WallDef = guild.GuildLv * 10L;
        WallAtk = guild.TowerLevel * 5L;
        WallAgi = guild.Population;
        if (Defense) battle.DayReports.Clear();
    }

    /// <summary>The adventurers of this battle's unit join in roster order; then the enemy side is built.</summary>
    public void JoinSides(int kind)
    {
        foreach (var a in RosterEntry.All(State.Member))
        {
            if (!a.Active || !a.FightsIn(State.Battle.Kind)) continue;
            Unit.Add(a.MaxHp, a.Atk + a.WeaponPower, a.Def + a.ArmorPower, a.Agi, a.Magic);
            Unit.Count += 1;
            Sides.AddHero(a.Name, a.MaxHp, a.Atk, a.Def, a.Agi, a.Magic, a.Index);
            Joined.Add(new UnitMember { Roster = a.Index, Name = a.Name, MaxHp = a.MaxHp });
            if (a.Counts(Skill.Leadership)) Leadership += 0.1f;
            if (a.Agi > MaxAgility) MaxAgility = a.Agi;
            a.AddBattle();
        }
        Unit.MaxHp = Unit.Hp;
        Unit.MaxCount = Unit.Count;
        ArmyName = Tables.Enemy.Cell(kind, 0);
        Report = new BattleReport
        {
            Kind = State.Battle.Kind,
            Army = ArmyName,
            Soldiers = Army.Count,
            Before = BattleReport.Of(State.Guild),
        };
        RaiseSoldiers(kind);
        Show(Cue.SidesJoined);
    }

    /// <summary>As many soldiers of the kind as the army counts, each stat drawn separately at 100 % to 120 %
    /// of the table's.</summary>
    public void RaiseSoldiers(int kind)
    {
        for (int k = 0; k < Army.Count; k++)
        {
            long hp = Draw(kind, 1), atk = Draw(kind, 2), def = Draw(kind, 3), agi = Draw(kind, 4), magic = Draw(kind, 5);
            Sides.AddSoldier(ArmyName + (k + 1), hp, atk, def, agi, magic);
            Army.Add(hp, atk, def, agi, magic);
            Army.MaxHp = Army.Hp;
            if (agi > MaxAgility) MaxAgility = agi;
        }
    }

    private long Draw(int kind, int column) => EnemyForce.SoldierStat(Tables.EnemyStat(kind, column), Random.Float(1.0f, 1.2f));

    /// <summary>The history entry naming the army, made when its force has been presented.</summary>
    public void RecordArmy() => State.Battle.History.AddArmy(ArmyName + " " + Army.Count + "体");

    /// <summary>Every adventurer who joined, in roster order, including those who are out.</summary>
    public List<UnitMember> Joined { get; } = new();

    internal UnitMember? MemberOf(Hero hero) => Joined.Find(u => u.Roster == hero.Roster);

    /// <summary>The report of this battle, begun when its force is known.</summary>
    public BattleReport Report { get; private set; } = new();

    /// <summary>The end of the presentation: scale the spread once, announce leadership, let the loop run.</summary>
    public void StartStep()
    {
        ClearLog();
        ScaleMaxAgility();
        if (Leadership > 1.0f && !LeadershipShown)
        {
            AnnounceLeadership();
            Stage.After(State.Battle.OpeningPace * 0.5, () => Running = true);
        }
        else Running = true;
    }

    /// <summary>The one-time ×10 of the largest agility.</summary>
    public void ScaleMaxAgility()
    {
        if (AgilityScaled) return;
        AgilityScaled = true;
        MaxAgility *= 10;
    }
}
