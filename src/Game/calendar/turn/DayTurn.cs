using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>
/// The day turn over the game state and the random generator: the deal, a card's press, the days it plays
/// (each day's work of the roster and the town), the calendar's advance, the landing and the visitor or the
/// end of the turn, in the order the rules fix (the specialists and the GEM gift, which wait for the player,
/// are the calendar screen's). What it shows and when it waits is its <see cref="IDayStage"/>'s: the calendar screen, or a
/// headless stage for tests and benches. One turn object lives as long as the screen that shows it.
/// </summary>
public sealed class DayTurn(GameState state, GameRandom random, IDayStage stage)
{
    /// <summary>Seconds from a card's press until its days are played.</summary>
    public const double PressSeconds = 0.1;
    /// <summary>Seconds from a month's end until its save.</summary>
    public const double MonthSaveSeconds = 1;
    /// <summary>Seconds from the end of an ordinary day's advance until the landing.</summary>
    public const double LandingSeconds = 0.8;
    /// <summary>Seconds from the landing on a day without a visitor until the end of the turn.</summary>
    public const double PlainDayEndSeconds = 0.1;
    /// <summary>Seconds from a visitor's landing until the greeting, and until the assistant is on.</summary>
    public const double GreetingSeconds = 0.2, AssistantSeconds = 0.4;
    /// <summary>Seconds from a visitor's work until the assistant leaves and the turn ends.</summary>
    public const double VisitEndSeconds = 1.25;
    /// <summary>What the training visitors (codes 1 and 2) train with.</summary>
    public const int VisitTrainingValue = 10;

    private RosterDay? _rosterDay;
    private RosterDay Roster => _rosterDay ??= new(state, random, stage.Log);

    private CalenderState Date => state.Calender;
    private CardState Cards => state.Card;

    /// <summary>Type of the card played last (what visitor event 1 trains again).</summary>
    public int LastCardType { get; set; }

    /// <summary>False until this screen's strip has been built: the first advance only builds it.</summary>
    public bool StripBuilt { get; set; }

    /// <summary>Deals slot <paramref name="slot"/>: a type and a number of days are drawn; an empty slot
    /// takes them, a slot that holds a card keeps it.</summary>
    public void Deal(int slot)
    {
        Cards.Card = random.Int(1, 8);
        Cards.CardNo = random.Int(1, 4);
        if (Cards.TypeOfSlot(slot) == 0) Cards.SetSlot(slot, Cards.Card, Cards.CardNo);
        stage.CardDealt(slot);
    }

    /// <summary>The strip is built: the three cards are replaced on the next frame.</summary>
    public void DealNextFrame()
    {
        Date.Phase = CalendarPhase.Dealing;
        stage.NextFrame(DealTable);
    }

    /// <summary>Replaces the three cards on the table: each slot keeps its card or takes a new draw.</summary>
    public void DealTable()
    {
        stage.CardsCleared();
        for (int slot = 0; slot < 3; slot++) Deal(slot);
        Date.Phase = CalendarPhase.Idle;
        stage.CardsShown();
    }

    /// <summary>A press on the card of <paramref name="slot"/>: it becomes the card in play, its slot is
    /// emptied, and its days are played <see cref="PressSeconds"/> later. Refused while the resources are damaged.</summary>
    public void Press(int slot)
    {
        if (state.Home.ResourceDamage is not null) return;
        Cards.Card_type = Cards.TypeOfSlot(slot);
        Cards.Card_No = Cards.DaysOfSlot(slot);
        Cards.SetSlot(slot, 0, Cards.Card_No);
        stage.CardPlayed(slot);
        stage.After(PressSeconds, () => PlayDays(slot));
    }

    /// <summary>The card in play: the log is cleared, the slot dealt again, the card's message written, its
    /// days worked, its training given, the calendar advanced, and with autosave on the game saved.</summary>
    private void PlayDays(int slot)
    {
        int type = Cards.Card_type, days = Cards.Card_No;
        stage.Log.Clear();
        Deal(slot);
        LastCardType = type;
        foreach (var (message, colour) in CardScript.TypeMessages(type)) stage.Log.Write(message, colour);
        for (int day = 0; day < days; day++) WorkOneDay();
        Roster.CardTraining(type, days);
        Roster.OwnTraining(days);
        Advance(days);
        if (stage.AutoSave) stage.Save();
    }

    /// <summary>One day's work: quests, the town's population, skill practice, and a day off each GEM service.</summary>
    private void WorkOneDay()
    {
        stage.Earn(Roster.QuestWork(1));
        state.Guild.PopulationDay(random);
        if (Date.SkillUPDays < 1) Date.SkillUPDays = 0;
        Roster.SkillPractice(Date.SkillUPDays >= 1);
        if (Date.LookDays > 0) Date.LookDays--;
        if (Date.SkillUPDays > 0) Date.SkillUPDays--;
    }

    /// <summary>
    /// The calendar's advance by <paramref name="days"/>: the strip moves a cell per day and the date a day per
    /// day (never past the battle date), then the turn lands on the new day or reaches the battle. With the
    /// strip not yet built it only builds it (<paramref name="days"/> = <c>Card_Number</c>).
    /// </summary>
    public void Advance(int days)
    {
        var d = Date;
        stage.Advancing();
        if (StripBuilt || d.CalenderNo == 0 || state.Home.loadGame == 1)
        {
            int target = d.CalenderNo + days;
            while (d.CalenderNo < target)
            {
                if (d.DeleteNo + 1 < d.BattleDay)
                {
                    d.DeleteNo++;
                    stage.StripScrolled();
                }
                if (days <= 5)
                {
                    if (d.Day < d.Day_BattleTime || d.Month < d.Month_BattleTime || d.Year < d.Year_BattleTime) NextDate(1);
                    else (d.Day, d.Month, d.Year) = (d.Day_BattleTime, d.Month_BattleTime, d.Year_BattleTime);
                }
                if (d.CalenderNo <= d.BattleDay) stage.DayAdded(d.CalenderNo);
                d.CalenderNo++;
            }
            if (StripBuilt)
            {
                if (d.DeleteNo + 1 < d.BattleDay)
                {
                    stage.Landing();
                    stage.After(LandingSeconds, Land);
                }
                else stage.BattleDayReached();
            }
        }
        state.Home.loadGame = 0;
        StripBuilt = true;
    }

    /// <summary>The landing on an ordinary day: the played card leaves, and today's day code brings its
    /// visitor (codes 1 to 6) or ends the turn.</summary>
    public void Land()
    {
        stage.PlayedCardLeaves();
        int code = TodayCode;
        if (code is >= 1 and <= 6) Visit(code);
        else stage.After(PlainDayEndSeconds, stage.EndTurn);
    }

    /// <summary>The visitor of day code <paramref name="code"/> (1 to 6): the log is cleared, the assistant
    /// greets and comes on, and the visit's work follows; the assistant's leaving ends the turn. Codes 1 to 4 are
    /// played here; the specialists (5) and the GEM gift (6), which wait for the player's answers, on the screen.</summary>
    public void Visit(int code)
    {
        stage.VisitorComing(code);
        stage.Log.Clear();
        stage.After(GreetingSeconds, () => Greet(code));
        stage.After(AssistantSeconds, stage.AssistantEnters);
    }

    private void Greet(int code)
    {
        stage.Chime();
        if (code is >= 1 and <= 6 && code != 4) stage.Log.Write(state.Guild.AssistantName + CalenderScript.Greeting(code), 0);
        switch (code)
        {
            case 1:
                // The card played last is trained again.
                Roster.CardTraining(LastCardType, VisitTrainingValue);
                stage.After(VisitEndSeconds, stage.AssistantLeaves);
                break;
            case 2:
                stage.After(1, () =>
                {
                    Roster.OwnTraining(VisitTrainingValue);
                    stage.After(VisitEndSeconds, stage.AssistantLeaves);
                });
                break;
            case 3: Donation(); break;
            case 4: GoodDeed(); break;
            default: stage.ScreenVisitor(code); break;
        }
    }

    /// <summary>A donation of guild level × 100 to guild level × 500 − 1 G, counted in as the assistant leaves.</summary>
    private void Donation()
    {
        long lv = state.Guild.GuildLv;
        long amount = random.Long(lv * 100, lv * 500 - 1);
        stage.After(VisitEndSeconds, () =>
        {
            stage.CountIn(amount, gem: false);
            stage.Log.Clear();
            stage.AssistantLeaves();
        });
    }

    /// <summary>An adventurer's good deed raises the guild's fame; with nobody on the roster nothing happens.</summary>
    private void GoodDeed()
    {
        var names = state.Member.staff_Name;
        if (names.Count == 0)
        {
            stage.After(VisitEndSeconds, stage.AssistantLeaves);
            return;
        }
        var retired = state.Member.staff_Retired;
        int who = random.Int(0, names.Count - 1);
        for (int again = 0; again < 199 && retired[who] == 1; again++) who = random.Int(0, names.Count - 1);
        var log = stage.Log;
        log.Write("「" + names[who] + "さんが", 0);
        double at = 0.2;
        stage.After(at, () => log.Write(CalenderScript.GoodDeeds[random.Int(0, 2)], 0));
        at += 1;
        stage.After(at, () =>
        {
            log.Write("　ギルドの知名度が少し上がりました」", 0);
            state.Guild.FameUp(random.Int(10, 499));
        });
        at += VisitEndSeconds;
        stage.After(at, stage.AssistantLeaves);
    }

    /// <summary>Moves the date on by <paramref name="days"/> (0 or 1) and runs the daily checks: a month's
    /// end records the growth chart and saves a second later; a birthday counts only when the date moves;
    /// fatigue warnings and retirement; now and then adventurers change quests.</summary>
    public void NextDate(int days)
    {
        var d = Date;
        d.Day += days;
        if (d.Day > CalendarDates.DaysPerMonth)
        {
            d.Day %= CalendarDates.DaysPerMonth;
            d.Month++;
            stage.After(MonthSaveSeconds, stage.Save);
            if (d.Month > CalendarDates.MonthsPerYear)
            {
                d.Month %= CalendarDates.MonthsPerYear;
                d.Year++;
            }
            var guild = state.Guild;
            state.Home.RecordGrowth(d.Year, d.Month, stage.Funds, guild.GuildFame, guild.Population, state.Member.ActiveCount());
        }
        stage.DateShown(CalendarDates.Format(d.Year, d.Month, d.Day));
        if (days >= 1) Roster.Birthdays(d.Month, d.Day);
        Roster.Retirements();
        if (random.Int(1, 9) >= 8) Roster.QuestMoves();
    }

    /// <summary>The day code of day <paramref name="day"/> of the period; a day outside the drawn list is a plain day.</summary>
    public int DayCode(int day) => day >= 0 && day < Date.CalenderList.Count ? Date.CalenderList[day] : 0;

    /// <summary>The day code of the day the turn landed on.</summary>
    public int TodayCode => DayCode(Date.CalenderNo - Date.Card_Number);
}
