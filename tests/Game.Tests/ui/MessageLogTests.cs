/*
 * Drives the message log and the money and GEM counters of a started game, all reached through its
 * LogWindow. The log tests write lines, then read them back from LogLines or from the MessageUnit
 * nodes, numbered from 0. The counter tests change funds through the guild or the window and
 * compare two things: the held amount, which changes at once, and the label, which counts towards
 * it over time. The waits are therefore chosen from the reveal speed and from the durations that
 * CounterSeconds gives.
 */
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

public sealed class MessageLogTests
{
    /// <summary>
    /// The cast lets undefined values such as 7 and -1 through, because C# does not check enum
    /// casts. The log must mark those lines -1 instead of failing. Assert.Single also requires that
    /// starting the game leaves no line of its own in the log.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(7, -1)]
    [InlineData(-1, -1)]
    public void Colour_codes_outside_0_to_4_keep_the_template_colour(int code, int shown)
    {
        using var g = new GameFixture().Start();
        var main = g.Get<LogWindow>();
        main.Write("行", (LogColour)code);
        Assert.Equal(shown, Assert.Single(main.LogLines()).Colour);
    }

    /// <summary>
    /// Sixty characters take 0.6 s. After 0.3 s about 30 show, and the range allows 0.05 s either
    /// way for frame steps. At 0.65 s the reveal is over and VisibleCharacters must be -1, not 60.
    /// </summary>
    [Fact]
    public void A_line_is_revealed_at_a_hundred_characters_a_second()
    {
        using var g = new GameFixture().Start();
        var main = g.Get<LogWindow>();
        var message = new string('あ', 60);
        main.Write(message, LogColour.White);
        var text = g.Scene.Require("MessageUnit0").Require<Text>();
        g.Wait(0.3);
        Assert.InRange(text.VisibleCharacters, 25, 35);
        g.Wait(0.35);
        Assert.Equal(-1, text.VisibleCharacters);
        Assert.Equal(message, text.Value);
    }

    [Fact]
    public void Clearing_twice_restarts_the_numbering()
    {
        using var g = new GameFixture().Start();
        var main = g.Get<LogWindow>();
        main.Write("一", LogColour.White);
        // An empty message still takes a line and a number, so MessageUnit1 must exist.
        main.Write("", LogColour.Yellow);
        Assert.NotNull(g.Scene.Find("MessageUnit1"));
        main.ClearLog();
        // The second clear meets an empty log: the count must stay at 0, so that the next line is
        // MessageUnit0 again.
        main.ClearLog();
        Assert.Equal(0, g.State.LogWindow.LineCount);
        Assert.Empty(main.LogLines());
        main.Write("二", LogColour.White);
        Assert.NotNull(g.Scene.Find("MessageUnit0"));
    }

    [Fact]
    public void The_log_follows_its_newest_line()
    {
        using var g = new GameFixture().Start();
        var main = g.Get<LogWindow>();
        for (int i = 0; i < 30; i++) main.Write("行" + i, LogColour.White);
        g.Wait(0.2);
        // Position 0 is the bottom of the scroll range. It proves that the log followed only if
        // there is something to scroll, so the overflow is checked first.
        Assert.True(main.Scene.Require("MessageLog").Require<ScrollView>().MaxOffset > 0, "thirty lines overflow the log");
        Assert.Equal(0f, main.Scene.Require("MessageLog").Require<ScrollView>().VerticalNormalizedPosition, 3);
    }
}

public sealed class CounterTests
{
    /// <summary>
    /// The rows pin the edges of the steps: 999 still takes 0.5 s and 1,000 already takes 1.0 s.
    /// The waits in the tests below depend on these durations.
    /// </summary>
    [Theory]
    [InlineData(-40, 0.5)]
    [InlineData(999, 0.5)]
    [InlineData(1_000, 1.0)]
    [InlineData(9_999, 1.0)]
    [InlineData(10_000, 1.5)]
    [InlineData(100_000, 2.0)]
    public void Duration_by_amount(long add, double seconds) => Assert.Equal(seconds, LogWindow.CounterSeconds(add));

    [Fact]
    public void A_payment_changes_the_counter_at_once_and_counts_the_label_down()
    {
        using var g = new GameFixture().Start();
        var main = g.Get<LogWindow>();
        main.GEM = 100;
        main.ShowCounters();
        g.State.Guild.Pay(Currency.Gem, 40);
        Assert.Equal(60, main.GEM);
        // No frame has run since the payment, so the label still shows the 100 that ShowCounters
        // put there. Paying 40 counts for 0.5 s: at 0.25 s the label lies strictly between the
        // ends, and at 0.55 s it has arrived and the icon is back at its normal scale.
        Assert.Equal("100", main.Scene.Require("GEMText").Require<Text>().Value);
        g.Wait(0.25);
        Assert.InRange(long.Parse(main.Scene.Require("GEMText").Require<Text>().Value), 61, 99);
        g.Wait(0.3);
        Assert.Equal("60", main.Scene.Require("GEMText").Require<Text>().Value);
        Assert.Equal(System.Numerics.Vector3.One, main.Scene.Require("GemOBJ").LocalScale);
        Assert.Contains(g.Audio.Sources, s => s.Clip == "Sounds/gem");
    }

    [Fact]
    public void A_gain_past_the_cap_stops_at_ten_digits()
    {
        using var g = new GameFixture().Start();
        var main = g.Get<LogWindow>();
        main.Money = 9_999_999_000;
        // Setting a value directly is capped as well, not just earning: this GEM amount must read
        // back as 9,999,999,999.
        main.GEM = 10_000_000_005;
        g.State.Guild.Earn(Currency.Funds, 5_000);
        Assert.Equal(9_999_999_999, main.Money);
        Assert.Equal(9_999_999_999, main.GEM);
        g.Wait(1.1);
        Assert.Equal("9999999999 Ｇ", main.Scene.Require("MoneyText").Require<Text>().Value);
    }

    [Fact]
    public void Overlapping_counts_leave_the_label_on_what_the_guild_holds()
    {
        using var g = new GameFixture().Start();
        var main = g.Get<LogWindow>();
        g.State.Guild.Earn(Currency.Funds, 5_000);
        g.Wait(0.1);
        // The gain counts for 1.0 s and the payment, begun 0.1 s later, for 0.5 s, so the older
        // count has the later end. If it ran on to its own target, the label would finish at 5000
        // instead of 4900.
        g.State.Guild.Pay(Currency.Funds, 100);
        g.Wait(1.1);
        Assert.Equal((4_900L, "4900 Ｇ"), (main.Money, main.Scene.Require("MoneyText").Require<Text>().Value));
    }

    [Theory]
    [InlineData("Money", 500L, "500 Ｇ")]
    [InlineData("GEM", 42L, "42")]
    public void A_count_set_by_its_console_name_shows_on_its_counter(string name, long value, string shown)
    {
        using var g = new GameFixture().Start();
        var main = g.Get<LogWindow>();
        FrameCodeNames.LogWindow.Value(name)!.Write(new CodeNameContext(g.Scene, g.State), value);
        // Read without a wait: a value written by name appears at once, unlike one earned or paid.
        Assert.Equal(shown, name == "Money" ? main.Scene.Require("MoneyText").Require<Text>().Value : main.Scene.Require("GEMText").Require<Text>().Value);
    }

    [Fact]
    public void After_a_new_scene_only_its_counters_follow_the_funds()
    {
        using var g = new GameFixture().Start();
        // The old label is kept from before the load, so that it can be checked afterwards. If the
        // old window still followed the funds, it would show 700 too.
        var old = g.Scene.Require("MoneyText").Require<Text>();
        g.Engine.LoadSceneNow("Main");
        g.Step();
        var main = g.Get<LogWindow>();
        Assert.NotSame(old, main.Scene.Require("MoneyText").Require<Text>());
        main.Money = 700;
        Assert.Equal(("700 Ｇ", "0 Ｇ"), (main.Scene.Require("MoneyText").Require<Text>().Value, old.Value));
    }

    [Fact]
    public void Zero_changes_nothing()
    {
        using var g = new GameFixture().Start();
        var main = g.Get<LogWindow>();
        main.Money = 5;
        // A marker no counter would write, so even rewriting the same amount is noticed. The 0.6 s
        // wait outlasts the shortest count.
        main.Scene.Require("MoneyText").Require<Text>().Value = "label";
        g.State.Guild.Earn(Currency.Funds, 0);
        g.Wait(0.6);
        Assert.Equal((5L, "label"), (main.Money, main.Scene.Require("MoneyText").Require<Text>().Value));
        Assert.DoesNotContain(g.Audio.Sources, s => s.Clip == "Sounds/coin");
    }

    /// <summary>
    /// Covers a sum past the cap, a plain sum and a negative amount, which subtracts.
    /// </summary>
    [Theory]
    [InlineData(9_999_999_000, 5_000, 9_999_999_999)]
    [InlineData(10, 5, 15)]
    [InlineData(100, -40, 60)]
    public void Saturating_add(long value, long add, long result) => Assert.Equal(result, GuildState.CapAdd(value, add));
}
