/*
 * Runs the daily ageing work on a started game with real recruits: birthdays, tiredness warnings
 * and retirement. Each test writes the fields it depends on straight into the adventurers, calls
 * the member script's check, and reads back the fields. Where messages matter, the engine is
 * stepped before the log is read.
 */
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Roster;

public sealed class AgingTests
{
    [Fact]
    public void A_birthday_ages_tires_and_trains_only_the_active()
    {
        using var g = RosterGame.Started();
        g.Recruit(2);
        var s = g.Staff();
        // Guild level 15 would take efficiency 2990 to 3005, so the expected 3000 also covers the
        // cap.
        g.State.Guild.GuildLv = 15;
        for (int i = 0; i < 2; i++) (s.Adventurers[i].BirthMonth, s.Adventurers[i].BirthDay, s.Adventurers[i].Age, s.Adventurers[i].Fatigue, s.Adventurers[i].Efficiency) = (3, 5, 20, 100, 2990);
        s.Adventurers[1].Retired = true;
        g.Members().BirthdayCheck(3, 5);
        // The next day matches nobody's birthday; a check that ignored the day would give age 22
        // instead of 21.
        g.Members().BirthdayCheck(3, 6);
        Assert.Equal((21, 150, 3000L), (s.Adventurers[0].Age, s.Adventurers[0].Fatigue, s.Adventurers[0].Efficiency));
        Assert.Equal((20, 100, 2990L), (s.Adventurers[1].Age, s.Adventurers[1].Fatigue, s.Adventurers[1].Efficiency));
    }

    [Fact]
    public void Warnings_come_once_each_and_a_jump_gives_only_the_highest()
    {
        using var g = RosterGame.Started();
        g.Recruit(2);
        var s = g.Staff();
        var m = g.Members();
        (s.Adventurers[0].Fatigue, s.Adventurers[1].Fatigue) = (9501, 9950);
        m.RetiredCheck();
        // The second check finds the stages already stored as 1 and 3, so it must add no message;
        // the log count of 2 below depends on this.
        m.RetiredCheck();
        g.Step();
        var log = g.Log();
        Assert.Single(log, s.Adventurers[0].Name + "は最近体の疲れが取れにくくなっているようだ");
        Assert.Single(log, s.Adventurers[1].Name + "は冒険者を引退する決意を固めた");
        Assert.Equal(2, log.Count);
        Assert.Equal([1, 3], s.Each(a => a.RetirementWarning));
    }

    [Fact]
    public void Retirement_is_recorded_with_the_date_and_the_record_stays()
    {
        using var g = RosterGame.Started();
        g.Recruit(3);
        var s = g.Staff();
        var m = g.Members();
        var date = g.State.Calendar;
        (date.Year, date.Month, date.Day) = (1003, 7, 12);
        s.Adventurers[1].Fatigue = 30000;   // retires with chance 20999 / 21000 per check
        s.Adventurers[2].Fatigue = 10001;   // never: the highest draw is 10000
        // Name, attack and quest are captured before retiring to show that the record is kept
        // rather than cleared.
        var before = (s.Adventurers[1].Name, s.Adventurers[1].Attack, s.Adventurers[1].Quest);
        // Retirement is a random draw, so one check may miss. The loop stops at the first success,
        // and five checks bound it.
        for (int check = 0; check < 5 && !s.Adventurers[1].Retired; check++) m.RetiredCheck();
        g.Step();
        Assert.Equal([false, true, false], s.Each(a => a.Retired));
        // Retiring sets the warning stage to 4, one past the last warning, so no warning is due
        // afterwards.
        Assert.Equal((1003, 7, 12, 4), (s.Adventurers[1].RetiredYear, s.Adventurers[1].RetiredMonth, s.Adventurers[1].RetiredDay, s.Adventurers[1].RetirementWarning));
        Assert.Equal(before, (s.Adventurers[1].Name, s.Adventurers[1].Attack, s.Adventurers[1].Quest));
        Assert.Contains(s.Adventurers[1].Name + "は冒険者を引退した", g.Log());

        // From now on no daily process touches the retired adventurer.
        s.Adventurers[1].BirthMonth = date.Month; s.Adventurers[1].BirthDay = date.Day;
        // The birthday was just moved to the current date, so the birthday check below would raise
        // age and fatigue if it did not skip the retired.
        int age = s.Adventurers[1].Age, fatigue = s.Adventurers[1].Fatigue;
        m.BirthdayCheck(date.Month, date.Day);
        m.GrowthUp(6, 5);
        m.RetiredCheck();
        Assert.Equal((age, fatigue, 4), (s.Adventurers[1].Age, s.Adventurers[1].Fatigue, s.Adventurers[1].RetirementWarning));
    }
}
