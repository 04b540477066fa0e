/*
 * Plays turns on the full calendar screen inside a GameFixture and checks the scene, the state and
 * the save file. A turn test starts with NewGame, sets slots and date, lets OpenCalendar build the
 * strip and deal, taps a card and then moves time on by hand. Slots are set before OpenCalendar
 * because the deal keeps a filled slot. A press empties the slot at once, while the date, log and
 * strip change about 0.1 s later, so the waits stop just before or after such moments. Other tests
 * call the rules for dates, labels, day codes and scale without a tap.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>A turn played on the calendar screen: a period is in place, the strip is built, the cards are dealt.</summary>
public sealed class DailyTurnTests
{
    /// <summary>
    /// The values are stored in the fixture's folder before Start, so the game begins from them.
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static GameFixture NewGame(int autoSave = 1)
    {
        var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.Save("AutoSave", autoSave);
        seed.StoreCachedFile();
        g.Start();
        g.Wait(1.2); // past the start-up save
        return g;
    }

    [Fact]
    public void The_strip_shows_today_and_seven_days_with_their_dates()
    {
        using var g = NewGame();
        // Months have 30 days here, so a start on the 30th puts the change of month between cell 0
        // and cell 1.
        g.State.Calendar.Day = 30;
        g.OpenCalendar(40, new GameDate(10, 2, 1001));
        var cells = Enumerable.Range(0, 8).Select(k => g.Scene.Require("Calender_" + k)).ToList();
        Assert.Null(g.Scene.Find("Calender_8"));
        Assert.Equal(" 1月30日", cells[0].Require<Text>("Text").Value);
        Assert.Equal(" 2月 1日", cells[1].Require<Text>("Text").Value);
        Assert.Equal("MiniCalender/MiniCalender_00", cells[3].Require<Image>().Sprite);
        // Cells 0 to 7 are built, so the next is 8. OpenPeriod puts LastCellGone at -(StripDays +
        // 1) and building the strip adds StripDays, which leaves -1: no cell has gone yet.
        Assert.Equal((8, -1), (g.State.Calendar.NextCell, g.State.Calendar.LastCellGone));
        Assert.Equal(3, Enumerable.Range(0, 3).Count(n => g.Scene.Find("Card_Button_" + n) is not null));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_card_takes_a_press_while_the_turn_plays(int days)
    {
        using var g = NewGame();
        g.State.Card.SetSlot(0, CardType.HpTraining, days);
        var cal = g.OpenCalendar(40, new GameDate(10, 3, 1001));
        cal.EndEvent(); // as the strip build does: the cards take presses 0.25 s later
        g.Step();
        g.Tap("Card_Button_0"); // pressed before that

        // The frame count is only a limit, so a turn that does not end cannot hang the test.
        for (int frame = 0; frame < 240; frame++)
        {
            g.Step();
            // The turn may not have begun in the first frames, so an idle calendar ends the loop
            // only after frame 10.
            if (!cal.DayUnderWay && frame > 10) break;
            // A slot whose card object is missing counts as closed: Find gives null and the
            // pattern does not match.
            var open = Enumerable.Range(0, 3).Where(n => g.Scene.Find("Card_Button_" + n)?.Get<Button>() is { Interactable: true }).ToList();
            Assert.True(open.Count == 0 || !cal.DayUnderWay, $"frame {frame}: cards {string.Join(",", open)} take presses while the turn plays");
        }
    }

    [Fact]
    public void Each_dealt_card_names_its_training_on_its_face()
    {
        using var g = NewGame();
        g.State.Card.SetSlot(0, CardType.HpTraining, 2);
        g.State.Card.SetSlot(1, CardType.Tavern, 1);
        g.OpenCalendar(40, new GameDate(10, 3, 1001));
        Assert.Equal("体力向上", g.Scene.Require("Card_Button_0/CardTitle").Require<Text>().Value);
        Assert.Equal("酒場", g.Scene.Require("Card_Button_1/CardTitle").Require<Text>().Value);
        // Slot 2 was left to the deal, so the expected title is looked up from whatever type it
        // got.
        var third = g.State.Card.TypeOfSlot(2);
        Assert.Equal(CardTable.TypeTitle(third), g.Scene.Require("Card_Button_2/CardTitle").Require<Text>().Value);
        Assert.NotEqual("", CardTable.TypeTitle(third));
    }

    [Fact]
    public void A_played_card_clears_the_log_refills_its_slot_advances_and_brings_the_cards_back()
    {
        using var g = NewGame();
        g.State.Card.SetSlot(0, CardType.HpTraining, 2);
        var cal = g.OpenCalendar(40, new GameDate(10, 3, 1001));
        var main = g.Get<LogWindow>();
        main.Write("前の行", LogColour.White);
        // Kept to show below that the refill puts a new object in the scene under the same name.
        var before = g.Scene.Require("Card_Button_0");

        g.Tap("Card_Button_0");
        Assert.Equal(CardType.None, g.State.Card.Slot0Type);
        Assert.False(g.Scene.Require("Card_Button_1").Require<Button>().Interactable, "the other cards are blocked");
        // The landing comes 0.1 s after the press. At 0.05 s the old row must still be in the log;
        // at 0.11 s the training's row has replaced it.
        g.Wait(0.05);
        Assert.Contains(main.LogLines(), l => l.Text == "前の行");
        g.Wait(0.06);

        Assert.Equal([("体力向上訓練を行った", 4)], main.LogLines());
        Assert.NotSame(before, g.Scene.Find("Card_Button_0"));
        Assert.NotEqual(CardType.None, g.State.Card.Slot0Type);
        // The slot has been refilled by now, so the played card has to be remembered apart from
        // it.
        Assert.Equal((CardType.HpTraining, 2), (g.State.Card.PlayedType, g.State.Card.PlayedDays));
        Assert.Equal((3, 1, 1001), (g.State.Calendar.Day, g.State.Calendar.Month, g.State.Calendar.Year));
        Assert.Equal(" 1001年 1月 3日", cal.Scene.Require("Calender").Require<Text>().Value);
        // Two days on, cells 0 and 1 leave (LastCellGone goes from -1 to 1) and cells 8 and 9 join
        // (NextCell goes from 8 to 10).
        Assert.Null(g.Scene.Find("Calender_1"));
        Assert.NotNull(g.Scene.Find("Calender_9"));
        Assert.True(cal.DayUnderWay);
        Assert.False(g.Scene.Require("Card_Button_0").Require<Button>().Interactable, "the refilled card waits for the turn to end");

        // Includes the 0.8 s between the landing and the end of the move, the 0.25 s before cards
        // take presses again, and a margin of 0.05 s.
        g.Wait(0.8 + 0.1 + 0.25 + 0.05);
        Assert.False(cal.DayUnderWay);
        Assert.All(Enumerable.Range(0, 3), n => Assert.True(g.Scene.Require("Card_Button_" + n).Require<Button>().Interactable));
        Assert.False(g.Scene.Require("UsedCardOBJ").Active);
    }

    [Fact]
    public void A_card_across_the_month_end_saves_a_second_later_with_autosave_off()
    {
        using var g = NewGame(autoSave: 0);
        g.State.Calendar.Day = 29;
        g.State.Card.SetSlot(1, CardType.DefenseTraining, 3);
        g.OpenCalendar(40, new GameDate(10, 3, 1001));
        // With the file from the start-up save gone, a file found later must have been written by
        // the turn.
        File.Delete(g.SaveFile);

        g.Tap("Card_Button_1");
        // The 29th plus 3 days is the 2nd of month 2. The month changes at 0.1 s and is saved at
        // 1.1 s, so 1.05 s is just too early and 1.25 s is late enough.
        g.Wait(0.1 + 0.95);
        Assert.False(File.Exists(g.SaveFile), "the month save waits 1 s after the change");
        g.Wait(0.2);
        Assert.Equal(2, g.Engine.Save.PeekFile("Month"));
        Assert.Equal(2, g.Engine.Save.PeekFile("Day"));
    }

    [Fact]
    public void Autosave_saves_after_every_card()
    {
        using var g = NewGame(autoSave: 1);
        g.State.Card.SetSlot(2, CardType.Efficiency, 1);
        g.OpenCalendar(40, new GameDate(10, 3, 1001));
        File.Delete(g.SaveFile);
        g.Tap("Card_Button_2");
        // Well short of the month save's one second, so only the autosave can have written the
        // file by now.
        g.Wait(0.1 + 0.15);
        Assert.Equal(2, g.Engine.Save.PeekFile("Day"));
    }

    [Fact]
    public void A_card_longer_than_the_days_left_stops_at_the_battle_date()
    {
        using var g = NewGame();
        g.State.Card.SetSlot(0, CardType.AgilityTraining, 4);
        var cal = g.OpenCalendar(3, new GameDate(3, 1, 1001));
        g.Tap("Card_Button_0");
        g.Wait(0.11);
        // The turn lands on the battle date given to the period, not on the 5th, where four days
        // would lead.
        Assert.Equal((3, 1), (g.State.Calendar.Day, g.State.Calendar.Month));
        // The two ends of the strip move differently here: cells leave only for the 3 days left
        // (-1 + 3 = 2), while new ones are counted for the card's full 4 days (8 + 4 = 12).
        Assert.Equal(2, g.State.Calendar.LastCellGone);
        Assert.Equal(12, g.State.Calendar.NextCell);
        Assert.True(cal.BattleDayReached);
        Assert.True(g.Scene.Require("EventOBJ").Active);
    }

    /// <summary>
    /// Covers the year's end, a month's end and a plain day. Every month ends on its 30th, so day
    /// 30 of month 12 leads to day 1 of month 1 in the next year.
    /// </summary>
    [Theory]
    [InlineData(30, 12, 1001, 1, 1, 1002)]
    [InlineData(30, 1, 1001, 1, 2, 1001)]
    [InlineData(12, 4, 1001, 13, 4, 1001)]
    public void One_day_on(int day, int month, int year, int nextDay, int nextMonth, int nextYear)
    {
        using var g = NewGame();
        (g.State.Calendar.Day, g.State.Calendar.Month, g.State.Calendar.Year) = (day, month, year);
        g.Get<CalendarScreen>().AdvanceDate(1);
        Assert.Equal((nextDay, nextMonth, nextYear), (g.State.Calendar.Day, g.State.Calendar.Month, g.State.Calendar.Year));
    }

    /// <summary>
    /// The label is for k days after the start, with one-digit numbers padded by a space. From day
    /// 1 of month 12, 30 days fill that month exactly and give day 1 of month 1; k = 0 is the start
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(30, 1, 1, " 2月 1日")]
    [InlineData(30, 1, 30, " 2月30日")]
    [InlineData(1, 12, 30, " 1月 1日")]
    [InlineData(5, 3, 0, " 3月 5日")]
    public void Cell_labels(int startDay, int startMonth, int k, string label) =>
        Assert.Equal(label, CalendarDates.CellLabel(startDay, startMonth, k));

    [Fact]
    public void Day_codes_start_with_a_plain_day_and_stay_in_range()
    {
        using var g = NewGame();
        // A long period gives the range check many samples and makes it very likely that a visitor
        // code, 1 to 6, is among them.
        g.Get<CalendarScreen>().Turn.DrawDayCodes(300);
        var codes = g.State.Calendar.DayCodes;
        Assert.Equal(300, codes.Count);
        Assert.Equal(0, codes[0]);
        Assert.All(codes, c => Assert.InRange(c, 0, 44));
        Assert.Contains(codes, c => c is >= 1 and <= 6);
    }

    [Fact]
    public void Visitor_days_show_the_visitor_only_with_the_look_ahead()
    {
        using var g = NewGame();
        var cal = g.Get<CalendarScreen>();
        // Set before the calendar opens, because a cell gets its sprite and label when the strip
        // is built.
        cal.State.Calendar.LookAheadDays = 5;
        g.OpenCalendar(20, new GameDate(21, 1, 1001), (2, 4));
        var cell = g.Scene.Require("Calender_2");
        Assert.Equal(("MiniCalender/MiniCalender_04", ""), (cell.Require<Image>().Sprite, cell.Require<Text>("Text").Value));
        // The old strip must go before the second opening, since the cells are found by name and
        // Calender_2 would otherwise be there already.
        cal.DestroyCells();
        cal.State.Calendar.LookAheadDays = 0;
        g.OpenCalendar(20, new GameDate(21, 1, 1001), (2, 4));
        cell = g.Scene.Require("Calender_2");
        Assert.Equal(("MiniCalender/MiniCalender_08", " 1月 3日"), (cell.Require<Image>().Sprite, cell.Require<Text>("Text").Value));
    }

    /// <summary>
    /// The scale follows width over height: 0.5 gives 1.0, 0.6 gives 1.2 and 0.75 gives 1.4. A
    /// height of 0 gives 1.0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 1.0f)]
    [InlineData(1536, 2048, 1.4f)]
    [InlineData(1200, 2000, 1.2f)]
    [InlineData(1080, 0, 1.0f)]
    public void Card_area_scale(float width, float height, float scale) =>
        Assert.Equal(scale, CardTable.CardAreaScale(width, height), 3);

    [Fact]
    public void A_birthday_counts_when_the_date_reaches_it_not_when_the_calendar_is_shown_again()
    {
        using var g = NewGame();
        g.Get<Ginsa.Game.Roster.MemberScreen>().AddMember(1);
        var m = g.State.Member;
        (m.Adventurers[0].BirthMonth, m.Adventurers[0].BirthDay) = (1, 2);
        int age = m.Adventurers[0].Age;
        var cal = g.Get<CalendarScreen>();
        cal.AdvanceDate(1);
        Assert.Equal(age + 1, m.Adventurers[0].Age);
        // An advance of 0 days only shows the date again. It is still the birthday, so a check of
        // the date alone would add a year on each call.
        cal.AdvanceDate(0);
        cal.AdvanceDate(0);
        Assert.Equal(age + 1, m.Adventurers[0].Age);
    }
}
