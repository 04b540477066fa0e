namespace Ginsa.Engine;

/// <summary>Clickable. Tints the node's own image while pressed, hovered or non-interactable.</summary>
public sealed class Button : Component
{
    private List<Action> _listeners = new();

    public bool Interactable { get; set; } = true;
    public Rgba PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Rgba HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f, 1f);
    public Rgba DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);
    public bool IsPressed { get; internal set; }
    public bool IsHovered { get; internal set; }
    /// <summary>Tooltip text for desktop hover help (optional).</summary>
    public string? Tooltip { get; set; }
    /// <summary>Engine time before which the button takes no press: a press that began earlier (the second
    /// click of a double click, a key held from the screen before) never becomes a click.</summary>
    public double ReadyAt { get; set; }

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public Rgba CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : Rgba.White;

    /// <summary>Runs the listeners if the button can be clicked now; returns whether it ran.</summary>
    public bool Click()
    {
        if (!Interactable || !Enabled || !Node.ActiveInHierarchy) return false;
        foreach (var l in _listeners.ToArray()) l();
        return true;
    }

    public override Component Clone()
    {
        var c = (Button)base.Clone();
        c._listeners = new List<Action>();
        c.IsPressed = false;
        c.IsHovered = false;
        c.ReadyAt = 0;
        return c;
    }
}

/// <summary>Raw pointer callbacks for a node (press and release positions in canvas units).</summary>
public sealed class PointerHandler : Component
{
    public Action? OnDown { get; set; }
    public Action? OnUp { get; set; }
    public Action? OnClick { get; set; }

    public override Component Clone()
    {
        var c = (PointerHandler)base.Clone();
        c.OnDown = c.OnUp = c.OnClick = null;
        return c;
    }
}
