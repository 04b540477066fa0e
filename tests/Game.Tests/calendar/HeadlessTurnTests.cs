/*
 * Drives DayTurn through a HeadlessDayStage, which stands where the calendar screen would and
 * records log lines, date, saves and visitor. Some tests play the same input in two games with
 * equal seeds, one by screen and one headless, and compare logs, random draws and saved keys. The
 * others run DayTurn on a bare GameState and check its steps against the clock. In both, the
 * period must be open, the strip built and the cards dealt before Press, and nothing delayed
 * happens until stage.Run moves time on.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Economy;
using Ginsa.Game.Tests.Quality;
using Ginsa.Game.Tests.Roster;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>The day turn without the calendar screen: it plays a card as the screen does, and needs no scene.</summary>
public sealed class HeadlessTurnTests
{
    /// <summary>
    /// Two calls with equal arguments give games in the same state with the same random sequence,
    /// which the comparisons rest on. The visitor's code is put on day number `days`, the day the
    /// card in slot 0 lands on, so the turn is sure to meet it.
    /// </summary>
    private static GameFixture Twin(int type, int days, int today, int visitor, int seed = 5)
    {
        var g = new GameFixture(seed: seed);
        var store = GameApp.SaveStoreIn(g.Folder);
        store.Save("tutorial", 999);
        store.Save("AutoSave", 1);
        store.StoreCachedFile();
        g.Start();
        g.Wait(1.2);
        g.Recruit(3);
        g.State.Calendar.Day = today;
        g.State.Card.SetSlot(0, (CardType)type, days);
        g.OpenCalendar(40, new GameDate(20, 3, 1001), (days, visitor));
        return g;
    }

    [Theory]
    [InlineData(3, 2, 10, 0)]
    [InlineData(5, 3, 12, 0)]
    [InlineData(6, 4, 28, 0)] // across the month's end: its growth row and its save a second later
    [InlineData(8, 1, 30, 0)]
    [InlineData(7, 2, 10, 1)] // the visitors played by the day turn: the card trained again,
    [InlineData(4, 3, 10, 2)] // everyone's own training,
    [InlineData(2, 1, 10, 3)] // a donation,
    [InlineData(1, 4, 10, 4)] // a good deed
    public void A_headless_turn_changes_the_game_as_the_calendar_screen_does(int type, int days, int today, int visitor)
    {
        using var screen = Twin(type, days, today, visitor);
        using var headless = Twin(type, days, today, visitor);
        // Matches the AutoSave value of 1 that Twin stores for the screen's game.
        var stage = new HeadlessDayStage { AutoSave = true };
        // Twin has already built the strip on the calendar screen, but this DayTurn is a new
        // object and has to be told so.
        var turn = new DayTurn(headless.State, headless.Engine.Random, stage) { StripBuilt = true };

        screen.Tap("Card_Button_0");
        // Just past the landing at 0.1 s, and before a visitor event clears the log, so the
        // training's own rows can be compared.
        screen.Wait(0.11);
        turn.Press(0);
        stage.Run(0.11);
        Assert.Equal(screen.Get<LogWindow>().LogLines().ToList(), stage.Lines);
        Assert.Equal(screen.Scene.Require("Calender").Require<Text>().Value, stage.Date);

        screen.Wait(4);
        stage.Run(4);
        Assert.True(stage.Ended);
        Assert.Equal(DayCodes.VisitorOf(visitor), stage.VisitorCode);
        // The autosave counts once, and crossing the 30th adds the month save: 28 + 4 = 32 gives 2
        // saves, 12 + 3 = 15 gives 1.
        Assert.Equal(today + days > 30 ? 2 : 1, stage.Saves);
        // Equal results are not enough. One draw more or less would make the two games drift apart
        // in later turns.
        Assert.Equal(screen.Engine.Random.Draws, headless.Engine.Random.Draws);
        // Both games write their present state first, so the key comparison covers the whole save
        // and not what an earlier save happened to hold.
        screen.Get<HomeScreen>().SaveNow();
        headless.Get<HomeScreen>().SaveNow();
        Assert.Equal(TraceTurn.KeysOf(screen.Engine.Save), TraceTurn.KeysOf(headless.Engine.Save));
    }

    [Fact]
    public void A_turn_needs_no_scene()
    {
        var state = new GameState();
        state.Calendar.Day = 29;
        // A 3-day card from the 29th crosses the month's end and lands on day 3, where visitor
        // code 3 waits, so one turn shows both.
        state.OpenPeriod(30, new GameDate(29, 2, 1001), (3, 3));
        var stage = new HeadlessDayStage();
        var turn = new DayTurn(state, new GameRandom(3), stage);
        // Builds the strip without a screen: LastCellGone moves from OpenPeriod's -(StripDays + 1)
        // to -1, as if the first cells had been slid in.
        turn.Advance(state.Calendar.StripDays);
        state.Card.SetSlot(1, CardType.AttackTraining, 3);
        // The deal is only scheduled here. The phase is Dealing and slot 0 stays empty until the
        // stage runs, even for 0 seconds. Slot 1 was filled by hand and keeps its card.
        turn.DealNextFrame();
        Assert.Equal(CalendarPhase.Dealing, state.Calendar.Phase);
        Assert.Equal(CardType.None, state.Card.Slot0Type);
        stage.Run(0);
        Assert.Equal(CalendarPhase.Idle, state.Calendar.Phase);
        Assert.All(Enumerable.Range(0, 3), slot => Assert.InRange(state.Card.TypeOfSlot(slot), CardType.DefenseTraining, CardType.AttackDrill));
        Assert.Equal((CardType.AttackTraining, 3), (state.Card.Slot1Type, state.Card.Slot1Days));

        turn.Press(1);
        // The press clears the slot's type but leaves its days, which the turn still needs when it
        // lands.
        Assert.Equal((CardType.None, 3), (state.Card.Slot1Type, state.Card.Slot1Days));
        // The landing is due at 0.1 s: 0.09 s is just before it and 0.11 s just after.
        stage.Run(0.09);
        Assert.Equal(29, state.Calendar.Day);
        stage.Run(0.02);

        // 29 + 3 = 32, which is day 2 of month 2.
        Assert.Equal((2, 2), (state.Calendar.Day, state.Calendar.Month));
        Assert.Equal(" 1001年 2月 2日", stage.Date);
        Assert.Equal([("攻撃力上昇訓練を行った", 4)], stage.Lines);
        Assert.NotEqual(CardType.None, state.Card.Slot1Type);
        Assert.Equal(CardType.AttackTraining, turn.LastCardType);
        // Crossing the month's end adds one growth row, dated with the new month.
        Assert.Equal([1001], state.Home.GrowthYear);
        Assert.Equal([2], state.Home.GrowthMonth);
        Assert.Equal(0, stage.Saves);
        // The visitor is met 0.8 s after the landing, at 0.9 s: not yet at 0.89 s, but at 0.91 s,
        // when the training's row is cleared as well.
        stage.Run(0.78);
        Assert.Null(stage.VisitorCode);
        stage.Run(0.02);
        Assert.Equal(Visitor.Donation, stage.VisitorCode);
        Assert.Empty(stage.Lines);
        // Now at 1.11 s. The month save, one second after the change at 0.1 s, has just been made,
        // and the greeting has been said.
        stage.Run(0.2);
        Assert.Equal(1, stage.Saves);
        Assert.Equal([(state.Guild.AssistantName + DayTurn.Greeting(Visitor.Donation), 0)], stage.Lines);

        // The donation falls between 2.31 s and 2.41 s. Money starts at 0, so the sum afterwards
        // is the gift itself, and its arrival clears the greeting and ends the turn.
        stage.Run(1.2);
        Assert.Equal(0, state.Guild.Money);
        stage.Run(0.1);
        Assert.InRange(state.Guild.Money, 100, 499);
        Assert.Empty(stage.Lines);
        Assert.True(stage.Ended);
    }

    [Fact]
    public void A_card_longer_than_the_days_left_reaches_the_battle_day_on_its_date()
    {
        var state = new GameState();
        state.OpenPeriod(3, new GameDate(3, 1, 1001));
        var stage = new HeadlessDayStage { AutoSave = true };
        var turn = new DayTurn(state, new GameRandom(3), stage);
        turn.Advance(state.Calendar.StripDays);
        state.Card.SetSlot(0, CardType.AgilityTraining, 4);

        turn.Press(0);
        stage.Run(0.11);

        Assert.True(stage.BattleDay);
        // Reaching the battle day hands over to the battle, so the turn does not report an
        // ordinary end.
        Assert.False(stage.Ended);
        Assert.Equal((3, 1, 1001), (state.Calendar.Day, state.Calendar.Month, state.Calendar.Year));
        Assert.Equal((2, 12), (state.Calendar.LastCellGone, state.Calendar.NextCell));
        // The battle has begun and is saved before the card's autosave, so a game ended now resumes it.
        Assert.Equal((0, true), (state.Calendar.BattleDay, state.Calendar.BattleBegun));
        // One save for the begun battle and one for the card.
        Assert.Equal(2, stage.Saves);
    }

    [Fact]
    public void Opening_the_calendar_headless_draws_and_builds_the_period_as_the_screen_does()
    {
        using var screen = HomeGame.Start();
        using var headless = HomeGame.Start();
        screen.Tap("CalenderButtonOBJ");
        screen.Wait(5);
        var stage = new HeadlessDayStage();
        var turn = new DayTurn(headless.State, headless.Engine.Random, stage);

        // No period is prepared by hand here: Open itself decides on a new one and draws it, and
        // must use the random numbers exactly as the screen does.
        Assert.Equal(BattleDayPath.NewPeriod, turn.Open());
        // Opening leaves the deal for the next frame, and a run of 0 seconds is enough to play it.
        stage.Run(0);

        Assert.True(stage.Ended);
        Assert.Equal(CalendarPhase.Idle, headless.State.Calendar.Phase);
        Assert.Equal(headless.State.Calendar.StripDays, stage.DaysAdded);
        Assert.Equal(screen.Scene.Require("Calender").Require<Text>().Value, stage.Date);
        Assert.Equal(screen.Engine.Random.Draws, headless.Engine.Random.Draws);
        screen.Get<HomeScreen>().SaveNow();
        headless.Get<HomeScreen>().SaveNow();
        Assert.Equal(TraceTurn.KeysOf(screen.Engine.Save), TraceTurn.KeysOf(headless.Engine.Save));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // the window waits for the answer
    public void The_gem_gift_plays_headless(bool advert)
    {
        var state = new GameState();
        state.OpenPeriod(30, new GameDate(30, 1, 1001), (1, 6));
        var stage = new HeadlessDayStage { AdvertReady = advert };
        var turn = new DayTurn(state, new GameRandom(3), stage);
        turn.Advance(state.Calendar.StripDays);
        state.Card.SetSlot(0, CardType.AgilityTraining, 1);

        turn.Press(0);
        // The sum of every wait from the press to the gift, with 0.01 s added so that the last
        // step is surely past.
        stage.Run(DayTurn.PressSeconds + DayTurn.LandingSeconds + DayTurn.GreetingSeconds + DayTurn.WaitingVisitorSeconds + 0.01);
        Assert.Equal(Visitor.GemGift, stage.VisitorCode);
        Assert.Equal(advert, stage.GiftWaiting);
        if (advert)
        {
            // With an advert ready nothing is given yet. The turn stays open for as long as the
            // player has not answered.
            Assert.True(state.Calendar.DayUnderWay);
            Assert.Equal(0, state.Guild.GEM);
            turn.GiftAnswered(take: true);
            Assert.False(stage.GiftWaiting);
            Assert.False(stage.Ended);
            stage.Run(DayTurn.GiftLeaveSeconds);
        }

        Assert.InRange(state.Guild.GEM, 2, 4);
        // GEM started at 0, so the total is also the number the visitor names.
        Assert.Equal([("「" + state.Guild.GEM + "個頂きました」", 0)], stage.Lines);
        Assert.True(stage.Ended);
        Assert.False(state.Calendar.DayUnderWay);
        // Without an advert the gift is saved after this delay. On the advert path the stage has
        // counted no save by then.
        stage.Run(DayTurn.GiftSaveSeconds);
        Assert.Equal(advert ? 0 : 1, stage.Saves);
    }

    /// <summary>
    /// The visitor code is the same in all three cases; the seed alone decides which expert comes.
    /// </summary>
    [Theory]
    [InlineData(4, VisitorRules.Researcher)]
    [InlineData(5, VisitorRules.Scout)]
    [InlineData(6, VisitorRules.Commander)]
    public void A_expert_plays_headless_as_on_the_screen(int seed, int which)
    {
        using var screen = Twin(3, 2, 10, 5, seed);
        using var headless = Twin(3, 2, 10, 5, seed);
        foreach (var g in (GameFixture[])[screen, headless])
        {
            (g.State.Guild.Money, g.State.Calendar.ScoutMet, g.State.Calendar.CommanderMet, g.State.Calendar.ResearcherMet) = (100_000, true, true, true);
            // The first adventurer is expert in every skill, so the researcher has someone to learn from.
            for (int k = 1; k <= Skills.Count; k++) g.State.Member.Adventurers[0].Skills[(Skill)k] = Skills.ExpertValue + 100;
        }
        var stage = new HeadlessDayStage();
        var turn = new DayTurn(headless.State, headless.Engine.Random, stage) { StripBuilt = true };
        var onScreen = screen.Get<CalendarScreen>().Experts;

        screen.Tap("Card_Button_0");
        turn.Press(0);
        // Long enough for both sides to get from the press to the open offer, where the turn stops
        // and waits for an answer.
        screen.Wait(17);
        stage.Run(17);
        Assert.Equal((which, which), (onScreen.Which, turn.Experts.Which));
        Assert.True(onScreen.OfferOpen);
        Assert.True(stage.OfferWaiting);
        Assert.Equal(screen.Get<LogWindow>().LogLines().ToList(), stage.Lines);
        // The same answers go to both sides with no time between them, so a difference afterwards
        // comes from how the sides handle them.
        foreach (int answer in (int[])[0, 0, 0, 1, 2])
        {
            onScreen.Answer(answer);
            turn.Experts.Answer(answer);
        }
        // Time for the expert to leave and the turn to end before the states are compared.
        screen.Wait(8);
        stage.Run(8);

        Assert.False(stage.OfferWaiting);
        Assert.True(stage.Ended);
        Assert.Equal(screen.State.Calendar.DayUnderWay, headless.State.Calendar.DayUnderWay);
        Assert.Equal(screen.Engine.Random.Draws, headless.Engine.Random.Draws);
        screen.Get<HomeScreen>().SaveNow();
        headless.Get<HomeScreen>().SaveNow();
        Assert.Equal(TraceTurn.KeysOf(screen.Engine.Save), TraceTurn.KeysOf(headless.Engine.Save));
    }
}
