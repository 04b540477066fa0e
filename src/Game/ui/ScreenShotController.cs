using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The controller of the screenshot key.</summary>
public sealed partial class ScreenShotController : GameScript
{
}
