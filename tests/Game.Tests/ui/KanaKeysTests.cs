/*
 * Checks the kana rules without a scene: ApplyMark returns the changed character, or null when the
 * mark does not fit, and the characters in Rows are tested for a katakana form.
 */
using Ginsa.Game.Input;


namespace Ginsa.Game.Tests.Ui;

public class KanaKeysTests
{
    /// <summary>
    /// A mark works as a toggle: か becomes が, and が goes back to か. Between the two sound marks it
    /// replaces: ぱ with Voiced becomes ば, not は.
    /// </summary>
    [Theory]
    [InlineData('か', KanaKeys.Voiced, 'が')]
    [InlineData('が', KanaKeys.Voiced, 'か')]
    [InlineData('ぱ', KanaKeys.Voiced, 'ば')]
    [InlineData('は', KanaKeys.SemiVoiced, 'ぱ')]
    [InlineData('ぱ', KanaKeys.SemiVoiced, 'は')]
    [InlineData('ば', KanaKeys.SemiVoiced, 'ぱ')]
    [InlineData('つ', KanaKeys.Small, 'っ')]
    [InlineData('ょ', KanaKeys.Small, 'よ')]
    [InlineData('ウ', KanaKeys.Voiced, 'ヴ')]
    [InlineData('ハ', KanaKeys.SemiVoiced, 'パ')]
    [InlineData('ヤ', KanaKeys.Small, 'ャ')]
    public void Marks_change_the_kana_and_keep_its_script(char kana, string mark, char expected) =>
        Assert.Equal(expected, KanaKeys.ApplyMark(kana, mark));

    [Theory]
    [InlineData('あ', KanaKeys.Voiced)]
    [InlineData('か', KanaKeys.SemiVoiced)]
    [InlineData('ん', KanaKeys.Small)]
    [InlineData('ー', KanaKeys.Voiced)]
    [InlineData('A', KanaKeys.Small)]
    public void A_mark_that_does_not_fit_changes_nothing(char kana, string mark) =>
        Assert.Null(KanaKeys.ApplyMark(kana, mark));

    [Fact]
    public void Every_key_has_a_katakana_form_or_is_punctuation()
    {
        // Spaces in Rows are not characters to convert, so they are skipped; ー and ・ are excused
        // because they belong to both scripts.
        foreach (var c in string.Concat(KanaKeys.Rows).Where(c => c != ' '))
            Assert.True(KanaKeys.IsKatakana(KanaKeys.ToKatakana(c)) || c is 'ー' or '・', $"key {c}");
    }
}
