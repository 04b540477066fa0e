/*
 * Drives single combat steps and whole battles on a HeadlessBattle and checks the lines written,
 * the credit for kills and the result recorded. Halted prepares a battle and stops its loop, so
 * that a test can call Blows.Strike or SoldierActions.Act itself and then let time pass with Run.
 * The tests of defeats leave the loop on and go to the end with RunToEnd. Wall, guild level, kills
 * and history are read back from the state in BattleFixture. Where chance decides, the tests use
 * many tries or accept either result.
 */
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Battle;

public class CombatFlowTests
{
    /// <summary>A prepared battle whose loop does not tick, so that one step can be driven by hand.</summary>
    private static HeadlessBattle Halted(BattleFixture f, int seed = 1)
    {
        var b = f.Battle(seed).Begin();
        // Stopped only after Begin has prepared the fight; with the loop on, other turns would mix
        // with the step under test.
        b.Fight.Running = false;
        return b;
    }

    private static int Count(HeadlessBattle b, string suffix) => b.Stage.Lines!.Count(l => l.Text.EndsWith(suffix, StringComparison.Ordinal));

    [Fact]
    public void A_blow_on_a_soldier_who_died_meanwhile_does_nothing_and_frees_the_loop()
    {
        var f = new BattleFixture().With(BattleFixture.Hero("アリス"));
        var b = Halted(f);
        // Both blows are struck before time passes, so both aim at the same soldier, who stays in
        // the list until Run lets the first one land. The second finds him dead: 4 of 5 soldiers
        // are left, with one defeat credited.
        b.Fight.Blows.Strike(100_000, HitRules.Sure, b.Fight.Sides.Soldiers[0], BlowKind.Hero, b.Fight.Sides.Heroes[0]);
        b.Fight.Blows.Strike(100_000, HitRules.Sure, b.Fight.Sides.Soldiers[0], BlowKind.Hero, b.Fight.Sides.Heroes[0]);
        b.Run(3);
        Assert.Equal(1, Count(b, "ゴブリン1を倒した！"));
        Assert.Equal(4, b.Fight.Sides.Soldiers.Count);
        Assert.Equal(1, f.State.Member.Adventurers[0].Defeats);
        Assert.False(b.Fight.Busy);
    }

    [Fact]
    public void Tower_and_poison_kills_give_no_credit()
    {
        var f = new BattleFixture().With(BattleFixture.Hero("アリス"));
        var b = Halted(f);
        // No striker is passed, so there is nobody to credit. Soldiers[1] on the next line is
        // still the second soldier, as the first is not removed before Run.
        b.Fight.Blows.Strike(100_000, HitRules.Sure, b.Fight.Sides.Soldiers[0], BlowKind.Tower, null);
        b.Fight.Blows.Strike(100_000, HitRules.Sure, b.Fight.Sides.Soldiers[1], BlowKind.Poison, null);
        b.Run(3);
        Assert.Equal(3, b.Fight.Sides.Soldiers.Count);
        Assert.Equal(0, f.State.Member.Adventurers[0].Defeats);
        Assert.Contains(b.Stage.Lines!, l => l.Text == "　→　ゴブリン2は100000の毒ダメージ！");
    }

    /// <summary>
    /// A defense without adventurers or townspeople and with 60 HP of wall, so that the wall falls.
    /// Guild level and wins decide whether the defeat may cost a level.
    /// </summary>
    private static BattleFixture FallingWall(int guildLv, int wins)
    {
        var f = new BattleFixture(wins: wins);
        f.State.Guild.WallHp = 60;
        f.State.Guild.GuildLv = guildLv;
        f.State.Guild.Population = 0;
        return f;
    }

    [Fact]
    public void The_wall_falling_ends_a_defense_with_one_defeat()
    {
        var f = FallingWall(guildLv: 1, wins: 1);
        var b = f.Battle(5).Begin();
        Assert.True(b.RunToEnd());
        Assert.Equal(0, f.State.Guild.WallHp);
        // A defeat leaves 2 here and in the attack test too, though one starts from 1 win and the
        // other from 9: it does not count up.
        Assert.Equal(2, f.State.Guild.DefenseBattleWin);
        Assert.Equal(["敗北"], f.State.Battle.History.Select(r => r.Result));
        Assert.Equal(0, f.State.Battle.History.Unfinished);
        Assert.Equal(1, Count(b, "防御壁が崩れ落ちた！！！"));
        Assert.Contains(("　街が破壊されています・・・」", 0), b.Stage.Lines!);
    }

    [Fact]
    public void Pausing_and_resuming_while_the_wall_collapses_records_no_second_defeat()
    {
        var f = FallingWall(guildLv: 3, wins: 1);
        var b = f.Battle(5).Begin();
        while (Count(b, "防御壁が崩れ落ちた！！！") == 0) b.Step(0.1);
        // The collapse is still under way here. If resuming freed the loop, it could meet the
        // fallen wall again and record a second defeat.
        b.Fight.TogglePause();
        b.Run(1);
        b.Fight.TogglePause();
        Assert.True(b.Fight.Busy);   // resuming does not free the loop
        Assert.True(b.RunToEnd());
        b.Run(20);
        Assert.Equal(["敗北"], f.State.Battle.History.Select(r => r.Result));
        Assert.Equal(0, f.State.Battle.History.Unfinished);
        Assert.Equal(1, Count(b, "防御壁が崩れ落ちた！！！"));
    }

    [Fact]
    public void Resuming_right_after_the_attack_unit_falls_records_one_defeat()
    {
        var f = new BattleFixture(kind: BattleKind.Attack, wins: 9).With(BattleFixture.Hero("アリス", hp: 5, atk: 1, def: 1, agi: 1, unit: 1));
        var b = f.Battle(4).Begin();
        while (Count(b, "は気を失った・・・") == 0) b.Step(0.1);
        // No time passes between the two presses, so the loop resumes with the unit already down
        // and the defeat still to be settled.
        b.Fight.TogglePause();
        b.Fight.TogglePause();
        Assert.True(b.RunToEnd());
        b.Run(10);
        Assert.Equal(["敗北"], f.State.Battle.History.Select(r => r.Result));
        Assert.Equal(2, f.State.Guild.AttackBattleWin);
        Assert.Equal(0, Count(b, "「撤退します！」"));
    }

    /// <summary>
    /// The penalty needs wins div 2 to be below the guild level, and even then it is a roll: 1 win
    /// gives 0, below 3, so some of the 40 seeds drop the level and others do not. That is why
    /// someDrop is compared after all the seeds.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]   // level 1 never drops to 0
    [InlineData(3, 1, true)]
    [InlineData(3, 6, false)]   // 6 div 2 = 3 is not below 3: no penalty at all
    public void A_fallen_wall_may_cost_a_level_but_never_the_last(int guildLv, int wins, bool someDrop)
    {
        bool dropped = false;
        for (int seed = 0; seed < 40; seed++)
        {
            var f = FallingWall(guildLv, wins);
            var b = f.Battle(seed).Begin();
            b.RunToEnd();
            Assert.InRange(f.State.Guild.GuildLv, Math.Max(1, guildLv - 1), guildLv);
            dropped |= f.State.Guild.GuildLv < guildLv;
            Assert.Equal(f.State.Guild.GuildLv < guildLv, b.Stage.Lines!.Contains(("ギルドレベルが下がってしまった・・・", 1)));
        }
        Assert.Equal(someDrop, dropped);
    }

    [Theory]
    [InlineData(100, 40, 0.10)]
    [InlineData(10, 40, 0.50)]
    [InlineData(42, 80, 0.50)]   // a difference of 1 is not a certain wake-up
    public void A_stun_holds_the_soldier_until_its_wake_roll(long strength, long magic, double wakeRate)
    {
        var b = Halted(new BattleFixture().With(BattleFixture.Hero("アリス")));
        var s = b.Fight.Sides;
        int wakes = 0;
        const int turns = 3000;
        for (int k = 0; k < turns; k++)
        {
            var soldier = s.Soldiers[0];
            // Set again on each turn, since waking clears the stun and a held turn empties the
            // gauge.
            soldier.Stun = strength; soldier.Magic = magic; soldier.Gauge = 500;
            b.Fight.SoldierActions.Act(soldier);
            if (soldier.Stun == 0) wakes++;
            else Assert.Equal(0, soldier.Gauge);
            Assert.False(b.Fight.Busy);
        }
        // For a rate of 0.5 this allows 1,410 to 1,590 wakes in 3,000 turns, where one standard
        // deviation is about 27.
        Assert.InRange(wakes / (double)turns, wakeRate - 0.03, wakeRate + 0.03);
        Assert.Equal(0, Count(b, "の攻撃！"));
    }

    [Fact]
    public void Poison_of_strength_one_deals_exactly_one_each_turn_until_it_ends()
    {
        var b = Halted(new BattleFixture().With(BattleFixture.Hero("アリス", agi: 1)));
        var s = b.Fight.Sides;
        var soldier = s.Soldiers[0];
        soldier.Poison = 1;
        long hp = soldier.Hp;
        int turns = 0;
        // The turn that ends the poison deals no damage: if it is the third, the soldier has lost
        // 2 HP and the log has two damage lines. The turns before it bring no attack, hence the
        // single one counted below.
        while (soldier.Poison != 0 && turns < 100)
        {
            b.Fight.SoldierActions.Act(soldier);
            b.Run(3);
            turns++;
            if (soldier.Poison != 0) Assert.Equal(hp - turns, soldier.Hp);
        }
        Assert.Equal(0, soldier.Poison);
        Assert.Equal(turns - 1, Count(b, "は1の毒ダメージ！"));
        Assert.Equal(1, Count(b, "のポイズンが解けた"));
        Assert.Equal(1, Count(b, "の攻撃！"));   // the turn the poison ends, the soldier still attacks
    }

    [Fact]
    public void A_stunned_and_poisoned_soldier_rolls_both_and_does_not_attack()
    {
        var b = Halted(new BattleFixture().With(BattleFixture.Hero("アリス")), seed: 2);
        var s = b.Fight.Sides;
        s.Soldiers[0].Stun = 1000; s.Soldiers[0].Poison = 5;
        b.Fight.SoldierActions.Act(s.Soldiers[0]);
        b.Run(3);
        // Skips what was written before the turn. The stun result comes first and the poison
        // result second; either outcome of each roll is accepted.
        var lines = b.Stage.Lines!.Select(l => l.Text).SkipWhile(t => !t.StartsWith("ゴブリン1", StringComparison.Ordinal)).ToList();
        Assert.True(lines[0] is "ゴブリン1はしびれて身動きがとれない" or "ゴブリン1のスタンが解けた", lines[0]);
        Assert.True(lines[1] is "ゴブリン1のポイズンが解けた" or "　→　ゴブリン1は5の毒ダメージ！", lines[1]);
        Assert.Equal(0, Count(b, "の攻撃！"));
    }

    [Fact]
    public void The_counter_can_kill_the_attacking_soldier_and_earns_the_credit()
    {
        var counter = BattleFixture.Hero("カウンター", hp: 100_000, atk: 500, agi: 300) with
        {
            Skills = new Dictionary<Skill, int> { [Skill.Counter] = 1100 },
        };
        var f = new BattleFixture().With(counter);
        var b = Halted(f);
        var s = b.Fight.Sides;
        // A counter is a matter of chance, so the soldier attacks up to 200 times. His HP is set
        // to 1 before each attack, so the first counter kills him, and the loop stops there.
        for (int tries = 0; tries < 200 && Count(b, "のカウンター！") == 0; tries++)
        {
            s.Soldiers[0].Hp = 1;
            b.Fight.SoldierActions.Act(s.Soldiers[0]);
            b.Run(4);
        }
        Assert.Equal(1, Count(b, "のカウンター！"));
        Assert.Equal(1, Count(b, "ゴブリン1を倒した！"));
        Assert.Equal(1, f.State.Member.Adventurers[0].Defeats);
        Assert.DoesNotContain(s.Soldiers, x => x.Name == "ゴブリン1");
        Assert.False(b.Fight.Busy);
    }

    [Fact]
    public void A_taunting_adventurer_draws_nearly_every_blow()
    {
        var b = Halted(new BattleFixture().With(BattleFixture.Hero("盾", hp: 1_000_000), BattleFixture.Hero("弓", hp: 1_000_000)));
        b.Fight.Sides.Heroes[0].Taunting = true;
        // With 1,000,000 HP each, both adventurers stay up, and each blow writes one line about
        // its target, so the counts add up to 300. At 1 in 32,768 per blow, about 0.01 blows on
        // the other are expected.
        for (int k = 0; k < 300; k++) { b.Fight.SoldierActions.Act(b.Fight.Sides.Soldiers[1]); b.Run(3); }
        int onTaunter = b.Stage.Lines!.Count(l => l.Text.StartsWith("　→　盾は", StringComparison.Ordinal));
        int onOther = b.Stage.Lines!.Count(l => l.Text.StartsWith("　→　弓は", StringComparison.Ordinal));
        Assert.Equal(300, onTaunter + onOther);
        Assert.InRange(onOther, 0, 2);   // (1/2)^15 per blow
    }
}

public class EquipmentDropTests
{
    [Fact]
    public void A_kill_rarely_drops_a_better_item_of_the_army_tier_and_the_striker_wears_it()
    {
        // 30 wins: kind 10 capped at the fixture's row 3, 270 soldiers; the tables have tiers 0 to 3.
        var f = new BattleFixture(wins: 30).With(BattleFixture.Hero("アリス"));
        var b = f.Battle(12).Begin();
        b.Fight.Running = false;
        var m = f.State.Member;
        int kills = 0;
        // Stops at the first drop, or with one soldier left so that the enemy is not wiped out: at
        // most 269 kills of 270.
        while (b.Fight.Sides.Soldiers.Count > 1 && !b.Stage.Lines!.Any(l => l.Text.EndsWith("を落とした！", StringComparison.Ordinal)))
        {
            b.Fight.Blows.Strike(1_000_000, HitRules.Sure, b.Fight.Sides.Soldiers[0], BlowKind.Hero, b.Fight.Sides.Heroes[0]);
            b.Run(3);
            kills++;
        }
        var lines = b.Stage.Lines!.Select(l => l.Text).ToList();
        int at = lines.FindIndex(t => t.EndsWith("を落とした！", StringComparison.Ordinal));
        Assert.True(at > 0, $"no drop in {kills} kills");
        bool weapon = m.Adventurers[0].Weapon.Tier == 3;
        Assert.True(weapon ^ (m.Adventurers[0].Armor.Tier == 3), "exactly one item, of tier 3 (the only tier of 3 to 5 the tables hold)");
        string item = weapon ? "鋼の剣" : "鋼の鎧";
        Assert.Equal(item, weapon ? m.Adventurers[0].Weapon.Name : m.Adventurers[0].Armor.Name);
        Assert.Equal(40, weapon ? m.Adventurers[0].Weapon.Power : m.Adventurers[0].Armor.Power);
        Assert.Equal("", lines[at - 1]);
        // The name is captured to show that the soldier who drops the item is the one defeated two
        // lines earlier. The order is defeat, blank line, drop, equipping, power.
        var dropped = System.Text.RegularExpressions.Regex.Match(lines[at], "^　　　(トロル\\d+)は \\[" + item + "\\] を落とした！$");
        Assert.True(dropped.Success, lines[at]);
        Assert.Equal("　　　" + dropped.Groups[1].Value + "を倒した！", lines[at - 2]);   // the soldier just defeated
        Assert.Equal("　　　アリスは [" + item + "] を装備した！", lines[at + 1]);
        Assert.Equal("　　　[" + item + (weapon ? "] 攻撃力 : 40" : "] 守備力 : 40"), lines[at + 2]);
        Assert.Equal(kills, m.Adventurers[0].Defeats);
        Assert.False(b.Fight.Busy);
    }
}
