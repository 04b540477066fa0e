using Ginsa.Game.Shell;

namespace Ginsa.Game.Sound;

/// <summary>The run's state groups of this folder, by name: <c>state.Audio</c>.</summary>
public static class SoundGroups
{
    extension(GameState state)
    {
        public AudioState Audio => state.Group<AudioState>();
        public SeState Se => state.Group<SeState>();
    }
}
