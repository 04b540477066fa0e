/*
 * Puts a headless game into a known shape, refreshes side panels over it and reads back their
 * nodes and texts. Each test builds its own SidePanels and hands Refresh the current fight, the
 * at-home flag, the save and a width; after a change it refreshes again before it looks. The first
 * class covers the figures of the guild and the log history, which outlives the home log. The
 * second follows a battle from before the forces are presented until a hero has fallen, then goes
 * back to the main scene.
 */
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;
using Ginsa.Game.Tests.Battle;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The wide layout's side panels show what the game holds, and the log panel keeps the run's history.</summary>
public sealed class SidePanelsTests
{
    private const float Width = 1200;

    /// <summary>
    /// Refreshes once before returning, so the caller gets panels that already show the state as it
    /// stands at the call. Whatever is changed afterwards needs another Refresh with the same
    /// arguments, as the scrolling test does.
    /// </summary>
    private static SidePanels Panels(GameFixture g)
    {
        var p = new SidePanels(g.State, g.Engine.TextMeasurer);
        p.Refresh(g.App.Fight, g.App.AtHome, g.Engine.Save, Width);
        return p;
    }

    [Fact]
    public void The_glance_panel_shows_the_states_figures()
    {
        using var g = UiGame.Home(gem: 42);
        var members = g.Get<MemberScript>();
        // The three recruits play three parts: index 0 is in the attack unit on a quest, index 1
        // is retired, index 2 carries the unusual figures. Three adventurers must therefore give a
        // head count of 2 and two rows.
        for (int i = 0; i < 3; i++) members.AddMember(1);
        var s = g.State.Member;
        s.Adventurers[1].Retired = true;
        s.Adventurers[2].Fatigue = 12_345;
        s.Adventurers[2].Condition = 9;
        s.Adventurers[0].Quest = 0;
        s.Adventurers[0].Unit = Unit.Attack;
        g.Get<MainWindowScript>().Money = 1_234_567;
        var cal = g.Get<CalendarScript>();
        (cal.State.Calendar.BattleOnDay, cal.State.Calendar.BattleOnMonth, cal.State.Calendar.BattleOnYear) = (17, 3, 1001);
        // BattleDay has to be other than zero here, since zero means that no battle is set. The
        // date shown comes from the BattleOn fields: 17 March, not the 20.
        g.State.Calendar.BattleDay = 20;
        (g.State.Calendar.Day, g.State.Calendar.Month) = (12, 1);

        var text = Panels(g).GlanceText.Value.Split('\n');

        Assert.Equal("日付　1001年 1月12日", text[0]);
        Assert.Equal("資金　1,234,567 Ｇ", text[1]);
        Assert.Equal("GEM　" + g.Get<MainWindowScript>().GEM, text[2]);
        Assert.Equal("次の戦い　1001年 3月17日", text[3]);
        Assert.Equal("在籍冒険者　2 人", text[5]);
        // Quest is an index into QuestNameList, so 0 is a real quest; a negative value means none
        // and must not be used as an index.
        var quest = g.State.Quest.QuestNameList[0];
        // Name, fatigue and condition of this adventurer come from AddMember and not from the
        // test, so the expected text is built from the same fields.
        Assert.Equal($"・{s.Adventurers[0].Name}（攻撃隊）　疲労 {s.Adventurers[0].Fatigue / 100} %　調子 {s.Adventurers[0].Condition}/ 10　クエスト {quest}", text[6]);
        // As the member card reads them: fatigue 12,345 is 123 %, condition 9 of 10.
        Assert.Equal($"・{s.Adventurers[2].Name}（防衛隊）　疲労 123 %　調子 9/ 10　クエスト " + (s.Adventurers[2].Quest < 0 ? "なし" : g.State.Quest.QuestNameList[s.Adventurers[2].Quest]), text[7]);
        Assert.Equal(8, text.Length);   // the retired adventurer is not listed
    }

    [Fact]
    public void Without_a_battle_period_the_next_battle_is_not_yet_set()
    {
        using var g = UiGame.Home();
        g.State.Calendar.BattleDay = 0;
        // GuildGlance.Of gives the figures without any panel, so this case needs no refresh.
        Assert.Equal(GuildGlance.NoBattle, GuildGlance.Of(g.State, g.App.AtHome, g.Engine.Save).NextBattle);
    }

    [Fact]
    public void The_log_panel_keeps_lines_the_home_log_has_cleared()
    {
        using var g = UiGame.Home();
        var log = g.Get<MainWindowScript>();
        log.Write("一行目", 0);
        log.Write("二行目", 2);
        // Clearing empties the home log but not State.History. The two lines above must still
        // reach the panel, while the home log ends up with the one line written after the clear.
        log.ClearLog();
        log.Write("三行目", 1);
        var panels = Panels(g);
        var lines = panels.LogContent.Children.Select(c => c.Require<Text>()).ToList();
        // The panel holds one child for each history line, in the same order. Comparing with the
        // whole history, and then only the last three, keeps the test independent of lines written
        // while the game started.
        Assert.Equal(g.State.History.Lines.Select(h => h.Text), lines.Select(l => l.Value));
        Assert.Equal(["一行目", "二行目", "三行目"], lines.TakeLast(3).Select(l => l.Value));
        // The second argument of Write is an index into LogColours; the last line but one was
        // written with 2.
        Assert.Equal(MainWindowScript.LogColours[2], lines[^2].Color);
        Assert.Single(log.LogLines());
    }

    [Fact]
    public void The_log_follows_new_lines_only_while_the_reader_is_at_the_bottom()
    {
        using var g = UiGame.Home();
        var log = g.Get<MainWindowScript>();
        // There must be more lines than the view can hold. With a MaxOffset of 0, top and bottom
        // would be the same place and following could not be told from standing still.
        for (int i = 0; i < 120; i++) log.Write("行 " + i, 0);
        var panels = Panels(g);
        var scroll = panels.LogScroll;
        Assert.True(scroll.MaxOffset > 0);
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 1);

        log.Write("新しい行", 0);
        panels.Refresh(g.App.Fight, g.App.AtHome, g.Engine.Save, Width);
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 1);

        // Paging up takes the reader off the bottom, so the next refresh has to leave the offset
        // alone although a line was added.
        panels.PageLog(-1);
        float reading = scroll.Offset;
        log.Write("もう一行", 0);
        panels.Refresh(g.App.Fight, g.App.AtHome, g.Engine.Save, Width);
        Assert.Equal(reading, scroll.Offset, 1);
        // Going back to the newest line ends the reading position, and the refresh after it must
        // keep to the bottom again.
        panels.LogToNewest();
        panels.Refresh(g.App.Fight, g.App.AtHome, g.Engine.Save, Width);
        Assert.Equal(scroll.MaxOffset, scroll.Offset, 1);
    }

    [Fact]
    public void A_long_run_keeps_the_newest_lines_up_to_the_limit_in_the_state_and_on_the_panel()
    {
        var state = new GameState();
        var s = state.History;
        // The fixture only lends its save here; the panels read the bare state made above, whose
        // history starts empty.
        using var g = new GameFixture();
        var panels = new SidePanels(state, new ApproxTextMeasurer());
        // The lines go in as two batches with a refresh between them, so the limit is passed after
        // the panel has already built its rows. Of the 10 lines in the second batch 3 still fit
        // and 7 push out the oldest: "行 0" to "行 6" are gone, "行 7" is first and Limit + 6 is
        // last.
        for (int i = 0; i < LogHistory.Limit - 3; i++) s.Remember("行 " + i, 0);
        panels.Refresh(null, false, g.Engine.Save, Width);
        for (int i = LogHistory.Limit - 3; i < LogHistory.Limit + 7; i++) s.Remember("行 " + i, 0);
        panels.Refresh(null, false, g.Engine.Save, Width);

        Assert.Equal(LogHistory.Limit, s.Lines.Count);
        Assert.Equal(7, s.Dropped);
        Assert.Equal("行 7", s.Lines[0].Text);
        Assert.Equal(s.Lines.Count, panels.LogContent.Children.Count);
        Assert.Equal("行 7", panels.LogContent.Children[0].Require<Text>().Value);
        Assert.Equal("行 " + (LogHistory.Limit + 6), panels.LogContent.Children[^1].Require<Text>().Value);
    }
}

/// <summary>In a battle the wide layout's panels show the two sides of the fight.</summary>
public sealed class BattleSidePanelsTests
{
    [Fact]
    public void The_panels_show_the_unit_and_the_detachment_as_the_fight_goes()
    {
        // One hero has HP to spare and the other a single point with no defence, so one is made to
        // last and the other to fall. The seed is fixed to keep the fight repeatable.
        using var g = new GameFixture(seed: 5).BattleDay(
            BattleFixture.Hero("アリス", hp: 100_000, atk: 1), BattleFixture.Hero("ベル", hp: 1, def: 0, agi: 1));
        var panels = new SidePanels(g.State, g.Engine.TextMeasurer);
        var fight = g.Get<Ginsa.Game.Battle.BattleScript>().Fight;
        panels.Refresh(g.App.Fight, g.App.AtHome, g.Engine.Save, 1200);
        // During a fight Left and Right hand out the battle panel's own nodes, so the test
        // compares identity and not content.
        Assert.Same(panels.Battle.Heroes, panels.Left);
        Assert.Same(panels.Battle.Enemies, panels.Right);
        Assert.Equal("戦力の報告を待っています…", panels.Left.Require<Text>("Waiting").Value);   // before the forces are presented
        // Runs until one hero is out, with a cap of 7,200 steps. If nobody falls, the loop still
        // ends and the checks below fail instead of the test hanging.
        for (int k = 0; k < 60 * 120 && fight.Joined.All(u => u.Out is null); k++) g.Step();
        panels.Refresh(g.App.Fight, g.App.AtHome, g.Engine.Save, 1200);

        var rows = panels.Left.Children.Where(n => n.Name == "SideHero").ToList();
        Assert.Equal(["アリス", "ベル"], rows.Select(r => r.Require<Text>("Name").Value));
        Assert.Contains("は気を失った・・・", string.Join("\n", g.Get<Ginsa.Game.Battle.BattleScript>().Log.Lines.Select(l => l.Text)));
        Assert.Contains("気絶", rows[1].Require<Text>("Status").Value);
        // The current HP depends on how the fight went and is read from the fight; only the
        // maximum is a fixed number. StartsWith leaves the rest of the status open.
        Assert.StartsWith($"HP {fight.Sides.Heroes[0].Hp:#,0} / 100,000　", rows[0].Require<Text>("Status").Value);
        var count = panels.Right.Require<Text>("CountText").Value;
        Assert.Equal($"ゴブリン　残り {fight.Sides.Soldiers.Count} / {fight.Army.MaxCount} 体", count);
        var bar = panels.Right.Require("Count");
        // The fill is the bar's width times the share of soldiers left: 5 of 20 would fill a
        // quarter of it.
        Assert.Equal(bar.Size.X * fight.Sides.Soldiers.Count / fight.Army.MaxCount, bar.Require("Fill").Size.X, 1);
        Assert.Equal($"防御壁 {g.State.Guild.WallHp:#,0} / {fight.WallMaxHp:#,0}", panels.Right.Require<Text>("WallText").Value);
        // Only active nodes count as rows; an inactive Soldier node shows nobody.
        var soldiers = panels.Right.Children.Where(n => n.Name == "Soldier" && n.Active).Select(n => n.Require<Text>().Value).ToList();
        // A soldier's text may go on with a しびれ or 毒 mark after the HP. Cutting at either mark
        // leaves the name and HP, which must match the soldiers in order.
        Assert.Equal(fight.Sides.Soldiers.Select(s => s.Name + "　HP " + s.Hp.ToString("#,0")), soldiers.Select(t => t.Split("　しびれ")[0].Split("　毒")[0]));

        g.Engine.LoadSceneNow("Main");
        panels.Refresh(g.App.Fight, g.App.AtHome, g.Engine.Save, 1200);
        Assert.Same(panels.Log, panels.Left);   // home again: the history and the glance
    }
}
