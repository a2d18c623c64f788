namespace Engine.Desktop.Text;

/// <summary>
/// One font as the drawing library holds it: an atlas of the codepoints known when the window opened, and a
/// second, small atlas for codepoints met later (names typed in, downloaded texts). Only the small atlas is rebuilt
/// between frames, so a new character costs a few glyphs, not the whole set.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly byte[] _file;
    private readonly SortedSet<int> _wanted = new();
    private readonly SortedSet<int> _late = new();
    private readonly HashSet<int> _pending = new();
    private readonly Dictionary<int, (FontAtlas Atlas, int Index)> _glyphs = new();
    private FontAtlas? _first, _second;

    public FontFace(string name, byte[] file, FontTables tables, int baseSize)
    {
        Name = name;
        _file = file;
        Tables = tables;
        BaseSize = baseSize;
    }

    public string Name { get; }
    public FontTables Tables { get; }

    /// <summary>The pixel height the atlases are rasterised at; drawing scales from it.</summary>
    public int BaseSize { get; }

    public bool HasPending => _pending.Count > 0;
    public int LoadedCount => _glyphs.Count;

    /// <summary>Adds a codepoint to the first load when the font has a glyph for it.</summary>
    public void Want(int codepoint)
    {
        if (Tables.Covers(codepoint)) _wanted.Add(codepoint);
    }

    /// <summary>Notes a covered codepoint that is in no atlas yet; true when it was new.</summary>
    public bool Request(int codepoint) =>
        Tables.Covers(codepoint) && !_glyphs.ContainsKey(codepoint) && _pending.Add(codepoint);

    public bool TryGetGlyph(int codepoint, out FontAtlas atlas, out int index)
    {
        if (_glyphs.TryGetValue(codepoint, out var glyph))
        {
            (atlas, index) = glyph;
            return true;
        }
        atlas = null!;
        index = -1;
        return false;
    }

    /// <summary>Builds the first atlas from the wanted codepoints.</summary>
    public void Load()
    {
        if (_wanted.Count == 0) return;
        var atlas = Rasterise(_wanted);
        _first?.Dispose();
        _first = atlas;
        Index(atlas, late: false);
    }

    /// <summary>Rebuilds the second atlas with every codepoint met since the window opened.</summary>
    public void LoadPending()
    {
        if (_pending.Count == 0) return;
        foreach (int c in _pending) _late.Add(c);
        _pending.Clear();
        var atlas = Rasterise(_late);
        _second?.Dispose();
        _second = atlas;
        Index(atlas, late: true);
    }

    private FontAtlas Rasterise(SortedSet<int> set)
    {
        using var sheet = GlyphSheet.Rasterise(Name, _file, BaseSize, set.ToArray());
        return FontAtlas.Upload(Name, sheet);
    }

    private void Index(FontAtlas atlas, bool late)
    {
        var glyphs = atlas.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            int c = glyphs[i].Codepoint;
            if (late && _wanted.Contains(c)) continue;
            _glyphs[c] = (atlas, i);
        }
    }

    public void Dispose()
    {
        _first?.Dispose();
        _second?.Dispose();
        _first = _second = null;
        _glyphs.Clear();
    }
}
