namespace Ginsa.Game.Battle;

// The 0.1 s tick: gauges, the choice of actor, the start of an action, and the player's controls.
public sealed partial class BattleFight
{
    public const float TickSeconds = 0.1f, WatchdogSeconds = 8.0f;

    public long Go_WallAGI => Turn.Go_WallAGI;

    /// <summary>The frame step: the clock runs only while the battle runs and no action is being resolved;
    /// otherwise the watchdog counts down and frees an action that never reported its end.</summary>
    public void Frame(double dt)
    {
        if (ALLSTOP != 0) return;
        bool running = BattleStart_F == 1 && !Ended;
        if (running && STOP == 0)
        {
            time -= (float)dt;
            SurveillanceTimer = WatchdogSeconds;
        }
        else
        {
            SurveillanceTimer -= (float)dt;
            if (SurveillanceTimer <= 0) { STOP = 0; SurveillanceTimer = WatchdogSeconds; }
        }
        if (running && time <= 0 && STOP == 0)
        {
            time = TickSeconds;
            GoAGI();
            Action();
        }
    }

    public void GoAGI()
    {
        Turn.MaxAgiHero = Turn.MaxAgiEnemy = 0;
        Turn.MaxAgiNoHero = Turn.MaxAgiNoEnemy = 0;
        var m = State.Member;
        for (int i = 0; i < Sides.HeroCount; i++)
        {
            int c = Sides.Convert[i];
            long g = GaugeRules.Hero(Sides.Go_HeroAGI[i], m.staff_Agi[c], m.staff_Condition[c], Counts(c, 7),
                Sides.Desperate[i] == 1, Leadership, Maximum_AGI, Random);
            Sides.Go_HeroAGI[i] = g;
            if (g > Turn.MaxAgiHero) { Turn.MaxAgiHero = g; Turn.MaxAgiNoHero = i; }
        }
        for (int i = 0; i < Sides.SoldierCount; i++)
        {
            long g = GaugeRules.Soldier(Sides.Go_EnemyAGI[i], Sides.Enemy_Agi[i], Maximum_AGI, Random);
            Sides.Go_EnemyAGI[i] = g;
            if (g > Turn.MaxAgiEnemy) { Turn.MaxAgiEnemy = g; Turn.MaxAgiNoEnemy = i; }
        }
        if (Defense && Sides.SoldierCount > 0) Turn.Go_WallAGI += WallAGI;
    }

    public void Action()
    {
        Begin(TurnOrder.Forced(ref Turn, Defense, Sides.HeroCount, Random));
        // A forced action that started holds STOP, so at most one action starts per tick.
        if (STOP == 0) Begin(TurnOrder.Regular(ref Turn, Defense, messageNo, MAX_log, Random));
    }

    private void Begin(TurnOrder.Choice choice)
    {
        switch (choice.Actor)
        {
            case Actor.Hero: GoActionHero(choice.Index); break;
            case Actor.Soldier: GoActionEnemy(choice.Index); break;
            case Actor.Town: GoActionWall(); break;
            case Actor.Withdrawal: Withdraw(); break;
        }
    }

    public void GoActionHero(int i)
    {
        if (Sides.HeroCount == 0 || i >= Sides.HeroCount) return;
        STOP = 1;
        MessageIncrease("", 0);
        int c = Sides.Convert[i];
        int condition = State.Member.staff_Condition[c];
        bool flees = Sides.HeroCount > 1 && condition <= 2 && Random.Int(0, condition * 5 + 4) == 0;
        if (!flees) Sides.Go_HeroAGI[i] = 0;
        Stage.After(LogSpeed * 0.5, () =>
        {
            int now = Sides.HeroIndexOf(c);
            if (now < 0) { STOP = 0; return; }
            if (flees) EscapeHero(now); else AttackHero(now);
        });
    }

    public void GoActionEnemy(int i)
    {
        if (Sides.SoldierCount == 0 || i >= Sides.SoldierCount) return;
        STOP = 1;
        MessageIncrease("", 0);
        string name = Sides.Enemy_NAME[i];
        bool leaves = Sides.SoldierCount > 1 && Random.Int(0, 19) == 0;
        if (!leaves) Sides.Go_EnemyAGI[i] = 0;
        Stage.After(LogSpeed * 0.5, () =>
        {
            int now = Sides.SoldierIndexOf(name);
            if (now < 0) { STOP = 0; return; }
            if (leaves) EscapeEnemy(now); else AttackEnemy(now);
        });
    }

    /// <summary>The town's defenses: in a defense the archer tower shoots a random soldier.</summary>
    public void GoActionWall()
    {
        Turn.Go_WallAGI = 0;
        if (!Defense) return;
        STOP = 1;
        Stage.After(LogSpeed * 0.5, () =>
        {
            if (Sides.SoldierCount == 0) { STOP = 0; return; }
            int t = Random.Int(0, Sides.SoldierCount - 1);
            long damage = DamageMath.Compute(WallATK, Sides.Enemy_Def[t], Random);
            MessageIncrease("", 0);
            MessageIncrease("弓矢塔からの援護射撃！", 4);
            Attack(damage, WallAGI * 2 - Sides.Enemy_Agi[t], t, BlowKind.Tower, 0);
        });
    }

    public void LeadershipUP()
    {
        var m = State.Member;
        for (int i = 0; i < Sides.HeroCount; i++)
            if (SkillValue(Sides.Convert[i], 9) >= m.SkillOver) MessageIncrease(Sides.Name[i] + "がリーダーシップを発揮！", 2);
        ReTEXT();
        HeroMAXHP = HeroHP;
        Stage.HpBarMaximum(BattlePanel.Heroes, HeroHP);
        MessageIncrease("", 0);
        Leadership_F = 1;
    }

    /// <summary>Pause and resume. Resuming leaves STOP as the action left it: clearing it would let a second
    /// action (or a second ending) start while one is still being resolved.</summary>
    public void AllStop()
    {
        if (ALLSTOP == 1) ALLSTOP = 0;
        else if (ALLSTOP == 0) ALLSTOP = 1;
    }

    public void AllStopWindow() => ALLSTOP = 1;
}
