namespace Ginsa.Game.Economy;

/// <summary>What the guild counts: its funds in G and its GEM.</summary>
public enum Currency { Funds, Gem }

/// <summary>How a change of a count is shown: counted up or down on its counter (a payment, a gift, a
/// donation), or at once (the day's quest income, a load, the console).</summary>
public enum FundsShown { Counted, AtOnce }

/// <summary>A count that changed, from <paramref name="Old"/> to <paramref name="New"/>.</summary>
public readonly record struct FundsChange(Currency Currency, long Old, long New, FundsShown Shown);

/// <summary>The guild's funds in G and its GEM. Money moves through <see cref="Earn"/> and <see cref="Pay"/>,
/// which keep both counts within the cap; every change is announced, so that the header shows what the
/// state holds whoever changed it, the console included.</summary>
public sealed partial class GuildState
{
    /// <summary>Neither count ever holds more than ten digits.</summary>
    public const long Cap = 9_999_999_999;

    private long _money, _gem;

    public event Action<FundsChange>? FundsChanged;

    /// <summary>The funds; set directly (a load, the console), the header shows the value at once.</summary>
    public long Money
    {
        get => _money;
        set => Set(Currency.Funds, value, FundsShown.AtOnce);
    }

    public long GEM
    {
        get => _gem;
        set => Set(Currency.Gem, value, FundsShown.AtOnce);
    }

    public long Count(Currency currency) => currency == Currency.Funds ? _money : _gem;

    /// <summary>Adds to a count without passing the cap.</summary>
    public static long CapAdd(long value, long add) => add > 0 && value > Cap - add ? Cap : value + add;

    /// <summary>Adds <paramref name="amount"/> to the count, up to the cap.</summary>
    public void Earn(Currency currency, long amount, FundsShown shown = FundsShown.Counted) =>
        Move(currency, CapAdd(Count(currency), amount), shown);

    /// <summary>Takes <paramref name="price"/> from the count; the caller has checked that it is there.</summary>
    public void Pay(Currency currency, long price) => Move(currency, Count(currency) - price, FundsShown.Counted);

    // Every move keeps both counts within the cap, so a count written beyond it (an edited file, the console)
    // comes down with the next move of either.
    private void Move(Currency currency, long value, FundsShown shown)
    {
        Set(currency, value, shown);
        if (_money > Cap) Set(Currency.Funds, Cap, FundsShown.AtOnce);
        if (_gem > Cap) Set(Currency.Gem, Cap, FundsShown.AtOnce);
    }

    private void Set(Currency currency, long value, FundsShown shown)
    {
        long old = Count(currency);
        if (old == value) return;
        if (currency == Currency.Funds) _money = value; else _gem = value;
        FundsChanged?.Invoke(new FundsChange(currency, old, value, shown));
    }
}
