namespace Ginsa.Game.Roster;

/// <summary>The roster's daily work as the console and the other screens call it on this scene; the rules
/// are <see cref="RosterDay"/>'s.</summary>
public sealed partial class MemberScript
{
    /// <summary>Stat numbers 1..5: HP, attack, defense, agility, magic.</summary>
    public const int StatCount = RosterDay.StatCount;

    private RosterDay? _day;

    /// <summary>The roster's daily work over this run's state, writing to this scene's log.</summary>
    public RosterDay Day => _day ??= new RosterDay(State, Random, MainWindowSpt);

    public void HpUp(int i, int value) => StatUp(1, i, value);
    public void AtkUp(int i, int value) => StatUp(2, i, value);
    public void DefUp(int i, int value) => StatUp(3, i, value);
    public void AgiUp(int i, int value) => StatUp(4, i, value);
    public void IntUp(int i, int value) => StatUp(5, i, value);

    /// <inheritdoc cref="RosterDay.StatUp"/>
    public void StatUp(int stat, int i, int value) => Day.StatUp(stat, i, value);

    public void GrowthUp(int type, int value) => Day.CardTraining(type, value);
    public void TrainingGrowthUp(int value) => Day.OwnTraining(value);
    public void BirthdayCheck(int month, int day) => Day.Birthdays(month, day);
    public void RetiredCheck() => Day.Retirements();

    /// <summary>A day of skill practice, focused while the calendar's practice service runs; a count below one
    /// is cleared.</summary>
    public void SkillUP()
    {
        var calendar = CalenderSpt;
        if (calendar.SkillUPDays < 1) calendar.SkillUPDays = 0;
        Day.SkillPractice(calendar.SkillUPDays >= 1);
    }
}
