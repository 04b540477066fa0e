using Ginsa.Engine;

namespace Ginsa.Desktop.Render;

/// <summary>A hash of everything the renderer reads from the scene. When it has not changed since the
/// last drawn frame, the frame would look the same and need not be drawn (idle costs next to nothing).</summary>
public static class SceneSignature
{
    public static int Of(Scene? scene, double time)
    {
        if (scene is null) return 0;
        var h = new HashCode();
        h.Add(scene);
        Visit(scene.Root, ref h, time);
        return h.ToHashCode();
    }

    /// <summary>The same hash for a node tree outside the scene.</summary>
    public static int OfTree(Node root, double time)
    {
        var h = new HashCode();
        Visit(root, ref h, time);
        return h.ToHashCode();
    }

    private static void Visit(Node n, ref HashCode h, double time)
    {
        h.Add(n.Active);
        if (!n.Active) return;
        h.Add(n.LocalPosition);
        h.Add(n.LocalRotation);
        h.Add(n.LocalScale);
        h.Add(n.Size);
        h.Add(n.Pivot);
        // Index loops: a foreach over the read-only lists would box an enumerator per node each frame.
        var components = n.Components;
        for (int k = 0; k < components.Count; k++)
        {
            var c = components[k];
            h.Add(c.Enabled);
            switch (c)
            {
                case Image i: h.Add(i.Sprite); h.Add(i.Color); h.Add(i.FillAmount); h.Add(i.Slice); h.Add(i.PreserveAspect); break;
                case Text t: h.Add(t.Value); h.Add(t.Color); h.Add(t.FontSize); h.Add(t.VisibleCharacters); h.Add(t.Align); h.Add(t.Outline); h.Add(t.Shadow); break;
                case Button b: h.Add(b.CurrentTint); break;
                case InputField f: h.Add(f.Text); h.Add(f.Caret); h.Add(f.AllSelected); h.Add(f.Focused && (long)(time * 2) % 2 == 0); break;
                case Dropdown d: h.Add(d.Value); h.Add(d.IsOpen); break;
                case ScrollView s: h.Add(s.Offset); break;
            }
        }
        var children = n.Children;
        h.Add(children.Count);
        for (int i = 0; i < children.Count; i++) Visit(children[i], ref h, time);
    }
}
