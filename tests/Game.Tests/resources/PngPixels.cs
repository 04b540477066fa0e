/*
 * Turns PNG bytes into a flat RGBA array so that tests can compare single pixels. The constructor
 * does all the work: it reads the size, joins the IDAT bodies, inflates them as one zlib stream
 * and has Unfilter undo the row filters. Pixel then only indexes the result.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ginsa.Game.Tests.Resources;

/// Decodes the 8-bit RGBA PNGs the asset tool writes (one or more IDAT chunks, any row filter).
internal sealed class PngPixels
{
    private readonly byte[] _rgba;

    public PngPixels(byte[] png)
    {
        Width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        Height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        if (png[24] != 8 || png[25] != 6) throw new InvalidDataException("only 8-bit RGBA is read here");
        using var idat = new MemoryStream();
        // Chunks start after the 8-byte signature. Each is a length, a type, the body and a CRC,
        // so the step is the body plus 12 bytes.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT") idat.Write(png, at + 8, length);
            at += 12 + length;
        }
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        _rgba = Unfilter(raw.ToArray(), Width, Height);
    }

    public int Width { get; }
    public int Height { get; }

    public uint Pixel(int x, int y) => BinaryPrimitives.ReadUInt32BigEndian(_rgba.AsSpan((y * Width + x) * 4));

    private static byte[] Unfilter(byte[] data, int width, int height)
    {
        var stride = width * 4;
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row is one filter byte followed by stride bytes of pixels.
            var type = data[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                int raw = data[y * (stride + 1) + 1 + i];
                // Neighbours come from output, not data, because filters refer to bytes already
                // restored; those outside the picture count as 0.
                int left = i >= 4 ? output[y * stride + i - 4] : 0;
                int up = y > 0 ? output[(y - 1) * stride + i] : 0;
                int upLeft = y > 0 && i >= 4 ? output[(y - 1) * stride + i - 4] : 0;
                // The cast keeps the low 8 bits, as the filters add modulo 256: 200 + 100 gives
                // 44.
                output[y * stride + i] = (byte)(type switch
                {
                    0 => raw,
                    1 => raw + left,
                    2 => raw + up,
                    3 => raw + (left + up) / 2,
                    _ => raw + Paeth(left, up, upLeft),
                });
            }
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Ties go to a, then b. For a=10, b=20, c=15, p is 15 and the distances are 5, 5 and 0, so
        // c is chosen.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
