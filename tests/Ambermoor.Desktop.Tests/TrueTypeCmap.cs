/*
 * Finds the font's Unicode character map through the table directory, then searches its segments
 * for a character. All numbers in the file are big-endian, and a malformed font fails by
 * exception.
 */
using System.Buffers.Binary;

namespace Ambermoor.Desktop.Tests;

/// <summary>Reads which characters a TrueType file has letters for, from its Unicode character map (format 4).</summary>
internal static class TrueTypeCmap
{
    public static bool Has(byte[] ttf, int codepoint)
    {
        // Format 4 stores 16-bit codes, so higher characters cannot be in it.
        if (codepoint > 0xFFFF) return false;
        int map = UnicodeMap(ttf);
        int segments = U16(ttf, map + 6) / 2;
        // Four parallel arrays; the extra 2 skips a padding word after the end codes.
        int ends = map + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int i = 0; i < segments; i++)
        {
            // Segments are sorted by end code, so the first one ending at or after the character
            // is the only candidate.
            if (U16(ttf, ends + 2 * i) < codepoint) continue;
            int start = U16(ttf, starts + 2 * i);
            if (start > codepoint) return false;
            int range = U16(ttf, ranges + 2 * i);
            // Deltas wrap at 65536: 0x41 + 0xFFE3 = 0x10024, masked to glyph 0x24. Otherwise the
            // offset counts from the range word's own position. Glyph 0 means missing.
            int glyph = range == 0
                ? codepoint + U16(ttf, deltas + 2 * i)
                : U16(ttf, ranges + 2 * i + range + 2 * (codepoint - start));
            return (glyph & 0xFFFF) != 0;
        }
        return false;
    }

    /// <summary>Where the Windows Unicode (3, 1) subtable of the 'cmap' table starts.</summary>
    private static int UnicodeMap(byte[] ttf)
    {
        int tables = U16(ttf, 4);
        for (int t = 0; t < tables; t++)
        {
            int record = 12 + 16 * t;
            if (System.Text.Encoding.ASCII.GetString(ttf, record, 4) != "cmap") continue;
            int cmap = (int)U32(ttf, record + 8);
            for (int s = 0; s < U16(ttf, cmap + 2); s++)
            {
                int entry = cmap + 4 + 8 * s;
                if (U16(ttf, entry) == 3 && U16(ttf, entry + 2) == 1) return cmap + (int)U32(ttf, entry + 4);
            }
        }
        throw new InvalidDataException("No Unicode character map in this font.");
    }

    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
    private static uint U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at));
}
