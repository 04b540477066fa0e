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
        var (exps, stats, word) = StatLists(stat);
        long exp = exps[i], current = stats[i];
        bool rose = GrowthRules.AddGrowth(ref exp, ref current, GrowthRules.Gain(guild.StatFacility(stat), S.staff_Efficiency[i], value));
        exps[i] = exp;
        stats[i] = current;
        if (rose && current % 10 == 0)
            log.Write(S.staff_Name[i] + word + current.ToString(CultureInfo.InvariantCulture) + "に上がった", 2);
    }

    /// <summary>Growth points, value and log word of stat <paramref name="stat"/> (1..5).</summary>
    public (List<long> Exp, List<long> Stat, string Word) StatLists(int stat)
    {
        return stat switch
        {
            1 => (S.staff_HpEXP, S.staff_MAXHp, "のHpが"),
            2 => (S.staff_AtkEXP, S.staff_Atk, "の攻撃が"),
            3 => (S.staff_DefEXP, S.staff_Def, "の防御が"),
            4 => (S.staff_AgiEXP, S.staff_Agi, "の俊敏が"),
            _ => (S.staff_IntEXP, S.staff_Int, "の魔力が"),
        };
    }

    /// <summary>Each training menu's two stats (menu 0 draws one stat and trains it double).</summary>
    private static readonly (int First, int Second)[] TrainingMenus = [(0, 0), (1, 2), (2, 4), (1, 3), (4, 5), (3, 5)];

    /// <summary>Every active adventurer's own training menu, with value <paramref name="value"/>.</summary>
    public void OwnTraining(int value)
    {
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0) continue;
            int menu = S.staff_Training[i];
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
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0) continue;
            if (type == 5) CardEfficiency(i, value);
            else if (type == 6) S.staff_Fatigue[i] = Math.Max(0, S.staff_Fatigue[i] - value);
            else if (type is >= 1 and <= 9)
                foreach (var stat in CardStats[type]) StatUp(stat, i, value);
        }
    }

    private void CardEfficiency(int i, int value)
    {
        S.staff_Efficiency[i] = GrowthRules.EfficiencyAfterCard(S.staff_Efficiency[i], value, guild.GuildLevel, out var announce);
        if (announce) log.Write(S.staff_Name[i] + "の訓練効率が上がった", 2);
    }

    /// <summary>A day of skill practice; <paramref name="focused"/> (the practice service runs) draws from the
    /// twelve skills and two blanks instead of the facility's wider range.</summary>
    public void SkillPractice(bool focused)
    {
        int level = guild.SkillFacility;
        int top = GrowthRules.PracticeRangeTop(level);
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0) continue;
            int a = random.Int(1, top - 1);
            if (focused) a = random.Int(1, 14);
            if (a > Skills.Count) continue;
            var values = S.SkillValues(a);
            values[i] += GrowthRules.PracticeGain(S.SkillRates(a)[i], level);
        }
    }

    /// <summary>Adventurers born on this day grow a year older, less efficient and more tired.</summary>
    public void Birthdays(int month, int day)
    {
        int guildLv = guild.GuildLevel;
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0 || S.staff_Month[i] != month || S.staff_Day[i] != day) continue;
            S.staff_Age[i] += 1;
            S.staff_Efficiency[i] = AgingRules.EfficiencyAfterBirthday(S.staff_Efficiency[i], guildLv);
            S.staff_Fatigue[i] += AgingRules.BirthdayFatigue;
        }
    }

    /// <summary>The fatigue warnings due, and the retirements the fatigue brings, dated <paramref name="date"/> (today).</summary>
    public void Retirements((int Year, int Month, int Day) date)
    {
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0) continue;
            int fatigue = S.staff_Fatigue[i];
            int stage = AgingRules.WarningDue(fatigue, S.staff_Retired_message[i]);
            if (stage > 0)
            {
                log.Write(S.staff_Name[i] + AgingRules.WarningMessage(stage), 0);
                S.staff_Retired_message[i] = stage;
            }
            if (!AgingRules.Retires(fatigue, random.Int)) continue;
            S.staff_Retired[i] = 1;
            S.staff_RetiredData_year[i] = date.Year;
            S.staff_RetiredData_month[i] = date.Month;
            S.staff_RetiredData_day[i] = date.Day;
            log.Write(S.staff_Name[i] + AgingRules.RetiredMessage, 0);
            S.staff_Retired_message[i] = AgingRules.RetiredStage;
        }
    }
}
