namespace Engine.UI.Text;

/// <summary>
/// The fonts a host draws with, in the order it tries them, and which of them covers a code point. Loading reads
/// only each font's character map.
/// </summary>
public sealed class FontCoverage
{
    private readonly List<(string Name, CodepointSet Codepoints)> _fonts = new();

    public IEnumerable<string> FontNames => _fonts.Select(f => f.Name);

    public FontCoverage Add(string name, CodepointSet codepoints)
    {
        _fonts.Add((name, codepoints));
        return this;
    }

    /// <summary>Reads a .ttf/.otf file, or face <paramref name="faceIndex"/> of a .ttc collection.</summary>
    public FontCoverage Load(string path, int faceIndex = 0) =>
        Add(Path.GetFileNameWithoutExtension(path), TrueTypeCmap.Read(path, faceIndex));

    /// <summary>The first font that has the code point, or null.</summary>
    public string? FontFor(int codepoint)
    {
        foreach (var (name, set) in _fonts)
        {
            if (set.Contains(codepoint)) return name;
        }
        return null;
    }

    public bool Covers(int codepoint) => FontFor(codepoint) is not null;

    /// <summary>The code points of a text, as drawn after shaping, that no font has.</summary>
    public List<int> Missing(string text)
    {
        var missing = new List<int>();
        foreach (var c in TextShaper.DrawnCodepoints(text))
        {
            if (!Covers(c)) missing.Add(c);
        }
        missing.Sort();
        return missing;
    }
}
