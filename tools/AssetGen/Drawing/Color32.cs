/*
 * A colour with straight alpha, plus the parsing and mixing that drawing code uses; each operation
 * returns a new value.
 */
namespace Ginsa.AssetGen.Drawing;

public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Takes RRGGBB or RRGGBBAA, "#" optional: "4a4458" gives 74, 68, 88, opaque. Fewer than six
    /// digits throw.
    /// </summary>
    public static Color32 Hex(string hex)
    {
        var h = hex.TrimStart('#');
        byte Part(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return new Color32(Part(0), Part(2), Part(4), h.Length >= 8 ? Part(6) : (byte)255);
    }

    public Color32 WithAlpha(byte a) => this with { A = a };

    /// Mixes towards <paramref name="other"/>; t = 0 keeps this colour, 1 gives the other.
    public Color32 Mix(Color32 other, double t)
    {
        byte L(byte a, byte b) => (byte)Math.Clamp((int)Math.Round(a + (b - a) * t), 0, 255);
        return new Color32(L(R, other.R), L(G, other.G), L(B, other.B), L(A, other.A));
    }

    /// <summary>
    /// The target carries this colour's own A, so mixing leaves the alpha unchanged.
    /// </summary>
    public Color32 Darker(double t = 0.25) => Mix(new Color32(24, 12, 28, A), t);
    public Color32 Lighter(double t = 0.25) => Mix(new Color32(255, 250, 235, A), t);
}
