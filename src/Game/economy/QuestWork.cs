using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>
/// The adventurers' quest work as days pass, over the game state alone (no scene): each active adventurer
/// tries its quest, earns and tires, and now and then moves on to a better one. What a clear trains is the
/// roster's growth (<see cref="RosterDay.StatUp"/>). The day turn and the quest controller both call it.
/// </summary>
public sealed class QuestWork(GameState state, GameRandom random, RosterDay roster)
{
    private MemberState S => state.Member;

    private float Power(int i) =>
        QuestRules.Power(S.Adventurers[i].MaxHp, S.Adventurers[i].Attack, S.Adventurers[i].Defense, S.Adventurers[i].Agility, S.Adventurers[i].Intelligence);

    /// <summary>One day of quest work; <paramref name="value"/> is what a clear counts for and trains.
    /// Returns the guild's income of the day (rewards less the adventurers' pay).</summary>
    public long Day(int value)
    {
        var quests = state.Quest;
        var table = quests.textWords_Quest_list;
        long income = 0;
        for (int i = 0; i < S.Recruited; i++)
        {
            if (S.Adventurers[i].Retired) continue;
            int q = S.Adventurers[i].Quest;
            if (QuestRules.TryClear(random, Power(i), quests.OpenQuest[q]))
            {
                quests.Questclear[q + 1] += value;
                S.Adventurers[i].QuestsCleared += 1;
                long pay = (long)quests.MemberMoney[q];
                S.Adventurers[i].Earnings += pay;
                income += TextTable.ParseInt(table[q + 1, QuestScript.RewardColumn]) - pay;
                S.Adventurers[i].Fatigue += QuestRules.ClearFatigue(random, q);
                S.Adventurers[i].Condition = QuestRules.ConditionAfterClear(S.Adventurers[i].Condition, random.Float(quests.QuestOutMoney[q], 1.5f));
                roster.StatUp(TextTable.ParseInt(table[q + 1, QuestScript.FirstStatColumn]), i, value);
                roster.StatUp(TextTable.ParseInt(table[q + 1, QuestScript.SecondStatColumn]), i, value);
            }
            else
            {
                S.Adventurers[i].Fatigue = Math.Max(0, S.Adventurers[i].Fatigue - 1);
                if (random.Int(0, 9) <= 2 && S.Adventurers[i].Condition < 10) S.Adventurers[i].Condition += 1;
            }
        }
        return income;
    }

    /// <summary>Lets each active adventurer move on to a better-paying, unlocked quest it is strong enough for.</summary>
    public void Moves()
    {
        var quests = state.Quest;
        var guild = state.Guild;
        int count = quests.OpenQuest.Count;
        for (int i = 0; i < S.Recruited; i++)
        {
            if (S.Adventurers[i].Retired) continue;
            float strength = Power(i) * 0.5f;
            for (int q = 0; q < count; q++)
            {
                int current = S.Adventurers[i].Quest;
                if (strength > quests.OpenQuest[q] && quests.MemberMoney[current] < quests.MemberMoney[q]
                    && QuestRules.IsUnlocked(q, guild.Population, guild.GuildLv) && random.Int(0, 3) == 3)
                    S.Adventurers[i].Quest = q;
            }
        }
    }
}
