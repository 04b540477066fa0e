using Ginsa.Engine;

namespace Ginsa.Desktop.Render;

/// <summary>Where an open dropdown shows its options: rows of the dropdown's own size, stacked below it
/// (node-local rectangles; the drawing and the pointer use the same ones).</summary>
public static class DropdownList
{
    public static Rect Row(Node node, int index)
    {
        var r = node.LocalRect;
        return new Rect(r.X, r.Y - (index + 1) * r.Height, r.Width, r.Height);
    }

    /// <summary>The option under a canvas point, or -1.</summary>
    public static int OptionAt(Dropdown d, System.Numerics.Vector2 canvasPoint)
    {
        var local = d.Node.WorldToLocal(canvasPoint);
        for (int i = 0; i < d.Options.Count; i++)
            if (Row(d.Node, i).Contains(local)) return i;
        return -1;
    }
}
