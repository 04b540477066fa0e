using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests;

/// <summary>
/// A headless game over a temporary data folder and the real resources/ folder: silent audio, a seeded
/// generator, time only when a test advances it. Create, optionally write a save file, then <see cref="Start"/>.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const double Frame = 1.0 / 60;

    public GameFixture(int seed = 1, string? folder = null, IAds? ads = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("ginsa-game-").FullName;
        Platform = new HeadlessPlatform(Folder);
        Audio = new NullAudio();
        App = GameApp.Create(new EngineServices
        {
            Resources = new FileResources(ResourceFolder),
            Save = GameApp.SaveStoreIn(Folder),
            Random = new GameRandom(seed),
            Audio = Audio,
            Platform = Platform,
            Ads = ads,
        });
    }

    public static string ResourceFolder { get; } = FindResources();

    public string Folder { get; }
    public HeadlessPlatform Platform { get; }
    public NullAudio Audio { get; }
    public GameApp App { get; }
    public GameEngine Engine => App.Engine;
    public GameState State => App.State;
    public Scene Scene => Engine.Scene ?? throw new InvalidOperationException("no scene is loaded");
    public string SaveFile => Engine.Save.FilePath;

    /// <summary>Loads the first scene and runs its first frame (the start-up sequence).</summary>
    public GameFixture Start()
    {
        App.Start();
        Step();
        return this;
    }

    public T Get<T>() where T : class => Scene.FindBehaviour<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Wait(double seconds) => Engine.Advance(seconds, Frame);

    /// <summary>Clicks a node by name or path where a player sees it; fails, naming what is in the way, if a
    /// player could not.</summary>
    public void Tap(string path)
    {
        var node = Scene.Require(path);
        // A player clicks a paying button once its dialog has opened: wait out its hold-off, as the
        // player's eye does; a test of the hold-off itself clicks through Engine.Input.
        while (node.Get<Button>() is { } b && b.ReadyAt > Engine.Time) Step();
        if (Engine.Input.Click(node) is { } why) Assert.Fail($"tap {path}: {why}");
    }

    /// <summary>Presses and releases the pointer over the middle of a node, one frame apart, as a mouse click
    /// goes through the input router (what the player's click meets, not the button itself).</summary>
    public void Click(string path)
    {
        var n = Scene.Require(path);
        var at = n.WorldMatrix.Apply(n.LocalRect.Center);
        Engine.Input.PointerDown(at);
        Step();
        Engine.Input.PointerUp(at);
        Step();
    }

    /// <summary>A key or right click ("MouseRight"), handled in the next frame.</summary>
    public void Press(string key)
    {
        Engine.Input.Key(key);
        Step();
    }

    /// <summary>A fresh game over the same data folder, as after a restart of the program.</summary>
    public GameFixture Restart(int seed = 1) => new(seed, Folder);

    /// <summary>Deletes the data folder (unless it came from another fixture), then fails the test if game
    /// code raised errors that the test did not expect.</summary>
    public void Dispose()
    {
        if (_ownsFolder)
        {
            try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
        }
        if (Engine.Errors.Count > 0 && !_errorsExpected)
            throw new Xunit.Sdk.XunitException("errors in game code: " + string.Join("\n", Engine.Errors));
    }

    private readonly bool _ownsFolder;
    private bool _errorsExpected;
    public void ExpectErrors() => _errorsExpected = true;

    private static string FindResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx"))) return Path.Combine(dir.FullName, "resources");
        throw new DirectoryNotFoundException("no Ginsa.slnx above " + AppContext.BaseDirectory);
    }
}
