using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Shell;

/// <summary>
/// The home controller: the start-up sequence of "Main", the full save and the full load, and the
/// navigation between the home screens (HomeScript.Navigation.cs).
/// </summary>
public sealed partial class HomeScript : GameScript
{
    /// <summary>Tutorial step; 999 = finished.</summary>
    public int tutorial;
    /// <summary>Seconds the home background takes to pan between screens.</summary>
    public float ScrollSpeed = 1;

    public Node SaveNowOBJ = null!;
    public Node HomeUI = null!, CalenderUI = null!, QuestUI = null!, MemberUI = null!, FacilityUI = null!, InfoUI = null!;

    public string Se01 = ResourcePaths.SeInfo, Se02 = ResourcePaths.SeCalender, Se03 = ResourcePaths.SeMember;
    public string Se04 = ResourcePaths.SeQuest, Se05 = ResourcePaths.SeHome, Se06 = ResourcePaths.SeRetired;

    private HomeState S => State.Home;

    /// <summary>The battle day's report card, shown over the home screen after the battles.</summary>
    public BattleReportCard BattleReport { get; private set; } = null!;
    /// <summary>The information screen with its battle history and growth chart.</summary>
    public InfoScreen InfoScreen { get; private set; } = null!;
    /// <summary>The introduction, played while <see cref="tutorial"/> is below 999.</summary>
    public TutorialGuide Guide { get; private set; } = null!;
    /// <summary>The facility screen's menu and the tower and wall upgrade dialog.</summary>
    public FacilityScreen FacilityScreen { get; private set; } = null!;

    protected internal override void Bind()
    {
        SaveNowOBJ = Find("SaveNowOBJ");
        HomeUI = Find("HomeUI"); CalenderUI = Find("CalenderUI"); QuestUI = Find("QuestUI");
        MemberUI = Find("MemberUI"); FacilityUI = Find("FacilityUI"); InfoUI = Find("InfoUI");
        BindNavigation();
        Guide = new TutorialGuide(this, CalenderSpt, MainWindowSpt, MainWindowSpt, MainWindowSpt, Layers);
        FacilityScreen = new FacilityScreen(State, this, GuildSpt, MainWindowSpt, MainWindowSpt, Layers);
        BattleReport = new BattleReportCard(State, Scene, Layers, () => HomeUI.ActiveInHierarchy);
    }

    // ----- save keys -----

    public SaveKeys Keys() => new SaveKeys()
        .Value("tutorial", () => tutorial, v => tutorial = v, 0)
        .Value("loadGame", () => S.loadGame, v => S.loadGame = v, 0);

    public void save()
    {
        S.loadGame = 1;
        Keys().WriteAll(Store);
        GrowthChart.Keys(S).WriteAll(Store);
    }

    public void load(List<string> problems)
    {
        Store.CacheFile();
        Keys().ReadAll(Store, problems);
        GrowthChart.Keys(S).ReadAll(Store, problems);
        S.AlignGrowth();
    }

    // ----- start-up -----

    protected override void Start()
    {
        SaveNowOBJ.Active = false;
        Allload();
        SettingSpt.DisplaySize();
        MainWindowSpt.MoneyGEMView();
        CalenderSpt.DaysLeftMiniOBJ.Active = false;
        CalenderSpt.CalenderView(0);
        AudioSpt.GuildBGM();
        MemberSpt.ReadItemTables();
        GuildSpt.TowerOrWallView();
        if (tutorial < 999)
        {
            HomeUI.Active = false;
            Guide.Begin();
        }
        else
        {
            Home();
            Guide.Hide();
        }
        QuestSpt.StartUp();
        QuestSpt.QuestConsideration();
        QuestSpt.TrimSavedLists();
        SettingSpt.OnOff_Image();
        if (State.Calender.BattleQuestStart_F != 0)
        {
            QuestUI.Active = MemberUI.Active = InfoUI.Active = HomeUI.Active = false;
            CalenderSpt.BattleStart();
        }
        GuildSpt.GuildFameUp(0);
        // Start-up repair of the history: every list is cut to the length of the shortest, so that each
        // row has its result, name, date and kind.
        State.Battle.AlignHistory();
        if (tutorial == 999) Invoke(Allsave, 0.5);
        ReportDamagedSave();
        BattleReport.Show();
    }

    // ----- full save and full load -----

    /// <summary>The full save: shows the indicator, writes everything 0.1 s later, hides the indicator 1 s after that.</summary>
    public void Allsave()
    {
        SaveNowOBJ.Active = true;
        Invoke(() =>
        {
            SettingSpt.SetSaveButtonInteractable(false);
            AllSave2();
            Invoke(() =>
            {
                SaveNowOBJ.Active = false;
                SettingSpt.SetSaveButtonInteractable(true);
            }, 1);
        }, 0.1);
    }

    /// <summary>Writes every controller's keys into the cache, in order, then the cache to the file.
    /// A failed write keeps the previous file and says so in the log.</summary>
    public void AllSave2()
    {
        save();
        MainWindowSpt.save();
        MemberSpt.save();
        CalenderSpt.save();
        SettingSpt.save();
        GuildSpt.save();
        CardSpt.save();
        QuestSpt.save();
        try { Store.StoreCachedFile(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Platform.Log($"full save failed: {e.Message}");
            MainWindowSpt.MessageIncrease(SaveMessages.WriteFailed, SaveMessages.Colour);
        }
    }

    /// <summary>The full load. Keys that could not be read are collected; the file is then kept aside
    /// and the player told so once the screen is up.</summary>
    public void Allload()
    {
        var problems = new List<string>();
        load(problems);
        MainWindowSpt.load(problems);
        MemberSpt.load(problems);
        CalenderSpt.load(problems);
        SettingSpt.load(problems);
        GuildSpt.load(problems);
        CardSpt.load(problems);
        QuestSpt.load(problems);
        BattleScript.LoadHistory(State, Store, problems);
        // The wins count decides what the GEM menu offers, so "Main" must see the saved value too.
        BattleScript.LoadWins(State, Store, problems);
        if (problems.Count == 0) return;
        S.SaveProblems.AddRange(problems);
        Engine.Platform.Log("save file damaged: " + string.Join("; ", problems));
        Store.RejectFile(string.Join("; ", problems));
    }

    private void ReportDamagedSave()
    {
        if (S.DamageReported) return;
        if (S.SaveProblems.Count > 0)
        {
            S.DamageReported = true;
            MainWindowSpt.MessageIncrease(SaveMessages.PartlyDamaged(Store.DamagedFileKeptAs), SaveMessages.Colour);
        }
        else if (Store.LoadProblem is not null)
        {
            S.DamageReported = true;
            var message = Store.RestoredFromBackup ? SaveMessages.RestoredFromBackup(Store.DamagedFileKeptAs) : SaveMessages.Unreadable(Store.DamagedFileKeptAs);
            MainWindowSpt.MessageIncrease(message, SaveMessages.Colour);
        }
    }
}
