using System.Collections;
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

public sealed partial class MainWindowScript
{
    public const string MoneySuffix = " Ｇ";

    public static string MoneyLabel(long money) => money.ToString(CultureInfo.InvariantCulture) + MoneySuffix;

    long ICounters.Funds => Money;

    /// <summary>Adds to the funds at once (no counter animation), up to the cap.</summary>
    public void Earn(long amount)
    {
        Money = ICounters.CapAdd(Money, amount);
        ShowCounters();
    }

    /// <summary>Shows both counters' values.</summary>
    public void ShowCounters()
    {
        ShowCounter(0);
        ShowCounter(1);
    }

    /// <summary>Shows the value of the funds (0) or GEM (1) counter; a running count overwrites it on its next step.</summary>
    private void ShowCounter(int type)
    {
        if (type == 0) MoneyText.Value = MoneyLabel(Money);
        else GEMText.Value = GEM.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds a counter animation takes for a change of <paramref name="addMoney"/>.</summary>
    public static double CounterSeconds(long addMoney) => addMoney switch
    {
        <= 999 => 0.5,
        <= 9_999 => 1.0,
        <= 99_999 => 1.5,
        _ => 2.0,
    };

    /// <summary>Adds <paramref name="addMoney"/> to Money (or GEM) and counts the label to the new value. The
    /// caller starts it with <see cref="StartCount"/>; its first step changes the counter.</summary>
    public IEnumerator ScoreAnimation(long addMoney, bool gem)
    {
        if (addMoney == 0) yield break;
        bool money = !gem;
        long start = money ? Money : GEM;
        long end = start + addMoney;
        if (money) Money = end; else GEM = end;
        if (Money >= ICounters.Cap + 1) Money = ICounters.Cap;
        if (GEM >= ICounters.Cap + 1) GEM = ICounters.Cap;
        if ((money ? Money : GEM) != end) end = ICounters.Cap;
        double duration = CounterSeconds(addMoney);
        var label = money ? MoneyText : GEMText;
        var box = money ? MoneyOBJ : GemOBJ;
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
        label.Value = money ? MoneyLabel(end) : end.ToString(CultureInfo.InvariantCulture);
        box.LocalScale = Vector3.One;
    }

    public void CountFunds(long add) => StartCount(add, gem: false);

    public void CountGem(long add) => StartCount(add, gem: true);

    /// <summary>Starts a counter animation; its first step runs at once, so the counter holds its new value on return.</summary>
    private void StartCount(long add, bool gem)
    {
        var task = ScoreAnimation(add, gem);
        if (task.MoveNext()) Scene.StartTask(task);
    }
}
