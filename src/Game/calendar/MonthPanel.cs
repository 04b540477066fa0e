using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The month panel of the calendar screen. It only opens and closes: it changes no game value.
/// While it shows, the back button, the log and the cards are out of the way.</summary>
public sealed class MonthPanel
{
    private readonly CalendarScreen _screen;
    private readonly Node _panel, _button;
    private bool _backShownBefore;

    public MonthPanel(CalendarScreen screen, DismissLayers layers)
    {
        _screen = screen;
        var scene = screen.Scene;
        _panel = scene.Require("MonthProcessing_OBJ");
        var close = scene.Require("MonthProcessingCloseButton");
        _button = scene.Require("MonthButton");
        _button.Require<Button>().AddListener(Open);
        close.Require<Button>().AddListener(Close);
        layers.Add(_panel, close, close);
    }

    public Node Panel => _panel;

    /// <summary>The button that opens the panel shows, or stays away while the introduction plays.</summary>
    public void ShowButton(bool shown) => _button.Active = shown;

    public void Open()
    {
        _panel.Active = true;
        _backShownBefore = _screen.BackButtonShown;
        _screen.Back.Hide();
        _screen.LogShown = false;
        _screen.Cards.TakePresses(false);
        _panel.LocalRotation = _panel.LocalRotation with { X = 45 };
        _panel.DoLocalRotate(_panel.LocalRotation with { X = 0 }, 0.25).SetEase(Ease.OutBack);
    }

    public void Close()
    {
        _panel.DoLocalRotate(_panel.LocalRotation with { X = 80 }, 0.15);
        _screen.Invoke(() =>
        {
            _panel.Active = false;
            // Only a back button the panel covered comes back: during the introduction, a played card's
            // day or the battle announcement a way home would leave that step half done.
            if (_backShownBefore) _screen.Back.Show();
            _screen.LogShown = true;
            // The cards stay blocked while a played card's day or the battle announcement is under way.
            if (!_screen.TurnUnderWay) _screen.Cards.TakePresses(true);
        }, 0.15);
    }
}
