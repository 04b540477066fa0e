namespace Ginsa.Game.Roster;

/// <summary>The guild's quests as the roster's screens and console names ask for them (the quests and their
/// work are the economy's).</summary>
public interface IQuestBoard
{
    /// <summary>The quests' names, by quest number.</summary>
    IReadOnlyList<string> QuestNames { get; }

    /// <summary>Reads the quest table and the quests' names again.</summary>
    void QuestListRead();

    /// <summary>One day of the adventurers' quest work; the day's income goes to the funds at once.</summary>
    void QuestGrowUp(int value);

    /// <summary>Lets each active adventurer move on to a better-paying, unlocked quest it is strong enough for.</summary>
    void QuestConsideration();
}
