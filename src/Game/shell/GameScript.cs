using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>
/// A controller of the game. The scene factory hands it the run's <see cref="GameState"/> before it joins
/// the scene; it binds its nodes by name in <see cref="Bind"/>, which runs once every controller of the
/// scene is attached. It names the controllers beside or below it that it uses (<see cref="Peer{T}"/>) and
/// asks those above it through an interface declared below (<see cref="Service{T}"/>); both are found in
/// the scene on first use.
/// </summary>
public abstract class GameScript : Behaviour
{
    private readonly Dictionary<Type, GameScript> _peers = new();
    private readonly Dictionary<Type, Behaviour> _services = new();

    public GameState State { get; internal set; } = null!;

    protected SaveStore Store => Engine.Save;
    protected GameRandom Random => Engine.Random;

    /// <summary>Finds this controller's nodes. Every node it names must exist in the scene.</summary>
    protected internal virtual void Bind() { }

    protected Node Find(string nameOrPath) => Scene.Require(nameOrPath);
    protected T Find<T>(string nameOrPath) where T : class => Scene.Require(nameOrPath).Require<T>();

    /// <summary>What lies on top of this scene's screens: register a popup, panel or dialog here in Bind.</summary>
    protected DismissLayers Layers => Service<ISceneLayers>().SceneLayers;

    /// <summary>A paying button takes no press for <paramref name="seconds"/> (its dialog's opening): a press
    /// that began earlier belongs to the purchase before.</summary>
    protected void HoldOff(Button button, double seconds) => button.ReadyAt = Engine.Time + seconds;

    protected T Peer<T>() where T : GameScript
    {
        if (_peers.TryGetValue(typeof(T), out var p) && p.IsAttached && p.Node.Scene == Scene) return (T)p;
        var found = Scene.FindBehaviour<T>()
            ?? throw new MissingNodeException($"{GetType().Name} needs a {typeof(T).Name} in scene \"{Scene.Name}\"");
        _peers[typeof(T)] = found;
        return found;
    }

    /// <summary>The scene's provider of service <typeparamref name="T"/> (an interface declared below the
    /// caller): how a controller asks one above it, or beside it, without knowing its class.</summary>
    protected T Service<T>() where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s) && s.IsAttached && s.Node.Scene == Scene) return (T)(object)s;
        var found = Scene.FindBehaviour<T>()
            ?? throw new MissingNodeException($"{GetType().Name} needs a {typeof(T).Name} in scene \"{Scene.Name}\"");
        _services[typeof(T)] = (Behaviour)(object)found;
        return found;
    }
}
