using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests;

public static class RosterFigures
{
    /// <summary>One figure of every adventurer, in recruiting order.</summary>
    public static List<T> Each<T>(this MemberState s, Func<Adventurer, T> figure) => s.Adventurers.Select(figure).ToList();
}
