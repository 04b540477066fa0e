using Ginsa.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ginsa.Desktop.Render;

/// <summary>Pictures by resource path ("Cards/Card01" → resources/Cards/Card01.png), loaded once with
/// premultiplied alpha to match the alpha blend. A missing picture is logged once and drawn as nothing.
/// Pictures without a single see-through pixel are noted: they may be drawn without blending.</summary>
public sealed class TextureCache(GraphicsDevice device, IResources resources, Action<string> log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<Texture2D> _opaque = new(ReferenceEqualityComparer.Instance);

    public bool IsOpaque(Texture2D texture) => _opaque.Contains(texture);

    /// <summary>Marks a texture made here by hand (the white pixel) as opaque.</summary>
    public void MarkOpaque(Texture2D texture) => _opaque.Add(texture);

    public Texture2D? Get(string sprite)
    {
        if (_textures.TryGetValue(sprite, out var t)) return t;
        Texture2D? texture = null;
        try
        {
            var bytes = resources.LoadBytes(sprite + ".png");
            using var stream = new MemoryStream(bytes);
            texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            if (AllOpaque(texture)) _opaque.Add(texture);
        }
        catch (Exception e) when (e is ResourceException or InvalidOperationException or ArgumentException or IOException)
        {
            log($"picture \"{sprite}\": {e.Message}");
        }
        return _textures[sprite] = texture;
    }

    private static bool AllOpaque(Texture2D texture)
    {
        var pixels = new Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        foreach (var p in pixels)
            if (p.A != 255) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) t?.Dispose();
        _textures.Clear();
        _opaque.Clear();
    }
}
