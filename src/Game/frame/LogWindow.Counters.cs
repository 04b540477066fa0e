using System.Collections;
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

public sealed partial class LogWindow
{
    public const string MoneySuffix = " Ｇ";

    public static string MoneyLabel(long money) => money.ToString(CultureInfo.InvariantCulture) + MoneySuffix;

    /// <summary>Shows both counters' values.</summary>
    public void ShowCounters()
    {
        ShowCounter(Currency.Funds);
        ShowCounter(Currency.Gem);
    }

    /// <summary>Shows a count's value; a running count overwrites it on its next step.</summary>
    private void ShowCounter(Currency currency)
    {
        if (currency == Currency.Funds) _moneyText.Value = MoneyLabel(Money);
        else _gemText.Value = GEM.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The economy changed a count: shown at once, or counted to its new value, whose first step
    /// runs now.</summary>
    private void FundsChanged(FundsChange change)
    {
        if (change.Shown == FundsShown.AtOnce)
        {
            ShowCounter(change.Currency);
            return;
        }
        var count = Count(change);
        if (count.MoveNext()) Scene.StartTask(count);
    }

    /// <summary>Seconds a counter animation takes for a change of <paramref name="addMoney"/>.</summary>
    public static double CounterSeconds(long addMoney) => addMoney switch
    {
        <= 999 => 0.5,
        <= 9_999 => 1.0,
        <= 99_999 => 1.5,
        _ => 2.0,
    };

    /// <summary>The console's counter animation: moves the count through the economy, whose change the
    /// counter then counts.</summary>
    public IEnumerator ScoreAnimation(long addMoney, bool gem)
    {
        if (addMoney != 0) State.Guild.Earn(gem ? Currency.Gem : Currency.Funds, addMoney);
        yield break;
    }

    /// <summary>Counts the label from the old value to the new one, pulsing the counter with its sound.</summary>
    private IEnumerator Count(FundsChange change)
    {
        bool money = change.Currency == Currency.Funds;
        long start = change.Old, end = change.New;
        double duration = CounterSeconds(end - start);
        var label = money ? _moneyText : _gemText;
        var box = money ? _moneyOBJ : _gemOBJ;
        float shrunk = money ? 0.95f : 0.9f;
        double elapsed = 0;
        int pulse = 0;
        while (elapsed < duration)
        {
            float shown = start + (float)(elapsed / duration) * (end - start);
            var whole = MathF.Round(shown).ToString("0", CultureInfo.InvariantCulture);
            label.Value = money ? whole + MoneySuffix : whole;
            switch (pulse)
            {
                case 0: box.LocalScale = new Vector3(shrunk, shrunk, 1); pulse = 1; break;
                case 1: box.LocalScale = Vector3.One; Sounds.Play(money ? ResourcePaths.SeCoin : ResourcePaths.SeGem); pulse = 2; break;
                default: box.LocalScale = new Vector3(shrunk, shrunk, 1); pulse = 0; break;
            }
            elapsed += Engine.DeltaTime;
            yield return null;
        }
        // The count's own end may be stale when counts overlapped: the label ends on what the guild holds.
        ShowCounter(change.Currency);
        box.LocalScale = Vector3.One;
    }
}
