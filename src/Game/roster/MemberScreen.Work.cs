using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>The roster's work as the console and the other screens call it on this scene: recruitment,
/// growth and quest work. The rules are <see cref="Recruitment"/>'s and <see cref="RosterDay"/>'s.</summary>
public sealed partial class MemberScreen
{
    /// <summary>Stat numbers 1..5: HP, attack, defense, agility, magic.</summary>
    public const int StatCount = RosterDay.StatCount;

    public const string RosterFullMessage = "現役冒険者の数が最大数に達しています";
    public const string GuildLevelMessage1 = "現在のギルドLvではこれ以上";
    public const string GuildLevelMessage2 = "ギルドメンバーを増やせません";

    private RosterDay? _day;
    private Recruitment? _recruitment;

    /// <summary>The roster's daily work over this run's state, writing to this scene's log.</summary>
    public RosterDay Day => _day ??= new RosterDay(State, Random, Log, Guild);

    public Recruitment Recruits => _recruitment ??= new Recruitment(State, Random, Engine.Resources, Guild);

    // ----- recruitment -----

    /// <inheritdoc cref="MemberState.ActiveCount"/>
    public int ActiveCount() => S.ActiveCount();

    /// <summary>Whether the roster limit allows one more adventurer now.</summary>
    public RecruitRefusal RecruitLimit() => Recruits.Limit();

    /// <summary>Logs why a recruitment is refused: the full-roster line, or the guild-level line
    /// followed 0.2 s later by its second half. Returns whether it was refused.</summary>
    public bool ReportRecruitRefusal()
    {
        switch (RecruitLimit())
        {
            case RecruitRefusal.RosterFull:
                Log.Write(RosterFullMessage, LogColour.White);
                return true;
            case RecruitRefusal.GuildLevelTooLow:
                Log.Write(GuildLevelMessage1, LogColour.White);
                Invoke(() => Log.Write(GuildLevelMessage2, LogColour.White), 0.2);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Recruits one adventurer if the roster limit allows it; a refusal is logged instead.
    /// Returns whether someone was recruited.</summary>
    public bool TryAddMember(int gem)
    {
        if (ReportRecruitRefusal()) return false;
        AddMember(gem);
        return true;
    }

    /// <summary>Recruits one adventurer (<paramref name="gem"/> 1: bought, with the bonus). The limit is
    /// the caller's to check (<see cref="TryAddMember"/>).</summary>
    public void AddMember(int gem) => Recruits.Add(gem);

    /// <summary>Reads the weapon and armour tables (start-up step 8).</summary>
    public void ReadItemTables() => Recruits.ReadItemTables();

    // ----- growth -----

    public void HpUp(int i, int value) => Day.StatUp(Stat.Hp, i, value);
    public void AtkUp(int i, int value) => Day.StatUp(Stat.Attack, i, value);
    public void DefUp(int i, int value) => Day.StatUp(Stat.Defense, i, value);
    public void AgiUp(int i, int value) => Day.StatUp(Stat.Agility, i, value);
    public void IntUp(int i, int value) => Day.StatUp(Stat.Intelligence, i, value);

    /// <inheritdoc cref="RosterDay.StatUp"/>
    public void StatUp(int stat, int i, int value) => Day.StatUp((Stat)stat, i, value);

    public void GrowthUp(int type, int value) => Day.CardTraining((CardType)type, value);
    public void TrainingGrowthUp(int value) => Day.OwnTraining(value);
    public void BirthdayCheck(int month, int day) => Day.Birthdays(month, day);
    public void RetiredCheck() => Day.Retirements(Calendar.Today);

    /// <summary>A day of skill practice, focused while the calendar's practice service runs.</summary>
    public void SkillUP() => Day.SkillPractice(Calendar.SkillPracticeRuns());

    // ----- quest work -----

    /// <inheritdoc cref="IQuestBoard.QuestGrowUp"/>
    public void QuestGrowUp(int value) => Quests.QuestGrowUp(value);

    /// <inheritdoc cref="IQuestBoard.QuestConsideration"/>
    public void QuestConsideration() => Quests.QuestConsideration();
}
