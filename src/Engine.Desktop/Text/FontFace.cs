namespace Engine.Desktop.Text;

/// <summary>
/// One font as the drawing library holds it: atlases of the codepoints known when the window opened (in pieces, so
/// that they are rasterised side by side), and a second, small atlas for codepoints met later (names typed in,
/// downloaded texts). Only the small atlas is rebuilt between frames, so a new character costs a few glyphs, not
/// the whole set.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly FontFile _file;
    private readonly SortedSet<int> _wanted = new();
    private readonly SortedSet<int> _late = new();
    private readonly HashSet<int> _pending = new();
    private readonly Dictionary<int, (FontAtlas Atlas, int Index)> _glyphs = new();
    private readonly List<FontAtlas> _first = new();
    private FontAtlas? _second;

    public FontFace(string name, FontFile file, FontTables tables, int baseSize)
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

    /// <summary>
    /// The codepoints of the first load in pieces of at most <paramref name="size"/>, each rasterised on its own;
    /// those in <paramref name="started"/> are left out.
    /// </summary>
    public IReadOnlyList<int[]> WantedPieces(int size, IReadOnlySet<int>? started = null) =>
        _wanted.Where(c => started is null || !started.Contains(c)).Chunk(size).ToArray();

    /// <summary>Rasterises <paramref name="codepoints"/> of this font; touches no graphics state, so any thread may call it.</summary>
    public GlyphSheet Rasterise(int[] codepoints) => GlyphSheet.Rasterise(Name, _file.Bytes, BaseSize, codepoints);

    /// <summary>Builds the first atlases from sheets of the pieces of <see cref="WantedPieces"/>.</summary>
    public void Load(IEnumerable<GlyphSheet> sheets)
    {
        foreach (var old in _first) old.Dispose();
        _first.Clear();
        foreach (var sheet in sheets)
        {
            var atlas = FontAtlas.Upload(Name, sheet);
            _first.Add(atlas);
            Index(atlas, late: false);
        }
        _file.ReleaseResidentPages();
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
        _file.ReleaseResidentPages();
    }

    private FontAtlas Rasterise(SortedSet<int> set)
    {
        using var sheet = Rasterise(set.ToArray());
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
        foreach (var atlas in _first) atlas.Dispose();
        _first.Clear();
        _second?.Dispose();
        _second = null;
        _glyphs.Clear();
        _file.Dispose();
    }
}
