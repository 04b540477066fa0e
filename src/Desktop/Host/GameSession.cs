using FontStashSharp;
using Ginsa.Desktop.Cli;
using Ginsa.Desktop.Fonts;
using Ginsa.Desktop.Render;
using Ginsa.Engine;
using Ginsa.Game.App;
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
        var (folder, moved) = Host.DataFolder.Locate(options.SaveDir, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());
        Host.DataFolder.Prepare(folder);
        var log = new DiagnosticLog(folder, options.Verbose);
        if (moved is not null) log.Write(moved);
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
            // A paid game shows no advert of itself: the slot's wait is spent on the guild's notice board.
            Ads = new HouseAds(new HouseAdSettings { Title = Ginsa.Game.Ads.NoticeBoard.Title, Notices = Ginsa.Game.Ads.NoticeBoard.Notices, CountdownFormat = "あと {0} 秒" }),
        };
        services.Save.Problem += message => log.Write("save file: " + message);
        var app = GameApp.Create(services);
        return new GameSession(options, folder, log, platform, fonts, app);
    }

    private Task<string>? _starting;

    /// <summary>The first scene's pictures, decoded while the window opens; null when nothing was prefetched.</summary>
    public PicturePrefetch? Pictures { get; private set; }

    /// <summary>Starts the first scene on a worker thread while the window opens: its layout is parsed,
    /// the pictures it shows are decoded (on further workers), the game's save is read and the scene is
    /// built, so that the window's first update only has to run it. <see cref="StartScene"/> takes the
    /// result. Nothing else touches the engine until then.</summary>
    public void WarmUpInBackground()
    {
        if (Options.Bare || Options.BenchScene || _starting is not null) return;
        var name = Options.Scene ?? App.FirstScene;
        var pictures = Pictures = new PicturePrefetch(Engine.Resources);
        _starting = Task.Run(() =>
        {
            try { pictures.Start(PicturePrefetch.ShownIn(Engine.Resources.LoadTemplate("Scenes/" + name))); }
            catch (ResourceException) { } // reported when the scene is built
            if (name == App.FirstScene) ReadSaveAhead();
            return StartSceneNow();
        });
    }

    private void ReadSaveAhead()
    {
        try { Engine.Save.CacheFile(); }
        catch (Exception e)
        {
            // Read again where the game reads it, so that the error surfaces there as it always did.
            Log.Write($"save file: reading ahead failed ({e.GetType().Name}), reading it at start instead");
            Engine.Save.ForgetCache();
        }
    }

    /// <summary>The scene asked for, else the game's first scene; the desktop test scene stands in while
    /// the game's scenes are missing. Started ahead by <see cref="WarmUpInBackground"/>, if it ran.</summary>
    public string StartScene() => _starting is { } started ? started.GetAwaiter().GetResult() : StartSceneNow();

    private string StartSceneNow()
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
        // A window that failed to open never took the scene: let its start end before the log closes.
        try { _starting?.Wait(); }
        catch (AggregateException) { }
        if (_fonts is { IsCompletedSuccessfully: true }) _fonts.Result.Dispose();
        Log.Dispose();
    }
}
