/*
 * Runs the daily quest work of recruited adventurers in a started game and follows its effects on
 * their earnings, fatigue and condition and on the guild's money. Tests recruit first and then
 * overwrite the stats with SetPower, so the outcome rests on chosen power and not on the recruits'
 * own. Each QuestGrowUp(1) call stands for one day, and QuestConsideration is the separate step in
 * which adventurers change quests.
 */
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Roster;

namespace Ginsa.Game.Tests.Economy;

public sealed class QuestWorkTests
{
    /// <summary>
    /// With all five stats equal their mean, the quest power, is the same number.
    /// </summary>
    private static void SetPower(MemberState s, int i, long each)
    {
        var a = s.Adventurers[i];
        (a.MaxHp, a.Attack, a.Defense, a.Agility, a.Intelligence) = (each, each, each, each, each);
    }

    [Fact]
    public void Each_quest_holds_the_numbers_of_its_table_row()
    {
        using var g = RosterGame.Started();
        // Parsed again from the file, so the loaded quests are compared with the table itself. Row
        // 0 holds no quest, hence the + 1 and − 1 below.
        var table = TextTable.Parse(File.ReadAllText(Path.Combine(GameFixture.ResourceFolder, "Tables", "quest.txt")), "quest");
        var quests = g.State.Quest.Quests;
        Assert.Equal(table.RowLength - 1, quests.Count);
        for (int q = 0; q < quests.Count; q++)
        {
            int row = q + 1;
            Assert.Equal(new Quest(table.Words[row, QuestScreen.NameColumn], table.Int(row, QuestScreen.RankColumn),
                table.Int(row, QuestScreen.RewardColumn), (Stat)table.Int(row, QuestScreen.FirstStatColumn),
                (Stat)table.Int(row, QuestScreen.SecondStatColumn), table.Int(row, QuestScreen.DifficultyColumn)), quests[q]);
        }
        Assert.Equal(quests.Select(q => q.Difficulty), g.State.Quest.OpenQuest);
    }

    [Fact]
    public void A_clear_pays_the_adventurer_and_the_guild_and_tires()
    {
        using var g = RosterGame.Started();
        g.Recruit(1);
        var s = g.Staff();
        var q = g.State.Quest;
        SetPower(s, 0, 100_000);       // X in the thousands: every day passes the first test
        var window = g.Get<LogWindow>();
        int reward = g.Quests().Reward(1);
        int clears = 0;
        for (int day = 0; day < 200; day++)
        {
            // Taken before the day runs, as each check below compares with the day's start.
            long money = window.Money, earnings = s.Adventurers[0].Earnings;
            int fatigue = s.Adventurers[0].Fatigue;
            g.Members().QuestGrowUp(1);
            // A day without a clear takes one off the fatigue, never below 0, and has no pay to
            // check.
            if (s.Adventurers[0].QuestsCleared == clears) { Assert.Equal(Math.Max(0, fatigue - 1), s.Adventurers[0].Fatigue); continue; }
            clears++;
            long pay = (long)MathF.Ceiling(0.7f * reward);
            Assert.Equal(earnings + pay, s.Adventurers[0].Earnings);
            Assert.Equal(money + reward - pay, window.Money);
            Assert.Equal(fatigue + 1, s.Adventurers[0].Fatigue);   // quest 0 always adds exactly 1
            Assert.InRange(s.Adventurers[0].Condition, 1, 10);
        }
        Assert.Equal(clears, q.Questclear[1]);
        // 200 days at 0.8 give 160 on average with a standard deviation near 5.7, so the range
        // allows about three and a half of them either way.
        Assert.InRange(clears, 140, 180);                       // 4 in 5
    }

    [Fact]
    public void A_weak_adventurer_rests_every_day_and_recovers()
    {
        using var g = RosterGame.Started();
        g.Recruit(1);
        var s = g.Staff();
        SetPower(s, 0, 1);
        // One point of rest a day needs 50 days to clear this, so 60 days must end at 0.
        s.Adventurers[0].Fatigue = 50;
        s.Adventurers[0].Condition = 1;
        for (int day = 0; day < 60; day++) g.Members().QuestGrowUp(1);
        Assert.Equal((0L, 0), (s.Adventurers[0].QuestsCleared, s.Adventurers[0].Fatigue));
        Assert.InRange(s.Adventurers[0].Condition, 6, 10);
        Assert.Equal(0, g.Get<LogWindow>().Money);
    }

    [Fact]
    public void The_days_income_saturates_at_the_money_cap()
    {
        using var g = RosterGame.Started();
        g.Recruit(5);
        for (int i = 0; i < 5; i++) SetPower(g.Staff(), i, 100_000);
        var window = g.Get<LogWindow>();
        // Ten below the cap, so the guild's part of the first clears already passes it and the
        // surplus must be dropped.
        window.Money = GuildState.Cap - 10;
        for (int day = 0; day < 5; day++) g.Members().QuestGrowUp(1);
        Assert.Equal(GuildState.Cap, window.Money);
    }

    [Fact]
    public void Adventurers_move_only_to_unlocked_better_paying_quests()
    {
        using var g = RosterGame.Started();
        g.Recruit(2);
        var s = g.Staff();
        SetPower(s, 0, 100_000);
        SetPower(s, 1, 100_000);
        var m = g.Members();
        // Many rounds give a wrong move every chance to happen while only quest 0 is open.
        for (int n = 0; n < 50; n++) m.QuestConsideration();
        Assert.Equal([0, 0], s.Each(a => a.Quest));                 // a new town unlocks quest 0 only

        g.State.Guild.Population = 600;                        // quests 0 to 3
        var pays = g.State.Quest.MemberMoney;
        for (int n = 0; n < 80; n++) m.QuestConsideration();
        // 600 / 200 + 1 / 2 + 1 = 4 quests are open, so the best pay is sought among 0 to 3. Both
        // adventurers must end there, even if a better one is still locked.
        int best = Enumerable.Range(0, 4).MaxBy(q => pays[q]);
        Assert.Equal([best, best], s.Each(a => a.Quest));
    }
}
