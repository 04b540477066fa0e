/*
 * Drives a running game through a battle period: opening the calendar, building its strip of day
 * cells, saving and reopening, and the start of the battle. Tests act through taps, clicks or
 * direct screen calls, move game time on with Wait, then read both the shared calendar state and
 * the scene nodes. Many waits come in pairs that stop just before and just after a timed change,
 * so their sums matter and a new wait in between shifts every later check. Values seeded into the
 * save store stand for an earlier session and are given before the game starts.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Economy;

namespace Ginsa.Game.Tests.Calendar;

public sealed class BattleDayFlowTests
{
    private static GameFixture StartedAtHome(Action<SaveStore>? seed = null) => HomeGame.Start(seed);

    /// <summary>Taps the calendar button and runs until the battle-day decision has run.</summary>
    private static void OpenCalendar(GameFixture g)
    {
        g.Tap("CalenderButtonOBJ");
        // The decision comes some frames after the tap, so this steps until it has run, for at
        // most 60 frames; the assert below then fails if it never came. Waits in the tests
        // therefore count from the decision, not from the tap.
        for (int i = 0; i < 60 && g.State.Calendar.Phase != CalendarPhase.Decided; i++) g.Step();
        Assert.Equal(CalendarPhase.Decided, g.State.Calendar.Phase);
    }

    /// <summary>
    /// Reads the numbers from the cells' node names and sorts them, so sibling order does not
    /// matter. Duplicates are kept on purpose: a strip built twice would give 0, 0, 1, 1 and fail
    /// the comparisons with 0 to 7.
    /// </summary>
    private static int[] CellNumbers(GameFixture g) =>
        g.Scene.Require("CalenderOBJ").Children
            .Where(c => c.Name.StartsWith(CalendarScreen.CellPrefix, StringComparison.Ordinal))
            .Select(c => int.Parse(c.Name[CalendarScreen.CellPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture))
            .Order().ToArray();

    [Fact]
    public void A_new_period_flips_its_date_in_and_builds_the_strip_4_13_seconds_later()
    {
        using var g = StartedAtHome();
        var cal = g.Get<CalendarScreen>();
        OpenCalendar(g);
        var s = g.State.Calendar;

        Assert.InRange(s.BattleDay, 40, 109);
        // No cell exists yet. Building the first eight moves both counters on by eight, from (0,
        // -9) to (8, -1), which is how later checks tell one build from two.
        Assert.Equal((0, -9), (s.NextCell, s.LastCellGone));
        Assert.Equal(s.BattleDay, s.DayCodes.Count);
        Assert.Equal(0, s.DayCodes[0]);
        Assert.All(s.DayCodes, c => Assert.InRange(c, 0, 44));
        // The battle date is counted from 1/1/1001, the first day of a new game; GameDate takes
        // day, month, year in that order.
        var battle = BattleDayRules.BattleTime(new GameDate(1, 1, 1001), s.BattleDay);
        Assert.Equal(battle, new GameDate(cal.State.Calendar.BattleOnDay, cal.State.Calendar.BattleOnMonth, cal.State.Calendar.BattleOnYear));
        Assert.True(cal.DaysLeftOBJ.Active);
        Assert.Equal(BattleDayRules.FormatDate(battle), cal.DaysLeft.Value);

        // 4.10 s is just short of the strip's 4.13 s and the next 0.05 s passes it, so the two
        // waits together hold the build to that short span.
        g.Wait(4.10);
        Assert.Empty(CellNumbers(g));
        Assert.False(cal.Scene.Require("StripBG").Active);   // no empty frame behind the flip panel
        g.Wait(0.05);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], CellNumbers(g));
        Assert.True(cal.Scene.Require("StripBG").Active);
        Assert.Equal((8, -1), (s.NextCell, s.LastCellGone));
        Assert.False(cal.DaysLeftOBJ.Active);
        Assert.True(cal.Scene.Require("DaysLeftMiniOBJ").Active);
        Assert.Equal(BattleDayRules.FormatDate(battle), cal.DaysLeftMini.Value);
        g.Wait(0.5);
        Assert.NotNull(g.Get<CardTable>().FindCard(2));
    }

    [Fact]
    public void A_click_on_the_flip_panel_puts_it_away_and_the_strip_follows_at_once()
    {
        using var g = StartedAtHome();
        var cal = g.Get<CalendarScreen>();
        OpenCalendar(g);
        g.Wait(0.5);
        Assert.True(cal.DaysLeftOBJ.Active);
        g.Click("DaysLeftOBJ");
        g.Wait(CalendarScreen.FlipAwaySeconds + CalendarScreen.StripAfterFlipSeconds + 0.05);
        Assert.False(cal.DaysLeftOBJ.Active);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], CellNumbers(g));
        Assert.True(cal.Scene.Require("DaysLeftMiniOBJ").Active, "the date stays on the strip");
        // Runs past 4.13 s after the decision, when the panel would have built the strip had
        // nobody clicked it.
        g.Wait(4);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], CellNumbers(g));   // the panel's own timer does not build it twice
    }

    [Fact]
    public void Reopening_after_a_save_rebuilds_the_same_strip_and_without_one_reuses_it()
    {
        using var g = StartedAtHome();
        var s = g.State.Calendar;
        OpenCalendar(g);
        g.Wait(5);
        var codes = s.DayCodes.ToArray();
        var firstCard = g.Get<CardTable>().FindCard(0);

        // Going home without saving keeps the table: Assert.Same compares references, so an equal
        // but newly made card would fail.
        g.Get<HomeScreen>().GoHome();
        g.Wait(1);
        OpenCalendar(g);
        g.Wait(1);
        Assert.Same(firstCard, g.Get<CardTable>().FindCard(0));
        Assert.Equal((8, -1), (s.NextCell, s.LastCellGone));

        // After a save the next opening makes new objects, hence NotSame below, while the counters
        // and day codes must come out unchanged. The rebuild has to start from the same first
        // cell, or the strip would show 8 to 15.
        g.Get<HomeScreen>().SaveAll();
        g.Wait(0.2);
        g.Get<HomeScreen>().GoHome();
        g.Wait(1);
        OpenCalendar(g);
        g.Wait(1);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], CellNumbers(g));
        Assert.Equal((8, -1), (s.NextCell, s.LastCellGone));
        Assert.Equal(codes, s.DayCodes);
        Assert.NotSame(firstCard, g.Get<CardTable>().FindCard(0));
    }

    [Fact]
    public void A_period_saved_before_its_strip_existed_starts_from_day_0_after_a_restart()
    {
        // One code for each of the 57 days, within the 0 to 44 range of a drawn period and with 0
        // on the first day. The saved counters 0 and -9 say that no cell was built yet.
        var codes = Enumerable.Range(0, 57).Select(i => i == 0 ? 0 : i % 45).ToList();
        using var g = StartedAtHome(store =>
        {
            store.Save("BattleDay", 57);
            store.Save("CalenderNo", 0);
            store.Save("DeleteNo", -9);
            store.Save("loadGame", 1);
            store.Save("CalenderList", codes);
        });
        var s = g.State.Calendar;
        OpenCalendar(g);
        g.Wait(1);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], CellNumbers(g));
        Assert.Equal((8, -1, 57), (s.NextCell, s.LastCellGone, s.BattleDay));
        Assert.NotNull(g.Get<CardTable>().FindCard(0));
    }

    [Fact]
    public void Reopening_during_the_flip_builds_the_strip_once()
    {
        using var g = StartedAtHome();
        var s = g.State.Calendar;
        OpenCalendar(g);
        int battleDay = s.BattleDay;
        // Leaves at 1 s, while the 4.13 s flip is still running. The 6 s after reopening outlast a
        // timer started by either opening, so a second build would show as doubled cells or a
        // NextCell of 16.
        g.Wait(1);
        g.Get<HomeScreen>().GoHome();
        g.Wait(0.5);
        OpenCalendar(g);
        g.Wait(6);
        Assert.Equal(battleDay, s.BattleDay);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], CellNumbers(g));
        Assert.Equal((8, -1), (s.NextCell, s.LastCellGone));
    }

    [Fact]
    public void Battle_start_saves_announces_and_loads_the_battle_ten_seconds_later()
    {
        using var g = StartedAtHome(store => store.Save("BattleDay", 30));
        g.Wait(1);
        var cal = g.Get<CalendarScreen>();
        var main = g.Get<LogWindow>();
        cal.BattleStart();
        Assert.Equal((0, true), (g.State.Calendar.BattleDay, g.State.Calendar.BattleBegun));
        // Gives the save time to reach the file. PeekFile looks at what was stored, which a
        // restart depends on, and not at the state in memory checked just above.
        g.Wait(0.15);
        Assert.Equal(1, g.Engine.Save.PeekFile("BattleQuestStart_F"));
        Assert.Equal(0, g.Engine.Save.PeekFile("BattleDay"));

        // The waits add up from the battle start: 3.05 s shows the assistant with only a name
        // line, 5.05 s adds both announcement lines, 7.05 s has the black cover on, 9.85 s is
        // still "Main" and 10.05 s is "Battle".
        g.Wait(2.9);
        Assert.True(cal.Scene.Require("EventOBJ").Active);
        Assert.Equal("Chara/Chara_A_02", cal.Scene.Require("CharaA").Require<Image>().Sprite);
        Assert.Equal([g.State.Guild.AssistantName], main.LogLines().Select(l => l.Text));
        g.Wait(2);
        Assert.Equal([g.State.Guild.AssistantName, BattleAnnouncement.AnnounceLine1, BattleAnnouncement.AnnounceLine2],
            main.LogLines().Select(l => l.Text));
        Assert.All(main.LogLines(), l => Assert.Equal(0, l.Colour));
        Assert.False(cal.Scene.Require("Black00").Active);
        g.Wait(2);
        Assert.True(cal.Scene.Require("Black00").Active);
        g.Wait(2.8);
        Assert.Equal("Main", g.Scene.Name);
        g.Wait(0.2);
        Assert.Equal("Battle", g.Scene.Name);
    }

    [Theory]
    [InlineData(true, 1.0)]    // a click before the receptionist has come in
    [InlineData(false, 6.0)]   // the key, with the announcement on screen
    public void The_announcement_is_skipped_by_a_click_or_the_resolve_key(bool click, double after)
    {
        using var g = StartedAtHome(store => store.Save("BattleDay", 30));
        g.Wait(1);
        g.Get<CalendarScreen>().BattleStart();
        g.Wait(after);
        Assert.Equal("Main", g.Scene.Name);
        if (click) g.Engine.Input.Click(g.Scene.Require(AnnouncementSkip.NodeName));
        else g.Engine.Input.Key("R");
        // A single step is enough: the skip loads the battle at once instead of running out the
        // rest of the ten seconds.
        g.Step();
        Assert.Equal("Battle", g.Scene.Name);
        Assert.Equal(1, g.Engine.Save.PeekFile("BattleQuestStart_F"));   // saved before the announcement, as without the skip
        g.Wait(12);
        Assert.Equal("Battle", g.Scene.Name);   // the cancelled announcement loads nothing more
    }

    [Fact]
    public void A_game_ended_after_the_battle_start_saved_resumes_the_battle_at_the_next_start()
    {
        var first = StartedAtHome(store => store.Save("BattleDay", 30));
        first.Wait(1);
        first.Get<CalendarScreen>().BattleStart();
        first.Wait(5);   // the program ends during the announcement
        Assert.Equal("Main", first.Scene.Name);

        // The second game starts from what the first had saved, so BattleBegun must come from the
        // file. The announcement's remaining time is not carried over: "Battle" loads about ten
        // seconds after this start, although five had already passed.
        using var g = first.Restart().Start();
        Assert.True(g.State.Calendar.BattleBegun);
        Assert.False(g.Scene.Require("HomeUI").Active);
        Assert.False(g.Scene.Require("QuestUI").Active);
        Assert.Equal(" 1001年 1月 1日", g.Scene.Require("Calender").Require<Text>().Value);
        g.Wait(9.9);
        Assert.Equal("Main", g.Scene.Name);
        g.Wait(0.2);
        Assert.Equal("Battle", g.Scene.Name);
        first.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]   // a played card's day is still on screen
    public void The_month_panel_opens_and_closes_and_changes_nothing(bool dayUnderWay, bool cardsAfter)
    {
        using var g = StartedAtHome(store => store.Save("Money", 1234L));
        OpenCalendar(g);
        g.Wait(5);
        var cal = g.Get<CalendarScreen>();
        var card = g.Get<CardTable>().FindCard(1)!.Require<Button>();
        var main = g.Get<LogWindow>();
        int day = g.State.Calendar.Day;

        g.Tap("MonthButton");
        Assert.True(cal.Month.Panel.Active);
        Assert.False(main.Scene.Require("MessageOBJ").Active);
        Assert.False(card.Interactable);
        // Set while the panel is open, so that the opening is the same in both rows and only the
        // closing sees the difference: with a day under way the cards must stay locked.
        g.State.Calendar.DayUnderWay = dayUnderWay;
        g.Wait(0.3);
        g.Tap("MonthProcessingCloseButton");
        // The panel closes between 0.1 and 0.2 s after the tap, so it must still be there at the
        // first check.
        g.Wait(0.1);
        Assert.True(cal.Month.Panel.Active);
        g.Wait(0.1);
        Assert.False(cal.Month.Panel.Active);
        Assert.True(main.Scene.Require("MessageOBJ").Active);
        Assert.Equal(cardsAfter, card.Interactable);
        Assert.Equal((1234L, day), (main.Money, g.State.Calendar.Day));
        g.Wait(1);
        Assert.True(main.Scene.Require("BackButton").Active);
    }

    [Fact]
    public void The_strip_frame_and_todays_ribbon_travel_with_the_strip()
    {
        using var g = StartedAtHome();
        OpenCalendar(g);
        g.Wait(5);
        var cal = g.Get<CalendarScreen>();
        float frame = cal.Scene.Require("StripBG").LocalPosition.X, ribbon = cal.Scene.Require("TodayFrame").LocalPosition.X;
        cal.SlideStrip(CalendarScreen.StripAwayX, 1);
        g.Wait(1.1);
        float moved = CalendarScreen.StripAwayX - CalendarScreen.StripShownX;
        Assert.Equal((frame + moved, ribbon + moved), (cal.Scene.Require("StripBG").LocalPosition.X, cal.Scene.Require("TodayFrame").LocalPosition.X));
        // Places the strip at once, with no step before the check, and both parts must return to
        // exactly where they began, leaving no drift from the slide.
        cal.PlaceStrip(CalendarScreen.StripShownX);
        Assert.Equal((frame, ribbon), (cal.Scene.Require("StripBG").LocalPosition.X, cal.Scene.Require("TodayFrame").LocalPosition.X));
    }

    [Fact]
    public void The_month_panel_leaves_a_hidden_back_button_hidden()
    {
        using var g = StartedAtHome();
        OpenCalendar(g);
        g.Wait(5);
        var main = g.Get<LogWindow>();
        ((IBackButton)main).Hide();   // as while a played card's day or the battle announcement is on screen
        g.Wait(0.5);
        g.Tap("MonthButton");
        g.Wait(0.3);
        g.Tap("MonthProcessingCloseButton");
        // As long as the wait after which the panel brings back a visible back button in the open
        // and close test, so a wrongly restored one would have appeared by now.
        g.Wait(1);
        Assert.False(main.Scene.Require("BackButton").Active);
        Assert.True(main.Scene.Require("MessageOBJ").Active);
    }

    [Fact]
    public void A_card_that_reaches_the_battle_day_starts_the_battle()
    {
        using var g = StartedAtHome(store =>
        {
            // A period with one day left, whose strip had already been built (8 and -1). The
            // battle date is 2/1/1001, one day after the start, so playing a single card reaches
            // it.
            store.Save("loadGame", 1);
            store.Save("BattleDay", 1);
            store.Save("CalenderList", new List<int> { 0 });
            store.Save("CalenderNo", 8);
            store.Save("DeleteNo", -1);
            store.Save("Day_BattleTime", 2);
            store.Save("Month_BattleTime", 1);
            store.Save("Year_BattleTime", 1001);
        });
        OpenCalendar(g);
        g.Wait(1);
        g.Tap(CardTable.ButtonPrefix + "0");
        g.Wait(0.2);
        var cal = g.Get<CalendarScreen>();
        Assert.True(cal.BattleDayReached);
        Assert.Equal((0, true), (g.State.Calendar.BattleDay, g.State.Calendar.BattleBegun));
        Assert.Equal(" 1001年 1月 2日", cal.Scene.Require("Calender").Require<Text>().Value);
        // 0.2 + 9.8 = 10.0 s after the tap is only 9.9 s after the battle start, so "Main" is
        // still loaded; 0.2 s more passes the ten seconds.
        g.Wait(9.8);   // the card's effects ran 0.1 s after the tap, and the battle start with them
        Assert.Equal("Main", g.Scene.Name);
        g.Wait(0.2);
        Assert.Equal("Battle", g.Scene.Name);
        Assert.Equal(1, g.Engine.Save.PeekFile("BattleQuestStart_F"));
        Assert.Equal(0, g.Engine.Save.PeekFile("BattleDay"));
    }
}
