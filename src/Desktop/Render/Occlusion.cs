using Ginsa.Engine;

namespace Ginsa.Desktop.Render;

/// <summary>
/// Finds the last picture in draw order that hides the whole clip: opaque, unrotated and covering it
/// edge to edge. Everything drawn before it cannot be seen, so the renderer starts there. Clipping scroll
/// views are not searched (what they hold covers their own rectangle at most).
/// </summary>
public sealed class Occlusion(Func<Image, Rgba, bool> isOpaque)
{
    private Image? _cover;

    public Image? LastCover(Node root, Affine parent, Rect clip)
    {
        _cover = null;
        Visit(root, parent, clip);
        return _cover;
    }

    private void Visit(Node n, Affine parent, Rect clip)
    {
        if (!n.Active) return;
        var m = parent.Then(n.LocalMatrix);
        var components = n.Components;
        Rgba? tint = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Image { Enabled: true } image) continue;
            tint ??= SceneRenderer.TintOf(n);
            if (Covers(image, image.Color * tint.Value, n.LocalRect, m, clip)) _cover = image;
        }
        if (n.Get<ScrollView>() is { Clip: true, Enabled: true }) return;
        var children = n.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], m, clip);
    }

    private bool Covers(Image image, Rgba colour, Rect local, Affine m, Rect clip)
    {
        if (colour.A < 1f || image.FillAmount < 1f || image.PreserveAspect) return false;
        if (m.M12 != 0 || m.M21 != 0) return false;
        var b = local.Transform(m);
        return b.X <= clip.X && b.Y <= clip.Y && b.Right >= clip.Right && b.Top >= clip.Top && isOpaque(image, colour);
    }
}
