using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// One font as the drawing library holds it: an atlas of exactly the codepoints asked for so far. Codepoints met
/// later are queued and the atlas is rebuilt between frames.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly byte[] _file;
    private readonly SortedSet<int> _wanted = new();
    private readonly HashSet<int> _pending = new();
    private readonly Dictionary<int, int> _glyphIndex = new();
    private Font _font;
    private bool _loaded;

    public FontFace(string name, byte[] file, FontTables tables, int baseSize)
    {
        Name = name;
        _file = file;
        Tables = tables;
        BaseSize = baseSize;
    }

    public string Name { get; }
    public FontTables Tables { get; }

    /// <summary>The pixel height the atlas is rasterised at; drawing scales from it.</summary>
    public int BaseSize { get; }

    public Font Font => _font;
    public bool HasPending => _pending.Count > 0;
    public int LoadedCount => _glyphIndex.Count;

    /// <summary>Adds a codepoint to the next load when the font has a glyph for it.</summary>
    public void Want(int codepoint)
    {
        if (Tables.Covers(codepoint)) _wanted.Add(codepoint);
    }

    /// <summary>Notes a covered codepoint that is not in the atlas yet; true when it was new.</summary>
    public bool Request(int codepoint) =>
        Tables.Covers(codepoint) && !_glyphIndex.ContainsKey(codepoint) && _pending.Add(codepoint);

    public bool TryGetGlyph(int codepoint, out int index) => _glyphIndex.TryGetValue(codepoint, out index);

    public void Load()
    {
        foreach (int c in _pending) _wanted.Add(c);
        _pending.Clear();
        if (_wanted.Count == 0) return;

        int[] codepoints = _wanted.ToArray();
        Font font;
        fixed (byte* data = _file)
        fixed (int* cps = codepoints)
        fixed (byte* type = ".ttf\0"u8)
        {
            font = Raylib.LoadFontFromMemory((sbyte*)type, data, _file.Length, BaseSize, cps, codepoints.Length);
        }
        // On failure the library hands back its built-in font, which must never be unloaded.
        if (font.Glyphs == null || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"The font '{Name}' could not be loaded.");

        // Glyphs are drawn scaled from the atlas size, so they need smooth sampling and clamped edges.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);

        if (_loaded) Raylib.UnloadFont(_font);
        _font = font;
        _loaded = true;
        _glyphIndex.Clear();
        for (int i = 0; i < font.GlyphCount; i++) _glyphIndex[font.Glyphs[i].Value] = i;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(_font);
        _loaded = false;
        _glyphIndex.Clear();
    }
}
