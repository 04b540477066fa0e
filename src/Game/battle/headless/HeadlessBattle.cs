using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>A whole battle without a screen: the set-up, the start step, then frames until the battle has
/// left (or a time cap passes). The opening presentation is skipped; nothing else is.</summary>
public sealed class HeadlessBattle
{
    /// <param name="day">The calendar's day; without one, a day with no expedition.</param>
    public HeadlessBattle(GameState state, GameRandom random, BattleTables tables, bool keepLog = false, Func<BattleDay>? day = null)
    {
        Stage = new HeadlessStage { Lines = keepLog ? new() : null };
        Fight = new BattleFight(state, random, Stage, tables, day ?? (() => default));
    }

    public HeadlessStage Stage { get; }
    public BattleFight Fight { get; }

    /// <summary>Builds both sides and lets the loop run.</summary>
    public HeadlessBattle Begin()
    {
        Fight.Prepare();
        Fight.JoinSides(Fight.ArmyKind);
        Fight.RecordArmy();
        Fight.StartStep();
        return this;
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds; true when the battle ended and left.</summary>
    public bool RunToEnd(double frame = 0.1, double maxSeconds = 100_000)
    {
        while (!Stage.Left && Stage.Now < maxSeconds) Step(frame);
        return Stage.Left;
    }

    public void Step(double dt) => Stage.Step(dt, Fight.Frame);

    public void Run(double seconds, double frame = 0.1)
    {
        double end = Stage.Now + seconds;
        while (Stage.Now < end - 1e-9 && !Stage.Left) Step(Math.Min(frame, end - Stage.Now));
    }
}
