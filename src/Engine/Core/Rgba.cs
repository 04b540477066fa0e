/*
 * Colour value with component-wise arithmetic and conversion to and from hex text. Parsing widens
 * each accepted form to eight digits, RRGGBBAA, and ToHex writes that same form back.
 */
using System.Globalization;

namespace Ginsa.Engine;

/// <summary>Straight (non-premultiplied) colour, components 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0, 1);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// t is not clamped, so values outside 0..1 extrapolate.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba FromHex(string hex)
    {
        if (!TryFromHex(hex, out var c)) throw new FormatException($"not a colour: \"{hex}\"");
        return c;
    }

    public static bool TryFromHex(string hex, out Rgba colour)
    {
        // Set first so that a failed parse still leaves a defined colour, white, in the out
        // parameter.
        colour = White;
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        // Short form doubles each digit: "F80" becomes "FF8800".
        if (s.Length == 3) s = string.Concat(s[0], s[0], s[1], s[1], s[2], s[2]);
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so they are shifted up and given opaque FF: FF8800 becomes
        // FF8800FF.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        colour = new Rgba(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"#{B2(R):X2}{B2(G):X2}{B2(B):X2}{B2(A):X2}");

    /// <summary>
    /// Clamping keeps each component to two hex digits; 0.5 gives 127.5, rounded to 128, written as
    /// 80.
    /// </summary>
    private static int B2(float f) => (int)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
}
