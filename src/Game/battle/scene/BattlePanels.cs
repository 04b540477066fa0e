using System.Collections;
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The two side panels of the battle scene (the unit's and the army's): their titles, the five
/// totals and the head count, counted up or down as they change, the HP bars, and their motions.</summary>
public sealed class BattlePanels
{
    private readonly Behaviour _owner;
    private readonly BattleClock _clock;
    private readonly Action<string> _effect;
    private readonly Node _heroPanel, _enemyPanel;
    private readonly Vector3 _heroRest, _enemyRest;
    private readonly Image _heroEmblem, _heroEmblem2;
    private readonly Text _heroTitle, _enemyTitle, _heroCount, _enemyCount;
    private readonly Text[] _heroTexts, _enemyTexts;
    private readonly Slider _heroHp, _enemyHp;

    /// <param name="owner">Whose delayed calls the panels' motions are.</param>
    /// <param name="effect">Plays a sound effect (the scene's rule for when the battle is silent).</param>
    public BattlePanels(Behaviour owner, BattleClock clock, Action<string> effect)
    {
        (_owner, _clock, _effect) = (owner, clock, effect);
        var scene = owner.Scene;
        _heroPanel = scene.Require("HeroPanel");
        _enemyPanel = scene.Require("EnemyPanel");
        _heroRest = _heroPanel.LocalPosition;
        _enemyRest = _enemyPanel.LocalPosition;
        _heroEmblem = scene.Require("HeroEmblem").Require<Image>();
        _heroEmblem2 = scene.Require("HeroEmblem2").Require<Image>();
        _heroTitle = scene.Require("HeroTitle").Require<Text>();
        _enemyTitle = scene.Require("EnemyTitle").Require<Text>();
        _heroCount = scene.Require("HeroNoText").Require<Text>();
        _enemyCount = scene.Require("EnemyNoText").Require<Text>();
        _heroTexts = PanelTexts(scene, "Hero");
        _enemyTexts = PanelTexts(scene, "Enemy");
        _heroHp = scene.Require("HeroHPSlider").Require<Slider>();
        _enemyHp = scene.Require("EnemyHPSlider").Require<Slider>();
    }

    /// <summary>HP, attack, defense, agility and magic labels of one panel, in that order.</summary>
    private static Text[] PanelTexts(Scene scene, string side) =>
        new[] { "HP", "ATK", "DEF", "AGI", "INT" }.Select(s => scene.Require(side + s + "Text").Require<Text>()).ToArray();

    private Node Panel(BattlePanel side) => side == BattlePanel.Heroes ? _heroPanel : _enemyPanel;

    public void Hide()
    {
        _heroPanel.Active = false;
        _enemyPanel.Active = false;
    }

    public void AttackTitles()
    {
        _heroTitle.Value = "攻撃部隊 総戦力";
        _heroEmblem.Sprite = _heroEmblem2.Sprite = "menberATKDEF/Button04";
    }

    public void DefenseTitle() => _heroTitle.Value = "防衛部隊 総戦力";

    public void ArmyTitle(string army) => _enemyTitle.Value = "魔王軍: " + army + "部隊";

    /// <summary>Shows a panel turned about the horizontal axis and turns it upright in 0.5 s.</summary>
    public void TurnIn(BattlePanel side, float degrees)
    {
        var panel = Panel(side);
        panel.Active = true;
        if (_clock.Resolving) return;
        panel.LocalRotation = new Vector3(degrees, 0, 0);
        panel.DoLocalRotate(Vector3.Zero, 0.5);
    }

    /// <summary>A side's force presented: the head count at once, then every <paramref name="s"/> seconds
    /// the next total; the first (HP) drives the HP bar.</summary>
    public void PresentForce(BattlePanel side, SideTotals totals, float s)
    {
        bool heroes = side == BattlePanel.Heroes;
        Count(0, totals.Count, s * 0.5, heroes ? _heroCount : _enemyCount, 0);
        (heroes ? _heroHp : _enemyHp).Max = totals.MaxHp;
        long[] values = totals.Figures.Values;
        var labels = heroes ? _heroTexts : _enemyTexts;
        int hpBar = heroes ? 1 : 2;
        for (int k = 0; k < values.Length; k++)
        {
            int n = k;
            _clock.After(s * (k + 1), () => Count(0, values[n], s * 0.5, labels[n], n == 0 ? hpBar : 0));
        }
    }

    /// <summary>Counts both panels from <paramref name="before"/> to <paramref name="now"/>.</summary>
    public void Show(BattleTotals before, BattleTotals now)
    {
        CountPanel(before.Unit, now.Unit, _heroTexts);
        CountPanel(before.Army, now.Army, _enemyTexts);
        _heroCount.Value = now.Unit.Count.ToString(CultureInfo.InvariantCulture);
        _enemyCount.Value = now.Army.Count.ToString(CultureInfo.InvariantCulture);
        _heroHp.Value = now.Unit.Hp;
        _enemyHp.Value = now.Army.Hp;
    }

    private void CountPanel(SideFigures from, SideFigures to, Text[] labels)
    {
        long[] a = from.Values, b = to.Values;
        for (int k = 0; k < labels.Length; k++) Count(a[k], b[k], 0.3, labels[k], 0);
    }

    public void HpBarMaximum(BattlePanel side, long maximum)
    {
        var bar = side == BattlePanel.Heroes ? _heroHp : _enemyHp;
        bar.Max = maximum;
        bar.Value = maximum;
    }

    private void Count(long from, long to, double seconds, Text label, int sl)
    {
        if (_clock.Resolving) Show(label, sl, to);
        else _owner.Scene.StartTask(CountLabel(from, to, seconds, label, sl));
    }

    /// <summary>Counts a label from one value to another, one step per frame; with <paramref name="sl"/> 1
    /// it drives the adventurers' HP bar, with 2 the enemy's. Counting up ticks at every whole step.</summary>
    private IEnumerator CountLabel(double startScore, double endScore, double duration, Text texttext, int sl)
    {
        double start = _clock.Now, end = start + duration;
        long previous = 0;
        while (_clock.Now < end)
        {
            double v = startScore + (_clock.Now - start) / duration * (endScore - startScore);
            long whole = (long)v;
            if (endScore > startScore && whole > previous) _effect(ResourcePaths.SeCountTick);
            previous = whole;
            Show(texttext, sl, whole);
            yield return null;
        }
        Show(texttext, sl, (long)endScore);
        if (endScore > startScore) _effect(ResourcePaths.SeCountEnd);
    }

    private void Show(Text label, int sl, long value)
    {
        label.Value = value.ToString(CultureInfo.InvariantCulture);
        if (sl == 1) _heroHp.Value = value;
        if (sl == 2) _enemyHp.Value = value;
    }

    public void Shake(BattlePanel side)
    {
        if (_clock.Resolving) return;
        var node = Panel(side);
        var rest = side == BattlePanel.Heroes ? _heroRest : _enemyRest;
        node.DoShakePosition(0.3, 18);
        _owner.Invoke(() =>
        {
            node.DoLocalMove(rest, 0.3);
            node.DoLocalRotate(Vector3.Zero, 0.3);
        }, 0.3);
    }
}
