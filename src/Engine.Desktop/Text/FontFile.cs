using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Text;

/// <summary>
/// The bytes of one single-face font, as the rasteriser reads them. The file is mapped rather than read, so only
/// the pages of the tables and glyphs actually drawn stay in memory: the main font is a collection of several
/// megabytes of Chinese glyphs, of which the game's texts touch a small part. A face of a collection is made
/// stand-alone in place: its table directory already counts offsets from the start of the file, so it is copied
/// over the collection's header in a private copy of the first page. A file that does not allow this is read and
/// cut by <see cref="FontCollection.ExtractFace"/>.
/// </summary>
public sealed unsafe partial class FontFile : IDisposable
{
    private const int DontNeed = 4; // MADV_DONTNEED

    private readonly MemoryMappedFile? _map;
    private readonly MemoryMappedViewAccessor? _view;
    private readonly byte* _mapped;
    private readonly byte[]? _read;
    private bool _disposed;

    private FontFile(MemoryMappedFile map, MemoryMappedViewAccessor view, byte* mapped, int length)
    {
        _map = map;
        _view = view;
        _mapped = mapped;
        Length = length;
    }

    private FontFile(byte[] read)
    {
        _read = read;
        Length = read.Length;
    }

    public int Length { get; }

    /// <summary>True when the bytes are mapped from the file, false when they were read into memory.</summary>
    public bool IsMapped => _view is not null;

    /// <summary>The face's bytes; valid until the file is disposed.</summary>
    public ReadOnlySpan<byte> Bytes
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _read is not null ? _read : new ReadOnlySpan<byte>(_mapped, Length);
        }
    }

    /// <summary>Face <paramref name="faceIndex"/> of the font file at <paramref name="path"/>, as a stand-alone font.</summary>
    public static FontFile Open(string path, int faceIndex = 0) =>
        TryMap(path, faceIndex) ?? new FontFile(FontCollection.ExtractFace(File.ReadAllBytes(path), faceIndex));

    private static FontFile? TryMap(string path, int faceIndex)
    {
        long length = new FileInfo(path).Length;
        if (length is < 12 or > int.MaxValue) return null;
        MemoryMappedFile? map = null;
        MemoryMappedViewAccessor? view = null;
        bool acquired = false;
        try
        {
            map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
            view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.CopyOnWrite);
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            acquired = true;
            start += view.PointerOffset;
            if (!MakeStandAlone(new Span<byte>(start, (int)length), faceIndex)) throw new InvalidDataException();
            return new FontFile(map, view, start, (int)length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            if (acquired) view!.SafeMemoryMappedViewHandle.ReleasePointer();
            view?.Dispose();
            map?.Dispose();
            return null;
        }
    }

    // Moves the face's directory to the start of a collection; false when the file's layout does not allow it (a
    // table before the end of the moved directory, or outside the file). A single font needs nothing.
    private static bool MakeStandAlone(Span<byte> file, int faceIndex)
    {
        if (!FontCollection.IsCollection(file)) return faceIndex == 0;
        if (faceIndex < 0 || faceIndex >= FontCollection.FaceCount(file)) return false;
        long at = 12L + 4L * faceIndex;
        if (at + 4 > file.Length) return false;
        long directory = BinaryPrimitives.ReadUInt32BigEndian(file[(int)at..]);
        if (directory + 12 > file.Length) return false;
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[((int)directory + 4)..]);
        int size = 12 + 16 * tableCount;
        if (directory + size > file.Length) return false;
        var moved = file.Slice((int)directory, size).ToArray();
        for (int i = 0; i < tableCount; i++)
        {
            long offset = BinaryPrimitives.ReadUInt32BigEndian(moved.AsSpan(12 + 16 * i + 8));
            long tableLength = BinaryPrimitives.ReadUInt32BigEndian(moved.AsSpan(12 + 16 * i + 12));
            if (offset < size || offset + tableLength > file.Length) return false;
        }
        moved.CopyTo(file);
        return true;
    }

    /// <summary>
    /// Lets the system drop the pages read so far (once the atlases are built, the file is read again only for a
    /// character met later, which then comes back from the file cache). The first page, which holds the moved
    /// directory, stays.
    /// </summary>
    public void ReleaseResidentPages()
    {
        if (_disposed || _view is null || !OperatingSystem.IsLinux()) return;
        long page = Environment.SystemPageSize;
        long end = Length / page * page;
        if (end > page) _ = madvise(_mapped + page, (nuint)(end - page), DontNeed);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int madvise(byte* address, nuint length, int advice);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_view is null) return;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _map!.Dispose();
    }
}
