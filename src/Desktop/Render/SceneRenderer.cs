using FontStashSharp;
using Ginsa.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ginsa.Desktop.Render;

/// <summary>
/// Draws the scene graph with one sprite batch, in the order of <see cref="DrawWalk"/> (which also leaves out
/// what cannot be seen). Widgets of a node whose rectangle lies outside the current clip are not drawn; a
/// clipping scroll view draws its content inside a scissor rectangle (a batch of its own). Within a batch, the
/// sprites go through a <see cref="SpriteQueue"/>, which hands those of one texture to the batch together.
/// </summary>
public sealed class SceneRenderer : IDrawTarget, IDisposable
{
    private static readonly Color Bars = new(12, 12, 16);

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly SpriteQueue _sprites;
    private readonly RasterizerState _scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    /// <summary>Adds the (premultiplied) source to the screen and leaves the screen's alpha alone.</summary>
    private static readonly BlendState Brighten = new()
    {
        ColorSourceBlend = Blend.One, ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero, AlphaDestinationBlend = Blend.One,
    };
    private readonly Texture2D _white;
    private readonly TextureCache _textures;
    private readonly PictureAtlas _atlas;
    private readonly QuadPainter _quads;
    private readonly TextPainter? _text;
    private readonly WidgetPainter _widgets;
    private readonly FontSystem? _fonts;
    private readonly DrawWalk _walk;
    private float _fontScale = -1;
    private Rect _clip;
    private BlendState _blend = BlendState.AlphaBlend;
    /// <summary>Share of the clip a picture must cover to be worth a batch of its own.</summary>
    private const float OpaqueMinShare = 0.25f;

    public SceneRenderer(GraphicsDevice device, IResources resources, FontSystem? fonts, ITextMeasurer measurer, Action<string> log, PicturePrefetch? prefetched = null)
    {
        _device = device;
        _fonts = fonts;
        _batch = new SpriteBatch(device);
        _atlas = new PictureAtlas(device);
        _sprites = new SpriteQueue(_batch, _atlas);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Color.White]);
        _textures = new TextureCache(device, resources, log, prefetched, _atlas);
        _textures.MarkOpaque(_white);
        _quads = new QuadPainter(_sprites);
        _text = fonts is null ? null : new TextPainter(_sprites, fonts, measurer);
        _widgets = new WidgetPainter(_quads, _white, _text, measurer);
        _walk = new DrawWalk(new Occlusion(IsOpaque), this);
    }

    /// <summary>Clears the whole target (the bars) and draws the scene into the letterboxed canvas.
    /// <paramref name="time"/> is the engine's clock (the caret blinks by it).</summary>
    public void Draw(Scene? scene, CanvasView view, double time)
    {
        _device.Clear(Bars);
        if (scene is null) return;
        if (view.Scale != _fontScale)
        {
            // Glyphs are cached per pixel size; a new scale makes every cached size useless.
            if (_fontScale > 0 && _fonts is not null) ResetGlyphs(_fonts);
            _fontScale = view.Scale;
        }
        _widgets.Time = time;
        if (_text is not null) _text.Time = time;
        DrawTree(scene.Root, view.ToPixels, view.ContentRect);
    }

    /// <summary>Draws a node tree that is not part of the scene (the part of a wide layer over the bars) with
    /// <paramref name="toPixels"/> as its root's parent transform, clipped to <paramref name="clip"/>.</summary>
    public void DrawTree(Node root, Affine toPixels, Rect clip)
    {
        Begin(clip, BlendState.AlphaBlend);
        _walk.Run(root, toPixels, clip);
        End();
    }

    /// <summary>FontStashSharp 1.3 drops its atlases on reset without freeing their textures.</summary>
    private static void ResetGlyphs(FontSystem fonts)
    {
        foreach (var atlas in fonts.Atlases) atlas.Texture?.Dispose();
        fonts.Reset();
    }

    private void Begin(Rect clip, BlendState blend)
    {
        _clip = clip;
        _blend = blend;
        _device.ScissorRectangle = ToRectangle(clip);
        _batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.PointClamp, DepthStencilState.None, _scissor);
    }

    private void End()
    {
        _sprites.Flush();
        _batch.End();
    }

    /// <summary>Continues in a batch of the given blend (same clip); consecutive draws of one blend share a batch.</summary>
    private void UseBlend(BlendState blend)
    {
        if (blend == _blend) return;
        End();
        Begin(_clip, blend);
    }

    void IDrawTarget.BeginClip(Rect inner)
    {
        var blend = _blend;
        End();
        Begin(inner, blend);
    }

    void IDrawTarget.EndClip(Rect outer)
    {
        End();
        Begin(outer, _blend);
    }

    /// <summary>A button tints its node's pictures with its state's colour.</summary>
    public static Rgba TintOf(Node n) => n.Get<Button>() is { Enabled: true } b ? b.CurrentTint : Rgba.White;

    void IDrawTarget.DrawWidgets(Node n, Rect local, Affine m, Rect clip, Image? from)
    {
        var tint = TintOf(n);
        var components = n.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            if (from is not null)
            {
                if (c != from) continue;
                from = null;
            }
            switch (c)
            {
                case Image image:
                    var colour = image.Color * tint;
                    UseBlend(BlendFor(image, colour, local, m, clip));
                    DrawImage(image, local, m, colour);
                    if (tint.R > 1 || tint.G > 1 || tint.B > 1) DrawGlow(image, local, m, tint, clip);
                    break;
                case Text text: UseBlend(BlendState.AlphaBlend); _text?.Draw(text, local, m); break;
                case InputField field: UseBlend(BlendState.AlphaBlend); _widgets.DrawField(field, local, m); break;
                case Dropdown dropdown: UseBlend(BlendState.AlphaBlend); _widgets.DrawDropdown(dropdown, local, m); break;
            }
        }
    }

    /// <summary>Whether the picture, tinted so, has no see-through pixel: then blending it changes nothing.</summary>
    private bool IsOpaque(Image image, Rgba colour)
    {
        if (colour.A < 1f) return false;
        var texture = image.Sprite is null ? _white : _textures.Get(image.Sprite);
        return texture is not null && _textures.IsOpaque(texture);
    }

    /// <summary>An opaque picture looks the same blended or not (it hides what is under it either way), so it
    /// stays in the batch it comes to. Only a big one is worth a batch of its own: the software rasteriser then
    /// skips reading the screen for it. Every change of batch costs a flush, and a list of cards, each an
    /// opaque panel under its texts, would flush twice a card.</summary>
    private BlendState BlendFor(Image image, Rgba colour, Rect local, Affine m, Rect clip)
    {
        if (!IsOpaque(image, colour)) return BlendState.AlphaBlend;
        if (_blend == BlendState.Opaque) return BlendState.Opaque;
        float area = MathF.Abs(m.Determinant) * local.Width * local.Height;
        return area >= OpaqueMinShare * clip.Width * clip.Height ? BlendState.Opaque : _blend;
    }

    private void DrawImage(Image image, Rect local, Affine m, Rgba colour)
    {
        if (colour.A <= 0) return;
        var texture = image.Sprite is null ? _white : _textures.Get(image.Sprite);
        if (texture is null) return;
        var source = texture.Bounds;
        if (image.PreserveAspect && source.Height > 0 && local.Height > 0)
        {
            float aspect = (float)source.Width / source.Height;
            var c = local.Center;
            float w = Math.Min(local.Width, local.Height * aspect), h = w / aspect;
            local = new Rect(c.X - w / 2, c.Y - h / 2, w, h);
        }
        var premul = Colours.Premultiplied(colour);
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill < 1f)
        {
            local = local with { Width = local.Width * fill };
            source.Width = (int)MathF.Round(source.Width * fill);
        }
        if (!image.Slice.IsZero && texture != _white && fill >= 1f)
            _quads.DrawSliced(texture, image.Slice, image.SliceScale, local, m, premul);
        else
            _quads.Draw(texture, source, local, m, premul);
    }

    /// <summary>A tint above 1 (a hovered button) cannot be multiplied into the picture: the excess is
    /// added on top in a batch of its own, so the picture brightens where it is opaque and nowhere else.</summary>
    private void DrawGlow(Image image, Rect local, Affine m, Rgba tint, Rect clip)
    {
        var excess = image.Color * new Rgba(Math.Max(0, tint.R - 1), Math.Max(0, tint.G - 1), Math.Max(0, tint.B - 1), Math.Min(1, tint.A));
        End();
        Begin(clip, Brighten);
        DrawImage(image, local, m, excess);
        End();
        Begin(clip, BlendState.AlphaBlend);
    }

    private static Rectangle ToRectangle(Rect r)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.Right), y1 = (int)MathF.Ceiling(r.Top);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public void Dispose()
    {
        _textures.Dispose();
        _atlas.Dispose();
        _white.Dispose();
        _batch.Dispose();
        _scissor.Dispose();
    }
}
