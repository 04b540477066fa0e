using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;

namespace Ginsa.Game.App;

/// <summary>The home menu and the openers of its screens; the back button returns <see cref="Home"/>.</summary>
public sealed partial class HomeScript
{
    public Node InfoButtonOBJ = null!, MemberButtonOBJ = null!, FacilityButtonOBJ = null!;
    public Node SettingButtonOBJ = null!, CalenderButtonOBJ = null!, QuestButtonOBJ = null!;
    public Node DefenseMENUOBJ = null!, BG = null!;

    private Node[] MenuButtons => [InfoButtonOBJ, MemberButtonOBJ, FacilityButtonOBJ, SettingButtonOBJ, CalenderButtonOBJ, QuestButtonOBJ];

    private void BindNavigation()
    {
        InfoButtonOBJ = Find("InfoButtonOBJ"); MemberButtonOBJ = Find("MemberButtonOBJ"); FacilityButtonOBJ = Find("FacilityButtonOBJ");
        SettingButtonOBJ = Find("SettingButtonOBJ"); CalenderButtonOBJ = Find("CalenderButtonOBJ"); QuestButtonOBJ = Find("QuestButtonOBJ");
        DefenseMENUOBJ = Find("DefenseMENUOBJ");
        BG = Find("BG");
        InfoScreen = new InfoScreen(State, Scene);
        Wire(InfoButtonOBJ, Info);
        Wire(MemberButtonOBJ, () => Member(0));
        Wire(CalenderButtonOBJ, Calender);
        Wire(QuestButtonOBJ, Quest);
        Wire(FacilityButtonOBJ, Facility);
        Wire(SettingButtonOBJ, () => SettingSpt.Open_Setting_button());
        Wire(Find("BackButton"), Home);
    }

    private static void Wire(Node node, Action action) => node.Require<Button>().AddListener(action);

    private void SetMenuClickable(bool on)
    {
        foreach (var b in MenuButtons) b.Require<Button>().Interactable = on;
    }

    /// <summary>Disables the six menu buttons and slides them off screen in <paramref name="time"/> seconds.</summary>
    public void HomeUIbye(float time)
    {
        SetMenuClickable(false);
        InfoButtonOBJ.DoLocalMoveX(-500, time).SetEase(Ease.InExpo);
        FacilityButtonOBJ.DoLocalMoveX(-500, time).SetEase(Ease.InExpo);
        MemberButtonOBJ.DoLocalMoveX(-600, time).SetEase(Ease.InExpo);
        SettingButtonOBJ.DoLocalMoveX(500, time).SetEase(Ease.InExpo);
        CalenderButtonOBJ.DoLocalMoveX(500, time).SetEase(Ease.InExpo);
        QuestButtonOBJ.DoLocalMoveX(600, time).SetEase(Ease.InExpo);
        DefenseMENUOBJ.DoLocalRotate(new Vector3(80, 0, 0), time).SetEase(Ease.InExpo);
    }

    /// <summary>Returns to the home screen from wherever the player is.</summary>
    public void Home()
    {
        SettingSpt.SetSaveButtonInteractable(true);
        // The GEM menu's and the help overlay's backdrops cover the whole screen wherever the home
        // background stands, so only the background itself pans.
        BG.DoLocalMoveX(700, ScrollSpeed);
        MemberSpt.ReturnHome();
        InfoScreen.DestroyRows();
        QuestSpt.ReturnHome();
        var cal = CalenderSpt;
        cal.CalOBJ.Active = false;
        cal.PlaceStrip(CalenderScript.StripShownX);
        cal.CardOBJ.LocalPosition = cal.CardOBJ.LocalPosition with { Z = 0 };
        InfoUI.Active = CalenderUI.Active = QuestUI.Active = MemberUI.Active = FacilityUI.Active = false;
        MainWindowSpt.backButtonInOut(1);
        HomeUI.Active = true;
        HomeUIbye(0);
        foreach (var b in new[] { InfoButtonOBJ, MemberButtonOBJ, FacilityButtonOBJ })
            b.DoLocalMoveX(-300, 0.2).SetEase(Ease.InExpo);
        foreach (var b in new[] { SettingButtonOBJ, CalenderButtonOBJ, QuestButtonOBJ })
            b.DoLocalMoveX(300, 0.2).SetEase(Ease.InExpo);
        MainWindowSpt.DellMessageLog();
        SeSpt.Se(Se05);
        if (tutorial == 15) Guide.Run();
        SetMenuClickable(true);
        State.Calender.DayUnderWay = false;
        cal.IconB.Active = cal.IconD.Active = false;
        cal.CharaA.Active = cal.CharaB.Active = cal.CharaC.Active = cal.CharaD.Active = false;
        cal.ReturnHome();
        GuildSpt.ReturnHome();
        State.Help.helpNow = "Home";
        HelpSpt.helpbuttonview();
        MainWindowSpt.SayDangers("home");
        if (!State.Calender.ReviewAsked && State.Calender.Year > 1005)
        {
            State.Calender.ReviewAsked = true;
            SettingSpt.OpenReviewPrompt();
        }
    }

    /// <summary>What every opener does first: the menu leaves and the home screen hides 0.2 s later.</summary>
    private void LeaveHome(string? helpTopic)
    {
        if (helpTopic is not null) State.Help.helpNow = helpTopic;
        HelpSpt.helpbuttonview();
        HomeUIbye(0.2f);
        Invoke(() => HomeUI.Active = false, 0.2);
    }

    public void Info()
    {
        CalenderUI.Active = MemberUI.Active = FacilityUI.Active = false;
        LeaveHome(null);
        MainWindowSpt.backButtonInOut(0);
        SeSpt.Se(Se01);
        InfoScreen.Build();
    }

    public void Facility()
    {
        QuestUI.Active = MemberUI.Active = InfoUI.Active = CalenderUI.Active = false;
        FacilityScreen.Open();
        State.Help.helpNow = "Facility";
        HelpSpt.helpbuttonview();
        HomeUIbye(0.2f);
        AudioSpt.GuildBGM();
        Invoke(() =>
        {
            HomeUI.Active = false;
            SeSpt.Se(Se02);
        }, 0.2);
        Invoke(() =>
        {
            MainWindowSpt.backButtonInOut(0);
            FacilityUI.Active = true;
            DefenseMENUOBJ.DoLocalRotate(Vector3.Zero, 0.4).SetEase(Ease.OutBack);
        }, 0.2);
    }

    public void Calender()
    {
        InfoUI.Active = QuestUI.Active = MemberUI.Active = FacilityUI.Active = false;
        LeaveHome("Calender");
        AudioSpt.GuildBGM();
        Invoke(() =>
        {
            CalenderUI.Active = true;
            SeSpt.Se(Se02);
            CalenderSpt.Open();
        }, 0.2);
    }

    /// <summary>Opens the member screen on the active adventurers (0) or the retired ones (any other value).</summary>
    public void Member(int num)
    {
        InfoUI.Active = QuestUI.Active = CalenderUI.Active = FacilityUI.Active = false;
        LeaveHome("Stutas");
        BG.DoLocalMoveX(400, ScrollSpeed / 2);
        if (num != 0) MainWindowSpt.backButtonInOut(1);
        Invoke(() =>
        {
            MemberUI.Active = true;
            SeSpt.Se(num == 0 ? Se03 : Se06);
            MemberSpt.OpenList(num == 0 ? 0 : 1);
            if (num != 0)
            {
                MainWindowSpt.backButtonInOut(0);
                MainWindowSpt.backButtonInOut(1);
            }
        }, 0.2);
        if (num == 0) MainWindowSpt.backButtonInOut(0);
    }

    public void Quest()
    {
        InfoUI.Active = CalenderUI.Active = MemberUI.Active = false;
        LeaveHome("Quest");
        BG.DoLocalMoveX(-700, ScrollSpeed);
        QuestSpt.Open();
        Invoke(() => QuestUI.Active = true, ScrollSpeed);
        MainWindowSpt.backButtonInOut(0);
        SeSpt.Se(Se04);
        MainWindowSpt.MessageIncrease(State.Guild.AssistantName, 0);
        MainWindowSpt.MessageIncrease("　「各クエストごとにギルドの利益を調整ください」", 0);
    }
}
