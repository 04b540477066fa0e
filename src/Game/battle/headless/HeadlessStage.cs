namespace Ginsa.Game.Battle;

/// <summary>A stage without a screen: delayed steps on a virtual clock, in the engine's order (the frame
/// step first, then every step due by the frame's end, each at its own due time). Used by the balance
/// simulation and by tests.</summary>
public sealed class HeadlessStage : IBattleStage
{
    private readonly PriorityQueue<Action, (double Due, long Seq)> _steps = new();
    private long _seq;

    public double Now { get; private set; }
    public bool Left { get; private set; }
    /// <summary>Log lines with their colours, kept only when asked for.</summary>
    public List<(string Text, int Colour)>? Lines { get; init; }
    public List<BattleSound> Sounds { get; } = new();

    public void After(double seconds, Action step) => _steps.Enqueue(step, (Now + Math.Max(0, seconds), ++_seq));

    /// <summary>One frame of <paramref name="dt"/> seconds: <paramref name="frame"/> runs at the frame's time,
    /// then the steps that fall due.</summary>
    public void Step(double dt, Action<double> frame)
    {
        double end = Now + dt;
        Now = end;
        frame(dt);
        while (_steps.TryPeek(out _, out var key) && key.Due <= end + 1e-9)
        {
            var step = _steps.Dequeue();
            Now = key.Due;
            step();
        }
        Now = end;
    }

    public void LogLine(string text, int textcolor, long messageNo) => Lines?.Add((text, textcolor));
    public void LogCleared() { }
    public void Panels(BattleTotals before) { }
    public void HpBarMaximum(BattlePanel panel, long maximum) { }
    public void Sound(BattleSound sound) => Sounds.Add(sound);
    public void Shake(BattlePanel panel) { }
    public void SaveAndLeave() => Left = true;
}
