/*
 * Encodes a Canvas as a complete BMP file in memory: file header, info header, then the pixels.
 * Offsets in s count from the start of the file, those in info from the end of the file header.
 */
using System.Buffers.Binary;

namespace Ginsa.AssetGen.Drawing;

/// 32-bit BMP with an alpha channel (a BITMAPV4 header with bit masks), the form SDL reads as a window icon.
public static class BmpWriter
{
    private const int FileHeader = 14, InfoHeader = 108;

    public static byte[] Encode(Canvas canvas)
    {
        int w = canvas.Width, h = canvas.Height, pixels = w * h * 4;
        // New arrays are zeroed, so header fields not written below stay 0. A 32 by 32 canvas
        // gives 14 + 108 + 4096 = 4218 bytes.
        var b = new byte[FileHeader + InfoHeader + pixels];
        var s = b.AsSpan();
        b[0] = (byte)'B';
        b[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(s[2..], b.Length);
        BinaryPrimitives.WriteInt32LittleEndian(s[10..], FileHeader + InfoHeader);
        var info = s[FileHeader..];
        BinaryPrimitives.WriteInt32LittleEndian(info, InfoHeader);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], w);
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], h); // positive: rows bottom-up
        BinaryPrimitives.WriteInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(info[16..], 3); // BI_BITFIELDS
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], pixels);
        BinaryPrimitives.WriteInt32LittleEndian(info[24..], 2835); // 72 dpi
        BinaryPrimitives.WriteInt32LittleEndian(info[28..], 2835);
        BinaryPrimitives.WriteUInt32LittleEndian(info[40..], 0x00FF0000); // red
        BinaryPrimitives.WriteUInt32LittleEndian(info[44..], 0x0000FF00); // green
        BinaryPrimitives.WriteUInt32LittleEndian(info[48..], 0x000000FF); // blue
        BinaryPrimitives.WriteUInt32LittleEndian(info[52..], 0xFF000000); // alpha
        BinaryPrimitives.WriteUInt32LittleEndian(info[56..], 0x73524742); // "sRGB"
        int o = FileHeader + InfoHeader;
        // Starts with the last row to match the positive height; change one without the other and
        // the picture is upside down. Four bytes per pixel also keep rows at the multiple of four
        // that BMP demands, without padding.
        for (var y = h - 1; y >= 0; y--)
            for (var x = 0; x < w; x++)
            {
                var p = canvas.Get(x, y);
                // The masks describe little-endian words, so blue comes first in memory.
                b[o++] = p.B;
                b[o++] = p.G;
                b[o++] = p.R;
                b[o++] = p.A;
            }
        return b;
    }
}
