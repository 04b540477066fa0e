/*
 * Checks the recruiting rules without a running game: the roster limit, drawn stats and skills,
 * and portrait layers. Draws come from generators with fixed seeds, so a run gives the same values
 * each time. Ranges are tested on each of thousands of draws, and chances by comparing a share
 * with its exact fraction.
 */
using Ginsa.Engine;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Roster;

public class RecruitRulesTests
{
    /// <summary>
    /// The level rule refuses more than guild level + 5 active: 6 pass at level 1 and 7 do not. 51
    /// active is refused as full even where level 50 would allow 55.
    /// </summary>
    [Theory]
    [InlineData(50, 50, RecruitRefusal.None)]      // 50 active still allows the 51st
    [InlineData(51, 50, RecruitRefusal.RosterFull)]
    [InlineData(6, 1, RecruitRefusal.None)]
    [InlineData(7, 1, RecruitRefusal.GuildLevelTooLow)]
    [InlineData(15, 10, RecruitRefusal.None)]
    [InlineData(16, 10, RecruitRefusal.GuildLevelTooLow)]
    public void Roster_limit(int active, int guildLv, RecruitRefusal expected) =>
        Assert.Equal(expected, RecruitRules.CheckLimit(active, guildLv));

    [Theory]
    [InlineData(1, 16, 26, 11, 16)]   // the first recruit of a new game, bought with GEM
    [InlineData(0, 10, 20, 5, 10)]    // scouted at guild level 1
    public void Stats_at_guild_level_1_stay_in_their_ranges(int gem, long hpMin, long hpMax, long statMin, long statMax)
    {
        var rng = new GameRandom(7);
        // Collects the attack values that occurred, to show later that the whole range is used and
        // not just respected.
        var seen = new HashSet<long>();
        for (int i = 0; i < 2000; i++)
        {
            var s = RecruitRules.DrawStats(rng, 1, gem);
            Assert.InRange(s.MaxHp, hpMin, hpMax);
            foreach (var stat in new[] { s.Atk, s.Def, s.Agi, s.Int }) Assert.InRange(stat, statMin, statMax);
            Assert.InRange(s.Age, 16, 19);
            Assert.InRange(s.Month, 1, 11);
            Assert.InRange(s.Day, 1, 29);
            Assert.True(s.Efficiency >= 1 && s.Fatigue >= 0, "efficiency and fatigue are floored");
            Assert.All(s.Aptitudes, a => Assert.InRange(a, 0, 4));
            seen.Add(s.Atk);
            // A scouted adventurer never gets the 1200 second skill.
            if (gem == 0) Assert.DoesNotContain(1200, s.SkillValues);
        }
        // With GEM, 11 to 16 are 6 values and all must have come up, so a range one too short at
        // either end fails.
        Assert.Equal(statMax - statMin + 1, seen.Count);
    }

    [Fact]
    public void Innate_skills_appear_in_about_half_of_recruits_and_the_expert_only_with_gem()
    {
        var rng = new GameRandom(11);
        int innate = 0, expert = 0;
        const int n = 4000;
        for (int i = 0; i < n; i++)
        {
            var s = RecruitRules.DrawStats(rng, 1, 1);
            // At guild level 1 a drawn value is at most 4, so 1000 and 1200 can only be innate.
            if (s.SkillValues.Any(v => v >= 1000)) innate++;
            if (s.SkillValues.Contains(1200)) expert++;
        }
        // 1000 and 1200 mark innate skills, which about half of the recruits have.
        Assert.InRange(innate / (double)n, 0.46, 0.54);
        // The expert needs both the one-in-two innate skill and 12 chances in 79, about 0.076 or
        // 304 of 4000 recruits.
        Assert.InRange(expert / (double)n, 0.5 * 12 / 79 - 0.025, 0.5 * 12 / 79 + 0.025);
    }

    [Fact]
    public void Portrait_layers_stay_in_their_ranges_and_layer_a_is_mostly_8()
    {
        var rng = new GameRandom(3);
        int eights = 0;
        const int n = 4900;
        for (int i = 0; i < n; i++)
        {
            var (a, b, c, d) = RecruitRules.DrawPortrait(rng);
            Assert.InRange(a, 1, 8);
            Assert.InRange(b, 1, 14);
            Assert.InRange(c, 1, 14);
            Assert.InRange(d, 1, 9);
            if (a == 8) eights++;
        }
        // 45 in 49 is about 0.918, so some 4500 of the 4900 draws give layer a the value 8.
        Assert.InRange(eights / (double)n, 45.0 / 49 - 0.02, 45.0 / 49 + 0.02);
    }

    /// <summary>
    /// At level 0 there is nothing to draw from, so each skill must equal its aptitude unless an
    /// innate skill of 1000 or more replaced it.
    /// </summary>
    [Fact]
    public void Guild_level_0_draws_no_skill_growth_instead_of_failing()
    {
        var s = RecruitRules.DrawStats(new GameRandom(5), 0, 0);
        for (int k = 0; k < Skills.Count; k++)
            Assert.True(s.SkillValues[k] == s.Aptitudes[k] || s.SkillValues[k] >= 1000);
    }
}
