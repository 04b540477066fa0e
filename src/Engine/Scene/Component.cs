namespace Ginsa.Engine;

/// <summary>Something attached to a node: a widget, a layout rule or a behaviour.</summary>
public abstract class Component
{
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");
    public bool IsAttached => _node is not null;
    public bool Enabled
    {
        get => _enabled;
        set { if (_enabled == value) return; _enabled = value; _node?.MarkLayoutDirty(); }
    }

    private bool _enabled = true;

    /// <summary>Runs this node's layout again in the next layout pass (a setting it reads has changed).</summary>
    protected void Relayout() => _node?.MarkLayoutDirty();

    internal void Attach(Node node) { _node = node; OnAttached(); }

    protected virtual void OnAttached() { }

    /// <summary>A copy for a cloned node; references to nodes inside the copied tree are remapped by
    /// <see cref="RemapAfterClone"/>.</summary>
    public virtual Component Clone() => (Component)MemberwiseClone();

    protected internal virtual void RemapAfterClone(Func<Node?, Node?> map) { }
}
