using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Shell;

/// <summary>
/// The GEM menu: opened from the GEM counter, four paid entries. The entries take one press per opening
/// (a second click during the close animation would buy twice and could pass the roster limit), and the
/// recruit checks the roster limit again when it is bought.
/// </summary>
public sealed partial class MainWindowScript
{
    public const double MenuOpenSeconds = 0.25, BackdropFadeSeconds = 0.5;

    /// <summary>1 while the menu is open or opening, until its closing animation ends.</summary>
    public int GEMMenuOpen_F;
    public Node GemMENU = null!, GemMENUBGimage = null!, GemCloseButtonOBJ = null!;
    public Node[] GEMMENUButtonOBJ = [];
    public Button Gem_01Button = null!;
    public Text NeedGEM_01 = null!, NeedGEM_02 = null!, NeedGEM_03 = null!;
    public string Se03 = "Sounds/open", Se04 = "Sounds/close";

    private Button[] _entryButtons = [];
    /// <summary>Set by the first purchase, cleared when the menu opens again.</summary>
    private bool _entriesSpent;

    partial void OnBind()
    {
        GemMENU = Find("GemMENU");
        GemMENUBGimage = Find("GemMENUBGimage");
        GemCloseButtonOBJ = Find("GemCloseButtonOBJ");
        GEMMENUButtonOBJ = Enumerable.Range(1, 4).Select(i => Find("GEMMENUButton0" + i.ToString(CultureInfo.InvariantCulture) + "_OBJ")).ToArray();
        Gem_01Button = Find<Button>("Gem_01Button");
        NeedGEM_01 = Find<Text>("NeedGEM_01");
        NeedGEM_02 = Find<Text>("NeedGEM_02");
        NeedGEM_03 = Find<Text>("NeedGEM_03");
        _entryButtons = [Gem_01Button, .. GEMMENUButtonOBJ.Skip(1).Select(o => o.Require<Button>())];
        for (int n = 0; n < _entryButtons.Length; n++)
        {
            int entry = n;
            _entryButtons[n].AddListener(() => GEMMENU(entry));
        }
        GemCloseButtonOBJ.Require<Button>().AddListener(GEMButton);
        Layers.Add(GemMENU, GemCloseButtonOBJ);
        GemOBJ.Require<Button>().AddListener(GEMButton);
    }

    private int Tutorial => HomeSpt.tutorial;

    /// <summary>The GEM counter: opens the menu, or closes it when it is open. While the tutorial runs it
    /// opens only at the recruit step. Nothing happens during a visitor event or the battle announcement.</summary>
    public void GEMButton()
    {
        if (CalenderSpt.onevent == 1 || State.Calender.BattleQuestStart_F == 1) return;
        HomeSpt.Guide.TutorialImage01.Active = false;
        bool tutorialElsewhere = Tutorial < TutorialSteps.Finished && Tutorial != TutorialSteps.RecruitStep;
        if (GEMMenuOpen_F == 1 || tutorialElsewhere) CloseGemMenu();
        else OpenGemMenu();

        if (Tutorial == TutorialSteps.RecruitStep)
        {
            GemCloseButtonOBJ.Active = false;
            DellMessageLog();
            MessageIncrease("「『優秀冒険者紹介』を選択してください」", 0);
            for (int i = 1; i < 4; i++) GEMMENUButtonOBJ[i].Active = false;
        }
        else
        {
            GemCloseButtonOBJ.Active = true;
            GEMMENUButtonOBJ[1].Active = true;
            GEMMENUButtonOBJ[2].Active = true;
            GEMMENUButtonOBJ[3].Active = GemMenuRules.ShowsReset(State.Battle.Number_of_wins);
        }
    }

    private void CloseGemMenu()
    {
        SeSpt.Se(Se04);
        GemMENUBGimage.Active = false;
        PanelMotion.FadeOut(GemMENUBGimage, PanelMotion.CloseSeconds);
        PanelMotion.FoldAway(GemMENU, PanelMotion.AboutVertical);
        Invoke(() =>
        {
            GemMENU.Active = false;
            GEMMenuOpen_F = 0;
        }, PanelMotion.CloseSeconds);
    }

    private void OpenGemMenu()
    {
        State.MainWindow.needGEM01 = GemMenuRules.RecruitPrice(State.Member.MenberNo);
        NeedGEM_01.Value = State.MainWindow.needGEM01.ToString(CultureInfo.InvariantCulture);
        _entriesSpent = false;
        foreach (var b in _entryButtons)
        {
            b.Interactable = true;
            HoldOff(b, MenuOpenSeconds);
        }
        Gem_01Button.Interactable = !MemberSpt.ReportRecruitRefusal();
        var cal = CalenderSpt;
        NeedGEM_02.Value = GemMenuRules.ServiceText(cal.LookDays, GemMenuRules.LookAheadNew);
        NeedGEM_03.Value = GemMenuRules.ServiceText(cal.SkillUPDays, GemMenuRules.SkillPracticeNew);
        SeSpt.Se(Se03);
        PanelMotion.SwingIn(GemMENU, PanelMotion.AboutVertical, MenuOpenSeconds);
        GEMMenuOpen_F = 1;
        PanelMotion.FadeIn(GemMENUBGimage, BackdropFadeSeconds);
    }

    /// <summary>Buys entry <paramref name="n"/> (0 recruit, 1 look-ahead, 2 skill practice, 3 calendar reset).</summary>
    public void GEMMENU(int n)
    {
        if (_entriesSpent) return;
        DellMessageLog();
        if (GemMenuRules.Price(n, State.MainWindow.needGEM01) is not { } price) return;
        if (GEM < price)
        {
            MessageIncrease(GemMenuRules.NotEnoughGem, 3);
            return;
        }
        if (n == GemMenuRules.Recruit && MemberSpt.ReportRecruitRefusal()) return;
        _entriesSpent = true;
        foreach (var b in _entryButtons) b.Interactable = false;
        switch (n)
        {
            case GemMenuRules.Recruit: BuyRecruit(price); break;
            case GemMenuRules.LookAhead:
                CalenderSpt.LookDays += GemMenuRules.ServiceDays;
                BuyService(price, GemMenuRules.Bought(GemMenuRules.LookAheadName, price, CalenderSpt.LookDays));
                break;
            case GemMenuRules.SkillPractice:
                CalenderSpt.SkillUPDays += GemMenuRules.ServiceDays;
                BuyService(price, GemMenuRules.Bought(GemMenuRules.SkillPracticeName, price, CalenderSpt.SkillUPDays));
                break;
            case GemMenuRules.CalendarReset: BuyCalendarReset(price); break;
        }
    }

    private void BuyRecruit(int price)
    {
        if (Tutorial == TutorialSteps.RecruitStep)
        {
            GemCloseButtonOBJ.Active = false;
            HomeSpt.tutorial = TutorialSteps.AfterRecruitStep;
            MessageIncrease("新しい冒険者を登録しました！", 4);
            MessageIncrease("『戻る』ボタンを押してメニューを閉じてください", 0);
        }
        MemberSpt.AddMember(1);
        MemberSpt.NewStaff(0);
        GEMButton();
        StartScoreAnimation(-price, 1);
        MemberSpt.NewNameOBJ.Active = true;
    }

    /// <summary>Entries 2 and 3 leave through the home screen; the menu folds away on the way, since
    /// its entries stay spent until it opens again.</summary>
    private void BuyService(int price, string bought)
    {
        CloseGemMenu();
        StartScoreAnimation(-price, 1);
        HomeSpt.Allsave();
        HomeSpt.Home();
        // After Home(), which clears the log: the purchase is the line the player sees on arriving.
        MessageIncrease(bought, 4);
    }
}
