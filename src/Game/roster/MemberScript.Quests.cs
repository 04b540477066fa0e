using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>Quest work: each active adventurer tries its quest every day, earns, tires and trains; now and
/// then adventurers move to a better-paying quest they are strong enough for.</summary>
public sealed partial class MemberScript
{
    private float Power(int i) =>
        QuestRules.Power(S.staff_MAXHp[i], S.staff_Atk[i], S.staff_Def[i], S.staff_Agi[i], S.staff_Int[i]);

    /// <summary>One day of quest work; <paramref name="value"/> is what a clear counts for and trains.</summary>
    public void QuestGrowUp(int value)
    {
        var quests = State.Quest;
        var table = quests.textWords_Quest_list;
        long income = 0;
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0) continue;
            int q = S.staff_Quest[i];
            if (QuestRules.TryClear(Random, Power(i), quests.OpenQuest[q]))
            {
                quests.Questclear[q + 1] += value;
                S.staff_ClearQuest[i] += 1;
                long pay = (long)quests.MemberMoney[q];
                S.staff_Earnings[i] += pay;
                income += TextTable.ParseInt(table[q + 1, QuestScript.RewardColumn]) - pay;
                S.staff_Fatigue[i] += QuestRules.ClearFatigue(Random, q);
                S.staff_Condition[i] = QuestRules.ConditionAfterClear(S.staff_Condition[i], Random.Float(quests.QuestOutMoney[q], 1.5f));
                StatUp(TextTable.ParseInt(table[q + 1, QuestScript.FirstStatColumn]), i, value);
                StatUp(TextTable.ParseInt(table[q + 1, QuestScript.SecondStatColumn]), i, value);
            }
            else
            {
                S.staff_Fatigue[i] = Math.Max(0, S.staff_Fatigue[i] - 1);
                if (Random.Int(0, 9) <= 2 && S.staff_Condition[i] < 10) S.staff_Condition[i] += 1;
            }
        }
        var window = MainWindowSpt;
        // Saturates at the counter cap, so that a later counter animation cannot cut the day's income.
        window.Money = MainWindowScript.CapAdd(window.Money, income);
        window.MoneyGEMView();
    }

    /// <summary>Lets each active adventurer move on to a better-paying, unlocked quest it is strong enough for.</summary>
    public void QuestConsideration()
    {
        var quests = State.Quest;
        var guild = State.Guild;
        int count = quests.OpenQuest.Count;
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0) continue;
            float strength = Power(i) * 0.5f;
            for (int q = 0; q < count; q++)
            {
                int current = S.staff_Quest[i];
                if (strength > quests.OpenQuest[q] && quests.MemberMoney[current] < quests.MemberMoney[q]
                    && QuestRules.IsUnlocked(q, guild.Population, guild.GuildLv) && Random.Int(0, 3) == 3)
                    S.staff_Quest[i] = q;
            }
        }
    }
}
