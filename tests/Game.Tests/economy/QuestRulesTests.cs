/*
 * Checks the quest formulas as plain functions of numbers, with no game running. Most cases are
 * worked examples placed at a boundary, where rounding, a cap or an unlock changes the result. The
 * random rules get a GameRandom with a fixed seed, so their draws repeat from run to run.
 */
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Economy;

public class QuestRulesTests
{
    /// <summary>
    /// X is half of power over difficulty: 4 / 2 / 2 = 1.0. The chances fit 0.8 × (1 − 0.3 / X),
    /// which gives 0.8 × 0.7 = 0.56 at 1.0 and 0.8 × 0.5 = 0.4 at 0.6.
    /// </summary>
    [Theory]
    [InlineData(4f, 2, 1.0, 0.56)]
    [InlineData(2.4f, 2, 0.6, 0.4)]    // power 1.2 × difficulty
    [InlineData(1.2f, 2, 0.3, 0.0)]    // X ≤ 0.3 never clears
    [InlineData(1f, 2, 0.25, 0.0)]
    public void Clear_chance_of_the_worked_examples(float power, int difficulty, double x, double chance)
    {
        Assert.Equal(x, QuestRules.ClearRange(power, difficulty), 5);
        Assert.Equal(chance, QuestRules.ClearChance(x), 5);
        var rng = new GameRandom(17);
        const int n = 40000;
        int clears = 0;
        for (int i = 0; i < n; i++)
            if (QuestRules.TryClear(rng, power, difficulty)) clears++;
        // With 40,000 draws the standard error is about 0.0025 at most, so the margin of 0.012 is
        // wide enough for chance yet still catches a changed formula.
        Assert.InRange(clears / (double)n, chance - 0.012, chance + 0.012);
    }

    [Theory]
    [InlineData(10, 10, 10, 10, 10, 10f)]
    [InlineData(10, 10, 10, 10, 14, 10f)]   // truncated
    [InlineData(16, 11, 11, 11, 11, 12f)]
    public void Power_is_the_truncated_mean(long hp, long atk, long def, long agi, long mag, float power) =>
        Assert.Equal(power, QuestRules.Power(hp, atk, def, agi, mag));

    /// <summary>
    /// The counts fit population / 200 + level / 2 + 1 in whole numbers: 650 and level 5 give 3 + 2
    /// + 1 = 6.
    /// </summary>
    [Theory]
    [InlineData(13, 1, 1)]      // a new game: only quest 0
    [InlineData(199, 1, 1)]
    [InlineData(200, 1, 2)]
    [InlineData(13, 2, 2)]
    [InlineData(650, 5, 6)]
    public void Unlocked_quests(long population, int guildLv, int count)
    {
        Assert.Equal(count, QuestRules.UnlockedCount(population, guildLv));
        // Quests are numbered from 0, so count − 1 is the last open one and count the first closed
        // one.
        Assert.True(QuestRules.IsUnlocked(count - 1, population, guildLv));
        Assert.False(QuestRules.IsUnlocked(count, population, guildLv));
    }

    [Theory]
    [InlineData(0.7f, 1000, 700f, 300L)]
    [InlineData(0.7f, 333, 234f, 99L)]      // 233.1 rounds up
    [InlineData(1.0f, 500, 500f, 0L)]
    [InlineData(0.1f, 7, 1f, 6L)]
    [InlineData(0.7f, 0, 0f, 0L)]
    public void Pay_rounds_up_and_the_guild_keeps_the_rest(float share, int reward, float pay, long guild)
    {
        Assert.Equal(pay, QuestRules.Pay(share, reward));
        Assert.Equal(guild, QuestRules.GuildPart(reward, QuestRules.Pay(share, reward)));
    }

    [Fact]
    public void Shares_step_by_a_tenth_within_0_and_1()
    {
        float s = QuestRules.DefaultShare;
        for (int i = 0; i < 3; i++) s = QuestRules.StepShare(s, 0.1f);
        // Compared without tolerance: three steps up from 0.7 must land on 1.0 exactly, or float
        // drift would break the upper stop.
        Assert.Equal(1.0f, s);
        Assert.Equal(1.0f, QuestRules.StepShare(s, 0.1f));   // raising 1.0 does nothing
        Assert.Equal(1000f, QuestRules.Pay(s, 1000));

        s = QuestRules.DefaultShare;
        // Six steps reach 0.1; the seventh would reach 0 and must leave the share alone.
        for (int i = 0; i < 7; i++) s = QuestRules.StepShare(s, -0.1f);
        Assert.Equal(0.1f, s, 5);                            // the step below 0.1 is refused
        Assert.True(s > 0f);
        // A step of 0 is the reset: it returns the default whatever the share was.
        Assert.Equal(QuestRules.DefaultShare, QuestRules.StepShare(s, 0f));

        // Every share reachable by the buttons pays at most the reward.
        for (float share = 0.1f; share <= 1f; share += 0.1f)
            for (int reward = 1; reward <= 5000; reward += 7)
                Assert.True(QuestRules.GuildPart(reward, QuestRules.Pay(share, reward)) >= 0);
    }

    /// <summary>
    /// A draw above 1.1 raises the condition by one, any other lowers it by one, and the result
    /// stays within 1 to 10.
    /// </summary>
    [Theory]
    [InlineData(5, 1.2f, 6)]
    [InlineData(10, 1.5f, 10)]
    [InlineData(5, 1.1f, 4)]   // exactly 1.1 is a fall
    [InlineData(1, 0.7f, 1)]
    public void Condition_after_a_clear(int condition, float draw, int expected) =>
        Assert.Equal(expected, QuestRules.ConditionAfterClear(condition, draw));

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 1, 5)]
    public void Clear_fatigue_range(int quest, int min, int max)
    {
        var rng = new GameRandom(2);
        var seen = Enumerable.Range(0, 500).Select(_ => QuestRules.ClearFatigue(rng, quest)).ToHashSet();
        // Comparing sets checks both ways: no draw leaves the range and each value in it turns up.
        // Quest 5 must give all of 1 to 5.
        Assert.Equal(Enumerable.Range(min, max - min + 1).ToHashSet(), seen);
    }

    /// <summary>
    /// Ranks 1 to 7 have letters of their own; numbers on either side fall back to G.
    /// </summary>
    [Theory]
    [InlineData(1, "S")]
    [InlineData(4, "C")]
    [InlineData(7, "F")]
    [InlineData(0, "G")]
    [InlineData(8, "G")]
    public void Rank_letters(int rank, string letter) => Assert.Equal(letter, QuestRules.RankLetter(rank));

    [Theory]
    [InlineData(0, "-")]
    [InlineData(1, "HP")]
    [InlineData(3, "防御")]
    [InlineData(5, "魔力")]
    [InlineData(9, "HP")]
    public void Stat_labels(int code, string label) => Assert.Equal(label, QuestRules.StatLabel((Stat)code));
}
