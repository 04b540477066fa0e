namespace Ginsa.Game.Shell;

/// <summary>The game's class-wide state: created once per run, handed to every scene, survives scene changes.
/// Each group is marked with its owning controller's code name.</summary>
public sealed class GameState
{
    /// <summary>Every state group, for tools that look fields up by owner.</summary>
    public IEnumerable<object> Groups => Array.Empty<object>();
}
