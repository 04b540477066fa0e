/*
 * Checks the roster table at two levels. RosterTableRules is called directly with a hand-made
 * roster of five, which pins down filtering, sort order and the skill bar's fraction without
 * building a screen. The other tests start a game through GameFixture, open the table with
 * RosterTableButton, and read node names, sizes and button states back from the scene. A row is
 * identified by RosterTable.RowPrefix plus the adventurer's index in MemberState.Adventurers, so a
 * list of indices can serve as the expected result at both levels.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Economy;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Roster;

public sealed class RosterTableTests
{
    /// <summary>
    /// Quest in the rows below is an index into this array: 1 gives 盗賊退治, and ベラ's -1 points at no
    /// entry and sorts as an empty name.
    /// </summary>
    private static readonly string[] Quests = ["薬草の採取", "盗賊退治"];

    /// <summary>Five adventurers: 0 アン (defense, HP 30, quest 1), 1 ベラ (attack, HP 50, no quest),
    /// 2 カヤ (defense, HP 30, quest 0), 3 ダナ (retired, HP 90), 4 エマ (attack, HP 10, quest 0).</summary>
    private static MemberState Five()
    {
        var s = new MemberState();
        (string Name, int Unit, int Retired, long Hp, int Quest, int Skill, int Age)[] rows =
        [
            ("アン", 0, 0, 30, 1, 200, 20), ("ベラ", 1, 0, 50, -1, 1000, 18), ("カヤ", 0, 0, 30, 0, 999, 25),
            ("ダナ", 0, 1, 90, 0, 0, 40), ("エマ", 1, 0, 10, 0, 1300, 18),
        ];
        foreach (var r in rows)
        {
            var a = new Adventurer
            {
                Name = r.Name, Unit = (Unit)r.Unit, Retired = r.Retired != 0, MaxHp = r.Hp, Quest = r.Quest, Age = r.Age,
                Attack = 10, Defense = 10, Agility = 10, Intelligence = 10, Condition = 5,
            };
            // The Skill01 case sorts on this value: 1300, 1000, 999 and 200 give the order 4, 1,
            // 2, 0.
            a.Skills[Skill.Heal] = r.Skill;
            s.Adventurers.Add(a);
        }
        return s;
    }

    [Theory]
    [InlineData(RosterColumn.Name, false, 2, 0, new[] { 0, 4, 2, 1 })]          // アン エマ カヤ ベラ (kana order)
    [InlineData(RosterColumn.Name, true, 2, 0, new[] { 1, 2, 4, 0 })]
    [InlineData(RosterColumn.HP, false, 2, 0, new[] { 1, 0, 2, 4 })]            // highest first, ties by recruitment
    [InlineData(RosterColumn.HP, true, 2, 0, new[] { 4, 0, 2, 1 })]             // reversed, ties still by recruitment
    [InlineData(RosterColumn.HP, false, 0, 0, new[] { 0, 2 })]                  // defense only
    [InlineData(RosterColumn.HP, false, 1, 0, new[] { 1, 4 })]                  // attack only
    [InlineData(RosterColumn.HP, false, 2, 1, new[] { 3 })]                     // the retired
    [InlineData(RosterColumn.HP, false, 1, 1, new int[0])]                      // no retired attacker
    [InlineData(RosterColumn.Quest, false, 2, 0, new[] { 1, 0, 2, 4 })]         // none ("") first, then by name
    [InlineData(RosterColumn.Skill01, false, 2, 0, new[] { 4, 1, 2, 0 })]
    [InlineData(RosterColumn.Age, true, 2, 0, new[] { 1, 4, 0, 2 })]
    [InlineData(RosterColumn.Unit, false, 2, 0, new[] { 1, 4, 0, 2 })]          // attack unit first
    public void Rows_follow_the_filters_and_the_sorted_column(RosterColumn column, bool reversed, int unit, int retired, int[] expected)
    {
        // Unit filter 2 lets both units through, while 0 and 1 keep one of them. Reversing must
        // turn the column's order but not the tie-break: HP ascending is 10, 30, 30, 50, so the
        // expected order is 4, 0, 2, 1, whereas flipping the finished list would give 4, 2, 0, 1.
        Assert.Equal(expected, RosterTableRules.Rows(Five(), Quests, unit, retired, column, reversed));
    }

    [Theory]
    [InlineData(0, 1000, 0f)]
    [InlineData(640, 1000, 0.64f)]
    [InlineData(1000, 1000, 1f)]
    [InlineData(1300, 1000, 1f)]
    [InlineData(-5, 1000, 0f)]
    [InlineData(10, 0, 1f)]   // a damaged save's threshold of 0 counts as mastered, not a division by zero
    public void Mastery_is_the_share_of_the_threshold_reached(int value, int skillOver, float expected)
    {
        // The fraction is held within 0 to 1, so 1300 of 1000 stays a full bar and -5 an empty
        // one. The last argument compares to three decimals.
        Assert.Equal(expected, RosterTableRules.Mastery(value, skillOver), 3);
    }

    /// <summary>
    /// Hands back the running game as well as its member screen, because the caller owns the
    /// fixture and has to dispose it.
    /// </summary>
    private static GameFixture MemberScreen(int recruits, out MemberScreen m)
    {
        var g = RosterGame.OnMemberScreen(recruits);
        m = g.Members();
        return g;
    }

    /// <summary>
    /// Names come in child order, so comparing them checks the sort as well as the filter. Rows not
    /// yet built by scrolling are absent.
    /// </summary>
    private static string[] Rows(GameFixture g) =>
        g.Scene.Require("RosterRows").Children.Select(c => c.Name).ToArray();

    /// <summary>
    /// Turns expected indices into row names in the same order, so that they compare directly with
    /// Rows.
    /// </summary>
    private static string[] Named(IEnumerable<int> indices) => indices.Select(i => RosterTable.RowPrefix + i).ToArray();

    /// <summary>In the narrowest table every header's word fits its tab inside the tab's border, unshrunk.</summary>
    [Fact]
    public void Every_header_fits_its_tab_at_full_size_in_the_narrow_table()
    {
        using var g = MemberScreen(2, out var m);
        g.Tap("RosterTableButton");
        g.Step();
        var measurer = g.Engine.TextMeasurer;
        // Allows 6 units of border on each side: a tab 100 wide takes a word of at most 88. Nodes
        // that share the prefix but have no Label are passed over. The words that fail are
        // collected rather than asserted one by one, so the message names them together.
        var tooNarrow = g.Scene.Require("RosterTableOBJ").SelfAndDescendants()
            .Where(n => n.Name.StartsWith(RosterTable.SortPrefix, StringComparison.Ordinal) && n.Find("Label") is not null)
            .Where(cell => measurer.MeasureWidth(cell.Require<Text>("Label").Value, RosterTable.FontSize) + 2 * 6 > cell.Size.X)
            .Select(cell => cell.Require<Text>("Label").Value).ToList();
        Assert.True(tooNarrow.Count == 0, "headers squeezed in their tabs: " + string.Join(", ", tooNarrow));
    }

    [Fact]
    public void The_table_sorts_on_header_clicks_follows_the_filters_and_a_row_opens_its_card()
    {
        using var g = MemberScreen(6, out var m);
        var s = g.Staff();
        // Retired before the table opens, so the active view must list only indices 0 to 4; index
        // 5 is kept for the retired view further down.
        s.Adventurers[5].Retired = true;
        g.Tap("RosterTableButton");
        var table = m.Table!;
        Assert.True(table.Shown);
        Assert.False(m.Scene.Require("MemberScrollViewOBJ").Active, "the table takes the cards' place");
        Assert.DoesNotContain(g.Scene.Require("MemberListOBJ").Children, c => c.Name.StartsWith(MemberCards.CardPrefix, StringComparison.Ordinal));

        g.Tap(RosterTable.SortPrefix + "HP");
        // The first click on HP puts the highest first and the second reverses it. Both
        // expectations break ties by ascending index, as the rules test does.
        var byHp = Enumerable.Range(0, 5).OrderByDescending(i => s.Adventurers[i].MaxHp).ThenBy(i => i).ToArray();
        Assert.Equal(Named(byHp), Rows(g));
        g.Tap(RosterTable.SortPrefix + "HP");
        Assert.True(table.Reversed);
        Assert.Equal(Named(Enumerable.Range(0, 5).OrderBy(i => s.Adventurers[i].MaxHp).ThenBy(i => i)), Rows(g));

        // The unit is changed in the state with the table already open; toggling the filter has to
        // build the rows from the current value.
        s.Adventurers[2].Unit = Unit.Attack;
        m.ToggleUnitFilter(0);   // attack only
        Assert.Equal(Named([2]), Rows(g));
        // The second toggle lifts the unit filter, so the next check depends on retirement alone.
        m.ToggleUnitFilter(0);
        m.Retired(1);
        Assert.Equal(Named([5]), Rows(g));
        m.Retired(0);

        // Row 3 can be found only after Retired(0) has brought the active rows back, since the
        // retired view held index 5 alone.
        var row = g.Scene.Require(RosterTable.RowPrefix + "3");
        Assert.Equal(s.Adventurers[3].Name, row.Require<Text>("Name").Value);
        Assert.True(row.Require<Button>().Click());
        Assert.False(table.Shown);
        Assert.True(m.Scene.Require("MemberScrollViewOBJ").Active);
        Assert.NotNull(g.Scene.Find(MemberCards.CardName(3)));
        Assert.True(m.Scene.Require("MemberScrollViewOBJ").Require<ScrollView>().Offset > 0, "the list is scrolled down to the fourth card");
    }

    [Fact]
    public void Using_the_table_changes_no_saved_value()
    {
        using var g = MemberScreen(5, out var m);
        var home = g.Get<HomeScreen>();
        // The baseline is itself written by SaveNow, so both files come from the same writer and a
        // differing byte can be put down to what happened between the two saves.
        home.SaveNow();
        var before = File.ReadAllBytes(g.SaveFile);
        g.Tap("RosterTableButton");
        g.Tap(RosterTable.SortPrefix + "Skill03");
        g.Tap(RosterTable.SortPrefix + "Name");
        // Presses a skill cell rather than the row, since the cell has a button of its own.
        g.Scene.Require(RosterTable.RowPrefix + "1").Require("Skill01").Require<Button>().Click();
        g.Step();
        home.SaveNow();
        Assert.Equal(before, File.ReadAllBytes(g.SaveFile));
    }

    [Fact]
    public void A_skill_bar_shows_the_progress_and_tells_the_value_on_hover()
    {
        using var g = MemberScreen(1, out var m);
        // Set before the table is opened, so the bar is built from it. Skill number 2 is the cell
        // named Skill02, and 640 of 1000 must fill 0.64 of the bar's width.
        g.Staff().Adventurers[0].Skills[(Skill)2] = 640;
        g.Tap("RosterTableButton");
        var bar = g.Scene.Require(RosterTable.RowPrefix + "0").Require("Skill02");
        Assert.Equal($"{Skills.Name(Skill.Stun)}　640 / 1000", bar.Require<Button>().Tooltip);
        Assert.Equal(0.64f, bar.Require("Fill").Size.X / bar.Size.X, 3);
    }

    [Fact]
    public void Fifty_active_and_five_hundred_retired_build_their_rows_as_the_list_scrolls()
    {
        using var g = RosterGame.Started();
        g.State.Guild.GuildLv = 10;
        g.Recruit(550);
        var s = g.Staff();
        // Leaves indices 500 to 549 active, so the retired view has exactly 500 rows to build.
        for (int i = 0; i < 500; i++) s.Adventurers[i].Retired = true;
        g.Tap("MemberButtonOBJ");
        g.Wait(0.5);
        var m = g.Members();
        m.Retired(1);
        g.Tap("RosterTableButton");
        g.Step();
        var scroll = g.Scene.Require("RosterScroll").Require<ScrollView>();
        // One frame after opening, at most one batch of rows may exist.
        Assert.InRange(Rows(g).Length, 1, RosterTable.RowBatch);
        // Each pass scrolls to the end and gives the table a frame to add rows. The limit of 200
        // passes keeps a table that stops growing from hanging the test; the index check below
        // then fails instead.
        for (int i = 0; i < 200 && Rows(g).Length < 500; i++) { scroll.ScrollToBottom(); g.Step(); }
        var rows = Rows(g);
        var indices = rows.Select(r => int.Parse(r[RosterTable.RowPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Sorting the indices first checks completeness alone: 0 to 499, each exactly once, with
        // none lost or doubled where batches meet.
        Assert.Equal(Enumerable.Range(0, 500), indices.Order());
        var names = indices.Select(i => s.Adventurers[i].Name).ToList();
        // No header was clicked, so this is the opening order: by name, ordinal, and unbroken
        // across batches.
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
    }

    [Fact]
    public void A_wide_window_spreads_the_table_over_its_width_in_one_line_rows()
    {
        using var g = MemberScreen(3, out var m);
        g.Tap("RosterTableButton");
        var table = m.Table!.Node;
        // Measured before widening, as the reference for the halved row height below.
        float narrowRow = g.Scene.Require(RosterTable.RowPrefix + "0").Size.Y;
        Assert.Empty(g.Engine.WideLayers);

        g.Engine.ViewWidth = 4096;
        g.Step(2);
        // Going wide registers the table's node as the one wide layer; at the normal width the
        // list was empty.
        Assert.Equal([table], g.Engine.WideLayers);
        Assert.Equal(4096 - 2 * RosterTable.WideMargin, table.WorldBounds.Width, 1);
        Assert.Equal(RosterTable.ViewHeight, table.WorldBounds.Height, 1);
        // A narrow row takes two lines, so the one-line row is half as high.
        Assert.Equal(narrowRow / 2, g.Scene.Require(RosterTable.RowPrefix + "0").Size.Y, 1);

        // Leaving the screen must take the table off the wide layers too.
        g.Tap("BackButton");
        g.Wait(1);
        Assert.Empty(g.Engine.WideLayers);
    }

    [Fact]
    public void Over_a_wide_table_beside_the_canvas_the_skill_tooltip_shows_by_the_pointer_and_joins_the_wide_layers()
    {
        using var g = MemberScreen(1, out var m);
        g.Tap("RosterTableButton");
        g.Engine.ViewWidth = 4096;
        g.Step(2);
        var bar = g.Scene.Require(RosterTable.RowPrefix + "0").Require("Skill12");
        var at = bar.WorldPosition;
        // World X is measured from the canvas centre, so half the canvas width is its right edge.
        // Without this check the test could pass with the bar still inside the canvas.
        Assert.True(at.X > GameEngine.CanvasSize.X / 2, "the last skill lies beside the canvas");
        g.Engine.Input.PointerMove(at);
        g.Step();
        // The pointer rests on the bar for this time before the tooltip is expected.
        g.Wait(0.6);
        var tip = g.Scene.Require(Tooltips.TooltipName);
        Assert.True(tip.Active);
        Assert.StartsWith(Skills.Name(Skill.Counter), tip.Require<Text>("TooltipText").Value);
        Assert.Contains(tip, g.Engine.WideLayers);
        // Allows the tooltip to sit on either side of the pointer, its centre no further away than
        // its own width plus 100.
        Assert.InRange(tip.WorldBounds.Center.X, at.X - tip.WorldBounds.Width - 100, at.X + tip.WorldBounds.Width + 100);
        // The origin is the middle of the canvas, well away from the bar, so the tooltip has to
        // leave the wide layers again.
        g.Engine.Input.PointerMove(Vector2.Zero);
        g.Step();
        Assert.DoesNotContain(tip, g.Engine.WideLayers);
    }

    [Fact]
    public void The_t_key_switches_the_view_while_the_member_list_is_shown()
    {
        using var g = MemberScreen(2, out var m);
        var keys = g.Get<KeyInput>();
        // Resolves the key against the live context first, with the table still closed, so a
        // failure here points at the binding and one below at the handling of the press.
        Assert.Equal(KeyOperation.ToggleRosterTable, KeyBindings.Resolve("T", keys.Context()));
        g.Engine.Input.Key("T");
        g.Step();
        Assert.True(m.Table!.Shown);
        g.Engine.Input.Key("T");
        g.Step();
        Assert.False(m.Table.Shown);
        // Clearing this one flag in the context is enough to make T resolve to nothing.
        Assert.Equal(KeyOperation.None, KeyBindings.Resolve("T", keys.Context() with { RosterTableShown = false }));
    }
}
