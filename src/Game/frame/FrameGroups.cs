using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>The run's state groups of this folder, by name: <c>state.LogWindow</c>.</summary>
public static class FrameGroups
{
    extension(GameState state)
    {
        public LogWindowState LogWindow => state.Group<LogWindowState>();
    }
}
