/*
 * Builds a small scene with one input field and a kana keyboard, then taps keys by node name and
 * reads the field's text. The cases share no state, because xUnit makes a new instance of the
 * class, and so a new scene and an empty field, for each test.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Input;

namespace Ginsa.Game.Tests.Ui;

public sealed class KanaKeyboardTests : IDisposable
{
    private readonly UiEngine _ui = new();
    private readonly InputField _field = new() { CharacterLimit = 4 };
    private readonly KanaKeyboard _keyboard;
    private int _confirmed;

    public KanaKeyboardTests()
    {
        var root = _ui.Scene.Root;
        root.AddChild("Field").Add(_field);
        // The template with its size, Button and Text is in place under the board before the
        // KanaKeyboard is added to that node.
        var board = root.AddChild("Keyboard");
        var template = board.AddChild("KeyTemplate");
        template.Size = new Vector2(110, 110);
        template.Add(new Button());
        template.Add(new Text());
        _keyboard = board.Add(new KanaKeyboard { Field = _field, OnConfirm = () => _confirmed++ });
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The click must return null; any other result fails the test at the tap itself rather than at
    /// a later text check.
    /// </summary>
    private void Tap(string key) => Assert.Null(_ui.Engine.Input.Click(_ui.Scene.Require(key)));

    [Fact]
    public void Keys_type_kana_and_marks_change_the_last_one()
    {
        Tap("Kana_か");
        Tap("Kana_Voiced");
        Tap("Kana_つ");
        Tap("Kana_Small");
        Assert.Equal("がっ", _field.Text);
        Tap("Kana_Voiced");   // っ takes no voiced mark: unchanged
        Assert.Equal("がっ", _field.Text);
    }

    [Fact]
    public void Script_switch_types_katakana_and_relabels_the_keys()
    {
        Tap(KanaKeyboard.ScriptKey);
        // A key keeps its hiragana node name after the script switch, so Kana_は is still the name
        // to tap though it now types and shows ハ.
        Tap("Kana_は");
        Tap("Kana_SemiVoiced");
        Tap("Kana_ー");
        Assert.Equal("パー", _field.Text);
        Assert.Equal("ハ", _ui.Scene.Require("Kana_は").Require<Text>().Value);
    }

    [Fact]
    public void Delete_confirm_and_the_field_limit()
    {
        // Five keys meet a limit of four, so お is dropped and the delete that follows removes え.
        foreach (var k in "あいうえお") Tap("Kana_" + k);
        Assert.Equal("あいうえ", _field.Text);
        Tap(KanaKeyboard.DeleteKey);
        Assert.Equal("あいう", _field.Text);
        Tap(KanaKeyboard.ConfirmKey);
        Assert.Equal(1, _confirmed);
    }

    [Fact]
    public void Keys_do_not_overlap()
    {
        var keys = _ui.Scene.Root.Find("Keyboard")!.Children.Where(n => n.Active).Select(n => n.WorldBounds).ToList();
        Assert.Equal(48 + 6, keys.Count);
        // Starting j at i + 1 compares each pair of keys once and no key with itself.
        for (int i = 0; i < keys.Count; i++)
            for (int j = i + 1; j < keys.Count; j++)
                Assert.False(keys[i].Overlaps(keys[j]), $"keys {i} and {j} overlap");
    }
}
