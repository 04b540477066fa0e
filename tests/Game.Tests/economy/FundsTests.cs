/*
 * Exercises GuildState on its own, without a running game. Each test moves funds with Earn and Pay
 * or writes a count directly, then compares the counts or the list that a FundsChanged handler
 * gathered.
 */
using Ginsa.Game.Economy;

namespace Ginsa.Game.Tests.Economy;

/// <summary>The guild moves its own money: payments and gains keep both counts within the cap, and every
/// change is announced with its currency, both values and how it is shown, whether or not a scene listens.</summary>
public sealed class FundsTests
{
    [Theory]
    [InlineData(Currency.Funds, 100, 50, 150)]
    [InlineData(Currency.Gem, 100, 50, 150)]
    [InlineData(Currency.Funds, GuildState.Cap - 10, 5_000, GuildState.Cap)]
    [InlineData(Currency.Gem, GuildState.Cap, 3, GuildState.Cap)]
    public void A_gain_stops_at_the_cap(Currency currency, long held, long gain, long after)
    {
        var guild = new GuildState();
        // Brings the count from zero to the held amount, so the next gain starts there: Cap − 10
        // plus 5,000 must end at Cap.
        guild.Earn(currency, held, FundsShown.AtOnce);
        guild.Earn(currency, gain);
        Assert.Equal(after, guild.Count(currency));
    }

    [Fact]
    public void Each_change_is_announced_once_with_both_values()
    {
        var guild = new GuildState { Money = 1_000, GEM = 40 };
        var changes = new List<FundsChange>();
        guild.FundsChanged += changes.Add;

        guild.Pay(Currency.Funds, 300);
        guild.Pay(Currency.Gem, 30);
        guild.Earn(Currency.Funds, 120, FundsShown.AtOnce);
        guild.Earn(Currency.Gem, 0);
        // Money is already 820 (1,000 − 300 + 120). Neither this write nor the gain of 0 before it
        // may add an entry.
        guild.Money = 820;

        Assert.Equal(
        [
            new(Currency.Funds, 1_000, 700, FundsShown.Counted), new(Currency.Gem, 40, 10, FundsShown.Counted),
            new(Currency.Funds, 700, 820, FundsShown.AtOnce),
        ], changes);
    }

    [Fact]
    public void A_count_written_past_the_cap_comes_down_with_the_next_move_of_either()
    {
        // Direct writes may pass the cap, and the handler is attached afterwards, so these are not
        // recorded.
        var guild = new GuildState { Money = 9_999_999_000, GEM = 10_000_000_005 };
        var changes = new List<FundsChange>();
        guild.FundsChanged += changes.Add;

        // Moving funds also trims the gems: the moved currency is shown counted, the trimmed one
        // at once.
        guild.Earn(Currency.Funds, 5_000);

        Assert.Equal((GuildState.Cap, GuildState.Cap), (guild.Money, guild.GEM));
        Assert.Equal(
        [
            new(Currency.Funds, 9_999_999_000, GuildState.Cap, FundsShown.Counted),
            new(Currency.Gem, 10_000_000_005, GuildState.Cap, FundsShown.AtOnce),
        ], changes);
    }
}
