using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>The run's state groups of this folder, by name: <c>state.Member</c>.</summary>
public static class RosterGroups
{
    extension(GameState state)
    {
        public MemberState Member => state.Group<MemberState>();
    }
}
