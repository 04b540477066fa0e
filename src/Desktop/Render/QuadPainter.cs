using Ginsa.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ginsa.Desktop.Render;

/// <summary>Draws a part of a texture into a node-local rectangle through the node's local-to-pixel
/// transform (rotation, scale and mirroring; y up in the node, y down on screen).</summary>
public sealed class QuadPainter(SpriteQueue sprites)
{
    public void Draw(Texture2D texture, Rectangle source, Rect local, Affine toPixels, Color colour)
    {
        if (source.Width <= 0 || source.Height <= 0 || local.Width <= 0 || local.Height <= 0) return;
        var ex = new Vector2(toPixels.M11, toPixels.M12);
        var ey = new Vector2(-toPixels.M21, -toPixels.M22);
        float lx = ex.Length(), ly = ey.Length();
        if (lx * local.Width < 0.01f || ly * local.Height < 0.01f) return;
        bool mirrored = ex.X * ey.Y - ex.Y * ey.X < 0;
        var corner = mirrored ? new Vector2(local.Right, local.Top) : new Vector2(local.X, local.Top);
        var dir = mirrored ? -ex : ex;
        var at = toPixels.Apply(corner);
        var scale = new XnaVector2(lx * local.Width / source.Width, ly * local.Height / source.Height);
        sprites.Draw(texture, new XnaVector2(at.X, at.Y), source, colour, MathF.Atan2(dir.Y, dir.X), scale,
            mirrored ? SpriteEffects.FlipHorizontally : SpriteEffects.None);
    }

    /// <summary>Nine-slice: corners keep their size (picture pixels × <paramref name="unitsPerPixel"/>),
    /// edges stretch one way, the centre both.</summary>
    public void DrawSliced(Texture2D texture, Thickness slice, float unitsPerPixel, Rect local, Affine toPixels, Color colour)
    {
        int w = texture.Width, h = texture.Height;
        int sl = Math.Clamp((int)slice.Left, 0, w), sr = Math.Clamp((int)slice.Right, 0, w - sl);
        int st = Math.Clamp((int)slice.Top, 0, h), sb = Math.Clamp((int)slice.Bottom, 0, h - st);
        float k = Math.Min(1f, Math.Min(local.Width / Math.Max(1e-3f, (sl + sr) * unitsPerPixel), local.Height / Math.Max(1e-3f, (st + sb) * unitsPerPixel)));
        float dl = sl * unitsPerPixel * k, dr = sr * unitsPerPixel * k, dt = st * unitsPerPixel * k, db = sb * unitsPerPixel * k;
        // On the stack: a frame draws many sliced panels and should leave no garbage behind.
        Span<int> sx = [0, sl, w - sr, w];
        Span<int> sy = [0, st, h - sb, h];
        Span<float> lx = [local.X, local.X + dl, local.Right - dr, local.Right];
        Span<float> ly = [local.Top, local.Top - dt, local.Y + db, local.Y]; // top to bottom, like the picture's rows
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dst = new Rect(lx[col], ly[row + 1], lx[col + 1] - lx[col], ly[row] - ly[row + 1]);
                Draw(texture, src, dst, toPixels, colour);
            }
    }
}
