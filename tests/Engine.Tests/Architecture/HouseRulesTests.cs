/*
 * Reads the compiled engine's references, the C# sources and the project files, and fails when one
 * of them names something its layer must not know. The source checks share a pattern: SourceFiles
 * lists the files below a folder, a filter keeps those that break the rule, and Relative turns
 * them into short paths, so that a failed assert shows which files are at fault. The checks work
 * on plain text, so a forbidden name in a comment or a string counts as well.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests.Architecture;

/// <summary>
/// Keeps the layering true: the engine knows nothing of the game, only the desktop backend touches the drawing
/// library, and only the physics folder touches the physics library.
/// </summary>
public class HouseRulesTests
{
    private static readonly string RepoRoot = RepoPaths.Root;

    /// <summary>
    /// Skips build output, which can hold generated sources. The separators on both sides make the
    /// match a whole folder name, so a folder that merely contains "bin" in its name is still
    /// checked.
    /// </summary>
    private static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(Path.Combine(RepoRoot, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                        && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    /// <summary>
    /// Forward slashes on every platform, because the rules below compare with prefixes such as
    /// "src/Engine/Physics/".
    /// </summary>
    private static string Relative(string path) => Path.GetRelativePath(RepoRoot, path).Replace('\\', '/');

    [Fact]
    public void Engine_assembly_references_no_game_or_backend_assembly()
    {
        // The compiler records only the assemblies the code really uses, so this shows actual use
        // and not what the project file lists.
        var references = typeof(Engine.Hosting.Runtime).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.DoesNotContain(references, n => n is not null && (n.StartsWith("CarBattle", StringComparison.Ordinal) || n == "Engine.Desktop"));
        Assert.DoesNotContain("Raylib-cs", references);
    }

    [Fact]
    public void Engine_source_names_no_game_namespace()
    {
        // The dot after the name limits the match to qualified names and using lines of that
        // namespace.
        var offenders = SourceFiles("src/Engine")
            .Where(f => Regex.IsMatch(File.ReadAllText(f), @"\bCarBattle\."))
            .Select(Relative)
            .ToList();

        Assert.Empty(offenders);
    }

    // The game's own layer names, read from the game's layer table so that a layer added there is checked here too.
    private static IReadOnlyList<string> GameLayerNames()
    {
        var table = File.ReadAllText(Path.Combine(RepoRoot, "src/Game/Core/GameLayers.cs"));
        // Collects both the constant names and the quoted names given to Name calls, since the two
        // spellings of a layer can differ. Changing how the table is written means changing these
        // patterns.
        var names = Regex.Matches(table, @"public const int (\w+) = ").Select(m => m.Groups[1].Value)
            .Concat(Regex.Matches(table, @"\.Name\(\w+, ""([^""]+)""\)").Select(m => m.Groups[1].Value))
            .Distinct()
            .ToList();
        // Guards the patterns themselves: if they stopped matching, the list would be empty and
        // the test using it would pass without checking anything.
        Assert.Contains("CarShelf", names);
        return names;
    }

    [Fact]
    public void Engine_source_names_no_game_layer_and_no_game_folder()
    {
        // Whole words only, so CarShelf is not found inside a longer identifier.
        var words = GameLayerNames().Select(n => new Regex($@"\b{Regex.Escape(n)}\b")).ToList();
        // The game's data folder, spelt as the game spells it.
        var folder = Regex.Match(File.ReadAllText(Path.Combine(RepoRoot, "src/Game/GameContent.cs")), @"DataFolderName = ""([^""]+)""").Groups[1].Value;
        // A failed match gives an empty string, which every text contains, so without this check
        // all engine files would be reported.
        Assert.NotEmpty(folder);

        var offenders = SourceFiles("src/Engine")
            .SelectMany(f =>
            {
                var text = File.ReadAllText(f);
                // Gives one entry for each pair of file and word. Layer names must match in case,
                // while the folder name is found in any spelling of case.
                return words.Where(w => w.IsMatch(text)).Select(w => $"{Relative(f)}: {w}")
                    .Concat(text.Contains(folder, StringComparison.OrdinalIgnoreCase) ? new[] { $"{Relative(f)}: {folder}" } : Array.Empty<string>());
            })
            .ToList();

        Assert.Empty(offenders);
    }

    [Fact]
    public void Only_the_desktop_backend_uses_the_drawing_library()
    {
        // Covers everything under src, so a new project is held to the rule without being listed
        // here.
        var offenders = SourceFiles("src")
            .Where(f => !Relative(f).StartsWith("src/Engine.Desktop/", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("Raylib_cs", StringComparison.Ordinal))
            .Select(Relative)
            .ToList();

        Assert.Empty(offenders);
        // A package can be referenced without being used in code, so the project files are checked
        // too, for the shorter name that also covers the package.
        foreach (var project in new[] { "src/Engine/Engine.csproj", "src/Game/Game.csproj", "src/CarBattle/CarBattle.csproj" })
        {
            Assert.DoesNotContain("Raylib", File.ReadAllText(Path.Combine(RepoRoot, project)), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Only_the_physics_folder_uses_the_physics_library()
    {
        // Here the allowed place is a folder inside the engine, not a project, so only the sources
        // can show a breach.
        var offenders = SourceFiles("src")
            .Where(f => !Relative(f).StartsWith("src/Engine/Physics/", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("nkast.Aether", StringComparison.Ordinal))
            .Select(Relative)
            .ToList();

        Assert.Empty(offenders);
    }

    [Fact]
    public void Game_project_reaches_the_machine_only_through_the_engine()
    {
        var project = File.ReadAllText(Path.Combine(RepoRoot, "src/Game/Game.csproj"));

        Assert.DoesNotContain("Engine.Desktop", project, StringComparison.Ordinal);
        // No package at all is allowed, whatever its name, so even a harmless one added to the
        // game project fails here.
        Assert.DoesNotContain("PackageReference", project, StringComparison.Ordinal);
    }
}
