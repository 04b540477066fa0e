namespace Ginsa.Game.Calendar;

/// <summary>
/// A visit's steps, each some seconds after the one before, as delayed steps of the day turn's stage (so on
/// the screen they die with its scene). A step with no delay at the very start runs at once. The player may
/// hurry the talk (a click or Enter, <see cref="Hurry"/>): the next step runs now and the ones after it keep
/// their spacing from it. Unhurried, every step runs when it always did.
/// </summary>
public sealed class VisitorTalk(IDayStage stage)
{
    private readonly List<(double At, Action Step)> _steps = new();
    private double _at;
    /// <summary>The first step not yet run.</summary>
    private int _next;
    /// <summary>Bumped when the steps left are scheduled again: a timer of an earlier schedule does nothing.</summary>
    private int _schedule;

    /// <summary>Whether steps are still to come.</summary>
    public bool Pending => _next < _steps.Count;

    public VisitorTalk Then(double delay, Action step)
    {
        _at += delay;
        _steps.Add((_at, step));
        int index = _steps.Count - 1;
        if (_at <= 0 && index == _next) Run(index);
        else Schedule(index, _at);
        return this;
    }

    /// <summary>Runs the next step now; the steps after it follow at their spacing from it.</summary>
    public void Hurry()
    {
        if (!Pending) return;
        _schedule++;
        int first = _next;
        double from = _steps[first].At;
        Run(first);
        for (int k = first + 1; k < _steps.Count; k++)
        {
            double delay = _steps[k].At - from;
            if (delay <= 0 && k == _next) Run(k);
            else Schedule(k, delay);
        }
    }

    private void Schedule(int index, double delay)
    {
        int schedule = _schedule;
        stage.After(delay, () => { if (schedule == _schedule) Run(index); });
    }

    /// <summary>Runs the steps up to <paramref name="index"/> that have not run, in their order.</summary>
    private void Run(int index)
    {
        while (_next <= index) _steps[_next++].Step();
    }
}
