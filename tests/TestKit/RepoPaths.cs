namespace TestKit;

/// <summary>The repository these tests were built from, found by walking up to its solution file.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Combine(params string[] parts) => Path.Combine(new[] { Root }.Concat(parts).ToArray());

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CarBattle.sln"))) return dir.FullName;
        }
        throw new InvalidOperationException("The repository root was not found.");
    }
}
