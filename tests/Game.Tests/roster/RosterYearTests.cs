using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Tests.Roster;

/// <summary>A year of turns over a large roster: every list stays the same length, retired records never
/// change, and every value stays in its range.</summary>
public sealed class RosterYearTests
{
    /// <summary>One card's turn as the card press runs it: the days of quest work, population and
    /// practice, the card's training, each adventurer's menu, then the calendar advance day by day.</summary>
    private static void PlayCard(GameFixture g, int type, int days)
    {
        var m = g.Members();
        var calendar = g.Get<CalenderScript>();
        for (int d = 0; d < days; d++)
        {
            g.Quests().QuestGrowUp(1);
            g.Get<GuildScript>().PopulationUpDown();
            m.SkillUP();
        }
        m.GrowthUp(type, days);
        m.TrainingGrowthUp(days);
        for (int d = 0; d < days; d++) calendar.CalenderView(1);
    }

    private static List<string> RecordOf(MemberState s, int i, Func<string, bool>? keep = null) =>
        typeof(MemberState).GetFields().Where(f => f.Name.StartsWith("staff", StringComparison.Ordinal) && (keep?.Invoke(f.Name) ?? true))
            .Select(f => f.Name + "=" + ((System.Collections.IList)f.GetValue(s)!)[i])
            .Concat(Enumerable.Range(1, 12).Select(k => $"{s.SkillValues(k)[i]}/{s.SkillRates(k)[i]}"))
            .ToList();

    [Fact]
    public void Fifty_active_and_two_hundred_retired_stay_consistent_through_a_year()
    {
        using var g = RosterGame.Started(seed: 4);
        var s = g.Staff();
        g.State.Guild.GuildLv = 10;
        g.Recruit(250);
        for (int i = 0; i < 200; i++)
            (s.staff_Retired[i], s.staff_Retired_message[i], s.staff_RetiredData_year[i]) = (1, 4, 1000);
        for (int i = 200; i < 250; i++) s.staff_Training[i] = i % 6;
        var retired = Enumerable.Range(0, 200).Select(i => RecordOf(s, i)).ToList();
        var strength = Enumerable.Range(200, 50).Select(i => s.staff_MAXHp[i] + s.staff_Atk[i] + s.staff_Int[i]).ToList();

        int days = 0;
        while (days < 360)
        {
            int n = Math.Min(g.Engine.Random.Int(1, 5), 360 - days);
            PlayCard(g, g.Engine.Random.Int(1, 8), n);
            days += n;
        }

        Assert.Equal((1, 1, 1002), (g.State.Calender.Day, g.State.Calender.Month, g.State.Calender.Year));
        Assert.Equal(250, s.MenberNo);
        s.AssertConsistent();
        for (int i = 0; i < 200; i++) Assert.Equal(retired[i], RecordOf(s, i));
        for (int i = 200; i < 250; i++)
        {
            Assert.InRange(s.staff_Condition[i], 1, 10);
            Assert.InRange(s.staff_Efficiency[i], 1, 3000);
            Assert.True(s.staff_Fatigue[i] >= 0);
            Assert.Equal(s.staff_Retired[i] == 1, s.staff_Retired_message[i] == 4);
            Assert.True(s.staff_MAXHp[i] + s.staff_Atk[i] + s.staff_Int[i] > strength[i - 200], "a year of training raises the stats");
            Assert.InRange(s.staff_Quest[i], 0, g.State.Quest.OpenQuest.Count - 1);
            Assert.True(s.staff_Earnings[i] > 0);
        }
        Assert.InRange(g.Get<MainWindowScript>().Money, 1, MainWindowScript.CounterCap);

        // The year's roster comes back whole from the file (start-up's own checks may retire someone or
        // move a quest, so those lists are left out of the comparison).
        g.Get<HomeScript>().AllSave2();
        static bool Kept(string list) => !list.StartsWith("staff_Retired", StringComparison.Ordinal) && list != "staff_Quest";
        var before = Enumerable.Range(0, 250).Select(i => RecordOf(s, i, Kept)).ToList();
        using var again = g.Restart();
        again.Start();
        again.Staff().AssertConsistent();
        Assert.Equal(before, Enumerable.Range(0, 250).Select(i => RecordOf(again.Staff(), i, Kept)).ToList());
    }
}
