using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>The game wired onto an engine: builds scenes by name and holds the run's state.
/// The host creates one, then calls <see cref="Start"/> and steps the engine.</summary>
public sealed class GameApp
{
    private GameApp(GameEngine engine)
    {
        Engine = engine;
        State = new GameState();
        engine.SceneFactory = BuildScene;
    }

    public GameEngine Engine { get; }
    public GameState State { get; }

    /// <summary>The scene shown at start.</summary>
    public string FirstScene { get; init; } = "Main";

    public static GameApp Create(EngineServices services) => new(new GameEngine(services));

    public void Start() => Engine.LoadSceneNow(FirstScene);

    private Scene BuildScene(GameEngine engine, string name)
    {
        var root = engine.Resources.LoadTemplate("Scenes/" + name);
        return new Scene(name, engine, root);
    }
}
