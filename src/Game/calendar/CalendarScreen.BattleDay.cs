using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>Battle days: the decision when the calendar opens (new period, rebuild or reuse of the strip)
/// and the flip panel that shows a new battle date.</summary>
public sealed partial class CalendarScreen
{
    public const double FlipShowSeconds = 4;
    public const double FlipAwaySeconds = 0.15;
    public const double StripAfterFlipSeconds = 0.13;
    public const string FlipTooltip = "クリックで閉じる（日付は右上に残ります）";

    /// <summary>Sounds of the flip panel turning in and of the small battle date popping up.</summary>
    public string Se02 = ResourcePaths.SeFlip, Se03 = ResourcePaths.SeOpen;

    private Node? _daysLeftOBJ, _daysLeftMini, _daysLeft;
    private Ginsa.Engine.Timer? _flipEnd;

    public Node DaysLeftOBJ => _daysLeftOBJ ??= Find("DaysLeftOBJ");
    public Text DaysLeft => (_daysLeft ??= Find("DaysLeft")).Require<Text>();
    public Text DaysLeftMini => (_daysLeftMini ??= Find("DaysLeftMini")).Require<Text>();

    private GameDate BattleDate => new(S.BattleOnDay, S.BattleOnMonth, S.BattleOnYear);

    /// <summary>What builds the strip once the decision has been shown (<see cref="DayTurn.Open"/>).</summary>
    private Action _buildStrip = () => { };

    /// <summary>Takes the battle-day decision and builds, rebuilds or reuses the strip (<see cref="DayTurn.Open"/>).</summary>
    public void BattleDayDecision() => Turn.Open();

    /// <summary>Shows the battle-day decision: a new period's date on the flip panel, and the strip after it.</summary>
    private void ShowPeriod(BattleDayPath path, Action buildStrip)
    {
        _buildStrip = buildStrip;
        switch (path)
        {
            case BattleDayPath.NewPeriod:
                ShowFlipPanel();
                break;
            case BattleDayPath.Rebuild:
                DestroyCells();
                Invoke(ShowStrip, 0.01);
                break;
            case BattleDayPath.BuildFirstStrip:
                // The period was saved before its strip existed: it starts from day 0, as a new period does;
                // a flip panel still pending in this scene is dropped so the strip is built once.
                _flipEnd?.Cancel();
                _flipping = false;
                Scene.KillTweens(DaysLeftOBJ);
                DestroyCells();
                Invoke(ShowStrip, 0.01);
                break;
            case BattleDayPath.Reuse:
                // The cards on the table stay.
                DaysLeftMini.Value = BattleDayRules.FormatDate(BattleDate);
                buildStrip();
                _countdown.Active = true;
                ShowIcons();
                break;
        }
    }

    /// <summary>The new period's battle date turns in on the flip panel for four seconds.</summary>
    private void ShowFlipPanel()
    {
        Back.Hide();
        Sounds.Play(Se02);
        var panel = DaysLeftOBJ;
        panel.Active = true;
        ShowStripFrame(false);
        panel.LocalRotation = panel.LocalRotation with { X = -80 };
        new Sequence(Scene)
            .Append(panel.DoLocalRotate(panel.LocalRotation with { X = -15 }, 0.4).SetEase(Ease.OutSine))
            .Append(panel.DoLocalRotate(panel.LocalRotation with { X = 0 }, FlipShowSeconds).SetEase(Ease.Linear));
        string date = BattleDayRules.FormatDate(BattleDate);
        DaysLeft.Value = date;
        DaysLeftMini.Value = date;

        _flipEnd = Invoke(FlipAway, FlipShowSeconds);
        _flipping = true;
    }

    /// <summary>True while the flip panel shows, until it turns away.</summary>
    private bool _flipping;

    private void FlipAway()
    {
        _flipping = false;
        var panel = DaysLeftOBJ;
        Scene.KillTweens(panel);
        panel.DoLocalRotate(panel.LocalRotation with { X = 80 }, FlipAwaySeconds).SetEase(Ease.InQuart);
        _flipEnd = Invoke(ShowStrip, StripAfterFlipSeconds);
    }

    /// <summary>A click, Esc, right click or Enter on the flip panel: it turns away now instead of after its four seconds.</summary>
    private void SkipFlip()
    {
        if (!_flipping) return;
        _flipEnd?.Cancel();
        FlipAway();
    }

    /// <summary>The strip's frame and today's ribbon wait for the strip: empty, they only showed behind the flip panel.</summary>
    private void ShowStripFrame(bool shown)
    {
        _stripBG.Active = shown;
        _todayFrame.Active = shown;
    }

    /// <summary>The flip panel gives way to the small battle date and the strip of today and the next days.</summary>
    private void ShowStrip()
    {
        _flipEnd = null;
        Sounds.Play(Se03);
        DaysLeftOBJ.Active = false;
        ShowStripFrame(true);
        _daysLeftMiniOBJ.LocalScale = Vector3.Zero;
        _daysLeftMiniOBJ.Active = true;
        _daysLeftMiniOBJ.DoScale(new Vector3(0.5f, 0.5f, 1), 0.5).SetEase(Ease.OutBack);
        DaysLeftMini.Value = BattleDayRules.FormatDate(BattleDate);
        Back.Show();
        _buildStrip();
        _countdown.Active = true;
        ShowIcons();
    }
}
