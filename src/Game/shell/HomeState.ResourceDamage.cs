namespace Ginsa.Game.Shell;

public sealed partial class HomeState
{
    /// <summary>The first damaged game file met in this run (never saved): from then on nothing is
    /// played or saved, see <see cref="GameApp"/>.</summary>
    public string? ResourceDamage;
}
