using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

public sealed partial class LogWindow
{
    public const float BackButtonShownY = -1200;
    public const float BackButtonHiddenY = -1300;
    /// <summary>In landscape the button sits at the left end of the frame's bottom band and slides out below
    /// the window.</summary>
    public const float LandscapeX = -835, LandscapeShownY = -595, LandscapeHiddenY = -800;

    private bool Landscape => Engine.Arrangement == Arrangement.Landscape;
    private float ShownX => Landscape ? LandscapeX : 0;
    private float ShownY => Landscape ? LandscapeShownY : BackButtonShownY;
    private float HiddenY => Landscape ? LandscapeHiddenY : BackButtonHiddenY;
    private Arrangement _backPlacedFor;

    /// <summary>The window switched arrangements: a shown button moves to where this one shows it.</summary>
    private void KeepBackButtonPlaced()
    {
        if (Engine.Arrangement == _backPlacedFor) return;
        _backPlacedFor = Engine.Arrangement;
        if (_backButton.Active) _backButton.LocalPosition = new Vector3(ShownX, ShownY, 0);
    }

    /// <summary>Slides the back button out and hides it.</summary>
    void IBackButton.Hide()
    {
        var button = _backButton.Require<Button>();
        button.Interactable = false;
        _backButton.DoLocalMoveY(HiddenY, 0.2).SetEase(Ease.InExpo);
        Invoke(() =>
        {
            _backButton.Active = false;
            button.Interactable = true;
        }, 0.2);
    }

    /// <summary>Shows the back button and slides it in, half a second later.</summary>
    void IBackButton.Show()
    {
        var button = _backButton.Require<Button>();
        button.Interactable = false;
        Invoke(() =>
        {
            _backButton.Active = true;
            _backButton.LocalPosition = new Vector3(ShownX, HiddenY, 0);
            _backButton.DoLocalMoveY(ShownY, 0.2);
            button.Interactable = true;
        }, 0.5);
    }

    bool IBackButton.Shown => _backButton.Active;

    void IBackButton.TakePresses(bool live) => _backButton.Require<Button>().Interactable = live;
}
