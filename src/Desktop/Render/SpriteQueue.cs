using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ginsa.Desktop.Render;

/// <summary>
/// The sprites of one batch (pictures and glyphs alike), held until the batch ends and then handed to the
/// sprite batch in the order of <see cref="DrawOrder"/>: a card list that alternates between glyphs and
/// pictures changes texture once per texture instead of once per card. Software GL pays for every change.
/// </summary>
public sealed class SpriteQueue(SpriteBatch batch, PictureAtlas? atlas = null) : IFontStashRenderer
{
    private readonly record struct Sprite(Texture2D Texture, Vector2 Position, Rectangle? Source, Color Colour,
        float Rotation, Vector2 Scale, SpriteEffects Effects, bool Plain);

    private readonly List<Sprite> _sprites = new();
    private readonly List<int> _order = new();
    private readonly DrawOrder _drawOrder = new();

    public GraphicsDevice GraphicsDevice => batch.GraphicsDevice;

    public void Draw(Texture2D texture, Vector2 position, Rectangle source, Color colour, float rotation, Vector2 scale, SpriteEffects effects)
    {
        if (atlas is not null && atlas.TryPlace(texture, ref source, out var shared)) texture = shared;
        Add(new Sprite(texture, position, source, colour, rotation, scale, effects, Plain: false));
    }

    /// <summary>A glyph: drawn as FontStashSharp draws into a sprite batch (the short call when unscaled and unrotated).</summary>
    void IFontStashRenderer.Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        Add(new Sprite(texture, pos, src, color, rotation, scale, SpriteEffects.None, Plain: rotation == 0 && scale == Vector2.One));

    private void Add(Sprite s)
    {
        var size = s.Source is { } r ? new Vector2(r.Width, r.Height) : new Vector2(s.Texture.Width, s.Texture.Height);
        if (!s.Plain) size *= s.Scale;
        _drawOrder.Add(_sprites.Count, s.Texture, PixelBox.OfSprite(s.Position.X, s.Position.Y, size.X, size.Y, s.Rotation));
        _sprites.Add(s);
    }

    /// <summary>Hands the held sprites to the batch; call before the batch ends.</summary>
    public void Flush()
    {
        _drawOrder.Take(_order);
        foreach (int i in _order)
        {
            var s = _sprites[i];
            if (s.Plain) batch.Draw(s.Texture, s.Position, s.Source, s.Colour);
            else batch.Draw(s.Texture, s.Position, s.Source, s.Colour, s.Rotation, Vector2.Zero, s.Scale, s.Effects, 0f);
        }
        _order.Clear();
        _sprites.Clear();
    }
}
