using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;

namespace Ginsa.Game.Frame;

/// <summary>GEM menu entry 4: the calendar and the battle record start again from year 1001; the roster,
/// funds, GEM and facilities stay. "Main" is then loaded afresh from the file.</summary>
public sealed partial class GemMenu
{
    public const double ResetCurtainDelay = 2, ResetCurtainFade = 1, ResetReloadDelay = 3;

    private void BuyCalendarReset(int price)
    {
        State.Guild.Pay(Currency.Gem, price);
        State.Calendar.StartAgain();
        State.Guild.ForgetBattleOutcomes();
        State.Battle.ClearRecord();
        _save.SaveCalendarReset();

        _window.Invoke(() =>
        {
            _calendar.DropCurtain(ResetCurtainFade, Ease.Linear);
            _window.Invoke(() => _window.Engine.LoadScene("Main"), ResetReloadDelay);
        }, ResetCurtainDelay);
    }
}
