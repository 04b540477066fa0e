/*
 * Turns a canvas into PNG bytes and can save them to disk. `Encode` writes the signature and then
 * the header, data and end chunks in that order, which the format requires. The pixels pass
 * through `Filter`, which makes rows easier to compress, and then `Compress`; `WriteChunk` adds
 * length and checksum to each chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Ginsa.AssetGen.Drawing;

/// Minimal PNG encoder: 8-bit RGBA, one IDAT, per-row filter chosen by the smallest absolute sum.
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Canvas canvas)
    {
        using var ms = new MemoryStream();
        ms.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Bytes 10 to 12 stay zero: standard compression, standard filtering and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type RGBA
        WriteChunk(ms, "IHDR", header);
        WriteChunk(ms, "IDAT", Compress(Filter(canvas.ToRgba(), canvas.Width, canvas.Height)));
        WriteChunk(ms, "IEND", []);
        return ms.ToArray();
    }

    public static void Save(Canvas canvas, string file)
    {
        // The path needs a directory part, since an empty directory name makes this call throw.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Encode(canvas));
    }

    private static byte[] Filter(byte[] rgba, int width, int height)
    {
        // Four bytes per pixel; each output row is one byte longer, for its filter number.
        var stride = width * 4;
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var bestSum = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type <= 4; type++)
            {
                long sum = 0;
                for (var i = 0; i < stride; i++)
                {
                    int cur = rgba[y * stride + i];
                    // Neighbours are the same channel one pixel back, hence 4 bytes, and count as
                    // zero outside the picture.
                    int left = i >= 4 ? rgba[y * stride + i - 4] : 0;
                    int up = y > 0 ? rgba[(y - 1) * stride + i] : 0;
                    int upLeft = y > 0 && i >= 4 ? rgba[(y - 1) * stride + i - 4] : 0;
                    var v = (byte)(type switch
                    {
                        0 => cur,
                        1 => cur - left,
                        2 => cur - up,
                        3 => cur - (left + up) / 2,
                        _ => cur - Paeth(left, up, upLeft),
                    });
                    candidate[i] = v;
                    // Bytes wrap, so 10 - 20 is stored as 246 and counts as 10, its distance from
                    // zero.
                    sum += v < 128 ? v : 256 - v;
                }
                // Strictly less, so a tie keeps the lower filter number.
                if (sum < bestSum)
                {
                    bestSum = sum;
                    bestType = type;
                    Array.Copy(candidate, best, stride);
                }
            }
            output[y * (stride + 1)] = bestType;
            Array.Copy(best, 0, output, y * (stride + 1) + 1, stride);
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c. Ties must go to a, then b, or decoders rebuild
        // different pixels.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var ms = new MemoryStream();
        // The inner block closes the zlib stream before `ToArray`, because closing writes the last
        // data and checksum; `leaveOpen` keeps the memory stream usable.
        using (var z = new ZLibStream(ms, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(data);
        return ms.ToArray();
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var buf = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buf, data.Length);
        s.Write(buf);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length, chained through both calls and
        // inverted at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(buf, crc);
        s.Write(buf);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Eight shifts, one for each bit of the index, with the reflected CRC-32 polynomial.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
