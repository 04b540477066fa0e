/*
 * Drives the landscape home's side panels and the glance data behind them: each test puts figures
 * into the game state, refreshes, and reads back the nodes or strings that result. Most start from
 * UiGame.Home and call Panels, which builds a separate SidePanels over the fixture's state, so
 * panel code is checked without a landscape window. The goal and next-battle tests skip the nodes
 * and ask GuildGlance.Of directly, and the long-run test uses a bare GameState. The last test
 * instead arranges the real window and looks at the panels in the scene.
 */
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Battle;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The landscape home's side panels show what the game holds, and the log panel keeps the run's history.</summary>
public sealed class SidePanelsTests
{
    /// <summary>
    /// The same width goes to each refresh made here, so a scroll offset that differs between two
    /// refreshes comes from the log and not from another wrapping of the lines.
    /// </summary>
    private const float Width = 1200;

    /// <summary>
    /// Refreshes once, so the state has to be set before the call; a test that changes it
    /// afterwards must call Refresh again to see the change.
    /// </summary>
    private static SidePanels Panels(GameFixture g)
    {
        var p = new SidePanels(g.State, g.Engine.TextMeasurer);
        p.Refresh(g.App.AtHome, g.Engine.Save, Width);
        return p;
    }

    [Fact]
    public void The_glance_panel_shows_the_states_figures()
    {
        using var g = UiGame.Home(gem: 42);
        var members = g.Get<MemberScreen>();
        // Three members, so that with one retired the count must drop to 2 while the rows still
        // map to adventurers 0 and 2.
        for (int i = 0; i < 3; i++) members.AddMember(1);
        var s = g.State.Member;
        s.Adventurers[1].Retired = true;
        // Past 100 % on purpose: the text shows 12,345 / 100 = 123 in whole numbers, while the
        // gauge has to stop at full.
        s.Adventurers[2].Fatigue = 12_345;
        s.Adventurers[2].Condition = 9;
        // Quest is an index, so 0 is the first quest in QuestNameList and must not be read as
        // having none; a negative value means none.
        s.Adventurers[0].Quest = 0;
        s.Adventurers[0].Unit = Unit.Attack;
        g.Get<LogWindow>().Money = 1_234_567;
        var cal = g.Get<CalendarScreen>();
        (cal.State.Calendar.BattleOnDay, cal.State.Calendar.BattleOnMonth, cal.State.Calendar.BattleOnYear) = (17, 3, 1001);
        // Must not be 0, which with no battle begun reads as no battle period and would replace
        // the date set above.
        g.State.Calendar.BattleDay = 20;
        (g.State.Calendar.Day, g.State.Calendar.Month) = (12, 1);

        var rows = Panels(g).GlanceContent.Children;
        // Picks the figure rows by name because the same content node also holds member rows; the
        // comparison below then checks their order and number as well as their text.
        var figures = rows.Where(r => r.Name == "GlanceRow").Select(r => r.Require<Text>("Value").Value).ToList();
        Assert.Equal(["資金　1,234,567 Ｇ", "GEM　" + g.Get<LogWindow>().GEM, "日付　1001年 1月12日", "次の戦い　1001年 3月17日", "在籍冒険者　2 人"], figures);
        var shown = rows.Where(r => r.Name == "GlanceMember").ToList();
        Assert.Equal(2, shown.Count);   // the retired adventurer is not listed
        string Shown(Node row, string part) => row.Require<Text>(part).Value;
        var quest = g.State.Quest.QuestNameList[0];
        // Adventurer 0 keeps the fatigue and condition that AddMember gave, so the expected texts
        // are worked out from the state instead of being written as fixed numbers.
        Assert.Equal([s.Adventurers[0].Name, "クエスト　" + quest, $"疲労 {s.Adventurers[0].Fatigue / 100} %", $"調子 {s.Adventurers[0].Condition}/ 10"],
            new[] { "Name", "Quest", "FatigueText", "ConditionText" }.Select(p => Shown(shown[0], p)));
        Assert.Equal(ResourcePaths.UnitAttack, shown[0].Require<Image>("Unit").Sprite);
        var p0 = s.Adventurers[0].Portrait;
        Assert.Equal(ResourcePaths.PortraitLayer('c', p0.C), shown[0].Require<Image>("Layer_c").Sprite);
        // As the member card reads them: fatigue 12,345 is 123 %, its gauge full; condition 9 of 10.
        Assert.Equal(["疲労 123 %", "調子 9/ 10"], new[] { "FatigueText", "ConditionText" }.Select(p => Shown(shown[1], p)));
        Assert.Equal(1f, shown[1].Require<Image>("FatigueBar").FillAmount);
        Assert.Equal(0.9f, shown[1].Require<Image>("ConditionBar").FillAmount, 3);
        // Adventurer 2 was given no unit in this test, so this also pins down that a new member
        // belongs to the defense.
        Assert.Equal(ResourcePaths.UnitDefense, shown[1].Require<Image>("Unit").Sprite);
        // The quest of adventurer 2 is not set here, so both outcomes are allowed for: a negative
        // index shows なし, any other the quest's name.
        Assert.Equal("クエスト　" + (s.Adventurers[2].Quest < 0 ? "なし" : g.State.Quest.QuestNameList[s.Adventurers[2].Quest]), Shown(shown[1], "Quest"));
    }

    /// <summary>The goals under the next battle: the fame the next level needs, the defense's army, and the
    /// attack's army with the forecast in words (no attack without an attack unit); on the battle day the
    /// battle is today's, not "not yet set".</summary>
    [Fact]
    public void The_glance_says_what_to_aim_at_and_that_the_battle_is_today()
    {
        using var g = UiGame.Home();
        var tables = Ginsa.Game.Battle.BattleTables.Load(g.Engine.Resources);
        g.State.Guild.GuildFame = 810;
        // The same 9 is passed to ExpectedArmy below; change one without the other and the
        // expected army no longer matches the goal.
        g.State.Battle.Wins = 9;
        var members = g.Get<MemberScreen>();
        members.AddMember(0);
        g.State.Member.Adventurers[0].Unit = Unit.Defense;
        var goals = GuildGlance.Of(g.State, true, g.Engine.Save, tables).Goals;
        // 810 + 191 = 1001, the fame at which Lv2 is reached.
        Assert.Equal("次のギルドLvまで　名声あと 191（Lv1 → Lv2）", goals[0]);
        Assert.StartsWith("防衛戦の敵　", goals[1]);
        // The one member is in the defense, so the attack line must say that no attack takes place
        // instead of naming an enemy.
        Assert.Equal("攻撃戦　攻撃隊がいないため行われません", goals[2]);

        members.AddMember(0);
        g.State.Member.Adventurers[1].Unit = Unit.Attack;
        // Army and headcount come from the same forecast the goal should use, so this checks that
        // wins and weakening reach it and how it is worded, not the forecast's own numbers.
        var (army, force) = Ginsa.Game.Battle.ArmyForecast.ExpectedArmy(tables, 9, attackBattle: true, g.State.Calendar.Weak);
        Assert.Equal($"攻撃戦の敵　{army} 約{force.Count}体（攻撃隊ははるかに弱い）", GuildGlance.Of(g.State, true, g.Engine.Save, tables).Goals[2]);

        // Level, defense and attack are always the first three goals in this test; scouting and
        // the expedition are appended after them, which is why the next check skips three.
        Assert.Equal(3, GuildGlance.Of(g.State, true, g.Engine.Save, tables).Goals.Count);   // nothing under way
        g.State.Calendar.Scouting = ScoutReport.Failed;   // paid: the answer is not known yet
        // Set only after the attack goal was compared, because Weak is also an input of the army
        // forecast.
        g.State.Calendar.Weak = Expedition.Weakened;
        Assert.Equal(["スカウト　ザンバルが探索中（結果は次に訪ねてきた時）", "討伐隊　出撃中（結果は次の防衛戦で）"],
            GuildGlance.Of(g.State, true, g.Engine.Save, tables).Goals.Skip(3));

        g.State.Calendar.BattleDay = 0;   // the period ended with the battle day's landing
        // With BattleDay at 0 this flag is what tells the battle day apart from having no battle
        // period at all.
        g.State.Calendar.BattleBegun = true;
        Assert.StartsWith("今日（", GuildGlance.Of(g.State, true, g.Engine.Save).NextBattle);
    }

    [Fact]
    public void Without_a_battle_period_the_next_battle_is_not_yet_set()
    {
        using var g = UiGame.Home();
        // BattleBegun is left untouched here, so a zero BattleDay alone has to give the NoBattle
        // text.
        g.State.Calendar.BattleDay = 0;
        Assert.Equal(GuildGlance.NoBattle, GuildGlance.Of(g.State, g.App.AtHome, g.Engine.Save).NextBattle);
    }

    [Fact]
    public void The_log_panel_keeps_lines_the_home_log_has_cleared()
    {
        using var g = UiGame.Home();
        var log = g.Get<LogWindow>();
        log.Write("一行目", LogColour.White);
        log.Write("二行目", LogColour.Yellow);
        // Empties the home log but not State.History, from which the panel is filled; the single
        // line left in the home log at the end proves that the clear took effect.
        log.ClearLog();
        log.Write("三行目", LogColour.Red);
        var panels = Panels(g);
        var lines = panels.LogContent.Children.Select(c => c.Require<Text>()).ToList();
        // Compared with the whole history because the home may have written lines of its own
        // before the test did; the three known lines are then looked for at the end.
        Assert.Equal(g.State.History.Lines.Select(h => h.Text), lines.Select(l => l.Value));
        Assert.Equal(["一行目", "二行目", "三行目"], lines.TakeLast(3).Select(l => l.Value));
        // The second line from the end was written in yellow, whose index in LogColours is 2, so
        // the colour must survive the clear along with the text.
        Assert.Equal(LogWindow.LogColours[2], lines[^2].Color);
        Assert.Single(log.LogLines());
    }

    [Fact]
    public void The_log_follows_new_lines_only_while_the_reader_is_at_the_bottom()
    {
        using var g = UiGame.Home();
        var log = g.Get<LogWindow>();
        // Enough lines to overflow the view. Without overflow MaxOffset would be 0 and the offset
        // comparisons below would hold whatever the panel did, hence the check that it is above 0.
        for (int i = 0; i < 120; i++) log.Write("行 " + i, LogColour.White);
        var panels = Panels(g);
        var scroll = panels.LogScroll;
        Assert.True(scroll.MaxOffset > 0);
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 1);

        // The view rests at the bottom, so the refresh has to move the offset along with the grown
        // MaxOffset.
        log.Write("新しい行", LogColour.White);
        panels.Refresh(g.App.AtHome, g.Engine.Save, Width);
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 1);

        // One page back towards older lines takes the reader off the bottom; from here a new line
        // must leave the offset where it is.
        panels.PageLog(-1);
        float reading = scroll.Offset;
        log.Write("もう一行", LogColour.White);
        panels.Refresh(g.App.AtHome, g.Engine.Save, Width);
        Assert.Equal(reading, scroll.Offset, 1);
        // Returning to the newest line turns following back on, so the offset equals MaxOffset
        // again after the refresh.
        panels.LogToNewest();
        panels.Refresh(g.App.AtHome, g.Engine.Save, Width);
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 1);
    }

    [Fact]
    public void A_long_run_keeps_the_newest_lines_up_to_the_limit_in_the_state_and_on_the_panel()
    {
        var state = new GameState();
        var s = state.History;
        // Only lends its Save to Refresh; the history under test belongs to the separate state
        // above, so no lines from a running game disturb the counts.
        using var g = new GameFixture();
        var panels = new SidePanels(state, new ApproxTextMeasurer());
        for (int i = 0; i < LogHistory.Limit - 3; i++) s.Remember("行 " + i, 0);
        panels.Refresh(false, g.Engine.Save, Width);
        for (int i = LogHistory.Limit - 3; i < LogHistory.Limit + 7; i++) s.Remember("行 " + i, 0);
        panels.Refresh(false, g.Engine.Save, Width);

        Assert.Equal(LogHistory.Limit, s.Lines.Count);
        Assert.Equal(7, s.Dropped);
        Assert.Equal("行 7", s.Lines[0].Text);
        Assert.Equal(s.Lines.Count, panels.LogContent.Children.Count);
        Assert.Equal("行 7", panels.LogContent.Children[0].Require<Text>().Value);
        Assert.Equal("行 " + (LogHistory.Limit + 6), panels.LogContent.Children[^1].Require<Text>().Value);
    }

    [Theory]
    [InlineData(1920f)]   // 4:3
    [InlineData(2560f)]   // 16:9
    [InlineData(3360f)]   // 21:9
    public void A_landscape_home_shows_them_beside_the_screen_and_a_portrait_one_does_not(float width)
    {
        using var g = UiGame.Home();
        g.Get<LogWindow>().Write("一行目", LogColour.White);
        g.Engine.Arrange(Arrangement.Landscape, new System.Numerics.Vector2(width, 1440));
        g.Wait(0.5);
        var history = g.Scene.Require("HistoryPanel");
        var glance = g.Scene.Require("GlancePanel");
        Assert.True(history.ActiveInHierarchy && glance.ActiveInHierarchy);
        // Rows without a Value node are passed over by the null checks, since the glance content
        // mixes several kinds of row.
        Assert.Contains(glance.Require("SideGlanceContent").Children, r => r.Find("Value")?.Get<Text>()?.Value.StartsWith("日付　") == true);
        Assert.Contains("一行目", history.Require("SideLogContent").Children.Select(l => l.Require<Text>().Value));
        // Either side of the home menu, inside the 4:3 area that every width shows.
        float menuLeft = g.Scene.Require("InfoButtonOBJ").WorldBounds.X, menuRight = g.Scene.Require("SettingButtonOBJ").WorldBounds.Right;
        // World x is 0 at the middle of the window, so the 4:3 area of 1920 units runs from -960
        // to 960 at each tested width.
        Assert.True(history.WorldBounds.X >= -960 && history.WorldBounds.Right <= menuLeft, $"the history panel lies at {history.WorldBounds}, the menu from {menuLeft}");
        Assert.True(glance.WorldBounds.X >= menuRight && glance.WorldBounds.Right <= 960, $"the glance panel lies at {glance.WorldBounds}, the menu to {menuRight}");
        // Another screen uses their room: they go while it is open and come back with the menu.
        g.Tap("MemberButtonOBJ");
        g.Wait(1);
        // Looks at the inner SideLog and SideGlance nodes, which come and go with the open screen;
        // the outer panels are what the change to portrait below switches off.
        Assert.False(history.Require("SideLog").ActiveInHierarchy || glance.Require("SideGlance").ActiveInHierarchy);
        g.Tap("BackButton");
        g.Wait(1);
        Assert.True(history.Require("SideLog").ActiveInHierarchy && glance.Require("SideGlance").ActiveInHierarchy);
        g.Engine.Arrange(Arrangement.Portrait, DesignCanvas.Portrait);
        Assert.False(history.ActiveInHierarchy || glance.ActiveInHierarchy);
    }
}
