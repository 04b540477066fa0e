/*
 * Collects the code points a font maps to a real glyph into a set, which Covers then queries. The
 * constructor finds the cmap table, ranks its subtables and reads only the best one, in format 12
 * or 4. All numbers are big-endian, and glyph 0, the missing-glyph box, counts as not covered in
 * both formats.
 */
using System.Buffers.Binary;

namespace Ginsa.Game.Tests.Resources;

/// Reads which code points a TrueType/OpenType font maps to a glyph (cmap formats 4 and 12).
internal sealed class TrueTypeCmap
{
    private readonly HashSet<int> _covered = [];

    public TrueTypeCmap(byte[] font)
    {
        var cmap = FindTable(font, "cmap");
        var count = U16(font, cmap + 2);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            int platform = U16(font, cmap + 4 + i * 8), encoding = U16(font, cmap + 6 + i * 8);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + (int)U32(font, cmap + 8 + i * 8);
            var format = U16(font, offset);
            // Prefer the full-Unicode subtable; fall back to the BMP one.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                _ => 0,
            };
            // Strictly greater, so the first of equally ranked subtables wins and rank 0 is never
            // taken.
            if (rank > bestRank) { best = offset; bestRank = rank; }
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode cmap of format 4 or 12");
        if (U16(font, best) == 12) ReadFormat12(font, best);
        else ReadFormat4(font, best);
    }

    public bool Covers(int codePoint) => _covered.Contains(codePoint);

    private void ReadFormat12(byte[] f, int at)
    {
        var groups = U32(f, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var p = at + 16 + g * 12;
            uint start = U32(f, p), end = U32(f, p + 4), glyph = U32(f, p + 8);
            // Glyphs run on in step with the code points, so only a group starting at glyph 0
            // loses its first entry.
            for (var cp = start; cp <= end; cp++)
                if (glyph + (cp - start) != 0) _covered.Add((int)cp);
        }
    }

    private void ReadFormat4(byte[] f, int at)
    {
        // The font stores twice the segment count.
        var segments = U16(f, at + 6) / 2;
        // Four parallel arrays; the extra 2 skips a padding word after the ends. With 2 segments
        // they start at 14, 20, 24 and 28 bytes past at.
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2);
            var delta = (short)U16(f, deltas + s * 2);
            int rangeOffset = U16(f, ranges + s * 2);
            // 0xFFFF belongs to the closing segment and is no character.
            for (var cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                // The sum wraps at 65536, so a negative delta works: 0x41 with delta -29 gives
                // glyph 36.
                if (rangeOffset == 0) glyph = (cp + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from the position of its own entry, not from the
                    // start of the table.
                    var raw = U16(f, ranges + s * 2 + rangeOffset + (cp - start) * 2);
                    // A stored 0 means no glyph and must stay 0; adding delta would make it look
                    // covered.
                    glyph = raw == 0 ? 0 : (raw + delta) & 0xFFFF;
                }
                if (glyph != 0) _covered.Add(cp);
            }
        }
    }

    private static int FindTable(byte[] f, string tag)
    {
        var tables = U16(f, 4);
        for (var i = 0; i < tables; i++)
        {
            // Table records follow a 12-byte header, 16 bytes each, with the tag at 0 and the file
            // offset at 8.
            var rec = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(f, rec, 4) == tag) return (int)U32(f, rec + 8);
        }
        throw new InvalidDataException($"font has no '{tag}' table");
    }

    private static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));
    private static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at));
}
