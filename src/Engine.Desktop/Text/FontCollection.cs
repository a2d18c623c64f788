using System.Buffers.Binary;

namespace Engine.Desktop.Text;

/// <summary>
/// Cuts one face out of a TrueType collection (.ttc). The drawing library loads single faces only, so the face's
/// tables are copied into a stand-alone font with a fresh table directory.
/// </summary>
public static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    public static int FaceCount(ReadOnlySpan<byte> data) =>
        IsCollection(data) ? checked((int)BinaryPrimitives.ReadUInt32BigEndian(data[8..])) : 1;

    /// <summary>The face as a single-font file; a file that is not a collection comes back unchanged.</summary>
    public static byte[] ExtractFace(byte[] data, int faceIndex)
    {
        if (!IsCollection(data))
        {
            if (faceIndex != 0) throw new ArgumentOutOfRangeException(nameof(faceIndex), "A single font has only face 0.");
            return data;
        }
        var span = data.AsSpan();
        int faces = FaceCount(span);
        if (faceIndex < 0 || faceIndex >= faces)
            throw new ArgumentOutOfRangeException(nameof(faceIndex), $"The collection holds {faces} faces.");

        int directory = checked((int)ReadU32(span, 12 + 4 * faceIndex));
        uint sfntVersion = ReadU32(span, directory);
        int tableCount = ReadU16(span, directory + 4);

        var tables = new (uint Tag, uint Checksum, int Offset, int Length)[tableCount];
        for (int i = 0; i < tableCount; i++)
        {
            int record = directory + 12 + 16 * i;
            tables[i] = (ReadU32(span, record), ReadU32(span, record + 4), checked((int)ReadU32(span, record + 8)),
                checked((int)ReadU32(span, record + 12)));
            if (tables[i].Offset < 0 || tables[i].Length < 0 || (long)tables[i].Offset + tables[i].Length > data.Length)
                throw new InvalidDataException("A table of the font collection lies outside the file.");
        }

        int headerSize = 12 + 16 * tableCount;
        long total = headerSize;
        foreach (var t in tables) total += Align4(t.Length);
        var output = new byte[checked((int)total)];
        var o = output.AsSpan();

        // The search fields of the directory are derived from the table count, as the format asks.
        int power = 1, log = 0;
        while (power * 2 <= tableCount) { power *= 2; log++; }
        BinaryPrimitives.WriteUInt32BigEndian(o, sfntVersion);
        BinaryPrimitives.WriteUInt16BigEndian(o[4..], (ushort)tableCount);
        BinaryPrimitives.WriteUInt16BigEndian(o[6..], (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(o[8..], (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(o[10..], (ushort)(tableCount * 16 - power * 16));

        int cursor = headerSize;
        for (int i = 0; i < tableCount; i++)
        {
            var t = tables[i];
            int record = 12 + 16 * i;
            BinaryPrimitives.WriteUInt32BigEndian(o[record..], t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(o[(record + 4)..], t.Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(o[(record + 8)..], (uint)cursor);
            BinaryPrimitives.WriteUInt32BigEndian(o[(record + 12)..], (uint)t.Length);
            span.Slice(t.Offset, t.Length).CopyTo(o[cursor..]);
            cursor += Align4(t.Length);
        }
        return output;
    }

    private static int Align4(int n) => (n + 3) & ~3;

    private static uint ReadU32(ReadOnlySpan<byte> s, int at) =>
        at >= 0 && at + 4 <= s.Length ? BinaryPrimitives.ReadUInt32BigEndian(s[at..]) : throw Truncated();

    private static int ReadU16(ReadOnlySpan<byte> s, int at) =>
        at >= 0 && at + 2 <= s.Length ? BinaryPrimitives.ReadUInt16BigEndian(s[at..]) : throw Truncated();

    private static InvalidDataException Truncated() => new("The font collection is truncated.");
}
