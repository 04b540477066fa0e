namespace Ginsa.Game.Shell;

/// <summary>Who keeps what lies on top of the scene's screens (the keyboard, which dismisses them).</summary>
public interface ISceneLayers
{
    DismissLayers SceneLayers { get; }
}
