using Microsoft.Xna.Framework.Input;

namespace Ginsa.Desktop.Windowing;

/// <summary>The hand cursor over a button that can be pressed now; the arrow everywhere else.</summary>
public sealed partial class GameWindow
{
    private bool _handCursor;

    private void UpdateCursor()
    {
        bool hand = _session.Engine.Input.HoveredButton is { Interactable: true, Enabled: true, IsAttached: true } b && b.Node.ActiveInHierarchy;
        if (hand == _handCursor) return;
        _handCursor = hand;
        Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
    }
}
