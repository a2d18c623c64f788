using BenchmarkDotNet.Attributes;
using CarBattle.Core;
using Engine.Hosting;
using Engine.UI.Text;

namespace UI.Benchmarks;

/// <summary>
/// Reading the three shipped fonts' character maps and checking every code point of the game's registered texts
/// against them, as start-up does.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class FontLoadBenchmarks
{
    // As the window loads them: the first face of the collection, then the two single fonts.
    private static readonly (string File, int Face)[] Fonts =
    {
        ("wqy-microhei.ttc", 0),
        ("NotoSansThai-Regular.ttf", 0),
        ("NotoSansArabic-Regular.ttf", 0),
    };

    private string _fontFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        _fontFolder = ShippedFontFolder();
        // The game's own registration fills the text catalogue, as at start-up.
        using var runtime = new Runtime();
        CarBattle.GameContent.Register(runtime, new BuildSettings());
    }

    [Benchmark(Description = "three shipped fonts' character maps and the game texts' code points")]
    public int LoadFontsForCatalogue()
    {
        var coverage = new FontCoverage();
        foreach (var (file, face) in Fonts) coverage.Load(Path.Combine(_fontFolder, file), face);
        int covered = 0;
        foreach (var c in TextCatalogue.Codepoints())
        {
            if (coverage.Covers(c)) covered++;
        }
        return covered;
    }

    // content/fonts/ of the repository this benchmark was built in.
    private static string ShippedFontFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "content", "fonts");
            if (File.Exists(Path.Combine(dir.FullName, "CarBattle.sln")) && Directory.Exists(folder)) return folder;
        }
        throw new DirectoryNotFoundException($"No content/fonts/ of the repository above {AppContext.BaseDirectory}.");
    }
}
