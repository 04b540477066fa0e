namespace Ginsa.Engine;

/// <summary>
/// Tweens and callbacks placed on one timeline. Each appended item starts where the previous one
/// ends; a joined item starts with the previous one. Killing the sequence kills everything in it.
/// </summary>
public sealed class Sequence
{
    private readonly Scene _scene;
    private readonly List<Tween> _tweens = new();
    private readonly List<Timer> _timers = new();
    private readonly double _origin;
    private double _cursor;
    private double _lastStart;

    public Sequence(Scene scene)
    {
        _scene = scene;
        _origin = scene.Engine.Time;
    }

    public double Duration => _cursor;

    public Sequence Append(Tween t)
    {
        Place(t, _cursor);
        _lastStart = _cursor;
        _cursor = _cursor + t.Duration * Math.Max(1, t.Loops);
        return this;
    }

    public Sequence Join(Tween t)
    {
        Place(t, _lastStart);
        _cursor = Math.Max(_cursor, _lastStart + t.Duration * Math.Max(1, t.Loops));
        return this;
    }

    public Sequence AppendInterval(double seconds) { _cursor += Math.Max(0, seconds); return this; }

    public Sequence AppendCallback(Action a)
    {
        _timers.Add(_scene.Delay(_origin + _cursor - _scene.Engine.Time, a));
        return this;
    }

    public void Kill()
    {
        foreach (var t in _tweens) t.Kill();
        foreach (var t in _timers) t.Cancel();
    }

    /// <summary>Tweens are created already playing; placing one re-times it on the sequence's timeline.</summary>
    private void Place(Tween t, double at)
    {
        t.SetDelay(t.Delay + _origin + at - _scene.Engine.Time);
        t.Begin(_scene.Engine.Time);
        _tweens.Add(t);
    }
}
