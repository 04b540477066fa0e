namespace Ginsa.Game.Shell;

/// <summary>
/// A timed flow's own clock (the battle's opening and fight, a day turn on a headless stage): its delayed
/// steps run in the engine's order (the frame step first, then every step due by the frame's end, each at
/// its own due time, ties in order of scheduling). It advances only when told, by as much as it is told, so
/// a scene can pause it, run it faster, or run a whole battle to its end in one frame.
/// </summary>
public sealed class StepClock
{
    private const double Epsilon = 1e-9;

    private readonly PriorityQueue<Action, (double Due, long Seq)> _steps = new();
    private long _seq;

    /// <summary>Seconds of battle time; inside a step it reads the step's due time.</summary>
    public double Now { get; private set; }

    public int Pending => _steps.Count;

    /// <summary>An error in one step is handed here and the other steps go on (the engine's rule for delayed calls).</summary>
    public Action<Exception>? Error { get; init; }

    public void After(double seconds, Action step) => _steps.Enqueue(step, (Now + Math.Max(0, seconds), ++_seq));

    /// <summary>Advances <paramref name="dt"/> seconds: <paramref name="frame"/> runs at the new time, then
    /// the steps that fall due (steps they schedule join the pass when already due).</summary>
    public void Advance(double dt, Action<double>? frame = null)
    {
        double end = Now + Math.Max(0, dt);
        Now = end;
        frame?.Invoke(dt);
        while (_steps.TryPeek(out _, out var key) && key.Due <= end + Epsilon)
        {
            var step = _steps.Dequeue();
            Now = key.Due;
            if (Error is null) step();
            else
            {
                try { step(); }
                catch (Exception e) { Error(e); }
            }
        }
        Now = end;
    }
}
