using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>
/// The battle time of the scene: every step of the opening and of the fight waits on it. It stands still
/// while the battle is paused, runs the opening faster when the player speeds up before the fight has
/// begun, otherwise keeps the engine's time to the frame, and can run the rest of the battle at once:
/// frame by frame at the nominal frame rate, through the same steps, rules and random stream as playing
/// it out at the current speed.
/// </summary>
public sealed class BattleClock(BattleFight fight, BattleState state, Action<Exception> error)
{
    /// <summary>The frame a battle played out steps with.</summary>
    public const double NominalFrame = 1.0 / 60;
    /// <summary>A battle that has not ended after this much battle time is left to play on.</summary>
    public const double ResolveCapSeconds = 6 * 3600;

    private readonly StepClock _clock = new() { Error = error };
    /// <summary>The opening pace the scene started with; its delays were scheduled for it.</summary>
    private float _openingPace;

    public double Now => _clock.Now;

    /// <summary>From the scene's first frame on: that frame is the clock's zero, as it is for the engine's delayed calls.</summary>
    public bool Started { get; private set; }

    /// <summary>True while the rest of the battle is being run at once.</summary>
    public bool Resolving { get; private set; }

    public void After(double seconds, Action step) => _clock.After(seconds, step);

    /// <summary>Seconds of battle time per second of game time.</summary>
    public double Rate
    {
        get
        {
            if (fight.Paused) return 0;
            if (!InOpening) return 1;
            return _openingPace / LogSpeedCycle.OpeningPace(state.LogSpeed, _openingPace);
        }
    }

    /// <summary>Before the fight's loop first runs (the force reports and count-ups).</summary>
    public bool InOpening => !fight.Running && !fight.Outcome.Ended;

    /// <summary>The opening's delays are scheduled for <paramref name="pace"/>.</summary>
    public void BeginOpening(float pace) => _openingPace = pace;

    /// <summary>One frame of <paramref name="seconds"/> of game time.</summary>
    public void Frame(double seconds)
    {
        double dt = Started ? seconds * Rate : 0;
        Started = true;
        _clock.Advance(dt, fight.Frame);
    }

    /// <summary>Runs the battle to its end within this call, or until the cap; true when it ended.</summary>
    public bool RunToEnd()
    {
        Resolving = true;
        try
        {
            for (double t = 0; t < ResolveCapSeconds && !fight.Outcome.Finished; t += NominalFrame)
                _clock.Advance(NominalFrame * Rate, fight.Frame);
        }
        finally { Resolving = false; }
        return fight.Outcome.Finished;
    }
}
