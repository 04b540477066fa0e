/*
 * Maps console names onto the battle through one static table built by a single chain of calls.
 * Value rows read and write the saved BattleState, scene rows and columns reach into the fight or
 * field of the BattleScreen they are given, and the call rows run the screen's own methods.
 * History and Figures are extension methods that add a group of rows and hand the table back, so
 * they fit into the same chain. Kind, Hero and Soldier turn a typed number into a checked argument
 * and throw CodeNameException when it is out of range. Attack and LoadHistory hold the two entries
 * too long for a lambda.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The console's names of the battle: the results that outlive the scene, and the fight of the
/// current battle scene (its loop, side totals and both sides, each of whose figures the console sees as
/// one list), read from the fight itself.</summary>
public static class BattleCodeNames
{
    /// <summary>
    /// The lambdas run only when a name is used and go through c.Fight each time, so the table
    /// keeps no reference to a particular fight. Flags read back as 0 or 1 but are written under
    /// two rules: STOP, ALLSTOP and FieldShown take any non-zero number as on, while the others
    /// take only 1. Writing 2 therefore sets STOP but clears BattleStart_F. Numbers written to
    /// turnATKDEF are cast to BattleKind without a range check. EnemyRead has to assign its result,
    /// because the fight uses whatever Tables then holds.
    /// </summary>
    public static readonly CodeNameTable Battle = new CodeNameTable<BattleScreen, BattleState>("BattleScript", s => s.Battle)
        .Value("Number_of_wins", b => b.Wins, (b, v) => b.Wins = v)
        .Value("LogSpeed", b => b.LogSpeed, (b, v) => b.LogSpeed = v)
        .Value("LogSpeedStart", b => b.OpeningPace, (b, v) => b.OpeningPace = v)
        .Value("turnATKDEF", b => (int)b.Kind, (b, v) => b.Kind = (BattleKind)v)
        .History()
        .SceneValue("STOP", c => Flag(c.Fight.Busy), (c, v) => c.Fight.Busy = v != 0)
        .SceneValue("ALLSTOP", c => Flag(c.Fight.Paused), (c, v) => c.Fight.Paused = v != 0)
        .SceneValue("BattleStart_F", c => Flag(c.Fight.Running), (c, v) => c.Fight.Running = v == 1)
        .SceneValue("Maximum_AGI_F", c => Flag(c.Fight.AgilityScaled), (c, v) => c.Fight.AgilityScaled = v == 1)
        .SceneValue("Leadership_F", c => Flag(c.Fight.LeadershipShown), (c, v) => c.Fight.LeadershipShown = v == 1)
        .SceneValue("EnemyType", c => c.Fight.ArmyKind, (c, v) => c.Fight.ArmyKind = v)
        .SceneValue("newStun", c => Flag(c.Fight.StunFound), (c, v) => c.Fight.StunFound = v == 1)
        .SceneValue("newPoison", c => Flag(c.Fight.PoisonFound), (c, v) => c.Fight.PoisonFound = v == 1)
        .SceneValue("WallMAXHP", c => c.Fight.WallMaxHp, (c, v) => c.Fight.WallMaxHp = v)
        .SceneValue("WallDEF", c => c.Fight.WallDef, (c, v) => c.Fight.WallDef = v)
        .SceneValue("WallATK", c => c.Fight.WallAtk, (c, v) => c.Fight.WallAtk = v)
        .SceneValue("WallAGI", c => c.Fight.WallAgi, (c, v) => c.Fight.WallAgi = v)
        .SceneValue("HeroHP", c => c.Fight.Unit.Hp, (c, v) => c.Fight.Unit.Hp = v)
        .SceneValue("HeroMAXHP", c => c.Fight.Unit.MaxHp, (c, v) => c.Fight.Unit.MaxHp = v)
        .SceneValue("HeroATK", c => c.Fight.Unit.Atk, (c, v) => c.Fight.Unit.Atk = v)
        .SceneValue("HeroDEF", c => c.Fight.Unit.Def, (c, v) => c.Fight.Unit.Def = v)
        .SceneValue("HeroAGI", c => c.Fight.Unit.Agi, (c, v) => c.Fight.Unit.Agi = v)
        .SceneValue("HeroINT", c => c.Fight.Unit.Magic, (c, v) => c.Fight.Unit.Magic = v)
        .SceneValue("HeroNo", c => c.Fight.Unit.Count, (c, v) => c.Fight.Unit.Count = v)
        .SceneValue("MaxHeroNo", c => c.Fight.Unit.MaxCount, (c, v) => c.Fight.Unit.MaxCount = v)
        .SceneValue("EnemyHP", c => c.Fight.Army.Hp, (c, v) => c.Fight.Army.Hp = v)
        .SceneValue("EnemyMAXHP", c => c.Fight.Army.MaxHp, (c, v) => c.Fight.Army.MaxHp = v)
        .SceneValue("EnemyATK", c => c.Fight.Army.Atk, (c, v) => c.Fight.Army.Atk = v)
        .SceneValue("EnemyDEF", c => c.Fight.Army.Def, (c, v) => c.Fight.Army.Def = v)
        .SceneValue("EnemyAGI", c => c.Fight.Army.Agi, (c, v) => c.Fight.Army.Agi = v)
        .SceneValue("EnemyINT", c => c.Fight.Army.Magic, (c, v) => c.Fight.Army.Magic = v)
        .SceneValue("EnemyNo", c => c.Fight.Army.Count, (c, v) => c.Fight.Army.Count = v)
        .SceneValue("MaxEnemyNo", c => c.Fight.Army.MaxCount, (c, v) => c.Fight.Army.MaxCount = v)
        .SceneValue("Maximum_AGI", c => c.Fight.MaxAgility, (c, v) => c.Fight.MaxAgility = v)
        .SceneValue("MAX_log", c => c.Fight.LogLimit, (c, v) => c.Fight.LogLimit = v)
        .SceneValue("messageNo", c => c.Fight.LinesLogged, (c, v) => c.Fight.LinesLogged = v)
        .SceneValue("Leadership", c => c.Fight.Leadership, (c, v) => c.Fight.Leadership = v)
        .SceneValue("time", c => c.Fight.TickTimer, (c, v) => c.Fight.TickTimer = v)
        .SceneValue("SurveillanceTimer", c => c.Fight.Watchdog, (c, v) => c.Fight.Watchdog = v)
        .SceneValue("EnemyNAME", c => c.Fight.ArmyName, (c, v) => c.Fight.ArmyName = v)
        .SceneValue("MaxAgiHero", c => c.Fight.Turn.TopHeroGauge, (c, v) => c.Fight.Turn.TopHeroGauge = v)
        .SceneValue("MaxAgiEnemy", c => c.Fight.Turn.TopSoldierGauge, (c, v) => c.Fight.Turn.TopSoldierGauge = v)
        .SceneValue("MaxAgiNoHero", c => c.Fight.Turn.TopHero, (c, v) => c.Fight.Turn.TopHero = v)
        .SceneValue("MaxAgiNoEnemy", c => c.Fight.Turn.TopSoldier, (c, v) => c.Fight.Turn.TopSoldier = v)
        .SceneValue("BeforeAtack", c => Flag(c.Fight.Turn.SoldiersLast), (c, v) => c.Fight.Turn.SoldiersLast = v == 1)
        .SceneValue("limit", c => c.Fight.Turn.Streak, (c, v) => c.Fight.Turn.Streak = v)
        .SceneValue("Go_WallAGI", c => c.Fight.Turn.TownGauge, (c, v) => c.Fight.Turn.TownGauge = v)
        .Figures(Heroes, "Name", "Hp", "Atk", "Def", "Agi", "Int", "Go_HeroAGI")
        .SceneColumn("goad", Heroes, h => Flag(h.Taunting), (h, v) => h.Taunting = v == 1)
        .SceneColumn("Desperate", Heroes, h => Flag(h.Desperate), (h, v) => h.Desperate = v == 1)
        .SceneColumn("Convert", Heroes, h => h.Roster, (h, v) => h.Roster = v)
        .Figures(Soldiers, "Enemy_NAME", "Enemy_Hp", "Enemy_Atk", "Enemy_Def", "Enemy_Agi", "Enemy_Int", "Go_EnemyAGI")
        .SceneColumn("EnemyPoison", Soldiers, s => s.Poison, (s, v) => s.Poison = v)
        .SceneColumn("EnemyStun", Soldiers, s => s.Stun, (s, v) => s.Stun = v)
        .SceneValue("FieldShown", c => Flag(c.Field.Shown), (c, v) => c.Field.Shown = v != 0)
        .Call("SaveANDSceneLoad", c => c.EndNow())
        .Call("SpeedButton", c => c.Controls.CycleSpeed())
        .Call("AllStop", c => c.Controls.TogglePause())
        .Call("AllStopWindow", c => c.Controls.PauseFromLog())
        // The damage of a blow, drawn as the fight draws it.
        .Ask<long, long, long>("DamageMath", (c, atk, def) => DamageMath.Compute(atk, def, c.Engine.Random))
        .ClassWide("BattleHistryLoad", LoadHistory)
        .Call("EnemyRead", c => c.Fight.Tables = c.Fight.Tables.EnemyRead(c.Engine.Resources))
        .Call<int>("ForceStutas", (c, kind) => c.Opening.PresentForces(Kind(c, kind)))
        .Call<int>("EnemyList", (c, kind) => c.Fight.RaiseSoldiers(Kind(c, kind)))
        .Call("GoAGI", c => c.Fight.FillGauges())
        .Call("Action", c => c.Fight.Act())
        .Call<int>("GoActionHero", (c, i) => c.Fight.HeroTurn(i))
        .Call<int>("GoActionEnemy", (c, i) => c.Fight.SoldierTurn(i))
        .Call("GoActionWall", c => c.Fight.TowerTurn())
        .Call("AttackOrder", c => c.Fight.ScaleMaxAgility())
        .Call("LeadershipUP", c => c.Fight.AnnounceLeadership())
        .Call("SpeedButton_Image", c => c.Controls.ShowSpeed())
        .Call<int>("AttackHero", (c, i) => c.Fight.HeroActions.Act(Hero(c, i)))
        .Call<int>("AttackEnemy", (c, i) => c.Fight.SoldierActions.Act(Soldier(c, i)))
        .Call<long, long, int, int, int>("Attack", Attack)
        .Call<int>("EscapeHero", (c, i) => c.Fight.HeroFlees(Hero(c, i)))
        .Call<int>("EscapeEnemy", (c, i) => c.Fight.SoldierLeaves(Soldier(c, i)))
        .Call("ReTEXT", c => c.Fight.Recount())
        .Call<string, int>("MessageIncrease", (c, text, colour) => c.Fight.Log(text, (LogColour)colour))
        .Call("DellMessageLog", c => c.Fight.ClearLog())
        .Call("onButton", c => c.ShowNewest());

    /// <summary>A blow on soldier <paramref name="target"/> of kind <paramref name="type"/> (0 an adventurer's,
    /// by hero <paramref name="i"/>; 1 the tower's; 2 poison); nothing when no soldier is left.</summary>
    private static void Attack(BattleScreen c, long damage, long miss, int target, int type, int i)
    {
        // Tested before anything else, because with no soldiers Soldier would refuse any target
        // and throw. It also comes before the check of the kind, so on an empty army even kind 7
        // returns quietly.
        if (c.Fight.Sides.Soldiers.Count == 0) return;
        // The cast to BlowKind below accepts any int, so without this test a kind of 3 would reach
        // Strike as an undefined enum value.
        if (type is < 0 or > 2) throw new CodeNameException($"BattleScript.Attack: kind {type} is none of 0 (an adventurer's), 1 (the tower's), 2 (poison)");
        // The arguments are evaluated before Strike runs, so a bad target or hero number throws
        // before the blow is dealt. The hero is looked up only for kind 0: with kind 2 an i of -1
        // is ignored and the striker is null, while with kind 0 the same -1 throws.
        c.Fight.Blows.Strike(damage, miss, Soldier(c, target), (BlowKind)type, type == 0 ? Hero(c, i) : null);
    }

    /// <summary>The history read from the save file, as the full load reads it; answers what it could not read.</summary>
    private static List<string> LoadHistory(GameState state, Engine.GameEngine engine)
    {
        // Must come before the load, which reads from engine.Save and not from the file itself.
        // The load then replaces the records with whole ones only, cut to the shortest list: lists
        // of 5, 5 and 4 leave 4 battles. A record that the current battle has begun but not
        // finished is dropped as well.
        engine.Save.CacheFile();
        return CodeNameTable.Problems(problems => BattleSave.History(state.Battle).Load(engine.Save, problems));
    }

    /// <summary>
    /// Returns the number unchanged when it names a usable row. Row 0 is refused, so with 5 rows
    /// the kinds 1 to 4 pass, and with a single row none does. The limit is read from the fight's
    /// current tables, so it follows an EnemyRead.
    /// </summary>
    private static int Kind(BattleScreen c, int kind) => kind >= 1 && kind < c.Fight.Tables.EnemyRows
        ? kind
        : throw new CodeNameException($"BattleScript: no army of kind {kind} (the Enemy table's rows 1 to {c.Fight.Tables.EnemyRows - 1})");

    /// <summary>
    /// The number is a position in the unit's list at the moment of the call, from 0: with 3
    /// heroes, 0 to 2 pass. Testing it here gives the console a message with the unit's size
    /// instead of the list's own index exception.
    /// </summary>
    private static Hero Hero(BattleScreen c, int i) => i >= 0 && i < Heroes(c).Count
        ? Heroes(c)[i]
        : throw new CodeNameException($"BattleScript: no hero {i} (the unit has {Heroes(c).Count})");

    /// <summary>
    /// Follows the same rule as Hero, for the army. AttackEnemy and EscapeEnemy come here directly,
    /// so on an empty army they throw where Attack returns quietly.
    /// </summary>
    private static Soldier Soldier(BattleScreen c, int i) => i >= 0 && i < Soldiers(c).Count
        ? Soldiers(c)[i]
        : throw new CodeNameException($"BattleScript: no soldier {i} (the army has {Soldiers(c).Count})");

    /// <summary>The figures every fighter has, one list each, under the names of its side.</summary>
    private static CodeNameTable<BattleScreen, BattleState> Figures<T>(this CodeNameTable<BattleScreen, BattleState> table,
        Func<BattleScreen, List<T>> side, string name, string hp, string atk, string def, string agi, string magic, string gauge)
        where T : Fighter => table
        .SceneColumn(name, side, f => f.Name, (f, v) => f.Name = v)
        .SceneColumn(hp, side, f => f.Hp, (f, v) => f.Hp = v)
        .SceneColumn(atk, side, f => f.Atk, (f, v) => f.Atk = v)
        .SceneColumn(def, side, f => f.Def, (f, v) => f.Def = v)
        .SceneColumn(agi, side, f => f.Agi, (f, v) => f.Agi = v)
        .SceneColumn(magic, side, f => f.Magic, (f, v) => f.Magic = v)
        .SceneColumn(gauge, side, f => f.Gauge, (f, v) => f.Gauge = v);

    /// <summary>The history's saved lists ("BattleHistoryResult", …): one piece of every battle that has it.</summary>
    private static CodeNameTable<BattleScreen, BattleState> History(this CodeNameTable<BattleScreen, BattleState> table)
    {
        // The names come from BattleSave's arrays, so a list added there appears in the console
        // too. Writing a list at another length changes which battles count: with 3 whole records,
        // writing 2 army names takes the Army piece from the third and the history counts 2, while
        // writing 5 begins two records that do not count yet.
        foreach (var list in BattleSave.TextLists) list.DeclareIn(table);
        // A second loop is needed because these lists hold int and not string. All four share the
        // End piece, so shortening one shortens the others: with 3 whole records, writing 2 years
        // also leaves 2 months, 2 days and 2 kinds to read.
        foreach (var list in BattleSave.NumberLists) list.DeclareIn(table);
        // DeclareIn's results are ignored above, so this relies on the lists being added to the
        // very table that came in.
        return table;
    }

    /// <summary>
    /// Passed as a method to Figures and SceneColumn, which makes their element type Hero. The side
    /// is looked up again at each use, not kept from when the table was built.
    /// </summary>
    private static List<Hero> Heroes(BattleScreen c) => c.Fight.Sides.Heroes;
    /// <summary>
    /// The counterpart for the army, and the same list whose count Attack tests, so that test and
    /// Soldier's range check agree.
    /// </summary>
    private static List<Soldier> Soldiers(BattleScreen c) => c.Fight.Sides.Soldiers;

    /// <summary>A state the console has always seen as the int 0 or 1.</summary>
    private static int Flag(bool on) => on ? 1 : 0;
}
