namespace Engine.UI;

/// <summary>
/// A named set of pictures that sprites draw from, in the order the atlas lists them: the frames of a flip-book
/// are found here by name. The pictures themselves live in the <see cref="Rendering.PictureLibrary"/> under these names.
/// </summary>
public sealed class UIAtlas
{
    public UIAtlas(string name, IEnumerable<string> spriteNames)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        SpriteNames = spriteNames.ToArray();
    }

    public string Name { get; }
    public IReadOnlyList<string> SpriteNames { get; }

    public override string ToString() => $"{Name} ({SpriteNames.Count} sprites)";
}
