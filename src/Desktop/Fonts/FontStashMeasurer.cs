using FontStashSharp;
using Ginsa.Engine;

namespace Ginsa.Desktop.Fonts;

/// <summary>Text metrics from the committed font, the same in headless runs and in the window, so that
/// line breaks agree. Measuring needs no graphics device. The first measurement waits for the face
/// if it is still being read.</summary>
public sealed class FontStashMeasurer(Task<FontSystem> loading) : ITextMeasurer
{
    public FontSystem Fonts => loading.Result;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0) return 0;
        return Fonts.GetFont(fontSize).MeasureString(text.ToString()).X;
    }

    public float LineHeight(float fontSize) => fontSize <= 0 ? 0 : Fonts.GetFont(fontSize).LineHeight;
}
