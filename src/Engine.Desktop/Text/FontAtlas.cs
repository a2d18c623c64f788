using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// A glyph sheet on the graphics card. Only the texture is held natively; the glyph places are managed copies, so
/// nothing the library allocated is kept past the upload.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private bool _loaded;

    private FontAtlas(Texture2D texture, AtlasGlyph[] glyphs)
    {
        Texture = texture;
        Glyphs = glyphs;
        _loaded = true;
    }

    public Texture2D Texture { get; }
    public AtlasGlyph[] Glyphs { get; }

    /// <summary>Uploads <paramref name="sheet"/>; on the thread that owns the window.</summary>
    public static FontAtlas Upload(string name, GlyphSheet sheet)
    {
        var texture = Raylib.LoadTextureFromImage(sheet.AsImage());
        if (texture.Id == 0) throw new InvalidDataException($"The {name} font's glyphs could not be uploaded.");
        // Glyphs are drawn scaled from the atlas size, so they need smooth sampling and clamped edges.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new FontAtlas(texture, sheet.Glyphs);
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.UnloadTexture(Texture);
    }
}
