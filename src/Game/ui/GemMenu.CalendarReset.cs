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
        var cal = State.Calendar;
        cal.StartAgain();
        State.Guild.ForgetBattleOutcomes();
        var b = State.Battle;
        b.ClearRecord();

        _save.SaveAll();
        var store = _window.Engine.Save;
        store.Save("BattleQuestStart_F", CalendarScript.Flag(cal.BattleBegun));
        BattleSave.Wins(b).Save(store);
        BattleSave.History(b).Save(store);

        _window.Invoke(() =>
        {
            _calendar.DropCurtain(ResetCurtainFade, Ease.Linear);
            _window.Invoke(() => _window.Engine.LoadScene("Main"), ResetReloadDelay);
        }, ResetCurtainDelay);
    }
}
