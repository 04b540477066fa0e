using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Input;

/// <summary>
/// The key overlay's board at a text scale: drawn larger by the scale, narrowed so that it still fits the
/// canvas (its lines wrap then) and as tall as its lines need, with the title above and the hint below.
/// </summary>
public static class KeyHelpLayout
{
    public const float BaseWidth = 1160, MaxWidthOnScreen = 1240, Side = 60, Above = 160, Below = 100;

    public static void Fit(Node board, float scale, ITextMeasurer measurer)
    {
        float width = Math.Min(BaseWidth, MaxWidthOnScreen / scale);
        var lines = board.Require("Lines");
        lines.Size = new Vector2(width - 2 * Side, 10000);
        float height = lines.Require<Text>().Layout(measurer).Height;
        lines.Size = new Vector2(width - 2 * Side, height);
        board.LocalScale = new Vector3(scale, scale, 1);
        board.Size = new Vector2(width, Math.Min(Above + height + Below, GameEngine.CanvasSize.Y / scale));
        float top = board.Size.Y / 2;
        lines.LocalPosition = new Vector3(0, top - Above - height / 2, 0);
        board.Require("Title").LocalPosition = new Vector3(0, top - 80, 0);
        board.Require("Hint").LocalPosition = new Vector3(0, -top + Below / 2 + 15, 0);
        board.Require("Title").Size = board.Require("Title").Size with { X = width - 2 * Side };
        board.Require("Hint").Size = board.Require("Hint").Size with { X = width - 2 * Side };
    }
}
