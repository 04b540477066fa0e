namespace Ginsa.Game.Battle;

// Resolving at once: the rest of the battle runs in one frame, frame by frame at the nominal frame rate,
// through the same clock, rules and random stream as playing it out at the current speed. Only what is
// shown is left out (typewriter, count-ups, shakes, sounds); every log line is still written.
public sealed partial class BattleScript
{
    public const string ResolveKey = "R";
    /// <summary>The frame a battle played out steps with.</summary>
    public const double NominalFrame = 1.0 / 60;
    /// <summary>A battle that has not ended after this much battle time is left to play on.</summary>
    public const double ResolveCapSeconds = 6 * 3600;

    private bool _resolving;
    private string? _sceneAfterResolve;

    /// <summary>True while the rest of the battle is being run at once.</summary>
    public bool Resolving => _resolving;

    /// <summary>Finishes the battle now; the scene then leaves as a battle played to its end does.</summary>
    public void ResolveButton()
    {
        if (!_clockRunning || Fight.Finished || _resolving) return;
        if (Fight.Paused) TogglePause();
        _resolving = true;
        try
        {
            for (double t = 0; t < ResolveCapSeconds && !Fight.Finished; t += NominalFrame)
                _clock.Advance(NominalFrame * ClockRate, Fight.Frame);
        }
        finally { _resolving = false; }
        if (_sceneAfterResolve is { } next) Engine.LoadScene(next);
        else if (!Fight.Finished) Engine.Platform.Log("battle: still running after " + ResolveCapSeconds + " s of battle time; left to play on");
    }
}
