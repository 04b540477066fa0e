namespace Ginsa.Engine;

/// <summary>A node's two arrangements: the layout's own values are the portrait one; a "landscape" block
/// names what changes in landscape (see <see cref="Placement"/>). Only nodes whose place no controller
/// changes carry a block: switching puts them back where their arrangement says.</summary>
public sealed partial class Node
{
    private Placement? _portrait, _landscape;
    private float _shrink = 1;

    /// <summary>A uniform scale about the parent's origin, over the node's own position and scale: a portrait
    /// design shown in the landscape canvas keeps every position its controller gives in portrait units.</summary>
    public float Shrink
    {
        get => _shrink;
        set { if (_shrink == value) return; _shrink = value; PlacedByOthers(); }
    }

    public Placement? Landscape => _landscape;

    /// <summary>Gives the node a landscape placement; its values now are its portrait ones.</summary>
    public void SetLandscape(Placement landscape)
    {
        _landscape = landscape;
        _portrait = Placement.PortraitOf(this, landscape);
    }

    /// <summary>Places this node (not its children) for <paramref name="arrangement"/>.</summary>
    public void Arrange(Arrangement arrangement)
    {
        if (_landscape is null || _portrait is null) return;
        (arrangement == Arrangement.Landscape ? _landscape : _portrait).ApplyTo(this);
    }

    /// <summary>Places this node and everything below it, parents before children.</summary>
    public void ArrangeTree(Arrangement arrangement)
    {
        Arrange(arrangement);
        foreach (var c in _children) c.ArrangeTree(arrangement);
    }
}
