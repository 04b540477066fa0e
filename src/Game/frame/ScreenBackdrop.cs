using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>The dim backdrop under the GEM menu and the settings window: one node, made by the log window
/// (whose GEM menu's layout holds it), that either of them fades in and takes away.</summary>
public sealed class ScreenBackdrop(Node node)
{
    public void FadeIn(double seconds) => PanelMotion.FadeIn(node, seconds);

    /// <summary>Gone at once, its fade stopped.</summary>
    public void Hide()
    {
        node.Active = false;
        PanelMotion.FadeOut(node, PanelMotion.CloseSeconds);
    }
}
