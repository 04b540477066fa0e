using Ginsa.Game.Battle;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The calendar's and the cards' saved keys, as the save file names them. When each is written or read
/// is the save plan's; a save slot's summary reads the date through <see cref="DateKeys"/>.</summary>
public static class CalendarSave
{
    public static SaveParticipant Calendar(CalendarState s) => new("calendar", DateKeys(s)
        .Value("BattleDay", () => s.BattleDay, v => s.BattleDay = v, 0)
        .Value("DeleteNo", () => s.LastCellGone, v => s.LastCellGone = v, 0)
        .Value("CalenderNo", () => s.NextCell, v => s.NextCell = v, 0)
        .Value("Day_BattleTime", () => s.BattleOnDay, v => s.BattleOnDay = v, 0)
        .Value("Month_BattleTime", () => s.BattleOnMonth, v => s.BattleOnMonth = v, 0)
        .Value("Year_BattleTime", () => s.BattleOnYear, v => s.BattleOnYear = v, 0)
        .ListIfPresent("CalenderList", () => s.DayCodes, v => s.DayCodes = v)
        .Value("CharaB_first", () => Flag(s.CommanderMet), v => s.CommanderMet = v != 0, 0)
        .Value("CharaC_first", () => Flag(s.ResearcherMet), v => s.ResearcherMet = v != 0, 0)
        .Value("CharaD_first", () => Flag(s.ScoutMet), v => s.ScoutMet = v != 0, 0)
        .Value("ScoutMoney", () => s.Offer, v => s.Offer = v, 0L)
        .Value("onevent", () => Flag(s.DayUnderWay), v => s.DayUnderWay = v != 0, 0)
        .Value("Card_Number", () => s.StripDays, v => s.StripDays = v, 8)
        .Value("Weak", () => (int)s.Weak, v => s.Weak = (Expedition)v, 0)
        .Then(BattleMarkKeys(s))
        .Value("StartDay", () => s.StartDay, v => s.StartDay = v, 1)
        .Value("StartMonth", () => s.StartMonth, v => s.StartMonth = v, 1)
        .Value("StartYear", () => s.StartYear, v => s.StartYear = v, 1001)
        .Value("LookDays", () => s.LookAheadDays, v => s.LookAheadDays = v, 0)
        .Value("Scouting", () => (int)s.Scouting, v => s.Scouting = (ScoutReport)v, 0)
        .Value("SkillUPDays", () => s.PracticeDays, v => s.PracticeDays = v, 0)
        .Value("ReviewReview", () => Flag(s.ReviewAsked), v => s.ReviewAsked = v != 0, 0));

    /// <summary>Today's date, the calendar's first keys, which a save slot's summary shows.</summary>
    public static SaveKeys DateKeys(CalendarState s) => new SaveKeys()
        .Value("Day", () => s.Day, v => s.Day = v, 1)
        .Value("Month", () => s.Month, v => s.Month = v, 1)
        .Value("Year", () => s.Year, v => s.Year = v, 1001);

    /// <summary>The mark that the battle period has begun, which the GEM menu's calendar reset and the
    /// battle's exit write on their own.</summary>
    public static SaveKeys BattleMarkKeys(CalendarState s) => new SaveKeys()
        .Value("BattleQuestStart_F", () => Flag(s.BattleBegun), v => s.BattleBegun = v != 0, 0);

    /// <summary>The day-cards: the deal's counters, the card in play and the three on the table.</summary>
    public static SaveParticipant Cards(CardState s) => new("cards", new SaveKeys()
        .Value("Card", () => (int)s.Card, v => s.Card = (CardType)v, 0)
        .Value("CardNo", () => s.CardNo, v => s.CardNo = v, 0)
        .Value("Card_type", () => (int)s.PlayedType, v => s.PlayedType = (CardType)v, 0)
        .Value("Card_No", () => s.PlayedDays, v => s.PlayedDays = v, 0)
        .Value("Card_type0", () => (int)s.Slot0Type, v => s.Slot0Type = (CardType)v, 0)
        .Value("Card_No0", () => s.Slot0Days, v => s.Slot0Days = v, 0)
        .Value("Card_type1", () => (int)s.Slot1Type, v => s.Slot1Type = (CardType)v, 0)
        .Value("Card_No1", () => s.Slot1Days, v => s.Slot1Days = v, 0)
        .Value("Card_type2", () => (int)s.Slot2Type, v => s.Slot2Type = (CardType)v, 0)
        .Value("Card_No2", () => s.Slot2Days, v => s.Slot2Days = v, 0));

    /// <summary>A yes/no value as the save file and the console hold it.</summary>
    public static int Flag(bool on) => on ? 1 : 0;
}
