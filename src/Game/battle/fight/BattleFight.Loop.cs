using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// The 0.1 s tick: gauges, the choice of actor, the start of an action, and the player's controls.
public sealed partial class BattleFight
{
    public const float TickSeconds = 0.1f, WatchdogSeconds = 8.0f;

    /// <summary>The frame step: the clock runs only while the battle runs and no action is being resolved;
    /// otherwise the watchdog counts down and frees an action that never reported its end.</summary>
    public void Frame(double dt)
    {
        if (Paused) return;
        bool running = Running && !Outcome.Ended;
        if (running && !Busy)
        {
            TickTimer -= (float)dt;
            Watchdog = WatchdogSeconds;
        }
        else
        {
            Watchdog -= (float)dt;
            if (Watchdog <= 0) { Busy = false; Watchdog = WatchdogSeconds; }
        }
        if (running && TickTimer <= 0 && !Busy)
        {
            TickTimer = TickSeconds;
            FillGauges();
            Act();
        }
    }

    public void FillGauges()
    {
        Turn.TopHeroGauge = Turn.TopSoldierGauge = 0;
        Turn.TopHero = Turn.TopSoldier = 0;
        for (int i = 0; i < Sides.Heroes.Count; i++)
        {
            var hero = Sides.Heroes[i];
            var a = Entry(hero);
            long g = GaugeRules.Hero(hero.Gauge, a.Agi, a.Condition, a.Counts(Skill.Spearhead),
                hero.Desperate, Leadership, MaxAgility, Random);
            hero.Gauge = g;
            if (g > Turn.TopHeroGauge) { Turn.TopHeroGauge = g; Turn.TopHero = i; }
        }
        for (int i = 0; i < Sides.Soldiers.Count; i++)
        {
            var soldier = Sides.Soldiers[i];
            long g = GaugeRules.Soldier(soldier.Gauge, soldier.Agi, MaxAgility, Random);
            soldier.Gauge = g;
            if (g > Turn.TopSoldierGauge) { Turn.TopSoldierGauge = g; Turn.TopSoldier = i; }
        }
        if (Defense && Sides.Soldiers.Count > 0) Turn.TownGauge += WallAgi;
    }

    /// <summary>A forced turn if the streak ran out, then the regular one.</summary>
    public void Act()
    {
        Begin(TurnOrder.Forced(ref Turn, Defense, Sides.Heroes.Count, Random));
        // A forced action that started holds Busy, so at most one action starts per tick.
        if (!Busy) Begin(TurnOrder.Regular(ref Turn, Defense, LinesLogged, LogLimit, Random));
    }

    private void Begin(TurnOrder.Choice choice)
    {
        switch (choice.Actor)
        {
            case Actor.Hero: HeroTurn(choice.Index); break;
            case Actor.Soldier: SoldierTurn(choice.Index); break;
            case Actor.Town: TowerTurn(); break;
            case Actor.Withdrawal: Outcome.Withdraw(); break;
        }
    }

    public void HeroTurn(int i)
    {
        if (i >= Sides.Heroes.Count) return;
        var hero = Sides.Heroes[i];
        Busy = true;
        Log("", LogColour.White);
        int condition = Entry(hero).Condition;
        bool flees = Sides.Heroes.Count > 1 && condition <= 2 && Random.Int(0, condition * 5 + 4) == 0;
        if (!flees) hero.Gauge = 0;
        Stage.After(LogSpeed * 0.5, () =>
        {
            if (!Sides.Fighting(hero)) { Busy = false; return; }
            if (flees) HeroFlees(hero); else HeroActions.Act(hero);
        });
    }

    public void SoldierTurn(int i)
    {
        if (i >= Sides.Soldiers.Count) return;
        var soldier = Sides.Soldiers[i];
        Busy = true;
        Log("", LogColour.White);
        bool leaves = Sides.Soldiers.Count > 1 && Random.Int(0, 19) == 0;
        if (!leaves) soldier.Gauge = 0;
        Stage.After(LogSpeed * 0.5, () =>
        {
            if (!Sides.Fighting(soldier)) { Busy = false; return; }
            if (leaves) SoldierLeaves(soldier); else SoldierActions.Act(soldier);
        });
    }

    public void HeroFlees(Hero hero)
    {
        Log(hero.Name + "はやる気がない！戦闘から逃げ出した！", LogColour.Blue);
        Show(Cue.HeroFlees, hero);
        Report.Fled.Add(hero.Name);
        if (MemberOf(hero) is { } fled) fled.Out = "逃走";
        Sides.Heroes.Remove(hero);
        Recount();
        Busy = false;
    }

    public void SoldierLeaves(Soldier soldier)
    {
        Log(soldier.Name + "は戦闘から離脱した", LogColour.Yellow);
        Show(Cue.SoldierLeaves, soldier);
        Report.SoldiersLeft++;
        Sides.Soldiers.Remove(soldier);
        Recount();
        Busy = false;
    }

    /// <summary>The town's defenses: in a defense the archer tower shoots a random soldier.</summary>
    public void TowerTurn()
    {
        Turn.TownGauge = 0;
        if (!Defense) return;
        Busy = true;
        Stage.After(LogSpeed * 0.5, () =>
        {
            if (Sides.Soldiers.Count == 0) { Busy = false; return; }
            var soldier = Sides.Soldiers[Random.Int(0, Sides.Soldiers.Count - 1)];
            long damage = DamageMath.Compute(WallAtk, soldier.Def, Random);
            Log("", LogColour.White);
            Log("弓矢塔からの援護射撃！", LogColour.Green);
            Show(Cue.TowerShoots, target: soldier);
            Blows.Strike(damage, WallAgi * 2 - soldier.Agi, soldier, BlowKind.Tower, null);
        });
    }

    public void AnnounceLeadership()
    {
        foreach (var hero in Sides.Heroes)
            if (Entry(hero).Mastered(Skill.Leadership)) Log(hero.Name + "がリーダーシップを発揮！", LogColour.Yellow);
        Recount();
        Unit.MaxHp = Unit.Hp;
        Stage.HpBarMaximum(BattlePanel.Heroes, Unit.Hp);
        Log("", LogColour.White);
        LeadershipShown = true;
    }

    /// <summary>Pause and resume. Resuming leaves Busy as the action left it: clearing it would let a second
    /// action (or a second ending) start while one is still being resolved.</summary>
    public void TogglePause() => Paused = !Paused;

    public void Pause() => Paused = true;
}
