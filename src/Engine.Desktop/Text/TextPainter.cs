using System.Diagnostics;
using System.Numerics;
using System.Runtime.ExceptionServices;
using System.Text;
using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// Draws and measures already-shaped text left to right, one run of characters per font: Thai letters in the
/// Thai font, Arabic in the Arabic font, everything else in the main font. All fonts share one em size and one
/// baseline, so mixed runs sit on the same line.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    public const string MainFontFile = "wqy-microhei.ttc";
    public const string ThaiFontFile = "NotoSansThai-Regular.ttf";
    public const string ArabicFontFile = "NotoSansArabic-Regular.ttf";

    // Atlas height of the main font; large enough that titles scale down cleanly.
    private const int AtlasPixels = 64;

    // Codepoints rasterised together on one thread into one atlas.
    private const int PieceSize = 384;

    private readonly FontFace _main, _thai, _arabic;
    private readonly FontFace[] _faces;
    // The base set, rasterised on worker threads from the moment the fonts are read, while the window opens and
    // the game registers its texts; the first atlases then only wait for the game's own characters.
    private readonly List<(FontFace Face, int[] Codepoints, Task<GlyphSheet> Sheet)> _early = new();

    private TextPainter(FontFace main, FontFace thai, FontFace arabic)
    {
        _main = main;
        _thai = thai;
        _arabic = arabic;
        _faces = [main, thai, arabic];
    }

    /// <summary>How long reading the fonts and building their atlases took.</summary>
    public double LoadMilliseconds { get; private set; }

    /// <summary>Codepoints every language table may use without listing them: Latin, Cyrillic, Vietnamese, common punctuation.</summary>
    public static IEnumerable<int> BaseCodepoints()
    {
        for (int c = 0x20; c <= 0x7E; c++) yield return c;
        for (int c = 0xA0; c <= 0x17F; c++) yield return c;           // Latin-1, Latin Extended-A
        foreach (int c in new[] { 0x1A0, 0x1A1, 0x1AF, 0x1B0 }) yield return c; // Vietnamese horned letters
        for (int c = 0x300; c <= 0x303; c++) yield return c;          // combining tones for decomposed Vietnamese
        yield return 0x309;
        yield return 0x323;
        for (int c = 0x400; c <= 0x4FF; c++) yield return c;          // Cyrillic
        for (int c = 0x1EA0; c <= 0x1EF9; c++) yield return c;        // Vietnamese letters with tones
        for (int c = 0x2010; c <= 0x2027; c++) yield return c;        // dashes, quotes, ellipsis
    }

    /// <summary>Reads the three shipped fonts from <paramref name="fontFolder"/>; their atlases are built by <see cref="BuildAtlases"/>.</summary>
    public static TextPainter Load(string fontFolder)
    {
        var clock = Stopwatch.StartNew();
        var main = OpenFace(Path.Combine(fontFolder, MainFontFile), "main", null);
        var thai = OpenFace(Path.Combine(fontFolder, ThaiFontFile), "Thai", main.Tables);
        var arabic = OpenFace(Path.Combine(fontFolder, ArabicFontFile), "Arabic", main.Tables);
        var painter = new TextPainter(main, thai, arabic) { LoadMilliseconds = clock.Elapsed.TotalMilliseconds };
        painter.StartBaseSet();
        return painter;
    }

    private void StartBaseSet() => StartRasterising(BaseCodepoints());

    /// <summary>
    /// Starts rasterising the glyphs of <paramref name="codepoints"/> on worker threads, ahead of
    /// <see cref="BuildAtlases"/>, which then only packs and uploads them. Only before the first atlases are built.
    /// </summary>
    public void StartRasterising(IEnumerable<int> codepoints)
    {
        if (HasAtlases) return;
        AssignAll(codepoints);
        foreach (var face in _faces)
        {
            foreach (var piece in PiecesNotStarted(face))
                _early.Add((face, piece, Task.Run(() => face.Rasterise(piece))));
        }
    }

    private void AssignAll(IEnumerable<int> codepoints)
    {
        foreach (int c in codepoints)
            if (!IsControl(c)) Assign(c);
    }

    // The pieces of the face's wanted codepoints that no early rasterising has taken.
    private IReadOnlyList<int[]> PiecesNotStarted(FontFace face) =>
        face.WantedPieces(PieceSize, _early.Where(e => e.Face == face).SelectMany(e => e.Codepoints).ToHashSet());

    /// <summary>True once the first atlases are built.</summary>
    public bool HasAtlases { get; private set; }

    /// <summary>Builds the first atlases, for the base set and every one of <paramref name="codepoints"/>.</summary>
    public void BuildAtlases(IEnumerable<int> codepoints)
    {
        var clock = Stopwatch.StartNew();
        AssignAll(codepoints);

        var pieces = _faces.SelectMany(face => PiecesNotStarted(face).Select(piece => (Face: face, Codepoints: piece))).ToArray();
        var sheets = new GlyphSheet?[pieces.Length];
        try
        {
            Parallel.For(0, pieces.Length, i => sheets[i] = pieces[i].Face.Rasterise(pieces[i].Codepoints));
            Task.WaitAll(_early.Select(e => e.Sheet).ToArray());
            foreach (var face in _faces)
            {
                var early = _early.Where(e => e.Face == face).Select(e => e.Sheet.Result);
                face.Load(early.Concat(Enumerable.Range(0, pieces.Length).Where(i => pieces[i].Face == face).Select(i => sheets[i]!)));
            }
        }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0)
        {
            ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
        }
        finally
        {
            foreach (var sheet in sheets) sheet?.Dispose();
            DisposeEarly();
        }
        HasAtlases = true;
        LoadMilliseconds += clock.Elapsed.TotalMilliseconds;
    }

    private void DisposeEarly()
    {
        foreach (var (_, _, sheet) in _early)
        {
            // A failed piece was reported by the build that waited for it.
            ((IAsyncResult)sheet).AsyncWaitHandle.WaitOne();
            if (sheet.IsCompletedSuccessfully) sheet.Result.Dispose();
        }
        _early.Clear();
    }

    private static FontFace OpenFace(string path, string name, FontTables? main)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The {name} font is missing.", path);
        var file = FontFile.Open(path);
        try
        {
            var tables = FontTables.Read(file.Bytes);
            // Same em size for every font: the library sizes a font by its line height, which differs between fonts.
            int size = main is null ? AtlasPixels : (int)MathF.Round(AtlasPixels * tables.HeightPerEm / main.HeightPerEm);
            return new FontFace(name, file, tables, size);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    // A codepoint goes to the font that will draw it; neutral characters also go to every font that has them,
    // so that a space or a full stop does not break a Thai or Arabic run.
    private void Assign(int codepoint)
    {
        Pick(codepoint, null)?.Want(codepoint);
        if (!IsNeutral(codepoint)) return;
        foreach (var face in _faces) face.Want(codepoint);
    }

    private FontFace? Pick(int codepoint, FontFace? current)
    {
        if (current is not null && IsNeutral(codepoint) && current.Tables.Covers(codepoint)) return current;
        var preferred = IsThai(codepoint) ? _thai : IsArabic(codepoint) ? _arabic : _main;
        if (preferred.Tables.Covers(codepoint)) return preferred;
        foreach (var face in _faces)
            if (face.Tables.Covers(codepoint)) return face;
        return null;
    }

    private static bool IsThai(int c) => c is >= 0x0E00 and <= 0x0E7F;

    private static bool IsArabic(int c) =>
        c is (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0x08A0 and <= 0x08FF)
            or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    private static bool IsNeutral(int c)
    {
        var rune = new Rune(c);
        return Rune.IsWhiteSpace(rune) || Rune.IsPunctuation(rune) || c is >= '0' and <= '9';
    }

    private static bool IsControl(int c) => c < 0x20 || c is >= 0x7F and < 0xA0;

    /// <summary>Notes codepoints that texts registered after the first load need; the next rebuild gives them glyphs.</summary>
    public void Request(IEnumerable<int> codepoints)
    {
        foreach (int c in codepoints)
        {
            if (IsControl(c)) continue;
            Pick(c, null)?.Request(c);
            if (!IsNeutral(c)) continue;
            foreach (var face in _faces) face.Request(c);
        }
    }

    /// <summary>True when some codepoint drawn or measured since the last rebuild was missing from an atlas.</summary>
    public bool HasPending => _faces.Any(f => f.HasPending);

    /// <summary>Rebuilds the atlases that met new codepoints; called between frames.</summary>
    public void LoadPending()
    {
        foreach (var face in _faces)
            if (face.HasPending) face.LoadPending();
    }

    public void Draw(string text, Vector2 topLeft, float size, Engine.Rendering.Color color)
    {
        var tint = new Raylib_cs.Color(color.R8, color.G8, color.B8, color.A8);
        Layout(text, topLeft, size, draw: true, tint);
    }

    /// <summary>Width of the widest line and height of all lines, in pixels, at a font size of <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size) => Layout(text, Vector2.Zero, size, draw: false, default);

    private Vector2 Layout(string text, Vector2 topLeft, float size, bool draw, Raylib_cs.Color tint)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return new Vector2(0f, 0f);
        // One em in pixels, with the main font's line height equal to the requested size.
        float em = size / _main.Tables.HeightPerEm;
        float x = topLeft.X, lineTop = topLeft.Y, widest = 0f;
        int lines = 1;
        FontFace? current = null;

        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c == '\n')
            {
                widest = MathF.Max(widest, x - topLeft.X);
                x = topLeft.X;
                lineTop += size;
                lines++;
                current = null;
                continue;
            }
            if (IsControl(c)) continue;

            var face = Pick(c, current);
            if (face is null) continue;
            current = face;
            if (!face.TryGetGlyph(c, out var atlas, out int index))
            {
                face.Request(c);
                continue;
            }

            float scale = em * face.Tables.HeightPerEm / face.BaseSize;
            float top = lineTop + em * (_main.Tables.AscenderPerEm - face.Tables.AscenderPerEm);
            var glyph = atlas.Glyphs[index];
            if (draw && !Rune.IsWhiteSpace(rune))
            {
                var source = glyph.Source;
                var target = new Rectangle(x + glyph.Offset.X * scale, top + glyph.Offset.Y * scale,
                    source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(atlas.Texture, source, target, Vector2.Zero, 0f, tint);
            }
            x += glyph.Advance * scale;
        }
        widest = MathF.Max(widest, x - topLeft.X);
        return new Vector2(widest, lines * size);
    }

    public void Dispose()
    {
        DisposeEarly();
        foreach (var face in _faces) face.Dispose();
    }
}
