using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Input;

/// <summary>
/// Hover help: once the pointer has rested for <see cref="Delay"/> seconds of game time over a control,
/// a figure or an icon that has a tooltip (<see cref="TooltipTexts"/>, or the button's own), the tooltip
/// appears beside it. Moving or pressing hides it, and so does its control leaving the screen.
/// Something drawn over the control (a dialog's backdrop) hides the control's help as it hides the control.
/// </summary>
public sealed class Tooltips : GameScript
{
    public const double Delay = 0.5;
    public const string TooltipName = "TooltipOBJ";
    private const float MaxTextWidth = 640, Padding = 22, Offset = 36;

    private Node? _tooltip;
    private Text? _text;
    private Vector2 _restingAt = new(float.NaN);
    private double _restingSince;
    private bool _looked;
    private Node? _target;

    public Node? Target => _target;

    protected internal override void Bind()
    {
        _tooltip = Scene.Root.Find(TooltipName);
        _text = _tooltip?.Require<Text>("TooltipText");
    }

    protected override void Update()
    {
        if (_tooltip is null) return;
        var p = Engine.Input.PointerPosition;
        if (p != _restingAt || Engine.Input.PointerIsDown)
        {
            _restingAt = p;
            _restingSince = Engine.Time;
            Hide();
            return;
        }
        // Its control left the screen, or moved from under the pointer (the list scrolled): the help goes.
        if (_target is { ActiveInHierarchy: false } || (_target is not null && _target.WorldBounds != _targetBounds)) Hide();
        if (_looked || Engine.Time - _restingSince < Delay) return;
        _looked = true;
        var (node, text) = TooltipAt(Scene.Root, p);
        if (node is not null) Show(node, text!, p);
    }

    /// <summary>The top-most node with help under <paramref name="p"/>, unless a pointer target that is
    /// neither inside it nor around it lies on top.</summary>
    public static (Node? Node, string? Text) TooltipAt(Node root, Vector2 p)
    {
        (Node? Node, string? Text) found = (null, null);
        Visit(root, Affine.Identity, p, ref found, isRoot: true);
        if (found.Node is null) return found;
        var hit = HitTest.TopMost(root, p);
        bool covered = hit is not null && hit != found.Node && !hit.IsDescendantOf(found.Node) && !found.Node.IsDescendantOf(hit);
        return covered ? (null, null) : (found.Node, KeyBindings.WithKeyHint(found.Node.Name, found.Text!));
    }

    private static void Visit(Node n, Affine parent, Vector2 p, ref (Node?, string?) found, bool isRoot = false)
    {
        if (!n.Active) return;
        var m = isRoot ? n.LocalMatrix : parent.Then(n.LocalMatrix);
        bool inside = MathF.Abs(m.Determinant) > 1e-4f && m.TryInvert(out var inv) && n.LocalRect.Contains(inv.Apply(p));
        if (inside && HelpOf(n) is { } help) found = (n, help);
        if (!inside && n.Get<ScrollView>() is { Clip: true, Enabled: true }) return;
        foreach (var c in n.Children) Visit(c, m, p, ref found);
    }

    private static string? HelpOf(Node n) =>
        n.Get<Button>() is { Tooltip: { Length: > 0 } own } ? own
        : n.Get<HoverHelp>() is { Text: { Length: > 0 } written } ? written
        : TooltipTexts.For(n.Name);

    private Rect _targetBounds;

    private void Show(Node target, string text, Vector2 p)
    {
        _target = target;
        _targetBounds = target.WorldBounds;
        _text!.Value = text;
        var textNode = _text.Node;
        textNode.Size = new Vector2(MaxTextWidth, 4000);
        var layout = _text.Layout(Engine.TextMeasurer);
        var size = new Vector2(Math.Min(MaxTextWidth, layout.Width) + 2 * Padding, layout.Height + 2 * Padding);
        textNode.Size = size - new Vector2(2 * Padding);
        _tooltip!.Size = size;
        // Drawn at the player's text scale: the placement works with the size on screen.
        float scale = State.Display.UiScale;
        _tooltip.LocalScale = new Vector3(scale, scale, 1);
        size *= scale;
        // Below and to the right of the pointer, kept on the canvas, or on the window over a wide layer
        // (the roster table of a wide window), which the tooltip then joins.
        var half = (Engine.Arrangement == Arrangement.Landscape ? Engine.Canvas : GameEngine.CanvasSize) / 2;
        Engine.WideLayers.Remove(_tooltip);
        if (Engine.WideLayers.Any(l => l.ActiveInHierarchy))
        {
            half.X = Math.Max(half.X, Engine.ViewWidth / 2);
            Engine.WideLayers.Add(_tooltip);
        }
        float x = Math.Clamp(p.X + Offset, -half.X, half.X - size.X);
        float y = Math.Clamp(p.Y - Offset, -half.Y + size.Y, half.Y);
        if (p.X + Offset + size.X > half.X) x = Math.Max(-half.X, p.X - Offset - size.X);
        _tooltip.LocalPosition = new Vector3(x + size.X / 2, y - size.Y / 2, 0);
        _tooltip.Active = true;
        _tooltip.SetAsLastSibling();
    }

    private void Hide()
    {
        _looked = false;
        _target = null;
        if (_tooltip is null) return;
        _tooltip.Active = false;
        Engine.WideLayers.Remove(_tooltip);
    }
}
