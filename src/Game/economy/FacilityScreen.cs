using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The facility screen, its whole subtree: the six training facilities (their levels, prices and
/// upgrades), the town's defences and the upgrade dialog of the archer tower and the wall
/// (FacilityScreen.Defenses.cs). The guild controller makes it; the home opens it and brings it in.</summary>
public sealed partial class FacilityScreen
{
    public const string FundsShort = "資金が不足しています";
    public const LogColour FacilityShortColour = LogColour.Blue;
    /// <summary>How long a facility's button rests after a purchase: longer than a double click's gap.</summary>
    public const double RepeatGuardSeconds = 0.4;

    /// <summary>Facility numbers of the upgrade buttons: 0 HP, 1 attack, 2 defense, 3 agility, 4 magic, 5 skill.</summary>
    public static readonly IReadOnlyList<string> FacilityKeys = ["HP", "ATK", "DEF", "AGI", "INT", "Skill"];
    public static readonly IReadOnlyList<string> FacilityNames = [" HP     ", "攻撃力 ", "防御力 ", "俊敏性 ", "魔力値 ", "スキル "];

    public static string LevelLabelName(int num) => "Facility_" + FacilityKeys[num] + "_TEXT01";
    public static string PriceLabelName(int num) => "Facility_" + FacilityKeys[num] + "_TEXT02";
    public static string UpgradeButtonName(int num) => "Facility_" + FacilityKeys[num] + "_Button";

    private readonly GameState _state;
    private readonly Behaviour _timers;
    private readonly IMessageLog _log;
    private readonly ISoundEffects _sounds;
    private readonly Node _menu, _defenseMenu;
    private readonly Text[] _levelLabels, _priceLabels;
    private readonly Button[] _upgradeButtons;

    private GuildState Guild => _state.Guild;

    /// <param name="timers">Whose delayed calls the screen's animations are.</param>
    public FacilityScreen(GameState state, Behaviour timers, IMessageLog log, ISoundEffects sounds, DismissLayers layers)
    {
        (_state, _timers, _log, _sounds) = (state, timers, log, sounds);
        var scene = timers.Scene;
        _menu = scene.Require("FacilityMENUOBJ");
        _defenseMenu = scene.Require("DefenseMENUOBJ");
        _levelLabels = [.. Enumerable.Range(0, FacilityKeys.Count).Select(n => scene.Require(LevelLabelName(n)).Require<Text>())];
        _priceLabels = [.. Enumerable.Range(0, FacilityKeys.Count).Select(n => scene.Require(PriceLabelName(n)).Require<Text>())];
        _upgradeButtons = [.. Enumerable.Range(0, FacilityKeys.Count).Select(n => scene.Require(UpgradeButtonName(n)).Require<Button>())];
        for (int i = 0; i < FacilityKeys.Count; i++)
        {
            int num = i;
            _upgradeButtons[num].AddListener(() => Upgrade(num));
        }
        BindDefenses(scene, layers);
    }

    /// <summary>Shows the menu with the facilities' current levels; the upgrades wait until it has swung in.</summary>
    public void Open()
    {
        _menu.Active = true;
        ShowFacilities();
        foreach (var button in _upgradeButtons) HoldOff(button, 0.6);
    }

    /// <summary>The defences' panel folds away with the home menu in <paramref name="seconds"/>.</summary>
    public void FoldDefenses(float seconds) => _defenseMenu.DoLocalRotate(new Vector3(80, 0, 0), seconds).SetEase(Ease.InExpo);

    /// <summary>The defences' panel swings in once the screen is shown.</summary>
    public void UnfoldDefenses() => _defenseMenu.DoLocalRotate(Vector3.Zero, 0.4).SetEase(Ease.OutBack);

    /// <summary>The home screen is shown again: the upgrade dialog is put away.</summary>
    public void ReturnHome() => _dialog.Active = false;

    public void ShowFacilities()
    {
        for (int num = 0; num < FacilityKeys.Count; num++)
        {
            int level = Guild.FacilityLevel(num)!.Value;
            _levelLabels[num].Value = GuildRules.FacilityLevelText(FacilityNames[num], level);
            _priceLabels[num].Value = GuildRules.FacilityPriceText(level);
        }
    }

    /// <summary>Buys the next level of facility <paramref name="num"/>, if there is one and the funds allow.</summary>
    public void Upgrade(int num)
    {
        if (Guild.FacilityLevel(num) is not int level || level >= GuildRules.MaxFacilityLv)
        {
            ShowFacilities();
            return;
        }
        long price = GuildRules.UpgradeCost(level);
        if (Guild.Money < price)
        {
            _log.Clear();
            _log.Write(FundsShort, FacilityShortColour);
            _sounds.Play(ResourcePaths.SeError);
            ShowFacilities();
            return;
        }
        Guild.Pay(Currency.Funds, price);
        Guild.SetFacilityLevel(num, level + 1);
        // One level per intent: the second click of a double click does not buy the next.
        HoldOff(_upgradeButtons[num], RepeatGuardSeconds);
        ShowFacilities();
    }

    private void HoldOff(Button button, double seconds) => button.ReadyAt = _timers.Engine.Time + seconds;
}
