using Ginsa.Game.Calendar;

namespace Ginsa.Game.Tests.Roster;

public sealed class GrowthTests
{
    [Theory]
    [InlineData(25, 249, 26, false)]   // 259 points ≥ 250: up to 26, silently
    [InlineData(29, 289, 30, true)]    // a multiple of 10 is announced
    [InlineData(25, 200, 25, false)]
    public void Ten_growth_points_per_stat_point(long hp, long exp, long newHp, bool logged)
    {
        using var g = RosterGame.Started();
        g.Recruit(1);
        var s = g.Staff();
        (s.staff_MAXHp[0], s.staff_HpEXP[0], s.staff_Efficiency[0]) = (hp, exp, 100);
        g.Members().HpUp(0, 10);
        g.Step();
        Assert.Equal(newHp, s.staff_MAXHp[0]);
        Assert.Equal(newHp == hp ? exp + 10 : 0, s.staff_HpEXP[0]);
        Assert.Equal(logged, g.Log().Contains(s.staff_Name[0] + "のHpが30に上がった"));
    }

    [Fact]
    public void Cards_train_active_adventurers_only()
    {
        using var g = RosterGame.Started();
        g.Recruit(2);
        var s = g.Staff();
        s.staff_Retired[1] = 1;
        (s.staff_Fatigue[0], s.staff_Fatigue[1]) = (3, 3);
        (s.staff_Efficiency[0], s.staff_Efficiency[1]) = (1950, 1950);
        var m = g.Members();
        m.GrowthUp(6, 5);
        m.GrowthUp(5, 100);
        m.GrowthUp(2, 4);
        g.Step();
        Assert.Equal((0, 3), (s.staff_Fatigue[0], s.staff_Fatigue[1]));
        Assert.Equal((2050L, 1950L), (s.staff_Efficiency[0], s.staff_Efficiency[1]));
        Assert.Contains(s.staff_Name[0] + "の訓練効率が上がった", g.Log());
        // Efficiency 2050 with facility level 1 gives (1 + 6) × 4 agility points.
        Assert.Equal((28L, 0L), (s.staff_AgiEXP[0], s.staff_AgiEXP[1]));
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
        s.staff_Training[0] = menu;
        s.staff_Efficiency[0] = 1;
        foreach (var stat in new[] { s.staff_MAXHp, s.staff_Atk, s.staff_Def, s.staff_Agi, s.staff_Int }) stat[0] = 100;
        g.Members().TrainingGrowthUp(8);
        Assert.Equal(expected, new[] { s.staff_HpEXP[0], s.staff_AtkEXP[0], s.staff_DefEXP[0], s.staff_AgiEXP[0], s.staff_IntEXP[0] });
    }

    [Fact]
    public void Menu_0_trains_one_drawn_stat_with_twice_the_amount()
    {
        using var g = RosterGame.Started();
        g.Recruit(1);
        var s = g.Staff();
        s.staff_Efficiency[0] = 1;
        foreach (var stat in new[] { s.staff_MAXHp, s.staff_Atk, s.staff_Def, s.staff_Agi, s.staff_Int }) stat[0] = 1000;
        g.Members().TrainingGrowthUp(3);
        long[] exp = [s.staff_HpEXP[0], s.staff_AtkEXP[0], s.staff_DefEXP[0], s.staff_AgiEXP[0], s.staff_IntEXP[0]];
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
        for (int k = 1; k <= 12; k++) { s.SkillRates(k)[0] = 0; s.SkillValues(k)[0] = 0; }
        s.staff_Retired[1] = 1;
        var before = Enumerable.Range(1, 12).Sum(k => s.SkillValues(k)[1]);
        g.Get<CalenderScript>().State.Calender.SkillUPDays = skillUpDays;
        for (int day = 0; day < 300; day++) g.Members().SkillUP();
        // Aptitude 0 at skill facility level 1: each practice adds exactly 1.
        Assert.InRange(Enumerable.Range(1, 12).Sum(k => s.SkillValues(k)[0]), expected * 0.75, expected * 1.25);
        Assert.Equal(before, Enumerable.Range(1, 12).Sum(k => s.SkillValues(k)[1]));
    }

    [Fact]
    public void A_negative_practice_count_is_cleared()
    {
        using var g = RosterGame.Started();
        g.Recruit(1);
        var calendar = g.Get<CalenderScript>();
        calendar.State.Calender.SkillUPDays = -3;
        g.Members().SkillUP();
        Assert.Equal(0, calendar.State.Calender.SkillUPDays);
    }
}
