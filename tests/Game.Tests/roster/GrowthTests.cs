/*
 * Checks how adventurers gain growth points, efficiency and skills, and lose fatigue, through
 * cards, training menus and daily practice. The tests start a game, recruit one or two adventurers
 * and overwrite their figures so that the arithmetic is exact. They then call the member screen's
 * growth methods directly and compare the roster state. Where a log line matters, a step runs
 * between the call and reading the log.
 */
using Ginsa.Game.Calendar;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Roster;

public sealed class GrowthTests
{
    /// <summary>
    /// The threshold is ten times the current stat, so 25 HP needs 250 points. When 249 + 10 = 259
    /// reaches it, HP becomes 26 and the points restart at 0; the 9 left over are not carried. At
    /// 29 HP, 299 passes 290. With 200 + 10 = 210 the points just add up.
    /// </summary>
    [Theory]
    [InlineData(25, 249, 26, false)]   // 259 points ≥ 250: up to 26, silently
    [InlineData(29, 289, 30, true)]    // a multiple of 10 is announced
    [InlineData(25, 200, 25, false)]
    public void Ten_growth_points_per_stat_point(long hp, long exp, long newHp, bool logged)
    {
        using var g = RosterGame.Started();
        g.Recruit(1);
        var s = g.Staff();
        (s.Adventurers[0].MaxHp, s.Adventurers[0].HpExp, s.Adventurers[0].Efficiency) = (hp, exp, 100);
        g.Members().HpUp(0, 10);
        g.Step();
        Assert.Equal(newHp, s.Adventurers[0].MaxHp);
        Assert.Equal(newHp == hp ? exp + 10 : 0, s.Adventurers[0].HpExp);
        Assert.Equal(logged, g.Log().Contains(s.Adventurers[0].Name + "のHpが30に上がった"));
    }

    [Fact]
    public void Cards_train_active_adventurers_only()
    {
        using var g = RosterGame.Started();
        g.Recruit(2);
        var s = g.Staff();
        // The retired adventurer gets the same starting figures as the active one below, so a card
        // that reached her would show up in the comparisons.
        s.Adventurers[1].Retired = true;
        (s.Adventurers[0].Fatigue, s.Adventurers[1].Fatigue) = (3, 3);
        (s.Adventurers[0].Efficiency, s.Adventurers[1].Efficiency) = (1950, 1950);
        var m = g.Members();
        // Fatigue stops at 0 when 5 is taken from 3. The efficiency card then lifts 1950 to 2050,
        // and it has to come before the agility card because the 28 points expected are worked out
        // from 2050.
        m.GrowthUp(6, 5);
        m.GrowthUp(5, 100);
        m.GrowthUp(2, 4);
        g.Step();
        Assert.Equal((0, 3), (s.Adventurers[0].Fatigue, s.Adventurers[1].Fatigue));
        Assert.Equal((2050L, 1950L), (s.Adventurers[0].Efficiency, s.Adventurers[1].Efficiency));
        Assert.Contains(s.Adventurers[0].Name + "の訓練効率が上がった", g.Log());
        // Efficiency 2050 with facility level 1 gives (1 + 6) × 4 agility points.
        Assert.Equal((28L, 0L), (s.Adventurers[0].AgilityExp, s.Adventurers[1].AgilityExp));
    }

    [Theory]
    [InlineData(1, new long[] { 8, 8, 0, 0, 0 })]   // HP then attack
    [InlineData(2, new long[] { 0, 8, 0, 8, 0 })]   // attack then agility
    [InlineData(3, new long[] { 8, 0, 8, 0, 0 })]   // HP then defense
    [InlineData(4, new long[] { 0, 0, 0, 8, 8 })]   // agility then magic
    [InlineData(5, new long[] { 0, 0, 8, 0, 8 })]   // defense then magic
    [InlineData(6, new long[] { 0, 0, 0, 0, 0 })]   // not a menu
    public void Training_menus_train_their_two_stats(int menu, long[] expected)
    {
        using var g = RosterGame.Started();
        g.Recruit(1);
        var s = g.Staff();
        s.Adventurers[0].Training = menu;
        s.Adventurers[0].Efficiency = 1;
        // Stat returns a reference, so this writes the figures themselves. A stat of 100 needs
        // 1000 points to rise, so the 8 gained stay readable as points instead of being spent.
        for (var stat = Stat.Hp; stat <= Stat.Intelligence; stat++) s.Adventurers[0].Stat(stat) = 100;
        g.Members().TrainingGrowthUp(8);
        Assert.Equal(expected, new[] { s.Adventurers[0].HpExp, s.Adventurers[0].AttackExp, s.Adventurers[0].DefenseExp, s.Adventurers[0].AgilityExp, s.Adventurers[0].IntelligenceExp });
    }

    [Fact]
    public void Menu_0_trains_one_drawn_stat_with_twice_the_amount()
    {
        using var g = RosterGame.Started();
        g.Recruit(1);
        var s = g.Staff();
        s.Adventurers[0].Efficiency = 1;
        for (var stat = Stat.Hp; stat <= Stat.Intelligence; stat++) s.Adventurers[0].Stat(stat) = 1000;
        g.Members().TrainingGrowthUp(3);
        long[] exp = [s.Adventurers[0].HpExp, s.Adventurers[0].AttackExp, s.Adventurers[0].DefenseExp, s.Adventurers[0].AgilityExp, s.Adventurers[0].IntelligenceExp];
        // Sorting makes the check independent of which stat was drawn: one holds 3 × 2 = 6 and the
        // other four stay at 0.
        Assert.Equal([0, 0, 0, 0, 6], exp.Order());
    }

    [Theory]
    [InlineData(0, 37.5)]        // practice range 1..96: 12 chances in 96
    [InlineData(1000, 257.1)]    // the GEM service: 12 in 14
    public void Skill_practice_chance_follows_the_practice_service(int skillUpDays, double expected)
    {
        using var g = RosterGame.Started();
        g.Recruit(2);
        var s = g.Staff();
        // With the skills at zero, the sum taken after the loop equals the number of practices
        // that succeeded.
        for (int k = 1; k <= 12; k++) { s.Adventurers[0].Aptitudes[(Skill)k] = 0; s.Adventurers[0].Skills[(Skill)k] = 0; }
        s.Adventurers[1].Retired = true;
        var before = Enumerable.Range(1, 12).Sum(k => s.Adventurers[1].Skills[(Skill)k]);
        g.Get<CalendarScreen>().State.Calendar.PracticeDays = skillUpDays;
        // 300 × 12 / 96 = 37.5 and 300 × 12 / 14 ≈ 257.1 give the expected values. Practice is
        // drawn by chance, hence the margin of a quarter either way.
        for (int day = 0; day < 300; day++) g.Members().SkillUP();
        // Aptitude 0 at skill facility level 1: each practice adds exactly 1.
        Assert.InRange(Enumerable.Range(1, 12).Sum(k => s.Adventurers[0].Skills[(Skill)k]), expected * 0.75, expected * 1.25);
        Assert.Equal(before, Enumerable.Range(1, 12).Sum(k => s.Adventurers[1].Skills[(Skill)k]));
    }

    [Fact]
    public void A_negative_practice_count_is_cleared()
    {
        using var g = RosterGame.Started();
        g.Recruit(1);
        var calendar = g.Get<CalendarScreen>();
        calendar.State.Calendar.PracticeDays = -3;
        g.Members().SkillUP();
        Assert.Equal(0, calendar.State.Calendar.PracticeDays);
    }
}
