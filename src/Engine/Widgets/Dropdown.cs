namespace Ginsa.Engine;

/// <summary>A choice among text options. Opening it puts its option list in an overlay on top of the
/// scene (real nodes "DropdownList/Item_N" that the pointer can click); a click outside the list closes
/// it. <see cref="Select"/> chooses an option directly (headless runs, automation).</summary>
public sealed class Dropdown : Component
{
    private int _value;
    private Node? _list;

    public List<string> Options { get; set; } = new();
    public bool Interactable { get; set; } = true;
    public Action<int>? OnValueChanged { get; set; }
    public float FontSize { get; set; } = 40f;
    /// <summary>Height of one option row in the open list (design units); 0 uses the font size.</summary>
    public float ItemHeight { get; set; }

    public bool IsOpen
    {
        get => _list is { IsDestroyed: false };
        set { if (value) Open(); else Close(); }
    }

    /// <summary>The open option list, or null.</summary>
    public Node? List => IsOpen ? _list : null;

    public int Value
    {
        get => _value;
        set => Select(value, notify: true);
    }

    public string? SelectedText => _value >= 0 && _value < Options.Count ? Options[_value] : null;

    /// <summary>Selects option <paramref name="index"/> and closes the list; out-of-range indices are refused.</summary>
    public bool Select(int index, bool notify)
    {
        if (index < 0 || index >= Options.Count) return false;
        Close();
        if (index == _value) return true;
        _value = index;
        if (notify) OnValueChanged?.Invoke(index);
        return true;
    }

    public void Open()
    {
        if (IsOpen || !IsAttached || Node.Scene is not { } scene || !Node.ActiveInHierarchy) return;
        _list = DropdownList.Build(this, scene.Root);
    }

    public void Close()
    {
        var list = _list;
        _list = null;
        list?.Destroy();
    }

    public void Toggle()
    {
        if (IsOpen) Close(); else Open();
    }

    public override Component Clone()
    {
        var c = (Dropdown)base.Clone();
        c.Options = new List<string>(Options);
        c.OnValueChanged = null;
        c._list = null;
        return c;
    }
}
