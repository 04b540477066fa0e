using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The controller of the banner advert.</summary>
public sealed partial class Ad_adaptive : GameScript
{
}
