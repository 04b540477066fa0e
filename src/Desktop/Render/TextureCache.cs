using Ginsa.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Ginsa.Desktop.Render;

/// <summary>Pictures by resource path ("Cards/Card01" → resources/Cards/Card01.png), loaded once with
/// premultiplied alpha to match the alpha blend. A missing picture is logged once and drawn as nothing.
/// Pictures without a single see-through pixel are noted: they may be drawn without blending. Pictures
/// decoded ahead (<see cref="PicturePrefetch"/>) are only uploaded.</summary>
public sealed class TextureCache(GraphicsDevice device, IResources resources, Action<string> log, PicturePrefetch? prefetched = null, PictureAtlas? atlas = null) : IDisposable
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
            var picture = prefetched?.Take(sprite) ?? PictureDecoder.Decode(resources.LoadBytes(sprite + ".png"));
            texture = new Texture2D(device, picture.Width, picture.Height);
            texture.SetData(picture.Pixels);
            if (picture.Opaque) _opaque.Add(texture);
            atlas?.Add(texture, picture);
        }
        catch (Exception e) when (e is ResourceException or InvalidOperationException or ArgumentException or IOException)
        {
            texture?.Dispose();
            texture = null;
            log($"picture \"{sprite}\": {e.Message}");
        }
        return _textures[sprite] = texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) t?.Dispose();
        _textures.Clear();
        _opaque.Clear();
    }
}
