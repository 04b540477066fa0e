/*
 * Checks the GEM menu's prices, texts and reset condition as plain functions, without starting a
 * game. The cases sit at the edges, such as 19 and 20 members or 10 and 11 wins.
 */
using Ginsa.Game.Frame;


namespace Ginsa.Game.Tests.Ui;

public class GemMenuRulesTests
{
    /// <summary>
    /// The price is 30 plus the roster, held at 50: 12 members give 42, and 45 still give 50.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(12, 42)]
    [InlineData(19, 49)]
    [InlineData(20, 50)]
    [InlineData(45, 50)]
    public void Recruit_price_grows_with_the_roster_up_to_50(int menberNo, int price) =>
        Assert.Equal(price, GemMenuRules.RecruitPrice(menberNo));

    /// <summary>
    /// Entry 0 has no price of its own and returns needGEM01.
    /// </summary>
    [Theory]
    [InlineData(0, 42)]
    [InlineData(1, 15)]
    [InlineData(2, 50)]
    [InlineData(3, 40)]
    public void Entry_prices(int n, int price) => Assert.Equal(price, GemMenuRules.Price(n, needGEM01: 42));

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Other_numbers_have_no_price(int n) => Assert.Null(GemMenuRules.Price(n, 30));

    [Theory]
    [InlineData(0, "約１年間イベント内容が見えるようになります")]
    [InlineData(-3, "約１年間イベント内容が見えるようになります")]
    [InlineData(370, "残り日数を追加します。　現在残り370日")]
    public void Service_text_shows_days_left(int days, string text) =>
        Assert.Equal(text, GemMenuRules.ServiceText(days, GemMenuRules.LookAheadNew));

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void Reset_shows_after_ten_wins(int wins, bool shown) => Assert.Equal(shown, GemMenuRules.ShowsReset(wins));
}
