using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>
/// Everything that can sit on top of a screen (popup, panel, menu, confirm dialog, splash, prompt, card),
/// registered once by its controller. Esc and right click dismiss the top one, Enter presses its default
/// button; only when none is shown does Esc go back a screen. "On top" is draw order: of the layers whose
/// root is shown, the one drawn last. A layer that cannot act right now (its buttons are mid-animation)
/// still takes the key, so the key never falls through to what lies beneath it.
/// </summary>
public sealed class DismissLayers
{
    /// <param name="Message">A message in front of the screen (the introduction's board, the battle date):
    /// a card key puts it away as Enter does, before it plays a card.</param>
    public sealed record Layer(Node Root, Func<bool> Dismiss, Func<bool>? Confirm, bool Message = false);

    private readonly List<Layer> _layers = new();
    private readonly InputRouter _input;

    public DismissLayers(InputRouter input) => _input = input;

    public IReadOnlyList<Layer> All => _layers;

    /// <summary>A layer whose keys press its own buttons, as a click would: <paramref name="cancel"/> for
    /// Esc and right click, <paramref name="ok"/> (if any) for Enter.</summary>
    public void Add(Node root, Node cancel, Node? ok = null) =>
        _layers.Add(new Layer(root, () => Press(cancel), ok is null ? null : () => Press(ok)));

    /// <summary>A message whose <paramref name="button"/> puts it away (Esc, Enter and a card key alike).</summary>
    public void AddMessage(Node root, Node button) =>
        _layers.Add(new Layer(root, () => Press(button), () => Press(button), Message: true));

    /// <summary>A message that <paramref name="putAway"/> puts away (Esc, Enter and a card key alike).</summary>
    public void AddMessage(Node root, Action putAway) =>
        _layers.Add(new Layer(root, Run(putAway), Run(putAway), Message: true));

    /// <summary>A layer with no button to press: <paramref name="dismiss"/> closes it, <paramref name="confirm"/> accepts it.</summary>
    public void Add(Node root, Action dismiss, Action? confirm = null) =>
        _layers.Add(new Layer(root, Run(dismiss), confirm is null ? null : Run(confirm)));

    /// <summary>The layer drawn on top of all shown layers, or null when none is shown.</summary>
    public Layer? Top()
    {
        Layer? top = null;
        int topOrder = -1;
        foreach (var layer in _layers)
        {
            if (!layer.Root.ActiveInHierarchy) continue;
            int order = DrawOrder(layer.Root);
            if (order > topOrder) { top = layer; topOrder = order; }
        }
        return top;
    }

    /// <summary>The place of <paramref name="node"/> in a depth-first walk of its scene, which is the order
    /// the scene is drawn in.</summary>
    private static int DrawOrder(Node node)
    {
        var root = node;
        while (root.Parent is not null) root = root.Parent;
        int index = 0;
        return Walk(root, node, ref index) ? index : -1;
    }

    private static bool Walk(Node at, Node target, ref int index)
    {
        if (at == target) return true;
        index++;
        var children = at.Children;
        for (int i = 0; i < children.Count; i++)
            if (Walk(children[i], target, ref index)) return true;
        return false;
    }

    private bool Press(Node button) =>
        button.ActiveInHierarchy && button.Get<Button>() is { Interactable: true, Enabled: true } && _input.Press(button) is null;

    private static Func<bool> Run(Action action) => () => { action(); return true; };
}
