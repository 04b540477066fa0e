using Microsoft.Xna.Framework;

namespace Ginsa.Desktop.Windowing;

/// <summary>Remembering the window (and the text sizes chosen in the settings) between runs. Played by hand only: the automation console's runs
/// stay reproducible and never touch the player's window file. The command line wins over the memory.
/// A change is written once it has held for a second (a drag resizes every frame) and again on exit.</summary>
public sealed partial class GameWindow
{
    private const double MemorySettleSeconds = 1;

    private WindowMemory? _remembered, _pendingMemory;
    private double _pendingSince;
    private Point _windowedPosition;

    private bool UsesMemory => !_session.Options.Automation;

    /// <summary>The remembered size and fullscreen state, before the first ApplyChanges.</summary>
    private void RecallWindow(Point screen)
    {
        if (!UsesMemory) return;
        _remembered = WindowMemory.Load(_session.DataFolder, _session.Log.Write);
        if (_remembered is not { } m) return;
        _session.State.Display.UiScale = m.UiScale;
        _session.State.Display.LargeLogText = m.LargeLogText;
        if (_session.Options.Window is null)
        {
            var (w, h) = m.SizeOn(screen.X, screen.Y);
            _windowedSize = new Point(w, h);
        }
        if (!_session.Options.Fullscreen) _graphics.IsFullScreen = m.Fullscreen;
    }

    /// <summary>The remembered place, once the window exists.</summary>
    private void RecallPlace(Point screen)
    {
        _windowedPosition = Window.Position;
        if (_remembered is not { } m || !m.PlaceFits(screen.X, screen.Y)) return;
        // Started in fullscreen, the place is where the window goes back to when it leaves fullscreen.
        _windowedPosition = new Point(m.X, m.Y);
        if (!_graphics.IsFullScreen) Window.Position = _windowedPosition;
    }

    private WindowMemory CurrentWindow()
    {
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            _windowedPosition = Window.Position;
        }
        var display = _session.State.Display;
        return new WindowMemory(_windowedSize.X, _windowedSize.Y, _windowedPosition.X, _windowedPosition.Y, _graphics.IsFullScreen,
            display.UiScale, display.LargeLogText);
    }

    private void RememberWindow(double now)
    {
        if (!UsesMemory || Window.ClientBounds.Width <= 0 || Window.ClientBounds.Height <= 0) return;
        var current = CurrentWindow();
        if (current == _remembered) { _pendingMemory = null; return; }
        if (current != _pendingMemory) { _pendingMemory = current; _pendingSince = now; return; }
        if (now - _pendingSince < MemorySettleSeconds) return;
        current.Save(_session.DataFolder, _session.Log.Write);
        _remembered = current;
        _pendingMemory = null;
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (UsesMemory && Window.ClientBounds.Width > 0 && Window.ClientBounds.Height > 0)
            CurrentWindow().Save(_session.DataFolder, _session.Log.Write);
        base.OnExiting(sender, args);
    }
}
