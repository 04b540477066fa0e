using System.Diagnostics;
using Ginsa.Desktop.Automation;
using Ginsa.Desktop.Host;
using Ginsa.Desktop.Render;
using Ginsa.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace Ginsa.Desktop.Windowing;

/// <summary>
/// The MonoGame window. Played by hand it paces itself to 60 Hz (GameWindow.Pacing.cs) with vsync; under the automation console
/// time advances only by commands, every advanced frame is drawn (its real input read first), and the
/// loop idles between commands.
/// </summary>
public sealed partial class GameWindow : Microsoft.Xna.Framework.Game, IScreen, IAutomationHost
{
    public const string Title = "銀砂の傭兵団";
    /// <summary>Before the first frame knows the screen; also what a screen that reports no size gets.</summary>
    private static readonly Point DefaultSize = new(1280, 720);

    private readonly GraphicsDeviceManager _graphics;
    private readonly GameSession _session;
    private readonly TextWriter _answers;
    private readonly FrameStats _stats = new();
    private InputPump? _input;
    private SceneRenderer? _renderer;
    private ConsoleDriver? _console;
    private Point _windowedSize;
    private bool _toggleFullscreen;
    private bool _drawThisFrame = true;
    private int _drawnSignature, _drawnWide;
    private Vector2 _lastScreenSize = new(DefaultSize.X, DefaultSize.Y);
    private double _lastDrawSeconds;
    private const double IdleRefreshSeconds = 1;

    public GameWindow(GameSession session, TextWriter answers)
    {
        _session = session;
        _answers = answers;
        bool automation = session.Options.Automation;
        _graphics = new GraphicsDeviceManager(this)
        {
            // Fullscreen on the desktop's own mode: an exclusive switch would change the display to a portrait size.
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !automation,
        };
        // Both modes step variably: the console advances by commands, the played window paces itself (GameWindow.Pacing.cs).
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        InactiveSleepTime = automation ? TimeSpan.Zero : TimeSpan.FromMilliseconds(20);
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
    }

    private Scene? CurrentScene => _session.Engine.Scene;

    /// <summary>A scene shows from its first frame on: drawn before, it is the layout as loaded (the home
    /// buttons, an empty strip and the tutorial's buttons over each other).</summary>
    private Scene? ShownScene => CurrentScene is { HasStarted: true } s ? s : null;

    protected override void Initialize()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _windowedSize = _session.Options.Window is { } w ? new Point(w.Width, w.Height) : FirstWindow(new Point(display.Width, display.Height));
        _graphics.IsFullScreen = _session.Options.Fullscreen;
        RecallWindow(new Point(display.Width, display.Height));
        _graphics.PreferredBackBufferWidth = _windowedSize.X;
        _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        _graphics.ApplyChanges();
        RecallPlace(new Point(display.Width, display.Height));
        SdlWindow.SetAsciiLegacyTitle(Window.Handle);
        _input = new InputPump(_session.Engine, HostKey);
        Window.TextInput += _input.OnTextInput;
        Window.ClientSizeChanged += (_, _) => _drawThisFrame = true;
        base.Initialize();
    }

    /// <summary>The first start's window: landscape at 16:9, about two thirds of the screen's width, and never
    /// more than 90 % of its height (a tall or narrow screen). Window memory keeps whatever the player makes of it.</summary>
    public static Point FirstWindow(Point screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return DefaultSize;
        float width = MathF.Min(screen.X * 2f / 3, screen.Y * 0.9f * 16 / 9);
        return new Point(Math.Max(64, (int)MathF.Round(width)), Math.Max(64, (int)MathF.Round(width * 9 / 16)));
    }

    protected override void LoadContent()
    {
        if (!_session.Options.Bare)
            _renderer = new SceneRenderer(GraphicsDevice, _session.Engine.Resources, _session.Fonts, _session.Engine.TextMeasurer, _session.Log.Write, _session.Pictures);
        _session.Platform.Screen = this;
        ArrangeToWindow();
        _session.Log.Write($"window: {Window.ClientBounds.Width}x{Window.ClientBounds.Height} on {GraphicsAdapter.DefaultAdapter.Description}");
        _session.StartScene();
        if (_session.Options.Automation)
        {
            var console = new AutomationConsole(_session, this, _stats, _answers);
            // Real input still counts, but only in the frames that commands advance.
            _console = new ConsoleDriver(console, new CommandReader(Console.In), _session.Engine, _stats) { BeforeFrame = PumpInput };
        }
    }

    protected override void Update(GameTime gameTime)
    {
        ArrangeToWindow();
        if (_toggleFullscreen)
        {
            _toggleFullscreen = false;
            ToggleFullscreen();
        }
        bool background = !IsActive && !_session.Options.Automation;
        if (background != _session.State.InBackground) _drawThisFrame = true;
        _session.State.InBackground = background;
        // MonoGame runs one update before the first draw: a frame advanced there would never be shown.
        if (_console is not null && _stats.HasDrawn)
        {
            bool advanced = _console.Tick(block: false);
            if (_console.IsDone) { Exit(); return; }
            int wide = RefreshWide(View);
            if (wide != _drawnWide) { _drawnWide = wide; _drawThisFrame = true; }
            if (!advanced && !_drawThisFrame)
            {
                SuppressDraw();
                Thread.Sleep(1);
            }
        }
        else if (_console is null)
        {
            PaceFrame();
            PumpInput();
            ConsoleDriver.Step(_session.Engine, _stats, gameTime.ElapsedGameTime.TotalSeconds);
            RememberWindow(gameTime.TotalGameTime.TotalSeconds);
            SkipDrawIfUnchanged(gameTime);
        }
        UpdateCursor();
        _drawThisFrame = false;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        long t0 = Stopwatch.GetTimestamp();
        var metrics = GraphicsDevice.Metrics;
        GraphicsDevice.SetRenderTarget(null);
        if (_session.Options.Bare) GraphicsDevice.Clear(Color.Black);
        else
        {
            _renderer!.Draw(ShownScene, View, _session.Engine.Time);
            DrawWideLayers(View);
        }
        _stats.AddDraw(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, (GraphicsDevice.Metrics - metrics).DrawCount);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _stats.Presented();
    }

    private void PumpInput() =>
        _input!.Pump(View, new Point(Window.ClientBounds.Width, Window.ClientBounds.Height), IsActive, SdlWindow.PointerOver(Window.Handle));

    /// <summary>Idle frames are not drawn: only a changed scene, a resize, a change of focus, or a refresh
    /// every second (a software renderer spends about 15 ms on a frame that nobody sees change).</summary>
    private void SkipDrawIfUnchanged(GameTime gameTime)
    {
        if (_session.Options.Bare) return;
        int signature = HashCode.Combine(SceneSignature.Of(CurrentScene, _session.Engine.Time), RefreshWide(View));
        double now = gameTime.TotalGameTime.TotalSeconds;
        if (!_drawThisFrame && signature == _drawnSignature && now - _lastDrawSeconds < IdleRefreshSeconds)
        {
            SuppressDraw();
            return;
        }
        _drawnSignature = signature;
        _lastDrawSeconds = now;
    }

    private CanvasView View => CanvasView.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight, _session.Engine.Canvas);

    /// <summary>Keeps the arrangement to the window's shape: crossing the square switches it before the next
    /// frame, and a landscape canvas follows the window's width. A minimised window (0 × 0) keeps the last.</summary>
    private void ArrangeToWindow()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth <= 0 || pp.BackBufferHeight <= 0) return;
        var (arrangement, units) = CanvasView.CanvasFor(pp.BackBufferWidth, pp.BackBufferHeight);
        _session.Engine.Arrange(arrangement, units);
    }

    private void ToggleFullscreen()
    {
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            _windowedPosition = Window.Position;
        }
        _graphics.IsFullScreen = !_graphics.IsFullScreen;
        if (!_graphics.IsFullScreen)
        {
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        _graphics.ApplyChanges();
        if (!_graphics.IsFullScreen) Window.Position = _windowedPosition;
        _drawThisFrame = true;
    }

    /// <summary>The game's screen is where its portrait design is drawn, not the window: a wide window's bars
    /// (or side panels) are no room for the day-cards or the banner, which size themselves from it. The last size
    /// with any area: a minimised window reports 0 × 0, which the game would divide by.</summary>
    Vector2 IScreen.Size
    {
        get
        {
            var pp = GraphicsDevice.PresentationParameters;
            if (pp.BackBufferWidth > 0 && pp.BackBufferHeight > 0)
            {
                var box = View.PortraitRect;
                _lastScreenSize = new Vector2(box.Width, box.Height);
            }
            return _lastScreenSize;
        }
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        base.UnloadContent();
    }
}
