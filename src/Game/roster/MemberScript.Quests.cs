namespace Ginsa.Game.Roster;

/// <summary>Quest work as the console calls it on this scene: the day's income goes to the funds at once.</summary>
public sealed partial class MemberScript
{
    /// <summary>One day of quest work; <paramref name="value"/> is what a clear counts for and trains.</summary>
    public void QuestGrowUp(int value) => MainWindowSpt.Earn(Day.QuestWork(value));

    /// <summary>Lets each active adventurer move on to a better-paying, unlocked quest it is strong enough for.</summary>
    public void QuestConsideration() => Day.QuestMoves();
}
