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
    /// <summary>Stat numbers 1..5: HP, attack, defense, agility, magic.</summary>
    public const int StatCount = 5;

    private MemberState S => state.Member;

    /// <summary>Growth of stat <paramref name="stat"/> (1..5) for adventurer <paramref name="i"/>; any
    /// other stat number trains nothing. Retirement is the caller's to check.</summary>
    public void StatUp(int stat, int i, int value)
    {
        if (stat is < 1 or > StatCount) return;
        var adventurer = S.Adventurers[i];
        ref long current = ref adventurer.Stat(stat);
        bool rose = GrowthRules.AddGrowth(ref adventurer.StatExp(stat), ref current, GrowthRules.Gain(guild.StatFacility(stat), adventurer.Efficiency, value));
        if (rose && current % 10 == 0)
            log.Write(adventurer.Name + StatWords[stat - 1] + current.ToString(CultureInfo.InvariantCulture) + "に上がった", 2);
    }

    /// <summary>The log's word for each stat (1..5).</summary>
    private static readonly string[] StatWords = ["のHpが", "の攻撃が", "の防御が", "の俊敏が", "の魔力が"];

    /// <summary>Each training menu's two stats (menu 0 draws one stat and trains it double).</summary>
    private static readonly (int First, int Second)[] TrainingMenus = [(0, 0), (1, 2), (2, 4), (1, 3), (4, 5), (3, 5)];

    /// <summary>Every active adventurer's own training menu, with value <paramref name="value"/>.</summary>
    public void OwnTraining(int value)
    {
        for (int i = 0; i < S.Recruited; i++)
        {
            if (S.Adventurers[i].Retired) continue;
            int menu = S.Adventurers[i].Training;
            if (menu == 0) StatUp(random.Int(1, StatCount), i, 2 * value);
            else if (menu is > 0 and < 6)
            {
                StatUp(TrainingMenus[menu].First, i, value);
                StatUp(TrainingMenus[menu].Second, i, value);
            }
        }
    }

    /// <summary>The stats each card type trains, in order (types 5 and 6 act on efficiency and fatigue).</summary>
    private static readonly int[][] CardStats = [[], [3], [4], [1], [5], [], [], [2], [2, 5], [3, 1]];

    /// <summary>The training of a day-card of type <paramref name="type"/>, with value <paramref name="value"/>.</summary>
    public void CardTraining(int type, int value)
    {
        for (int i = 0; i < S.Recruited; i++)
        {
            if (S.Adventurers[i].Retired) continue;
            if (type == 5) CardEfficiency(i, value);
            else if (type == 6) S.Adventurers[i].Fatigue = Math.Max(0, S.Adventurers[i].Fatigue - value);
            else if (type is >= 1 and <= 9)
                foreach (var stat in CardStats[type]) StatUp(stat, i, value);
        }
    }

    private void CardEfficiency(int i, int value)
    {
        S.Adventurers[i].Efficiency = GrowthRules.EfficiencyAfterCard(S.Adventurers[i].Efficiency, value, guild.GuildLevel, out var announce);
        if (announce) log.Write(S.Adventurers[i].Name + "の訓練効率が上がった", 2);
    }

    /// <summary>A day of skill practice; <paramref name="focused"/> (the practice service runs) draws from the
    /// twelve skills and two blanks instead of the facility's wider range.</summary>
    public void SkillPractice(bool focused)
    {
        int level = guild.SkillFacility;
        int top = GrowthRules.PracticeRangeTop(level);
        for (int i = 0; i < S.Recruited; i++)
        {
            if (S.Adventurers[i].Retired) continue;
            int a = random.Int(1, top - 1);
            if (focused) a = random.Int(1, 14);
            if (a > Skills.Count) continue;
            var adventurer = S.Adventurers[i];
            adventurer.Skills[(Skill)a] += GrowthRules.PracticeGain(adventurer.Aptitudes[(Skill)a], level);
        }
    }

    /// <summary>Adventurers born on this day grow a year older, less efficient and more tired.</summary>
    public void Birthdays(int month, int day)
    {
        int guildLv = guild.GuildLevel;
        for (int i = 0; i < S.Recruited; i++)
        {
            if (S.Adventurers[i].Retired || S.Adventurers[i].BirthMonth != month || S.Adventurers[i].BirthDay != day) continue;
            S.Adventurers[i].Age += 1;
            S.Adventurers[i].Efficiency = AgingRules.EfficiencyAfterBirthday(S.Adventurers[i].Efficiency, guildLv);
            S.Adventurers[i].Fatigue += AgingRules.BirthdayFatigue;
        }
    }

    /// <summary>The fatigue warnings due, and the retirements the fatigue brings, dated <paramref name="date"/> (today).</summary>
    public void Retirements((int Year, int Month, int Day) date)
    {
        for (int i = 0; i < S.Recruited; i++)
        {
            if (S.Adventurers[i].Retired) continue;
            int fatigue = S.Adventurers[i].Fatigue;
            int stage = AgingRules.WarningDue(fatigue, S.Adventurers[i].RetirementWarning);
            if (stage > 0)
            {
                log.Write(S.Adventurers[i].Name + AgingRules.WarningMessage(stage), 0);
                S.Adventurers[i].RetirementWarning = stage;
            }
            if (!AgingRules.Retires(fatigue, random.Int)) continue;
            S.Adventurers[i].Retired = true;
            S.Adventurers[i].RetiredYear = date.Year;
            S.Adventurers[i].RetiredMonth = date.Month;
            S.Adventurers[i].RetiredDay = date.Day;
            log.Write(S.Adventurers[i].Name + AgingRules.RetiredMessage, 0);
            S.Adventurers[i].RetirementWarning = AgingRules.RetiredStage;
        }
    }
}
