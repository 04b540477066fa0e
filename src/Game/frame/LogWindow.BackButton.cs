using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

public sealed partial class LogWindow
{
    public const float BackButtonShownY = -1200;
    public const float BackButtonHiddenY = -1300;

    /// <summary>Slides the back button out and hides it.</summary>
    void IBackButton.Hide()
    {
        var button = BackButton.Require<Button>();
        button.Interactable = false;
        BackButton.DoLocalMoveY(BackButtonHiddenY, 0.2).SetEase(Ease.InExpo);
        Invoke(() =>
        {
            BackButton.Active = false;
            button.Interactable = true;
        }, 0.2);
    }

    /// <summary>Shows the back button and slides it in, half a second later.</summary>
    void IBackButton.Show()
    {
        var button = BackButton.Require<Button>();
        button.Interactable = false;
        Invoke(() =>
        {
            BackButton.Active = true;
            BackButton.LocalPosition = BackButton.LocalPosition with { Y = BackButtonHiddenY };
            BackButton.DoLocalMoveY(BackButtonShownY, 0.2);
            button.Interactable = true;
        }, 0.5);
    }

    bool IBackButton.Shown => BackButton.Active;

    void IBackButton.TakePresses(bool live) => BackButton.Require<Button>().Interactable = live;
}
