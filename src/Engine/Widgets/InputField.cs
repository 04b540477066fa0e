using System.Globalization;
using System.Text;

namespace Ginsa.Engine;

/// <summary>Single-line text entry: caret, character limit (in text elements), submit on Enter.</summary>
public sealed class InputField : Component
{
    private string _text = "";

    public int CharacterLimit { get; set; }
    public int Caret { get; set; }
    public bool Focused { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>The whole text is selected: the next typed text or Backspace replaces it.</summary>
    public bool AllSelected { get; set; }
    public string Placeholder { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public Rgba TextColor { get; set; } = Rgba.Black;
    public Action<string>? OnValueChanged { get; set; }
    public Action<string>? OnSubmit { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            var v = Limit(Clean(value ?? ""));
            if (v == _text) return;
            _text = v;
            AllSelected = false;
            Caret = Math.Min(Caret, _text.Length);
            OnValueChanged?.Invoke(_text);
        }
    }

    /// <summary>Inserts typed text at the caret, honouring the limit. Control characters never enter
    /// the field: a name must not carry line breaks or tabs into logs and files.</summary>
    public void Insert(string typed)
    {
        var clean = Clean(typed);
        if (clean.Length == 0) return;
        DropSelection();
        Caret = Math.Clamp(Caret, 0, _text.Length);
        var next = Limit(_text.Insert(Caret, clean));
        int added = next.Length - _text.Length;
        if (added <= 0) return;
        _text = next;
        Caret += added;
        OnValueChanged?.Invoke(_text);
    }

    public void Backspace()
    {
        if (DropSelection()) { OnValueChanged?.Invoke(_text); return; }
        Caret = Math.Clamp(Caret, 0, _text.Length);
        if (Caret == 0) return;
        int start = Caret - 1;
        if (start > 0 && char.IsLowSurrogate(_text[start]) && char.IsHighSurrogate(_text[start - 1])) start--;
        _text = _text.Remove(start, Caret - start);
        Caret = start;
        OnValueChanged?.Invoke(_text);
    }

    public void Submit() => OnSubmit?.Invoke(_text);

    public void SelectAll()
    {
        AllSelected = _text.Length > 0;
        Caret = _text.Length;
    }

    /// <summary>Deletes the selected text; returns whether there was any.</summary>
    private bool DropSelection()
    {
        if (!AllSelected) return false;
        AllSelected = false;
        _text = "";
        Caret = 0;
        return true;
    }

    public static string Clean(string s)
    {
        var sb = new StringBuilder(s.Length);
        foreach (var c in s)
            if (!char.IsControl(c) && c != '\u2028' && c != '\u2029') sb.Append(c);
        return sb.ToString();
    }

    private string Limit(string s)
    {
        if (CharacterLimit <= 0) return s;
        var info = new StringInfo(s);
        return info.LengthInTextElements <= CharacterLimit ? s : info.SubstringByTextElements(0, CharacterLimit);
    }

    public override Component Clone()
    {
        var c = (InputField)base.Clone();
        c.OnValueChanged = null;
        c.OnSubmit = null;
        c.Focused = false;
        c.AllSelected = false;
        return c;
    }
}
