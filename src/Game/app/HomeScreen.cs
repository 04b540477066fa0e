using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Home;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;
using Ginsa.Game.Sound;

namespace Ginsa.Game.App;

/// <summary>
/// The home controller: the start-up sequence of "Main", the full save and the full load, and the
/// navigation between the home screens (HomeScreen.Navigation.cs).
/// </summary>
public sealed partial class HomeScreen : GameScript, IGameSave, IHomeScreen
{
    /// <summary>Seconds the home background takes to pan between screens.</summary>
    public float ScrollSpeed = 1;

    private Node _savingIndicator = null!;
    private Node _homeRoot = null!, _calendarRoot = null!, _questRoot = null!, _memberRoot = null!, _facilityRoot = null!, _infoRoot = null!;

    private HomeState S => State.Home;

    // The home stands above every screen: it names the controllers it drives.
    private CalendarScreen Calendar => Peer<CalendarScreen>();
    private MemberScreen Members => Peer<MemberScreen>();
    private QuestScreen Quests => Peer<QuestScreen>();
    private GuildController Guild => Peer<GuildController>();
    private LogWindow LogWindow => Peer<LogWindow>();
    private IBackButton Back => LogWindow;
    private SettingsScreen Settings => Peer<SettingsScreen>();
    private HelpOverlay Help => Peer<HelpOverlay>();
    private MusicPlayer Music => Peer<MusicPlayer>();
    private SoundEffects Sounds => Peer<SoundEffects>();

    /// <summary>The battle day's report card, shown over the home screen after the battles.</summary>
    public BattleReportCard BattleReport { get; private set; } = null!;
    /// <summary>The information screen with its battle history and growth chart.</summary>
    public InfoScreen InfoScreen { get; private set; } = null!;
    /// <summary>The introduction, played until its step (<see cref="HomeState.Tutorial"/>) is finished.</summary>
    public TutorialGuide Guide { get; private set; } = null!;

    protected internal override void Bind()
    {
        _savingIndicator = Find("SaveNowOBJ");
        _homeRoot = Find("HomeUI"); _calendarRoot = Find("CalenderUI"); _questRoot = Find("QuestUI");
        _memberRoot = Find("MemberUI"); _facilityRoot = Find("FacilityUI"); _infoRoot = Find("InfoUI");
        BindNavigation();
        Guide = new TutorialGuide(this, Calendar, LogWindow, Layers);
        Guide.Ended += GoHome;
        BattleReport = new BattleReportCard(State, Scene, Layers, () => _homeRoot.ActiveInHierarchy);
    }

    // ----- save keys -----

    public void Save() => HomeSave.Home(S).Save(Store);

    public void Load(List<string> problems) => HomeSave.Home(S).Load(Store, problems);

    // ----- start-up -----

    protected override void Start()
    {
        // The GEM menu is the log window's, made in its Bind: the introduction listens to it once all are bound.
        LogWindow.GemMenu.CounterPressed += Guide.PointerFollowed;
        LogWindow.GemMenu.TutorialRecruitBought += Guide.RecruitBought;
        _savingIndicator.Active = false;
        LoadAll();
        Settings.DisplaySize();
        LogWindow.ShowCounters();
        Calendar.AdvanceDate(0);
        Music.GuildBGM();
        Members.ReadItemTables();
        Guild.Facilities.ShowDefenses();
        if (S.Tutorial < TutorialSteps.Finished)
        {
            _homeRoot.Active = false;
            Guide.Begin();
        }
        else
        {
            GoHome();
            Guide.Hide();
        }
        Quests.StartUp();
        Quests.QuestConsideration();
        Quests.TrimSavedLists();
        Settings.ShowSwitches();
        if (State.Calendar.BattleBegun)
        {
            _questRoot.Active = _memberRoot.Active = _infoRoot.Active = _homeRoot.Active = false;
            Calendar.BattleStart();
        }
        Guild.GuildFameUp(0);
        // Start-up repair of the history: a record left without its result, army, date or kind is dropped.
        State.Battle.History.DropUnfinished();
        if (S.Tutorial == TutorialSteps.Finished) Invoke(SaveAll, 0.5);
        ReportDamagedSave();
        BattleReport.Show();
    }

    // ----- full save and full load -----

    /// <summary>The full save: shows the indicator, writes everything 0.1 s later, hides the indicator 1 s after that.</summary>
    public void SaveAll()
    {
        _savingIndicator.Active = true;
        Invoke(() =>
        {
            Settings.SetSaveButtonInteractable(false);
            SaveNow();
            Invoke(() =>
            {
                _savingIndicator.Active = false;
                Settings.SetSaveButtonInteractable(true);
            }, 1);
        }, 0.1);
    }

    public void SaveCalendarReset()
    {
        SaveAll();
        SavePlan.Write(SavePlan.CalendarReset(State), Store);
    }

    /// <summary>Writes the full save's groups into the cache (<see cref="SavePlan.FullSave"/>), then the cache
    /// to the file. A failed write keeps the previous file and says so in the log.</summary>
    public void SaveNow()
    {
        SavePlan.Write(SavePlan.FullSave(State), Store);
        try { Store.StoreCachedFile(); }
        catch (SaveWriteException e)
        {
            Engine.Platform.Log($"full save failed: {e.Message}");
            LogWindow.Write(SaveMessages.ForWriteFailure(e), SaveMessages.Colour);
        }
    }

    /// <summary>The full load (<see cref="SavePlan.FullLoad"/>). A file that a load finds partly damaged is
    /// kept aside, and its backup played instead when that reads whole; when neither does, what can be read
    /// is played and both files are kept aside, so that no save rotates either away. The player is told once
    /// the screen is up.</summary>
    public void LoadAll()
    {
        // Once per reading of the file: later starts of "Main" in the run read the cache the run wrote.
        bool firstOfRun = !S.SaveChecked;
        S.SaveChecked = true;
        Store.CacheFile();
        if (firstOfRun && Store.LoadedCopy != SaveCopy.Backup && Store.FileExists && SavePlan.Check(Store) is { Count: > 0 } damage)
            PlayWholeBackupInstead(damage);
        var problems = SavePlan.Load(State, Store);
        if (firstOfRun) Repair();
        Settings.ShowLoaded();
        if (problems.Count == 0 || !firstOfRun) return;
        S.SaveProblems.AddRange(problems);
        Engine.Platform.Log("save file damaged: " + string.Join("; ", problems));
        Store.RejectFile(string.Join("; ", problems));
        Store.KeepBackupAside();
    }

    public IReadOnlyList<string> ProblemsIn(SaveStore file) => SavePlan.Check(file);

    private void Repair()
    {
        S.SaveRepairs.AddRange(SaveRepair.Repair(State, Store));
        foreach (var repair in S.SaveRepairs) Engine.Platform.Log("save repaired: " + repair);
    }

    private void PlayWholeBackupInstead(List<string> damage)
    {
        var backup = new SaveStore(Store.BackupPath);
        if (!backup.TryCacheFileAsIs(out _) || SavePlan.Check(backup).Count > 0) return;
        Engine.Platform.Log($"save file partly damaged ({string.Join("; ", damage)}); its backup reads whole and is played instead");
        Store.RejectFile(string.Join("; ", damage));
        Store.PlayBackupInstead(backup);
    }

    private void ReportDamagedSave()
    {
        if (!S.RepairsReported && SaveMessages.Repaired(S.SaveRepairs.Select(SaveParticipant.PartOf)) is { } repaired) LogWindow.Write(repaired, LogColour.White);
        S.RepairsReported = true;
        if (S.DamageReported) return;
        if (S.SaveProblems.Count > 0)
        {
            S.DamageReported = true;
            LogWindow.Write(SaveMessages.PartlyDamaged(Store.DamagedFileKeptAs, S.SaveProblems.Select(SaveParticipant.PartOf), Store.DamagedBackupKeptAs), SaveMessages.Colour);
        }
        else if (SaveMessages.OnLoad(Store) is { } message)
        {
            S.DamageReported = true;
            LogWindow.Write(message, SaveMessages.Colour);
        }
    }
}
