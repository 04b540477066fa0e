namespace Ginsa.Engine;

/// <summary>A choice among text options. The host shows the options as a list when it is clicked.</summary>
public sealed class Dropdown : Component
{
    private int _value;

    public List<string> Options { get; set; } = new();
    public bool Interactable { get; set; } = true;
    public Action<int>? OnValueChanged { get; set; }
    public bool IsOpen { get; set; }
    public float FontSize { get; set; } = 40f;

    public int Value
    {
        get => _value;
        set => Select(value, notify: true);
    }

    public string? SelectedText => _value >= 0 && _value < Options.Count ? Options[_value] : null;

    /// <summary>Selects option <paramref name="index"/>; out-of-range indices are refused.</summary>
    public bool Select(int index, bool notify)
    {
        if (index < 0 || index >= Options.Count) return false;
        IsOpen = false;
        if (index == _value) return true;
        _value = index;
        if (notify) OnValueChanged?.Invoke(index);
        return true;
    }

    public override Component Clone()
    {
        var c = (Dropdown)base.Clone();
        c.Options = new List<string>(Options);
        c.OnValueChanged = null;
        c.IsOpen = false;
        return c;
    }
}
