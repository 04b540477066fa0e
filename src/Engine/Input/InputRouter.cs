using System.Numerics;

namespace Ginsa.Engine;

/// <summary>
/// Pointer, wheel, key and text events, queued by the host and handled at the start of a frame.
/// The pointer goes to the nearest handler above the top-most raycast target; a press that turns into a
/// drag scrolls the scroll view under it instead of clicking. Keys go to the focused input field;
/// game keys are polled with <see cref="GetKeyDown"/> and are not reported while a field has focus.
/// </summary>
public sealed class InputRouter
{
    private const float DragThreshold = 24f;

    private readonly GameEngine _engine;
    private readonly Queue<Action> _queue = new();
    private readonly HashSet<string> _keysDown = new(StringComparer.OrdinalIgnoreCase);
    private Component? _pressed;
    /// <summary>Whether the press began on a control that could take it: only such a press becomes a click,
    /// so a press on a blocked or not yet ready button does not click whatever it turns into later.</summary>
    private bool _pressTaken;
    private ScrollView? _dragScroll;
    private Vector2 _downAt, _last;
    private bool _dragging;

    internal InputRouter(GameEngine engine) => _engine = engine;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerIsDown => _pressed is not null || _dragScroll is not null;
    public InputField? FocusedField { get; private set; }
    public Button? HoveredButton { get; private set; }

    public void PointerDown(Vector2 p) => _queue.Enqueue(() => Down(p));
    public void PointerMove(Vector2 p) => _queue.Enqueue(() => Move(p));
    public void PointerUp(Vector2 p) => _queue.Enqueue(() => Up(p));
    /// <summary>Wheel notches: positive scrolls toward the top.</summary>
    public void Wheel(float notches) => _queue.Enqueue(() => DoWheel(notches));
    public void Key(string name) => _queue.Enqueue(() => DoKey(name));
    public void TextInput(string text) => _queue.Enqueue(() => FocusedField?.Insert(text));

    /// <summary>Whether the key was pressed this frame (never while an input field has focus).</summary>
    public bool GetKeyDown(string name) => FocusedField is null && _keysDown.Contains(name);

    /// <summary>Whether <see cref="GetKeyDown"/> holds for any key this frame (most frames, none does).</summary>
    public bool AnyKeyDown => FocusedField is null && _keysDown.Count > 0;

    public void Focus(InputField? field)
    {
        if (FocusedField is not null) FocusedField.Focused = false;
        FocusedField = field;
        if (field is not null) { field.Focused = true; field.Caret = field.Text.Length; }
    }

    internal void BeginFrame() => _keysDown.Clear();

    internal void ProcessQueued()
    {
        while (_queue.Count > 0) _engine.Guard(null, _queue.Dequeue());
        if (FocusedField is { } f && (!f.IsAttached || !f.Node.ActiveInHierarchy)) Focus(null);
    }

    internal void Reset()
    {
        _pressed = null; _dragScroll = null; _dragging = false;
        FocusedField = null; HoveredButton = null;
        _queue.Clear();
    }

    /// <summary>Clicks a node where a player sees it: a press and a release at the centre of its visible
    /// part, through the routing a mouse click takes. Says why a player could not (hidden, scrolled or off
    /// the view, transparent, covered by another node, which it names; blocked or not ready yet).</summary>
    public string? Click(Node node)
    {
        if (Reach(node, out var at) is { } why) return why;
        Down(at);
        Up(at);
        return null;
    }

    /// <summary>Where a click on the node lands, or the reason a player could not click it now.</summary>
    public string? Reach(Node node, out Vector2 at)
    {
        at = default;
        if (_engine.Scene is not { } scene) return "no scene is loaded";
        if (PointerReach.Find(scene.Root, node, _engine.View, out at) is { } why) return why;
        return FindHandler(node) is Button b && _engine.Time < b.ReadyAt ? $"\"{node.Path}\" is not ready yet" : null;
    }

    /// <summary>Presses a control without a pointer, as a key that stands for it does (Enter on a dialog's
    /// default, a card's number): wherever it is drawn, but refused while it is blocked or not ready.</summary>
    public string? Press(Node node)
    {
        if (!node.ActiveInHierarchy) return $"\"{node.Path}\" is not active";
        var handler = FindHandler(node);
        switch (handler)
        {
            case Button b:
                if (!b.Interactable) return $"\"{node.Path}\" is not interactable";
                if (_engine.Time < b.ReadyAt) return $"\"{node.Path}\" is not ready yet";
                b.Click();
                return null;
            case PointerHandler h:
                h.OnDown?.Invoke(); h.OnUp?.Invoke(); h.OnClick?.Invoke();
                return null;
            case InputField f:
                Focus(f);
                return null;
            case Dropdown d:
                if (!d.Interactable) return $"\"{node.Path}\" is not interactable";
                d.Toggle();
                return null;
            default:
                return $"\"{node.Path}\" cannot be clicked";
        }
    }

    internal static Component? FindHandler(Node? n)
    {
        for (; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c.Enabled && c is Button or PointerHandler or InputField or Slider or Dropdown) return c;
        return null;
    }

    private Node? Hit(Vector2 p) => _engine.Scene is { } s ? HitTest.TopMost(s.Root, p) : null;

    private void Down(Vector2 p)
    {
        PointerPosition = _downAt = _last = p;
        _dragging = false;
        var hit = Hit(p);
        _pressed = FindHandler(hit);
        _pressTaken = _pressed is not Button pb || (pb.Interactable && _engine.Time >= pb.ReadyAt);
        _dragScroll = HitTest.Handler<ScrollView>(hit);
        if (_dragScroll is { Interactable: false }) _dragScroll = null;
        switch (_pressed)
        {
            case Button b when _pressTaken: b.IsPressed = true; break;
            case PointerHandler h: h.OnDown?.Invoke(); break;
            case Slider s when s.Interactable: SlideTo(s, p); break;
        }
        if (_pressed is not InputField) Focus(null);
    }

    private void Move(Vector2 p)
    {
        PointerPosition = p;
        UpdateHover(p);
        if (_pressed is Slider s && s.Interactable) { SlideTo(s, p); _last = p; return; }
        if (_dragScroll is not null && !_dragging && Vector2.Distance(p, _downAt) > DragThreshold)
        {
            _dragging = true;
            if (_pressed is Button b) b.IsPressed = false;
        }
        if (_dragging && _dragScroll is not null) _dragScroll.ScrollBy(p.Y - _last.Y);
        _last = p;
    }

    private void Up(Vector2 p)
    {
        PointerPosition = p;
        var pressed = _pressed;
        bool wasDrag = _dragging;
        _pressed = null; _dragScroll = null; _dragging = false;
        if (pressed is Button pb) pb.IsPressed = false;
        if (pressed is PointerHandler ph) ph.OnUp?.Invoke();
        if (pressed is null || wasDrag || !_pressTaken) return;
        if (FindHandler(Hit(p)) != pressed) return;
        switch (pressed)
        {
            case Button b: b.Click(); break;
            case PointerHandler h: h.OnClick?.Invoke(); break;
            case InputField f when f.Interactable: Focus(f); break;
            case Dropdown d when d.Interactable: d.Toggle(); break;
        }
    }

    private void DoWheel(float notches)
    {
        var view = HitTest.Handler<ScrollView>(Hit(PointerPosition));
        if (view is { Interactable: true }) view.ScrollBy(-notches * view.WheelStep);
    }

    private void DoKey(string name)
    {
        if (FocusedField is { } f)
        {
            if (name.Equals("Backspace", StringComparison.OrdinalIgnoreCase)) f.Backspace();
            else if (name.Equals("Enter", StringComparison.OrdinalIgnoreCase)) f.Submit();
            else if (IsDismissKey(name)) { Focus(null); _keysDown.Add(name); }
            return;
        }
        _keysDown.Add(name);
    }

    /// <summary>Esc and right click leave the field and still reach the game, which closes what the field is on.</summary>
    private static bool IsDismissKey(string name) =>
        name.Equals("Escape", StringComparison.OrdinalIgnoreCase) || name.Equals("MouseRight", StringComparison.OrdinalIgnoreCase);

    private void UpdateHover(Vector2 p)
    {
        var b = FindHandler(Hit(p)) as Button;
        if (b == HoveredButton) return;
        if (HoveredButton is not null) HoveredButton.IsHovered = false;
        HoveredButton = b;
        if (b is not null) b.IsHovered = true;
    }

    private static void SlideTo(Slider s, Vector2 p)
    {
        var local = s.Node.WorldToLocal(p);
        var r = s.Node.LocalRect;
        if (r.Width > 0) s.SetNormalized((local.X - r.X) / r.Width);
    }
}
