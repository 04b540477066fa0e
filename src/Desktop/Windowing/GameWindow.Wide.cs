using Ginsa.Desktop.Render;
using Ginsa.Engine;

namespace Ginsa.Desktop.Windowing;

/// <summary>
/// A portrait window wider than the canvas: the bars beside it stay the clear colour, unless the game shows a
/// wide layer (the roster table of a wide window and its tooltip), which is drawn over them as the rest of the
/// scene node it is. A landscape window has no bars: its canvas follows the window.
/// </summary>
public sealed partial class GameWindow
{
    /// <summary>The game's wide layers that are shown now.</summary>
    private IEnumerable<Node> ShownWideLayers => _session.Engine.WideLayers.Where(l => l.ActiveInHierarchy && l.Scene == CurrentScene);

    private bool WideLayerShown => ShownWideLayers.Any();

    /// <summary>Tells the game how wide the window is in portrait units (the roster table spans it); the wide
    /// layers' showing joins the scene's hash, so a change is drawn.</summary>
    private int RefreshWide(CanvasView view)
    {
        _session.Engine.ViewWidth = Math.Max(GameEngine.CanvasSize.X, view.TargetWidth / PortraitScale(view));
        return WideLayerShown ? 1 : 0;
    }

    /// <summary>Pixels per unit of the portrait design as it is drawn.</summary>
    private static float PortraitScale(CanvasView view) => view.PortraitRect.Height / GameEngine.CanvasSize.Y;

    /// <summary>The scene pass drew the wide layers inside the canvas; the bars beside it get the rest of them.</summary>
    private void DrawWideLayers(CanvasView view)
    {
        float right = view.OffsetX + view.ContentWidth;
        if (view.OffsetX <= 0 && right >= view.TargetWidth) return;
        foreach (var wide in ShownWideLayers)
        {
            var toPixels = wide.Parent is { } parent ? view.ToPixels.Then(parent.WorldMatrix) : view.ToPixels;
            _renderer!.DrawTree(wide, toPixels, new Rect(0, 0, view.OffsetX, view.TargetHeight));
            _renderer.DrawTree(wide, toPixels, new Rect(right, 0, view.TargetWidth - right, view.TargetHeight));
        }
    }
}
