/*
 * Checks how a Text is broken into positioned, coloured runs, with fixed character widths so that
 * expected breaks can be worked out by hand. Label builds a node of the given width holding a Text
 * at font size 10; the tests lay it out with the shared Measure, then either join the runs into
 * lines through Lines or look at the runs themselves. The shrink-to-fit test makes its own node
 * because it needs a low height as well.
 */
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

/// <summary>With the headless measurer at font size 10, a full-width character is 10 wide, others 5.5.</summary>
public class TextLayoutTests
{
    private static readonly ApproxTextMeasurer Measure = new();

    private static Text Label(string value, float width, TextAlign align = TextAlign.TopLeft)
    {
        var node = new Node("T") { Size = new Vector2(width, 500) };
        return node.Add(new Text { Value = value, FontSize = 10, Align = align });
    }

    /// <summary>
    /// Runs that share a Y position count as one line, so a line split by colour is joined again.
    /// An empty text has no runs and gives an empty array, not one empty line.
    /// </summary>
    private static string[] Lines(Text t)
    {
        var runs = t.Layout(Measure).Runs;
        return runs.GroupBy(r => r.Position.Y).Select(g => string.Concat(g.Select(r => r.Text))).ToArray();
    }

    /// <summary>
    /// "あいう" fills 30 exactly and still fits. Five Latin letters take 27.5 and a sixth would make
    /// 33, hence "abcde". In the mixed case 勇者 with Alice is 47.5 and Alice with 登 is 37.5, both
    /// over 35, so there are three lines.
    /// </summary>
    [Theory]
    [InlineData("あいうえお", 30, new[] { "あいう", "えお" })]
    [InlineData("あいう。えお", 30, new[] { "あいう。", "えお" })]              // closing punctuation hangs
    [InlineData("あい「うえ」", 30, new[] { "あい", "「うえ」" })]              // an opening bracket moves down with its text
    [InlineData("hello big world", 60, new[] { "hello big", "world" })]      // a Latin word moves whole
    [InlineData("abcdefghijkl", 30, new[] { "abcde", "fghij", "kl" })]      // a word wider than the line is cut
    [InlineData("勇者Alice登場", 35, new[] { "勇者", "Alice", "登場" })]
    [InlineData("ab\ncd", 100, new[] { "ab", "cd" })]
    [InlineData("ab\r\ncd", 100, new[] { "ab", "cd" })]
    [InlineData("", 100, new string[0])]
    public void Lines_break_as_a_Japanese_reader_expects(string value, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Label(value, width)));
    }

    [Fact]
    public void Without_wrap_only_line_feeds_break()
    {
        var t = Label("あいうえお\nか", 30);
        t.Wrap = false;
        Assert.Equal(new[] { "あいうえお", "か" }, Lines(t));
    }

    [Fact]
    public void Colour_runs_keep_their_colour_across_a_line_break()
    {
        var t = Label("<color=#FF0000>あいうえ</color>お", 30);
        var runs = t.Layout(Measure).Runs;
        Assert.Equal(new[] { "あいう", "え", "お" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { "#FF0000FF", "#FF0000FF", "#000000FF" }, runs.Select(r => r.Color.ToHex()));
        // お follows the 10-wide え on the second line, so a colour change inside a line must carry
        // the X position on.
        Assert.Equal(new Vector2(10, 13), runs[2].Position);
    }

    [Fact]
    public void Unknown_or_unclosed_tags_are_shown_as_written()
    {
        var t = Label("<b>x</b><color=#nothex>y", 1000);
        Assert.Equal(new[] { "<b>x</b><color=#nothex>y" }, Lines(t));
    }

    /// <summary>
    /// Tags do not count: 12 is the nine characters of "hello big", the space, and "wo".
    /// </summary>
    [Theory]
    [InlineData(12, "hello bigwo")] // the space where the line breaks counts but is not drawn
    [InlineData(4, "hell")]
    [InlineData(0, "")]
    public void Revealing_part_of_a_text_never_moves_a_character(int visible, string expected)
    {
        var t = Label("hel<color=#00FF00>lo big</color> world", 60, TextAlign.Center);
        var full = t.Layout(Measure).Runs;
        t.VisibleCharacters = visible;
        var shown = t.Layout(Measure).Runs;
        Assert.Equal(expected, string.Concat(shown.Select(r => r.Text)));
        foreach (var r in shown)
        {
            // Centring on the visible part alone would shift the runs, and Single would then find
            // no full run at the same position.
            var whole = full.Single(f => f.Position == r.Position);
            Assert.StartsWith(r.Text, whole.Text);
            Assert.Equal(whole.Color, r.Color);
        }
    }

    [Fact]
    public void A_surrogate_pair_is_never_shown_by_halves()
    {
        // The sword takes two UTF-16 units, so a limit of 2 falls inside it and 3 just after it.
        var t = Label("a🗡b", 1000);
        t.VisibleCharacters = 2;
        Assert.Equal("a", string.Concat(t.Layout(Measure).Runs.Select(r => r.Text)));
        t.VisibleCharacters = 3;
        Assert.Equal("a🗡", string.Concat(t.Layout(Measure).Runs.Select(r => r.Text)));
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_font_until_the_text_fits()
    {
        // Eight full-width characters are 80 wide at size 10; with wrapping off, only a size of
        // 6.25 or less fits them into 50.
        var node = new Node("T") { Size = new Vector2(50, 13) };
        var t = node.Add(new Text { Value = "あいうえおかきく", FontSize = 10, ShrinkToFit = true, Wrap = false });
        var r = t.Layout(Measure);
        Assert.True(r.Width <= 50 && r.FontSize < 10 && r.FontSize >= 5, $"font {r.FontSize}, width {r.Width}");
    }
}
