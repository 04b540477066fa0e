using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// The battle clock of the scene: every step of the opening and of the fight waits on it. It stands still
// while the battle is paused, runs the opening faster when the player speeds up before the fight has
// begun, and otherwise keeps the engine's time to the frame.
public sealed partial class BattleScript
{
    private StepClock _clock = null!;
    private bool _clockRunning;
    /// <summary>The opening pace the scene started with; its delays were scheduled for it.</summary>
    private float _openingPace;

    public void After(double seconds, Action step) => _clock.After(seconds, step);

    /// <summary>Seconds of battle time per second of game time.</summary>
    public double ClockRate
    {
        get
        {
            if (Fight.Paused) return 0;
            if (!InOpening) return 1;
            return _openingPace / LogSpeedCycle.OpeningPace(S.LogSpeed, _openingPace);
        }
    }

    /// <summary>Before the fight's loop first runs (the force reports and count-ups).</summary>
    public bool InOpening => !Fight.Running && !Fight.Ended;

    private void MakeClock() => _clock = new StepClock { Error = e => Engine.Report(this, e) };

    protected override void Update()
    {
        // Once the battle has left, nothing of it runs again (the scene changes at the end of this frame).
        if (Fight.Finished) return;
        ControlKeys();
        // The frame that starts the scene is the clock's zero, as it is for the engine's delayed calls.
        double dt = _clockRunning ? Engine.DeltaTime * ClockRate : 0;
        _clockRunning = true;
        _clock.Advance(dt, Fight.Frame);
    }
}
