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

    private static float Power(Adventurer a) => QuestRules.Power(a.MaxHp, a.Attack, a.Defense, a.Agility, a.Intelligence);

    /// <summary>One day of quest work; <paramref name="value"/> is what a clear counts for and trains.
    /// Returns the guild's income of the day (rewards less the adventurers' pay).</summary>
    public long Day(int value)
    {
        var quests = state.Quest;
        long income = 0;
        for (int i = 0; i < S.Recruited; i++)
        {
            var a = S.Adventurers[i];
            if (a.Retired) continue;
            int q = a.Quest;
            if (QuestRules.TryClear(random, Power(a), quests.OpenQuest[q]))
            {
                quests.Questclear[q + 1] += value;
                a.QuestsCleared += 1;
                long pay = (long)quests.MemberMoney[q];
                a.Earnings += pay;
                var quest = quests.Quests[q];
                income += quest.Reward - pay;
                a.Fatigue += QuestRules.ClearFatigue(random, q);
                a.Condition = QuestRules.ConditionAfterClear(a.Condition, random.Float(quests.QuestOutMoney[q], 1.5f));
                roster.StatUp(quest.FirstStat, i, value);
                roster.StatUp(quest.SecondStat, i, value);
            }
            else
            {
                a.Fatigue = Math.Max(0, a.Fatigue - 1);
                if (random.Int(0, 9) <= 2 && a.Condition < 10) a.Condition += 1;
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
        foreach (var a in S.Adventurers)
        {
            if (a.Retired) continue;
            float strength = Power(a) * 0.5f;
            for (int q = 0; q < count; q++)
            {
                if (strength > quests.OpenQuest[q] && quests.MemberMoney[a.Quest] < quests.MemberMoney[q]
                    && QuestRules.IsUnlocked(q, guild.Population, guild.GuildLv) && random.Int(0, 3) == 3)
                    a.Quest = q;
            }
        }
    }
}
