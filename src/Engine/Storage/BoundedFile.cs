using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>
/// Reads files that come from outside the game (scripts, settings, stored preferences) without trusting them.
/// The length a file reports is no limit: a device or a pipe reports 0 and never ends, and opening a named pipe
/// for reading waits for a writer. So the kind of file is checked before it is opened, only regular files are
/// read, and reading stops at the limit whatever the file claimed.
/// </summary>
public static class BoundedFile
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>The whole file, at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="FileNotFoundException">nothing is at the path</exception>
    /// <exception cref="FileRefusedException">not a regular file, or larger than the limit</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        var kind = KindOf(path);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"{path} does not exist", path);
        if (kind != FileKind.Regular) throw new FileRefusedException($"{path} is {Describe(kind)}, not a regular file", kind);

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        int expected = stream.CanSeek ? (int)Math.Min(stream.Length, maxBytes + 1L) : ChunkBytes;
        var buffer = new byte[Math.Max(expected, 16)];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes) break;
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, maxBytes + 1L));
            }
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        if (total > maxBytes) throw new FileRefusedException($"{path} holds more than {maxBytes} bytes", FileKind.Regular);
        Array.Resize(ref buffer, total);
        return buffer;
    }

    /// <summary><see cref="ReadAllBytes"/> as UTF-8 text (a byte-order mark is dropped).</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The kind of file at <paramref name="path"/>, links followed; never opens it.</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() && TryStatType(path, out var kind)) return kind;
        // Elsewhere only what the attributes tell: directories and Windows devices.
        var info = new FileInfo(path);
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!info.Exists) return FileKind.Missing;
        return (info.Attributes & FileAttributes.Device) != 0 ? FileKind.Device : FileKind.Regular;
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Directory => "a directory",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "a special file",
    };

    // statx has one layout on every Linux architecture, unlike stat: the file type is in stx_mode at byte 28.
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int StatxBytes = 256;
    private const int ENOENT = 2, ENOTDIR = 20, ELOOP = 40, ENAMETOOLONG = 36;
    private static bool _statxMissing;

    [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
    private static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    private static bool TryStatType(string path, out FileKind kind)
    {
        kind = FileKind.Missing;
        if (_statxMissing) return false;
        var buffer = new byte[StatxBytes];
        int result;
        try
        {
            result = Statx(AtFdCwd, path, 0, StatxType, buffer);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _statxMissing = true;
            return false;
        }
        if (result != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            // A link to nowhere, or a path through a file, names nothing.
            if (error is ENOENT or ENOTDIR or ELOOP or ENAMETOOLONG) return true;
            return false;
        }
        int mode = BitConverter.ToUInt16(buffer, ModeOffset);
        kind = (mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x1000 => FileKind.NamedPipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
        return true;
    }
}
