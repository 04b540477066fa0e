using Ginsa.Game.Shell;

namespace Ginsa.Game.Input;

/// <summary>The run's state groups of this folder, by name: <c>state.Help</c>.</summary>
public static class InputGroups
{
    extension(GameState state)
    {
        public HelpState Help => state.Group<HelpState>();
    }
}
