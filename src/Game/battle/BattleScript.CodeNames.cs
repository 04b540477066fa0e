/*
 * Forwards each property to this script's Fight, or to its Turn or Sides, and stores nothing
 * itself. Single values can be read and written; the lists have only a getter, so no other list
 * can be assigned through them. Fight is looked up at each access, so it must exist by then, and a
 * replaced Fight is followed at once. BattleCodeNames.Battle registers the same names for the
 * console, with its own conversions.
 */
namespace Ginsa.Game.Battle;

// The fight's fields under their code names, so that tools address them as BattleScript fields.
public sealed partial class BattleScript
{
    /// <summary>
    /// The int passes through unchanged in both directions. The console's table converts instead:
    /// there STOP is on for any nonzero number, while BattleStart_F is on only for 1.
    /// </summary>
    public int STOP { get => Fight.STOP; set => Fight.STOP = value; }
    public int ALLSTOP { get => Fight.ALLSTOP; set => Fight.ALLSTOP = value; }
    public int BattleStart_F { get => Fight.BattleStart_F; set => Fight.BattleStart_F = value; }
    public int Maximum_AGI_F { get => Fight.Maximum_AGI_F; set => Fight.Maximum_AGI_F = value; }
    public int Leadership_F { get => Fight.Leadership_F; set => Fight.Leadership_F = value; }
    public int EnemyType { get => Fight.EnemyType; set => Fight.EnemyType = value; }
    public int newStun { get => Fight.newStun; set => Fight.newStun = value; }
    public int newPoison { get => Fight.newPoison; set => Fight.newPoison = value; }
    /// <summary>
    /// The numbers from here to messageNo are long, so keeping one in an int takes a cast that can
    /// lose large values.
    /// </summary>
    public long WallMAXHP { get => Fight.WallMAXHP; set => Fight.WallMAXHP = value; }
    public long WallDEF { get => Fight.WallDEF; set => Fight.WallDEF = value; }
    public long WallATK { get => Fight.WallATK; set => Fight.WallATK = value; }
    public long WallAGI { get => Fight.WallAGI; set => Fight.WallAGI = value; }
    public long HeroHP { get => Fight.HeroHP; set => Fight.HeroHP = value; }
    public long HeroMAXHP { get => Fight.HeroMAXHP; set => Fight.HeroMAXHP = value; }
    public long HeroATK { get => Fight.HeroATK; set => Fight.HeroATK = value; }
    public long HeroDEF { get => Fight.HeroDEF; set => Fight.HeroDEF = value; }
    public long HeroAGI { get => Fight.HeroAGI; set => Fight.HeroAGI = value; }
    public long HeroINT { get => Fight.HeroINT; set => Fight.HeroINT = value; }
    public long HeroNo { get => Fight.HeroNo; set => Fight.HeroNo = value; }
    public long MaxHeroNo { get => Fight.MaxHeroNo; set => Fight.MaxHeroNo = value; }
    public long EnemyHP { get => Fight.EnemyHP; set => Fight.EnemyHP = value; }
    public long EnemyMAXHP { get => Fight.EnemyMAXHP; set => Fight.EnemyMAXHP = value; }
    public long EnemyATK { get => Fight.EnemyATK; set => Fight.EnemyATK = value; }
    public long EnemyDEF { get => Fight.EnemyDEF; set => Fight.EnemyDEF = value; }
    public long EnemyAGI { get => Fight.EnemyAGI; set => Fight.EnemyAGI = value; }
    public long EnemyINT { get => Fight.EnemyINT; set => Fight.EnemyINT = value; }
    public long EnemyNo { get => Fight.EnemyNo; set => Fight.EnemyNo = value; }
    public long MaxEnemyNo { get => Fight.MaxEnemyNo; set => Fight.MaxEnemyNo = value; }
    public long Maximum_AGI { get => Fight.Maximum_AGI; set => Fight.Maximum_AGI = value; }
    public long MAX_log { get => Fight.MAX_log; set => Fight.MAX_log = value; }
    public long messageNo { get => Fight.messageNo; set => Fight.messageNo = value; }
    public float Leadership { get => Fight.Leadership; set => Fight.Leadership = value; }
    /// <summary>
    /// Not the battle clock, which is the StepClock that Update advances; the console binds this
    /// name to Fight.TickTimer.
    /// </summary>
    public float time { get => Fight.time; set => Fight.time = value; }
    public float SurveillanceTimer { get => Fight.SurveillanceTimer; set => Fight.SurveillanceTimer = value; }
    public string EnemyNAME { get => Fight.EnemyNAME; set => Fight.EnemyNAME = value; }
    /// <summary>
    /// This and the next six go through Fight.Turn. The console's table binds MaxAgiHero to
    /// TopHeroGauge, a long, and MaxAgiNoHero to TopHero, an int, so the two are not
    /// interchangeable.
    /// </summary>
    public long MaxAgiHero { get => Fight.Turn.MaxAgiHero; set => Fight.Turn.MaxAgiHero = value; }
    public long MaxAgiEnemy { get => Fight.Turn.MaxAgiEnemy; set => Fight.Turn.MaxAgiEnemy = value; }
    public int MaxAgiNoHero { get => Fight.Turn.MaxAgiNoHero; set => Fight.Turn.MaxAgiNoHero = value; }
    public int MaxAgiNoEnemy { get => Fight.Turn.MaxAgiNoEnemy; set => Fight.Turn.MaxAgiNoEnemy = value; }
    public int BeforeAtack { get => Fight.Turn.BeforeAtack; set => Fight.Turn.BeforeAtack = value; }
    public int limit { get => Fight.Turn.limit; set => Fight.Turn.limit = value; }
    public long Go_WallAGI { get => Fight.Turn.Go_WallAGI; set => Fight.Turn.Go_WallAGI = value; }
    /// <summary>
    /// A list of names, not the name of this script. In the console's table the names from here to
    /// Go_HeroAGI are columns over one list of heroes, so there the same index means the same hero
    /// in each.
    /// </summary>
    public List<string> Name => Fight.Sides.Name;
    public List<long> Hp => Fight.Sides.Hp;
    public List<long> Atk => Fight.Sides.Atk;
    public List<long> Def => Fight.Sides.Def;
    public List<long> Agi => Fight.Sides.Agi;
    public List<long> Int => Fight.Sides.Int;
    public List<int> goad => Fight.Sides.goad;
    public List<int> Desperate => Fight.Sides.Desperate;
    public List<int> Convert => Fight.Sides.Convert;
    public List<long> Go_HeroAGI => Fight.Sides.Go_HeroAGI;
    /// <summary>
    /// The console's table draws these columns from the soldiers, so an index here has no tie to
    /// the same index in the heroes' lists.
    /// </summary>
    public List<string> Enemy_NAME => Fight.Sides.Enemy_NAME;
    public List<long> Enemy_Hp => Fight.Sides.Enemy_Hp;
    public List<long> Enemy_Atk => Fight.Sides.Enemy_Atk;
    public List<long> Enemy_Def => Fight.Sides.Enemy_Def;
    public List<long> Enemy_Agi => Fight.Sides.Enemy_Agi;
    public List<long> Enemy_Int => Fight.Sides.Enemy_Int;
    /// <summary>
    /// Unlike newPoison and newStun, which the console treats as flags, this and EnemyStun hold a
    /// number for each soldier, passed on without conversion.
    /// </summary>
    public List<long> EnemyPoison => Fight.Sides.EnemyPoison;
    public List<long> EnemyStun => Fight.Sides.EnemyStun;
    public List<long> Go_EnemyAGI => Fight.Sides.Go_EnemyAGI;
}
