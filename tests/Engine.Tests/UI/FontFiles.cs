namespace Engine.Tests.UI;

/// <summary>The fonts the game ships, in content/fonts/ of the repository (the WenQuanYi face is the first of its collection).</summary>
internal static class FontFiles
{
    public static (string Path, int Face) WenQuanYi => (In("wqy-microhei.ttc"), 0);
    public static (string Path, int Face) NotoSansThai => (In("NotoSansThai-Regular.ttf"), 0);
    public static (string Path, int Face) NotoSansArabic => (In("NotoSansArabic-Regular.ttf"), 0);

    public static IEnumerable<(string Path, int Face)> All => new[] { WenQuanYi, NotoSansThai, NotoSansArabic };

    private static string In(string file) => RepoPaths.Combine("content", "fonts", file);
}
