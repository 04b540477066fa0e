namespace Ginsa.Game.Shell;

/// <summary>The run's state groups of this folder, by name: <c>state.Home</c>.</summary>
public static class ShellGroups
{
    extension(GameState state)
    {
        public HomeState Home => state.Group<HomeState>();
        public SettingState Setting => state.Group<SettingState>();
        public HelpState Help => state.Group<HelpState>();
    }
}
