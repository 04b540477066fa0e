using System.Globalization;
using Ginsa.Engine;

namespace Ginsa.Game.Economy;

/// <summary>The archer tower's and the wall's values on the facility screen (its upgrade dialog is
/// <see cref="FacilityScreen"/>).</summary>
public sealed partial class GuildScript
{
    public void TowerOrWallView()
    {
        Find<Text>("Defense_A_TEXT").Value = S.WallHp.ToString(CultureInfo.InvariantCulture);
        Find<Text>("Defense_B_TEXT").Value = GuildRules.TowerAttack(S.TowerLevel).ToString(CultureInfo.InvariantCulture);
    }
}
