using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>The controller of the name-entry panel. Its own files implement the per-frame hook.</summary>
public sealed partial class Input_Manager : GameScript
{
    protected override void Update() => OnFrame();

    partial void OnFrame();
}
