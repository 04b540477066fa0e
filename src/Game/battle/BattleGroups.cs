using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The run's state groups of this folder, by name: <c>state.Battle</c>.</summary>
public static class BattleGroups
{
    extension(GameState state)
    {
        public BattleState Battle => state.Group<BattleState>();
    }
}
