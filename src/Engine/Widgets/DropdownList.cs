using System.Numerics;

namespace Ginsa.Engine;

/// <summary>The open option list of a <see cref="Dropdown"/>: a full-canvas blocker that closes the list
/// when clicked, and one button per option below the dropdown (above it when there is no room).</summary>
internal sealed class DropdownList : Component
{
    public static readonly Rgba Backdrop = new(0, 0, 0, 0.25f);
    public static readonly Rgba ItemColor = new(1, 1, 1, 1);
    public static readonly Rgba SelectedColor = new(0.85f, 0.9f, 1f, 1);

    public Dropdown Owner { get; private init; } = null!;

    /// <summary>Whether the list outlived its dropdown (hidden, destroyed or closed another way).</summary>
    public bool IsStale => !Owner.IsAttached || !Owner.Node.ActiveInHierarchy || Owner.List != Node;

    // Its dropdown may be hidden anywhere in the scene without touching this node: look every frame.
    protected override void OnAttached() => Node.LayoutEachFrame = true;

    public static Node Build(Dropdown owner, Node root)
    {
        var overlay = new Node("DropdownList") { Size = root.Size };
        overlay.Add(new DropdownList { Owner = owner });
        overlay.Add(new Image { Color = Backdrop });
        overlay.Add(new PointerHandler { OnClick = owner.Close });

        var anchor = owner.Node;
        float rowH = owner.ItemHeight > 0 ? owner.ItemHeight : owner.FontSize * 1.6f;
        float width = anchor.Size.X * MathF.Abs(anchor.WorldMatrix.ScaleX);
        var bounds = anchor.WorldBounds;
        float height = rowH * owner.Options.Count;
        var rootRect = root.LocalRect;
        bool below = bounds.Y - height >= rootRect.Y || bounds.Top + height > rootRect.Top;
        float top = below ? bounds.Y : bounds.Top + height;

        var panel = overlay.AddChild(new Node("Items")
        {
            Size = new Vector2(width, height),
            Pivot = new Vector2(0.5f, 1f),
            LocalPosition = new Vector3(bounds.Center.X, top, 0),
        });
        panel.Add(new Image { Color = ItemColor });
        for (int i = 0; i < owner.Options.Count; i++)
        {
            int index = i;
            var item = panel.AddChild(new Node($"Item_{i}")
            {
                Size = new Vector2(width, rowH),
                LocalPosition = new Vector3(0, -rowH * (i + 0.5f), 0),
            });
            item.Add(new Image { Color = i == owner.Value ? SelectedColor : ItemColor });
            item.Add(new Text { Value = owner.Options[i], FontSize = owner.FontSize, Align = TextAlign.Center, Wrap = false, Rich = false });
            item.Add(new Button()).AddListener(() => owner.Select(index, notify: true));
        }
        root.AddChild(overlay);
        return overlay;
    }
}
