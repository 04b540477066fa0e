using Ginsa.Game.Input;


namespace Ginsa.Game.Tests.Ui;

public class NameRulesTests
{
    [Theory]
    [InlineData("アリス", "アリス", false, false)]
    [InlineData("  アリス　", "アリス", false, false)]           // blanks around, ideographic space included
    [InlineData("   ", "", false, false)]                        // only blanks: an empty name
    [InlineData("ア\nリ\rス", "アリス", true, false)]            // line breaks
    [InlineData("ア\tリス", "アリス", true, false)]              // tab
    [InlineData("ア\u2028リ\u2029ス", "アリス", true, false)]   // line and paragraph separators
    [InlineData("ア\u200Bリ\u202Eス\uFEFF", "アリス", true, false)] // zero-width space, bidi override, BOM (format)
    [InlineData("<size=300>ボブ", "size=300ボブ", true, false)]  // tag brackets go, so no markup survives
    [InlineData("<color=#0000>", "color=#0000", true, false)]
    [InlineData("𠮷野家", "𠮷野家", false, false)]               // a real surrogate pair stays
    [InlineData("一二三四五六七八九十一二三四五六七", "一二三四五六七八九十一二三四五六", false, true)]
    public void Cleans_typed_names(string typed, string expected, bool removed, bool shortened)
    {
        var clean = NameRules.Clean(typed);
        Assert.Equal(expected, clean.Name);
        Assert.Equal(removed, clean.RemovedCharacters);
        Assert.Equal(shortened, clean.Shortened);
    }

    [Fact]
    public void A_lone_surrogate_is_removed()
    {
        // Built in code: attribute strings cannot carry a lone surrogate.
        var clean = NameRules.Clean("ア" + (char)0xD800 + "リ" + (char)0xDC00 + "ス");
        Assert.Equal(("アリス", true), (clean.Name, clean.RemovedCharacters));
    }

    [Fact]
    public void Shortening_never_splits_a_surrogate_pair()
    {
        var typed = new string('あ', 15) + "𠮷𠮷";
        var clean = NameRules.Clean(typed);
        Assert.Equal(new string('あ', 15), clean.Name);
        Assert.True(clean.Shortened);
    }

    [Fact]
    public void A_long_paste_is_cut_to_the_limit()
    {
        var clean = NameRules.Clean(new string('名', 5000));
        Assert.Equal(NameRules.MaxLength, clean.Name.Length);
    }
}
