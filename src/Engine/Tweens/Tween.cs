namespace Ginsa.Engine;

/// <summary>
/// An animation of one value over time. Its start values are taken when it begins (after its delay),
/// so tweens queued one after another continue from where the previous one ended.
/// Settings such as <see cref="SetDelay"/> may be chained after the tween was started by a factory:
/// the delay counts from the moment it was started.
/// </summary>
public class Tween
{
    // Frame times are sums of binary fractions; without a tolerance a 0.5 s tween stepped at 1/60 s
    // would end one frame late.
    private const double Epsilon = 1e-9;

    private readonly Func<Action<double>> _setup;
    private Action<double>? _apply;
    private Action? _onComplete;
    private double _origin;
    private bool _begun;

    public Tween(Node? target, double duration, Func<Action<double>> setup)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        _setup = setup;
    }

    public Node? Target { get; }
    public double Duration { get; }
    public double Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public bool Yoyo { get; private set; }
    public bool IsFinished { get; private set; }
    public bool IsComplete { get; private set; }
    /// <summary>Whether the tween has taken its start values (its delay is over).</summary>
    public bool HasBegun => _begun;

    internal Scene? Owner { get; set; }

    public Tween SetEase(Ease e) { Ease = e; return this; }
    public Tween SetDelay(double seconds) { Delay = Math.Max(0, seconds); return this; }
    /// <summary>Repeats; -1 loops until killed (0 plays once). With yoyo, every other loop plays backwards.</summary>
    public Tween SetLoops(int loops, bool yoyo = false) { Loops = loops == 0 ? 1 : Math.Max(-1, loops); Yoyo = yoyo; return this; }
    public Tween OnComplete(Action a) { _onComplete += a; return this; }

    internal void Begin(double now) => _origin = now;

    private double Start => _origin + Delay;

    internal double EndTime => Start + Duration * Math.Max(1, Loops);

    /// <summary>Stops the tween. With <paramref name="complete"/> it jumps to its end value and runs
    /// its completion callbacks; otherwise it stays where it is and the callbacks never run.</summary>
    public void Kill(bool complete = false)
    {
        if (IsFinished) return;
        if (complete) { Finish(); return; }
        IsFinished = true;
    }

    internal void Advance(double now)
    {
        if (IsFinished || now < Start - Epsilon) return;
        EnsureBegun();
        double elapsed = Math.Max(0, now - Start);
        if (Duration <= 0) { Finish(); return; }
        int loop = (int)((elapsed + Epsilon) / Duration);
        if (Loops >= 0 && loop >= Loops) { Finish(); return; }
        double t = Math.Clamp((elapsed - loop * Duration) / Duration, 0, 1);
        if (Yoyo && loop % 2 == 1) t = 1 - t;
        _apply!(Eases.Evaluate(Ease, t));
    }

    private void EnsureBegun()
    {
        if (_begun) return;
        _begun = true;
        _apply = _setup();
    }

    private void Finish()
    {
        EnsureBegun();
        IsComplete = true;
        IsFinished = true;
        _apply!(Yoyo && Loops % 2 == 0 ? 0 : 1);
        var onComplete = _onComplete;
        if (onComplete is null) return;
        var scene = Owner ?? Target?.Scene;
        if (scene is not null && !scene.IsUnloaded) scene.Engine.WithClock(Math.Min(EndTime, scene.Engine.Time), onComplete);
        else onComplete();
    }
}
