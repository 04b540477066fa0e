using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>
/// One battle between the adventurers of one unit and a demon-army detachment (with the town's defenses in a
/// defense). Lifecycle: <see cref="Prepare"/> → <see cref="ForceStutas"/> → <see cref="StartStep"/> raises
/// <c>BattleStart_F</c> → <see cref="Frame"/> every frame ticks the loop → one outcome → the stage's
/// <c>SaveANDSceneLoad</c>. Every pause in the fight is a delayed step of the stage.
/// </summary>
public sealed partial class BattleFight
{
    public BattleFight(GameState state, GameRandom random, IBattleStage stage, BattleTables tables)
    {
        State = state;
        Random = random;
        Stage = stage;
        Tables = tables;
    }

    public GameState State { get; }
    public GameRandom Random { get; }
    public IBattleStage Stage { get; }
    public BattleTables Tables { get; }
    public BattleSides Sides { get; } = new();

    /// <summary>True for the defense of the town (turnATKDEF 0), false for the attack on the castle.</summary>
    public bool Defense => State.Battle.turnATKDEF == 0;
    private float LogSpeed => State.Battle.LogSpeed;

    // The town's defenses.
    public long WallMAXHP, WallDEF, WallATK, WallAGI;

    // Side totals, kept by ReTEXT.
    public long HeroHP, HeroMAXHP, HeroATK, HeroDEF, HeroAGI, HeroINT, HeroNo, MaxHeroNo;
    public int EnemyType;
    public string EnemyNAME = "";
    public long EnemyHP, EnemyMAXHP, EnemyATK, EnemyDEF, EnemyAGI, EnemyINT, EnemyNo, MaxEnemyNo;

    public float Leadership = 1.0f;
    public long Maximum_AGI;
    public int Maximum_AGI_F, Leadership_F, BattleStart_F;
    public long MAX_log;

    // The loop.
    public float time = 1.0f;
    public int STOP, ALLSTOP;
    public float SurveillanceTimer = 8.0f;
    public TurnState Turn = new() { limit = 5 };
    public int newStun, newPoison;

    /// <summary>Lines in the log since it was last cleared; the defense's time limit counts them.</summary>
    public long messageNo;

    /// <summary>Set by the first outcome; later outcomes, and further exits, do nothing.</summary>
    public bool Ended { get; private set; }

    public void MessageIncrease(string message, int textcolor)
    {
        messageNo++;
        Stage.LogLine(message, textcolor, messageNo);
        State.Logged(message, textcolor);
    }

    public void DellMessageLog()
    {
        messageNo = 0;
        Stage.LogCleared();
    }

    /// <summary>Claims the battle's one outcome; false when another outcome came first.</summary>
    private bool ClaimOutcome()
    {
        if (Ended) return false;
        Ended = true;
        return true;
    }
}
