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
        EnemyType = EnemyForce.DetachmentKind(battle.Number_of_wins, !Defense, Tables.EnemyRows - 1);
        EnemyNo = EnemyForce.SoldierCount(battle.Number_of_wins, EnemyType, !Defense, State.Calender.Weak);
        MaxEnemyNo = EnemyNo;
        // The hero count is still 0 here, so it does not lengthen the defense.
        MAX_log = EnemyForce.TimeLimit(EnemyNo);
        var guild = State.Guild;
        WallMAXHP = guild.Defense_A_HP;
        WallDEF = guild.GuildLv * 10L;
        WallATK = guild.Defense_B_lv * 5L;
        WallAGI = guild.Population;
        if (Defense) battle.DayReports.Clear();
    }

    /// <summary>The adventurers of this battle's unit join in roster order; then the enemy side is built.</summary>
    public void ForceStutas(int kind)
    {
        var m = State.Member;
        int unit = State.Battle.turnATKDEF;
        for (int c = 0; c < m.MenberNo; c++)
        {
            if (m.staff_Retired[c] != 0 || m.staff_ATKDEF[c] != unit) continue;
            HeroHP += m.staff_MAXHp[c];
            HeroATK += m.staff_Atk[c] + m.staff_Weapon3[c];
            HeroDEF += m.staff_Def[c] + m.staff_Armor3[c];
            HeroAGI += m.staff_Agi[c];
            HeroINT += m.staff_Int[c];
            HeroNo += 1;
            Sides.AddHero(m.staff_Name[c], m.staff_MAXHp[c], m.staff_Atk[c], m.staff_Def[c], m.staff_Agi[c], m.staff_Int[c], c);
            Unit.Add(new UnitMember { Roster = c, Name = m.staff_Name[c], MaxHp = m.staff_MAXHp[c] });
            if (Counts(c, 9)) Leadership += 0.1f;
            if (m.staff_Agi[c] > Maximum_AGI) Maximum_AGI = m.staff_Agi[c];
            m.staff_Combat[c] += 1;
        }
        HeroMAXHP = HeroHP;
        MaxHeroNo = HeroNo;
        EnemyNAME = Tables.Enemy.Cell(kind, 0);
        Report = new BattleReport
        {
            Kind = State.Battle.turnATKDEF, Army = EnemyNAME, Soldiers = EnemyNo, Before = BattleReport.Of(State.Guild),
        };
        EnemyList(kind);
    }

    /// <summary>EnemyNo soldiers of the kind, each stat drawn separately at 100 % to 120 % of the table's.</summary>
    public void EnemyList(int kind)
    {
        for (int k = 0; k < EnemyNo; k++)
        {
            long hp = Draw(kind, 1), atk = Draw(kind, 2), def = Draw(kind, 3), agi = Draw(kind, 4), magic = Draw(kind, 5);
            Sides.AddSoldier(EnemyNAME + (k + 1), hp, atk, def, agi, magic);
            EnemyHP += hp; EnemyATK += atk; EnemyDEF += def; EnemyAGI += agi; EnemyINT += magic;
            EnemyMAXHP = EnemyHP;
            if (agi > Maximum_AGI) Maximum_AGI = agi;
        }
    }

    private long Draw(int kind, int column) => EnemyForce.SoldierStat(Tables.EnemyStat(kind, column), Random.Float(1.0f, 1.2f));

    /// <summary>The history entry naming the army, made when its force has been presented.</summary>
    public void AppendHistoryName() => State.Battle.BattleHistoryName.Add(EnemyNAME + " " + EnemyNo + "体");

    /// <summary>Every adventurer who joined, in roster order, including those who are out.</summary>
    public List<UnitMember> Unit { get; } = new();

    private UnitMember? MemberOf(int rosterIndex) => Unit.Find(u => u.Roster == rosterIndex);

    /// <summary>The report of this battle, begun when its force is known.</summary>
    public BattleReport Report { get; private set; } = new();

    /// <summary>The end of the presentation: scale the spread once, announce leadership, let the loop run.</summary>
    public void StartStep()
    {
        DellMessageLog();
        ScaleMaximumAgi();
        if (Leadership > 1.0f && Leadership_F != 1)
        {
            LeadershipUP();
            Stage.After(State.Battle.LogSpeedStart * 0.5, () => BattleStart_F = 1);
        }
        else BattleStart_F = 1;
    }

    /// <summary>The one-time ×10 of the largest agility (AttackOrder).</summary>
    public void ScaleMaximumAgi()
    {
        if (Maximum_AGI_F == 1) return;
        Maximum_AGI_F = 1;
        Maximum_AGI *= 10;
    }
}
