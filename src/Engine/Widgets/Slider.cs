namespace Ginsa.Engine;

/// <summary>Horizontal slider over the node's width. Children named "Fill" and "Handle", if present,
/// are laid out from the value by the layout pass.</summary>
public sealed class Slider : Component
{
    private float _value, _min, _max = 1f;

    public float Min { get => _min; set { _min = value; Relayout(); } }
    public float Max { get => _max; set { _max = value; Relayout(); } }
    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;
    public Action<float>? OnValueChanged { get; set; }

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public float Normalized => Max > Min ? (_value - Min) / (Max - Min) : 0f;

    public void SetValue(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        v = Math.Clamp(v, Math.Min(Min, Max), Math.Max(Min, Max));
        if (WholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        Relayout();
        if (notify) OnValueChanged?.Invoke(v);
    }

    public void SetNormalized(float t) => Value = Min + (Max - Min) * Math.Clamp(t, 0f, 1f);

    /// <summary>Stretches "Fill" from the left edge to the value and puts "Handle" at the value.</summary>
    internal void ApplyParts()
    {
        var node = Node;
        if (node.Children.Count == 0) return;
        var rect = node.LocalRect;
        float x = rect.X + rect.Width * Normalized;
        if (node.FindChild("Fill") is { } fill)
        {
            float w = rect.Width * Normalized;
            fill.Size = fill.Size with { X = w };
            fill.LocalPosition = fill.LocalPosition with { X = rect.X + fill.Pivot.X * w };
        }
        if (node.FindChild("Handle") is { } handle)
            handle.LocalPosition = handle.LocalPosition with { X = x };
    }

    public override Component Clone()
    {
        var c = (Slider)base.Clone();
        c.OnValueChanged = null;
        return c;
    }
}
