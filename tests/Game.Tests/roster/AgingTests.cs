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
        g.State.Guild.GuildLv = 15;
        for (int i = 0; i < 2; i++) (s.staff_Month[i], s.staff_Day[i], s.staff_Age[i], s.staff_Fatigue[i], s.staff_Efficiency[i]) = (3, 5, 20, 100, 2990);
        s.staff_Retired[1] = 1;
        g.Members().BirthdayCheck(3, 5);
        g.Members().BirthdayCheck(3, 6);
        Assert.Equal((21, 150, 3000L), (s.staff_Age[0], s.staff_Fatigue[0], s.staff_Efficiency[0]));
        Assert.Equal((20, 100, 2990L), (s.staff_Age[1], s.staff_Fatigue[1], s.staff_Efficiency[1]));
    }

    [Fact]
    public void Warnings_come_once_each_and_a_jump_gives_only_the_highest()
    {
        using var g = RosterGame.Started();
        g.Recruit(2);
        var s = g.Staff();
        var m = g.Members();
        (s.staff_Fatigue[0], s.staff_Fatigue[1]) = (9501, 9950);
        m.RetiredCheck();
        m.RetiredCheck();
        g.Step();
        var log = g.Log();
        Assert.Single(log, s.staff_Name[0] + "は最近体の疲れが取れにくくなっているようだ");
        Assert.Single(log, s.staff_Name[1] + "は冒険者を引退する決意を固めた");
        Assert.Equal(2, log.Count);
        Assert.Equal([1, 3], s.staff_Retired_message);
    }

    [Fact]
    public void Retirement_is_recorded_with_the_date_and_the_record_stays()
    {
        using var g = RosterGame.Started();
        g.Recruit(3);
        var s = g.Staff();
        var m = g.Members();
        var date = g.State.Calender;
        (date.Year, date.Month, date.Day) = (1003, 7, 12);
        s.staff_Fatigue[1] = 30000;   // retires with chance 20999 / 21000 per check
        s.staff_Fatigue[2] = 10001;   // never: the highest draw is 10000
        var before = (s.staff_Name[1], s.staff_Atk[1], s.staff_Quest[1]);
        for (int check = 0; check < 5 && s.staff_Retired[1] == 0; check++) m.RetiredCheck();
        g.Step();
        Assert.Equal([0, 1, 0], s.staff_Retired);
        Assert.Equal((1003, 7, 12, 4), (s.staff_RetiredData_year[1], s.staff_RetiredData_month[1], s.staff_RetiredData_day[1], s.staff_Retired_message[1]));
        Assert.Equal(before, (s.staff_Name[1], s.staff_Atk[1], s.staff_Quest[1]));
        Assert.Contains(s.staff_Name[1] + "は冒険者を引退した", g.Log());
        s.AssertConsistent();

        // From now on no daily process touches the retired adventurer.
        s.staff_Month[1] = date.Month; s.staff_Day[1] = date.Day;
        int age = s.staff_Age[1], fatigue = s.staff_Fatigue[1];
        m.BirthdayCheck(date.Month, date.Day);
        m.GrowthUp(6, 5);
        m.RetiredCheck();
        Assert.Equal((age, fatigue, 4), (s.staff_Age[1], s.staff_Fatigue[1], s.staff_Retired_message[1]));
    }
}
