/*
 * Runs battles through BattleFixture and checks the traces they leave in the game's state: history
 * rows, win counters, each adventurer's battle count and the log. A fixture is filled with heroes
 * and state first, Battle(seed) then builds the fight, Begin starts it and RunToEnd plays it out.
 * Some tests stop after Begin, because leadership, army size and the line limit are already
 * settled there.
 */
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Battle;

public class BattleFlowTests
{
    /// <summary>
    /// Two heroes belong to the requested unit; 休み is in the other one and 引退 is retired, so only
    /// the first two may fight. That order gives the expected battle counts 1, 1, 0, 0.
    /// </summary>
    private static BattleFixture Guild(int unit) => new BattleFixture(kind: (BattleKind)unit, wins: 4).With(
        BattleFixture.Hero("アリス", unit: unit), BattleFixture.Hero("ベル", atk: 60, agi: 60, unit: unit),
        BattleFixture.Hero("休み", unit: 1 - unit), BattleFixture.Hero("引退", unit: unit) with { Retired = 1 });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(1, 4)]
    public void A_whole_battle_ends_once_and_writes_one_history_row(int unit, int seed)
    {
        var f = Guild(unit);
        f.Day = new BattleDay(1002, 3, 17, Expedition.None);
        var b = f.Battle(seed).Begin();
        Assert.True(b.RunToEnd(), "the battle should end");
        var h = f.State.Battle;
        Assert.Equal((1, 0), (h.History.Count, h.History.Unfinished));
        var row = h.History[0];
        int kind = unit == 1 ? 2 : 1;
        Assert.Equal((unit == 1 ? "オーク" : "ゴブリン") + " " + b.Fight.Army.MaxCount + "体", row.Army);
        Assert.Contains(row.Result, new[] { "勝利", "辛勝", "敗北" });
        Assert.Equal((1002, 3, 17, (BattleKind)unit), (row.Year, row.Month, row.Day, row.Kind));
        Assert.Equal(kind, b.Fight.ArmyKind);
        // Only the two eligible adventurers fought.
        Assert.Equal(new long[] { 1, 1, 0, 0 }, f.State.Member.Each(a => a.Battles));
        // The fixture starts with 4 wins: 勝利 makes it 5, while 辛勝 and 敗北 leave it at 4.
        Assert.Equal(row.Result == "勝利" ? 5 : 4, h.Wins);
    }

    [Fact]
    public void The_same_seed_replays_the_same_battle()
    {
        // Each run gets a fresh guild, since a battle changes the state it is played on.
        var first = Guild(0).Battle(9).Begin();
        first.RunToEnd();
        var second = Guild(0).Battle(9).Begin();
        second.RunToEnd();
        Assert.Equal(first.Stage.Lines, second.Stage.Lines);
        Assert.True(first.Stage.Lines!.Count > 20);
    }

    [Theory]
    [InlineData(1001, 1.1f)]
    [InlineData(1000, 1.0f)]
    public void Leadership_counts_only_above_mastery(int skill9, float leadership)
    {
        var f = new BattleFixture().With(BattleFixture.Hero("リーダー") with { Skills = new Dictionary<Skill, int> { [Skill.Leadership] = skill9 } },
            BattleFixture.Hero("ふつう"));
        var b = f.Battle(1).Begin();
        Assert.Equal(leadership, b.Fight.Leadership);
        Assert.Equal(skill9 > 1000, b.Stage.Lines!.Any(l => l.Text == "リーダーがリーダーシップを発揮！"));
    }

    [Fact]
    public void The_first_battle_of_a_new_game_meets_five_goblins_and_a_limit_of_600_lines()
    {
        var b = new BattleFixture(wins: 1).Battle(1).Begin();
        Assert.Equal((1, 5, 5, 600L), (b.Fight.ArmyKind, b.Fight.Sides.Soldiers.Count, b.Fight.Army.MaxCount, b.Fight.LogLimit));
        Assert.All(b.Fight.Sides.Soldiers, s => Assert.InRange(s.Hp, 100, 120));
    }

    [Fact]
    public void A_defense_without_adventurers_that_reaches_the_time_limit_is_a_narrow_victory()
    {
        var f = new BattleFixture(wins: 4);
        // A wall this strong keeps the battle from ending by its fall before the lowered limit of
        // 30 lines is reached.
        f.State.Guild.WallHp = 1_000_000;
        f.State.Guild.Population = 0;   // the archer tower never gets a turn
        var b = f.Battle(3).Begin();
        // Set after Begin, so the limit the fight starts with cannot replace it.
        b.Fight.LogLimit = 30;
        Assert.True(b.RunToEnd());
        Assert.Equal(["辛勝"], f.State.Battle.History.Select(r => r.Result));
        Assert.Equal(4, f.State.Battle.Wins);
        Assert.Equal(1, f.State.Guild.DefenseBattleWin);
        Assert.Contains(("　マスター！魔王軍が撤退していきます！」", 0), b.Stage.Lines!);
    }
}
