using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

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
        var calendar = g.Get<CalendarScreen>();
        for (int d = 0; d < days; d++)
        {
            g.Quests().QuestGrowUp(1);
            g.Get<GuildController>().PopulationUpDown();
            m.SkillUP();
        }
        m.GrowthUp(type, days);
        m.TrainingGrowthUp(days);
        for (int d = 0; d < days; d++) calendar.AdvanceDate(1);
    }

    private static List<string> RecordOf(MemberState s, int i, Func<string, bool>? keep = null) =>
        RosterSave.Lists.Where(l => keep?.Invoke(l.Key) ?? true)
            .Select(l => l.Key + "=" + l.Of([s.Adventurers[i]])[0])
            .ToList();

    [Fact]
    public void Fifty_active_and_two_hundred_retired_stay_consistent_through_a_year()
    {
        using var g = RosterGame.Started(seed: 4);
        var s = g.Staff();
        g.State.Guild.GuildLv = 10;
        g.Recruit(250);
        for (int i = 0; i < 200; i++)
            (s.Adventurers[i].Retired, s.Adventurers[i].RetirementWarning, s.Adventurers[i].RetiredYear) = (true, 4, 1000);
        for (int i = 200; i < 250; i++) s.Adventurers[i].Training = i % 6;
        var retired = Enumerable.Range(0, 200).Select(i => RecordOf(s, i)).ToList();
        var strength = Enumerable.Range(200, 50).Select(i => s.Adventurers[i].MaxHp + s.Adventurers[i].Attack + s.Adventurers[i].Intelligence).ToList();

        int days = 0;
        while (days < 360)
        {
            int n = Math.Min(g.Engine.Random.Int(1, 5), 360 - days);
            PlayCard(g, g.Engine.Random.Int(1, 8), n);
            days += n;
        }

        Assert.Equal((1, 1, 1002), (g.State.Calendar.Day, g.State.Calendar.Month, g.State.Calendar.Year));
        Assert.Equal(250, s.Recruited);
        for (int i = 0; i < 200; i++) Assert.Equal(retired[i], RecordOf(s, i));
        for (int i = 200; i < 250; i++)
        {
            Assert.InRange(s.Adventurers[i].Condition, 1, 10);
            Assert.InRange(s.Adventurers[i].Efficiency, 1, 3000);
            Assert.True(s.Adventurers[i].Fatigue >= 0);
            Assert.Equal(s.Adventurers[i].Retired, s.Adventurers[i].RetirementWarning == 4);
            Assert.True(s.Adventurers[i].MaxHp + s.Adventurers[i].Attack + s.Adventurers[i].Intelligence > strength[i - 200], "a year of training raises the stats");
            Assert.InRange(s.Adventurers[i].Quest, 0, g.State.Quest.OpenQuest.Count - 1);
            Assert.True(s.Adventurers[i].Earnings > 0);
        }
        Assert.InRange(g.Get<LogWindow>().Money, 1, GuildState.Cap);

        // The year's roster comes back whole from the file (start-up's own checks may retire someone or
        // move a quest, so those lists are left out of the comparison).
        g.Get<HomeScreen>().SaveNow();
        static bool Kept(string list) => !list.StartsWith("staff_Retired", StringComparison.Ordinal) && list != "staff_Quest";
        var before = Enumerable.Range(0, 250).Select(i => RecordOf(s, i, Kept)).ToList();
        using var again = g.Restart();
        again.Start();
        Assert.Equal(before, Enumerable.Range(0, 250).Select(i => RecordOf(again.Staff(), i, Kept)).ToList());
    }
}
