/*
 * Checks that a font file opened through a memory map reads like the first face cut out of it in
 * memory. The shipped fonts are compared table by table with AssertSameFace, which relies on
 * Tables to parse each directory. Two further tests cover the edges: the mapping must not write to
 * the file on disk, and a collection whose layout leaves no room for the moved directory must fall
 * back to a cut copy.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Desktop.Text;
using Game.Tests.Content;

namespace Game.Tests.Desktop;

public sealed class FontFileTests
{
    public static TheoryData<string> ShippedFonts()
    {
        var data = new TheoryData<string>();
        foreach (var (path, _) in FontFiles.All) data.Add(path);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedFonts))]
    public void A_mapped_face_has_the_tables_of_the_face_cut_out_of_the_file(string path)
    {
        // Face 0 cut from the whole file serves as the reference for the mapped bytes.
        var cut = FontCollection.ExtractFace(File.ReadAllBytes(path), 0);
        using var file = FontFile.Open(path);

        Assert.True(file.IsMapped);
        AssertSameFace(cut, file.Bytes);
        // Dropped pages come back from the file, and the moved directory stays.
        file.ReleaseResidentPages();
        AssertSameFace(cut, file.Bytes);
    }

    /// <summary>
    /// Tables are matched by tag and length, not by offset: the cut face is laid out anew, while
    /// the mapped one keeps its tables where the file has them.
    /// </summary>
    private static void AssertSameFace(byte[] cut, ReadOnlySpan<byte> mapped)
    {
        Assert.Equal(Tables(cut).Keys.Order(), Tables(mapped).Keys.Order());
        foreach (var (tag, (offset, length)) in Tables(cut))
        {
            var (at, mappedLength) = Tables(mapped)[tag];
            Assert.Equal(length, mappedLength);
            Assert.True(cut.AsSpan(offset, length).SequenceEqual(mapped.Slice(at, length)), $"table {tag}");
        }
        var expected = FontTables.Read(cut);
        var actual = FontTables.Read(mapped);
        Assert.Equal((expected.UnitsPerEm, expected.Ascender, expected.Descender, expected.CodepointCount),
            (actual.UnitsPerEm, actual.Ascender, actual.Descender, actual.CodepointCount));
    }

    [Fact]
    public void Mapping_a_collection_leaves_the_file_on_disk_as_it_was()
    {
        var (path, _) = FontFiles.All.First();
        // The start of the file holds the header and the directory, the part a mapping changes in
        // memory. The slice needs a file of at least 4096 bytes.
        var before = File.ReadAllBytes(path).AsSpan(0, 4096).ToArray();

        // The mapped bytes present themselves as a single font although the file may be a
        // collection. The block closes the mapping before the file is read again, so a late
        // write-back would be seen.
        using (var file = FontFile.Open(path)) Assert.False(FontCollection.IsCollection(file.Bytes));

        Assert.Equal(before, File.ReadAllBytes(path).AsSpan(0, 4096).ToArray());
    }

    [Fact]
    public void A_collection_whose_table_lies_under_the_moved_directory_is_read_and_cut_instead()
    {
        // One face with one table that starts inside the first 28 bytes, where the directory would be moved to.
        var ttc = new byte[64];
        // The collection header fills bytes 0 to 15: the tag, the version, the number of faces (1)
        // and the offset of the first face's directory (16).
        BinaryPrimitives.WriteUInt32BigEndian(ttc, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12), 16);
        // The face's own directory starts at 16 with its version and a table count of 1. Its
        // header is 12 bytes long, so the only record begins at 16 + 12 = 28.
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(16), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(ttc.AsSpan(20), 1);
        Encoding.ASCII.GetBytes("abcd").CopyTo(ttc, 28);
        // The record's offset and length follow its tag and checksum. Offset 8 with length 8 puts
        // the table in bytes 8 to 15, inside the 12 + 16 = 28 bytes a directory with one record
        // needs.
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(36), 8);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(40), 8);
        string path = Path.Combine(Path.GetTempPath(), $"fontfile-{Guid.NewGuid():N}.ttc");
        File.WriteAllBytes(path, ttc);
        // The font file is disposed at the end of the try block, before the finally deletes it; an
        // open handle could make the deletion fail on Windows.
        try
        {
            using var file = FontFile.Open(path);

            Assert.False(file.IsMapped);
            Assert.Equal(FontCollection.ExtractFace(ttc, 0), file.Bytes.ToArray());
        }
        finally
        {
            File.Delete(path);
        }
    }

    // Tag -> (offset, length) from a single font's table directory.
    private static Dictionary<string, (int Offset, int Length)> Tables(ReadOnlySpan<byte> font)
    {
        var tables = new Dictionary<string, (int, int)>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int i = 0; i < count; i++)
        {
            // A directory has a 12-byte header and 16-byte records: tag at 0, checksum at 4,
            // offset at 8, length at 12. Record 2, for example, starts at 12 + 32 = 44.
            var record = font.Slice(12 + 16 * i, 16);
            tables[Encoding.ASCII.GetString(record[..4])] =
                ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
        }
        return tables;
    }
}
