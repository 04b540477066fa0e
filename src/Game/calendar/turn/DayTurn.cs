using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>
/// The day turn over the game state and the random generator: the deal, a card's press, the days it plays
/// (each day's work of the roster and the town), the calendar's advance, the landing and the visitor or the
/// end of the turn, in the order the rules fix; the visitors are in DayTurn.Visit.cs, the battle-day decision,
/// the strip it builds, the end of a turn and the battle's beginning in DayTurn.Period.cs. What it shows and when
/// it waits is its <see cref="IDayStage"/>'s: the calendar screen, or a headless stage for tests and benches.
/// One turn object lives as long as the screen that shows it.
/// </summary>
public sealed partial class DayTurn(GameState state, GameRandom random, IDayStage stage)
{
    /// <summary>Seconds from a card's press until its days are played.</summary>
    public const double PressSeconds = 0.1;
    /// <summary>Seconds from a month's end until its save.</summary>
    public const double MonthSaveSeconds = 1;
    /// <summary>Seconds from the end of an ordinary day's advance until the landing.</summary>
    public const double LandingSeconds = 0.8;
    /// <summary>Seconds from the landing on a day without a visitor until the end of the turn.</summary>
    public const double PlainDayEndSeconds = 0.1;
    private RosterDay? _rosterDay;
    private RosterDay Roster => _rosterDay ??= new(state, random, stage.Log, state.Guild);
    private ExpertVisit? _experts;

    /// <summary>The experts' visits (day code 5), whose offer waits for the player.</summary>
    public ExpertVisit Experts => _experts ??= new(this, state, random, stage);
    private QuestWork? _questWork;
    private QuestWork Quests => _questWork ??= new(state, random, Roster);

    private CalendarState Date => state.Calendar;
    private CardState Cards => state.Card;

    /// <summary>Type of the card played last (what visitor event 1 trains again).</summary>
    public CardType LastCardType { get; set; }

    /// <summary>False until this screen's strip has been built: the first advance only builds it.</summary>
    public bool StripBuilt { get; set; }

    /// <summary>Deals slot <paramref name="slot"/>: a type and a number of days are drawn; an empty slot
    /// takes them, a slot that holds a card keeps it.</summary>
    public void Deal(int slot)
    {
        Cards.Card = (CardType)random.Int((int)CardType.DefenseTraining, (int)CardType.AttackDrill);
        Cards.CardNo = random.Int(1, 4);
        if (Cards.TypeOfSlot(slot) == CardType.None) Cards.SetSlot(slot, Cards.Card, Cards.CardNo);
        stage.Cards.ShowDealt(slot);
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
        stage.Cards.ClearTable();
        for (int slot = 0; slot < 3; slot++) Deal(slot);
        Date.Phase = CalendarPhase.Idle;
        stage.Cards.FitTable();
    }

    /// <summary>A press on the card of <paramref name="slot"/>: it becomes the card in play, its slot is
    /// emptied, and its days are played <see cref="PressSeconds"/> later. Refused while the resources are damaged.</summary>
    public void Press(int slot)
    {
        if (state.Home.ResourceDamage is not null) return;
        Cards.PlayedType = Cards.TypeOfSlot(slot);
        Cards.PlayedDays = Cards.DaysOfSlot(slot);
        Cards.SetSlot(slot, CardType.None, Cards.PlayedDays);
        stage.Cards.ShowPlayed(slot);
        stage.After(PressSeconds, () => PlayDays(slot));
    }

    /// <summary>The card in play: the log is cleared, the slot dealt again, the card's message written, its
    /// days worked, its training given, the calendar advanced, and with autosave on the game saved.</summary>
    private void PlayDays(int slot)
    {
        var type = Cards.PlayedType;
        int days = Cards.PlayedDays;
        stage.Log.Clear();
        Deal(slot);
        LastCardType = type;
        foreach (var (message, colour) in CardTable.TypeMessages(type)) stage.Log.Write(message, colour);
        for (int day = 0; day < days; day++) WorkOneDay();
        Roster.CardTraining(type, days);
        Roster.OwnTraining(days);
        Advance(days);
        if (stage.AutoSave) stage.Save();
    }

    /// <summary>One day's work: quests, the town's population, skill practice, and a day off each GEM service.</summary>
    private void WorkOneDay()
    {
        state.Guild.Earn(Currency.Funds, Quests.Day(1), FundsShown.AtOnce);
        state.Guild.PopulationDay(random);
        if (Date.PracticeDays < 1) Date.PracticeDays = 0;
        Roster.SkillPractice(Date.PracticeDays >= 1);
        if (Date.LookAheadDays > 0) Date.LookAheadDays--;
        if (Date.PracticeDays > 0) Date.PracticeDays--;
    }

    /// <summary>
    /// The calendar's advance by <paramref name="days"/>: the strip moves a cell per day and the date a day per
    /// day (never past the battle date), then the turn lands on the new day or reaches the battle. With the
    /// strip not yet built it only builds it (<paramref name="days"/> = <c>StripDays</c>).
    /// </summary>
    public void Advance(int days)
    {
        var d = Date;
        stage.Cards.ShowTable();
        if (StripBuilt || d.NextCell == 0 || state.Home.RebuildStrip)
        {
            int target = d.NextCell + days;
            while (d.NextCell < target)
            {
                if (d.LastCellGone + 1 < d.BattleDay)
                {
                    d.LastCellGone++;
                    stage.StripScrolled();
                }
                if (days <= 5)
                {
                    if (d.Day < d.BattleOnDay || d.Month < d.BattleOnMonth || d.Year < d.BattleOnYear) NextDate(1);
                    else (d.Day, d.Month, d.Year) = (d.BattleOnDay, d.BattleOnMonth, d.BattleOnYear);
                }
                if (d.NextCell <= d.BattleDay) stage.DayAdded(d.NextCell);
                d.NextCell++;
            }
            if (StripBuilt)
            {
                if (d.LastCellGone + 1 < d.BattleDay)
                {
                    d.DayUnderWay = true;
                    stage.Landing();
                    stage.After(LandingSeconds, Land);
                }
                else ReachBattleDay();
            }
        }
        state.Home.RebuildStrip = false;
        StripBuilt = true;
    }

    /// <summary>The landing on an ordinary day: the played card leaves, and today's day code brings its
    /// visitor or ends the turn.</summary>
    public void Land()
    {
        stage.Cards.PlayedCardLeaves();
        if (DayCodes.VisitorOf(TodayCode) is { } visitor) Visit(visitor);
        else stage.After(PlainDayEndSeconds, EndTurn);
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
            state.Home.RecordGrowth(d.Year, d.Month, guild.Money, guild.GuildFame, guild.Population, state.Member.ActiveCount());
        }
        stage.DateShown(CalendarDates.Format(d.Year, d.Month, d.Day));
        if (days >= 1) Roster.Birthdays(d.Month, d.Day);
        Roster.Retirements((d.Year, d.Month, d.Day));
        if (random.Int(1, 9) >= 8) Quests.Moves();
    }

    /// <summary>The day code of day <paramref name="day"/> of the period; a day outside the drawn list is a plain day.</summary>
    public int DayCode(int day) => day >= 0 && day < Date.DayCodes.Count ? Date.DayCodes[day] : 0;

    /// <summary>The day code of the day the turn landed on.</summary>
    public int TodayCode => DayCode(Date.NextCell - Date.StripDays);
}
