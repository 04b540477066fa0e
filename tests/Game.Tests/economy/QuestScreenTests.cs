/*
 * Opens the quest screen in a started game and checks its rows, share buttons and saved values.
 * OpenQuestScreen sets the population before the tap, since that decides how many rows appear.
 * Rows and the quest table count from 1, while the share and pay lists count from 0, so row 1 goes
 * with entry 0.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;
using Ginsa.Game.Sound;
using Ginsa.Game.Tests.Roster;

namespace Ginsa.Game.Tests.Economy;

public sealed class QuestScreenTests
{
    private static string Label(GameFixture g, int row, string child) =>
        g.Scene.Require(QuestScreen.RowName(row)).Require<Text>(child).Value;

    /// <summary>
    /// The default population of 13 opens a single quest.
    /// </summary>
    private static GameFixture OpenQuestScreen(long population = 13)
    {
        var g = RosterGame.Started();
        g.State.Guild.Population = (int)population;
        g.Tap("QuestButtonOBJ");
        g.Wait(1.1);   // the screen shows once the background has panned
        return g;
    }

    [Fact]
    public void A_new_town_lists_only_the_first_quest_with_its_split()
    {
        using var g = OpenQuestScreen();
        Assert.NotNull(g.Scene.Find("Quest_Unit_0001"));
        Assert.Null(g.Scene.Find("Quest_Unit_0002"));
        var t = g.State.Quest.QuestTable;
        int reward = g.Quests().Reward(1);
        // Worked out here with its own rounding up, so the labels are checked against the
        // arithmetic and not against the method that fills them.
        long pay = (long)MathF.Ceiling(0.7f * reward);
        Assert.Equal(t[1, 0], Label(g, 1, "QuestName"));
        Assert.Equal("0 回達成", Label(g, 1, "ClearValue"));
        Assert.Equal(reward.ToString().PadLeft(12) + " Ｇ", Label(g, 1, "InMoney"));
        Assert.Equal(pay.ToString().PadLeft(12) + " Ｇ", Label(g, 1, "OutMoney"));
        Assert.Equal((reward - pay).ToString().PadLeft(12) + " Ｇ", Label(g, 1, "GainMoney"));
        Assert.Equal("G", Label(g, 1, "QuestRank"));   // rank 8 is past F
        Assert.Equal(("HP", "俊敏"), (Label(g, 1, "Status01"), Label(g, 1, "Status02")));
    }

    [Fact]
    public void Rows_follow_the_unlocked_quests()
    {
        using var g = OpenQuestScreen(population: 650);   // 650 / 200 + 1 / 2 + 1 = 4
        Assert.Equal(["Quest_Unit_0001", "Quest_Unit_0002", "Quest_Unit_0003", "Quest_Unit_0004"],
            g.Scene.Require("QuestOBJ").Children.Select(c => c.Name));
    }

    [Fact]
    public void Share_buttons_step_by_a_tenth_and_stop_at_1_and_01()
    {
        using var g = OpenQuestScreen();
        var shares = g.State.Quest.QuestOutMoney;
        // Three taps take 0.7 to 1.0 and the other two must change nothing. The adventurer then
        // gets the whole reward and the guild's part shows 0.
        for (int n = 0; n < 5; n++) g.Tap("1/ButtonUp");
        Assert.Equal("Sounds/share_up", g.State.Se.Source?.Clip);
        Assert.Equal(1.0f, shares[0]);
        Assert.Equal(g.Quests().Reward(1), g.State.Quest.MemberMoney[0]);
        Assert.Equal(0.ToString().PadLeft(12) + " Ｇ", Label(g, 1, "GainMoney"));
        // Nine steps lead from 1.0 down to 0.1, and the remaining three are refused.
        for (int n = 0; n < 12; n++) g.Tap("1/ButtonDown");
        Assert.Equal(0.1f, shares[0], 5);
        Assert.Equal("Sounds/share_down", g.State.Se.Source?.Clip);

        g.Tap("AllUpButton");
        Assert.Equal(0.2f, shares[0], 5);
        g.Tap("ResetButton");
        Assert.All(shares.Take(g.State.Quest.OpenQuest.Count), s => Assert.Equal(0.7f, s));
        Assert.Equal("Sounds/share_reset", g.State.Se.Source?.Clip);
    }

    [Fact]
    public void Shares_and_clear_counts_survive_a_restart_and_the_lists_keep_one_entry_per_quest()
    {
        using var g = OpenQuestScreen();
        g.Tap("1/ButtonUp");
        var q = g.State.Quest;
        q.Questclear[1] = 42;
        g.Get<HomeScreen>().SaveAll();
        g.Wait(1.5);

        using var again = g.Restart();
        again.Start();
        var q2 = again.State.Quest;
        int quests = q2.QuestRows - 1;
        Assert.Equal(0.8f, q2.QuestOutMoney[0], 5);
        Assert.Equal(42, q2.Questclear[1]);
        Assert.Equal((quests, quests, quests), (q2.OpenQuest.Count, q2.QuestNameList.Count, q2.MemberMoney.Count));
        // One entry more than there are quests, because clear counts are indexed by table row and
        // entry 0 belongs to no quest.
        Assert.Equal(quests + 1, q2.Questclear.Count);

        // Loading the scene again over the same state must not append the quests a second time.
        again.Engine.LoadSceneNow("Main");                        // "Main" again, as after a battle
        again.Step();
        Assert.Equal((quests, quests), (q2.OpenQuest.Count, q2.QuestNameList.Count));
    }
}
