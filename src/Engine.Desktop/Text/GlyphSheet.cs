using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Text;

/// <summary>
/// A font's glyphs rasterised into one block of pixels (white, coverage in alpha) with their places on it, ready to
/// become a texture. Building one touches no graphics state, so it may run on any thread; the pixels live outside
/// the managed heap and go when the sheet is disposed.
/// </summary>
internal sealed unsafe class GlyphSheet : IDisposable
{
    /// <summary>Free pixels around each glyph, so that scaled, smoothly sampled glyphs never bleed into their neighbours.</summary>
    public const int Padding = 4;

    private byte* _pixels;

    private GlyphSheet(byte* pixels, int width, int height, AtlasGlyph[] glyphs)
    {
        _pixels = pixels;
        Width = width;
        Height = height;
        Glyphs = glyphs;
    }

    public int Width { get; }
    public int Height { get; }
    public AtlasGlyph[] Glyphs { get; }

    /// <summary>The pixels in the drawing library's form; null once disposed.</summary>
    public Image AsImage() => new()
    {
        Data = _pixels, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha,
    };

    /// <summary>Rasterises <paramref name="codepoints"/> of the single-face font <paramref name="file"/> at <paramref name="pixelSize"/> pixels.</summary>
    public static GlyphSheet Rasterise(string name, ReadOnlySpan<byte> file, int pixelSize, int[] codepoints)
    {
        // With no codepoints the library would quietly pick its own set.
        if (codepoints.Length == 0) throw new ArgumentException("A glyph sheet needs at least one codepoint.", nameof(codepoints));
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) throw new InvalidDataException($"The {name} font could not be rasterised.");

        byte* pixels = null;
        try
        {
            var sizes = new (int Width, int Height)[codepoints.Length];
            for (int i = 0; i < sizes.Length; i++)
            {
                var image = glyphs[i].Image;
                bool usable = image.Data != null && image.Format == PixelFormat.UncompressedGrayscale;
                sizes[i] = usable ? (image.Width, image.Height) : (0, 0);
            }
            var (width, height) = GlyphPacker.Pack(sizes, Padding, out var places);

            long count = (long)width * height;
            pixels = (byte*)NativeMemory.Alloc((nuint)(count * 2));
            // White everywhere, transparent between glyphs: smooth sampling at a cell's edge then fades to nothing.
            new Span<ushort>(pixels, checked((int)count)).Fill(0x00FF);

            var result = new AtlasGlyph[sizes.Length];
            for (int i = 0; i < sizes.Length; i++)
            {
                var (w, h) = sizes[i];
                var (px, py) = places[i];
                byte* source = (byte*)glyphs[i].Image.Data;
                for (int y = 0; y < h; y++)
                {
                    byte* row = pixels + ((long)(py + y) * width + px) * 2 + 1;
                    for (int x = 0; x < w; x++) row[2 * x] = source[y * w + x];
                }
                result[i] = new AtlasGlyph(glyphs[i].Value,
                    new Rectangle(px - Padding, py - Padding, w + 2 * Padding, h + 2 * Padding),
                    new Vector2(glyphs[i].OffsetX - Padding, glyphs[i].OffsetY - Padding), glyphs[i].AdvanceX);
            }
            var sheet = new GlyphSheet(pixels, width, height, result);
            pixels = null;
            return sheet;
        }
        finally
        {
            if (pixels != null) NativeMemory.Free(pixels);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    public void Dispose()
    {
        if (_pixels == null) return;
        NativeMemory.Free(_pixels);
        _pixels = null;
    }
}
