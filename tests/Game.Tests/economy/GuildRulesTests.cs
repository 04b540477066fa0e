/*
 * Pins the guild's number rules with tables of inputs and expected results: upgrade cost, facility
 * effect, tower price, wall price and fame. Each theory hands its row to one static GuildRules
 * method and compares the result, so no game is started and no state is shared.
 */
using Ginsa.Game.Economy;

namespace Ginsa.Game.Tests.Economy;

public class GuildRulesTests
{
    /// <summary>
    /// The price is looked up by the level being left. Level 10 and levels outside 1 to 10 cost 0,
    /// so 0 stands for no upgrade on sale.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 10000)]
    [InlineData(3, 50000)]
    [InlineData(4, 100000)]
    [InlineData(5, 500000)]
    [InlineData(6, 1000000)]
    [InlineData(7, 5000000)]
    [InlineData(8, 10000000)]
    [InlineData(9, 50000000)]
    [InlineData(10, 0)]
    [InlineData(0, 0)]
    [InlineData(11, 0)]
    [InlineData(-3, 0)]
    public void Facility_price_by_current_level(long level, long price) =>
        Assert.Equal(price, GuildRules.UpgradeCost(level));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(10, 10)]
    [InlineData(0, 1)]
    [InlineData(11, 1)]
    public void Facility_effect_is_the_level_within_range(long level, long multiplier) =>
        Assert.Equal(multiplier, GuildRules.FacilityEffect(level));

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(3, 3000)]
    [InlineData(0, 10)]
    public void Tower_price(int towerLv, long price) => Assert.Equal(price, GuildRules.TowerPrice(towerLv));

    /// <summary>
    /// Ten per wall HP, but at least 10, so 0 HP still costs 10. The last row exceeds the int range
    /// and needs long arithmetic.
    /// </summary>
    [Theory]
    [InlineData(100, 1000)]
    [InlineData(500, 5000)]
    [InlineData(2, 20)]
    [InlineData(1, 10)]
    [InlineData(0, 10)]
    [InlineData(1000000000000, 10000000000000)]
    public void Wall_price_has_a_floor_of_ten(long wallHp, long price) => Assert.Equal(price, GuildRules.WallPrice(wallHp));

    /// <summary>
    /// The total must exceed 1000 to raise the level: 999 + 3 gives level 2 with fame 0. A negative
    /// total stops at 0, and a level above 10001's predecessor is kept only as 10000: 10001 comes
    /// back as 10000 with its fame.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0, 1, 10)]
    [InlineData(1, 999, 3, 2, 0)]        // the level rises, the excess is lost
    [InlineData(1, 600, 400, 1, 1000)]   // exactly 1000 is not enough
    [InlineData(3, 1100, 0, 4, 0)]       // fame the battle added directly is settled at start-up
    [InlineData(5, 900, 250, 6, 0)]
    [InlineData(10001, 1500, 0, 10000, 1500)]
    [InlineData(10000, 1500, 0, 10001, 0)]
    [InlineData(2, 5, -10, 2, 0)]
    public void Fame_and_level(int lv, int fame, int amount, int lvAfter, int fameAfter) =>
        Assert.Equal((lvAfter, fameAfter), GuildRules.FameUp(lv, fame, amount));
}
