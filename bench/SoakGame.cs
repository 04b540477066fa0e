using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;

namespace Ginsa.Soak;

/// <summary>
/// A headless game played by a seeded random player who only does what a player can: play one of the
/// three day-cards, sit through battles (changing their speed), buy from the GEM menu, upgrade facilities,
/// the tower and the wall, move quest shares, switch autosave and press the save button. After every turn
/// <see cref="SoakChecks"/> checks the state; a broken rule throws <see cref="SoakFailure"/>.
/// The visitors' windows are answered as well (SoakVisitors.cs), and now and then the program is quit
/// during a battle and started again (SoakRestart.cs). What each turn did and the log lines it wrote are
/// kept until the next turn begins (<see cref="Did"/>, <see cref="TakeLog"/>): the golden trace of the
/// tests records them.
/// </summary>
public sealed partial class SoakGame : IDisposable
{
    public const double Frame = 1.0 / 60;
    private readonly GameRandom _player;
    private readonly bool _ownsFolder;
    private readonly int _errandOneIn;
    private readonly List<LoggedLine> _log = new();
    private FakeAds _ads = null!;
    private int _lastYear;
    private int _renames, _gemMenuVisits, _facilityUpgrades;

    public SoakGame(int seed, string resources, string? folder = null, SoakStart? start = null)
    {
        start ??= new SoakStart();
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("ginsa-soak-").FullName;
        Resources = resources;
        Seed = seed;
        _errandOneIn = start.ErrandOneIn;
        _player = new GameRandom(seed * 7919 + 1);
        var store = GameApp.SaveStoreIn(Folder);
        if (!store.FileExists)
        {
            // A skipped introduction: what a finished one leaves, and nothing more.
            var (money, gem) = TutorialSteps.OwedOnFinish(0);
            store.Save("tutorial", TutorialSteps.Finished);
            store.Save("Money", money);
            store.Save("GEM", gem);
            foreach (var (key, value) in start.Keys) store.Save(key, value);
            store.StoreCachedFile();
        }
        App = NewApp(seed);
        App.Start();
        Wait(1.5);
        Checks = new SoakChecks(this);
        _lastYear = App.State.Calendar.Year;
        OpenCalendar();
    }

    public string Folder { get; }
    public string Resources { get; }
    public int Seed { get; }
    public GameApp App { get; private set; }
    /// <summary>Program runs after the first (<see cref="Restart"/>).</summary>
    public int ProgramRestarts { get; private set; }
    public SoakChecks Checks { get; }
    public Scene Scene => App.Engine.Scene ?? throw new SoakFailure("no scene is loaded");

    private readonly Dictionary<string, Node> _named = new();
    private Scene? _namedIn;

    /// <summary>A node of the current scene by its name, looked up once per scene: the player asks some of
    /// them every turn, and a lookup walks the whole scene.</summary>
    public Node Named(string name)
    {
        if (_namedIn != Scene)
        {
            _named.Clear();
            _namedIn = Scene;
        }
        if (!_named.TryGetValue(name, out var node)) _named[name] = node = Scene.Require(name);
        return node;
    }
    public GameState State => App.State;

    public int Turns { get; private set; }
    public int Battles { get; private set; }
    public int Purchases { get; private set; }
    public int Upgrades { get; private set; }
    public long Frames { get; private set; }

    /// <summary>Game years played since the start: the days the calendar moved on, summed over the turns
    /// (a calendar reset starts the date again, not the count).</summary>
    public double YearsPlayed => _days / 360.0;
    public int CalendarResets { get; private set; }

    private long _days;

    private int DateIndex => ((State.Calendar.Year - 1001) * 12 + State.Calendar.Month - 1) * 30 + State.Calendar.Day - 1;

    public T Get<T>() where T : class
    {
        // PERF: asked several times a frame; a scene's controllers stay for as long as the scene does.
        var scene = Scene;
        if (scene != _controllersOf) { _controllers.Clear(); _controllersOf = scene; }
        if (_controllers.TryGetValue(typeof(T), out var known)) return (T)known;
        var found = scene.FindBehaviour<T>() ?? throw new SoakFailure($"no {typeof(T).Name} in scene {scene.Name}");
        _controllers[typeof(T)] = found;
        return found;
    }

    private readonly Dictionary<Type, object> _controllers = new();
    private Scene? _controllersOf;

    /// <summary>What the current turn did so far, in order, in a few words each ("card 1: type 6, 2 days",
    /// "battle 0", "offer 2: 640 G"); emptied when a turn begins.</summary>
    public List<string> Did { get; } = new();

    /// <summary>The log lines written since the last call or since the current turn began, oldest first.</summary>
    public List<LoggedLine> TakeLog()
    {
        var lines = _log.ToList();
        _log.Clear();
        return lines;
    }

    private GameApp NewApp(int seed)
    {
        _ads = new FakeAds();
        var app = GameApp.Create(new EngineServices
        {
            Resources = new FileResources(Resources),
            Save = GameApp.SaveStoreIn(Folder),
            Random = new GameRandom(seed),
            // Nothing of this machine: the device text is fixed like the headless date.
            Platform = new HeadlessPlatform(Folder) { OperatingSystem = "Headless" },
            Ads = _ads,
        });
        app.State.LineLogged += (text, colour) => _log.Add(new LoggedLine(app.Engine.Scene?.Name ?? "", text, colour, Frames));
        return app;
    }

    /// <summary>The player quits and starts the program again: a new run over the same data folder, with a
    /// generator of its own, whose "Main" loads the save file afresh (what was not saved is gone); then
    /// back to the calendar.</summary>
    public void Restart()
    {
        ProgramRestarts++;
        Did.Add("restart");
        App = NewApp(Seed * 31 + ProgramRestarts);
        App.Start();
        Wait(1.5);
        Checks.DateStartsAgain();
        _lastYear = State.Calendar.Year;
        OpenCalendar();
    }

    /// <summary>Plays until the calendar has moved <paramref name="years"/> game years on.</summary>
    public void PlayYears(double years)
    {
        double end = YearsPlayed + years;
        while (YearsPlayed < end) PlayTurn();
    }

    /// <summary>One turn: now and then something on the home screens, then one day-card (and the
    /// battle it may reach). The state is checked afterwards; once a game year the save is reloaded
    /// in a second game to prove that it starts from the same state.</summary>
    public void PlayTurn()
    {
        Did.Clear();
        _log.Clear();
        if (_player.Int(1, _errandOneIn) == 1) HomeErrand();
        int before = DateIndex;
        PlayCard();
        int days = Math.Max(0, DateIndex - before);
        _days += days;
        Turns++;
        Checks.AfterTurn();
        if (State.Calendar.Year != _lastYear)
        {
            _lastYear = State.Calendar.Year;
            Checks.RestartMatches();
        }
    }

    /// <summary>Any of the three cards; while the look-ahead shows the visitors, the card that lands on
    /// one (an expert first) when there is one.</summary>
    private void PlayCard()
    {
        int slot = _player.Int(0, 2);
        if (Get<CalendarScreen>().State.Calendar.LookAheadDays > 0)
        {
            var visits = Enumerable.Range(0, 3).Where(n => LandingCode(n) is >= 1 and <= 6).ToList();
            if (visits.Count > 0) slot = visits.FirstOrDefault(n => LandingCode(n) == 5, visits[0]);
        }
        var cards = State.Card;
        int code = LandingCode(slot);
        Did.Add($"card {slot}: type {(int)cards.TypeOfSlot(slot)}, {cards.DaysOfSlot(slot)} days, " + (code < 0 ? "battle day" : $"day code {code}"));
        PressCard(slot);
        FinishTurn("a turn did not end within 60 s");
    }

    /// <summary>The day code the card of <paramref name="slot"/> would land on, −1 for the battle day.</summary>
    private int LandingCode(int slot)
    {
        var c = State.Calendar;
        int land = c.NextCell - Get<CalendarScreen>().State.Calendar.StripDays + State.Card.DaysOfSlot(slot);
        return land >= c.BattleDay || land >= c.DayCodes.Count ? -1 : c.DayCodes[land];
    }

    /// <summary>Plays frames until the day-cards take presses again, sitting through a battle and answering
    /// visitors on the way.</summary>
    private void FinishTurn(string late)
    {
        for (int f = 0; f < 60 * 60; f++)
        {
            Step();
            if (Get<CalendarScreen>().BattleDayReached) { PlayBattle(); return; }
            if (AnswerVisitor()) return;
            if (f > 10 && CardsReady()) return;
        }
        throw new SoakFailure(late);
    }

    /// <summary>The turn is over: no visit is open and the cards take presses. (For some frames of a turn
    /// the first card takes presses while the turn still plays, so the button alone does not tell.)</summary>
    private bool CardsReady() => !Get<CalendarScreen>().DayUnderWay
        && Get<CardTable>().FindCard(0)?.Get<Button>() is { Interactable: true } b && b.Node.ActiveInHierarchy;

    /// <summary>The announcement, the battle scene and the way home. A player who plays for years mostly
    /// picks a fast pace: at the start the speed button is pressed until the chosen pace shows, and now
    /// and then the player pauses, resumes or changes the pace mid-battle.</summary>
    private void PlayBattle()
    {
        NoteBattleDay();
        for (int f = 0; f < 30 * 60 && Scene.Name != "Battle"; f++) Step();
        if (Scene.Name != "Battle") throw new SoakFailure("the battle day did not load the battle");
        Battles++;
        var battle = Scene;
        Did.Add("battle " + (int)State.Battle.Kind);
        Wait(0.5);
        if (_player.Int(1, RestartOneIn) == 1) RestartDuringBattle();
        float pace = _player.Int(1, 20) switch { <= 12 => LogSpeedCycle.Fastest, <= 16 => LogSpeedCycle.Fast, <= 19 => LogSpeedCycle.Normal, _ => LogSpeedCycle.Slow };
        for (int i = 0; i < 4 && State.Battle.LogSpeed != pace; i++) TapIfShown("SpeedButton");
        int nextPress = _player.Int(60, 40 * 60);
        for (int f = 0; f < 3600 * 60 && Scene.Name == "Battle"; f++)
        {
            Step();
            if (Scene != battle && Scene.Name == "Battle")
            {
                battle = Scene;
                Did.Add("battle " + (int)State.Battle.Kind);
            }
            if (f != nextPress || Scene.Name != "Battle") continue;
            if (_player.Int(0, 3) == 0)
            {
                Get<BattleScreen>().Controls.TogglePause();
                Wait(_player.Int(1, 3) * 0.5);
                if (Scene.Name == "Battle") Get<BattleScreen>().Controls.TogglePause();
            }
            else TapIfShown("SpeedButton");
            nextPress = f + _player.Int(60, 40 * 60);
        }
        if (Scene.Name != "Main") throw new SoakFailure("a battle did not end within an hour of game time");
        Wait(1.5);
        NoteBattleDayOver();
        Checks.AfterBattle();
        CheckHomeAnswers();
        OpenCalendar();
    }

    /// <summary>A click on the control if it is shown and takes presses; one a player could not reach fails.</summary>
    private void TapIfShown(string path)
    {
        if (Scene.Find(path)?.Get<Button>() is { Interactable: true } b && b.Node.ActiveInHierarchy) Tap(path);
    }

    /// <summary>Goes home, does one thing there, and comes back to the calendar.</summary>
    private void HomeErrand()
    {
        ArriveHome();
        int errand = _player.Int(0, 6);
        Did.Add("errand " + errand);
        switch (errand)
        {
            case 0: BuyFromGemMenu(); break;
            case 1: UpgradeFacility(); break;
            case 2: UpgradeTowerOrWall(); break;
            case 3: MoveQuestShares(); break;
            case 4: Get<SettingsScreen>().ToggleAutoSave(); break;
            case 5: Get<SettingsScreen>().SaveButton(); Wait(1.2); break;
            default: ChangeUnit(); break;
        }
        ArriveHome();
        OpenCalendar();
    }

    private void BuyFromGemMenu()
    {
        var main = Get<LogWindow>();
        Tap("GemOBJ");
        Wait(0.6);
        // The entries in turn: the recruit, the look-ahead, the skill practice and, while it is offered, the
        // calendar reset (which reloads "Main" from the file).
        int entry = _gemMenuVisits++ % (GemMenuRules.ShowsReset(State.Battle.Wins) ? 4 : 3);
        long gemBefore = main.GEM;
        Did.Add("GEM menu " + entry);
        main.GemMenu.GEMMENU(entry);
        Wait(0.6);
        if (entry == GemMenuRules.CalendarReset && main.GEM < gemBefore)
        {
            Wait(Ginsa.Game.Frame.GemMenu.ResetCurtainDelay + Ginsa.Game.Frame.GemMenu.ResetReloadDelay + 1.5);
            if (Scene.FindBehaviour<LogWindow>() == main) throw new SoakFailure("the calendar reset did not reload \"Main\"");
            CalendarResets++;
            Purchases++;
            Checks.DateStartsAgain();
            return;
        }
        if (main.GEM < gemBefore || Named("NewNameOBJ").Active) Purchases++;
        if (Named("NewNameOBJ").ActiveInHierarchy)
        {
            // The offered name kept, a short one, none, or one long enough to be warned about, in turn.
            string? name = (_renames++ % 4) switch { 0 => null, 1 => "ソーク" + Purchases, 2 => "", _ => "ソークの長い名前の冒険者" + Purchases };
            if (name is not null && Scene.Find("NameInput")?.Get<InputField>() is { } field)
            {
                field.Text = name;
                Did.Add("name \"" + name + "\"");
                var nameEntry = Get<NameEntry>();
                nameEntry.InputLogger();
                Wait(0.3);
                // Every name is put to the question; OK on an empty one keeps the drawn name ("まだね").
                if (Named("OKNGOBJ").ActiveInHierarchy) nameEntry.Okbutton();
                Wait(0.3);
            }
            Get<MemberScreen>().CloseSingleCard();
            Wait(1.2);
        }
        else if (main.GemMenu.IsOpen) Tap("GemOBJ");
        Wait(0.6);
    }

    private void UpgradeFacility()
    {
        Tap("FacilityButtonOBJ");
        Wait(0.6);
        var guild = Get<GuildController>();
        long before = Get<LogWindow>().Money;
        guild.Facilities.Upgrade(_facilityUpgrades++ % 6); // the six facilities in turn
        Wait(2);
        if (Get<LogWindow>().Money < before) Upgrades++;
    }

    private void UpgradeTowerOrWall()
    {
        var facilities = Get<GuildController>().Facilities;
        Tap("FacilityButtonOBJ");
        Wait(0.6);
        facilities.Expansion(_player.Int(0, 1));
        Wait(0.4);
        long before = Get<LogWindow>().Money;
        facilities.ConfirmExpansion();
        Wait(2);
        if (Get<LogWindow>().Money < before) Upgrades++;
        facilities.DeclineExpansion();
        Wait(0.3);
    }

    private void MoveQuestShares()
    {
        Tap("QuestButtonOBJ");
        Wait(1.2);
        Get<QuestScreen>().ScrollGains(_player.Int(0, 2) switch { 0 => 0.1f, 1 => -0.1f, _ => 0f });
        Wait(0.3);
    }

    private void ChangeUnit()
    {
        var members = Get<MemberScreen>();
        Tap("MemberButtonOBJ");
        Wait(1.2);
        members.ToggleUnitFilter(_player.Int(0, 1));
        Wait(0.3);
    }

    /// <summary>Back to the home screen, answering what meets the player there.</summary>
    private void ArriveHome()
    {
        Get<HomeScreen>().GoHome();
        Wait(1.2);
        AnswerRatingPrompt();
    }

    public int RatingPrompts { get; private set; }

    /// <summary>The rating prompt, which comes once on the way home after year 1005: the player picks some
    /// stars, sends them and closes the thanks, and must then be at home again, with nothing on top.</summary>
    private void AnswerRatingPrompt()
    {
        if (!Named("Review").ActiveInHierarchy) return;
        RatingPrompts++;
        Did.Add("rating prompt");
        Wait(0.3);
        Tap("Star_" + (Turns % 5 + 1));
        Tap("SendRatingButton");
        Wait(0.3);
        Tap(Named("Review2").ActiveInHierarchy ? "Review2CloseButton" : "Review3CloseButton");
        Wait(0.5);
        if (Named("Setting_window").ActiveInHierarchy || Named("Review").ActiveInHierarchy || Named("Review2").ActiveInHierarchy || Named("Review3").ActiveInHierarchy)
            throw new SoakFailure("the rating prompt's close did not return to the home screen");
    }

    private void OpenCalendar()
    {
        AnswerRatingPrompt();
        // The day's battle report lies over the home menu until it is put away.
        TapIfShown("BattleReportClose");
        Tap("CalenderButtonOBJ");
        FinishTurn("the calendar did not deal its cards within 60 s");
    }

    /// <summary>A click where a player sees the control, through the routing a mouse click takes.</summary>
    private void Tap(string path)
    {
        var node = Scene.Find(path) ?? throw new SoakFailure($"\"{path}\" is not in scene {Scene.Name}");
        var button = node.Get<Button>() ?? throw new SoakFailure($"\"{path}\" is not a button");
        if (!button.Interactable || !button.Enabled || !node.ActiveInHierarchy) throw new SoakFailure($"\"{path}\" could not be clicked: it takes no presses");
        if (App.Engine.Input.Click(node) is { } why) throw new SoakFailure($"\"{path}\" could not be clicked: {why}");
    }

    /// <summary>A press of a day-card as its number key presses it: wherever the card is drawn, refused while
    /// it is blocked. (A click could land on the expert's talk cover, which stays up one frame after the talk.)</summary>
    private void PressCard(int slot)
    {
        var node = Scene.Find(CardTable.ButtonPrefix + slot) ?? throw new SoakFailure($"the card of slot {slot} is not on the table");
        if (App.Engine.Input.Press(node) is { } why) throw new SoakFailure($"the card of slot {slot} could not be pressed: {why}");
    }

    /// <summary>Runs after every frame the player steps (a test's extra check).</summary>
    public Action? AfterFrame { get; set; }

    public void Step()
    {
        App.Engine.Step(Frame);
        Frames++;
        AfterFrame?.Invoke();
        if (App.Engine.Errors.Count > 0)
            throw new SoakFailure("error in game code: " + string.Join("\n", App.Engine.Errors));
    }

    public void Wait(double seconds)
    {
        for (int f = 0; f < (int)Math.Round(seconds * 60); f++) Step();
    }

    /// <summary>A second game over a copy of this game's data folder, started as after a restart.</summary>
    public GameApp RestartedCopy(string folder)
    {
        foreach (var file in Directory.GetFiles(Folder, GameApp.SaveFileName + "*"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        var app = GameApp.Create(new EngineServices
        {
            Resources = new FileResources(Resources),
            Save = GameApp.SaveStoreIn(folder),
            Random = new GameRandom(Seed + 1),
            Platform = new HeadlessPlatform(folder),
        });
        app.Start();
        app.Engine.Step(Frame);
        return app;
    }

    public void Dispose()
    {
        if (!_ownsFolder) return;
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}

public sealed class SoakFailure(string message) : Exception(message);

/// <summary>How a soak game starts and how busy its player is.</summary>
public sealed record SoakStart
{
    /// <summary>Keys written into the new save file beside those of a finished introduction (they win).</summary>
    public IReadOnlyDictionary<string, object> Keys { get; init; } = new Dictionary<string, object>();

    /// <summary>The player runs an errand at home before one turn in this many.</summary>
    public int ErrandOneIn { get; init; } = 6;
}

/// <summary>A line of the home or battle log as it was written, in the frame it was written.</summary>
public readonly record struct LoggedLine(string Scene, string Text, int Colour, long Frame);
