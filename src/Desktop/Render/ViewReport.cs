using Ginsa.Engine;

namespace Ginsa.Desktop.Render;

/// <summary>What the console's <c>view</c> answers: the arrangement shown, the canvas's units and its place in
/// the window in pixels, pixels per unit, and how tall the body text is drawn now.</summary>
public static class ViewReport
{
    public static Dictionary<string, object?> Of(CanvasView view, Arrangement arrangement, Scene? scene) => new()
    {
        ["arrangement"] = arrangement == Arrangement.Landscape ? "landscape" : "portrait",
        ["units"] = new List<float> { view.Units.X, view.Units.Y },
        ["x"] = view.OffsetX,
        ["y"] = view.OffsetY,
        ["width"] = view.ContentWidth,
        ["height"] = view.ContentHeight,
        ["scale"] = view.Scale,
        ["bodyText"] = scene is null ? 0f : BodyTextPixels(scene.Root, view.Scale),
    };

    /// <summary>The median pixel height of the texts shown (the body text is most of them): a screen drawn
    /// at its portrait shape in a landscape window shows as small as it is.</summary>
    public static float BodyTextPixels(Node root, float pixelsPerUnit)
    {
        var heights = new List<float>();
        Collect(root, 1, heights);
        if (heights.Count == 0) return 0;
        heights.Sort();
        return MathF.Round(heights[heights.Count / 2] * pixelsPerUnit, 1);

        static void Collect(Node n, float scale, List<float> into)
        {
            if (!n.Active) return;
            scale *= MathF.Abs(n.LocalScale.Y) * n.Shrink;
            if (n.Get<Text>() is { Value.Length: > 0 } text) into.Add(text.FontSize * scale);
            foreach (var c in n.Children) Collect(c, scale, into);
        }
    }
}
