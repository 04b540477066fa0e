using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>
/// What the roster does by itself as days pass, over the game state alone (no scene): stat growth through
/// training, skill practice, birthdays, fatigue warnings and retirement. Retired adventurers keep every value
/// and take part in none of it. The day turn and the roster controller both call it.
/// </summary>
public sealed class RosterDay(GameState state, GameRandom random, IMessageLog log, IGuildTraining guild)
{
    /// <summary>The figures training grows, <see cref="Stat.Hp"/> to <see cref="Stat.Intelligence"/>.</summary>
    public const int StatCount = 5;

    private MemberState S => state.Member;

    /// <summary>Growth of figure <paramref name="stat"/> for adventurer <paramref name="i"/>; a number the
    /// enum does not name (a quest table's 0) trains nothing. Retirement is the caller's to check.</summary>
    public void StatUp(Stat stat, int i, int value)
    {
        if (stat is < Stat.Hp or > Stat.Intelligence) return;
        var adventurer = S.Adventurers[i];
        ref long current = ref adventurer.Stat(stat);
        bool rose = GrowthRules.AddGrowth(ref adventurer.StatExp(stat), ref current, GrowthRules.Gain(guild.StatFacility(stat), adventurer.Efficiency, value));
        if (rose && current % 10 == 0)
            log.Write(adventurer.Name + StatWords[(int)stat - 1] + current.ToString(CultureInfo.InvariantCulture) + "に上がった", LogColour.Yellow);
    }

    /// <summary>The log's word for each figure, in the enum's order.</summary>
    private static readonly string[] StatWords = ["のHpが", "の攻撃が", "の防御が", "の俊敏が", "の魔力が"];

    /// <summary>Each training menu's two stats (menu 0 draws one stat and trains it double).</summary>
    private static readonly (Stat First, Stat Second)[] TrainingMenus =
    [
        default, (Stat.Hp, Stat.Attack), (Stat.Attack, Stat.Agility), (Stat.Hp, Stat.Defense),
        (Stat.Agility, Stat.Intelligence), (Stat.Defense, Stat.Intelligence),
    ];

    /// <summary>Every active adventurer's own training menu, with value <paramref name="value"/>.</summary>
    public void OwnTraining(int value)
    {
        for (int i = 0; i < S.Recruited; i++)
        {
            var a = S.Adventurers[i];
            if (a.Retired) continue;
            int menu = a.Training;
            if (menu == 0) StatUp((Stat)random.Int((int)Stat.Hp, StatCount), i, 2 * value);
            else if (menu is > 0 and < 6)
            {
                StatUp(TrainingMenus[menu].First, i, value);
                StatUp(TrainingMenus[menu].Second, i, value);
            }
        }
    }

    /// <summary>The stats each card type trains, in order (types 5 and 6 act on efficiency and fatigue).</summary>
    private static readonly Stat[][] CardStats =
    [
        [], [Stat.Defense], [Stat.Agility], [Stat.Hp], [Stat.Intelligence], [], [], [Stat.Attack],
        [Stat.Attack, Stat.Intelligence], [Stat.Defense, Stat.Hp],
    ];

    /// <summary>The training of a day-card of type <paramref name="type"/>, with value <paramref name="value"/>.</summary>
    public void CardTraining(CardType type, int value)
    {
        for (int i = 0; i < S.Recruited; i++)
        {
            var a = S.Adventurers[i];
            if (a.Retired) continue;
            if (type == CardType.Efficiency) CardEfficiency(a, value);
            else if (type == CardType.Tavern) a.Fatigue = Math.Max(0, a.Fatigue - value);
            else if (type is >= CardType.DefenseTraining and <= CardType.DefenseDrill)
                foreach (var stat in CardStats[(int)type]) StatUp(stat, i, value);
        }
    }

    private void CardEfficiency(Adventurer a, int value)
    {
        a.Efficiency = GrowthRules.EfficiencyAfterCard(a.Efficiency, value, guild.GuildLevel, out var announce);
        if (announce) log.Write(a.Name + "の訓練効率が上がった", LogColour.Yellow);
    }

    /// <summary>A day of skill practice; <paramref name="focused"/> (the practice service runs) draws from the
    /// twelve skills and two blanks instead of the facility's wider range.</summary>
    public void SkillPractice(bool focused)
    {
        int level = guild.SkillFacility;
        int top = GrowthRules.PracticeRangeTop(level);
        foreach (var a in S.Adventurers)
        {
            if (a.Retired) continue;
            int drawn = random.Int(1, top - 1);
            if (focused) drawn = random.Int(1, 14);
            if (drawn > Skills.Count) continue;
            var skill = (Skill)drawn;
            a.Skills[skill] += GrowthRules.PracticeGain(a.Aptitudes[skill], level);
        }
    }

    /// <summary>Adventurers born on this day grow a year older, less efficient and more tired.</summary>
    public void Birthdays(int month, int day)
    {
        int guildLv = guild.GuildLevel;
        foreach (var a in S.Adventurers)
        {
            if (a.Retired || a.BirthMonth != month || a.BirthDay != day) continue;
            a.Age += 1;
            a.Efficiency = AgingRules.EfficiencyAfterBirthday(a.Efficiency, guildLv);
            a.Fatigue += AgingRules.BirthdayFatigue;
        }
    }

    /// <summary>The fatigue warnings due, and the retirements the fatigue brings, dated <paramref name="date"/> (today).</summary>
    public void Retirements((int Year, int Month, int Day) date)
    {
        foreach (var a in S.Adventurers)
        {
            if (a.Retired) continue;
            int fatigue = a.Fatigue;
            int stage = AgingRules.WarningDue(fatigue, a.RetirementWarning);
            if (stage > 0)
            {
                log.Write(a.Name + AgingRules.WarningMessage(stage), LogColour.White);
                a.RetirementWarning = stage;
            }
            if (!AgingRules.Retires(fatigue, random.Int)) continue;
            a.Retired = true;
            (a.RetiredYear, a.RetiredMonth, a.RetiredDay) = date;
            log.Write(a.Name + AgingRules.RetiredMessage, LogColour.White);
            a.RetirementWarning = AgingRules.RetiredStage;
        }
    }
}
