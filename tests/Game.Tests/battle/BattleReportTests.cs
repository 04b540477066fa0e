using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;

namespace Ginsa.Game.Tests.Battle;

/// <summary>The battle day's report card on the home screen, against what the battles changed.</summary>
public sealed class BattleReportTests
{
    /// <summary>
    /// Two adventurers stay in the defense and two are in unit 1, which brings on the attack
    /// battle. The low hp and defense of some make losses likely, and the first test insists that
    /// the day had some.
    /// </summary>
    private static readonly AdventurerSheet[] Guild =
    [
        BattleFixture.Hero("アリス", atk: 120), BattleFixture.Hero("ベル", hp: 60, def: 1, agi: 5) with { Condition = 1 },
        BattleFixture.Hero("ドラ", atk: 90, hp: 400, unit: 1), BattleFixture.Hero("エマ", hp: 50, def: 1, unit: 1),
    ];

    /// <summary>Both battles resolved at once; returns the two fights (their logs stay readable) as the day
    /// leaves the attack battle, before "Main" has started.</summary>
    private static GameFixture Day()
    {
        var g = new GameFixture(seed: 21);
        g.Engine.Save.Save("tutorial", 999);   // the home screen then saves 0.5 s after it starts
        g.State.Guild.GuildFame = 300;
        // The card test looks for this number again as the starting value in its wall line.
        g.State.Guild.WallHp = 150;
        return g;
    }

    private static List<BattleScreen> ResolvedDay(GameFixture g)
    {
        g.BattleDayAt(0.001f, Guild);
        var fights = new List<BattleScreen>();
        while (g.Scene.Name == "Battle")
        {
            var b = g.Get<BattleScreen>();
            fights.Add(b);
            g.Wait(1);
            Assert.Null(g.Engine.Input.Click(g.Scene.Require("ResolveButton")));
        }
        return fights;
    }

    [Fact]
    public void The_reports_figures_are_the_battles_changes()
    {
        using var g = Day();
        // The snapshots form a chain: this one equals the first report's Before, its After equals
        // the second's Before, and the last After equals the guild as it now stands. A change made
        // outside both reports would break a link.
        var before = BattleReport.Of(g.State.Guild);
        var fights = ResolvedDay(g);
        var reports = g.State.Battle.DayReports;
        Assert.Equal(2, reports.Count);
        Assert.Equal(before, reports[0].Before);
        Assert.Equal(reports[0].After, reports[1].Before);
        Assert.Equal(BattleReport.Of(g.State.Guild), reports[1].After);
        for (int k = 0; k < 2; k++)
        {
            var (r, lines) = (reports[k], fights[k].Log.Lines.Select(l => l.Text).ToList());
            Assert.Equal((BattleKind)k, r.Kind);
            Assert.Equal(g.State.Battle.History[k].Result, r.Result);
            Assert.Equal(g.State.Battle.History[k].Army, r.Army + " " + r.Soldiers + "体");
            Assert.Equal(lines.Count(l => l.EndsWith("を倒した！")), r.SoldiersDefeated);
            Assert.Equal(lines.Count(l => l.EndsWith("は戦闘から離脱した")), r.SoldiersLeft);
            Assert.Equal(lines.Where(l => l.EndsWith("は気を失った・・・")).Select(l => l.Trim('　')[..^"は気を失った・・・".Length]), r.Fainted);
            // Splits at the brackets to get the item name and rebuilds the ending from it, so any
            // item matches. A line without brackets yields an empty name and an ending it does not
            // have.
            Assert.Equal(lines.Count(l => l.EndsWith("は [" + (l.Split('[', ']') is { Length: > 1 } p ? p[1] : "") + "] を装備した！")), r.Drops.Count);
        }
        Assert.True(reports.Sum(r => r.Fainted.Count + r.SoldiersDefeated) > 0, "the day should have had losses to report");
    }

    [Theory]
    [InlineData("click")]
    [InlineData("BattleReportText")]   // a click on the lines, where the player reads
    [InlineData("BattleReportTitle")]
    [InlineData("Escape")]
    [InlineData("Enter")]
    [InlineData("OpenInfo")]   // another screen, opened by the home (the card covers its buttons): the card stays with the home screen
    public void The_card_shows_on_the_home_screen_and_closes_without_holding_up_the_save(string how)
    {
        using var g = Day();
        ResolvedDay(g);
        var reports = g.State.Battle.DayReports.ToList();
        g.Step();
        // Read once the card is up: the day's last report then knows the level the return home applied.
        var lines = reports.SelectMany(r => r.Lines()).ToList();
        Assert.Equal("Main", g.Scene.Name);
        var card = g.Scene.Require(Ginsa.Game.Home.BattleReportCard.NodeName);
        Assert.True(card.ActiveInHierarchy);
        var text = card.Require<Text>("BattleReportText").Value;
        Assert.Equal(string.Join("\n\n", reports.Select(r => string.Join("\n", r.Lines()))), text);   // a blank line between battles
        Assert.StartsWith("防衛戦　" + g.State.Battle.History[0].Result, lines[0]);
        Assert.Contains(lines, l => l.StartsWith("攻撃戦　" + g.State.Battle.History[1].Result));
        Assert.Contains(lines, l => l.Contains("防御壁 150 → "));
        // The same lines in the wide layout's history.
        Assert.Equal(lines, g.State.History.Lines.Select(h => h.Text).TakeLast(lines.Count + 1).Where(t => t.Length > 0));

        g.Wait(1);   // the home screen's full save runs with the card up
        Assert.Equal(0, g.Engine.Save.PeekFile("BattleQuestStart_F"));
        Assert.True(card.ActiveInHierarchy);
        if (how == "click") Assert.Null(g.Engine.Input.Click(card));
        else if (how.StartsWith("BattleReport")) Assert.Null(g.Engine.Input.Click(g.Scene.Require(how)));
        else if (how == "OpenInfo") g.Get<Ginsa.Game.App.HomeScreen>().OpenInfo();
        else g.Engine.Input.Key(how);
        g.Wait(1);
        Assert.False(card.ActiveInHierarchy);
        Assert.Empty(g.State.Battle.DayReports);   // shown once
    }

    /// <summary>A day whose fame passes 1,000 levels the guild up on the way home, and the excess is not carried:
    /// the card says the level the guild then has and the fame it starts from, as the guild shows them.</summary>
    [Fact]
    public void A_level_up_on_the_way_home_is_in_the_report_with_the_fame_it_drops()
    {
        using var g = Day();
        g.State.Guild.GuildFame = 999;
        ResolvedDay(g);
        var reports = g.State.Battle.DayReports.ToList();
        Assert.True(reports[^1].After.Fame > 1000, "the day's battles should pass 1,000 fame");
        g.Step();
        var text = g.Scene.Require(Ginsa.Game.Home.BattleReportCard.NodeName).Require<Text>("BattleReportText").Value;
        long total = reports[^1].After.Fame;
        Assert.Equal((2, 0), (g.State.Guild.GuildLv, g.State.Guild.GuildFame));
        Assert.Contains($"　ギルドLv 1 → 2（名声 {total:#,0} のうち 1,000 で昇格、残り {total - 1000:#,0} は持ち越されず、名声 0 から）", text.Split('\n'));
    }

    [Fact]
    public void Without_a_level_up_the_report_names_no_level()
    {
        var report = new BattleReport { Kind = BattleKind.Attack, Before = new(300, 1, 20, 100) };
        report.After = new(500, 1, 20, 100);
        report.Home = new(500, 1, 20, 100);
        Assert.DoesNotContain(report.Lines(), l => l.Contains("ギルドLv"));
    }
}
