using System.Globalization;
using Ginsa.Engine;

namespace Ginsa.Game.Economy;

/// <summary>The archer tower's and the wall's values on the facility screen (its upgrade dialog is
/// <see cref="FacilityScreen"/>).</summary>
public sealed partial class GuildScript
{
    public void TowerOrWallView()
    {
        Find<Text>("Defense_A_TEXT").Value = S.Defense_A_HP.ToString(CultureInfo.InvariantCulture);
        Find<Text>("Defense_B_TEXT").Value = GuildRules.TowerAttack(S.Defense_B_lv).ToString(CultureInfo.InvariantCulture);
    }
}
