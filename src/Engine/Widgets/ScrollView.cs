namespace Ginsa.Engine;

/// <summary>
/// Vertical scrolling of a content node inside this node's rectangle, clipped to it.
/// Offset 0 shows the top of the content; <see cref="VerticalNormalizedPosition"/> is 1 at the top and 0 at
/// the bottom. The content node's top edge is placed at the view's top edge minus the offset.
/// </summary>
public sealed class ScrollView : Component
{
    private float _offset;
    private Node? _content;

    /// <summary>The scrolled node; this view's layout places it, so a change to its size or place runs that again.</summary>
    public Node? Content
    {
        get => _content;
        set { _content = value; Relayout(); }
    }
    public bool Clip { get; set; } = true;
    public float WheelStep { get; set; } = 160f;
    public bool Interactable { get; set; } = true;

    public float ViewHeight => IsAttached ? Node.Size.Y : 0;
    public float ContentHeight => Content?.Size.Y ?? 0;
    public float MaxOffset => Math.Max(0, ContentHeight - ViewHeight);

    public float Offset
    {
        get => Math.Clamp(_offset, 0, MaxOffset);
        set { _offset = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, MaxOffset); Relayout(); }
    }

    public float VerticalNormalizedPosition
    {
        get => MaxOffset <= 0 ? 1f : 1f - Offset / MaxOffset;
        set => Offset = (1f - Math.Clamp(value, 0f, 1f)) * MaxOffset;
    }

    public void ScrollBy(float delta) => Offset = Offset + delta;

    /// <summary>Keeps the bottom in view: used by logs that follow the newest line.</summary>
    public void ScrollToBottom() { _offset = float.MaxValue; Relayout(); }

    internal void Apply()
    {
        if (Content is null) return;
        Content.PlacedBy = Node;
        _offset = Offset;
        var view = Node.LocalRect;
        var p = Content.LocalPosition;
        float contentTopFromPivot = (1 - Content.Pivot.Y) * Content.Size.Y;
        Content.LocalPosition = p with { Y = view.Top - contentTopFromPivot + _offset };
    }

    protected internal override void RemapAfterClone(Func<Node?, Node?> map) => Content = map(Content);
}
