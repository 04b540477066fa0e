using Ginsa.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Ginsa.Desktop.Render;

/// <summary>Pictures by resource path ("Cards/Card01" → resources/Cards/Card01.png), loaded once with
/// premultiplied alpha to match the alpha blend. A missing picture is logged once and drawn as nothing.</summary>
public sealed class TextureCache(GraphicsDevice device, IResources resources, Action<string> log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string sprite)
    {
        if (_textures.TryGetValue(sprite, out var t)) return t;
        Texture2D? texture = null;
        try
        {
            var bytes = resources.LoadBytes(sprite + ".png");
            using var stream = new MemoryStream(bytes);
            texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is ResourceException or InvalidOperationException or ArgumentException or IOException)
        {
            log($"picture \"{sprite}\": {e.Message}");
        }
        return _textures[sprite] = texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) t?.Dispose();
        _textures.Clear();
    }
}
