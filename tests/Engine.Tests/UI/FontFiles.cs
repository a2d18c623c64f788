namespace Engine.Tests.UI;

/// <summary>
/// Where the fonts the game ships are: content/fonts/ of the repository when it has them, else the system copies
/// they were taken from (the WenQuanYi face then comes from its collection).
/// </summary>
internal static class FontFiles
{
    public static (string Path, int Face) WenQuanYi => Find("wqy", "WenQuanYi") ?? ("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", 0);
    public static (string Path, int Face) NotoSansThai => Find("NotoSansThai-Regular") ?? ("/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf", 0);
    public static (string Path, int Face) NotoSansArabic => Find("NotoSansArabic-Regular") ?? ("/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf", 0);

    public static IEnumerable<(string Path, int Face)> All => new[] { WenQuanYi, NotoSansThai, NotoSansArabic };

    private static (string, int)? Find(params string[] names)
    {
        var folder = ContentFonts();
        if (folder is null) return null;
        foreach (var file in Directory.EnumerateFiles(folder, "*.ttf").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            if (names.Any(n => name.Contains(n, StringComparison.OrdinalIgnoreCase))) return (file, 0);
        }
        return null;
    }

    private static string? ContentFonts()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CarBattle.sln")))
            {
                var fonts = Path.Combine(dir.FullName, "content", "fonts");
                return Directory.Exists(fonts) ? fonts : null;
            }
        }
        return null;
    }
}
