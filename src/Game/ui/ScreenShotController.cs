using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The controller of the screenshot key. Its own files implement the per-frame hook.</summary>
public sealed partial class ScreenShotController : GameScript
{
    protected override void Update() => OnFrame();

    partial void OnFrame();
}
