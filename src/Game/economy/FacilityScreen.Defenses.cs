using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The town's defences on the facility screen: the archer tower's attack, the wall's durability and
/// their upgrade dialog.</summary>
public sealed partial class FacilityScreen
{
    public const string TowerUpgraded = "弓矢塔を強化しました";
    public const string WallUpgraded = "防御壁を強化しました";
    public const LogColour DefenseMessageColour = LogColour.Green;
    public const double ExpansionOpenSeconds = 0.25;

    /// <summary>The price the dialog shows and the confirm button pays.</summary>
    public long ExpansionPrice;

    private Node _dialog = null!;
    private Button _ok = null!, _ng = null!;
    private Text _question = null!, _wallLabel = null!, _towerLabel = null!;
    private Button _towerButton = null!, _wallButton = null!;

    private void BindDefenses(Scene scene, DismissLayers layers)
    {
        _wallLabel = scene.Require("Defense_A_TEXT").Require<Text>();
        _towerLabel = scene.Require("Defense_B_TEXT").Require<Text>();
        _dialog = scene.Require("ExpansionMENUOBJ");
        _ok = scene.Require("ExpansionOKButton").Require<Button>();
        _ng = scene.Require("ExpansionNGButton").Require<Button>();
        _question = scene.Require("ExpansionTEXT").Require<Text>();
        _towerButton = scene.Require("TowerButton").Require<Button>();
        _wallButton = scene.Require("WallButton").Require<Button>();
        _towerButton.AddListener(() => Expansion(1));
        _wallButton.AddListener(() => Expansion(0));
        _ok.AddListener(ConfirmExpansion);
        _ng.AddListener(DeclineExpansion);
        layers.Add(_dialog, _ng.Node, _ok.Node);
    }

    /// <summary>Writes the wall's durability and the tower's attack.</summary>
    public void ShowDefenses()
    {
        _wallLabel.Value = Guild.WallHp.ToString(CultureInfo.InvariantCulture);
        _towerLabel.Value = GuildRules.TowerAttack(Guild.TowerLevel).ToString(CultureInfo.InvariantCulture);
        // Hover help says what the next upgrade costs and does.
        _towerButton.Tooltip = GuildRules.TowerHelp(Guild.TowerLevel);
        _wallButton.Tooltip = GuildRules.WallHelp(Guild.WallHp, Guild.WallPeakHP);
    }

    /// <summary>Opens the upgrade dialog of the tower (1) or the wall (0).</summary>
    public void Expansion(int num)
    {
        Guild.OfferedDefense = num;
        _ok.Interactable = true;
        _ng.Interactable = true;
        // The next level's offer takes a new press: not the second click of a double click, nor a second Enter.
        HoldOff(_ok, ExpansionOpenSeconds);
        HoldOff(_ng, ExpansionOpenSeconds);
        _dialog.Active = true;
        _dialog.LocalRotation = new Vector3(-45, 45, 0);
        _dialog.DoLocalRotate(Vector3.Zero, ExpansionOpenSeconds).SetEase(Ease.OutBack);
        ShowDefenses();
        if (num == 1)
        {
            ExpansionPrice = GuildRules.TowerPrice(Guild.TowerLevel);
            _question.Value = GuildRules.TowerQuestion(Guild.TowerLevel);
        }
        else if (num == 0)
        {
            ExpansionPrice = GuildRules.WallPrice(Guild.WallHp);
            _question.Value = GuildRules.WallQuestion(Guild.WallHp);
        }
        _menu.Active = false;
    }

    public void ConfirmExpansion()
    {
        // Disabled until the dialog is rebuilt, so a double tap cannot pay twice.
        _ok.Interactable = false;
        if (Guild.Money < ExpansionPrice)
        {
            _log.Clear();
            _log.Write(FundsShort, DefenseMessageColour);
            _dialog.Active = false;
            _timers.Invoke(() => _menu.Active = true, 0.2);
            return;
        }
        string message;
        switch (Guild.OfferedDefense)
        {
            case 1: Guild.TowerLevel += 1; message = TowerUpgraded; break;
            case 0: Guild.WallHp += 100; Guild.RaiseWallPeak(); message = WallUpgraded; break;
            default: Expansion(Guild.OfferedDefense); return;
        }
        _log.Clear();
        _log.Write(message, DefenseMessageColour);
        Guild.Pay(Currency.Funds, ExpansionPrice);
        Expansion(Guild.OfferedDefense);
    }

    public void DeclineExpansion()
    {
        _ng.Interactable = false;
        ShowDefenses();
        _dialog.DoLocalRotate(new Vector3(-25, -25, 0), 0.1).SetEase(Ease.InQuad);
        _timers.Invoke(() =>
        {
            _dialog.Active = false;
            _menu.Active = true;
        }, 0.1);
    }
}
