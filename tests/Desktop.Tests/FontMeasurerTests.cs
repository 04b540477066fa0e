using Ginsa.Desktop.Fonts;
using Ginsa.Desktop.Host;

namespace Ginsa.Desktop.Tests;

/// <summary>The committed font's metrics, as headless runs and the window both use them.</summary>
public class FontMeasurerTests
{
    private static readonly FontStashMeasurer Measurer =
        new(FontFile.LoadInBackground(GameSession.ResourceRoot, line => Assert.Fail(line))!);

    [Theory]
    [InlineData("傭", 40, 40)]          // a full-width character is one em
    [InlineData("傭兵団", 40, 120)]
    [InlineData(" ", 40, 10)]          // a space has width, so Latin words wrap where they are drawn
    public void WidthsAreThoseOfTheFace(string text, float size, float expected) =>
        Assert.InRange(Measurer.MeasureWidth(text, size), expected * 0.9f, expected * 1.1f + 1);

    [Fact]
    public void WidthOfARunIsTheSumOfItsCharacters()
    {
        const string s = "報酬 1200 Ｇ を受け取った";
        float sum = s.Sum(c => Measurer.MeasureWidth(c.ToString(), 40));
        Assert.InRange(Measurer.MeasureWidth(s, 40), sum - 2, sum + 2);
    }
}
