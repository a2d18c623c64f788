using System.Text.RegularExpressions;

namespace CarBattle.Parent.Ads;

/// <summary>
/// The one rule for picture names from a house-ad configuration, used by every write and every read of the cache.
/// A name is a plain file name (letters, digits, "_", "-" and inner dots, no "..", ending ".png" or ".jpg", at
/// most 100 characters), optionally followed by a cache-busting query "?t=…"; the query is sent to the server and
/// dropped from the cached file's name. Anything else is refused: it is neither requested nor stored.
/// </summary>
public static partial class AdPictureName
{
    public const int MaxLength = 160;

    [GeneratedRegex(@"^(?<file>[A-Za-z0-9_\-][A-Za-z0-9_.\-]{0,95}\.(?:png|jpg))(?:\?t=[A-Za-z0-9_.\-]{1,40})?$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();

    /// <summary>A name made of the extension alone: the configuration left that picture out, nothing to fetch.</summary>
    public static bool IsAbsent(string name) => name is ".png" or ".jpg" or "";

    /// <summary>The cache file name of <paramref name="name"/>, or null when the name is refused.</summary>
    public static string? CacheFileName(string name)
    {
        if (name.Length > MaxLength) return null;
        var match = Pattern().Match(name);
        if (!match.Success) return null;
        var file = match.Groups["file"].Value;
        return file.Contains("..", StringComparison.Ordinal) ? null : file;
    }

    /// <summary>The full path of <paramref name="name"/>'s cache file in <paramref name="folder"/>, or null when refused.</summary>
    public static string? CachePath(string folder, string name)
    {
        if (CacheFileName(name) is not { } file) return null;
        var root = Path.GetFullPath(folder);
        var path = Path.GetFullPath(Path.Combine(root, file));
        // The pattern already keeps a name plain; the path check holds even if the pattern is ever widened.
        return Path.GetDirectoryName(path) == root.TrimEnd(Path.DirectorySeparatorChar) ? path : null;
    }
}
