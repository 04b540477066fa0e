using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Economy;

/// <summary>The facility screen's own part: its menu, and the upgrade dialog of the archer tower and the
/// wall. The home controller opens the screen; the facility levels and the defences' figures are the
/// guild controller's.</summary>
public sealed class FacilityScreen
{
    public const string TowerUpgraded = "弓矢塔を強化しました";
    public const string WallUpgraded = "防御壁を強化しました";
    public const int DefenseMessageColour = 4;
    public const double ExpansionOpenSeconds = 0.25;

    /// <summary>The price the dialog shows and the confirm button pays.</summary>
    public long ExpansionPrice;

    private readonly GameState _state;
    private readonly Behaviour _timers;
    private readonly GuildScript _guild;
    private readonly IMessageLog _log;
    private readonly ICounters _counters;
    private readonly Node _menu, _dialog;
    private readonly Button _ok, _ng;
    private readonly Text _question;

    /// <param name="timers">Whose delayed calls the screen's animations are.</param>
    public FacilityScreen(GameState state, Behaviour timers, GuildScript guild, IMessageLog log, ICounters counters, DismissLayers layers)
    {
        (_state, _timers, _guild, _log, _counters) = (state, timers, guild, log, counters);
        var scene = timers.Scene;
        _menu = scene.Require("FacilityMENUOBJ");
        _dialog = scene.Require("ExpansionMENUOBJ");
        _ok = scene.Require("ExpansionOKButton").Require<Button>();
        _ng = scene.Require("ExpansionNGButton").Require<Button>();
        _question = scene.Require("ExpansionTEXT").Require<Text>();
        scene.Require("TowerButton").Require<Button>().AddListener(() => Expansion(1));
        scene.Require("WallButton").Require<Button>().AddListener(() => Expansion(0));
        _ok.AddListener(ConfirmExpansion);
        _ng.AddListener(DeclineExpansion);
        layers.Add(_dialog, _ng.Node, _ok.Node);
    }

    /// <summary>Shows the menu with the facilities' current levels; the upgrades wait until it has swung in.</summary>
    public void Open()
    {
        _menu.Active = true;
        _guild.FacilityView();
        _guild.HoldOffUpgrades(0.6);
    }

    public void TowerOrWallView() => _guild.TowerOrWallView();

    /// <summary>The home screen is shown again: the upgrade dialog is put away.</summary>
    public void ReturnHome() => _dialog.Active = false;

    /// <summary>Opens the upgrade dialog of the tower (1) or the wall (0).</summary>
    public void Expansion(int num)
    {
        var guild = _state.Guild;
        _state.Guild.OfferedDefense = num;
        _ok.Interactable = true;
        _ng.Interactable = true;
        // The next level's offer takes a new press: not the second click of a double click, nor a second Enter.
        _ok.ReadyAt = _timers.Engine.Time + ExpansionOpenSeconds;
        _ng.ReadyAt = _timers.Engine.Time + ExpansionOpenSeconds;
        _dialog.Active = true;
        _dialog.LocalRotation = new Vector3(-45, 45, 0);
        _dialog.DoLocalRotate(Vector3.Zero, ExpansionOpenSeconds).SetEase(Ease.OutBack);
        TowerOrWallView();
        if (num == 1)
        {
            ExpansionPrice = GuildRules.TowerPrice(guild.TowerLevel);
            _question.Value = GuildRules.TowerQuestion(guild.TowerLevel);
        }
        else if (num == 0)
        {
            ExpansionPrice = GuildRules.WallPrice(guild.WallHp);
            _question.Value = GuildRules.WallQuestion(guild.WallHp);
        }
        _menu.Active = false;
    }

    public void ConfirmExpansion()
    {
        // Disabled until the dialog is rebuilt, so a double tap cannot pay twice.
        _ok.Interactable = false;
        var guild = _state.Guild;
        if (_counters.Funds < ExpansionPrice)
        {
            _log.Clear();
            _log.Write(GuildScript.FundsShort, DefenseMessageColour);
            _dialog.Active = false;
            _timers.Invoke(() => _menu.Active = true, 0.2);
            return;
        }
        string message;
        switch (_state.Guild.OfferedDefense)
        {
            case 1: guild.TowerLevel += 1; message = TowerUpgraded; break;
            case 0: guild.WallHp += 100; guild.RaiseWallPeak(); message = WallUpgraded; break;
            default: Expansion(_state.Guild.OfferedDefense); return;
        }
        _log.Clear();
        _log.Write(message, DefenseMessageColour);
        _counters.CountFunds(-ExpansionPrice);
        Expansion(_state.Guild.OfferedDefense);
    }

    public void DeclineExpansion()
    {
        _ng.Interactable = false;
        TowerOrWallView();
        _dialog.DoLocalRotate(new Vector3(-25, -25, 0), 0.1).SetEase(Ease.InQuad);
        _timers.Invoke(() =>
        {
            _dialog.Active = false;
            _menu.Active = true;
        }, 0.1);
    }
}
