using Ginsa.Engine;

namespace Ginsa.Game.Calendar;

/// <summary>
/// A visit's steps, each some seconds after the one before, as delayed calls of the calendar controller
/// (so they die with its scene). A step with no delay at the very start runs at once.
/// </summary>
public sealed class VisitorTalk(Behaviour owner)
{
    private double _at;

    public VisitorTalk Then(double delay, Action step)
    {
        _at += delay;
        if (_at <= 0) step();
        else owner.Invoke(step, _at);
        return this;
    }
}
