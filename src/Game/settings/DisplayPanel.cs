/*
 * Connects the display panel's scene nodes to the DisplaySettings it is given. The constructor
 * looks up the nodes and attaches the click handlers; each handler that changes a setting writes
 * it to DisplaySettings and then calls Show, which repaints the buttons from that state. Opening
 * leaves the settings window and closing opens it again, so the two take turns on screen.
 */
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Settings;

/// <summary>The settings window's display panel: the size of the desktop's own text (100 / 125 / 150 %)
/// and larger log lines. The host keeps both with the window's settings.</summary>
public sealed class DisplayPanel
{
    public const string Panel = "DisplayOBJ";

    public Node DisplayOBJ { get; }
    public Image LargeLogSwitch { get; }

    private readonly SettingsScreen _settings;
    private readonly Scene _scene;
    private readonly DisplaySettings _display;
    private readonly Action _logTextChanged;

    /// <param name="logTextChanged">The log's lines are refitted to the new text size.</param>
    public DisplayPanel(SettingsScreen settings, DisplaySettings display, Action logTextChanged, DismissLayers layers)
    {
        (_settings, _scene, _display, _logTextChanged) = (settings, settings.Scene, display, logTextChanged);
        DisplayOBJ = _scene.Require(Panel);
        LargeLogSwitch = _scene.Require("LargeLogSwitch").Require<Image>();
        Listen("DisplayButton", Open);
        Listen("DisplayClose", Close);
        Listen("LargeLogSwitch", LargeLogButton);
        foreach (var scale in DisplaySettings.Scales)
        {
            float s = scale;
            Listen(ScaleButton(s), () => SetUiScale(s));
        }
        layers.Add(DisplayOBJ, _scene.Require("DisplayClose"));
    }

    private void Listen(string button, Action action) => _scene.Require(button).Require<Button>().AddListener(action);

    /// <summary>
    /// Names a scale's button by its whole percentage: 1.25 gives UiScale_125. Rounding keeps a
    /// float product just below a whole number from being cut to the number beneath it. The
    /// constructor and Show both find buttons this way, so a new entry in Scales needs a node with
    /// the matching name.
    /// </summary>
    private static string ScaleButton(float scale) => "UiScale_" + ((int)MathF.Round(scale * 100)).ToString(CultureInfo.InvariantCulture);

    public void Open()
    {
        _settings.LeaveWindow();
        Show();
        PanelMotion.SwingIn(DisplayOBJ, PanelMotion.AboutVertical);
    }

    public void Close()
    {
        DisplayOBJ.Active = false;
        _settings.OpenSettings();
    }

    public void SetUiScale(float scale)
    {
        _display.UiScale = scale;
        Show();
    }

    public void LargeLogButton()
    {
        // The flag changes before the callback runs, so the refit already sees the new size.
        _display.LargeLogText = !_display.LargeLogText;
        _logTextChanged();
        Show();
    }

    private void Show()
    {
        // The comparison is exact, so a stored scale that equals no entry of Scales leaves every
        // button plain.
        foreach (var scale in DisplaySettings.Scales)
            _scene.Require(ScaleButton(scale)).Require<Image>().Sprite = scale == _display.UiScale ? ResourcePaths.ButtonGreen : ResourcePaths.Button;
        LargeLogSwitch.Sprite = _display.LargeLogText ? SettingsScreen.SpriteOn : SettingsScreen.SpriteOff;
    }
}
