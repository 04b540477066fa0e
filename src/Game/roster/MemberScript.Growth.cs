using System.Globalization;

namespace Ginsa.Game.Roster;

/// <summary>Stat growth through growth points, the day-cards' training, training menus and skill practice.</summary>
public sealed partial class MemberScript
{
    /// <summary>Stat numbers 1..5: HP, attack, defense, agility, magic.</summary>
    public const int StatCount = 5;

    public void HpUp(int i, int value) => StatUp(1, i, value);
    public void AtkUp(int i, int value) => StatUp(2, i, value);
    public void DefUp(int i, int value) => StatUp(3, i, value);
    public void AgiUp(int i, int value) => StatUp(4, i, value);
    public void IntUp(int i, int value) => StatUp(5, i, value);

    /// <summary>Growth of stat <paramref name="stat"/> (1..5) for adventurer <paramref name="i"/>; any
    /// other stat number trains nothing. Retirement is the caller's to check.</summary>
    public void StatUp(int stat, int i, int value)
    {
        if (stat is < 1 or > StatCount) return;
        var (exps, stats, facility, word) = StatLists(stat);
        long exp = exps[i], current = stats[i];
        bool rose = GrowthRules.AddGrowth(ref exp, ref current, GrowthRules.Gain(facility, S.staff_Efficiency[i], value));
        exps[i] = exp;
        stats[i] = current;
        if (rose && current % 10 == 0)
            MainWindowSpt.MessageIncrease(S.staff_Name[i] + word + current.ToString(CultureInfo.InvariantCulture) + "に上がった", 2);
    }

    private (List<long> Exp, List<long> Stat, int Facility, string Word) StatLists(int stat)
    {
        var g = State.Guild;
        return stat switch
        {
            1 => (S.staff_HpEXP, S.staff_MAXHp, g.FacilityLv_HP, "のHpが"),
            2 => (S.staff_AtkEXP, S.staff_Atk, g.FacilityLv_ATK, "の攻撃が"),
            3 => (S.staff_DefEXP, S.staff_Def, g.FacilityLv_DEF, "の防御が"),
            4 => (S.staff_AgiEXP, S.staff_Agi, g.FacilityLv_AGI, "の俊敏が"),
            _ => (S.staff_IntEXP, S.staff_Int, g.FacilityLv_INT, "の魔力が"),
        };
    }

    /// <summary>Each training menu's two stats (menu 0 draws one stat and trains it double).</summary>
    private static readonly (int First, int Second)[] TrainingMenus = [(0, 0), (1, 2), (2, 4), (1, 3), (4, 5), (3, 5)];

    partial void OnTrainingGrowthUp(int value)
    {
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0) continue;
            int menu = S.staff_Training[i];
            if (menu == 0) StatUp(Random.Int(1, StatCount), i, 2 * value);
            else if (menu is > 0 and < 6)
            {
                StatUp(TrainingMenus[menu].First, i, value);
                StatUp(TrainingMenus[menu].Second, i, value);
            }
        }
    }

    /// <summary>The stats each card type trains, in order (types 5 and 6 act on efficiency and fatigue).</summary>
    private static readonly int[][] CardStats = [[], [3], [4], [1], [5], [], [], [2], [2, 5], [3, 1]];

    partial void OnGrowthUp(int type, int value)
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
        S.staff_Efficiency[i] = GrowthRules.EfficiencyAfterCard(S.staff_Efficiency[i], value, State.Guild.GuildLv, out var announce);
        if (announce) MainWindowSpt.MessageIncrease(S.staff_Name[i] + "の訓練効率が上がった", 2);
    }

    partial void OnSkillUP()
    {
        int level = State.Guild.FacilityLv_Skill;
        int top = GrowthRules.PracticeRangeTop(level);
        var calendar = CalenderSpt;
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0) continue;
            int a = Random.Int(1, top - 1);
            if (calendar.SkillUPDays >= 1) a = Random.Int(1, 14);
            else calendar.SkillUPDays = 0;
            if (a > Skills.Count) continue;
            var values = S.SkillValues(a);
            values[i] += GrowthRules.PracticeGain(S.SkillRates(a)[i], level);
        }
    }
}
