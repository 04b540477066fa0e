using Ginsa.Desktop.Fonts;
using Ginsa.Engine;

namespace Ginsa.Desktop.Tests;

/// <summary>Which size a text's glyphs are rasterised at: its own while it keeps it, a ladder step while it
/// changes, so an animation leaves a few glyph sets in the atlas instead of one a frame.</summary>
public class GlyphSizesTests
{
    [Theory]
    [InlineData(16.875f, 16.875f, 16.875f)] // still: the exact size, however fractional
    [InlineData(16.875f, 17.3f, 17.448f)]   // changed since the last frame: the step 2^(33/8)
    [InlineData(16.875f, 16.8751f, 17.448f)] // a change too small to see is a change: it would be a new set too
    public void TheSecondFrameKeepsAnExactSizeOnlyIfItDidNotChange(float first, float second, float expected)
    {
        var sizes = new GlyphSizes();
        var text = new Text();
        Assert.Equal(first, sizes.For(text, first, frame: 1));
        Assert.Equal(expected, sizes.For(text, second, frame: 2), 0.001f);
    }

    [Fact]
    public void AnAnimationReusesAFewSizesAndEndsOnItsExactOne()
    {
        var sizes = new GlyphSizes();
        var text = new Text();
        var used = new HashSet<float>();
        for (int frame = 0; frame <= 60; frame++) used.Add(sizes.For(text, 4f + frame * 0.35f, frame));
        Assert.InRange(used.Count, 2, 8 * 3); // 4 px to 25 px is under three octaves
        sizes.For(text, 25f, 61);
        Assert.Equal(25f, sizes.For(text, 25f, 62));
    }

    [Fact]
    public void AFrameDrawnTwiceIsDecidedAsTheFirstTime()
    {
        var sizes = new GlyphSizes();
        var text = new Text();
        sizes.For(text, 10f, 1);
        float first = sizes.For(text, 11f, 2);
        Assert.Equal(first, sizes.For(text, 11f, 2));
        Assert.NotEqual(11f, first);
    }

    [Theory]
    [InlineData(16f)]
    [InlineData(16.875f)]
    [InlineData(3.3f)]
    [InlineData(97f)]
    public void AStepIsWithinHalfAStepOfTheSize(float pixels)
    {
        float ratio = GlyphSizes.Step(pixels) / pixels;
        float half = MathF.Pow(2, 0.5f / GlyphSizes.StepsPerOctave);
        Assert.InRange(ratio, 1 / half - 1e-5f, half + 1e-5f);
    }
}
