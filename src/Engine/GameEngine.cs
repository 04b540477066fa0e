using System.Collections.Concurrent;
using System.Numerics;

namespace Ginsa.Engine;

/// <summary>A service that needs the engine it serves (to post events to its thread, or to reach the
/// current scene); the engine attaches itself when it is built.</summary>
public interface IEngineService
{
    void Attach(GameEngine engine);
}

public sealed class EngineServices
{
    public required IResources Resources { get; init; }
    public required SaveStore Save { get; init; }
    public required GameRandom Random { get; init; }
    public IAudio Audio { get; init; } = new NullAudio();
    public required IPlatform Platform { get; init; }
    public IAds? Ads { get; init; }
    public ITextMeasurer Text { get; init; } = new ApproxTextMeasurer();
}

/// <summary>
/// The engine: one thread, one clock. <see cref="Step"/> runs one frame in this order:
/// input events → <c>Update</c> of every active behaviour (registration order) → delayed calls due →
/// tweens → frame-paced tasks → posted actions → layout → a pending scene change.
/// Time advances only through <see cref="Step"/>. Changes made during a frame: a behaviour added
/// starts with the next frame's updates; a delayed call or tween added joins this frame's pass when it
/// is already due; a destroyed node stops at once; a scene change waits for the end of the frame.
/// </summary>
public sealed class GameEngine
{
    /// <summary>The portrait design canvas, which every screen's layout is first drawn for.</summary>
    public static readonly Vector2 CanvasSize = DesignCanvas.Portrait;

    private readonly ConcurrentQueue<Action> _posted = new();
    private string? _pendingScene;
    private double _clock;
    private double? _clockOverride;
    private bool _inFrame;

    public GameEngine(EngineServices services)
    {
        Services = services;
        Input = new InputRouter(this);
        foreach (var service in new object?[] { services.Resources, services.Audio, services.Platform, services.Ads, services.Text })
            if (service is IEngineService s) s.Attach(this);
    }

    public EngineServices Services { get; }
    public IResources Resources => Services.Resources;
    public SaveStore Save => Services.Save;
    public GameRandom Random => Services.Random;
    public IAudio Audio => Services.Audio;
    public IPlatform Platform => Services.Platform;
    public ITextMeasurer TextMeasurer => Services.Text;
    public IAds? Ads => Services.Ads;
    public InputRouter Input { get; }

    /// <summary>Builds a scene by name (the game supplies it).</summary>
    public Func<GameEngine, string, Scene>? SceneFactory { get; set; }

    public Scene? Scene { get; private set; }

    /// <summary>Seconds of game time. Inside a delayed call it reads the call's due time.</summary>
    public double Time => _clockOverride ?? _clock;
    public double DeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    /// <summary>Nodes laid out by the last frame's layout pass (0 when nothing changed).</summary>
    public int LaidOutLastFrame { get; private set; }

    /// <summary>Which arrangement the screens show, and the canvas it draws on (design units); the host
    /// keeps them to the window with <see cref="Arrange"/>.</summary>
    public Arrangement Arrangement { get; private set; }
    public Vector2 Canvas { get; private set; } = CanvasSize;

    /// <summary>Switches the arrangement or the canvas: the scene is laid out for it at once, between frames,
    /// with nothing reloaded (the nodes, their state and every running call stay).</summary>
    public void Arrange(Arrangement arrangement, Vector2 canvas)
    {
        if (arrangement == Arrangement && canvas == Canvas) return;
        Arrangement = arrangement;
        Canvas = canvas;
        Scene?.Arrange();
    }

    /// <summary>The window's width in units of the portrait design (never less than its width), kept current by the
    /// host: a portrait window wider than the canvas shows more beside it, and a landscape one shows the portrait
    /// screens at their portrait shape in the middle of a wider view.</summary>
    public float ViewWidth { get; set; } = CanvasSize.X;

    /// <summary>What the window shows, in canvas units (origin at the canvas's centre): in landscape the canvas,
    /// which follows the window.</summary>
    public Rect View => Arrangement == Arrangement.Landscape
        ? new(-Canvas.X / 2, -Canvas.Y / 2, Canvas.X, Canvas.Y)
        : new(-ViewWidth / 2, -CanvasSize.Y / 2, ViewWidth, CanvasSize.Y);

    /// <summary>Nodes that the host draws across the whole window width, over the bars beside the canvas,
    /// in this order while they are shown; with none shown the bars are the host's.</summary>
    public List<Node> WideLayers { get; } = [];

    /// <summary>Errors caught in game code; the frame loop goes on.</summary>
    public event Action<Exception, Behaviour?>? Error;
    public List<Exception> Errors { get; } = new();

    /// <summary>Replaces the current scene at the end of this frame (at once when no frame runs).
    /// The last request of a frame wins.</summary>
    public void LoadScene(string name)
    {
        _pendingScene = name;
        if (!_inFrame) LoadSceneNow(name);
    }

    /// <summary>Replaces the current scene at once. A scene that asks for another while it is being
    /// built (in Awake) is replaced right after.</summary>
    public void LoadSceneNow(string name)
    {
        var factory = SceneFactory ?? throw new InvalidOperationException("no scene factory");
        bool outer = !_inFrame;
        _inFrame = true;
        try
        {
            _pendingScene = name;
            for (int guard = 0; _pendingScene is { } next; guard++)
            {
                if (guard == 16) throw new InvalidOperationException($"scene \"{next}\" keeps asking for another scene while it loads");
                _pendingScene = null;
                var old = Scene;
                Scene = null;
                old?.Unload();
                Input.Reset();
                Scene = factory(this, next);
                LayoutPass.Run(Scene.Root);
            }
        }
        finally
        {
            if (outer) _inFrame = false;
        }
    }

    public bool HasPendingScene => _pendingScene is not null;

    /// <summary>Queues an action for the main thread (advert callbacks, host events).</summary>
    public void Post(Action a) => _posted.Enqueue(a);

    public void Step(double dt)
    {
        if (_inFrame) throw new InvalidOperationException("Step called from inside a frame");
        _inFrame = true;
        try { RunFrame(dt); }
        finally { _inFrame = false; }
    }

    private void RunFrame(double dt)
    {
        if (dt < 0 || !double.IsFinite(dt)) dt = 0;
        DeltaTime = dt;
        FrameCount++;
        var scene = Scene;
        Input.BeginFrame();
        // Starts see the time their first frame's updates see.
        if (scene is not null) WithClock(_clock + dt, scene.RunStarts);
        Input.ProcessQueued();
        _clock += dt;
        if (scene is not null && Scene == scene)
        {
            scene.RunUpdates();
            if (!scene.IsUnloaded) scene.RunTimers(_clock);
            if (!scene.IsUnloaded) scene.RunTweens(_clock);
            if (!scene.IsUnloaded) scene.RunTasks();
        }
        while (_posted.TryDequeue(out var a)) Guard(null, a);
        LaidOutLastFrame = Scene is null ? 0 : LayoutPass.Run(Scene.Root);
        if (_pendingScene is { } next) LoadSceneNow(next);
    }

    /// <summary>Advances <paramref name="seconds"/> in frames of <paramref name="frame"/> seconds.</summary>
    public void Advance(double seconds, double frame = 1.0 / 60)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Step(frame);
    }

    internal void WithClock(double t, Action a)
    {
        var saved = _clockOverride;
        _clockOverride = t;
        try { a(); }
        finally { _clockOverride = saved; }
    }

    internal void Guard(Behaviour? owner, Action a)
    {
        try { a(); }
        catch (Exception e) { Report(owner, e); }
    }

    /// <summary>Records an error caught in game code; the frame goes on.</summary>
    public void Report(Behaviour? owner, Exception e)
    {
        Errors.Add(e);
        Platform.Log($"error in {owner?.GetType().Name ?? "engine"}: {e}");
        Error?.Invoke(e, owner);
    }
}
