using System.Buffers.Binary;

namespace Engine.Desktop.Text;

/// <summary>
/// What the text renderer needs to know about a single-face font before the drawing library loads it: which
/// codepoints it has glyphs for (from the character map) and its vertical metrics, so that runs in different
/// fonts share one baseline and one em size.
/// </summary>
public sealed class FontTables
{
    private readonly HashSet<int> _codepoints;

    private FontTables(HashSet<int> codepoints, int unitsPerEm, int ascender, int descender)
    {
        _codepoints = codepoints;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }

    /// <summary>Below the baseline, so usually negative.</summary>
    public int Descender { get; }

    /// <summary>Line height (ascender to descender) per em; the library sizes fonts by this height.</summary>
    public float HeightPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    public float AscenderPerEm => Ascender / (float)UnitsPerEm;

    public int CodepointCount => _codepoints.Count;

    public bool Covers(int codepoint) => _codepoints.Contains(codepoint);

    public static FontTables Read(ReadOnlySpan<byte> font)
    {
        int head = FindTable(font, "head", out _);
        int hhea = FindTable(font, "hhea", out _);
        int cmap = FindTable(font, "cmap", out int cmapLength);
        int unitsPerEm = U16(font, head + 18);
        int ascender = (short)U16(font, hhea + 4);
        int descender = (short)U16(font, hhea + 6);
        if (unitsPerEm == 0 || ascender - descender <= 0) throw new InvalidDataException("The font's metrics are empty.");
        return new FontTables(ReadCharacterMap(font.Slice(cmap, cmapLength)), unitsPerEm, ascender, descender);
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag, out int length)
    {
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        int count = U16(font, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (U32(font, record) != wanted) continue;
            int offset = checked((int)U32(font, record + 8));
            length = checked((int)U32(font, record + 12));
            if ((long)offset + length > font.Length) throw new InvalidDataException($"The font's '{tag}' table is truncated.");
            return offset;
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    // Prefers a full-repertoire Unicode subtable (format 12) and falls back to the BMP one (format 4).
    private static HashSet<int> ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            int record = 4 + 8 * i;
            int platform = U16(cmap, record);
            int encoding = U16(cmap, record + 2);
            int offset = checked((int)U32(cmap, record + 4));
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(cmap, offset);
            if (format == 12 && format12 < 0) format12 = offset;
            if (format == 4 && format4 < 0) format4 = offset;
        }
        var set = new HashSet<int>();
        if (format12 >= 0) ReadFormat12(cmap[format12..], set);
        else if (format4 >= 0) ReadFormat4(cmap[format4..], set);
        else throw new InvalidDataException("The font has no Unicode character map.");
        return set;
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, HashSet<int> set)
    {
        int groups = checked((int)U32(table, 12));
        for (int g = 0; g < groups; g++)
        {
            int at = 16 + 12 * g;
            uint start = U32(table, at), end = U32(table, at + 4), glyph = U32(table, at + 8);
            if (end > 0x10FFFF || end < start) continue;
            for (uint c = start; c <= end; c++)
                if (glyph + (c - start) != 0) set.Add((int)c);
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, HashSet<int> set)
    {
        int segments = U16(table, 6) / 2;
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(table, ends + 2 * s), start = U16(table, starts + 2 * s);
            int delta = (short)U16(table, deltas + 2 * s);
            int rangeAt = ranges + 2 * s, range = U16(table, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int at = rangeAt + range + 2 * (c - start);
                    glyph = U16(table, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) set.Add(c);
            }
        }
    }

    private static uint U32(ReadOnlySpan<byte> s, int at) =>
        at >= 0 && at + 4 <= s.Length ? BinaryPrimitives.ReadUInt32BigEndian(s[at..]) : throw Truncated();

    private static int U16(ReadOnlySpan<byte> s, int at) =>
        at >= 0 && at + 2 <= s.Length ? BinaryPrimitives.ReadUInt16BigEndian(s[at..]) : throw Truncated();

    private static InvalidDataException Truncated() => new("The font file is truncated.");
}
