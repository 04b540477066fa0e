namespace Ginsa.Engine;

/// <summary>A picture by resource path (no extension), tinted; drawn to fill the node's rectangle.</summary>
public sealed class Image : Component
{
    public string? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Nine-slice borders in the picture's own pixels; zero draws the picture stretched.</summary>
    public Thickness Slice { get; set; }
    /// <summary>Design units per picture pixel for the nine-slice borders.</summary>
    public float SliceScale { get; set; } = 4f;
    /// <summary>Blocks the pointer (and so lets the nearest button above it receive the click).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Horizontal fill from the left, 0..1, for gauges.</summary>
    public float FillAmount { get; set; } = 1f;
    public bool PreserveAspect { get; set; }
}
