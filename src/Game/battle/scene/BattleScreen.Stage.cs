using System.Collections;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// The stage of the fight: what it shows (log rows, panel totals, sounds and shakes) and its delayed steps.
public sealed partial class BattleScreen : IBattleStage
{
    /// <summary>The battle log since its last clear: every line, as data.</summary>
    public BattleLog Log { get; } = new();

    private BattleLogView _logView = null!;
    /// <summary>The log on screen, which the keyboard scrolls.</summary>
    public BattleLogView LogView => _logView;
    private Node _latestBadge = null!;
    private Slider _timeSlider = null!;

    private void BindLog()
    {
        _latestBadge = Find("LatestBadge");
        _timeSlider = Find<Slider>("TimeSlider");
        var template = Engine.Resources.LoadTemplate("Prefabs/MainText");
        var templateColour = template.Require<Text>().Color;
        bool first = true;
        float templateSize = template.Require<Text>().FontSize;
        var templateRect = template.Size;
        _logView = new BattleLogView(Log, Find<ScrollView>("LogView"), () =>
        {
            var row = first ? template : Engine.Resources.LoadTemplate("Prefabs/MainText");
            first = false;
            State.Display.FitLogLine(row, templateSize, templateRect);
            return row;
        }, code => BattleLogColours.Of(code) ?? templateColour);
        _latestBadge.Require<Button>().AddListener(ShowNewest);
    }

    public void LogLine(string text, int colour, long lineNo)
    {
        Log.Add(text, colour);
        _timeSlider.Max = Fight.LogLimit;
        _timeSlider.Value = Fight.LogLimit - lineNo;
    }

    public void LogCleared()
    {
        Log.Clear();
        _logView.Cleared();
        _timeSlider.Max = Fight.LogLimit;
        _timeSlider.Value = Fight.LogLimit;
    }

    /// <summary>Shows the log's newest line, and follows new lines again.</summary>
    public void ShowNewest() => _logView.ToBottom();

    /// <summary>Late in every frame, after the frame's lines and every control's scrolling: the log's rows,
    /// and the badge while newer lines are out of view.</summary>
    private IEnumerator RefreshLog()
    {
        while (true)
        {
            _logView.Refresh(Engine.Time, typewriter: !Clock.Resolving);
            _latestBadge.Active = !_logView.AtBottom;
            yield return null;
        }
    }

    public void After(double seconds, Action step) => Clock.After(seconds, step);

    public void Panels(BattleTotals before) => _panels.Show(before, Fight.Totals());

    public void HpBarMaximum(BattlePanel panel, long maximum) => _panels.HpBarMaximum(panel, maximum);

    public void Sound(BattleSound sound) => Effect(sound switch
    {
        BattleSound.HitA => ResourcePaths.SeHit1,
        BattleSound.HitB => ResourcePaths.SeHit2,
        BattleSound.Defeat => ResourcePaths.SeDefeat,
        BattleSound.Faint => ResourcePaths.SeFaint,
        BattleSound.Equip => ResourcePaths.SeEquip,
        BattleSound.EnemyAttack => ResourcePaths.SeEnemyAttack,
        _ => ResourcePaths.SeTaunt,
    });

    /// <summary>At the fastest pace the battle is silent.</summary>
    private void Effect(string clip)
    {
        if (!Clock.Resolving && !LogSpeedCycle.SilencesEffects(S.LogSpeed)) Service<ISoundEffects>().Play(clip);
    }

    public void Shake(BattlePanel panel) => _panels.Shake(panel);

    public void Cue(FightCue cue) => Field.Cue(cue);
}
