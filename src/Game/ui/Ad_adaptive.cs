using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The controller of the banner advert. Its own files implement the per-frame hook.</summary>
public sealed partial class Ad_adaptive : GameScript
{
    protected override void Update() => OnFrame();

    partial void OnFrame();
}
