using System.Globalization;
using System.Text;

namespace Ginsa.Engine;

/// <summary>Text the strict JSON decoder refuses: an escaped lone surrogate (<c>"\ud800"</c>, written by
/// a hand edit or another tool) or bytes that are not UTF-8. One bad name must not make a whole save
/// unreadable, so such text is decoded with U+FFFD in place of what cannot be a character.</summary>
internal static class SaveText
{
    public static string DecodeLeniently(ReadOnlySpan<byte> raw, bool escaped)
    {
        if (!escaped) return Encoding.UTF8.GetString(raw);
        var text = new StringBuilder(raw.Length);
        int run = 0; // start of the bytes not yet decoded
        for (int i = 0; i < raw.Length; i++)
        {
            if (raw[i] != (byte)'\\' || i + 1 >= raw.Length) continue;
            text.Append(Encoding.UTF8.GetString(raw[run..i]));
            char c = (char)raw[++i];
            switch (c)
            {
                case 'b': text.Append('\b'); break;
                case 'f': text.Append('\f'); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case 'u' when i + 4 < raw.Length && ushort.TryParse(raw.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit):
                    text.Append((char)unit);
                    i += 4;
                    break;
                default: text.Append(c); break; // \" \\ \/
            }
            run = i + 1;
        }
        text.Append(Encoding.UTF8.GetString(raw[run..]));
        return WithoutLoneSurrogates(text);
    }

    private static string WithoutLoneSurrogates(StringBuilder text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) text[i] = '\uFFFD';
        }
        return text.ToString();
    }
}
