using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>
/// One battle between the adventurers of one unit and a demon-army detachment (with the town's defenses in a
/// defense). Lifecycle: <see cref="Prepare"/> → <see cref="JoinSides"/> → <see cref="StartStep"/> sets
/// <see cref="Running"/> → <see cref="Frame"/> every frame ticks the loop → one outcome → the stage's
/// <see cref="IBattleStage.SaveAndLeave"/>. Every pause in the fight is a delayed step of the stage. This
/// class holds the fight's state, the loop and the set-up; the rules of a turn are its parts
/// (<see cref="HeroActions"/>, <see cref="SoldierActions"/>, <see cref="Blows"/>, <see cref="Outcome"/>).
/// </summary>
public sealed partial class BattleFight
{
    private readonly Func<BattleDay> _day;

    /// <param name="day">The calendar's day, read when the army is chosen, presented and the history row written.</param>
    public BattleFight(GameState state, GameRandom random, IBattleStage stage, BattleTables tables, Func<BattleDay> day)
    {
        _day = day;
        State = state;
        Random = random;
        Stage = stage;
        Tables = tables;
        HeroActions = new(this);
        SoldierActions = new(this);
        Blows = new(this);
        Outcome = new(this);
    }

    public GameState State { get; }
    public GameRandom Random { get; }
    public IBattleStage Stage { get; }
    /// <summary>The tables the fight reads; the enemy table may be read again (<see cref="BattleTables.EnemyRead"/>).</summary>
    public BattleTables Tables { get; set; }
    public BattleSides Sides { get; } = new();
    public BattleDay Day => _day();
    public HeroActions HeroActions { get; }
    public SoldierActions SoldierActions { get; }
    public BlowsOnSoldiers Blows { get; }
    public BattleOutcome Outcome { get; }

    /// <summary>True for the defense of the town, false for the attack on the castle.</summary>
    public bool Defense => State.Battle.Kind == BattleKind.Defense;
    internal float LogSpeed => State.Battle.LogSpeed;

    // The town's defenses.
    public long WallMaxHp, WallDef, WallAtk, WallAgi;

    /// <summary>The side totals, kept by <see cref="Recount"/>.</summary>
    public SideTotals Unit { get; } = new();
    public SideTotals Army { get; } = new();
    /// <summary>The row of the army in the enemy table.</summary>
    public int ArmyKind;
    public string ArmyName = "";

    public float Leadership = 1.0f;
    /// <summary>The largest agility of both sides; ×10 once the fight starts, the spread of the gauges.</summary>
    public long MaxAgility;
    public bool AgilityScaled, LeadershipShown;
    /// <summary>The loop runs: set when the presentation ends, cleared by an outcome.</summary>
    public bool Running;
    /// <summary>The defense's time limit, in log lines.</summary>
    public long LogLimit;

    // The loop.
    public float TickTimer = 1.0f;
    /// <summary>An action is being resolved: the clock waits for it.</summary>
    public bool Busy;
    public bool Paused;
    public float Watchdog = 8.0f;
    public TurnState Turn = new() { Streak = 5 };
    /// <summary>Whether the last スタン or ポイズン found a soldier free of it.</summary>
    public bool StunFound, PoisonFound;

    /// <summary>Lines in the log since it was last cleared; the defense's time limit counts them.</summary>
    public long LinesLogged;

    public void Log(string message, LogColour colour)
    {
        LinesLogged++;
        Stage.LogLine(message, (int)colour, LinesLogged);
        State.Logged(message, (int)colour);
    }

    /// <summary>Tells the stage what the line just logged means.</summary>
    public void Show(Cue cue, Fighter? actor = null, Fighter? target = null, long amount = 0, Skill? skill = null) =>
        Stage.Cue(new FightCue(cue, actor, target, amount, skill));

    public void ClearLog()
    {
        LinesLogged = 0;
        Stage.LogCleared();
    }

    public BattleTotals Totals() => new(Unit.Figures, Army.Figures);

    /// <summary>Recomputes both sides' totals; the adventurers' attack, defense, agility and magic count
    /// with the leadership bonus and their equipment.</summary>
    public void Recount()
    {
        var before = Totals();
        Army.Reset(Sides.Soldiers.Count);
        foreach (var s in Sides.Soldiers) Army.Add(s.Hp, s.Atk, s.Def, s.Agi, s.Magic);
        Unit.Reset(Sides.Heroes.Count);
        foreach (var h in Sides.Heroes)
        {
            var a = Entry(h);
            Unit.Add(h.Hp, WithLeadership(h.Atk + a.WeaponPower), WithLeadership(h.Def + a.ArmorPower),
                WithLeadership(h.Agi), WithLeadership(h.Magic));
        }
        Stage.Panels(before);
    }

    private long WithLeadership(long value) => (long)(Leadership * (float)value);

    /// <summary>What the fight reads and writes of an adventurer in the roster, by their roster index.</summary>
    internal RosterEntry Entry(Hero hero) => new(State.Member, hero.Roster);
}

/// <summary>One side's totals as the panels show them, with the head count; the maxima are the start's.</summary>
public sealed class SideTotals
{
    public long Hp, MaxHp, Atk, Def, Agi, Magic, Count, MaxCount;

    public SideFigures Figures => new(Hp, Atk, Def, Agi, Magic, Count);

    public void Add(long hp, long atk, long def, long agi, long magic)
    {
        Hp += hp; Atk += atk; Def += def; Agi += agi; Magic += magic;
    }

    public void Reset(long count)
    {
        Count = count;
        Hp = Atk = Def = Agi = Magic = 0;
    }
}
