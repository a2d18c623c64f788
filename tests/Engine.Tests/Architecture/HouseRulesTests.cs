using System.Text.RegularExpressions;

namespace Engine.Tests.Architecture;

/// <summary>
/// Keeps the layering true: the engine knows nothing of the game, only the desktop backend touches the drawing
/// library, and only the physics folder touches the physics library.
/// </summary>
public class HouseRulesTests
{
    private static readonly string RepoRoot = RepoPaths.Root;

    private static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(Path.Combine(RepoRoot, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                        && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    private static string Relative(string path) => Path.GetRelativePath(RepoRoot, path).Replace('\\', '/');

    [Fact]
    public void Engine_assembly_references_no_game_or_backend_assembly()
    {
        var references = typeof(Engine.Hosting.Runtime).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.DoesNotContain(references, n => n is not null && (n.StartsWith("CarBattle", StringComparison.Ordinal) || n == "Engine.Desktop"));
        Assert.DoesNotContain("Raylib-cs", references);
    }

    [Fact]
    public void Engine_source_names_no_game_namespace()
    {
        var offenders = SourceFiles("src/Engine")
            .Where(f => Regex.IsMatch(File.ReadAllText(f), @"\bCarBattle\."))
            .Select(Relative)
            .ToList();

        Assert.Empty(offenders);
    }

    [Fact]
    public void Only_the_desktop_backend_uses_the_drawing_library()
    {
        var offenders = SourceFiles("src")
            .Where(f => !Relative(f).StartsWith("src/Engine.Desktop/", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("Raylib_cs", StringComparison.Ordinal))
            .Select(Relative)
            .ToList();

        Assert.Empty(offenders);
        foreach (var project in new[] { "src/Engine/Engine.csproj", "src/Game/Game.csproj", "src/CarBattle/CarBattle.csproj" })
        {
            Assert.DoesNotContain("Raylib", File.ReadAllText(Path.Combine(RepoRoot, project)), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Only_the_physics_folder_uses_the_physics_library()
    {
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
        Assert.DoesNotContain("PackageReference", project, StringComparison.Ordinal);
    }
}
