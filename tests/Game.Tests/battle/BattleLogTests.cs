/*
 * Drives the battle log first as plain data, then as the panel of a running battle scene. The data
 * tests add lines to a bare BattleLog and compare its Lines with its Rows, where repeats fold. The
 * panel tests start from FightWithLog, which hands back a paused fight whose log holds just the
 * lines asked for; ShownRows then reads the active row nodes. Keys and taps act on the scene, and
 * a Step or Wait must follow before the nodes are read.
 */
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Battle;

/// <summary>The battle log as a desktop panel: all lines kept as data, only the rows in view built.</summary>
public sealed class BattleLogTests
{
    [Theory]
    // lines → rows as shown
    [InlineData(new[] { "a", "b" }, new[] { "a", "b" })]
    [InlineData(new[] { "→ゴブ3には効かなかった", "→ゴブ3には効かなかった", "→ゴブ3には効かなかった", "→ゴブ4には効かなかった" },
        new[] { "→ゴブ3には効かなかった　×3", "→ゴブ4には効かなかった" })]
    [InlineData(new[] { "", "", "x", "x", "", "x" }, new[] { "", "", "x　×2", "", "x" })]   // spacers never fold; runs only
    public void Runs_of_identical_lines_share_a_row_and_every_line_is_kept(string[] lines, string[] rows)
    {
        var log = new BattleLog();
        foreach (var l in lines) log.Add(l, 0);
        Assert.Equal(lines, log.Lines.Select(l => l.Text));
        // RowText takes a row index, so the count comes from Rows: the third case adds six lines
        // and reads five rows.
        Assert.Equal(rows, Enumerable.Range(0, log.Rows.Count).Select(log.RowText));
    }

    [Fact]
    public void Same_text_in_another_colour_is_another_row()
    {
        var log = new BattleLog();
        log.Add("x", 0);
        log.Add("x", 1);
        Assert.Equal(2, log.Rows.Count);
    }

    private static (GameFixture G, BattleScreen B) FightWithLog(int lines)
    {
        var g = new GameFixture(seed: 3).BattleDay(BattleFixture.Hero("アリス", hp: 1_000_000, atk: 1));
        var b = g.Get<BattleScreen>();
        // The start of the fight clears the log, so lines written before Running is true would be
        // lost. The limit is 1,800 frames, 30 seconds.
        for (int k = 0; k < 60 * 30 && !b.Fight.Running; k++) g.Step();
        g.Tap("StopButton");   // the fight writes nothing more; these lines are the log
        g.Wait(1);
        b.Fight.ClearLog();
        for (int k = 0; k < lines; k++) b.Fight.Log("行" + k, (LogColour)(k % 5));
        g.Step();
        return (g, b);
    }

    /// <summary>
    /// Sorts by height, so the order of the children does not matter; index 0 is the top row and ^1
    /// the bottom one.
    /// </summary>
    private static List<string> ShownRows(GameFixture g) => g.Scene.Require("MessageOBJ").Children
        .Where(n => n.Active).OrderByDescending(n => n.LocalPosition.Y).Select(n => n.Require<Text>().Value).ToList();

    [Theory]
    [InlineData(20)]
    [InlineData(5000)]
    public void All_lines_are_kept_and_only_the_rows_in_view_exist(int lines)
    {
        var (g, b) = FightWithLog(lines);
        using var _ = g;
        Assert.Equal(lines, b.Log.Lines.Count);
        Assert.Equal(lines, b.Fight.LinesLogged);
        var rows = g.Scene.Require("MessageOBJ").Children;
        // Inactive nodes count too: 5,000 lines must not leave more than 30 nodes behind.
        Assert.InRange(rows.Count, 1, 30);
        Assert.Equal("行" + (lines - 1), ShownRows(g)[^1]);   // following the newest line
        // For 20 lines the newest is 行19, and 19 % 5 gives colour 4. Single also fails if two
        // active rows show that line.
        Assert.Equal(BattleLogColours.Of((lines - 1) % 5), rows.Single(r => r.Active && r.Require<Text>().Value == "行" + (lines - 1)).Require<Text>().Color);
        // Scrolled to the top, the first line is there, built from the data.
        g.Engine.Input.Key("Home");
        g.Step();
        Assert.Equal("行0", ShownRows(g)[0]);
        Assert.InRange(g.Scene.Require("MessageOBJ").Children.Count, 1, 30);
    }

    [Fact]
    public void Scrolled_back_the_view_stays_while_lines_come_and_End_or_the_badge_return_to_the_newest()
    {
        var (g, b) = FightWithLog(200);
        using var _ = g;
        var scroll = g.Scene.Require("LogView").Require<ScrollView>();
        var badge = g.Scene.Require("LatestBadge");
        Assert.False(badge.Active);
        g.Engine.Input.Key("PageUp");
        g.Step();
        float offset = scroll.Offset;
        var shown = ShownRows(g);
        Assert.True(badge.Active, "the badge should offer the newest lines");
        g.Tap("StopButton");   // the fight goes on writing
        g.Wait(5);
        Assert.True(b.Log.Lines.Count > 200);
        // The offset is measured from the top, so lines added at the bottom leave it alone unless
        // the view follows them.
        Assert.Equal(offset, scroll.Offset);
        Assert.Equal(shown, ShownRows(g));

        g.Engine.Input.Key("End");
        g.Step();
        Assert.False(badge.Active);
        Assert.Equal(scroll.MaxOffset, scroll.Offset);
        g.Engine.Input.Key("Up");
        g.Step();
        Assert.True(badge.Active);
        g.Tap("LatestBadge");
        g.Wait(2);
        Assert.Equal(scroll.MaxOffset, scroll.Offset);   // following again
        Assert.StartsWith(b.Log.RowText(b.Log.Rows.Count - 1)[..1], ShownRows(g)[^1]);
    }

    [Fact]
    public void A_folded_row_shows_its_count_and_the_full_line_on_hover()
    {
        var (g, b) = FightWithLog(0);
        using var _ = g;
        for (int k = 0; k < 4; k++) b.Fight.Log("　→　ゴブリン3には効かなかった", LogColour.Blue);
        g.Wait(1);
        var row = g.Scene.Require("MessageOBJ").Children.Single(n => n.Active);
        Assert.Equal("　→　ゴブリン3には効かなかった　×4", row.Require<Text>().Value);
        Assert.Equal(4, b.Log.Lines.Count);
        // Asks for the tooltip at a point inside the row, 100 and 20 units from its corner,
        // without moving a pointer.
        var (node, help) = Ginsa.Game.Input.Tooltips.TooltipAt(g.Scene.Root, new System.Numerics.Vector2(row.WorldBounds.X + 100, row.WorldBounds.Y + 20));
        Assert.Same(row, node);
        Assert.Contains("4 回", help);
    }
}
