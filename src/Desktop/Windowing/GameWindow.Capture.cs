using System.Globalization;
using Ginsa.Desktop.Render;
using Ginsa.Game.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ginsa.Desktop.Windowing;

/// <summary>Screenshots and the keys the program answers itself.</summary>
public sealed partial class GameWindow
{
    /// <summary>Renders the current frame off screen at the window's canvas size (no bars; the whole
    /// window when a wide layer covers them) and writes a PNG, independent of what the window last presented.</summary>
    public string? Capture(string filePath)
    {
        if (_renderer is null) return _session.Options.Bare ? "the bare window draws nothing" : "the window is not ready";
        var window = View;
        // The picture is the canvas (in landscape the whole window); a wide layer over the bars makes it the window.
        var view = WideLayerShown ? window : CanvasView.Fit(window.ContentWidth, window.ContentHeight, window.Units);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            using var target = new RenderTarget2D(GraphicsDevice, view.TargetWidth, view.TargetHeight, false, SurfaceFormat.Color, DepthFormat.None);
            GraphicsDevice.SetRenderTarget(target);
            _renderer.Draw(ShownScene, view, _session.Engine.Time);
            DrawWideLayers(view);
            GraphicsDevice.SetRenderTarget(null);
            var pixels = new Color[target.Width * target.Height];
            target.GetData(pixels);
            // The picture is a view of an opaque screen, whatever alpha the blending left behind.
            for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
            target.SetData(pixels);
            using var file = File.Create(filePath);
            target.SaveAsPng(file, target.Width, target.Height);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            GraphicsDevice.SetRenderTarget(null);
            return e.Message;
        }
    }

    public string? Shot(string filePath) => Capture(filePath);

    public Dictionary<string, object?> ViewNow() => ViewReport.Of(View, _session.Engine.Arrangement, ShownScene);

    /// <summary>The keys the window answers itself, looked up in the game's key table: fullscreen (F11,
    /// Alt+Enter), and a screenshot into the data folder's Screenshots/ in a scene without the game's own
    /// screenshot controller. Nothing while a text field has focus (Space also converts in the IME).</summary>
    public void HostKey(string name)
    {
        var op = KeyBindings.Resolve(name, new KeyContext(Typing: _session.Engine.Input.FocusedField is not null));
        if (op == KeyOperation.Fullscreen) _toggleFullscreen = true;
        if (op != KeyOperation.Screenshot) return;
        if (CurrentScene?.FindBehaviour<ScreenShotController>() is not null) return;
        var file = "Screenshot_" + _session.Platform.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".png";
        if (_session.Platform.CaptureScreenshot(file)) _session.Log.Write("Save to " + file);
    }
}
