/*
 * Carries out the calendar reset once GEMMENU has checked the price and spent the entries. It
 * charges the GEM, resets the state in memory, saves it, and only then schedules the fade to black
 * and the scene load.
 */
using Ginsa.Engine;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Shell;

/// <summary>GEM menu entry 4: the calendar and the battle record start again from year 1001; the roster,
/// funds, GEM and facilities stay. "Main" is then loaded afresh from the file.</summary>
public sealed partial class MainWindowScript
{
    /// <summary>
    /// The reload delay counts from the start of the fade, not from the purchase: the fade starts
    /// at 2 s, is full at 3 s, and "Main" loads at 5 s.
    /// </summary>
    public const double ResetCurtainDelay = 2, ResetCurtainFade = 1, ResetReloadDelay = 3;

    private void BuyCalendarReset(int price)
    {
        StartScoreAnimation(-price, 1);
        var cal = State.Calender;
        cal.Day = 1;
        cal.Month = 1;
        cal.Year = 1001;
        cal.BattleDay = 0;
        // GEMButton does nothing while this is 1.
        cal.BattleQuestStart_F = 0;
        State.Guild.DefenseBattleWin = 0;
        State.Guild.AttackBattleWin = 0;
        var b = State.Battle;
        b.BattleHistoryName.Clear();
        b.BattleHistoryResult.Clear();
        b.BattleHistoryYear.Clear();
        b.BattleHistoryMonth.Clear();
        b.BattleHistoryDay.Clear();
        b.BattleHistoryATKDEF.Clear();
        b.Number_of_wins = 0;

        HomeSpt.Allsave();
        Store.Save("BattleQuestStart_F", cal.BattleQuestStart_F);
        Store.Save("Number_of_wins", b.Number_of_wins);
        Store.Save("BattleHistoryName", b.BattleHistoryName);
        Store.Save("BattleHistoryResult", b.BattleHistoryResult);
        Store.Save("BattleHistoryYear", b.BattleHistoryYear);
        Store.Save("BattleHistoryMonth", b.BattleHistoryMonth);
        Store.Save("BattleHistoryDay", b.BattleHistoryDay);
        Store.Save("BattleHistoryATKDEF", b.BattleHistoryATKDEF);

        Invoke(() =>
        {
            var black = CalenderSpt.Black00;
            black.Active = true;
            // Made transparent right after activation, so the fade starts from a clear screen.
            PanelMotion.SetAlpha(black, 0);
            black.DoFade(1, ResetCurtainFade).SetEase(Ease.Linear);
            Invoke(() => Engine.LoadScene("Main"), ResetReloadDelay);
        }, ResetCurtainDelay);
    }
}
