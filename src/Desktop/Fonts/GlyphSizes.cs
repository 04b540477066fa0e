using System.Runtime.CompilerServices;
using Ginsa.Engine;

namespace Ginsa.Desktop.Fonts;

/// <summary>
/// The pixel size each text's glyphs are rasterised at. Every size is a set of glyphs kept in the atlas, so
/// a text that grows or shrinks over a few frames (a banner popping in, a counter's bounce) would otherwise
/// leave a new set behind each frame. A text that keeps its size from one frame to the next is rasterised at
/// exactly that size (crisp); while its size changes it takes the nearest step of a ladder of
/// <see cref="StepsPerOctave"/> sizes an octave and is drawn scaled to its true size, so an animation looks
/// the same and reuses a few sets. A frame drawn twice (a screenshot) is decided as it was the first time.
/// </summary>
public sealed class GlyphSizes
{
    public const int StepsPerOctave = 8;

    private sealed class Seen
    {
        public float Pixels;
        public double Frame = double.NaN;
        public bool Changing;
    }

    private readonly ConditionalWeakTable<Text, Seen> _seen = new();

    /// <param name="frame">The engine's clock: the same for every draw of one frame.</param>
    public float For(Text text, float pixels, double frame)
    {
        var seen = _seen.GetOrCreateValue(text);
        if (frame != seen.Frame)
        {
            seen.Changing = !double.IsNaN(seen.Frame) && seen.Pixels != pixels;
            (seen.Pixels, seen.Frame) = (pixels, frame);
        }
        return seen.Changing ? Step(pixels) : pixels;
    }

    /// <summary>The ladder's step nearest to <paramref name="pixels"/>.</summary>
    public static float Step(float pixels) =>
        MathF.Pow(2, MathF.Round(MathF.Log2(pixels) * StepsPerOctave) / StepsPerOctave);
}
