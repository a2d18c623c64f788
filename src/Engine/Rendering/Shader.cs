namespace Engine.Rendering;

/// <summary>
/// A named way of drawing. The engine's own are found by name; a material read from outside data (an asset
/// bundle) carries a shader object of its own with the same name, which the game rebinds to the built-in one.
/// </summary>
public sealed class Shader
{
    public static readonly Shader SpritesDefault = new("Sprites/Default");
    public static readonly Shader UIDefault = new("UI/Default");

    private static readonly Dictionary<string, Shader> BuiltIn = new(StringComparer.Ordinal)
    {
        [SpritesDefault.Name] = SpritesDefault,
        [UIDefault.Name] = UIDefault,
    };

    public Shader(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>True for the engine's own shader object of this name.</summary>
    public bool IsBuiltIn => BuiltIn.TryGetValue(Name, out var own) && ReferenceEquals(own, this);

    /// <summary>The engine's shader of this name; null when it has none.</summary>
    public static Shader? Find(string? name) => name is not null && BuiltIn.TryGetValue(name, out var shader) ? shader : null;

    public override string ToString() => Name;
}
