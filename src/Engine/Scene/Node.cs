using System.Numerics;

namespace Ginsa.Engine;

/// <summary>
/// A named element of the scene graph. Position is relative to the parent's origin (its pivot point),
/// in design units with y upward; <see cref="Size"/> and <see cref="Pivot"/> give the node's rectangle.
/// Later siblings draw on top of earlier ones.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Scene? _scene;
    private string _name;
    private bool _active = true;
    private Vector3 _position;
    private Vector3 _scale = Vector3.One;
    private Vector2 _size = new(100, 100);
    private Vector2 _pivot = new(0.5f, 0.5f);

    public Node(string name) => _name = name;

    public string Name
    {
        get => _name;
        set { if (_name == value) return; _name = value; Parent?.MarkLayoutDirty(); } // a slider finds its parts by name
    }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // What a layout reads: a change marks the node whose layout reads it (see LayoutPass).
    public bool Active
    {
        get => _active;
        set { if (_active == value) return; _active = value; MarkLayoutDirty(); Parent?.MarkLayoutDirty(); }
    }

    public Vector3 LocalPosition
    {
        get => _position;
        set { bool changed = _position != value; _position = value; if (changed) { PlacedByOthers(); } }
    }

    public Vector3 LocalRotation { get; set; }

    public Vector3 LocalScale
    {
        get => _scale;
        set { bool changed = _scale != value; _scale = value; if (changed) { PlacedByOthers(); } }
    }

    public Vector2 Size
    {
        get => _size;
        set { bool changed = _size != value; _size = value; if (changed) { MarkLayoutDirty(); PlacedByOthers(); } }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { bool changed = _pivot != value; _pivot = value; if (changed) { MarkLayoutDirty(); PlacedByOthers(); } }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>The scene this node belongs to (through its root), or null while detached.</summary>
    public Scene? Scene => _scene;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
                if (!n.Active) return false;
            return !IsDestroyed;
        }
    }

    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    public Affine LocalMatrix => _shrink == 1 ? Affine.FromTrs(LocalPosition, LocalRotation, LocalScale)
        : new Affine(_shrink, 0, 0, _shrink, 0, 0).Then(Affine.FromTrs(LocalPosition, LocalRotation, LocalScale));

    public Affine WorldMatrix => Parent is null ? LocalMatrix : Parent.WorldMatrix.Then(LocalMatrix);

    public Vector2 WorldPosition => WorldMatrix.Apply(Vector2.Zero);

    public Vector2 WorldToLocal(Vector2 world) =>
        WorldMatrix.TryInvert(out var inv) ? inv.Apply(world) : new Vector2(float.NaN, float.NaN);

    public Rect WorldBounds => LocalRect.Transform(WorldMatrix);

    // ----- components -----

    public T Add<T>(T component) where T : Component
    {
        _components.Add(component);
        component.Attach(this);
        MarkLayoutDirty();
        if (component is Behaviour b) _scene?.Register(b);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new MissingNodeException($"node \"{Path}\" has no {typeof(T).Name}");

    public IEnumerable<T> GetInChildren<T>() where T : class
    {
        foreach (var n in SelfAndDescendants())
            foreach (var c in n._components)
                if (c is T t) yield return t;
    }

    // ----- hierarchy -----

    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public Node AddChild(Node child, int index = -1)
    {
        if (child == this || IsDescendantOf(child)) throw new InvalidOperationException($"cannot parent \"{child.Name}\" under itself");
        child.Parent?._children.Remove(child);
        child.Parent?.MarkLayoutDirty();
        child.Parent = this;
        if (index < 0 || index > _children.Count) _children.Add(child); else _children.Insert(index, child);
        child.SetScene(_scene);
        child.MarkLayoutDirty();
        MarkLayoutDirty();
        return child;
    }

    public Node AddChild(string name) => AddChild(new Node(name));

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Parent.MarkLayoutDirty();
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsDescendantOf(Node ancestor)
    {
        for (var n = Parent; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>Finds by "a/b/c" path relative to this node, or by name anywhere below it (depth first).
    /// A leading "/" searches from the root.</summary>
    public Node? Find(string nameOrPath)
    {
        if (nameOrPath.StartsWith('/'))
        {
            var root = this;
            while (root.Parent is not null) root = root.Parent;
            var rest = nameOrPath[1..];
            if (rest == root.Name) return root;
            if (rest.StartsWith(root.Name + "/", StringComparison.Ordinal)) return root.FindPath(rest[(root.Name.Length + 1)..]);
            return root.Find(rest);
        }
        if (nameOrPath.Contains('/'))
        {
            var first = nameOrPath[..nameOrPath.IndexOf('/')];
            var start = FindDescendant(first);
            return start?.FindPath(nameOrPath[(first.Length + 1)..]);
        }
        return FindDescendant(nameOrPath);
    }

    public Node Require(string nameOrPath) =>
        Find(nameOrPath) ?? throw new MissingNodeException($"no node \"{nameOrPath}\" under \"{Path}\"");

    public T Require<T>(string nameOrPath) where T : class => Require(nameOrPath).Require<T>();

    /// <summary>Direct path of child names, no searching.</summary>
    public Node? FindPath(string path)
    {
        var n = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (n.FindChild(part) is not { } next) return null;
            n = next;
        }
        return n;
    }

    // PERF: indexed loops, not foreach: scenes look their nodes up by name as they start (a tenth of a
    // soak's turn), and a List enumerator over nodes is not inlined in the shared generic code.
    public Node? FindChild(string name)
    {
        var children = _children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Name == name) return children[i];
        return null;
    }

    private Node? FindDescendant(string name)
    {
        if (FindChild(name) is { } child) return child;
        var children = _children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].FindDescendant(name) is { } hit) return hit;
        return null;
    }

    public IEnumerable<Node> SelfAndDescendants()
    {
        var stack = new Stack<Node>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var n = stack.Pop();
            yield return n;
            for (int i = n._children.Count - 1; i >= 0; i--) stack.Push(n._children[i]);
        }
    }

    /// <summary>Deep copy of this node, its components and children; the copy is detached.</summary>
    public Node Clone()
    {
        var map = new Dictionary<Node, Node>();
        var copy = CloneInto(map);
        foreach (var (original, clone) in map)
            foreach (var c in clone._components)
                c.RemapAfterClone(n => n is not null && map.TryGetValue(n, out var m) ? m : n);
        return copy;
    }

    private Node CloneInto(Dictionary<Node, Node> map)
    {
        var copy = new Node(Name)
        {
            _active = _active, _position = _position, LocalRotation = LocalRotation,
            _scale = _scale, _size = _size, _pivot = _pivot,
            _portrait = _portrait, _landscape = _landscape, _shrink = _shrink,
        };
        map[this] = copy;
        foreach (var c in _components) copy.Add(c.Clone());
        foreach (var child in _children) copy.AddChild(child.CloneInto(map));
        return copy;
    }

    /// <summary>Removes the node and its subtree at once; its behaviours, tweens and delayed calls stop.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        Parent?._children.Remove(this);
        Parent?.MarkLayoutDirty();
        Parent = null;
        foreach (var n in SelfAndDescendants()) n.IsDestroyed = true;
        var scene = _scene;
        SetScene(null);
        scene?.OnNodeDestroyed(this);
    }

    public void DestroyChildren()
    {
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].Destroy();
    }

    internal void SetScene(Scene? scene)
    {
        if (_scene == scene) return;
        var old = _scene;
        _scene = scene;
        // Parents first: a part kept to an edge measures the size its parent has in this arrangement.
        if (scene is not null && _landscape is not null) Arrange(scene.Engine.Arrangement);
        foreach (var c in _components)
            if (c is Behaviour b)
            {
                old?.Unregister(b);
                scene?.Register(b);
            }
        foreach (var child in _children) child.SetScene(scene);
    }

    internal void MarkAsSceneRoot(Scene scene) => SetScene(scene);

    // ----- layout flags (LayoutPass) -----

    /// <summary>This node's own layout must run again. A new node starts so.</summary>
    internal bool LayoutDirty = true;
    /// <summary>Some node below this one has its layout to run.</summary>
    internal bool LayoutBelow;
    /// <summary>The node (a scroll view's) whose layout places this one although it may not be its parent.</summary>
    internal Node? PlacedBy;
    /// <summary>Laid out every frame whatever changed (an open option list checks whether its dropdown is gone).</summary>
    internal bool LayoutEachFrame;

    /// <summary>Being laid out now: its layout has yet to run in this pass.</summary>
    internal bool LayingOut;

    /// <summary>Flags the node for the next layout pass, and every ancestor as leading to it. The climb stops at
    /// an ancestor already flagged: its own ancestors are then flagged too (or it waits, inactive, until shown).
    /// A node whose layout is about to run in this very pass needs no climb.</summary>
    internal void MarkLayoutDirty()
    {
        LayoutDirty = true;
        if (LayingOut) return;
        for (var p = Parent; p is not null && !p.LayoutBelow; p = p.Parent)
            p.LayoutBelow = true;
    }

    /// <summary>Position, scale and size are what a parent's layout (or the scroll view holding the node) writes
    /// and reads: it runs again.</summary>
    private void PlacedByOthers()
    {
        Parent?.MarkLayoutDirty();
        PlacedBy?.MarkLayoutDirty();
    }

    public override string ToString() => Path;
}

public sealed class MissingNodeException(string message) : Exception(message);
