using FontStashSharp;
using Ginsa.Desktop.Cli;
using Ginsa.Desktop.Fonts;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Host;

/// <summary>One run of the game: the engine with its services, the game on it, the data folder and log.
/// Built the same way with and without a window.</summary>
public sealed class GameSession : IDisposable
{
    public const string FallbackScene = "DesktopTest";

    private GameSession(Options options, string dataFolder, DiagnosticLog log, DesktopPlatform platform,
        Task<FontSystem>? fonts, GameApp app)
    {
        Options = options;
        DataFolder = dataFolder;
        Log = log;
        Platform = platform;
        _fonts = fonts;
        App = app;
    }

    public Options Options { get; }
    public string DataFolder { get; }
    public DiagnosticLog Log { get; }
    public DesktopPlatform Platform { get; }
    private readonly Task<FontSystem>? _fonts;

    /// <summary>The game's face (waits for it if it is still loading); null when it is missing.</summary>
    public FontSystem? Fonts => _fonts?.Result;
    public GameApp App { get; }
    public GameEngine Engine => App.Engine;
    public GameState State => App.State;

    public static string ResourceRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>Prepares the data folder and builds the game; <paramref name="audio"/> is made once the
    /// log exists, so that a missing sound device can be reported.</summary>
    public static GameSession Create(Options options, Func<DiagnosticLog, IAudio> audio)
    {
        var folder = Host.DataFolder.Resolve(options.SaveDir, Environment.GetEnvironmentVariable);
        Host.DataFolder.Prepare(folder);
        var log = new DiagnosticLog(folder, options.Verbose);
        log.Write($"start: data folder {folder}, {(options.Headless ? "headless" : "window")}{(options.Automation ? ", automation" : "")}");
        var platform = new DesktopPlatform(folder, log);
        // The bare benchmark window is the yardstick of an empty MonoGame window: no font to load.
        var fonts = options.Bare ? null : FontFile.LoadInBackground(ResourceRoot, log.Write);
        var services = new EngineServices
        {
            Resources = new FileResources(ResourceRoot),
            Save = GameApp.SaveStoreIn(folder),
            Random = new GameRandom(options.Seed ?? Environment.TickCount),
            Audio = audio(log),
            Platform = platform,
            Text = fonts is null ? new ApproxTextMeasurer() : new FontStashMeasurer(fonts),
            Ads = new HouseAds(new HouseAdSettings { Picture = "Ad/HouseAd", Title = "銀砂の傭兵団", Body = "冒険者を集めて街を守り抜け！", CountdownFormat = "あと {0} 秒" }),
        };
        services.Save.Problem += message => log.Write("save file: " + message);
        var app = GameApp.Create(services);
        return new GameSession(options, folder, log, platform, fonts, app);
    }

    /// <summary>The scene asked for, else the game's first scene; the desktop test scene stands in while
    /// the game's scenes are missing.</summary>
    public string StartScene()
    {
        if (Options.BenchScene) { Bench.BenchScene.Load(Engine); return Engine.Scene!.Name; }
        if (Options.Bare) { Engine.SceneFactory = (e, name) => new Scene(name, e); Engine.LoadSceneNow("Bare"); return "Bare"; }
        var name = Options.Scene ?? App.FirstScene;
        if (Options.Scene is null && !Engine.Resources.FileExists($"Scenes/{name}.json"))
        {
            Log.Write($"scene \"{name}\" is not in the resources yet: showing \"{FallbackScene}\"");
            name = FallbackScene;
        }
        if (name == App.FirstScene) App.Start();
        else Engine.LoadSceneNow(name);
        if (name == FallbackScene) Engine.Scene!.Root.Add(new TestScene.DesktopTestScript());
        return name;
    }

    public void Dispose()
    {
        if (_fonts is { IsCompletedSuccessfully: true }) _fonts.Result.Dispose();
        Log.Dispose();
    }
}
