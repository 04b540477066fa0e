/*
 * Opens the facility screen in timed steps and runs one dialog that sells both tower and wall
 * upgrades. Expansion stores the chosen defense and its price, Expansion_OK charges that stored
 * price and calls Expansion again to offer the next level, and Expansion_NG goes back to the
 * facility menu. Expansion has to run before a confirm, because the confirm reads both the choice
 * and the price from what it stored.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Economy;

namespace Ginsa.Game.Shell;

/// <summary>The facility screen's opener, and the upgrade dialog of the archer tower and the wall.</summary>
public sealed partial class HomeScript
{
    public const string TowerUpgraded = "弓矢塔を強化しました";
    public const string WallUpgraded = "防御壁を強化しました";
    public const int DefenseMessageColour = 4;
    public const double ExpansionOpenSeconds = 0.25;

    /// <summary>The price the dialog shows and the confirm button pays.</summary>
    public long ExpansionPrice;

    private Node FacilityMENUOBJ => Find("FacilityMENUOBJ");
    private Node ExpansionMENUOBJ => Find("ExpansionMENUOBJ");
    private Button ExpansionOKButton => Find<Button>("ExpansionOKButton");
    private Button ExpansionNGButton => Find<Button>("ExpansionNGButton");

    public void Facility()
    {
        QuestUI.Active = MemberUI.Active = InfoUI.Active = CalenderUI.Active = false;
        FacilityMENUOBJ.Active = true;
        State.Help.helpNow = "Facility";
        HelpSpt.helpbuttonview();
        HomeUIbye(0.2f);
        AudioSpt.GuildBGM();
        Invoke(() =>
        {
            HomeUI.Active = false;
            SeSpt.Se(Se02);
        }, 0.2);
        GuildSpt.FacilityView();
        // The screen starts turning after 0.2 seconds and turns for 0.4, so the buttons rest for
        // the sum, 0.6; change these times together.
        GuildSpt.HoldOffUpgrades(0.6);
        Invoke(() =>
        {
            MainWindowSpt.backButtonInOut(0);
            FacilityUI.Active = true;
            DefenseMENUOBJ.DoLocalRotate(Vector3.Zero, 0.4).SetEase(Ease.OutBack);
        }, 0.2);
    }

    private void BindExpansion() => Layers.Add(ExpansionMENUOBJ, ExpansionNGButton.Node, ExpansionOKButton.Node);

    public void TowerOrWallView() => GuildSpt.TowerOrWallView();

    /// <summary>Opens the upgrade dialog of the tower (1) or the wall (0).</summary>
    public void Expansion(int num)
    {
        var guild = State.Guild;
        // Expansion_OK reads this to know which defense to raise. A number other than 0 or 1
        // leaves the previous price and text standing.
        State.Home.TowerOrWall = num;
        ExpansionOKButton.Interactable = true;
        ExpansionNGButton.Interactable = true;
        // The next level's offer takes a new press: not the second click of a double click, nor a second Enter.
        HoldOff(ExpansionOKButton, ExpansionOpenSeconds);
        HoldOff(ExpansionNGButton, ExpansionOpenSeconds);
        var dialog = ExpansionMENUOBJ;
        dialog.Active = true;
        dialog.LocalRotation = new Vector3(-45, 45, 0);
        dialog.DoLocalRotate(Vector3.Zero, ExpansionOpenSeconds).SetEase(Ease.OutBack);
        TowerOrWallView();
        var text = Find<Text>("ExpansionTEXT");
        if (num == 1)
        {
            // At tower level 3 the price is 3000 and the text shows attack 15 → 20.
            ExpansionPrice = GuildRules.TowerPrice(guild.Defense_B_lv);
            text.Value = GuildRules.TowerQuestion(guild.Defense_B_lv);
        }
        else if (num == 0)
        {
            // A wall of 250 points costs 2500 and is offered 350; at 0 points the minimum price of
            // 10 applies.
            ExpansionPrice = GuildRules.WallPrice(guild.Defense_A_HP);
            text.Value = GuildRules.WallQuestion(guild.Defense_A_HP);
        }
        FacilityMENUOBJ.Active = false;
    }

    public void Expansion_OK()
    {
        // Disabled until the dialog is rebuilt, so a double tap cannot pay twice.
        ExpansionOKButton.Interactable = false;
        var guild = State.Guild;
        var main = MainWindowSpt;
        // Funds equal to the price are enough. When they fall short nothing is raised, and the
        // confirm button stays disabled until Expansion runs again.
        if (main.Money < ExpansionPrice)
        {
            main.DellMessageLog();
            main.MessageIncrease(GuildScript.FundsShort, DefenseMessageColour);
            ExpansionMENUOBJ.Active = false;
            Invoke(() => FacilityMENUOBJ.Active = true, 0.2);
            return;
        }
        string message;
        switch (State.Home.TowerOrWall)
        {
            case 1: guild.Defense_B_lv += 1; message = TowerUpgraded; break;
            // The peak is raised after the 100 points are added, so that it counts them.
            case 0: guild.Defense_A_HP += 100; guild.RaiseWallPeak(); message = WallUpgraded; break;
            default: Expansion(State.Home.TowerOrWall); return;
        }
        main.DellMessageLog();
        main.MessageIncrease(message, DefenseMessageColour);
        // Must come before Expansion, which overwrites ExpansionPrice: from tower level 1, 1000 is
        // charged and then 2000 is offered.
        main.StartScoreAnimation(-ExpansionPrice, 0);
        Expansion(State.Home.TowerOrWall);
    }

    public void Expansion_NG()
    {
        ExpansionNGButton.Interactable = false;
        TowerOrWallView();
        var dialog = ExpansionMENUOBJ;
        dialog.DoLocalRotate(new Vector3(-25, -25, 0), 0.1).SetEase(Ease.InQuad);
        // Waits out the 0.1 second turn, so the dialog is hidden only once it has swung away.
        Invoke(() =>
        {
            dialog.Active = false;
            FacilityMENUOBJ.Active = true;
        }, 0.1);
    }
}
