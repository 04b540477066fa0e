namespace Ginsa.Game.Shell;

/// <summary>The calendar as the subsystems below it ask it: today's date and the skill-practice service.</summary>
public interface ICalendarToday
{
    (int Year, int Month, int Day) Today { get; }

    /// <summary>Whether the skill-practice service runs today; a count of days below one is cleared first.</summary>
    bool SkillPracticeRuns();
}
