namespace Ginsa.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A text label inside the node's rectangle. With <see cref="Rich"/>, "&lt;color=#RRGGBB&gt;…&lt;/color&gt;"
/// runs are honoured; other tags are shown as written.</summary>
public sealed class Text : Component
{
    private string _value = "";

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public float FontSize { get; set; } = 40f;
    public Rgba Color { get; set; } = Rgba.Black;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public bool Rich { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Number of characters shown (tags not counted); negative shows all. Typewriter effects set it.</summary>
    public int VisibleCharacters { get; set; } = -1;
    public Rgba? Outline { get; set; }
    public Rgba? Shadow { get; set; }
    /// <summary>Shrinks the font (down to half) so that the text fits the rectangle.</summary>
    public bool ShrinkToFit { get; set; }

    internal TextLayout.Cache? LayoutCache;

    /// <summary>Lines and runs as they will be drawn, measured with <paramref name="measurer"/>.</summary>
    public TextLayout.Result Layout(ITextMeasurer measurer) => TextLayout.Get(this, measurer);

    public int PlainLength => TextLayout.PlainLength(_value, Rich);

    public override Component Clone()
    {
        var c = (Text)base.Clone();
        c.LayoutCache = null;
        return c;
    }
}
