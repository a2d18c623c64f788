using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// One font as the drawing library holds it: an atlas of the codepoints known when the window opened, and a
/// second, small atlas for codepoints met later (names typed in, downloaded texts). Only the small atlas is rebuilt
/// between frames, so a new character costs a few glyphs, not the whole set.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly byte[] _file;
    private readonly SortedSet<int> _wanted = new();
    private readonly SortedSet<int> _late = new();
    private readonly HashSet<int> _pending = new();
    private readonly Dictionary<int, (bool Late, int Index)> _glyphs = new();
    private Font _first, _second;
    private bool _firstLoaded, _secondLoaded;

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

    public bool TryGetGlyph(int codepoint, out Font font, out int index)
    {
        if (_glyphs.TryGetValue(codepoint, out var glyph))
        {
            font = glyph.Late ? _second : _first;
            index = glyph.Index;
            return true;
        }
        font = default;
        index = -1;
        return false;
    }

    /// <summary>Builds the first atlas from the wanted codepoints.</summary>
    public void Load()
    {
        if (_wanted.Count == 0) return;
        var font = Rasterise(_wanted);
        if (_firstLoaded) Raylib.UnloadFont(_first);
        _first = font;
        _firstLoaded = true;
        Index(_first, late: false);
    }

    /// <summary>Rebuilds the second atlas with every codepoint met since the window opened.</summary>
    public void LoadPending()
    {
        if (_pending.Count == 0) return;
        foreach (int c in _pending) _late.Add(c);
        _pending.Clear();
        var font = Rasterise(_late);
        if (_secondLoaded) Raylib.UnloadFont(_second);
        _second = font;
        _secondLoaded = true;
        Index(_second, late: true);
    }

    private Font Rasterise(SortedSet<int> set)
    {
        int[] codepoints = set.ToArray();
        Font font;
        fixed (byte* data = _file)
        fixed (int* cps = codepoints)
        fixed (byte* type = ".ttf\0"u8)
        {
            font = Raylib.LoadFontFromMemory((sbyte*)type, data, _file.Length, BaseSize, cps, codepoints.Length);
        }
        // On failure the library hands back its built-in font, which must never be unloaded.
        if (font.Glyphs == null || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"The {Name} font could not be loaded.");

        // Glyphs are drawn scaled from the atlas size, so they need smooth sampling and clamped edges.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        return font;
    }

    private void Index(Font font, bool late)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int c = font.Glyphs[i].Value;
            if (late && _wanted.Contains(c)) continue;
            _glyphs[c] = (late, i);
        }
    }

    public void Dispose()
    {
        if (_firstLoaded) Raylib.UnloadFont(_first);
        if (_secondLoaded) Raylib.UnloadFont(_second);
        _firstLoaded = _secondLoaded = false;
        _glyphs.Clear();
    }
}
