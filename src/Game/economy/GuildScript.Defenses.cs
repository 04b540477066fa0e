using System.Globalization;
using Ginsa.Engine;

namespace Ginsa.Game.Economy;

/// <summary>The archer tower's and the wall's values on the facility screen, and the buttons that open
/// their upgrade dialog (driven by the home controller).</summary>
public sealed partial class GuildScript
{
    private void BindDefenses()
    {
        Find<Button>("FacilityButtonOBJ").AddListener(() => HomeSpt.Facility());
        Find<Button>("TowerButton").AddListener(() => HomeSpt.Expansion(1));
        Find<Button>("WallButton").AddListener(() => HomeSpt.Expansion(0));
        Find<Button>("ExpansionOKButton").AddListener(() => HomeSpt.Expansion_OK());
        Find<Button>("ExpansionNGButton").AddListener(() => HomeSpt.Expansion_NG());
    }

    partial void OnTowerOrWallView()
    {
        Find<Text>("Defense_A_TEXT").Value = S.Defense_A_HP.ToString(CultureInfo.InvariantCulture);
        Find<Text>("Defense_B_TEXT").Value = GuildRules.TowerAttack(S.Defense_B_lv).ToString(CultureInfo.InvariantCulture);
    }

    partial void OnReturnHome() => Find("ExpansionMENUOBJ").Active = false;
}
