using Ginsa.Game.Battle;

namespace Ginsa.Game.Calendar;

public sealed class CalendarState
{
    public int Day = 1;
    public int Month = 1;
    public int Year = 1001;
    /// <summary>Where the opening of the calendar screen has got to.</summary>
    public CalendarPhase Phase;
    /// <summary>True while a battle has been begun and not ended (saved, so an unfinished battle resumes).</summary>
    public bool BattleBegun;
    /// <summary>True from a played card's landing until the end of its turn (the cards stay blocked).</summary>
    public bool DayUnderWay;
    /// <summary>Day codes of the current battle period, indexed by day number from 0.</summary>
    public List<int> DayCodes = new();
    /// <summary>Number of the next day cell to create (0 when read from a store without the key).</summary>
    public int NextCell = 1;
    /// <summary>Length of the battle period in days; 0 = no battle scheduled.</summary>
    public int BattleDay;
    /// <summary>Number of the day cell removed last.</summary>
    public int LastCellGone;
    /// <summary>Outcome of the funded expedition of this period.</summary>
    public Expedition Weak;
    /// <summary>Step of an expert's offer.</summary>
    public long StepCost;
    /// <summary>Days left of the GEM services: the look-ahead (visitors shown on the strip) and skill practice.</summary>
    public int LookAheadDays, PracticeDays;

    /// <summary>Days of the look-ahead bought; answers the days it now has left.</summary>
    public int ExtendLookAhead(int days) => LookAheadDays += days;

    /// <summary>Days of skill practice bought; answers the days it now has left.</summary>
    public int ExtendSkillPractice(int days) => PracticeDays += days;
    /// <summary>The battle date of the current period.</summary>
    public int BattleOnDay = 1, BattleOnMonth = 1, BattleOnYear = 1;
    /// <summary>The date of the period's day 0, from which the strip's cells are dated.</summary>
    public int StartDay = 1, StartMonth = 1, StartYear = 1001;
    /// <summary>How many days the strip shows ahead of today.</summary>
    public int StripDays = 8;
    /// <summary>Whether the commander, the researcher and the scout have introduced themselves.</summary>
    public bool CommanderMet, ResearcherMet, ScoutMet;
    /// <summary>The amount an expert's offer window stands at.</summary>
    public long Offer;
    /// <summary>What the scout will report at his next visit.</summary>
    public ScoutReport Scouting;
    /// <summary>Whether the player has been asked for a review.</summary>
    public bool ReviewAsked;

    /// <summary>The calendar starts again on 1 January 1001 with no battle period set and none begun.</summary>
    public void StartAgain()
    {
        Day = 1;
        Month = 1;
        Year = 1001;
        BattleDay = 0;
        BattleBegun = false;
    }
}

/// <summary>The scout's errand: none, or out and coming back with a recruit or with nobody.</summary>
public enum ScoutReport
{
    None = 0,
    Found = 1,
    Failed = 2,
}

/// <summary>The opening of the calendar screen: shown, the battle-day decision taken, the cards to be dealt
/// on the next frame (dealt, it is idle again).</summary>
public enum CalendarPhase
{
    Idle = 0,
    Opened = 1,
    Decided = 10,
    Dealing = 2,
}
