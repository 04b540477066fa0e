using Ginsa.Engine;
using Ginsa.Game.Ads;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;
using Ginsa.Game.Sound;

namespace Ginsa.Game.App;

/// <summary>The game wired onto an engine: builds scenes by name and holds the run's state.
/// The host creates one, then calls <see cref="Start"/> and steps the engine.</summary>
public sealed class GameApp
{
    public const string SaveFileName = "MyFile.es3";

    /// <summary>What a battle needs of the calendar, the settings and the save plan.</summary>
    private static readonly BattleContext Battle = new(
        s => new(s.Calendar.Year, s.Calendar.Month, s.Calendar.Day, s.Calendar.Weak),
        s => s.Setting.BattleSpeed,
        (s, store) => SavePlan.Read(SavePlan.BattleStart(s), store),
        (s, store) => SavePlan.Write(SavePlan.BattleExit(s), store));

    /// <summary>The controllers of each scene, each attached to its node under "Controllers": the nodes keep
    /// the names the scene files have always given them, whatever the classes are called now.</summary>
    private static readonly Dictionary<string, (string Node, Func<GameScript> Make)[]> Controllers = new()
    {
        ["Main"] =
        [
            ("HomeScript", () => new HomeScreen()), ("MainWindowScript", () => new LogWindow()),
            ("CalendarScript", () => new CalendarScreen()), ("CardScript", () => new CardTable()),
            ("MemberScript", () => new MemberScreen()), ("GuildScript", () => new GuildController()),
            ("QuestScript", () => new QuestScreen()), ("SettingScript", () => new SettingsScreen()),
            ("HelpScript", () => new HelpOverlay()), ("AudioManager", () => new MusicPlayer()),
            ("SeScript", () => new SoundEffects()), ("NameEntryScript", () => new NameEntry()),
            ("RewardedAdScript", () => new RewardedAdvert()), ("BannerAdScript", () => new BannerAdvert()),
            ("ScreenShotController", () => new ScreenShotController()), ("KeyboardScript", () => new KeyInput()),
            ("TooltipScript", () => new Tooltips()),
        ],
        ["Battle"] =
        [
            ("BattleScript", () => new BattleScreen(Battle)), ("AudioManager", () => new MusicPlayer()),
            ("SeScript", () => new SoundEffects()), ("ScreenShotController", () => new ScreenShotController()),
            ("KeyboardScript", () => new KeyInput()), ("TooltipScript", () => new Tooltips()),
        ],
    };

    private GameApp(GameEngine engine)
    {
        Engine = engine;
        State = new GameState();
        engine.SceneFactory = BuildScene;
        engine.Error += ReportResourceError;
    }

    private Scene? _resourceErrorShownIn;

    /// <summary>A damaged or missing resource stops the operation that needed it, half done: from then on the
    /// run's state cannot be trusted, so the save file is never written again in this run and the day-cards
    /// take no presses. The player is told so in the log (once per scene), since the diagnostic log alone
    /// leaves a game that silently does nothing.</summary>
    private void ReportResourceError(Exception e, Behaviour? owner)
    {
        if (e is not ResourceException) return;
        Engine.Save.BlockWrites(e.Message);
        State.Home.ResourceDamage ??= e.Message;
        if (Engine.Scene is not { } scene) return;
        scene.FindBehaviour<CardTable>()?.TakePresses(false);
        if (scene == _resourceErrorShownIn || scene.FindBehaviour<LogWindow>() is not { } log) return;
        _resourceErrorShownIn = scene;
        log.Write(SaveMessages.ResourceDamaged(e.Message), SaveMessages.Colour);
    }

    public GameEngine Engine { get; }
    public GameState State { get; }

    /// <summary>The fight while the battle scene is the current one.</summary>
    public BattleFight? Fight => Engine.Scene?.FindBehaviour<BattleScreen>()?.Fight;

    /// <summary>Whether the current scene is the home ("Main"), whose controllers hold the funds, GEM and the battle date.</summary>
    public bool AtHome => Engine.Scene?.FindBehaviour<HomeScreen>() is not null;

    /// <summary>The scene shown at start.</summary>
    public string FirstScene { get; init; } = "Main";

    public static GameApp Create(EngineServices services) => new(new GameEngine(services));

    /// <summary>The save store of a data folder: the one save file of the game.</summary>
    public static SaveStore SaveStoreIn(string dataFolder) => new(Path.Combine(dataFolder, SaveFileName));

    public void Start() => Engine.LoadSceneNow(FirstScene);

    private Scene BuildScene(GameEngine engine, string name)
    {
        if (State.FreshStartPending)
        {
            State.StartAfresh();
            engine.Save.ForgetCache();
        }
        var root = engine.Resources.LoadTemplate("Scenes/" + name);
        var scripts = new List<GameScript>();
        if (Controllers.TryGetValue(name, out var makers))
        {
            var holder = root.FindChild("Controllers")
                ?? throw new ResourceException($"scene \"{name}\" has no \"Controllers\" node");
            foreach (var (nodeName, make) in makers)
            {
                var node = holder.FindChild(nodeName)
                    ?? throw new ResourceException($"scene \"{name}\" has no node \"Controllers/{nodeName}\"");
                var script = make();
                script.State = State;
                node.Add(script);
                scripts.Add(script);
            }
        }
        var scene = new Scene(name, engine, root);
        foreach (var s in scripts) s.Bind();
        return scene;
    }
}
