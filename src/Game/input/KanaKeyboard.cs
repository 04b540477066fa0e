using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Input;

/// <summary>
/// On-screen kana keyboard for an input field: fifty kana keys, marks (゛ ゜ 小), a hiragana/katakana
/// switch, delete and confirm. Keys are copies of the child "KeyTemplate", laid out in a grid.
/// Every key goes through the field, so its character limit and cleaning hold for mouse typing too.
/// </summary>
public sealed class KanaKeyboard : Behaviour
{
    public const string KeyPrefix = "Kana_";
    public const string ScriptKey = "Kana_Script", DeleteKey = "Kana_Delete", ConfirmKey = "Kana_Confirm";
    private const float Gap = 8f;

    private readonly List<(Text Label, char Hiragana)> _kanaLabels = new();
    private Text? _scriptLabel;

    public InputField? Field { get; set; }
    public Action? OnConfirm { get; set; }
    public bool Katakana { get; private set; }

    protected override void Awake()
    {
        var template = Node.Require("KeyTemplate");
        template.Active = false;
        var pitch = template.Size + new Vector2(Gap, Gap);
        float left = -(KanaKeys.Rows[0].Length - 1) * pitch.X / 2;
        float top = (KanaKeys.Rows.Length) * pitch.Y / 2;
        for (int r = 0; r < KanaKeys.Rows.Length; r++)
            for (int c = 0; c < KanaKeys.Rows[r].Length; c++)
            {
                char kana = KanaKeys.Rows[r][c];
                if (kana == ' ') continue;
                var key = AddKey(template, KeyPrefix + kana, kana.ToString(), new Vector2(left + c * pitch.X, top - r * pitch.Y), 1, () => Type(kana));
                _kanaLabels.Add((key, kana));
            }
        // The last row: six keys, each as wide as the row allows.
        float y = top - KanaKeys.Rows.Length * pitch.Y;
        var functions = new (string Name, string Label, Action Press)[]
        {
            (ScriptKey, "カナ", ToggleScript),
            (KeyPrefix + "Voiced", KanaKeys.Voiced, () => Mark(KanaKeys.Voiced)),
            (KeyPrefix + "SemiVoiced", KanaKeys.SemiVoiced, () => Mark(KanaKeys.SemiVoiced)),
            (KeyPrefix + "Small", KanaKeys.Small, () => Mark(KanaKeys.Small)),
            (DeleteKey, "けす", () => Field?.Backspace()),
            (ConfirmKey, "決定", () => OnConfirm?.Invoke()),
        };
        float width = KanaKeys.Rows[0].Length * pitch.X / functions.Length;
        float widthScale = (width - Gap) / template.Size.X;
        for (int i = 0; i < functions.Length; i++)
        {
            var (name, label, press) = functions[i];
            var x = -KanaKeys.Rows[0].Length * pitch.X / 2 + width * (i + 0.5f);
            var text = AddKey(template, name, label, new Vector2(x, y), widthScale, press);
            if (name == ScriptKey) _scriptLabel = text;
        }
    }

    private Text AddKey(Node template, string name, string label, Vector2 at, float widthScale, Action press)
    {
        var key = template.Clone();
        key.Name = name;
        key.Active = true;
        key.Size = key.Size with { X = key.Size.X * widthScale };
        key.LocalPosition = new Vector3(at, 0);
        Node.AddChild(key);
        key.Require<Button>().AddListener(() =>
        {
            press();
            // A click moves the focus off the field; give it back so the keyboard can go on typing.
            if (Field is { IsAttached: true } && Field.Node.ActiveInHierarchy) Engine.Input.Focus(Field);
        });
        var text = key.Get<Text>() ?? key.GetInChildren<Text>().First();
        text.Value = label;
        return text;
    }

    public void Type(char hiragana)
    {
        if (Field is null) return;
        Field.Insert(KanaKeys.Label(hiragana, Katakana));
    }

    /// <summary>Changes the kana before the caret (か → が → か); anything else stays as it is.</summary>
    public void Mark(string mark)
    {
        if (Field is not { } f || f.Caret <= 0 || f.Caret > f.Text.Length) return;
        if (KanaKeys.ApplyMark(f.Text[f.Caret - 1], mark) is not { } marked) return;
        f.Backspace();
        f.Insert(marked.ToString());
    }

    public void ToggleScript()
    {
        Katakana = !Katakana;
        foreach (var (label, kana) in _kanaLabels) label.Value = KanaKeys.Label(kana, Katakana);
        if (_scriptLabel is not null) _scriptLabel.Value = Katakana ? "かな" : "カナ";
    }
}
