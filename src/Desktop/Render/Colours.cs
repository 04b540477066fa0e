using Ginsa.Engine;
using Microsoft.Xna.Framework;

namespace Ginsa.Desktop.Render;

public static class Colours
{
    /// <summary>The engine's straight colour as the premultiplied colour the alpha blend expects.</summary>
    public static Color Premultiplied(Rgba c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
