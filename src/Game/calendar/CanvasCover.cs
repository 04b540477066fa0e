using Ginsa.Engine;

namespace Ginsa.Game.Calendar;

/// <summary>An invisible layer that takes a click anywhere on the canvas: the portrait canvas, or in a
/// landscape window the whole canvas of its width, kept so across a switch.</summary>
public static class CanvasCover
{
    private static readonly Placement Landscape = new() { FillWidth = true, FillHeight = true };

    /// <summary>Sizes <paramref name="node"/>, a child of a node as large as the canvas, to cover it.</summary>
    public static void Fit(Node node)
    {
        node.Size = GameEngine.CanvasSize;
        node.SetLandscape(Landscape);
        if (node.Scene is { } scene) node.Arrange(scene.Engine.Arrangement);
    }
}
