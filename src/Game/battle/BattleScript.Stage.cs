/*
 * Turns what the fight reports into log rows, panel numbers, bars, sounds and shakes. Log lines
 * are stored in Log at once and drawn later by the RefreshLog coroutine, while changed totals go
 * through Count, which ends in Show. The flag _resolving, shared with the resolve code, makes
 * counts jump to their end and drops sounds and shakes, yet log lines are still stored. BindLog
 * has to run first, since it makes the _logView that clearing and refreshing use.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// What the fight shows: log rows, panel totals, sounds and shakes.
public sealed partial class BattleScript
{
    /// <summary>The battle log since its last clear: every line, as data.</summary>
    public BattleLog Log { get; } = new();

    private BattleLogView _logView = null!;

    private void BindLog()
    {
        var template = Engine.Resources.LoadTemplate("Prefabs/MainText");
        // Colour, size and rectangle are read before any row is fitted: the template itself
        // becomes the first row, and FitLogLine must get the same base measures for each row.
        var templateColour = template.Require<Text>().Color;
        bool first = true;
        float templateSize = template.Require<Text>().FontSize;
        var templateRect = template.Size;
        _logView = new BattleLogView(Log, LogView, () =>
        {
            // The first request uses up the template already loaded; later ones load a new row
            // each.
            var row = first ? template : Engine.Resources.LoadTemplate("Prefabs/MainText");
            first = false;
            State.Display.FitLogLine(row, templateSize, templateRect);
            return row;
        }, code => BattleLogColours.Of(code) ?? templateColour);
        LatestBadge.Require<Button>().AddListener(ShowNewest);
    }

    public void LogLine(string text, int colour, long lineNo)
    {
        Log.Add(text, colour);
        TimeSlider.Max = Fight.LogLimit;
        TimeSlider.Value = Fight.LogLimit - lineNo;
    }

    public void LogCleared()
    {
        // The data and the view are cleared together, so that the view keeps no rows for lines
        // that are gone.
        Log.Clear();
        _logView.Cleared();
        TimeSlider.Max = Fight.LogLimit;
        TimeSlider.Value = Fight.LogLimit;
    }

    /// <summary>Shows the log's newest line, and follows new lines again.</summary>
    public void ShowNewest() => _logView.ToBottom();

    /// <summary>Late in every frame, after the frame's lines and every control's scrolling: the log's rows,
    /// and the badge while newer lines are out of view.</summary>
    private IEnumerator RefreshLog()
    {
        // The loop has no exit of its own, so Start starts it just once; a second copy would
        // refresh the same view twice a frame.
        while (true)
        {
            _logView.Refresh(Engine.Time, typewriter: !_resolving);
            LatestBadge.Active = !_logView.AtBottom;
            yield return null;
        }
    }

    /// <summary>
    /// The caller passes the totals from before the change; the new ones are read here. The five
    /// figures count across, while head counts and HP bars jump at once, which is why CountPanel
    /// passes 0 for the bar.
    /// </summary>
    public void Panels(BattleTotals before)
    {
        var now = Fight.Totals();
        CountPanel(before.Unit, now.Unit, HeroTexts);
        CountPanel(before.Army, now.Army, EnemyTexts);
        HeroNoText.Value = now.Unit.Count.ToString(CultureInfo.InvariantCulture);
        EnemyNoText.Value = now.Army.Count.ToString(CultureInfo.InvariantCulture);
        HeroHPSlider.Value = now.Unit.Hp;
        EnemyHPSlider.Value = now.Army.Hp;
    }

    private void CountPanel(SideFigures from, SideFigures to, Text[] labels)
    {
        // Values and labels are matched by position, so Values must keep the order of PanelTexts:
        // HP, attack, defense, agility, magic.
        long[] a = from.Values, b = to.Values;
        for (int k = 0; k < labels.Length; k++) Count(a[k], b[k], 0.3, labels[k], 0);
    }

    public void HpBarMaximum(BattlePanel panel, long maximum)
    {
        var bar = panel == BattlePanel.Heroes ? HeroHPSlider : EnemyHPSlider;
        bar.Max = maximum;
        bar.Value = maximum;
    }

    private void Count(long from, long to, double seconds, Text label, int sl)
    {
        // A coroutine advances one step per frame, but resolving runs the battle within a single
        // frame, so the final value is shown directly.
        if (_resolving) Show(label, sl, to);
        else Scene.StartTask(CountLabel(from, to, seconds, label, sl));
    }

    /// <summary>Counts a label from one value to another, one step per frame; with <paramref name="sl"/> 1
    /// it drives the adventurers' HP bar, with 2 the enemy's. Counting up ticks at every whole step.</summary>
    public IEnumerator CountLabel(double startScore, double endScore, double duration, Text texttext, int sl)
    {
        // Timed on the battle clock, so pace and pause act on the count too. With a duration of 0
        // the loop is skipped and the division by it is never reached.
        double start = _clock.Now, end = start + duration;
        long previous = 0;
        while (_clock.Now < end)
        {
            double v = startScore + (_clock.Now - start) / duration * (endScore - startScore);
            // Truncated to whole numbers: from 0 to 10 in 0.5 s, the label shows 4 at 0.2 s. A
            // frame that passes several whole numbers ticks once.
            long whole = (long)v;
            if (endScore > startScore && whole > previous) Effect(ResourcePaths.SeCountTick);
            previous = whole;
            Show(texttext, sl, whole);
            yield return null;
        }
        // The last frame seldom falls exactly on the end, so the exact target is written here.
        Show(texttext, sl, (long)endScore);
        if (endScore > startScore) Effect(ResourcePaths.SeCountEnd);
    }

    private void Show(Text label, int sl, long value)
    {
        label.Value = value.ToString(CultureInfo.InvariantCulture);
        if (sl == 1) HeroHPSlider.Value = value;
        if (sl == 2) EnemyHPSlider.Value = value;
    }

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
        if (!_resolving && !LogSpeedCycle.SilencesEffects(S.LogSpeed)) SeSpt.Se(clip);
    }

    public void Shake(BattlePanel panel)
    {
        if (_resolving) return;
        var node = panel == BattlePanel.Heroes ? HeroPanel : EnemyPanel;
        var rest = panel == BattlePanel.Heroes ? HeroPanelRest : EnemyPanelRest;
        node.DoShakePosition(0.3, 18);
        // Waits out the 0.3 s shake, then eases the panel back to its rest position and upright.
        Invoke(() =>
        {
            node.DoLocalMove(rest, 0.3);
            node.DoLocalRotate(Vector3.Zero, 0.3);
        }, 0.3);
    }
}
