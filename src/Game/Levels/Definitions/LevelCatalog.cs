namespace CarBattle.Levels;

/// <summary>
/// Every level the game builds, by name: the battle levels and the developer's test course. Each is registered
/// once, by the subsystem that owns it, and the validator test walks them all.
/// </summary>
public static class LevelCatalog
{
    private static readonly Dictionary<string, LevelDefinition> _levels = new(StringComparer.Ordinal);
    private static readonly object _gate = new();

    public static IReadOnlyList<LevelDefinition> Registered
    {
        get
        {
            lock (_gate) return _levels.Values.OrderBy(l => l.Name, StringComparer.Ordinal).ToArray();
        }
    }

    public static void Register(LevelDefinition level)
    {
        lock (_gate) _levels[level.Name] = level;
    }

    public static LevelDefinition? Find(string name)
    {
        lock (_gate) return _levels.GetValueOrDefault(name);
    }
}
