using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>Battle days: the decision when the calendar opens (new period, rebuild or reuse of the strip)
/// and the flip panel that shows a new battle date.</summary>
public sealed partial class CalenderScript
{
    public const double FlipShowSeconds = 4;
    public const double FlipAwaySeconds = 0.15;
    public const double StripAfterFlipSeconds = 0.13;

    /// <summary>Sounds of the flip panel turning in and of the small battle date popping up.</summary>
    public string Se02 = ResourcePaths.SeFlip, Se03 = ResourcePaths.SeOpen;

    private Node? _daysLeftOBJ, _daysLeftMini, _daysLeft;
    private Ginsa.Engine.Timer? _flipEnd;

    public Node DaysLeftOBJ => _daysLeftOBJ ??= Find("DaysLeftOBJ");
    public Text DaysLeft => (_daysLeft ??= Find("DaysLeft")).Require<Text>();
    public Text DaysLeftMini => (_daysLeftMini ??= Find("DaysLeftMini")).Require<Text>();

    private GameDate Today => new(S.Day, S.Month, S.Year);
    private GameDate BattleDate => new(S.Day_BattleTime, S.Month_BattleTime, S.Year_BattleTime);

    /// <summary>Schedules a battle period if none exists and builds or reuses the strip.</summary>
    public void BattleDayDecision()
    {
        switch (BattleDayRules.Decide(S.BattleDay, Turn.StripBuilt, S.CalenderNo, State.Home.loadGame, S.Card_Number))
        {
            case BattleDayPath.NewPeriod:
                NewBattlePeriod();
                break;
            case BattleDayPath.Rebuild:
                CalenderCellsDestroy();
                S.CalenderNo -= S.Card_Number;
                S.DeleteNo -= S.Card_Number;
                Invoke(ShowStrip, 0.01);
                break;
            case BattleDayPath.BuildFirstStrip:
                // The period was saved before its strip existed: start it from day 0, as a new period does,
                // and drop a flip panel still pending in this scene so the strip is built once.
                _flipEnd?.Cancel();
                _flipping = false;
                Scene.KillTweens(DaysLeftOBJ);
                CalenderCellsDestroy();
                ResetStripCounters();
                Invoke(ShowStrip, 0.01);
                break;
            case BattleDayPath.Reuse:
                // The cards on the table stay.
                CalenderView(0);
                GetCardPrefub(S.Card_Number);
                DaysLeftMini.Value = BattleDayRules.FormatDate(BattleDate);
                EndEvent();
                CalOBJ.Active = true;
                IconView();
                break;
        }
    }

    /// <summary>Computes the battle date from today and <c>BattleDay</c>.</summary>
    public void BattleTime()
    {
        var d = BattleDayRules.BattleTime(Today, S.BattleDay);
        S.Day_BattleTime = d.Day;
        S.Month_BattleTime = d.Month;
        S.Year_BattleTime = d.Year;
    }

    private void NewBattlePeriod()
    {
        S.CalenderList.Clear();
        Back.backButtonInOut(1);
        S.Weak = 0;
        S.BattleDay = BattleDayRules.PeriodLength(S.Year, State.Guild.AttackBattleWin, Random);
        BattleTime();
        ResetStripCounters();
        Calender_List(S.BattleDay);
        Sounds.Se(Se02);
        S.StartDay = S.Day;
        S.StartMonth = S.Month;
        S.StartYear = S.Year;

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

    /// <summary>Esc, right click or Enter on the flip panel: it turns away now instead of after its four seconds.</summary>
    private void SkipFlip()
    {
        if (!_flipping) return;
        _flipEnd?.Cancel();
        FlipAway();
    }

    /// <summary>The strip's frame and today's ribbon wait for the strip: empty, they only showed behind the flip panel.</summary>
    private void ShowStripFrame(bool shown)
    {
        StripBG.Active = shown;
        TodayFrame.Active = shown;
    }

    private void ResetStripCounters()
    {
        S.CalenderNo = 0;
        Turn.StripBuilt = false;
        S.DeleteNo = -(S.Card_Number + 1);
    }

    /// <summary>The flip panel gives way to the small battle date and the strip of today and the next days.</summary>
    private void ShowStrip()
    {
        _flipEnd = null;
        Sounds.Se(Se03);
        DaysLeftOBJ.Active = false;
        ShowStripFrame(true);
        DaysLeftMiniOBJ.LocalScale = Vector3.Zero;
        DaysLeftMiniOBJ.Active = true;
        DaysLeftMiniOBJ.DoScale(new Vector3(0.5f, 0.5f, 1), 0.5).SetEase(Ease.OutBack);
        DaysLeftMini.Value = BattleDayRules.FormatDate(BattleDate);
        CalenderView(0);
        GetCardPrefub(S.Card_Number);
        Turn.DealNextFrame();
        Back.backButtonInOut(0);
        EndEvent();
        CalOBJ.Active = true;
        IconView();
    }
}
