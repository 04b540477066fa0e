namespace Ginsa.Game.Shell;

/// <summary>The settings' autosave switch: whether the game saves by itself after every card.</summary>
public interface IAutoSave
{
    bool AutoSaveOn { get; }
}
