namespace Ginsa.Game.Calendar;

/// <summary>
/// A visit's steps, each some seconds after the one before, as delayed steps of the day turn's stage (so on
/// the screen they die with its scene). A step with no delay at the very start runs at once.
/// </summary>
public sealed class VisitorTalk(IDayStage stage)
{
    private double _at;

    public VisitorTalk Then(double delay, Action step)
    {
        _at += delay;
        if (_at <= 0) step();
        else stage.After(_at, step);
        return this;
    }
}
