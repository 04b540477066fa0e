using System.Buffers.Binary;

namespace Ginsa.AssetGen.Drawing;

/// A Windows icon file holding each size as a PNG (what Windows Vista and later read), for the exe's icon.
public static class IcoWriter
{
    private const int Header = 6, Entry = 16;

    public static byte[] Encode(IReadOnlyList<Canvas> sizes)
    {
        var pngs = sizes.Select(PngWriter.Encode).ToList();
        var b = new byte[Header + Entry * pngs.Count + pngs.Sum(p => p.Length)];
        var s = b.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(s[2..], 1);   // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(s[4..], (ushort)pngs.Count);
        int offset = Header + Entry * pngs.Count;
        for (int i = 0; i < pngs.Count; i++)
        {
            var e = s[(Header + Entry * i)..];
            e[0] = (byte)(sizes[i].Width % 256);   // 0 stands for 256
            e[1] = (byte)(sizes[i].Height % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1);    // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32);   // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(e[8..], pngs[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(e[12..], offset);
            pngs[i].CopyTo(b, offset);
            offset += pngs[i].Length;
        }
        return b;
    }
}
