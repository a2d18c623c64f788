/*
 * Finds the characters a font can draw by walking its big-endian tables by offset; no glyph
 * outline is read. Read picks the face, finds its 'cmap' table and hands each supported Unicode
 * subtable to ReadFormat4 or ReadFormat12. Both append inclusive code ranges, leaving out codes
 * that map to glyph 0, to one shared list, which becomes the CodepointSet at the end. Ranges from
 * different subtables may overlap or repeat in that list. U16 and U32 check bounds on each read,
 * so truncated data ends in an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Engine.UI.Text;

/// <summary>
/// Reads which code points a TrueType or OpenType font maps to a glyph, from its character map ('cmap') table:
/// subtables of format 4 (the Basic Multilingual Plane) and 12 (all planes), every Unicode encoding merged.
/// A font collection (.ttc) is read at the face asked for. Malformed data raises <see cref="InvalidDataException"/>.
/// </summary>
public static class TrueTypeCmap
{
    public static CodepointSet Read(string path, int faceIndex = 0) => Read(File.ReadAllBytes(path), faceIndex);

    public static CodepointSet Read(ReadOnlySpan<byte> font, int faceIndex = 0)
    {
        int offsetTable = 0;
        if (font.Length >= 12 && U32(font, 0) == 0x74746366) // 'ttcf'
        {
            int faces = (int)U32(font, 8);
            if (faceIndex < 0 || faceIndex >= faces) throw new InvalidDataException($"The collection has {faces} faces, not {faceIndex + 1}.");
            offsetTable = (int)U32(font, 12 + 4 * faceIndex);
        }
        else if (faceIndex != 0)
        {
            throw new InvalidDataException("A single font has only face 0.");
        }

        int tables = U16(font, offsetTable + 4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = offsetTable + 12 + 16 * i;
            if (U32(font, record) == 0x636D6170) // 'cmap'
            {
                // Table offsets count from the start of the data, even inside a collection, so
                // offsetTable is not added here.
                cmap = (int)U32(font, record + 8);
                break;
            }
        }
        if (cmap < 0) throw new InvalidDataException("The font has no character map.");

        var ranges = new List<(int, int)>();
        int subtables = U16(font, cmap + 2);
        bool any = false;
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(font, record);
            int encoding = U16(font, record + 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the Basic
            // Multilingual Plane and 10 all of Unicode.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            // Unlike table offsets, a subtable's offset counts from the start of the 'cmap' table.
            int sub = cmap + (int)U32(font, record + 4);
            switch (U16(font, sub))
            {
                case 4:
                    ReadFormat4(font, sub, ranges);
                    any = true;
                    break;
                case 12:
                    ReadFormat12(font, sub, ranges);
                    any = true;
                    break;
            }
        }
        if (!any) throw new InvalidDataException("The font has no Unicode character map of format 4 or 12.");
        return CodepointSet.FromRanges(ranges);
    }

    private static void ReadFormat4(ReadOnlySpan<byte> f, int sub, List<(int, int)> ranges)
    {
        // The font stores twice the segment count. Four parallel arrays of 16-bit values follow,
        // with two bytes of padding after the end codes.
        int segCount = U16(f, sub + 6) / 2;
        int ends = sub + 14;
        int starts = ends + 2 * segCount + 2;
        int deltas = starts + 2 * segCount;
        int rangeOffsets = deltas + 2 * segCount;
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(f, ends + 2 * s);
            int start = U16(f, starts + 2 * s);
            int delta = (short)U16(f, deltas + 2 * s);
            int rangeOffset = U16(f, rangeOffsets + 2 * s);
            if (start > end) continue;
            if (end == 0xFFFF) end = 0xFFFE; // the closing segment maps nothing
            if (start > end) continue;
            if (rangeOffset == 0)
            {
                // Glyph = code + delta (mod 65536); only the code that lands on glyph 0 is missing.
                int missing = (0x10000 - delta) & 0xFFFF;
                // With delta -65 and codes 65 to 90, missing is 65, so only 66 to 90 are added.
                if (missing >= start && missing <= end)
                {
                    if (missing > start) ranges.Add((start, missing - 1));
                    if (missing < end) ranges.Add((missing + 1, end));
                }
                else
                {
                    ranges.Add((start, end));
                }
                continue;
            }
            // First code of the open run of mapped codes, or -1 when none is open. If only 67 is
            // unmapped in 65 to 69, the ranges are 65 to 66 and 68 to 69.
            int run = -1;
            for (int c = start; c <= end; c++)
            {
                // The range offset counts from its own place in the array, hence the 2 * s.
                int at = rangeOffsets + 2 * s + rangeOffset + 2 * (c - start);
                int glyph = at + 2 <= f.Length ? U16(f, at) : 0;
                // Delta applies only to a non-zero entry; the sum can wrap round to 0, so it is
                // tested again.
                if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0)
                {
                    if (run < 0) run = c;
                }
                else if (run >= 0)
                {
                    ranges.Add((run, c - 1));
                    run = -1;
                }
            }
            if (run >= 0) ranges.Add((run, end));
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> f, int sub, List<(int, int)> ranges)
    {
        long groups = U32(f, sub + 12);
        for (long g = 0; g < groups; g++)
        {
            int at = sub + 16 + (int)(12 * g);
            int start = (int)U32(f, at);
            int end = (int)U32(f, at + 4);
            uint glyph = U32(f, at + 8);
            if (glyph == 0) start++; // the first code of the group maps to the missing glyph
            // A one-code group on glyph 0 is now empty and drops out; a group ending beyond the
            // last Unicode code point is skipped whole.
            if (start <= end && end <= 0x10FFFF) ranges.Add((start, end));
        }
    }

    private static int U16(ReadOnlySpan<byte> f, int at)
    {
        // An offset too large for int can arrive here as a negative position, so both ends are
        // checked.
        if (at < 0 || at + 2 > f.Length) throw new InvalidDataException("The font data ends early.");
        return BinaryPrimitives.ReadUInt16BigEndian(f[at..]);
    }

    private static uint U32(ReadOnlySpan<byte> f, int at)
    {
        if (at < 0 || at + 4 > f.Length) throw new InvalidDataException("The font data ends early.");
        return BinaryPrimitives.ReadUInt32BigEndian(f[at..]);
    }
}
