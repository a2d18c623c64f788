using BenchmarkDotNet.Attributes;
using CarBattle.Core;
using CarBattle.Debug;
using Engine.UI.Text;

namespace UI.Benchmarks;

/// <summary>Reading the three fonts' character maps and checking every catalogued text against them, as start-up does.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class FontLoadBenchmarks
{
    private static readonly string[] Fonts =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/noto/NotoSansThai-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSansArabic-Regular.ttf",
    };

    [GlobalSetup]
    public void Setup()
    {
        TextCatalogue.Register("DevTest", DevTestScene.Texts);
        var languages = new MgrLanguage();
        TextCatalogue.Register("Language names", languages.languages.Concat(languages.tlanguages));
    }

    [Benchmark(Description = "three fonts' character maps and the catalogue's code points")]
    public int LoadFontsForCatalogue()
    {
        var coverage = new FontCoverage();
        foreach (var path in PreferShipped(Fonts)) coverage.Load(path);
        int covered = 0;
        foreach (var c in TextCatalogue.Codepoints())
        {
            if (coverage.Covers(c)) covered++;
        }
        return covered;
    }

    // The shipped copies in content/fonts/ when the repository has them, else the system fonts they come from.
    private static IEnumerable<string> PreferShipped(string[] system)
    {
        string? folder = null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CarBattle.sln")))
            {
                folder = Path.Combine(dir.FullName, "content", "fonts");
                break;
            }
        }
        foreach (var path in system)
        {
            var key = Path.GetFileNameWithoutExtension(path).Replace("wqy-microhei", "wqy", StringComparison.Ordinal);
            var shipped = folder is not null && Directory.Exists(folder)
                ? Directory.EnumerateFiles(folder, "*.ttf").FirstOrDefault(f => Path.GetFileName(f).Contains(key, StringComparison.OrdinalIgnoreCase))
                : null;
            yield return shipped ?? path;
        }
    }
}
