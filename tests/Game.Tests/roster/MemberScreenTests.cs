/*
 * Drives the member screen's card list through its buttons, dropdowns, filters and tabs, and reads
 * the resulting scene nodes. Most tests begin with ListOf, which opens the list with some recruits
 * and an empty log, then change the roster state directly and call a screen method that rebuilds
 * the cards. Cards are built from the state at that moment, so state has to be set before the
 * rebuild. A rebuild also replaces the nodes, which is why the helpers look cards up again on each
 * use.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Ui;

namespace Ginsa.Game.Tests.Roster;

public sealed class MemberScreenTests
{
    /// <summary>
    /// Clears the log after recruiting and opening the screen, so that a test can compare the whole
    /// log with just the lines it caused.
    /// </summary>
    private static GameFixture ListOf(int recruits, out MemberScreen m)
    {
        var g = RosterGame.OnMemberScreen(recruits);
        m = g.Members();
        g.Get<LogWindow>().ClearLog();
        return g;
    }

    /// <summary>
    /// Lists the cards that exist under the list node, in child order, without looking at Active. A
    /// missing name therefore means the card was not built, not that it is hidden.
    /// </summary>
    private static string[] Cards(GameFixture g) =>
        g.Scene.Require("MemberListOBJ").Children.Select(c => c.Name).ToArray();

    /// <summary>
    /// The button's node is named after the adventurer's number, and so is the training dropdown
    /// beside it, so a path such as "Status/0" can't single it out. It is found as the one child
    /// with a Button; Single throws if the panel gets a second one.
    /// </summary>
    private static Node UnitButton(GameFixture g, int i) =>
        g.Scene.Require(MemberCards.CardName(i)).Require("Status").Children.Single(c => c.Get<Button>() is not null);

    /// <summary>
    /// Four recruits is the last count refused and five the first accepted. Click returns true in
    /// both cases: the button takes the press and the refusal shows as a log line, with the unit
    /// left at the starting Defense.
    /// </summary>
    [Theory]
    [InlineData(4, "ギルドメンバーが5人を超えたら変更可能です", Unit.Defense)]
    [InlineData(5, "攻撃隊に変更しました", Unit.Attack)]
    public void The_unit_button_needs_five_recruits(int recruits, string message, Unit unit)
    {
        using var g = ListOf(recruits, out _);
        Assert.True(UnitButton(g, 0).Require<Button>().Click());
        g.Step();
        Assert.Equal([message], g.Log());
        Assert.Equal(unit, g.Staff().Adventurers[0].Unit);
        Assert.Equal(unit == Unit.Attack ? "menberATKDEF/memberATK" : "menberATKDEF/memberDEF", UnitButton(g, 0).Require<Image>().Sprite);
    }

    [Fact]
    public void Filters_choose_the_unit_and_the_retired()
    {
        using var g = ListOf(4, out var m);
        var s = g.Staff();
        // Recruits start in Defense, so the roster is now 0 and 2 in defense, 1 in attack and 3
        // retired. Each filter setting below has its own distinct answer.
        s.Adventurers[1].Unit = Unit.Attack;
        s.Adventurers[3].Retired = true;
        m.ToggleUnitFilter(1);                                    // defense only
        Assert.Equal(["CharaUnit_0000", "CharaUnit_0002"], Cards(g));
        m.ToggleUnitFilter(1);                                    // both again
        m.ToggleUnitFilter(0);                                    // attack only
        Assert.Equal(["CharaUnit_0001"], Cards(g));
        Assert.Equal("menberATKDEF/memberDEFoff", m.Scene.Require("DEFButton").Require<Image>().Sprite);
        // Pressing the lit filter again brings both units back. Without this the retired list
        // would be asked for with attack only, while adventurer 3 is in defense.
        m.ToggleUnitFilter(0);
        m.Retired(1);
        Assert.Equal(["CharaUnit_0003"], Cards(g));
    }

    [Fact]
    public void An_empty_list_says_so_until_a_card_shows()
    {
        using var g = ListOf(0, out var m);
        Assert.True(m.Scene.Require("EmptyHint").ActiveInHierarchy);
        Assert.Equal("まだ冒険者がいません", m.Scene.Require("EmptyHint").Require<Text>().Value);
        // Recruit changes the roster without rebuilding the open list, so MemberCardList has to
        // run before the hint can change.
        g.Recruit(1);
        m.MemberCardList(0);
        Assert.False(m.Scene.Require("EmptyHint").Active);
        m.Retired(1);                                    // nobody has retired yet
        Assert.True(m.Scene.Require("EmptyHint").Active);
        Assert.Equal("引退した冒険者はいません", m.Scene.Require("EmptyHint").Require<Text>().Value);
        m.Retired(0);
        m.NewStaff(0);                                   // one card on its own
        Assert.False(m.Scene.Require("EmptyHint").Active);
        // Going home removes the cards too, but an emptied list that is closed must not bring the
        // hint back.
        g.Get<HomeScreen>().GoHome();
        Assert.False(m.Scene.Require("EmptyHint").Active);
    }

    [Fact]
    public void A_retired_card_shows_its_date_and_no_menu()
    {
        using var g = ListOf(1, out var m);
        var s = g.Staff();
        (s.Adventurers[0].Retired, s.Adventurers[0].RetiredYear, s.Adventurers[0].RetiredMonth, s.Adventurers[0].RetiredDay) = (true, 1002, 4, 9);
        s.Adventurers[0].Age = 20;
        m.Retired(1);
        var status = g.Scene.Require("CharaUnit_0000/Status");
        Assert.Equal("  1002年4月9日 引退", status.Require<Text>("RetirementDateText").Value);
        Assert.False(status.Require("0").Active, "no training menu for the retired");
        Assert.False(UnitButton(g, 0).Require<Button>().Interactable);
        m.MemberCardList(2);
        var info = g.Scene.Require("CharaUnit_0000/Info");
        // The birth year is the retirement year less the age: 1002 − 20 = 982. An active
        // adventurer's is counted from the calendar year instead, as the next test shows.
        Assert.StartsWith("982年", info.Require<Text>("Birthday").Value);
        Assert.Equal("", info.Require<Text>("QuestName").Value);
    }

    [Fact]
    public void Skill_and_information_tabs_show_the_record()
    {
        using var g = ListOf(1, out var m);
        var s = g.Staff();
        (s.Adventurers[0].Skills[(Skill)1], s.Adventurers[0].Skills[(Skill)2], s.Adventurers[0].Skills[(Skill)3]) = (500, 501, 1200);
        (s.Adventurers[0].Fatigue, s.Adventurers[0].Efficiency, s.Adventurers[0].Age) = (9876, 3000, 20);
        g.State.Calendar.Year = 1003;
        m.MemberCardList(1);
        var layout = g.Scene.Require("CharaUnit_0000/Skill/Layout");
        Assert.False(layout.Require("Skill_BG_01").Active);
        Assert.Equal("Skil/skill_00", layout.Require<Image>("Skill_BG_02").Sprite);
        Assert.Equal("Skil/skill_03s", layout.Require<Image>("Skill_BG_03").Sprite);
        m.MemberCardList(2);
        var info = g.Scene.Require("CharaUnit_0000/Info");
        // Fatigue is shown as hundredths cut down to a whole number, so 9876 gives 98 and not 99.
        // Efficiency is divided by 10, so 3000 gives 300 %.
        Assert.Equal("98 %", info.Require<Text>("QuestFatigue").Value);
        Assert.Equal("300 %", info.Require<Text>("QuestEfficiency").Value);
        Assert.StartsWith("983年", info.Require<Text>("Birthday").Value);
        Assert.Equal(g.State.Quest.QuestNameList[0], info.Require<Text>("QuestName").Value);
        Assert.Equal("5/ 10", info.Require<Text>("staffCondition").Value);
    }

    [Fact]
    public void The_menu_and_the_unit_button_of_a_card_change_only_its_own_adventurer()
    {
        // Six recruits, because the unit button refuses with fewer than five.
        using var g = ListOf(6, out _);
        var s = g.Staff();
        // Different cards are used for the menu and the unit, and whole lists are compared, so a
        // handler bound to the wrong adventurer shows up as a value in the wrong place.
        g.Scene.Require(MemberCards.CardName(3)).Require<Dropdown>("Status/3").Value = 4;
        Assert.True(UnitButton(g, 4).Require<Button>().Click());
        Assert.Equal([0, 0, 0, 4, 0, 0], s.Each(a => a.Training));
        Assert.Equal([0, 0, 0, 0, 1, 0], s.Each(a => (int)a.Unit));
        // The unit change rebuilt every card: the new ones still lead back to their own adventurer.
        Assert.Equal(4, g.Scene.Require(MemberCards.CardName(3)).Require<Dropdown>("Status/3").Value);
        g.Scene.Require(MemberCards.CardName(5)).Require<Dropdown>("Status/5").Value = 2;
        Assert.True(UnitButton(g, 4).Require<Button>().Click());
        Assert.Equal([0, 0, 0, 4, 0, 2], s.Each(a => a.Training));
        Assert.Equal([0, 0, 0, 0, 0, 0], s.Each(a => (int)a.Unit));
    }

    [Fact]
    public void Opening_the_list_after_a_recruit_shows_the_new_card_and_never_a_retired_one()
    {
        using var g = ListOf(3, out var m);
        // Retired while the list is open. Neither the single card nor the reopened list below may
        // bring adventurer 1 back.
        g.Staff().Adventurers[1].Retired = true;
        g.Get<HomeScreen>().GoHome();
        g.Wait(1);
        m.AddMember(1);
        m.NewStaff(0);
        Assert.Equal(["CharaUnit_0003"], Cards(g));
        g.Tap("CloseButtonOBJ");
        g.Wait(1.5);
        g.Tap("MemberButtonOBJ");
        g.Wait(0.5);
        // Closing has to leave single-card mode; otherwise the member button would show the newest
        // card alone instead of the list.
        Assert.False(m.SingleCard);
        Assert.Equal(["CharaUnit_0000", "CharaUnit_0002", "CharaUnit_0003"], Cards(g));
    }

    [Fact]
    public void A_rebuild_keeps_the_scroll_position_and_the_return_home_restores_it()
    {
        using var g = ListOf(8, out var m);
        var view = g.Scene.Require("MemberScrollViewOBJ").Require<ScrollView>();
        // Scrolled down as a player does: the cards below are built on the way.
        for (int f = 0; f < 30 && view.MaxOffset < 1500; f++)
        {
            view.ScrollBy(400);
            g.Step();
        }
        // The loop moves in steps of 400 and ends once the built cards allow an offset of 1500.
        // Setting the exact value gives the rebuilds something precise to preserve.
        view.Offset = 1500;
        g.Step();
        // Two kinds of rebuild follow, one from a unit change and one from a tab change. Both must
        // leave the offset alone; going home resets it.
        Assert.True(UnitButton(g, 5).Require<Button>().Click());
        m.MemberCardList(2);
        g.Step();
        Assert.Equal(1500, view.Offset);
        g.Get<HomeScreen>().GoHome();
        g.Step();
        Assert.Equal(0, view.Offset);
        Assert.Empty(Cards(g));
        Assert.Equal(-650, g.Scene.Require("MemberUIBG").LocalPosition.Y);
    }

    [Fact]
    public void The_tab_and_filter_bar_sits_inside_the_list_panel_clear_of_its_border_and_below_the_list()
    {
        using var g = ListOf(6, out _);
        g.Wait(0.6);   // the background's bounce
        const float border = 16;
        var panel = g.Scene.Require("MemberUIBG/Panel").WorldBounds;
        var list = g.Scene.Require("MemberScrollViewOBJ").WorldBounds;
        foreach (var bar in new[] { "MemberTabs", "MemberFilters" })
            foreach (var button in g.Scene.Require(bar).Children)
            {
                // Y is a rectangle's lower edge and Top its upper one. The bar has to stay 16
                // above the panel's bottom and inside its sides, and its top may not pass the
                // list's bottom.
                var r = button.WorldBounds;
                Assert.True(r.Y >= panel.Y + border && r.X >= panel.X + border && r.Right <= panel.Right - border,
                    $"{button.Name} {r} is not clear of the panel's border {panel}");
                Assert.True(r.Top <= list.Y, $"{button.Name} {r} overlaps the list {list}");
            }
    }

    [Fact]
    public void A_growth_bar_is_filled_in_proportion_to_the_growth_points()
    {
        using var g = ListOf(1, out var m);
        (g.Staff().Adventurers[0].MaxHp, g.Staff().Adventurers[0].HpExp) = (20, 50);   // 50 of the 200 points to the next
        m.MemberCardList(0);
        g.Step();
        var bar = g.Scene.Require("CharaUnit_0000/Status/HP_BG/Slider");
        var fill = bar.Require("Fill");
        // Multiplies the node's width by the fill amount to get the width really drawn. Shrinking
        // both to a quarter would give a sixteenth, which checking either one alone would miss.
        float drawn = fill.Size.X * Math.Clamp(fill.Require<Image>().FillAmount, 0, 1);
        Assert.Equal(bar.Size.X * 0.25f, drawn, 3);
    }

    [Fact]
    public void The_tabs_of_the_single_card_keep_showing_the_heir_and_otherwise_the_newest()
    {
        using var g = ListOf(3, out var m);
        // The heir is adventurer 1 while the newest is 2, so a tab change that fell back to the
        // newest would show the wrong card.
        m.Successor(1);
        m.MemberCardList(2);
        Assert.Equal(["CharaUnit_0001"], Cards(g));
        m.ReturnHome();
        m.NewStaff(0);
        m.MemberCardList(1);
        Assert.Equal(["CharaUnit_0002"], Cards(g));
    }

    [Fact]
    public void With_the_attack_filter_left_on_a_recruit_gets_no_card_yet_can_be_named_and_closed()
    {
        using var g = UiGame.Home(gem: 100);
        g.Tap("MemberButtonOBJ");
        g.Wait(0.5);
        // The filter outlasts the trip home. A new recruit starts in Defense, so attack only
        // leaves her without a card, and naming her must not depend on one.
        g.Members().ToggleUnitFilter(0);
        g.Get<HomeScreen>().GoHome();
        g.Wait(1);
        g.RecruitWithGem();
        Assert.Empty(Cards(g));
        var input = g.Get<NameEntry>();
        input.Field.Text = "ミナ";
        input.InputLogger();
        g.Wait(0.5);
        g.Tap("OKButton");
        Assert.Equal("ミナ", g.Staff().Adventurers[0].Name);
        Assert.True(g.Scene.Require("CloseButtonOBJ").Active, "the single-card view can still be closed");
    }

    /// <summary>A full roster opens with the cards the view needs; scrolling builds the rest in order, each as a
    /// full build makes it, filters included; a row of the table far down builds the cards down to its own.</summary>
    [Fact]
    public void A_long_list_builds_its_cards_as_it_scrolls()
    {
        using var g = ListOf(40, out var m);
        var s = g.Staff();
        // Retires 0, 4, … 36, ten in all, which leaves 30 cards to show. Adventurer 39 stays
        // active and so owns the last card.
        for (int i = 0; i < 40; i += 4) s.Adventurers[i].Retired = true;
        m.Retired(0);
        g.Step();
        var shown = Enumerable.Range(0, 40).Where(i => !s.Adventurers[i].Retired).Select(MemberCards.CardName).ToList();
        Assert.InRange(Cards(g).Length, 3, 8);  // a first view and one more, not the forty
        Assert.Equal(shown.Take(Cards(g).Length), Cards(g));

        var scroll = m.Scene.Require("MemberScrollViewOBJ").Require<ScrollView>();
        // Scrolls a third of the view per frame and stops once the cards are all there. The cap of
        // 600 frames turns a list that stops growing into a failed assertion instead of an endless
        // loop.
        for (int f = 0; f < 600 && Cards(g).Length < shown.Count; f++)
        {
            scroll.ScrollBy(scroll.ViewHeight / 3);
            g.Step();
        }
        Assert.Equal(shown, Cards(g));
        var last = g.Scene.Require(MemberCards.CardName(39));
        Assert.Equal(s.Adventurers[39].Name, last.Require<Text>("CharaNAME").Value);
        Assert.True(last.Require("Status").Active);
        Assert.False(g.Scene.Require("EmptyHint").Active);

        g.Get<HomeScreen>().GoHome();                         // the list again from the top
        g.Wait(1);
        g.Tap("MemberButtonOBJ");
        g.Wait(0.5);
        Assert.True(Cards(g).Length < shown.Count, "a new list builds its first cards only");
        g.Tap("RosterTableButton");
        // The table builds its rows as it scrolls too: down to row 37's.
        var rows = g.Scene.Require("RosterScroll").Require<ScrollView>();
        for (int f = 0; f < 100 && g.Scene.Find(RosterTable.RowPrefix + "37") is null; f++) { rows.ScrollToBottom(); g.Step(); }
        Assert.True(g.Scene.Require(RosterTable.RowPrefix + "37").Require<Button>().Click());
        // Of the 37 adventurers before number 37, ten are retired, so her card has index 27 and
        // the first 28 cards are compared. Cards built beyond hers are left out of the comparison.
        Assert.Equal(shown.Take(shown.IndexOf(MemberCards.CardName(37)) + 1), Cards(g).Take(shown.IndexOf(MemberCards.CardName(37)) + 1));
        Assert.True(scroll.Offset > 20 * 440, "the list is scrolled down to the card of the row");
        Assert.Empty(g.Engine.Errors);
    }
}
