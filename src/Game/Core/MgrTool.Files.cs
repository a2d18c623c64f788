using Engine.Diagnostics;
using Engine.Platform;

namespace CarBattle.Core;

public sealed partial class MgrTool
{
    /// <summary>Larger files are refused: nothing the game keeps in its data folder comes near it.</summary>
    public const int MaxReadBytes = 16 * 1024 * 1024;

    /// <summary>
    /// Reads a whole file of the game's data folder (a relative path is taken from there). A path that leads
    /// outside the folder, also through a link, is refused with <see cref="UnauthorizedAccessException"/>; a
    /// missing or unreadable file throws the file system's own error, as callers expect.
    /// </summary>
    public static byte[] ReadFileBytes(string path)
    {
        Log.Info(" texture path:   " + path);
        string full = InsideDataFolder(path);
        using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxReadBytes) throw new IOException($"{path} holds {stream.Length} bytes, more than the {MaxReadBytes} a read allows");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        Log.Info($"{bytes.Length} bytes read");
        return bytes;
    }

    private static string InsideDataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Device.PersistentDataPath));
        string full = Path.GetFullPath(path, root);
        if (IsInside(root, full) && !LinksOutside(root, full)) return full;
        Log.Error($"A file outside the data folder was not read: {path}");
        throw new UnauthorizedAccessException($"{path} is outside the data folder {root}");
    }

    // A link anywhere below the folder (a linked folder or the file itself) must lead back inside it.
    private static bool LinksOutside(string root, string full)
    {
        string current = root;
        foreach (var part in Path.GetRelativePath(root, full).Split(Path.DirectorySeparatorChar))
        {
            current = Path.Combine(current, part);
            FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (!info.Exists || info.LinkTarget is null) continue;
            var target = info.ResolveLinkTarget(returnFinalTarget: true);
            if (target is null || !IsInside(root, Path.GetFullPath(target.FullName))) return true;
        }
        return false;
    }

    private static bool IsInside(string root, string full) =>
        full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
