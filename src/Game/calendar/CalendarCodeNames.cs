/*
 * Maps text names to reads, writes and calls on the calendar and the day-cards, so that a console
 * can inspect and drive them by name. Two static tables hold the mapping, one over CalendarScreen
 * with CalendarState, the other over CardTable with CardState. Each entry is a small lambda that
 * runs against the object it is handed, so the tables keep no game state of their own. Most
 * entries pass straight through; expert outcomes and card presses go through Outcome and
 * PressCard, which check first and throw CodeNameException with the reason before anything is
 * changed.
 */
using Ginsa.Game.Battle;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The console's names of the calendar and the day-cards.</summary>
public static class CalendarCodeNames
{
    /// <summary>
    /// Goes through CalendarSave.Flag so that a yes/no reads as the same 1 or 0 here as in the save
    /// file.
    /// </summary>
    private static int Flag(bool on) => CalendarSave.Flag(on);

    /// <summary>
    /// Value entries work on the CalendarState that the selector picks, SceneValue entries on the
    /// live CalendarScreen. Their yes/no setters differ: a Value takes any non-zero number as true,
    /// a SceneValue only 1, so writing 2 sets onevent but clears Battle_F. Enum setters cast
    /// without a range check, so an undefined number is stored as it is. The names are plain
    /// strings that CalendarSave repeats for the saved keys (Calender_F and cost are not among
    /// those), so renaming one here does not rename the other.
    /// </summary>
    public static readonly CodeNameTable Calendar = new CodeNameTable<CalendarScreen, CalendarState>("CalenderScript", s => s.Calendar)
        .Value("Day", c => c.Day, (c, v) => c.Day = v)
        .Value("Month", c => c.Month, (c, v) => c.Month = v)
        .Value("Year", c => c.Year, (c, v) => c.Year = v)
        .Value("Calender_F", c => (int)c.Phase, (c, v) => c.Phase = (CalendarPhase)v)
        .Value("BattleQuestStart_F", c => Flag(c.BattleBegun), (c, v) => c.BattleBegun = v != 0)
        .List("CalenderList", c => c.DayCodes, (c, v) => c.DayCodes = v)
        .Value("CalenderNo", c => c.NextCell, (c, v) => c.NextCell = v)
        .Value("BattleDay", c => c.BattleDay, (c, v) => c.BattleDay = v)
        .Value("DeleteNo", c => c.LastCellGone, (c, v) => c.LastCellGone = v)
        .Value("Weak", c => (int)c.Weak, (c, v) => c.Weak = (Expedition)v)
        .Value("cost", c => c.StepCost, (c, v) => c.StepCost = v)
        .Value("Day_BattleTime", c => c.BattleOnDay, (c, v) => c.BattleOnDay = v)
        .Value("Month_BattleTime", c => c.BattleOnMonth, (c, v) => c.BattleOnMonth = v)
        .Value("Year_BattleTime", c => c.BattleOnYear, (c, v) => c.BattleOnYear = v)
        .Value("CharaB_first", c => Flag(c.CommanderMet), (c, v) => c.CommanderMet = v != 0)
        .Value("CharaC_first", c => Flag(c.ResearcherMet), (c, v) => c.ResearcherMet = v != 0)
        .Value("CharaD_first", c => Flag(c.ScoutMet), (c, v) => c.ScoutMet = v != 0)
        .Value("ScoutMoney", c => c.Offer, (c, v) => c.Offer = v)
        .Value("onevent", c => Flag(c.DayUnderWay), (c, v) => c.DayUnderWay = v != 0)
        .Value("Card_Number", c => c.StripDays, (c, v) => c.StripDays = v)
        .Value("StartDay", c => c.StartDay, (c, v) => c.StartDay = v)
        .Value("StartMonth", c => c.StartMonth, (c, v) => c.StartMonth = v)
        .Value("StartYear", c => c.StartYear, (c, v) => c.StartYear = v)
        .Value("LookDays", c => c.LookAheadDays, (c, v) => c.LookAheadDays = v)
        .Value("Scouting", c => (int)c.Scouting, (c, v) => c.Scouting = (ScoutReport)v)
        .Value("SkillUPDays", c => c.PracticeDays, (c, v) => c.PracticeDays = v)
        .Value("ReviewReview", c => Flag(c.ReviewAsked), (c, v) => c.ReviewAsked = v != 0)
        .SceneValue("CalenderStart_F", c => Flag(c.Turn.StripBuilt), (c, v) => c.Turn.StripBuilt = v == 1)
        .SceneValue("Battle_F", c => Flag(c.BattleDayReached), (c, v) => c.BattleDayReached = v == 1)
        .SceneValue("event5_which", c => c.Experts.Which, (c, v) => c.Experts.Which = v)
        .SceneValue("Successor_Now", c => Flag(c.Experts.HeirOnCard), (c, v) => c.Experts.HeirOnCard = v == 1)
        .SceneValue("Successor_Saki", c => c.Experts.Heir, (c, v) => c.Experts.Heir = v)
        .SceneValue("Successor_No", c => c.Experts.HeirSkill, (c, v) => c.Experts.HeirSkill = v)
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        .Call("BattleDayDecision", c => c.BattleDayDecision())
        .Call("BattleStart", c => c.BattleStart())
        .Call<int>("event_start", (c, code) => c.StartVisitor(code))
        .Call("EndEvent", c => c.EndEvent())
        .Call<int>("CalenderView", (c, days) => c.AdvanceDate(days))
        .Call<int>("GetCardPrefub", (c, n) => c.AdvanceStrip(n))
        .Call<int>("event05aUpDownClose", (c, n) => c.Experts.Answer(n))
        .Call<int>("Calender_List", (c, days) => c.Turn.DrawDayCodes(days))
        .Call("IconView", c => c.ShowIcons())
        .Call("CalenderCellsDestroy", c => c.DestroyCells())
        // The battle date BattleDay days after today, as [year, month, day], without changing anything.
        .Ask("BattleTime", c => BattleDate(BattleDayRules.BattleTime(new GameDate(c.State.Calendar.Day, c.State.Calendar.Month, c.State.Calendar.Year), c.State.Calendar.BattleDay)))
        .Call("MonthProcessing", c => c.Month.Open())
        .Call("MonthProcessingClose", c => c.Month.Close())
        .Call("event05", c => c.Turn.Experts.Come())
        .Call("event05Window", c => c.Turn.Experts.OpenOffer())
        .Ask<int, int>("FindSuccessor_moto", (c, skill) => c.Turn.Experts.FindSource(skill))
        .Ask<int, int>("FindSuccessor_saki", (c, skill) => c.Turn.Experts.FindHeir(skill))
        .Call<int>("event06_Button", (c, okNg) => c.Turn.GiftAnswered(okNg == 1))
        .Call("CharaAOut", c => c.AssistantOut())
        .Call("event01", c => c.Turn.TrainingAgain())
        .Call("event02", c => c.Turn.OwnTraining())
        .Call("event03", c => c.Turn.Donation())
        .Call("event04", c => c.Turn.GoodDeed())
        .Call("event06", c => c.Turn.GemGift())
        .Call("event5_a", c => Outcome(c).ScoutGoes())
        .Call("event5_b", c => Outcome(c).CommanderMarches())
        .Call("event5_c", c => Outcome(c, heir: true).ResearcherTries());

    /// <summary>An expert's outcome for the amount offered now; the researcher's needs an heir on the roster.</summary>
    private static ExpertVisit Outcome(CalendarScreen c, bool heir = false)
    {
        var experts = c.Turn.Experts;
        // Heir is a zero-based roster index and HeirSkill counts from 1: with 3 recruited, heirs 0
        // to 2 pass and 3 is refused. The scout's and the commander's outcomes leave heir false
        // and skip the test. It stands before the offer is taken, so a refused call leaves the
        // offer as it was.
        if (heir && (experts.Heir < 0 || experts.Heir >= c.State.Member.Recruited || experts.HeirSkill is < 1 or > Skills.Count))
            throw new CodeNameException($"CalenderScript: the heir {experts.Heir} or the skill {experts.HeirSkill} is not on the roster (Successor_Saki, Successor_No)");
        // Must come before the return, because the caller runs the outcome method directly on the
        // returned visit.
        experts.TakeOfferAsPaid();
        return experts;
    }

    /// <summary>
    /// The Value names match the keys in CalendarSave.Cards; LastCardType is read from the
    /// CardTable itself and has no key there. OnClick and PlayCard share one handler, so both
    /// refuse the same presses. For cardbuttonswitch only 1 passes true, and any other number
    /// passes false.
    /// </summary>
    public static readonly CodeNameTable Card = new CodeNameTable<CardTable, CardState>("CardScript", s => s.Card)
        .Value("Card_type", c => (int)c.PlayedType, (c, v) => c.PlayedType = (CardType)v)
        .Value("Card_No", c => c.PlayedDays, (c, v) => c.PlayedDays = v)
        .Value("Card_type0", c => (int)c.Slot0Type, (c, v) => c.Slot0Type = (CardType)v)
        .Value("Card_No0", c => c.Slot0Days, (c, v) => c.Slot0Days = v)
        .Value("Card_type1", c => (int)c.Slot1Type, (c, v) => c.Slot1Type = (CardType)v)
        .Value("Card_No1", c => c.Slot1Days, (c, v) => c.Slot1Days = v)
        .Value("Card_type2", c => (int)c.Slot2Type, (c, v) => c.Slot2Type = (CardType)v)
        .Value("Card_No2", c => c.Slot2Days, (c, v) => c.Slot2Days = v)
        .Value("Card", c => (int)c.Card, (c, v) => c.Card = (CardType)v)
        .Value("CardNo", c => c.CardNo, (c, v) => c.CardNo = v)
        .SceneValue("LastCardType", c => (int)c.LastCardType, (c, v) => c.LastCardType = (CardType)v)
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        // A press on the card of a slot (0 to 2), by the buttons' convention of one operation taking a number;
        // refused when the screen would not take that press from a player.
        .Call<int>("OnClick", PressCard)
        .Call<int>("PlayCard", PressCard)
        .Call<int>("GetCardPrefub", (c, n) => c.AdvanceStrip(n))
        .Call<int>("cardbuttonswitch", (c, on) => c.TakePresses(on == 1))
        .Call<int>("ButtonPushDialog", (c, type) => c.WriteCardMessage((CardType)type));

    private static void PressCard(CardTable cards, int slot)
    {
        // A null answer means the card may be played; any other answer is the reason, which goes
        // into the exception text, and PlayCard is not reached.
        if (cards.WhyNotPlayable(slot) is { } why) throw new CodeNameException($"the card of slot {slot} cannot be played now: {why}");
        cards.PlayCard(slot);
    }

    /// <summary>
    /// Puts the year first, the reverse of GameDate's own order. For day 25, month 12, year 1001
    /// with BattleDay 10, BattleTime carries over both month and year and the answer is [1002, 1,
    /// 5].
    /// </summary>
    private static List<int> BattleDate(GameDate d) => [d.Year, d.Month, d.Day];
}
