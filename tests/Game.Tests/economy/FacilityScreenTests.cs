/*
 * Drives the facility screen by tapping scene nodes, then compares label texts, guild state, money
 * and log lines with exact values. All tests but the last enter through AtFacilityScreen, which
 * starts a game from a seeded save and opens the screen; the last needs only the start-up. Money
 * and levels are read straight after a tap, while the opening and closing of the dialog is
 * followed with waits, so the order of taps and waits is part of what is checked. Tower, wall and
 * facility prices follow different rules, and the numbers in each test come from them.
 */
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Economy;

public sealed class FacilityScreenTests
{
    /// <summary>
    /// The save is filled before the game starts: HomeGame writes the finished tutorial, then the
    /// money goes in, then the test's own keys, so a seed may overwrite either. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    private static GameFixture AtFacilityScreen(long money, Action<Engine.SaveStore>? seed = null)
    {
        var g = HomeGame.Start(store =>
        {
            store.Save("Money", money);
            seed?.Invoke(store);
        });
        g.Wait(1);
        g.Tap("FacilityButtonOBJ");
        g.Wait(0.5);
        // Stops a test here if the screen never opened, before its label checks can mislead.
        Assert.True(g.Scene.Require("FacilityUI").Active);
        return g;
    }

    private static string Text(GameFixture g, string node) => g.Scene.Require(node).Require<Engine.Text>().Value;
    /// <summary>The log once its newest lines have begun to show (a line's text is set on its first frame).</summary>
    private static (string, int)[] Log(GameFixture g)
    {
        g.Step();
        return g.Get<LogWindow>().LogLines().ToArray();
    }

    [Fact]
    public void A_new_game_shows_every_facility_at_level_1_and_the_defenses_at_their_start()
    {
        using var g = AtFacilityScreen(0);
        // Node names come from the screen's own naming methods, indexed 0 to 5, so the labels are
        // found by the rule that names them. The price shows even though the guild holds no money.
        for (int num = 0; num < 6; num++)
        {
            Assert.Equal(FacilityScreen.FacilityNames[num] + "Lv1", Text(g, FacilityScreen.LevelLabelName(num)));
            Assert.Equal("1000 G", Text(g, FacilityScreen.PriceLabelName(num)));
        }
        Assert.Equal(" HP     Lv1", Text(g, "Facility_HP_TEXT01"));
        Assert.Equal("5", Text(g, "Defense_B_TEXT"));
        Assert.Equal("100", Text(g, "Defense_A_TEXT"));
        Assert.Equal("Facility", g.State.Help.Topic);
        Assert.False(g.Scene.Require("HomeUI").Active);
    }

    /// <summary>
    /// Looks up help by position: the centre of the node's own rectangle is turned into world space
    /// and the scene is asked what tooltip lies there. A node that answers for that point in its
    /// place would therefore change the result.
    /// </summary>
    private static string? HelpAt(GameFixture g, string node)
    {
        var n = g.Scene.Require(node);
        return Tooltips.TooltipAt(g.Scene.Root, n.WorldMatrix.Apply(n.LocalRect.Center)).Text;
    }

    /// <summary>The tower's and the wall's hover help say what they do, what the next upgrade costs and what it
    /// brings, and the wall its durability against the most it was built to; bought, the help moves on.</summary>
    [Fact]
    public void The_tower_and_wall_help_names_the_next_upgrades_price_and_effect()
    {
        // A wall at 60 that once stood at 300 separates the present durability from the highest
        // one. The wall's price is ten times its durability, hence 600 G here.
        using var g = AtFacilityScreen(5000, s => { s.Save("Defense_A_HP", 60L); s.Save("WallPeakHP", 300L); });
        Assert.Equal("弓矢塔：防衛戦で魔王軍を射ちます（Lv1、攻撃力 5）\n強化：1,000G で攻撃力 5 → 10", HelpAt(g, "TowerButton"));
        Assert.Equal("防御壁：防衛隊が倒れた後も街を守ります（耐久値 60、最大で 300 まで築きました）\n強化：600G で耐久値 60 → 160", HelpAt(g, "WallButton"));
        g.Tap("WallButton");
        g.Wait(0.5);
        g.Tap("ExpansionOKButton");
        g.Wait(0.5);
        // A purchase leaves the dialog open with the next offer, so it has to be cancelled before
        // the help is read again.
        g.Tap("ExpansionNGButton");
        g.Wait(0.5);
        // The price has followed the durability to 160 × 10 = 1,600 G, while the highest value
        // stays 300 because 160 is still below it.
        Assert.Equal("防御壁：防衛隊が倒れた後も街を守ります（耐久値 160、最大で 300 まで築きました）\n強化：1,600G で耐久値 160 → 260", HelpAt(g, "WallButton"));
    }

    /// <summary>
    /// Exact money, money to spare and one G too little: 1000 − 1000 = 0 and 1500 − 1000 = 500 both
    /// reach level 2, while 999 buys nothing and is kept whole.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 2, 0)]
    [InlineData(1500, 1000, 2, 500)]
    [InlineData(999, 1000, 1, 999)]
    public void Upgrading_a_facility_pays_exactly_its_price_or_says_funds_are_short(long money, long price, int levelAfter, long moneyAfter)
    {
        using var g = AtFacilityScreen(money);
        Assert.Equal(price, GuildRules.UpgradeCost(1));
        g.Tap("Facility_ATK_Button");
        Assert.Equal(levelAfter, g.State.Guild.AttackFacilityLevel);
        Assert.Equal(moneyAfter, g.Get<LogWindow>().Money);
        if (levelAfter == 1)
        {
            // The number beside the text is the line's colour. The same shortage message has
            // colour 3 here and 4 in the tower dialog.
            Assert.Equal([(FacilityScreen.FundsShort, 3)], Log(g));
            Assert.Equal("1000 G", Text(g, "Facility_ATK_TEXT02"));
        }
        else
        {
            Assert.Empty(Log(g));
            Assert.Equal("攻撃力 Lv2", Text(g, "Facility_ATK_TEXT01"));
            Assert.Equal("10000 G", Text(g, "Facility_ATK_TEXT02"));
        }
    }

    [Fact]
    public void The_last_level_costs_fifty_million_and_then_shows_max_and_changes_nothing()
    {
        // Level 9 with exactly the price of the last step, so the purchase must leave 0.
        using var g = AtFacilityScreen(50000000, s => s.Save("FacilityLv_Skill", 9));
        g.Tap("Facility_Skill_Button");
        Assert.Equal(10, g.State.Guild.SkillFacilityLevel);
        Assert.Equal(0, g.Get<LogWindow>().Money);
        Assert.Equal("スキル MAX", Text(g, "Facility_Skill_TEXT01"));
        Assert.Equal("--", Text(g, "Facility_Skill_TEXT02"));

        // Refilled so that a lack of funds can't be what stops the second tap; only the top level
        // can. The empty log below also rules out a shortage message.
        g.Get<LogWindow>().Money = 1000000000;
        g.Tap("Facility_Skill_Button");
        Assert.Equal(10, g.State.Guild.SkillFacilityLevel);
        Assert.Equal(1000000000, g.Get<LogWindow>().Money);
        Assert.Empty(Log(g));
    }

    [Fact]
    public void The_tower_dialog_pays_upgrades_one_after_another_until_money_runs_out()
    {
        // Enough for exactly two upgrades: the tower costs 1000 G times its level, so 1000 + 2000
        // uses it up and the third press is refused. Attack is 5 times the level.
        using var g = AtFacilityScreen(3000);
        g.Tap("TowerButton");
        Assert.True(g.Scene.Require("ExpansionMENUOBJ").Active);
        Assert.False(g.Scene.Require("FacilityMENUOBJ").Active);
        Assert.Equal("1000G で弓矢塔を強化しますか？\n攻撃力 5 → 10", Text(g, "ExpansionTEXT"));

        g.Tap("ExpansionOKButton");
        Assert.Equal(2, g.State.Guild.TowerLevel);
        Assert.Equal(2000, g.Get<LogWindow>().Money);
        Assert.Equal([(FacilityScreen.TowerUpgraded, 4)], Log(g));
        Assert.Equal("2000G で弓矢塔を強化しますか？\n攻撃力 10 → 15", Text(g, "ExpansionTEXT"));
        Assert.Equal(2000, g.Get<GuildController>().Facilities.ExpansionPrice);

        g.Tap("ExpansionOKButton");
        Assert.Equal((3, 0L), (g.State.Guild.TowerLevel, g.Get<LogWindow>().Money));
        Assert.Equal("15", Text(g, "Defense_B_TEXT"));

        g.Tap("ExpansionOKButton");
        Assert.Equal(3, g.State.Guild.TowerLevel);
        // Only the shortage line is left, so the lines of the two upgrades before it must not
        // linger in the log.
        Assert.Equal([(FacilityScreen.FundsShort, 4)], Log(g));
        Assert.False(g.Scene.Require("ExpansionMENUOBJ").Active);
        // After a refusal the dialog goes first and the facility menu follows later: still hidden
        // after this wait, back after the next one.
        g.Wait(0.15);
        Assert.False(g.Scene.Require("FacilityMENUOBJ").Active);
        g.Wait(0.1);
        Assert.True(g.Scene.Require("FacilityMENUOBJ").Active);
    }

    [Fact]
    public void Four_wall_upgrades_give_500_and_a_price_of_5000_and_cancel_closes_the_dialog()
    {
        // Durability grows by 100 a step and costs ten times its present value, so going from 100
        // to 500 takes 1000 + 2000 + 3000 + 4000 and empties the purse.
        using var g = AtFacilityScreen(1000 + 2000 + 3000 + 4000);
        g.Tap("WallButton");
        Assert.Equal("1000G で防御壁を強化しますか？\n耐久値 100 → 200", Text(g, "ExpansionTEXT"));
        for (int i = 0; i < 4; i++) g.Tap("ExpansionOKButton");
        Assert.Equal(500, g.State.Guild.WallHp);
        Assert.Equal(0, g.Get<LogWindow>().Money);
        Assert.Equal("500", Text(g, "Defense_A_TEXT"));
        Assert.Equal("5000G で防御壁を強化しますか？\n耐久値 500 → 600", Text(g, "ExpansionTEXT"));

        g.Tap("ExpansionNGButton");
        // The button must be off straight after the tap, whereas the change from dialog to menu is
        // read only after the wait.
        Assert.False(g.Scene.Require("ExpansionNGButton").Require<Engine.Button>().Interactable);
        g.Wait(0.15);
        Assert.False(g.Scene.Require("ExpansionMENUOBJ").Active);
        Assert.True(g.Scene.Require("FacilityMENUOBJ").Active);
        Assert.Equal(500, g.State.Guild.WallHp);
    }

    [Fact]
    public void Fame_the_battle_added_directly_raises_the_level_at_start_up()
    {
        // The level is read with no tap in between, so loading alone must turn level 3 with 1100
        // fame into level 4 with none left.
        using var g = HomeGame.Start(s => { s.Save("GuildLv", 3); s.Save("GuildFame", 1100); });
        Assert.Equal((4, 0), (g.State.Guild.GuildLv, g.State.Guild.GuildFame));
    }
}
