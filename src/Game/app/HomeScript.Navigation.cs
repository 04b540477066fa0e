/*
 * Runs the home menu as a set of sliding buttons and shows one screen at a time by setting the
 * Active flag of its UI node. BindNavigation finds the nodes and ties each button to its opener,
 * so it must come before any other method here. The openers share LeaveHome, except OpenFacility,
 * which does the same steps itself around the facility screen's own opening. GoHome is the way
 * back: it resets the screens, replays the menu's entrance and then makes the buttons clickable
 * again.
 */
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
    /// <summary>
    /// Empty until BindNavigation fills them by node name; null! only quiets the compiler, so an
    /// earlier use would meet a null.
    /// </summary>
    public Node InfoButtonOBJ = null!, MemberButtonOBJ = null!, FacilityButtonOBJ = null!;
    public Node SettingButtonOBJ = null!, CalenderButtonOBJ = null!, QuestButtonOBJ = null!;
    public Node DefenseMENUOBJ = null!, BG = null!;

    /// <summary>
    /// The one list behind SetMenuClickable: a button added to the menu must join it, or it keeps
    /// its own clickable state while the rest are switched.
    /// </summary>
    private Node[] MenuButtons => [InfoButtonOBJ, MemberButtonOBJ, FacilityButtonOBJ, SettingButtonOBJ, CalenderButtonOBJ, QuestButtonOBJ];

    private void BindNavigation()
    {
        InfoButtonOBJ = Find("InfoButtonOBJ"); MemberButtonOBJ = Find("MemberButtonOBJ"); FacilityButtonOBJ = Find("FacilityButtonOBJ");
        SettingButtonOBJ = Find("SettingButtonOBJ"); CalenderButtonOBJ = Find("CalenderButtonOBJ"); QuestButtonOBJ = Find("QuestButtonOBJ");
        DefenseMENUOBJ = Find("DefenseMENUOBJ");
        BG = Find("BG");
        InfoScreen = new InfoScreen(State, Scene);
        Wire(InfoButtonOBJ, OpenInfo);
        Wire(MemberButtonOBJ, () => OpenMembers(retired: false));
        Wire(CalenderButtonOBJ, OpenCalendar);
        Wire(QuestButtonOBJ, OpenQuests);
        Wire(FacilityButtonOBJ, OpenFacility);
        // Wrapped in a lambda so that Settings is read at the press and not during binding.
        Wire(SettingButtonOBJ, () => Settings.Open_Setting_button());
        Wire(Find("BackButton"), GoHome);
    }

    private static void Wire(Node node, Action action) => node.Require<Button>().AddListener(action);

    private void SetMenuClickable(bool on)
    {
        foreach (var b in MenuButtons) b.Require<Button>().Interactable = on;
    }

    /// <summary>Disables the six menu buttons and slides them off screen in <paramref name="time"/> seconds.</summary>
    private void HideMenu(float time)
    {
        // Comes before the slides, so that a button on its way out cannot open a second screen.
        SetMenuClickable(false);
        InfoButtonOBJ.DoLocalMoveX(-500, time).SetEase(Ease.InExpo);
        FacilityButtonOBJ.DoLocalMoveX(-500, time).SetEase(Ease.InExpo);
        // Member and quest go 100 further than the rest within the same time, so they move faster:
        // from -300 to -600 against -300 to -500.
        MemberButtonOBJ.DoLocalMoveX(-600, time).SetEase(Ease.InExpo);
        SettingButtonOBJ.DoLocalMoveX(500, time).SetEase(Ease.InExpo);
        CalenderButtonOBJ.DoLocalMoveX(500, time).SetEase(Ease.InExpo);
        QuestButtonOBJ.DoLocalMoveX(600, time).SetEase(Ease.InExpo);
        // Folds the defence menu by tilting it 80 degrees about the x axis. It stays folded until
        // OpenFacility turns it back to zero.
        DefenseMENUOBJ.DoLocalRotate(new Vector3(80, 0, 0), time).SetEase(Ease.InExpo);
    }

    /// <summary>Returns to the home screen from wherever the player is.</summary>
    public void GoHome()
    {
        Settings.SetSaveButtonInteractable(true);
        // The GEM menu's and the help overlay's backdrops cover the whole screen wherever the home
        // background stands, so only the background itself pans.
        BG.DoLocalMoveX(700, ScrollSpeed);
        Members.ReturnHome();
        InfoScreen.DestroyRows();
        Quests.ReturnHome();
        InfoUI.Active = CalenderUI.Active = QuestUI.Active = MemberUI.Active = FacilityUI.Active = false;
        Back.Hide();
        HomeUI.Active = true;
        // The instant form of HideMenu: it sets the starting places for the slide-in below, folds
        // the defence menu and leaves the buttons disabled until SetMenuClickable(true) further
        // down.
        HideMenu(0);
        foreach (var b in new[] { InfoButtonOBJ, MemberButtonOBJ, FacilityButtonOBJ })
            b.DoLocalMoveX(-300, 0.2).SetEase(Ease.InExpo);
        foreach (var b in new[] { SettingButtonOBJ, CalenderButtonOBJ, QuestButtonOBJ })
            b.DoLocalMoveX(300, 0.2).SetEase(Ease.InExpo);
        // Must precede SayDangers, since clearing afterwards would remove the warnings just given.
        LogWindow.ClearLog();
        Sounds.Play(ResourcePaths.SeHome);
        if (S.Tutorial == TutorialSteps.AfterRecruitStep) Guide.Run();
        // Undoes the disabling done by HideMenu(0); without it the menu would be visible but dead.
        SetMenuClickable(true);
        Calendar.ReturnHome();
        FacilityScreen.ReturnHome();
        Help.SetTopic(HelpScript.HomeTopic);
        Help.helpbuttonview();
        LogWindow.SayDangers("home");
        // Both parts must hold: with ReviewAsked false, year 1005 shows nothing and 1006 opens the
        // prompt. Setting the flag first keeps the next return home from asking again.
        if (!State.Calender.ReviewAsked && State.Calender.Year > 1005)
        {
            State.Calender.ReviewAsked = true;
            Settings.OpenReviewPrompt();
        }
    }

    public void PanBackground(float x, double seconds) => BG.DoLocalMoveX(x, seconds);

    /// <summary>What every opener does first: the menu leaves and the home screen hides 0.2 s later.</summary>
    private void LeaveHome(string? helpTopic)
    {
        // OpenInfo passes null, so help keeps the topic that was set last; the other callers name
        // their own.
        if (helpTopic is not null) Help.SetTopic(helpTopic);
        Help.helpbuttonview();
        HideMenu(0.2f);
        // Waits as long as HideMenu's slide, so the home screen is not switched off halfway
        // through it.
        Invoke(() => HomeUI.Active = false, 0.2);
    }

    public void OpenInfo()
    {
        // The other screens are turned off at once, while the home screen follows 0.2 s later
        // through LeaveHome.
        CalenderUI.Active = MemberUI.Active = FacilityUI.Active = false;
        LeaveHome(null);
        Back.Show();
        Sounds.Play(ResourcePaths.SeInfo);
        InfoScreen.Build();
    }

    public void OpenFacility()
    {
        QuestUI.Active = MemberUI.Active = InfoUI.Active = CalenderUI.Active = false;
        // Called straight away, ahead of the menu's slide, while FacilityUI itself becomes active
        // only 0.2 s later.
        FacilityScreen.Open();
        Help.SetTopic("Facility");
        Help.helpbuttonview();
        HideMenu(0.2f);
        Music.GuildBGM();
        Invoke(() =>
        {
            HomeUI.Active = false;
            Sounds.Play(ResourcePaths.SeCalender);
        }, 0.2);
        Invoke(() =>
        {
            Back.Show();
            FacilityUI.Active = true;
            // Starts when the 0.2 s fold from HideMenu is due to end, then turns from 80 degrees
            // back to 0 in 0.4 s; OutBack swings slightly past 0 before it settles.
            DefenseMENUOBJ.DoLocalRotate(Vector3.Zero, 0.4).SetEase(Ease.OutBack);
        }, 0.2);
    }

    public void OpenCalendar()
    {
        InfoUI.Active = QuestUI.Active = MemberUI.Active = FacilityUI.Active = false;
        LeaveHome("Calender");
        Music.GuildBGM();
        // Screen, sound and Calendar.Open share one delayed step, so Open runs with CalenderUI
        // already active.
        Invoke(() =>
        {
            CalenderUI.Active = true;
            Sounds.Play(ResourcePaths.SeCalender);
            Calendar.Open();
        }, 0.2);
    }

    /// <summary>Opens the member screen on the active adventurers or the retired ones.</summary>
    public void OpenMembers(bool retired)
    {
        InfoUI.Active = QuestUI.Active = CalenderUI.Active = FacilityUI.Active = false;
        LeaveHome("Stutas");
        // Pans in half the usual time, so a ScrollSpeed of 1 gives 0.5 s; GoHome takes the full
        // time back to 700.
        BG.DoLocalMoveX(400, ScrollSpeed / 2);
        if (retired) Back.Hide();
        Invoke(() =>
        {
            MemberUI.Active = true;
            Sounds.Play(retired ? ResourcePaths.SeRetired : ResourcePaths.SeMember);
            // The list number is 1 for the retired and 0 for the active adventurers, and it is
            // opened only after MemberUI has been activated.
            Members.OpenList(retired ? 1 : 0);
            if (retired)
            {
                Back.Show();
                Back.Hide();
            }
        }, 0.2);
        if (!retired) Back.Show();
    }

    public void OpenQuests()
    {
        InfoUI.Active = CalenderUI.Active = MemberUI.Active = false;
        LeaveHome("Quest");
        BG.DoLocalMoveX(-700, ScrollSpeed);
        Quests.Open();
        // Timed by ScrollSpeed and not by the fixed 0.2 s, so the quest screen appears as the
        // background reaches -700. Quests.Open above has already run by then.
        Invoke(() => QuestUI.Active = true, ScrollSpeed);
        Back.Show();
        Sounds.Play(ResourcePaths.SeQuest);
        LogWindow.Write(State.Guild.AssistantName, 0);
        LogWindow.Write("　「各クエストごとにギルドの利益を調整ください」", 0);
    }
}
