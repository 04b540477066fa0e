using System.Collections;
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// What the fight shows: log rows, panel totals, sounds and shakes.
public sealed partial class BattleScript
{
    /// <summary>Rows kept in the log. Older rows are reused for new lines, so a long battle neither grows
    /// the scene nor slows the frame; the count of lines (messageNo) is unaffected.</summary>
    public const int LogRows = 100;

    private Rgba? _templateColour;

    public void After(double seconds, Action step) => Invoke(step, seconds);

    public void LogLine(string text, int textcolor, long messageNo)
    {
        var row = NextRow();
        row.Name = "MessageUnit" + (messageNo - 1).ToString(CultureInfo.InvariantCulture);
        row.LocalScale = Vector3.One;
        row.LocalPosition = Vector3.Zero;
        TimeSlider.Max = Fight.MAX_log;
        TimeSlider.Value = Fight.MAX_log - messageNo;
        var label = row.Require<Text>();
        label.Color = BattleLogColours.Of(textcolor) ?? _templateColour!.Value;
        label.DoText(text, text.Length * 0.01);
        Invoke(onButton, 0.05);
    }

    private Node NextRow()
    {
        if (MessageOBJ.Children.Count >= LogRows)
        {
            var oldest = MessageOBJ.Children[0];
            Scene.KillTweens(oldest);
            oldest.SetAsLastSibling();
            return oldest;
        }
        var row = Engine.Resources.LoadTemplate("Prefabs/MainText");
        _templateColour ??= row.Require<Text>().Color;
        MessageOBJ.AddChild(row);
        return row;
    }

    public void LogCleared()
    {
        MessageOBJ.DestroyChildren();
        TimeSlider.Max = Fight.MAX_log;
        TimeSlider.Value = Fight.MAX_log;
    }

    /// <summary>Lays the log out again and shows its newest line.</summary>
    public void onButton()
    {
        LayoutPass.Run(LogView.Node);
        LogView.VerticalNormalizedPosition = 0;
    }

    public void Panels(BattleTotals before)
    {
        var f = Fight;
        long[] from = { before.HeroHP, before.HeroATK, before.HeroDEF, before.HeroAGI, before.HeroINT,
            before.EnemyHP, before.EnemyATK, before.EnemyDEF, before.EnemyAGI, before.EnemyINT };
        long[] to = { f.HeroHP, f.HeroATK, f.HeroDEF, f.HeroAGI, f.HeroINT, f.EnemyHP, f.EnemyATK, f.EnemyDEF, f.EnemyAGI, f.EnemyINT };
        for (int k = 0; k < 10; k++) Count(from[k], to[k], 0.3, k < 5 ? HeroTexts[k] : EnemyTexts[k - 5], 0);
        HeroNoText.Value = f.HeroNo.ToString(CultureInfo.InvariantCulture);
        EnemyNoText.Value = f.EnemyNo.ToString(CultureInfo.InvariantCulture);
        HeroHPSlider.Value = f.HeroHP;
        EnemyHPSlider.Value = f.EnemyHP;
    }

    public void HpBarMaximum(BattlePanel panel, long maximum)
    {
        var bar = panel == BattlePanel.Heroes ? HeroHPSlider : EnemyHPSlider;
        bar.Max = maximum;
        bar.Value = maximum;
    }

    private void Count(long from, long to, double seconds, Text label, int sl) =>
        Scene.StartTask(ScoreAnimation(from, to, seconds, label, sl));

    /// <summary>Counts a label from one value to another, one step per frame; with <paramref name="sl"/> 1
    /// it drives the adventurers' HP bar, with 2 the enemy's. Counting up ticks at every whole step.</summary>
    public IEnumerator ScoreAnimation(double startScore, double endScore, double duration, Text texttext, int sl)
    {
        double start = Engine.Time, end = start + duration;
        long previous = 0;
        while (Engine.Time < end)
        {
            double v = startScore + (Engine.Time - start) / duration * (endScore - startScore);
            long whole = (long)v;
            if (endScore > startScore && whole > previous) Se(ResourcePaths.SeCountTick);
            previous = whole;
            Show(texttext, sl, whole);
            yield return null;
        }
        Show(texttext, sl, (long)endScore);
        if (endScore > startScore) Se(ResourcePaths.SeCountEnd);
    }

    private void Show(Text label, int sl, long value)
    {
        label.Value = value.ToString(CultureInfo.InvariantCulture);
        if (sl == 1) HeroHPSlider.Value = value;
        if (sl == 2) EnemyHPSlider.Value = value;
    }

    public void Sound(BattleSound sound) => Se(sound switch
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
    private void Se(string clip)
    {
        if (!LogSpeedCycle.SilencesEffects(S.LogSpeed)) SeSpt.Se(clip);
    }

    public void Shake(BattlePanel panel)
    {
        var node = panel == BattlePanel.Heroes ? HeroPanel : EnemyPanel;
        var rest = panel == BattlePanel.Heroes ? HeroPanelRest : EnemyPanelRest;
        node.DoShakePosition(0.3, 18);
        Invoke(() =>
        {
            node.DoLocalMove(rest, 0.3);
            node.DoLocalRotate(Vector3.Zero, 0.3);
        }, 0.3);
    }
}
