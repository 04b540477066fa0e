using System.Numerics;

namespace Ginsa.Engine;

/// <summary>How the screens are laid out: portrait for a window taller than wide, landscape otherwise. The
/// nodes and what they do are the same in both; only where they are differs.</summary>
public enum Arrangement { Portrait, Landscape }

/// <summary>The canvas each arrangement draws on, in design units (origin at the centre, y up).</summary>
public static class DesignCanvas
{
    public static readonly Vector2 Portrait = new(1280, 2560);

    /// <summary>The landscape canvas keeps its height; its width follows the window between these aspects, so a
    /// 4:3 window and a 21:9 one both show the whole height with nothing cut and no bars.</summary>
    public const float LandscapeHeight = 1440, NarrowestAspect = 4f / 3, WidestAspect = 21f / 9;

    public static Arrangement For(int width, int height) => width > height ? Arrangement.Landscape : Arrangement.Portrait;

    public static Vector2 Size(Arrangement arrangement, float aspect) => arrangement == Arrangement.Portrait
        ? Portrait
        : new Vector2(MathF.Round(LandscapeHeight * Math.Clamp(float.IsFinite(aspect) ? aspect : 1, NarrowestAspect, WidestAspect)), LandscapeHeight);
}

/// <summary>
/// Where a node goes in one arrangement: only what a layout's "landscape" block names; the rest stays as the
/// node has it. <see cref="Anchor"/> measures the position from a point of the parent's rectangle (0..1 each
/// way) rather than from its origin, and <see cref="FillWidth"/>/<see cref="FillHeight"/> take the parent's
/// width or height, so a part keeps to an edge of a canvas whose width follows the window.
/// <see cref="AsPortrait"/> shows the node's portrait design shrunk into the landscape canvas (<see cref="Node.Shrink"/>),
/// centred at its portrait shape, where its controller still moves it in portrait units: a screen not yet laid out
/// for landscape.
/// </summary>
public sealed record Placement
{
    public Vector3? Position { get; init; }
    public Vector2? Size { get; init; }
    public Vector3? Scale { get; init; }
    public Vector2? Pivot { get; init; }
    public bool? Active { get; init; }
    public Vector2? Anchor { get; init; }
    public bool FillWidth { get; init; }
    public bool FillHeight { get; init; }
    public bool AsPortrait { get; init; }
    /// <summary>The portrait design at this fixed scale (<see cref="Node.Shrink"/>): an overlay whose parts its
    /// controller places in portrait units, drawn larger than <see cref="AsPortrait"/> where they fit the canvas.</summary>
    public float? Shrink { get; init; }

    /// <summary>The node's own values of what <paramref name="landscape"/> changes, to go back to in portrait.</summary>
    public static Placement PortraitOf(Node n, Placement landscape)
    {
        bool placed = landscape.Position is not null || landscape.Anchor is not null;
        bool sized = landscape.Size is not null || landscape.FillWidth || landscape.FillHeight;
        return new Placement
        {
            Position = placed ? n.LocalPosition : null,
            Size = sized ? n.Size : null,
            Scale = landscape.Scale is not null ? n.LocalScale : null,
            Pivot = landscape.Pivot is not null ? n.Pivot : null,
            Active = landscape.Active is not null ? n.Active : null,
        };
    }

    /// <summary>Puts the node where this placement says.</summary>
    public void ApplyTo(Node n)
    {
        var parent = n.Parent;
        if (Pivot is { } pivot) n.Pivot = pivot;
        if (Size is not null || FillWidth || FillHeight)
        {
            var size = Size ?? n.Size;
            if (parent is not null && FillWidth) size.X = parent.Size.X;
            if (parent is not null && FillHeight) size.Y = parent.Size.Y;
            n.Size = size;
        }
        if (AsPortrait)
        {
            var room = parent?.Size ?? DesignCanvas.Portrait;
            n.Shrink = MathF.Min(room.X / DesignCanvas.Portrait.X, room.Y / DesignCanvas.Portrait.Y);
        }
        else
        {
            n.Shrink = Shrink ?? 1;
            if (Scale is { } scale) n.LocalScale = scale;
            if (Position is not null || Anchor is not null)
            {
                var pos = Position ?? Vector3.Zero;
                if (Anchor is { } a && parent is not null)
                {
                    var r = parent.LocalRect;
                    pos += new Vector3(r.X + a.X * r.Width, r.Y + a.Y * r.Height, 0);
                }
                n.LocalPosition = pos;
            }
        }
        if (Active is { } active) n.Active = active;
    }
}
