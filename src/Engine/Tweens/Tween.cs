namespace Ginsa.Engine;

/// <summary>
/// An animation of one value over time. Its start values are taken when it begins (after its delay),
/// so tweens queued one after another continue from where the previous one ended.
/// </summary>
public class Tween
{
    private readonly Func<Action<double>> _setup;
    private Action<double>? _apply;
    private double _start;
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
    private Action? _onComplete;

    public Tween SetEase(Ease e) { Ease = e; return this; }
    public Tween SetDelay(double seconds) { Delay = Math.Max(0, seconds); return this; }
    /// <summary>Repeats; -1 loops until killed. With yoyo, every other loop plays backwards.</summary>
    public Tween SetLoops(int loops, bool yoyo = false) { Loops = loops; Yoyo = yoyo; return this; }
    public Tween OnComplete(Action a) { _onComplete += a; return this; }

    internal void Begin(double now) => _start = now + Delay;

    internal double EndTime => _start + Duration * Math.Max(1, Loops);

    public void Kill(bool complete = false)
    {
        if (IsFinished) return;
        if (complete)
        {
            EnsureBegun();
            _apply?.Invoke(Loops > 1 && Yoyo && Loops % 2 == 0 ? 0 : 1);
            IsComplete = true;
            IsFinished = true;
            _onComplete?.Invoke();
            return;
        }
        IsFinished = true;
    }

    internal void Advance(double now)
    {
        if (IsFinished || now < _start) return;
        EnsureBegun();
        double elapsed = now - _start;
        if (Duration <= 0) { Finish(); return; }
        int loop = (int)(elapsed / Duration);
        if (Loops >= 0 && loop >= Loops) { Finish(); return; }
        double t = (elapsed - loop * Duration) / Duration;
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
        _apply?.Invoke(Yoyo && Loops % 2 == 0 ? 0 : 1);
        IsComplete = true;
        IsFinished = true;
        var scene = Target?.Scene;
        if (scene is not null) scene.Engine.WithClock(EndTime, () => _onComplete?.Invoke());
        else _onComplete?.Invoke();
    }
}
