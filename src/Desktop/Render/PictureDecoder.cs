using StbImageSharp;

namespace Ginsa.Desktop.Render;

/// <summary>A picture decoded on the CPU: premultiplied RGBA rows, and whether every pixel is opaque.</summary>
public sealed record DecodedPicture(int Width, int Height, byte[] Pixels, bool Opaque);

/// <summary>Decodes PNG files to premultiplied RGBA, as MonoGame's own loader would, and finds whether
/// a picture is opaque from its decoded pixels (no reading back from the GPU). Safe on any thread.</summary>
public static class PictureDecoder
{
    public static DecodedPicture Decode(byte[] file)
    {
        ImageResult image;
        try { image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException("not a readable picture: " + e.Message, e);
        }
        var p = image.Data;
        bool opaque = true;
        for (int i = 0; i < p.Length; i += 4)
        {
            byte a = p[i + 3];
            if (a == 255) continue;
            opaque = false;
            // The same rounding as MonoGame's premultiplying loader, so pictures look as they did.
            float f = a / 255f;
            p[i] = (byte)(p[i] * f);
            p[i + 1] = (byte)(p[i + 1] * f);
            p[i + 2] = (byte)(p[i + 2] * f);
        }
        return new DecodedPicture(image.Width, image.Height, p, opaque);
    }
}
