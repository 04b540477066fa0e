using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>The run's state groups of this folder, by name: <c>state.MainWindow</c>.</summary>
public static class FrameGroups
{
    extension(GameState state)
    {
        public MainWindowState MainWindow => state.Group<MainWindowState>();
    }
}
