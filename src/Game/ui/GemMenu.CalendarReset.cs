using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>GEM menu entry 4: the calendar and the battle record start again from year 1001; the roster,
/// funds, GEM and facilities stay. "Main" is then loaded afresh from the file.</summary>
public sealed partial class GemMenu
{
    public const double ResetCurtainDelay = 2, ResetCurtainFade = 1, ResetReloadDelay = 3;

    private void BuyCalendarReset(int price)
    {
        _window.CountGem(-price);
        var cal = State.Calender;
        cal.Day = 1;
        cal.Month = 1;
        cal.Year = 1001;
        cal.BattleDay = 0;
        cal.BattleBegun = false;
        State.Guild.DefenseBattleWin = 0;
        State.Guild.AttackBattleWin = 0;
        var b = State.Battle;
        b.HistoryName.Clear();
        b.HistoryResult.Clear();
        b.HistoryYear.Clear();
        b.HistoryMonth.Clear();
        b.HistoryDay.Clear();
        b.HistoryKind.Clear();
        b.Wins = 0;

        _save.SaveAll();
        var store = _window.Engine.Save;
        store.Save("BattleQuestStart_F", CalenderScript.Flag(cal.BattleBegun));
        store.Save("Number_of_wins", b.Wins);
        store.Save("BattleHistoryName", b.HistoryName);
        store.Save("BattleHistoryResult", b.HistoryResult);
        store.Save("BattleHistoryYear", b.HistoryYear);
        store.Save("BattleHistoryMonth", b.HistoryMonth);
        store.Save("BattleHistoryDay", b.HistoryDay);
        store.Save("BattleHistoryATKDEF", b.HistoryKind);

        _window.Invoke(() =>
        {
            _calendar.DropCurtain(ResetCurtainFade, Ease.Linear);
            _window.Invoke(() => _window.Engine.LoadScene("Main"), ResetReloadDelay);
        }, ResetCurtainDelay);
    }
}
