/*
 * Plays up to eight turns by pressing the first card on the calendar screen, and checks after each
 * that the date moved by the days played, that the roster grew and that the cards accept presses
 * again. After the last turn it compares totals kept in separate places: clears per adventurer
 * against clears per quest, and earnings against money.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Roster;

/// <summary>Real card presses on the calendar screen drive the roster's daily work.</summary>
public sealed class PlayedTurnTests
{
    [Fact]
    public void Each_played_card_works_quests_trains_and_advances_the_roster()
    {
        using var g = RosterGame.Started(seed: 3);
        g.Recruit(5);
        var s = g.Staff();
        g.Wait(1);
        g.Get<HomeScreen>().OpenCalendar();
        g.Wait(6);
        var calendar = g.Get<CalendarScreen>();
        var date = g.State.Calendar;
        // Numbers days in 30-day months so that a turn crossing a month or year end still compares
        // by plain addition: day 29 plus 3 is day 2 of the next month.
        int DayNumber() => (date.Year * 12 + date.Month - 1) * 30 + date.Day - 1;
        // Stats and growth points only ever rise, apart from points spent on a stat point.
        long Growth() => new[] { s.Each(a => a.HpExp), s.Each(a => a.AttackExp), s.Each(a => a.DefenseExp), s.Each(a => a.AgilityExp), s.Each(a => a.IntelligenceExp) }.Sum(l => l.Sum())
            + 1000 * new[] { s.Each(a => a.MaxHp), s.Each(a => a.Attack), s.Each(a => a.Defense), s.Each(a => a.Agility), s.Each(a => a.Intelligence) }.Sum(l => l.Sum());
        int played = 0;
        for (; played < 8 && !calendar.BattleDayReached; played++)
        {
            // Plain days only, so that no visitor interrupts the turn.
            for (int k = 0; k < date.DayCodes.Count; k++) date.DayCodes[k] = 0;
            // A stat point counts 1000 because gaining one resets its growth points: 25 HP with
            // 249 points scores 25249, and 26 HP with 0 scores 26000.
            long growth = Growth();
            int dayNumber = DayNumber();
            g.Tap("Card_Button_0");
            g.Wait(2);
            int days = g.State.Card.PlayedDays;
            Assert.Equal(dayNumber + days, DayNumber());
            Assert.True(Growth() > growth, "the card and the menus train every turn");
            Assert.True(g.Scene.Require("Card_Button_0").Require<Button>().Interactable, "the cards take presses again");
        }
        Assert.True(played >= 3, $"only {played} turns before the battle day");
        Assert.Equal(s.Each(a => a.QuestsCleared).Sum(), g.State.Quest.Questclear.Sum());
        // Keeps the equality above from passing as 0 = 0.
        Assert.True(s.Each(a => a.QuestsCleared).Sum() > 0);
        Assert.Equal(s.Each(a => a.Earnings).Sum() > 0, g.Get<LogWindow>().Money > 0);
    }
}
