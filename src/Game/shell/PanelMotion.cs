using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>The interface's window motions: a window swings in from 45° with a back-overshoot and
/// folds away to 80° with a quartic ease-in, about its vertical or its horizontal axis.</summary>
public static class PanelMotion
{
    public const double OpenSeconds = 0.25;
    public const double CloseSeconds = 0.15;
    public const float BackdropAlpha = 0.9f;

    public static readonly Vector3 AboutVertical = Vector3.UnitY;
    public static readonly Vector3 AboutHorizontal = Vector3.UnitX;

    /// <summary>Shows the window turned 45° and turns it upright.</summary>
    public static Tween SwingIn(Node window, Vector3 axis, double seconds = OpenSeconds)
    {
        window.Scene?.KillTweens(window);
        window.Active = true;
        window.LocalRotation = axis * 45;
        return window.DoLocalRotate(Vector3.Zero, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Turns the window to 80°; the caller hides it when the turn is over.</summary>
    public static Tween FoldAway(Node window, Vector3 axis, double seconds = CloseSeconds)
    {
        window.Scene?.KillTweens(window);
        return window.DoLocalRotate(axis * 80, seconds).SetEase(Ease.InQuart);
    }

    /// <summary>Shows a dark backdrop at opacity 0 and fades it to <paramref name="alpha"/>.</summary>
    public static void FadeIn(Node backdrop, double seconds, float alpha = BackdropAlpha)
    {
        backdrop.Scene?.KillTweens(backdrop);
        backdrop.Active = true;
        SetAlpha(backdrop, 0);
        backdrop.DoFade(alpha, seconds).SetEase(Ease.Linear);
    }

    public static void FadeOut(Node backdrop, double seconds)
    {
        backdrop.Scene?.KillTweens(backdrop);
        backdrop.DoFade(0, seconds).SetEase(Ease.Linear);
    }

    public static void SetAlpha(Node n, float alpha)
    {
        if (n.Get<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
    }
}
