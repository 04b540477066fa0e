using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>A stage without a screen: delayed steps on a <see cref="StepClock"/>. Used by the balance
/// simulation and by tests.</summary>
public sealed class HeadlessStage : IBattleStage
{
    private readonly StepClock _clock = new();

    public double Now => _clock.Now;
    public bool Left { get; private set; }
    /// <summary>Log lines with their colours, kept only when asked for.</summary>
    public List<(string Text, int Colour)>? Lines { get; init; }
    public List<BattleSound> Sounds { get; } = new();
    /// <summary>The fight's cues, kept only when asked for.</summary>
    public List<FightCue>? Cues { get; init; }

    public void After(double seconds, Action step) => _clock.After(seconds, step);

    /// <summary>One frame of <paramref name="dt"/> seconds: <paramref name="frame"/> runs at the frame's time,
    /// then the steps that fall due.</summary>
    public void Step(double dt, Action<double> frame) => _clock.Advance(dt, frame);

    public void LogLine(string text, int colour, long lineNo) => Lines?.Add((text, colour));
    public void LogCleared() { }
    public void Panels(BattleTotals before) { }
    public void HpBarMaximum(BattlePanel panel, long maximum) { }
    public void Sound(BattleSound sound) => Sounds.Add(sound);
    public void Cue(FightCue cue) => Cues?.Add(cue);
    public void Shake(BattlePanel panel) { }
    public void SaveAndLeave() => Left = true;
}
