/*
 * Pins down the numbers behind the expert visits by calling the rules directly, with no running
 * game. Offer steps and limits, reactions, and the choice of visitor, source and heir are compared
 * with exact values, many of them right at a bound. Drawn outcomes use GameRandom with set seeds
 * and many draws, either to see which results occur or to compare their share with the stated
 * chance.
 */
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using static Ginsa.Game.Calendar.VisitorRules;

namespace Ginsa.Game.Tests.Calendar;

public sealed class VisitorRulesTests
{
    /// <summary>
    /// The rows fit 80 × (members + 1) up to 3200 for the scout, 100 × (guild level + 1) up to 4000
    /// for the commander and 70 × (guild level + members) up to 4200 for the researcher, as in 70 ×
    /// (5 + 10) = 1050.
    /// </summary>
    [Theory]
    [InlineData(Scout, 3, 1, 320)]
    [InlineData(Scout, 38, 1, 3120)]
    [InlineData(Scout, 39, 1, 3200)]
    [InlineData(Scout, 80, 1, 3200)]
    [InlineData(Commander, 10, 1, 200)]
    [InlineData(Commander, 10, 39, 4000)]
    [InlineData(Commander, 10, 60, 4000)]
    [InlineData(Researcher, 10, 5, 1050)]
    [InlineData(Researcher, 50, 10, 4200)]
    [InlineData(Researcher, 70, 10, 4200)]
    public void The_offer_step_follows_the_visitor_and_stops_at_its_cap(int which, int menberNo, int guildLv, long step) =>
        Assert.Equal(step, OfferStep(which, menberNo, guildLv));

    [Fact]
    public void Raising_never_passes_the_funds_nor_ten_steps()
    {
        // The second raise would make 640 and stops at 500. With ample money the tenth raise
        // reaches 10 × 320 = 3200, and the eleventh stays there.
        Assert.Equal([320L, 500, 500], Raises(0, 320, money: 500, times: 3));
        var plenty = Raises(0, 320, money: 1_000_000, times: 11);
        Assert.Equal(3200, plenty[9]);
        Assert.Equal(3200, plenty[10]);
        Assert.Equal(0, Raise(0, 320, money: 0));
    }

    /// <summary>
    /// Feeds each result back in as the next offer, as repeated presses do.
    /// </summary>
    private static List<long> Raises(long offer, long cost, long money, int times)
    {
        var seen = new List<long>();
        for (int i = 0; i < times; i++) seen.Add(offer = Raise(offer, cost, money));
        return seen;
    }

    [Theory]
    [InlineData(200, 320, 0)]
    [InlineData(320, 320, 0)]
    [InlineData(500, 320, 180)]
    [InlineData(0, 320, 0)]
    public void Lowering_stops_at_zero(long offer, long cost, long lowered) => Assert.Equal(lowered, Lower(offer, cost));

    /// <summary>
    /// A full offer is ten steps, and the bounds lie at 2, 5 and 10: 5 still belongs to the lower
    /// group, 6 to the next, 10 to the top one, and exactly 2 brings no reaction.
    /// </summary>
    [Theory]
    [InlineData(10, "リュネ「いい・・・」", "セレスタ「これだけあれば助かる」")]
    [InlineData(6, "リュネ「おお・・・」", "セレスタ「・・」")]
    [InlineData(5, "リュネ「ふむ・・・」", "セレスタ「・・・」")]
    [InlineData(3, "リュネ「ふむ・・・」", "セレスタ「・・・」")]
    [InlineData(2, null, null)]
    [InlineData(1, "リュネ「んーー・・・」", "セレスタ「・・・・」")]
    [InlineData(0, "リュネ「んーー・・・」", "セレスタ「・・・・」")]
    public void Reactions_follow_the_share_of_a_full_offer(int steps, string? researcher, string? commander)
    {
        const long cost = 1050;
        Assert.Equal(researcher, Reaction(Researcher, steps * cost, cost));
        Assert.Equal(commander, Reaction(Commander, steps * cost, cost));
        Assert.Null(Reaction(Scout, steps * cost, cost));
    }

    [Fact]
    public void Just_above_and_below_a_bound_react_on_their_side_of_it()
    {
        // With a step of 1000 the full offer is 10,000, so these amounts lie 1 G beside the bounds
        // at 2000, 5000 and 10,000.
        Assert.Equal("リュネ「ふむ・・・」", Reaction(Researcher, 2001, 1000));
        Assert.Equal("リュネ「んーー・・・」", Reaction(Researcher, 1999, 1000));
        Assert.Equal("リュネ「おお・・・」", Reaction(Researcher, 5001, 1000));
        Assert.Equal("リュネ「おお・・・」", Reaction(Researcher, 9999, 1000));
    }

    [Fact]
    public void The_scout_comes_while_fewer_than_two_were_recruited_and_stays_away_from_a_full_roster()
    {
        var random = new GameRandom(7);
        // Both rules are absolute, not likelihoods, so a single exception in 200 draws fails the
        // test.
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(Scout, ChooseVisitor(random, menberNo: 1, activeCount: 1, guildLv: 1));
            Assert.NotEqual(Scout, ChooseVisitor(random, menberNo: 12, activeCount: 7, guildLv: 1));
        }
        // With these numbers each of the three has to turn up within 300 draws; the set is sorted
        // because its own order is not fixed.
        var seen = Enumerable.Range(0, 300).Select(_ => ChooseVisitor(random, 20, 10, 10)).ToHashSet();
        Assert.Equal([Scout, Commander, Researcher], seen.Order());
    }

    [Fact]
    public void The_source_is_the_last_expert_and_may_be_retired()
    {
        // A source needs 1200. Index 2 wins over index 0 as the later one; a count of 2 ends the
        // search before it, and 1199 at index 1 falls short, which leaves 0.
        int[] values = [1200, 1199, 1500, 0];
        Assert.Equal(2, FindSource(values, 4));
        Assert.Equal(0, FindSource(values, 2));
        Assert.Equal(NotFound, FindSource([1199, 1000], 2));
        Assert.Equal(NotFound, FindSource([], 0));
    }

    [Fact]
    public void The_heir_is_found_round_from_the_start_among_active_adventurers_without_the_skill()
    {
        int[] values = [0, 1000, 999, 1200, 10];
        int[] retired = [0, 0, 1, 0, 0];
        // From 2 the search passes the retired 2 and the skilled 3 and stops at 4. With a count of
        // 4 and a start of 1 it passes 1, 2 and 3 and comes round to 0.
        Assert.Equal(4, FindHeir(values, retired, 5, start: 2));
        Assert.Equal(0, FindHeir(values, retired, 5, start: 0));
        Assert.Equal(0, FindHeir(values, retired, 4, start: 1));
        Assert.Equal(NotFound, FindHeir([1000, 1200, 5], [0, 0, 1], 3, start: 1));
    }

    [Fact]
    public void Each_skill_has_its_researcher_line()
    {
        Assert.Equal(12, ResearcherSkillLines.Count);
        Assert.Equal("「カウンターのコツを熟知している子・・・", ResearcherSkillLines[11]);
        Assert.Equal("「ヒールを熟知している冒険者は・・・", ResearcherSkillLines[0]);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, Visitor.TrainingAgain)]
    [InlineData(4, Visitor.GoodDeed)]
    [InlineData(6, Visitor.GemGift)]
    [InlineData(7, null)]
    [InlineData(44, null)]
    [InlineData(-1, null)]
    public void Only_day_codes_1_to_6_bring_a_visitor(int code, Visitor? visitor) => Assert.Equal(visitor, DayCodes.VisitorOf(code));

    [Fact]
    public void A_failed_expedition_never_undoes_a_success()
    {
        const long cost = 1000;
        var random = new GameRandom(3);
        // Paying one step leaves success and failure both open, so 400 draws from None must bring
        // both, while a standing success has to come back unchanged from each draw.
        var fromNone = Enumerable.Range(0, 400).Select(_ => ExpeditionResult(random, cost, cost, Expedition.None)).ToHashSet();
        var fromSuccess = Enumerable.Range(0, 400).Select(_ => ExpeditionResult(random, cost, cost, Expedition.Weakened)).ToHashSet();
        Assert.Equal([Expedition.Weakened, Expedition.Failed], fromNone.Order());
        Assert.Equal([Expedition.Weakened], fromSuccess);
    }

    [Theory]
    [InlineData(10, 0.40)]
    [InlineData(1, 0.21)]
    public void The_scouts_chance_grows_with_the_offer(int steps, double chance)
    {
        // The expected chance is 4 / (20 − steps), so 4 / 10 for ten steps and 4 / 19 for one; the
        // margin of 0.02 leaves room for the scatter of 20,000 draws.
        const long cost = 320;
        var random = new GameRandom(5);
        int found = Enumerable.Range(0, 20_000).Count(_ => ScoutResult(random, steps * cost, cost) == ScoutReport.Found);
        Assert.InRange(found / 20_000.0, chance - 0.02, chance + 0.02);
    }

    /// <summary>The odds the offer window shows are the odds the outcome draws: checked against the outcome
    /// rules themselves over many draws, at no offer, one step, half and the most the expert takes.</summary>
    [Theory]
    [InlineData(Scout, 0, 0.0)]
    [InlineData(Scout, 1, 4 / 19.0)]
    [InlineData(Scout, 5, 4 / 15.0)]
    [InlineData(Scout, 10, 0.4)]
    [InlineData(Commander, 1, 5 / 19.0)]
    [InlineData(Commander, 10, 0.5)]
    [InlineData(Researcher, 1, 2 / 14.0)]
    [InlineData(Researcher, 10, 0.4)]
    public void The_odds_shown_are_the_odds_drawn(int which, int steps, double about)
    {
        const long cost = 320;
        long paid = steps * cost;
        double shown = SuccessChance(which, paid, cost);
        // The rows follow 4 / (20 − steps) for the scout, 5 / (20 − steps) for the commander and 2
        // / (15 − steps) for the researcher, compared to two decimals. An offer of nothing is an
        // exception: it shows 0, not 4 / 20.
        Assert.Equal(about, shown, 2);
        if (paid == 0) return;
        var random = new GameRandom(11);
        const int draws = 40_000;
        int won = Enumerable.Range(0, draws).Count(_ => which switch
        {
            Scout => ScoutResult(random, paid, cost) == ScoutReport.Found,
            Commander => ExpeditionResult(random, paid, cost, Ginsa.Game.Battle.Expedition.None) == Ginsa.Game.Battle.Expedition.Weakened,
            _ => InheritanceSucceeds(random, paid, cost),
        });
        Assert.InRange((double)won / draws, shown - 0.01, shown + 0.01);
    }

    [Fact]
    public void The_offer_window_says_the_chance_its_cap_and_that_a_failed_fee_is_kept()
    {
        // One step of 320 gives 4 / 19, shown as 21%; the maximum is the chance at ten steps.
        Assert.Equal("成功の見込み 21%（最大 40%）\n失敗しても支払ったお金は戻りません", OddsText(Scout, 320, 320));
        Assert.StartsWith("成功の見込み 0%（最大 50%）", OddsText(Commander, 0, 200));
    }
}
