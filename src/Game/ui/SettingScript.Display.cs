/*
 * Runs the display panel that takes the settings window's place: one button per text scale and a
 * switch for larger log lines. BindDisplay finds the nodes and wires the buttons, so it has to
 * come before the other methods here. The handlers write State.Display first and then call
 * ShowDisplay, which redraws both controls from that state.
 */
using Ginsa.Game.Shell;
using System.Globalization;
using Ginsa.Engine;

namespace Ginsa.Game.Ui;

/// <summary>The settings window's display panel: the size of the desktop's own text (100 / 125 / 150 %)
/// and larger log lines. The host keeps both with the window's settings.</summary>
public sealed partial class SettingScript
{
    public const string DisplayPanel = "DisplayOBJ";

    public Node DisplayOBJ = null!;
    public Image LargeLogSwitch = null!;

    /// <summary>
    /// Rounds before the cast, because the cast alone would cut a product just under a whole number
    /// down by one; 1.25 gives "UiScale_125".
    /// </summary>
    private static string ScaleButton(float scale) => "UiScale_" + ((int)MathF.Round(scale * 100)).ToString(CultureInfo.InvariantCulture);

    private void BindDisplay()
    {
        DisplayOBJ = Find(DisplayPanel);
        LargeLogSwitch = Find<Image>("LargeLogSwitch");
        Find<Button>("DisplayButton").AddListener(OpenDisplay);
        Find<Button>("DisplayClose").AddListener(CloseDisplay);
        Find<Button>("LargeLogSwitch").AddListener(LargeLogButton);
        foreach (var scale in DisplaySettings.Scales)
        {
            float s = scale;
            Find<Button>(ScaleButton(s)).AddListener(() => SetUiScale(s));
        }
        Layers.Add(DisplayOBJ, Find("DisplayClose"));
    }

    public void OpenDisplay()
    {
        SeSpt.Se(Se03);
        Setting_window.Active = false;
        ShowDisplay();
        PanelMotion.SwingIn(DisplayOBJ, PanelMotion.AboutVertical);
    }

    public void CloseDisplay()
    {
        DisplayOBJ.Active = false;
        Open_Setting_button();
    }

    public void SetUiScale(float scale)
    {
        State.Display.UiScale = scale;
        ShowDisplay();
    }

    public void LargeLogButton()
    {
        State.Display.LargeLogText = !State.Display.LargeLogText;
        MainWindowSpt.RefitLogLines();
        ShowDisplay();
    }

    private void ShowDisplay()
    {
        // The exact float comparison works because SetUiScale is handed values from this same
        // list; a UiScale outside the list leaves every button plain.
        foreach (var scale in DisplaySettings.Scales)
            Find<Image>(ScaleButton(scale)).Sprite = scale == State.Display.UiScale ? Shell.ResourcePaths.ButtonGreen : Shell.ResourcePaths.Button;
        SwitchImage(LargeLogSwitch, State.Display.LargeLogText ? 1 : 0);
    }
}
