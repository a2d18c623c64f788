namespace Game.Tests.Content;

/// <summary>The fonts the game ships, in content/fonts/ of the repository, as the window loads them.</summary>
internal static class FontFiles
{
    public static IEnumerable<(string Path, int Face)> All => new[]
    {
        (In("wqy-microhei.ttc"), 0),
        (In("NotoSansThai-Regular.ttf"), 0),
        (In("NotoSansArabic-Regular.ttf"), 0),
    };

    private static string In(string file) => RepoPaths.Combine("content", "fonts", file);
}
