/*
 * Moves the player between the home menu and the info, facility, calendar, member and quest
 * screens by switching one root node per screen on or off. BindNavigation runs first, from Bind,
 * since the other methods use the nodes it finds. An opener turns off other screens' roots, slides
 * the menu out and hides the home root 0.2 s later; GoHome turns the screens off and brings the
 * menu back. ScrollSpeed times the background pans and, for quests, also the wait before the
 * screen appears.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Home;
using Ginsa.Game.Input;
using Ginsa.Game.Shell;

namespace Ginsa.Game.App;

/// <summary>The home menu and the openers of its screens; the back button returns <see cref="Home"/>.</summary>
public sealed partial class HomeScreen
{
    private Node _infoButton = null!, _memberButton = null!, _facilityButton = null!;
    private Node _settingButton = null!, _calendarButton = null!, _questButton = null!;
    private Node _background = null!;

    /// <summary>
    /// Built anew on each read, so it holds real nodes only once BindNavigation has set the fields.
    /// </summary>
    private Node[] MenuButtons => [_infoButton, _memberButton, _facilityButton, _settingButton, _calendarButton, _questButton];

    private void BindNavigation()
    {
        _infoButton = Find("InfoButtonOBJ"); _memberButton = Find("MemberButtonOBJ"); _facilityButton = Find("FacilityButtonOBJ");
        _settingButton = Find("SettingButtonOBJ"); _calendarButton = Find("CalenderButtonOBJ"); _questButton = Find("QuestButtonOBJ");
        _background = Find("BG");
        // Made here and not in a field initialiser, because State is assigned only after the
        // controller is constructed.
        InfoScreen = new InfoScreen(State, Scene);
        Wire(_infoButton, OpenInfo);
        Wire(_memberButton, () => OpenMembers(retired: false));
        Wire(_calendarButton, OpenCalendar);
        Wire(_questButton, OpenQuests);
        Wire(_facilityButton, OpenFacility);
        // The lambda looks up the settings peer when the button is pressed, not while the scene is
        // still binding.
        Wire(_settingButton, () => Settings.OpenSettings());
        Wire(Find("BackButton"), GoHome);
    }

    private static void Wire(Node node, Action action) => node.Require<Button>().AddListener(action);

    private void SetMenuClickable(bool on)
    {
        foreach (var b in MenuButtons) b.Require<Button>().Interactable = on;
    }

    /// <summary>Disables the six menu buttons and slides them off screen in <paramref name="time"/> seconds.</summary>
    public void HideMenu(float time)
    {
        SetMenuClickable(false);
        // Info, facility and member leave towards negative x, the other three towards positive.
        // From their rest at 300 on either side, member and quest travel 300 and the others 200 in
        // the same time.
        _infoButton.DoLocalMoveX(-500, time).SetEase(Ease.InExpo);
        _facilityButton.DoLocalMoveX(-500, time).SetEase(Ease.InExpo);
        _memberButton.DoLocalMoveX(-600, time).SetEase(Ease.InExpo);
        _settingButton.DoLocalMoveX(500, time).SetEase(Ease.InExpo);
        _calendarButton.DoLocalMoveX(500, time).SetEase(Ease.InExpo);
        _questButton.DoLocalMoveX(600, time).SetEase(Ease.InExpo);
        Guild.Facilities.FoldDefenses(time);
    }

    /// <summary>Returns to the home screen from wherever the player is.</summary>
    public void GoHome()
    {
        Settings.SetSaveButtonInteractable(true);
        // The GEM menu's and the help overlay's backdrops cover the whole screen wherever the home
        // background stands, so only the background itself pans.
        _background.DoLocalMoveX(700, ScrollSpeed);
        Members.ReturnHome();
        InfoScreen.DestroyRows();
        Quests.ReturnHome();
        _infoRoot.Active = _calendarRoot.Active = _questRoot.Active = _memberRoot.Active = _facilityRoot.Active = false;
        Back.Hide();
        _homeRoot.Active = true;
        // A time of 0 puts the buttons at their off-screen places, so the 0.2 s moves below bring
        // them in from there to -300 and 300. It also disables them, which is why
        // SetMenuClickable(true) has to come later.
        HideMenu(0);
        foreach (var b in new[] { _infoButton, _memberButton, _facilityButton })
            b.DoLocalMoveX(-300, 0.2).SetEase(Ease.InExpo);
        foreach (var b in new[] { _settingButton, _calendarButton, _questButton })
            b.DoLocalMoveX(300, 0.2).SetEase(Ease.InExpo);
        // Cleared ahead of SayDangers below, whose lines would otherwise be wiped as soon as they
        // were written.
        LogWindow.ClearLog();
        Sounds.Play(ResourcePaths.SeHome);
        // Coming home resumes the introduction at this one step; at other steps GoHome leaves the
        // guide alone.
        if (S.Tutorial == TutorialSteps.AfterRecruitStep) Guide.Run();
        SetMenuClickable(true);
        Calendar.ReturnHome();
        Guild.Facilities.ReturnHome();
        Help.SetTopic(HelpOverlay.HomeTopic);
        Help.ShowHelpButton();
        LogWindow.SayDangers("home");
        // A year of 1005 does not pass, 1006 does. The flag is set before the prompt opens, so
        // later returns home skip it.
        if (!State.Calendar.ReviewAsked && State.Calendar.Year > 1005)
        {
            State.Calendar.ReviewAsked = true;
            Settings.OpenReviewPrompt();
        }
    }

    /// <summary>
    /// The member and facility roots are left as they are.
    /// </summary>
    public void HideHomeScreens() => _homeRoot.Active = _calendarRoot.Active = _questRoot.Active = _infoRoot.Active = false;

    /// <summary>
    /// The home view stands at x 700, members at 400 and quests at -700; GoHome pans back to 700
    /// whatever was set here.
    /// </summary>
    public void PanBackground(float x, double seconds) => _background.DoLocalMoveX(x, seconds);

    /// <summary>
    /// Stays true while the menu slides out, because LeaveHome hides the root only after 0.2 s.
    /// </summary>
    public bool MenuShown => _homeRoot.ActiveInHierarchy;

    /// <summary>What every opener does first: the menu leaves and the home screen hides 0.2 s later.</summary>
    private void LeaveHome(string? helpTopic)
    {
        // A null topic keeps the one already set, as happens for OpenInfo.
        if (helpTopic is not null) Help.SetTopic(helpTopic);
        Help.ShowHelpButton();
        HideMenu(0.2f);
        // The delay matches the time given to HideMenu, so the root goes when the slide has ended.
        Invoke(() => _homeRoot.Active = false, 0.2);
    }

    public void OpenInfo()
    {
        _calendarRoot.Active = _memberRoot.Active = _facilityRoot.Active = false;
        LeaveHome(null);
        Back.Show();
        Sounds.Play(ResourcePaths.SeInfo);
        InfoScreen.Build();
    }

    public void OpenFacility()
    {
        _questRoot.Active = _memberRoot.Active = _infoRoot.Active = _calendarRoot.Active = false;
        Guild.Facilities.Open();
        Help.SetTopic("Facility");
        Help.ShowHelpButton();
        HideMenu(0.2f);
        Music.GuildBGM();
        Invoke(() =>
        {
            _homeRoot.Active = false;
            Sounds.Play(ResourcePaths.SeCalendar);
        }, 0.2);
        // HideMenu folds the defences over 0.2 s, so the unfolding waits that long and does not
        // start against a fold still running.
        Invoke(() =>
        {
            Back.Show();
            _facilityRoot.Active = true;
            Guild.Facilities.UnfoldDefenses();
        }, 0.2);
    }

    public void OpenCalendar()
    {
        _infoRoot.Active = _questRoot.Active = _memberRoot.Active = _facilityRoot.Active = false;
        LeaveHome("Calender");
        Music.GuildBGM();
        Invoke(() =>
        {
            _calendarRoot.Active = true;
            Sounds.Play(ResourcePaths.SeCalendar);
            Calendar.Open();
        }, 0.2);
    }

    /// <summary>Opens the member screen on the active adventurers or the retired ones.</summary>
    public void OpenMembers(bool retired)
    {
        _infoRoot.Active = _questRoot.Active = _calendarRoot.Active = _facilityRoot.Active = false;
        LeaveHome("Stutas");
        // Half of ScrollSpeed, so 0.5 s at its initial value of 1.
        _background.DoLocalMoveX(400, ScrollSpeed / 2);
        if (retired) Back.Hide();
        Invoke(() =>
        {
            _memberRoot.Active = true;
            Sounds.Play(retired ? ResourcePaths.SeRetired : ResourcePaths.SeMember);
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
        _infoRoot.Active = _calendarRoot.Active = _memberRoot.Active = false;
        LeaveHome("Quest");
        _background.DoLocalMoveX(-700, ScrollSpeed);
        Quests.Open();
        // The quest screen waits for the whole pan, 1 s at the initial ScrollSpeed, and not the
        // 0.2 s of the other delayed openers. Changing ScrollSpeed shifts the pan and the wait
        // together.
        Invoke(() => _questRoot.Active = true, ScrollSpeed);
        Back.Show();
        Sounds.Play(ResourcePaths.SeQuest);
        LogWindow.Write(State.Guild.AssistantName, LogColour.White);
        LogWindow.Write("　「各クエストごとにギルドの利益を調整ください」", LogColour.White);
    }
}
